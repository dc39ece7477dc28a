/*
 * Builds the options panel and registers it together with the display confirmation. The root
 * carries three components that refer to each other: the panel's script, the keyboard focus and
 * the settings pages. They are added first, because the tabs, the pages and the buttons built
 * afterwards are stored in them. Build returns the root still switched off, so opening it is left
 * to the caller.
 */
using System.Numerics;
using Holdout.Content.Sound;
using Holdout.Core;
using Holdout.Engine;
using Holdout.Engine.Assets;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;
using Holdout.Options;
using static Holdout.Content.Ui.ScreenSpot;

namespace Holdout.Content.Ui;

/// <summary>
/// The template "100_Common_Prefab/Option_Panel": the options as the pause screen of a game and as the menu's
/// settings. Tabs over the settings pages, the version, and the ways out; a game shows the continue and
/// main-menu buttons, the menu only the close button.
/// </summary>
public static class OptionPanel
{
    private static readonly Vector2 FullScreen = new(1280, 720);
    /// <summary>
    /// Only 20 units lower than the 720 reference height, so a smaller canvas soon needs the
    /// shrinking done by Fitted.
    /// </summary>
    private static readonly Vector2 Card_Size = new(1080f, 700f);

    /// <summary>
    /// Indexed by the page number, so the order must match SETTINGS_PAGE, and a page added there
    /// without an entry here makes Build throw.
    /// </summary>
    private static readonly int[] Tab_Texts =
    {
        TextIds.Settings_Tab_Sound, TextIds.Settings_Tab_Controls, TextIds.Settings_Tab_Display, TextIds.Settings_Tab_Effects,
        TextIds.Settings_Tab_Language,
    };

    public static void Register(ResourceRegistry r)
    {
        r.RegisterPrefab(ResourcePaths.Common_Prefab + ResourcePaths.Option_Panel, Build);
        r.RegisterPrefab(ResourcePaths.Common_Prefab + ResourcePaths.Display_Confirm_Panel, DisplayConfirmPanel.Build);
    }

    /// <summary>The node a card sits on that shrinks it to fit a canvas smaller than the card.</summary>
    public static Transform Fitted(Transform panel, Vector2 card_Size)
    {
        var fit = UiKit.Fill(panel, "Fit");
        fit.GetComponent<RectTransform>().Pivot = new Vector2(0.5f, 0.5f);
        // Adds 8 units of margin on each side: the 1080 x 700 card is fitted as 1096 x 716. The
        // centred pivot above keeps the card in the middle as it shrinks.
        fit.AddComponent<Fit_Inside>().Content_Size = card_Size + new Vector2(16f, 16f);
        return fit.Transform;
    }

    public static GameObject Build()
    {
        var root = UiKit.Root(ResourcePaths.Option_Panel, FullScreen);
        root.SetActive(false);
        root.GetComponent<RectTransform>().Stretch();
        UiKit.Panel(root, PanelKit.Dim, 0f);
        var panel = root.Transform;
        // Added while the root is off, so none of these components wakes before the links and
        // references are complete.
        var script = root.AddComponent<OPTION_UI_Script>();
        var focus = root.AddComponent<Key_Focus>();
        var pages = root.AddComponent<SETTINGS_PAGES_Script>();
        pages.Option_UI_Script = script;
        pages.Focus = focus;
        script.Pages = pages;
        var card = PanelKit.Card(Fitted(panel, Card_Size), "Card", Card_Size, UiTheme.Accent);

        // Both titles occupy the same place, so only one may show at a time; the script holds each
        // as its own object.
        script.Pause_Title_OJ = PanelKit.Title(card, "Pause_Title_Text", TextIds.Option_Pause_Title, 46, Card_Size.X - 240, UiTheme.Text, 42f).GameObject;
        script.Option_Title_OJ = PanelKit.Title(card, "Option_Title_Text", TextIds.Option_Title, 46, Card_Size.X - 240, UiTheme.Text, 42f).GameObject;
        var close = PanelKit.Button(card, ButtonNames.Option_Exit_Button, At(TopRight, -50, 46, 52, 52), UiTheme.Slate, panel, -1, 28f,
            SoundIndex.Button_Cancel);
        // The button gets -1 in place of a text index, and its letter is written straight into the
        // child named "Label". The lookup depends on that child's name.
        close.Transform.Find("Label").GameObject.GetComponent<Text>().Value = "X";

        // Tabs are 206 apart and 196 wide, leaving gaps of 10. Tab 0 sits at -412 and tab 4 at
        // 412; subtracting 2 centres the row only while there are five pages.
        for (int i = 0; i < (int)SETTINGS_PAGE.Count; i++)
            pages.Tab_OJ[i] = PanelKit.Button(card, ButtonNames.Settings_Tab((SETTINGS_PAGE)i), At(Top, (i - 2) * 206f, 112, 196, 46),
                UiTheme.Slate, panel, Tab_Texts[i], 22f);
        SettingsPages.Build(card, panel, pages, script);

        script.Version_Text = UiKit.Label(card, "Version_Text", "", 16, UiTheme.TextDim, TextAnchor.MiddleLeft, At(BottomLeft, 140, -24, 220, 22));

        var menu = PanelKit.Button(card, ButtonNames.MainMenu_Move_Button, At(Bottom, -170, -46, 300, 56), UiTheme.Slate, panel,
            TextIds.Common_Main_Menu_Button, 24f, SoundIndex.Button_Cancel);
        script.MainMenu_Move_Button_OJ = menu;
        // The warning sits 4 units above the main-menu button and goes to the script as its own
        // object, so the two can be shown or hidden together.
        var leave = PanelKit.Word(card, "Leave_Warning_Text", TextIds.Option_Main_Menu_Warning, 15, UiTheme.TextDim, TextAnchor.MiddleCenter,
            At(Bottom, -170, -88, 340, 20));
        script.Leave_Warning_OJ = leave.GameObject;
        var resume = PanelKit.Button(card, ButtonNames.Continue_Move_Button, At(Bottom, 170, -46, 300, 56), UiTheme.Accent, panel,
            TextIds.Option_Continue_Button, 26f);
        script.Continue_Move_Button_OJ = resume;

        pages.Panel_Items.Add(resume);
        pages.Panel_Items.Add(menu);
        pages.Panel_Items.Add(close);
        // Comes after the tabs, the page contents and the shared buttons, so the first page is
        // chosen on a complete panel.
        pages.Show_Page(SETTINGS_PAGE.SOUND);
        // Placed hidden: the panel shows only when a game pauses or the menu opens it.
        return root;
    }
}
