using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Particles;

/// <summary>
/// A particle effect: bursts and a steady rate of particles, each with its own lifetime, speed, size and colour
/// drawn from ranges, falling with gravity and slowed by drag, coloured and sized over its life.
/// A cycle lasts <see cref="duration"/> seconds and repeats when looping; a one-shot system stops emitting at the
/// end of its cycle and, once its last particle has died, stops playing and applies its stop action (a blood
/// splash destroys itself). Particles live in a fixed array sized by <see cref="maxParticles"/>: a running system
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
    public float duration
    {
        get => _duration;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), $"Particle system '{name}': duration must be above 0, got {value}.");
            _duration = value;
        }
    }

    public bool loop = true;

    /// <summary>Starts playing whenever the object becomes active.</summary>
    public bool playOnAwake = true;

    public ParticleRange startLifetime = 1f;
    public ParticleRange startSpeed = 2f;
    public ParticleRange startSize = 0.2f;

    /// <summary>Initial spin and spin rate, in degrees and degrees per second.</summary>
    public ParticleRange startRotation = 0f;
    public ParticleRange angularVelocity = 0f;

    /// <summary>Each particle's colour is drawn between these two.</summary>
    public Color startColor = Color.White;
    public Color startColorAlt = Color.White;

    /// <summary>Multiple of <see cref="Gravity"/> pulling particles down; negative lifts them (smoke, fire).</summary>
    public float gravityModifier;

    /// <summary>Fraction of speed lost per second.</summary>
    public float drag;

    public ParticleSimulationSpace simulationSpace = ParticleSimulationSpace.World;
    public ParticleStopAction stopAction = ParticleStopAction.None;

    /// <summary>Particles per second while emitting.</summary>
    public float rateOverTime = 10f;

    /// <summary>Emissions at fixed times into each cycle.</summary>
    public ParticleBurst[] bursts = Array.Empty<ParticleBurst>();

    public ParticleShape shape = ParticleShape.Cone;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float shapeAngle = 25f;

    /// <summary>Radius of the sphere, hemisphere or cone's base that particles are born within.</summary>
    public float shapeRadius;

    /// <summary>Multiplies the start colour over the life; null keeps it.</summary>
    public ParticleGradient colorOverLifetime;

    /// <summary>Multiplies the start size over the life; null keeps it.</summary>
    public ParticleCurve sizeOverLifetime;

    public ParticleRenderMode renderMode = ParticleRenderMode.Billboard;
    public ParticleBlendMode blendMode = ParticleBlendMode.Alpha;

    /// <summary>Capacity of the particle array. Changing it makes a new array and drops the live particles.</summary>
    public int maxParticles
    {
        get => _particles.Length;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), $"Particle system '{name}': room for at least one particle is needed, got {value}.");
            if (value == _particles.Length) return;
            _particles = new Particle[value];
            _count = 0;
        }
    }

    /// <summary>Between Play and the moment the system has stopped emitting and its last particle has died.</summary>
    public bool isPlaying => _playing;
    public bool isEmitting => _emitting;
    public int particleCount => _count;

    /// <summary>Seconds into the current cycle.</summary>
    public float time => _time;

    /// <summary>The live particles, in simulation space (see <see cref="simulationSpace"/>).</summary>
    public ReadOnlySpan<Particle> particles => new(_particles, 0, _count);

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
        var position = transform.position;
        var rotation = transform.rotation;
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

    protected override void Update() => Simulate(gameObject.World.Clock.DeltaTime);

    protected override void OnEnable()
    {
        RenderRegistry.For(gameObject.World).Add(this);
        if (playOnAwake) Play();
    }

    protected override void OnDisable()
    {
        RenderRegistry.For(gameObject.World).Remove(this);
        _playing = false;
        _emitting = false;
        _count = 0;
    }

    private void AdvanceEmission(float dt)
    {
        var position = transform.position;
        var rotation = transform.rotation;
        float remaining = dt;
        // A long frame may cross several cycle ends; a bounded loop keeps a huge step from spinning forever.
        for (int guard = 0; guard < 64 && remaining > 0f && _emitting; guard++)
        {
            float from = _time;
            float step = MathF.Min(remaining, _duration - from);
            float to = from + step;
            bool cycleEnds = to >= _duration - 1e-6f;
            // Bursts fire in [from, to); the end of a cycle includes its last instant.
            for (int b = 0; b < bursts.Length; b++)
            {
                float t = bursts[b].time;
                if (t >= from && (t < to || (cycleEnds && t <= _duration))) EmitAt(bursts[b].count, position, rotation);
            }
            _emitDebt += rateOverTime * step;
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
                if (loop) _time = 0f;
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
        var gravity = new Vector3(0f, -Gravity * gravityModifier, 0f);
        if (simulationSpace == ParticleSimulationSpace.Local && gravityModifier != 0f)
            gravity = Vector3.Transform(gravity, Quaternion.Conjugate(transform.rotation));
        float keep = MathF.Max(0f, 1f - drag * dt);
        for (int i = _count - 1; i >= 0; i--)
        {
            ref var p = ref _particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                // Order does not matter for drawing, so the last particle fills the gap.
                p = _particles[--_count];
                continue;
            }
            p.velocity = (p.velocity + gravity * dt) * keep;
            p.position += p.velocity * dt;
            p.rotation += p.angularVelocity * dt;
            ApplyLifetimeCurves(ref p);
        }
    }

    private void ApplyLifetimeCurves(ref Particle p)
    {
        float t = p.NormalizedAge;
        p.size = sizeOverLifetime != null ? p.startSize * sizeOverLifetime.Evaluate(t) : p.startSize;
        p.color = colorOverLifetime != null ? p.startColor * colorOverLifetime.Evaluate(t) : p.startColor;
    }

    private void Spawn(Vector3 emitterPosition, Quaternion emitterRotation)
    {
        ref var p = ref _particles[_count++];
        Vector3 dir, pos;
        switch (shape)
        {
            case ParticleShape.Sphere:
            case ParticleShape.Hemisphere:
                dir = RandomUnitVector();
                if (shape == ParticleShape.Hemisphere && dir.Z < 0f) dir.Z = -dir.Z;
                pos = dir * (shapeRadius * MathF.Cbrt(_random.Value()));
                break;
            default:
            {
                // Directions spread evenly over the cone's cap, not bunched at its axis.
                float cosMax = MathF.Cos(Math.Clamp(shapeAngle, 0f, 180f) * MathUtil.Deg2Rad);
                float cos = 1f - _random.Value() * (1f - cosMax);
                float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
                float phi = _random.Value() * 2f * MathF.PI;
                dir = new Vector3(sin * MathF.Cos(phi), sin * MathF.Sin(phi), cos);
                float r = shapeRadius * MathF.Sqrt(_random.Value());
                float psi = _random.Value() * 2f * MathF.PI;
                pos = new Vector3(r * MathF.Cos(psi), r * MathF.Sin(psi), 0f);
                break;
            }
        }
        float speed = startSpeed.Lerp(_random.Value());
        if (simulationSpace == ParticleSimulationSpace.World)
        {
            pos = emitterPosition + Vector3.Transform(pos, emitterRotation);
            dir = Vector3.Transform(dir, emitterRotation);
        }
        p.position = pos;
        p.velocity = dir * speed;
        p.age = 0f;
        p.lifetime = MathF.Max(1e-3f, startLifetime.Lerp(_random.Value()));
        p.startSize = startSize.Lerp(_random.Value());
        p.startColor = Color.Lerp(startColor, startColorAlt, _random.Value());
        p.rotation = startRotation.Lerp(_random.Value());
        p.angularVelocity = angularVelocity.Lerp(_random.Value());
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
        switch (stopAction)
        {
            case ParticleStopAction.Disable: gameObject.SetActive(false); break;
            case ParticleStopAction.Destroy: GameObject.Destroy(gameObject); break;
        }
    }
}
