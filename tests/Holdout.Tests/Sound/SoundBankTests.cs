/*
 * Judges the generated sound bank by measurement, since nobody listens to it here. The clips come
 * from a shared fixture, and AudioMeasure turns their samples into brightness, audible length,
 * loudness and pitch, which the tests compare between clips or against fixed limits. The index
 * table itself is read by reflection, so a new constant is tested without being listed. The tests
 * at the end build the bank again to check that it repeats exactly, adapts to another sample rate
 * and refuses an unusable one.
 */
using System.Reflection;
using Holdout.Content.Sound;

namespace Holdout.Tests.Sound;

/// <summary>
/// Joining the collection is what lets xUnit pass the shared fixture to the constructor.
/// </summary>
[Collection(SoundBankCollection.Name)]
public class SoundBankTests
{
    private const int Rate = SoundBank.DefaultSampleRate;
    /// <summary>
    /// The same arrays serve all the tests, so a test must not write to them.
    /// </summary>
    private readonly SoundData[] _clips;

    public SoundBankTests(SoundBankFixture bank) => _clips = bank.Clips;

    /// <summary>
    /// Picks the int constants of SoundIndex and leaves out Count, which is the size of the table
    /// and not a clip.
    /// </summary>
    public static IEnumerable<object[]> NamedIndices() =>
        typeof(SoundIndex).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(int) && f.Name != nameof(SoundIndex.Count))
            .Select(f => new object[] { f.Name, (int)f.GetRawConstantValue() });

    [Fact]
    public void The_named_indices_fill_the_table_exactly_and_the_menu_music_is_72()
    {
        var indices = NamedIndices().Select(row => (int)row[1]).OrderBy(i => i).ToArray();
        // Comparing with 0 to Count - 1 after sorting catches a gap as well as two names on one
        // index. Reflection promises no order, hence the sort.
        Assert.Equal(Enumerable.Range(0, SoundIndex.Count), indices);
        Assert.Equal(SoundIndex.Count, _clips.Length);
        Assert.Equal(72, SoundIndex.Menu_Music);
    }

    [Theory]
    [MemberData(nameof(NamedIndices))]
    public void Every_index_holds_its_own_clip_with_clean_samples(string name, int index)
    {
        var clip = _clips[index];
        Assert.Equal(name, clip.Name);
        Assert.Equal(Rate, clip.SampleRate);
        // A fiftieth of the sample rate is 20 ms.
        Assert.True(clip.Samples.Length > Rate / 50, $"{name} is only {clip.Samples.Length} samples long");
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s) && s >= -1f && s <= 1f));
        // No clipping: the loudest sample stays under -0.3 dBFS, and there is no DC offset to thump.
        Assert.InRange(clip.Samples.Max(MathF.Abs), 0.1f, 0.966f);
        Assert.InRange(clip.Samples.Average(), -0.005, 0.005);
    }

    [Theory]
    [MemberData(nameof(NamedIndices))]
    public void One_shots_fade_to_silence_and_loops_are_only_the_looping_sounds(string name, int index)
    {
        var clip = _clips[index];
        bool shouldLoop = index is SoundIndex.Menu_Music or SoundIndex.Minigun_Fire_Loop;
        Assert.Equal(shouldLoop, clip.Loop);
        // A one-shot that stopped on a larger value would end with a click. Loops are exempt
        // because their last sample runs on into the first.
        if (!clip.Loop) Assert.True(MathF.Abs(clip.Samples[^1]) < 1e-3f, $"{name} ends on {clip.Samples[^1]}");
    }

    [Fact]
    public void The_menu_music_is_a_long_loop_of_whole_bars()
    {
        var music = _clips[SoundIndex.Menu_Music];
        Assert.True(music.Loop);
        Assert.True(music.DurationSeconds >= 20f, $"{music.DurationSeconds} s");
        // A remainder of 0 means that the loop starts again on a bar line and the beat is not
        // broken.
        Assert.Equal(0, music.Samples.Length % MenuMusic.SamplesPerBar(Rate));
        Assert.Equal(MenuScore.Bars * MenuMusic.SamplesPerBar(Rate), music.Samples.Length);
    }

    [Theory]
    [InlineData(SoundIndex.Menu_Music)]
    [InlineData(SoundIndex.Minigun_Fire_Loop)]
    public void A_loop_jumps_no_further_from_its_last_sample_to_its_first_than_it_steps_elsewhere(int index)
    {
        var s = _clips[index].Samples;
        float seam = MathF.Abs(s[0] - s[^1]);
        // The step from the last sample back to the first is held to the 99th percentile of the
        // steps inside the clip, so a few sharp attacks do not loosen the limit as the maximum
        // would.
        float typical = AudioMeasure.Percentile(AudioMeasure.Steps(s), 0.99);
        Assert.True(seam <= typical, $"seam step {seam} against 99th percentile step {typical}");
        // Nor does the loudness jump: the last and first 50 ms are of a kind.
        int w = Rate / 20;
        double end = AudioMeasure.Rms(s.AsSpan(s.Length - w)), start = AudioMeasure.Rms(s.AsSpan(0, w));
        // Within a factor of about three either way, or nearly 10 dB.
        Assert.InRange(start / end, 0.33, 3.0);
    }

    public static IEnumerable<object[]> Weapons() =>
    [
        [SoundIndex.Pistol_Shot], [SoundIndex.Revolver_Shot], [SoundIndex.Smg_Shot], [SoundIndex.Rifle_Shot],
        [SoundIndex.Machine_Gun_Shot], [SoundIndex.Pump_Shotgun_Shot], [SoundIndex.Auto_Shotgun_Shot],
        [SoundIndex.Launcher_Shot], [SoundIndex.Rocket_Launch],
    ];

    [Fact]
    public void Each_weapon_kind_has_its_own_report()
    {
        var shots = Weapons().Select(row => (int)row[0]).ToArray();
        foreach (int a in shots)
        foreach (int b in shots.Where(b => b > a))
        {
            double brightA = AudioMeasure.BrightnessHz(_clips[a].Samples, Rate), brightB = AudioMeasure.BrightnessHz(_clips[b].Samples, Rate);
            double lengthA = AudioMeasure.AudibleSeconds(_clips[a].Samples, Rate), lengthB = AudioMeasure.AudibleSeconds(_clips[b].Samples, Rate);
            // Differing in one respect is enough. The gap is measured against the larger value:
            // 1000 Hz and 1100 Hz differ, as 100 is more than 88, while 1000 Hz and 1080 Hz do
            // not.
            bool brightnessDiffers = Math.Abs(brightA - brightB) > 0.08 * Math.Max(brightA, brightB);
            bool lengthDiffers = Math.Abs(lengthA - lengthB) > 0.15 * Math.Max(lengthA, lengthB);
            Assert.True(brightnessDiffers || lengthDiffers,
                $"{_clips[a].Name} ({brightA:F0} Hz, {lengthA:F2} s) and {_clips[b].Name} ({brightB:F0} Hz, {lengthB:F2} s) sound alike");
        }
    }

    [Fact]
    public void The_submachine_gun_is_brighter_and_shorter_than_the_pump_shotgun()
    {
        var smg = _clips[SoundIndex.Smg_Shot].Samples;
        var pump = _clips[SoundIndex.Pump_Shotgun_Shot].Samples;
        Assert.True(AudioMeasure.BrightnessHz(smg, Rate) > 1.3 * AudioMeasure.BrightnessHz(pump, Rate));
        Assert.True(AudioMeasure.AudibleSeconds(smg, Rate) < 0.5 * AudioMeasure.AudibleSeconds(pump, Rate));
    }

    /// <summary>
    /// The pairs form a chain for each groan, heavy below male and male below female.
    /// </summary>
    [Theory]
    [InlineData(SoundIndex.Zombie_Groan_Heavy_1, SoundIndex.Zombie_Groan_Male_1)]
    [InlineData(SoundIndex.Zombie_Groan_Heavy_2, SoundIndex.Zombie_Groan_Male_2)]
    [InlineData(SoundIndex.Zombie_Groan_Male_1, SoundIndex.Zombie_Groan_Female_1)]
    [InlineData(SoundIndex.Zombie_Groan_Male_2, SoundIndex.Zombie_Groan_Female_2)]
    public void Bigger_bodies_groan_lower(int lower, int higher)
    {
        double Pitch(int index)
        {
            var s = _clips[index].Samples;
            // Measures from a third of the way in, past the start of the groan. The clip must
            // reach beyond the 4096 samples by the longest lag, which is Rate / 40.
            return AudioMeasure.PitchHz(s, Rate, s.Length / 3, 4096, 40, 400);
        }
        double low = Pitch(lower), high = Pitch(higher);
        // The higher voice must be more than a quarter above the lower: 100 Hz passes against 130
        // Hz but not against 120 Hz.
        Assert.True(low * 1.25 < high, $"{_clips[lower].Name} at {low:F0} Hz against {_clips[higher].Name} at {high:F0} Hz");
    }

    [Fact]
    public void Building_again_gives_the_same_samples()
    {
        var again = SoundBank.Build();
        // Sample for sample, with no tolerance, so an unseeded random source in any clip would
        // fail here.
        for (int i = 0; i < _clips.Length; i++)
            Assert.True(_clips[i].Samples.AsSpan().SequenceEqual(again[i].Samples), $"{_clips[i].Name} differs between builds");
    }

    [Fact]
    public void At_another_sample_rate_every_clip_keeps_its_length_and_the_music_its_bars()
    {
        const int half = 22050;
        var low = SoundBank.Build(half);
        for (int i = 0; i < _clips.Length; i++)
        {
            Assert.Equal(half, low[i].SampleRate);
            // Allows 0.05 s plus 5 percent, so a clip of 2 s may differ by just under 0.15 s. The
            // music gets no such allowance and must fill its bars exactly.
            Assert.True(Math.Abs(low[i].DurationSeconds - _clips[i].DurationSeconds) < 0.05f + 0.05f * _clips[i].DurationSeconds,
                $"{_clips[i].Name}: {low[i].DurationSeconds} s at {half} Hz against {_clips[i].DurationSeconds} s");
        }
        Assert.Equal(MenuScore.Bars * MenuMusic.SamplesPerBar(half), low[SoundIndex.Menu_Music].Samples.Length);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4000)]
    [InlineData(500000)]
    public void An_unplayable_sample_rate_is_refused(int rate)
    {
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => SoundBank.Build(rate));
        // StartsWith, because ArgumentOutOfRangeException adds the parameter's name after the
        // message.
        Assert.StartsWith("Sample rate must be between 8000 and 192000 Hz.", e.Message);
    }
}
