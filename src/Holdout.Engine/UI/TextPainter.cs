/*
 * Turns text into DrawTextRun calls, either for a Text element or for a bare string. The element
 * path compares the current layout inputs with those stored on the element, refills its Lines only
 * when one differs, and then hands the same lines to DrawLines once per effect pass and last for
 * the text itself. The string path has nowhere to keep a layout, so it lays out on each call into
 * a list reused per thread. DrawLines alone decides placement, so alignment and colour can change
 * without a new layout.
 */
using System.Numerics;
using Holdout.Engine.UI.Typography;

namespace Holdout.Engine.UI;

/// <summary>
/// Lays text out with the backend's own measures and draws it line by line: shadow, then outline, then the
/// text, so that effects never cover letters of a neighbouring line. The layout is kept on the element and
/// redone only when the text, its size, its box or the fonts change.
/// </summary>
public static class TextPainter
{
    // Eight directions give an even outline at the thicknesses game texts use.
    private static readonly Vector2[] OutlineDirections =
    {
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    };

    /// <summary>
    /// Created at first use, since an initializer on a thread-static field would run for one thread
    /// only. Its lines last only until the next string paint on the same thread.
    /// </summary>
    [ThreadStatic] private static List<TextLine>? s_scratch;

    public static void Paint(IUiPainter painter, Text t, Rect r, float scale)
    {
        var m = painter.TextMeasurer ?? ApproximateTextMeasurer.Instance;
        float size = t.FontSize * scale;
        bool wrap = t.HorizontalOverflow == HorizontalWrapMode.Wrap;
        var text = t.Content;
        // Sizes are compared after scaling, so a new canvas scale also forces a layout. Any
        // further input that affects line breaks or size must be both tested here and stored
        // below, or stale lines stay on screen.
        if (t.LaidText != t.ContentVersion || t.LaidFontSize != size || t.LaidWidth != r.Width || t.LaidHeight != r.Height
            || t.LaidWrap != wrap || t.LaidBestFit != t.BestFit || t.LaidMinSize != t.MinFontSize * scale
            || t.LaidSpacing != t.LineSpacing || t.LaidVersion != m.Version || !ReferenceEquals(t.LaidMeasurer, m))
        {
            t.LaidText = t.ContentVersion; t.LaidFontSize = size; t.LaidWidth = r.Width; t.LaidHeight = r.Height; t.LaidWrap = wrap;
            t.LaidBestFit = t.BestFit; t.LaidMinSize = t.MinFontSize * scale; t.LaidSpacing = t.LineSpacing;
            t.LaidVersion = m.Version; t.LaidMeasurer = m;
            // Layout is skipped under best fit, so FitSize has to leave in Lines the layout that
            // belongs to the size it returns.
            t.LaidSize = t.BestFit
                ? TextLayout.FitSize(text, t.MinFontSize * scale, size, r.Width, r.Height, wrap, t.LineSpacing, m, t.Lines)
                : size;
            if (!t.BestFit) TextLayout.Layout(text, size, r.Width, wrap, m, t.Lines);
        }

        var col = t.EffectiveColor;
        float alpha = col.A;
        var shadow = t.ShadowOffset * scale;
        float outline = t.OutlineWidth * scale;
        if (shadow != Vector2.Zero)
            DrawLines(painter, text, t.Lines, r, t.LaidSize, t.LineSpacing, t.Alignment, t.VerticalOverflow, shadow, Fade(t.ShadowColor * t.StateTint, alpha), t.FontLocale, m);
        if (outline > 0f)
        {
            var oc = Fade(t.OutlineColor * t.StateTint, alpha);
            // Each direction redraws all the lines, so an outline adds eight passes. The diagonals
            // use 0.7071 to lie as far out as the straight ones.
            for (int i = 0; i < OutlineDirections.Length; i++)
                DrawLines(painter, text, t.Lines, r, t.LaidSize, t.LineSpacing, t.Alignment, t.VerticalOverflow, OutlineDirections[i] * outline, oc, t.FontLocale, m);
        }
        DrawLines(painter, text, t.Lines, r, t.LaidSize, t.LineSpacing, t.Alignment, t.VerticalOverflow, Vector2.Zero, col, t.FontLocale, m);
    }

    /// <summary>Text without an element: wrapped at the rectangle's width, aligned, no effects.</summary>
    public static void Paint(IUiPainter painter, string text, Rect r, float fontSize, Color color, TextAnchor anchor)
    {
        if (string.IsNullOrEmpty(text)) return;
        var m = painter.TextMeasurer ?? ApproximateTextMeasurer.Instance;
        var lines = s_scratch ??= new List<TextLine>();
        TextLayout.Layout(text, fontSize, r.Width, true, m, lines);
        DrawLines(painter, text, lines, r, fontSize, 1f, anchor, VerticalWrapMode.Overflow, Vector2.Zero, color, null, m);
    }

    /// <summary>
    /// Effects fade along with the text: a shadow alpha of 0.6 under text at 0.5 draws at 0.3.
    /// </summary>
    private static Color Fade(Color c, float alpha) => c.WithAlpha(c.A * alpha);

    private static void DrawLines(IUiPainter painter, ReadOnlySpan<char> text, List<TextLine> lines, Rect r, float size, float spacing,
        TextAnchor anchor, VerticalWrapMode vertical, Vector2 offset, Color color, string? locale, ITextMeasurer m)
    {
        if (color.A <= 0f || lines.Count == 0) return;
        float lineH = m.LineHeight(size) * spacing;
        int count = lines.Count;
        if (vertical == VerticalWrapMode.Truncate)
        {
            // The 0.01 absorbs rounding: a height of 60 with lines of 20.001 still fits three, not
            // two.
            int fit = (int)MathF.Floor((r.Height + 0.01f) / lineH);
            count = Math.Clamp(fit, 1, count); // the first line always shows
        }
        // Counts only the lines kept, so truncated text is aligned by what shows. Centred text
        // taller than its box starts above it: 60 in 40 begins 10 higher.
        float total = lineH * count;
        float y = Row(anchor) switch
        {
            0 => r.Y,
            2 => r.YMax - total,
            _ => r.Y + (r.Height - total) / 2f,
        };
        int col = Column(anchor);
        for (int i = 0; i < count; i++)
        {
            var line = lines[i];
            if (line.Length > 0)
            {
                float x = col switch
                {
                    0 => r.X,
                    2 => r.XMax - line.Width,
                    _ => r.X + (r.Width - line.Width) / 2f,
                };
                // Whole pixels keep glyph edges crisp; the effects keep their sub-pixel offsets.
                var at = new Vector2(MathF.Round(x) + offset.X, MathF.Round(y) + offset.Y);
                painter.DrawTextRun(text, line.Start, line.Length, at, size, color, locale);
            }
            // Empty lines advance too, and y stays unrounded so that errors don't add up: a step
            // of 20.4 from 0 draws at 0, 20, 41.
            y += lineH;
        }
    }

    /// <summary>
    /// Relies on the enum running row by row, three columns each: 5 gives row 1, column 2, the
    /// middle row aligned right.
    /// </summary>
    private static int Row(TextAnchor a) => (int)a / 3;
    private static int Column(TextAnchor a) => (int)a % 3;
}
