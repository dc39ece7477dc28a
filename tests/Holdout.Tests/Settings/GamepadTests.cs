/*
 * Runs whole games through PlayRig and plays them with the scripted pad. Game_With_Pad prepares a
 * game with two weapons and a connected pad; the tests then set axes or Tap buttons, let the host
 * run frames, and read the camera, the weapon, the game state or the focus of the pause panel.
 * Input only counts once a frame has run, so each change to the pad is followed by one.
 */
using Holdout.Core;
using Holdout.Engine;
using Holdout.Engine.Input;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;
using Holdout.Gameplay;
using Holdout.Tests.Gameplay;
using static Holdout.Tests.Gameplay.PlayRig;

namespace Holdout.Tests.Settings;

/// <summary>A scripted gamepad playing: aiming, firing, the face buttons, pausing and the pause panel.</summary>
public sealed class GamepadTests
{
    /// <summary>
    /// Wrapped to the range around zero, so a small turn the other way reads as -5 rather than 355.
    /// </summary>
    private static float Yaw(PlayRig rig) => MathUtil.Wrap180(MathUtil.ToEulerDegrees(rig.Camera.Play_Camera_Rotation_OJ.LocalRotation).Y);
    private static float Pitch(PlayRig rig) => MathUtil.Wrap180(MathUtil.ToEulerDegrees(rig.Camera.Play_Camera_Rotation_OJ.LocalRotation).X);

    /// <summary>
    /// The sensitivity and weapon slots are set before the game starts. The wait lets the opening
    /// weapon animation finish, for up to 300 frames, so that it does not get in the way of firing
    /// or reloading.
    /// </summary>
    private static PlayRig Game_With_Pad(float sensitivity = 0.5f)
    {
        var rig = new PlayRig();
        rig.Hub.Option_Control = sensitivity;
        rig.Hub.User_Weapon_Slot[0] = 12000;
        rig.Hub.User_Weapon_Slot[1] = 10000;
        var game = rig.Start_Game();
        rig.G.Host.RunUntil(() => !game.Hand_Weapon().Animation_isPlaying(), 300);
        rig.World.Input.Gamepad.Connected = true;
        return rig;
    }

    /// <summary>
    /// Runs one frame with the button down and one with it up, so that a second Tap of the same
    /// button is a new press and not a long hold.
    /// </summary>
    private static void Tap(PlayRig rig, PadButton b)
    {
        var pad = rig.World.Input.Gamepad;
        pad.SetButton(b, true);
        rig.G.Host.Frame();
        pad.SetButton(b, false);
        rig.G.Host.Frame();
    }

    // The stick held for one frame turns the view exactly as far as a drag of the pixels it stands for.
    [Theory]
    [InlineData(0.2f, 0.6f, 0f)]
    [InlineData(0.9f, -1f, 0.4f)]
    [InlineData(0.5f, 0.3f, -0.8f)]
    public void The_right_stick_turns_the_view_as_far_as_the_drag_it_stands_for(float sensitivity, float x, float y)
    {
        float dt;
        float stickYaw, stickPitch;
        // The stick and the finger each get a game of their own, one closed before the other
        // opens, so both start from the same view and neither turn adds to the other.
        using (var rig = Game_With_Pad(sensitivity))
        {
            dt = rig.G.Host.FrameTime;
            var pad = rig.World.Input.Gamepad;
            pad.SetAxis(PadAxis.RightX, x);
            pad.SetAxis(PadAxis.RightY, y);
            rig.G.Host.Frame();
            stickYaw = Yaw(rig);
            stickPitch = Pitch(rig);
        }
        using (var rig = Game_With_Pad(sensitivity))
        {
            // Uses the frame time of the stick's game, since the pixels a stick stands for depend
            // on how long it is held.
            float dx = GAMEPLAY_Script.Stick_Drag_Pixels(x, dt), dy = GAMEPLAY_Script.Stick_Drag_Pixels(y, dt);
            // The touch has to begin in a frame of its own; the move in the next frame then gives
            // the drag distance.
            rig.Frame_With(Finger(1, TouchPhase.Began, 300f, 300f));
            rig.Frame_With(Finger(1, TouchPhase.Moved, 300f + dx, 300f + dy));
            Assert.Equal(Yaw(rig), stickYaw, 3);
            Assert.Equal(Pitch(rig), stickPitch, 3);
        }
        // Without this, the test would also pass if neither the stick nor the drag turned
        // anything.
        Assert.NotEqual(0f, stickYaw);
    }

    [Fact]
    public void A_stick_resting_inside_the_dead_zone_never_turns_the_view()
    {
        using var rig = Game_With_Pad();
        // Set exactly on the edge, once to each side, so the limit itself still counts as resting.
        // Thirty frames would add up even a slight drift.
        rig.World.Input.Gamepad.SetAxis(PadAxis.RightX, GAMEPLAY_Script.Stick_Dead_Zone);
        rig.World.Input.Gamepad.SetAxis(PadAxis.RightY, -GAMEPLAY_Script.Stick_Dead_Zone);
        rig.G.Host.Frames(30);
        Assert.Equal(0f, Yaw(rig), 3);
        Assert.Equal(0f, Pitch(rig), 3);
    }

