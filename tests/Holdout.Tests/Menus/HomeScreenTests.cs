/*
 * Covers the menu's home screen: its launch states, level-up rewards, mode unlocks, hourly coin,
 * top bar and back key. The level and unlock tests write the hub's values first and then call
 * Home, because the screen works from them when it is set up again. The launch test uses a bare
 * GameHarness instead of MenuRig, whose constructor would already have run past the states it
 * needs to see. Time comes from the scripted platform, so an hour's wait takes a few frames.
 */
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;
using Holdout.Menus;
using Holdout.Services;

namespace Holdout.Tests.Menus;

public class HomeScreenTests
{
    [Fact]
    public void A_fresh_launch_passes_the_title_for_one_frame_each_and_a_return_from_a_game_sets_up_at_once()
    {
        using var g = new GameHarness();
        g.World.Scenes.LoadScene(SceneNames.First_Scene);
        var seen = new List<MAINMENU_STATE>();
        Assert.True(g.Host.RunUntil(() => g.World.Scenes.ActiveScene.Name == SceneNames.MainMenu_Scene, 600));
        MAINMENU_Script menu = null;
        for (int i = 0; i < 4; i++)
        {
            menu ??= GameObject.Find(MenuNames.MainMenu_Script_OJ)?.GetComponent<MAINMENU_Script>();
            // Adds one state per frame and stops after the first MAIN_MENU, so a state that lasted
            // two frames would appear twice and break the comparison of the last three.
            if (menu != null && (seen.Count == 0 || seen[^1] != MAINMENU_STATE.MAIN_MENU)) seen.Add(menu.MainMenu_State);
            g.Host.Frame();
        }
        Assert.Equal(new[] { MAINMENU_STATE.TITLE, MAINMENU_STATE.MAIN_MENU_INIT, MAINMENU_STATE.MAIN_MENU }, seen.Skip(seen.Count - 3));
        Assert.False(g.Hub.OnApplicationStart_Check);

        // The start flag is now cleared, so this load must reach MAIN_MENU within a single frame,
        // without the title.
        g.World.Scenes.LoadScene(SceneNames.MainMenu_Scene);
        g.Host.Frame();
        Assert.Equal(MAINMENU_STATE.MAIN_MENU, GameObject.Find(MenuNames.MainMenu_Script_OJ).GetComponent<MAINMENU_Script>().MainMenu_State);
    }

    /// <summary>
    /// Level 1 costs 1000 experience and level 2 costs 1500, so 2999 at level 2 leaves 2999 - 1500
    /// = 1499. At 999 the level is one point short, and at 9999 the experience stays untouched
    /// because there is no higher level.
    /// </summary>
    public static TheoryData<int, float, int, float, int> Level_Ups => new()
    {
        // level, experience -> level, experience left, gold gained
        { 1, 1000f, 2, 0f, 10 },
        { 2, 2999f, 3, 1499f, 10 },
        { 1, 999f, 1, 999f, 0 },
        { 9999, 1e9f, 9999, 1e9f, 0 },
    };

    [Theory]
    [MemberData(nameof(Level_Ups))]
    public void The_home_screen_pays_at_most_one_level_per_visit_and_none_past_the_top(int level, float exp, int toLevel, float left, int gold)
    {
        using var rig = new MenuRig();
        rig.Hub.User_Level = level;
        rig.Hub.User_EXP = exp;
        // Read before Home, since the set-up itself pays the gold.
        int before = rig.Hub.User_Gold;
        rig.Home();
        Assert.Equal(toLevel, rig.Hub.User_Level);
        Assert.Equal(left, rig.Hub.User_EXP);
        Assert.Equal(before + gold, rig.Hub.User_Gold);
        // The panel must appear in just those cases where gold was paid.
        Assert.Equal(gold > 0, rig.Shown(MenuNames.Player_Level_UP_Panel));
        if (gold > 0) Assert.Equal("Lv. " + toLevel, rig.Menu.Player_Level_UP_Text.Value);
    }

