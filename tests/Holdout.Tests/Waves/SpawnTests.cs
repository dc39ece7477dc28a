/*
 * Starts real game scenes through WavesRig and checks how many zombies a game makes, when each
 * arrives, and what ends a wave, a stage or a boss fight. The tests read the game's own counters:
 * Zombie_Max_Make is the whole count, Zombie_Remain_Make what is still to come and
 * Zombie_Remain_Kill what must still die. Spawn times are found by stepping frames until the id
 * counter moves, so their bounds allow for whole frames. Some tests write the counters directly to
 * reach a late wave or a due spawn without playing up to it.
 */
using System.Globalization;
using Holdout.Core;
using Holdout.Data;
using Holdout.Enemies;
using Holdout.Gameplay;

namespace Holdout.Tests.Waves;

/// <summary>How many zombies a game has, when each comes in, and how strong the boss and its helpers are.</summary>
public sealed class SpawnTests
{
    /// <summary>
    /// The stage rows fit 6 + stage / 5 in whole numbers: stage 4 gives 6 + 0 = 6, stage 5 gives 6
    /// + 1 = 7 and stage 50 gives 6 + 10 = 16.
    /// </summary>
    [Theory]
    [InlineData(PLAY_MODE.STAGE, 1, 6)]
    [InlineData(PLAY_MODE.STAGE, 4, 6)]
    [InlineData(PLAY_MODE.STAGE, 5, 7)]
    [InlineData(PLAY_MODE.STAGE, 50, 16)]
    [InlineData(PLAY_MODE.SURVIVAL, 1, 10)]
    public void A_game_opens_with_three_zombies_and_the_rest_of_its_count_to_come(PLAY_MODE mode, int stage, int count)
    {
        using var w = new WavesRig(mode, stage);
        var game = w.Start();
        Assert.Equal(count, game.Zombie_Max_Make);
        Assert.Equal(count, game.Zombie_Remain_Kill);
        // The three opening zombies are already taken off the count to make, but not off the count
        // to kill.
        Assert.Equal(count - 3, game.Zombie_Remain_Make);
        Assert.Equal(3, game.Zombie_Script.Count);
        Assert.Equal(new[] { 0, 1, 2 }, game.Zombie_Script.Keys.OrderBy(k => k));
        Assert.All(game.Zombie_Script, p => Assert.Equal(p.Key.ToString(CultureInfo.InvariantCulture), p.Value.Name));
    }

    [Fact]
    public void Stage_one_brings_the_fourth_after_two_seconds_the_others_a_second_or_two_apart_and_is_won_at_the_sixth_kill()
    {
        using var w = new WavesRig(PLAY_MODE.STAGE, 1);
        var game = w.Start();
        float frame = w.Frame_Time;
        Assert.InRange(w.Seconds_Until_Next_Spawn(), 2f - frame * 0.5f, 2f + frame * 1.5f);
        // Later gaps vary between 0.99 and 1.99 seconds, so only a range can be checked, widened
        // by a frame at the lower end and one and a half at the upper.
        for (int n = 5; n <= 6; n++)
            Assert.InRange(w.Seconds_Until_Next_Spawn(), 0.99f - frame, 1.99f + frame * 1.5f);
        Assert.Equal(0, game.Zombie_Remain_Make);
        // Nobody has been killed yet, so a seventh zombie would show up in the registry during
        // these extra frames.
        w.Frames(300);
        Assert.Equal(6, game.Zombie_Script.Count);

        var zombies = w.Living();
        for (int i = 0; i < 5; i++)
        {
            // The state is read right after each kill with no frame in between, so the win must be
            // set within the hit itself.
            WavesRig.Kill(zombies[i]);
            Assert.Equal(GAMEPLAY_STATE.GAME_PLAY, game.GamePlay_State);
        }
        WavesRig.Kill(zombies[5]);
        Assert.Equal(GAMEPLAY_STATE.GAME_RESULT_INIT, game.GamePlay_State);
        Assert.Equal(6, game.Result_Kill_Count);
    }

    [Fact]
    public void With_ten_registered_a_due_spawn_is_lost_and_a_dying_zombie_keeps_its_place_until_it_is_gone()
    {
        using var w = new WavesRig(PLAY_MODE.STAGE, 50);
        var game = w.Start();
        while (game.Zombie_Script.Count < GAMEPLAY_Script.Zombie_Registry_MAX) game.Make_Zombie();
        // Read after the registry has been filled, so the checks below do not depend on what the
        // direct Make_Zombie calls did to this counter.
        int toCome = game.Zombie_Remain_Make;

        // Leaves so little time that the next frame makes a spawn due. The full registry refuses
        // it: the count to come stays as it was, yet the timer starts a new interval.
        game.Zombie_Make_Time = 0.001f;
        w.Frame();
        Assert.Equal(10, game.Zombie_Script.Count);
        Assert.Equal(toCome, game.Zombie_Remain_Make);
        Assert.InRange(game.Zombie_Make_Time, 0.99f - w.Frame_Time, 1.99f);

        var dying = w.Living()[0];
        WavesRig.Kill(dying);
        float gone = 0f;
        while (game.Zombie_Script.ContainsKey(dying.Zombie_ID))
        {
            // Checked on each frame of the death: the dead zombie still fills one of the ten
            // places, so nothing can be made until Destroy_Delay has passed.
            Assert.Equal(10, game.Zombie_Script.Count);
            Assert.Equal(toCome, game.Zombie_Remain_Make);
            w.Frame();
            gone += w.Frame_Time;
        }
        Assert.InRange(gone, ZOMBIE_Script.Destroy_Delay - w.Frame_Time, ZOMBIE_Script.Destroy_Delay + 2 * w.Frame_Time);
        // The lower bound is zero because the spawn timer kept running during the death and may be
        // anywhere in its interval when the place comes free.
        Assert.InRange(w.Seconds_Until_Next_Spawn(), 0f, 1.99f + w.Frame_Time);
        Assert.Equal(toCome - 1, game.Zombie_Remain_Make);
        Assert.Equal(10, game.Zombie_Script.Count);
    }

