/*
 * Turns two world-space shapes into contact points appended to a caller's manifold. Collide orders
 * the pair by kind and hands it to one routine per combination, with box against box going to
 * BoxBoxContacts. The capsule routines reduce their work to balls placed along the capsule's core
 * segment, so Spheres and SphereBox do the distance arithmetic for them. Collide only adds points,
 * so the caller clears the manifold first when it wants a single pair, as Overlap does.
 */
using System.Numerics;

namespace Holdout.Engine.Physics;

/// <summary>
/// Contact points between two shapes that touch or lie within a margin of each other. Normals point from
/// the second shape to the first; a negative separation is a penetration depth.
/// </summary>
internal static class Narrowphase
{
    public static void Collide(in WorldShape a, in WorldShape b, float margin, Manifold m)
    {
        // The switch below handles only a.Kind <= b.Kind and relies on sphere, capsule, box being
        // the order of the kinds. The swapped call cannot swap again, so the recursion is one
        // level deep.
        if (a.Kind > b.Kind)
        {
            // Only points added by the swapped call have reversed normals, so the flip starts here
            // and spares points that were already in the manifold.
            int from = m.Count;
            Collide(b, a, margin, m);
            m.FlipNormals(from);
            return;
        }
        switch (a.Kind)
        {
            case ShapeKind.Sphere:
                if (b.Kind == ShapeKind.Sphere) Spheres(a.Center, a.Radius, b.Center, b.Radius, margin, m);
                else if (b.Kind == ShapeKind.Capsule) Spheres(a.Center, a.Radius, Geometry.ClosestOnSegment(a.Center, b.P0, b.P1), b.Radius, margin, m);
                else SphereBox(a.Center, a.Radius, b, margin, m);
                break;
            case ShapeKind.Capsule:
                if (b.Kind == ShapeKind.Capsule) Capsules(a, b, margin, m);
                else CapsuleBox(a, b, margin, m);
                break;
            default:
                BoxBoxContacts.Collide(a, b, margin, m);
                break;
        }
    }

    /// <summary>True when the shapes overlap (touching counts).</summary>
    public static bool Overlap(in WorldShape a, in WorldShape b, Manifold scratch)
    {
        // Whatever the scratch manifold held is lost, so a caller must have finished with its
        // earlier points.
        scratch.Clear();
        Collide(a, b, 0f, scratch);
        return scratch.AnyWithin(0f);
    }

    /// <summary>
    /// The point lies midway between the two surfaces along the normal. With centres 3 apart and
    /// radii 1 and 1.5, sep is 0.5 and the point is 1.5 + 0.25 = 1.75 from cb. SphereBox uses the
    /// same midpoint rule.
    /// </summary>
    private static void Spheres(Vector3 ca, float ra, Vector3 cb, float rb, float margin, Manifold m)
    {
        var d = ca - cb;
        float dist2 = d.LengthSquared();
        float reach = ra + rb + margin;
        if (dist2 > reach * reach) return;
        float dist = MathF.Sqrt(dist2);
        // Coincident centres give no direction, and dividing by a zero distance would give NaN, so
        // up is used instead.
        var n = dist > 1e-6f ? d / dist : Vector3.UnitY;
        float sep = dist - ra - rb;
        m.Add(cb + n * (rb + sep * 0.5f), n, sep);
    }

