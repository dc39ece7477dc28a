using System.Runtime.CompilerServices;

namespace Holdout.Content.Sound;

/// <summary>
/// The sound designer's toolbox: oscillators, envelopes, sweeps, shapers and buffer operations. Phases are
/// in cycles (0 … 1), times in seconds, frequencies in hertz. Everything is a pure function of its inputs
/// so the bank comes out the same on every build.
/// </summary>
public static class SoundSynth
{
    public const float TwoPi = MathF.PI * 2f;

    public static int Samples(float seconds, int sampleRate) => Math.Max(1, (int)MathF.Round(seconds * sampleRate));

    /// <summary>Sample position of a moment in a clip; unlike a length it may be 0.</summary>
    public static int At(float seconds, int sampleRate) => Math.Max(0, (int)MathF.Round(seconds * sampleRate));

    public static float[] Buffer(float seconds, int sampleRate) => new float[Samples(seconds, sampleRate)];

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Frac(float x) => x - MathF.Floor(x);

    /// <summary>Keeps an advancing phase in [0, 1) so long notes do not lose float precision.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Wrap(float phase) => phase >= 1f ? phase - MathF.Floor(phase) : phase;

    public static float MidiToHz(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    public static float Semitones(float semis) => MathF.Pow(2f, semis / 12f);

    // ---- oscillators (phase in cycles) ----

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sine(float phase) => MathF.Sin(TwoPi * phase);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Saw(float phase) => 2f * Frac(phase) - 1f;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Square(float phase, float duty = 0.5f) => Frac(phase) < duty ? 1f : -1f;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Triangle(float phase)
    {
        // In step with the sine (rising through 0 at phase 0), so the two can be blended.
        float p = Frac(phase + 0.25f);
        return 1f - 4f * MathF.Abs(p - 0.5f);
    }

    /// <summary>Saw with its step smoothed (poly-BLEP) so pitched leads and pads do not alias.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float SawBlep(float phase, float phaseStep)
    {
        float p = Frac(phase);
        return 2f * p - 1f - PolyBlep(p, phaseStep);
    }

    /// <summary>Band-limited pulse; <paramref name="duty"/> 0.5 gives a square.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float SquareBlep(float phase, float phaseStep, float duty = 0.5f)
    {
        float p = Frac(phase);
        float v = p < duty ? 1f : -1f;
        v += PolyBlep(p, phaseStep);
        v -= PolyBlep(Frac(p + 1f - duty), phaseStep);
        return v;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float PolyBlep(float t, float dt)
    {
        if (dt <= 0f) return 0f;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }

    // ---- envelopes ----

    /// <summary>Attack, decay to sustain, hold while the gate is open, then release. Zero before 0.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Adsr(float t, float attack, float decay, float sustain, float release, float gate)
    {
        if (t < 0f) return 0f;
        if (t <= gate) return AdsrHeld(t, attack, decay, sustain);
        float r = (t - gate) / MathF.Max(release, 1e-5f);
        return r >= 1f ? 0f : AdsrHeld(gate, attack, decay, sustain) * (1f - r) * (1f - r);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float AdsrHeld(float t, float attack, float decay, float sustain)
    {
        if (t < attack) return t / attack;
        if (t < attack + decay) return 1f - (1f - sustain) * ((t - attack) / decay);
        return sustain;
    }

    /// <summary>Per-sample multiplier of an exponential decay with time constant tau: env *= factor.</summary>
    public static float DecayFactor(float tau, int sampleRate) => MathF.Exp(-1f / (MathF.Max(tau, 1e-6f) * sampleRate));

    /// <summary>Per-sample multiplier that takes a value from one level to another over a duration.</summary>
    public static float GlideFactor(float from, float to, float seconds, int sampleRate) => MathF.Pow(to / from, 1f / MathF.Max(1f, seconds * sampleRate));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float ExpDecay(float t, float tau) => t < 0f ? 0f : MathF.Exp(-t / tau);

    /// <summary>Linear rise over <paramref name="attack"/>, then exponential fall with time constant tau.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float AttackDecay(float t, float attack, float tau)
    {
        if (t < 0f) return 0f;
        if (t < attack) return t / attack;
        return MathF.Exp(-(t - attack) / tau);
    }

    /// <summary>A smooth bump: 0 at the ends, 1 at <paramref name="peakAt"/> (0 … 1 of the length).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Hump(float t, float length, float peakAt)
    {
        if (t <= 0f || t >= length) return 0f;
        float x = t / length;
        float s = x < peakAt ? x / peakAt : (1f - x) / (1f - peakAt);
        return s * s * (3f - 2f * s);
    }

    // ---- sweeps ----

    /// <summary>Exponential glide from one frequency to another over a duration, then held.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float ExpSweep(float t, float duration, float from, float to)
    {
        float x = Math.Clamp(t / duration, 0f, 1f);
        return from * MathF.Pow(to / from, x);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float LinSweep(float t, float duration, float from, float to)
    {
        float x = Math.Clamp(t / duration, 0f, 1f);
        return from + (to - from) * x;
    }

    // ---- shaping ----

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float SoftClip(float x) => MathF.Tanh(x);

    /// <summary>Tanh drive normalised so a full-scale input stays full scale.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Drive(float x, float drive) => drive <= 0.01f ? x : MathF.Tanh(x * drive) / MathF.Tanh(drive);

    /// <summary>Asymmetric tube-ish saturation: adds even harmonics, used on the explosion body.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Saturate(float x, float drive)
    {
        float y = MathF.Tanh(x * drive + 0.2f) - MathF.Tanh(0.2f);
        return y / MathF.Tanh(drive);
    }

    // ---- buffers ----

    /// <summary>Mixes a source into a looping buffer; whatever runs past the end lands at the start.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void MixIntoLoop(float[] loop, float[] source, int offset, float gain)
    {
        int n = loop.Length;
        int j = ((offset % n) + n) % n;
        for (int i = 0; i < source.Length; i++)
        {
            loop[j] += source[i] * gain;
            if (++j == n) j = 0;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Scale(float[] buffer, float gain)
    {
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= gain;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Peak(float[] buffer)
    {
        float p = 0f;
        foreach (float s in buffer) p = MathF.Max(p, MathF.Abs(s));
        return p;
    }

    /// <summary>Scales so the loudest sample sits at <paramref name="peak"/>. Silence stays silent.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Normalize(float[] buffer, float peak)
    {
        float p = Peak(buffer);
        if (p > 1e-9f) Scale(buffer, peak / p);
    }

    /// <summary>Removes DC and sub-audible drift, which would otherwise thump when a clip starts or stops.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void RemoveDc(float[] buffer, int sampleRate, float cutoffHz = 12f)
    {
        float r = MathF.Exp(-2f * MathF.PI * cutoffHz / sampleRate);
        float x1 = 0f, y1 = 0f;
        for (int i = 0; i < buffer.Length; i++)
        {
            float x = buffer[i];
            float y = x - x1 + r * y1;
            x1 = x;
            y1 = y;
            buffer[i] = y;
        }
    }

    /// <summary>DC removal for a loop: the filter runs over the loop's last second first, so its state wraps around.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void RemoveDcLoop(float[] buffer, int sampleRate, float cutoffHz = 12f)
    {
        float r = MathF.Exp(-2f * MathF.PI * cutoffHz / sampleRate);
        int warmup = Math.Min(buffer.Length, sampleRate);
        int from = buffer.Length - warmup;
        float x1 = buffer[from], y1 = 0f;
        for (int i = from; i < buffer.Length; i++)
        {
            float x = buffer[i];
            y1 = x - x1 + r * y1;
            x1 = x;
        }
        for (int i = 0; i < buffer.Length; i++)
        {
            float x = buffer[i];
            float y = x - x1 + r * y1;
            x1 = x;
            y1 = y;
            buffer[i] = y;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void FadeIn(float[] buffer, int samples)
    {
        int n = Math.Min(samples, buffer.Length);
        for (int i = 0; i < n; i++) buffer[i] *= i / (float)n;
    }

    /// <summary>Raised-cosine fade to exact silence at the last sample.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void FadeOut(float[] buffer, int samples)
    {
        int n = Math.Min(samples, buffer.Length);
        int start = buffer.Length - n;
        for (int i = 0; i < n; i++)
        {
            float x = (i + 1) / (float)n;
            buffer[start + i] *= 0.5f + 0.5f * MathF.Cos(MathF.PI * x);
        }
    }

    /// <summary>
    /// Feedback echo in place, each repeat darker than the last (a one-pole in the loop). The buffer must
    /// already be long enough to hold the repeats.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void CombEcho(float[] buffer, int sampleRate, float delaySeconds, float feedback, float wet, float darkenHz = 3000f)
    {
        int d = Math.Max(1, Samples(delaySeconds, sampleRate));
        var line = new float[d];
        var tone = new OnePoleFilter(sampleRate, darkenHz);
        int p = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            float delayed = line[p];
            float dry = buffer[i];
            line[p] = tone.Lowpass(dry + delayed * feedback);
            buffer[i] = dry + wet * delayed;
            if (++p == d) p = 0;
        }
    }

    /// <summary>Feedback echo for a loop: the loop's closing seconds prime the delay line, so the echoes wrap around.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void CombEchoLoop(float[] buffer, int sampleRate, float delaySeconds, float feedback, float wet, float darkenHz = 3000f)
    {
        int d = Math.Max(1, Samples(delaySeconds, sampleRate));
        var line = new float[d];
        var tone = new OnePoleFilter(sampleRate, darkenHz);
        // Enough repeats for the echo to fall about 100 dB.
        int rounds = (int)MathF.Ceiling(MathF.Log(1e-5f) / MathF.Log(Math.Clamp(feedback, 0.01f, 0.99f)));
        int warmup = Math.Min(buffer.Length, d * (rounds + 1));
        int p = 0;
        for (int i = buffer.Length - warmup; i < buffer.Length; i++)
        {
            line[p] = tone.Lowpass(buffer[i] + line[p] * feedback);
            if (++p == d) p = 0;
        }
        for (int i = 0; i < buffer.Length; i++)
        {
            float delayed = line[p];
            float dry = buffer[i];
            line[p] = tone.Lowpass(dry + delayed * feedback);
            buffer[i] = dry + wet * delayed;
            if (++p == d) p = 0;
        }
    }

    /// <summary>Drops the trailing stretch quieter than <paramref name="floor"/> of the peak, keeping a short margin.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] TrimTail(float[] buffer, float floor, int marginSamples)
    {
        float limit = Peak(buffer) * floor;
        int last = buffer.Length - 1;
        while (last > 0 && MathF.Abs(buffer[last]) < limit) last--;
        int length = Math.Min(buffer.Length, last + 1 + marginSamples);
        return length == buffer.Length ? buffer : buffer[..length];
    }
}