    [Fact]
    public void The_last_kill_of_survival_wave_four_sets_up_wave_five_with_eleven_zombies_three_seconds_later()
    {
        using var w = new WavesRig(PLAY_MODE.SURVIVAL, 1);
        var game = w.Start();
        // Puts the game at the last kill of wave four. The other opening zombies still stand, but
        // the wave ends on the kill counter and not on an empty field.
        game.Survival_Wave_Count = 4;
        game.Zombie_Remain_Make = 0;
        game.Zombie_Remain_Kill = 1;
        var last = w.Living()[0];
        WavesRig.Kill(last);

        Assert.Equal(5, game.Survival_Wave_Count);
        Assert.Equal(11, game.Zombie_Max_Make);
        Assert.Equal(11, game.Zombie_Remain_Kill);
        Assert.Equal(11, game.Zombie_Remain_Make);
        Assert.Equal(GAMEPLAY_Script.Next_Wave_Delay, game.Zombie_Make_Time);
        Assert.Equal("5", game.Game_UI_Script.Survival_Wave_Count_Text.Value);
        Assert.Equal(GAMEPLAY_STATE.GAME_PLAY, game.GamePlay_State);

        float frame = w.Frame_Time;
        Assert.InRange(w.Seconds_Until_Next_Spawn(), 3f - frame * 0.5f, 3f + frame * 1.5f);
        Assert.InRange(w.Seconds_Until_Next_Spawn(), 0.99f - frame, 1.99f + frame * 1.5f);
        // Two spawns have been awaited since the wave was set up, hence 11 - 2 = 9.
        Assert.Equal(9, game.Zombie_Remain_Make);
    }

    /// <summary>
    /// The rows fit 10 + wave / 5 in whole numbers, held at 50: wave 9 gives 10 + 1 = 11, wave 200
    /// just reaches 10 + 40 = 50, and wave 260 would give 62 but is cut to 50.
    /// </summary>
    [Theory]
    [InlineData(4, 10)]
    [InlineData(9, 11)]
    [InlineData(10, 12)]
    [InlineData(200, 50)]
    [InlineData(260, 50)]
    public void Survival_waves_grow_by_one_every_five_up_to_fifty(int wave, int count)
    {
        using var w = new WavesRig(PLAY_MODE.SURVIVAL, 1);
        var game = w.Start();
        game.Survival_Wave_Count = wave;
        game.Zombie_Max_Make_Init();
        Assert.Equal(count, game.Zombie_Max_Make);
    }

    [Fact]
    public void The_first_boss_has_950_health_and_56_power_and_calls_in_helpers_of_stage_record_ten()
    {
        using var w = new WavesRig(PLAY_MODE.BOSS, 10);
        var game = w.Start();
        var boss = Assert.Single(game.Zombie_Script).Value;
        Assert.Equal(ZOMBIE_Script.Boss_Kind, boss.Zombie_Index);
        Assert.Equal(950f, boss.Zombie_MAX_HP);
        Assert.Equal(950f, boss.Zombie_NOW_HP);
        Assert.Equal(56f, boss.Zombie_Power);
        Assert.Equal(10, boss.Zombie_Level);
        Assert.Equal((int)ZOMBIE_ATK_TYPE.THROW_YES_DESTROY, boss.Zombie_Atk_Type);
        Assert.Equal(3f, boss.Atk_Delay);
        Assert.Equal(1, game.Zombie_ID_Count);

        var kinds = ALLDATA.Stage_Data_Class[10].Zombie_Index;
        for (int i = 0; i < 12; i++) game.Make_Zombie();
        foreach (var helper in game.Zombie_Script.Values.Where(z => !z.Is_Boss))
        {
            Assert.Contains(helper.Zombie_Index, kinds);
            Assert.Equal(10, helper.Zombie_Level);
            // A helper at level 10 has 1.9 times the health in its table row, so a row with 100
            // would give 190; the last argument compares to three decimals.
            Assert.Equal(ALLDATA.ZOMBIE_DATA[helper.Zombie_Index].HP * 1.9f, helper.Zombie_MAX_HP, 3);
        }

        // Helpers are no part of the boss fight's end; the boss's own death ends it and halts the rest.
        w.Frame();
        // The query walks the live registry while Kill runs. This works because a killed zombie
        // stays registered for its destroy delay; adding an entry inside the loop would make the
        // enumeration throw.
        foreach (var helper in game.Zombie_Script.Values.Where(z => !z.Is_Boss).Take(6)) WavesRig.Kill(helper);
        Assert.Equal(GAMEPLAY_STATE.GAME_PLAY, game.GamePlay_State);
        w.Frames(2);
        WavesRig.Kill(boss);
        Assert.Equal(GAMEPLAY_STATE.GAME_RESULT_INIT, game.GamePlay_State);
        Assert.All(game.Zombie_Script.Values.Where(z => z.Zombie_NOW_HP > 0f && z.Navi_Mesh.IsActiveAndEnabled),
            z => Assert.True(z.Navi_Mesh.IsStopped));
    }
}
