/*
 * Checks what a won fight leaves behind: the rank and reward on the result screen, the balances
 * and records in the hub, their copy on disk and the logged events. A test builds an EndRig for a
 * play mode and stage, sets the hub's starting values, calls Start and then Win, which settles the
 * run and brings up the screen read through rig.Result. Values set before Start are what the win
 * is measured against. Tests that need the bonus break make it ready before Win, so that the
 * screen opens with its button.
 */
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Scenes;
using Holdout.Gameplay;
using Holdout.Services;

namespace Holdout.Tests.EndScreens;

public class ResultTests
{
    /// <summary>
    /// Repeat missions and achievements sit in two collections that share one numbering. The repeat
    /// one is asked first and the achievement one is read when the id is not there, so a caller can
    /// pass either kind of index without knowing where its count is kept.
    /// </summary>
    private static int Mission(EndRig rig, MISSION_INDEX m)
    {
        int id = (int)m;
        return rig.Hub.Mission_Repeat_Class.TryGetValue(id, out var r) ? r.Count : rig.Hub.Mission_Achievement_Class[id].Count;
    }

    /// <summary>
    /// Stored values run from 2 for C to 7 for A+, and the slider moves a fifth for each step: B is
    /// stored as 4, so it stands at (4 - 2) / 5 = 0.4. A band includes its upper end, as 20 still
    /// gives C+ and 20.01 gives B, while 0 is C and 0.01 is already C+.
    /// </summary>
    [Theory]
    // gauge → letter, stored value, gauge position
    [InlineData(0f, "C", 2, 0f)]
    [InlineData(0.01f, "C+", 3, 0.2f)]
    [InlineData(20f, "C+", 3, 0.2f)]
    [InlineData(20.01f, "B", 4, 0.4f)]
    [InlineData(60f, "B+", 5, 0.6f)]
    [InlineData(80f, "A", 6, 0.8f)]
    [InlineData(80.5f, "A+", 7, 1f)]
    [InlineData(100f, "A+", 7, 1f)]
    public void The_rank_gauge_gives_the_letter_its_colour_and_the_stored_value(float gauge, string letter, int stored, float position)
    {
        using var rig = new EndRig(PLAY_MODE.STAGE, 4);
        rig.Start();
        rig.Win(gauge);
        var screen = rig.Result;
        Assert.Equal(letter, screen.Rank_Text.Value);
        Assert.Equal(position, screen.Rank_Slider.Value, 3);
        // The colour table begins at row 0 for the lowest rank, stored as 2, so A+ at 7 reads row
        // 5. Column 1 is green on a scale of 0 to 255, hence the division before it is compared
        // with the image's 0 to 1 colour.
        int row = stored - 2;
        Assert.Equal(rig.Hub.Blood_Color[row, 1] / 255f, screen.Rank_Slider_Image.Color.G, 3);
        Assert.Equal(stored, rig.Hub.Stage_Data_Load(4));
        // The game's own rank is one below the stored value, C being 1 and A+ 6. The stored scale
        // starts higher because a stored 1 means a stage that is open but not cleared.
        Assert.Equal(stored - 1, rig.Game.Result_Rank);
    }