    private static void SphereBox(Vector3 c, float r, in WorldShape box, float margin, Manifold m)
    {
        var rel = c - box.Center;
        // The centre in the box's own axes, where the nearest point of the box is a clamp per
        // axis. Math.Clamp throws if a half extent is negative.
        float lx = Vector3.Dot(rel, box.AxisX), ly = Vector3.Dot(rel, box.AxisY), lz = Vector3.Dot(rel, box.AxisZ);
        var h = box.HalfExtents;
        float cx = Math.Clamp(lx, -h.X, h.X), cy = Math.Clamp(ly, -h.Y, h.Y), cz = Math.Clamp(lz, -h.Z, h.Z);
        // A clamp that changed any coordinate means the centre is outside. Otherwise the nearest
        // point would be the centre itself and give no normal, so the face search below takes
        // over.
        if (cx != lx || cy != ly || cz != lz)
        {
            var surface = box.Center + box.AxisX * cx + box.AxisY * cy + box.AxisZ * cz;
            var d = c - surface;
            float dist = d.Length();
            if (dist > r + margin) return;
            var n = dist > 1e-7f ? d / dist : box.AxisY;
            float sep = dist - r;
            m.Add(surface + n * (sep * 0.5f), n, sep);
            return;
        }
        // Centre inside: leave through the nearest face.
        float fx = h.X - MathF.Abs(lx), fy = h.Y - MathF.Abs(ly), fz = h.Z - MathF.Abs(lz);
        Vector3 normal; float depth; Vector3 face;
        if (fx <= fy && fx <= fz)
        {
            float s = lx >= 0f ? 1f : -1f;
            normal = box.AxisX * s; depth = fx;
            face = box.Center + box.AxisX * (s * h.X) + box.AxisY * ly + box.AxisZ * lz;
        }
        else if (fy <= fz)
        {
            float s = ly >= 0f ? 1f : -1f;
            normal = box.AxisY * s; depth = fy;
            face = box.Center + box.AxisX * lx + box.AxisY * (s * h.Y) + box.AxisZ * lz;
        }
        else
        {
            float s = lz >= 0f ? 1f : -1f;
            normal = box.AxisZ * s; depth = fz;
            face = box.Center + box.AxisX * lx + box.AxisY * ly + box.AxisZ * (s * h.Z);
        }
        // The whole ball has to leave, so the radius adds to the depth. With half extents (1, 2,
        // 3), a centre at local (0.8, 0, 0) and radius 0.5, fx is 0.2, sepIn is -0.7 and the point
        // lies at x = 1 - 0.35 = 0.65.
        float sepIn = -(depth + r);
        m.Add(face + normal * (sepIn * 0.5f), normal, sepIn);
    }

    private static void Capsules(in WorldShape a, in WorldShape b, float margin, Manifold m)
    {
        int from = m.Count;
        Geometry.ClosestSegmentSegment(a.P0, a.P1, b.P0, b.P1, out var ca, out var cb);
        Spheres(ca, a.Radius, cb, b.Radius, margin, m);

        // Side by side, one point would let them roll over each other: add the ends.
        var da = a.P1 - a.P0;
        var db = b.P1 - b.P0;
        float la = da.LengthSquared(), lb = db.LengthSquared();
        if (la < 1e-8f || lb < 1e-8f) return;
        // The squared cross product is la * lb * sin², so this goes on only when sin is at most
        // 0.1, an angle of about 6 degrees. Crossed capsules keep their single closest point.
        if (Vector3.Cross(da, db).LengthSquared() > 0.01f * la * lb) return;
        Spheres(a.P0, a.Radius, Geometry.ClosestOnSegment(a.P0, b.P0, b.P1), b.Radius, margin, m);
        Spheres(a.P1, a.Radius, Geometry.ClosestOnSegment(a.P1, b.P0, b.P1), b.Radius, margin, m);
        Spheres(Geometry.ClosestOnSegment(b.P0, a.P0, a.P1), a.Radius, b.P0, b.Radius, margin, m);
        Spheres(Geometry.ClosestOnSegment(b.P1, a.P0, a.P1), a.Radius, b.P1, b.Radius, margin, m);
        m.ReduceTo4(from);
    }

    private static void CapsuleBox(in WorldShape cap, in WorldShape box, float margin, Manifold m)
    {
        int from = m.Count;
        SphereBox(cap.P0, cap.Radius, box, margin, m);
        SphereBox(cap.P1, cap.Radius, box, margin, m);

        // The segment's point nearest the box, by alternating projections (both sets are convex).
        var s = (cap.P0 + cap.P1) * 0.5f;
        for (int i = 0; i < 8; i++)
        {
            var q = Geometry.ClosestOnBox(box, s);
            var next = Geometry.ClosestOnSegment(q, cap.P0, cap.P1);
            if (Vector3.DistanceSquared(next, s) < 1e-10f) { s = next; break; }
            s = next;
        }
        float len2 = Vector3.DistanceSquared(cap.P0, cap.P1);
        float nearEnd = MathF.Min(Vector3.DistanceSquared(s, cap.P0), Vector3.DistanceSquared(s, cap.P1));
        // The third ball is added when it is more than 5% of the core length from both ends
        // (0.0025 is 0.05 squared), or when neither end found a contact. A capsule laid across a
        // narrow box, with both ends overhanging, gets its contact only here.
        if (nearEnd > 0.0025f * len2 || m.Count == from) SphereBox(s, cap.Radius, box, margin, m);
        m.ReduceTo4(from);
    }
}
