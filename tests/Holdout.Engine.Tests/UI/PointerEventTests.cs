/*
 * Checks which element receives a touch and which events it gets. UiFixture feeds touches in
 * screen pixels and steps the world, the event system finds the topmost graphic that catches the
 * pointer, and the handlers on it or above it are called. EventLog records the calls as strings
 * such as "down0", "up0:drag" and "click0", so order, finger and drag flag are compared together.
 * A full tap leaves three entries, which is why some tests only count to 3.
 */
using System.Numerics;
using Holdout.Engine.Input;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Engine.Tests.UI;

public class PointerEventTests
{
    [Fact]
    public void A_press_slid_past_the_threshold_gives_down_then_up_flagged_as_drag_so_forwarding_sends_only_the_down()
    {
        var ui = new UiFixture(dragThreshold: 31);
        var log = ui.Target("Shot_Button", 100, 100, 200, 100);
        var forward = log.GameObject.AddComponent<ForwardingReceiver>();

        // The finger moves 80 pixels but stays on the button, which reaches to x 300, so it is the
        // drag and not leaving the element that denies the click.
        ui.Drag(0, new Vector2(150, 150), new Vector2(150 + 80, 150));

        Assert.Equal(new[] { "down0", "up0:drag" }, log.Events);
        Assert.Equal(new[] { "Button_Down_Event:Shot_Button" }, forward.Forwarded);
    }

    [Fact]
    public void A_tap_gives_down_then_up_without_drag_then_click()
    {
        var ui = new UiFixture(dragThreshold: 31);
        var log = ui.Target("Reload_Button", 100, 100, 200, 100);
        var forward = log.GameObject.AddComponent<ForwardingReceiver>();

        ui.Press(0, 150, 150);
        ui.Touch(0, TouchPhase.Stationary, 150, 150); ui.Step();
        // The release is about 2 pixels from the press, far below the threshold of 31. A finger
        // need not hold perfectly still for a tap.
        ui.Release(0, 152, 151);

        Assert.Equal(new[] { "down0", "up0", "click0" }, log.Events);
        Assert.Equal(new[] { "Button_Down_Event:Reload_Button", "Button_Up_Event:Reload_Button" }, forward.Forwarded);
    }

    // Half a centimetre of finger travel: 31 px at 160 dpi, 94 px at 480 dpi. One pixel short is still a tap.
    [Theory]
    [InlineData(31, 30f, 0f, false)]
    [InlineData(31, 31f, 0f, true)]
    [InlineData(94, 93f, 0f, false)]
    [InlineData(94, 94f, 0f, true)]
    [InlineData(31, 18f, 24f, false)] // 30 px diagonally
    [InlineData(31, 0f, -31f, true)]
    public void The_drag_threshold_is_the_distance_from_the_press(int threshold, float dx, float dy, bool drag)
    {
        var ui = new UiFixture(screenWidth: 1920, screenHeight: 1080, dragThreshold: threshold);
        var log = ui.Target("Button", 0, 0, 1280, 720); // fills the screen at any scale

        // The way is split into three steps, each shorter than the threshold. The drag is only
        // found if distance is measured from the press rather than from the frame before, and
        // reaching the threshold exactly counts.
        ui.Drag(0, new Vector2(600, 500), new Vector2(600 + dx, 500 + dy), steps: 3);

        Assert.Equal(drag ? new[] { "down0", "up0:drag" } : new[] { "down0", "up0", "click0" }, log.Events);
    }

    [Fact]
    public void Moving_away_and_back_within_the_press_is_still_a_drag()
    {
        var ui = new UiFixture(dragThreshold: 20);
        var log = ui.Target("Button", 0, 0, 600, 600);

        ui.Press(0, 100, 100);
        // 30 pixels away passes the threshold of 20. The drag flag then stays set until the
        // release, although the finger ends where it began.
        ui.MoveTo(0, 130, 100);
        ui.MoveTo(0, 100, 100);
        ui.Release(0, 100, 100);

        Assert.Equal(new[] { "down0", "up0:drag" }, log.Events);
    }

    [Fact]
    public void Later_siblings_take_the_pointer_first()
    {
        var ui = new UiFixture();
        var under = ui.Target("Under", 100, 100, 200, 200);
        var over = ui.Target("Over", 150, 150, 200, 200);

        // (200, 200) lies in both elements, (120, 120) only in the earlier one. Two finger numbers
        // keep the presses apart in the logs.
        ui.Press(0, 200, 200);
        ui.Release(0, 200, 200);
        ui.Press(1, 120, 120); // only the earlier sibling is here
        ui.Release(1, 120, 120);

        Assert.Equal(new[] { "down0", "up0", "click0" }, over.Events);
        Assert.Equal(new[] { "down1", "up1", "click1" }, under.Events);
    }

