/*
 * Fills the settings pages with their controls when the interface is built. Build makes one hidden
 * node per page, records it in the pages script, and hands it to the method that adds that page's
 * rows through SettingsRowKit. Controls that other scripts must reach later are stored on the
 * pages or options script as they are made. Each method also appends its controls to the page's
 * focus list, so the order of the calls is the order of the keyboard's stops.
 */
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine;
using Holdout.Engine.Rendering;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;
using Holdout.Host;
using Holdout.Options;
using static Holdout.Content.Ui.ScreenSpot;

namespace Holdout.Content.Ui;

/// <summary>
/// What each settings page holds, in the order the keys visit it: sound (the volume as the master, music,
/// effects), controls (both sensitivities, inverted aim, a key for each action, back to the defaults), display,
/// screen effects, and the fifteen languages, each in its own name.
/// </summary>
public static class SettingsPages
{
    /// <summary>
    /// The collections on pages (Page_OJ, Page_Items, Rebind_Rows, Language_OJ) must exist before
    /// this runs, since they are only filled here. A second call would append every control to the
    /// focus lists again.
    /// </summary>
    public static void Build(Transform card, Transform panel, SETTINGS_PAGES_Script pages, OPTION_UI_Script options)
    {
        var world = card.GameObject.World;
        Sound(Page(card, pages, SETTINGS_PAGE.SOUND), options, pages.Page_Items[(int)SETTINGS_PAGE.SOUND]);
        Controls(Page(card, pages, SETTINGS_PAGE.CONTROLS), panel, world, pages, options, pages.Page_Items[(int)SETTINGS_PAGE.CONTROLS]);
        Display(Page(card, pages, SETTINGS_PAGE.DISPLAY), world, pages.Page_Items[(int)SETTINGS_PAGE.DISPLAY]);
        Effects(Page(card, pages, SETTINGS_PAGE.EFFECTS), pages.Page_Items[(int)SETTINGS_PAGE.EFFECTS]);
        Languages(Page(card, pages, SETTINGS_PAGE.LANGUAGE), panel, pages, pages.Page_Items[(int)SETTINGS_PAGE.LANGUAGE]);
    }

    /// <summary>
    /// Stores the node under the page's enum value, so a lookup by SETTINGS_PAGE doesn't depend on
    /// the order in which Build makes the pages. The node's name comes from the enum too: SOUND
    /// gives "Page_SOUND".
    /// </summary>
    private static Transform Page(Transform card, SETTINGS_PAGES_Script pages, SETTINGS_PAGE page)
    {
        var t = SettingsRowKit.Page(card, "Page_" + page);
        pages.Page_OJ[(int)page] = t.GameObject;
        return t;
    }

    private static void Sound(Transform page, OPTION_UI_Script options, List<GameObject> focus)
    {
        // Slider_Row binds no setting and leaves the range alone, so the slider is handed to the
        // options script. The two rows below use Setting_Row, which sets the range from the
        // setting and attaches its own writer.
        options.Sound_Slider = SettingsRowKit.Slider_Row(page, "Sound_Slider", TextIds.Settings_Master_Volume, 0, focus);
        SettingsRowKit.Setting_Row(page, "Music_Slider", TextIds.Settings_Music_Volume, 1, SettingsTable.Music_Volume, focus);
        SettingsRowKit.Setting_Row(page, "Effects_Slider", TextIds.Settings_Effects_Volume, 2, SettingsTable.Effects_Volume, focus);
    }

