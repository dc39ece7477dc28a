using System.Runtime.CompilerServices;
using static Holdout.Content.Sound.SoundSynth;

namespace Holdout.Content.Sound;

/// <summary>
/// Pitched voices for the jingles, the interface and the menu music. Each adds one note into a buffer at
/// a sample offset; with <c>loop</c> set, a note that rings past the end carries on at the start, which is
/// how the music loop stays seamless.
/// </summary>
public static class Instruments
{
    /// <summary>FM bell: bright strike, inharmonic shimmer that mellows as it rings.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Bell(float[] buffer, int sr, int start, float hz, float length, float gain, bool loop = false, float ratio = 3.5f)
    {
        int n = Samples(length, sr);
        float pc = 0f, pm = 0f, p2 = 0f;
        float tau = length * 0.28f;
        float sc = hz / sr, sm = hz * ratio / sr, s2 = hz * 2.01f / sr;
        // High bells get a gentler strike so their sidebands stay below the Nyquist limit.
        float index = 2.2f * MathF.Min(1f, 2000f / hz), indexK = DecayFactor(tau * 0.5f, sr);
        float partial = 0.25f, partialK = DecayFactor(tau * 0.4f, sr);
        int attack = Samples(0.002f, sr);
        float amp = 1f, ampK = DecayFactor(tau, sr);
        for (int i = 0; i < n; i++)
        {
            pm = Wrap(pm + sm);
            pc = Wrap(pc + sc);
            p2 = Wrap(p2 + s2);
            float v = MathF.Sin(TwoPi * pc + (index + 0.2f) * MathF.Sin(TwoPi * pm)) + partial * MathF.Sin(TwoPi * p2);
            index *= indexK;
            partial *= partialK;
            float env;
            if (i < attack) env = i / (float)attack;
            else
            {
                env = amp;
                amp *= ampK;
            }
            if (!Write(buffer, start + i, v * env * gain * Tail(i, n, sr), loop)) return;
        }
    }

    /// <summary>Plucked synth string: a saw whose lowpass closes quickly; the music's melody voice.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Pluck(float[] buffer, int sr, int start, float hz, float length, float gain, float brightness = 6f, bool loop = false)
    {
        int n = Samples(length, sr);
        var lp = new StateVariableFilter(sr, hz * brightness, 0.9f);
        float p1 = 0f, p2 = 0.3f, step = hz / sr;
        float bright = brightness, brightK = DecayFactor(0.12f, sr);
        int attack = Samples(0.003f, sr);
        float amp = 1f, ampK = DecayFactor(length * 0.3f, sr);
        for (int i = 0; i < n; i++)
        {
            if ((i & 15) == 0) lp.Set(hz * (1.5f + bright), 0.9f);
            bright *= brightK;
            p1 = Wrap(p1 + step);
            p2 = Wrap(p2 + step * 1.004f);
            float osc = 0.6f * SawBlep(p1, step) + 0.4f * SquareBlep(p2, step * 1.004f, 0.3f);
            float env;
            if (i < attack) env = i / (float)attack;
            else
            {
                env = amp;
                amp *= ampK;
            }
            if (!Write(buffer, start + i, lp.Lowpass(osc) * env * gain * Tail(i, n, sr), loop)) return;
        }
    }

    /// <summary>Brass section: detuned saws, a filter that blooms open, vibrato that arrives late.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Brass(float[] buffer, int sr, int start, float hz, float length, float gain, bool loop = false, float scoopSemis = -1.5f)
    {
        float release = 0.18f;
        int n = Samples(length + release, sr);
        var lp = new StateVariableFilter(sr, hz * 2f, 0.8f);
        float a = 0f, b = 0.33f, c = 0.66f, step = hz / sr, env = 0f;
        for (int i = 0; i < n; i++)
        {
            // Pitch and filter move at control rate: slow gestures do not need per-sample maths.
            if ((i & 15) == 0)
            {
                float t = i / (float)sr;
                float scoop = scoopSemis * MathF.Exp(-t / 0.04f);
                float vib = 0.12f * MathF.Sin(TwoPi * 5.2f * t) * Math.Clamp((t - 0.2f) / 0.3f, 0f, 1f);
                step = hz * Semitones(scoop + vib) / sr;
                env = Adsr(t, 0.035f, 0.12f, 0.8f, release, length);
                lp.Set(hz * (1.5f + 6f * env), 0.8f);
            }
            a = Wrap(a + step);
            b = Wrap(b + step * 1.006f);
            c = Wrap(c + step * 0.995f);
            float osc = (SawBlep(a, step) + SawBlep(b, step * 1.006f) + SawBlep(c, step * 0.995f)) / 3f;
            if (!Write(buffer, start + i, Drive(lp.Lowpass(osc), 1.5f) * env * gain * Tail(i, n, sr), loop)) return;
        }
    }

