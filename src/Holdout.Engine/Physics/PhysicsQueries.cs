/*
 * Answers ray casts and ball overlaps by walking the world's grid and testing the colliders it
 * yields. Each query validates its input, calls SyncPending so that newly enabled or resized
 * colliders are in the grid, and takes a fresh stamp for the walk. Results gather in a hit array
 * and a candidate list that all calls on the instance share, so two queries must not run at the
 * same time. The public methods copy results out and then clear the scratch, so it does not keep
 * colliders alive.
 */
using System.Numerics;

namespace Holdout.Engine.Physics;

/// <summary>
/// The queries of one world's physics: ray casts (the nearest hit, or every hit nearest first) and overlap
/// spheres. They see colliders where the last fixed step or frame start left them, plus colliders enabled or
/// resized since; <see cref="PhysicsWorld.SyncTransforms"/> brings moved scenery in at once.
/// </summary>
public sealed class PhysicsQueries
{
    private readonly PhysicsWorld _owner;
    private readonly List<Collider> _candidates = new(PhysicsWorld.CandidatesRoom);
    private RaycastHit[] _scratchHits = new RaycastHit[32];
    private int _scratchHitCount;

    internal PhysicsQueries(PhysicsWorld owner) => _owner = owner;

    /// <summary>
    /// The mask holds one bit per layer: layer 3 tests bit 8. The unsigned compare rejects negative
    /// layers and those above 31 in one test; without it the shift would wrap, and layer 32 would
    /// pass as layer 0.
    /// </summary>
    internal static bool Accepts(Collider c, int layerMask, bool hitTriggers)
    {
        if (c.IsTrigger && !hitTriggers) return false;
        int layer = c.GameObject.Layer;
        return (uint)layer <= 31 && (layerMask & (1 << layer)) != 0;
    }

    /// <summary>
    /// An explicit choice in the call wins; the world's setting counts only for UseGlobal.
    /// </summary>
    private bool HitsTriggers(QueryTriggerInteraction q) =>
        q == QueryTriggerInteraction.Collide || (q == QueryTriggerInteraction.UseGlobal && _owner.QueriesHitTriggers);

    /// <summary>
    /// Scales the caller's direction to unit length, so that distances along the ray are world
    /// units: (0, 0, 5) becomes (0, 0, 1). A false result means that the query finds nothing; no
    /// exception is thrown.
    /// </summary>
    private static bool PrepareRay(ref Vector3 direction, float maxDistance)
    {
        // Written as a negated test so that NaN fails too; zero and positive infinity pass.
        if (!(maxDistance >= 0f)) return false;
        float len = direction.Length();
        // Rejects zero and NaN directions, and those so long that their length overflows to
        // infinity.
        if (!(len > 1e-12f) || !float.IsFinite(len)) return false;
        direction /= len;
        return true;
    }

