/*
 * Builds the question shown after a window change, as a dimmed full-screen root with a card
 * holding the title, the countdown and two buttons. Build returns the root switched off, so
 * whoever uses it has to activate it. The script component gets the countdown text, and Key_Focus
 * gets the buttons.
 */
using System.Numerics;
using Holdout.Content.Sound;
using Holdout.Core;
using Holdout.Engine;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;
using Holdout.Options;
using static Holdout.Content.Ui.ScreenSpot;

namespace Holdout.Content.Ui;

/// <summary>
/// The template "100_Common_Prefab/Display_Confirm_Panel": over everything after a window change, the question
/// whether to keep it, the seconds left before it goes back, and the two answers.
/// </summary>
public static class DisplayConfirmPanel
{
    private static readonly Vector2 FullScreen = new(1280, 720);
    private static readonly Vector2 Card_Size = new(640f, 300f);

    public static GameObject Build()
    {
        var root = UiKit.Root(ResourcePaths.Display_Confirm_Panel, FullScreen);
        root.SetActive(false);
        root.GetComponent<RectTransform>().Stretch();
        UiKit.Panel(root, PanelKit.Dim, 0f);
        var panel = root.Transform;
        var script = root.AddComponent<DISPLAY_CONFIRM_Script>();
        var focus = root.AddComponent<Key_Focus>();
        var card = PanelKit.Card(panel, "Card", Card_Size, UiTheme.Gold);
        PanelKit.Word(card, "Title_Text", TextIds.Settings_Confirm_Title, 30, UiTheme.Text, TextAnchor.MiddleCenter, At(Top, 0, 70, Card_Size.X - 60, 60));
        script.Countdown_Text = PanelKit.Figure(card, "Countdown_Text", 24f, UiTheme.Gold, TextAnchor.MiddleCenter, At(Top, 0, 138, Card_Size.X - 60, 36));
        // Left empty so that no stale or made-up number shows before a countdown value is written.
        script.Countdown_Text.Value = "";
        // At 240 wide and 140 either side of the middle, the buttons leave a gap of 40 and stay
        // inside the 640 card.
        var keep = PanelKit.Button(card, ButtonNames.Display_Keep_Button, At(Bottom, 140, -58, 240, 60), UiTheme.Accent, panel,
            TextIds.Settings_Confirm_Keep, 26f);
        var revert = PanelKit.Button(card, ButtonNames.Display_Revert_Button, At(Bottom, -140, -58, 240, 60), UiTheme.Slate, panel,
            TextIds.Settings_Confirm_Revert, 26f, SoundIndex.Button_Cancel);
        // Revert goes first although it is created second, so the list runs left to right as on
        // screen.
        focus.Items.Add(revert);
        focus.Items.Add(keep);
        return root;
    }
}
