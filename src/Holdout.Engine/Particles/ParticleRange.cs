/*
 * Holds an ordered pair of bounds that does not change after construction; it draws nothing
 * itself, as ParticleSystem passes a random fraction to Lerp for each new particle.
 */
namespace Holdout.Engine.Particles;

/// <summary>A value drawn anew for each particle, evenly between two bounds (both included).</summary>
public readonly struct ParticleRange
{
    public ParticleRange(float value) : this(value, value) { }

    public ParticleRange(float min, float max)
    {
        // Equal bounds pass and give a constant. NaN needs its own tests because max < min is
        // false for it.
        if (float.IsNaN(min) || float.IsNaN(max) || max < min)
            throw new ArgumentException($"A particle range runs from its low bound up to its high bound; got {min} to {max}.");
        this.Min = min;
        this.Max = max;
    }

    public readonly float Min;
    public readonly float Max;

    public float Lerp(float t) => Min + (Max - Min) * t;

    public static implicit operator ParticleRange(float value) => new(value);

    public override string ToString() => Min == Max ? $"{Min}" : $"{Min}..{Max}";
}
