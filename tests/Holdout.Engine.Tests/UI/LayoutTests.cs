/*
 * Checks where elements end up, from the canvas scale through anchors, pivot, size and local scale
 * to canvas and screen rectangles. Each test builds a small tree with UiFixture and compares
 * computed rectangles or positions with figures worked out by hand. Canvas units are multiplied by
 * the canvas scale to give pixels, and y grows downwards.
 */
using System.Numerics;
using Holdout.Engine.UI;

namespace Holdout.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// The scale is the geometric mean of the width and height ratios to 1280 x 720. For 1280 x
    /// 1024 these are 1 and 1.4222, whose root is 1.19257, and 1280 / 1.19257 gives a canvas 1073.3
    /// wide.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 1280f, 720f)]
    [InlineData(1920, 1080, 1.5f, 1280f, 720f)]
    [InlineData(2560, 1440, 2f, 1280f, 720f)]
    [InlineData(1280, 1024, 1.19257f, 1073.3f, 858.6f)] // a squarer window balances width and height
    public void The_canvas_scales_the_reference_layout_to_the_window(int w, int h, float scale, float cw, float ch)
    {
        var ui = new UiFixture(w, h);
        Assert.Equal(scale, ui.Canvas.ScaleFactor, 4);
        Assert.Equal(cw, ui.Canvas.CanvasRect.Width, 0);
        Assert.Equal(ch, ui.Canvas.CanvasRect.Height, 0);
    }

    [Fact]
    public void Anchors_pivot_and_size_place_elements_in_their_parent()
    {
        var ui = new UiFixture(1920, 1080);
        var panel = ui.Node("Panel", 140, 60, 1000, 600);

        // With anchors on opposite corners, SizeDelta is added to the parent's size: 1000 - 20 by
        // 600 - 20, centred, which leaves a margin of 10 all round.
        var stretched = ui.Node("Stretched", 0, 0, 0, 0, panel.Transform);
        stretched.AnchorMin = new Vector2(0, 0); stretched.AnchorMax = new Vector2(1, 1);
        stretched.SizeDelta = new Vector2(-20, -20); stretched.Pivot = new Vector2(0.5f, 0.5f);

        // The parent's bottom right is (1140, 660). Ten in from there puts the pivot at (1130,
        // 650), and the size of 100 x 50 leads back to (1030, 600).
        var corner = ui.Node("Bottom_Right", 0, 0, 100, 50, panel.Transform);
        corner.AnchorMin = corner.AnchorMax = new Vector2(1, 1); corner.Pivot = new Vector2(1, 1);
        corner.AnchoredPosition = new Vector2(-10, -10);

        var centred = ui.Node("Centred", 0, 0, 200, 80, panel.Transform);
        centred.AnchorMin = centred.AnchorMax = centred.Pivot = new Vector2(0.5f, 0.5f);
        centred.AnchoredPosition = new Vector2(0, 40); // y grows downwards: 40 below the middle

        // Anchors apart in x only: the width follows the parent, while the height is SizeDelta's
        // own 40.
        var bar = ui.Node("Top_Bar", 0, 0, 0, 40, panel.Transform);
        bar.AnchorMin = new Vector2(0, 0); bar.AnchorMax = new Vector2(1, 0);

        AssertRect(150, 70, 980, 580, stretched.GetCanvasRect());
        AssertRect(1030, 600, 100, 50, corner.GetCanvasRect());
        AssertRect(540, 360, 200, 80, centred.GetCanvasRect());
        AssertRect(140, 60, 1000, 40, bar.GetCanvasRect());
        // The corner's canvas rectangle times 1.5, the scale at this window size.
        AssertRect(1545, 900, 150, 75, corner.GetScreenRect());
    }

    [Fact]
    public void Scale_shrinks_an_element_about_its_pivot_and_carries_to_children()
    {
        var ui = new UiFixture();
        var button = ui.Node("Button", 0, 0, 200, 100);
        button.Pivot = new Vector2(0.5f, 0.5f);
        button.AnchoredPosition = new Vector2(300, 300);
        var icon = ui.Node("Icon", 0, 0, 100, 50, button.Transform);
        button.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);

        // The pivot stays at (300, 300) while the size halves to 100 x 50, so the corner moves to
        // (250, 275). The icon starts at that corner and halves as well.
        AssertRect(250, 275, 100, 50, button.GetCanvasRect());
        AssertRect(250, 275, 50, 25, icon.GetCanvasRect());
    }

    [Fact]
    public void Screen_position_reads_and_places_the_pivot_in_pixels()
    {
        var ui = new UiFixture(1920, 1080);
        var panel = ui.Node("Panel", 100, 100, 400, 400);
        var marker = ui.Node("Damage_Num", 0, 0, 80, 40, panel.Transform);
        // With the pivot in the middle, the marker's size plays no part in the position read or
        // set.
        marker.Pivot = new Vector2(0.5f, 0.5f);

        marker.ScreenPosition = new Vector2(600, 450);

        Assert.Equal(new Vector2(600, 450), marker.ScreenPosition);
        Assert.Equal(new Vector2(300, 200), marker.AnchoredPosition); // (600/1.5 - 100, 450/1.5 - 100)
    }

    /// <summary>
    /// Compares to two decimals, so rounding in the scale arithmetic does not fail a test.
    /// </summary>
    internal static void AssertRect(float x, float y, float w, float h, Rect r)
    {
        Assert.Equal(x, r.X, 2);
        Assert.Equal(y, r.Y, 2);
        Assert.Equal(w, r.Width, 2);
        Assert.Equal(h, r.Height, 2);
    }
}
