using System.Diagnostics.CodeAnalysis;

namespace Holdout.Engine.Runtime;

/// <summary>
/// The game's one random source. Integer draws take [min, max); real draws take [min, max].
/// Seeded, so a test or a replay sees the same draws.
/// </summary>
public sealed class GameRandom
{
    private System.Random _rng;

    public GameRandom(int seed) { Reseed(seed); }

    [MemberNotNull(nameof(_rng))]
    public void Reseed(int seed) => _rng = new System.Random(seed);

    public int Range(int min, int max) => max <= min ? min : _rng.Next(min, max);

    public float Range(float min, float max)
    {
        if (max <= min) return min;
        // NextDouble is [0, 1); widen by one ulp step so the upper bound is reachable.
        double u = _rng.NextInt64(0, (1L << 53) + 1) / (double)(1L << 53);
        return (float)(min + (max - min) * u);
    }

    public float Value => Range(0f, 1f);

    /// <summary>The running world's random source.</summary>
    public static GameRandom Shared => World.Running.Random;
}
