/*
 * Builds particle effects in code, with no state kept between calls. Each one-shot builder asks
 * EffectKit for a root with a time to live, hangs several emitters under it, sets each to a single
 * burst and returns the root for the caller to place. Rocket_Trail differs: it adds steady
 * emitters to a rocket that already exists and returns nothing, so the trail belongs to that
 * rocket. The layers of one effect are told apart by timing, blending and gravity, so their values
 * need to be tuned together.
 */
using Holdout.Content.Effects;
using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Particles;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Gameplay.Projectiles;

/// <summary>
/// The one-shot effects of blasts and hits, each an object that goes back to its pool (or away) after its time: the big explosion of barrels,
/// rockets and grenades, the launcher round's smaller burst, a thrown object breaking apart, and the trail of a
/// rocket in flight. Shapes emit along the object's forward axis.
/// </summary>
public static class BlastEffects
{
    public const string Explosion_Name = "Grenade_Explosion";
    public const string Shell_Explosion_Name = "Launcher_Shell_Explosion";
    public const string Throw_Destroy_Name = "Emeny_Throw_Destroy";

    /// <summary>
    /// Turning -90 degrees about X takes the forward axis (0, 0, 1) to (0, 1, 0), so a hemisphere
    /// opens to the sky. Emitters with a full sphere keep the identity rotation, as they throw in
    /// all directions anyway.
    /// </summary>
    private static readonly Quaternion Upward = MathUtil.FromEulerDegrees(new Vector3(-90f, 0f, 0f));
    /// <summary>
    /// Half a turn about Y takes forward to (0, 0, -1), so the exhaust leaves against the rocket's
    /// own forward axis.
    /// </summary>
    private static readonly Quaternion Backward = MathUtil.FromEulerDegrees(new Vector3(0f, 180f, 0f));