    [Fact]
    public void The_right_trigger_fires_and_the_face_buttons_reload_and_change_weapon()
    {
        using var rig = Game_With_Pad();
        var game = rig.Game;
        var pad = rig.World.Input.Gamepad;
        var weapon = game.Hand_Weapon();
        int before = weapon.Magazine_NOW;
        pad.SetAxis(PadAxis.RightTrigger, 1f);
        Assert.True(rig.G.Host.RunUntil(() => weapon.Magazine_NOW < before, 120), "the trigger fired nothing");
        pad.SetAxis(PadAxis.RightTrigger, 0f);
        // Lets the shot finish, so that the state seen after the West button comes from the reload
        // and not from firing.
        rig.G.Host.Frames(30);

        Tap(rig, PadButton.West);
        Assert.NotEqual(SHOOTING_STATE.IDLE, game.Shooting_State);
        Assert.True(rig.G.Host.RunUntil(() => weapon.Magazine_NOW == weapon.Magazine_MAX && game.Shooting_State == SHOOTING_STATE.IDLE, 600));

        Tap(rig, PadButton.North);
        // 10000 is the weapon that Game_With_Pad put in the second slot.
        Assert.Equal(10000, game.Player_Gun_Index);
    }

    [Fact]
    public void Start_pauses_the_cross_walks_the_pause_panel_in_order_and_B_plays_on()
    {
        using var rig = Game_With_Pad();
        var game = rig.Game;
        Tap(rig, PadButton.Start);
        Assert.True(rig.G.Host.RunUntil(() => game.GamePlay_State == GAMEPLAY_STATE.GAME_PAUSE, 60), "Start did not pause");
        var options = game.Option_UI_Script;
        Assert.True(options.Is_Open);
        var focus = options.GetComponent<Key_Focus>();

        var order = new List<string>();
        // Presses down once per item, hidden ones included. Hidden items are skipped, so the walk
        // may come round again: with five items and one hidden, the fifth press is back on the
        // first. Distinct drops such repeats and keeps the order of first visits.
        for (int i = 0; i < focus.Items.Count; i++)
        {
            Tap(rig, PadButton.DpadDown);
            order.Add(focus.Focused.Name);
        }
        Assert.Equal(focus.Items.Where(o => o.ActiveInHierarchy).Select(o => o.Name).ToList(), order.Distinct().ToList());
        Assert.Equal("Sound_Slider", order[0]);

        // On a slider, the cross's sides change the value.
        float volume = options.Sound_Slider.Value;
        while (focus.Focused.Name != "Sound_Slider") Tap(rig, PadButton.DpadDown);
        Tap(rig, PadButton.DpadRight);
        Assert.True(options.Sound_Slider.Value > volume);

        Tap(rig, PadButton.East);
        Assert.False(options.Is_Open);
        Assert.True(rig.G.Host.RunUntil(() => game.GamePlay_State == GAMEPLAY_STATE.GAME_PLAY, 120), "B did not play on");
    }

    // A notice over the game (here, a break that could not be shown) has the keys: Start does not pause under
    // it, Escape closes it without pausing, and once A has closed it Start pauses again.
    [Fact]
    public void Start_and_Escape_leave_a_notice_over_the_game_its_keys()
    {
        using var rig = Game_With_Pad();
        var game = rig.Game;
        rig.Hub.AD_FAIL_Panel_View();
        // One frame with the notice up before any button is pressed.
        rig.G.Host.Frame();
        Tap(rig, PadButton.Start);
        Assert.Equal(GAMEPLAY_STATE.GAME_PLAY, game.GamePlay_State);
        Assert.NotNull(GameObject.Find(ResourcePaths.Ad_No_Panel));
        // Escape is the notice's back key: it closes the notice and does not also pause.
        rig.Press(Key.Escape);
        Assert.Null(GameObject.Find(ResourcePaths.Ad_No_Panel));
        // Two more frames would show a pause that came late from the same Escape press.
        rig.G.Host.Frames(2);
        Assert.Equal(GAMEPLAY_STATE.GAME_PLAY, game.GamePlay_State);

        // The notice is put up again, this time to be closed by the pad's A button, after which
        // Start must reach the game once more.
        rig.Hub.AD_FAIL_Panel_View();
        rig.G.Host.Frame();
        Tap(rig, PadButton.South);
        Assert.Null(GameObject.Find(ResourcePaths.Ad_No_Panel));
        Tap(rig, PadButton.Start);
        Assert.True(rig.G.Host.RunUntil(() => game.GamePlay_State == GAMEPLAY_STATE.GAME_PAUSE, 60), "Start did not pause once the notice was gone");
    }

    [Fact]
    public void A_on_the_focused_continue_button_plays_on()
    {
        using var rig = Game_With_Pad();
        var game = rig.Game;
        Tap(rig, PadButton.Start);
        rig.G.Host.RunUntil(() => game.GamePlay_State == GAMEPLAY_STATE.GAME_PAUSE, 60);
        var focus = game.Option_UI_Script.GetComponent<Key_Focus>();
        // Presses before it looks, so nothing depends on where the focus is when the panel opens.
        do Tap(rig, PadButton.DpadDown); while (focus.Focused.Name != ButtonNames.Continue_Move_Button);
        Tap(rig, PadButton.South);
        Assert.True(rig.G.Host.RunUntil(() => game.GamePlay_State == GAMEPLAY_STATE.GAME_PLAY, 120), "A did not press continue");
    }
}
