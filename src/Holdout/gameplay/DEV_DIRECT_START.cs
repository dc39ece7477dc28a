using Holdout.Core;
using Holdout.Engine.Runtime;

namespace Holdout.Gameplay;

/// <summary>
/// A developer starting a game scene straight from the command line has no menu to pick the game: it plays
/// stage 1, and without the first-game tutorial, which only the menu's own tutorial leads into. The stage is
/// chosen as the scene is built, so the HUD's first frame already sees a stage-1 game; the tutorial is skipped
/// at the set-up, after the hub has read the saved options. The profile on disk is not changed by this.
/// </summary>
public static class DEV_DIRECT_START
{
    /// <summary>
    /// True when no menu chose the game; then stage 1 is played, or the arena's own mode when the scene
    /// builder of a survival or boss arena has already set it.
    /// </summary>
    public static bool Choose_Game(Link_Script hub)
    {
        if (hub.Now_Play_Stage >= 1) return false;
        hub.Now_Play_Stage = 1;
        Log.Info(hub.Play_Mode == PLAY_MODE.STAGE
            ? "Game scene started directly: playing stage 1 without the first-game tutorial."
            : $"Game scene started directly: playing {hub.Play_Mode} mode without the first-game tutorial.");
        return true;
    }

    public static void Skip_Tutorial(Link_Script hub) => hub.Tutorial_Check[1] = 1;
}
