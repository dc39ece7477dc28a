using Holdout.Core;
using Holdout.Engine.Input;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Gameplay;
using Holdout.Menus;
using static Holdout.Host.GameSceneTour;
using static Holdout.Host.MenuTour;

namespace Holdout.Host;

/// <summary>
/// The menu after ten stages, screen by screen: the level-up and its bonus tripled for a break, home with both
/// arenas open, the options, the quit question answered no, the second stage page, free gold for a break, a
/// survival run and a boss fight entered from home, and last the quit question answered yes, which closes
/// the game.
/// </summary>
public static class MenuRoundTour
{
    public static IEnumerable<SmokeStep> Steps() => new List<SmokeStep>
    {
        new("28_level_up", w => Home_Reached() && TourHand.Shown(MenuNames.Player_Level_UP_Panel) && Waited(40),
            w => TourHand.Press_Shown(ButtonNames.Leveup_AD_Button)),
        StageTour.Break_Step("29_level_up_break"),
        When("30_level_up_bonus_tripled", w => TourHand.Break() == null && TourHand.Shown(MenuNames.Player_Level_UP_Panel), 40,
            w => TourHand.Press_Shown(ButtonNames.Level_Panel_OK_Button)),
        new("31_home_arenas_open", w =>
        {
            // Ten stages gave more than one level: each further one is acknowledged as it shows.
            if (TourHand.Shown(MenuNames.Player_Level_UP_Panel) && Waited(30)) TourHand.Press_Shown(ButtonNames.Level_Panel_OK_Button);
            return Home_Clear() && Waited(40);
        }, w => TourHand.Press_Shown(ButtonNames.MainMenu_Option_Button)),
        When("32_options_from_menu", w => TourHand.Shown(ResourcePaths.Option_Panel), 30,
            w => TourHand.Press(ResourcePaths.Option_Panel, ButtonNames.Option_Exit_Button)),
        Quit_Question("33_quit_question", w => TourHand.Press(ResourcePaths.Application_Quit_Panel, ButtonNames.Panel_Close_Button)),
        new("34_stage_select_page_2", w =>
        {
            if (Home_Clear() && Waited(20)) TourHand.Press_Shown(ButtonNames.Play_Button);
            return At(MAINMENU_STATE.STAGE_SELECT) && Menu.Stage_Page_Index == 1 && Waited(30);
        }, w => TourHand.Press_Shown(ButtonNames.State_Select_Exit_Button)),
        new("35_free_gold_break", w =>
        {
            if (Home_Clear() && Waited(20)) TourHand.Press_Shown(ButtonNames.Gold_Button);
            var b = TourHand.Break();
            return b != null && b.Reward_Earned && Waited(20);
        }, w => TourHand.Break()?.Close_Pressed()),
        When("36_free_gold_paid", w => TourHand.Break() == null && TourHand.Shown(ResourcePaths.Get_Gold_Panel), 30,
            w => TourHand.Press(ResourcePaths.Get_Gold_Panel, ButtonNames.Get_Gold_OK_Button)),
        Mode_Loadout("37_survival_loadout", ButtonNames.Survival_Button, PLAY_MODE.SURVIVAL),
        When("38_survival_in_play", w => TourHand.State() == GAMEPLAY_STATE.GAME_PLAY && TourHand.Game().Zombie_Script.Count >= 1, 60),
        new("39_survival_over", w =>
        {
            TourHand.Hasten_Spawns();
            if (TourHand.Game().Survival_Wave_Count < 2) TourHand.Shoot(w, 6);
            else TourHand.Strike_Player();
            return TourHand.State() == GAMEPLAY_STATE.GAME_OVER && Waited(45);
        }, w => TourHand.Press(GameObjectNames.GameOver_UI_Panel, ButtonNames.MainMenu_Move_Button)),
        Mode_Loadout("40_boss_loadout", ButtonNames.Boss_Button, PLAY_MODE.BOSS),
        When("41_boss_stands_to_fight", w => TourHand.Boss()?.Zombie_Move_State == Enemies.ZOMBIE_MOVE_STATE.STOP, 15),
        new("42_result_boss", w =>
        {
            TourHand.Shoot(w);
            return TourHand.State() == GAMEPLAY_STATE.GAME_RESULT && Waited(45);
        }, w => TourHand.Press(GameObjectNames.Result_UI_Panel, ButtonNames.MainMenu_Move_Button)),
        Quit_Question("43_quit_question_yes", w => TourHand.Press(ResourcePaths.Application_Quit_Panel, ButtonNames.Exit_Button), closes: true),
    };

    /// <summary>The menu's home, once a break between games on the way has been skipped.</summary>
    internal static bool Home_Reached()
    {
        TourHand.Skip_Interstitial();
        return At(MAINMENU_STATE.MAIN_MENU);
    }

    // Home with nothing in front of it: no tutorial page, notice, level-up or break.
    internal static bool Home_Clear() => Home_Reached() && !Tutorial_Shown() && TourHand.Break() == null
        && !TourHand.Shown(MenuNames.Player_Level_UP_Panel) && Front_Panel.Is_Front(Menu.Transform);

    internal static bool Tutorial_Shown()
    {
        for (int n = 0; n <= (int)TUTORIAL_INDEX.INDEX_4; n++)
            if (GameObject.Find(ResourcePaths.Tutorial_Panel(n)) != null) return true;
        return false;
    }

    // Escape at a clear home asks whether to quit; the answer is the step's.
    private static SmokeStep Quit_Question(string name, Action<World> answer, bool closes = false) => new(name, w =>
    {
        if (Home_Clear() && Waited(20)) TourHand.Tap_Key(w, Key.Escape);
        return TourHand.Shown(ResourcePaths.Application_Quit_Panel) && Waited(25);
    }, answer, Closes_Game: closes);

    // A mode's button at home leads to the loadout for it; its start button begins the game.
    private static SmokeStep Mode_Loadout(string name, string button, PLAY_MODE mode) => new(name, w =>
    {
        if (Home_Clear() && Waited(20)) TourHand.Press_Shown(button);
        return At(MAINMENU_STATE.WEAPON_SETTING) && Link_Script.i.Play_Mode == mode && Waited(30);
    }, w => TourHand.Press_Shown(ButtonNames.Game_Start_Button));
}
