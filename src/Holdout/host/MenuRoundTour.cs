using Holdout.Core;
using Holdout.Engine.Input;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Gameplay;
using Holdout.Data;
using Holdout.Menus;
using Holdout.Menus.Missions;
using Holdout.Menus.Shop;
using Holdout.Options;
using static Holdout.Host.GameSceneTour;
using static Holdout.Host.MenuTour;

namespace Holdout.Host;

/// <summary>
/// The menu after ten stages, screen by screen: the level-up and its bonus tripled for a break, home with both
/// arenas open, the options and each settings page (a window-mode change asked about and taken back), the quit
/// question answered no, the second stage page, free gold for a break, a survival run and a boss fight entered
/// from home; then the missions with one reward collected and then all, the shop with a coin pack bought and
/// one too dear, the free rewards, and last the quit question answered yes, which closes the game.
/// </summary>
public static class MenuRoundTour
{
    public static IEnumerable<SmokeStep> Steps() => new List<SmokeStep>
    {
        new("level_up", w => Home_Reached() && TourHand.Shown(MenuNames.Player_Level_UP_Panel) && Waited(40),
            w => TourHand.Press_Shown(ButtonNames.Leveup_AD_Button)),
        StageTour.Break_Step("level_up_break"),
        When("level_up_bonus_tripled", w => TourHand.Break() == null && TourHand.Shown(MenuNames.Player_Level_UP_Panel), 40,
            w => TourHand.Press_Shown(ButtonNames.Level_Panel_OK_Button)),
        // Ten stages gave more than one level: home comes once each further one is taken.
        When("home_arenas_open", w => Home_Clear(), 40, w => TourHand.Press_Shown(ButtonNames.MainMenu_Option_Button)),
        When("options_from_menu", w => TourHand.Shown(ResourcePaths.Option_Panel), 30),
        Settings_Page("options_controls", SETTINGS_PAGE.CONTROLS),
        Settings_Page("options_display", SETTINGS_PAGE.DISPLAY,
            w => TourHand.Press(GameObjectNames.Window_Mode_Row, ButtonNames.Setting_More_Button)),
        // A window mode changed is asked about, counting down to going back by itself; the player goes back.
        When("options_display_question", w => TourHand.Shown(ResourcePaths.Display_Confirm_Panel), 40,
            w => TourHand.Press(ResourcePaths.Display_Confirm_Panel, ButtonNames.Display_Revert_Button)),
        Settings_Page("options_effects", SETTINGS_PAGE.EFFECTS),
        Settings_Page("options_language", SETTINGS_PAGE.LANGUAGE,
            w => TourHand.Press(ResourcePaths.Option_Panel, ButtonNames.Option_Exit_Button)),
        Quit_Question("quit_question", w => TourHand.Press(ResourcePaths.Application_Quit_Panel, ButtonNames.Panel_Close_Button)),
        new("stage_select_page_2", w =>
        {
            if (Home_Clear() && TourHand.Press_Due()) TourHand.Press_Shown(ButtonNames.Play_Button);
            return At(MAINMENU_STATE.STAGE_SELECT) && Menu.Stage_Page_Index == 1 && Waited(30);
        }, w => TourHand.Press_Shown(ButtonNames.State_Select_Exit_Button)),
        new("free_gold_break", w =>
        {
            // Home's own tending would close the break as soon as it pays; this step shoots it first.
            var b = TourHand.Break();
            if (b == null && Home_Clear() && TourHand.Press_Due()) TourHand.Press_Shown(ButtonNames.Gold_Button);
            return b != null && b.Reward_Earned && Waited(20);
        }, w => TourHand.Break()?.Close_Pressed(), StageTour.Break_Frame_Limit),
        When("free_gold_paid", w => TourHand.Break() == null && TourHand.Shown(ResourcePaths.Get_Gold_Panel), 30,
            w => TourHand.Press(ResourcePaths.Get_Gold_Panel, ButtonNames.Get_Gold_OK_Button)),
        Mode_Loadout("survival_loadout", ButtonNames.Survival_Button, PLAY_MODE.SURVIVAL),
        When("survival_in_play", w => TourHand.State() == GAMEPLAY_STATE.GAME_PLAY && TourHand.Game().Zombie_Script.Count >= 1, 60),
        new("survival_over", w =>
        {
            TourHand.Hasten_Spawns();
            if (TourHand.Game().Survival_Wave_Count < 2) TourHand.Shoot(w, 6);
            else TourHand.Strike_Player();
            return TourHand.State() == GAMEPLAY_STATE.GAME_OVER && Waited(45);
        }, w => TourHand.Press(GameObjectNames.GameOver_UI_Panel, ButtonNames.MainMenu_Move_Button)),
        Mode_Loadout("boss_loadout", ButtonNames.Boss_Button, PLAY_MODE.BOSS),
        When("boss_stands_to_fight", w => TourHand.Boss()?.Zombie_Move_State == Enemies.ZOMBIE_MOVE_STATE.STOP, 15),
        new("result_boss", w =>
        {
            TourHand.Shoot(w);
            return TourHand.State() == GAMEPLAY_STATE.GAME_RESULT && Waited(45);
        }, w => TourHand.Press(GameObjectNames.Result_UI_Panel, ButtonNames.MainMenu_Move_Button)),
        new("missions_repeat", w =>
        {
            if (Home_Clear() && TourHand.Press_Due()) TourHand.Press_Shown(ButtonNames.Mission_Button);
            return Missions()?.GameObject.ActiveSelf == true && Missions().Now_Mission_Type == MISSION_TYPE.REPEAT && Waited(30);
        }, w =>
        {
            _balance = Balance();
            TourHand.Press_Shown(ButtonNames.Reward_Get_Button, topmost: false);
        }),
        When("mission_collected", w => Balance() != _balance, 30, w => TourHand.Press_Shown(ButtonNames.Achievement_Tap_Button)),
        When("missions_achievements", w => Missions().Now_Mission_Type == MISSION_TYPE.ACHIEVEMENT, 30,
            w => TourHand.Press_Shown(ButtonNames.Receive_All_Button)),
        When("missions_collect_all", w => Missions().Receiveall_OJ.ActiveSelf, 30, w =>
        {
            TourHand.Press_Shown(ButtonNames.Receiveall_OK_button);
            TourHand.Press_Shown(ButtonNames.Misson_Menu_Exit_Button);
        }),
        new("shop", w =>
        {
            if (Home_Clear() && TourHand.Press_Due()) TourHand.Press_Shown(ButtonNames.Shop_Button);
            return TourHand.Shown(MenuNames.Shop_UI_Panel) && Waited(30);
        }, w => TourHand.Press_Shown(ButtonNames.Coin_Tap_Button)),
        When("shop_coin_packs", w => Menu.Shop_UI_Script.Tap_Kind == SHOP_TAP_KIND.COIN, 30),
        new("shop_coins_bought", w =>
        {
            // The shop's own free gold for a break is taken first; the rest of the first pack's price is given,
            // since a fresh profile earns 200 gold only over many more games than a tour plays.
            var b = TourHand.Break();
            if (b != null)
            {
                if (b.Reward_Earned && TourHand.Press_Due()) b.Close_Pressed();
                return false;
            }
            if (TourHand.Shown(MenuNames.Get_Gold_Coin_Panel)) return Waited(30);
            if (!TourHand.Press_Due()) return false;
            if (TourHand.Shown(ResourcePaths.Get_Gold_Panel)) TourHand.Press_Shown(ButtonNames.Get_Gold_OK_Button);
            else if (!TourHand.Press_Shown(ButtonNames.Free_Gold_Button))
            {
                Top_Up_Gold(Link_Script.i.Coin_Price_Value[0]);
                TourHand.Press_Shown(ButtonNames.Coin_List(1));
            }
            return false;
        }, w =>
        {
            TourHand.Press_Shown(ButtonNames.Get_Gold_Coin_OK_Button);
            TourHand.Press_Shown(ButtonNames.Coin_List(6));
        }, StageTour.Break_Frame_Limit),
        When("shop_not_enough_gold", w => TourHand.Shown(MenuNames.Gold_Coin_Empty_Panel), 30, w =>
        {
            TourHand.Press_Shown(ButtonNames.Gold_Coin_Empty_Exit_Button);
            TourHand.Press_Shown(ButtonNames.Shop_Exit_Button);
        }),
        new("free_rewards", w =>
        {
            if (Home_Clear() && TourHand.Press_Due()) TourHand.Press_Shown(ButtonNames.Free_Reward_Button);
            return TourHand.Shown(MenuNames.Free_Coin_UI_Panel) && Waited(30);
        }, w => TourHand.Press_Shown(ButtonNames.FreeCoin_Exit_Button)),
        Quit_Question("quit_question_yes", w => TourHand.Press(ResourcePaths.Application_Quit_Panel, ButtonNames.Exit_Button), closes: true),
    };

