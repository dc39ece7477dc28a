using System.Numerics;

namespace Holdout.Engine.Physics;

/// <summary>
/// A collider's volume placed in the world with its scale baked in: a sphere (centre, radius),
/// a capsule (segment P0-P1 swept by a radius) or an oriented box (centre, axes, half extents).
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Quaternion Rotation;
    public Vector3 AxisX, AxisY, AxisZ;
    public Vector3 HalfExtents;
    public float Radius;
    public Vector3 P0, P1;

    public static WorldShape Sphere(Vector3 center, float radius) => new()
    {
        Kind = ShapeKind.Sphere, Center = center, Rotation = Quaternion.Identity, Radius = radius, P0 = center, P1 = center,
        AxisX = Vector3.UnitX, AxisY = Vector3.UnitY, AxisZ = Vector3.UnitZ,
    };

    /// <summary>Sets the placement; sizes (half extents, radius, capsule half length) stay.</summary>
    public void Place(Vector3 center, Quaternion rotation, float capsuleHalfLength, int capsuleAxis)
    {
        Center = center;
        Rotation = rotation;
        AxisX = Vector3.Transform(Vector3.UnitX, rotation);
        AxisY = Vector3.Transform(Vector3.UnitY, rotation);
        AxisZ = Vector3.Transform(Vector3.UnitZ, rotation);
        if (Kind == ShapeKind.Capsule)
        {
            var axis = capsuleAxis == 0 ? AxisX : capsuleAxis == 1 ? AxisY : AxisZ;
            P0 = center - axis * capsuleHalfLength;
            P1 = center + axis * capsuleHalfLength;
        }
        else
        {
            P0 = center;
            P1 = center;
        }
    }

    public readonly Aabb Bounds()
    {
        switch (Kind)
        {
            case ShapeKind.Sphere:
                return Aabb.FromCenter(Center, new Vector3(Radius));
            case ShapeKind.Capsule:
                return new Aabb(Vector3.Min(P0, P1) - new Vector3(Radius), Vector3.Max(P0, P1) + new Vector3(Radius));
            default:
                var e = Vector3.Abs(AxisX) * HalfExtents.X + Vector3.Abs(AxisY) * HalfExtents.Y + Vector3.Abs(AxisZ) * HalfExtents.Z;
                return Aabb.FromCenter(Center, e);
        }
    }

    /// <summary>Radius of the largest sphere about the centre that fits inside: what a swept test may safely move.</summary>
    public readonly float InscribedRadius => Kind switch
    {
        ShapeKind.Box => MathF.Min(HalfExtents.X, MathF.Min(HalfExtents.Y, HalfExtents.Z)),
        _ => Radius,
    };

    public readonly float Volume
    {
        get
        {
            switch (Kind)
            {
                case ShapeKind.Sphere: return 4f / 3f * MathF.PI * Radius * Radius * Radius;
                case ShapeKind.Capsule:
                    float len = Vector3.Distance(P0, P1);
                    return MathF.PI * Radius * Radius * (len + 4f / 3f * Radius);
                default: return 8f * HalfExtents.X * HalfExtents.Y * HalfExtents.Z;
            }
        }
    }

    public readonly Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;

    public static float Component(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;
}
