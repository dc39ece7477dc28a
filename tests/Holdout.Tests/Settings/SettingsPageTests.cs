/*
 * Drives the settings pages of the options panel through a SettingsRig, which opens the panel from
 * the real menu and steps frames. A test typically opens a page, presses buttons or keys by name,
 * then checks up to four places: the live setting, the headless display, the store on disk and a
 * second launch. A display change such as window mode, window size, frame cap or VSync also opens
 * a question that must be kept, or the old value comes back. Each test builds its own rig and
 * disposes it, so no saved value passes from one test to another.
 */
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Input;
using Holdout.Engine.Rendering;
using Holdout.Engine.UI;
using Holdout.Options;

namespace Holdout.Tests.Settings;

/// <summary>The settings pages as a player uses them from the menu: each control, its bounds, its effect, and the next launch.</summary>
public sealed class SettingsPageTests
{
    // A row, what one step down from the default stores, the two ends, and what the setting does once written.
    public static TheoryData<SETTINGS_PAGE, string, string, int, int, int> Choice_Rows => new()
    {
        { SETTINGS_PAGE.CONTROLS, "Invert_Aim_Row", SettingKeys.Invert_Aim, 0, 0, 1 },
        { SETTINGS_PAGE.DISPLAY, "Window_Mode_Row", SettingKeys.Window_Mode, 0, 0, 2 },
        { SETTINGS_PAGE.DISPLAY, "VSync_Row", SettingKeys.VSync, 0, 0, 1 },
        { SETTINGS_PAGE.DISPLAY, "Frame_Cap_Row", SettingKeys.Frame_Cap, 30, 30, SettingsTable.Frame_Cap_Off },
        { SETTINGS_PAGE.DISPLAY, "Anti_Aliasing_Row", Host.DisplaySettings.Anti_Aliasing_Key, 0, 0, 2 },
        { SETTINGS_PAGE.DISPLAY, "Render_Scale_Row", Host.DisplaySettings.Render_Scale_Key, 90, 50, 100 },
        { SETTINGS_PAGE.DISPLAY, "Interface_Scale_Row", SettingKeys.Interface_Scale, 95, 75, 150 },
        { SETTINGS_PAGE.DISPLAY, "Frame_Counter_Row", SettingKeys.Frame_Counter, 0, 0, 1 },
    };

    /// <summary>
    /// Answers the keep-or-go-back question if one is open. The row tests share one body, and only
    /// some rows raise the question, so finding none is normal. Without this, a display row's new
    /// value would still be on trial when the test reads it.
    /// </summary>
    private static void Keep_If_Asked(SettingsRig rig)
    {
        var confirm = rig.Confirm();
        if (confirm != null) rig.Press(confirm.GameObject, ButtonNames.Display_Keep_Button);
    }

    /// <summary>
    /// Walks one row to both ends of its range. The store is read in memory while the panel is
    /// open, and from disk only after the panel has closed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Choice_Rows))]
    public void A_choice_row_steps_within_its_bounds_and_its_value_lasts_to_the_next_launch(SETTINGS_PAGE page, string row, string key,
        int one_Less, int lowest, int highest)
    {
        using var rig = new SettingsRig();
        rig.Page(page);
        var go = rig.Row(row);
        var store = rig.Settings.Store;
        rig.Press(go, ButtonNames.Setting_Less_Button);
        Keep_If_Asked(rig);
        // Four of the rows, such as Window_Mode_Row, start at their lowest value, so a step down
        // has nothing to change and may leave the key unwritten. The check is skipped just for
        // that case. Render scale, by contrast, must go from 100 to 90.
        if (store.HasKey(key) || one_Less != lowest) Assert.Equal(one_Less, store.GetInt(key));
        // Forty presses are more than any row here needs: the interface scale, at 5 a step, takes
        // 15 from 75 to 150. The spare presses show that the button stops at the end and does not
        // wrap round. The question may stay open meanwhile, since rig.Press finds the row's button
        // by name.
        for (int i = 0; i < 40; i++) rig.Press(go, ButtonNames.Setting_Less_Button);
        Keep_If_Asked(rig);
        Assert.Equal(lowest, store.GetInt(key));
        for (int i = 0; i < 40; i++) rig.Press(go, ButtonNames.Setting_More_Button);
        Keep_If_Asked(rig);
        Assert.Equal(highest, store.GetInt(key));
        var shown = go.GetComponent<Choice_Row>().Value_Text.Value;
        Assert.False(string.IsNullOrEmpty(shown));

        // With no question left open, the back key closes the whole panel, and by then the value
        // must be on disk. The relaunch then shows that starting the game does not put the default
        // back.
        rig.Menu.Back_Key();
        Assert.False(rig.Panel.Is_Open);
        Assert.Equal(highest, rig.Disk().GetInt(key));
        Assert.Equal(highest, SettingsRig.Relaunch(rig.DataDir, g => g.Store.GetInt(key)));
    }

