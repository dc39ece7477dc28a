/*
 * Builds the shared setting of the navigation tests: a world, a host that steps it, an installed
 * NavigationWorld and the grid its agents walk on. The constructor wires these together, after
 * which Agent and Obstacle place objects and Host runs the frames. Yard and WallAcross are static,
 * so grid tests can use the same ground without a world.
 */
using System.Numerics;
using Holdout.Engine.Navigation;
using Holdout.Engine.Platform;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Tests.Navigation;

/// <summary>A headless world with a 20 x 20 m yard (quarter-metre cells, 0.4 m clearance) and helpers to place agents.</summary>
internal sealed class NavFixture
{
    public const float Clearance = 0.4f;

    public NavFixture(params NavObstacleShape[] walls)
    {
        World = new World(new ScriptedPlatform());
        World.RethrowComponentErrors = true;
        Host = new HeadlessHost(World);
        Nav = NavigationWorld.Install(World);
        Grid = Yard(walls);
        Nav.SetGrid(Grid);
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public NavigationWorld Nav { get; }
    public NavGrid Grid { get; }

    /// <summary>
    /// 20 m at 0.25 m a cell gives 80 x 80 cells, with centres at odd multiples of 0.125.
    /// </summary>
    public static NavGrid Yard(params NavObstacleShape[] walls)
        => NavGrid.Build(new Vector3(-10f, 0f, -10f), new Vector3(10f, 0f, 10f), 0.25f, walls, 0f, Clearance);

    /// <summary>A wall along x at the given z, from x = -halfLength to +halfLength, 0.5 m thick.</summary>
    public static NavObstacleShape WallAcross(float z, float halfLength, float centerX = 0f)
        => NavObstacleShape.Box(new Vector3(centerX, 0f, z), halfLength, 0.25f);

    public NavMeshAgent Agent(string name, Vector3 at, float speed = 2f)
    {
        // GameObject joins the current world, and another one may have been made current since
        // this fixture was built.
        World.MakeCurrent();
        var go = new GameObject(name);
        // Set before the component is added, so the agent starts from this spot and not from the
        // origin.
        go.Transform.Position = at;
        var agent = go.AddComponent<NavMeshAgent>();
        agent.Speed = speed;
        return agent;
    }

    public NavMeshObstacle Obstacle(string name, Vector3 at, float radius)
    {
        World.MakeCurrent();
        var go = new GameObject(name);
        go.Transform.Position = at;
        var obstacle = go.AddComponent<NavMeshObstacle>();
        obstacle.Radius = radius;
        return obstacle;
    }

    /// <summary>
    /// Height is dropped, so only the distance along the ground counts.
    /// </summary>
    public static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
