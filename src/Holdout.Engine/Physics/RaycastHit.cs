using System.Numerics;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Physics;

/// <summary>
/// Where a ray met a collider. <see cref="Transform"/> and <see cref="GameObject"/> are the collider's root
/// object (a zombie, a barrel, a wall), where game scripts live; the collider's own object, with its own
/// layer (a head, say), is <c>collider.gameObject</c>.
/// </summary>
public struct RaycastHit
{
    internal RaycastHit(Vector3 point, Vector3 normal, float distance, Collider collider)
    {
        this.Point = point;
        this.Normal = normal;
        this.Distance = distance;
        this.Collider = collider;
    }

    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;
    /// <summary>The collider met; null in a hit that met nothing (the default one a failed cast gives back).</summary>
    public Collider? Collider;

    public readonly Rigidbody? Rigidbody => Collider?.AttachedRigidbody;

    public readonly Transform? Transform => Collider?.Transform.Root;

    public readonly GameObject? GameObject => Collider?.Transform.Root.GameObject;
}