    /// <summary>
    /// Stage 2 starts locked at 0 and the tutorial unchecked, so both changes can be seen: the win
    /// raises stage 2 to 1, which opens it, and marks the tutorial as done in the hub and on disk.
    /// </summary>
    [Fact]
    public void A_first_clear_of_stage_1_pays_500_coins_and_300_experience_and_offers_only_the_menu()
    {
        using var rig = new EndRig(PLAY_MODE.STAGE, 1);
        rig.Hub.Stage_Data_Save(2, 0);
        rig.Hub.Tutorial_Check[1] = 0;
        rig.Hub.User_Coin = 1000;
        rig.Hub.User_EXP = 0f;
        var game = rig.Start();
        Assert.Equal(GAMEPLAY_STATE.TUTORIAL_INIT, game.GamePlay_State);
        // With its tutorial unchecked the stage starts in TUTORIAL_INIT, so the state is set by
        // hand to reach the win without walking through the tutorial.
        game.GamePlay_State = GAMEPLAY_STATE.GAME_PLAY;
        rig.Win(0f);
        var screen = rig.Result;
        Assert.Equal(1500, rig.Hub.User_Coin);
        Assert.Equal(300f, rig.Hub.User_EXP);
        Assert.Equal("500", screen.Reward_Count_Text.Value);
        Assert.Equal("300", screen.EXP_Count_Text.Value);
        Assert.Equal("No.1", screen.Stage_Text.Value);
        Assert.Equal("C", screen.Rank_Text.Value);
        Assert.Equal(0f, screen.Rank_Slider.Value);
        Assert.Equal(2, rig.Hub.Stage_Data_Load(1));
        Assert.Equal(1, rig.Hub.Stage_Data_Load(2));
        Assert.True(EndRig.Shown(screen.Next_Stage_Open_OJ));
        Assert.True(EndRig.Shown(screen.MainMenu_Move_Button_OJ));
        Assert.False(EndRig.Shown(screen.Again_Button_OJ));
        Assert.False(EndRig.Shown(screen.Next_Stage_Button_OJ));
        Assert.True(EndRig.Shown(screen.Coin_Img_OJ));
        Assert.False(EndRig.Shown(screen.Gold_Img_OJ));
        Assert.Equal(1, rig.Hub.Tutorial_Check[1]);
        Assert.Equal(1, rig.Disk().GetInt("Tutorial_Array_Check_1"));
    }

    /// <summary>
    /// A first clear of stage 5 pays 580 coins, so the replay gives 58. Experience is 280 + 5 × 10
    /// = 330, where a first clear counts 20 a stage. A gauge of 50 is B+, stored as 5, which is
    /// below the 7 already held: the screen shows this run's letter while the record keeps the
    /// better one.
    /// </summary>
    [Fact]
    public void A_replay_pays_a_tenth_counts_experience_at_ten_a_stage_and_never_lowers_the_stored_rank()
    {
        using var rig = new EndRig(PLAY_MODE.STAGE, 5);
        rig.Hub.Stage_Data_Save(5, 7);
        rig.Hub.User_Coin = 0;
        rig.Hub.User_EXP = 0f;
        rig.Start();
        rig.Win(50f);
        Assert.Equal(58, rig.Hub.User_Coin);
        Assert.Equal(280f + 50f, rig.Hub.User_EXP);
        Assert.Equal("B+", rig.Result.Rank_Text.Value);
        Assert.Equal(7, rig.Hub.Stage_Data_Load(5));
        Assert.True(EndRig.Shown(rig.Result.Again_Button_OJ));
        Assert.True(EndRig.Shown(rig.Result.Next_Stage_Button_OJ));
    }

    /// <summary>
    /// Stored 7 is A+, so another A+ adds nothing. 6 is A and 1 is a stage open but not yet
    /// cleared, and both gain one.
    /// </summary>
    [Theory]
    [InlineData(7, 0)]
    [InlineData(6, 1)]
    [InlineData(1, 1)]
    public void An_a_plus_counts_towards_its_mission_only_where_the_stage_was_not_a_plus_before(int stored, int gained)
    {
        using var rig = new EndRig(PLAY_MODE.STAGE, 6);
        rig.Hub.Stage_Data_Save(6, stored);
        rig.Start();
        // Read after Start, so that the difference holds just what the win adds, whatever count
        // the mission had.
        int before = Mission(rig, MISSION_INDEX.R_110018);
        rig.Win(100f);
        Assert.Equal(before + gained, Mission(rig, MISSION_INDEX.R_110018));
    }