    private static void Controls(Transform page, Transform panel, World world, SETTINGS_PAGES_Script pages, OPTION_UI_Script options,
        List<GameObject> focus)
    {
        options.Control_Slider = SettingsRowKit.Slider_Row(page, "Control_Slider", TextIds.Option_Control, 0, focus);
        options.Zoom_Slider = SettingsRowKit.Slider_Row(page, "Zoom_Slider", TextIds.Option_Zoom_Control, 1, focus);
        SettingsRowKit.Choice_Row(page, "Invert_Aim_Row", TextIds.Settings_Invert_Aim, 2, Switch(world, SettingsTable.Invert_Aim), focus);
        // Rows 0 to 2 are taken above, so action i lands on row 3 + i. The cast relies on the
        // actions running from 0 without gaps up to Count, and Rebind_Rows is indexed by the same
        // number.
        for (int i = 0; i < (int)GAME_ACTION.Count; i++)
            pages.Rebind_Rows[i] = SettingsRowKit.Rebind_Row(page, panel, (GAME_ACTION)i, 3 + i, focus);
        // The first row after the last action, so another action pushes the reset button and its
        // message down by one Row_Step of 50.
        float y = SettingsRowKit.Row_Y(3 + (int)GAME_ACTION.Count);
        var reset = PanelKit.Button(page, ButtonNames.Reset_Controls_Button, At(Top, -350, y, 240, 42), UiTheme.Slate, panel,
            TextIds.Settings_Reset_Controls, 20f);
        focus.Add(reset);
        // Shares the reset button's line: the button spans x -470 to -230 and the message -210 to
        // 470, together the 940 width of a row. It takes no focus stop.
        var message = PanelKit.Figure(page, "Rebind_Message_Text", 18f, UiTheme.Gold, TextAnchor.MiddleLeft, At(Top, 130, y, 680, 42));
        message.Value = "";
        // Wrapping with best fit lets a long message shrink from 18 towards 12 to stay inside its
        // box.
        message.HorizontalOverflow = HorizontalWrapMode.Wrap;
        message.BestFit = true;
        message.MinFontSize = 12f;
        pages.Rebind_Message_Text = message;
    }

