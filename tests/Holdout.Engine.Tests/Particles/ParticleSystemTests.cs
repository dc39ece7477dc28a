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
    private readonly World _world = new(new ScriptedPlatform()) { RethrowComponentErrors = true };
    private readonly HeadlessHost _host;

    public ParticleSystemTests() { _host = new HeadlessHost(_world); }

    // A one-shot burst with fixed lifetimes, so counts and timings are exact whatever the random draws.
    private static ParticleSystem Burst(int count, float lifetime, int capacity = 100)
    {
        var ps = new GameObject("Hit_Blood").AddComponent<ParticleSystem>();
        ps.maxParticles = capacity;
        ps.loop = false;
        ps.duration = 0.1f;
        ps.rateOverTime = 0f;
        ps.bursts = new[] { new ParticleBurst(0f, count) };
        ps.startLifetime = lifetime;
        return ps;
    }

    private void RunFor(float seconds) => _host.Frames((int)MathF.Round(seconds * 60f));

    [Theory]
    [InlineData(25, 100, 25)]
    [InlineData(50, 20, 20)] // beyond the capacity the burst is cut short, never grown
    public void A_burst_emits_its_count_on_the_first_frame_up_to_the_capacity(int burst, int capacity, int expected)
    {
        var ps = Burst(burst, 1f, capacity);
        _host.Frame();
        Assert.Equal(expected, ps.particleCount);
        Assert.Equal(capacity, ps.maxParticles);
    }

    [Fact]
    public void Particles_die_at_the_end_of_their_lifetime()
    {
        var ps = Burst(30, 0.5f);
        RunFor(0.45f);
        Assert.Equal(30, ps.particleCount);
        Assert.All(ps.particles.ToArray(), p => Assert.InRange(p.NormalizedAge, 0.85f, 0.95f));
        RunFor(0.1f);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void A_steady_rate_emits_that_many_particles_per_second()
    {
        var ps = new GameObject("Fire").AddComponent<ParticleSystem>();
        ps.maxParticles = 200;
        ps.rateOverTime = 30f;
        ps.startLifetime = 10f;
        RunFor(2f);
        Assert.InRange(ps.particleCount, 59, 60);
    }

    [Fact]
    public void A_looping_system_repeats_its_bursts_every_cycle()
    {
        var ps = new GameObject("Sparks").AddComponent<ParticleSystem>();
        ps.duration = 0.5f;
        ps.rateOverTime = 0f;
        ps.startLifetime = 10f;
        ps.bursts = new[] { new ParticleBurst(0f, 10), new ParticleBurst(0.25f, 1) };
        RunFor(0.2f);
        Assert.Equal(10, ps.particleCount);
        RunFor(0.1f);
        Assert.Equal(11, ps.particleCount);
        RunFor(0.9f); // cycles start at 0.5 and 1.0; the burst at 0.25 fired again at 0.75
        Assert.Equal(32, ps.particleCount);
        Assert.True(ps.isPlaying);
    }

    [Fact]
    public void A_one_shot_system_with_the_destroy_action_removes_its_object_after_its_last_particle()
    {
        var ps = Burst(12, 0.5f);
        ps.stopAction = ParticleStopAction.Destroy;
        var go = ps.gameObject;
        RunFor(0.3f);
        Assert.False(ps.isEmitting);
        Assert.True(ps.isPlaying);
        Assert.False(go.IsDestroyed);
        RunFor(0.3f);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void Stopping_a_looping_system_lets_its_particles_finish_before_the_stop_action()
    {
        var ps = new GameObject("Smoke").AddComponent<ParticleSystem>();
        ps.rateOverTime = 20f;
        ps.startLifetime = 1f;
        ps.stopAction = ParticleStopAction.Disable;
        RunFor(1f);
        ps.Stop();
        int left = ps.particleCount;
        Assert.True(left > 0);
        RunFor(0.5f);
        Assert.True(ps.gameObject.activeSelf);
        Assert.True(ps.particleCount < left);
        RunFor(0.6f);
        Assert.False(ps.gameObject.activeSelf);
        Assert.False(ps.isPlaying);
    }

    [Fact]
    public void A_system_that_does_not_play_on_awake_waits_for_play()
    {
        var go = new GameObject("Explosion");
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.playOnAwake = false;
        ps.rateOverTime = 60f;
        ps.startLifetime = 5f;
        go.SetActive(true);
        RunFor(0.5f);
        Assert.Equal(0, ps.particleCount);
        ps.Play();
        RunFor(0.5f);
        Assert.InRange(ps.particleCount, 29, 30);
    }

    [Fact]
    public void Gravity_pulls_particles_down_as_a_fall_does()
    {
        var ps = Burst(5, 5f);
        ps.startSpeed = 0f;
        ps.gravityModifier = 1f;
        ps.transform.position = new Vector3(0f, 10f, 0f);
        RunFor(1f);
        float expected = 10f - 0.5f * ParticleSystem.Gravity * 1f * 1f;
        Assert.All(ps.particles.ToArray(), p => Assert.InRange(p.position.Y, expected - 0.15f, expected));
    }

    [Fact]
    public void Cone_particles_fly_within_the_cone_about_the_object_forward()
    {
        var ps = Burst(60, 5f);
        ps.shapeAngle = 20f;
        ps.startSpeed = 3f;
        ps.transform.localEulerAngles = new Vector3(0f, 90f, 0f); // forward is +X
        _host.Frame();
        float minCos = MathF.Cos(20f * MathUtil.Deg2Rad) - 1e-4f;
        Assert.All(ps.particles.ToArray(), p => Assert.True(Vector3.Dot(Vector3.Normalize(p.velocity), Vector3.UnitX) >= minCos));
    }

    [Fact]
    public void Local_particles_move_with_the_emitter_and_world_particles_stay_behind()
    {
        var world = Burst(10, 5f);
        world.startSpeed = 0f;
        var local = Burst(10, 5f);
        local.startSpeed = 0f;
        local.simulationSpace = ParticleSimulationSpace.Local;
        _host.Frame();
        world.transform.position = new Vector3(5f, 0f, 0f);
        local.transform.position = new Vector3(5f, 0f, 0f);
        _host.Frame();
        Assert.All(world.particles.ToArray(), p => Assert.Equal(0f, p.position.X, 4));
        // Local particles keep their place relative to the emitter, so in the world they moved along.
        Assert.All(local.particles.ToArray(), p => Assert.Equal(5f, local.transform.TransformPoint(p.position).X, 4));
    }

    [Fact]
    public void Size_and_colour_follow_their_curves_over_the_life()
    {
        var ps = Burst(3, 1f);
        ps.startSize = 2f;
        ps.startColor = ps.startColorAlt = new Color(1f, 0.5f, 0f, 1f);
        ps.sizeOverLifetime = new ParticleCurve((0f, 1f), (0.5f, 3f), (1f, 0f));
        ps.colorOverLifetime = new ParticleGradient(Color.White, Color.White.WithAlpha(0f));
        RunFor(0.25f);
        foreach (var p in ps.particles.ToArray())
        {
            float t = p.NormalizedAge;
            Assert.Equal(2f * (1f + 4f * t), p.size, 3);
            Assert.Equal(1f - t, p.color.a, 3);
            Assert.Equal(0.5f, p.color.g, 4);
        }
    }

    [Fact]
    public void Effects_do_not_use_the_game_random_source()
    {
        var ps = new GameObject("Fire").AddComponent<ParticleSystem>();
        ps.rateOverTime = 50f;
        ps.startSpeed = new ParticleRange(1f, 3f);
        RunFor(1f);
        Assert.True(ps.particleCount > 0);
        Assert.Equal(new GameRandom(12345).Range(0, 1_000_000), _world.Random.Range(0, 1_000_000));
    }

    [Fact]
    public void A_running_system_allocates_nothing_per_frame()
    {
        var fire = new GameObject("Fire").AddComponent<ParticleSystem>();
        fire.maxParticles = 300;
        fire.rateOverTime = 120f;
        fire.startLifetime = new ParticleRange(0.5f, 1.5f);
        fire.sizeOverLifetime = new ParticleCurve(1f, 0.2f);
        fire.colorOverLifetime = new ParticleGradient((0f, Color.White), (0.5f, Color.Red), (1f, Color.Clear));
        fire.bursts = new[] { new ParticleBurst(0.2f, 30) };
        fire.gravityModifier = -0.3f;
        fire.drag = 0.5f;
        var local = new GameObject("Smoke").AddComponent<ParticleSystem>();
        local.simulationSpace = ParticleSimulationSpace.Local;
        local.shape = ParticleShape.Sphere;
        local.rateOverTime = 40f;
        local.gravityModifier = 0.5f;
        RunFor(2f); // warm up: the arrays fill and every code path has run

        long before = GC.GetAllocatedBytesForCurrentThread();
        RunFor(3f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(fire.particleCount > 100);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Bad_settings_are_refused_with_exact_messages()
    {
        var ps = new GameObject("Blood").AddComponent<ParticleSystem>();
        Assert.StartsWith("Particle system 'Blood': duration must be above 0, got 0.", Assert.Throws<ArgumentOutOfRangeException>(() => ps.duration = 0f).Message);
        Assert.StartsWith("Particle system 'Blood': room for at least one particle is needed, got 0.", Assert.Throws<ArgumentOutOfRangeException>(() => ps.maxParticles = 0).Message);
        Assert.Equal("A particle range runs from its low bound up to its high bound; got 2 to 1.", Assert.Throws<ArgumentException>(() => new ParticleRange(2f, 1f)).Message);
        Assert.Equal("Particle gradient key 1 at 0.2 comes before key 0 at 0.5; keys go in order.",
            Assert.Throws<ArgumentException>(() => new ParticleGradient((0.5f, Color.White), (0.2f, Color.Black))).Message);
    }
}
