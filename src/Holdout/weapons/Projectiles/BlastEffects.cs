/*
 * Builds the particle effects of blasts, broken objects and rocket motors entirely from numbers in
 * code. Three of the methods work alike: they make a named root through EffectKit, hang several
 * emitters under it, set each up as a one-shot burst and return the root. Rocket_Trail instead
 * attaches two steadily emitting emitters to a transform the caller owns and returns nothing. The
 * emitters of an effect do not refer to each other, so each can be tuned alone, as long as its
 * particles die before the time given to the root.
 */
using System.Numerics;
using Holdout.Content.Effects;
using Holdout.Engine;
using Holdout.Engine.Particles;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Weapons.Projectiles;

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
    /// Emitters send particles along their own +Z. A turn of -90 degrees about X carries +Z onto
    /// +Y, so a hemisphere turned this way throws its particles over the upper half only.
    /// </summary>
    private static readonly Quaternion Upward = MathUtil.FromEulerDegrees(new Vector3(-90f, 0f, 0f));
    /// <summary>
    /// Half a turn about Y carries +Z onto -Z, so the emitters of a rocket blow out of its tail
    /// while its nose points along +Z.
    /// </summary>
    private static readonly Quaternion Backward = MathUtil.FromEulerDegrees(new Vector3(0f, 180f, 0f));

    /// <summary>A fireball with a white-hot core, a rolling cloud of smoke and debris thrown high.</summary>
    public static GameObject Explosion()
    {
        // The 3.5 has to outlast the slowest particles below. The smoke lives longest, up to 2.8,
        // which leaves room for those born late in the burst. Raise this number along with any
        // longer lifetime, or the smoke may be cut off in mid-air.
        var root = EffectKit.Root(Explosion_Name, 3.5f);

        // The flash is a few very large, nearly still particles that are gone within 0.2, so it
        // reads as one burst of light before the fire has spread.
        var flash = EffectKit.Make("Explosion_Flash", root.Transform, Vector3.Zero, Quaternion.Identity);
        EffectKit.OneShot(flash, 6, 0.05f);
        flash.Shape = ParticleShape.Sphere;
        flash.ShapeRadius = 0.2f;
        flash.StartLifetime = new ParticleRange(0.12f, 0.2f);
        flash.StartSpeed = new ParticleRange(0.1f, 0.5f);
        flash.StartSize = new ParticleRange(2.2f, 3f);
        flash.StartColor = new Color(1f, 0.97f, 0.85f);
        flash.StartColorAlt = new Color(1f, 0.85f, 0.5f);
        // White at both ends, so only the alpha changes, from full to nothing.
        flash.ColorOverLifetime = new ParticleGradient(Color.White, Color.White.WithAlpha(0f));
        flash.BlendMode = ParticleBlendMode.Additive;

        var fire = EffectKit.Make("Explosion_Fire", root.Transform, Vector3.Zero, Quaternion.Identity);
        EffectKit.OneShot(fire, 60, 0.12f);
        fire.Shape = ParticleShape.Sphere;
        fire.ShapeRadius = 0.5f;
        fire.StartLifetime = new ParticleRange(0.4f, 0.9f);
        fire.StartSpeed = new ParticleRange(3f, 8f);
        // The fire leaves fast, at 3 to 8, and this drag brakes it soon after, which keeps it a
        // ball instead of a spray.
        fire.Drag = 3.5f;
        // A negative modifier turns gravity round, so the flames drift upward, at a quarter of its
        // strength.
        fire.GravityModifier = -0.25f;
        fire.StartSize = new ParticleRange(0.7f, 1.3f);
        fire.StartRotation = new ParticleRange(0f, 360f);
        fire.AngularVelocity = new ParticleRange(-90f, 90f);
        fire.StartColor = new Color(1f, 0.92f, 0.6f);
        fire.StartColorAlt = new Color(1f, 0.55f, 0.12f);
        // Key times are shares of each particle's own life, not seconds. The orange key at 0.35
        // comes after 0.14 for a flame living 0.4 and after about 0.32 for one living 0.9. The
        // last key has zero alpha, so flames fade out instead of popping.
        fire.ColorOverLifetime = new ParticleGradient((0f, Color.White), (0.35f, new Color(1f, 0.5f, 0.14f)), (1f, new Color(0.35f, 0.05f, 0.02f, 0f)));
        // The flames swell until 0.3 of their life and then shrink, so the ball appears to burst
        // open and burn out.
        fire.SizeOverLifetime = new ParticleCurve((0f, 0.5f), (0.3f, 1.4f), (1f, 0.4f));
        fire.BlendMode = ParticleBlendMode.Additive;

        // Starts 0.3 above the centre, so the cloud gathers over the fire.
        var smoke = EffectKit.Make("Explosion_Smoke", root.Transform, new Vector3(0f, 0.3f, 0f), Quaternion.Identity);
        EffectKit.OneShot(smoke, 28, 0.2f);
        smoke.Shape = ParticleShape.Sphere;
        smoke.ShapeRadius = 0.7f;
        smoke.StartLifetime = new ParticleRange(1.6f, 2.8f);
        smoke.StartSpeed = new ParticleRange(1f, 3f);
        smoke.Drag = 1.3f;
        smoke.GravityModifier = -0.15f;
        smoke.StartSize = new ParticleRange(1f, 1.6f);
        smoke.StartRotation = new ParticleRange(0f, 360f);
        smoke.AngularVelocity = new ParticleRange(-25f, 25f);
        // These greys are dark and partly transparent. Additive blending, as the fire uses, would
        // add almost no light for them and the smoke would hardly show, so no additive mode is set
        // here.
        smoke.StartColor = new Color(0.13f, 0.12f, 0.11f, 0.8f);
        smoke.StartColorAlt = new Color(0.3f, 0.27f, 0.24f, 0.75f);
        // Smoke begins invisible and is full at 0.12 of its life, about 0.19 for the shortest and
        // 0.34 for the longest. That lets the flash and early fire show before the cloud covers
        // them.
        smoke.ColorOverLifetime = new ParticleGradient((0f, Color.White.WithAlpha(0f)), (0.12f, Color.White), (1f, Color.White.WithAlpha(0f)));
        smoke.SizeOverLifetime = new ParticleCurve(0.6f, 2.3f);

        // Upward matters here: with the hemisphere unturned, debris would fly toward the object's
        // front instead of into the air.
        var debris = EffectKit.Make("Explosion_Debris", root.Transform, Vector3.Zero, Upward);
        EffectKit.OneShot(debris, 20, 0.1f);
        debris.Shape = ParticleShape.Hemisphere;
        debris.StartLifetime = new ParticleRange(0.9f, 1.5f);
        debris.StartSpeed = new ParticleRange(4f, 9f);
        // Heavier than normal gravity and with no drag set, so the pieces fly in an arc and drop
        // quickly, unlike the floating fire and smoke.
        debris.GravityModifier = 1.5f;
        debris.StartSize = new ParticleRange(0.06f, 0.15f);
        debris.AngularVelocity = new ParticleRange(-500f, 500f);
        debris.StartColor = new Color(0.18f, 0.16f, 0.13f);
        debris.StartColorAlt = new Color(0.42f, 0.33f, 0.22f);
        debris.RenderMode = ParticleRenderMode.Cube;

        // Embers start faster than the debris but have drag and lighter gravity, so they slow in
        // the air and hang a little longer on their way down.
        var embers = EffectKit.Make("Explosion_Embers", root.Transform, Vector3.Zero, Upward);
        EffectKit.OneShot(embers, 24, 0.1f);
        embers.Shape = ParticleShape.Hemisphere;
        embers.StartLifetime = new ParticleRange(0.6f, 1.2f);
        embers.StartSpeed = new ParticleRange(5f, 11f);
        embers.GravityModifier = 1f;
        embers.Drag = 0.6f;
        embers.StartSize = new ParticleRange(0.05f, 0.1f);
        embers.StartColor = new Color(1f, 0.8f, 0.3f);
        embers.StartColorAlt = new Color(1f, 0.4f, 0.1f);
        embers.ColorOverLifetime = new ParticleGradient(Color.White, new Color(1f, 0.3f, 0.1f, 0f));
        embers.BlendMode = ParticleBlendMode.Additive;
        return root;
    }

    /// <summary>The launcher round's burst: a tighter ball of fire and a grey puff.</summary>
    public static GameObject Shell_Explosion()
    {
        // Built like Explosion without the flash and embers, with fewer, smaller and slower
        // particles. The smoke again lives longest, up to 2, and must stay under this 2.5.
        var root = EffectKit.Root(Shell_Explosion_Name, 2.5f);

        var fire = EffectKit.Make("Shell_Fire", root.Transform, Vector3.Zero, Quaternion.Identity);
        EffectKit.OneShot(fire, 40, 0.08f);
        fire.Shape = ParticleShape.Sphere;
        fire.ShapeRadius = 0.3f;
        fire.StartLifetime = new ParticleRange(0.3f, 0.6f);
        fire.StartSpeed = new ParticleRange(2.5f, 6f);
        fire.Drag = 4f;
        fire.GravityModifier = -0.2f;
        fire.StartSize = new ParticleRange(0.5f, 0.9f);
        fire.StartRotation = new ParticleRange(0f, 360f);
        fire.StartColor = new Color(1f, 0.9f, 0.55f);
        fire.StartColorAlt = new Color(1f, 0.5f, 0.1f);
        // The same fade from white through orange to a clear dark red as the big fireball, with
        // the orange reached slightly later, at 0.4 of the life.
        fire.ColorOverLifetime = new ParticleGradient((0f, Color.White), (0.4f, new Color(1f, 0.45f, 0.12f)), (1f, new Color(0.3f, 0.05f, 0.02f, 0f)));
        fire.SizeOverLifetime = new ParticleCurve((0f, 0.6f), (0.3f, 1.3f), (1f, 0.3f));
        fire.BlendMode = ParticleBlendMode.Additive;

        var smoke = EffectKit.Make("Shell_Smoke", root.Transform, new Vector3(0f, 0.2f, 0f), Quaternion.Identity);
        EffectKit.OneShot(smoke, 16, 0.15f);
        smoke.Shape = ParticleShape.Sphere;
        smoke.ShapeRadius = 0.4f;
        smoke.StartLifetime = new ParticleRange(1.2f, 2f);
        smoke.StartSpeed = new ParticleRange(0.8f, 2f);
        smoke.Drag = 1.5f;
        smoke.GravityModifier = -0.12f;
        smoke.StartSize = new ParticleRange(0.7f, 1.1f);
        smoke.StartRotation = new ParticleRange(0f, 360f);
        smoke.StartColor = new Color(0.2f, 0.19f, 0.18f, 0.75f);
        smoke.StartColorAlt = new Color(0.36f, 0.34f, 0.3f, 0.7f);
        smoke.ColorOverLifetime = new ParticleGradient((0f, Color.White.WithAlpha(0f)), (0.12f, Color.White), (1f, Color.White.WithAlpha(0f)));
        smoke.SizeOverLifetime = new ParticleCurve(0.6f, 2f);

        // Uses the same upward hemisphere and gravity as the big explosion's debris, but at 3 to 7
        // instead of 4 to 9 it stays closer to the burst.
        var debris = EffectKit.Make("Shell_Debris", root.Transform, Vector3.Zero, Upward);
        EffectKit.OneShot(debris, 12, 0.08f);
        debris.Shape = ParticleShape.Hemisphere;
        debris.StartLifetime = new ParticleRange(0.7f, 1.2f);
        debris.StartSpeed = new ParticleRange(3f, 7f);
        debris.GravityModifier = 1.5f;
        debris.StartSize = new ParticleRange(0.05f, 0.11f);
        debris.AngularVelocity = new ParticleRange(-500f, 500f);
        debris.StartColor = new Color(0.2f, 0.18f, 0.15f);
        debris.StartColorAlt = new Color(0.38f, 0.3f, 0.2f);
        debris.RenderMode = ParticleRenderMode.Cube;
        return root;
    }

    /// <summary>A thrown object shot down: chunks of stone and a puff of dust.</summary>
    public static GameObject Throw_Destroy()
    {
        // The chunks live longest, up to 1.1, well inside this 2.
        var root = EffectKit.Root(Throw_Destroy_Name, 2f);

        // A sphere throws in all directions, so no turn is needed: the object breaks in the air
        // and pieces may go down as well as up.
        var chunks = EffectKit.Make("Throw_Chunks", root.Transform, Vector3.Zero, Quaternion.Identity);
        EffectKit.OneShot(chunks, 14, 0.05f);
        chunks.Shape = ParticleShape.Sphere;
        chunks.ShapeRadius = 0.12f;
        chunks.StartLifetime = new ParticleRange(0.6f, 1.1f);
        chunks.StartSpeed = new ParticleRange(1.5f, 4f);
        chunks.GravityModifier = 1.4f;
        chunks.StartSize = new ParticleRange(0.05f, 0.12f);
        chunks.AngularVelocity = new ParticleRange(-600f, 600f);
        chunks.StartColor = new Color(0.42f, 0.4f, 0.37f);
        chunks.StartColorAlt = new Color(0.6f, 0.57f, 0.52f);
        chunks.RenderMode = ParticleRenderMode.Cube;

        var dust = EffectKit.Make("Throw_Dust", root.Transform, Vector3.Zero, Quaternion.Identity);
        EffectKit.OneShot(dust, 10, 0.05f);
        dust.Shape = ParticleShape.Sphere;
        dust.ShapeRadius = 0.15f;
        dust.StartLifetime = new ParticleRange(0.5f, 0.9f);
        dust.StartSpeed = new ParticleRange(0.4f, 1.2f);
        // No gravity is set for the dust, so this drag is what brings it to rest as a puff around
        // the break.
        dust.Drag = 2f;
        dust.StartSize = new ParticleRange(0.3f, 0.5f);
        dust.StartRotation = new ParticleRange(0f, 360f);
        dust.StartColor = new Color(0.6f, 0.56f, 0.5f, 0.6f);
        dust.StartColorAlt = new Color(0.45f, 0.42f, 0.38f, 0.55f);
        dust.ColorOverLifetime = new ParticleGradient(Color.White, Color.White.WithAlpha(0f));
        dust.SizeOverLifetime = new ParticleCurve(0.7f, 1.8f);
        return root;
    }

    /// <summary>The motor's flame and the smoke it leaves hanging in the air behind a rocket.</summary>
    public static void Rocket_Trail(Transform rocket)
    {
        // Parented straight to the rocket, with no root or one-shot setup, so the trail has no
        // time of its own here. The emitter sits 0.3 behind the rocket's origin.
        var flame = EffectKit.Make("Rocket_Flame", rocket, new Vector3(0f, 0f, -0.3f), Backward);
        // The cap leaves slack: 90 a second living at most 0.12 is about 11 flames alive at once.
        flame.MaxParticles = 30;
        flame.RateOverTime = 90f;
        // Local space carries the flames along with the rocket. Left in the world, they would fall
        // behind it and the jet would come away from the tail. At most they reach 3 times 0.12, or
        // 0.36, from the emitter.
        flame.SimulationSpace = ParticleSimulationSpace.Local;
        flame.ShapeAngle = 8f;
        flame.ShapeRadius = 0.02f;
        flame.StartLifetime = new ParticleRange(0.06f, 0.12f);
        flame.StartSpeed = new ParticleRange(1.5f, 3f);
        flame.StartSize = new ParticleRange(0.1f, 0.18f);
        flame.StartColor = new Color(1f, 0.9f, 0.5f);
        flame.StartColorAlt = new Color(1f, 0.55f, 0.15f);
        flame.ColorOverLifetime = new ParticleGradient(Color.White, new Color(1f, 0.3f, 0.1f, 0f));
        flame.BlendMode = ParticleBlendMode.Additive;

        var smoke = EffectKit.Make("Rocket_Smoke", rocket, new Vector3(0f, 0f, -0.32f), Backward);
        // 60 a second living up to 1.4 gives about 84 puffs alive at once. Raising the rate or
        // lifetime past this cap would leave gaps in the trail.
        smoke.MaxParticles = 120;
        smoke.RateOverTime = 60f;
        // World space is what makes a trail: each puff stays where it was let out while the rocket
        // flies on.
        smoke.SimulationSpace = ParticleSimulationSpace.World;
        smoke.ShapeAngle = 10f;
        smoke.ShapeRadius = 0.03f;
        smoke.StartLifetime = new ParticleRange(0.8f, 1.4f);
        smoke.StartSpeed = new ParticleRange(0.2f, 0.6f);
        smoke.Drag = 1f;
        smoke.GravityModifier = -0.03f;
        smoke.StartSize = new ParticleRange(0.12f, 0.2f);
        smoke.StartRotation = new ParticleRange(0f, 360f);
        smoke.StartColor = new Color(0.75f, 0.74f, 0.72f, 0.55f);
        smoke.StartColorAlt = new Color(0.55f, 0.54f, 0.52f, 0.5f);
        smoke.ColorOverLifetime = new ParticleGradient(Color.White, Color.White.WithAlpha(0f));
        // Puffs widen as they fade, so the trail is thin at the rocket and broad and faint at its
        // far end.
        smoke.SizeOverLifetime = new ParticleCurve(0.6f, 2.6f);
    }
}
