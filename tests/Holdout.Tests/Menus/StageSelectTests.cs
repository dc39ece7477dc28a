/*
 * Covers the way from the main menu through the stage select and weapon setting to the start of a
 * game. Stage records are written to the hub before the play button is tapped, because the select
 * picks its page from them as it opens. Tests then follow the menu state, the page index and the
 * icon texts while arrows, icons and exit buttons are tapped. Survival mode and the double bullet
 * break are checked at the point where they leave the menu for a game.
 */
using Holdout.Core;
using Holdout.Engine.Scenes;
using Holdout.Menus;
using Holdout.Services;

namespace Holdout.Tests.Menus;

public class StageSelectTests
{
    /// <summary>
    /// Pages count from 0 and hold ten stages, so page 0 starts at stage 1 and page 1 at stage 11.
    /// </summary>
    private static int Page_First_Stage(MenuRig rig) => 10 * rig.Menu.Stage_Page_Index + 1;

    [Fact]
    public void A_new_profile_sees_stages_one_and_two_open_and_the_right_arrow_wraps_to_the_first_page()
    {
        using var rig = new MenuRig();
        rig.Tap(ButtonNames.Play_Button);
        Assert.Equal(MAINMENU_STATE.STAGE_SELECT, rig.State);
        Assert.Equal(1, Page_First_Stage(rig));
        var icons = rig.Menu.Stage_Item_List_Script;
        Assert.Equal("No.1", icons[0].Stage_Text.Value);
        // Opacity tells open stages from closed ones: 1 for stages 1 and 2, which a new profile
        // has open, and 0.3 for the next two.
        Assert.Equal(new[] { 1f, 1f, 0.3f, 0.3f }, icons.Take(4).Select(i => i.Back_Img.Color.A));
        // Page 0 is the last open page here, so stepping right wraps to where it started instead
        // of showing a page of closed stages.
        rig.Tap(ButtonNames.Right_Button);
        Assert.Equal(0, rig.Menu.Stage_Page_Index);
        // Icons count from 0, so this is stage 3, which is still closed. The tap must not lead on
        // to the weapon setting.
        rig.Tap(ButtonNames.Stage_Icon(2));
        Assert.Equal(MAINMENU_STATE.STAGE_SELECT, rig.State);
    }

    [Fact]
    public void After_stage_ten_the_select_opens_on_page_two_and_the_left_arrow_wraps_back_to_it()
    {
        using var rig = new MenuRig();
        for (int n = 1; n <= 10; n++) rig.Hub.Stage_Data_Save(n, 4);
        // A record of 1 opens stage 11 without clearing it. It is the first stage of the second
        // page, and that alone makes page index 1 the one to open on.
        rig.Hub.Stage_Data_Save(11, 1);
        rig.Tap(ButtonNames.Play_Button);
        Assert.Equal(1, rig.Menu.Stage_Page_Index);
        Assert.Equal("No.11", rig.Menu.Stage_Item_List_Script[0].Stage_Text.Value);
        // Winning stages 1 and 10 unlocked two weapons; their announcements close first, the screen stays.
        Assert.NotEmpty(rig.Under_Canvas<UNLOCK_UI_Script>());
        rig.Back_Key();
        Assert.Empty(rig.Under_Canvas<UNLOCK_UI_Script>());
        Assert.Equal(MAINMENU_STATE.STAGE_SELECT, rig.State);
        rig.Tap(ButtonNames.Left_Button);
        Assert.Equal(0, rig.Menu.Stage_Page_Index);
        // The record value 4 saved for stage 1 is shown as rank B.
        Assert.Equal("B", rig.Menu.Stage_Item_List_Script[0].Rank_Text.Value);
        rig.Tap(ButtonNames.Left_Button);
        Assert.Equal(1, rig.Menu.Stage_Page_Index);
    }

