using System.Runtime.CompilerServices;
using static Holdout.Content.Sound.SoundSynth;

namespace Holdout.Content.Sound;

/// <summary>
/// Physical building blocks the sound effects are assembled from: metal clicks, thuds, noise bursts,
/// scrapes, whooshes, crackle and debris. Each one adds itself into a buffer at a time in seconds and
/// stops quietly at the buffer's end.
/// </summary>
public static class Foley
{
    // Mode ratios of a free metal bar: inharmonic partials are what make a click read as steel, not a beep.
    private static ReadOnlySpan<float> MetalModes => [1f, 2.32f, 4.25f, 6.63f, 9.38f];

    /// <summary>A struck piece of metal: damped inharmonic partials over a short noise spit.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Metal(float[] buffer, int sr, float at, float baseHz, float decay, float gain, NoiseSource noise, float spit = 0.5f)
    {
        int start = At(at, sr);
        int length = Math.Min(Samples(decay * 7f + 0.004f, sr), buffer.Length - start);
        if (length <= 0) return;
        const int modes = 5;
        var step = new float[modes];
        var amp = new float[modes];
        var rate = new float[modes];
        var phase = new float[modes];
        for (int k = 0; k < modes; k++)
        {
            step[k] = MathF.Min(baseHz * MetalModes[k] * noise.Range(0.98f, 1.02f), sr * 0.45f) / sr;
            amp[k] = 1f / MathF.Pow(k + 1, 0.7f) * noise.Range(0.6f, 1f);
            // Higher modes lose energy faster, as in a real struck bar.
            rate[k] = MathF.Exp(-1f / (decay / (1f + 0.7f * k) * sr));
            phase[k] = noise.Next01();
        }
        var hp = new OnePoleFilter(sr, baseHz);
        float spitEnv = 1f, spitRate = MathF.Exp(-1f / (0.0015f * sr));
        for (int i = 0; i < length; i++)
        {
            float v = 0f;
            for (int k = 0; k < modes; k++)
            {
                v += amp[k] * MathF.Sin(TwoPi * phase[k]);
                phase[k] = Wrap(phase[k] + step[k]);
                amp[k] *= rate[k];
            }
            v = v * 0.45f + spit * spitEnv * hp.Highpass(noise.White());
            spitEnv *= spitRate;
            buffer[start + i] += v * gain;
        }
    }

    /// <summary>A low body blow: a sine that drops in pitch and dies away; the weight under hits and shots.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Thud(float[] buffer, int sr, float at, float fromHz, float toHz, float sweep, float decay, float gain)
    {
        int start = At(at, sr);
        int length = Math.Min(Samples(decay * 7f, sr), buffer.Length - start);
        float phase = 0f, f = fromHz, glide = GlideFactor(fromHz, toHz, sweep, sr);
        int glideEnd = Samples(sweep, sr), attack = Samples(0.0012f, sr);
        float amp = 1f, ampK = DecayFactor(decay, sr);
        for (int i = 0; i < length; i++)
        {
            phase = Wrap(phase + f / sr);
            if (i < glideEnd) f *= glide;
            float env;
            if (i < attack) env = i / (float)attack;
            else
            {
                env = amp;
                amp *= ampK;
            }
            buffer[start + i] += gain * env * MathF.Sin(TwoPi * phase);
        }
    }

    /// <summary>A band of noise with a rise and an exponential fall, cut off at <paramref name="duration"/>.</summary>
    public static void Burst(float[] buffer, int sr, float at, float duration, float lowCutHz, float highCutHz,
        float attack, float decay, float gain, NoiseSource noise, bool pink = false)
    {
        int start = At(at, sr);
        int length = Math.Min(Samples(duration, sr), buffer.Length - start);
        var hp = new OnePoleFilter(sr, lowCutHz);
        var lp = new StateVariableFilter(sr, highCutHz, 0.6f);
        int fade = Math.Min(length, Samples(0.004f, sr));
        int rise = Samples(attack, sr);
        float amp = 1f, ampK = DecayFactor(decay, sr);
        for (int i = 0; i < length; i++)
        {
            float n = pink ? noise.Pink() * 4.2f : noise.White();
            float env;
            if (i < rise) env = i / (float)rise;
            else
            {
                env = amp;
                amp *= ampK;
            }
            float v = lp.Lowpass(hp.Highpass(n)) * env;
            if (i > length - fade) v *= (length - i) / (float)fade;
            buffer[start + i] += v * gain;
        }
    }

    /// <summary>Resonant band of noise whose centre glides; the ring of a tube, a body cavity or a hollow shell.</summary>
    public static void Band(float[] buffer, int sr, float at, float duration, float fromHz, float toHz, float q,
        float attack, float decay, float gain, NoiseSource noise)
    {
        int start = At(at, sr);
        int length = Math.Min(Samples(duration, sr), buffer.Length - start);
        var bp = new StateVariableFilter(sr, fromHz, q);
        int fade = Math.Min(length, Samples(0.004f, sr));
        int rise = Samples(attack, sr);
        float amp = 1f, ampK = DecayFactor(decay, sr);
        float centre = fromHz, glide = GlideFactor(fromHz, toHz, duration, Math.Max(1, sr / 16));
        for (int i = 0; i < length; i++)
        {
            if ((i & 15) == 0)
            {
                bp.Set(centre, q);
                centre *= glide;
            }
            float env;
            if (i < rise) env = i / (float)rise;
            else
            {
                env = amp;
                amp *= ampK;
            }
            float v = bp.Bandpass(noise.White()) * env;
            if (i > length - fade) v *= (length - i) / (float)fade;
            buffer[start + i] += v * gain;
        }
    }

