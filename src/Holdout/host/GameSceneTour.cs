using Holdout.Core;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Gameplay;

namespace Holdout.Host;

/// <summary>
/// The smoke tour of a game scene started with --scene: play begins, zombies walk in, the player fires,
/// reloads, pauses on the options panel and resumes; then the game goes on to its end and past it, by the
/// mode: a stage won and the next one played (<see cref="StageTour"/>), a survival run to its records
/// (<see cref="SurvivalTour"/>), a boss beaten and met again a level higher (<see cref="BossTour"/>). Each step
/// presses the screens' own buttons, as a finger would.
/// </summary>
public static class GameSceneTour
{
    public static bool Applies(string sceneName) => SceneNames.Is_Game_Scene(sceneName);

    public static List<SmokeStep> Steps(string sceneName)
    {
        if (sceneName == SceneNames.Boss_Scene) return BossTour.Steps();
        var steps = Opening();
        steps.AddRange(sceneName == SceneNames.Survival_Scene ? SurvivalTour.Steps() : StageTour.Steps());
        return steps;
    }

    private static int _wait;

    /// <summary>True once the step has been ready for this many frames in a row.</summary>
    public static bool Waited(int frames)
    {
        if (++_wait < frames) return false;
        _wait = 0;
        return true;
    }

    /// <summary>Whether the step has just begun (its first frame of waiting).</summary>
    public static bool First_Frame => _wait == 0;

    /// <summary>A step shot once its condition has held for a few frames, so a screen's pop-in has settled.</summary>
    public static SmokeStep When(string name, Func<World, bool> ready, int settle, Action<World> then = null) =>
        new(name, w => ready(w) && Waited(settle), then);

    private static List<SmokeStep> Opening() => new()
    {
        In_Play(),
        new("g02_zombies_arrive", w => TourHand.Game().Zombie_Script.Count >= 1 && Waited(300)),
        Firing(),
        new("g04_reloading", w =>
        {
            if (First_Frame) TourHand.Hud().Button_Down_Event(ButtonNames.Reload_Button);
            return Waited(20);
        }),
        Paused(),
        new("g06_resumed", w => TourHand.State() == GAMEPLAY_STATE.GAME_PLAY && Waited(40)),
    };

    public static SmokeStep In_Play() => new("g01_in_play", w => TourHand.State() == GAMEPLAY_STATE.GAME_PLAY && Waited(30));

    public static SmokeStep Firing() => new("g03_firing", w =>
    {
        if (First_Frame) TourHand.Hud().Button_Down_Event(ButtonNames.Shot_Button);
        return Waited(40);
    }, w => TourHand.Hud().Button_Up_Event(ButtonNames.Shot_Button));

    /// <summary>The pause button opens the options panel; its continue button plays on.</summary>
    public static SmokeStep Paused() => new("g05_paused", w =>
    {
        if (First_Frame && TourHand.State() == GAMEPLAY_STATE.GAME_PLAY) TourHand.Hud().Button_Down_Event(ButtonNames.Option_Button);
        return TourHand.State() == GAMEPLAY_STATE.GAME_PAUSE && Waited(30);
    }, w => TourHand.Press(ResourcePaths.Option_Panel, ButtonNames.Continue_Move_Button));
}
