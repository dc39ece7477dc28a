namespace Holdout.Engine.Audio;

/// <summary>
/// A sound as PCM samples in memory: mono, or stereo interleaved left then right, floats in [-1, 1], at its
/// own sample rate. Built in code; the mixer resamples it to the output rate as it plays.
/// </summary>
public sealed class AudioClip
{
    public const int MinSampleRate = 8000;
    public const int MaxSampleRate = 192000;

    private readonly float[] _samples;

    public AudioClip(string name, int sampleRate, int channels, float[] samples)
    {
        this.Name = string.IsNullOrEmpty(name) ? throw new ArgumentException("An audio clip needs a name.", nameof(name)) : name;
        if (sampleRate < MinSampleRate || sampleRate > MaxSampleRate)
            throw new ArgumentException($"Audio clip '{name}' has sample rate {sampleRate}; a clip plays at {MinSampleRate} to {MaxSampleRate} samples a second.", nameof(sampleRate));
        if (channels != 1 && channels != 2)
            throw new ArgumentException($"Audio clip '{name}' has {channels} channels; a clip is mono or stereo.", nameof(channels));
        ArgumentNullException.ThrowIfNull(samples);
        if (samples.Length == 0 || samples.Length % channels != 0)
            throw new ArgumentException($"Audio clip '{name}' has {samples.Length} samples, which is not a whole number of {(channels == 1 ? "mono" : "stereo")} frames above 0.", nameof(samples));
        for (int i = 0; i < samples.Length; i++)
            if (!float.IsFinite(samples[i]))
                throw new ArgumentException($"Audio clip '{name}': sample {i} is not a number.", nameof(samples));
        Frequency = sampleRate;
        this.Channels = channels;
        _samples = samples;
        FrameCount = samples.Length / channels;
    }

    public string Name { get; }

    /// <summary>Sample frames per second.</summary>
    public int Frequency { get; }

    public int Channels { get; }

    /// <summary>Sample frames (one value per channel each).</summary>
    public int FrameCount { get; }

    /// <summary>Seconds at the clip's own rate.</summary>
    public float Length => FrameCount / (float)Frequency;

    public float GetSample(int frame, int channel) => _samples[frame * Channels + channel];

    internal float[] Samples => _samples;

    public override string ToString() => $"{Name} ({Length:0.###} s, {(Channels == 1 ? "mono" : "stereo")}, {Frequency} Hz)";
}
