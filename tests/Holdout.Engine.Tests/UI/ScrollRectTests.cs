/*
 * Checks a vertical scroll view driven by fingers, by the mouse wheel and from code. Each test
 * builds the same viewport and tall column, feeds input through the fixture and reads the
 * content's anchored position. That position is 0 at the top and -1100 at the bottom, since the
 * content moves up to show later rows, while the normalized position runs from 1 at the top to 0
 * at the bottom. Stepping the fixture lets time pass, which gliding and springing back depend on.
 */
using System.Numerics;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Engine.Tests.UI;

public class ScrollRectTests
{
    // A 300 x 400 viewport at (100, 100) holding a column of 30 rows of 50 units (1500 tall).
    private static (UiFixture ui, ScrollRect scroll, RectTransform content) Build(ScrollMovementType type, int screenW = 1280, int screenH = 720)
    {
        var ui = new UiFixture(screenW, screenH, dragThreshold: 10);
        var view = ui.Node("Viewport", 100, 100, 300, 400);
        view.GameObject.AddComponent<Image>();
        view.GameObject.AddComponent<RectMask>();
        var content = ui.Node("Content", 0, 0, 300, 1500, view.Transform);
        // The rows fill the content and log what they receive, so a press always lands on one and
        // the view has to take the drag over from it.
        for (int i = 0; i < 30; i++) ui.Target($"Row_{i}", 0, i * 50, 300, 50, content.Transform);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.MovementType = type;
        return (ui, scroll, content);
    }

    [Fact]
    public void Dragging_moves_the_content_with_the_finger_once_past_the_threshold_and_the_row_gets_no_tap()
    {
        var (ui, scroll, content) = Build(ScrollMovementType.Clamped);
        // Switched off so that the position depends on the finger's path alone.
        scroll.Inertia = false;
        // The press at y 320 is 220 below the top of the viewport, which falls in this row.
        var row = content.Transform.GetChild(4).GameObject.GetComponent<EventLog>(); // rows 200..250 of the content

        ui.Press(0, 200, 320);
        ui.MoveTo(0, 200, 315);           // under the threshold: nothing moves
        Assert.Equal(0f, content.AnchoredPosition.Y);
        ui.MoveTo(0, 200, 300);           // past it: the content follows from here
        ui.MoveTo(0, 200, 180);
        // The move to 300 only starts the drag; the content then follows the 120 units from 300 to
        // 180. The 20 units used to pass the threshold are not made up, so there is no jump.
        Assert.Equal(-120f, content.AnchoredPosition.Y, 3);
        ui.Release(0, 200, 180);

        // The row still gets its release, marked as a drag, so it can leave its pressed state
        // without counting a tap.
        Assert.Equal(new[] { "down0", "up0:drag" }, row.Events);
        Assert.True(scroll.VerticalNormalizedPosition < 1f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_clamped_view_stops_at_both_ends_whatever_the_screen(int w, int h)
    {
        var (ui, scroll, content) = Build(ScrollMovementType.Clamped, w, h);
        // Positions are written in canvas units and multiplied by the scale to give screen pixels,
        // so one gesture suits both screens.
        float s = ui.Canvas.ScaleFactor;

        ui.Drag(0, new Vector2(200, 200) * s, new Vector2(200, 700) * s); // pull down past the top
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);

        // Four drags of 370 units add up to 1480, enough to pass the 1100 of travel even after
        // each loses a little to the threshold. The steps then let any remaining motion settle.
        for (int i = 0; i < 4; i++) ui.Drag(0, new Vector2(200, 480) * s, new Vector2(200, 110) * s);
        for (int i = 0; i < 120; i++) ui.Step();
        Assert.Equal(-1100f, content.AnchoredPosition.Y, 3); // 1500 of content in 400 of view
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void An_elastic_view_stretches_past_the_edge_with_resistance_and_springs_back()
    {
        var (ui, scroll, content) = Build(ScrollMovementType.Elastic);
        // Without inertia, the return to 0 can come only from the spring.
        scroll.Inertia = false;

        ui.Press(0, 200, 150);
        ui.MoveTo(0, 200, 170);
        ui.MoveTo(0, 200, 350);           // 180 past the threshold's start, downward past the top
        float stretched = content.AnchoredPosition.Y;
        // The finger travels 180 units after the drag starts; a stretch short of that shows the
        // resistance, and 20 or more shows that the view does give way.
        Assert.InRange(stretched, 20f, 179f);
        ui.Release(0, 200, 350);

        for (int i = 0; i < 60; i++) ui.Step();
        Assert.Equal(0f, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void Inertia_keeps_a_flicked_list_gliding_and_slowing()
    {
        var (ui, scroll, content) = Build(ScrollMovementType.Elastic);

        ui.Press(0, 200, 450);
        // Even moves of 30 units up to the release point build a steady speed for the glide to
        // start from.
        for (int y = 440; y >= 200; y -= 30) ui.MoveTo(0, 200, y);
        ui.Release(0, 200, 200);
        float atRelease = content.AnchoredPosition.Y;
        ui.Step();
        // Taken after one step of gliding, as the base against which the speed ten steps later
        // must be smaller.
        float v1 = scroll.Velocity.Y;
        for (int i = 0; i < 10; i++) ui.Step();

        // A flick upwards moves the content towards negative Y, so the velocity is negative too.
        Assert.True(v1 < 0f);
        Assert.True(content.AnchoredPosition.Y < atRelease - 5f);
        Assert.True(MathF.Abs(scroll.Velocity.Y) < MathF.Abs(v1));
    }

    [Fact]
    public void The_wheel_scrolls_the_view_under_the_mouse_and_stops_at_the_edge()
    {
        var (ui, scroll, content) = Build(ScrollMovementType.Elastic);
        var input = ui.World.Input;
        input.SetMousePosition(new Vector2(200, 300));

        input.SetMouseWheel(-2f); ui.Step();
        Assert.Equal(-2f * scroll.ScrollSensitivity, content.AnchoredPosition.Y, 3);
        // Ten notches up are far more than the two scrolled down. Even an elastic view stops dead
        // at the edge for the wheel and does not stretch.
        input.SetMouseWheel(10f); ui.Step();
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);

        input.SetMousePosition(new Vector2(900, 300)); // outside the view
        // The view rests at the top, where a downward notch would move it if it were heard.
        input.SetMouseWheel(-2f); ui.Step();
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Setting_the_normalized_position_scrolls_to_it()
    {
        var (_, scroll, content) = Build(ScrollMovementType.Clamped);
        scroll.VerticalNormalizedPosition = 0.25f;
        // A quarter from the bottom is three quarters of the 1100 of travel from the top: -0.75 x
        // 1100 = -825.
        Assert.Equal(-825f, content.AnchoredPosition.Y, 3);
        Assert.Equal(0.25f, scroll.VerticalNormalizedPosition, 3);
    }
}
