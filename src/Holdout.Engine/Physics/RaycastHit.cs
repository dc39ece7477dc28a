using System.Numerics;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Physics;

/// <summary>
/// Where a ray met a collider. <see cref="transform"/> and <see cref="gameObject"/> are the collider's root
/// object (a zombie, a barrel, a wall), where game scripts live; the collider's own object, with its own
/// layer (a head, say), is <c>collider.gameObject</c>.
/// </summary>
public struct RaycastHit
{
    internal RaycastHit(Vector3 point, Vector3 normal, float distance, Collider collider)
    {
        this.point = point;
        this.normal = normal;
        this.distance = distance;
        this.collider = collider;
    }

    public Vector3 point;
    public Vector3 normal;
    public float distance;
    public Collider collider;

    public readonly Rigidbody rigidbody => collider?.attachedRigidbody;

    public readonly Transform transform => collider?.transform.root;

    public readonly GameObject gameObject => collider?.transform.root.gameObject;
}
