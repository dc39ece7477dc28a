/*
 * Drives the options panel both as the pause screen of a running game and as a panel opened from
 * the menu. Most tests start an EndRig, open the panel through Pause and work it with mouse, keys
 * or button names; Controls_Page and Drag reach the sensitivity sliders. The sound volume takes
 * effect while its slider moves, but the options reach the hub and the disk when the panel goes
 * away, whether by button, back key, scene change or quitting. The tests therefore compare slider,
 * hub and disk at different moments. Others cover focus, hover, language, screen fit and key
 * binding.
 */
using System.Numerics;
using Holdout.Core;
using Holdout.Engine.Input;
using Holdout.Engine.UI;
using Holdout.Gameplay;

namespace Holdout.Tests.EndScreens;

public class OptionPanelTests
{
    // The pause: the HUD's pause button, the frame that opens the panel, and its pop-in settled.
    private static OPTION_UI_Script Pause(EndRig rig)
    {
        rig.Game.Option_Button_Event();
        rig.Frame();
        Assert.Equal(GAMEPLAY_STATE.GAME_PAUSE, rig.Game.GamePlay_State);
        var panel = rig.Game.Option_UI_Script;
        Assert.True(panel.Is_Open);
        rig.Frames(20);
        return panel;
    }

    // The sensitivities live on the controls page.
    private static void Controls_Page(EndRig rig, OPTION_UI_Script panel)
    {
        // The control and zoom sliders have to be on the page in view before Drag can hit them
        // with the mouse.
        rig.Press(panel.GameObject, ButtonNames.Settings_Tab(Options.SETTINGS_PAGE.CONTROLS));
        rig.Frame();
    }

    // Presses the slider's track at a share of its length with the mouse and drags along it, released at the end.
    private static void Drag(EndRig rig, Slider slider, float from, float to, bool release = true)
    {
        var input = rig.Rig.World.Input;
        var r = slider.GameObject.GetComponent<RectTransform>().GetScreenRect();
        // Turns a share of the track into a screen point at mid height: with X 100 and width 200,
        // share 0.25 gives 150.
        Vector2 At(float share) => new(r.X + r.Width * share, r.Center.Y);
        input.SetMousePosition(At(from));
        input.SetMouseButton(MouseButton.Left, true);
        // Press, move and release each get a frame of their own, so the slider sees a drag and not
        // just the final position.
        rig.Frame();
        input.SetMousePosition(At(to));
        rig.Frame();
        // With release false the button stays down, and the caller has to let it go before
        // pressing anything else.
        if (!release) return;
        input.SetMouseButton(MouseButton.Left, false);
        rig.Frame();
    }

    [Fact]
    public void Dragging_the_sound_slider_is_heard_at_once_and_the_stored_volume_lasts_after_a_restart()
    {
        // Declared outside the using block, because the second launch needs the folder name after
        // the first rig is gone.
        string dir;
        using (var rig = new EndRig())
        {
            dir = rig.Rig.G.DataDir;
            rig.Start();
            var panel = Pause(rig);
            Assert.Equal(rig.Hub.Option_Sound, panel.Sound_Slider.Value);
            Drag(rig, panel.Sound_Slider, 0.2f, 0.8f, release: false);
            Assert.Equal(0.8f, panel.Sound_Slider.Value, 2);
            Assert.Equal(0.8f, SoundManager.i.Sound_Volume, 2);
            // The button is still held: the volume is already 0.8 but the disk keeps the old 0.3,
            // so dragging does not write.
            Assert.Equal(0.3f, rig.Disk().GetFloat("Sound"), 3);
            rig.Rig.World.Input.SetMouseButton(MouseButton.Left, false);
            rig.Frame();
            rig.Press(panel.GameObject, ButtonNames.Continue_Move_Button);
            Assert.False(panel.Is_Open);
            Assert.Equal(GAMEPLAY_STATE.GAME_PLAY, rig.Game.GamePlay_State);
            Assert.Equal(0.8f, rig.Disk().GetFloat("Sound"), 2);
            // The files are copied while the first rig is still alive, and the second launch then
            // works on a folder that the rig does not own.
            Directory.CreateDirectory(dir + "-kept");
            foreach (var f in Directory.GetFiles(dir)) File.Copy(f, Path.Combine(dir + "-kept", Path.GetFileName(f)));
        }
        try
        {
            using var again = new GameHarness(dir + "-kept");
            _ = again.Hub;
            again.Host.Frame();
            Assert.Equal(0.8f, again.Hub.Option_Sound, 2);
            Assert.Equal(0.8f, SoundManager.i.Sound_Volume, 2);
        }
        finally { Directory.Delete(dir + "-kept", true); }
    }

