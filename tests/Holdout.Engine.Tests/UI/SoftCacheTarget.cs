/*
 * Draws UI shapes into plain arrays of float colours, either on the screen or on cache pages. One
 * routine, which fills a rectangle, serves the fill, stroke, sprite and text run calls, and writes
 * to whichever array is current. Starting cached drawing points it at a region of a page, and
 * ending it points it back at the screen. Laying a cached picture then blends such a region onto
 * the screen. The current target, its width, the page flag and the scissor are shared state, so
 * cached drawing has to be opened and closed in pairs.
 */
using System.Numerics;
using Holdout.Engine.Assets;
using Holdout.Engine.UI;
using Holdout.Engine.UI.Caching;
using Holdout.Engine.UI.Typography;

namespace Holdout.Engine.Tests.UI;

/// <summary>
/// A tiny software backend with cache pages: it fills whole pixels whose centres a shape covers (a text run is
/// a bar as wide as its advance, a sprite a bar of its tint), clips to a scissor rectangle, blends straight on
/// the screen, premultiplied on a page, and lays pages down premultiplied, as the window backend does.
/// </summary>
internal sealed class SoftCacheTarget : IUiCacheTarget
{
    public readonly int Width, Height;
    /// <summary>
    /// Stored row by row, so pixel (x, y) is at y * Width + x, with red, green, blue and alpha in
    /// X, Y, Z and W.
    /// </summary>
    public readonly Vector4[] Screen;
    private readonly List<Vector4[]> _pages = new();
    private Vector4[] _into;
    /// <summary>
    /// The width is also the row stride of the current array, so it has to change together with the
    /// array.
    /// </summary>
    private int _intoWidth, _intoHeight;
    private bool _onPage;
    private Rect? _scissor;

    public SoftCacheTarget(int width, int height, int pageSize = 512, int pagesMax = 2)
    {
        Width = width;
        Height = height;
        CachePageSize = pageSize;
        CachePagesMax = pagesMax;
        Screen = new Vector4[width * height];
        // Comes after the screen is allocated, because it fills that array and makes it the
        // current target.
        Clear();
    }

    public int CachePageSize { get; }
    public int CachePagesMax { get; }
    public int CacheVersion { get; set; }
    public int TargetWidth => Width;
    public int TargetHeight => Height;
    public ITextMeasurer TextMeasurer { get; } = new RunMeasurer();

    /// <summary>Shapes drawn since the last clear, on the screen and on pages.</summary>
    public int ShapesDrawn, ShapesCached, PicturesLaid;

    /// <summary>A new frame: the screen goes back to its background.</summary>
    public void Clear()
    {
        Array.Fill(Screen, new Vector4(0.1f, 0.2f, 0.3f, 1f));
        _into = Screen;
        _intoWidth = Width;
        _intoHeight = Height;
        // The counters restart with the frame, but the pages are left alone, so pictures cached
        // earlier can still be laid.
        ShapesDrawn = ShapesCached = PicturesLaid = 0;
    }

    public void FillRect(Rect r, Color color, float cornerRadius) => Shape(r, color);
    /// <summary>
    /// Only the top edge is drawn, as a bar as tall as the stroke is thick.
    /// </summary>
    public void StrokeRect(Rect r, Color color, float cornerRadius, float thickness) => Shape(new Rect(r.X, r.Y, r.Width, thickness), color);
    public void DrawSprite(Sprite sprite, Rect r, Color tint) => Shape(r, tint);
    public void DrawSpriteRegion(Sprite sprite, Rect source, Rect r, Color tint) => Shape(r, tint);
    public void DrawText(string text, Rect r, float fontSize, Color color, TextAnchor anchor) => TextPainter.Paint(this, text, r, fontSize, color, anchor);

    public void DrawTextRun(ReadOnlySpan<char> text, int start, int length, Vector2 topLeft, float fontSize, Color color, string locale) =>
        Shape(new Rect(topLeft.X, topLeft.Y, TextMeasurer.ClusterAdvance(text, start, length, fontSize), fontSize), color);

    /// <summary>
    /// Replaces the previous clip without stacking, so a nested clip has to arrive already cut to
    /// its parent. Whole pixel bounds keep the edge from falling inside a pixel.
    /// </summary>
    public void BeginClip(Rect r) => _scissor = new Rect(MathF.Floor(r.X), MathF.Floor(r.Y), MathF.Ceiling(r.Width), MathF.Ceiling(r.Height));
    public void EndClip() => _scissor = null;

