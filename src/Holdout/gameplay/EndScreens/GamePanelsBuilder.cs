using Holdout.Core;
using Holdout.Engine.Scenes;

namespace Holdout.Gameplay.EndScreens;

/// <summary>
/// Places the panels a game pauses and ends on under a game scene's canvas, hidden, and hands them to its
/// controller: the options panel (the pause screen), the game-over screen and the result screen.
/// </summary>
public static class GamePanelsBuilder
{
    public static void Build(Transform canvas, GAMEPLAY_Script game)
    {
        game.Option_UI_Script = Link_Script.i.Prefab_Load(ResourcePaths.Common_Prefab, ResourcePaths.Option_Panel)
            .GameObject.GetComponent<OPTION_UI_Script>();
        game.GameOver_UI_Script = GameOverPanelBuilder.Build(canvas);
        game.Result_UI_Script = ResultPanelBuilder.Build(canvas);
    }
}
