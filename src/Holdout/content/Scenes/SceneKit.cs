using Holdout.Core;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Content.Scenes;

/// <summary>What every scene has: a "Canvas" for the UI and an "EventSystem" for the pointer.</summary>
public static class SceneKit
{
    public static Canvas Canvas()
    {
        var go = new GameObject(GameObjectNames.Canvas);
        var c = go.AddComponent<Canvas>();
        return c;
    }

    public static EventSystem EventSystem() => new GameObject(GameObjectNames.EventSystem).AddComponent<EventSystem>();
}