    /// <summary>
    /// The booster count is 2 so that a spent one would show as 1. With no experience given there
    /// is nothing to double, so the screen writes 0 and leaves the booster mark hidden.
    /// </summary>
    [Fact]
    public void At_the_level_cap_no_experience_is_given_and_the_booster_is_kept()
    {
        using var rig = new EndRig(PLAY_MODE.STAGE, 3);
        rig.Hub.User_Level = rig.Hub.Player_MAX_LEVEL;
        rig.Hub.User_EXP = 12f;
        rig.Hub.User_EXP_UP_Count = 2;
        rig.Start();
        rig.Win(40f);
        Assert.Equal(12f, rig.Hub.User_EXP);
        Assert.Equal(2, rig.Hub.User_EXP_UP_Count);
        Assert.Equal("0", rig.Result.EXP_Count_Text.Value);
        Assert.False(EndRig.Shown(rig.Result.Exp_Booster_OJ));
    }

    /// <summary>
    /// Stage 3 gives 280 + 3 × 20 = 340 on a first clear, and the booster makes it 680. The screen
    /// shows the doubled sum, and using the booster counts once towards its own mission.
    /// </summary>
    [Fact]
    public void A_booster_doubles_a_first_clear_of_stage_3_to_680_and_is_used_up()
    {
        using var rig = new EndRig(PLAY_MODE.STAGE, 3);
        rig.Hub.User_EXP = 0f;
        rig.Hub.User_EXP_UP_Count = 1;
        rig.Start();
        int before = Mission(rig, MISSION_INDEX.R_110013);
        rig.Win(40f);
        Assert.Equal(680f, rig.Hub.User_EXP);
        Assert.Equal(0, rig.Hub.User_EXP_UP_Count);
        Assert.Equal(before + 1, Mission(rig, MISSION_INDEX.R_110013));
        Assert.Equal("680", rig.Result.EXP_Count_Text.Value);
        Assert.True(EndRig.Shown(rig.Result.Exp_Booster_OJ));
    }

    /// <summary>
    /// Gold is twice the boss level, so 30 pays 60 and the purse holds 5 + 60 = 65. The break
    /// triples the reward as a whole: it adds the missing 120, ending at 5 + 180 = 185 and not at
    /// 245. The win also moves the boss on by 10 levels and empties the open counter, which stage
    /// wins fill again.
    /// </summary>
    [Fact]
    public void Boss_level_30_pays_60_gold_180_after_the_break_and_the_next_boss_is_level_40()
    {
        using var rig = new EndRig(PLAY_MODE.BOSS, 4);
        rig.Hub.Boss_Now_Level = 30;
        rig.Hub.Boss_Open_Count = 10;
        rig.Hub.User_Gold = 5;
        rig.Start();
        rig.Break_Ready();
        rig.Win();
        var screen = rig.Result;
        Assert.Equal(65, rig.Hub.User_Gold);
        Assert.Equal(40, rig.Hub.Boss_Now_Level);
        Assert.Equal(0, rig.Hub.Boss_Open_Count);
        Assert.Equal(280f + 30 * 20, rig.Hub.User_EXP);
        Assert.Equal("60", screen.Reward_Count_Text.Value);
        Assert.True(EndRig.Shown(screen.Gold_Img_OJ));
        Assert.False(EndRig.Shown(screen.Rank_OJ));
        Assert.True(EndRig.Shown(screen.Boss_OJ));
        Assert.Contains("40", screen.Next_Boss_Text.Value);
        Assert.False(EndRig.Shown(screen.Again_Button_OJ));
        Assert.False(EndRig.Shown(screen.Next_Stage_Button_OJ));

        rig.Tap(screen.Ad_Button_OJ);
        rig.Watch_Break();
        Assert.Equal("180", screen.Reward_Count_Text.Value);
        Assert.Equal(5 + 180, rig.Hub.User_Gold);
        Assert.Equal(5 + 180, rig.Disk().GetInt("User_Gold"));
        Assert.False(EndRig.Shown(screen.Ad_Button_OJ));
        Assert.Contains("KVT_Boss_Clear_040", rig.Events());
        Assert.Contains("KVT_AD_Result_Reword", rig.Events());
    }