    /// <summary>
    /// Starts from the defaults and moves each row one step: windowed to borderless, a cap of 60 to
    /// 120, and 1280 by 720 to 1280 by 960. Each result is read from the display before Keep is
    /// pressed, which shows that the change applies while the question is still open.
    /// </summary>
    [Fact]
    public void Display_rows_reach_the_window_and_the_interface_scale_reaches_the_canvas_at_once()
    {
        using var rig = new SettingsRig();
        rig.Page(SETTINGS_PAGE.DISPLAY);
        rig.Press(rig.Row("Window_Mode_Row"), ButtonNames.Setting_More_Button);
        Assert.Equal(WindowMode.Borderless, rig.Display.Current.Mode);
        rig.Press(rig.Confirm().GameObject, ButtonNames.Display_Keep_Button);
        rig.Press(rig.Row("Frame_Cap_Row"), ButtonNames.Setting_More_Button);
        Assert.Equal(120, rig.Display.Current.FrameCap);
        rig.Press(rig.Confirm().GameObject, ButtonNames.Display_Keep_Button);
        rig.Press(rig.Row("Window_Size_Row"), ButtonNames.Setting_More_Button);
        Assert.Equal(new ScreenSize(1280, 960), new ScreenSize(rig.Display.Current.Width, rig.Display.Current.Height));
        rig.Press(rig.Confirm().GameObject, ButtonNames.Display_Keep_Button);

        // The interface scale and the field of view are stored apart from the window, so they need
        // no answer. One step is 5 percent, taking the scale from 1 to 1.05 and the view from 1 to
        // 0.95.
        rig.Press(rig.Row("Interface_Scale_Row"), ButtonNames.Setting_More_Button);
        Assert.Null(rig.Confirm());
        Assert.Equal(1.05f, rig.Menu.G.World.GetService<InterfaceScale>().Value, 3);
        rig.Press(rig.Row("Field_Of_View_Row"), ButtonNames.Setting_Less_Button);
        Assert.Equal(0.95f, rig.Settings.Field_Of_View_Scale, 3);
    }

    // A slider's page, its name, and its setting: written as it moves, held to its range, kept over a launch.
    public static TheoryData<SETTINGS_PAGE, string, string> Slider_Rows => new()
    {
        { SETTINGS_PAGE.SOUND, "Music_Slider", SettingKeys.Music_Volume },
        { SETTINGS_PAGE.SOUND, "Effects_Slider", SettingKeys.Effects_Volume },
        { SETTINGS_PAGE.EFFECTS, "Shake_Slider", SettingKeys.Shake_Strength },
        { SETTINGS_PAGE.EFFECTS, "Pixelation_Slider", SettingKeys.Pixelation_Strength },
    };