    [Fact]
    public void A_child_covers_its_parent_and_a_later_canvas_covers_an_earlier_one()
    {
        var ui = new UiFixture();
        var parent = ui.Target("Panel", 0, 0, 400, 400);
        var child = ui.Target("Button", 50, 50, 100, 100, parent.Transform);
        var overlay = new GameObject("Overlay_Canvas").AddComponent<Canvas>();
        var cover = ui.Target("Cover", 300, 300, 100, 100, overlay.Transform);

        // The three presses hit the button, the cover and then the bare panel. The cover's canvas
        // lies over a corner of the panel, and a press the button handles is not passed on to its
        // parent.
        ui.Press(0, 60, 60); ui.Release(0, 60, 60);
        ui.Press(0, 350, 350); ui.Release(0, 350, 350);
        ui.Press(0, 250, 250); ui.Release(0, 250, 250);

        Assert.Equal(3, child.Events.Count);
        Assert.Equal(3, cover.Events.Count);
        Assert.Equal(3, parent.Events.Count); // only the press that hit the panel itself
    }

    [Fact]
    public void A_higher_sorting_order_puts_an_earlier_canvas_on_top()
    {
        var ui = new UiFixture();
        // Without this the canvas made second would be on top, as in the test above.
        ui.Canvas.SortingOrder = 5;
        var top = ui.Target("Top", 0, 0, 200, 200);
        var second = new GameObject("Second").AddComponent<Canvas>();
        var below = ui.Target("Below", 0, 0, 200, 200, second.Transform);

        ui.Press(0, 50, 50);

        Assert.Equal(new[] { "down0" }, top.Events);
        Assert.Empty(below.Events);
    }

    [Fact]
    public void A_graphic_that_does_not_catch_the_pointer_lets_the_press_through()
    {
        var ui = new UiFixture();
        var under = ui.Target("Button", 100, 100, 200, 200);
        var label = ui.Node("Label", 100, 100, 200, 200);
        var text = label.GameObject.AddComponent<Text>();
        text.Value = "FIRE";
        var glass = ui.Target("Glass", 100, 100, 200, 200);
        // Two things lie over the button: a label whose Text does not catch the pointer as it
        // stands, and this image with catching switched off. The press has to pass both.
        glass.GetComponent<Image>().RaycastTarget = false;

        ui.Press(0, 150, 150);

        Assert.Equal(new[] { "down0" }, under.Events);
        Assert.Empty(glass.Events);
    }

    [Fact]
    public void Inactive_objects_and_disabled_graphics_are_not_hit()
    {
        var ui = new UiFixture();
        var under = ui.Target("Under", 0, 0, 300, 300);
        var hidden = ui.Target("Hidden_Panel", 0, 0, 300, 300);
        var inHidden = ui.Target("Button_In_Hidden", 0, 0, 300, 300, hidden.Transform);
        var disabled = ui.Target("Disabled", 0, 0, 300, 300);
        // Deactivating the panel takes its child out as well, though the child itself was left
        // active.
        hidden.GameObject.SetActive(false);
        disabled.GetComponent<Image>().Enabled = false;

        ui.Press(0, 100, 100);

        Assert.Equal(new[] { "down0" }, under.Events);
        Assert.Empty(hidden.Events);
        Assert.Empty(inHidden.Events);
        Assert.Empty(disabled.Events);
    }

    [Fact]
    public void A_press_on_a_child_without_handlers_reaches_the_first_handler_above_it()
    {
        var ui = new UiFixture();
        var button = ui.Target("Button", 0, 0, 300, 100);
        var icon = ui.Node("Icon", 10, 10, 50, 50, button.Transform);
        icon.GameObject.AddComponent<Image>();

        ui.Press(0, 20, 20);

        Assert.Equal(new[] { "down0" }, button.Events);
        // PointerPress names the object whose handler took the press, PressGraphic the graphic
        // that was actually hit. They differ when the press climbs to a parent.
        Assert.Same(button.GameObject, button.LastData.PointerPress);
        Assert.Same(icon.GameObject, button.LastData.PressGraphic.GameObject);
    }

