/*
 * Pins down the bookkeeping around hits and kills by playing real games in a WavesRig: each test
 * starts a stage or survival game, drives it through WavesRig.Kill or Player_HP_Minus, and reads
 * back the game's counters, the HUD and the hub's mission counts. Hub values such as shields and
 * the weapon slot are set before Start, while values on the game itself are overridden after it.
 * Mission counts are compared with a reading taken before the action, so their starting values
 * don't matter.
 */
using System.Globalization;
using Holdout.Core;
using Holdout.Data;
using Holdout.Gameplay;
using Holdout.Gameplay.Hud;

namespace Holdout.Tests.Waves;

/// <summary>What hits on the player cost and what each kill books: score, rank, counts, missions, the end.</summary>
public sealed class AccountingTests
{
    private static int Repeat(Link_Script hub, MISSION_INDEX m) => hub.Mission_Repeat_Class[(int)m].Count;

    /// <summary>
    /// With 7 zombies a head shot is worth 100/7 = 14.2857 rank and 40 points, and any other kill
    /// 80/7 = 11.4286 and 20. So HHBH gives 3 x 14.2857 + 11.4286 = 54.2857 and 3 x 40 + 20 = 140.
    /// A body or blast kill resets the running combo but not the longest: HHGHH ends at 2 and 2,
    /// not 4.
    /// </summary>
    [Theory]
    // H = head-shot kill, B = body-shot kill, G = a blast kill; stage 5 has 7 zombies.
    [InlineData("H", 1, 1, 14.2857f, 40f)]
    [InlineData("B", 0, 0, 11.4286f, 20f)]
    [InlineData("HHBH", 2, 1, 54.2857f, 140f)]
    [InlineData("HHGHH", 2, 2, 68.5714f, 180f)]
    [InlineData("HHHHHHH", 7, 7, 100f, 280f)]
    public void Kills_book_score_rank_and_the_longest_head_shot_combo(string kills, int longest, int last, float rank, float score)
    {
        using var w = new WavesRig(PLAY_MODE.STAGE, 5);
        var game = w.Start();
        while (game.Zombie_Script.Count < kills.Length) game.Make_Zombie();
        // Fetched once, after enough zombies exist, so that each letter of the string has an entry
        // of its own to kill.
        var zombies = w.Living();
        for (int i = 0; i < kills.Length; i++)
            WavesRig.Kill(zombies[i], kills[i] == 'H', kills[i] == 'G' ? GAMEPLAY_Script.Blast_Weapon_Kind : WEAPON_TYPE.PISTOL);

        Assert.Equal(longest, game.Result_Max_Head_Shot_Count);
        Assert.Equal(last, game.Head_Shot_Combo_Count);
        Assert.Equal(kills.Count(c => c == 'H'), game.Result_Head_Shot_Count);
        Assert.Equal(kills.Length, game.Result_Kill_Count);
        // The rank is a sum of sevenths, which a float can't hold exactly, hence the comparison to
        // 3 decimals.
        Assert.Equal(rank, game.Game_Rank, 3);
        Assert.Equal(score, game.Game_Score);
        Assert.Equal(7 - kills.Length, game.Zombie_Remain_Kill);
        Assert.Equal(GAME_UI_Script.Rank_Row_Of(rank), game.Game_UI_Script.Rank_Row);
    }

    /// <summary>
    /// One head shot and one body shot make 40 + 20 = 60. Only the score and the remaining count
    /// move; the rank and result counts that a stage kill would raise must stay at zero.
    /// </summary>
    [Fact]
    public void A_survival_kill_scores_twenty_or_forty_and_leaves_the_rank_and_the_result_counts_alone()
    {
        using var w = new WavesRig(PLAY_MODE.SURVIVAL, 1);
        var game = w.Start();
        var zombies = w.Living();
        WavesRig.Kill(zombies[0], head: true);
        WavesRig.Kill(zombies[1]);
        Assert.Equal(60f, game.Game_Score);
        Assert.Equal(0f, game.Game_Rank);
        Assert.Equal(0, game.Result_Kill_Count);
        Assert.Equal("60", game.Game_UI_Script.Survival_Score_Count_Text.Value);
        Assert.Equal(8, game.Zombie_Remain_Kill);
    }

