using System.Numerics;
using Holdout.Engine.Runtime;

namespace Holdout.Engine.Physics;

/// <summary>
/// Ray casts, overlaps and settings of the running world's physics, for components.
/// Rays report the colliders they enter: a collider the ray starts inside is not reported, and triggers are
/// reported unless <see cref="QueriesHitTriggers"/> is false or the call says otherwise.
/// </summary>
public static class Physics
{
    private static PhysicsWorld Current => PhysicsWorld.Of(World.Running);

    public static Vector3 Gravity
    {
        get => Current.Gravity;
        set => Current.Gravity = value;
    }

    /// <summary>Whether queries report trigger colliders when they do not say (true by default).</summary>
    public static bool QueriesHitTriggers
    {
        get => Current.QueriesHitTriggers;
        set => Current.QueriesHitTriggers = value;
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Current.Queries.Raycast(origin, direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Current.Queries.Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Every hit along the ray, nearest first, in a new array.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Current.Queries.RaycastAll(origin, direction, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>The nearest hits along the ray, nearest first, into the caller's array; returns the count.</summary>
    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Current.Queries.RaycastNonAlloc(origin, direction, results, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Every collider touching or inside the ball, in a new array.</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = LayerMask.Everything,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Current.Queries.OverlapSphere(position, radius, layerMask, queryTriggerInteraction);

    /// <summary>The colliders touching or inside the ball, into the caller's array; returns the count.</summary>
    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = LayerMask.Everything,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Current.Queries.OverlapSphereNonAlloc(position, radius, results, layerMask, queryTriggerInteraction);

    /// <summary>Colliders of these two layers pass through each other (ray casts still see both).</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => Current.IgnoreLayerCollision(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => Current.GetIgnoreLayerCollision(layer1, layer2);

    /// <summary>Makes queries see transforms moved by code since the last fixed step or frame start.</summary>
    public static void SyncTransforms() => Current.SyncTransforms();
}