    /// <summary>The nearest collider along the ray; colliders the ray starts inside are not reported.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        if (!PrepareRay(ref direction, maxDistance)) return false;
        _owner.SyncPending();
        // Best starts at the maximum distance and holds the distance of the nearest hit after the
        // walk. BestCollider tells whether there was one, since Best alone cannot.
        var visitor = new RayClosestVisitor
        {
            Origin = origin, Direction = direction, LayerMask = layerMask,
            HitTriggers = HitsTriggers(queryTriggers), Best = maxDistance,
        };
        _owner.Grid.Raycast(origin, direction, maxDistance, _owner.NextStamp(), ref visitor);
        if (visitor.BestCollider == null) return false;
        hit = new RaycastHit(origin + direction * visitor.Best, visitor.BestNormal, visitor.Best, visitor.BestCollider);
        return true;
    }

    /// <summary>
    /// CollectAll hands this object to its visitor, whose hits arrive here in the order of the
    /// walk, not by distance.
    /// </summary>
    internal void AddScratchHit(in RaycastHit h)
    {
        if (_scratchHitCount == _scratchHits.Length) Array.Resize(ref _scratchHits, _scratchHits.Length * 2);
        _scratchHits[_scratchHitCount++] = h;
    }

    /// <summary>
    /// Leaves the sorted hits at the front of the scratch array and returns their count. The caller
    /// has to copy them and clear that many entries.
    /// </summary>
    private int CollectAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction q)
    {
        // Reset before the ray is checked, so a rejected ray cannot leave an earlier count behind.
        _scratchHitCount = 0;
        if (!PrepareRay(ref direction, maxDistance)) return 0;
        _owner.SyncPending();
        var visitor = new RayAllVisitor
        {
            Origin = origin, Direction = direction, LayerMask = layerMask,
            HitTriggers = HitsTriggers(q), MaxDistance = maxDistance, Queries = this,
        };
        _owner.Grid.Raycast(origin, direction, maxDistance, _owner.NextStamp(), ref visitor);
        // Sorting the filled part before any cut is what lets RaycastNonAlloc keep the nearest
        // hits when the caller's array is short.
        SmallSort.Sort(_scratchHits.AsSpan(0, _scratchHitCount), new RaycastHitComparer());
        return _scratchHitCount;
    }

    /// <summary>Every collider along the ray, nearest first (a new array).</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
    {
        int n = CollectAll(origin, direction, maxDistance, layerMask, queryTriggers);
        var result = n == 0 ? Array.Empty<RaycastHit>() : _scratchHits.AsSpan(0, n).ToArray();
        Array.Clear(_scratchHits, 0, n);
        return result;
    }

    /// <summary>The nearest hits along the ray into the caller's array, nearest first; returns how many were written.</summary>
    public int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        int n = CollectAll(origin, direction, maxDistance, layerMask, queryTriggers);
        int count = Math.Min(n, results.Length);
        _scratchHits.AsSpan(0, count).CopyTo(results);
        // Clears all n hits, not just the copied ones: with 10 hits and room for 4, the other 6
        // also hold colliders.
        Array.Clear(_scratchHits, 0, n);
        return count;
    }

    /// <summary>
    /// With an array, accepted colliders go there until it is full; with null, they are packed at
    /// the front of the candidate list. Either way they come in grid order, not by distance.
    /// </summary>
    private int CollectOverlap(Vector3 position, float radius, int layerMask, QueryTriggerInteraction q, Collider[]? into)
    {
        // Negative and NaN radii find nothing, while 0 is allowed and tests a single point.
        if (!(radius >= 0f)) return 0;
        _owner.SyncPending();
        bool triggers = HitsTriggers(q);
        var probe = WorldShape.Sphere(position, radius);
        _candidates.Clear();
        _owner.Grid.Query(probe.Bounds(), _owner.NextStamp(), _candidates);
        int count = 0;
        for (int i = 0; i < _candidates.Count; i++)
        {
            var c = _candidates[i];
            if (!Accepts(c, layerMask, triggers)) continue;
            // The grid was asked about the ball's bounding box, which reaches further at its
            // corners. For radius 1, a shape whose nearest point is offset by (0.9, 0.9, 0) may be
            // a candidate, but it is 1.27 away and is dropped here.
            if (Geometry.DistanceToShape(c.Shape, position) > radius) continue;
            if (into != null)
            {
                // Checked before writing, so an empty array ends the loop with 0 instead of
                // throwing.
                if (count == into.Length) break;
                into[count] = c;
            }
            else _candidates[count] = c;
            count++;
        }
        return count;
    }

    /// <summary>Every collider that overlaps the ball (a new array).</summary>
    public Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = LayerMask.Everything,
        QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
    {
        int n = CollectOverlap(position, radius, layerMask, queryTriggers, null);
        // Entries from n onwards are leftovers of the packing, so only the first n are copied.
        var result = n == 0 ? Array.Empty<Collider>() : _candidates.GetRange(0, n).ToArray();
        _candidates.Clear();
        return result;
    }

    /// <summary>The colliders that overlap the ball into the caller's array; returns how many were written.</summary>
    public int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = LayerMask.Everything,
        QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        int n = CollectOverlap(position, radius, layerMask, queryTriggers, results);
        _candidates.Clear();
        return n;
    }
}
