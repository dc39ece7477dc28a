using System.Numerics;
using Holdout.Engine.Assets;

namespace Holdout.Engine.UI;

/// <summary>
/// A tinted rectangle or sprite, optionally only partly filled (gauges). Without a sprite it is a flat panel
/// with rounded corners and an optional border; with one it is drawn whole, nine-sliced, or cut by the fill.
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>Corner radius of a flat panel, in canvas units.</summary>
    public float CornerRadius { get; set; }

    /// <summary>A border line drawn inside the edge of a flat panel, in canvas units; 0 for none.</summary>
    public float BorderWidth { get; set; }
    public Color BorderColor { get; set; } = Color.White;

    /// <summary>The sliced sprite's unstretched borders in sprite pixels: left, top, right, bottom.</summary>
    public Vector4 SliceBorder { get; set; }

    /// <summary>Canvas units per sprite pixel of the sliced borders.</summary>
    public float SliceScale { get; set; } = 1f;

    /// <summary>Keeps the sprite's proportions, centred in the rectangle, instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Default;

    /// <summary>Sweep direction of a radial fill.</summary>
    public bool FillClockwise { get; set; } = true;

    private float _fillAmount = 1f;

    /// <summary>How much of the element is drawn, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = value < 0f ? 0f : value > 1f ? 1f : value;
    }

    public override void Paint(IUiPainter painter, Rect screenRect, float scaleFactor)
    {
        if (_fillAmount <= 0f) return;
        var col = EffectiveColor;
        if (Sprite != null && PreserveAspect) screenRect = FitAspect(screenRect, Sprite.Width, Sprite.Height);

        if (_fillAmount < 1f && FillMethod == FillMethod.Radial360)
        {
            Span<Vector2> rim = stackalloc Vector2[RadialFill.MaxRimPoints];
            var origin = FillOrigin == FillOrigin.Default ? FillOrigin.Top : FillOrigin;
            int n = RadialFill.Build(screenRect, _fillAmount, origin, FillClockwise, rim);
            if (n > 1 && col.A > 0f) painter.FillFan(screenRect.Center, rim[..n], col, Sprite, screenRect);
            return;
        }

        var drawn = _fillAmount < 1f ? FillRect(screenRect, _fillAmount, FillMethod, FillOrigin) : screenRect;
        if (Sprite == null)
        {
            float radius = MathF.Min(CornerRadius * scaleFactor, MathF.Min(drawn.Width, drawn.Height) / 2f);
            if (col.A > 0f) painter.FillRect(drawn, col, radius);
            if (BorderWidth > 0f)
            {
                var bc = BorderColor * StateTint;
                painter.StrokeRect(drawn, bc.WithAlpha(bc.A * Color.A), radius, MathF.Max(1f, BorderWidth * scaleFactor));
            }
            return;
        }
        if (Type == ImageType.Sliced) { PaintSliced(painter, Sprite, drawn, col, scaleFactor); return; }
        if (_fillAmount < 1f)
        {
            // A bar of a picture shows the part of the picture that the bar covers, not the whole picture squeezed.
            float u0 = (drawn.X - screenRect.X) / screenRect.Width, u1 = (drawn.XMax - screenRect.X) / screenRect.Width;
            float v0 = (drawn.Y - screenRect.Y) / screenRect.Height, v1 = (drawn.YMax - screenRect.Y) / screenRect.Height;
            var src = new Rect(u0 * Sprite.Width, v0 * Sprite.Height, (u1 - u0) * Sprite.Width, (v1 - v0) * Sprite.Height);
            painter.DrawSpriteRegion(Sprite, src, drawn, col);
        }
        else painter.DrawSprite(Sprite, drawn, col);
    }

    /// <summary>The part of r a horizontal or vertical fill covers.</summary>
    public static Rect FillRect(Rect r, float amount, FillMethod method, FillOrigin origin)
    {
        if (method == FillMethod.Vertical)
        {
            float h = r.Height * amount;
            return origin == FillOrigin.Top ? new Rect(r.X, r.Y, r.Width, h) : new Rect(r.X, r.YMax - h, r.Width, h);
        }
        float w = r.Width * amount;
        return origin == FillOrigin.Right ? new Rect(r.XMax - w, r.Y, w, r.Height) : new Rect(r.X, r.Y, w, r.Height);
    }

    /// <summary>The largest rectangle of the sprite's proportions centred in r.</summary>
    public static Rect FitAspect(Rect r, float spriteWidth, float spriteHeight)
    {
        if (spriteWidth <= 0 || spriteHeight <= 0 || r.Width <= 0 || r.Height <= 0) return r;
        float aspect = spriteWidth / spriteHeight;
        if (r.Width / r.Height > aspect)
        {
            float w = r.Height * aspect;
            return new Rect(r.X + (r.Width - w) / 2f, r.Y, w, r.Height);
        }
        float h = r.Width / aspect;
        return new Rect(r.X, r.Y + (r.Height - h) / 2f, r.Width, h);
    }

    private void PaintSliced(IUiPainter painter, Sprite sprite, Rect r, Color col, float scaleFactor)
    {
        float sw = sprite.Width, sh = sprite.Height;
        float l = SliceBorder.X, t = SliceBorder.Y, rr = SliceBorder.Z, b = SliceBorder.W;
        float k = SliceScale * scaleFactor;
        float dl = l * k, dt = t * k, dr = rr * k, db = b * k;
        // A rectangle smaller than its borders shrinks them evenly rather than overlapping them.
        if (dl + dr > r.Width && dl + dr > 0) { float f = r.Width / (dl + dr); dl *= f; dr *= f; }
        if (dt + db > r.Height && dt + db > 0) { float f = r.Height / (dt + db); dt *= f; db *= f; }
        Span<float> sx = stackalloc float[] { 0, l, sw - rr, sw };
        Span<float> sy = stackalloc float[] { 0, t, sh - b, sh };
        Span<float> dx = stackalloc float[] { r.X, r.X + dl, r.XMax - dr, r.XMax };
        Span<float> dy = stackalloc float[] { r.Y, r.Y + dt, r.YMax - db, r.YMax };
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                if (sx[i + 1] - sx[i] <= 0 || sy[j + 1] - sy[j] <= 0 || dx[i + 1] - dx[i] <= 0 || dy[j + 1] - dy[j] <= 0) continue;
                painter.DrawSpriteRegion(sprite, new Rect(sx[i], sy[j], sx[i + 1] - sx[i], sy[j + 1] - sy[j]),
                    new Rect(dx[i], dy[j], dx[i + 1] - dx[i], dy[j + 1] - dy[j]), col);
            }
    }
}