    /// <summary>A fireball with a white-hot core, a rolling cloud of smoke and debris thrown high.</summary>
    public static GameObject Explosion()
    {
        // The time must outlast the slowest layer, or it is cut off in view. Smoke lives up to 2.8
        // seconds, which leaves 0.7 of the 3.5 for the burst itself; raise this when smoke is made
        // to last longer.
        var root = EffectKit.Root(Explosion_Name, 3.5f);

        var flash = EffectKit.Make("Explosion_Flash", root.transform, Vector3.Zero, Quaternion.Identity);
        EffectKit.OneShot(flash, 6, 0.05f);
        flash.shape = ParticleShape.Sphere;
        flash.shapeRadius = 0.2f;
        flash.startLifetime = new ParticleRange(0.12f, 0.2f);
        // Next to no travel: at most 0.5 x 0.2 = 0.1 units, so the flash stays a core at the
        // centre while the fire spreads out of it.
        flash.startSpeed = new ParticleRange(0.1f, 0.5f);
        flash.startSize = new ParticleRange(2.2f, 3f);
        flash.startColor = new Color(1f, 0.97f, 0.85f);
        flash.startColorAlt = new Color(1f, 0.85f, 0.5f);
        flash.colorOverLifetime = new ParticleGradient(Color.White, Color.White.WithAlpha(0f));
        // Additive light sums where particles overlap, which is what burns the middle out to
        // white.
        flash.blendMode = ParticleBlendMode.Additive;

        var fire = EffectKit.Make("Explosion_Fire", root.transform, Vector3.Zero, Quaternion.Identity);
        EffectKit.OneShot(fire, 60, 0.12f);
        fire.shape = ParticleShape.Sphere;
        fire.shapeRadius = 0.5f;
        fire.startLifetime = new ParticleRange(0.4f, 0.9f);
        fire.startSpeed = new ParticleRange(3f, 8f);
        // Drag lets the fire burst out fast and then hang as a ball instead of flying apart.
        fire.drag = 3.5f;
        // Negative gravity lifts the particles; the fire climbs a little faster than the smoke's
        // -0.15.
        fire.gravityModifier = -0.25f;
        fire.startSize = new ParticleRange(0.7f, 1.3f);
        fire.startRotation = new ParticleRange(0f, 360f);
        fire.angularVelocity = new ParticleRange(-90f, 90f);
        fire.startColor = new Color(1f, 0.92f, 0.6f);
        fire.startColorAlt = new Color(1f, 0.55f, 0.12f);
        // Cools from the start colour through orange to a dark red with alpha 0, so a particle has
        // faded out by the time it is removed. For the longest life, 0.9 seconds, orange comes at
        // 0.35 x 0.9, about 0.3 seconds.
        fire.colorOverLifetime = new ParticleGradient((0f, Color.White), (0.35f, new Color(1f, 0.5f, 0.14f)), (1f, new Color(0.35f, 0.05f, 0.02f, 0f)));
        // Swells to its widest at 30% of its life and then shrinks, so the fire draws in as the
        // smoke takes over.
        fire.sizeOverLifetime = new ParticleCurve((0f, 0.5f), (0.3f, 1.4f), (1f, 0.4f));
        fire.blendMode = ParticleBlendMode.Additive;

        // Starts slightly above the centre and carries no additive blend, since dark smoke added
        // to the picture would only brighten it.
        var smoke = EffectKit.Make("Explosion_Smoke", root.transform, new Vector3(0f, 0.3f, 0f), Quaternion.Identity);
        EffectKit.OneShot(smoke, 28, 0.2f);
        smoke.shape = ParticleShape.Sphere;
        smoke.shapeRadius = 0.7f;
        smoke.startLifetime = new ParticleRange(1.6f, 2.8f);
        smoke.startSpeed = new ParticleRange(1f, 3f);
        smoke.drag = 1.3f;
        smoke.gravityModifier = -0.15f;
        smoke.startSize = new ParticleRange(1f, 1.6f);
        smoke.startRotation = new ParticleRange(0f, 360f);
        smoke.angularVelocity = new ParticleRange(-25f, 25f);
        smoke.startColor = new Color(0.13f, 0.12f, 0.11f, 0.8f);
        smoke.startColorAlt = new Color(0.3f, 0.27f, 0.24f, 0.75f);
        // Smoke begins clear and is full only at 12% of its life, between about 0.19 and 0.34
        // seconds in, so the flash and the first fire are not hidden behind it.
        smoke.colorOverLifetime = new ParticleGradient((0f, Color.White.WithAlpha(0f)), (0.12f, Color.White), (1f, Color.White.WithAlpha(0f)));
        // Keeps growing to the end while the colour fades, so the cloud thins out instead of
        // shrinking away.
        smoke.sizeOverLifetime = new ParticleCurve(0.6f, 2.3f);

        var debris = EffectKit.Make("Explosion_Debris", root.transform, Vector3.Zero, Upward);
        EffectKit.OneShot(debris, 20, 0.1f);
        debris.shape = ParticleShape.Hemisphere;
        debris.startLifetime = new ParticleRange(0.9f, 1.5f);
        debris.startSpeed = new ParticleRange(4f, 9f);
        // Heavier than normal gravity brings the pieces down in a quick arc. They have no colour
        // fade, so they stay solid until their life of at most 1.5 seconds ends.
        debris.gravityModifier = 1.5f;
        debris.startSize = new ParticleRange(0.06f, 0.15f);
        debris.angularVelocity = new ParticleRange(-500f, 500f);
        debris.startColor = new Color(0.18f, 0.16f, 0.13f);
        debris.startColorAlt = new Color(0.42f, 0.33f, 0.22f);
        // Solid cubes read as tumbling pieces, helped by the fast spin in either direction.
        debris.renderMode = ParticleRenderMode.Cube;

        // Faster and lighter than the debris, with some drag, so sparks and chunks part on the way
        // up instead of moving as one cloud.
        var embers = EffectKit.Make("Explosion_Embers", root.transform, Vector3.Zero, Upward);
        EffectKit.OneShot(embers, 24, 0.1f);
        embers.shape = ParticleShape.Hemisphere;
        embers.startLifetime = new ParticleRange(0.6f, 1.2f);
        embers.startSpeed = new ParticleRange(5f, 11f);
        embers.gravityModifier = 1f;
        embers.drag = 0.6f;
        embers.startSize = new ParticleRange(0.05f, 0.1f);
        embers.startColor = new Color(1f, 0.8f, 0.3f);
        embers.startColorAlt = new Color(1f, 0.4f, 0.1f);
        embers.colorOverLifetime = new ParticleGradient(Color.White, new Color(1f, 0.3f, 0.1f, 0f));
        embers.blendMode = ParticleBlendMode.Additive;
        return root;
    }

