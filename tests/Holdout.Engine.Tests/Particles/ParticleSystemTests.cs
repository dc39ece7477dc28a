/*
 * Runs particle systems frame by frame in a headless world and checks how many particles live,
 * when they end, how they move and look, and what happens to the object afterwards. Tests
 * configure a system, often through Burst, advance time with RunFor or single frames, then read
 * ParticleCount and a copy of Particles. Lifetimes are chosen either to outlast the test, so that
 * the count equals what was emitted, or to run out at a known moment within it.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Particles;
using Holdout.Engine.Platform;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Tests.Particles;

[Collection(AllocationMeasurement.Name)]
public class ParticleSystemTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each has a fresh world; the
    /// initialiser runs before the constructor, which hands the world to the host.
    /// </summary>
    private readonly World _world = new(new ScriptedPlatform()) { RethrowComponentErrors = true };
    private readonly HeadlessHost _host;

    public ParticleSystemTests() { _host = new HeadlessHost(_world); }

    // A one-shot burst with fixed lifetimes, so counts and timings are exact whatever the random draws.
    private static ParticleSystem Burst(int count, float lifetime, int capacity = 100)
    {
        var ps = new GameObject("Hit_Blood").AddComponent<ParticleSystem>();
        ps.MaxParticles = capacity;
        ps.Loop = false;
        ps.Duration = 0.1f;
        ps.RateOverTime = 0f;
        // With the rate at zero and looping off, this burst at time 0 is the only source of
        // particles.
        ps.Bursts = new[] { new ParticleBurst(0f, count) };
        ps.StartLifetime = lifetime;
        return ps;
    }

    /// <summary>
    /// Counts 60 frames to the second and rounds, because a float product such as 0.9 * 60 may land
    /// just below the whole number and a plain cast would then drop a frame.
    /// </summary>
    private void RunFor(float seconds) => _host.Frames((int)MathF.Round(seconds * 60f));

    [Theory]
    [InlineData(25, 100, 25)]
    [InlineData(50, 20, 20)] // beyond the capacity the burst is cut short, never grown
    public void A_burst_emits_its_count_on_the_first_frame_up_to_the_capacity(int burst, int capacity, int expected)
    {
        var ps = Burst(burst, 1f, capacity);
        _host.Frame();
        Assert.Equal(expected, ps.ParticleCount);
        Assert.Equal(capacity, ps.MaxParticles);
    }

    [Fact]
    public void Particles_die_at_the_end_of_their_lifetime()
    {
        var ps = Burst(30, 0.5f);
        RunFor(0.45f);
        Assert.Equal(30, ps.ParticleCount);
        // After 27 frames the age is 0.45 of 0.5 s, or 0.9; the range leaves room for one frame,
        // about 0.033, either way.
        Assert.All(ps.Particles.ToArray(), p => Assert.InRange(p.NormalizedAge, 0.85f, 0.95f));
        RunFor(0.1f);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void A_steady_rate_emits_that_many_particles_per_second()
    {
        var ps = new GameObject("Fire").AddComponent<ParticleSystem>();
        ps.MaxParticles = 200;
        ps.RateOverTime = 30f;
        ps.StartLifetime = 10f;
        RunFor(2f);
        // 30 a second for 2 s makes 60, and none die within their 10 s. 59 is accepted because the
        // last one may fall just past the final frame.
        Assert.InRange(ps.ParticleCount, 59, 60);
    }

    [Fact]
    public void A_looping_system_repeats_its_bursts_every_cycle()
    {
        var ps = new GameObject("Sparks").AddComponent<ParticleSystem>();
        ps.Duration = 0.5f;
        ps.RateOverTime = 0f;
        ps.StartLifetime = 10f;
        ps.Bursts = new[] { new ParticleBurst(0f, 10), new ParticleBurst(0.25f, 1) };
        RunFor(0.2f);
        Assert.Equal(10, ps.ParticleCount);
        RunFor(0.1f);
        Assert.Equal(11, ps.ParticleCount);
        RunFor(0.9f); // cycles start at 0.5 and 1.0; the burst at 0.25 fired again at 0.75
        // 10 at 0 s, 1 at 0.25, 10 at 0.5, 1 at 0.75 and 10 at 1.0 make 32; the run ends at 1.2 s,
        // before the next single one.
        Assert.Equal(32, ps.ParticleCount);
        Assert.True(ps.IsPlaying);
    }

    [Fact]
    public void A_one_shot_system_with_the_destroy_action_removes_its_object_after_its_last_particle()
    {
        var ps = Burst(12, 0.5f);
        ps.StopAction = ParticleStopAction.Destroy;
        var go = ps.GameObject;
        RunFor(0.3f);
        // Emission ends with the duration at 0.1 s while the particles live until 0.5 s, so at 0.3
        // s the system plays on without emitting.
        Assert.False(ps.IsEmitting);
        Assert.True(ps.IsPlaying);
        Assert.False(go.IsDestroyed);
        RunFor(0.3f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void Stopping_a_looping_system_lets_its_particles_finish_before_the_stop_action()
    {
        var ps = new GameObject("Smoke").AddComponent<ParticleSystem>();
        ps.RateOverTime = 20f;
        ps.StartLifetime = 1f;
        ps.StopAction = ParticleStopAction.Disable;
        RunFor(1f);
        // Ends emission only; the youngest particle still has up to a second to live, so the stop
        // action must wait for it.
        ps.Stop();
        int left = ps.ParticleCount;
        Assert.True(left > 0);
        RunFor(0.5f);
        Assert.True(ps.GameObject.ActiveSelf);
        Assert.True(ps.ParticleCount < left);
        // By now 1.1 s have passed since Stop, longer than the 1 s lifetime, so the last particle
        // is gone.
        RunFor(0.6f);
        Assert.False(ps.GameObject.ActiveSelf);
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void A_system_that_does_not_play_on_awake_waits_for_play()
    {
        var go = new GameObject("Explosion");
        // The object is inactive before the component is added, so that PlayOnAwake can be turned
        // off before the system wakes.
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.RateOverTime = 60f;
        ps.StartLifetime = 5f;
        go.SetActive(true);
        RunFor(0.5f);
        Assert.Equal(0, ps.ParticleCount);
        ps.Play();
        RunFor(0.5f);
        // Counted from Play and not from activation: half a second at 60 a second gives 30, or 29
        // if the last one is not yet due.
        Assert.InRange(ps.ParticleCount, 29, 30);
    }

    [Fact]
    public void Gravity_pulls_particles_down_as_a_fall_does()
    {
        var ps = Burst(5, 5f);
        ps.StartSpeed = 0f;
        ps.GravityModifier = 1f;
        ps.Transform.Position = new Vector3(0f, 10f, 0f);
        RunFor(1f);
        float expected = 10f - 0.5f * ParticleSystem.Gravity * 1f * 1f;
        // The tolerance lies on the lower side only: adding up the fall in steps may carry a
        // particle slightly further than the exact half g t squared, but not less far.
        Assert.All(ps.Particles.ToArray(), p => Assert.InRange(p.Position.Y, expected - 0.15f, expected));
    }

    [Fact]
    public void Cone_particles_fly_within_the_cone_about_the_object_forward()
    {
        var ps = Burst(60, 5f);
        ps.ShapeAngle = 20f;
        ps.StartSpeed = 3f;
        ps.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f); // forward is +X
        _host.Frame();
        // The dot product of two unit vectors is the cosine of the angle between them, so within
        // 20 degrees means at least cos 20, about 0.94; the small margin absorbs float rounding.
        float minCos = MathF.Cos(20f * MathUtil.Deg2Rad) - 1e-4f;
        Assert.All(ps.Particles.ToArray(), p => Assert.True(Vector3.Dot(Vector3.Normalize(p.Velocity), Vector3.UnitX) >= minCos));
    }

    [Fact]
    public void Local_particles_move_with_the_emitter_and_world_particles_stay_behind()
    {
        var world = Burst(10, 5f);
        world.StartSpeed = 0f;
        var local = Burst(10, 5f);
        local.StartSpeed = 0f;
        local.SimulationSpace = ParticleSimulationSpace.Local;
        // The particles have to be born at the old place before the emitters move, or both kinds
        // would simply start at x = 5.
        _host.Frame();
        world.Transform.Position = new Vector3(5f, 0f, 0f);
        local.Transform.Position = new Vector3(5f, 0f, 0f);
        _host.Frame();
        Assert.All(world.Particles.ToArray(), p => Assert.Equal(0f, p.Position.X, 4));
        // Local particles keep their place relative to the emitter, so in the world they moved along.
        Assert.All(local.Particles.ToArray(), p => Assert.Equal(5f, local.Transform.TransformPoint(p.Position).X, 4));
    }

    [Fact]
    public void Size_and_colour_follow_their_curves_over_the_life()
    {
        var ps = Burst(3, 1f);
        ps.StartSize = 2f;
        // Both start colours are set alike, so the result does not depend on a draw between them.
        ps.StartColor = ps.StartColorAlt = new Color(1f, 0.5f, 0f, 1f);
        ps.SizeOverLifetime = new ParticleCurve((0f, 1f), (0.5f, 3f), (1f, 0f));
        ps.ColorOverLifetime = new ParticleGradient(Color.White, Color.White.WithAlpha(0f));
        RunFor(0.25f);
        foreach (var p in ps.Particles.ToArray())
        {
            float t = p.NormalizedAge;
            // From 0 to 0.5 of the life the curve climbs from 1 to 3, a slope of 4. At t = 0.25
            // the factor is 2 and the size 4; the formula holds only up to t = 0.5.
            Assert.Equal(2f * (1f + 4f * t), p.Size, 3);
            Assert.Equal(1f - t, p.Color.A, 3);
            Assert.Equal(0.5f, p.Color.G, 4);
        }
    }

    [Fact]
    public void Effects_do_not_use_the_game_random_source()
    {
        var ps = new GameObject("Fire").AddComponent<ParticleSystem>();
        ps.RateOverTime = 50f;
        ps.StartSpeed = new ParticleRange(1f, 3f);
        RunFor(1f);
        Assert.True(ps.ParticleCount > 0);
        // A fresh generator with the same seed gives the same first number only if nothing has
        // drawn from the world's source during the second of emission.
        Assert.Equal(new GameRandom(12345).Range(0, 1_000_000), _world.Random.Range(0, 1_000_000));
    }

    [Fact]
    public void A_running_system_allocates_nothing_per_frame()
    {
        var fire = new GameObject("Fire").AddComponent<ParticleSystem>();
        fire.MaxParticles = 300;
        fire.RateOverTime = 120f;
        fire.StartLifetime = new ParticleRange(0.5f, 1.5f);
        fire.SizeOverLifetime = new ParticleCurve(1f, 0.2f);
        fire.ColorOverLifetime = new ParticleGradient((0f, Color.White), (0.5f, Color.Red), (1f, Color.Clear));
        fire.Bursts = new[] { new ParticleBurst(0.2f, 30) };
        fire.GravityModifier = -0.3f;
        fire.Drag = 0.5f;
        // A second system with another space and shape, so that the measured frames cover those
        // branches as well.
        var local = new GameObject("Smoke").AddComponent<ParticleSystem>();
        local.SimulationSpace = ParticleSimulationSpace.Local;
        local.Shape = ParticleShape.Sphere;
        local.RateOverTime = 40f;
        local.GravityModifier = 0.5f;
        RunFor(2f); // warm up: the arrays fill and every code path has run

        long before = GC.GetAllocatedBytesForCurrentThread();
        RunFor(3f);
        // Taken before the assertions, so that nothing they allocate is counted.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Shows that the measured frames had real work: 120 a second with a mean life of 1 s keeps
        // about 120 alive, before the bursts.
        Assert.True(fire.ParticleCount > 100);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Bad_settings_are_refused_with_exact_messages()
    {
        var ps = new GameObject("Blood").AddComponent<ParticleSystem>();
        // Only the start is compared because .NET appends the parameter name to the message of an
        // ArgumentOutOfRangeException; the ArgumentException messages below are compared whole.
        Assert.StartsWith("Particle system 'Blood': duration must be above 0, got 0.", Assert.Throws<ArgumentOutOfRangeException>(() => ps.Duration = 0f).Message);
        Assert.StartsWith("Particle system 'Blood': room for at least one particle is needed, got 0.", Assert.Throws<ArgumentOutOfRangeException>(() => ps.MaxParticles = 0).Message);
        Assert.Equal("A particle range runs from its low bound up to its high bound; got 2 to 1.", Assert.Throws<ArgumentException>(() => new ParticleRange(2f, 1f)).Message);
        Assert.Equal("Particle gradient key 1 at 0.2 comes before key 0 at 0.5; keys go in order.",
            Assert.Throws<ArgumentException>(() => new ParticleGradient((0.5f, Color.White), (0.2f, Color.Black))).Message);
    }
}
