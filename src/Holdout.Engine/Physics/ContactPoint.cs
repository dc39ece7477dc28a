using System.Numerics;

namespace Holdout.Engine.Physics;

/// <summary>One point of a collision, seen from the receiving collider: the normal points away from the other collider.</summary>
public readonly struct ContactPoint
{
    public ContactPoint(Vector3 point, Vector3 normal, float separation, Collider thisCollider, Collider otherCollider)
    {
        this.Point = point;
        this.Normal = normal;
        this.Separation = separation;
        this.ThisCollider = thisCollider;
        this.OtherCollider = otherCollider;
    }

    public readonly Vector3 Point;
    public readonly Vector3 Normal;
    /// <summary>Gap between the surfaces at this point; negative when they overlap.</summary>
    public readonly float Separation;
    public readonly Collider ThisCollider;
    public readonly Collider OtherCollider;
}
