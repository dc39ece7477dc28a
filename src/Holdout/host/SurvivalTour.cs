using Holdout.Core;
using Holdout.Gameplay;
using static Holdout.Host.GameSceneTour;

namespace Holdout.Host;

/// <summary>
/// A survival run to its end: two waves cleared, the player overrun, the wave, score and coins with the new
/// records, the coins tripled by a break, and the next run, whose HUD shows the records to beat.
/// </summary>
public static class SurvivalTour
{
    public static IEnumerable<SmokeStep> Steps() => new List<SmokeStep>
    {
        new("s07_survival_over", w =>
        {
            var game = TourHand.Game();
            TourHand.Hasten_Spawns();
            if (game.Survival_Wave_Count < 3) TourHand.Shoot(w, 6);
            else TourHand.Strike_Player();
            return TourHand.State() == GAMEPLAY_STATE.GAME_OVER && Waited(45);
        }, w => TourHand.Press(GameObjectNames.GameOver_UI_Panel, ButtonNames.Ad_Button)),
        StageTour.Break_Step("s08_reward_break"),
        When("s09_survival_coins_tripled", w => !TourHand.Shown(ResourcePaths.Ad_Panel) && TourHand.State() == GAMEPLAY_STATE.GAME_OVER, 40,
            w => TourHand.Press(GameObjectNames.GameOver_UI_Panel, ButtonNames.MainMenu_Move_Button)),
        When("s10_menu_after_survival", w => w.Scenes.ActiveScene.Name == SceneNames.MainMenu_Scene, 40,
            w => TourHand.Start_Game(PLAY_MODE.SURVIVAL)),
        When("s11_next_run_shows_records", w => TourHand.State() == GAMEPLAY_STATE.GAME_PLAY, 60),
    };
}
