/*
 * Checks how the mixer starts, sums, loops, fades and drops voices. A test moves the sound on in
 * one of two ways: by host frames, when it looks at times and voice counts, or by Mix, which pulls
 * a block straight from the mixer so that samples can be compared. Level makes clips of one
 * constant value, so an expected sample is simply the sum of the values times the volume. Blocks
 * hold left and right in turn: frame f lies at 2f and 2f + 1.
 */
using Holdout.Engine.Audio;
using Holdout.Engine.Platform;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Tests.Audio;

[Collection(AllocationMeasurement.Name)]
public class AudioMixerTests
{
    private const int Rate = AudioSystem.DefaultSampleRate;
    private readonly World _world;
    private readonly HeadlessHost _host;
    private readonly AudioSource _source;

    public AudioMixerTests()
    {
        _world = new World(new ScriptedPlatform()) { RethrowComponentErrors = true };
        _host = new HeadlessHost(_world);
        _source = new GameObject("SoundManager").AddComponent<AudioSource>();
    }

    private AudioMixer Mixer => AudioSystem.For(_world).Mixer;

    private static AudioClip Level(string name, float seconds, float value, int rate = Rate)
    {
        var s = new float[(int)(seconds * rate)];
        Array.Fill(s, value);
        return new AudioClip(name, rate, 1, s);
    }

    /// <summary>
    /// A frame here is a left and right pair, hence twice as many floats. Each call moves the
    /// voices on, so the next block continues where this one ended.
    /// </summary>
    private float[] Mix(int frames)
    {
        var block = new float[frames * 2];
        Mixer.Mix(block);
        return block;
    }

