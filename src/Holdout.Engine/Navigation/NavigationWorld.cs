using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Navigation;

/// <summary>
/// Navigation of one world: the walkable grid of the active scene, the agents walking on it and the
/// obstacles carving it. Each frame, before the components' Update, obstacles that moved re-carve,
/// agents check and re-plan their paths, steer around each other and move.
/// The grid belongs to its scene and is dropped when that scene unloads.
/// </summary>
public sealed class NavigationWorld : IWorldSystem
{
    private readonly World _world;
    private readonly List<NavMeshAgent> _agents = new();
    private readonly List<NavMeshObstacle> _obstacles = new();
    private readonly List<int> _standingCells = new();
    private int _agentsBuilt;
    private int _replansLeft;
    private int _maxReplansPerFrame = 8;

    private NavigationWorld(World world)
    {
        _world = world;
        world.Scenes.SceneUnloading += OnSceneUnloading;
    }

    /// <summary>The grid agents walk on; null until the scene sets one.</summary>
    public NavGrid? Grid { get; private set; }

    /// <summary>
    /// How many agents may re-plan in one frame because carving blocked their way or they lost sight of
    /// their path; the rest keep walking and re-plan in the next frames. SetDestination is never held back.
    /// </summary>
    public int MaxReplansPerFrame
    {
        get => _maxReplansPerFrame;
        set => _maxReplansPerFrame = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "At least one re-plan per frame is needed.");
    }

    public IReadOnlyList<NavMeshAgent> Agents => _agents;
    public IReadOnlyList<NavMeshObstacle> Obstacles => _obstacles;

    /// <summary>The world's navigation, created and registered as a service and a system on first use.</summary>
    public static NavigationWorld Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var nav = world.GetService<NavigationWorld>();
        if (nav != null) return nav;
        nav = new NavigationWorld(world);
        world.SetService(nav);
        world.AddSystem(nav);
        return nav;
    }

    /// <summary>Makes a grid the one agents walk on: enabled obstacles carve it and agents are placed on it.</summary>
    public void SetGrid(NavGrid grid)
    {
        ArgumentNullException.ThrowIfNull(grid);
        ClearGrid();
        Grid = grid;
        // The first walker of a scene may come in mid-fight (a boss's helper): its plan finds the search made.
        grid.PrepareSearch();
        for (int i = 0; i < _obstacles.Count; i++) _obstacles[i].Refresh(grid);
        for (int i = 0; i < _agents.Count; i++) _agents[i].AttachTo(grid);
    }

    /// <summary>Drops the grid: agents lose their paths and stand still until a grid is set again.</summary>
    public void ClearGrid()
    {
        if (Grid == null) return;
        for (int i = 0; i < _obstacles.Count; i++) _obstacles[i].Release();
        for (int i = 0; i < _agents.Count; i++) _agents[i].Detach();
        Grid = null;
    }

    void IWorldSystem.BeforeUpdate() => Step(_world.Clock.DeltaTime);

    /// <summary>One navigation step of dt seconds of game time; the frame loop calls it before Update.</summary>
    public void Step(float dt)
    {
        var grid = Grid;
        if (grid == null) return;
        for (int i = 0; i < _obstacles.Count; i++) _obstacles[i].Refresh(grid);
        if (dt <= 0f) return;

        _replansLeft = _maxReplansPerFrame;
        for (int i = 0; i < _agents.Count; i++) _agents[i].PrepareStep(dt);
        NavCrowd.Steer(_agents, grid);
        for (int i = 0; i < _agents.Count; i++) _agents[i].Integrate(dt);
        NavCrowd.Separate(_agents, grid);
        for (int i = 0; i < _agents.Count; i++) _agents[i].Publish(dt);
    }

    /// <summary>Takes one re-plan from this frame's allowance; false when it is used up.</summary>
    internal bool TryTakeReplan()
    {
        if (_replansLeft <= 0) return false;
        _replansLeft--;
        return true;
    }

    /// <summary>
    /// Plans for an agent that has stopped getting anywhere, with the agents standing still (stopped,
    /// arrived) marked as blocked for this one search: a line of them can close a gap between walls,
    /// and the way round them, or the nearest point short of them, is then all there is.
    /// </summary>
    internal void PlanAroundStandingAgents(NavMeshAgent agent)
    {
        var grid = Grid;
        if (grid == null) return;
        for (int i = 0; i < _agents.Count; i++)
        {
            var other = _agents[i];
            if (other == agent || other.IsMoving) continue;
            // Grown by the grid's clearance, the disc must keep the two agents' radii apart.
            float reach = MathF.Max(other.Radius + agent.Radius - grid.Clearance, other.Radius);
            grid.CarveQuietly(NavObstacleShape.Circle(other.NextPosition, reach), _standingCells);
        }
        agent.PlanNow();
        grid.UncarveQuietly(_standingCells);
    }

    /// <summary>An agent was built: the list of walking agents gets room for it, walking or not yet.</summary>
    internal void MakeRoomForAgent()
    {
        _agentsBuilt++;
        if (_agents.Capacity < _agentsBuilt) _agents.Capacity = Math.Max(_agentsBuilt, 2 * _agents.Capacity);
    }

    internal void GiveBackAgentRoom() => _agentsBuilt--;

    internal void AddAgent(NavMeshAgent agent)
    {
        if (_agents.Contains(agent)) return;
        _agents.Add(agent);
        if (Grid != null) agent.AttachTo(Grid);
    }

    internal void RemoveAgent(NavMeshAgent agent) => _agents.Remove(agent);

    internal void AddObstacle(NavMeshObstacle obstacle)
    {
        if (_obstacles.Contains(obstacle)) return;
        _obstacles.Add(obstacle);
        obstacle.Refresh(Grid);
    }

    internal void RemoveObstacle(NavMeshObstacle obstacle)
    {
        _obstacles.Remove(obstacle);
        obstacle.Release();
    }

    private void OnSceneUnloading(Scene scene) => ClearGrid();
}
