using Holdout.Content.Effects;
using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Particles;
using Holdout.Engine.Scenes;

namespace Holdout.Content.Zombies;

/// <summary>
/// The zombies' particle effects, each a one-shot object that goes back to its pool (or away) when done: the blood of a hit, the
/// burst of a blast or a killing shot out of the body, and the boss's vanishing in smoke and sparks.
/// Shapes emit along the object's forward axis.
/// </summary>
public static class ZombieEffects
{
    private static readonly Quaternion Upward = MathUtil.FromEulerDegrees(new Vector3(-90f, 0f, 0f));

    /// <summary>A spray of blood toward the object's forward axis (made facing the player on a bullet hit).</summary>
    public static GameObject Hit_Blood()
    {
        var ps = EffectKit.Make("Hit_Blood", null, Vector3.Zero, Quaternion.Identity);
        EffectKit.OneShot(ps, 28, 0.08f);
        EffectKit.Lasts(ps.gameObject);
        ps.startLifetime = new ParticleRange(0.35f, 0.7f);
        ps.startSpeed = new ParticleRange(1.2f, 3.5f);
        ps.startSize = new ParticleRange(0.04f, 0.1f);
        ps.startRotation = new ParticleRange(0f, 360f);
        ps.angularVelocity = new ParticleRange(-400f, 400f);
        ps.shapeAngle = 35f;
        ps.shapeRadius = 0.04f;
        ps.gravityModifier = 1.2f;
        ps.startColor = new Color(0.5f, 0f, 0f);
        ps.startColorAlt = new Color(0.85f, 0.05f, 0.04f);
        ps.sizeOverLifetime = new ParticleCurve((0f, 1f), (0.8f, 1f), (1f, 0.2f));
        ps.renderMode = ParticleRenderMode.Cube;
        return ps.gameObject;
    }

    /// <summary>A wide burst of blood and a red mist: a blast hit, or a killing bullet leaving the body.</summary>
    public static GameObject Blood_Burst()
    {
        var root = EffectKit.Root("Zombie_Blood_Burst", 2f);
        var drops = EffectKit.Make("Blood_Drops", root.transform, Vector3.Zero, Quaternion.Identity);
        EffectKit.OneShot(drops, 40, 0.08f);
        drops.shape = ParticleShape.Cone;
        drops.shapeAngle = 55f;
        drops.shapeRadius = 0.1f;
        drops.startLifetime = new ParticleRange(0.5f, 0.9f);
        drops.startSpeed = new ParticleRange(1.5f, 4.5f);
        drops.startSize = new ParticleRange(0.05f, 0.13f);
        drops.angularVelocity = new ParticleRange(-500f, 500f);
        drops.gravityModifier = 1.3f;
        drops.startColor = new Color(0.45f, 0f, 0f);
        drops.startColorAlt = new Color(0.8f, 0.04f, 0.03f);
        drops.renderMode = ParticleRenderMode.Cube;

        var mist = EffectKit.Make("Blood_Mist", root.transform, Vector3.Zero, Quaternion.Identity);
        EffectKit.OneShot(mist, 10, 0.08f);
        mist.shape = ParticleShape.Sphere;
        mist.shapeRadius = 0.12f;
        mist.startLifetime = new ParticleRange(0.4f, 0.7f);
        mist.startSpeed = new ParticleRange(0.3f, 0.9f);
        mist.startSize = new ParticleRange(0.25f, 0.45f);
        mist.drag = 2f;
        mist.startColor = new Color(0.55f, 0.02f, 0.02f, 0.7f);
        mist.startColorAlt = new Color(0.35f, 0f, 0f, 0.6f);
        mist.colorOverLifetime = new ParticleGradient(Color.White, Color.White.WithAlpha(0f));
        mist.sizeOverLifetime = new ParticleCurve(0.6f, 1.6f);
        return root;
    }

    /// <summary>The boss going or coming: a column of dark smoke and a ring of ember sparks.</summary>
    public static GameObject Boss_Disappear()
    {
        var root = EffectKit.Root("Boss_Disappear_Effect", 3f);
        var smoke = EffectKit.Make("Disappear_Smoke", root.transform, new Vector3(0f, 0.3f, 0f), Upward);
        EffectKit.OneShot(smoke, 36, 0.4f);
        smoke.shape = ParticleShape.Cone;
        smoke.shapeAngle = 20f;
        smoke.shapeRadius = 1.1f;
        smoke.startLifetime = new ParticleRange(1.2f, 2f);
        smoke.startSpeed = new ParticleRange(1.2f, 2.6f);
        smoke.startSize = new ParticleRange(1f, 1.6f);
        smoke.startRotation = new ParticleRange(0f, 360f);
        smoke.drag = 0.8f;
        smoke.gravityModifier = -0.05f;
        smoke.startColor = new Color(0.12f, 0.08f, 0.14f, 0.85f);
        smoke.startColorAlt = new Color(0.25f, 0.12f, 0.2f, 0.85f);
        smoke.colorOverLifetime = new ParticleGradient((0f, Color.White.WithAlpha(0f)), (0.15f, Color.White), (1f, Color.White.WithAlpha(0f)));
        smoke.sizeOverLifetime = new ParticleCurve(0.6f, 2.2f);

        var sparks = EffectKit.Make("Disappear_Sparks", root.transform, new Vector3(0f, 1.2f, 0f), Quaternion.Identity);
        EffectKit.OneShot(sparks, 40, 0.2f);
        sparks.shape = ParticleShape.Sphere;
        sparks.shapeRadius = 0.8f;
        sparks.startLifetime = new ParticleRange(0.5f, 1.1f);
        sparks.startSpeed = new ParticleRange(2f, 5f);
        sparks.startSize = new ParticleRange(0.05f, 0.12f);
        sparks.gravityModifier = 0.4f;
        sparks.startColor = new Color(1f, 0.5f, 0.1f);
        sparks.startColorAlt = new Color(1f, 0.2f, 0.4f);
        sparks.colorOverLifetime = new ParticleGradient(Color.White, Color.White.WithAlpha(0f));
        sparks.blendMode = ParticleBlendMode.Additive;
        return root;
    }
}