    /// <summary>The launcher round's burst: a tighter ball of fire and a grey puff.</summary>
    public static GameObject Shell_Explosion()
    {
        // Same rule as the big explosion: the longest smoke lives 2 seconds, so 2.5 leaves half a
        // second to spare.
        var root = EffectKit.Root(Shell_Explosion_Name, 2.5f);

        var fire = EffectKit.Make("Shell_Fire", root.transform, Vector3.Zero, Quaternion.Identity);
        // Fewer particles than the 60 of the big explosion, with a smaller radius, lower speed and
        // stronger drag, which together keep the ball tight. There is no separate flash layer
        // here.
        EffectKit.OneShot(fire, 40, 0.08f);
        fire.shape = ParticleShape.Sphere;
        fire.shapeRadius = 0.3f;
        fire.startLifetime = new ParticleRange(0.3f, 0.6f);
        fire.startSpeed = new ParticleRange(2.5f, 6f);
        fire.drag = 4f;
        fire.gravityModifier = -0.2f;
        fire.startSize = new ParticleRange(0.5f, 0.9f);
        fire.startRotation = new ParticleRange(0f, 360f);
        fire.startColor = new Color(1f, 0.9f, 0.55f);
        fire.startColorAlt = new Color(1f, 0.5f, 0.1f);
        fire.colorOverLifetime = new ParticleGradient((0f, Color.White), (0.4f, new Color(1f, 0.45f, 0.12f)), (1f, new Color(0.3f, 0.05f, 0.02f, 0f)));
        fire.sizeOverLifetime = new ParticleCurve((0f, 0.6f), (0.3f, 1.3f), (1f, 0.3f));
        fire.blendMode = ParticleBlendMode.Additive;

        var smoke = EffectKit.Make("Shell_Smoke", root.transform, new Vector3(0f, 0.2f, 0f), Quaternion.Identity);
        EffectKit.OneShot(smoke, 16, 0.15f);
        smoke.shape = ParticleShape.Sphere;
        smoke.shapeRadius = 0.4f;
        smoke.startLifetime = new ParticleRange(1.2f, 2f);
        smoke.startSpeed = new ParticleRange(0.8f, 2f);
        smoke.drag = 1.5f;
        smoke.gravityModifier = -0.12f;
        smoke.startSize = new ParticleRange(0.7f, 1.1f);
        smoke.startRotation = new ParticleRange(0f, 360f);
        smoke.startColor = new Color(0.2f, 0.19f, 0.18f, 0.75f);
        smoke.startColorAlt = new Color(0.36f, 0.34f, 0.3f, 0.7f);
        // The same late fade-in as the big explosion's smoke, here at most 0.12 x 2 = 0.24
        // seconds, so the fire shows first.
        smoke.colorOverLifetime = new ParticleGradient((0f, Color.White.WithAlpha(0f)), (0.12f, Color.White), (1f, Color.White.WithAlpha(0f)));
        smoke.sizeOverLifetime = new ParticleCurve(0.6f, 2f);

        // Needs the upward turn as the hemisphere would otherwise throw along the object's forward
        // axis.
        var debris = EffectKit.Make("Shell_Debris", root.transform, Vector3.Zero, Upward);
        EffectKit.OneShot(debris, 12, 0.08f);
        debris.shape = ParticleShape.Hemisphere;
        debris.startLifetime = new ParticleRange(0.7f, 1.2f);
        debris.startSpeed = new ParticleRange(3f, 7f);
        debris.gravityModifier = 1.5f;
        debris.startSize = new ParticleRange(0.05f, 0.11f);
        debris.angularVelocity = new ParticleRange(-500f, 500f);
        debris.startColor = new Color(0.2f, 0.18f, 0.15f);
        debris.startColorAlt = new Color(0.38f, 0.3f, 0.2f);
        debris.renderMode = ParticleRenderMode.Cube;
        return root;
    }

