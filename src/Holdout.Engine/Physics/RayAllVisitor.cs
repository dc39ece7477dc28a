/*
 * Filters each visited collider by layer and trigger setting, then casts against its shape. Reach
 * stays at MaxDistance whatever is found, so hits land in the list in visiting order, not by
 * distance.
 */
using System.Numerics;

namespace Holdout.Engine.Physics;

/// <summary>Collects every hit up to the distance into the queries' scratch list.</summary>
internal struct RayAllVisitor : IRayVisitor
{
    public Vector3 Origin, Direction;
    public int LayerMask;
    public bool HitTriggers;
    public float MaxDistance;
    public PhysicsQueries Queries;

    public readonly float Reach => MaxDistance;

    public void Visit(Collider c)
    {
        if (!PhysicsQueries.Accepts(c, LayerMask, HitTriggers)) return;
        if (!ShapeRaycast.Cast(c.Shape, Origin, Direction, MaxDistance, 0f, out float t, out var n)) return;
        Queries.AddScratchHit(new RaycastHit(Origin + Direction * t, n, t, c));
    }
}