    /// <summary>
    /// No level is set, so the hub's starting value of 10 is used. The reward comes from the beaten
    /// level, 10 × 2 = 20, while the event carries the level after the win, padded to three digits
    /// as 020.
    /// </summary>
    [Fact]
    public void The_first_boss_win_is_logged_with_the_raised_level()
    {
        using var rig = new EndRig(PLAY_MODE.BOSS, 4);
        rig.Start();
        Assert.Equal(10, rig.Hub.Boss_Now_Level);
        rig.Win();
        Assert.Equal(20, rig.Game.Result_Reward_Coin);
        Assert.Contains("KVT_Boss_Clear_020", rig.Events());
    }

    /// <summary>
    /// The win pays 580 and the bonus brings the total to 3 × 580 = 1,740, so the break adds 1,160.
    /// Repeated presses and repeated rewards must leave that total and the single log entry as they
    /// are.
    /// </summary>
    [Fact]
    public void The_bonus_is_paid_once_per_opening_however_often_its_reward_arrives_or_its_button_is_pressed()
    {
        using var rig = new EndRig(PLAY_MODE.STAGE, 5);
        rig.Hub.User_Coin = 0;
        rig.Start();
        rig.Break_Ready();
        rig.Win(30f);
        var screen = rig.Result;
        Assert.Equal(580, rig.Hub.User_Coin);
        // The handler is called straight with the button's name, so a press arrives whether or not
        // the button is shown, and the handler has to refuse the extra ones itself.
        screen.Button_Down_Event(ButtonNames.Ad_Button);
        screen.Button_Down_Event(ButtonNames.Ad_Button);
        rig.Watch_Break();
        screen.AD_Receive_Delegate(AD_RECEIVE_RESULT.REWORD);
        screen.AD_Receive_Delegate(AD_RECEIVE_RESULT.REWORD);
        // A new break has loaded by now; the paid bonus keeps its button away through a redraw.
        rig.Break_Ready();
        screen.Result_UI_Init(null);
        screen.Button_Down_Event(ButtonNames.Ad_Button);
        // A few frames give a break opened by that last press time to appear before it is looked
        // for.
        rig.Frames(3);
        Assert.Null(rig.Break_Panel());
        Assert.False(EndRig.Shown(screen.Ad_Button_OJ));
        Assert.True(EndRig.Shown(screen.Bonus_Mark_OJ));
        Assert.Equal(3 * 580, rig.Hub.User_Coin);
        Assert.Equal("1,740", screen.Reward_Count_Text.Value);
        Assert.Single(rig.Events(), e => e == "KVT_AD_Result_Reword");
    }

    /// <summary>
    /// The two achievements ask for combos of 10 and 25: one win with 25 counts for both, one with
    /// 9 for neither. Counts are compared outright and not as a gain, so the test relies on both
    /// being 0 in a fresh rig.
    /// </summary>
    [Theory]
    [InlineData(9, 0, 0)]
    [InlineData(10, 1, 0)]
    [InlineData(25, 1, 1)]
    public void A_long_head_shot_combo_counts_towards_the_combo_achievements(int combo, int first, int second)
    {
        using var rig = new EndRig(PLAY_MODE.STAGE, 4);
        rig.Start();
        rig.Win(40f, combo);
        Assert.Equal(first, Mission(rig, MISSION_INDEX.A_120001));
        Assert.Equal(second, Mission(rig, MISSION_INDEX.A_120002));
        var disk = rig.Disk();
        // The key ends in the mission's number, so the enum is cast before it is joined; without
        // the cast its name would end up in the key.
        Assert.Equal(first, disk.GetInt("Mission_Achievement_" + (int)MISSION_INDEX.A_120001));
        Assert.Equal(second, disk.GetInt("Mission_Achievement_" + (int)MISSION_INDEX.A_120002));
    }

