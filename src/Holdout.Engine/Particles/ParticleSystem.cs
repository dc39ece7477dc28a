using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Particles;

/// <summary>
/// A particle effect: bursts and a steady rate of particles, each with its own lifetime, speed, size and colour
/// drawn from ranges, falling with gravity and slowed by drag, coloured and sized over its life.
/// A cycle lasts <see cref="Duration"/> seconds and repeats when looping; a one-shot system stops emitting at the
/// end of its cycle and, once its last particle has died, stops playing and applies its stop action (a blood
/// splash destroys itself). Particles live in a fixed array sized by <see cref="MaxParticles"/>: a running system
/// allocates nothing, and emission beyond the capacity is dropped. Simulated on game time in Update.
/// </summary>
public sealed class ParticleSystem : Component
{
    /// <summary>Acceleration of falling particles at a gravity modifier of 1, in units per second squared.</summary>
    public const float Gravity = 9.81f;

    private Particle[] _particles = new Particle[100];
    private int _count;
    private bool _playing;
    private bool _emitting;
    private float _time;
    private float _emitDebt;
    private float _duration = 1f;
    private ParticleRandom _random;
    private bool _seeded;

    /// <summary>Length of one emission cycle in seconds.</summary>
    public float Duration
    {
        get => _duration;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), $"Particle system '{Name}': duration must be above 0, got {value}.");
            _duration = value;
        }
    }

    public bool Loop { get; set; } = true;

    /// <summary>Starts playing whenever the object becomes active.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public ParticleRange StartLifetime { get; set; } = 1f;
    public ParticleRange StartSpeed { get; set; } = 2f;
    public ParticleRange StartSize { get; set; } = 0.2f;

    /// <summary>Initial spin and spin rate, in degrees and degrees per second.</summary>
    public ParticleRange StartRotation { get; set; } = 0f;
    public ParticleRange AngularVelocity { get; set; } = 0f;

    /// <summary>Each particle's colour is drawn between these two.</summary>
    public Color StartColor { get; set; } = Color.White;
    public Color StartColorAlt { get; set; } = Color.White;

    /// <summary>Multiple of <see cref="Gravity"/> pulling particles down; negative lifts them (smoke, fire).</summary>
    public float GravityModifier { get; set; }

    /// <summary>Fraction of speed lost per second.</summary>
    public float Drag { get; set; }

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.World;
    public ParticleStopAction StopAction { get; set; } = ParticleStopAction.None;

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    /// <summary>Emissions at fixed times into each cycle.</summary>
    public ParticleBurst[] Bursts { get; set; } = Array.Empty<ParticleBurst>();

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ShapeAngle { get; set; } = 25f;

    /// <summary>Radius of the sphere, hemisphere or cone's base that particles are born within.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Multiplies the start colour over the life; null keeps it.</summary>
    public ParticleGradient? ColorOverLifetime { get; set; }

    /// <summary>Multiplies the start size over the life; null keeps it.</summary>
    public ParticleCurve? SizeOverLifetime { get; set; }

    public ParticleRenderMode RenderMode { get; set; } = ParticleRenderMode.Billboard;
    public ParticleBlendMode BlendMode { get; set; } = ParticleBlendMode.Alpha;

    /// <summary>Capacity of the particle array. Changing it makes a new array and drops the live particles.</summary>
    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), $"Particle system '{Name}': room for at least one particle is needed, got {value}.");
            if (value == _particles.Length) return;
            _particles = new Particle[value];
            _count = 0;
        }
    }

    /// <summary>Between Play and the moment the system has stopped emitting and its last particle has died.</summary>
    public bool IsPlaying => _playing;
    public bool IsEmitting => _emitting;
    public int ParticleCount => _count;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _time;

    /// <summary>The live particles, in simulation space (see <see cref="SimulationSpace"/>).</summary>
    public ReadOnlySpan<Particle> Particles => new(_particles, 0, _count);

    public bool IsAlive() => _playing || _count > 0;

    /// <summary>Starts a fresh cycle of emission; a system already emitting carries on.</summary>
    public void Play()
    {
        if (_playing && _emitting) return;
        _playing = true;
        _emitting = true;
        _time = 0f;
        _emitDebt = 0f;
    }

    /// <summary>Stops emitting; the live particles finish their lives unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        if (clear) _count = 0;
    }

    public void Clear() => _count = 0;

    /// <summary>Emits particles at once, playing or not, as far as there is room.</summary>
    public void Emit(int count)
    {
        if (count <= 0) return;
        EnsureSeeded();
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        for (int i = 0; i < count && _count < _particles.Length; i++) Spawn(position, rotation);
    }

    /// <summary>Advances emission and every particle by dt seconds.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f || float.IsNaN(dt)) return;
        if (!_playing && _count == 0) return;
        if (_emitting) AdvanceEmission(dt);
        AdvanceParticles(dt);
        if (_playing && !_emitting && _count == 0)
        {
            _playing = false;
            Finish();
        }
    }

    protected override void Update() => Simulate(GameObject.World.Clock.DeltaTime);

    protected override void OnEnable()
    {
        RenderRegistry.For(GameObject.World).Add(this);
        if (PlayOnAwake) Play();
    }

    protected override void OnDisable()
    {
        RenderRegistry.For(GameObject.World).Remove(this);
        _playing = false;
        _emitting = false;
        _count = 0;
    }

    private void AdvanceEmission(float dt)
    {
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        float remaining = dt;
        // A long frame may cross several cycle ends; a bounded loop keeps a huge step from spinning forever.
        for (int guard = 0; guard < 64 && remaining > 0f && _emitting; guard++)
        {
            float from = _time;
            float step = MathF.Min(remaining, _duration - from);
            float to = from + step;
            bool cycleEnds = to >= _duration - 1e-6f;
            // Bursts fire in [from, to); the end of a cycle includes its last instant.
            for (int b = 0; b < Bursts.Length; b++)
            {
                float t = Bursts[b].Time;
                if (t >= from && (t < to || (cycleEnds && t <= _duration))) EmitAt(Bursts[b].Count, position, rotation);
            }
            _emitDebt += RateOverTime * step;
            if (_emitDebt >= 1f)
            {
                int n = (int)_emitDebt;
                _emitDebt -= n;
                EmitAt(n, position, rotation);
            }
            remaining -= step;
            _time = to;
            if (cycleEnds)
            {
                if (Loop) _time = 0f;
                else
                {
                    _time = _duration;
                    _emitting = false;
                }
            }
        }
    }

    private void EmitAt(int count, Vector3 position, Quaternion rotation)
    {
        EnsureSeeded();
        for (int i = 0; i < count && _count < _particles.Length; i++) Spawn(position, rotation);
    }

    private void AdvanceParticles(float dt)
    {
        var gravity = new Vector3(0f, -Gravity * GravityModifier, 0f);
        if (SimulationSpace == ParticleSimulationSpace.Local && GravityModifier != 0f)
            gravity = Vector3.Transform(gravity, Quaternion.Conjugate(Transform.Rotation));
        float keep = MathF.Max(0f, 1f - Drag * dt);
        for (int i = _count - 1; i >= 0; i--)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Order does not matter for drawing, so the last particle fills the gap.
                p = _particles[--_count];
                continue;
            }
            p.Velocity = (p.Velocity + gravity * dt) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            ApplyLifetimeCurves(ref p);
        }
    }

    private void ApplyLifetimeCurves(ref Particle p)
    {
        float t = p.NormalizedAge;
        p.Size = SizeOverLifetime != null ? p.StartSize * SizeOverLifetime.Evaluate(t) : p.StartSize;
        p.Color = ColorOverLifetime != null ? p.StartColor * ColorOverLifetime.Evaluate(t) : p.StartColor;
    }

    private void Spawn(Vector3 emitterPosition, Quaternion emitterRotation)
    {
        ref var p = ref _particles[_count++];
        Vector3 dir, pos;
        switch (Shape)
        {
            case ParticleShape.Sphere:
            case ParticleShape.Hemisphere:
                dir = RandomUnitVector();
                if (Shape == ParticleShape.Hemisphere && dir.Z < 0f) dir.Z = -dir.Z;
                pos = dir * (ShapeRadius * MathF.Cbrt(_random.Value()));
                break;
            default:
            {
                // Directions spread evenly over the cone's cap, not bunched at its axis.
                float cosMax = MathF.Cos(Math.Clamp(ShapeAngle, 0f, 180f) * MathUtil.Deg2Rad);
                float cos = 1f - _random.Value() * (1f - cosMax);
                float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
                float phi = _random.Value() * 2f * MathF.PI;
                dir = new Vector3(sin * MathF.Cos(phi), sin * MathF.Sin(phi), cos);
                float r = ShapeRadius * MathF.Sqrt(_random.Value());
                float psi = _random.Value() * 2f * MathF.PI;
                pos = new Vector3(r * MathF.Cos(psi), r * MathF.Sin(psi), 0f);
                break;
            }
        }
        float speed = StartSpeed.Lerp(_random.Value());
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            pos = emitterPosition + Vector3.Transform(pos, emitterRotation);
            dir = Vector3.Transform(dir, emitterRotation);
        }
        p.Position = pos;
        p.Velocity = dir * speed;
        p.Age = 0f;
        p.Lifetime = MathF.Max(1e-3f, StartLifetime.Lerp(_random.Value()));
        p.StartSize = StartSize.Lerp(_random.Value());
        p.StartColor = Color.Lerp(StartColor, StartColorAlt, _random.Value());
        p.Rotation = StartRotation.Lerp(_random.Value());
        p.AngularVelocity = AngularVelocity.Lerp(_random.Value());
        ApplyLifetimeCurves(ref p);
    }

    private Vector3 RandomUnitVector()
    {
        float z = _random.Value() * 2f - 1f;
        float phi = _random.Value() * 2f * MathF.PI;
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), z);
    }

    private void EnsureSeeded()
    {
        if (_seeded) return;
        _random = new ParticleRandom((uint)CreationOrder);
        _seeded = true;
    }

    private void Finish()
    {
        switch (StopAction)
        {
            case ParticleStopAction.Disable: GameObject.SetActive(false); break;
            case ParticleStopAction.Destroy: GameObject.Destroy(GameObject); break;
        }
    }
}
