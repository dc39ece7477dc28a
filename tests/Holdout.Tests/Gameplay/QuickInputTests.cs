/*
 * Plays the game scene with input that arrives unevenly: presses released before the next frame,
 * and a window whose size changes after the scene was built. Each test starts from a rig whose
 * weapon slots are filled in advance and whose raise animation has finished, then feeds the
 * world's input and steps the host by hand. Queued events stand for taps that begin and end
 * between two frames, while set states are held across frames. Button positions are read from the
 * live HUD layout, so they follow the window size.
 */
using System.Numerics;
using Holdout.Core;
using Holdout.Engine.Input;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;
using Holdout.Gameplay;

namespace Holdout.Tests.Gameplay;

/// <summary>Input the way a desktop delivers it: taps shorter than a frame, and a window resized while playing.</summary>
public sealed class QuickInputTests
{
    /// <summary>
    /// Fills the first two weapon slots, starts the game and waits up to 300 frames for the weapon
    /// in hand to stop animating, so the first input meets a weapon at rest. Passing -1 leaves the
    /// second slot without a weapon. The caller owns the rig and must dispose it.
    /// </summary>
    private static (PlayRig Rig, GAMEPLAY_Script Game) Game_With(int first, int second)
    {
        var rig = new PlayRig();
        rig.Hub.User_Weapon_Slot[0] = first;
        rig.Hub.User_Weapon_Slot[1] = second;
        var game = rig.Start_Game();
        rig.G.Host.RunUntil(() => !game.Hand_Weapon().Animation_isPlaying(), 300);
        return (rig, game);
    }

    /// <summary>
    /// Measures the button's screen rectangle at the moment of the call, so a position taken before
    /// a resize must not be reused after it.
    /// </summary>
    private static Vector2 Centre_Of(PlayRig rig, string button) =>
        rig.Hud.Transform.FindDeep(button).GameObject.GetComponent<RectTransform>().GetScreenRect().Center;

    [Fact]
    public void Each_weapon_key_tap_shorter_than_a_frame_changes_the_weapon()
    {
        var (rig, game) = Game_With(10000, 12000);
        using (rig)
        {
            var input = rig.World.Input;
            // The rig starts on 10000, so three taps must give 12000, 10000 and 12000; a lost or
            // doubled tap breaks the alternation.
            int[] expected = { 12000, 10000, 12000 };
            foreach (var weapon in expected)
            {
                input.QueueKey(Key.Q, true); // both arrive between two frames
                input.QueueKey(Key.Q, false);
                rig.G.Host.Frames(2);
                Assert.Equal(weapon, game.Player_Gun_Index);
                // The next tap waits until the raise animation is over, so each one is judged
                // alone.
                Assert.True(rig.G.Host.RunUntil(() => !game.Hand_Weapon().Animation_isPlaying(), 300));
            }
        }
    }

    [Fact]
    public void A_click_on_reload_shorter_than_a_frame_reloads()
    {
        var (rig, game) = Game_With(12000, -1);
        using (rig)
        {
            // Leaves the magazine short, since a reload with a full one is ignored.
            game.Hand_Weapon().Magazine_NOW = 3;
            var reload = Centre_Of(rig, ButtonNames.Reload_Button);
            rig.World.Input.QueueMouseButton(MouseButton.Left, true, reload);
            rig.World.Input.QueueMouseButton(MouseButton.Left, false, reload);
            rig.G.Host.Frames(2);
            Assert.NotEqual(SHOOTING_STATE.IDLE, game.Shooting_State);
            Assert.True(rig.G.Host.RunUntil(() => game.Hand_Weapon().Magazine_NOW == game.Hand_Weapon().Magazine_MAX, 600));
        }
    }

    // The window is resized after the game scene was made; the drag half and the buttons follow it.
    [Theory]
    [InlineData(800, 450)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void In_a_resized_window_a_button_press_never_turns_the_view_and_the_whole_left_half_drags(int width, int height)
    {
        var (rig, game) = Game_With(10000, -1);
        using (rig)
        {
            var input = rig.World.Input;
            input.ScreenWidth = width;
            input.ScreenHeight = height;
            // One frame has to run at the new size before button positions are read.
            rig.G.Host.Frame();
            var view = rig.Camera.Play_Camera_Rotation_OJ;

            // A press on a button, slid a little as a hand does, is a press and not a drag.
            var before = view.LocalRotation;
            foreach (var button in new[] { ButtonNames.Granade_Button, ButtonNames.Reload_Button, ButtonNames.GunChange_Button,
                         ButtonNames.Zoom_Button, ButtonNames.Shot_Button })
            {
                var at = Centre_Of(rig, button);
                input.SetMousePosition(at);
                input.SetMouseButton(MouseButton.Left, true);
                rig.G.Host.Frame();
                input.SetMousePosition(at + new Vector2(-40f, -20f));
                rig.G.Host.Frame();
                Assert.False(game.Touch_State, $"{width}x{height}: {button} started a drag");
                // The rotation is compared with the one saved before the loop, so a small turn
                // caused by an earlier button would still show here.
                Assert.Equal(before, view.LocalRotation);
                input.SetMouseButton(MouseButton.Left, false);
                rig.G.Host.Frame();
            }

            // Anywhere left of the middle drags, up to just short of it.
            var start = new Vector2(width / 2f - 10f, height * 0.5f);
            // The press begins 10 pixels left of the middle, for example at x 390 in a window 800
            // wide, then slides 60 further left.
            input.SetMousePosition(start);
            input.SetMouseButton(MouseButton.Left, true);
            rig.G.Host.Frame();
            input.SetMousePosition(start + new Vector2(-60f, 0f));
            rig.G.Host.Frame();
            Assert.True(game.Touch_State, $"{width}x{height}: a press left of the middle did not drag");
            Assert.NotEqual(before, view.LocalRotation);
            input.SetMouseButton(MouseButton.Left, false);
            rig.G.Host.Frame();
        }
    }
}
