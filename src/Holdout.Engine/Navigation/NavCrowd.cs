using System.Numerics;

namespace Holdout.Engine.Navigation;

/// <summary>
/// Keeps walking agents from running into each other. Each agent tries a fan of velocities around the
/// one its path asks for and takes the one that best balances staying on course against how soon it
/// would touch a neighbour it has to give way to (a sampled velocity obstacle); an agent standing still
/// is walked around, and of two walking agents the one with farther to go steps aside.
/// Whatever overlap remains is then pushed apart.
/// </summary>
internal static class NavCrowd
{
    // Seconds ahead a coming contact counts; later ones are ignored.
    private const float Horizon = 1.5f;

    // How much an agent with the right of way still minds a walker that should make way for it.
    private const float RightOfWayShare = 0.3f;

    // How much of an overlap between two walkers the one giving way takes.
    private const float GiveWayPush = 0.75f;

    // Candidate turns in degrees off the wanted direction, nearest first, right before left so that
    // two agents meeting head on both keep right and pass.
    private static readonly float[] TurnDegrees = { 20f, -20f, 40f, -40f, 65f, -65f, 90f, -90f, 130f, -130f };
    private static readonly float[] SpeedFactors = { 1f, 0.5f };
    private static readonly Vector2[] Turns = MakeTurns();

    public static void Steer(List<NavMeshAgent> agents, NavGrid grid)
    {
        Settle(agents);
        for (int i = 0; i < agents.Count; i++)
        {
            var a = agents[i];
            if (!a.IsMoving)
            {
                a.Steered = Vector2.Zero;
                continue;
            }
            var want = a.Desired;
            float best = Penalty(agents, i, want, grid, out bool clear);
            var bestVelocity = want;
            if (!clear)
            {
                for (int t = 0; t < Turns.Length; t++)
                {
                    var turned = Rotate(want, Turns[t]);
                    for (int s = 0; s < SpeedFactors.Length; s++)
                    {
                        var v = turned * SpeedFactors[s];
                        float p = Penalty(agents, i, v, grid, out _);
                        if (p < best)
                        {
                            best = p;
                            bestVelocity = v;
                        }
                    }
                }
                // Standing still is the last resort: a neighbour that never moves would otherwise hold it up for ever.
                if (Penalty(agents, i, Vector2.Zero, grid, out _) + want.Length() < best) bestVelocity = Vector2.Zero;
            }
            a.Steered = bestVelocity;
        }
    }

    /// <summary>
    /// Agents bound for one spot would otherwise circle it for ever, each in the other's way. One that is
    /// within its radius of the spot with others bound there touching it counts as arrived; so does one
    /// touching an arrived or settled one that is nearer the end. The crowd builds up outward from the
    /// spot, and walks on if it breaks up.
    /// </summary>
    private static void Settle(List<NavMeshAgent> agents)
    {
        for (int i = 0; i < agents.Count; i++)
        {
            var a = agents[i];
            if (!a.IsMoving) continue;
            bool settled = false;
            for (int j = 0; j < agents.Count && !settled; j++)
            {
                var b = agents[j];
                if (j == i) continue;
                float touch = a.Radius + b.Radius;
                if (Vector2.DistanceSquared(a.Position, b.Position) > (touch + 0.1f) * (touch + 0.1f)) continue;
                if (!a.SharesDestinationWith(b)) continue;
                float mine = a.DistanceToDestination;
                // Within its own radius of the spot and jostled by others bound there: it is there.
                if (mine <= a.Radius) settled = true;
                // Behind one that is there, or settled, and nearer: this is as far as it gets.
                else if ((b.Arrived || b.Settled) && b.DistanceToDestination < mine) settled = true;
            }
            a.Settled = settled;
            if (settled)
            {
                a.IsMoving = false;
                a.Desired = Vector2.Zero;
            }
        }
    }

    /// <summary>
    /// Pushes overlapping agents apart: a walker gives way to one standing still; of two walkers the
    /// one giving way takes most of the push, the other the rest, so neither can be pinned inside the other.
    /// </summary>
    public static void Separate(List<NavMeshAgent> agents, NavGrid grid)
    {
        for (int pass = 0; pass < 4; pass++)
        {
            for (int i = 0; i < agents.Count; i++)
            {
                var a = agents[i];
                for (int j = i + 1; j < agents.Count; j++)
                {
                    var b = agents[j];
                    var rel = b.Position - a.Position;
                    float r = a.Radius + b.Radius;
                    float d2 = rel.LengthSquared();
                    if (d2 >= r * r) continue;
                    float d = MathF.Sqrt(d2);
                    Vector2 n;
                    if (d > 1e-5f) n = rel / d;
                    else
                    {
                        // Exactly on top of each other: split along a direction fixed by the pair.
                        float angle = (i * 0.618034f + j * 0.381966f) * MathF.Tau;
                        n = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                    }
                    float overlap = r - d;
                    float wa, wb;
                    if (!a.IsMoving && !b.IsMoving) wa = wb = 0.5f;
                    else if (!b.IsMoving) { wa = 1f; wb = 0f; }
                    else if (!a.IsMoving) { wa = 0f; wb = 1f; }
                    else if (YieldsTo(a, i, b, j)) { wa = GiveWayPush; wb = 1f - GiveWayPush; }
                    else { wa = 1f - GiveWayPush; wb = GiveWayPush; }
                    if (wa > 0f) a.Position = Constrain(grid, a.Position, a.Position - n * (overlap * wa));
                    if (wb > 0f) b.Position = Constrain(grid, b.Position, b.Position + n * (overlap * wb));
                }
            }
        }
    }

