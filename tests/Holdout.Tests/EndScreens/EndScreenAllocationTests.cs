/*
 * Holds two per-frame drawing paths, the pause panel and the result screen, to zero managed
 * allocation. Each test brings an EndRig to its screen, then runs 120 frames of a repeating mouse
 * pattern unmeasured, so that one-time work is already paid for. AllocationMeter.Bytes then runs
 * the same pattern for 120 more frames and must report 0. The game state is checked as well,
 * because a zero would mean nothing if the screen had closed during the run.
 */
using System.Numerics;
using Holdout.Engine.Input;
using Holdout.Engine.UI;
using Holdout.Gameplay;

namespace Holdout.Tests.EndScreens;

[Collection(AllocationMeasurement.Name)]
public sealed class EndScreenAllocationTests
{
    // The pause panel open, the mouse moving over its buttons and dragging the sound slider, whose volume and
    // figure follow every frame: once warmed, a frame of it leaves nothing for the collector.
    [Fact]
    public void The_pause_panel_under_a_moving_mouse_and_a_dragged_slider_allocates_nothing_per_frame()
    {
        using var rig = new EndRig();
        var game = rig.Start();
        game.Option_Button_Event();
        rig.Frames(30);
        var panel = game.Option_UI_Script;
        var input = rig.Rig.World.Input;
        var track = panel.Sound_Slider.GameObject.GetComponent<RectTransform>().GetScreenRect();
        var button = panel.Continue_Move_Button_OJ.GetComponent<RectTransform>().GetScreenRect().Center;

        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                // A 40-frame cycle: frames 0 to 19 drag from share 0 to 0.95 of the track, frames
                // 20 to 39 hover over the button. The release comes before the move, so the jump
                // to the button is not part of the drag.
                if (i % 40 < 20)
                {
                    input.SetMousePosition(new Vector2(track.X + track.Width * (i % 20) / 20f, track.Center.Y));
                    input.SetMouseButton(MouseButton.Left, true);
                }
                else
                {
                    input.SetMouseButton(MouseButton.Left, false);
                    input.SetMousePosition(button + new Vector2(i % 7, 0f));
                }
                rig.Frame();
            }
        }

        Frames(120);
        long bytes = AllocationMeter.Bytes(() => Frames(120));
        Assert.Equal(GAMEPLAY_STATE.GAME_PAUSE, game.GamePlay_State);
        Assert.True(panel.Is_Open);
        Assert.Equal(0L, bytes);
    }

    [Fact]
    public void The_result_screen_with_its_nodding_break_button_allocates_nothing_per_frame()
    {
        using var rig = new EndRig(Core.PLAY_MODE.STAGE, 5);
        rig.Start();
        rig.Break_Ready();
        rig.Win(70f);
        Assert.True(EndRig.Shown(rig.Result.Ad_Button_OJ));
        var input = rig.Rig.World.Input;
        var next = rig.Result.Next_Stage_Button_OJ.GetComponent<RectTransform>().GetScreenRect().Center;
        for (int i = 0; i < 120; i++)
        {
            // Even frames rest on the button and odd ones 200 units off it, so the hover state
            // changes from frame to frame.
            input.SetMousePosition(next + new Vector2(0f, i % 2 == 0 ? 0f : 200f));
            rig.Frame();
        }
        long bytes = AllocationMeter.Bytes(() =>
        {
            for (int i = 0; i < 120; i++)
            {
                input.SetMousePosition(next + new Vector2(0f, i % 2 == 0 ? 0f : 200f));
                rig.Frame();
            }
        });
        Assert.Equal(GAMEPLAY_STATE.GAME_RESULT, rig.Game.GamePlay_State);
        Assert.Equal(0L, bytes);
    }
}
