using System.Numerics;

namespace Holdout.Engine.Physics;

/// <summary>One point of a collision, seen from the receiving collider: the normal points away from the other collider.</summary>
public readonly struct ContactPoint
{
    public ContactPoint(Vector3 point, Vector3 normal, float separation, Collider thisCollider, Collider otherCollider)
    {
        this.point = point;
        this.normal = normal;
        this.separation = separation;
        this.thisCollider = thisCollider;
        this.otherCollider = otherCollider;
    }

    public readonly Vector3 point;
    public readonly Vector3 normal;
    /// <summary>Gap between the surfaces at this point; negative when they overlap.</summary>
    public readonly float separation;
    public readonly Collider thisCollider;
    public readonly Collider otherCollider;
}
