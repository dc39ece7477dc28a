/*
 * Checks what the UI renderer asks a painter to draw, and the geometry helpers behind bar, aspect
 * and radial fills. The paint tests build a small canvas with the fixture, paint it into a
 * recording painter and compare the recorded calls. The geometry tests call the static helpers
 * directly with a rectangle and need no canvas. Expected numbers on a 1920 x 1080 screen are 1.5
 * times the canvas units, while the default fixture screen draws one to one.
 */
using System.Numerics;
using Holdout.Engine.Assets;
using Holdout.Engine.UI;

namespace Holdout.Engine.Tests.UI;

public class RendererTests
{
    [Fact]
    public void Elements_paint_parents_before_children_and_earlier_siblings_first_skipping_hidden_ones()
    {
        var ui = new UiFixture(1920, 1080);
        var a = ui.Target("A", 0, 0, 100, 100);
        ui.Target("A_Child", 10, 10, 20, 20, a.Transform);
        var hidden = ui.Target("Hidden", 0, 0, 50, 50);
        // The two ways to hide are both covered: an inactive object here, and below an active
        // object whose image is switched off.
        hidden.GameObject.SetActive(false);
        var off = ui.Target("Disabled", 0, 0, 60, 60);
        off.GetComponent<Image>().Enabled = false;
        ui.Target("B", 200, 0, 100, 100);
        var p = new RecordingPainter();

        UiRenderer.Paint(ui.Canvas, p);

        // The hidden pair would have shown as 75 and 90 pixel squares, so the exact list proves
        // both their absence and the order.
        Assert.Equal(new[] { new Rect(0, 0, 150, 150), new Rect(15, 15, 30, 30), new Rect(300, 0, 150, 150) }, p.Filled);
    }