    /// <summary>
    /// Five wins complete this mission, so a count of 4 puts it one short. Checking that nothing
    /// waits before the win shows that the mark comes from this win.
    /// </summary>
    [Fact]
    public void The_fifth_win_shows_the_mission_mark_on_the_menu_button()
    {
        using var rig = new EndRig(PLAY_MODE.STAGE, 4);
        rig.Hub.Mission_Repeat_Class[(int)MISSION_INDEX.R_110000].Count = 4;
        rig.Start();
        Assert.False(rig.Hub.Any_Mission_Waits_For_Collection());
        rig.Win(40f);
        Assert.Equal(5, Mission(rig, MISSION_INDEX.R_110000));
        Assert.True(EndRig.Shown(rig.Result.MainMenu_New_Icon_OJ));
    }

    /// <summary>
    /// The win count is left as it starts, so a single win completes nothing and the mark stays
    /// away.
    /// </summary>
    [Fact]
    public void A_win_with_no_mission_waiting_shows_no_mark()
    {
        using var rig = new EndRig(PLAY_MODE.STAGE, 4);
        rig.Start();
        rig.Win(40f);
        Assert.False(EndRig.Shown(rig.Result.MainMenu_New_Icon_OJ));
    }

    [Fact]
    public void The_first_clear_of_stage_10_announces_weapon_11000_over_the_result_and_the_back_key_closes_it_first()
    {
        using var rig = new EndRig(PLAY_MODE.STAGE, 10);
        rig.Start();
        rig.Win(40f);
        var unlock = GameObject.Find(ResourcePaths.Weapon_Unlock_Panel);
        Assert.NotNull(unlock);
        Assert.Equal((int)LOCK_STATE.UNLOCK, rig.Hub.Weapon_Class[11000].Lock_State);
        var canvas = unlock.Transform.Parent;
        // Later siblings are drawn over earlier ones, but positions can be compared only between
        // children of one parent, which is why the shared canvas is checked as well.
        Assert.True(unlock.Transform.GetSiblingIndex() > rig.Result.Transform.GetSiblingIndex());
        Assert.Same(canvas, rig.Result.Transform.Parent);
        // The first press takes away just the announcement and the run stays in GAME_RESULT. The
        // second one reaches the result screen and starts the move to the menu.
        rig.Back_Key();
        Assert.Null(GameObject.Find(ResourcePaths.Weapon_Unlock_Panel));
        Assert.Equal(GAMEPLAY_STATE.GAME_RESULT, rig.Game.GamePlay_State);
        rig.Back_Key();
        // Compared by order, so a later state of the move passes too. This relies on the states of
        // the move standing at MAINMENU_MOVE_INIT or above in the enum.
        Assert.True(rig.Game.GamePlay_State >= GAMEPLAY_STATE.MAINMENU_MOVE_INIT);
    }

    /// <summary>
    /// Going on is the case that changes the stage, from 7 to 8. Replay and the menu leave it at 7,
    /// so the same stage is still the chosen one afterwards.
    /// </summary>
    [Theory]
    [InlineData(ButtonNames.Again_Button, GAMEPLAY_STATE.AGAIN_STAGE, 7)]
    [InlineData(ButtonNames.Next_Stage_Button, GAMEPLAY_STATE.NEXT_STAGE, 8)]
    [InlineData(ButtonNames.MainMenu_Move_Button, GAMEPLAY_STATE.MAINMENU_MOVE, 7)]
    public void The_buttons_replay_go_on_or_leave_for_the_menu(string button, GAMEPLAY_STATE state, int stageAfter)
    {
        using var rig = new EndRig(PLAY_MODE.STAGE, 7);
        rig.Start();
        rig.Win(40f);
        rig.Tap(rig.Result.Transform.FindDeep(button).GameObject);
        rig.Frames(2);
        Assert.Equal(state, rig.Game.GamePlay_State);
        Assert.Equal(stageAfter, rig.Hub.Now_Play_Stage);
    }

