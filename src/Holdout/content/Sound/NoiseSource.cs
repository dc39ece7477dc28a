using System.Runtime.CompilerServices;

namespace Holdout.Content.Sound;

/// <summary>
/// Seeded noise so every build of the bank gives the same samples. White, pink and brown noise share
/// one generator; each sound owns its own source so adding a sound never changes another.
/// </summary>
public sealed class NoiseSource
{
    private ulong _state;
    private float _p0, _p1, _p2, _brown;

    public NoiseSource(uint seed)
    {
        // SplitMix-style scramble so nearby seeds do not give correlated streams.
        ulong z = seed + 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        _state = (z ^ (z >> 31)) | 1UL;
    }

    /// <summary>Uniform in [0, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next01()
    {
        _state ^= _state >> 12;
        _state ^= _state << 25;
        _state ^= _state >> 27;
        ulong r = _state * 2685821657736338717UL;
        return (r >> 40) * (1f / 16777216f);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Range(float min, float max) => min + (max - min) * Next01();

    /// <summary>Uniform white noise in [-1, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float White() => Next01() * 2f - 1f;

    /// <summary>Pink (-3 dB/octave) noise, roughly within [-1, 1]; warmer than white for tails and wind.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Pink()
    {
        float w = White();
        _p0 = 0.99765f * _p0 + w * 0.0990460f;
        _p1 = 0.96300f * _p1 + w * 0.2965164f;
        _p2 = 0.57000f * _p2 + w * 1.0526913f;
        return (_p0 + _p1 + _p2 + w * 0.1848f) * 0.13f;
    }

    /// <summary>Brown (-6 dB/octave) noise, roughly within [-1, 1]; the rumble under explosions.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Brown()
    {
        _brown = (_brown + 0.02f * White()) / 1.02f;
        return _brown * 3.5f;
    }
}
