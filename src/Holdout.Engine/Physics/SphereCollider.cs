using System.Numerics;

namespace Holdout.Engine.Physics;

/// <summary>A ball: centre in the object's local space, radius scaled by the largest axis of the world scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    public Vector3 Center { get => _center; set { _center = value; MarkShapeDirty(); } }

    public float Radius { get => _radius; set { _radius = MathF.Max(0f, value); MarkShapeDirty(); } }

    internal override ShapeKind Kind => ShapeKind.Sphere;

    internal override void BuildShape(in Matrix4x4 world, Quaternion rotation, Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        Shape.Kind = ShapeKind.Sphere;
        Shape.Radius = _radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        Shape.HalfExtents = new Vector3(Shape.Radius);
        CapsuleHalfLength = 0f;
        Shape.Place(Vector3.Transform(_center, world), rotation, 0f, 1);
    }
}
