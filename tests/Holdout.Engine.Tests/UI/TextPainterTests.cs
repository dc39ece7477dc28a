using System.Numerics;
using Holdout.Engine.UI;

namespace Holdout.Engine.Tests.UI;

public class TextPainterTests
{

    private static (UiFixture ui, Text text) Label(string s, float w, float h, int screenW = 1280, int screenH = 720)
    {
        var ui = new UiFixture(screenW, screenH);
        var t = ui.Node("Label", 100, 100, w, h).GameObject.AddComponent<Text>();
        t.Value = s;
        t.FontSize = 20f;
        return (ui, t);
    }

    /// <summary>
    /// The 50 x 20 line leaves 150 x 80 free in a box whose corner is at (100, 100). Centering adds
    /// half of that, giving (175, 140), and the lower right adds it all, giving (250, 180).
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 100f, 100f)]
    [InlineData(TextAnchor.MiddleCenter, 175f, 140f)]
    [InlineData(TextAnchor.LowerRight, 250f, 180f)]
    public void Lines_are_aligned_in_the_rectangle(TextAnchor anchor, float x, float y)
    {
        var (ui, t) = Label("Start", 200, 100); // 5 clusters of 10 px, one 20 px line
        t.Alignment = anchor;
        var p = new RecordingPainter();
        UiRenderer.Paint(ui.Canvas, p);

        var run = Assert.Single(p.Runs);
        Assert.Equal(new Vector2(x, y), run.at);
    }

    [Fact]
    public void Text_wraps_at_its_rectangle_and_scales_with_the_canvas()
    {
        // A 1920 x 1080 screen scales the canvas by 1.5: size 20 becomes 30, and the second line's
        // corner (100, 120) becomes (150, 180).
        var (ui, t) = Label("Start game now", 100, 100, 1920, 1080);
        t.Alignment = TextAnchor.UpperLeft;
        var p = new RecordingPainter();
        UiRenderer.Paint(ui.Canvas, p);

        Assert.Equal(new[] { "Start game", "now" }, p.Runs.Select(r => r.text));
        Assert.All(p.Runs, r => Assert.Equal(30f, r.size));
        Assert.Equal(new Vector2(150, 180), p.Runs[1].at);
    }

    [Fact]
    public void Truncation_keeps_only_the_lines_that_fit()
    {
        // Two 20 px lines fill 40 of the 45 px, and a third would need 60.
        var (ui, t) = Label("one two three four", 40, 45);
        t.VerticalOverflow = VerticalWrapMode.Truncate;
        var p = new RecordingPainter();
        UiRenderer.Paint(ui.Canvas, p);
        Assert.Equal(new[] { "one", "two" }, p.Runs.Select(r => r.text));
    }

    [Fact]
    public void Outline_and_shadow_are_drawn_under_the_text_and_fade_with_it()
    {
        var (ui, t) = Label("HEADSHOT", 200, 40);
        t.OutlineWidth = 2f;
        t.ShadowOffset = new Vector2(3, 3);
        t.Color = new Color(1, 1, 1, 0.5f);
        var p = new RecordingPainter();
        UiRenderer.Paint(ui.Canvas, p);

        // One shadow run, eight outline runs around the text, then the text itself; the indexes
        // below rely on this order.
        Assert.Equal(1 + 8 + 1, p.Runs.Count);
        Assert.Equal(t.ShadowColor.A * 0.5f, p.Runs[0].color.A, 4);
        Assert.Equal(t.OutlineColor.A * 0.5f, p.Runs[1].color.A, 4);
        Assert.Equal(new Color(1, 1, 1, 0.5f), p.Runs[^1].color);
        var main = p.Runs[^1].at;
        Assert.Equal(main + new Vector2(3, 3), p.Runs[0].at);
        Assert.All(p.Runs.Skip(1).Take(8), r => Assert.InRange(Vector2.Distance(r.at, main), 1.99f, 2.01f));
    }

    [Fact]
    public void Best_fit_shrinks_a_long_text_into_its_box_and_the_layout_follows_text_changes()
    {
        var (ui, t) = Label("GRENADE x3", 60, 40);
        t.BestFit = true;
        t.MinFontSize = 8f;
        var p = new RecordingPainter();
        UiRenderer.Paint(ui.Canvas, p);
        // At 20 "GRENADE" alone is wider than the box; at 17 it fits, over "x3" on a second line.
        Assert.Equal(17f, t.RenderedFontSize);
        Assert.Equal(2, t.RenderedLines.Count);

        t.Value = "x3";
        UiRenderer.Paint(ui.Canvas, p);
        // FontSize is the upper limit of the fit, so a short text returns to 20. The painter keeps
        // earlier runs, hence the look at the last one.
        Assert.Equal(20f, t.RenderedFontSize);
        Assert.Equal("x3", p.Runs[^1].text);
    }

    [Fact]
    public void The_layout_is_kept_until_a_new_font_atlas_changes_the_measures()
    {
        var (ui, t) = Label("Start game", 1000, 40);
        var m = new FixedWidthMeasurer();
        var p = new RecordingPainter { Measurer = m };
        UiRenderer.Paint(ui.Canvas, p);
        Assert.Equal(100f, t.RenderedLines[0].Width);

        // Ten clusters at size 20 would now measure 200 px, but only a changed Version makes the
        // element lay out again.
        m.Width = 1f; // new glyphs, but the measurer has not said so yet
        UiRenderer.Paint(ui.Canvas, p);
        Assert.Equal(100f, t.RenderedLines[0].Width);

        m.Version = 1;
        UiRenderer.Paint(ui.Canvas, p);
        Assert.Equal(200f, t.RenderedLines[0].Width);
    }
}
