/*
 * Measures how many bytes one thread allocates for the steps of a shot and for a held fire button,
 * and prints the figures without asserting anything about them. The test returns at once unless
 * PROBE_SHOTS is 1, so an ordinary run builds no scene. Three rounds first call the steps of a
 * shot one by one, then the button is held for 300 frames while magazine, object count, scene
 * roots and canvas children are compared with their values from before.
 */
using System.Numerics;
using Holdout.Core;
using Holdout.Gameplay;
using Holdout.Tests.Gameplay;
using Xunit.Abstractions;

namespace Holdout.Tests.Waves;

public sealed class ShotAllocProbeTests
{
    private readonly ITestOutputHelper _out;
    public ShotAllocProbeTests(ITestOutputHelper o) => _out = o;

    [Fact]
    public void Probe()
    {
        if (Environment.GetEnvironmentVariable("PROBE_SHOTS") != "1") return;
        using var w = new WavesRig(PLAY_MODE.STAGE, 2);
        w.Hub.User_Weapon_Slot[0] = 12100;
        var game = w.Start();
        var eye = w.Rig.Clear_Range();
        PlayRig.Box("W", "Untagged", eye + new Vector3(0, 0, 8), new Vector3(20, 20, 0.2f));
        Holdout.Engine.Physics.Physics.SyncTransforms();
        // With no zombie left to make, no spawn falls into the measured frames and adds its own
        // allocations to the figures.
        game.Zombie_Remain_Make = 0;
        w.Frames(60);
        var weapon = game.Hand_Weapon();
        // The counter is a running total for this thread, so a collection does not lower it and
        // work on other threads is not seen.
        long Measure(Action a) { long b = GC.GetAllocatedBytesForCurrentThread(); a(); return GC.GetAllocatedBytesForCurrentThread() - b; }
        // Costs paid once, such as caches filled on first use, show in the first round only; the
        // later rounds give the steady figure.
        for (int round = 0; round < 3; round++)
        {
            long laser = Measure(() => game.Shot_Laser_Make(eye, eye + Vector3.UnitZ * 8));
            long ray = Measure(() => game.Shot_Hit_Check_Operation(THROUGH_SHOT_STATE.NORMAL));
            long shake = Measure(() => game.GameCamera_Script.Camera_Shake_Time(0.08f, 1f));
            long ani = Measure(() => weapon.Weapon_Shot_Ani());
            long frame = Measure(() => w.Frame());
            long frames = Measure(() => w.Frames(30));
            _out.WriteLine($"laser {laser} ray {ray} shake {shake} fire clip {ani} next frame {frame} then 30 frames {frames}");
        }
        var names = new Dictionary<string, int>();
        w.Rig.World.Resources.GetType();
        int before = w.World.Objects.ObjectCount;
        // Roots are kept by object and not by name, so a new root that shares its name with an old
        // one is still listed as new.
        var rootsBefore = w.World.Scenes.ActiveScene.Roots.Select(r => r.gameObject).ToHashSet();
        var canvas = Holdout.Engine.Scenes.GameObject.Find("Canvas").transform;
        int canvasBefore = canvas.childCount;
        game.Game_UI_Script.Button_Down_Event("Shot_Button");
        long b0 = GC.GetAllocatedBytesForCurrentThread();
        int shots0 = weapon.Magazine_NOW;
        int maxObjects = 0;
        for (int i = 0; i < 300; i++) { w.Frame(); maxObjects = Math.Max(maxObjects, w.World.Objects.ObjectCount); }
        _out.WriteLine($"held 300 frames: {(GC.GetAllocatedBytesForCurrentThread() - b0) / 300.0:0} B/frame, shots {shots0 - weapon.Magazine_NOW}, objects {before} -> max {maxObjects}");
        var seen = new HashSet<string>();
        foreach (var root in w.World.Scenes.ActiveScene.Roots) seen.Add(root.gameObject.name);
        _out.WriteLine("new roots: " + string.Join(", ", w.World.Scenes.ActiveScene.Roots.Select(r => r.gameObject).Where(g => !rootsBefore.Contains(g)).Select(g => g.name)) + $"; canvas children {canvasBefore} -> {canvas.childCount}");
        _out.WriteLine(string.Join(", ", w.World.Scenes.ActiveScene.Roots.GroupBy(r => r.gameObject.name).Where(g => g.Count() > 1).Select(g => g.Key + " x" + g.Count())));
    }
}