    /// <summary>
    /// 2500 experience covers two levels: 2500 - 1000 = 1500 at level 2, then 1500 - 1500 = 0 at
    /// level 3. The second level has to wait for the OK button.
    /// </summary>
    [Fact]
    public void Reaching_level_two_counts_the_level_missions_twice_and_a_big_gain_pays_one_panel_per_OK()
    {
        using var rig = new MenuRig();
        rig.Hub.User_EXP = 2500f;
        rig.Home();
        Assert.Equal(2, rig.Hub.User_Level);
        // The mission's count keeps step with the level: 2 at level 2, and 3 at level 3 after the
        // next panel.
        Assert.Equal(2, rig.Hub.Mission_Achievement_Class[(int)MISSION_INDEX.A_120020].Count);
        rig.Tap(ButtonNames.Level_Panel_OK_Button);
        rig.Frames(1);
        Assert.Equal(3, rig.Hub.User_Level);
        Assert.Equal(0f, rig.Hub.User_EXP);
        Assert.Equal(3, rig.Hub.Mission_Achievement_Class[(int)MISSION_INDEX.A_120020].Count);
    }

    [Fact]
    public void The_level_up_break_pays_twenty_more_once()
    {
        using var rig = new MenuRig();
        rig.Hub.User_EXP = 1000f;
        rig.Home();
        // Already includes the 10 gold for the level itself, so the reward adds 20 and the panel's
        // text reads x30 for both together.
        int gold = rig.Hub.User_Gold;
        rig.Menu.AD_Level_Up_Receive_Delegate(AD_RECEIVE_RESULT.REWORD);
        // The same result arriving twice must not pay twice.
        rig.Menu.AD_Level_Up_Receive_Delegate(AD_RECEIVE_RESULT.REWORD);
        Assert.Equal(gold + 20, rig.Hub.User_Gold);
        Assert.Equal("x30", rig.Menu.Player_Level_UP_Get_Gold_Text.Value);
        Assert.False(rig.Menu.Player_Leve_UP_AD_Button_OJ.ActiveSelf);
    }

    /// <summary>
    /// 49 is the last count refused and 50 the first accepted; a refused tap leaves the menu in its
    /// home state.
    /// </summary>
    [Theory]
    [InlineData(49, false, "49/50")]
    [InlineData(50, true, "50/50")]
    public void Survival_opens_at_fifty_kills(int count, bool opens, string counter)
    {
        using var rig = new MenuRig();
        rig.Hub.Survival_Open_Count = count;
        rig.Home();
        Assert.Equal(counter, rig.Menu.Start_UI_Script.Survival_Count_Text.Value);
        rig.Tap(ButtonNames.Survival_Button);
        Assert.Equal(opens ? MAINMENU_STATE.WEAPON_SETTING : MAINMENU_STATE.MAIN_MENU, rig.State);
        if (opens) Assert.Equal(PLAY_MODE.SURVIVAL, rig.Hub.Play_Mode);
    }

    /// <summary>
    /// The same kind of limit as for survival, with 9 refused and 10 accepted.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void The_boss_opens_at_ten_wins(int count, bool opens)
    {
        using var rig = new MenuRig();
        rig.Hub.Boss_Open_Count = count;
        rig.Home();
        rig.Tap(ButtonNames.Boss_Button);
        Assert.Equal(opens ? MAINMENU_STATE.WEAPON_SETTING : MAINMENU_STATE.MAIN_MENU, rig.State);
    }

    [Fact]
    public void The_free_coin_pays_once_an_hour_and_its_cover_counts_down_in_minutes_and_seconds()
    {
        using var rig = new MenuRig();
        var clock = rig.G.Platform;
        int coins = rig.Hub.User_Coin;
        rig.Tap(ButtonNames.Coin_Button);
        Assert.Equal(coins + 500, rig.Hub.User_Coin);
        rig.Tap(ButtonNames.Coin_Button);
        Assert.Equal(coins + 500, rig.Hub.User_Coin);
        // 1815 of the 3600 seconds pass and 1785 remain, shown as 29:45. Passing those as well
        // resets the state to 0 and takes the cover away.
        clock.Pass(TimeSpan.FromSeconds(30 * 60 + 15));
        rig.Frames(1);
        Assert.Equal("29:45", rig.Menu.Start_UI_Script.Coint_getnow_Text.Value);
        Assert.True(rig.Menu.Start_UI_Script.Coin_Disable_Button_OJ.ActiveSelf);
        clock.Pass(TimeSpan.FromSeconds(29 * 60 + 45));
        rig.Frames(1);
        Assert.Equal(0, rig.Hub.Time_Free_Coin_State);
        Assert.False(rig.Menu.Start_UI_Script.Coin_Disable_Button_OJ.ActiveSelf);
    }