    [Fact]
    public void A_changed_aim_sensitivity_left_with_the_back_key_is_stored_and_play_resumes()
    {
        using var rig = new EndRig();
        rig.Start();
        var panel = Pause(rig);
        Controls_Page(rig, panel);
        // Dragging to share 0 tests the lower end, where the value must be exactly 0 and must be
        // stored as such, not taken for unset.
        Drag(rig, panel.Control_Slider, 0.5f, 0f);
        Drag(rig, panel.Zoom_Slider, 0.5f, 0.9f);
        // Read only when the panel closes.
        Assert.Equal(0.5f, rig.Hub.Option_Control);
        rig.Back_Key();
        Assert.Equal(GAMEPLAY_STATE.GAME_PLAY, rig.Game.GamePlay_State);
        Assert.False(panel.Is_Open);
        Assert.Equal(0f, rig.Hub.Option_Control);
        Assert.Equal(0.9f, rig.Hub.Option_Zoom_Control, 2);
        var disk = rig.Disk();
        Assert.Equal(0f, disk.GetFloat("Control"));
        Assert.Equal(0.9f, disk.GetFloat("Zoom_Control"), 2);
    }

    [Fact]
    public void The_back_key_that_opens_the_pause_does_not_close_it_and_the_one_that_closes_it_does_not_reopen_it()
    {
        using var rig = new EndRig();
        var game = rig.Start();
        rig.Back_Key();
        Assert.Equal(GAMEPLAY_STATE.GAME_PAUSE, game.GamePlay_State);
        Assert.True(game.Option_UI_Script.Is_Open);
        rig.Back_Key();
        Assert.Equal(GAMEPLAY_STATE.GAME_PLAY, game.GamePlay_State);
        // A few more frames would show a back key press that was still pending and opened the
        // pause again.
        rig.Frames(3);
        Assert.Equal(GAMEPLAY_STATE.GAME_PLAY, game.GamePlay_State);
        Assert.False(game.Option_UI_Script.Is_Open);
    }

    [Fact]
    public void Opened_from_the_menu_it_offers_neither_continue_nor_main_menu_and_the_back_key_closes_it_saving_the_options()
    {
        // There is no game behind the panel here, so it is loaded as a prefab through the hub. It
        // arrives inactive and opens only with Option_UI_Init, whose argument decides which title
        // and buttons are shown.
        using var rig = new Ui.UiRig();
        var panel = rig.Hub.Prefab_Load(ResourcePaths.Common_Prefab, ResourcePaths.Option_Panel).GameObject.GetComponent<OPTION_UI_Script>();
        Assert.False(panel.GameObject.ActiveSelf);
        panel.Option_UI_Init(OPTION_SCENE_STATE.MAIN_MENU);
        rig.Frames(20);
        Assert.False(EndRig.Shown(panel.Continue_Move_Button_OJ));
        Assert.False(EndRig.Shown(panel.MainMenu_Move_Button_OJ));
        Assert.True(EndRig.Shown(panel.Option_Title_OJ));
        Assert.False(EndRig.Shown(panel.Pause_Title_OJ));
        // The value is set without the mouse, so what reaches the disk comes from closing the
        // panel and not from the end of a drag.
        panel.Sound_Slider.Value = 0.6f;
        rig.Frames(1);
        rig.Back_Key();
        Assert.False(panel.Is_Open);
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.Equal(0.6f, Engine.Prefs.PreferenceStore.Open(rig.G.DataDir).GetFloat("Sound"), 3);
    }

    [Fact]
    public void Main_menu_pressed_when_the_game_is_no_longer_paused_only_closes_the_panel()
    {
        using var rig = new EndRig();
        var game = rig.Start();
        var panel = Pause(rig);
        // The game is already back in GAME_PLAY while the panel is still open. The main menu
        // button has to look at the game state, or it would throw the player out of a running
        // game.
        game.PlayBack_Button_Event(); // resumed some other way while the panel stayed
        panel.Button_Down_Event(ButtonNames.MainMenu_Move_Button);
        Assert.False(panel.Is_Open);
        Assert.Equal(GAMEPLAY_STATE.GAME_PLAY, game.GamePlay_State);
    }

    [Fact]
    public void Main_menu_from_the_pause_leaves_by_way_of_the_break_decision()
    {
        using var rig = new EndRig();
        var game = rig.Start();
        var panel = Pause(rig);
        rig.Tap(panel.MainMenu_Move_Button_OJ);
        // Any state from MAINMENU_MOVE_INIT on counts as leaving, since the press may already have
        // carried the game further.
        Assert.True(game.GamePlay_State >= GAMEPLAY_STATE.MAINMENU_MOVE_INIT);
    }

