/*
 * Checks the sound synthesis parts by rendering short buffers and measuring them, within
 * tolerances where exact samples do not matter. SineWave gives Gain a steady input for the filter
 * tests. Bursts gives ThirdLap a loop whose third repetition, run through a one-shot effect, is
 * the reference that AssertClose holds the in-place loop effect to. Filters, noise sources and
 * reverbs carry state from sample to sample, so a test that needs a start from rest builds a new
 * object.
 */
using Holdout.Content.Sound;

namespace Holdout.Tests.Sound;

public class SoundSynthTests
{
    private const int Rate = 44100;

    private static float[] SineWave(float hz, int length)
    {
        var s = new float[length];
        for (int i = 0; i < length; i++) s[i] = MathF.Sin(2f * MathF.PI * hz * i / Rate);
        return s;
    }

    // Gain of a filter on a steady sine, measured after the filter has settled.
    private static double Gain(Func<float, float> filter, float hz)
    {
        // Half a second is 22050 samples and measuring starts at 11025. Both RMS values cover the
        // same stretch, so a partial cycle at its ends weighs on input and output alike.
        var input = SineWave(hz, Rate / 2);
        // The filter has state, so it must see each sample once and in order. ToArray fixes the
        // result; enumerating a lazy Select again would push the samples through a second time.
        var output = input.Select(filter).ToArray();
        int from = input.Length / 2;
        return AudioMeasure.Rms(output.AsSpan(from)) / AudioMeasure.Rms(input.AsSpan(from));
    }

    /// <summary>
    /// A phase of 1 is a full cycle. The saw runs from -1 to 1, so 0.75 gives 2 * 0.75 - 1 = 0.5,
    /// and 1.25 wraps to 0.25 and gives -0.5.
    /// </summary>
    [Theory]
    [InlineData("sine", 0f, 0f)]
    [InlineData("sine", 0.25f, 1f)]
    [InlineData("saw", 0f, -1f)]
    [InlineData("saw", 0.75f, 0.5f)]
    [InlineData("saw", 1.25f, -0.5f)]
    [InlineData("square", 0.25f, 1f)]
    [InlineData("square", 0.75f, -1f)]
    [InlineData("triangle", 0f, 0f)]
    [InlineData("triangle", 0.25f, 1f)]
    [InlineData("triangle", 0.75f, -1f)]
    public void Oscillators_take_their_phase_in_cycles(string wave, float phase, float expected)
    {
        float value = wave switch
        {
            "sine" => SoundSynth.Sine(phase),
            "saw" => SoundSynth.Saw(phase),
            "square" => SoundSynth.Square(phase),
            _ => SoundSynth.Triangle(phase),
        };
        Assert.Equal(expected, value, 4);
    }

    [Fact]
    public void The_band_limited_saw_rounds_off_its_reset_where_the_plain_saw_jumps()
    {
        // About 0.0227 cycles per sample. At its reset the plain saw therefore changes by 2 *
        // 0.0227 - 2, about -1.95, which is why 1.9 is the bound for it below.
        float step = 1000f / Rate;
        var plain = Enumerable.Range(0, Rate / 10).Select(i => SoundSynth.Saw(i * step)).ToArray();
        // SawBlep is handed a phase already folded into one cycle, along with the step.
        var smooth = Enumerable.Range(0, Rate / 10).Select(i => SoundSynth.SawBlep(SoundSynth.Frac(i * step), step)).ToArray();
        Assert.True(AudioMeasure.Steps(plain).Max() > 1.9f);
        Assert.True(AudioMeasure.Steps(smooth).Max() < 1.6f);
        // Rounding the corner may overshoot the plain range a little; five percent is allowed.
        Assert.All(smooth, s => Assert.InRange(s, -1.05f, 1.05f));
    }

    /// <summary>
    /// The filter is set to 1000 Hz, so 100 Hz lies a decade below it and 8000 Hz three octaves
    /// above. Bounds near 1 mean the tone passes, bounds near 0 that it is stopped.
    /// </summary>
    [Theory]
    [InlineData("low", 100f, 0.9, 1.1)]
    [InlineData("low", 8000f, 0, 0.05)]
    [InlineData("high", 100f, 0, 0.02)]
    [InlineData("high", 8000f, 0.9, 1.1)]
    [InlineData("band", 1000f, 0.95, 1.05)]
    [InlineData("band", 100f, 0, 0.1)]
    [InlineData("band", 8000f, 0, 0.1)]
    public void The_state_variable_filter_passes_and_stops_where_it_should(string output, float hz, double min, double max)
    {
        var f = new StateVariableFilter(Rate, 1000f, 2f);
        // The delegate stays bound to this one filter, so its state carries through the whole run;
        // each row of data gets its own.
        Func<float, float> process = output switch
        {
            "low" => f.Lowpass,
            "high" => f.Highpass,
            _ => f.Bandpass,
        };
        Assert.InRange(Gain(process, hz), min, max);
    }

