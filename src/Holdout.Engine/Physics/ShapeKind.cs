namespace Holdout.Engine.Physics;

/// <summary>The three collider volumes, in the order the contact tests pair them.</summary>
internal enum ShapeKind
{
    Sphere = 0,
    Capsule = 1,
    Box = 2,
}
