using System.Numerics;
using Holdout.Engine.Assets;
using Holdout.Engine.UI;
using Holdout.Engine.UI.Caching;
using Holdout.Engine.UI.Typography;
using Raylib_cs;
using Color = Holdout.Engine.Color;
using Rect = Holdout.Engine.UI.Rect;

namespace Holdout.Engine.RaylibBackend;

/// <summary>
/// Draws UI elements with Raylib: rounded rectangles and outlines, sprites uploaded once (whole, by region
/// or as a textured fan for radial gauges), scissor clipping for masks, and text through the font library.
/// It also keeps the cache pages of finished interface pictures: render textures drawn into with the colour
/// premultiplied by its coverage, and laid back over the screen pixel for pixel with point sampling.
/// </summary>
internal sealed class RaylibUiPainter : IUiCacheTarget, IDisposable
{
    private const int Page_Size = 2048;
    private const int Pages_MAX = 2;
    private const int GL_SRC_ALPHA = 0x0302, GL_ONE_MINUS_SRC_ALPHA = 0x0303, GL_ONE = 1, GL_FUNC_ADD = 0x8006;

    private readonly RaylibFonts _fonts;
    private readonly DrawCounters _counters;
    private readonly List<RenderTexture2D> _pages = new();
    private bool _premultiplied, _pagesMade;
    private Shader? _blit;

    // Pictures are laid as they are, with no tint or vertex colour to multiply in: on the software renderer
    // that makes laying the menu's pictures about a tenth cheaper.
    private const string Blit_Fragment = @"#version 330
in vec2 fragTexCoord;
uniform sampler2D texture0;
out vec4 finalColor;
void main() { finalColor = texture(texture0, fragTexCoord); }
";

    public RaylibUiPainter(RaylibFonts fonts, DrawCounters counters)
    {
        _fonts = fonts;
        _counters = counters;
    }

    public void FillRect(Rect r, Color c, float cornerRadius)
    {
        Straight_Alpha();
        var rec = new Rectangle(r.X, r.Y, r.Width, r.Height);
        var col = ToRl(c);
        _counters.Texture(_fonts.ShapesTextureId, cornerRadius <= 0.5f ? 2 : 2 + 4 * Segments(cornerRadius));
        if (cornerRadius <= 0.5f) Raylib.DrawRectangleRec(rec, col);
        else Raylib.DrawRectangleRounded(rec, Roundness(r, cornerRadius), Segments(cornerRadius), col);
    }

    public void StrokeRect(Rect r, Color c, float cornerRadius, float thickness)
    {
        Straight_Alpha();
        if (thickness <= 0f || r.Width <= 0f || r.Height <= 0f) return;
        var col = ToRl(c);
        _counters.Texture(_fonts.ShapesTextureId, 8);
        // Raylib strokes outside the rectangle; inset it so the line lies within the element's edge.
        float t = MathF.Min(thickness, MathF.Min(r.Width, r.Height) / 2f);
        var inner = new Rectangle(r.X + t, r.Y + t, r.Width - 2 * t, r.Height - 2 * t);
        float radius = MathF.Max(0f, cornerRadius - t);
        if (cornerRadius <= 0.5f) Raylib.DrawRectangleLinesEx(new Rectangle(r.X, r.Y, r.Width, r.Height), t, col);
        else Raylib.DrawRectangleRoundedLinesEx(inner, Roundness(new Rect(0, 0, inner.Width, inner.Height), radius), Segments(cornerRadius), t, col);
    }

    private static float Roundness(Rect r, float radius) =>
        MathF.Min(1f, 2f * radius / MathF.Max(1f, MathF.Min(r.Width, r.Height)));

    private static int Segments(float radius) => Math.Clamp((int)(radius / 2f), 4, 16);

