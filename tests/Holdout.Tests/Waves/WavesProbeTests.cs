/*
 * Lets an AimBot play one stage and prints a log of where the player's health went, asserting
 * nothing about the result. It runs only when PROBE_STAGE is set to something other than 0;
 * PROBE_SEED and PROBE_STRONG choose the random seed and the loadout. Each turn steps the bot,
 * then the game, and then books lost health and thrown items from the change since the frame
 * before.
 */
using System.Numerics;
using Holdout.Core;
using Holdout.Engine.Scenes;
using Holdout.Gameplay;
using Holdout.Gameplay.Projectiles;
using Xunit.Abstractions;

namespace Holdout.Tests.Waves;

public sealed class WavesProbeTests
{
    private readonly ITestOutputHelper _out;
    public WavesProbeTests(ITestOutputHelper o) => _out = o;

    [Fact]
    public void Probe()
    {
        int stage = int.Parse(Environment.GetEnvironmentVariable("PROBE_STAGE") ?? "0");
        if (stage == 0) return;
        int seed = int.Parse(Environment.GetEnvironmentVariable("PROBE_SEED") ?? "1");
        bool strong = Environment.GetEnvironmentVariable("PROBE_STRONG") == "1";
        using var w = new WavesRig(PLAY_MODE.STAGE, stage, seed);
        (strong ? Loadout.Strong : Loadout.Starting).Apply(w.Hub);
        var g = w.Start();
        // The bot's seed is derived from the run's seed, so seed 1 gives 7936 and the same
        // settings give the bot the same seed again.
        var bot = new AimBot(g, seed * 7919 + 17) { Error_Degrees = BalanceTableTests.Tester_Error, Reaction_Time = BalanceTableTests.Tester_Reaction };
        float hp = g.Player_HP;
        int frame = 0;
        var list = new List<GameObject>();
        float nearestRock = 99f, thrownDamage = 0f, meleeDamage = 0f;
        int shotDown = 0, rocksSeen = 0;
        var seen = new HashSet<GameObject>();
        // Stops after 12000 frames, which is 200 seconds at 60 frames a second, if the game has
        // not ended by then.
        while (frame < 60 * 200 && g.GamePlay_State == GAMEPLAY_STATE.GAME_PLAY)
        {
            bot.Step(1f / 60f);
            w.Frame();
            frame++;
            // nearestRock still holds the distance from the previous frame, because a rock that
            // has just hit may already be gone. Below 1.2 from the camera the loss is booked as
            // thrown, otherwise as melee; 99 stands for no rock at all.
            if (g.Player_HP < hp) { if (nearestRock < 1.2f) thrownDamage += hp - g.Player_HP; else meleeDamage += hp - g.Player_HP; }
            // Walks a copy because entries are removed on the way. A rock that vanished more than
            // 1.2 from the camera counts as shot down.
            foreach (var r in seen.ToList()) if (r.IsDestroyed) { seen.Remove(r); if (Vector3.Distance(r.transform.position, g.GameCamera_Script.transform.position) > 1.2f) shotDown++; }
            list.Clear();
            w.World.Objects.FindWithTag("Throw_Item", list);
            foreach (var r in list) if (seen.Add(r)) rocksSeen++;
            nearestRock = list.Count == 0 ? 99f : list.Min(r => Vector3.Distance(r.transform.position, g.GameCamera_Script.transform.position));
            // hp is refreshed only in this block, and a drop always leads here, so each loss is
            // booked once.
            if (g.Player_HP < hp || frame % 300 == 0)
            {
                var rocks = string.Join(" ", list.Select(r => $"rock@{Vector3.Distance(r.transform.position, g.GameCamera_Script.transform.position):0.0}"));
                var z = string.Join(" ", g.Zombie_Script.Values.Select(v => $"{v.Zombie_Index}:{v.Zombie_Move_State}:{v.Zombie_NOW_HP:0}@{Vector3.Distance(v.transform.position, g.GameCamera_Script.transform.position):0.0}"));
                _out.WriteLine($"t={frame / 60f:0.00} hp {hp:0}->{g.Player_HP:0} kills={g.Result_Kill_Count} gun={g.Player_Gun_Index} mag={g.Player_Magazine_NOW()} {g.Shooting_State} [{bot.Status}] | {z} | {rocks}");
                hp = g.Player_HP;
            }
        }
        _out.WriteLine($"end {g.GamePlay_State} t={frame / 60f} thrown damage {thrownDamage:0} melee damage {meleeDamage:0} rocks {rocksSeen} shot down {shotDown}");
    }
}
