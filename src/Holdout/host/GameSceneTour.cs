using Holdout.Core;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Gameplay;
using Holdout.Gameplay.Hud;

namespace Holdout.Host;

/// <summary>
/// The smoke tour of a game scene started with --scene: play begins, zombies walk in, the player fires,
/// reloads, pauses and resumes. Each step presses the HUD's own buttons, as a finger would.
/// </summary>
public static class GameSceneTour
{
    public static bool Applies(string sceneName) => SceneNames.Is_Game_Scene(sceneName);

    public static List<SmokeStep> Steps()
    {
        int wait = 0;
        bool Waited(int frames) { if (++wait < frames) return false; wait = 0; return true; }
        return new List<SmokeStep>
        {
            new("g01_in_play", w => Game()?.GamePlay_State == GAMEPLAY_STATE.GAME_PLAY && Waited(30)),
            new("g02_zombies_arrive", w => Game().Zombie_Script.Count >= 1 && Waited(360)),
            new("g03_firing", w =>
            {
                if (wait == 0) Hud().Button_Down_Event(ButtonNames.Shot_Button);
                return Waited(40);
            }, w => Hud().Button_Up_Event(ButtonNames.Shot_Button)),
            new("g04_reloading", w =>
            {
                if (wait == 0) Hud().Button_Down_Event(ButtonNames.Reload_Button);
                return Waited(20);
            }),
            // A hard opponent may have ended the game by now: the game-over screen is then the one looked at.
            new("g05_paused_or_over", w =>
            {
                var state = Game().GamePlay_State;
                if (wait == 0 && state == GAMEPLAY_STATE.GAME_PLAY) Hud().Button_Down_Event(ButtonNames.Option_Button);
                return (state == GAMEPLAY_STATE.GAME_PAUSE || state == GAMEPLAY_STATE.GAME_OVER) && Waited(20);
            }, w => { if (Game().GamePlay_State == GAMEPLAY_STATE.GAME_PAUSE) Game().PlayBack_Button_Event(); }),
            new("g06_resumed_or_over", w =>
                Game().GamePlay_State is GAMEPLAY_STATE.GAME_PLAY or GAMEPLAY_STATE.GAME_OVER && Waited(60)),
        };
    }

    private static GAMEPLAY_Script Game() => GameObject.Find(GameObjectNames.GamePlay_Script_OJ)?.GetComponent<GAMEPLAY_Script>();

    private static GAME_UI_Script Hud() => GameObject.Find(GameObjectNames.Game_UI_Panel).GetComponent<GAME_UI_Script>();
}