    private static long _balance;

    private static MISSION_UI_Script Missions() => GameObject.Find(ResourcePaths.Mission_UI_Panel)?.GetComponent<MISSION_UI_Script>();

    // Everything a mission can pay, summed, so a collection shows as a change.
    private static long Balance()
    {
        var h = Link_Script.i;
        return (long)h.User_Coin + h.User_Gold + h.User_Grenade_Count + h.User_Bullet_Double_Count + h.User_Shield_Count + h.User_EXP_UP_Count;
    }

    private static void Top_Up_Gold(int to)
    {
        var hub = Link_Script.i;
        if (hub.User_Gold >= to) return;
        Log.Info($"smoke: {to - hub.User_Gold} gold given for the shop's first pack");
        hub.User_Gold = to;
        hub.Player_Data_Save();
    }

    // A tab of the open options panel, pressed by name; the page is shot once it shows.
    private static SmokeStep Settings_Page(string name, SETTINGS_PAGE page, Action<World> then = null) => new(name, w =>
    {
        var pages = GameObject.Find(ResourcePaths.Option_Panel)?.GetComponent<OPTION_UI_Script>()?.Pages;
        if (pages == null) return false;
        if (pages.Page != page && Waited(10)) TourHand.Press(ResourcePaths.Option_Panel, ButtonNames.Settings_Tab(page));
        return pages.Page == page && Waited(25);
    }, then);