    [Fact]
    public void One_shots_on_one_channel_overlap_and_each_ends_on_its_own_time()
    {
        var shot = Level("shot", 1f, 0.1f);
        _source.PlayOneShot(shot);
        _host.Frames(30);
        // Half a second after the first, so the two end at 1.0 s and 1.5 s.
        _source.PlayOneShot(shot);

        _host.Frames(15); // 0.75 s
        Assert.Equal(2, Mixer.ActiveVoiceCount);
        _host.Frames(30); // 1.25 s: the first has ended
        Assert.Equal(1, Mixer.ActiveVoiceCount);
        Assert.True(_source.IsPlaying);
        _host.Frames(20); // 1.58 s: both have ended
        Assert.Equal(0, Mixer.ActiveVoiceCount);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void A_loop_keeps_playing_and_its_position_runs_round_the_clip()
    {
        _source.Clip = Level("music", 0.4f, 0.1f);
        _source.Loop = true;
        _source.Play();

        _host.Frames(60); // 1.0 s = two and a half rounds

        Assert.True(_source.IsPlaying);
        // 1.0 s is two rounds of 0.4 s and 0.2 s of the third.
        Assert.Equal(0.2f, _source.Time, 2);
        _host.Frames(600);
        Assert.True(_source.IsPlaying);
        Assert.InRange(_source.Time, 0f, 0.4f);

        _source.Stop();
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void Playing_again_restarts_the_main_sound_and_leaves_one_shots_alone()
    {
        _source.Clip = Level("music", 2f, 0.1f);
        _source.Loop = true;
        _source.Play();
        _source.PlayOneShot(Level("click", 1f, 0.1f));
        _host.Frames(30);

        _source.Play();

        Assert.Equal(0f, _source.Time);
        // 12 frames are 0.2 s. The one-second click is then 0.7 s old and still sounding.
        _host.Frames(12);
        Assert.Equal(0.2f, _source.Time, 2);
        Assert.Equal(2, Mixer.ActiveVoiceCount); // the new loop and the click; the old loop has faded
    }

    [Fact]
    public void Overlapping_sounds_add_up_at_the_channels_volume()
    {
        _source.Volume = 0.5f;
        _source.PlayOneShot(Level("a", 0.01f, 0.4f));
        _source.PlayOneShot(Level("b", 0.02f, 0.2f));

        var block = Mix(Rate / 50); // 20 ms

        // Both clips sound: (0.4 + 0.2) * 0.5 = 0.3. Once the first has ended, 0.2 * 0.5 = 0.1 is
        // left.
        Assert.Equal(0.3f, block[0], 5);
        Assert.Equal(0.3f, block[1], 5);
        Assert.Equal(0.1f, block[2 * (Rate / 100) + 10], 5); // after a has ended
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void At_volume_zero_nothing_is_heard_and_a_later_sound_plays_at_the_raised_volume()
    {
        _source.Volume = 0f;
        _source.PlayOneShot(Level("a", 0.01f, 0.5f));
        Assert.All(Mix(256), s => Assert.Equal(0f, s));

        // Runs past the end of the silent clip before the volume goes up, so the 0.3 below is 0.5
        // * 0.6 from the second clip alone.
        Mix(Rate / 100);
        _source.Volume = 0.6f;
        _source.PlayOneShot(Level("b", 0.01f, 0.5f));
        Assert.Equal(0.3f, Mix(16)[0], 5);
    }

    [Fact]
    public void A_stereo_clip_keeps_its_sides()
    {
        _source.PlayOneShot(new AudioClip("pan", Rate, 2, new[] { 0.5f, -0.25f, 0.5f, -0.25f }));
        var block = Mix(2);
        Assert.Equal(new[] { 0.5f, -0.25f, 0.5f, -0.25f }, block);
    }

    /// <summary>
    /// The second case has a clip at half the mixer's rate, so the seam is also crossed while the
    /// clip is being resampled.
    /// </summary>
    [Theory]
    [InlineData(Rate, 440f)]
    [InlineData(22050, 245f)]
    public void A_loop_made_to_repeat_plays_through_its_seam_without_a_click(int clipRate, float frequency)
    {
        // A whole number of cycles (44 cycles of 440 Hz in 0.1 s, 49 of 245 Hz in 0.2 s): the clip ends where it begins.
        float seconds = frequency == 440f ? 0.1f : 0.2f;
        _source.Clip = new AudioClip("hum", clipRate, 1, Synth.Tone(Waveform.Sine, frequency, seconds, clipRate, 0.8f));
        _source.Loop = true;
        _source.Play();

        var block = Mix((int)(Rate * seconds * 3.5f)); // crosses the seam three times

        // The largest step between neighbouring samples of the sine itself, with a little room for rounding.
        float maxStep = 0.8f * 2f * MathF.PI * frequency / Rate * 1.02f;
        // The clip is mono, so checking the left side is enough. The limit comes to about 0.051
        // for 440 Hz and 0.028 for 245 Hz; a jump at the seam would exceed it.
        for (int f = 1; f < block.Length / 2; f++)
            Assert.True(MathF.Abs(block[2 * f] - block[2 * f - 2]) <= maxStep, $"jump of {block[2 * f] - block[2 * f - 2]} at frame {f}");
        Assert.True(_source.IsPlaying);
    }

    [Fact]
    public void Stopping_fades_the_sound_out_over_a_few_milliseconds_instead_of_cutting_it()
    {
        _source.Clip = Level("engine", 1f, 0.5f);
        _source.Loop = true;
        _source.Play();
        Mix(100);

        _source.Stop();
        // The source counts as stopped at once, although its voice goes on sounding until the fade
        // is over.
        Assert.False(_source.IsPlaying);
        var block = Mix(Rate / 50);

        // A fall of at most 0.01 a frame from 0.5 needs at least 50 frames, so a hard cut fails
        // here. The checks below bound the other side: near full level at the start, silent by 10
        // ms.
        for (int f = 1; f < block.Length / 2; f++) Assert.True(block[2 * f - 2] - block[2 * f] <= 0.01f);
        Assert.True(block[0] > 0.45f);
        Assert.Equal(0f, block[2 * (Rate / 100)]);
        Assert.Equal(0, Mixer.ActiveVoiceCount);
    }

    [Fact]
    public void When_every_voice_is_busy_the_oldest_one_shot_gives_way()
    {
        var other = new GameObject("Weapon").AddComponent<AudioSource>();
        _source.Clip = Level("music", 1f, 0.1f);
        _source.Loop = true;
        _source.Play();
        // With the music, that asks for six voices more than there are. The music is the oldest of
        // all, but it is no one-shot and must keep its voice.
        for (int i = 0; i < AudioMixer.DefaultVoiceCount + 5; i++) other.PlayOneShot(Level("shot" + i, 1f, 0.1f));

        Assert.Equal(AudioMixer.DefaultVoiceCount, Mixer.ActiveVoiceCount);
        Assert.Equal(0f, _source.Time);
        _host.Frames(3);
        Assert.True(_source.IsPlaying);
        Assert.True(_source.Time > 0f);
    }

    [Fact]
    public void Mixing_allocates_nothing()
    {
        _source.Clip = Level("music", 0.3f, 0.1f);
        _source.Loop = true;
        _source.Play();
        var block = new float[4096];
        // Both calls once before measuring: whatever their first run sets up (type set-up, the first one-shot
        // voice) is not the mixing's own cost, and without this the count depended on which tests ran first.
        _source.PlayOneShot(_source.Clip);
        Mixer.Mix(block);

        // A one-shot of 0.3 s lasts 13230 frames, about six and a half blocks of 2048, so voices
        // both start and run out while the bytes are counted.
        long bytes = AllocationMeter.Bytes(() =>
        {
            for (int i = 0; i < 50; i++)
            {
                _source.PlayOneShot(_source.Clip);
                Mixer.Mix(block);
            }
        });
        Assert.Equal(0, bytes);
    }

    /// <summary>
    /// Each row breaks one rule only: nine samples divide evenly by three channels, so the channel
    /// count alone is at fault there.
    /// </summary>
    [Theory]
    [InlineData(4000, 1, 10, "Audio clip 'x' has sample rate 4000; a clip plays at 8000 to 192000 samples a second.")]
    [InlineData(44100, 3, 9, "Audio clip 'x' has 3 channels; a clip is mono or stereo.")]
    [InlineData(44100, 2, 3, "Audio clip 'x' has 3 samples, which is not a whole number of stereo frames above 0.")]
    [InlineData(44100, 1, 0, "Audio clip 'x' has 0 samples, which is not a whole number of mono frames above 0.")]
    public void A_clip_that_cannot_play_is_refused_with_a_message_that_names_the_fault(int rate, int channels, int samples, string message)
    {
        var e = Assert.Throws<ArgumentException>(() => new AudioClip("x", rate, channels, new float[samples]));
        // Only the start is compared, because ArgumentException adds the parameter's name to its
        // message when it is given one.
        Assert.StartsWith(message, e.Message);
    }
}
