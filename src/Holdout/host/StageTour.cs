using Holdout.Core;
using Holdout.Engine.Scenes;
using Holdout.Gameplay;
using Holdout.Gameplay.EndScreens;
using Holdout.Services;
using static Holdout.Host.GameSceneTour;

namespace Holdout.Host;

/// <summary>
/// A stage game past its end: stage 1 won to its result (and the weapon it opens), the menu, then stage 3 lost,
/// continued with gold and won, its reward tripled by a break, and on to stage 4. From the menu the tour starts
/// the next game itself, as the menu's game start does, rather than walk a fresh profile through the menu's
/// tutorials and two more stages; it gives the gold a continue costs, as a shop purchase would.
/// </summary>
public static class StageTour
{
    public static IEnumerable<SmokeStep> Steps() => new List<SmokeStep>
    {
        new("g07_stage_clear_banner", w =>
        {
            TourHand.Hasten_Spawns();
            TourHand.Shoot(w);
            return TourHand.Hud()?.Stage_Clear_OJ.ActiveSelf == true && Waited(25);
        }),
        When("g08_result_new_weapon", w => TourHand.State() == GAMEPLAY_STATE.GAME_RESULT && TourHand.Shown(ResourcePaths.Weapon_Unlock_Panel), 40,
            w => TourHand.Press(ResourcePaths.Weapon_Unlock_Panel, ButtonNames.Ok_Button)),
        When("g09_result_stage_1", w => TourHand.State() == GAMEPLAY_STATE.GAME_RESULT && !TourHand.Shown(ResourcePaths.Weapon_Unlock_Panel), 30,
            w => TourHand.Press(GameObjectNames.Result_UI_Panel, ButtonNames.MainMenu_Move_Button)),
        When("g10_menu_after_stage_1", w => w.Scenes.ActiveScene.Name == SceneNames.MainMenu_Scene, 40, w =>
        {
            var hub = Link_Script.i;
            hub.User_Gold = Saturating.Add(hub.User_Gold, hub.Continue_Price);
            hub.Player_Data_Save();
            TourHand.Start_Game(PLAY_MODE.STAGE, 3);
        }),
        When("g11_stage_3", w => TourHand.State() == GAMEPLAY_STATE.GAME_PLAY && TourHand.Game().Zombie_Script.Count >= 1, 120),
        new("g12_game_over_gold_continue", w =>
        {
            TourHand.Strike_Player();
            return TourHand.State() == GAMEPLAY_STATE.GAME_OVER && Waited(40);
        }, w => TourHand.Press(GameObjectNames.GameOver_UI_Panel, ButtonNames.Continue_Button)),
        When("g13_continued", w => TourHand.State() == GAMEPLAY_STATE.GAME_PLAY, 45),
        new("g14_result_stage_3", w =>
        {
            TourHand.Hasten_Spawns();
            TourHand.Shoot(w);
            return TourHand.State() == GAMEPLAY_STATE.GAME_RESULT && !TourHand.Shown(ResourcePaths.Weapon_Unlock_Panel) && Waited(40);
        }, w => TourHand.Press(GameObjectNames.Result_UI_Panel, ButtonNames.Ad_Button)),
        Break_Step("g15_reward_break"),
        When("g16_result_tripled", w => TourHand.State() == GAMEPLAY_STATE.GAME_RESULT && !TourHand.Shown(ResourcePaths.Ad_Panel), 40,
            w => TourHand.Press(GameObjectNames.Result_UI_Panel, ButtonNames.Next_Stage_Button)),
        When("g17_stage_4", w => TourHand.State() == GAMEPLAY_STATE.GAME_PLAY && Link_Script.i.Now_Play_Stage == 4, 60),
    };

    /// <summary>
    /// A rewarded break watched to its end and closed, which pays; shot once it says the reward is earned.
    /// Without a break on screen (none was loaded) the step passes at once.
    /// </summary>
    public static SmokeStep Break_Step(string name) => new(name, w =>
    {
        var panel = GameObject.Find(ResourcePaths.Ad_Panel)?.GetComponent<HOUSE_BREAK_Panel_Script>();
        if (panel == null) return Waited(2);
        return panel.Reward_Earned && Waited(20);
    }, w => GameObject.Find(ResourcePaths.Ad_Panel)?.GetComponent<HOUSE_BREAK_Panel_Script>()?.Close_Pressed(), Break_Frame_Limit);

    /// <summary>
    /// Frames a step that waits out a rewarded break may take: the break counts only focused time, and a busy
    /// virtual screen can hold the window's focus back for a while.
    /// </summary>
    public const int Break_Frame_Limit = 60 * 90;
}
