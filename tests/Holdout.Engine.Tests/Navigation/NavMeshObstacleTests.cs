/*
 * Runs NavMeshObstacle and NavMeshAgent together on a small grid, checking that a carved obstacle
 * blocks cells, that paths bend or end at it, and that freeing the cells opens the way again. Each
 * test builds its own NavFixture, changes an obstacle or agent, then advances frames through
 * f.Host and reads the grid and paths back. Enabling or disabling an obstacle shows on the grid at
 * once, but a changed shape or position needs a frame first. The crowd test drives its agents
 * through RangeStopper instead of letting them move themselves.
 */
using System.Numerics;
using Holdout.Engine.Navigation;

namespace Holdout.Engine.Tests.Navigation;

public class NavMeshObstacleTests
{
    [Fact]
    public void An_agent_that_stops_and_turns_into_an_obstacle_is_walked_round_by_the_next_one()
    {
        var f = new NavFixture();
        var first = f.Agent("first", new Vector3(0f, 0f, -3f));
        var block = first.GameObject.AddComponent<NavMeshObstacle>();
        // Agent and obstacle share one object and take turns, so the obstacle stays off while the
        // agent is still walking.
        block.Enabled = false;
        first.SetDestination(new Vector3(0f, 0f, 4f));
        Assert.True(f.Host.RunUntil(() => first.NextPosition.Z >= 0f, 300));

        // Stop to attack: the agent goes, the obstacle comes.
        first.IsStopped = true;
        first.Enabled = false;
        block.Enabled = true;
        var standsAt = first.Transform.Position;
        // No frame has run since the obstacle was enabled, so the carving has to happen in the
        // setter itself.
        Assert.True(block.CarvedCellCount > 0);
        Assert.False(f.Grid.IsWalkable(standsAt));

        var second = f.Agent("second", new Vector3(0f, 0f, -6f));
        var goal = new Vector3(0f, 0f, 6f);
        second.SetDestination(goal);
        Assert.Equal(NavPathStatus.PathComplete, second.PathStatus);
        // A straight path has two corners, its start and its end; a third means it bends.
        Assert.True(second.Path.CornerCount >= 3, "the straight line runs through the first agent");

        float closest = float.MaxValue;
        // All 600 frames run, even after arrival, so the smallest distance covers the whole walk.
        for (int frame = 0; frame < 600; frame++)
        {
            f.Host.Frame();
            closest = MathF.Min(closest, NavFixture.Flat(second.NextPosition, standsAt));
        }
        Assert.True(closest >= block.Radius + 0.3f, $"came within {closest} of the obstacle");
        Assert.True(NavFixture.Flat(second.NextPosition, goal) < 0.05f);
        // The standing agent must not have been pushed aside by the one walking past.
        Assert.Equal(standsAt, first.Transform.Position);

        block.Enabled = false;
        Assert.Equal(0, block.CarvedCellCount);
        Assert.True(f.Grid.IsWalkable(standsAt));
    }

    [Fact]
    public void An_agent_re_plans_when_an_obstacle_appears_on_its_way()
    {
        var f = new NavFixture();
        var walker = f.Agent("walker", new Vector3(0f, 0f, -6f));
        var goal = new Vector3(0f, 0f, 6f);
        walker.SetDestination(goal);
        f.Host.Frames(60);
        Assert.Equal(2, walker.Path.CornerCount);

        // Stands on the line x = 0 that the walker is following, so its present path becomes
        // invalid.
        var post = f.Obstacle("post", new Vector3(0f, 0f, 1f), 0.6f);
        float closest = float.MaxValue;
        for (int frame = 0; frame < 600; frame++)
        {
            f.Host.Frame();
            // Checked after the first frame only: the new path has to be there in the step that
            // carves the post, not some frames later.
            if (frame == 0)
            {
                Assert.True(walker.Path.CornerCount >= 3, "path should bend round the new post");
                // A corner count alone would accept a bent path that still cuts through carved
                // cells, so each leg is tested against the grid.
                for (int i = 0; i + 1 < walker.Path.CornerCount; i++)
                    Assert.True(f.Grid.IsLineWalkable(walker.Path.GetCorner(i), walker.Path.GetCorner(i + 1)));
            }
            closest = MathF.Min(closest, NavFixture.Flat(walker.NextPosition, post.Transform.Position));
        }
        Assert.True(closest >= 0.9f, $"came within {closest} of the post");
        Assert.True(NavFixture.Flat(walker.NextPosition, goal) < 0.05f);
    }

