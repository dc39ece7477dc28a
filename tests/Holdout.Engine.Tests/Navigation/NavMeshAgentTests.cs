/*
 * Checks how a single agent follows its path: walking, stopping, changing speed, warping, being
 * disabled and being sent somewhere it can't reach. Each test sets up a yard through NavFixture,
 * calls SetDestination, and lets the host run frames, since the agent walks only as frames pass.
 * Sixty frames count as one second throughout, so distances follow from speed times frames.
 * Several tests compare the agent's own NextPosition with the object's Transform.Position, which
 * agree or differ depending on UpdatePosition.
 */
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

        // No frame has run yet, so the path must already be there when SetDestination returns.
        Assert.False(agent.PathPending);
        Assert.True(agent.HasPath);
        Assert.Equal(NavPathStatus.PathComplete, agent.PathStatus);
        float start = agent.RemainingDistance;
        Assert.Equal(agent.Path.Length, start, 3);
        // Round the wall's right end with 0.65 m and 0.4 m to spare, the taut route is about 5.53
        // + 1.3 + 5.53 = 12.4 m.
        Assert.True(start > 11f, $"the way round the wall is longer than the 8 m straight line, got {start}");

        float previous = start;
        float afterOneSecond = 0f, afterTwoSeconds = 0f;
        for (int frame = 1; frame <= 900 && agent.RemainingDistance > 1e-3f; frame++)
        {
            f.Host.Frame();
            var p = agent.Transform.Position;
            // Tests the wall's bare faces, without the clearance.
            Assert.False(MathF.Abs(p.X) < 5f && MathF.Abs(p.Z) < 0.25f, $"inside the wall at {p}");
            Assert.Equal(agent.NextPosition, p);
            float remaining = agent.RemainingDistance;
            // Compared with the previous frame, not the start, so any rise on the way fails; 1e-4
            // allows for float rounding.
            Assert.True(remaining <= previous + 1e-4f, $"remaining distance rose from {previous} to {remaining} at frame {frame}");
            previous = remaining;
            if (frame == 60) afterOneSecond = remaining;
            if (frame == 120) afterTwoSeconds = remaining;
        }

        // At full speed it covers its 2 m a second of path.
        Assert.InRange(afterOneSecond - afterTwoSeconds, 1.9f, 2.01f);
        Assert.True(NavFixture.Flat(agent.Transform.Position, goal) < 0.01f, $"ended at {agent.Transform.Position}");
        Assert.Equal(0f, agent.RemainingDistance, 2);
        f.Host.Frame();
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void Stopping_holds_the_agent_on_its_path_and_resuming_carries_on_to_the_end()
    {
        var f = new NavFixture();
        var agent = f.Agent("walker", new Vector3(-6f, 0f, 0f));
        var goal = new Vector3(6f, 0f, 0f);
        agent.SetDestination(goal);
        f.Host.Frames(60);

        agent.IsStopped = true;
        // Read straight after the stop, with no frame between, so the equality below also rules
        // out any gliding on.
        var held = agent.Transform.Position;
        float remaining = agent.RemainingDistance;
        f.Host.Frames(120);
        Assert.Equal(held, agent.Transform.Position);
        Assert.Equal(remaining, agent.RemainingDistance);
        Assert.True(agent.HasPath);
        Assert.Equal(goal, agent.Destination);
        Assert.Equal(Vector3.Zero, agent.Velocity);

        agent.IsStopped = false;
        Assert.True(f.Host.RunUntil(() => NavFixture.Flat(agent.Transform.Position, goal) < 0.01f, 600));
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

        agent.Speed = speed;
        // Even at speed 4 the agent covers at most 0.5 + 4 + 4 = 8.5 m of its 18 m path, so it is
        // still walking when measured.
        f.Host.Frames(60); // reach the new speed
        float x0 = agent.NextPosition.X;
        f.Host.Frames(60);
        // Sixty frames are one second, so the distance covered equals the speed.
        Assert.Equal(speed, agent.NextPosition.X - x0, 2);
        Assert.Equal(speed, agent.Velocity.Length(), 3);
    }

    [Fact]
    public void Stopping_distance_halts_the_agent_that_far_short_of_the_end()
    {
        var f = new NavFixture();
        var agent = f.Agent("walker", new Vector3(-5f, 0f, 0f));
        agent.StoppingDistance = 1.5f;
        agent.SetDestination(new Vector3(5f, 0f, 0f));
        f.Host.Frames(600);
        // The path ends at x = 5, and 5 - 1.5 = 3.5. The agent keeps its path and still reports
        // the 1.5 m it did not walk.
        Assert.Equal(3.5f, agent.NextPosition.X, 2);
        Assert.Equal(1.5f, agent.RemainingDistance, 2);
        Assert.True(agent.HasPath);
    }

    [Fact]
    public void With_updatePosition_off_the_agent_advances_only_its_next_position_but_still_turns_the_object()
    {
        var f = new NavFixture();
        var agent = f.Agent("attacker", new Vector3(0f, 0f, 0f));
        agent.UpdatePosition = false;
        agent.SetDestination(new Vector3(8f, 0f, 0f)); // due right; the object faces +Z

        f.Host.Frames(90);
        Assert.Equal(Vector3.Zero, agent.Transform.Position);
        // 90 frames at 2 m/s give at most 3 m; the lower limit leaves room for speeding up.
        Assert.InRange(agent.NextPosition.X, 2.2f, 3f);
        var facing = agent.Transform.Forward;
        Assert.True(facing.X > 0.999f, $"should face the way it walks, faces {facing}");

        // The game moving the object itself does not disturb the walk.
        agent.Transform.Position = agent.NextPosition;
        float remaining = agent.RemainingDistance;
        f.Host.Frame();
        Assert.True(agent.RemainingDistance < remaining);

        agent.UpdatePosition = true;
        // The frame above moved NextPosition ahead of the object again, so turning the setting on
        // must bring the object level at once, without another frame.
        Assert.Equal(agent.NextPosition, agent.Transform.Position);
    }

    [Fact]
    public void With_updateRotation_off_the_object_keeps_its_facing()
    {
        var f = new NavFixture();
        var agent = f.Agent("walker", Vector3.Zero);
        agent.UpdateRotation = false;
        // The way leads along -X while the object faces +Z, so any turning would show.
        agent.SetDestination(new Vector3(-6f, 0f, 0f));
        f.Host.Frames(60);
        Assert.True(agent.Transform.Position.X < -1f);
        Assert.Equal(Vector3.UnitZ, agent.Transform.Forward);
    }

    [Fact]
    public void A_disabled_agent_does_not_move_and_takes_no_destination_until_enabled_again()
    {
        var f = new NavFixture();
        var agent = f.Agent("walker", new Vector3(-6f, 0f, 0f));
        agent.SetDestination(new Vector3(6f, 0f, 0f));
        f.Host.Frames(30);

        agent.Enabled = false;
        var held = agent.Transform.Position;
        f.Host.Frames(60);
        Assert.Equal(held, agent.Transform.Position);
        Assert.False(agent.HasPath);
        Assert.False(agent.IsOnNavMesh);
        Assert.Equal(0f, agent.RemainingDistance);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // A disabled agent refuses with false and doesn't throw.
        Assert.False(agent.SetDestination(new Vector3(0f, 0f, 5f)));
        Assert.DoesNotContain(agent, f.Nav.Agents);

        // Enabled again it stands where the object now is and walks from there.
        agent.Transform.Position = new Vector3(2f, 0f, 2f);
        agent.Enabled = true;
        Assert.Equal(new Vector3(2f, 0f, 2f), agent.NextPosition);
        // Disabling dropped the old path, so enabling alone would not set the agent walking again.
        Assert.True(agent.SetDestination(new Vector3(2f, 0f, 6f)));
        Assert.True(f.Host.RunUntil(() => agent.RemainingDistance < 0.01f, 300));
        Assert.Equal(6f, agent.Transform.Position.Z, 2);
    }

    [Fact]
    public void Warp_moves_agent_and_object_at_once_and_forgets_the_path()
    {
        var f = new NavFixture(NavFixture.WallAcross(0f, 3f));
        var agent = f.Agent("walker", new Vector3(-6f, 0f, -6f));
        agent.SetDestination(new Vector3(6f, 0f, 6f));
        f.Host.Frames(10);

        Assert.True(agent.Warp(new Vector3(0f, 0f, 0.1f))); // inside the wall: lands on the nearest open cell
        Assert.False(agent.HasPath);
        Assert.Equal(agent.NextPosition, agent.Transform.Position);
        Assert.True(f.Grid.IsWalkable(agent.NextPosition));
        // The wall and its clearance block up to 0.65 from z = 0, which makes 0.875 the first open
        // centre. The absolute value accepts either side.
        Assert.InRange(MathF.Abs(agent.NextPosition.Z), 0.65f, 1f);
    }

    [Fact]
    public void Moving_the_object_of_a_walking_agent_takes_the_agent_along_and_re_plans_from_there()
    {
        var f = new NavFixture();
        var agent = f.Agent("walker", new Vector3(-6f, 0f, 0f));
        var goal = new Vector3(6f, 0f, 0f);
        agent.SetDestination(goal);
        f.Host.Frames(20);

        agent.Transform.Position = new Vector3(0f, 0f, 5f);
        f.Host.Frame();
        Assert.True(NavFixture.Flat(agent.NextPosition, new Vector3(0f, 0f, 5f)) < 0.1f);
        // The straight line is the root of 36 + 25, about 7.81 m, less the little walked in this
        // one frame.
        Assert.InRange(agent.RemainingDistance, 7.7f, 7.85f); // from (0, 5) straight to (6, 0)
        Assert.True(f.Host.RunUntil(() => NavFixture.Flat(agent.Transform.Position, goal) < 0.01f, 600));
    }

    /// <summary>
    /// With 0.4 clearance and cell centres 0.25 m apart, the nearest open centres lie about 2.125 m
    /// from the pen's middle, 0.875 m from the wall's middle line, and 25 - 9.875 = 15.125 m from
    /// the point off the yard.
    /// </summary>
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
        // One yard serves all the cases: four boxes form the closed pen around (5, 5), and the
        // fifth is the wall at (-5, 5).
        var f = new NavFixture(
            NavObstacleShape.Box(new Vector3(5f, 0f, 3.5f), 1.6f, 0.1f),
            NavObstacleShape.Box(new Vector3(5f, 0f, 6.5f), 1.6f, 0.1f),
            NavObstacleShape.Box(new Vector3(3.5f, 0f, 5f), 0.1f, 1.6f),
            NavObstacleShape.Box(new Vector3(6.5f, 0f, 5f), 0.1f, 1.6f),
            NavObstacleShape.Box(new Vector3(-5f, 0f, 5f), 2f, 0.25f));
        var agent = f.Agent("walker", new Vector3(-2f, 0f, -6f), speed: 4f);

        // True even though the target can't be reached; only PathStatus tells that the path stops
        // short.
        Assert.True(agent.SetDestination(target), what);
        Assert.Equal(NavPathStatus.PathPartial, agent.PathStatus);
        Assert.True(agent.HasPath);
        Assert.True(f.Host.RunUntil(() => agent.RemainingDistance < 1e-3f, 900), what);
        f.Host.Frames(5);

        Assert.InRange(NavFixture.Flat(agent.Transform.Position, target), nearMin, nearMax);
        Assert.True(f.Grid.IsWalkable(agent.Transform.Position));
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void Agent_settings_reject_negative_values()
    {
        var f = new NavFixture();
        var agent = f.Agent("walker", Vector3.Zero);
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => agent.Speed = -1f);
        // Only the start is compared because ArgumentOutOfRangeException adds the parameter name
        // and value after the message.
        Assert.StartsWith("Agent speed must be a finite number of 0 or more, got -1.", e.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => agent.Radius = float.NaN);
        // Assert.Throws wants the exact type, so this must be a plain ArgumentException and not
        // the out-of-range kind used by the setters.
        Assert.Throws<ArgumentException>(() => agent.SetDestination(new Vector3(float.NaN, 0f, 0f)));
    }
}
