using System.Numerics;
using Holdout.Engine.Navigation;
using Holdout.Engine.Platform;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Bench;

/// <summary>
/// Navigation in a 60 x 60 m walled yard at quarter-metre cells: building the grid, one agent
/// re-planning from one side to the other, and a frame of 30 agents walking and steering round each other.
/// </summary>
public sealed class NavigationBench : IBenchSuite
{
    private const float Half = 30f;
    private const float Cell = 0.25f;
    private const float Clearance = 0.4f;

    public string Name => "navigation";

    public void Run()
    {
        var walls = Walls();
        Console.WriteLine($"yard 60 x 60 m, {Cell} m cells ({(int)(2 * Half / Cell)}^2), {walls.Length} walls, 30 agents");

        BenchTimer.Measure("grid build", 20, () => Yard(walls));

        var world = new World(new ScriptedPlatform());
        var nav = NavigationWorld.Install(world);
        nav.SetGrid(Yard(walls));
        var agents = new NavMeshAgent[30];
        for (int i = 0; i < agents.Length; i++)
        {
            var go = new GameObject("agent " + i);
            go.Transform.Position = new Vector3(-27f + (i % 10) * 6f, 0f, -27f + (i / 10) * 1.5f);
            agents[i] = go.AddComponent<NavMeshAgent>();
            agents[i].Speed = 1f;
            agents[i].Radius = 0.4f;
        }

        // Each run sends one agent from the near side to a point on the far side, past all three walls.
        int next = 0;
        void Replan()
        {
            int i = next % agents.Length;
            float x = 27f - (next * 7 % 10) * 6f;
            next++;
            agents[i].SetDestination(new Vector3(x, 0f, 27f));
        }
        for (int i = 0; i < 300; i++) Replan(); // past the runtime's tiered compilation
        BenchTimer.Measure("re-plan across the yard (one agent)", 900, Replan);
        float corners = 0f, length = 0f;
        foreach (var a in agents)
        {
            corners += a.Path.CornerCount;
            length += a.Path.Length;
        }
        Console.WriteLine($"paths: {corners / agents.Length:0.0} corners and {length / agents.Length:0.0} m on average");

        for (int i = 0; i < agents.Length; i++)
            agents[i].SetDestination(new Vector3(27f - (i % 10) * 6f, 0f, 27f - (i / 10) * 1.5f));
        for (int i = 0; i < 120; i++) world.Step(1f / 60f);
        BenchTimer.Measure("frame of 30 walking agents", 600, () => world.Step(1f / 60f));

        int walking = 0;
        foreach (var a in agents) if (a.Velocity.LengthSquared() > 0.01f) walking++;
        Console.WriteLine($"still walking after the frames: {walking} of {agents.Length}");
    }

    private static NavGrid Yard(NavObstacleShape[] walls)
        => NavGrid.Build(new Vector3(-Half, 0f, -Half), new Vector3(Half, 0f, Half), Cell, walls, 0f, Clearance);

    // Three staggered walls across the yard, each with one gap, a turned wall and some crates.
    private static NavObstacleShape[] Walls()
    {
        var list = new List<NavObstacleShape>
        {
            NavObstacleShape.Box(new Vector3(-5f, 0f, -12f), 25f, 0.3f),
            NavObstacleShape.Box(new Vector3(5f, 0f, 0f), 25f, 0.3f),
            NavObstacleShape.Box(new Vector3(-5f, 0f, 12f), 25f, 0.3f),
            NavObstacleShape.Box(new Vector3(-15f, 0f, 20f), 4f, 0.3f, 45f),
            NavObstacleShape.Box(new Vector3(-30f, 0f, 0f), 0.3f, 30f),
            NavObstacleShape.Box(new Vector3(30f, 0f, 0f), 0.3f, 30f),
        };
        for (int i = 0; i < 12; i++)
            list.Add(NavObstacleShape.Circle(new Vector3(-22f + 4f * i, 0f, (i % 2 == 0 ? -6f : 6f)), 0.8f));
        return list.ToArray();
    }
}
