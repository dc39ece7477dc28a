using Holdout.Engine.Assets;
using Holdout.Engine.Particles;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Content.Effects;

/// <summary>
/// How long a one-shot effect stays: a fixed time, or (at 0 seconds) until the last particle of every system
/// in it has died. Then it goes back to the pool that made it, switched off for the next hit, or is removed
/// when no pool made it. Counted on game time from the moment it comes on.
/// </summary>
public sealed class EffectLife : Component
{
    /// <summary>Seconds on screen; 0 to stay until its particles are done.</summary>
    public float Seconds;

    /// <summary>Game seconds since the effect came on.</summary>
    public float Age { get; private set; }

    private readonly List<ParticleSystem> _systems = new();

    protected override void Awake() => GameObject.GetComponentsInChildren(_systems, true);

    protected override void OnEnable() => Age = 0f;

    protected override void Update()
    {
        Age += Time.DeltaTime;
        bool over = Seconds > 0f ? Age >= Seconds : !Any_Alive();
        if (over) PrefabPool.Release(GameObject);
    }

    private bool Any_Alive()
    {
        for (int i = 0; i < _systems.Count; i++)
            if (!_systems[i].IsDestroyed && _systems[i].IsAlive()) return true;
        return false;
    }
}
