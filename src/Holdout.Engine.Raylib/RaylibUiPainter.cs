using System.Numerics;
using Holdout.Engine.Assets;
using Holdout.Engine.UI;
using Raylib_cs;
using Color = Holdout.Engine.Color;
using Rect = Holdout.Engine.UI.Rect;

namespace Holdout.Engine.RaylibBackend;

/// <summary>Draws UI elements with Raylib: rounded rectangles, sprites uploaded once, and text.</summary>
internal sealed class RaylibUiPainter : IUiPainter
{
    private readonly RaylibFonts _fonts;

    public RaylibUiPainter(RaylibFonts fonts) { _fonts = fonts; }

    public void FillRect(Rect r, Color c, float cornerRadius)
    {
        var rec = new Rectangle(r.x, r.y, r.width, r.height);
        var col = ToRl(c);
        if (cornerRadius <= 0.5f) Raylib.DrawRectangleRec(rec, col);
        else
        {
            float roundness = MathF.Min(1f, 2f * cornerRadius / MathF.Max(1f, MathF.Min(r.width, r.height)));
            Raylib.DrawRectangleRounded(rec, roundness, 8, col);
        }
    }

    public void DrawSprite(Sprite sprite, Rect r, Color tint)
    {
        var tex = Texture(sprite);
        var src = new Rectangle(0, 0, tex.Width, tex.Height);
        Raylib.DrawTexturePro(tex, src, new Rectangle(r.x, r.y, r.width, r.height), Vector2.Zero, 0f, ToRl(tint));
    }

    public void DrawText(string text, Rect r, float fontSize, Color c, TextAnchor anchor)
    {
        _fonts.DrawText(text, r, fontSize, ToRl(c), anchor);
    }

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
