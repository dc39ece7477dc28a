/*
 * Turns a recipe into voice samples by sending a buzzing saw and breath noise through parallel
 * band-pass filters tuned to vowels. Render allocates a buffer and hands it to RenderInto, which
 * mixes into whatever is already there. RenderInto parses the vowel names once, then runs a
 * per-sample loop whose pitch, loudness and formants are refreshed only every few samples and held
 * in between. Oscillator phases and filter memories are local to the call, so the loop must run in
 * order from the first sample.
 */
using System.Runtime.CompilerServices;
using static Holdout.Content.Sound.SoundSynth;

namespace Holdout.Content.Sound;

/// <summary>Renders a <see cref="VocalRecipe"/>: source-filter voice synthesis.</summary>
public static class Vocal
{
    /// <summary>
    /// UpdateFormants fills slots 0 to 3 by hand, three from the vowel table and one fixed, so
    /// changing this count means changing that method too.
    /// </summary>
    private const int Formants = 4;

    public static float[] Render(VocalRecipe r, int sr)
    {
        var buffer = Buffer(r.Length, sr);
        RenderInto(buffer, sr, 0f, r, 1f);
        return buffer;
    }

    /// <summary>Adds the voice into a buffer at <paramref name="at"/> seconds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void RenderInto(float[] buffer, int sr, float at, VocalRecipe r, float gain)
    {
        // One generator supplies the starting phases, cycle jitter, flutter and breath, so adding
        // or moving a draw changes the rest of the voice.
        var noise = new NoiseSource(r.Seed);
        var vowels = ParseVowels(r.Vowels);
        int start = At(at, sr);
        // Clips the voice to the room left. A start beyond the buffer makes this negative, and the
        // loop then does nothing.
        int length = Math.Min(Samples(r.Length, sr), buffer.Length - start);

        var filters = new StateVariableFilter[Formants];
        // These tunings are placeholders: UpdateFormants replaces them at sample 0, before any
        // audio is filtered. Each formant needs its own filter because every Bandpass call
        // advances the filter's state.
        for (int k = 0; k < Formants; k++) filters[k] = new StateVariableFilter(sr, 500f * (k + 1), 5f);
        var chest = new OnePoleFilter(sr, 350f);
        var breathTone = new OnePoleFilter(sr, 4500f);
        Span<float> freq = stackalloc float[Formants];
        Span<float> level = stackalloc float[Formants];

        float wobblePhaseA = noise.Next01(), wobblePhaseB = noise.Next01(), tremorPhase = noise.Next01();
        float phase = 0f, cycleJitter = 1f, cycleAmp = 1f, flutter = 0f;
        int cycle = 0;
        float peakTime = r.Length * r.PeakAt;
        float mouthGain = 1f;

        float contour = r.PitchStart, env = 0f;
        for (int i = 0; i < length; i++)
        {
            // Slow gestures (melody of the moan, wobble, loudness, mouth shape) move at control rate.
            if ((i & 15) == 0)
            {
                float t = i / (float)sr;
                // Retuning needs a tangent per filter, so it runs every 32 samples, half as often
                // as the block around it.
                if ((i & 31) == 0) mouthGain = UpdateFormants(filters, freq, level, vowels, t / r.Length, r.FormantScale);
                // Both glides are geometric. From 92 to 112 Hz, the halfway point is about 101.5
                // Hz, not 102.
                float pitch = t < peakTime
                    ? ExpSweep(t, peakTime, r.PitchStart, r.PitchPeak)
                    : ExpSweep(t - peakTime, r.Length - peakTime, r.PitchPeak, r.PitchEnd);
                // The weights add up to 1, so WobbleDepth is the largest shift in semitones. The
                // 1.73 rate ratio keeps the two sines from repeating together soon.
                float wobble = 0.6f * MathF.Sin(TwoPi * (r.WobbleRate * t + wobblePhaseA))
                             + 0.4f * MathF.Sin(TwoPi * (r.WobbleRate * 1.73f * t + wobblePhaseB));
                // Vibrato only comes in once the note is held, as it does in a real voice.
                float vibratoFade = MathF.Min(1f, t / 0.3f);
                float vibrato = MathF.Sin(TwoPi * r.VibratoRate * t) * vibratoFade;
                contour = pitch * Semitones(r.VibratoDepth * vibrato + r.WobbleDepth * wobble);
                // Attack and Release are divisors here and must be above zero.
                env = MathF.Min(1f, t / r.Attack) * MathF.Max(0f, MathF.Min(1f, (r.Length - t) / r.Release));
                // Keeps 55% of the level away from the peak and reaches full level at PeakAt.
                env *= 0.55f + 0.45f * Hump(t, r.Length, r.PeakAt);
                // A weak, shaking breath: the loudness trembles with the growl.
                env *= 1f - 0.3f * r.Growl * (0.5f + 0.5f * MathF.Sin(TwoPi * (r.WobbleRate * 2.3f * t + tremorPhase)));
            }
            float step = contour * cycleJitter / sr;

            phase += step;
            if (phase >= 1f)
            {
                // Subtracting 1 instead of resetting to 0 keeps the overshoot, so the average
                // pitch stays true.
                phase -= 1f;
                cycle++;
                // A rotten throat never repeats a cycle exactly: pitch and loudness stumble each period,
                // and now and then a cycle catches and drags, the creak of a dry, torn voice.
                if (noise.Next01() < 0.12f * r.Growl)
                {
                    // Five semitones down is a factor of about 0.75, so a caught cycle lasts about
                    // a third longer.
                    cycleJitter = Semitones(-5f + noise.White() * r.Jitter);
                    cycleAmp = 1.4f;
                }
                else
                {
                    cycleJitter = Semitones(noise.White() * r.Jitter);
                    cycleAmp = 1f + noise.White() * 0.25f * r.Growl;
                }
            }
            float glottal = -SawBlep(phase, step);
            // Period doubling: every other cycle weaker, a subharmonic an octave down, the growl.
            if ((cycle & 1) == 1) glottal *= 1f - 0.8f * r.Growl;
            flutter = Wrap(flutter + r.GrowlHz * (1f + 0.3f * noise.White()) / sr);
            // At Growl 0.5 this swings between 0.7 and 1; at 0 it stays at 1.
            float rough = 1f - r.Growl * 0.6f * (0.5f + 0.5f * MathF.Sin(TwoPi * flutter));
            float source = glottal * cycleAmp * rough;
            // Breath is strongest as a cycle opens and falls to 60% by its end, which ties the
            // noise to the pitch.
            float breath = breathTone.Lowpass(noise.White()) * r.Breath * (0.6f + 0.4f * (1f - phase));
            source += breath * 1.5f;

            float voiced = 0f;
            for (int k = 0; k < Formants; k++)
            {
                voiced += filters[k].Bandpass(source) * level[k];
            }
            // The chest path bypasses the mouth gain, so a closed "mm" at 0.35 keeps its low body.
            voiced = voiced * mouthGain + 0.25f * chest.Lowpass(glottal);
            // The envelope comes before the drive, so quiet passages distort less; gain comes
            // after it and changes only the level.
            buffer[start + i] += gain * Drive(voiced * env * 1.6f, r.Drive);
        }
    }

