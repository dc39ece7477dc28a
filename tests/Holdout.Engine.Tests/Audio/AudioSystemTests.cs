/*
 * Checks how AudioSystem.Open settles on an output and that sounds keep time whichever it is. Open
 * asks the given probe for a device; a usable one is pumped every frame, while a failed probe
 * leads to the silent output and a single warning. The tests pass in their own probes, step the
 * host and watch the log and whether a source is still playing.
 */
using Holdout.Engine.Audio;
using Holdout.Engine.Platform;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Engine.Tests.Animation;

namespace Holdout.Engine.Tests.Audio;

public class AudioSystemTests
{
    private readonly World _world;
    private readonly HeadlessHost _host;

    public AudioSystemTests()
    {
        _world = new World(new ScriptedPlatform()) { RethrowComponentErrors = true };
        _host = new HeadlessHost(_world);
    }

    /// <summary>
    /// Reports whatever rate it is given, so a probe can return a device that does not match the
    /// mixer. Pump only counts and never draws from the mixer.
    /// </summary>
    private sealed class FakeDevice : IAudioOutput
    {
        public FakeDevice(int rate) { SampleRate = rate; }
        public int SampleRate { get; }
        public bool IsSilent => false;
        public int Pumps;
        public bool Disposed;
        public void Pump(AudioMixer mixer, float elapsedSeconds) => Pumps++;
        public void Dispose() => Disposed = true;
    }

    /// <summary>
    /// A probe can fail in three ways: it returns null, it throws, or its device runs at another
    /// rate. The reason, where there is one, goes into the log line in brackets.
    /// </summary>
    public static TheoryData<string, Func<int, IAudioOutput>, string> DeadDevices => new()
    {
        { "no device", _ => null, "No audio device could be opened; the game plays without sound." },
        { "driver fails", _ => throw new InvalidOperationException("ALSA: no card"),
            "No audio device could be opened (ALSA: no card); the game plays without sound." },
        { "wrong rate", _ => new FakeDevice(48000),
            "No audio device could be opened (it runs at 48000 Hz instead of 44100 Hz); the game plays without sound." },
    };

    [Theory]
    [MemberData(nameof(DeadDevices))]
    public void Without_a_device_the_silent_output_is_chosen_with_exactly_one_log_line(string why, Func<int, IAudioOutput> probe, string line)
    {
        // The label only tells the cases apart in the test results.
        _ = why;
        using var log = new LogCapture();

        var audio = AudioSystem.Open(_world, probe);

        Assert.True(audio.Output.IsSilent);
        Assert.Equal(new[] { (LogLevel.Warning, line) }, log.Lines);

        // The game goes on: a sound still starts and ends on time.
        var source = new GameObject("SoundManager").AddComponent<AudioSource>();
        source.PlayOneShot(new AudioClip("click", 22050, 1, new float[2205]));
        Assert.True(source.IsPlaying);
        // 2205 samples at 22050 a second last 0.1 s, which is six frames; the seventh is spare.
        _host.Frames(7);
        Assert.False(source.IsPlaying);
        Assert.Single(log.Lines);
    }

    [Fact]
    public void A_device_that_opens_is_used_at_the_mixers_rate_and_pumped_every_frame()
    {
        FakeDevice device = null;
        int askedRate = 0;
        using var log = new LogCapture();

        var audio = AudioSystem.Open(_world, rate => { askedRate = rate; return device = new FakeDevice(rate); });
        _host.Frames(3);

        Assert.Same(device, audio.Output);
        Assert.Equal(AudioSystem.DefaultSampleRate, askedRate);
        Assert.Equal(3, device.Pumps);
        Assert.Empty(log.Lines);

        audio.Dispose();
        Assert.True(device.Disposed);
        // After Dispose the output is the silent one, not null, so callers can go on using it.
        Assert.True(audio.Output.IsSilent);
    }

    [Fact]
    public void Sounds_run_on_real_time_whatever_the_time_scale()
    {
        var source = new GameObject("Weapon").AddComponent<AudioSource>();
        source.Clip = new AudioClip("reload", 44100, 1, new float[44100]);
        Time.TimeScale = 0.2f;
        source.Play();

        // 61 frames are just over one real second, the length of the clip. At a time scale of 0.2
        // only about 0.2 s of game time has passed, so a sound tied to game time would still be
        // playing.
        _host.Frames(61);

        Assert.False(source.IsPlaying);
    }
}