    /// <summary>
    /// Stage 2 offers neither button. Calling the handler by name gets past the hidden buttons, so
    /// the refusal has to come from the handler, and the state must stay at GAME_RESULT.
    /// </summary>
    [Fact]
    public void Replay_and_next_stage_do_nothing_where_they_are_not_offered()
    {
        using var rig = new EndRig(PLAY_MODE.STAGE, 2);
        rig.Start();
        rig.Win(40f);
        rig.Result.Button_Down_Event(ButtonNames.Next_Stage_Button);
        rig.Result.Button_Down_Event(ButtonNames.Again_Button);
        Assert.Equal(GAMEPLAY_STATE.GAME_RESULT, rig.Game.GamePlay_State);
    }

    /// <summary>
    /// Ten is the cap: the first win takes the counter from 9 to 10, and a second win, with stage 4
    /// started on the same hub, leaves it there.
    /// </summary>
    [Fact]
    public void Stage_wins_raise_the_boss_counter_up_to_ten()
    {
        using var rig = new EndRig(PLAY_MODE.STAGE, 3);
        rig.Hub.Boss_Open_Count = 9;
        rig.Start();
        rig.Win(40f);
        Assert.Equal(10, rig.Hub.Boss_Open_Count);
        rig.Hub.Now_Play_Stage = 4;
        var again = rig.Start();
        rig.Win(40f);
        Assert.Equal(10, rig.Hub.Boss_Open_Count);
        _ = again;
    }

    [Fact]
    public void The_whole_settlement_reaches_the_disk_in_one_flush_with_both_mission_lists()
    {
        using var rig = new EndRig(PLAY_MODE.STAGE, 8);
        // The win mission is complete but not collected and the combo is short: the lists are saved even so.
        rig.Hub.Mission_Repeat_Class[(int)MISSION_INDEX.R_110000].Count = 5;
        var game = rig.Start();
        // Raised before the flush count is read, so the one flush counted below is the win's own.
        // The disk checks then show that it carries both counts, one from each mission list.
        rig.Hub.Mission_Count_Check(MISSION_INDEX.R_110014, 1, false);
        rig.Hub.Mission_Count_Check(MISSION_INDEX.A_120006, 1, false);
        int flushes = rig.Rig.G.Store.FlushCount;
        rig.Win(50f);
        Assert.Equal(1, rig.Rig.G.Store.FlushCount - flushes);
        var disk = rig.Disk();
        Assert.Equal(rig.Hub.User_Coin, disk.GetInt("User_Coin"));
        Assert.Equal(rig.Hub.User_EXP, disk.GetFloat("User_EXP"));
        // A gauge of 50 is B+, stored as 5, and the clear opens stage 9 with a 1.
        Assert.Equal(5, disk.GetInt("Stage_8"));
        Assert.Equal(1, disk.GetInt("Stage_9"));
        Assert.Equal(Mission(rig, MISSION_INDEX.R_110014), disk.GetInt("Mission_Repeat_" + (int)MISSION_INDEX.R_110014));
        Assert.Equal(Mission(rig, MISSION_INDEX.A_120006), disk.GetInt("Mission_Achievement_" + (int)MISSION_INDEX.A_120006));
        Assert.Contains("KVT_Stage_Clear_008", rig.Events());
        _ = game;
    }

    /// <summary>
    /// The purse has room for 10 more coins and the reward is larger, so a plain int addition would
    /// wrap round to a negative balance. The sum has to stop at int.MaxValue.
    /// </summary>
    [Fact]
    public void A_reward_into_a_full_purse_stops_at_the_largest_balance()
    {
        using var rig = new EndRig(PLAY_MODE.STAGE, 3);
        rig.Hub.User_Coin = int.MaxValue - 10;
        rig.Start();
        rig.Win(40f);
        Assert.Equal(int.MaxValue, rig.Hub.User_Coin);
    }
}
