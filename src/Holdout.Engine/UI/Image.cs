using System.Numerics;
using Holdout.Engine.Assets;

namespace Holdout.Engine.UI;

/// <summary>
/// A tinted rectangle or sprite, optionally only partly filled (gauges). Without a sprite it is a flat panel
/// with rounded corners and an optional border; with one it is drawn whole, nine-sliced, or cut by the fill.
/// </summary>
public sealed class Image : Graphic
{
    public Sprite sprite;
    public ImageType type = ImageType.Simple;

    /// <summary>Corner radius of a flat panel, in canvas units.</summary>
    public float cornerRadius;

    /// <summary>A border line drawn inside the edge of a flat panel, in canvas units; 0 for none.</summary>
    public float borderWidth;
    public Color borderColor = Color.White;

    /// <summary>The sliced sprite's unstretched borders in sprite pixels: left, top, right, bottom.</summary>
    public Vector4 sliceBorder;

    /// <summary>Canvas units per sprite pixel of the sliced borders.</summary>
    public float sliceScale = 1f;

    /// <summary>Keeps the sprite's proportions, centred in the rectangle, instead of stretching it.</summary>
    public bool preserveAspect;

    public FillMethod fillMethod = FillMethod.Horizontal;
    public FillOrigin fillOrigin = FillOrigin.Default;

    /// <summary>Sweep direction of a radial fill.</summary>
    public bool fillClockwise = true;

    private float _fillAmount = 1f;

    /// <summary>How much of the element is drawn, 0 to 1.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = value < 0f ? 0f : value > 1f ? 1f : value;
    }

    public override void Paint(IUiPainter painter, Rect r, float scaleFactor)
    {
        if (_fillAmount <= 0f) return;
        var col = EffectiveColor;
        if (sprite != null && preserveAspect) r = FitAspect(r, sprite.Width, sprite.Height);

        if (_fillAmount < 1f && fillMethod == FillMethod.Radial360)
        {
            Span<Vector2> rim = stackalloc Vector2[RadialFill.MaxRimPoints];
            var origin = fillOrigin == FillOrigin.Default ? FillOrigin.Top : fillOrigin;
            int n = RadialFill.Build(r, _fillAmount, origin, fillClockwise, rim);
            if (n > 1 && col.a > 0f) painter.FillFan(r.center, rim[..n], col, sprite, r);
            return;
        }

        var drawn = _fillAmount < 1f ? FillRect(r, _fillAmount, fillMethod, fillOrigin) : r;
        if (sprite == null)
        {
            float radius = MathF.Min(cornerRadius * scaleFactor, MathF.Min(drawn.width, drawn.height) / 2f);
            if (col.a > 0f) painter.FillRect(drawn, col, radius);
            if (borderWidth > 0f)
            {
                var bc = borderColor * stateTint;
                painter.StrokeRect(drawn, bc.WithAlpha(bc.a * color.a), radius, MathF.Max(1f, borderWidth * scaleFactor));
            }
            return;
        }
        if (type == ImageType.Sliced) { PaintSliced(painter, drawn, col, scaleFactor); return; }
        if (_fillAmount < 1f)
        {
            // A bar of a picture shows the part of the picture that the bar covers, not the whole picture squeezed.
            float u0 = (drawn.x - r.x) / r.width, u1 = (drawn.xMax - r.x) / r.width;
            float v0 = (drawn.y - r.y) / r.height, v1 = (drawn.yMax - r.y) / r.height;
            var src = new Rect(u0 * sprite.Width, v0 * sprite.Height, (u1 - u0) * sprite.Width, (v1 - v0) * sprite.Height);
            painter.DrawSpriteRegion(sprite, src, drawn, col);
        }
        else painter.DrawSprite(sprite, drawn, col);
    }

    /// <summary>The part of r a horizontal or vertical fill covers.</summary>
    public static Rect FillRect(Rect r, float amount, FillMethod method, FillOrigin origin)
    {
        if (method == FillMethod.Vertical)
        {
            float h = r.height * amount;
            return origin == FillOrigin.Top ? new Rect(r.x, r.y, r.width, h) : new Rect(r.x, r.yMax - h, r.width, h);
        }
        float w = r.width * amount;
        return origin == FillOrigin.Right ? new Rect(r.xMax - w, r.y, w, r.height) : new Rect(r.x, r.y, w, r.height);
    }

    /// <summary>The largest rectangle of the sprite's proportions centred in r.</summary>
    public static Rect FitAspect(Rect r, float spriteWidth, float spriteHeight)
    {
        if (spriteWidth <= 0 || spriteHeight <= 0 || r.width <= 0 || r.height <= 0) return r;
        float aspect = spriteWidth / spriteHeight;
        if (r.width / r.height > aspect)
        {
            float w = r.height * aspect;
            return new Rect(r.x + (r.width - w) / 2f, r.y, w, r.height);
        }
        float h = r.width / aspect;
        return new Rect(r.x, r.y + (r.height - h) / 2f, r.width, h);
    }

    private void PaintSliced(IUiPainter painter, Rect r, Color col, float scaleFactor)
    {
        float sw = sprite.Width, sh = sprite.Height;
        float l = sliceBorder.X, t = sliceBorder.Y, rr = sliceBorder.Z, b = sliceBorder.W;
        float k = sliceScale * scaleFactor;
        float dl = l * k, dt = t * k, dr = rr * k, db = b * k;
        // A rectangle smaller than its borders shrinks them evenly rather than overlapping them.
        if (dl + dr > r.width && dl + dr > 0) { float f = r.width / (dl + dr); dl *= f; dr *= f; }
        if (dt + db > r.height && dt + db > 0) { float f = r.height / (dt + db); dt *= f; db *= f; }
        Span<float> sx = stackalloc float[] { 0, l, sw - rr, sw };
        Span<float> sy = stackalloc float[] { 0, t, sh - b, sh };
        Span<float> dx = stackalloc float[] { r.x, r.x + dl, r.xMax - dr, r.xMax };
        Span<float> dy = stackalloc float[] { r.y, r.y + dt, r.yMax - db, r.yMax };
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                if (sx[i + 1] - sx[i] <= 0 || sy[j + 1] - sy[j] <= 0 || dx[i + 1] - dx[i] <= 0 || dy[j + 1] - dy[j] <= 0) continue;
                painter.DrawSpriteRegion(sprite, new Rect(sx[i], sy[j], sx[i + 1] - sx[i], sy[j + 1] - sy[j]),
                    new Rect(dx[i], dy[j], dx[i + 1] - dx[i], dy[j + 1] - dy[j]), col);
            }
    }
}
