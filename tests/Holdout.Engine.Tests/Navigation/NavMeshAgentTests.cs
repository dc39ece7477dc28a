using System.Numerics;
using Holdout.Engine.Navigation;

namespace Holdout.Engine.Tests.Navigation;

public class NavMeshAgentTests
{
    [Fact]
    public void Agent_walks_around_a_wall_to_its_destination_and_its_remaining_distance_shrinks_as_it_goes()
    {
        var f = new NavFixture(NavFixture.WallAcross(0f, 5f)); // wall from x = -5 to 5 between start and goal
        var agent = f.Agent("walker", new Vector3(1f, 0f, -4f), speed: 2f);
        var goal = new Vector3(1f, 0f, 4f);
        Assert.True(agent.SetDestination(goal));

        Assert.False(agent.pathPending);
        Assert.True(agent.hasPath);
        Assert.Equal(NavPathStatus.PathComplete, agent.pathStatus);
        float start = agent.remainingDistance;
        Assert.Equal(agent.path.Length, start, 3);
        Assert.True(start > 11f, $"the way round the wall is longer than the 8 m straight line, got {start}");

        float previous = start;
        float afterOneSecond = 0f, afterTwoSeconds = 0f;
        for (int frame = 1; frame <= 900 && agent.remainingDistance > 1e-3f; frame++)
        {
            f.Host.Frame();
            var p = agent.transform.position;
            Assert.False(MathF.Abs(p.X) < 5f && MathF.Abs(p.Z) < 0.25f, $"inside the wall at {p}");
            Assert.Equal(agent.nextPosition, p);
            float remaining = agent.remainingDistance;
            Assert.True(remaining <= previous + 1e-4f, $"remaining distance rose from {previous} to {remaining} at frame {frame}");
            previous = remaining;
            if (frame == 60) afterOneSecond = remaining;
            if (frame == 120) afterTwoSeconds = remaining;
        }

        // At full speed it covers its 2 m a second of path.
        Assert.InRange(afterOneSecond - afterTwoSeconds, 1.9f, 2.01f);
        Assert.True(NavFixture.Flat(agent.transform.position, goal) < 0.01f, $"ended at {agent.transform.position}");
        Assert.Equal(0f, agent.remainingDistance, 2);
        f.Host.Frame();
        Assert.Equal(Vector3.Zero, agent.velocity);
    }

    [Fact]
    public void Stopping_holds_the_agent_on_its_path_and_resuming_carries_on_to_the_end()
    {
        var f = new NavFixture();
        var agent = f.Agent("walker", new Vector3(-6f, 0f, 0f));
        var goal = new Vector3(6f, 0f, 0f);
        agent.SetDestination(goal);
        f.Host.Frames(60);

        agent.isStopped = true;
        var held = agent.transform.position;
        float remaining = agent.remainingDistance;
        f.Host.Frames(120);
        Assert.Equal(held, agent.transform.position);
        Assert.Equal(remaining, agent.remainingDistance);
        Assert.True(agent.hasPath);
        Assert.Equal(goal, agent.destination);
        Assert.Equal(Vector3.Zero, agent.velocity);

        agent.isStopped = false;
        Assert.True(f.Host.RunUntil(() => NavFixture.Flat(agent.transform.position, goal) < 0.01f, 600));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(4f)]
    public void A_changed_speed_takes_effect_on_the_walk(float speed)
    {
        var f = new NavFixture();
        var agent = f.Agent("walker", new Vector3(-9f, 0f, 0f), speed: 1f);
        agent.SetDestination(new Vector3(9f, 0f, 0f));
        f.Host.Frames(30);

        agent.speed = speed;
        f.Host.Frames(60); // reach the new speed
        float x0 = agent.nextPosition.X;
        f.Host.Frames(60);
        Assert.Equal(speed, agent.nextPosition.X - x0, 2);
        Assert.Equal(speed, agent.velocity.Length(), 3);
    }

    [Fact]
    public void Stopping_distance_halts_the_agent_that_far_short_of_the_end()
    {
        var f = new NavFixture();
        var agent = f.Agent("walker", new Vector3(-5f, 0f, 0f));
        agent.stoppingDistance = 1.5f;
        agent.SetDestination(new Vector3(5f, 0f, 0f));
        f.Host.Frames(600);
        Assert.Equal(3.5f, agent.nextPosition.X, 2);
        Assert.Equal(1.5f, agent.remainingDistance, 2);
        Assert.True(agent.hasPath);
    }

    [Fact]
    public void With_updatePosition_off_the_agent_advances_only_its_next_position_but_still_turns_the_object()
    {
        var f = new NavFixture();
        var agent = f.Agent("attacker", new Vector3(0f, 0f, 0f));
        agent.updatePosition = false;
        agent.SetDestination(new Vector3(8f, 0f, 0f)); // due right; the object faces +Z

        f.Host.Frames(90);
        Assert.Equal(Vector3.Zero, agent.transform.position);
        Assert.InRange(agent.nextPosition.X, 2.2f, 3f);
        var facing = agent.transform.forward;
        Assert.True(facing.X > 0.999f, $"should face the way it walks, faces {facing}");

        // The game moving the object itself does not disturb the walk.
        agent.transform.position = agent.nextPosition;
        float remaining = agent.remainingDistance;
        f.Host.Frame();
        Assert.True(agent.remainingDistance < remaining);

        agent.updatePosition = true;
        Assert.Equal(agent.nextPosition, agent.transform.position);
    }