    [Fact]
    public void Freeing_a_blocked_gate_lets_a_waiting_agent_through()
    {
        // A wall across the yard with a gate at x = 0, closed by a box obstacle.
        var f = new NavFixture(NavFixture.WallAcross(0f, 4.5f, centerX: -5.5f), NavFixture.WallAcross(0f, 4.5f, centerX: 5.5f));
        var gate = f.Obstacle("gate", Vector3.Zero, 0.1f);
        gate.Shape = NavShapeKind.Box;
        gate.Size = new Vector3(2.2f, 1f, 0.5f);
        f.Host.Frame(); // the changed footprint is carved on the next step
        // The box is 2.2 wide about x = 0 and so reaches 1.1 to each side, which puts x = 0.9
        // inside it.
        Assert.False(f.Grid.IsWalkable(new Vector3(0.9f, 0f, 0f)));

        var agent = f.Agent("walker", new Vector3(0f, 0f, -5f));
        var goal = new Vector3(0f, 0f, 5f);
        agent.SetDestination(goal);
        Assert.Equal(NavPathStatus.PathPartial, agent.PathStatus);
        // With a partial path the remaining distance runs to the end of that path, not to the
        // goal, so it reaches zero on the near side of the wall.
        Assert.True(f.Host.RunUntil(() => agent.RemainingDistance < 1e-3f, 600));
        Assert.True(agent.NextPosition.Z < -0.5f);

        gate.Enabled = false;
        f.Host.Frame();
        // The agent finds the opened way by itself; SetDestination is not called a second time.
        Assert.Equal(NavPathStatus.PathComplete, agent.PathStatus);
        Assert.True(f.Host.RunUntil(() => NavFixture.Flat(agent.NextPosition, goal) < 0.05f, 600));
    }

    [Fact]
    public void A_moved_obstacle_carves_where_it_now_stands_and_frees_where_it_stood()
    {
        var f = new NavFixture();
        var boss = f.Obstacle("boss", new Vector3(-3f, 0f, -3f), 1f);
        Assert.False(f.Grid.IsWalkable(new Vector3(-3f, 0f, -3f)));

        boss.Transform.Position = new Vector3(1000f, 1000f, 1000f); // away, off the yard
        f.Host.Frame();
        // Outside the grid there is nothing to carve, and the cells held before must still be
        // given back.
        Assert.Equal(0, boss.CarvedCellCount);
        Assert.True(f.Grid.IsWalkable(new Vector3(-3f, 0f, -3f)));

        boss.Transform.Position = new Vector3(4f, 0f, 4f); // back at another point
        f.Host.Frame();
        Assert.False(f.Grid.IsWalkable(new Vector3(4f, 0f, 4f)));
        Assert.True(f.Grid.IsWalkable(new Vector3(-3f, 0f, -3f)));

        // Drifting less than the threshold does not redo the carving.
        int version = f.Grid.Version;
        boss.Transform.Position = new Vector3(4.05f, 0f, 4f);
        f.Host.Frame();
        Assert.Equal(version, f.Grid.Version);
    }

