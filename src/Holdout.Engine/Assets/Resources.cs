/*
 * Forwards lookups to the running world's registry; the typed form gives null for a resource of
 * another type.
 */
using Holdout.Engine.Runtime;

namespace Holdout.Engine.Assets;

/// <summary>The running world's resources, for components.</summary>
public static class Resources
{
    public static object? Load(string path) => World.Running.Resources.Load(path);
    public static T? Load<T>(string path) where T : class => World.Running.Resources.Load<T>(path);
}
