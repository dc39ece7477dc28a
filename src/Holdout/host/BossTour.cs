using Holdout.Core;
using Holdout.Enemies;
using Holdout.Gameplay;
using static Holdout.Host.GameSceneTour;

namespace Holdout.Host;

/// <summary>
/// A boss fight to its end: a pause before the boss comes (it does not wait for the player for long), the boss
/// standing to fight, brought down, the result with its gold and the next boss's level, the menu, and the next
/// fight, a level higher.
/// </summary>
public static class BossTour
{
    public static List<SmokeStep> Steps() => new()
    {
        In_Play(),
        Paused(),
        When("g06_resumed", w => TourHand.State() == GAMEPLAY_STATE.GAME_PLAY, 20),
        When("b02_boss_stands_to_fight", w => TourHand.Boss()?.Zombie_Move_State == ZOMBIE_MOVE_STATE.STOP, 15),
        Firing(),
        new("b07_boss_defeated_banner", w =>
        {
            TourHand.Shoot(w);
            return TourHand.Hud()?.Stage_Clear_OJ.ActiveSelf == true && Waited(25);
        }),
        When("b08_result_boss", w => TourHand.State() == GAMEPLAY_STATE.GAME_RESULT, 45,
            w => TourHand.Press(GameObjectNames.Result_UI_Panel, ButtonNames.MainMenu_Move_Button)),
        When("b09_menu_after_boss", w => w.Scenes.ActiveScene.Name == SceneNames.MainMenu_Scene, 40,
            w => TourHand.Start_Game(PLAY_MODE.BOSS)),
        When("b10_next_boss_a_level_higher", w => TourHand.State() == GAMEPLAY_STATE.GAME_PLAY, 90),
    };
}