    public void DrawSprite(Sprite sprite, Rect r, Color tint)
    {
        Straight_Alpha();
        var tex = Texture(sprite);
        _counters.Texture(tex.Id, 2);
        var src = new Rectangle(0, 0, tex.Width, tex.Height);
        Raylib.DrawTexturePro(tex, src, new Rectangle(r.X, r.Y, r.Width, r.Height), Vector2.Zero, 0f, ToRl(tint));
    }

    public void DrawSpriteRegion(Sprite sprite, Rect source, Rect r, Color tint)
    {
        Straight_Alpha();
        var tex = Texture(sprite);
        _counters.Texture(tex.Id, 2);
        Raylib.DrawTexturePro(tex, new Rectangle(source.X, source.Y, source.Width, source.Height),
            new Rectangle(r.X, r.Y, r.Width, r.Height), Vector2.Zero, 0f, ToRl(tint));
    }

    public void FillFan(Vector2 center, ReadOnlySpan<Vector2> rim, Color color, Sprite? sprite, Rect spriteRect)
    {
        Straight_Alpha();
        if (rim.Length < 2) return;
        var col = ToRl(color);
        _counters.Texture(sprite == null ? _fonts.ShapesTextureId : Texture(sprite).Id, rim.Length - 1);
        if (sprite == null)
        {
            for (int i = 0; i + 1 < rim.Length; i++)
            {
                var (a, b) = CounterClockwise(center, rim[i], rim[i + 1]);
                Raylib.DrawTriangle(center, a, b, col);
            }
            return;
        }
        var tex = Texture(sprite);
        // Raylib keeps a texture across a batch only in quad mode; each triangle is a quad with a doubled corner.
        Rlgl.CheckRenderBatchLimit(4 * rim.Length);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        for (int i = 0; i + 1 < rim.Length; i++)
        {
            var (a, b) = CounterClockwise(center, rim[i], rim[i + 1]);
            Vertex(center, spriteRect);
            Vertex(a, spriteRect);
            Vertex(b, spriteRect);
            Vertex(b, spriteRect);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 p, Rect uvRect)
    {
        Rlgl.TexCoord2f((p.X - uvRect.X) / uvRect.Width, (p.Y - uvRect.Y) / uvRect.Height);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    // Raylib culls back faces: its front faces turn anticlockwise on screen, a negative cross product with y down.
    private static (Vector2, Vector2) CounterClockwise(Vector2 c, Vector2 a, Vector2 b)
    {
        float cross = (a.X - c.X) * (b.Y - c.Y) - (a.Y - c.Y) * (b.X - c.X);
        return cross > 0f ? (b, a) : (a, b);
    }

    public void BeginClip(Rect r) =>
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));

    public void EndClip() => Raylib.EndScissorMode();

    // The host saves screenshots before it ends the frame, so batched UI must reach the screen by then.
    public void Flush()
    {
        Straight_Alpha();
        Rlgl.DrawRenderBatchActive();
    }

    public int CachePageSize => Page_Size;
    /// <summary>The pages, made on first asking; none where the driver cannot make them, and then nothing is cached.</summary>
    public int CachePagesMax
    {
        get
        {
            if (!_pagesMade) Make_Pages();
            return _pages.Count;
        }
    }
    public int CacheVersion => _fonts.Library.Version;
    public int TargetWidth => Raylib.GetScreenWidth();
    public int TargetHeight => Raylib.GetScreenHeight();

