using System.Numerics;

namespace Holdout.Engine.Physics;

/// <summary>Keeps the nearest hit; its reach shrinks with every hit so the walk ends early.</summary>
internal struct RayClosestVisitor : IRayVisitor
{
    public Vector3 Origin, Direction;
    public int LayerMask;
    public bool HitTriggers;
    public float Best;
    public Vector3 BestNormal;
    public Collider BestCollider;

    public readonly float Reach => Best;

    public void Visit(Collider c)
    {
        if (!PhysicsQueries.Accepts(c, LayerMask, HitTriggers)) return;
        if (!ShapeRaycast.Cast(c.Shape, Origin, Direction, Best, 0f, out float t, out var n)) return;
        if (t > Best || (t == Best && BestCollider != null && c.Uid > BestCollider.Uid)) return;
        Best = t;
        BestNormal = n;
        BestCollider = c;
    }
}
