using Holdout.Engine.Runtime;

namespace Holdout.Gameplay;

// NOT BUILT YET: the result settlement (pay-out, stage rank, result screen). Until it exists a won game ends on
// a way out, and says so in the log once per game instead of pretending to pay.
public sealed partial class GAMEPLAY_Script
{
    private readonly HashSet<string> _not_Available_Said = new();

    private void Not_Available(string operation)
    {
        if (_not_Available_Said.Add(operation)) Log.Error($"GAMEPLAY_Script.{operation} is not available yet.");
    }

    // The result settlement pays out and opens the result screen; until then the win ends on a way out.
    private void Game_Result_Settlement()
    {
        Not_Available(nameof(Game_Result_Settlement));
        GamePlay_State = GAMEPLAY_STATE.GAME_RESULT;
        GameOver_Overlay_Script ??= Overlays.GAMEOVER_OVERLAY_Script.Create(this);
        GameOver_Overlay_Script.Panel_View(true, Overlays.GAMEOVER_OVERLAY_Script.Result_Title);
    }
}