    /// <summary>Metal sliding on metal or plastic: band noise with a gritty, stuttering grain.</summary>
    public static void Scrape(float[] buffer, int sr, float at, float duration, float fromHz, float toHz, float q,
        float gain, float grit, NoiseSource noise)
    {
        int start = At(at, sr);
        int length = Math.Min(Samples(duration, sr), buffer.Length - start);
        var bp = new StateVariableFilter(sr, fromHz, q);
        var grain = new OnePoleFilter(sr, 90f);
        for (int i = 0; i < length; i++)
        {
            float t = i / (float)sr;
            if ((i & 15) == 0) bp.Set(ExpSweep(t, duration, fromHz, toHz), q);
            float g = grain.Lowpass(MathF.Abs(noise.White()));
            float rough = MathF.Pow(MathF.Min(g * 2.4f, 1.5f), 1f + grit * 3f);
            float v = bp.Bandpass(noise.White()) * Hump(t, duration, 0.35f) * (1f - grit + grit * rough * 1.6f);
            buffer[start + i] += v * gain;
        }
    }

    /// <summary>Air pushed past the ear: pink noise whose band rises and falls with the loudness.</summary>
    public static void Whoosh(float[] buffer, int sr, float at, float duration, float lowHz, float highHz, float gain,
        NoiseSource noise, float peakAt = 0.5f)
    {
        int start = At(at, sr);
        int length = Math.Min(Samples(duration, sr), buffer.Length - start);
        var bp = new StateVariableFilter(sr, lowHz, 1.1f);
        var air = new OnePoleFilter(sr, 6000f);
        for (int i = 0; i < length; i++)
        {
            float t = i / (float)sr;
            float h = Hump(t, duration, peakAt);
            if ((i & 15) == 0) bp.Set(lowHz * MathF.Pow(highHz / lowHz, h), 1.1f);
            float n = noise.Pink() * 5f;
            float v = bp.Bandpass(n) + 0.15f * air.Highpass(n) * h;
            buffer[start + i] += v * gain * h * MathF.Sqrt(h);
        }
    }

    /// <summary>Sparse snapping sparks whose density thins out over the duration: fire, splinters, bone.</summary>
    public static void Crackle(float[] buffer, int sr, float at, float duration, float perSecond, float gain,
        NoiseSource noise, float brightHz = 1500f, float thinning = 0.35f)
    {
        int start = At(at, sr);
        int length = Math.Min(Samples(duration, sr), buffer.Length - start);
        var hp = new OnePoleFilter(sr, brightHz);
        float spark = 0f, sparkRate = 0f;
        for (int i = 0; i < length; i++)
        {
            float t = i / (float)sr;
            float density = perSecond * MathF.Exp(-t / MathF.Max(duration * thinning, 1e-3f)) / sr;
            if (noise.Next01() < density)
            {
                spark = noise.Range(0.2f, 1f);
                sparkRate = MathF.Exp(-1f / (noise.Range(0.0002f, 0.0012f) * sr));
            }
            float v = hp.Highpass(noise.White() * spark);
            spark *= sparkRate;
            buffer[start + i] += v * gain;
        }
    }

    /// <summary>Small bits landing after an impact: short tuned ticks scattered over the duration, fading.</summary>
    public static void Debris(float[] buffer, int sr, float at, float duration, int count, float lowHz, float highHz,
        float gain, NoiseSource noise)
    {
        for (int k = 0; k < count; k++)
        {
            float x = noise.Next01();
            float when = at + duration * x * x;
            float level = gain * (1f - 0.8f * x) * noise.Range(0.3f, 1f);
            float center = lowHz * MathF.Pow(highHz / lowHz, noise.Next01());
            Band(buffer, sr, when, noise.Range(0.004f, 0.02f), center, center * 0.9f, 3f, 0.0003f, noise.Range(0.002f, 0.006f), level, noise);
        }
    }

    /// <summary>Cloth and strap movement: soft mid noise in irregular swells.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Rustle(float[] buffer, int sr, float at, float duration, float gain, NoiseSource noise)
    {
        int start = At(at, sr);
        int length = Math.Min(Samples(duration, sr), buffer.Length - start);
        var bp = new StateVariableFilter(sr, 2200f, 0.7f);
        var swell = new OnePoleFilter(sr, 18f);
        for (int i = 0; i < length; i++)
        {
            float t = i / (float)sr;
            float s = swell.Lowpass(MathF.Max(0f, noise.White()) * 2f);
            float v = bp.Bandpass(noise.White()) * s * s * 4f * Hump(t, duration, 0.3f);
            buffer[start + i] += v * gain;
        }
    }

    /// <summary>A wet bubble: a short rising sine blip, the gurgle in a dying throat or a splash of gore.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Bubble(float[] buffer, int sr, float at, float hz, float duration, float gain)
    {
        int start = At(at, sr);
        int length = Math.Min(Samples(duration, sr), buffer.Length - start);
        float phase = 0f;
        for (int i = 0; i < length; i++)
        {
            float t = i / (float)sr;
            phase = Wrap(phase + hz * (1f + 1.5f * t / duration) / sr);
            buffer[start + i] += gain * MathF.Sin(TwoPi * phase) * Hump(t, duration, 0.15f);
        }
    }
}
