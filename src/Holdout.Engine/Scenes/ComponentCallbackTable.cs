using System.Collections.Concurrent;
using System.Reflection;

namespace Holdout.Engine.Scenes;

/// <summary>
/// Which of Start, Update and LateUpdate each kind of component overrides, found once per type. Most components
/// (renderers, colliders, joints, markers) override none, and a fight holds thousands of them, pooled ones
/// included: walking them three times a frame to call empty methods cost about a third of the frame's logic.
/// </summary>
public static class ComponentCallbackTable
{
    private static readonly ConcurrentDictionary<Type, ComponentCallbacks> ByType = new();

    public static ComponentCallbacks Of(Type type) => ByType.GetOrAdd(type, Find);

    private static ComponentCallbacks Find(Type type)
    {
        var found = ComponentCallbacks.None;
        if (Overrides(type, "Start")) found |= ComponentCallbacks.Start;
        if (Overrides(type, "Update")) found |= ComponentCallbacks.Update;
        if (Overrides(type, "LateUpdate")) found |= ComponentCallbacks.LateUpdate;
        return found;
    }

    // An override anywhere between the type and Component; a method that only hides the name does not count.
    private static bool Overrides(Type type, string name)
    {
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            var method = t.GetMethod(name, declared, null, Type.EmptyTypes, null);
            if (method != null && method.IsVirtual && method.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
        }
        return false;
    }
}