    [Theory]
    [InlineData("", "1.0.0")]
    [InlineData("2.3.1", "2.3.1")]
    public void The_version_is_shown_and_an_empty_one_reads_1_0_0(string platform, string shown)
    {
        using var rig = new EndRig();
        rig.Rig.G.Platform.AppVersion = platform;
        rig.Start();
        var panel = Pause(rig);
        // The wording before the number is left free. The leading space makes sure the whole
        // number is compared, as 12.3.1 would otherwise pass for 2.3.1.
        Assert.EndsWith(" " + shown, panel.Version_Text.Value);
    }

    [Fact]
    public void Closing_the_window_with_the_panel_open_keeps_what_the_sliders_hold()
    {
        using var rig = new EndRig();
        rig.Start();
        var panel = Pause(rig);
        Controls_Page(rig, panel);
        Drag(rig, panel.Control_Slider, 0.5f, 0.25f);
        // The panel is not closed and no frame follows, so the quit notice itself has to store the
        // slider's 0.25.
        rig.Rig.World.GetService<QuitHook>().Notify_Quitting();
        Assert.Equal(0.25f, rig.Disk().GetFloat("Control"), 2);
    }

    [Fact]
    public void Leaving_the_scene_with_the_panel_open_keeps_what_the_sliders_hold()
    {
        using var rig = new EndRig();
        rig.Start();
        var panel = Pause(rig);
        Controls_Page(rig, panel);
        Drag(rig, panel.Zoom_Slider, 0.5f, 0.1f);
        // The scene goes without the panel's own close being pressed; the value must still reach
        // the disk and also the hub, which the next scene reads.
        rig.Rig.World.Scenes.LoadScene(Gameplay.PlayRig.Scene_Name);
        rig.Frame();
        Assert.Equal(0.1f, rig.Disk().GetFloat("Zoom_Control"), 2);
        Assert.Equal(0.1f, rig.Hub.Option_Zoom_Control, 2);
    }

    [Fact]
    public void Losing_focus_while_paused_keeps_the_pause_and_the_panel()
    {
        using var rig = new EndRig();
        var game = rig.Start();
        var panel = Pause(rig);
        // Takes the application out of focus for a frame and back again. Neither change may resume
        // the game or close the panel.
        rig.Rig.World.SetApplicationPaused(true);
        rig.Frame();
        rig.Rig.World.SetApplicationPaused(false);
        rig.Frames(3);
        Assert.Equal(GAMEPLAY_STATE.GAME_PAUSE, game.GamePlay_State);
        Assert.True(panel.Is_Open);
    }

    [Fact]
    public void The_keys_walk_the_sliders_and_buttons_and_enter_presses_the_one_in_focus()
    {
        using var rig = new EndRig();
        var game = rig.Start();
        var panel = Pause(rig);
        var focus = panel.GetComponent<Key_Focus>();
        // Nothing is focused through the keys until this first press, which lands on the sound
        // slider.
        rig.Rig.Press(Key.Down);
        Assert.Same(panel.Sound_Slider.GameObject, focus.Focused);
        Assert.True(panel.Sound_Slider.GetComponent<Hover_Highlight>().Is_Highlighted);
        float before = panel.Sound_Slider.Value;
        rig.Rig.Press(Key.Right);
        // One press of Right moves the slider by 0.05.
        Assert.Equal(before + 0.05f, panel.Sound_Slider.Value, 3);
        // Two other stops lie between the sound slider and the continue button, so it takes three
        // presses. A control added to this page changes the count.
        rig.Rig.Press(Key.Down);
        rig.Rig.Press(Key.Down);
        rig.Rig.Press(Key.Down);
        Assert.Same(panel.Continue_Move_Button_OJ, focus.Focused);
        rig.Rig.Press(Key.Enter);
        Assert.Equal(GAMEPLAY_STATE.GAME_PLAY, game.GamePlay_State);
        // Closing with Enter stores the options just as a mouse press does.
        Assert.Equal(before + 0.05f, rig.Hub.Option_Sound, 3);
    }

    [Fact]
    public void A_button_under_the_mouse_lights_up_and_goes_back_when_the_mouse_leaves()
    {
        using var rig = new EndRig();
        rig.Start();
        var panel = Pause(rig);
        var button = panel.Continue_Move_Button_OJ;
        var glow = button.GetComponent<Hover_Highlight>();
        var face = button.GetComponent<Image>();
        // The colour at rest is kept so that leaving can be checked to restore it exactly, not
        // merely to change it again.
        var rest = face.Color;
        rig.Rig.World.Input.SetMousePosition(button.GetComponent<RectTransform>().GetScreenRect().Center);
        rig.Frame();
        Assert.True(glow.Is_Highlighted);
        Assert.NotEqual(rest, face.Color);
        rig.Rig.World.Input.SetMousePosition(new Vector2(5f, 5f));
        rig.Frame();
        Assert.False(glow.Is_Highlighted);
        Assert.Equal(rest, face.Color);
    }

