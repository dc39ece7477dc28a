using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Rendering;

namespace Holdout.Content.Maps;

/// <summary>
/// One prop in the making, in its own space (+Z its front, the ground at y 0): lit parts, glowing parts
/// (lamps, lit windows, tail lights) and the solid boxes that stop bullets and zombies. A map merges it into its
/// own few meshes, so a street of forty props still draws as a handful of meshes.
/// </summary>
public sealed class PropModel
{
    private readonly List<PropBlocker> _blockers = new();
    private Mesh _body;
    private Mesh _glow;

    public PropModel(string name)
    {
        Name = name;
        Body = new MeshBuilder(name);
        Glow = new MeshBuilder(name + "_Glow");
    }

    public string Name { get; }
    public MeshBuilder Body { get; }
    public MeshBuilder Glow { get; }
    public IReadOnlyList<PropBlocker> Blockers => _blockers;

    /// <summary>The lit parts as one mesh, null when there are none.</summary>
    public Mesh BodyMesh => _body ??= Body.VertexCount > 0 ? Body.ToMesh() : null;

    /// <summary>The glowing parts as one mesh, null when there are none.</summary>
    public Mesh GlowMesh => _glow ??= Glow.VertexCount > 0 ? Glow.ToMesh() : null;

    public static Matrix4x4 At(Vector3 position, Vector3 euler) => MeshBuilder.At(position, euler);

    public PropModel Box(Vector3 center, Vector3 size, Color color, Vector3 euler = default)
    {
        Body.AddBox(size, color, At(center, euler));
        return this;
    }

    /// <summary>A box that is also solid: bullets mark it and zombies walk round it.</summary>
    public PropModel Solid(Vector3 center, Vector3 size, Color color, float yaw = 0f)
    {
        Box(center, size, color, new Vector3(0f, yaw, 0f));
        return Block(center, size, yaw);
    }

    public PropModel Block(Vector3 center, Vector3 size, float yaw = 0f, bool blocksWalking = true)
    {
        _blockers.Add(new PropBlocker(center, size, yaw, blocksWalking));
        return this;
    }

    public PropModel GlowBox(Vector3 center, Vector3 size, Color color, Vector3 euler = default)
    {
        Glow.AddBox(size, color, At(center, euler));
        return this;
    }

    /// <summary>An upright cylinder standing on its centre's height minus half its height.</summary>
    public PropModel Cylinder(Vector3 center, float radius, float height, Color color, Vector3 euler = default, int segments = 8)
    {
        Body.AddCylinder(radius, height, color, At(center, euler), segments);
        return this;
    }

    public PropModel GlowCylinder(Vector3 center, float radius, float height, Color color, Vector3 euler = default, int segments = 8)
    {
        Glow.AddCylinder(radius, height, color, At(center, euler), segments);
        return this;
    }

    public PropModel Cone(Vector3 center, float radius, float height, Color color, Vector3 euler = default, int segments = 7)
    {
        Body.AddCone(radius, height, color, At(center, euler), segments);
        return this;
    }

    public PropModel Sphere(Vector3 center, float radius, Color color, int segments = 7, int rings = 5)
    {
        Body.AddSphere(radius, color, MeshBuilder.At(center.X, center.Y, center.Z), segments, rings);
        return this;
    }

    public PropModel GlowSphere(Vector3 center, float radius, Color color)
    {
        Glow.AddSphere(radius, color, MeshBuilder.At(center.X, center.Y, center.Z), 6, 4);
        return this;
    }

    /// <summary>A gable roof: a box squashed into a triangular prism along Z, its ridge at the top.</summary>
    public PropModel Gable(Vector3 baseCenter, float width, float height, float depth, Color color)
    {
        // Two slabs leaning together read as a pitched roof and keep the silhouette sharp.
        float half = width * 0.5f;
        float slope = MathF.Sqrt(half * half + height * height);
        float angle = MathF.Atan2(height, half) * MathUtil.Rad2Deg;
        Box(baseCenter + new Vector3(-half * 0.5f, height * 0.5f, 0f), new Vector3(slope + 0.2f, 0.18f, depth), color, new Vector3(0f, 0f, angle));
        Box(baseCenter + new Vector3(half * 0.5f, height * 0.5f, 0f), new Vector3(slope + 0.2f, 0.18f, depth), color, new Vector3(0f, 0f, -angle));
        return this;
    }

    /// <summary>
    /// A flat upright rectangle facing +Z (turned by yaw): a window, a sign, a picket seen from one side. Two
    /// triangles where a box would take twelve; pass both for a thin part seen from either side.
    /// </summary>
    public PropModel Panel(Vector3 center, float width, float height, Color color, float yaw = 0f, bool glowing = false, bool bothSides = false)
    {
        var builder = glowing ? Glow : Body;
        builder.AddPlane(new Vector2(width, height), color, At(center, new Vector3(90f, yaw, 0f)));
        if (bothSides) builder.AddPlane(new Vector2(width, height), color, At(center, new Vector3(90f, yaw + 180f, 0f)));
        return this;
    }

    /// <summary>A flat disc lying on the ground, a hair above it.</summary>
    public PropModel Disc(Vector3 center, float radius, Color color, int segments = 12)
    {
        Body.AddMesh(MapShapes.Disc(segments), MeshBuilder.At(center, default, new Vector3(radius, 1f, radius)), color);
        return this;
    }

    /// <summary>A solid triangular prism (a gable end, a tent's body), base on the centre's height, ridge along Z.</summary>
    public PropModel Prism(Vector3 baseCenter, float width, float height, float depth, Color color, float yaw = 0f)
    {
        Body.AddMesh(MapShapes.Prism(width, height, depth), At(baseCenter, new Vector3(0f, yaw, 0f)), color);
        return this;
    }

    /// <summary>Adds another prop into this one, placed and turned about the vertical axis.</summary>
    public PropModel Add(PropModel other, Vector3 position, float yaw = 0f)
    {
        var placement = MeshBuilder.At(position, new Vector3(0f, yaw, 0f));
        if (other.BodyMesh != null) Body.AddMesh(other.BodyMesh, placement);
        if (other.GlowMesh != null) Glow.AddMesh(other.GlowMesh, placement);
        foreach (var b in other.Blockers) _blockers.Add(b.PlacedAt(position, yaw));
        return this;
    }
}
