using Holdout.Core;
using Holdout.Engine.Scenes;

namespace Holdout.Host;

/// <summary>The screens the smoke tour visits, in order.</summary>
public static class SmokeSteps
{
    public static List<SmokeStep> Tour() => new()
    {
        new SmokeStep("01_first_loading", w =>
            GameObject.Find("First_Loading_Panel")?.GetComponent<FIRST_LOADING_Panel_Script>()?.Loading_Value >= 0.4f),
        new SmokeStep("02_main_menu", w => w.Scenes.ActiveScene.name == Link_Script.MainMenu_Scene && Settled(w)),
    };

    private static int _settle;

    // A scene is looked at a few frames after it appears, once its first updates have run.
    private static bool Settled(Holdout.Engine.Runtime.World w) => ++_settle > 20;
}