    [Fact]
    public void A_language_chosen_from_the_pause_redraws_the_game_screen_behind_it()
    {
        using var rig = new EndRig();
        rig.Start();
        var panel = Pause(rig);
        var labels = new List<Holdout.Gameplay.Hud.HudLabel>();
        rig.Game.Game_UI_Script.GameObject.GetComponentsInChildren(labels, includeInactive: true);
        // Assert.All passes on an empty list, so the labels have to be shown to exist first.
        Assert.NotEmpty(labels);
        rig.Press(panel.GameObject, ButtonNames.Settings_Tab(Options.SETTINGS_PAGE.LANGUAGE));
        rig.Press(panel.GameObject, ButtonNames.Language((int)Holdout.Data.LANGUAGE_KIND.th));
        rig.Frame();
        Assert.All(labels, l => Assert.Equal(rig.Hub.Text_Data(l.Text_Index), l.Target.Value));
        // U+0E00 to U+0E7F is the Thai block. The line above only matches labels against the hub's
        // table; this one proves that the table really switched to Thai.
        Assert.Contains(labels, l => l.Target.Value.Any(c => c >= '\u0E00' && c <= '\u0E7F'));
        Assert.Equal("หยุดชั่วคราว", panel.Pause_Title_OJ.GetComponent<Text>().Value);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void At_the_largest_interface_size_the_whole_panel_stays_on_screen_and_takes_the_mouse(int width, int height)
    {
        using var rig = new EndRig();
        var input = rig.Rig.World.Input;
        // Screen size and scale are set before the game starts, so the screens are laid out with
        // them from the beginning.
        input.ScreenWidth = width;
        input.ScreenHeight = height;
        Holdout.Data.PlayerSettings.Of(rig.Rig.World).Set(Holdout.Data.SettingsTable.Interface_Scale, 150);
        var game = rig.Start();
        var panel = Pause(rig);
        foreach (var go in new[] { panel.Continue_Move_Button_OJ, panel.MainMenu_Move_Button_OJ, panel.Version_Text.GameObject,
                     panel.Transform.FindDeep(ButtonNames.Option_Exit_Button).GameObject,
                     panel.Transform.FindDeep(ButtonNames.Settings_Tab(Options.SETTINGS_PAGE.LANGUAGE)).GameObject })
        {
            var r = go.GetComponent<RectTransform>().GetScreenRect();
            // All four edges are checked: at 1024 by 768, for example, a button 200 wide may start
            // no further right than 824.
            Assert.True(r.X >= 0f && r.Y >= 0f && r.X + r.Width <= width && r.Y + r.Height <= height, $"{go.Name} lies at {r}");
        }
        // Being on screen is not enough. The press must also land, which fails if drawing and
        // mouse hits use different scales.
        rig.Tap(panel.Continue_Move_Button_OJ);
        Assert.Equal(GAMEPLAY_STATE.GAME_PLAY, game.GamePlay_State);
    }

    [Fact]
    public void A_key_bound_on_the_pause_controls_page_plays_as_soon_as_the_game_resumes()
    {
        using var rig = new EndRig();
        rig.Hub.User_Weapon_Slot[0] = 12000;
        rig.Hub.User_Weapon_Slot[1] = 10000;
        var game = rig.Start();
        // Waits for the weapon in hand to finish its animation, so that it cannot hold up the
        // weapon change tested below.
        rig.Rig.G.Host.RunUntil(() => !game.Hand_Weapon().Animation_isPlaying(), 300);
        var panel = Pause(rig);
        Controls_Page(rig, panel);
        rig.Press(panel.GameObject, ButtonNames.Rebind(Holdout.Data.GAME_ACTION.Change_Weapon));
        rig.Frame();
        // The panel is waiting for a key after Rebind, so this F becomes the binding instead of
        // acting in the game.
        rig.Rig.Press(Key.F);
        rig.Press(panel.GameObject, ButtonNames.Continue_Move_Button);
        rig.Frames(3);
        Assert.Equal(GAMEPLAY_STATE.GAME_PLAY, game.GamePlay_State);
        // Q must no longer change weapons, so slot 0's 12000 stays in hand. F then brings up slot
        // 1's 10000.
        rig.Rig.Press(Key.Q);
        rig.Frames(3);
        Assert.Equal(12000, game.Player_Gun_Index);
        rig.Rig.Press(Key.F);
        Assert.Equal(10000, game.Player_Gun_Index);
    }
}
