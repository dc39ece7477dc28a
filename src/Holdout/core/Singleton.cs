using Holdout.Engine.Scenes;

namespace Holdout.Core;

/// <summary>
/// The game's singletons: on first use an object named after the class is made, the component added and the
/// object kept across scene changes. The component's Awake must store itself first, so that set-up code which
/// reaches for the accessor again finds the instance instead of making a second one.
/// </summary>
public static class Singleton
{
    public static T Get<T>(ref T instance) where T : Component, new()
    {
        if (instance != null && !instance.IsDestroyed && instance.gameObject.IsAlive) return instance;
        var go = new GameObject(typeof(T).Name);
        GameObject.DontDestroyOnLoad(go);
        var created = go.AddComponent<T>();
        instance = created;
        return created;
    }
}
