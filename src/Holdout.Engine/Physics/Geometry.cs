/*
 * Answers closest-point and distance questions with functions that keep no state. ClosestOnSegment
 * and ClosestOnBox also serve DistanceToShape, which picks one by the shape's kind and subtracts
 * the radius where there is one. Box functions expect the three axes to be unit length and at
 * right angles, because they use dot products directly as box coordinates.
 */
using System.Numerics;

namespace Holdout.Engine.Physics;

/// <summary>Closest-point helpers shared by the contact tests, the overlap test and the swept test.</summary>
internal static class Geometry
{
    /// <summary>
    /// Projects p onto the line and clamps the fraction t to the segment. A segment shorter than
    /// about 1e-6 counts as the point a, which avoids dividing by a length near zero.
    /// </summary>
    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        if (len2 < 1e-12f) return a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Closest points of segments p1-q1 and p2-q2.</summary>
    public static void ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        const float eps = 1e-12f;
        if (a <= eps && e <= eps)
        {
            c1 = p1; c2 = p2; return;
        }
        if (a <= eps)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= eps)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                // denom equals a * e times the squared sine of the angle between the segments, so
                // the test does not depend on their lengths. Near-parallel segments have no single
                // best s, and 0 is taken.
                s = denom > eps * a * e ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // The best t lies off the second segment, so it is pinned to that end and s is
                // solved again for the end point.
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>The point of an oriented box nearest to p (p itself when inside).</summary>
    public static Vector3 ClosestOnBox(in WorldShape box, Vector3 p)
    {
        // Each coordinate along the box's axes is clamped to its half extent. Inside the box
        // nothing is clamped, and the sum gives p back.
        var d = p - box.Center;
        float x = Math.Clamp(Vector3.Dot(d, box.AxisX), -box.HalfExtents.X, box.HalfExtents.X);
        float y = Math.Clamp(Vector3.Dot(d, box.AxisY), -box.HalfExtents.Y, box.HalfExtents.Y);
        float z = Math.Clamp(Vector3.Dot(d, box.AxisZ), -box.HalfExtents.Z, box.HalfExtents.Z);
        return box.Center + box.AxisX * x + box.AxisY * y + box.AxisZ * z;
    }

    /// <summary>Any unit vector at right angles to n.</summary>
    public static Vector3 Perpendicular(Vector3 n)
    {
        // For a unit n, either X is small and Y and Z cannot both be zero, or X is large enough
        // itself, so the vector normalized is never zero. For example, (0, 1, 0) gives (0, 0, -1).
        var t = MathF.Abs(n.X) < 0.57f ? new Vector3(0f, n.Z, -n.Y) : new Vector3(n.Y, -n.X, 0f);
        return Vector3.Normalize(t);
    }

    /// <summary>Distance from p to the shape's surface, 0 or less when p is inside.</summary>
    public static float DistanceToShape(in WorldShape s, Vector3 p)
    {
        switch (s.Kind)
        {
            case ShapeKind.Sphere: return Vector3.Distance(p, s.Center) - s.Radius;
            case ShapeKind.Capsule: return Vector3.Distance(p, ClosestOnSegment(p, s.P0, s.P1)) - s.Radius;
            default:
                var q = ClosestOnBox(s, p);
                float d = Vector3.Distance(p, q);
                if (d > 0f) return d;
                // p is inside or on the surface, so the result is minus the distance to the
                // nearest face: the centre of a box with half extents 1, 2 and 3 gives -1.
                var local = p - s.Center;
                float fx = s.HalfExtents.X - MathF.Abs(Vector3.Dot(local, s.AxisX));
                float fy = s.HalfExtents.Y - MathF.Abs(Vector3.Dot(local, s.AxisY));
                float fz = s.HalfExtents.Z - MathF.Abs(Vector3.Dot(local, s.AxisZ));
                return -MathF.Min(fx, MathF.Min(fy, fz));
        }
    }
}