    /// <summary>
    /// Who gives way between two agents: a walker to one standing still, and between two walkers the one
    /// with farther to go (ties by order), so that the one about to arrive is not jostled off its spot.
    /// </summary>
    private static bool YieldsTo(NavMeshAgent a, int ia, NavMeshAgent b, int ib)
    {
        if (!a.IsMoving) return false;
        if (!b.IsMoving) return true;
        return a.Remaining > b.Remaining || a.Remaining == b.Remaining && ia > ib;
    }

    /// <summary>
    /// Moves from one ground point toward another without entering a blocked cell, sliding along
    /// whichever axis stays open. An agent already on a blocked cell (carving just closed over it) may move freely to get out.
    /// </summary>
    internal static Vector2 Constrain(NavGrid grid, Vector2 from, Vector2 to)
    {
        if (!IsOpen(grid, from)) return Inside(grid, to) ? to : from;
        if (IsOpen(grid, to)) return to;
        var alongX = new Vector2(to.X, from.Y);
        if (IsOpen(grid, alongX)) return alongX;
        var alongZ = new Vector2(from.X, to.Y);
        if (IsOpen(grid, alongZ)) return alongZ;
        return from;
    }

    private static bool IsOpen(NavGrid grid, Vector2 p) => grid.IsWalkable(new Vector3(p.X, 0f, p.Y));

    private static bool Inside(NavGrid grid, Vector2 p) => grid.TryGetCell(new Vector3(p.X, 0f, p.Y), out _, out _);

    // Cost of a candidate velocity: how far it strays from the wanted one, plus a charge that grows as the
    // first contact with a neighbour comes sooner, plus a charge for heading into a blocked cell.
    private static float Penalty(List<NavMeshAgent> agents, int self, Vector2 v, NavGrid grid, out bool clear)
    {
        var a = agents[self];
        float penalty = Vector2.Distance(v, a.Desired);
        float weight = MathF.Max(a.Speed, 0.1f);
        clear = true;
        // A contact that would only come after the agent has halted at the end of its path does not count.
        float speed = v.Length();
        float horizon = speed > 1e-6f ? MathF.Min(Horizon, MathF.Max(a.Remaining - a.StoppingDistance, 0f) / speed) : Horizon;

        for (int j = 0; j < agents.Count; j++)
        {
            if (j == self) continue;
            var b = agents[j];
            // The one nearer its goal has the right of way and leaves most of the avoiding to the other,
            // but still minds one that cannot get out of its way.
            float share = YieldsTo(a, self, b, j) ? 1f : RightOfWayShare;
            var rel = b.Position - a.Position;
            float r = a.Radius + b.Radius;
            float d2 = rel.LengthSquared();
            var relVelocity = v - b.PlanarVelocity;
            if (d2 < r * r)
            {
                // Already touching: only candidates that close in further are charged.
                if (Vector2.Dot(relVelocity, rel) > 0f)
                {
                    penalty += share * weight / 0.05f;
                    clear = false;
                }
                continue;
            }
            float reach = r + relVelocity.Length() * horizon;
            if (d2 > reach * reach) continue;
            float time = TimeToContact(rel, relVelocity, r, d2);
            if (time < horizon)
            {
                penalty += share * weight / MathF.Max(time, 0.05f);
                clear = false;
            }
        }

        // The probe reaches a little ahead, never past the corner the agent is walking to. The way to the
        // corner itself is not charged (losing sight of it makes the agent re-plan), nor is any way out
        // for an agent that carving has just closed over.
        if (a.ProbeLength > 0f && v != a.Desired && v.LengthSquared() > 1e-12f && IsOpen(grid, a.Position))
        {
            var probe = a.Position + v * (a.ProbeLength / MathF.Max(a.Speed, 1e-3f));
            if (!IsOpen(grid, probe))
            {
                penalty += 2f * weight;
                clear = false;
            }
        }
        return penalty;
    }

    // First time at which a point moving by relVelocity from the origin comes within r of rel; infinity if never.
    private static float TimeToContact(Vector2 rel, Vector2 relVelocity, float r, float d2)
    {
        float a = Vector2.Dot(relVelocity, relVelocity);
        if (a < 1e-10f) return float.PositiveInfinity;
        float b = Vector2.Dot(rel, relVelocity);
        if (b <= 0f) return float.PositiveInfinity;
        float disc = b * b - a * (d2 - r * r);
        if (disc <= 0f) return float.PositiveInfinity;
        return (b - MathF.Sqrt(disc)) / a;
    }

    // Positive degrees turn right, from +Z toward +X, as yaw does.
    private static Vector2 Rotate(Vector2 v, Vector2 cosSin)
        => new(v.X * cosSin.X + v.Y * cosSin.Y, -v.X * cosSin.Y + v.Y * cosSin.X);

    private static Vector2[] MakeTurns()
    {
        var turns = new Vector2[TurnDegrees.Length];
        for (int i = 0; i < turns.Length; i++)
        {
            float rad = TurnDegrees[i] * MathF.PI / 180f;
            turns[i] = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        }
        return turns;
    }
}
