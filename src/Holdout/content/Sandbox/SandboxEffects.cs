/*
 * Sets up particle effects in code: EffectKit.Make creates the system on a named object, the
 * method then fills in its fields and hands it back. Fire and Smoke hang under a transform the
 * caller gives and set no end of their own. Blood and Sparks have no parent, fire one burst and
 * remove themselves through their stop action. Explosion instead groups three systems under one
 * root and removes them together on a timer.
 */
using Holdout.Content.Effects;
using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Particles;
using Holdout.Engine.Scenes;

namespace Holdout.Content.Sandbox;

/// <summary>The sandbox's particle effects, each made on a new object at a place. Shapes emit along the object's forward axis.</summary>
public static class SandboxEffects
{
    /// <summary>
    /// Turning -90 degrees about X points the forward axis straight up, so a shape that emits
    /// forward sends its particles upwards.
    /// </summary>
    private static readonly Quaternion Upward = MathUtil.FromEulerDegrees(new Vector3(-90, 0, 0));

    /// <summary>
    /// The position is relative to parent. No stop action is set, so removing the flame is up to
    /// the caller.
    /// </summary>
    public static ParticleSystem Fire(Transform parent, Vector3 localPosition)
    {
        var ps = EffectKit.Make("Fire", parent, localPosition, Upward);
        ps.maxParticles = 80;
        // At 45 a second and at most 0.85 seconds of life, about 38 particles are alive at once,
        // well under the cap of 80. Raise the cap along with the rate or lifetime.
        ps.rateOverTime = 45f;
        ps.startLifetime = new ParticleRange(0.45f, 0.85f);
        ps.startSpeed = new ParticleRange(0.6f, 1.5f);
        ps.startSize = new ParticleRange(0.3f, 0.55f);
        ps.startRotation = new ParticleRange(0f, 360f);
        ps.angularVelocity = new ParticleRange(-120f, 120f);
        ps.shapeAngle = 12f;
        ps.shapeRadius = 0.22f;
        // Negative gravity pulls the flames up, so they speed up as they rise.
        ps.gravityModifier = -0.25f;
        ps.startColor = new Color(1f, 0.85f, 0.35f);
        ps.startColorAlt = new Color(1f, 0.5f, 0.12f);
        // The last key has zero alpha, so a flame fades out instead of vanishing at the end of its
        // life.
        ps.colorOverLifetime = new ParticleGradient((0f, Color.White), (0.45f, new Color(1f, 0.55f, 0.25f, 0.85f)), (1f, new Color(0.5f, 0.08f, 0.03f, 0f)));
        ps.sizeOverLifetime = new ParticleCurve(1f, 0.25f);
        ps.blendMode = ParticleBlendMode.Additive;
        return ps;
    }

    /// <summary>
    /// Like Fire, it leaves removal to the caller. At 9 a second for up to 3 seconds some 27 puffs
    /// are alive, under the cap of 40.
    /// </summary>
    public static ParticleSystem Smoke(Transform parent, Vector3 localPosition)
    {
        var ps = EffectKit.Make("Smoke", parent, localPosition, Upward);
        ps.maxParticles = 40;
        ps.rateOverTime = 9f;
        ps.startLifetime = new ParticleRange(2f, 3f);
        ps.startSpeed = new ParticleRange(0.6f, 1.1f);
        ps.startSize = new ParticleRange(0.45f, 0.7f);
        ps.startRotation = new ParticleRange(0f, 360f);
        ps.angularVelocity = new ParticleRange(-30f, 30f);
        ps.shapeAngle = 18f;
        ps.shapeRadius = 0.2f;
        ps.gravityModifier = -0.04f;
        ps.drag = 0.25f;
        ps.startColor = new Color(0.22f, 0.22f, 0.24f, 0.6f);
        ps.startColorAlt = new Color(0.35f, 0.34f, 0.33f, 0.6f);
        // Alpha starts at zero so that a new puff doesn't pop into view. It is full at 15% of its
        // life, 0.3 seconds in for a puff that lives 2 seconds, then fades to nothing.
        ps.colorOverLifetime = new ParticleGradient((0f, Color.White.WithAlpha(0f)), (0.15f, Color.White), (1f, Color.White.WithAlpha(0f)));
        // A puff grows to four times its first size while it fades, which makes the smoke seem to
        // thin out.
        ps.sizeOverLifetime = new ParticleCurve(0.6f, 2.4f);
        return ps;
    }

