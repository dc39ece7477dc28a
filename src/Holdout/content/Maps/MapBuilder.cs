using System.Numerics;
using Holdout.Core;
using Holdout.Engine;
using Holdout.Engine.Navigation;
using Holdout.Engine.Physics;
using Holdout.Engine.Rendering;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Content.Maps;

/// <summary>
/// Collects one map in world space and turns it into scene objects: the props merged into a few large meshes
/// (lit and glowing), one collider tagged "WALL" per solid box, the ground, the sun and fog, the explosive
/// barrels, the spawn and boss points, the point the zombies walk to, and the walking grid cut by the walls.
/// The player stands at the origin looking along +Z; every map is laid out in front of them.
/// </summary>
public sealed class MapBuilder
{
    public const int SpawnPointCount = 6;
    public const int BossPointCount = 9;

    // A mesh holds at most 65535 vertices; a new one starts before the biggest prop could overflow it.
    private const int ChunkVertices = 52000;

    private readonly List<Mesh> _bodyMeshes = new();
    private readonly List<Mesh> _glowMeshes = new();
    private readonly List<PendingPart> _bodyParts = new();
    private readonly List<PendingPart> _glowParts = new();
    private readonly Dictionary<string, int> _tally = new();
    private readonly List<PropBlocker> _blockers = new();
    private readonly List<Vector3> _spawns = new();
    private readonly List<Vector3> _bossPoints = new();
    private readonly List<Vector3> _barrels = new();

    public MapBuilder(string name)
    {
        Name = name;
    }

    public string Name { get; }
    public MapAtmosphere Atmosphere { get; } = new();

    /// <summary>The walkable rectangle on the ground; outside it nothing walks.</summary>
    public Vector2 WalkMin { get; set; } = new(-30f, -2f);
    public Vector2 WalkMax { get; set; } = new(30f, 45f);

    /// <summary>How far the zombies keep from walls.</summary>
    public float WalkClearance { get; set; } = 0.45f;
    public float CellSize { get; set; } = 0.25f;

    public Vector3 MoveEnd { get; set; } = new(0f, 0f, 2.5f);

    /// <summary>
    /// The ground collider, a slab whose top is at y 0: bullets that miss everything else mark the floor. Centre
    /// and size on the ground plane; a map on a roof keeps it to the roof.
    /// </summary>
    public Vector2 GroundCenter { get; set; } = new(0f, 65f);
    public Vector2 GroundSize { get; set; } = new(260f, 260f);

    public IReadOnlyList<PropBlocker> Blockers => _blockers;

    /// <summary>Triangles placed so far by kind of part (prop names, "Box", "Plane" ...): what a frame has to draw.</summary>
    public IReadOnlyDictionary<string, int> TrianglesByPart => _tally;

    public int TriangleCount => _tally.Values.Sum();
    public IReadOnlyList<Vector3> SpawnPoints => _spawns;
    public IReadOnlyList<Vector3> BossPoints => _bossPoints;
    public IReadOnlyList<Vector3> BarrelPoints => _barrels;

    // Parts wait until the map is built and are then merged nearest first. The software rasteriser skips
    // every pixel already covered by something nearer, so props drawn before what lies behind them, and the
    // ground drawn last of all, save most of the shading of a frame.
    private readonly record struct PendingPart(float Distance, int Order, Action<MeshBuilder> Add);

    private static float DistanceOf(Vector3 p) => MathF.Sqrt(p.X * p.X + p.Z * p.Z);

    private void Body(Vector3 at, Action<MeshBuilder> add, string kind, int triangles)
    {
        _bodyParts.Add(new PendingPart(DistanceOf(at), _bodyParts.Count, add));
        Count(kind, triangles);
    }

    private void Glow(Vector3 at, Action<MeshBuilder> add, string kind, int triangles)
    {
        _glowParts.Add(new PendingPart(DistanceOf(at), _glowParts.Count, add));
        Count(kind, triangles);
    }

    private void Count(string kind, int triangles) => _tally[kind] = _tally.GetValueOrDefault(kind) + triangles;

    // Flat ground pieces lie under everything, so they go after every prop, the last laid first.
    private const float GroundDistance = 1e6f;

