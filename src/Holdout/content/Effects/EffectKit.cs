using System.Numerics;
using Holdout.Engine.Particles;
using Holdout.Engine.Scenes;

namespace Holdout.Content.Effects;

/// <summary>Shared pieces of the particle effects built in code (blood, sparks, smoke, fire).</summary>
public static class EffectKit
{
    /// <summary>A single burst of particles that removes its object once the last particle is gone.</summary>
    public static void OneShot(ParticleSystem ps, int count, float duration)
    {
        ps.maxParticles = count;
        ps.loop = false;
        ps.duration = duration;
        ps.rateOverTime = 0f;
        ps.bursts = new[] { new ParticleBurst(0f, count) };
        ps.stopAction = ParticleStopAction.Destroy;
    }

    // Playing on creation only arms the system; the settings made right after apply from the first particle.
    public static ParticleSystem Make(string name, Transform parent, Vector3 localPosition, Quaternion localRotation)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = localPosition;
        go.transform.localRotation = localRotation;
        return go.AddComponent<ParticleSystem>();
    }
}