    /// <summary>
    /// Runs for sliders whose default is 1. Each new value is followed by one frame before the
    /// store is read, and a value of -3 must be stored as 0, the bottom of the range.
    /// </summary>
    [Theory]
    [MemberData(nameof(Slider_Rows))]
    public void A_setting_slider_writes_at_once_within_its_range_and_lasts_to_the_next_launch(SETTINGS_PAGE page, string name, string key)
    {
        using var rig = new SettingsRig();
        rig.Page(page);
        var slider = rig.Row(name).GetComponent<Slider>();
        Assert.Equal(1f, slider.Value);
        slider.Value = 0.25f;
        rig.Frames(1);
        Assert.Equal(0.25f, rig.Settings.Store.GetFloat(key), 3);
        slider.Value = -3f;
        rig.Frames(1);
        Assert.Equal(0f, rig.Settings.Store.GetFloat(key));
        slider.Value = 0.4f;
        rig.Frames(1);
        // Leaving the page saves it.
        rig.Page(SETTINGS_PAGE.LANGUAGE);
        Assert.Equal(0.4f, rig.Disk().GetFloat(key), 3);
        Assert.Equal(0.4f, SettingsRig.Relaunch(rig.DataDir, g => g.Store.GetFloat(key)), 3);
    }

    /// <summary>
    /// The Sound page is the one the panel opens on, so no tab is pressed first. Each source plays
    /// at the master volume times its own slider: with a master of 0.3, music at 0.5 gives 0.15 and
    /// effects at 0.2 give 0.06.
    /// </summary>
    [Fact]
    public void The_music_and_effects_sliders_are_heard_while_they_move()
    {
        using var rig = new SettingsRig();
        float master = rig.Menu.Hub.Option_Sound;
        rig.Row("Music_Slider").GetComponent<Slider>().Value = 0.5f;
        rig.Row("Effects_Slider").GetComponent<Slider>().Value = 0.2f;
        rig.Frames(1);
        var sound = SoundManager.i;
        Assert.Equal(master * 0.5f, sound.Audio_Source_Loop.Volume, 4);
        Assert.Equal(master * 0.2f, sound.Audio_Source_Effect.Volume, 4);
    }

    /// <summary>
    /// Takes the reload action through a refused key, a cancelled wait, a successful binding and a
    /// reset, in that order, because each step checks the key the one before left behind.
    /// </summary>
    [Fact]
    public void A_key_taken_by_another_action_is_refused_with_a_message_and_a_free_key_is_bound()
    {
        using var rig = new SettingsRig();
        rig.Page(SETTINGS_PAGE.CONTROLS);
        var reload = ButtonNames.Rebind(GAME_ACTION.Reload);
        rig.Press(rig.Panel.GameObject, reload);
        Assert.Equal(REBIND_STATE.WAITING, rig.Pages.Rebind_State);
        // G belongs to the grenade action. The refusal ends the wait and leaves both actions with
        // the keys they had, so no key serves two actions.
        rig.Key(Key.G);
        Assert.Equal(REBIND_STATE.IDLE, rig.Pages.Rebind_State);
        Assert.Equal(Key.R, rig.Settings.Keys[GAME_ACTION.Reload]);
        Assert.Equal(Key.G, rig.Settings.Keys[GAME_ACTION.Grenade]);
        Assert.Equal("G is already used for: Throw a grenade", rig.Pages.Rebind_Message_Text.Value);

        // Escape while it waits cancels the wait; it neither binds nor closes the panel.
        rig.Press(rig.Panel.GameObject, reload);
        rig.Key(Key.Escape);
        Assert.True(rig.Panel.Is_Open);
        Assert.Equal(REBIND_STATE.IDLE, rig.Pages.Rebind_State);
        Assert.Equal(Key.R, rig.Settings.Keys[GAME_ACTION.Reload]);

        rig.Press(rig.Panel.GameObject, reload);
        rig.Key(Key.F);
        Assert.Equal(Key.F, rig.Settings.Keys[GAME_ACTION.Reload]);
        Assert.Equal("F", rig.Row(reload).GetComponent<Rebind_Row>().Key_Text.Value);
        // The page is still open here, so a new binding is saved when it is made and not when the
        // page is left. The reset below is held to the same rule.
        Assert.Equal((int)Key.F, rig.Disk().GetInt(KeyBindings.Store_Key(GAME_ACTION.Reload)));

        rig.Press(rig.Panel.GameObject, ButtonNames.Reset_Controls_Button);
        Assert.Equal(Key.R, rig.Settings.Keys[GAME_ACTION.Reload]);
        Assert.Equal((int)Key.R, rig.Disk().GetInt(KeyBindings.Store_Key(GAME_ACTION.Reload)));
    }