    [Fact]
    public void Two_fingers_are_followed_independently()
    {
        var ui = new UiFixture(dragThreshold: 31);
        var fire = ui.Target("Shot_Button", 900, 400, 200, 200);
        var aim = ui.Target("Aim_Area", 0, 0, 640, 720);

        ui.Touch(1, TouchPhase.Began, 100, 300);
        ui.Touch(2, TouchPhase.Began, 1000, 500);
        ui.Step();
        // Each step reports both fingers, the still one as Stationary. Finger 1 passes the
        // threshold with its first move of 40 pixels, and that must not mark finger 2 as dragging.
        for (int i = 1; i <= 4; i++)
        {
            ui.Touch(1, TouchPhase.Moved, 100 + 40 * i, 300);
            ui.Touch(2, TouchPhase.Stationary, 1000, 500);
            ui.Step();
        }
        Assert.True(ui.World.GetService<UiEventDispatcher>().GetPointer(1).Dragging);
        Assert.False(ui.World.GetService<UiEventDispatcher>().GetPointer(2).Dragging);
        ui.Touch(1, TouchPhase.Ended, 260, 300);
        ui.Touch(2, TouchPhase.Stationary, 1000, 500);
        ui.Step();
        Assert.Equal(new[] { "down2" }, fire.Events); // still held while the other finger let go
        ui.Release(2, 1000, 500);

        Assert.Equal(new[] { "down1", "up1:drag" }, aim.Events);
        Assert.Equal(new[] { "down2", "up2", "click2" }, fire.Events);
    }

    [Fact]
    public void The_up_goes_to_the_pressed_element_even_when_released_elsewhere_and_is_no_click()
    {
        // The jump of 200 pixels stays below 500, so the up carries no drag flag. What denies the
        // click is that the release is over another element.
        var ui = new UiFixture(dragThreshold: 500);
        var a = ui.Target("A", 0, 0, 100, 100);
        var b = ui.Target("B", 200, 0, 100, 100);

        ui.Press(0, 50, 50);
        ui.Release(0, 250, 50); // jumped without passing the (large) threshold

        Assert.Equal(new[] { "down0", "up0" }, a.Events);
        Assert.Empty(b.Events);
    }

    [Fact]
    public void Presses_are_placed_with_the_canvas_scale_at_full_hd()
    {
        var ui = new UiFixture(screenWidth: 1920, screenHeight: 1080);
        var log = ui.Target("Button", 100, 100, 200, 100); // screen 150..450 x 150..300

        // 140 would lie inside the button's 100 to 300 if pixels were taken for canvas units, but
        // on screen the button starts at 150. Only the second press may land.
        ui.Press(0, 140, 200);
        ui.Release(0, 140, 200);
        ui.Press(0, 160, 160);

        Assert.Equal(new[] { "down0" }, log.Events);
    }

    [Fact]
    public void Only_the_part_of_a_masked_element_inside_its_mask_catches_the_pointer()
    {
        var ui = new UiFixture();
        var back = ui.Target("Back", 0, 0, 600, 600);
        var view = ui.Node("Viewport", 100, 100, 200, 200);
        view.GameObject.AddComponent<RectMask>();
        var row = ui.Target("Row", 0, 150, 200, 200, view.Transform); // half of it hangs below the viewport

        // In canvas units the row covers y 250 to 450 and the viewport ends at 300. The press at
        // 280 hits the row, while the one at 380 is cut off by the mask and falls through to the
        // back.
        ui.Press(0, 150, 280); ui.Release(0, 150, 280);
        ui.Press(0, 150, 380); ui.Release(0, 150, 380);

        Assert.Equal(3, row.Events.Count);
        Assert.Equal(3, back.Events.Count);
    }

    [Fact]
    public void Pointer_over_ui_is_answered_per_finger()
    {
        var ui = new UiFixture();
        ui.Target("Button", 0, 0, 200, 200);

        ui.Touch(3, TouchPhase.Began, 50, 50);
        ui.Touch(4, TouchPhase.Began, 800, 400);
        ui.Step();

        Assert.True(EventSystem.IsPointerOverUI(3));
        Assert.False(EventSystem.IsPointerOverUI(4));
        // Finger 7 never touched the screen, and asking about it gives false rather than an error.
        Assert.False(EventSystem.IsPointerOverUI(7));
    }

    [Fact]
    public void Without_an_enabled_event_system_nothing_is_delivered()
    {
        var ui = new UiFixture();
        var log = ui.Target("Button", 0, 0, 200, 200);
        ui.EventSystem.Enabled = false;

        ui.Press(0, 50, 50);

        Assert.Empty(log.Events);
    }

    [Fact]
    public void Every_receiver_on_the_pressed_object_hears_the_press()
    {
        var ui = new UiFixture();
        var log = ui.Target("Zoom_Button", 0, 0, 200, 200);
        var second = log.GameObject.AddComponent<ForwardingReceiver>();
        var tint = log.GameObject.AddComponent<PressTint>();

        // The object carries three receivers of the press: the log, the forwarder and the tint.
        // The first one to handle it must not keep it from the others.
        ui.Press(0, 50, 50);

        Assert.Single(log.Events);
        Assert.Single(second.Forwarded);
        Assert.True(tint.IsPressed);
    }
}
