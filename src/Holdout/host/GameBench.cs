using System.Diagnostics;
using Holdout.Content.Scenes;
using Holdout.Core;
using Holdout.Engine.Platform;
using Holdout.Engine.Prefs;
using Holdout.Engine.Runtime;

namespace Holdout.Host;

/// <summary>Headless figures of the game: start-up to the menu, and the frame cost once there.</summary>
public static class GameBench
{
    public static int Run()
    {
        var dir = Path.Combine(Path.GetTempPath(), "holdout-bench-" + Environment.ProcessId);
        try
        {
            var sw = Stopwatch.StartNew();
            var world = GameBootstrap.Create_World(new ScriptedPlatform(), PreferenceStore.Open(dir));
            world.Scenes.LoadScene(FirstScene.Name);
            var host = new HeadlessHost(world);
            int frames = 0;
            while (world.Scenes.ActiveScene.name != Link_Script.MainMenu_Scene && frames < 600) { host.Frame(); frames++; }
            sw.Stop();
            Console.WriteLine($"start-up to menu: {frames} frames, {sw.Elapsed.TotalMilliseconds:0.0} ms of work ({frames / 60.0:0.00} s of game time)");

            host.Frames(60);
            long before = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            const int n = 2000;
            host.Frames(n);
            sw.Stop();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Console.WriteLine($"menu frame: {sw.Elapsed.TotalMilliseconds * 1000 / n:0.0} us, {bytes / (double)n:0} B allocated per frame");
            return 0;
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