    /// <summary>The menu's home, once a break between games on the way has been skipped.</summary>
    internal static bool Home_Reached()
    {
        TourHand.Skip_Interstitial();
        return At(MAINMENU_STATE.MAIN_MENU);
    }

    // The menu's own panels over home: options, missions, the shop and the free rewards.
    private static bool Menu_Panel_Open() => TourHand.Shown(ResourcePaths.Option_Panel) || Missions()?.GameObject.ActiveSelf == true
        || TourHand.Shown(MenuNames.Shop_UI_Panel) || TourHand.Shown(MenuNames.Free_Coin_UI_Panel);

    /// <summary>Frames something has stood in front of home, for <see cref="Home_Clear"/>'s presses.</summary>
    private static int _front_Frames;

    /// <summary>
    /// Home with nothing in front of it: no tutorial page, notice, level-up or break. What comes in front on
    /// the way (a level-up, the gold it pays) is taken as a player keen on gold takes it: each level's bonus
    /// for a break, watched to its end, then OK.
    /// </summary>
    internal static bool Home_Clear()
    {
        if (!Home_Reached() || Tutorial_Shown()) return false;
        var b = TourHand.Break();
        if (b != null)
        {
            if (b.Reward_Earned && ++_front_Frames >= 20) b.Close_Pressed();
            return false;
        }
        if (TourHand.Shown(MenuNames.Player_Level_UP_Panel) || TourHand.Shown(ResourcePaths.Get_Gold_Panel))
        {
            if (++_front_Frames < 30) return false;
            _front_Frames = 0;
            if (!TourHand.Press_Shown(ButtonNames.Get_Gold_OK_Button) && !TourHand.Press_Shown(ButtonNames.Leveup_AD_Button))
                TourHand.Press_Shown(ButtonNames.Level_Panel_OK_Button);
            return false;
        }
        _front_Frames = 0;
        return Front_Panel.Is_Front(Menu.Transform) && !Menu_Panel_Open();
    }

    internal static bool Tutorial_Shown()
    {
        for (int n = 0; n <= (int)TUTORIAL_INDEX.INDEX_4; n++)
            if (GameObject.Find(ResourcePaths.Tutorial_Panel(n)) != null) return true;
        return false;
    }

    // Escape at a clear home asks whether to quit; the answer is the step's.
    private static SmokeStep Quit_Question(string name, Action<World> answer, bool closes = false) => new(name, w =>
    {
        if (Home_Clear() && TourHand.Press_Due()) TourHand.Tap_Key(w, Key.Escape);
        return TourHand.Shown(ResourcePaths.Application_Quit_Panel) && Waited(25);
    }, answer, Closes_Game: closes);

    // A mode's button at home leads to the loadout for it; its start button begins the game.
    private static SmokeStep Mode_Loadout(string name, string button, PLAY_MODE mode) => new(name, w =>
    {
        if (Home_Clear() && TourHand.Press_Due()) TourHand.Press_Shown(button);
        return At(MAINMENU_STATE.WEAPON_SETTING) && Link_Script.i.Play_Mode == mode && Waited(30);
    }, w => TourHand.Press_Shown(ButtonNames.Game_Start_Button));
}