    private static void Merge(List<PendingPart> parts, List<Mesh> into, string name)
    {
        parts.Sort((a, b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Order.CompareTo(b.Order));
        var chunk = new MeshBuilder(name + "_" + into.Count);
        foreach (var p in parts)
        {
            if (chunk.VertexCount > ChunkVertices)
            {
                into.Add(chunk.ToMesh());
                chunk = new MeshBuilder(name + "_" + into.Count);
            }
            p.Add(chunk);
        }
        if (chunk.VertexCount > 0) into.Add(chunk.ToMesh());
    }

    // ---- geometry --------------------------------------------------------------------------------------

    public MapBuilder Box(Vector3 center, Vector3 size, Color color, Vector3 euler = default)
    {
        Body(center, b => b.AddBox(size, color, MeshBuilder.At(center, euler)), "Box", 12);
        return this;
    }

    /// <summary>A box that is also solid, turned about the vertical axis.</summary>
    public MapBuilder Wall(Vector3 center, Vector3 size, Color color, float yaw = 0f)
    {
        Box(center, size, color, new Vector3(0f, yaw, 0f));
        return Block(center, size, yaw);
    }

    public MapBuilder Block(Vector3 center, Vector3 size, float yaw = 0f, bool blocksWalking = true)
    {
        _blockers.Add(new PropBlocker(center, size, yaw, blocksWalking));
        return this;
    }

    public MapBuilder GlowBox(Vector3 center, Vector3 size, Color color, Vector3 euler = default)
    {
        Glow(center, b => b.AddBox(size, color, MeshBuilder.At(center, euler)), "Glow_Box", 12);
        return this;
    }

    /// <summary>A flat rectangle facing up: ground, road, markings (keep markings a couple of centimetres up).</summary>
    public MapBuilder Plane(Vector3 center, Vector2 size, Color color, float yaw = 0f)
    {
        // Later pieces lie on top of earlier ones (markings on the road, the road on the grass), so they are
        // drawn first and the pieces under them are skipped where they are covered.
        _bodyParts.Add(new PendingPart(GroundDistance, -_bodyParts.Count, b => b.AddPlane(size, color, MeshBuilder.At(center, new Vector3(0f, yaw, 0f)))));
        Count("Plane", 2);
        return this;
    }

    /// <summary>
    /// Ground round an inner rectangle (a yard, a square) out to an outer one, as four pieces that leave the
    /// inner one free: the software rasteriser shades every layer of ground it is given, so none is laid twice.
    /// </summary>
    public MapBuilder GroundAround(Color color, Vector2 outerMin, Vector2 outerMax, Vector2 innerMin, Vector2 innerMax)
    {
        void Piece(float x0, float z0, float x1, float z1)
        {
            if (x1 - x0 > 0.01f && z1 - z0 > 0.01f) Plane(new Vector3((x0 + x1) * 0.5f, 0f, (z0 + z1) * 0.5f), new Vector2(x1 - x0, z1 - z0), color);
        }
        Piece(outerMin.X, outerMin.Y, innerMin.X, outerMax.Y);
        Piece(innerMax.X, outerMin.Y, outerMax.X, outerMax.Y);
        Piece(innerMin.X, outerMin.Y, innerMax.X, innerMin.Y);
        Piece(innerMin.X, innerMax.Y, innerMax.X, outerMax.Y);
        return this;
    }

    public MapBuilder GlowPlane(Vector3 center, Vector2 size, Color color, float yaw = 0f)
    {
        Glow(center, b => b.AddPlane(size, color, MeshBuilder.At(center, new Vector3(0f, yaw, 0f))), "Glow_Plane", 2);
        return this;
    }

    public MapBuilder Cylinder(Vector3 center, float radius, float height, Color color, Vector3 euler = default, int segments = 8)
    {
        Body(center, b => b.AddCylinder(radius, height, color, MeshBuilder.At(center, euler), segments), "Cylinder", segments * 4);
        return this;
    }

    public MapBuilder Mesh(Mesh mesh, Vector3 position, Vector3 euler = default, Vector3? scale = null)
    {
        Body(position, b => b.AddMesh(mesh, MeshBuilder.At(position, euler, scale)), mesh.Name, mesh.TriangleCount);
        return this;
    }

    /// <summary>Places a prop: its parts merge into the map's meshes and its solid boxes become walls.</summary>
    public MapBuilder Place(PropModel prop, Vector3 position, float yaw = 0f)
    {
        var placement = MeshBuilder.At(position, new Vector3(0f, yaw, 0f));
        var body = prop.BodyMesh;
        var glow = prop.GlowMesh;
        if (body != null) Body(position, b => b.AddMesh(body, placement), prop.Name, body.TriangleCount);
        if (glow != null) Glow(position, b => b.AddMesh(glow, placement), prop.Name, glow.TriangleCount);
        foreach (var b in prop.Blockers) _blockers.Add(b.PlacedAt(position, yaw));
        return this;
    }

    public MapBuilder Place(PropModel prop, float x, float z, float yaw = 0f) => Place(prop, new Vector3(x, 0f, z), yaw);

    // ---- points ---------------------------------------------------------------------------------------

    /// <summary>A spawn point on the ground; zombies appear there facing the player.</summary>
    public MapBuilder Spawn(float x, float z)
    {
        _spawns.Add(new Vector3(x, 0f, z));
        return this;
    }

    public MapBuilder BossPoint(float x, float z)
    {
        _bossPoints.Add(new Vector3(x, 0f, z));
        return this;
    }

    public MapBuilder Barrel(float x, float z)
    {
        _barrels.Add(new Vector3(x, 0f, z));
        return this;
    }

    // ---- the scene objects ----------------------------------------------------------------------------

    /// <summary>Makes the map's objects in the scene being built and installs its walking grid.</summary>
    public MapInstance Build()
    {
        if (_spawns.Count != SpawnPointCount)
            throw new InvalidOperationException($"Map '{Name}' has {_spawns.Count} spawn points; a map needs {SpawnPointCount}.");
        if (_bossPoints.Count != BossPointCount)
            throw new InvalidOperationException($"Map '{Name}' has {_bossPoints.Count} boss points; a map needs {BossPointCount}.");
        if (_barrels.Count is < 1 or > 3)
            throw new InvalidOperationException($"Map '{Name}' has {_barrels.Count} barrels; a map has 1 to 3.");

        var world = World.Current;
        ApplyAtmosphere(world);

        var root = new GameObject("Map") { Tag = GameTags.WALL };
        var material = new Material(Name, Color.White);
        var glowMaterial = new Material(Name + "_Glow", Color.White) { Unlit = true };
        _bodyMeshes.Clear();
        _glowMeshes.Clear();
        Merge(_bodyParts, _bodyMeshes, Name + "_Mesh");
        Merge(_glowParts, _glowMeshes, Name + "_Glow");
        for (int i = 0; i < _bodyMeshes.Count; i++) Renderer(root.Transform, "Map_Mesh_" + i, _bodyMeshes[i], material);
        for (int i = 0; i < _glowMeshes.Count; i++) Renderer(root.Transform, "Map_Glow_" + i, _glowMeshes[i], glowMaterial);

        BuildColliders(root.Transform);
        var barrels = BuildBarrels();
        var spawns = Points(_spawns, GameObjectNames.Respawn_Pos_Suffix);
        var bosses = Points(_bossPoints, GameObjectNames.Boss_Respawn_Pos_Suffix);
        var moveEnd = new GameObject(GameObjectNames.Move_End_Pos);
        moveEnd.Transform.Position = MoveEnd;
        moveEnd.Transform.Rotation = FacingPlayer(MoveEnd);

        var grid = BuildGrid();
        NavigationWorld.Install(world).SetGrid(grid);
        return new MapInstance(Name, root, Vector3.Zero, Vector3.UnitZ, barrels, spawns, bosses, moveEnd.Transform, grid,
            _bodyMeshes.Count + _glowMeshes.Count);
    }

    /// <summary>The walking grid of this map: every solid box that blocks walking, grown by the clearance.</summary>
    public NavGrid BuildGrid()
    {
        var shapes = new List<NavObstacleShape>();
        foreach (var b in _blockers)
        {
            if (!b.BlocksWalking) continue;
            shapes.Add(NavObstacleShape.Box(b.Center, b.Size.X * 0.5f, b.Size.Z * 0.5f, b.Yaw));
        }
        // The player's own spot: zombies crowd in front of it, never through it.
        shapes.Add(NavObstacleShape.Circle(Vector3.Zero, 0.7f));
        return NavGrid.Build(new Vector3(WalkMin.X, 0f, WalkMin.Y), new Vector3(WalkMax.X, 0f, WalkMax.Y), CellSize, shapes, 0f, WalkClearance);
    }

    private void ApplyAtmosphere(World world)
    {
        var a = Atmosphere;
        var settings = RenderSettings.For(world);
        settings.AmbientLight = a.Ambient;
        settings.SkyColor = a.Sky;
        settings.Fog = true;
        settings.FogColor = a.Fog;
        settings.FogStartDistance = a.FogStart;
        settings.FogEndDistance = a.FogEnd;
        var sun = new GameObject("Sun");
        sun.Transform.LocalEulerAngles = a.SunEuler;
        var light = sun.AddComponent<Light>();
        light.Color = a.SunColor;
        light.Intensity = a.SunIntensity;
        settings.Sun = light;
    }

    private void BuildColliders(Transform root)
    {
        var ground = new GameObject("Ground", root) { Tag = GameTags.WALL };
        var groundBox = ground.AddComponent<BoxCollider>();
        groundBox.Center = new Vector3(GroundCenter.X, -0.5f, GroundCenter.Y);
        groundBox.Size = new Vector3(GroundSize.X, 1f, GroundSize.Y);

        for (int i = 0; i < _blockers.Count; i++)
        {
            var b = _blockers[i];
            var go = new GameObject("Wall_" + i, root) { Tag = GameTags.WALL };
            go.Transform.Position = b.Center;
            go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, b.Yaw * MathUtil.Deg2Rad);
            go.AddComponent<BoxCollider>().Size = b.Size;
        }
    }

