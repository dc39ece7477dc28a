/*
 * Builds short interface sounds as mono sample arrays, one new buffer per call at the sample rate
 * passed in. Most methods layer calls to Foley and Instruments onto the same buffer, while Error
 * computes its samples in its own loop. Foley calls take their start in seconds, but Instruments
 * calls take a sample index, so delayed notes go through At first. Noise generators are created
 * per call with a fixed seed, so no state carries over between sounds.
 */
using System.Runtime.CompilerServices;
using static Holdout.Content.Sound.SoundSynth;

namespace Holdout.Content.Sound;

/// <summary>Menu and button sounds: short, clean and pitched so they sit above the music.</summary>
public static class UiSounds
{
    public static float[] Click(int sr)
    {
        var b = Buffer(0.07f, sr);
        var noise = new NoiseSource(101);
        Foley.Band(b, sr, 0f, 0.02f, 3400f, 2800f, 4f, 0.0003f, 0.003f, 0.9f, noise);
        Instruments.Blip(b, sr, 0, 1900f, 1500f, 0.03f, 0.45f, 0.1f);
        Foley.Thud(b, sr, 0f, 700f, 350f, 0.01f, 0.006f, 0.35f);
        return b;
    }

    public static float[] Confirm(int sr)
    {
        var b = Buffer(0.32f, sr);
        Instruments.Blip(b, sr, 0, 880f, 880f, 0.07f, 0.6f);
        // 1318.5 over 880 is a ratio of about 1.5, a fifth up; Cancel steps down by about the same
        // ratio, so the two answer each other.
        Instruments.Blip(b, sr, At(0.065f, sr), 1318.5f, 1318.5f, 0.22f, 0.7f);
        Instruments.Bell(b, sr, At(0.065f, sr), 2637f, 0.25f, 0.12f);
        return b;
    }

    public static float[] Cancel(int sr)
    {
        var b = Buffer(0.26f, sr);
        Instruments.Blip(b, sr, 0, 698.5f, 680f, 0.07f, 0.55f, 0.5f);
        Instruments.Blip(b, sr, At(0.07f, sr), 466f, 440f, 0.18f, 0.6f, 0.5f);
        return b;
    }

    /// <summary>Cha-ching: the drawer's clunk, a spill of coins and the register's bell.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Purchase(int sr)
    {
        var b = Buffer(0.9f, sr);
        var noise = new NoiseSource(104);
        Foley.Metal(b, sr, 0f, 620f, 0.03f, 0.5f, noise, 0.6f);
        Foley.Thud(b, sr, 0f, 220f, 110f, 0.03f, 0.025f, 0.5f);
        Foley.Burst(b, sr, 0f, 0.05f, 300f, 4000f, 0.001f, 0.012f, 0.35f, noise);
        Foley.Metal(b, sr, 0.06f, 900f, 0.02f, 0.35f, noise, 0.5f);
        // Start, pitch and level are drawn in argument order from the generator that also feeds
        // the strikes, so reordering them changes the spill. Starts fall between 0.07 and 0.35 s.
        for (int k = 0; k < 7; k++)
            Foley.Metal(b, sr, 0.07f + 0.28f * noise.Next01(), noise.Range(3600f, 6200f), 0.025f, noise.Range(0.06f, 0.16f), noise, 0.2f);
        Instruments.Bell(b, sr, At(0.11f, sr), 1760f, 0.75f, 0.55f, false, 2.76f);
        Instruments.Bell(b, sr, At(0.11f, sr), 2637f, 0.7f, 0.4f, false, 2.76f);
        return b;
    }

    /// <summary>Two short low buzzes: a beating pair of squares, muffled so it is firm but not harsh.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Error(int sr)
    {
        var b = Buffer(0.36f, sr);
        var lp = new StateVariableFilter(sr, 1400f, 0.9f);
        float p1 = 0f, p2 = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)sr;
            p1 = Wrap(p1 + 110f / sr);
            p2 = Wrap(p2 + 116.5f / sr);
            // The first bump spans 0 to 0.14 s and the second 0.18 to 0.34 s, leaving 0.04 s of
            // silence between the buzzes.
            float gate = Hump(t, 0.14f, 0.1f) + Hump(t - 0.18f, 0.16f, 0.1f);
            float v = SquareBlep(p1, 110f / sr) + 0.8f * SawBlep(p2, 116.5f / sr);
            // The gate multiplies after the drive, so fading does not alter the distortion.
            // Scaling by 1.6 and capping at 1 flattens each bump's top once it passes 0.625.
            b[i] = Drive(lp.Lowpass(v) * 0.6f, 1.5f) * MathF.Min(gate * 1.6f, 1f);
        }
        return b;
    }

    public static float[] PopupOpen(int sr)
    {
        var b = Buffer(0.28f, sr);
        var noise = new NoiseSource(106);
        Foley.Whoosh(b, sr, 0f, 0.2f, 700f, 3500f, 0.5f, noise, 0.7f);
        Instruments.Blip(b, sr, At(0.05f, sr), 660f, 1046.5f, 0.2f, 0.45f);
        return b;
    }

    public static float[] PopupClose(int sr)
    {
        var b = Buffer(0.26f, sr);
        var noise = new NoiseSource(107);
        Foley.Whoosh(b, sr, 0f, 0.18f, 3000f, 600f, 0.45f, noise, 0.3f);
        Instruments.Blip(b, sr, 0, 987.8f, 587.3f, 0.18f, 0.4f);
        return b;
    }

    /// <summary>A crisp double tick, like a small switch flipping.</summary>
    public static float[] Toggle(int sr)
    {
        var b = Buffer(0.1f, sr);
        var noise = new NoiseSource(108);
        Foley.Metal(b, sr, 0f, 2600f, 0.006f, 0.5f, noise, 0.6f);
        Foley.Metal(b, sr, 0.03f, 3300f, 0.005f, 0.4f, noise, 0.6f);
        Foley.Thud(b, sr, 0.03f, 500f, 300f, 0.01f, 0.006f, 0.3f);
        return b;
    }
}
