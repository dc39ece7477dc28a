/*
 * Checks how a slider turns finger positions into a value and the value into the anchors of its
 * fill and handle. Each test builds a 400 unit track with the shared helper, presses and moves
 * through the fixture, then reads the value, the anchors or the change reports. On the default
 * screen a horizontal position x stands for the share (x - 100) / 400 of the range. Presses on the
 * bare track jump, while presses on the handle keep their distance from its centre.
 */
using System.Numerics;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Engine.Tests.UI;

public class SliderTests
{
    // A 400-unit track at (100, 300) with a fill and a 20-unit handle sliding over its whole width.
    private static (UiFixture ui, Slider slider) Build(SliderDirection direction = SliderDirection.LeftToRight, int screenW = 1280, int screenH = 720)
    {
        // The threshold is larger than the short moves in the tests, so those work only if the
        // slider does not wait for it.
        var ui = new UiFixture(screenW, screenH, dragThreshold: 31);
        bool vertical = direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        var rt = vertical ? ui.Node("Slider", 300, 100, 40, 400) : ui.Node("Slider", 100, 300, 400, 40);
        rt.GameObject.AddComponent<Image>();
        var fillArea = ui.Node("Fill_Area", 0, 0, 0, 0, rt.Transform);
        fillArea.Stretch();
        var fill = ui.Node("Fill", 0, 0, 0, 0, fillArea.Transform);
        // With no size of its own, the fill is exactly as large as the span between its anchors,
        // which the slider sets from the value.
        fill.SizeDelta = Vector2.Zero;
        var handleArea = ui.Node("Handle_Area", 0, 0, 0, 0, rt.Transform);
        handleArea.Stretch();
        var handle = ui.Node("Handle", 0, 0, 20, 20, handleArea.Transform);
        // The centred pivot puts the handle's middle on its anchor, so the anchor alone gives its
        // position.
        handle.Pivot = new Vector2(0.5f, 0.5f);
        handle.AnchorMin = handle.AnchorMax = new Vector2(0.5f, 0.5f);
        handle.GameObject.AddComponent<Image>();
        var slider = rt.GameObject.AddComponent<Slider>();
        slider.Direction = direction;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.Value = 0f;
        return (ui, slider);
    }

    [Fact]
    public void A_press_on_the_track_jumps_to_the_finger_and_dragging_follows_it_from_the_first_pixel()
    {
        var (ui, slider) = Build();
        var seen = new List<float>();
        slider.OnValueChanged = v => seen.Add(v);

        ui.Press(0, 200, 320);          // a quarter along
        Assert.Equal(0.25f, slider.Value, 3);
        ui.MoveTo(0, 205, 320);         // well under the drag threshold: a slider drags at once
        // x 205 is 105 units along the track: 105 / 400 = 0.2625.
        Assert.Equal(0.2625f, slider.Value, 3);
        ui.MoveTo(0, 400, 330);
        ui.Release(0, 400, 330);

        Assert.Equal(0.75f, slider.Value, 3);
        // The release at the last position adds no report. Values are rounded because the division
        // leaves small float errors.
        Assert.Equal(new[] { 0.25f, 0.2625f, 0.75f }, seen.Select(v => MathF.Round(v, 4)));
        Assert.Equal(0.75f, slider.FillRect.AnchorMax.X, 3);
        Assert.Equal(0.75f, slider.HandleRect.AnchorMin.X, 3);
    }

    [Fact]
    public void Dragging_past_the_ends_stops_at_the_range()
    {
        var (ui, slider) = Build();
        slider.MinValue = 10f;
        slider.MaxValue = 20f;

        // Halfway along the track, so the value starts at 15 and has room to move to either end.
        ui.Press(0, 300, 320);
        ui.MoveTo(0, 900, 320);
        // Compared exactly, since a value past the end must become the limit itself.
        Assert.Equal(20f, slider.Value);
        ui.MoveTo(0, -50, 320);
        Assert.Equal(10f, slider.Value);
    }

    [Fact]
    public void Whole_numbers_round_the_value_and_a_repeat_value_is_not_reported()
    {
        var (ui, slider) = Build();
        slider.MaxValue = 4f;
        slider.WholeNumbers = true;
        int reports = 0;
        slider.OnValueChanged = _ => reports++;

        ui.Press(0, 100 + 400 * 0.55f, 320); // 2.2 -> 2
        ui.MoveTo(0, 100 + 400 * 0.60f, 320); // 2.4 -> 2, no change
        ui.MoveTo(0, 100 + 400 * 0.70f, 320); // 2.8 -> 3

        Assert.Equal(3f, slider.Value);
        // One report for 0 to 2 and one for 2 to 3; the move in between rounds to 2 again and
        // stays silent.
        Assert.Equal(2, reports);
    }

    [Fact]
    public void A_press_on_the_handle_keeps_it_under_the_finger()
    {
        var (ui, slider) = Build();
        slider.Value = 0.5f;                  // handle centred at x 300
        ui.Press(0, 306, 320);                // on the handle, a little right of its centre
        // The finger is 6 units right of the centre; jumping to it would have given 0.515.
        Assert.Equal(0.5f, slider.Value, 3);
        ui.MoveTo(0, 346, 320);
        // The 6 units are still taken off: 346 - 6 = 340, which is 240 / 400 = 0.6 along the
        // track.
        Assert.Equal(0.6f, slider.Value, 3);
    }

    [Fact]
    public void A_bottom_to_top_slider_grows_upwards_on_a_full_hd_screen()
    {
        var (ui, slider) = Build(SliderDirection.BottomToTop, 1920, 1080);
        // The track spans canvas y 100..500, screen y 150..750.
        ui.Press(0, 480, 750 - 600 * 0.3f);
        Assert.Equal(0.3f, slider.Value, 3);
        // Anchors count downwards from the top, so a fill of 0.3 from the bottom runs from 0.7 to
        // 1.
        Assert.Equal(0.7f, slider.FillRect.AnchorMin.Y, 3);
        Assert.Equal(1f, slider.FillRect.AnchorMax.Y, 3);
    }

    [Fact]
    public void A_display_only_slider_ignores_the_finger_but_takes_values_from_code()
    {
        var (ui, slider) = Build();
        // This blocks input only; setting the value from code still has to move the fill.
        slider.Interactable = false;
        ui.Press(0, 400, 320);
        Assert.Equal(0f, slider.Value);

        slider.SetValueWithoutNotify(0.4f);
        Assert.Equal(0.4f, slider.FillRect.AnchorMax.X, 3);
    }
}