    [Fact]
    public void The_one_pole_lowpass_is_three_decibels_down_at_its_cutoff()
    {
        var f = new OnePoleFilter(Rate, 500f);
        // Three decibels down is a gain of about 0.707, the middle of this range.
        Assert.InRange(Gain(f.Lowpass, 500f), 0.66, 0.76);
        // A new filter, because the first still holds the state of its last run. At 20 Hz against
        // a 500 Hz cutoff a one-pole highpass passes about 20 / 500 = 0.04.
        Assert.InRange(Gain(new OnePoleFilter(Rate, 500f).Highpass, 20f), 0, 0.06);
    }

    [Fact]
    public void Noise_repeats_for_a_seed_and_differs_between_seeds()
    {
        // Takes 1000 values from a single new source, so two calls with the same seed compare
        // whole sequences and not just first values.
        float[] Take(uint seed, Func<NoiseSource, float> pick)
        {
            var n = new NoiseSource(seed);
            return Enumerable.Range(0, 1000).Select(_ => pick(n)).ToArray();
        }
        Assert.Equal(Take(7, n => n.White()), Take(7, n => n.White()));
        Assert.NotEqual(Take(7, n => n.White()), Take(8, n => n.White()));
        Assert.Equal(Take(7, n => n.Brown()), Take(7, n => n.Brown()));
    }

    [Fact]
    public void White_noise_is_flat_and_centred_while_pink_and_brown_are_darker_and_bounded()
    {
        var white = new float[100000];
        var pink = new float[white.Length];
        var brown = new float[white.Length];
        // One source per colour, so drawing from one cannot shift the sequence of another. Fixed
        // seeds make the measured figures repeat from run to run.
        var a = new NoiseSource(1);
        var b = new NoiseSource(2);
        var c = new NoiseSource(3);
        for (int i = 0; i < white.Length; i++)
        {
            white[i] = a.White();
            pink[i] = b.Pink();
            brown[i] = c.Brown();
        }
        Assert.All(white, x => Assert.InRange(x, -1f, 1f));
        Assert.InRange(white.Average(), -0.01, 0.01);
        // The lower bound catches a generator that is nearly silent, the upper one a running sum
        // that drifts away.
        Assert.InRange(pink.Max(MathF.Abs), 0.05f, 1.5f);
        Assert.InRange(brown.Max(MathF.Abs), 0.05f, 1.5f);
        double w = AudioMeasure.BrightnessHz(white, Rate), p = AudioMeasure.BrightnessHz(pink, Rate), br = AudioMeasure.BrightnessHz(brown, Rate);
        Assert.True(w > p && p > br, $"white {w:F0}, pink {p:F0}, brown {br:F0} Hz");
    }

    /// <summary>
    /// Halfway through the decay, 0.15 s gives 0.75. At 1.1 s half the release is left and the
    /// level is 0.5 * 0.5 * 0.5 = 0.125, so the release is curved; a straight fall would give 0.25.
    /// </summary>
    [Theory]
    [InlineData(-0.1f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.15f, 0.75f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.1f, 0.125f)]
    [InlineData(1.2f, 0f)]
    [InlineData(5f, 0f)]
    public void The_envelope_rises_decays_holds_and_releases(float t, float expected)
    {
        // 0.1 s attack, 0.1 s decay to half, gate closes at 1 s, 0.2 s release.
        Assert.Equal(expected, SoundSynth.Adsr(t, 0.1f, 0.1f, 0.5f, 0.2f, 1f), 3);
    }

    [Fact]
    public void Mixing_into_a_loop_wraps_past_the_end_onto_the_start()
    {
        var loop = new float[10];
        // Four samples at half gain from index 8 land on 8, 9, 0 and 1 as 0.5, 1, 1.5 and 2.
        SoundSynth.MixIntoLoop(loop, [1f, 2f, 3f, 4f], 8, 0.5f);
        Assert.Equal(new[] { 1.5f, 2f, 0, 0, 0, 0, 0, 0, 0.5f, 1f }, loop);
    }

    [Fact]
    public void Finishing_helpers_normalise_remove_dc_and_end_silent()
    {
        var s = Enumerable.Range(0, Rate).Select(i => 0.3f + 0.2f * MathF.Sin(i * 0.05f)).ToArray();
        SoundSynth.RemoveDc(s, Rate);
        // The first half second is left out of the mean, so the settling of the DC removal does
        // not count.
        Assert.InRange(s.Skip(Rate / 2).Average(), -0.002, 0.002);
        SoundSynth.Normalize(s, 0.8f);
        Assert.Equal(0.8f, s.Max(MathF.Abs), 4);
        SoundSynth.FadeOut(s, 100);
        Assert.Equal(0f, s[^1]);
        // The last sample before the 100-sample fade must still be audible, so the fade has not
        // reached further back than asked.
        Assert.True(MathF.Abs(s[^101]) > 0.01f);
    }