    /// <summary>
    /// Dark synth pad for a whole chord: two detuned saws per note and a sub sine, through one lowpass whose
    /// cutoff breathes slowly. Long attack and release so chords melt into each other.
    /// </summary>
    public static void Pad(float[] buffer, int sr, int start, ReadOnlySpan<float> notesHz, float length, float gain,
        bool loop = false, float attack = 0.9f, float release = 1.6f)
    {
        int n = Samples(length + release, sr);
        int voices = notesHz.Length;
        Span<float> pa = stackalloc float[voices];
        Span<float> pb = stackalloc float[voices];
        for (int v = 0; v < voices; v++)
        {
            pa[v] = v * 0.17f;
            pb[v] = v * 0.41f + 0.5f;
        }
        float sub = 0f, lowest = notesHz[0];
        for (int v = 1; v < voices; v++) lowest = MathF.Min(lowest, notesHz[v]);
        var lp = new StateVariableFilter(sr, 800f, 1.1f);
        float level = gain / MathF.Sqrt(voices);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)sr;
            if ((i & 31) == 0) lp.Set(700f + 550f * (0.5f + 0.5f * MathF.Sin(TwoPi * 0.21f * t - 1.2f)), 1.1f);
            float osc = 0f;
            for (int v = 0; v < voices; v++)
            {
                float sa = notesHz[v] * 1.0041f / sr, sb = notesHz[v] * 0.9959f / sr;
                pa[v] = Wrap(pa[v] + sa);
                pb[v] = Wrap(pb[v] + sb);
                osc += SawBlep(pa[v], sa) + SawBlep(pb[v], sb);
            }
            sub = Wrap(sub + lowest * 0.5f / sr);
            float env = Adsr(t, attack, 0.6f, 0.75f, release, length);
            float v0 = lp.Lowpass(osc * 0.5f) + 0.35f * MathF.Sin(TwoPi * sub);
            if (!Write(buffer, start + i, v0 * env * level, loop)) return;
        }
    }

    /// <summary>Pulsing synth bass: saw over a square sub, the filter snapping shut after each hit.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Bass(float[] buffer, int sr, int start, float hz, float length, float gain, float accent = 1f, bool loop = false)
    {
        float release = 0.04f;
        int n = Samples(length + release, sr);
        var lp = new StateVariableFilter(sr, 1200f, 1.4f);
        float p = 0f, ps = 0f, step = hz / sr;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)sr;
            if ((i & 15) == 0) lp.Set(hz * 2f + 1400f * accent * MathF.Exp(-t / 0.07f), 1.4f);
            p = Wrap(p + step);
            ps = Wrap(ps + step * 0.5f);
            float osc = 0.7f * SawBlep(p, step) + 0.5f * SquareBlep(ps, step * 0.5f);
            float env = Adsr(t, 0.004f, 0.15f, 0.55f, release, length);
            if (!Write(buffer, start + i, lp.Lowpass(osc) * env * gain, loop)) return;
        }
    }

    /// <summary>A soft kick: a sine dropping from a knock to a sub, like a muffled heartbeat.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Kick(float[] buffer, int sr, int start, float gain, bool loop = false, float decay = 0.22f)
    {
        int n = Samples(decay * 5f, sr);
        float phase = 0f, f = 130f, glide = GlideFactor(130f, 44f, 0.08f, sr);
        int attack = Samples(0.002f, sr);
        float amp = 1f, ampK = DecayFactor(decay, sr);
        for (int i = 0; i < n; i++)
        {
            phase = Wrap(phase + f / sr);
            if (f > 44f) f *= glide;
            float env;
            if (i < attack) env = i / (float)attack;
            else
            {
                env = amp;
                amp *= ampK;
            }
            float v = MathF.Sin(TwoPi * phase) * env * Tail(i, n, sr);
            if (!Write(buffer, start + i, SoftClip(v * 1.4f) * gain, loop)) return;
        }
    }

    /// <summary>A closed hat: very short, high noise.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Hat(float[] buffer, int sr, int start, float gain, NoiseSource noise, bool loop = false, float decay = 0.025f)
    {
        int n = Samples(decay * 6f, sr);
        var hp = new StateVariableFilter(sr, 7500f, 0.9f);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)sr;
            float v = hp.Highpass(noise.White()) * AttackDecay(t, 0.0005f, decay) * Tail(i, n, sr);
            if (!Write(buffer, start + i, v * gain, loop)) return;
        }
    }

    /// <summary>A dry rim knock: a short tuned body and a snap of band noise.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Rim(float[] buffer, int sr, int start, float gain, NoiseSource noise, bool loop = false)
    {
        int n = Samples(0.09f, sr);
        var bp = new StateVariableFilter(sr, 1900f, 5f);
        float phase = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)sr;
            phase = Wrap(phase + 820f / sr);
            float v = 0.6f * MathF.Sin(TwoPi * phase) * ExpDecay(t, 0.01f) + bp.Bandpass(noise.White()) * ExpDecay(t, 0.012f);
            if (!Write(buffer, start + i, v * gain * Tail(i, n, sr), loop)) return;
        }
    }

    /// <summary>Noise that swells up to a downbeat, like a reversed cymbal.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Swell(float[] buffer, int sr, int start, float length, float gain, NoiseSource noise, bool loop = false)
    {
        int n = Samples(length, sr);
        var bp = new StateVariableFilter(sr, 800f, 0.8f);
        for (int i = 0; i < n; i++)
        {
            float x = i / (float)n;
            if ((i & 31) == 0) bp.Set(600f * MathF.Pow(12f, x), 0.8f);
            float v = bp.Bandpass(noise.White()) * x * x * x;
            if (!Write(buffer, start + i, v * gain * Tail(i, n, sr), loop)) return;
        }
    }

    /// <summary>Interface blip: a short tone with an optional glide, sine blended with a soft triangle.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Blip(float[] buffer, int sr, int start, float fromHz, float toHz, float length, float gain, float edge = 0.3f)
    {
        int n = Samples(length, sr);
        float phase = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)sr;
            phase = Wrap(phase + ExpSweep(t, length * 0.6f, fromHz, toHz) / sr);
            float v = (1f - edge) * MathF.Sin(TwoPi * phase) + edge * Triangle(phase);
            float env = AttackDecay(t, 0.003f, length * 0.35f) * Tail(i, n, sr);
            if (!Write(buffer, start + i, v * env * gain, false)) return;
        }
    }

    /// <summary>Retro square blip, as used by the coin pickup.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Chip(float[] buffer, int sr, int start, float hz, float length, float gain, float duty = 0.5f)
    {
        int n = Samples(length, sr);
        float phase = 0f, step = hz / sr;
        var lp = new OnePoleFilter(sr, 6000f);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)sr;
            phase = Wrap(phase + step);
            float env = AttackDecay(t, 0.002f, length * 0.45f) * Tail(i, n, sr);
            if (!Write(buffer, start + i, lp.Lowpass(SquareBlep(phase, step, duty)) * env * gain, false)) return;
        }
    }

    // A few milliseconds of fade at a note's very end so no note stops with a step.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Tail(int i, int n, int sr)
    {
        int fade = Math.Min(n, sr / 200);
        int left = n - i;
        return left >= fade ? 1f : left / (float)fade;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Write(float[] buffer, int index, float value, bool loop)
    {
        if (index >= buffer.Length)
        {
            if (!loop) return false;
            index %= buffer.Length;
        }
        if (index >= 0) buffer[index] += value;
        return true;
    }
}