    /// <summary>A one-shot spray of blood drops along the object's forward axis; the object goes when the last drop has fallen.</summary>
    public static ParticleSystem Blood(Vector3 position, Quaternion facing)
    {
        var ps = EffectKit.Make("Hit_Blood", null, position, facing);
        ps.maxParticles = 48;
        // The stop action below depends on this: a looping system would not come to an end by
        // itself.
        ps.loop = false;
        ps.duration = 0.1f;
        ps.rateOverTime = 0f;
        // With the rate at zero, all 40 drops come from this burst at time 0. The count must stay
        // within maxParticles, 48 here.
        ps.bursts = new[] { new ParticleBurst(0f, 40) };
        ps.startLifetime = new ParticleRange(0.5f, 0.9f);
        ps.startSpeed = new ParticleRange(1.5f, 4.5f);
        ps.startSize = new ParticleRange(0.05f, 0.12f);
        ps.startRotation = new ParticleRange(0f, 360f);
        ps.angularVelocity = new ParticleRange(-400f, 400f);
        ps.shapeAngle = 35f;
        ps.shapeRadius = 0.05f;
        ps.gravityModifier = 1.2f;
        ps.startColor = new Color(0.55f, 0f, 0f);
        ps.startColorAlt = new Color(0.85f, 0.04f, 0.04f);
        // Drops keep full size for 80% of their life and shrink only at the end, so they don't
        // seem to melt in flight.
        ps.sizeOverLifetime = new ParticleCurve((0f, 1f), (0.8f, 1f), (1f, 0.2f));
        ps.renderMode = ParticleRenderMode.Cube;
        ps.stopAction = ParticleStopAction.Destroy;
        return ps;
    }

    /// <summary>
    /// A one-shot burst of 14 sparks over the half sphere around the facing direction. The longest
    /// lives 0.35 seconds, and the object is then destroyed by its stop action, so the caller needs
    /// no clean-up.
    /// </summary>
    public static ParticleSystem Sparks(Vector3 position, Quaternion facing)
    {
        var ps = EffectKit.Make("Sparks", null, position, facing);
        ps.maxParticles = 16;
        ps.loop = false;
        ps.duration = 0.05f;
        ps.rateOverTime = 0f;
        ps.bursts = new[] { new ParticleBurst(0f, 14) };
        ps.startLifetime = new ParticleRange(0.15f, 0.35f);
        ps.startSpeed = new ParticleRange(2.5f, 6f);
        ps.startSize = new ParticleRange(0.03f, 0.07f);
        ps.shape = ParticleShape.Hemisphere;
        ps.gravityModifier = 1f;
        ps.startColor = new Color(1f, 0.95f, 0.6f);
        ps.startColorAlt = new Color(1f, 0.6f, 0.2f);
        ps.colorOverLifetime = new ParticleGradient(Color.White, Color.White.WithAlpha(0f));
        ps.blendMode = ParticleBlendMode.Additive;
        ps.stopAction = ParticleStopAction.Destroy;
        return ps;
    }

