using System.Numerics;
using Holdout.Engine.Assets;
using Holdout.Engine.Particles;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Content.Effects;

/// <summary>Shared pieces of the particle effects built in code (blood, sparks, smoke, fire).</summary>
public static class EffectKit
{
    /// <summary>
    /// A single burst of particles. The system only stops when its last particle is gone: what becomes of the
    /// effect then is for its root's <see cref="EffectLife"/>, so that a pooled effect keeps all its parts.
    /// </summary>
    public static void OneShot(ParticleSystem ps, int count, float duration)
    {
        ps.MaxParticles = count;
        ps.Loop = false;
        ps.Duration = duration;
        ps.RateOverTime = 0f;
        ps.Bursts = new[] { new ParticleBurst(0f, count) };
    }

    /// <summary>The root of a one-shot effect that stays the given seconds (0: until its particles are done).</summary>
    public static GameObject Root(string name, float seconds)
    {
        var root = new GameObject(name);
        Lasts(root, seconds);
        return root;
    }

    /// <summary>Gives an effect's root its time on screen, after which it goes back to its pool or is removed.</summary>
    public static void Lasts(GameObject root, float seconds = 0f) => root.AddComponent<EffectLife>().Seconds = seconds;

    /// <summary>
    /// The effect of a resource path at a place, from the world's pool: a hit or a blast switches on one that
    /// has finished instead of building another. Effects are content: a scene without a template for one
    /// simply shows nothing there (null).
    /// </summary>
    public static GameObject Spawn(World world, string path, Vector3 position, Quaternion rotation)
    {
        var prefab = world.Resources.Load<Prefab>(path);
        return prefab == null ? null : PrefabPool.Of(world).Spawn(prefab, position, rotation);
    }

    // Playing on creation only arms the system; the settings made right after apply from the first particle.
    public static ParticleSystem Make(string name, Transform parent, Vector3 localPosition, Quaternion localRotation)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        go.Transform.LocalRotation = localRotation;
        return go.AddComponent<ParticleSystem>();
    }
}
