using System.Numerics;

namespace Holdout.Engine.Physics;

/// <summary>A box: centre and full size in the object's local space, turned and scaled with the transform.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 Center { get => _center; set { _center = value; MarkShapeDirty(); } }

    public Vector3 Size { get => _size; set { _size = Vector3.Abs(value); MarkShapeDirty(); } }

    internal override ShapeKind Kind => ShapeKind.Box;

    internal override void BuildShape(in Matrix4x4 world, Quaternion rotation, Vector3 scale)
    {
        Shape.Kind = ShapeKind.Box;
        Shape.HalfExtents = Vector3.Abs(_size * scale) * 0.5f;
        Shape.Radius = 0f;
        CapsuleHalfLength = 0f;
        Shape.Place(Vector3.Transform(_center, world), rotation, 0f, 1);
    }
}
