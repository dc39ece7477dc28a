using System.Numerics;
using Holdout.Content.Effects;
using Holdout.Engine;
using Holdout.Engine.Particles;
using Holdout.Engine.Scenes;

namespace Holdout.Enemies.Templates;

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
        EffectKit.Lasts(ps.GameObject);
        ps.StartLifetime = new ParticleRange(0.35f, 0.7f);
        ps.StartSpeed = new ParticleRange(1.2f, 3.5f);
        ps.StartSize = new ParticleRange(0.04f, 0.1f);
        ps.StartRotation = new ParticleRange(0f, 360f);
        ps.AngularVelocity = new ParticleRange(-400f, 400f);
        ps.ShapeAngle = 35f;
        ps.ShapeRadius = 0.04f;
        ps.GravityModifier = 1.2f;
        ps.StartColor = new Color(0.5f, 0f, 0f);
        ps.StartColorAlt = new Color(0.85f, 0.05f, 0.04f);
        ps.SizeOverLifetime = new ParticleCurve((0f, 1f), (0.8f, 1f), (1f, 0.2f));
        ps.RenderMode = ParticleRenderMode.Cube;
        return ps.GameObject;
    }

    /// <summary>A wide burst of blood and a red mist: a blast hit, or a killing bullet leaving the body.</summary>
    public static GameObject Blood_Burst()
    {
        var root = EffectKit.Root("Zombie_Blood_Burst", 2f);
        var drops = EffectKit.Make("Blood_Drops", root.Transform, Vector3.Zero, Quaternion.Identity);
        EffectKit.OneShot(drops, 40, 0.08f);
        drops.Shape = ParticleShape.Cone;
        drops.ShapeAngle = 55f;
        drops.ShapeRadius = 0.1f;
        drops.StartLifetime = new ParticleRange(0.5f, 0.9f);
        drops.StartSpeed = new ParticleRange(1.5f, 4.5f);
        drops.StartSize = new ParticleRange(0.05f, 0.13f);
        drops.AngularVelocity = new ParticleRange(-500f, 500f);
        drops.GravityModifier = 1.3f;
        drops.StartColor = new Color(0.45f, 0f, 0f);
        drops.StartColorAlt = new Color(0.8f, 0.04f, 0.03f);
        drops.RenderMode = ParticleRenderMode.Cube;

        var mist = EffectKit.Make("Blood_Mist", root.Transform, Vector3.Zero, Quaternion.Identity);
        EffectKit.OneShot(mist, 10, 0.08f);
        mist.Shape = ParticleShape.Sphere;
        mist.ShapeRadius = 0.12f;
        mist.StartLifetime = new ParticleRange(0.4f, 0.7f);
        mist.StartSpeed = new ParticleRange(0.3f, 0.9f);
        mist.StartSize = new ParticleRange(0.25f, 0.45f);
        mist.Drag = 2f;
        mist.StartColor = new Color(0.55f, 0.02f, 0.02f, 0.7f);
        mist.StartColorAlt = new Color(0.35f, 0f, 0f, 0.6f);
        mist.ColorOverLifetime = new ParticleGradient(Color.White, Color.White.WithAlpha(0f));
        mist.SizeOverLifetime = new ParticleCurve(0.6f, 1.6f);
        return root;
    }

    /// <summary>The boss going or coming: a column of dark smoke and a ring of ember sparks.</summary>
    public static GameObject Boss_Disappear()
    {
        var root = EffectKit.Root("Boss_Disappear_Effect", 3f);
        var smoke = EffectKit.Make("Disappear_Smoke", root.Transform, new Vector3(0f, 0.3f, 0f), Upward);
        EffectKit.OneShot(smoke, 36, 0.4f);
        smoke.Shape = ParticleShape.Cone;
        smoke.ShapeAngle = 20f;
        smoke.ShapeRadius = 1.1f;
        smoke.StartLifetime = new ParticleRange(1.2f, 2f);
        smoke.StartSpeed = new ParticleRange(1.2f, 2.6f);
        smoke.StartSize = new ParticleRange(1f, 1.6f);
        smoke.StartRotation = new ParticleRange(0f, 360f);
        smoke.Drag = 0.8f;
        smoke.GravityModifier = -0.05f;
        smoke.StartColor = new Color(0.12f, 0.08f, 0.14f, 0.85f);
        smoke.StartColorAlt = new Color(0.25f, 0.12f, 0.2f, 0.85f);
        smoke.ColorOverLifetime = new ParticleGradient((0f, Color.White.WithAlpha(0f)), (0.15f, Color.White), (1f, Color.White.WithAlpha(0f)));
        smoke.SizeOverLifetime = new ParticleCurve(0.6f, 2.2f);

        var sparks = EffectKit.Make("Disappear_Sparks", root.Transform, new Vector3(0f, 1.2f, 0f), Quaternion.Identity);
        EffectKit.OneShot(sparks, 40, 0.2f);
        sparks.Shape = ParticleShape.Sphere;
        sparks.ShapeRadius = 0.8f;
        sparks.StartLifetime = new ParticleRange(0.5f, 1.1f);
        sparks.StartSpeed = new ParticleRange(2f, 5f);
        sparks.StartSize = new ParticleRange(0.05f, 0.12f);
        sparks.GravityModifier = 0.4f;
        sparks.StartColor = new Color(1f, 0.5f, 0.1f);
        sparks.StartColorAlt = new Color(1f, 0.2f, 0.4f);
        sparks.ColorOverLifetime = new ParticleGradient(Color.White, Color.White.WithAlpha(0f));
        sparks.BlendMode = ParticleBlendMode.Additive;
        return root;
    }
}
