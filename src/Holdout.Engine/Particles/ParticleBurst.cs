namespace Holdout.Engine.Particles;

/// <summary>A number of particles emitted at once, at a time into each cycle of the system.</summary>
public readonly struct ParticleBurst
{
    public ParticleBurst(float time, int count)
    {
        if (time < 0f || float.IsNaN(time)) throw new ArgumentOutOfRangeException(nameof(time), $"A particle burst's time must be 0 or more, got {time}.");
        if (count < 0) throw new ArgumentOutOfRangeException(nameof(count), $"A particle burst's count must be 0 or more, got {count}.");
        this.Time = time;
        this.Count = count;
    }

    public readonly float Time;
    public readonly int Count;
}
