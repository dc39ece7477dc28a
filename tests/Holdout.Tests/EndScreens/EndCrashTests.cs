using System.Diagnostics;
using Holdout.Data;
using Holdout.Engine.Prefs;
using Holdout.StoreCrashChild;

namespace Holdout.Tests.EndScreens;

/// <summary>
/// The game killed (as kill -9 does) at a random moment while it settles won stages or pays for continues, again
/// and again on the same folder: what is on disk afterwards is always a whole number of those actions, never a
/// part of one, and never fewer than the child had finished.
/// </summary>
public class EndCrashTests
{
    private const int Runs = 8;

    private static string ChildDll => Path.Combine(AppContext.BaseDirectory, "Holdout.StoreCrashChild.dll");

    // Starts the child on the folder, waits for it to finish more than it had before, kills it at a random
    // moment, and returns how many actions it had reported done.
    internal static int Run_And_Kill(string mode, string dir, int before, Random rng)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(ChildDll);
        psi.ArgumentList.Add(mode);
        psi.ArgumentList.Add(dir);
        using var child = Process.Start(psi)!;
        int seen = 0;
        var reader = new Thread(() =>
        {
            string line;
            while ((line = child.StandardOutput.ReadLine()) != null)
                if (int.TryParse(line, out var n)) Volatile.Write(ref seen, n);
        });
        reader.Start();
        child.ErrorDataReceived += (_, _) => { };
        child.BeginErrorReadLine();
        var until = DateTime.UtcNow.AddSeconds(60);
        while (Volatile.Read(ref seen) <= before && DateTime.UtcNow < until && !child.HasExited) Thread.Sleep(2);
        Thread.Sleep(rng.Next(0, 40));
        int acknowledged = Volatile.Read(ref seen);
        if (!child.HasExited) child.Kill(entireProcessTree: true);
        child.WaitForExit();
        reader.Join();
        Assert.True(acknowledged > before, $"the child made no progress past {before} (exit {child.ExitCode})");
        return acknowledged;
    }

    [Fact]
    public void A_kill_during_the_settlements_leaves_every_finished_stage_whole_and_no_part_of_the_next()
    {
        using var dir = new TempDir();
        var rng = new Random(12);
        int cleared = 0;
        for (int run = 0; run < Runs; run++)
        {
            int acknowledged = Run_And_Kill(GameLoops.Settlement, dir.Path, cleared, rng);
            var disk = PreferenceStore.Open(dir.Path);
            Assert.Null(disk.RecoveryMessage);
            int stored = GAMEPLAY_Stored_Value();
            int m = 0;
            while (disk.GetInt("Stage_" + (m + 1)) == stored) m++;
            Assert.True(m >= acknowledged, $"run {run}: stage {acknowledged} was settled but the disk holds {m}");

            // Everything the first m settlements pay and open, and nothing of stage m + 1.
            long coins = 1000;
            float exp = 0f;
            for (int i = 1; i <= m; i++)
            {
                coins += 480 + 20 * i;
                exp += 280 + 20 * i;
            }
            Assert.Equal(coins, disk.GetInt("User_Coin"));
            Assert.Equal(exp, disk.GetFloat("User_EXP"));
            Assert.Equal(1, disk.GetInt("Stage_" + (m + 1)));
            Assert.Equal(0, disk.GetInt("Stage_" + (m + 2)));
            Assert.Equal(Math.Min(m, 10), disk.GetInt("Boss_Open_Count"));
            Assert.Equal(Math.Min(m, 5), disk.GetInt("Mission_Repeat_" + (int)MISSION_INDEX.R_110000));
            // Each win's deciding kill counts towards the kill missions of both lists, saved with the settlement.
            Assert.Equal(Math.Min(m, 200), disk.GetInt("Mission_Repeat_" + (int)MISSION_INDEX.R_110014));
            Assert.Equal(m, disk.GetInt("Mission_Achievement_" + (int)MISSION_INDEX.A_120008));
            Assert.Equal(1, disk.GetInt("Tutorial_Array_Check_1"));
            Assert.Equal((int)LOCK_STATE.UNLOCK, disk.GetInt("Lock_Check12100"));
            Assert.Equal(m >= 10 ? (int)LOCK_STATE.UNLOCK : (int)LOCK_STATE.LOCK, disk.GetInt("Lock_Check11000"));
            cleared = m;
        }
    }

    [Fact]
    public void A_kill_during_the_continues_never_takes_the_gold_without_the_shields_or_gives_them_without_the_gold()
    {
        using var dir = new TempDir();
        var rng = new Random(21);
        int paid = 0;
        for (int run = 0; run < Runs; run++)
        {
            // The child counts the continues of its own run.
            int acknowledged = Run_And_Kill(GameLoops.Continue, dir.Path, 0, rng);
            var disk = PreferenceStore.Open(dir.Path);
            Assert.Null(disk.RecoveryMessage);
            int spent = GameLoops.Continue_Gold - disk.GetInt("User_Gold");
            Assert.Equal(0, spent % 10);
            int continues = spent / 10;
            Assert.Equal(3 * continues, disk.GetInt("User_Shield_Count"));
            Assert.True(continues >= paid + acknowledged, $"run {run}: {paid} + {acknowledged} continues were paid but the disk holds {continues}");
            paid = continues;
        }
    }

    // The stored value the child's gauge of 50 earns: "B+".
    private static int GAMEPLAY_Stored_Value() => Holdout.Gameplay.GAMEPLAY_Script.Rank_Stored_Value(GameLoops.Settlement_Gauge);

    internal sealed class TempDir : IDisposable
    {
        public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "holdout-crash-" + Guid.NewGuid().ToString("N"));

        public TempDir() => Directory.CreateDirectory(Path);

        public void Dispose()
        {
            try { Directory.Delete(Path, true); } catch (IOException) { }
        }
    }
}