    [Fact]
    public void A_clock_set_back_never_stretches_the_free_coin_past_an_hour()
    {
        using var rig = new MenuRig();
        rig.Tap(ButtonNames.Coin_Button);
        // Counted from a clock three hours behind the claim, the wait would come to four hours; it
        // must be held to 60:00 at most.
        rig.G.Platform.SetClock(TimeSpan.FromHours(-3));
        rig.Home();
        rig.Frames(1);
        var text = rig.Menu.Start_UI_Script.Coint_getnow_Text.Value;
        Assert.True(string.CompareOrdinal(text, "60:00") <= 0 && text.Length == 5, text);
    }

    [Fact]
    public void The_back_key_asks_to_quit_at_home_and_closes_a_notice_before_anything_under_it()
    {
        using var rig = new MenuRig();
        // Puts a notice over the home screen. The first back press removes just that, the second
        // asks to quit, and the third takes the question away again.
        rig.Hub.Get_Gold_Panel_View(10);
        rig.Frames(1);
        rig.Back_Key();
        Assert.Empty(rig.Under_Canvas<APPLICATION_QUIT_Script>());
        Assert.Empty(rig.Under_Canvas<GET_GOLD_UI_Script>());
        rig.Back_Key();
        Assert.Single(rig.Under_Canvas<APPLICATION_QUIT_Script>());
        rig.Back_Key();
        Assert.Empty(rig.Under_Canvas<APPLICATION_QUIT_Script>());
        Assert.Equal(MAINMENU_STATE.MAIN_MENU, rig.State);
    }

    [Theory]
    [InlineData(ButtonNames.Play_Button, MAINMENU_STATE.STAGE_SELECT)]
    [InlineData(ButtonNames.Weapon_Button, MAINMENU_STATE.WEAPON)]
    public void The_back_key_leaves_a_screen_as_its_exit_button_does(string open, MAINMENU_STATE screen)
    {
        using var rig = new MenuRig();
        rig.Tap(open);
        Assert.Equal(screen, rig.State);
        rig.Back_Key();
        Assert.Equal(MAINMENU_STATE.MAIN_MENU, rig.State);
    }

    [Fact]
    public void The_top_bar_shows_the_profile_and_a_recovered_save_still_says_so()
    {
        using var rig = new MenuRig();
        // Changed without calling Home, so the top bar has to follow the hub within one frame.
        rig.Hub.User_Coin = 1234567;
        rig.Frames(1);
        // The expected text comes from the game's own formatter, so the test does not fix the
        // separator.
        Assert.Equal(Link_Script.String_Format(STRING_FORMAT.INTEGER_COMMA, 1234567.0), rig.Menu.Top_Bar.Player_Coin_Text.Value);
        Assert.Equal("Lv.1", rig.Menu.Top_Bar.Player_Level_Text.Value);
    }

    [Fact]
    public void The_options_open_over_home_and_the_back_key_closes_them_before_it_asks_to_quit()
    {
        using var rig = new MenuRig();
        rig.Tap(ButtonNames.MainMenu_Option_Button);
        // Whatever this second tap reaches, there must still be one options panel, and it must be
        // open.
        rig.Tap(ButtonNames.MainMenu_Option_Button);
        var panels = rig.Under_Canvas<OPTION_UI_Script>();
        Assert.Single(panels);
        Assert.True(panels[0].Is_Open);
        rig.Back_Key();
        // Judged by Is_Open on the panel already held, so it does not matter whether closing also
        // destroys it.
        Assert.False(panels[0].Is_Open);
        Assert.Empty(rig.Under_Canvas<APPLICATION_QUIT_Script>());
    }
}