    [Fact]
    public void Agents_blocked_all_at_once_re_plan_a_few_per_frame()
    {
        var f = new NavFixture();
        f.Nav.MaxReplansPerFrame = 4;
        var agents = new List<NavMeshAgent>();
        for (int i = 0; i < 10; i++)
        {
            var a = f.Agent("walker " + i, new Vector3(-9f + 2f * i, 0f, -8f), speed: 0.5f);
            a.SetDestination(new Vector3(-9f + 2f * i, 0f, 8f));
            agents.Add(a);
        }
        f.Host.Frame();

        // A wall of carving across every path at once.
        var barrier = f.Obstacle("barrier", new Vector3(0f, 0f, 0f), 0.1f);
        barrier.Shape = NavShapeKind.Box;
        // The agents stand at x = -9 to 9 and the barrier reaches from -9.5 to 9.5, so each of the
        // ten straight paths is cut.
        barrier.Size = new Vector3(19f, 1f, 0.5f);
        // Counts the agents still holding a path through carved cells, which are those that have
        // not re-planned yet.
        int Blocked() => agents.Count(a => !PathClear(f.Grid, a.Path));

        f.Host.Frame(); // carved at the start of this step, four agents re-plan in it
        // With four re-plans allowed per frame, the ten blocked agents go down to 6, then 2, then
        // 0.
        Assert.Equal(6, Blocked());
        f.Host.Frame();
        Assert.Equal(2, Blocked());
        f.Host.Frame();
        Assert.Equal(0, Blocked());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_crowd_walking_to_one_point_stops_round_it_without_anyone_stuck(int seed)
    {
        // A wall ending just in front of the point, so that those stopping there close the gap beside it.
        var f = new NavFixture();
        f.Nav.SetGrid(NavGrid.Build(new Vector3(-20f, 0f, -5f), new Vector3(20f, 0f, 30f), 0.25f, new[]
        {
            NavObstacleShape.Box(new Vector3(-4f, 0f, 4f), 3f, 0.3f),
            NavObstacleShape.Box(new Vector3(5f, 0f, 8f), 2f, 0.3f, 30f),
            NavObstacleShape.Circle(new Vector3(0f, 0f, 10f), 1f),
        }, 0f, NavFixture.Clearance));
        var target = Vector3.Zero;
        var random = new Random(seed);
        var crowd = new List<RangeStopper>();
        for (int i = 0; i < 12; i++)
        {
            // Starts fall on 18 spots, x from -15 to 15 and z from 25 to 28, so two walkers can
            // draw the same one; the start delays, 1.5 s apart, keep them from setting off
            // together.
            var agent = f.Agent("walker " + i, new Vector3(-15f + random.Next(6) * 6f, 0f, 25f + random.Next(3) * 1.5f), speed: 1.2f);
            agent.GameObject.AddComponent<NavMeshObstacle>();
            // Added last because RangeStopper looks up the agent and the obstacle in its Awake.
            var walker = agent.GameObject.AddComponent<RangeStopper>();
            walker.Target = target;
            walker.StartDelay = i * 1.5f;
            walker.BlocksWhenStopped = random.Next(3) != 0;
            // About two in three become blocking obstacles close in; the others stop further out,
            // keep their agents and set off again if the path grows to 10.5 or more.
            walker.Range = walker.BlocksWhenStopped ? 1.75f : 5.25f;
            crowd.Add(walker);
        }

        // A stopped walker can start again, so all twelve have to be stopped in the same frame,
        // within two minutes at 60 frames a second.
        Assert.True(f.Host.RunUntil(() => crowd.All(w => w.State == RangeStopper.Phase.Stopped), 60 * 120),
            "still walking: " + string.Join(", ", crowd.Where(w => w.State != RangeStopper.Phase.Stopped).Select(w => w.Name)));
        for (int i = 0; i < crowd.Count; i++)
        {
            var p = crowd[i].Transform.Position;
            Assert.True(NavFixture.Flat(p, target) < 7f, $"{crowd[i].Name} stopped far off at {p}");
            for (int j = i + 1; j < crowd.Count; j++)
                Assert.True(NavFixture.Flat(p, crowd[j].Transform.Position) > 0.8f, $"{crowd[i].Name} and {crowd[j].Name} stand in each other");
        }
    }

    /// <summary>
    /// Looks only at the legs between corners, so a path that ends short of its goal counts as
    /// clear, as does one with fewer than two corners.
    /// </summary>
    private static bool PathClear(NavGrid grid, NavPath path)
    {
        for (int i = 0; i + 1 < path.CornerCount; i++)
            if (!grid.IsLineWalkable(path.GetCorner(i), path.GetCorner(i + 1))) return false;
        return true;
    }
}
