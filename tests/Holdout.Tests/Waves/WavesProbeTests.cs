using Holdout.Core;
using Holdout.Gameplay;
using Xunit.Abstractions;

namespace Holdout.Tests.Waves;

public sealed class WavesProbeTests
{
    private readonly ITestOutputHelper _out;
    public WavesProbeTests(ITestOutputHelper o) => _out = o;

    [Fact]
    public void Probe()
    {
        using var w = new WavesRig(PLAY_MODE.STAGE, 1);
        var sw = System.Diagnostics.Stopwatch.StartNew();
        var g = w.Start();
        _out.WriteLine($"start {sw.ElapsedMilliseconds} ms, zombies {g.Zombie_Script.Count}, errors: {string.Join(" | ", w.Rig.G.Errors)}");
        sw.Restart();
        for (int s = 0; s < 40; s++)
        {
            w.Frames(60);
            var z = string.Join(" ", g.Zombie_Script.Values.Select(v => $"{v.Zombie_Move_State}@{v.transform.position.X:0.0},{v.transform.position.Z:0.0}"));
            _out.WriteLine($"t={s + 1} hp={g.Player_HP} state={g.GamePlay_State} n={g.Zombie_Script.Count} make={g.Zombie_Remain_Make} {z}");
            if (g.GamePlay_State != GAMEPLAY_STATE.GAME_PLAY) break;
        }
        _out.WriteLine($"{sw.ElapsedMilliseconds} ms; errors: {string.Join(" | ", w.Rig.G.Errors)}");
        _out.WriteLine($"cam {g.GameCamera_Script.transform.position} end {Holdout.Engine.Scenes.GameObject.Find("Move_End_Pos").transform.position}");
    }
}
