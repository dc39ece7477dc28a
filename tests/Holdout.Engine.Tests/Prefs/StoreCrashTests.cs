/*
 * Kills a child process again and again while it saves, and checks that the store never falls
 * behind what the child reported as saved. The 25 runs share one folder, so each child carries on
 * from the files its killed predecessor left. The numbers the child prints are its
 * acknowledgements; after each kill the store is opened here and compared with the last one seen.
 */
using System.Diagnostics;
using Holdout.Engine.Prefs;

namespace Holdout.Engine.Tests.Prefs;

public class StoreCrashTests
{
    private static string ChildDll => Path.Combine(AppContext.BaseDirectory, "Holdout.Engine.StoreCrashChild.dll");

    [Fact]
    public void A_process_killed_while_flushing_never_loses_a_completed_flush()
    {
        using var dir = new TempFolder();
        var rng = new Random(7);
        int lastAcknowledged = 0;
        for (int run = 0; run < 25; run++)
        {
            var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
            psi.ArgumentList.Add(ChildDll);
            psi.ArgumentList.Add(dir.Path);
            using var child = Process.Start(psi)!;
            int seen = 0;
            // Reads on its own thread so the child is not held up by a full pipe while this one
            // waits and sleeps. The loop ends when the killed child's output closes, which lets
            // Join return.
            var reader = new Thread(() =>
            {
                string line;
                while ((line = child.StandardOutput.ReadLine()) != null)
                    if (int.TryParse(line, out var n)) Volatile.Write(ref seen, n);
            });
            reader.Start();
            // Wait for the child to be flushing, then kill it at a random moment.
            var until = DateTime.UtcNow.AddSeconds(20);
            while (Volatile.Read(ref seen) <= lastAcknowledged && DateTime.UtcNow < until) Thread.Sleep(2);
            Thread.Sleep(rng.Next(0, 60));
            // Read before the kill, so it counts only flushes reported by then. The store may hold
            // a higher number, from a flush that finished before its line was read, but not a
            // lower one.
            int acknowledgedBeforeKill = Volatile.Read(ref seen);
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
            reader.Join();
            Assert.True(acknowledgedBeforeKill > lastAcknowledged, $"run {run}: the child made no progress");

            var store = PreferenceStore.Open(dir.Path);
            int counter = store.GetInt("counter");
            Assert.Null(store.RecoveryMessage);
            Assert.True(counter >= acknowledgedBeforeKill, $"run {run}: flush {acknowledgedBeforeKill} was acknowledged but the store holds {counter}");
            // The three values belong to the same flush, so a mismatch would mean a mixture of
            // two.
            Assert.Equal(counter, store.GetInt("mirror"));
            Assert.Equal(counter / 2f, store.GetFloat("half"));
            // Taken from the store, not from the output, so the next run must get past everything
            // already on disk.
            lastAcknowledged = counter;
        }
    }
}