    private static void Display(Transform page, World world, List<GameObject> focus)
    {
        // Counts up with each row, so a row can be inserted or moved without renumbering the rest.
        // The last row gets 8, which Row_Y places at 176 + 8 * 50 = 576.
        int row = 0;
        SettingsRowKit.Choice_Row(page, "Window_Size_Row", TextIds.Settings_Window_Size, row++, new Size_Choice(world), focus);
        // Any value other than Fullscreen or Borderless is worded as windowed.
        SettingsRowKit.Choice_Row(page, GameObjectNames.Window_Mode_Row, TextIds.Settings_Window_Mode, row++,
            new Int_Choice(world, SettingsTable.Window_Mode, [(int)WindowMode.Windowed, (int)WindowMode.Borderless, (int)WindowMode.Fullscreen],
                v => Text(v == (int)WindowMode.Fullscreen ? TextIds.Settings_Fullscreen : v == (int)WindowMode.Borderless ? TextIds.Settings_Borderless : TextIds.Settings_Windowed)),
            focus);
        SettingsRowKit.Choice_Row(page, "VSync_Row", TextIds.Settings_VSync, row++, Switch(world, SettingsTable.VSync), focus);
        // The value that means no cap is shown as a word; the others are plain digits, the same in
        // every language.
        SettingsRowKit.Choice_Row(page, "Frame_Cap_Row", TextIds.Settings_Frame_Cap, row++,
            new Int_Choice(world, SettingsTable.Frame_Cap, SettingsTable.Frame_Cap.Choices.ToArray(),
                v => v == SettingsTable.Frame_Cap_Off ? Text(TextIds.Settings_Off) : v.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            focus);
        SettingsRowKit.Choice_Row(page, "Anti_Aliasing_Row", TextIds.Settings_Anti_Aliasing, row++,
            new Int_Choice(world, SettingsTable.Anti_Aliasing,
                [(int)Engine.RaylibBackend.AntiAliasing.Automatic, (int)Engine.RaylibBackend.AntiAliasing.On, (int)Engine.RaylibBackend.AntiAliasing.Off],
                v => Text(v == (int)Engine.RaylibBackend.AntiAliasing.On ? TextIds.Settings_On
                    : v == (int)Engine.RaylibBackend.AntiAliasing.Off ? TextIds.Settings_Off : TextIds.Settings_Automatic)),
            focus);
        SettingsRowKit.Choice_Row(page, "Render_Scale_Row", TextIds.Settings_Render_Scale, row++,
            new Int_Choice(world, SettingsTable.Render_Scale, Int_Choice.Steps(SettingsTable.Render_Scale, 10), Float_Choice.Percent), focus);
        SettingsRowKit.Choice_Row(page, "Field_Of_View_Row", TextIds.Settings_Field_Of_View, row++,
            new Float_Choice(world, SettingsTable.Field_Of_View, 0.05f), focus);
        SettingsRowKit.Choice_Row(page, "Interface_Scale_Row", TextIds.Settings_Interface_Scale, row++,
            new Int_Choice(world, SettingsTable.Interface_Scale, Int_Choice.Steps(SettingsTable.Interface_Scale, 5), Float_Choice.Percent), focus);
        SettingsRowKit.Choice_Row(page, "Frame_Counter_Row", TextIds.Settings_Frame_Counter, row, Switch(world, SettingsTable.Frame_Counter), focus);
    }

    private static void Effects(Transform page, List<GameObject> focus)
    {
        SettingsRowKit.Setting_Row(page, "Shake_Slider", TextIds.Settings_Shake, 0, SettingsTable.Shake_Strength, focus);
        SettingsRowKit.Setting_Row(page, "Pixelation_Slider", TextIds.Settings_Pixelation, 1, SettingsTable.Pixelation_Strength, focus);
        // Sits on row 2, just under the two sliders, and is left out of the focus list because
        // there is nothing to operate.
        var note = PanelKit.Word(page, "Effects_Note_Text", TextIds.Settings_Effects_Note, 18, UiTheme.TextDim, TextAnchor.MiddleLeft,
            At(Top, 0, SettingsRowKit.Row_Y(2), SettingsRowKit.Row_Width - 40, 40));
        note.RaycastTarget = false;
    }

    // Three columns of five, in the text tables' order; each button names its language in that language.
    private static void Languages(Transform page, Transform panel, SETTINGS_PAGES_Script pages, List<GameObject> focus)
    {
        for (int i = 0; i < SettingsTable.Language_Count; i++)
        {
            // Column 1 is centred on the anchor, with the others 300 to either side. Language 7
            // gives column 1, row 2, so x = 0 and y = 176 + 4 + 2 * 64 = 308.
            int col = i % 3, row = i / 3;
            var b = PanelKit.Button(page, ButtonNames.Language(i), At(Top, (col - 1) * 300f, SettingsRowKit.First_Row_Y + 4f + row * 64f, 284, 54),
                UiTheme.Slate, panel, -1, 24f);
            // The button is made with -1 in place of a text index, and Language_Name is given the
            // label to write to instead. This needs the button to have a child called "Label";
            // renaming it would break the lookup here.
            var name = b.AddComponent<Language_Name>();
            name.Language = i;
            name.Target = b.Transform.Find("Label").GameObject.GetComponent<Text>();
            pages.Language_OJ[i] = b;
            focus.Add(b);
        }
    }

    /// <summary>
    /// An on/off choice over an integer setting: it offers 0 and 1, and words any non-zero value as
    /// on.
    /// </summary>
    private static Int_Choice Switch(World world, IntSetting setting) =>
        new(world, setting, [0, 1], v => Text(v != 0 ? TextIds.Settings_On : TextIds.Settings_Off));

    /// <summary>
    /// Reads through Link_Script.i on each call. The choices call it from their lambdas, so a
    /// value's wording is looked up when it is asked for rather than fixed when the page is built.
    /// </summary>
    private static string Text(int index) => Link_Script.i.Text_Data(index);
}
