/*
 * Checks the navigation service at the level of a whole World: one instance per world, a grid that
 * lives only as long as the scene that set it, destinations that wait for a grid, and steps that
 * allocate no memory. Each test creates its own World on a ScriptedPlatform, then drives it
 * through scene loads, a HeadlessHost or direct calls to Step. GameObjects are created without
 * naming a world, so the World has to exist before them.
 */
using System.Numerics;
using Holdout.Engine.Navigation;
using Holdout.Engine.Platform;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Tests.Navigation;

[Collection(AllocationMeasurement.Name)]
public class NavigationWorldTests
{
    [Fact]
    public void Installing_twice_gives_the_one_service()
    {
        var world = new World(new ScriptedPlatform());
        var nav = NavigationWorld.Install(world);
        Assert.Same(nav, NavigationWorld.Install(world));
        Assert.Same(nav, world.GetService<NavigationWorld>());
    }

    [Fact]
    public void Each_scene_walks_on_its_own_grid_and_unloading_drops_it()
    {
        var world = new World(new ScriptedPlatform()) { RethrowComponentErrors = true };
        var nav = NavigationWorld.Install(world);
        // Filled in by the scene callbacks below, which run when LoadScene is called and not when
        // the scene is registered.
        NavGrid yardGrid = null, streetGrid = null;
        NavMeshAgent walker = null;
        world.Scenes.Register(new SceneDefinition("Yard", _ =>
        {
            yardGrid = NavFixture.Yard();
            nav.SetGrid(yardGrid);
            walker = new GameObject("walker").AddComponent<NavMeshAgent>();
            walker.SetDestination(new Vector3(5f, 0f, 5f));
        }));
        world.Scenes.Register(new SceneDefinition("Street", _ =>
        {
            // Asserted inside the callback, in the middle of LoadScene; once the load is over the
            // street's own grid would hide a leftover one.
            Assert.Null(nav.Grid); // gone with the yard, before the street is built
            streetGrid = NavFixture.Yard();
            nav.SetGrid(streetGrid);
        }));
        world.Scenes.Register(new SceneDefinition("Menu", _ => { }));

        world.Scenes.LoadScene("Yard");
        Assert.Same(yardGrid, nav.Grid);
        Assert.True(walker.HasPath);

        world.Scenes.LoadScene("Street");
        Assert.Same(streetGrid, nav.Grid);
        Assert.Empty(nav.Agents);

        // This scene sets no grid, so nothing replaces the street's and only unloading can clear
        // it.
        world.Scenes.LoadScene("Menu");
        Assert.Null(nav.Grid);
    }

    [Fact]
    public void A_destination_set_before_the_grid_exists_is_planned_once_it_does()
    {
        var world = new World(new ScriptedPlatform()) { RethrowComponentErrors = true };
        var host = new HeadlessHost(world);
        var agent = new GameObject("walker").AddComponent<NavMeshAgent>();
        var goal = new Vector3(0f, 0f, 4f);

        // Accepting the destination returns true although no path can be planned yet; PathPending
        // tells the two apart.
        Assert.True(agent.SetDestination(goal));
        Assert.True(agent.PathPending);
        Assert.False(agent.HasPath);
        // Infinity keeps a test such as RemainingDistance < Range from taking an unplanned path
        // for an arrival.
        Assert.Equal(float.PositiveInfinity, agent.RemainingDistance);
        host.Frames(10);
        Assert.Equal(Vector3.Zero, agent.Transform.Position);

        world.GetService<NavigationWorld>().SetGrid(NavFixture.Yard());
        host.Frame();
        Assert.False(agent.PathPending);
        Assert.True(agent.HasPath);
        Assert.True(host.RunUntil(() => NavFixture.Flat(agent.Transform.Position, goal) < 0.01f, 300));
    }

    [Fact]
    public void A_frame_of_ten_walking_agents_allocates_nothing()
    {
        var world = new World(new ScriptedPlatform()) { RethrowComponentErrors = true };
        var nav = NavigationWorld.Install(world);
        nav.SetGrid(NavGrid.Build(new Vector3(-30f, 0f, -30f), new Vector3(30f, 0f, 30f), 0.25f,
            new[] { NavObstacleShape.Box(new Vector3(0f, 0f, 0f), 8f, 0.25f), NavObstacleShape.Circle(new Vector3(-12f, 0f, 10f), 2f) },
            0f, 0.4f));
        var agents = new List<NavMeshAgent>();
        for (int i = 0; i < 10; i++)
        {
            var go = new GameObject("walker " + i);
            go.Transform.Position = new Vector3(-20f + 4f * i, 0f, -25f);
            var agent = go.AddComponent<NavMeshAgent>();
            agent.Speed = 1.2f;
            agent.UpdatePosition = i % 2 == 0; // both ways the game drives them
            // Crossing paths, round the wall, so steering between them has work to do.
            agent.SetDestination(new Vector3(20f - 4f * i, 0f, 25f));
            agents.Add(agent);
        }

        // A second of warm-up keeps first-use allocations, such as buffers growing to size, out of
        // the measurement.
        for (int i = 0; i < 60; i++) world.Step(1f / 60f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++) world.Step(1f / 60f);
        // Worked out before the assertions, whose delegates and message strings allocate on this
        // same thread.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Guards against an empty pass, since idle agents would allocate nothing either. In 180
        // frames at 1.2 a second each covers at most about 3.6 of its 50 or more units.
        Assert.All(agents, a => Assert.True(a.Velocity.Length() > 0.5f && a.RemainingDistance > 5f, $"{a.Name} should still be walking"));
        Assert.Equal(0, allocated);
    }
}
