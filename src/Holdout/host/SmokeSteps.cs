using System.Globalization;
using Holdout.Core;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Host;

/// <summary>
/// The screens the smoke tour visits, in order: the game's start, a game scene's play, or the tour that the
/// program which brought the start scene gives for it.
/// </summary>
public static class SmokeSteps
{
    public static List<SmokeStep> Tour(Func<string, List<SmokeStep>> extraTour = null)
    {
        var scene = World.Current?.Scenes.ActiveScene.Name ?? "";
        var own = extraTour?.Invoke(scene);
        if (own != null) return own;
        return GameSceneTour.Applies(scene) ? GameSceneTour.Steps(scene) : Game_Tour();
    }

    public static List<SmokeStep> Game_Tour()
    {
        var steps = new List<SmokeStep>
        {
            new("first_loading", w =>
                GameObject.Find(ResourcePaths.First_Loading_Panel)?.GetComponent<FIRST_LOADING_Panel_Script>()?.Loading_Value >= 0.4f),
        };
        steps.AddRange(MenuTour.Steps());
        // Numbered in the order they come, so the folder reads as the tour went.
        for (int i = 0; i < steps.Count; i++) steps[i] = steps[i] with { Name = (i + 1).ToString("D2", CultureInfo.InvariantCulture) + "_" + steps[i].Name };
        return steps;
    }
}