    [Fact]
    public void Enter_on_a_binding_row_waits_and_neither_that_enter_nor_a_menu_key_becomes_the_binding()
    {
        using var rig = new SettingsRig();
        rig.Page(SETTINGS_PAGE.CONTROLS);
        // The loop reads the name of the focused control, so one key goes first to put the focus
        // somewhere.
        rig.Key(Key.Down);
        while (rig.Focus.Focused.Name != ButtonNames.Rebind(GAME_ACTION.Fire)) rig.Key(Key.Down);
        // The same Enter that starts the wait is still held during that frame and is released in
        // the next. The state must be WAITING after both, or the key that opened the row would
        // have been taken as its binding.
        rig.Key(Key.Enter);
        Assert.Equal(REBIND_STATE.WAITING, rig.Pages.Rebind_State);
        // The arrows answer the row, not the focus ring: kept for the menus, so refused with the reason.
        rig.Key(Key.Down);
        Assert.Equal(Key.Space, rig.Settings.Keys[GAME_ACTION.Fire]);
        Assert.Equal(rig.Menu.Hub.Text_Data(TextIds.Settings_Key_Reserved), rig.Pages.Rebind_Message_Text.Value);
        Assert.Equal(ButtonNames.Rebind(GAME_ACTION.Fire), rig.Focus.Focused.Name);
        // Enter is pressed again before X, and X is what ends up bound, so this second Enter is
        // not taken as the key either. The focus stays on the row throughout.
        rig.Key(Key.Enter);
        rig.Key(Key.X);
        Assert.Equal(Key.X, rig.Settings.Keys[GAME_ACTION.Fire]);
        Assert.Equal(ButtonNames.Rebind(GAME_ACTION.Fire), rig.Focus.Focused.Name);
    }

    /// <summary>
    /// Two steps are taken without an answer, from windowed through borderless to fullscreen. Going
    /// back must lead to windowed, the last mode that was settled, and not to borderless, which was
    /// only passed through.
    /// </summary>
    [Fact]
    public void A_display_change_not_kept_goes_back_after_ten_seconds_and_the_one_kept_stays()
    {
        using var rig = new SettingsRig();
        rig.Page(SETTINGS_PAGE.DISPLAY);
        rig.Press(rig.Row("Window_Mode_Row"), ButtonNames.Setting_More_Button);
        rig.Press(rig.Row("Window_Mode_Row"), ButtonNames.Setting_More_Button);
        var confirm = rig.Confirm();
        Assert.NotNull(confirm);
        Assert.Equal(WindowMode.Fullscreen, rig.Display.Current.Mode);
        // The rig runs 60 frames to a second, so this is 570 frames. About half a second is left,
        // which the countdown rounds up to 1. The next 0.6 seconds carry it past ten.
        rig.Seconds(9.5f);
        Assert.True(confirm.Is_Open);
        Assert.Equal("Going back in 1 s", confirm.Countdown_Text.Value);
        rig.Seconds(0.6f);
        Assert.False(confirm.Is_Open);
        Assert.Equal(WindowMode.Windowed, rig.Display.Current.Mode);
        Assert.Equal("Windowed", rig.Row("Window_Mode_Row").GetComponent<Choice_Row>().Value_Text.Value);
        // Going back restores the window, the text on the row and the value on disk together, so a
        // later launch does not bring the abandoned mode back.
        Assert.Equal((int)WindowMode.Windowed, rig.Disk().GetInt(SettingKeys.Window_Mode));
        Assert.True(rig.Panel.Is_Open);

        rig.Press(rig.Row("Window_Mode_Row"), ButtonNames.Setting_More_Button);
        rig.Press(rig.Confirm().GameObject, ButtonNames.Display_Keep_Button);
        // Twelve seconds is longer than the countdown, so a timer still running after Keep would
        // show up here as a return to windowed.
        rig.Seconds(12f);
        Assert.Equal(WindowMode.Borderless, rig.Display.Current.Mode);
        Assert.Equal((int)WindowMode.Borderless, rig.Disk().GetInt(SettingKeys.Window_Mode));
    }

