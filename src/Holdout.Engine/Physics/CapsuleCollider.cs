using System.Numerics;

namespace Holdout.Engine.Physics;

/// <summary>
/// A capsule: a cylinder with round ends, its total height (ends included) along one local axis.
/// The height scales with that axis; the radius with the larger of the other two.
/// A height under twice the radius makes a ball.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleDirection _direction = CapsuleDirection.Y;

    public Vector3 Center { get => _center; set { _center = value; MarkShapeDirty(); } }

    public float Radius { get => _radius; set { _radius = MathF.Max(0f, value); MarkShapeDirty(); } }

    public float Height { get => _height; set { _height = MathF.Max(0f, value); MarkShapeDirty(); } }

    public CapsuleDirection Direction { get => _direction; set { _direction = value; MarkShapeDirty(); } }

    internal override ShapeKind Kind => ShapeKind.Capsule;

    internal override void BuildShape(in Matrix4x4 world, Quaternion rotation, Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        int axis = (int)_direction;
        float along = WorldShape.Component(s, axis);
        float across = axis switch
        {
            0 => MathF.Max(s.Y, s.Z),
            1 => MathF.Max(s.X, s.Z),
            _ => MathF.Max(s.X, s.Y),
        };
        Shape.Kind = ShapeKind.Capsule;
        Shape.Radius = _radius * across;
        Shape.HalfExtents = new Vector3(Shape.Radius);
        CapsuleAxis = axis;
        CapsuleHalfLength = MathF.Max(0f, _height * along * 0.5f - Shape.Radius);
        Shape.Place(Vector3.Transform(_center, world), rotation, CapsuleHalfLength, axis);
    }
}