    private List<GameObject> BuildBarrels()
    {
        var mesh = BarrelMesh();
        var material = new Material("Explosive_Barrel", Color.White);
        var list = new List<GameObject>();
        for (int i = 0; i < _barrels.Count; i++)
        {
            var go = new GameObject("Barrel_" + (i + 1)) { Tag = GameTags.Barrel };
            go.Transform.Position = _barrels[i];
            go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (i * 47f + 20f) * MathUtil.Deg2Rad);
            var mr = go.AddComponent<MeshRenderer>();
            mr.Mesh = mesh;
            mr.Material = material;
            var box = go.AddComponent<BoxCollider>();
            box.Center = new Vector3(0f, 0.5f, 0f);
            box.Size = new Vector3(0.7f, 1f, 0.7f);
            // While it stands, zombies step round it; once it has blown up, they walk through.
            var obstacle = go.AddComponent<NavMeshObstacle>();
            obstacle.Shape = NavShapeKind.Circle;
            obstacle.Radius = 0.4f;
            list.Add(go);
        }
        return list;
    }

    /// <summary>A red fuel drum with a yellow warning band: the one thing on every map worth shooting that is not a zombie.</summary>
    public static Mesh BarrelMesh()
    {
        var red = new Color(0.85f, 0.1f, 0.06f);
        var dark = new Color(0.35f, 0.05f, 0.03f);
        var yellow = new Color(1f, 0.82f, 0.1f);
        var b = new MeshBuilder("Explosive_Barrel");
        b.AddCylinder(0.34f, 0.96f, red, MeshBuilder.At(0f, 0.48f, 0f), 12);
        b.AddCylinder(0.35f, 0.05f, dark, MeshBuilder.At(0f, 0.2f, 0f), 12);
        b.AddCylinder(0.35f, 0.05f, dark, MeshBuilder.At(0f, 0.78f, 0f), 12);
        b.AddCylinder(0.345f, 0.14f, yellow, MeshBuilder.At(0f, 0.5f, 0f), 12);
        b.AddCylinder(0.3f, 0.03f, dark, MeshBuilder.At(0f, 0.975f, 0f), 12);
        b.AddCylinder(0.05f, 0.04f, new Color(0.75f, 0.75f, 0.7f), MeshBuilder.At(0.17f, 0.99f, 0f), 6);
        return b.ToMesh();
    }

    private static List<Transform> Points(List<Vector3> points, string suffix)
    {
        var list = new List<Transform>();
        for (int i = 0; i < points.Count; i++)
        {
            var go = new GameObject((i + 1) + suffix);
            go.Transform.Position = points[i];
            go.Transform.Rotation = FacingPlayer(points[i]);
            list.Add(go.Transform);
        }
        return list;
    }

    /// <summary>A turn about the vertical axis that faces a point on the ground toward the player.</summary>
    public static Quaternion FacingPlayer(Vector3 from)
    {
        var to = -from;
        to.Y = 0f;
        if (to.LengthSquared() < 1e-6f) return Quaternion.Identity;
        float yaw = MathF.Atan2(to.X, to.Z);
        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
    }

    private static void Renderer(Transform parent, string name, Mesh mesh, Material material)
    {
        var go = new GameObject(name, parent);
        var mr = go.AddComponent<MeshRenderer>();
        mr.Mesh = mesh;
        mr.Material = material;
    }
}