    /// <summary>
    /// The cost in both rows fits 21 + stage / 100 for the same 12-point hit: 21.01 at stage 1 and
    /// 21.5 at stage 50.
    /// </summary>
    [Theory]
    [InlineData(1, 21.01f)]
    [InlineData(50, 21.5f)]
    public void Two_shields_take_the_first_two_hits_and_the_third_costs_health_and_rank(int stage, float cost)
    {
        using var w = new WavesRig(PLAY_MODE.STAGE, stage);
        w.Hub.User_Shield_Count = 2;
        var game = w.Start();
        var hud = game.Game_UI_Script;
        int used = Repeat(w.Hub, MISSION_INDEX.R_110012);
        // A rank well above the cost keeps the floor at zero from hiding part of the loss: 50 -
        // 21.5 still leaves 28.5.
        game.Game_Rank = 50f;
        float health = game.Player_HP;

        // Each shielded hit must take one shield from both the game and the hub and count once for
        // the mission, leaving health and rank untouched. The HUD text goes x1, then x0.
        for (int hit = 1; hit <= 2; hit++)
        {
            game.Player_HP_Minus(12f, DAMAGE_EFFECT_STATE.APPROACH);
            Assert.Equal(2 - hit, game.Item_Shield_Count);
            Assert.Equal(2 - hit, w.Hub.User_Shield_Count);
            Assert.Equal(used + hit, Repeat(w.Hub, MISSION_INDEX.R_110012));
            Assert.Equal(health, game.Player_HP);
            Assert.Equal(50f, game.Game_Rank);
            Assert.True(hud.Shield_Damage_Img_OJ.ActiveSelf);
            Assert.Equal("x" + (2 - hit), hud.Item_Shield_Count_Text.Value);
        }
        Assert.Equal(0, w.Rig.G.Store.GetInt("User_Shield_Count"));

        // With no shield left the full 12 comes off health, and the red-screen, shake and
        // pixelation effects start, but the game goes on.
        game.Player_HP_Minus(12f, DAMAGE_EFFECT_STATE.THROW);
        Assert.Equal(health - 12f, game.Player_HP);
        Assert.Equal(50f - cost, game.Game_Rank, 3);
        Assert.True(hud.Damage_Img_OJ.ActiveSelf);
        Assert.Equal((health - 12f).ToString("N0", CultureInfo.InvariantCulture), hud.Player_HP_Text.Value);
        Assert.Equal(0.5f, game.GameCamera_Script.Shake_Time);
        Assert.Equal(4f, game.GameCamera_Script.Shake_Size);
        Assert.Equal(1f, game.GameCamera_Script.Pixelation_Time);
        Assert.Equal(GAMEPLAY_STATE.GAME_PLAY, game.GamePlay_State);
    }

    [Fact]
    public void A_hit_of_ten_on_ten_health_ends_the_game_and_the_rank_never_drops_below_nothing()
    {
        using var w = new WavesRig(PLAY_MODE.STAGE, 2);
        var game = w.Start();
        // Damage equal to the health left is the boundary case: reaching exactly zero already ends
        // the game. The rank is still zero here, so the hit's cost would take it negative without
        // the floor.
        game.Player_HP = 10f;
        game.Player_HP_Minus(10f, DAMAGE_EFFECT_STATE.APPROACH);
        Assert.Equal(0f, game.Player_HP);
        Assert.Equal(0f, game.Game_Rank);
        Assert.Equal(GAMEPLAY_STATE.GAME_OVER_INIT, game.GamePlay_State);
    }

    [Fact]
    public void The_last_kill_slows_time_and_starts_the_win_countdown_in_the_same_frame_and_later_hits_do_nothing()
    {
        using var w = new WavesRig(PLAY_MODE.STAGE, 1);
        var game = w.Start();
        // Makes the next kill the last one without playing through the whole stage.
        game.Zombie_Remain_Kill = 1;
        WavesRig.Kill(w.Living()[0]);
        Assert.Equal(GAMEPLAY_STATE.GAME_RESULT_INIT, game.GamePlay_State);
        Assert.Equal(GAMEPLAY_Script.Result_Slow_Motion, Holdout.Engine.Runtime.Time.TimeScale);
        Assert.Equal(GAMEPLAY_Script.Result_Countdown, game.Result_View_Time);
        Assert.Equal(0, game.Zombie_Remain_Kill);

        float health = game.Player_HP;
        // A hit of 500 would be fatal if it still counted, so unchanged health and state show that
        // the decided win can't turn into a loss.
        game.Player_HP_Minus(500f, DAMAGE_EFFECT_STATE.APPROACH);
        Assert.Equal(health, game.Player_HP);
        Assert.Equal(GAMEPLAY_STATE.GAME_RESULT_INIT, game.GamePlay_State);
    }

    /// <summary>
    /// The null row is a weapon whose kill moves no weapon mission, only the ones expected of every
    /// row.
    /// </summary>
    [Theory]
    [InlineData(10000, MISSION_INDEX.R_110002)]
    [InlineData(13100, MISSION_INDEX.R_110005)]
    [InlineData(16000, null)]
    public void A_kill_counts_for_the_mission_of_the_weapon_in_hand_and_its_body_class(int weapon, MISSION_INDEX? mission)
    {
        using var w = new WavesRig(PLAY_MODE.STAGE, 1);
        w.Hub.User_Weapon_Slot[0] = weapon;
        var game = w.Start();
        // Only values below 120000 index the repeat missions; the A_ values belong to the separate
        // achievement table. Taken after Start, so that only the kill's own changes show up.
        var before = Enum.GetValues<MISSION_INDEX>().Where(m => (int)m < 120000).ToDictionary(m => m, m => Repeat(w.Hub, m));
        int kills = w.Hub.Mission_Achievement_Class[(int)MISSION_INDEX.A_120006].Count;
        var zombie = w.Living()[0];
        int sex = zombie.Zombie_Sex;
        WavesRig.Kill(zombie, head: true);

        var changed = before.Where(p => Repeat(w.Hub, p.Key) != p.Value).Select(p => p.Key).ToHashSet();
        // Comparing whole sets also catches a mission that moved when it shouldn't have, such as
        // that of the other body class.
        var expected = new HashSet<MISSION_INDEX> { MISSION_INDEX.R_110016, sex == 1 ? MISSION_INDEX.R_110015 : MISSION_INDEX.R_110014 };
        if (mission.HasValue) expected.Add(mission.Value);
        Assert.Equal(expected, changed);
        Assert.Equal(kills + 1, w.Hub.Mission_Achievement_Class[(int)MISSION_INDEX.A_120006].Count);
    }
}
