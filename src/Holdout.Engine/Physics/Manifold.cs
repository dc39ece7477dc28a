/*
 * Gathers contact points in a fixed array that is reused after Clear, merging points that nearly
 * coincide. FlipNormals and ReduceTo4 work from a given index on, so points added earlier stay
 * untouched. Only the first Count entries are valid; what lies past them is left over.
 */
using System.Numerics;

namespace Holdout.Engine.Physics;

/// <summary>The contact points found between one pair of shapes (at most eight before reduction, four after).</summary>
internal sealed class Manifold
{
    public const int Capacity = 8;
    public readonly ManifoldPoint[] Points = new ManifoldPoint[Capacity];
    public int Count;

    public void Clear() => Count = 0;

    /// <summary>Adds a point unless one almost at the same place is already there (keeps the deeper).</summary>
    public void Add(Vector3 point, Vector3 normal, float separation)
    {
        // 1e-4 is a squared distance, so points closer than 0.01 merge. The deeper one replaces
        // position and normal together, keeping the entry consistent.
        for (int i = 0; i < Count; i++)
        {
            if (Vector3.DistanceSquared(Points[i].Point, point) < 1e-4f)
            {
                if (separation < Points[i].Separation)
                    Points[i] = new ManifoldPoint { Point = point, Normal = normal, Separation = separation };
                return;
            }
        }
        // With eight separate points held, a further one is dropped, though merging above still
        // works.
        if (Count == Capacity) return;
        Points[Count++] = new ManifoldPoint { Point = point, Normal = normal, Separation = separation };
    }

    /// <summary>
    /// Restores the second-to-first direction when the shapes were tested in swapped order.
    /// </summary>
    public void FlipNormals(int from)
    {
        for (int i = from; i < Count; i++) Points[i].Normal = -Points[i].Normal;
    }

    /// <summary>
    /// The limit is inclusive, and overlapping points have negative separation; an empty manifold
    /// gives false.
    /// </summary>
    public bool AnyWithin(float separation)
    {
        for (int i = 0; i < Count; i++) if (Points[i].Separation <= separation) return true;
        return false;
    }

    /// <summary>Keeps four points spanning the patch: the deepest, the farthest from it, then the widest triangle and quad.</summary>
    public void ReduceTo4(int from)
    {
        int n = Count - from;
        // From here on there are at least five points, so the searches below can fill all four
        // places.
        if (n <= 4) return;
        Span<int> keep = stackalloc int[4];
        int deepest = from;
        for (int i = from + 1; i < Count; i++) if (Points[i].Separation < Points[deepest].Separation) deepest = i;
        keep[0] = deepest;
        int far = -1; float farD = -1f;
        for (int i = from; i < Count; i++)
        {
            float d = Vector3.DistanceSquared(Points[i].Point, Points[deepest].Point);
            if (d > farD) { farD = d; far = i; }
        }
        keep[1] = far;
        var a = Points[deepest].Point; var b = Points[far].Point;
        int third = -1; float best = -1f;
        for (int i = from; i < Count; i++)
        {
            // The squared cross product grows with the triangle's area. Starting best at -1
            // accepts an area of 0, so a third point is found even when all lie on one line.
            float area = Vector3.Cross(b - a, Points[i].Point - a).LengthSquared();
            if (area > best && i != deepest && i != far) { best = area; third = i; }
        }
        keep[2] = third;
        var c = Points[third].Point;
        int fourth = -1; best = -1f;
        for (int i = from; i < Count; i++)
        {
            if (i == deepest || i == far || i == third) continue;
            // Scores a point by its distance to the nearest point already kept; the highest score
            // becomes the fourth.
            float d = MathF.Min(Vector3.DistanceSquared(Points[i].Point, a),
                MathF.Min(Vector3.DistanceSquared(Points[i].Point, b), Vector3.DistanceSquared(Points[i].Point, c)));
            if (d > best) { best = d; fourth = i; }
        }
        keep[3] = fourth;
        // Copied out first, since writing straight into Points could overwrite one still to be
        // moved. The deepest ends up at index from.
        Span<ManifoldPoint> kept = stackalloc ManifoldPoint[4];
        for (int k = 0; k < 4; k++) kept[k] = Points[keep[k]];
        for (int k = 0; k < 4; k++) Points[from + k] = kept[k];
        Count = from + 4;
    }
}
