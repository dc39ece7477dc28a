/*
 * Prints what a frame costs in time and allocations for four mixes of walking and killed zombies,
 * to separate the world's systems from the rest of the frame. For each mix it builds a fresh
 * survival game, sets up the crowd, then swaps every system in the world's list for a Timed
 * wrapper that forwards the calls and keeps its own totals. Nothing is asserted, and the probe
 * returns at once unless PROBE_BENCH is 1.
 */
using System.Diagnostics;
using System.Reflection;
using Holdout.Core;
using Holdout.Engine.Runtime;
using Holdout.Gameplay;
using Xunit.Abstractions;

namespace Holdout.Tests.Waves;

public sealed class BenchProbeTests
{
    private readonly ITestOutputHelper _out;
    public BenchProbeTests(ITestOutputHelper o) => _out = o;

    private sealed class Timed : IWorldSystem
    {
        public readonly IWorldSystem Inner;
        /// <summary>
        /// Started and stopped but not reset, so each adds up all calls of its phase.
        /// </summary>
        public readonly Stopwatch Fixed = new(), Before = new(), After = new();
        public long Bytes;
        public Timed(IWorldSystem inner) => Inner = inner;
        /// <summary>
        /// The byte counter is read outside the Start and Stop pair, which keeps that reading out
        /// of the measured time; the other two phases do the same.
        /// </summary>
        public void FixedStep(float dt) { long b = GC.GetAllocatedBytesForCurrentThread(); Fixed.Start(); Inner.FixedStep(dt); Fixed.Stop(); Bytes += GC.GetAllocatedBytesForCurrentThread() - b; }
        public void BeforeUpdate() { long b = GC.GetAllocatedBytesForCurrentThread(); Before.Start(); Inner.BeforeUpdate(); Before.Stop(); Bytes += GC.GetAllocatedBytesForCurrentThread() - b; }
        public void AfterLateUpdate() { long b = GC.GetAllocatedBytesForCurrentThread(); After.Start(); Inner.AfterLateUpdate(); After.Stop(); Bytes += GC.GetAllocatedBytesForCurrentThread() - b; }
    }

    [Fact]
    public void Probe_frame_cost()
    {
        if (Environment.GetEnvironmentVariable("PROBE_BENCH") != "1") return;
        // The pairs are additive: (15, 5) makes 20 zombies and kills 5 of them, while (0, 0) shows
        // the cost of the empty scene.
        foreach (var (walkers, ragdolls) in new[] { (0, 0), (15, 0), (15, 5), (0, 5) })
        {
            using var w = new WavesRig(PLAY_MODE.SURVIVAL, 1);
            var game = w.Start();
            game.Zombie_Remain_Make = 0;
            // Zombies that came with the start are switched off and then dropped from the game's
            // table, so they don't add to the chosen mix.
            foreach (var z in w.Living()) { z.gameObject.SetActive(false); }
            game.Zombie_Script.Clear();
            for (int i = 0; i < walkers + ragdolls; i++) game.Make_Zombie();
            w.Frames(120);
            foreach (var z in w.Living().Take(ragdolls)) WavesRig.Kill(z, false, "RIFLE");
            // Lets the frames right after the kills pass before the wrappers go in.
            w.Frames(10);
            var field = typeof(World).GetField("_systems", BindingFlags.NonPublic | BindingFlags.Instance);
            var systems = (List<IWorldSystem>)field.GetValue(w.World);
            // ToList matters: a lazy query would run only after the Clear below and find nothing
            // to wrap.
            var timed = systems.Select(s => new Timed(s)).ToList();
            // The world holds this very list, so it is refilled in place, in the same order.
            systems.Clear();
            systems.AddRange(timed);
            var sw = new Stopwatch();
            double total = 0; int n = 150;
            // Four windows of 150 frames show whether allocation settles. The second figure
            // printed sums all wrapped systems, not only physics, and runs on from window to
            // window.
            for (int k = 0; k < 4; k++)
            {
                long a0 = GC.GetAllocatedBytesForCurrentThread();
                w.Frames(150);
                _out.WriteLine($"   window {k}: {(GC.GetAllocatedBytesForCurrentThread() - a0) / 150.0:0.0} B/frame, physics so far {timed.Sum(t => t.Bytes)}");
            }
            long all = GC.GetAllocatedBytesForCurrentThread();
            // Restart zeroes the watch each frame, so the printing and bookkeeping between frames
            // stay out of the total.
            for (int i = 0; i < n; i++) { sw.Restart(); w.Frame(); sw.Stop(); total += sw.Elapsed.TotalMilliseconds; }
            all = GC.GetAllocatedBytesForCurrentThread() - all;
            _out.WriteLine($"   allocated {all / (double)n:0.0} B/frame, of which systems {timed.Sum(t => t.Bytes) / (double)n:0.0}: " + string.Join(", ", timed.Where(t => t.Bytes > 0).Select(t => t.Inner.GetType().Name + " " + t.Bytes / (double)n)));
            double sys = timed.Sum(t => (t.Fixed.Elapsed + t.Before.Elapsed + t.After.Elapsed).TotalMilliseconds);
            _out.WriteLine($"walkers {walkers} ragdolls {ragdolls}: {total / n:0.000} ms/frame; systems {sys / n:0.000}, the rest (components, coroutines, destroys) {(total - sys) / n:0.000}");
            foreach (var t in timed.OrderByDescending(t => (t.Fixed.Elapsed + t.Before.Elapsed + t.After.Elapsed)))
            {
                double ms = (t.Fixed.Elapsed + t.Before.Elapsed + t.After.Elapsed).TotalMilliseconds / n;
                // Leaves out systems at or below 0.005 ms, to keep the list to those that matter.
                if (ms > 0.005) _out.WriteLine($"   {t.Inner.GetType().Name}: fixed {t.Fixed.Elapsed.TotalMilliseconds / n:0.000} before {t.Before.Elapsed.TotalMilliseconds / n:0.000} after {t.After.Elapsed.TotalMilliseconds / n:0.000}");
            }
        }
    }
}