    private static float UpdateFormants(StateVariableFilter[] filters, Span<float> freq, Span<float> level,
        (float F1, float F2, float F3, float Gain)[] vowels, float x, float scale)
    {
        // With three vowels, x = 0.25 gives pos 0.5, midway between the first two. At x = 1 both
        // indices land on the last vowel, and a single vowel is simply held.
        float pos = Math.Clamp(x, 0f, 1f) * (vowels.Length - 1);
        int a = Math.Min((int)pos, vowels.Length - 1);
        int b = Math.Min(a + 1, vowels.Length - 1);
        float u = pos - a;
        // Eases the glide so the formants slow down at each vowel instead of turning sharply.
        u = u * u * (3f - 2f * u);
        var va = vowels[a];
        var vb = vowels[b];
        freq[0] = (va.F1 + (vb.F1 - va.F1) * u) * scale;
        freq[1] = (va.F2 + (vb.F2 - va.F2) * u) * scale;
        freq[2] = (va.F3 + (vb.F3 - va.F3) * u) * scale;
        freq[3] = 3400f * scale;
        level[0] = 1f;
        level[1] = 0.55f;
        level[2] = 0.3f;
        level[3] = 0.14f;
        for (int k = 0; k < Formants; k++)
        {
            // Bandwidths are 70, 115, 160 and 205 Hz at scale 1. Q is centre over bandwidth, so
            // "ah" at 730 Hz gets about 10.4.
            float bandwidth = (70f + 45f * k) * MathF.Sqrt(scale);
            filters[k].Set(freq[k], freq[k] / bandwidth);
        }
        return va.Gain + (vb.Gain - va.Gain) * u;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static (float, float, float, float)[] ParseVowels(string text)
    {
        // Repeated spaces are ignored, but an empty list must fail here because UpdateFormants
        // indexes the last vowel. Names are case-sensitive.
        var names = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (names.Length == 0) throw new ArgumentException("A voice needs at least one vowel.", nameof(text));
        var result = new (float, float, float, float)[names.Length];
        for (int i = 0; i < names.Length; i++) result[i] = Vowel(names[i]);
        return result;
    }

    // Adult male formant centres (F1, F2, F3) and the mouth's openness as a gain.
    private static (float, float, float, float) Vowel(string name) => name switch
    {
        "oo" => (300f, 870f, 2240f, 0.8f),
        "oh" => (570f, 840f, 2410f, 1f),
        "aw" => (650f, 1000f, 2500f, 1f),
        "uh" => (640f, 1190f, 2390f, 1f),
        "ah" => (730f, 1090f, 2440f, 1.1f),
        "ae" => (660f, 1720f, 2410f, 1f),
        "eh" => (530f, 1840f, 2480f, 0.95f),
        "er" => (490f, 1350f, 1690f, 0.9f),
        "ee" => (270f, 2290f, 3010f, 0.8f),
        "mm" => (250f, 1100f, 2300f, 0.35f),
        _ => throw new ArgumentException($"Unknown vowel \"{name}\".", nameof(name)),
    };
}
