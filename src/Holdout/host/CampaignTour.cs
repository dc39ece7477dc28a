using System.Globalization;
using Holdout.Core;
using Holdout.Data;
using Holdout.Gameplay;
using Holdout.Menus;
using Holdout.Services;
using static Holdout.Host.GameSceneTour;
using static Holdout.Host.MenuTour;

namespace Holdout.Host;

/// <summary>
/// The first launch played on from stage 2 as a player goes: overrun, continued for a rewarded break and won;
/// in the menu the fourth tutorial's upgrade, which the coins cannot pay for, and a weapon too dear for the gold; then stage 3 from the
/// stage select and from each result the next stage up to stage 10, whose win opens the second stage page, the
/// boss arena and (with the kills on the way) survival. Stage 10 is played again from its result until the
/// break between games comes (it comes by chance once stage 10 is won), and the player goes back to the menu.
/// </summary>
public static class CampaignTour
{
    private const int Last_Stage = 10;

    /// <summary>Frames a result is shown before the player presses on, so its figures have counted up.</summary>
    private const int Result_Read_Frames = 40;

    /// <summary>Frames for eight stages played through one step, loading panels included.</summary>
    private const int Stages_Frame_Limit = 60 * 60 * 4;

    private static int _result_Frames;

    public static IEnumerable<SmokeStep> Steps() => new List<SmokeStep>
    {
        new("game_over_continue", w =>
        {
            TourHand.Strike_Player();
            return TourHand.State() == GAMEPLAY_STATE.GAME_OVER && Waited(40);
        }, w => TourHand.Press(GameObjectNames.GameOver_UI_Panel, ButtonNames.AD_Continue_Button)),
        StageTour.Break_Step("continue_break"),
        When("continued", w => TourHand.State() == GAMEPLAY_STATE.GAME_PLAY, 45),
        new("result_stage_2", w => Won(w) && Waited(Result_Read_Frames),
            w => TourHand.Press(GameObjectNames.Result_UI_Panel, ButtonNames.MainMenu_Move_Button)),
        When("home_tutorial_4", w => MenuRoundTour.Home_Reached() && On_Page(TUTORIAL_INDEX.INDEX_4, 0), 40),
        Page_Until("weapon_menu_tutorial_4", () => At(MAINMENU_STATE.WEAPON) && On_Page(TUTORIAL_INDEX.INDEX_4, 5)),
        // The tutorial's last page upgrades the weapon, which the first two stages' coins cannot pay for.
        new("not_enough_coins", w =>
        {
            if (First_Frame) Next_Page();
            return !MenuRoundTour.Tutorial_Shown() && TourHand.Shown(MenuNames.Gold_Coin_Empty_Panel) && Waited(30);
        }, w => TourHand.Press_Shown(ButtonNames.Gold_Coin_Empty_Exit_Button)),
        new("not_enough_gold", w =>
        {
            if (!TourHand.Shown(MenuNames.Gold_Coin_Empty_Panel) && TourHand.Press_Due()) Try_Dear_Weapon();
            return TourHand.Shown(MenuNames.Gold_Coin_Empty_Panel) && Menu.Gold_Coint_Kind == GOID_COIN_EMPTY_KIND.EMPTY_GOLD && Waited(30);
        }, w => TourHand.Press_Shown(ButtonNames.Shop_Move_Button)),
        When("shop_from_shortfall", w => TourHand.Shown(MenuNames.Shop_UI_Panel), 30, w => TourHand.Press_Shown(ButtonNames.Shop_Exit_Button)),
        new("stage_select_page_1", w =>
        {
            if (At(MAINMENU_STATE.WEAPON) && !TourHand.Shown(MenuNames.Gold_Coin_Empty_Panel) && TourHand.Press_Due())
                TourHand.Press_Shown(ButtonNames.Weapon_Menu_Exit_Button);
            if (MenuRoundTour.Home_Clear() && TourHand.Press_Due()) TourHand.Press_Shown(ButtonNames.Play_Button);
            return At(MAINMENU_STATE.STAGE_SELECT) && Waited(30);
        }, w => TourHand.Press_Shown(ButtonNames.Stage_Icon(2))),
        When("stage_3_loadout", w => At(MAINMENU_STATE.WEAPON_SETTING) && Link_Script.i.Now_Play_Stage == 3, 30,
            w => TourHand.Press_Shown(ButtonNames.Game_Start_Button)),
        new("result_stage_10", w =>
        {
            // Every result before the last goes on to the next stage.
            if (Result_Read() && Link_Script.i.Now_Play_Stage < Last_Stage) TourHand.Press(GameObjectNames.Result_UI_Panel, ButtonNames.Next_Stage_Button);
            return Won(w) && Link_Script.i.Now_Play_Stage == Last_Stage && Waited(Result_Read_Frames);
        }, Frame_Limit: Stages_Frame_Limit),
        new("break_between_games", w =>
        {
            var b = TourHand.Break();
            if (b != null) return b.Kind == AD_KIND.INTERSTITIAL && b.Closable && Waited(10);
            if (Result_Read()) TourHand.Press(GameObjectNames.Result_UI_Panel, ButtonNames.Again_Button);
            Won(w);
            return false;
        }, w => TourHand.Break()?.Close_Pressed(), Frame_Limit: Stages_Frame_Limit),
        new("result_stage_10_again", w => Won(w) && Waited(Result_Read_Frames),
            w => TourHand.Press(GameObjectNames.Result_UI_Panel, ButtonNames.MainMenu_Move_Button)),
    };

    // The first weapon of the list still locked behind more gold than the player has: its gold price is pressed.
    private static void Try_Dear_Weapon()
    {
        var hub = Link_Script.i;
        foreach (int w in Menu.Weapon_3D_OJ_Script.Weapon_3D_OJ_Index)
        {
            if ((LOCK_STATE)hub.Weapon_Class[w].Lock_State != LOCK_STATE.LOCK || ALLDATA.WEAPON_DATA[w].Unlock_Gold_Price <= hub.User_Gold) continue;
            TourHand.Press_Shown(w.ToString(CultureInfo.InvariantCulture));
            TourHand.Press_Shown(ButtonNames.Buy_Gold_Button);
            return;
        }
    }

    /// <summary>
    /// One frame of a stage played to its win: zombies come sooner and go down to the finger, a weapon opened by
    /// the win is acknowledged; true once the result is up with nothing over it.
    /// </summary>
    public static bool Won(Engine.Runtime.World w)
    {
        TourHand.Skip_Interstitial();
        TourHand.Hasten_Spawns();
        TourHand.Shoot(w);
        if (TourHand.Shown(ResourcePaths.Weapon_Unlock_Panel)) TourHand.Press(ResourcePaths.Weapon_Unlock_Panel, ButtonNames.Ok_Button);
        return TourHand.State() == GAMEPLAY_STATE.GAME_RESULT && !TourHand.Shown(ResourcePaths.Weapon_Unlock_Panel) && TourHand.Break() == null;
    }

    // True when a result has been read: the moment to press on (again a while later, should a press be lost).
    private static bool Result_Read()
    {
        bool up = TourHand.State() == GAMEPLAY_STATE.GAME_RESULT && !TourHand.Shown(ResourcePaths.Weapon_Unlock_Panel) && TourHand.Break() == null;
        _result_Frames = up ? _result_Frames + 1 : 0;
        return _result_Frames > 0 && _result_Frames % Result_Read_Frames == 0;
    }
}
