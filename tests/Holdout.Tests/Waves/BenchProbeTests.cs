using System.Diagnostics;
using Holdout.Core;
using Holdout.Gameplay;
using Xunit.Abstractions;

namespace Holdout.Tests.Waves;

public sealed class BenchProbeTests
{
    private readonly ITestOutputHelper _out;
    public BenchProbeTests(ITestOutputHelper o) => _out = o;

    [Fact]
    public void Probe_frame_cost()
    {
        if (Environment.GetEnvironmentVariable("PROBE_BENCH") != "1") return;
        foreach (var (walkers, ragdolls) in new[] { (0, 0), (5, 0), (15, 0), (15, 5), (0, 5) })
        {
            using var w = new WavesRig(PLAY_MODE.SURVIVAL, 1);
            var game = w.Start();
            game.Zombie_Remain_Make = 0;
            foreach (var z in w.Living()) { z.gameObject.SetActive(false); }
            game.Zombie_Script.Clear();
            for (int i = 0; i < walkers + ragdolls; i++) game.Make_Zombie();
            w.Frames(120);
            foreach (var z in w.Living().Take(ragdolls)) WavesRig.Kill(z, false, "RIFLE");
            w.Frames(10);
            var sw = new Stopwatch();
            double total = 0; int n = 150;
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < n; i++) { sw.Restart(); w.Frame(); sw.Stop(); total += sw.Elapsed.TotalMilliseconds; }
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            _out.WriteLine($"walkers {walkers} ragdolls {ragdolls}: {total / n:0.000} ms/frame, {bytes / n} B/frame, objects {w.World.Objects.ObjectCount}");
        }
    }
}
