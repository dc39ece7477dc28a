using System.Numerics;

namespace Holdout.Engine.Navigation;

/// <summary>
/// A footprint on the ground plane that agents cannot cross: an upright box turned about the vertical axis,
/// or a circle. Heights do not matter here; the y of <see cref="Center"/> is ignored.
/// </summary>
public readonly struct NavObstacleShape
{
    private NavObstacleShape(NavShapeKind kind, Vector3 center, float halfX, float halfZ, float yawDegrees, float radius)
    {
        Kind = kind;
        Center = center;
        HalfX = halfX;
        HalfZ = halfZ;
        YawDegrees = yawDegrees;
        Radius = radius;
    }

    public NavShapeKind Kind { get; }
    public Vector3 Center { get; }

    /// <summary>Half the box's width along its own x axis.</summary>
    public float HalfX { get; }

    /// <summary>Half the box's depth along its own z axis.</summary>
    public float HalfZ { get; }

    /// <summary>Turn about the vertical axis in degrees; positive turns the box's +Z toward +X.</summary>
    public float YawDegrees { get; }

    public float Radius { get; }

    public static NavObstacleShape Box(Vector3 center, float halfX, float halfZ, float yawDegrees = 0f)
    {
        CheckPoint(center);
        if (!(halfX >= 0f) || !(halfZ >= 0f) || float.IsInfinity(halfX) || float.IsInfinity(halfZ))
            throw new ArgumentException($"A navigation box needs finite half extents of zero or more, got {halfX} x {halfZ}.");
        if (!float.IsFinite(yawDegrees))
            throw new ArgumentException($"A navigation box needs a finite yaw, got {yawDegrees}.");
        return new NavObstacleShape(NavShapeKind.Box, center, halfX, halfZ, yawDegrees, 0f);
    }

    public static NavObstacleShape Circle(Vector3 center, float radius)
    {
        CheckPoint(center);
        if (!(radius >= 0f) || float.IsInfinity(radius))
            throw new ArgumentException($"A navigation circle needs a finite radius of zero or more, got {radius}.");
        return new NavObstacleShape(NavShapeKind.Circle, center, 0f, 0f, 0f, radius);
    }

    /// <summary>The yaw in degrees of a rotation's forward direction, for footprints of upright objects.</summary>
    public static float YawOf(Quaternion rotation)
    {
        var f = Vector3.Transform(Vector3.UnitZ, rotation);
        if (f.X * f.X + f.Z * f.Z < 1e-12f) return 0f;
        return MathF.Atan2(f.X, f.Z) * MathUtil.Rad2Deg;
    }

    /// <summary>True when two footprints differ by less than the given distance and a tenth of a degree.</summary>
    public bool IsNear(in NavObstacleShape other, float tolerance)
    {
        if (Kind != other.Kind) return false;
        float dx = Center.X - other.Center.X, dz = Center.Z - other.Center.Z;
        if (dx * dx + dz * dz > tolerance * tolerance) return false;
        if (Kind == NavShapeKind.Circle) return MathF.Abs(Radius - other.Radius) <= tolerance;
        return MathF.Abs(HalfX - other.HalfX) <= tolerance
            && MathF.Abs(HalfZ - other.HalfZ) <= tolerance
            && MathF.Abs(MathUtil.Wrap180(YawDegrees - other.YawDegrees)) <= 0.1f;
    }

    /// <summary>
    /// Whether the axis-aligned cell square centred on (x, z) with half size h comes within the given
    /// clearance of this footprint. Cells are blocked by overlap, not only by their centre, so that
    /// a wall thinner than a cell still cuts the grid.
    /// </summary>
    internal bool BlocksCell(float x, float z, float h, float clearance)
    {
        float dx = x - Center.X, dz = z - Center.Z;
        if (Kind == NavShapeKind.Circle)
        {
            // Distance from the circle centre to the square, against radius plus clearance.
            float qx = MathF.Max(MathF.Abs(dx) - h, 0f), qz = MathF.Max(MathF.Abs(dz) - h, 0f);
            float reach = Radius + clearance;
            return qx * qx + qz * qz <= reach * reach;
        }

        float yaw = YawDegrees * MathUtil.Deg2Rad;
        float c = MathF.Cos(yaw), s = MathF.Sin(yaw);
        // Box axes on the ground: right = (c, -s), forward = (s, c) in (x, z).
        float lx = dx * c - dz * s;
        float lz = dx * s + dz * c;
        float ox = MathF.Max(MathF.Abs(lx) - HalfX, 0f), oz = MathF.Max(MathF.Abs(lz) - HalfZ, 0f);
        if (ox * ox + oz * oz <= clearance * clearance) return true;

        // Separating axes of two rectangles: the world axes (the square's) and the box's own axes.
        float ac = MathF.Abs(c), as_ = MathF.Abs(s);
        float boxOnX = HalfX * ac + HalfZ * as_;
        float boxOnZ = HalfX * as_ + HalfZ * ac;
        if (MathF.Abs(dx) > h + boxOnX || MathF.Abs(dz) > h + boxOnZ) return false;
        float squareOnBoxAxis = h * (ac + as_);
        return MathF.Abs(lx) <= HalfX + squareOnBoxAxis && MathF.Abs(lz) <= HalfZ + squareOnBoxAxis;
    }

    /// <summary>World-space rectangle on the ground holding the footprint grown by the clearance.</summary>
    internal void GetBounds(float clearance, out float minX, out float minZ, out float maxX, out float maxZ)
    {
        float ex, ez;
        if (Kind == NavShapeKind.Circle)
        {
            ex = ez = Radius + clearance;
        }
        else
        {
            float yaw = YawDegrees * MathUtil.Deg2Rad;
            float ac = MathF.Abs(MathF.Cos(yaw)), as_ = MathF.Abs(MathF.Sin(yaw));
            ex = HalfX * ac + HalfZ * as_ + clearance;
            ez = HalfX * as_ + HalfZ * ac + clearance;
        }
        minX = Center.X - ex;
        maxX = Center.X + ex;
        minZ = Center.Z - ez;
        maxZ = Center.Z + ez;
    }

    private static void CheckPoint(Vector3 center)
    {
        if (!float.IsFinite(center.X) || !float.IsFinite(center.Z))
            throw new ArgumentException($"A navigation obstacle needs a finite centre, got {center}.");
    }

    public override string ToString() => Kind == NavShapeKind.Circle
        ? $"circle at ({Center.X}, {Center.Z}) radius {Radius}"
        : $"box at ({Center.X}, {Center.Z}) half {HalfX} x {HalfZ} yaw {YawDegrees}";
}
