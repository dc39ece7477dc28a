namespace Holdout.Engine.Audio;

/// <summary>
/// Building blocks for sounds made in code: a tone, noise and a fade envelope, all mono. The game's own
/// sound design combines them; these only make samples.
/// </summary>
public static class Synth
{
    /// <summary>
    /// A tone of constant pitch. For a seamless loop pick a frequency that fits a whole number of cycles into
    /// the duration; the tone then ends exactly where it begins.
    /// </summary>
    public static float[] Tone(Waveform wave, float frequency, float seconds, int sampleRate, float amplitude = 1f)
    {
        int frames = Frames(seconds, sampleRate);
        var s = new float[frames];
        for (int i = 0; i < frames; i++)
        {
            // Phase from the frame index, not accumulated, so it does not drift over long tones.
            double phase = (double)i * frequency / sampleRate;
            phase -= Math.Floor(phase);
            s[i] = amplitude * Wave(wave, (float)phase);
        }
        return s;
    }

    /// <summary>White noise in [-amplitude, amplitude], the same for the same seed.</summary>
    public static float[] Noise(float seconds, int sampleRate, int seed, float amplitude = 1f)
    {
        var rng = new Random(seed);
        var s = new float[Frames(seconds, sampleRate)];
        for (int i = 0; i < s.Length; i++) s[i] = amplitude * (float)(rng.NextDouble() * 2.0 - 1.0);
        return s;
    }

    /// <summary>
    /// Fades in over <paramref name="attack"/> seconds and out over the last <paramref name="release"/>
    /// seconds, in place, so a one-shot starts and ends at silence.
    /// </summary>
    public static float[] Envelope(float[] samples, int sampleRate, float attack, float release)
    {
        int a = Math.Min(samples.Length, (int)(attack * sampleRate));
        int r = Math.Min(samples.Length, (int)(release * sampleRate));
        for (int i = 0; i < a; i++) samples[i] *= i / (float)a;
        for (int i = 0; i < r; i++) samples[samples.Length - 1 - i] *= i / (float)r;
        return samples;
    }

    private static float Wave(Waveform wave, float phase) => wave switch
    {
        Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Saw => 2f * phase - 1f,
        _ => phase < 0.5f ? 4f * phase - 1f : 3f - 4f * phase,
    };

    private static int Frames(float seconds, int sampleRate)
    {
        if (!(seconds > 0f) || sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(seconds), "A sound lasts more than 0 seconds at a rate above 0.");
        return Math.Max(1, (int)MathF.Round(seconds * sampleRate));
    }
}
