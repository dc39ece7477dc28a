/*
 * Drives a whole game in a headless world to check how touch drags turn the view, how zoom and
 * crosshair spread respond to input, and how the camera's hit and shake effects run out. A test
 * builds its own PlayRig, sets hub options or weapon slots before Start_Game, then feeds input and
 * steps frames. Frame_With reports just the fingers passed to it, so a finger that stays down has
 * to be listed again on the next frame. The aim is read back from the local rotation of the
 * camera's rotation object, while shake is measured on the camera object itself.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Input;
using Holdout.Engine.Rendering;
using Holdout.Gameplay;
using Holdout.Weapons;
using static Holdout.Tests.Gameplay.PlayRig;

namespace Holdout.Tests.Gameplay;

public sealed class AimTests
{
    private static Vector3 View(PlayRig rig) => MathUtil.ToEulerDegrees(rig.Camera.Play_Camera_Rotation_OJ.LocalRotation);

    /// <summary>
    /// Wrapped to a signed angle, so that 355 reads as -5 and can be compared with a signed
    /// expectation.
    /// </summary>
    private static float Yaw(PlayRig rig) => MathUtil.Wrap180(View(rig).Y);

    private static float Pitch(PlayRig rig) => MathUtil.Wrap180(View(rig).X);

    /// <summary>
    /// A quaternion and its negation are the same rotation, hence the absolute dot product. The
    /// clamp keeps a rounding error above 1 from turning Acos into NaN.
    /// </summary>
    private static float Angle(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * MathUtil.Rad2Deg;

    [Fact]
    public void A_finger_that_lands_on_the_right_half_never_turns_the_view()
    {
        using var rig = new PlayRig();
        var game = rig.Start_Game();
        rig.Frame_With(Finger(3, TouchPhase.Began, 1000f, 360f));
        // The finger crosses deep into the left half, which shows that the landing point decides
        // and not where the finger is now.
        for (float x = 950f; x >= 100f; x -= 50f) rig.Frame_With(Finger(3, TouchPhase.Moved, x, 360f));
        Assert.False(game.Touch_State);
        Assert.Equal(0f, Yaw(rig), 3);
        Assert.Equal(0f, Pitch(rig), 3);
    }

    [Fact]
    public void A_drag_on_the_left_half_turns_the_view_by_the_fingers_offset()
    {
        using var rig = new PlayRig();
        rig.Hub.Option_Control = 0.5f;
        rig.Start_Game();
        rig.Frame_With(Finger(1, TouchPhase.Began, 300f, 300f));
        rig.Frame_With(Finger(1, TouchPhase.Moved, 500f, 200f));
        // 0.05 degrees per pixel: 200 px right turns right 10 degrees, 100 px up looks up 5 degrees.
        Assert.Equal(10f, Yaw(rig), 2);
        Assert.Equal(-5f, Pitch(rig), 2);
        // The drag may wander onto the right half once it has started.
        rig.Frame_With(Finger(1, TouchPhase.Moved, 900f, 300f));
        // The turn is measured from the landing point: 900 - 300 = 600 px at 0.05 gives 30
        // degrees.
        Assert.Equal(30f, Yaw(rig), 2);
    }

    [Fact]
    public void A_second_finger_waits_until_it_is_put_down_again()
    {
        using var rig = new PlayRig();
        var game = rig.Start_Game();
        // Both land in the same frame on the left half, and the first one listed takes the drag.
        rig.Frame_With(Finger(1, TouchPhase.Began, 200f, 300f), Finger(2, TouchPhase.Began, 400f, 300f));
        rig.Frame_With(Finger(1, TouchPhase.Moved, 300f, 300f), Finger(2, TouchPhase.Moved, 400f, 300f));
        Assert.Equal(1, game.Touch_fingerId);
        float afterFirst = Yaw(rig);
        Assert.Equal(5f, afterFirst, 2);

        // Finger 1 lifts while finger 2 is still down and moving. If finger 2 inherited the drag,
        // its 200 px from landing would add up to 10 degrees on the next frame.
        rig.Frame_With(Finger(1, TouchPhase.Ended, 300f, 300f), Finger(2, TouchPhase.Moved, 450f, 300f));
        rig.Frame_With(Finger(2, TouchPhase.Moved, 600f, 300f));
        Assert.False(game.Touch_State);
        Assert.Equal(afterFirst, Yaw(rig), 3);

        rig.Frame_With(Finger(2, TouchPhase.Ended, 600f, 300f));
        // Only a new Began starts a drag. It continues from the current view, so 100 px adds 5
        // degrees to the 5 already there.
        rig.Frame_With(Finger(2, TouchPhase.Began, 400f, 300f));
        rig.Frame_With(Finger(2, TouchPhase.Moved, 500f, 300f));
        Assert.Equal(2, game.Touch_fingerId);
        Assert.Equal(afterFirst + 5f, Yaw(rig), 2);
    }

    [Fact]
    public void Dragging_a_thousand_pixels_down_stops_the_view_at_35_degrees()
    {
        using var rig = new PlayRig();
        rig.Start_Game();
        rig.Frame_With(Finger(1, TouchPhase.Began, 300f, 100f));
        // 1000 px at 0.05 asks for 50 degrees, which is cut to 35. Touch y grows downward and
        // positive pitch looks down.
        rig.Frame_With(Finger(1, TouchPhase.Moved, 300f, 1100f));
        Assert.Equal(35f, Pitch(rig), 2);
        rig.Frame_With(Finger(1, TouchPhase.Moved, 300f, 1600f));
        Assert.Equal(35f, Pitch(rig), 2);
    }

    [Fact]
    public void The_yaw_holds_at_45_and_turns_back_only_once_the_finger_returns_past_where_it_stopped()
    {
        using var rig = new PlayRig();
        rig.Start_Game();
        rig.Frame_With(Finger(1, TouchPhase.Began, 100f, 300f));
        // 900 px at 0.05 is exactly 45 degrees, so the finger meets the bound here without
        // overshooting.
        rig.Frame_With(Finger(1, TouchPhase.Moved, 1000f, 300f));
        Assert.Equal(45f, Yaw(rig), 2);
        rig.Frame_With(Finger(1, TouchPhase.Moved, 1100f, 300f));
        Assert.Equal(45f, Yaw(rig), 2);
        // The view reached 45 at x = 1000; until the finger is back there the view stays on the bound.
        rig.Frame_With(Finger(1, TouchPhase.Moved, 1050f, 300f));
        Assert.Equal(45f, Yaw(rig), 2);
        // 700 px from the landing point gives 35 degrees. Had the drag been re-anchored at the
        // furthest point, x = 1100, the step to 1050 would already have read 42.5.
        rig.Frame_With(Finger(1, TouchPhase.Moved, 800f, 300f));
        Assert.Equal(35f, Yaw(rig), 2);
    }

    [Fact]
    public void A_sensitivity_option_of_zero_still_turns_a_hundredth_of_a_degree_per_pixel()
    {
        using var rig = new PlayRig();
        rig.Hub.Option_Control = 0f;
        var game = rig.Start_Game();
        // The option at 0.5 gives 0.05 and at 0 it gives 0.01, so the lowest setting still leaves
        // the view usable. 300 px then make 3 degrees.
        Assert.Equal(0.01f, game.Drag_Degrees_Per_Pixel());
        rig.Frame_With(Finger(1, TouchPhase.Began, 100f, 300f));
        rig.Frame_With(Finger(1, TouchPhase.Moved, 400f, 300f));
        Assert.Equal(3f, Yaw(rig), 2);
    }

    [Fact]
    public void Zoomed_in_the_drag_uses_the_zoom_sensitivity()
    {
        using var rig = new PlayRig();
        rig.Hub.Option_Zoom_Control = 0.5f;
        var game = rig.Start_Game();
        // Set directly on the weapon, so the result doesn't depend on the zoom button. The same
        // option value of 0.5 gives 0.075 here against 0.05 unzoomed.
        game.Hand_Weapon().Zoom_State = ZOOM_STATE.ZOOM_IN;
        Assert.Equal(0.075f, game.Drag_Degrees_Per_Pixel(), 5);
    }

    [Fact]
    public void The_zoom_button_toggles_in_play_but_is_refused_during_a_reload()
    {
        using var rig = new PlayRig();
        rig.Hub.User_Weapon_Slot[0] = 13000;
        var game = rig.Start_Game();
        var rifle = game.Hand_Weapon();
        rig.Press(Key.Z);
        Assert.Equal(ZOOM_STATE.ZOOM_IN, rifle.Zoom_State);
        Assert.False(rig.Hud.Aim_Spot.GameObject.ActiveSelf);
        // The right mouse button does the same as Z.
        rig.World.Input.SetMouseButton(MouseButton.Right, true);
        // One frame held and one released, as Press does for keys.
        rig.G.Host.Frame();
        rig.World.Input.SetMouseButton(MouseButton.Right, false);
        rig.G.Host.Frame();
        Assert.Equal(ZOOM_STATE.ZOOM_OUT, rifle.Zoom_State);
        Assert.True(rig.Hud.Aim_Spot.GameObject.ActiveSelf);

        // One round is taken out so that the reload has something to fill.
        rifle.Magazine_NOW -= 1;
        rig.Press(Key.R);
        // Press runs two frames, so the reload may already have left its INIT state.
        Assert.True(game.Shooting_State is SHOOTING_STATE.RELOAD_INIT or SHOOTING_STATE.RELOADING);
        rig.Press(Key.Z);
        Assert.Equal(ZOOM_STATE.ZOOM_OUT, rifle.Zoom_State);
    }

    [Fact]
    public void The_crosshair_spreads_with_each_shot_and_settles_back_to_the_weapons_rest()
    {
        using var rig = new PlayRig();
        rig.Hub.User_Weapon_Slot[0] = 13000;
        var game = rig.Start_Game();
        var rifle = game.Hand_Weapon();
        Assert.Equal(rifle.Aim_Move_Distance_Start, game.Aim_Move_Distance);
        rig.World.Input.SetKey(Key.Space, true);
        // Stops on the frame in which the magazine drops, so the key is let go right after the
        // first shot.
        Assert.True(rig.G.Host.RunUntil(() => rifle.Magazine_NOW < rifle.Magazine_MAX, 300));
        rig.World.Input.SetKey(Key.Space, false);
        // One frame of recovery has already passed since the shot.
        Assert.True(game.Aim_Move_Distance > rifle.Aim_Move_Distance_Start + 0.5f * rifle.Aim_Move_Distance_Plus);
        // The comparison after this is exact, so the recovery has to land on the rest value and
        // not merely approach it.
        rig.G.Host.Frames(600);
        Assert.Equal(rifle.Aim_Move_Distance_Start, game.Aim_Move_Distance);
    }

    [Fact]
    public void A_hit_on_the_player_turns_the_screen_coarse_and_it_eases_back_within_a_second()
    {
        using var rig = new PlayRig();
        rig.Start_Game();
        var effect = rig.Camera.Pixelation_Script;
        Assert.False(effect.Enabled);
        rig.Camera.Camera_Pixelation_Time(1f);
        Assert.True(effect.Enabled);
        Assert.Equal(PixelationEffect.Coarse, effect.BlockCount);
        // Half of the one-second effect at 60 frames per second; the block count must lie strictly
        // between its two ends. The 31 frames further on bring it just past the full second.
        rig.G.Host.Frames(30);
        Assert.True(effect.Enabled);
        Assert.InRange(effect.BlockCount, PixelationEffect.Coarse + 1f, PixelationEffect.Fine - 1f);
        rig.G.Host.Frames(31);
        Assert.False(effect.Enabled);
        Assert.Equal(PixelationEffect.Fine, effect.BlockCount);
    }

    // A hit just before the last kill, or just before a pause: the world stays on screen in all of these.
    [Theory]
    [InlineData(GAMEPLAY_STATE.GAME_RESULT_INIT)]
    [InlineData(GAMEPLAY_STATE.GAME_RESULT)]
    [InlineData(GAMEPLAY_STATE.GAME_PAUSE)]
    public void The_hit_coarseness_eases_back_in_every_state_that_shows_the_world(GAMEPLAY_STATE state)
    {
        using var rig = new PlayRig();
        var game = rig.Start_Game();
        var effect = rig.Camera.Pixelation_Script;
        rig.Camera.Camera_Pixelation_Time(1f);
        if (state == GAMEPLAY_STATE.GAME_PAUSE) game.Option_Button_Event();
        else
        {
            // The win countdown: slowed time, then the result.
            game.GamePlay_State = state;
            game.Result_View_Time = GAMEPLAY_Script.Result_Countdown;
            // TimeScale is static and outlives the world; PlayRig.Dispose puts it back to 1.
            Engine.Runtime.Time.TimeScale = GAMEPLAY_Script.Result_Slow_Motion;
        }
        Assert.True(rig.G.Host.RunUntil(() => !effect.Enabled, 600), $"still coarse in {game.GamePlay_State}");
        Assert.Equal(PixelationEffect.Fine, effect.BlockCount);
    }

    [Fact]
    public void A_shake_moves_the_view_and_a_pause_freezes_it()
    {
        using var rig = new PlayRig();
        var game = rig.Start_Game();
        var cameraObject = rig.Camera.Play_Camera_OJ;
        rig.Camera.Camera_Shake_Time(0.5f, 4f);
        rig.G.Host.Frame();
        // Both are world rotations, so the aim cancels out and what remains is the shake's own
        // offset.
        Assert.True(Angle(cameraObject.Rotation, rig.Camera.Play_Camera_Rotation_OJ.Rotation) > 0.01f);
        rig.G.Host.Frames(40);
        Assert.Equal(0f, rig.Camera.Shake_Time);
        // The shake ran 41 frames, about 0.68 s against its 0.5 s. One float step below a dot
        // product of 1 is already about 0.04 degrees, so this bound asks for no measurable offset.
        Assert.True(Angle(cameraObject.Rotation, rig.Camera.Play_Camera_Rotation_OJ.Rotation) < 0.001f);

        game.Option_Button_Event();
        rig.G.Host.Frames(2);
        var frozen = cameraObject.Rotation;
        // A shake requested during the pause must leave the camera at exactly the rotation it had.
        rig.Camera.Camera_Shake_Time(0.5f, 4f);
        rig.G.Host.Frames(5);
        Assert.Equal(frozen, cameraObject.Rotation);
    }
}
