namespace Holdout.Engine.Particles;

/// <summary>
/// The particles' own random numbers (xorshift32). Effects must not draw from the game's random source, or a
/// blood splash would change which zombie spawns next; each system is seeded from its creation order, so a
/// replay still looks the same.
/// </summary>
public struct ParticleRandom
{
    private uint _state;

    public ParticleRandom(uint seed)
    {
        // Scramble the seed so neighbouring seeds start far apart; zero would stick at zero.
        seed ^= 0x9E3779B9u;
        seed *= 0x85EBCA6Bu;
        seed ^= seed >> 13;
        _state = seed == 0 ? 0x6D2B79F5u : seed;
    }

    /// <summary>Evenly in [0, 1].</summary>
    public float Value()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (1f / 16777215f);
    }

    public float Range(float min, float max) => min + (max - min) * Value();
}
