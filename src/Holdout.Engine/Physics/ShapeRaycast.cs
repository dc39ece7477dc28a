/*
 * Cast picks the test by shape kind and adds the inflate radius to the shape's own size, so a
 * swept sphere becomes a plain ray against a larger shape. Direction must be unit length, because
 * the sphere and capsule formulas leave out its squared length. On a miss, t is 0 and the normal
 * is zero.
 */
using System.Numerics;

namespace Holdout.Engine.Physics;

/// <summary>
/// Ray against one shape, optionally grown by a radius (a swept sphere). A ray that starts inside the
/// (grown) shape does not hit it: shots fired from inside a volume pass out of it, and a swept body that
/// already touches a surface leaves that surface to the contact solver.
/// </summary>
internal static class ShapeRaycast
{
    public static bool Cast(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, float inflate, out float t, out Vector3 normal)
    {
        switch (s.Kind)
        {
            case ShapeKind.Sphere: return Sphere(s.Center, s.Radius + inflate, origin, dir, maxDistance, out t, out normal);
            case ShapeKind.Capsule: return Capsule(s.P0, s.P1, s.Radius + inflate, origin, dir, maxDistance, out t, out normal);
            default: return Box(s, inflate, origin, dir, maxDistance, out t, out normal);
        }
    }

    /// <summary>
    /// Solves t² + 2bt + cc = 0 for the nearer root. From 5 units away, aimed at the centre of a
    /// radius 1 sphere, b = -5, cc = 24 and h = 1, giving t = 4.
    /// </summary>
    private static bool Sphere(Vector3 c, float r, Vector3 o, Vector3 d, float maxT, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = default;
        var oc = o - c;
        float cc = oc.LengthSquared() - r * r;
        // Strictly less: a start exactly on the surface still hits at t = 0 unless the ray heads
        // outwards.
        if (cc < 0f) return false;
        float b = Vector3.Dot(oc, d);
        if (b > 0f) return false;
        float h = b * b - cc;
        if (h < 0f) return false;
        t = -b - MathF.Sqrt(h);
        if (t < 0f) t = 0f;
        if (t > maxT) return false;
        normal = Vector3.Normalize(o + d * t - c);
        return true;
    }

    private static bool Capsule(Vector3 a, Vector3 b, float r, Vector3 o, Vector3 d, float maxT, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = default;
        var closest = Geometry.ClosestOnSegment(o, a, b);
        if (Vector3.DistanceSquared(o, closest) < r * r) return false;

        // First entry of the union of the finite cylinder and the two end spheres.
        float best = float.PositiveInfinity;
        var ba = b - a;
        float baba = ba.LengthSquared();
        if (baba > 1e-12f)
        {
            var oa = o - a;
            float bard = Vector3.Dot(ba, d), baoa = Vector3.Dot(ba, oa);
            float rdoa = Vector3.Dot(d, oa), oaoa = oa.LengthSquared();
            // Every term carries a factor baba, which avoids normalising the axis. qa nears 0 when
            // the ray runs along the axis; only the end spheres can then be entered first.
            float qa = baba - bard * bard;
            if (qa > 1e-12f)
            {
                float qb = baba * rdoa - baoa * bard;
                float qc = baba * oaoa - baoa * baoa - r * r * baba;
                float h = qb * qb - qa * qc;
                if (h >= 0f)
                {
                    float tc = (-qb - MathF.Sqrt(h)) / qa;
                    // Position along the axis times its length, so 0 to baba spans the cylinder
                    // between its ends.
                    float y = baoa + tc * bard;
                    if (tc >= 0f && y > 0f && y < baba) best = tc;
                }
            }
        }
        if (Sphere(a, r, o, d, maxT, out float ta, out _) && ta < best) best = ta;
        if (Sphere(b, r, o, d, maxT, out float tb, out _) && tb < best) best = tb;
        if (best > maxT) return false;
        t = best;
        var p = o + d * t;
        var n = p - Geometry.ClosestOnSegment(p, a, b);
        // With a zero radius the hit point lies on the segment itself and gives no direction, so
        // the normal faces back along the ray.
        normal = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : -d;
        return true;
    }

    private static bool Box(in WorldShape s, float inflate, Vector3 o, Vector3 d, float maxT, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = default;
        var rel = o - s.Center;
        float tEnter = float.NegativeInfinity, tExit = float.PositiveInfinity;
        int enterAxis = -1;
        float enterSign = 0f;
        bool inside = true;
        for (int i = 0; i < 3; i++)
        {
            var axis = s.Axis(i);
            // Growing the half extents keeps the corners square rather than rounded.
            float h = WorldShape.Component(s.HalfExtents, i) + inflate;
            float lo = Vector3.Dot(rel, axis);
            float ld = Vector3.Dot(d, axis);
            if (lo < -h || lo > h) inside = false;
            // A ray parallel to this pair of faces never crosses them, so it must already lie
            // between them; skipping also avoids dividing by almost 0.
            if (MathF.Abs(ld) < 1e-12f)
            {
                if (lo < -h || lo > h) return false;
                continue;
            }
            float inv = 1f / ld;
            float t1 = (-h - lo) * inv;
            float t2 = (h - lo) * inv;
            float sign = -1f;
            // Moving along +axis enters through the negative face, hence sign -1. With h = 1, lo =
            // -5 and ld = 1, entry is at 4 and exit at 6; a negative ld swaps them.
            if (t1 > t2) { (t1, t2) = (t2, t1); sign = 1f; }
            if (t1 > tEnter) { tEnter = t1; enterAxis = i; enterSign = sign; }
            if (t2 < tExit) tExit = t2;
            if (tEnter > tExit) return false;
        }
        if (inside || enterAxis < 0 || tEnter < 0f || tEnter > maxT) return false;
        t = tEnter;
        normal = s.Axis(enterAxis) * enterSign;
        return true;
    }
}
