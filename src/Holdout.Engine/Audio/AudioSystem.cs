using Holdout.Engine.Runtime;

namespace Holdout.Engine.Audio;

/// <summary>
/// A world's sound: the mixer every audio source plays into and the output it goes to, pumped once per
/// frame on real time (sound does not slow down with the game's time scale).
/// </summary>
public sealed class AudioSystem : IWorldSystem, IDisposable
{
    public const int DefaultSampleRate = 44100;

    private readonly World _world;

    private AudioSystem(World world, IAudioOutput output)
    {
        _world = world;
        Output = output;
        Mixer = new AudioMixer(output.SampleRate);
    }

    public AudioMixer Mixer { get; }
    public IAudioOutput Output { get; private set; }

    /// <summary>The world's audio system; made on first use with a silent output, which is what tests and headless runs want.</summary>
    public static AudioSystem For(World world)
    {
        var s = world.GetService<AudioSystem>();
        if (s == null)
        {
            s = new AudioSystem(world, new SilentAudioOutput(DefaultSampleRate));
            world.SetService(s);
            world.AddSystem(s);
        }
        return s;
    }

    /// <summary>
    /// Tries the sound device and uses it; when it cannot be opened (the opener returns null or throws),
    /// says so in one log line and goes on silent, so the game runs on a machine without sound.
    /// The opener is given the mixer's rate and must open its output at that rate.
    /// </summary>
    public static AudioSystem Open(World world, Func<int, IAudioOutput?> openDevice)
    {
        ArgumentNullException.ThrowIfNull(openDevice);
        var s = For(world);
        IAudioOutput? device = null;
        string? reason = null;
        try { device = openDevice(s.Mixer.SampleRate); }
        catch (Exception e) { reason = e.Message; }
        if (device != null && device.SampleRate != s.Mixer.SampleRate)
        {
            reason = $"it runs at {device.SampleRate} Hz instead of {s.Mixer.SampleRate} Hz";
            device.Dispose();
            device = null;
        }
        if (device == null)
        {
            Log.Warning(reason == null
                ? "No audio device could be opened; the game plays without sound."
                : $"No audio device could be opened ({reason}); the game plays without sound.");
            return s;
        }
        s.Output.Dispose();
        s.Output = device;
        return s;
    }

    void IWorldSystem.AfterLateUpdate() => Output.Pump(Mixer, _world.Clock.UnscaledDeltaTime);

    public void Dispose()
    {
        Output.Dispose();
        Output = new SilentAudioOutput(Mixer.SampleRate);
    }
}
