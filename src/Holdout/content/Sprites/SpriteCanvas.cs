using Holdout.Engine;
using Holdout.Engine.Assets;

namespace Holdout.Content.Sprites;

/// <summary>A small RGBA pixel canvas for drawing UI pictures in code, with soft (anti-aliased) shapes.</summary>
public sealed class SpriteCanvas
{
    private readonly byte[] _px;

    public SpriteCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        _px = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Blends a colour over a pixel with the given coverage.</summary>
    public void Blend(int x, int y, Color c, float coverage)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height || coverage <= 0f) return;
        int i = (y * Width + x) * 4;
        float a = c.a * MathF.Min(coverage, 1f);
        float da = _px[i + 3] / 255f;
        float oa = a + da * (1 - a);
        if (oa <= 0f) return;
        _px[i] = (byte)((c.r * 255 * a + _px[i] * da * (1 - a)) / oa);
        _px[i + 1] = (byte)((c.g * 255 * a + _px[i + 1] * da * (1 - a)) / oa);
        _px[i + 2] = (byte)((c.b * 255 * a + _px[i + 2] * da * (1 - a)) / oa);
        _px[i + 3] = (byte)(oa * 255);
    }

    /// <summary>Fills every pixel whose centre has a signed distance below zero (soft over one pixel).</summary>
    public void FillShape(Func<float, float, float> signedDistance, Color c)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                float d = signedDistance(x + 0.5f, y + 0.5f);
                if (d < 0.5f) Blend(x, y, c, 0.5f - d);
            }
    }

    public void Circle(float cx, float cy, float r, Color c) =>
        FillShape((x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r, c);

    public void Ring(float cx, float cy, float r, float thickness, Color c, float fromDeg = 0f, float toDeg = 360f) =>
        FillShape((x, y) =>
        {
            float dx = x - cx, dy = y - cy;
            float ang = MathUtil.Wrap360(MathF.Atan2(dx, -dy) * MathUtil.Rad2Deg);
            if (ang < fromDeg || ang > toDeg) return 99f;
            return MathF.Abs(MathF.Sqrt(dx * dx + dy * dy) - r) - thickness / 2f;
        }, c);

    public void Rect(float x0, float y0, float x1, float y1, Color c) =>
        FillShape((x, y) => MathF.Max(MathF.Max(x0 - x, x - x1), MathF.Max(y0 - y, y - y1)), c);

    public Sprite ToSprite(string name) => new(name, Width, Height, (byte[])_px.Clone());
}
