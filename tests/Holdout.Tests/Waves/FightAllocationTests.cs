using Holdout.Core;
using Holdout.Data;
using Holdout.Enemies;
using Holdout.Gameplay;

namespace Holdout.Tests.Waves;

[Collection(AllocationMeasurement.Name)]
public sealed class FightAllocationTests
{
    // A survival crowd walking in, some at the player striking, bodies falling and being removed: once that
    // has all happened once, a frame of it must leave nothing for the collector.
    [Fact]
    public void A_running_fight_allocates_nothing_per_frame()
    {
        using var w = new WavesRig(PLAY_MODE.SURVIVAL, seed: 3);
        var game = w.Start();
        game.Zombie_Remain_Make = 0;
        for (int round = 0; round < 2; round++)
        {
            Fill(game, 14);
            Hold_Out(w, 60);
            foreach (var z in w.Living().Take(4)) WavesRig.Kill(z, weapon: WEAPON_TYPE.RIFLE);
            Hold_Out(w, 200);
        }
        Fill(game, 14);
        Hold_Out(w, 60);
        foreach (var z in w.Living().Take(4)) WavesRig.Kill(z, weapon: WEAPON_TYPE.RIFLE);
        Hold_Out(w, 5);

        Assert.Contains(game.Zombie_Script.Values, z => z.Zombie_Move_State == ZOMBIE_MOVE_STATE.DIE);
        Assert.Contains(game.Zombie_Script.Values, z => z.Zombie_Move_State == ZOMBIE_MOVE_STATE.MOVE);
        int before_Removal = game.Zombie_Script.Count;

        // Long enough for the fallen to be removed inside the measured frames.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Hold_Out(w, 200);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(GAMEPLAY_STATE.GAME_PLAY, game.GamePlay_State);
        Assert.Equal(before_Removal - 4, game.Zombie_Script.Count);
        Assert.Equal(0L, bytes);
    }

    private static void Fill(GAMEPLAY_Script game, int count)
    {
        while (game.Zombie_Script.Count < count) game.Make_Zombie();
    }

    private static void Hold_Out(WavesRig w, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            w.Game.Player_HP = w.Game.Player_HP_MAX;
            w.Frame();
        }
    }
}
