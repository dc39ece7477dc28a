using Holdout.Engine.Runtime;

namespace Holdout.Core;

/// <summary>
/// How the game reaches its services. Every service lives in the <see cref="World"/> it belongs to, found
/// by type: the hub, the save wrapper, the sound manager and the other components are made on first use by
/// <see cref="Singleton"/>; plain state (the data tables, the build, cheat and quit settings) is made on first
/// use by <see cref="Get{T}"/>. The static accessors the game is written against (<c>Link_Script.i</c>,
/// <c>SAVE_Script.i</c>, <c>ALLDATA.WEAPON_DATA</c>, <c>CHEAT_Script.Cheat_Data_Use</c>...) forward to the world
/// running on this thread, as <c>Time</c> and <c>Physics</c> do, so two worlds in one process share nothing.
/// <para>
/// Inside a component, use the static accessors wherever there is one: <c>Time</c>, <c>Physics</c>,
/// <c>Resources.Load</c>, <c>GameObject.Find</c>, <c>LayerMask</c>, <c>Log</c> and the game's own above; they
/// forward to the world running the component. Use <c>gameObject.World</c> for what has no accessor: the random
/// source, input, platform, scene loading, atlases and services by type. Code that holds a world of its own
/// (hosts, tests) uses that world directly.
/// </para>
/// </summary>
public static class GameWorld
{
    /// <summary>The world running on this thread.</summary>
    public static World Current => World.Current ?? throw new InvalidOperationException("No game world is running on this thread.");

    /// <summary>The current world's service of this type, made on first use.</summary>
    public static T Get<T>() where T : class, new() => Current.GetOrAddService<T>();
}