    public void BeginCachedDrawing(int page, int x, int y, int width, int height)
    {
        Straight_Alpha();
        Raylib.BeginTextureMode(_pages[page]);
        Raylib.BeginScissorMode(x, y, width, height);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        // The colour lands weighted by its coverage and the coverage adds up as on glass: the page holds the
        // picture premultiplied, which laid over the screen gives what drawing the parts there would have.
        Rlgl.SetBlendFactorsSeparate(GL_SRC_ALPHA, GL_ONE_MINUS_SRC_ALPHA, GL_ONE, GL_ONE_MINUS_SRC_ALPHA, GL_FUNC_ADD, GL_FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        _counters.Mesh(0);
    }

    // A page is colour alone: the interface draws without depth, and on the software renderer a depth buffer
    // of a page's size would be 16 MB of memory for nothing.
    private void Make_Pages()
    {
        _pagesMade = true;
        Rlgl.DrawRenderBatchActive();
        for (int i = 0; i < Pages_MAX; i++)
        {
            if (!Try_New_Page(out var rt))
            {
                Holdout.Engine.Runtime.Log.Warning("the interface cache pages could not be made; the interface is drawn directly");
                foreach (var made in _pages) Raylib.UnloadRenderTexture(made);
                _pages.Clear();
                return;
            }
            _pages.Add(rt);
        }
    }

    private static unsafe bool Try_New_Page(out RenderTexture2D rt)
    {
        rt = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        Rlgl.EnableFramebuffer(rt.Id);
        rt.Texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, Page_Size, Page_Size, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = Page_Size,
            Height = Page_Size,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Rlgl.FramebufferAttach(rt.Id, rt.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(rt.Id);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            Raylib.UnloadRenderTexture(rt);
            return false;
        }
        Raylib.SetTextureFilter(rt.Texture, TextureFilter.Point);
        return true;
    }

    public void EndCachedDrawing()
    {
        Raylib.EndBlendMode();
        Raylib.EndScissorMode();
        Raylib.EndTextureMode();
    }

    public void DrawCached(int page, int x, int y, int width, int height, int screenX, int screenY)
    {
        var tex = _pages[page].Texture;
        if (!_premultiplied)
        {
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            _blit ??= Raylib.LoadShaderFromMemory(null, Blit_Fragment);
            Raylib.BeginShaderMode(_blit.Value);
            _premultiplied = true;
        }
        _counters.Texture(tex.Id, 2);
        // A render texture's rows run bottom up.
        float s = Page_Size;
        float u0 = x / s, u1 = (x + width) / s, vTop = (s - y) / s, vBottom = (s - y - height) / s;
        float x0 = screenX, y0 = screenY, x1 = screenX + width, y1 = screenY + height;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.TexCoord2f(u0, vTop);
        Rlgl.Vertex2f(x0, y0);
        Rlgl.TexCoord2f(u0, vBottom);
        Rlgl.Vertex2f(x0, y1);
        Rlgl.TexCoord2f(u1, vBottom);
        Rlgl.Vertex2f(x1, y1);
        Rlgl.TexCoord2f(u1, vTop);
        Rlgl.Vertex2f(x1, y0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // Pictures are laid premultiplied; anything drawn directly goes back to ordinary blending first.
    private void Straight_Alpha()
    {
        if (!_premultiplied) return;
        if (_blit != null) Raylib.EndShaderMode();
        Raylib.EndBlendMode();
        _premultiplied = false;
    }

    public void Dispose()
    {
        foreach (var rt in _pages) Raylib.UnloadRenderTexture(rt);
        _pages.Clear();
        if (_blit != null) Raylib.UnloadShader(_blit.Value);
        _blit = null;
    }

    public ITextMeasurer TextMeasurer => _fonts.Measurer;

    public void DrawTextRun(ReadOnlySpan<char> text, int start, int length, Vector2 topLeft, float fontSize, Color color, string? locale)
    {
        Straight_Alpha();
        _fonts.DrawRun(text, start, length, topLeft, fontSize, ToRl(color), locale);
    }

    public void DrawText(string text, Rect r, float fontSize, Color c, TextAnchor anchor) =>
        TextPainter.Paint(this, text, r, fontSize, c, anchor);

    private static unsafe Texture2D Texture(Sprite sprite)
    {
        if (sprite.BackendHandle is Texture2D t) return t;
        fixed (byte* p = sprite.Rgba)
        {
            var img = new Raylib_cs.Image
            {
                Data = p,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            t = Raylib.LoadTextureFromImage(img);
        }
        Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
        sprite.BackendHandle = t;
        return t;
    }

    public static Raylib_cs.Color ToRl(Color c) => new(c.R8, c.G8, c.B8, c.A8);
}