    /// <summary>
    /// The back key answers whatever is in front. With the question open it undoes the change and
    /// closes the question alone; a second press would be needed to reach the panel.
    /// </summary>
    [Fact]
    public void The_back_key_on_the_question_goes_back_and_leaves_the_options_open()
    {
        using var rig = new SettingsRig();
        rig.Page(SETTINGS_PAGE.DISPLAY);
        rig.Press(rig.Row("VSync_Row"), ButtonNames.Setting_Less_Button);
        Assert.False(rig.Display.Current.VSync);
        rig.Menu.Back_Key();
        Assert.Null(rig.Confirm());
        Assert.True(rig.Display.Current.VSync);
        Assert.True(rig.Panel.Is_Open);
    }

    [Fact]
    public void Closing_the_game_while_a_display_change_waits_saves_the_window_it_came_from()
    {
        using var rig = new SettingsRig();
        rig.Page(SETTINGS_PAGE.DISPLAY);
        rig.Press(rig.Row("Window_Size_Row"), ButtonNames.Setting_More_Button);
        Assert.NotNull(rig.Confirm());
        // Raises the quit notice while the question is still unanswered. The rig itself stays
        // alive, so the folder and the live settings can both be read afterwards.
        rig.Menu.G.World.GetService<QuitHook>().Notify_Quitting();
        var disk = rig.Disk();
        Assert.False(disk.HasKey(SettingKeys.Window_Width) && disk.GetInt(SettingKeys.Window_Width) != 1280);
        Assert.Equal(1280, rig.Settings.Get(SettingsTable.Window_Width));
    }

    /// <summary>
    /// The tab and title are fetched before the language changes, so the same text objects must be
    /// redrawn in place; reopening the panel plays no part in it.
    /// </summary>
    [Fact]
    public void Choosing_a_language_redraws_the_texts_on_screen_at_once_and_is_kept()
    {
        using var rig = new SettingsRig();
        var tab = rig.Row(ButtonNames.Settings_Tab(SETTINGS_PAGE.SOUND)).Transform.Find("Label").GameObject.GetComponent<Text>();
        var title = rig.Panel.Option_Title_OJ.GetComponent<Text>();
        Assert.Equal("Sound", tab.Value);
        rig.Page(SETTINGS_PAGE.LANGUAGE);
        rig.Press(rig.Panel.GameObject, ButtonNames.Language((int)LANGUAGE_KIND.kr));
        Assert.Equal("사운드", tab.Value);
        Assert.Equal("옵션", title.Value);
        Assert.StartsWith("버전", rig.Panel.Version_Text.Value);
        // The menu behind the panel, hidden parts too, is in the new language when it shows.
        var menuTexts = rig.Menu.Under_Canvas<LANGUAGE_Script>().Where(t => t.Text_Index >= 0).ToArray();
        // Assert.All passes on an empty list, so the count is checked first to make sure that the
        // next line really compares something.
        Assert.True(menuTexts.Length > 20);
        Assert.All(menuTexts, t => Assert.Equal(rig.Menu.Hub.Text_Data(t.Text_Index), t.Language_Text.Value));
        // A hidden text with a figure in it too.
        var ad = rig.Menu.Menu.Player_Leve_UP_AD_Button_OJ.Transform.GetChild(0).GameObject.GetComponent<Text>();
        // This text is a format with a number in it, so it has to be looked up again and filled in
        // again. The figure 20 must survive, while any Latin letter left over would mean that the
        // old language was still showing.
        Assert.Equal(string.Format(System.Globalization.CultureInfo.CurrentCulture, rig.Menu.Hub.Text_Data(TextIds.Level_Up_Ad_Button), 20), ad.Value);
        Assert.Contains("20", ad.Value);
        Assert.DoesNotContain(ad.Value, c => c < 128 && char.IsLetter(c));
        Assert.Equal((int)LANGUAGE_KIND.kr, rig.Disk().GetInt(SettingKeys.Language));
        Assert.Equal((int)LANGUAGE_KIND.kr, SettingsRig.Relaunch(rig.DataDir, g => g.Hub.Option_Language));
    }

