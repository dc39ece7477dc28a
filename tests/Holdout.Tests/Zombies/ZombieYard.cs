using System.Numerics;
using Holdout.Core;
using Holdout.Data;
using Holdout.Enemies;
using Holdout.Enemies.Models;
using Holdout.Enemies.Templates;
using Holdout.Engine.Assets;
using Holdout.Engine.Navigation;
using Holdout.Engine.Physics;
using Holdout.Engine.Platform;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Tests.Zombies;

/// <summary>
/// A bare world for zombies: the templates, a solid walkable floor, the player's rig at the origin facing
/// +Z and "Move_End_Pos" 2 units in front of it. No game controller, so the zombies always count as in play.
/// </summary>
public sealed class ZombieYard
{
    public static readonly Vector3 End = new(0f, 0f, 2f);

    public ZombieYard()
    {
        _ = Shipped_Rows.Value;
        World = new World(new ScriptedPlatform()) { RethrowComponentErrors = true };
        Host = new HeadlessHost(World);
        GameLayers.Define(World.Layers);
        ZombieTemplates.Register(World.Resources);
        var floor = new GameObject("Floor").AddComponent<BoxCollider>();
        floor.Center = new Vector3(0f, -0.5f, 0f);
        floor.Size = new Vector3(80f, 1f, 80f);
        NavigationWorld.Install(World).SetGrid(NavGrid.Build(new Vector3(-20f, 0f, -5f), new Vector3(20f, 0f, 40f), 0.25f,
            Array.Empty<NavObstacleShape>(), 0f, 0.3f));
        Player = new GameObject(GameObjectNames.Camera_SET).Transform;
        Player.Position = new Vector3(0f, 1.6f, 0f);
        new GameObject(GameObjectNames.Move_End_Pos).Transform.Position = End;
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public Transform Player { get; }

    /// <summary>A zombie of a kind standing at a point, filled as the spawner fills it and started.</summary>
    public ZOMBIE_Script Spawn(int kind, Vector3 at, Action<ZOMBIE_Script> adjust = null, int level = 1)
    {
        var go = World.Resources.Load<Prefab>(ResourcePaths.Char(kind)).Instantiate();
        go.Transform.Position = at;
        var z = go.GetComponent<ZOMBIE_Script>();
        if (kind == ZombieLookTable.Boss_Kind) z.Boss_Data_Set(level);
        else z.Zombie_Data_Set(Row(kind), level);
        adjust?.Invoke(z);
        z.Zombie_Init();
        return z;
    }

    public bool Run_Until(Func<bool> condition, float seconds) => Host.RunUntil(condition, (int)MathF.Ceiling(seconds * 60f));

    public void Run(float seconds) => Host.Frames((int)MathF.Round(seconds * 60f));

    // Read once, in a world of its own; the caller's world is current again afterwards.
    private static readonly Lazy<Dictionary<int, ZOMBIE_DATA_CLASS>> Shipped_Rows = new(Read_Rows);

    /// <summary>A row of the shipped (enciphered) zombie table.</summary>
    public static ZOMBIE_DATA_CLASS Row(int kind) => Shipped_Rows.Value[kind];

    public static IEnumerable<int> Table_Kinds => Shipped_Rows.Value.Keys;

    private static Dictionary<int, ZOMBIE_DATA_CLASS> Read_Rows()
    {
        var current = World.Current;
        try
        {
            var reader = new World(new ScriptedPlatform());
            reader.Resources.TextRoot = Path.Combine(AppContext.BaseDirectory, "assets");
            ALLDATA.Zombie_Data_Init();
            var rows = new Dictionary<int, ZOMBIE_DATA_CLASS>();
            foreach (var pair in ALLDATA.ZOMBIE_DATA) rows[pair.Key] = pair.Value;
            if (rows.Count == 0) throw new InvalidOperationException("The shipped zombie table is empty.");
            return rows;
        }
        finally { current?.MakeCurrent(); }
    }
}
