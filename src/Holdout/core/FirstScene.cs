using Holdout.Content.Scenes;
using Holdout.Engine.Scenes;

namespace Holdout.Core;

/// <summary>The scene the game starts in: its start-up component and an empty canvas for the first loading panel.</summary>
public static class FirstScene
{
    public static SceneDefinition Definition() => new(SceneNames.First_Scene, _ =>
    {
        SceneKit.Canvas();
        SceneKit.EventSystem();
        new GameObject("FIRST_Script").AddComponent<FIRST_Script>();
    }, loadSteps: 1);
}