    /// <summary>
    /// Walks the focus ring in one long sequence, where each key depends on where the last one left
    /// the focus. The tabs come before the rows, so Up from the first row lands on the Language
    /// tab, the last one.
    /// </summary>
    [Fact]
    public void The_keys_enter_a_page_at_its_first_row_reach_the_tabs_and_step_a_choice()
    {
        using var rig = new SettingsRig();
        var focus = rig.Focus;
        rig.Key(Key.Down);
        Assert.Equal("Sound_Slider", focus.Focused.Name);
        rig.Key(Key.Up);
        Assert.Equal(ButtonNames.Settings_Tab(SETTINGS_PAGE.LANGUAGE), focus.Focused.Name);
        rig.Key(Key.Up);
        rig.Key(Key.Up);
        Assert.Equal(ButtonNames.Settings_Tab(SETTINGS_PAGE.DISPLAY), focus.Focused.Name);
        // Enter on a tab opens its page but keeps the focus on the tab. Right then moves along the
        // tabs without opening them, so the rows that follow are still those of the Display page.
        rig.Key(Key.Enter);
        Assert.Equal(SETTINGS_PAGE.DISPLAY, rig.Pages.Page);
        Assert.Equal(ButtonNames.Settings_Tab(SETTINGS_PAGE.DISPLAY), focus.Focused.Name);
        // After the last tab comes the page's first row.
        rig.Key(Key.Right);
        rig.Key(Key.Right);
        rig.Key(Key.Down);
        Assert.Equal("Window_Size_Row", focus.Focused.Name);
        rig.Key(Key.Down);
        rig.Key(Key.Down);
        Assert.Equal("VSync_Row", focus.Focused.Name);
        rig.Key(Key.Left);
        Assert.False(rig.Settings.VSync);
        // The question in front takes the keys: its first stop goes back, its second keeps.
        Assert.NotNull(rig.Confirm());
        // Two Downs reach the second stop, which keeps the change. Stopping after one would go
        // back, and VSync would be on again below.
        rig.Key(Key.Down);
        rig.Key(Key.Down);
        rig.Key(Key.Enter);
        Assert.Null(rig.Confirm());
        Assert.False(rig.Settings.VSync);
        // A press on the row goes round its values.
        rig.Key(Key.Enter);
        // Enter works on the row straight after the question closes, so the focus has returned to
        // it. VSync has two values, so going round from off gives on.
        Assert.True(rig.Settings.VSync);
        rig.Press(rig.Confirm().GameObject, ButtonNames.Display_Keep_Button);

        var pad = rig.Menu.G.World.Input.Gamepad;
        // The shoulder button is held for one frame and released for one, which must count as a
        // single press and move one page on, from Display to Effects.
        pad.SetButton(PadButton.RightShoulder, true);
        rig.Frames(1);
        pad.SetButton(PadButton.RightShoulder, false);
        rig.Frames(1);
        Assert.Equal(SETTINGS_PAGE.EFFECTS, rig.Pages.Page);
    }
}