    [Fact]
    public void A_mask_clips_its_children_and_skips_those_wholly_outside()
    {
        var ui = new UiFixture();
        var outer = ui.Node("Outer", 100, 100, 300, 300);
        outer.GameObject.AddComponent<RectMask>();
        // Spans x 150 to 550, but the outer mask ends at 400, which leaves a clip 250 wide.
        var inner = ui.Node("Inner", 50, 50, 400, 100, outer.Transform);
        inner.GameObject.AddComponent<RectMask>();
        ui.Target("Visible", 0, 0, 100, 100, inner.Transform);
        // Lies at y 350 to 400, inside the outer mask but below the inner one, which ends at 250.
        // It is left out only if the intersected clip is used for the test.
        ui.Target("Below_Inner", 0, 200, 100, 50, inner.Transform);
        ui.Target("After", 0, 0, 10, 10);
        var p = new RecordingPainter();

        UiRenderer.Paint(ui.Canvas, p);

        // The painter's clips do not nest: a new one replaces the last, so after the inner mask
        // the outer clip has to be set again before it is ended.
        Assert.Equal(new[]
        {
            "clip (100, 100, 300 x 300)",
            "clip (150, 150, 250 x 100)", // the inner mask within the outer one
            "fill (150, 150, 100 x 100)",
            "unclip",
            "clip (100, 100, 300 x 300)", // back to the outer clip
            "unclip",
            "fill (0, 0, 10 x 10)",
        }, p.Calls);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Default, 0f, 0f, 30f, 100f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 70f, 0f, 30f, 100f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Default, 0f, 70f, 100f, 30f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0f, 0f, 100f, 30f)]
    public void A_bar_fill_shows_its_share_from_its_origin(FillMethod method, FillOrigin origin, float x, float y, float w, float h)
    {
        // Y runs downwards, so a vertical bar that grows from the bottom by default starts at 100
        // - 30 = 70, and one from the top starts at 0.
        var r = Image.FillRect(new Rect(0, 0, 100, 100), 0.3f, method, origin);
        LayoutTests.AssertRect(x, y, w, h, r);
    }

    [Fact]
    public void A_sprite_bar_shows_the_matching_part_of_the_picture_instead_of_squeezing_it()
    {
        var ui = new UiFixture();
        var img = ui.Node("Gauge", 0, 0, 200, 20).GameObject.AddComponent<Image>();
        // Four bytes a pixel; the contents do not matter because the painter records only the
        // rectangles.
        img.Sprite = new Sprite("bar", 64, 8, new byte[64 * 8 * 4]);
        img.FillAmount = 0.25f;
        img.FillOrigin = FillOrigin.Right;
        var p = new RecordingPainter();

        UiRenderer.Paint(ui.Canvas, p);

        var (_, source, dest) = Assert.Single(p.Regions);
        // A quarter from the right starts three quarters along both rectangles: 64 x 0.75 = 48 in
        // the picture and 200 x 0.75 = 150 on screen. Cutting both by the same share keeps the
        // picture's scale.
        Assert.Equal(new Rect(48, 0, 16, 8), source);
        Assert.Equal(new Rect(150, 0, 50, 20), dest);
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_corners_and_stretches_the_middle()
    {
        var ui = new UiFixture(1920, 1080);
        var img = ui.Node("Tile", 0, 0, 200, 100).GameObject.AddComponent<Image>();
        img.Sprite = new Sprite("tile", 48, 48, new byte[48 * 48 * 4]);
        img.Type = ImageType.Sliced;
        img.SliceBorder = new Vector4(16, 16, 16, 16);
        var p = new RecordingPainter();

        UiRenderer.Paint(ui.Canvas, p);

        // The patches come row by row, so index 0 is the top left corner, 4 the middle and 8 the
        // bottom right corner.
        Assert.Equal(9, p.Regions.Count);
        Assert.Equal((new Rect(0, 0, 16, 16), new Rect(0, 0, 24, 24)), (p.Regions[0].source, p.Regions[0].dest)); // 1.5 x on screen
        // The tile is 300 x 150 pixels; taking two 24 pixel borders from each side leaves 252 x
        // 102 for the middle.
        Assert.Equal((new Rect(16, 16, 16, 16), new Rect(24, 24, 252, 102)), (p.Regions[4].source, p.Regions[4].dest));
        Assert.Equal(new Rect(276, 126, 24, 24), p.Regions[8].dest);
    }

    [Fact]
    public void Preserve_aspect_centres_the_picture_at_its_own_proportions()
    {
        // The square picture is limited by the height of 100, and the 100 units left over in width
        // are split into 50 on each side. The 2:1 picture below is limited by width instead.
        Assert.Equal(new Rect(50, 0, 100, 100), Image.FitAspect(new Rect(0, 0, 200, 100), 64, 64));
        Assert.Equal(new Rect(0, 25, 100, 50), Image.FitAspect(new Rect(0, 0, 100, 100), 128, 64));
    }

    public static IEnumerable<object[]> RadialCases()
    {
        // 100 x 100 square at the origin, centre (50, 50): rims run from twelve o'clock.
        yield return new object[] { 0.125f, true, new[] { new Vector2(50, 0), new Vector2(100, 0) } };
        yield return new object[] { 0.25f, true, new[] { new Vector2(50, 0), new Vector2(100, 0), new Vector2(100, 50) } };
        yield return new object[] { 0.5f, true, new[] { new Vector2(50, 0), new Vector2(100, 0), new Vector2(100, 100), new Vector2(50, 100) } };
        yield return new object[] { 0.25f, false, new[] { new Vector2(50, 0), new Vector2(0, 0), new Vector2(0, 50) } };
        yield return new object[] { 0.75f, true, new[] { new Vector2(50, 0), new Vector2(100, 0), new Vector2(100, 100), new Vector2(0, 100), new Vector2(0, 50) } };
    }

    [Theory]
    [MemberData(nameof(RadialCases))]
    public void A_radial_fill_sweeps_from_the_top_around_the_corners(float amount, bool clockwise, Vector2[] expected)
    {
        // The rim is written into the caller's buffer, sized for the largest sweep, and the
        // returned count tells how much of it is filled.
        Span<Vector2> rim = stackalloc Vector2[RadialFill.MaxRimPoints];
        int n = RadialFill.Build(new Rect(0, 0, 100, 100), amount, FillOrigin.Top, clockwise, rim);

        Assert.Equal(expected.Length, n);
        for (int i = 0; i < n; i++)
        {
            Assert.Equal(expected[i].X, rim[i].X, 3);
            Assert.Equal(expected[i].Y, rim[i].Y, 3);
        }
    }

    [Fact]
    public void A_radial_image_hands_its_fan_to_the_painter_and_an_empty_one_draws_nothing()
    {
        var ui = new UiFixture();
        var img = ui.Node("Reload_Gauge_Img", 0, 0, 100, 100).GameObject.AddComponent<Image>();
        img.FillMethod = FillMethod.Radial360;
        img.FillAmount = 0.25f;
        var p = new RecordingPainter();
        UiRenderer.Paint(ui.Canvas, p);
        img.FillAmount = 0f;
        // The same painter records both passes, so finding a single fan shows that the first pass
        // drew one and the empty image added none.
        UiRenderer.Paint(ui.Canvas, p);

        var fan = Assert.Single(p.Fans);
        // A quarter turn clockwise from the top ends at three o'clock, the middle of the right
        // edge. Origin and direction are left at their defaults here.
        Assert.Equal(100f, fan[^1].X, 3);
        Assert.Equal(50f, fan[^1].Y, 3);
    }
}