    /// <summary>A fireball, a smoke cloud and flying debris, under one object that goes after three seconds.</summary>
    public static GameObject Explosion(Vector3 position)
    {
        var root = new GameObject("Grenade_Explosion");
        root.transform.position = position;
        // The delay has to outlast the slowest child. Smoke emits within 0.1 seconds and lives up
        // to 2.4, so it is gone by 2.5; a longer lifetime there needs a longer delay here, or the
        // cloud is cut off.
        GameObject.Destroy(root, 3f);

        // The children sit at the root's own position. A sphere throws particles in all
        // directions, so fire and smoke need no rotation.
        var fire = EffectKit.Make("Explosion_Fire", root.transform, Vector3.Zero, Quaternion.Identity);
        EffectKit.OneShot(fire, 50, 0.1f);
        fire.shape = ParticleShape.Sphere;
        fire.shapeRadius = 0.4f;
        fire.startLifetime = new ParticleRange(0.35f, 0.8f);
        fire.startSpeed = new ParticleRange(3f, 7f);
        // Strong drag brakes the fast start, so the fireball bursts open and then hangs instead of
        // flying apart.
        fire.drag = 3.5f;
        fire.gravityModifier = -0.2f;
        fire.startSize = new ParticleRange(0.6f, 1.1f);
        fire.startRotation = new ParticleRange(0f, 360f);
        fire.startColor = new Color(1f, 0.95f, 0.65f);
        fire.startColorAlt = new Color(1f, 0.6f, 0.15f);
        fire.colorOverLifetime = new ParticleGradient((0f, Color.White), (0.4f, new Color(1f, 0.5f, 0.15f)), (1f, new Color(0.4f, 0.05f, 0.02f, 0f)));
        // Swells to its largest at 30% of its life, then collapses.
        fire.sizeOverLifetime = new ParticleCurve((0f, 0.6f), (0.3f, 1.4f), (1f, 0.3f));
        fire.blendMode = ParticleBlendMode.Additive;

        var smoke = EffectKit.Make("Explosion_Smoke", root.transform, Vector3.Zero, Quaternion.Identity);
        EffectKit.OneShot(smoke, 22, 0.1f);
        smoke.shape = ParticleShape.Sphere;
        smoke.shapeRadius = 0.5f;
        smoke.startLifetime = new ParticleRange(1.4f, 2.4f);
        smoke.startSpeed = new ParticleRange(1f, 2.5f);
        smoke.drag = 1.2f;
        smoke.gravityModifier = -0.12f;
        smoke.startSize = new ParticleRange(0.8f, 1.3f);
        smoke.startRotation = new ParticleRange(0f, 360f);
        smoke.startColor = new Color(0.15f, 0.14f, 0.13f, 0.75f);
        smoke.startColorAlt = new Color(0.3f, 0.28f, 0.26f, 0.75f);
        smoke.colorOverLifetime = new ParticleGradient((0f, Color.White.WithAlpha(0f)), (0.1f, Color.White), (1f, Color.White.WithAlpha(0f)));
        smoke.sizeOverLifetime = new ParticleCurve(0.7f, 2f);

        // A half sphere does have a direction, so debris gets the same turn as Upward and flies up
        // and outwards, not into the ground.
        var debris = EffectKit.Make("Explosion_Debris", root.transform, Vector3.Zero, MathUtil.FromEulerDegrees(new Vector3(-90, 0, 0)));
        EffectKit.OneShot(debris, 16, 0.1f);
        debris.shape = ParticleShape.Hemisphere;
        debris.startLifetime = new ParticleRange(0.9f, 1.4f);
        debris.startSpeed = new ParticleRange(4f, 8f);
        // Gravity is positive here, unlike in the fire and smoke, so the pieces arc back down.
        debris.gravityModifier = 1.5f;
        debris.startSize = new ParticleRange(0.06f, 0.14f);
        debris.angularVelocity = new ParticleRange(-500f, 500f);
        debris.startColor = new Color(0.2f, 0.18f, 0.15f);
        debris.startColorAlt = new Color(0.4f, 0.32f, 0.22f);
        debris.renderMode = ParticleRenderMode.Cube;
        return root;
    }
}
