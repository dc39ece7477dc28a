/*
 * Makes particle effects for the sandbox in two ways. Fire, Smoke and Sparks are configured here,
 * setting by setting, on a system from EffectKit.Make, while the blood and the explosion are
 * finished game effects that Place moves to their spot. Fire and smoke hang under a parent and
 * keep emitting at a steady rate; the others are single events at a given position, and their
 * callers need not hold on to the result.
 */
using System.Numerics;
using Holdout.Content.Effects;
using Holdout.Enemies.Templates;
using Holdout.Engine;
using Holdout.Engine.Particles;
using Holdout.Engine.Scenes;
using Holdout.Weapons.Projectiles;

namespace Holdout.DevPages.Sandbox;

/// <summary>The sandbox's particle effects, each made on a new object at a place. Shapes emit along the object's forward axis.</summary>
public static class SandboxEffects
{
    /// <summary>
    /// A quarter turn about the X axis, which points the forward axis, and with it the emission,
    /// upwards.
    /// </summary>
    private static readonly Quaternion Upward = MathUtil.FromEulerDegrees(new Vector3(-90, 0, 0));

    public static ParticleSystem Fire(Transform parent, Vector3 localPosition)
    {
        var ps = EffectKit.Make("Fire", parent, localPosition, Upward);
        ps.MaxParticles = 80;
        // At 45 a second and at most 0.85 s of life, about 38 flames exist at once, well below the
        // limit of 80. Raising the rate or lifetime needs that limit checked.
        ps.RateOverTime = 45f;
        ps.StartLifetime = new ParticleRange(0.45f, 0.85f);
        ps.StartSpeed = new ParticleRange(0.6f, 1.5f);
        ps.StartSize = new ParticleRange(0.3f, 0.55f);
        ps.StartRotation = new ParticleRange(0f, 360f);
        ps.AngularVelocity = new ParticleRange(-120f, 120f);
        ps.ShapeAngle = 12f;
        ps.ShapeRadius = 0.22f;
        // A negative value turns gravity round, so the flames are drawn upwards as they age.
        ps.GravityModifier = -0.25f;
        ps.StartColor = new Color(1f, 0.85f, 0.35f);
        ps.StartColorAlt = new Color(1f, 0.5f, 0.12f);
        // The last key has zero alpha, so a flame has faded out by the time it is removed and does
        // not blink away.
        ps.ColorOverLifetime = new ParticleGradient((0f, Color.White), (0.45f, new Color(1f, 0.55f, 0.25f, 0.85f)), (1f, new Color(0.5f, 0.08f, 0.03f, 0f)));
        // Flames shrink to a quarter of their size: one that starts at 0.55 ends near 0.14.
        ps.SizeOverLifetime = new ParticleCurve(1f, 0.25f);
        ps.BlendMode = ParticleBlendMode.Additive;
        return ps;
    }

    public static ParticleSystem Smoke(Transform parent, Vector3 localPosition)
    {
        var ps = EffectKit.Make("Smoke", parent, localPosition, Upward);
        ps.MaxParticles = 40;
        // Slow and long-lived: 9 a second for up to 3 s gives about 27 puffs, under the limit of
        // 40.
        ps.RateOverTime = 9f;
        ps.StartLifetime = new ParticleRange(2f, 3f);
        ps.StartSpeed = new ParticleRange(0.6f, 1.1f);
        ps.StartSize = new ParticleRange(0.45f, 0.7f);
        ps.StartRotation = new ParticleRange(0f, 360f);
        ps.AngularVelocity = new ParticleRange(-30f, 30f);
        ps.ShapeAngle = 18f;
        ps.ShapeRadius = 0.2f;
        ps.GravityModifier = -0.04f;
        ps.Drag = 0.25f;
        ps.StartColor = new Color(0.22f, 0.22f, 0.24f, 0.6f);
        ps.StartColorAlt = new Color(0.35f, 0.34f, 0.33f, 0.6f);
        // Fades in over the first 15 percent of the life, 0.3 s for a puff that lives 2 s, and
        // then out to nothing, so puffs neither pop in nor vanish suddenly.
        ps.ColorOverLifetime = new ParticleGradient((0f, Color.White.WithAlpha(0f)), (0.15f, Color.White), (1f, Color.White.WithAlpha(0f)));
        // Puffs spread as they thin out: one of 0.7 grows from 0.42 to 1.68.
        ps.SizeOverLifetime = new ParticleCurve(0.6f, 2.4f);
        return ps;
    }

    /// <summary>The game's hit spray, facing the given way; the object goes when the last drop has fallen.</summary>
    public static GameObject Blood(Vector3 position, Quaternion facing) => Place(ZombieEffects.Hit_Blood(), position, facing);

    public static ParticleSystem Sparks(Vector3 position, Quaternion facing)
    {
        // Made without a parent, so the position is one in the world.
        var ps = EffectKit.Make("Sparks", null, position, facing);
        EffectKit.OneShot(ps, 14, 0.05f);
        EffectKit.Lasts(ps.GameObject);
        ps.StartLifetime = new ParticleRange(0.15f, 0.35f);
        // With at most 0.35 s of life, even the fastest spark covers no more than about 2 units.
        ps.StartSpeed = new ParticleRange(2.5f, 6f);
        ps.StartSize = new ParticleRange(0.03f, 0.07f);
        ps.Shape = ParticleShape.Hemisphere;
        ps.GravityModifier = 1f;
        ps.StartColor = new Color(1f, 0.95f, 0.6f);
        ps.StartColorAlt = new Color(1f, 0.6f, 0.2f);
        ps.ColorOverLifetime = new ParticleGradient(Color.White, Color.White.WithAlpha(0f));
        ps.BlendMode = ParticleBlendMode.Additive;
        return ps;
    }

    /// <summary>The game's grenade and barrel explosion at a place.</summary>
    public static GameObject Explosion(Vector3 position) => Place(BlastEffects.Explosion(), position, Quaternion.Identity);

    /// <summary>
    /// Sets the pose of an effect that already exists and returns that same object, so the calls
    /// above can be single expressions.
    /// </summary>
    private static GameObject Place(GameObject effect, Vector3 position, Quaternion facing)
    {
        effect.Transform.Position = position;
        effect.Transform.Rotation = facing;
        return effect;
    }
}
