using Holdout.Engine.Assets;

namespace Holdout.DevPages.UiGallery;

/// <summary>Pictures for the gallery, drawn in code: a gauge ring and a nine-slice rounded tile.</summary>
public static class GallerySprites
{
    /// <summary>A white ring, anti-aliased, for radial gauges (tinted by the image).</summary>
    public static Sprite Ring(int size = 256, float thickness = 0.2f)
    {
        var px = new byte[size * size * 4];
        float c = (size - 1) / 2f, outer = size / 2f - 2f, inner = outer * (1f - thickness);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c));
                float a = Math.Clamp(outer - d + 0.5f, 0f, 1f) * Math.Clamp(d - inner + 0.5f, 0f, 1f);
                int i = (y * size + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = 255;
                px[i + 3] = (byte)(a * 255f);
            }
        return new Sprite("gallery_ring", size, size, px);
    }

    /// <summary>A rounded tile with a lighter rim, meant to be nine-sliced with a border of radius + 4.</summary>
    public static Sprite Tile(int size = 48, int radius = 12, int rim = 2)
    {
        var px = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = MathF.Max(0f, MathF.Max(radius - x - 0.5f, x + 0.5f - (size - radius)));
                float dy = MathF.Max(0f, MathF.Max(radius - y - 0.5f, y + 0.5f - (size - radius)));
                float d = MathF.Sqrt(dx * dx + dy * dy); // distance into the rounded corner
                float alpha = Math.Clamp(radius - d + 0.5f, 0f, 1f);
                float edge = MathF.Min(MathF.Min(x + 0.5f, size - x - 0.5f), MathF.Min(y + 0.5f, size - y - 0.5f));
                bool onRim = d > radius - rim || (d <= 0f && edge < rim);
                byte v = onRim ? (byte)255 : (byte)200;
                int i = (y * size + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = v;
                px[i + 3] = (byte)(alpha * 255f);
            }
        return new Sprite("gallery_tile", size, size, px);
    }
}