    [Theory]
    [InlineData("pad")]
    [InlineData("bell")]
    [InlineData("pluck")]
    [InlineData("bass")]
    public void A_note_that_rings_past_the_end_of_a_loop_carries_on_at_its_start(string instrument)
    {
        void Play(float[] buffer, int start, bool loop)
        {
            switch (instrument)
            {
                case "pad": Instruments.Pad(buffer, Rate, start, [220f, 261.6f, 329.6f], 0.5f, 1f, loop, 0.1f, 0.4f); break;
                case "bell": Instruments.Bell(buffer, Rate, start, 880f, 0.9f, 1f, loop); break;
                case "pluck": Instruments.Pluck(buffer, Rate, start, 440f, 0.9f, 1f, 6f, loop); break;
                default: Instruments.Bass(buffer, Rate, start, 55f, 0.6f, 1f, 1f, loop); break;
            }
        }
        // The note starts at sample 33075, leaving a quarter of a second before the loop ends; the
        // rest has to wrap.
        const int length = Rate, start = Rate - Rate / 4;
        var whole = new float[length * 2];
        Play(whole, 0, false);
        var loop = new float[length];
        Play(loop, start, true);
        // Adding length keeps the remainder from going negative: sample 0 is at age 11025 in the
        // note, and sample 33075 at age 0.
        for (int i = 0; i < length; i++)
        {
            // Where sample i of the loop sits within the note.
            int age = (i - start + length) % length;
            Assert.Equal(whole[age], loop[i], 5);
        }
        Assert.True(AudioMeasure.Rms(loop.AsSpan(0, Rate / 10)) > 0.01, "nothing carried over to the start");
    }

    // A loop processed by the loop variants must equal the steady state of the one-shot processing run
    // over the loop repeated: that is what "the tail wraps round" means.
    private static float[] Bursts(int length)
    {
        // Positions and noise come from one seeded source, so the bursts are the same on each
        // call. Each of the six fades over 800 samples, wraps past the end and adds to whatever it
        // overlaps.
        var noise = new NoiseSource(11);
        var s = new float[length];
        for (int k = 0; k < 6; k++)
        {
            int at = (int)(noise.Next01() * length);
            for (int i = 0; i < 800; i++) s[(at + i) % length] += noise.White() * (1f - i / 800f);
        }
        return s;
    }

    /// <summary>
    /// Two laps go by first so that the tail has built up before the third is returned. The loop is
    /// only copied, so the caller can still process the same array in place.
    /// </summary>
    private static float[] ThirdLap(float[] loop, Action<float[]> oneShot)
    {
        var three = new float[loop.Length * 3];
        for (int lap = 0; lap < 3; lap++) loop.CopyTo(three, lap * loop.Length);
        oneShot(three);
        return three[(2 * loop.Length)..];
    }

    [Fact]
    public void A_looped_reverb_sounds_as_it_would_on_the_third_time_round()
    {
        var loop = Bursts(Rate * 5);
        // Must be computed before ApplyToLoop overwrites the loop. Each side has its own Reverb
        // with equal settings, so no tail leaks from one into the other.
        var expected = ThirdLap(loop, b => new Reverb(Rate, 0.8f, 0.5f).ApplyTo(b, 0.5f));
        new Reverb(Rate, 0.8f, 0.5f).ApplyToLoop(loop, 0.5f);
        AssertClose(expected, loop);
    }

    [Fact]
    public void A_looped_echo_sounds_as_it_would_on_the_third_time_round()
    {
        var loop = Bursts(Rate * 6);
        var expected = ThirdLap(loop, b => SoundSynth.CombEcho(b, Rate, 0.3f, 0.5f, 0.6f, 2000f));
        SoundSynth.CombEchoLoop(loop, Rate, 0.3f, 0.5f, 0.6f, 2000f);
        AssertClose(expected, loop);
    }

    /// <summary>
    /// Lengths are compared first, which keeps the indexing in range. The tolerance of 1e-4 also
    /// absorbs any tail older than two laps, which ThirdLap leaves out.
    /// </summary>
    private static void AssertClose(float[] expected, float[] actual)
    {
        Assert.Equal(expected.Length, actual.Length);
        for (int i = 0; i < actual.Length; i++)
            Assert.True(MathF.Abs(expected[i] - actual[i]) < 1e-4f, $"sample {i}: {actual[i]} against {expected[i]}");
    }
}
