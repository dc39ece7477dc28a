using Holdout.Engine.Scenes;

namespace Holdout.Engine.Assets;

/// <summary>Marks an object that a <see cref="PrefabPool"/> made: which template it is and which pool takes it back.</summary>
public sealed class PooledInstance : Component
{
    // Both set by the pool that made the object; a mark added by hand has neither.
    public Prefab? Template { get; internal set; }
    internal PrefabPool? Pool;

    /// <summary>Switched off and waiting in its pool for the next spawn.</summary>
    public bool Waiting { get; internal set; }

    /// <summary>Back to the pool: switched off until its template is spawned again (destroyed if no pool made it).</summary>
    public void Release() => PrefabPool.Release(GameObject);
}
