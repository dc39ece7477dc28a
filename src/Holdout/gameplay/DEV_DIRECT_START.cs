using Holdout.Core;
using Holdout.Engine.Runtime;

namespace Holdout.Gameplay;

/// <summary>
/// A developer starting a game scene straight from the command line has no menu to pick the game. The command
/// line says so explicitly (<see cref="Request"/>); only then does the game choose for itself: stage 1 of a stage
/// map when no stage was picked, and no first-game tutorial, which only the menu's own tutorial leads into. The
/// arenas play their own mode and leave the stage alone, as a menu does. Nothing is
/// guessed from the profile, so a survival or boss game that a menu started (which leaves the stage as it was,
/// 0 after a restart) is never taken for a developer's start. The choice is made as the scene is built, so the
/// HUD's first frame already sees it; the profile is not changed by it.
/// </summary>
public static class DEV_DIRECT_START
{
    /// <summary>The next game scene built in this world was started from the command line.</summary>
    public static void Request(World world) => world.GetOrAddService<Direct_Start_Request>().Pending = true;

    /// <summary>
    /// True when the command line started this game: the request is taken, and a stage map plays stage 1 unless
    /// a stage was already set. The arenas keep the mode their scene builder set.
    /// </summary>
    public static bool Choose_Game(World world, Link_Script hub)
    {
        var request = world.GetService<Direct_Start_Request>();
        if (request == null || !request.Pending) return false;
        request.Pending = false;
        if (hub.Play_Mode == PLAY_MODE.STAGE && hub.Now_Play_Stage < 1) hub.Now_Play_Stage = 1;
        Log.Info(hub.Play_Mode == PLAY_MODE.STAGE
            ? $"Game scene started directly: playing stage {hub.Now_Play_Stage} without the first-game tutorial."
            : $"Game scene started directly: playing {hub.Play_Mode} mode without the first-game tutorial.");
        return true;
    }
}