    [Fact]
    public void A_store_that_reads_stage_one_as_locked_still_shows_the_first_page()
    {
        using var rig = new MenuRig();
        // With stage 1 closed, no page has an open first stage. The page index must still be 0 and
        // never negative, both on opening and when the left arrow wraps.
        rig.Hub.Stage_Data_Save(1, 0);
        rig.Tap(ButtonNames.Play_Button);
        Assert.Equal(0, rig.Menu.Stage_Page_Index);
        rig.Tap(ButtonNames.Left_Button);
        Assert.Equal(0, rig.Menu.Stage_Page_Index);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(201)]
    public void A_stage_plays_the_map_of_its_table_row(int stage)
    {
        using var rig = new MenuRig();
        rig.Hub.Play_Mode = PLAY_MODE.STAGE;
        rig.Hub.Now_Play_Stage = stage;
        // Both cases expect row 1: the table has 200 stages, so stage 201 wraps round to the first
        // one.
        int map = Holdout.Data.ALLDATA.Stage_Data_Class[1].Map_Index;
        Assert.Equal(SceneNames.Game_Scene(map), MAINMENU_Script.Game_Scene_Name(rig.Hub));
    }

    [Fact]
    public void Leaving_the_weapon_setting_returns_to_the_stage_select_in_stage_mode_and_home_otherwise()
    {
        using var rig = new MenuRig();
        rig.Tap(ButtonNames.Play_Button);
        rig.Tap(ButtonNames.Stage_Icon(1));
        Assert.Equal(MAINMENU_STATE.WEAPON_SETTING, rig.State);
        // Icon 1 is stage 2, as icons count from 0 and stages from 1.
        Assert.Equal(2, rig.Hub.Now_Play_Stage);
        rig.Tap(ButtonNames.Weapon_Slot_Exit_Button);
        Assert.Equal(MAINMENU_STATE.STAGE_SELECT, rig.State);
        rig.Tap(ButtonNames.State_Select_Exit_Button);
        // Gives the survival button the count it needs before the main menu is entered again. The
        // same weapon setting exit then leads home, because this time it was not reached through
        // the stage select.
        rig.Hub.Survival_Open_Count = 50;
        rig.Home();
        rig.Tap(ButtonNames.Survival_Button);
        rig.Tap(ButtonNames.Weapon_Slot_Exit_Button);
        Assert.Equal(MAINMENU_STATE.MAIN_MENU, rig.State);
    }

    [Fact]
    public void A_survival_start_saves_its_reset_counter_before_the_move()
    {
        using var rig = new MenuRig();
        rig.Hub.Survival_Open_Count = 50;
        rig.Home();
        rig.Tap(ButtonNames.Survival_Button);
        rig.Tap(ButtonNames.Game_Start_Button);
        Assert.Equal(MAINMENU_STATE.IN_GAME_MOVE, rig.State);
        // Read while the state is still IN_GAME_MOVE, before the scene has changed, so the reset
        // cannot depend on the game scene being reached. The wait after it gives up at 900.
        Assert.Equal(0, rig.G.Store.GetInt("Survival_Open_Count"));
        Assert.True(rig.G.Host.RunUntil(() => rig.G.World.Scenes.ActiveScene.Name == SceneNames.Survival_Scene, 900));
    }

    [Fact]
    public void The_double_bullet_break_starts_at_once_on_its_reward_and_changes_nothing_when_left()
    {
        using var rig = new MenuRig();
        rig.Tap(ButtonNames.Play_Button);
        rig.Tap(ButtonNames.Stage_Icon(0));
        // The three answers go to one open screen, with the reward last because it is the one that
        // leaves it. END and ERROR must keep the flag off and the state unchanged; the reward
        // starts the game without a tap on the start button.
        rig.Menu.AD_Bullet_2X_Receive_Delegate(AD_RECEIVE_RESULT.END);
        Assert.Equal(MAINMENU_STATE.WEAPON_SETTING, rig.State);
        Assert.False(rig.Hub.Ads_Bullet_2x);
        rig.Menu.AD_Bullet_2X_Receive_Delegate(AD_RECEIVE_RESULT.ERROR);
        Assert.Equal(MAINMENU_STATE.WEAPON_SETTING, rig.State);
        rig.Menu.AD_Bullet_2X_Receive_Delegate(AD_RECEIVE_RESULT.REWORD);
        Assert.True(rig.Hub.Ads_Bullet_2x);
        Assert.Equal(MAINMENU_STATE.IN_GAME_MOVE_INIT, rig.State);
    }
}