    /// <summary>
    /// Opens a region of a page for drawing, adding pages until the index exists. Coordinates of
    /// later shapes are then page pixels, not screen pixels.
    /// </summary>
    public void BeginCachedDrawing(int page, int x, int y, int width, int height)
    {
        while (_pages.Count <= page) _pages.Add(new Vector4[CachePageSize * CachePageSize]);
        _into = _pages[page];
        _intoWidth = _intoHeight = CachePageSize;
        _onPage = true;
        // The region may hold an older picture, which would show through the blending, so it is
        // cleared to transparent. Its neighbours on the page are not touched.
        for (int py = y; py < y + height; py++)
            for (int px = x; px < x + width; px++) _into[py * CachePageSize + px] = Vector4.Zero;
        // Keeps shapes that reach over the edge out of neighbouring pictures.
        _scissor = new Rect(x, y, width, height);
    }

    public void EndCachedDrawing()
    {
        _into = Screen;
        _intoWidth = Width;
        _intoHeight = Height;
        _onPage = false;
        // Any clip set before the cached drawing is gone now and has to be begun again if it is
        // still needed.
        _scissor = null;
    }

    /// <summary>
    /// Copies a page region to the screen pixel for pixel, without scaling, blending as it goes.
    /// Parts outside the screen or the scissor are skipped.
    /// </summary>
    public void DrawCached(int page, int x, int y, int width, int height, int screenX, int screenY)
    {
        PicturesLaid++;
        var src = _pages[page];
        for (int dy = 0; dy < height; dy++)
            for (int dx = 0; dx < width; dx++)
            {
                int sx = screenX + dx, sy = screenY + dy;
                if (sx < 0 || sy < 0 || sx >= Width || sy >= Height || !InScissor(sx, sy)) continue;
                var p = src[(y + dy) * CachePageSize + x + dx];
                ref var d = ref Screen[sy * Width + sx];
                // The page colour already carries its alpha, so it is added as it is. For example,
                // a stored 0.5 at alpha 0.5 over a background of 0.1 gives 0.5 + 0.1 x 0.5 = 0.55.
                d = new Vector4(p.X + d.X * (1 - p.W), p.Y + d.Y * (1 - p.W), p.Z + d.Z * (1 - p.W), 1f);
            }
    }

    // Half an em a character, as the window's measures add up the characters of a run.
    private sealed class RunMeasurer : ITextMeasurer
    {
        public int Version => 0;
        public float LineHeight(float fontSize) => fontSize;
        public float ClusterAdvance(ReadOnlySpan<char> text, int start, int length, float fontSize) => 0.5f * fontSize * length;
    }

    /// <summary>
    /// Tests the pixel's centre, with the far edges left out, so two clips that share an edge never
    /// both take a pixel.
    /// </summary>
    private bool InScissor(int px, int py) =>
        _scissor is not Rect s || (px + 0.5f >= s.X && px + 0.5f < s.XMax && py + 0.5f >= s.Y && py + 0.5f < s.YMax);

    private void Shape(Rect r, Color c)
    {
        // Counted before clipping, so a shape that ends up covering no pixel still counts as
        // drawn.
        if (_onPage) ShapesCached++;
        else ShapesDrawn++;
        // Finds the pixels whose centres lie inside and limits them to the target. A span from
        // 10.5 to 12.5 gives 10 up to but not including 12, so pixels 10 and 11 with centres 10.5
        // and 11.5.
        int x0 = Math.Max(0, (int)MathF.Ceiling(r.X - 0.5f)), x1 = Math.Min(_intoWidth, (int)MathF.Ceiling(r.XMax - 0.5f));
        int y0 = Math.Max(0, (int)MathF.Ceiling(r.Y - 0.5f)), y1 = Math.Min(_intoHeight, (int)MathF.Ceiling(r.YMax - 0.5f));
        for (int py = y0; py < y1; py++)
            for (int px = x0; px < x1; px++)
            {
                if (!InScissor(px, py)) continue;
                ref var d = ref _into[py * _intoWidth + px];
                float a = c.A;
                // On a page the alpha is built up beside the premultiplied colour, so that laying
                // the page later gives the same blend as drawing straight. The screen stays
                // opaque, so its alpha is held at 1.
                d = _onPage
                    ? new Vector4(c.R * a + d.X * (1 - a), c.G * a + d.Y * (1 - a), c.B * a + d.Z * (1 - a), a + d.W * (1 - a))
                    : new Vector4(c.R * a + d.X * (1 - a), c.G * a + d.Y * (1 - a), c.B * a + d.Z * (1 - a), 1f);
            }
    }
}