    /// <summary>A thrown object shot down: chunks of stone and a puff of dust.</summary>
    public static GameObject Throw_Destroy()
    {
        // No fire and no long smoke, so 2 seconds is ample: the chunks are the longest-lived layer
        // at 1.1.
        var root = EffectKit.Root(Throw_Destroy_Name, 2f);

        var chunks = EffectKit.Make("Throw_Chunks", root.transform, Vector3.Zero, Quaternion.Identity);
        EffectKit.OneShot(chunks, 14, 0.05f);
        // A full sphere, not an upward hemisphere: the object breaks in the air, so pieces fly
        // down as well as up.
        chunks.shape = ParticleShape.Sphere;
        chunks.shapeRadius = 0.12f;
        chunks.startLifetime = new ParticleRange(0.6f, 1.1f);
        chunks.startSpeed = new ParticleRange(1.5f, 4f);
        chunks.gravityModifier = 1.4f;
        chunks.startSize = new ParticleRange(0.05f, 0.12f);
        chunks.angularVelocity = new ParticleRange(-600f, 600f);
        chunks.startColor = new Color(0.42f, 0.4f, 0.37f);
        chunks.startColorAlt = new Color(0.6f, 0.57f, 0.52f);
        chunks.renderMode = ParticleRenderMode.Cube;

        var dust = EffectKit.Make("Throw_Dust", root.transform, Vector3.Zero, Quaternion.Identity);
        EffectKit.OneShot(dust, 10, 0.05f);
        dust.shape = ParticleShape.Sphere;
        dust.shapeRadius = 0.15f;
        dust.startLifetime = new ParticleRange(0.5f, 0.9f);
        dust.startSpeed = new ParticleRange(0.4f, 1.2f);
        // Slow and braked, without gravity set here, so the dust lingers where the object broke
        // while the chunks fall out of it.
        dust.drag = 2f;
        dust.startSize = new ParticleRange(0.3f, 0.5f);
        dust.startRotation = new ParticleRange(0f, 360f);
        dust.startColor = new Color(0.6f, 0.56f, 0.5f, 0.6f);
        dust.startColorAlt = new Color(0.45f, 0.42f, 0.38f, 0.55f);
        dust.colorOverLifetime = new ParticleGradient(Color.White, Color.White.WithAlpha(0f));
        dust.sizeOverLifetime = new ParticleCurve(0.7f, 1.8f);
        return root;
    }

    /// <summary>The motor's flame and the smoke it leaves hanging in the air behind a rocket.</summary>
    public static void Rocket_Trail(Transform rocket)
    {
        // Placed behind the rocket's origin and parented to it, so it moves and turns with the
        // flight.
        var flame = EffectKit.Make("Rocket_Flame", rocket, new Vector3(0f, 0f, -0.3f), Backward);
        // The cap leaves room: 90 a second living at most 0.12 seconds is about 11 alive at once.
        flame.maxParticles = 30;
        flame.rateOverTime = 90f;
        // Local space ties living particles to the rocket, keeping the flame a short jet of at
        // most 3 x 0.12 = 0.36 units however fast the rocket flies.
        flame.simulationSpace = ParticleSimulationSpace.Local;
        flame.shapeAngle = 8f;
        flame.shapeRadius = 0.02f;
        flame.startLifetime = new ParticleRange(0.06f, 0.12f);
        flame.startSpeed = new ParticleRange(1.5f, 3f);
        flame.startSize = new ParticleRange(0.1f, 0.18f);
        flame.startColor = new Color(1f, 0.9f, 0.5f);
        flame.startColorAlt = new Color(1f, 0.55f, 0.15f);
        flame.colorOverLifetime = new ParticleGradient(Color.White, new Color(1f, 0.3f, 0.1f, 0f));
        flame.blendMode = ParticleBlendMode.Additive;

        var smoke = EffectKit.Make("Rocket_Smoke", rocket, new Vector3(0f, 0f, -0.32f), Backward);
        // 60 a second for up to 1.4 seconds makes about 84 alive, under the cap of 120. A life
        // above 2 seconds would reach it and thin the trail.
        smoke.maxParticles = 120;
        smoke.rateOverTime = 60f;
        // World space leaves each puff where it was made, which is what draws the trail; in local
        // space the smoke would be dragged along with the rocket.
        smoke.simulationSpace = ParticleSimulationSpace.World;
        smoke.shapeAngle = 10f;
        smoke.shapeRadius = 0.03f;
        smoke.startLifetime = new ParticleRange(0.8f, 1.4f);
        smoke.startSpeed = new ParticleRange(0.2f, 0.6f);
        smoke.drag = 1f;
        smoke.gravityModifier = -0.03f;
        smoke.startSize = new ParticleRange(0.12f, 0.2f);
        smoke.startRotation = new ParticleRange(0f, 360f);
        smoke.startColor = new Color(0.75f, 0.74f, 0.72f, 0.55f);
        smoke.startColorAlt = new Color(0.55f, 0.54f, 0.52f, 0.5f);
        smoke.colorOverLifetime = new ParticleGradient(Color.White, Color.White.WithAlpha(0f));
        // Puffs widen as they fade, so the trail is narrow at the motor and broad and faint at its
        // far end.
        smoke.sizeOverLifetime = new ParticleCurve(0.6f, 2.6f);
    }
}
