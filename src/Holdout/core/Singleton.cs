using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Core;

/// <summary>
/// The game's singletons are services of the world they live in. On first use in a world an object named
/// after the class is made, the component added and the object kept across scene changes; its Awake calls
/// <see cref="Register{T}"/> first, so that set-up code which reaches for the accessor again finds the
/// instance instead of making a second one. Another world has its own.
/// </summary>
public static class Singleton
{
    /// <summary>The current world's instance, made on first use.</summary>
    public static T Get<T>() where T : Component, new()
    {
        var world = GameWorld.Current;
        var instance = world.GetService<T>();
        if (instance != null) return instance;
        var go = new GameObject(typeof(T).Name);
        GameObject.DontDestroyOnLoad(go);
        var created = go.AddComponent<T>();
        // Awake registered it; one that does not is registered here.
        var registered = world.GetService<T>();
        if (registered != null) return registered;
        world.SetService(created);
        return created;
    }

    /// <summary>The current world's instance, or null when it has none (or no world runs on this thread).</summary>
    public static T Existing<T>() where T : Component => World.Current?.GetService<T>();

    /// <summary>Makes this component its world's instance; called first thing in Awake.</summary>
    public static void Register<T>(T instance) where T : Component => instance.GameObject.World.SetService(instance);

    /// <summary>Forgets the instance when it is destroyed, so the next use makes a new one; called from OnDestroy.</summary>
    public static void Unregister<T>(T instance) where T : Component => instance.GameObject.World.RemoveService(instance);
}
