/*
 * Stores a box as its low and high corners, with faces counted as part of it. BroadPhaseGrid grows
 * its overall bounds from Empty through Encapsulate, picks colliders for box queries with
 * Overlaps, and uses ClipRay to reject colliders and shorten the stretch of ray it walks.
 */
using System.Numerics;

namespace Holdout.Engine.Physics;

/// <summary>An axis-aligned box in world space: the broad phase's view of a collider.</summary>
internal struct Aabb
{
    public Vector3 Min;
    public Vector3 Max;

    public Aabb(Vector3 min, Vector3 max) { Min = min; Max = max; }

    /// <summary>
    /// The inverted infinities let the first Encapsulate take over the other box's corners exactly,
    /// since any finite value wins both the min and the max.
    /// </summary>
    public static Aabb Empty => new(new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));

    public static Aabb FromCenter(Vector3 center, Vector3 extents) => new(center - extents, center + extents);

    public readonly bool IsEmpty => Min.X > Max.X;

    public readonly bool Overlaps(in Aabb o) =>
        Min.X <= o.Max.X && Max.X >= o.Min.X &&
        Min.Y <= o.Max.Y && Max.Y >= o.Min.Y &&
        Min.Z <= o.Max.Z && Max.Z >= o.Min.Z;

    public readonly Aabb Expanded(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public void Encapsulate(in Aabb o)
    {
        Min = Vector3.Min(Min, o.Min);
        Max = Vector3.Max(Max, o.Max);
    }

    /// <summary>Clips the ray segment [t0, t1] to the box; false when it passes by.</summary>
    public readonly bool ClipRay(Vector3 origin, Vector3 invDir, ref float t0, ref float t1)
    {
        for (int axis = 0; axis < 3; axis++)
        {
            float o = axis == 0 ? origin.X : axis == 1 ? origin.Y : origin.Z;
            float inv = axis == 0 ? invDir.X : axis == 1 ? invDir.Y : invDir.Z;
            float lo = axis == 0 ? Min.X : axis == 1 ? Min.Y : Min.Z;
            float hi = axis == 0 ? Max.X : axis == 1 ? Max.Y : Max.Z;
            // A zero direction component inverts to infinity, and an origin exactly on a face
            // would then give 0 * infinity, which is NaN. The ray never moves along this axis, so
            // its origin decides alone.
            if (float.IsInfinity(inv))
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            float ta = (lo - o) * inv;
            float tb = (hi - o) * inv;
            if (ta > tb) (ta, tb) = (tb, ta);
            // For a slab from 2 to 4, origin 0 and inv 2, the crossings are 4 and 8, so a segment
            // [0, 10] narrows to [4, 8].
            if (ta > t0) t0 = ta;
            if (tb < t1) t1 = tb;
            if (t0 > t1) return false;
        }
        return true;
    }
}
