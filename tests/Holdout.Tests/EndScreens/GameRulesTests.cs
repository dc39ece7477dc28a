/*
 * Checks rules that lie beneath the screens: grouped saving, one-game bonuses, direct starts and
 * number limits. Most tests use a PlayRig, and compare the store's FlushCount or a second
 * PreferenceStore opened on the same folder with what the hub holds in memory. The last two need
 * no rig and call Saturating directly.
 */
using Holdout.Core;
using Holdout.Data;
using Holdout.Gameplay;
using Holdout.Tests.Gameplay;

namespace Holdout.Tests.EndScreens;

public class GameRulesTests
{
    [Fact]
    public void Saves_asked_for_inside_one_flush_reach_the_disk_together_when_the_outermost_scope_ends()
    {
        using var rig = new PlayRig();
        var save = SAVE_Script.i;
        var store = rig.G.Store;
        int flushes = store.FlushCount;
        using (save.One_Flush())
        {
            rig.Hub.User_Coin = 4321;
            rig.Hub.Player_Data_Save();
            using (save.One_Flush())
            {
                rig.Hub.Stage_Data_Save(30, 6);
                rig.Hub.Mission_Repeat_Data_Save();
            }
            // The inner scope has ended by now, yet the flush is still deferred, because only the
            // end of the outermost scope may write.
            Assert.True(save.Flush_Deferred);
            Assert.Equal(flushes, store.FlushCount);
            // A store opened afresh reads the files, so it shows that 4321 is still in memory
            // only.
            Assert.NotEqual(4321, Engine.Prefs.PreferenceStore.Open(rig.G.DataDir).GetInt("User_Coin"));
        }
        Assert.False(save.Flush_Deferred);
        // Three saves were asked for across two scopes and they cost a single flush.
        Assert.Equal(flushes + 1, store.FlushCount);
        var disk = Engine.Prefs.PreferenceStore.Open(rig.G.DataDir);
        Assert.Equal(4321, disk.GetInt("User_Coin"));
        Assert.Equal(6, disk.GetInt("Stage_30"));
    }

    [Fact]
    public void A_scope_in_which_nothing_asked_for_a_save_does_not_flush()
    {
        using var rig = new PlayRig();
        int flushes = rig.G.Store.FlushCount;
        // Changing a hub value does not ask for a save, so the scope has nothing to write when it
        // ends.
        using (SAVE_Script.i.One_Flush()) rig.Hub.User_Coin = 5;
        Assert.Equal(flushes, rig.G.Store.FlushCount);
    }

    [Fact]
    public void A_shield_taking_a_blow_saves_the_profile_and_its_mission_in_one_flush()
    {
        using var rig = new PlayRig();
        rig.Hub.User_Shield_Count = 2;
        var game = rig.Start_Game();
        int flushes = rig.G.Store.FlushCount;
        // The blow costs one shield, 2 to 1, and moves a mission counter. Both are read back from
        // disk after one flush, so neither can be stored without the other.
        game.Player_HP_Minus(10f, DAMAGE_EFFECT_STATE.APPROACH);
        Assert.Equal(flushes + 1, rig.G.Store.FlushCount);
        var disk = Engine.Prefs.PreferenceStore.Open(rig.G.DataDir);
        Assert.Equal(1, disk.GetInt("User_Shield_Count"));
        Assert.Equal(rig.Hub.Mission_Repeat_Class[(int)MISSION_INDEX.R_110012].Count,
            disk.GetInt("Mission_Repeat_" + (int)MISSION_INDEX.R_110012));
    }

    [Fact]
    public void The_breaks_doubled_bullets_last_one_game_and_a_replay_starts_without_them()
    {
        using var rig = new PlayRig();
        rig.Hub.Ads_Bullet_2x = true;
        const int smg = 12000;
        var game = rig.Start_Game();
        int table = ALLDATA.WEAPON_DATA[smg].Totoal_Bullet;
        // The bullets are split between magazine and reserve, so only their sum can be compared
        // with the table.
        Assert.Equal(2 * table, game.Weapon_Script[smg].Magazine_NOW + game.Weapon_Script[smg].Totoal_Bullet);
        // The flag is cleared as the game starts, which is why the second start gets the plain
        // table amount.
        Assert.False(rig.Hub.Ads_Bullet_2x);
        var replay = rig.Start_Game();
        Assert.Equal(table, replay.Weapon_Script[smg].Magazine_NOW + replay.Weapon_Script[smg].Totoal_Bullet);
    }

    /// <summary>
    /// A requested STAGE start with no stage set plays stage 1, while SURVIVAL keeps 0. Without a
    /// request the stage is left as it was and the tutorial, still unseen here, comes up in all
    /// three modes.
    /// </summary>
    [Theory]
    // requested from the command line, mode, stage set before → stage played, first-game tutorial shown
    [InlineData(true, PLAY_MODE.STAGE, 0, 1, false)]
    [InlineData(true, PLAY_MODE.SURVIVAL, 0, 0, false)]
    [InlineData(false, PLAY_MODE.SURVIVAL, 0, 0, true)]
    [InlineData(false, PLAY_MODE.BOSS, 0, 0, true)]
    [InlineData(false, PLAY_MODE.STAGE, 1, 1, true)]
    public void Only_the_command_line_makes_a_direct_start_and_it_leaves_the_saved_tutorial_alone(bool requested, PLAY_MODE mode,
        int stage, int played, bool tutorial)
    {
        using var rig = new PlayRig();
        rig.Hub.Tutorial_Check[1] = 0;
        rig.Hub.Play_Mode = mode;
        rig.Hub.Now_Play_Stage = stage;
        if (requested) DEV_DIRECT_START.Request(rig.World);
        rig.World.Scenes.LoadScene(PlayRig.Scene_Name);
        // The tutorial states rank at or above GAME_PLAY, so this one wait ends for both outcomes.
        Assert.True(rig.G.Host.RunUntil(() => rig.Game.GamePlay_State >= GAMEPLAY_STATE.GAME_PLAY, 20));
        Assert.Equal(played, rig.Hub.Now_Play_Stage);
        Assert.Equal(tutorial, rig.Game.GamePlay_State is GAMEPLAY_STATE.TUTORIAL_INIT or GAMEPLAY_STATE.TUTORIAL);
        rig.Hub.Option_Data_Save();
        Assert.Equal(0, Engine.Prefs.PreferenceStore.Open(rig.G.DataDir).GetInt("Tutorial_Array_Check_1"));
        // The request is for one game: the next scene is the menu's again.
        Assert.False(rig.World.GetService<Direct_Start_Request>()?.Pending ?? false);
    }

    /// <summary>
    /// The second row would reach seven past the largest int and wrap to a negative number; it
    /// stops at int.MaxValue. A negative start is added normally: -5 + 3 gives -2.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 15)]
    [InlineData(int.MaxValue - 3, 10, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(-5, 3, -2)]
    public void Counters_stop_at_the_largest_value_instead_of_wrapping(int have, long plus, int sum) =>
        Assert.Equal(sum, Saturating.Add(have, plus));

    /// <summary>
    /// The fraction is dropped, not rounded, so 1234.9 gives 1234. 3e12 is beyond the int range and
    /// is held at its top, and NaN becomes 0.
    /// </summary>
    [Theory]
    [InlineData(1234.9, 1234)]
    [InlineData(3e12, int.MaxValue)]
    [InlineData(double.NaN, 0)]
    public void Scores_are_truncated_into_a_counters_range(double value, int expected) =>
        Assert.Equal(expected, Saturating.Truncate(value));
}