    [Fact]
    public void With_updateRotation_off_the_object_keeps_its_facing()
    {
        var f = new NavFixture();
        var agent = f.Agent("walker", Vector3.Zero);
        agent.updateRotation = false;
        agent.SetDestination(new Vector3(-6f, 0f, 0f));
        f.Host.Frames(60);
        Assert.True(agent.transform.position.X < -1f);
        Assert.Equal(Vector3.UnitZ, agent.transform.forward);
    }

    [Fact]
    public void A_disabled_agent_does_not_move_and_takes_no_destination_until_enabled_again()
    {
        var f = new NavFixture();
        var agent = f.Agent("walker", new Vector3(-6f, 0f, 0f));
        agent.SetDestination(new Vector3(6f, 0f, 0f));
        f.Host.Frames(30);

        agent.enabled = false;
        var held = agent.transform.position;
        f.Host.Frames(60);
        Assert.Equal(held, agent.transform.position);
        Assert.False(agent.hasPath);
        Assert.False(agent.isOnNavMesh);
        Assert.Equal(0f, agent.remainingDistance);
        Assert.Equal(Vector3.Zero, agent.velocity);
        Assert.False(agent.SetDestination(new Vector3(0f, 0f, 5f)));
        Assert.DoesNotContain(agent, f.Nav.Agents);

        // Enabled again it stands where the object now is and walks from there.
        agent.transform.position = new Vector3(2f, 0f, 2f);
        agent.enabled = true;
        Assert.Equal(new Vector3(2f, 0f, 2f), agent.nextPosition);
        Assert.True(agent.SetDestination(new Vector3(2f, 0f, 6f)));
        Assert.True(f.Host.RunUntil(() => agent.remainingDistance < 0.01f, 300));
        Assert.Equal(6f, agent.transform.position.Z, 2);
    }

    [Fact]
    public void Warp_moves_agent_and_object_at_once_and_forgets_the_path()
    {
        var f = new NavFixture(NavFixture.WallAcross(0f, 3f));
        var agent = f.Agent("walker", new Vector3(-6f, 0f, -6f));
        agent.SetDestination(new Vector3(6f, 0f, 6f));
        f.Host.Frames(10);

        Assert.True(agent.Warp(new Vector3(0f, 0f, 0.1f))); // inside the wall: lands on the nearest open cell
        Assert.False(agent.hasPath);
        Assert.Equal(agent.nextPosition, agent.transform.position);
        Assert.True(f.Grid.IsWalkable(agent.nextPosition));
        Assert.InRange(MathF.Abs(agent.nextPosition.Z), 0.65f, 1f);
    }

    [Fact]
    public void Moving_the_object_of_a_walking_agent_takes_the_agent_along_and_re_plans_from_there()
    {
        var f = new NavFixture();
        var agent = f.Agent("walker", new Vector3(-6f, 0f, 0f));
        var goal = new Vector3(6f, 0f, 0f);
        agent.SetDestination(goal);
        f.Host.Frames(20);

        agent.transform.position = new Vector3(0f, 0f, 5f);
        f.Host.Frame();
        Assert.True(NavFixture.Flat(agent.nextPosition, new Vector3(0f, 0f, 5f)) < 0.1f);
        Assert.InRange(agent.remainingDistance, 7.7f, 7.85f); // from (0, 5) straight to (6, 0)
        Assert.True(f.Host.RunUntil(() => NavFixture.Flat(agent.transform.position, goal) < 0.01f, 600));
    }

    public static TheoryData<string, Vector3, float, float> Unreachable => new()
    {
        // What, where, and how far from it the nearest reachable point lies.
        { "inside a closed pen", new Vector3(5f, 0f, 5f), 1.9f, 2.3f },
        { "inside a wall", new Vector3(-5f, 0f, 5f), 0.65f, 0.95f },
        { "off the yard", new Vector3(25f, 0f, 0f), 15.1f, 15.2f },
    };

    [Theory]
    [MemberData(nameof(Unreachable))]
    public void An_unreachable_destination_leads_to_the_nearest_reachable_point(string what, Vector3 target, float nearMin, float nearMax)
    {
        var f = new NavFixture(
            NavObstacleShape.Box(new Vector3(5f, 0f, 3.5f), 1.6f, 0.1f),
            NavObstacleShape.Box(new Vector3(5f, 0f, 6.5f), 1.6f, 0.1f),
            NavObstacleShape.Box(new Vector3(3.5f, 0f, 5f), 0.1f, 1.6f),
            NavObstacleShape.Box(new Vector3(6.5f, 0f, 5f), 0.1f, 1.6f),
            NavObstacleShape.Box(new Vector3(-5f, 0f, 5f), 2f, 0.25f));
        var agent = f.Agent("walker", new Vector3(-2f, 0f, -6f), speed: 4f);

        Assert.True(agent.SetDestination(target), what);
        Assert.Equal(NavPathStatus.PathPartial, agent.pathStatus);
        Assert.True(agent.hasPath);
        Assert.True(f.Host.RunUntil(() => agent.remainingDistance < 1e-3f, 900), what);
        f.Host.Frames(5);

        Assert.InRange(NavFixture.Flat(agent.transform.position, target), nearMin, nearMax);
        Assert.True(f.Grid.IsWalkable(agent.transform.position));
        Assert.Equal(Vector3.Zero, agent.velocity);
    }

    [Fact]
    public void Agent_settings_reject_negative_values()
    {
        var f = new NavFixture();
        var agent = f.Agent("walker", Vector3.Zero);
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => agent.speed = -1f);
        Assert.StartsWith("Agent speed must be a finite number of 0 or more, got -1.", e.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => agent.radius = float.NaN);
        Assert.Throws<ArgumentException>(() => agent.SetDestination(new Vector3(float.NaN, 0f, 0f)));
    }
}
