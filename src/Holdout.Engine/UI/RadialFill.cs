using System.Numerics;

namespace Holdout.Engine.UI;

/// <summary>
/// The shape of a radially filled rectangle: a fan from the centre whose rim runs along the rectangle's edge
/// from the origin edge's midpoint, around the corners in the sweep, to where the sweep ends.
/// </summary>
public static class RadialFill
{
    /// <summary>At most the start, four corners and the end.</summary>
    public const int MaxRimPoints = 6;

    /// <summary>Writes the rim into rim (at least MaxRimPoints long) and returns the point count (0 when empty).</summary>
    public static int Build(Rect r, float amount, FillOrigin origin, bool clockwise, Span<Vector2> rim)
    {
        if (amount <= 0f || r.Width <= 0f || r.Height <= 0f) return 0;
        if (amount > 1f) amount = 1f;
        float hw = r.Width / 2f, hh = r.Height / 2f;
        var c = r.Center;
        float start = origin switch { FillOrigin.Right => 90f, FillOrigin.Bottom => 180f, FillOrigin.Left => 270f, _ => 0f };
        float sweep = 360f * amount;
        int n = 0;
        rim[n++] = c + EdgePoint(start, hw, hh);

        // Corners in the order the sweep reaches them; angles are measured clockwise from twelve o'clock.
        Span<float> rel = stackalloc float[4];
        Span<Vector2> corner = stackalloc Vector2[4];
        float a = MathF.Atan2(hw, hh) * 180f / MathF.PI;
        ReadOnlySpan<float> angles = stackalloc float[] { a, 180f - a, 180f + a, 360f - a };
        corner[0] = new Vector2(hw, -hh); corner[1] = new Vector2(hw, hh); corner[2] = new Vector2(-hw, hh); corner[3] = new Vector2(-hw, -hh);
        for (int i = 0; i < 4; i++)
        {
            float d = clockwise ? angles[i] - start : start - angles[i];
            rel[i] = ((d % 360f) + 360f) % 360f;
        }
        for (int pass = 0; pass < 4; pass++)
        {
            int best = -1;
            for (int i = 0; i < 4; i++)
                if (rel[i] > 0f && rel[i] < sweep && (best < 0 || rel[i] < rel[best])) best = i;
            if (best < 0) break;
            rim[n++] = c + corner[best];
            rel[best] = -1f;
        }
        float end = clockwise ? start + sweep : start - sweep;
        rim[n++] = c + EdgePoint(end, hw, hh);
        return n;
    }

    // Where the ray from the centre at this angle (clockwise from up, y down) leaves the rectangle.
    private static Vector2 EdgePoint(float degrees, float hw, float hh)
    {
        float rad = degrees * MathF.PI / 180f;
        float dx = MathF.Sin(rad), dy = -MathF.Cos(rad);
        float tx = MathF.Abs(dx) > 1e-6f ? hw / MathF.Abs(dx) : float.MaxValue;
        float ty = MathF.Abs(dy) > 1e-6f ? hh / MathF.Abs(dy) : float.MaxValue;
        float t = MathF.Min(tx, ty);
        return new Vector2(dx * t, dy * t);
    }
}
