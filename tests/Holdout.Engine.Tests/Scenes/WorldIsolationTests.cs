/*
 * Runs two worlds in one process and checks that layer names and error counts do not leak between
 * them. The static LayerMask and Log calls act on the current world, which MakeCurrent selects, so
 * the order of creating, stepping and switching worlds matters. One test steps two worlds on two
 * threads at once, and the last logs from a thread that has no world.
 */
using Holdout.Engine.Physics;
using Holdout.Engine.Platform;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Tests.Scenes;

/// <summary>Worlds in one process keep their layer names and logs to themselves, whichever thread steps them.</summary>
public class WorldIsolationTests
{
    /// <summary>
    /// Throws on every Update. These worlds leave RethrowComponentErrors unset, so each throw
    /// becomes one logged error and the frames go on.
    /// </summary>
    private sealed class Failing : Component
    {
        protected override void Update() => throw new InvalidOperationException("broken on purpose");
    }

    [Fact]
    public void A_layer_named_in_one_world_is_unknown_in_another_and_the_static_names_follow_the_current_world()
    {
        var a = new World(new ScriptedPlatform());
        var b = new World(new ScriptedPlatform());
        a.Layers.Define(12, "Glass");
        b.Layers.Define(12, "Smoke");

        Assert.Equal(-1, b.Layers.NameToLayer("Glass"));
        Assert.Equal(-1, a.Layers.NameToLayer("Smoke"));
        a.MakeCurrent();
        Assert.Equal(12, LayerMask.NameToLayer("Glass"));
        Assert.Equal("Glass", LayerMask.LayerToName(12));
        b.MakeCurrent();
        Assert.Equal(-1, LayerMask.NameToLayer("Glass"));
        // Glass is unknown in b and adds no bit, which leaves bit 12 for Smoke: 4096.
        Assert.Equal(1 << 12, LayerMask.GetMask("Smoke", "Glass"));
        // The engine's own names are in every world.
        Assert.Equal(5, a.Layers.NameToLayer("UI"));
        Assert.Equal(5, b.Layers.NameToLayer("UI"));
    }

    [Fact]
    public void Errors_are_counted_in_the_log_of_the_world_they_happen_in()
    {
        var a = new World(new ScriptedPlatform());
        // Must come before b is created, so that the failing component belongs to a.
        new GameObject("broken").AddComponent<Failing>();
        var b = new World(new ScriptedPlatform());
        var linesOfA = new List<string>();
        a.Log.AddSink((_, line) => linesOfA.Add(line));

        new HeadlessHost(a).Frames(3);
        // Stepping a used a's log, so b is made current again before the static Log call.
        b.MakeCurrent();
        Log.Error("only in b");

        Assert.Equal(3, a.Log.ErrorCount);
        Assert.Equal(1, b.Log.ErrorCount);
        Assert.All(linesOfA, line => Assert.Contains("broken on purpose", line));
        Assert.Equal(3, linesOfA.Count);
        a.Log.ResetErrorCount();
        Assert.Equal(0, a.Log.ErrorCount);
        Assert.Equal(1, b.Log.ErrorCount);
    }

    [Fact]
    public void Worlds_stepped_at_the_same_time_on_two_threads_count_only_their_own_errors()
    {
        // Different frame counts make a mix-up visible: shared or swapped counts could not come
        // out as 40 and 70.
        const int FramesA = 40, FramesB = 70;
        var worlds = new World[2];
        var barrier = new Barrier(2);
        Thread Runner(int which, int frames) => new(() =>
        {
            // The world is made on the thread that steps it, and each thread writes its own array
            // slot, which is read after Join.
            var w = worlds[which] = new World(new ScriptedPlatform());
            new GameObject("broken").AddComponent<Failing>();
            var host = new HeadlessHost(w);
            // Both threads wait here until the other has finished its setup, so that their frames
            // overlap.
            barrier.SignalAndWait();
            for (int i = 0; i < frames; i++)
            {
                host.Frame();
                // An Info line from the same thread must not add to the error count.
                Log.Info("frame");
            }
        });
        var threads = new[] { Runner(0, FramesA), Runner(1, FramesB) };
        foreach (var t in threads) t.Start();
        foreach (var t in threads) t.Join();

        Assert.Equal(FramesA, worlds[0].Log.ErrorCount);
        Assert.Equal(FramesB, worlds[1].Log.ErrorCount);
    }

    [Fact]
    public void Where_no_world_runs_lines_go_to_the_process_log()
    {
        var world = new World(new ScriptedPlatform());
        // The process log is shared, so a unique marker lets the sink pick out this test's line
        // among any others.
        string marker = "no world here " + Guid.NewGuid().ToString("N");
        var seen = new List<string>();
        Action<LogLevel, string> sink = (_, line) => { if (line == marker) lock (seen) seen.Add(line); };
        Log.Process.AddSink(sink);
        try
        {
            LogBook used = null;
            // A new thread has no current world, even though the test's own thread has just made
            // one.
            var t = new Thread(() => { used = Log.Current; Log.Error(marker); });
            t.Start();
            t.Join();

            Assert.Same(Log.Process, used);
            Assert.Equal(new[] { marker }, seen);
            // The process log outlives the test, so the finally block takes the sink off again.
            Assert.Equal(0, world.Log.ErrorCount);
        }
        finally { Log.Process.RemoveSink(sink); }
    }
}
