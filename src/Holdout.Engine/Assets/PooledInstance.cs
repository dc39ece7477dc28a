using Holdout.Engine.Scenes;

namespace Holdout.Engine.Assets;

/// <summary>Marks an object that a <see cref="PrefabPool"/> made: which template it is and which pool takes it back.</summary>
public sealed class PooledInstance : Component
{
    public Prefab Template { get; internal set; }
    internal PrefabPool Pool;

    /// <summary>Switched off and waiting in its pool for the next spawn.</summary>
    public bool Waiting { get; internal set; }

    /// <summary>Back to the pool: switched off until its template is spawned again.</summary>
    public void Release() => Pool.Return(this);
}
