/*
 * Runs several agents in one open yard and checks that they keep their distance while still
 * reaching their goals. Each test places agents through NavFixture, gives them destinations, steps
 * the host frame by frame, and measures flat distances between their NextPosition values.
 * Distances are sampled after each frame, because a brief overlap halfway would not show in the
 * final positions.
 */
using System.Numerics;
using Holdout.Engine.Navigation;

namespace Holdout.Engine.Tests.Navigation;

public class NavCrowdTests
{
    [Fact]
    public void Agents_sent_to_one_spot_gather_round_it_without_overlapping()
    {
        var f = new NavFixture();
        var goal = new Vector3(0f, 0f, 6f);
        var agents = new List<NavMeshAgent>();
        for (int i = 0; i < 6; i++)
        {
            // The starts run from x = -5 to 5 in steps of 2, so the agents begin apart and are
            // squeezed together only near the goal.
            var a = f.Agent("walker " + i, new Vector3(-5f + 2f * i, 0f, -6f));
            a.SetDestination(goal);
            agents.Add(a);
        }

        for (int frame = 0; frame < 600; frame++)
        {
            f.Host.Frame();
            AssertApart(agents, 0.8f);
        }

        // The limit is tighter than the 0.8 used on the way: agents may press together briefly
        // while walking but must have separated once settled.
        AssertApart(agents, 0.97f);
        // One of them holds the spot, the rest crowd close round it and stand still.
        Assert.Contains(agents, a => NavFixture.Flat(a.NextPosition, goal) <= a.Radius);
        Assert.All(agents, a => Assert.Equal(Vector3.Zero, a.Velocity));
        Assert.All(agents, a => Assert.True(NavFixture.Flat(a.NextPosition, goal) < 2.5f, $"{a.Name} hangs back at {a.NextPosition}"));
    }

    [Fact]
    public void Two_agents_walking_head_on_pass_each_other_without_touching()
    {
        var f = new NavFixture();
        var east = f.Agent("east", new Vector3(-6f, 0f, 0f));
        var west = f.Agent("west", new Vector3(6f, 0f, 0f));
        east.SetDestination(new Vector3(6f, 0f, 0f));
        west.SetDestination(new Vector3(-6f, 0f, 0f));

        float closest = float.MaxValue;
        for (int frame = 0; frame < 600; frame++)
        {
            f.Host.Frame();
            closest = MathF.Min(closest, NavFixture.Flat(east.NextPosition, west.NextPosition));
        }

        // Touching means a distance equal to the two radii added; 0.02 m of overlap is tolerated.
        Assert.True(closest >= east.Radius + west.Radius - 0.02f, $"they came within {closest}");
        Assert.True(NavFixture.Flat(east.NextPosition, new Vector3(6f, 0f, 0f)) < 0.05f);
        Assert.True(NavFixture.Flat(west.NextPosition, new Vector3(-6f, 0f, 0f)) < 0.05f);
    }

    [Fact]
    public void A_walking_agent_goes_round_a_stopped_one_in_its_way()
    {
        var f = new NavFixture();
        var standing = f.Agent("thrower", new Vector3(0f, 0f, 0f));
        // It is given a path and then stopped, so it has somewhere to go but must hold its place.
        standing.SetDestination(new Vector3(0f, 0f, 3f));
        standing.IsStopped = true;
        var walker = f.Agent("walker", new Vector3(0f, 0f, -5f));
        walker.SetDestination(new Vector3(0f, 0f, 5f));

        float closest = float.MaxValue;
        for (int frame = 0; frame < 480; frame++)
        {
            f.Host.Frame();
            closest = MathF.Min(closest, NavFixture.Flat(walker.NextPosition, standing.NextPosition));
        }

        // Exact equality: the walker may not push the stopped agent aside, even slightly.
        Assert.Equal(Vector3.Zero, standing.NextPosition);
        Assert.True(closest >= 0.95f, $"came within {closest}");
        Assert.True(NavFixture.Flat(walker.NextPosition, new Vector3(0f, 0f, 5f)) < 0.05f);
    }

    private static void AssertApart(List<NavMeshAgent> agents, float fraction)
    {
        // Starting j at i + 1 compares each pair once and no agent with itself; six agents make 15
        // pairs.
        for (int i = 0; i < agents.Count; i++)
            for (int j = i + 1; j < agents.Count; j++)
            {
                float d = NavFixture.Flat(agents[i].NextPosition, agents[j].NextPosition);
                float r = agents[i].Radius + agents[j].Radius;
                Assert.True(d >= r * fraction, $"{agents[i].Name} and {agents[j].Name} are {d} apart");
            }
    }
}
