namespace Holdout.Engine.Audio;

/// <summary>
/// The output of a machine without sound, and of tests: nothing is mixed or heard, but every sound's
/// position advances with real time, so a one-shot stops playing when it would have ended.
/// </summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    private double _owed;

    public SilentAudioOutput(int sampleRate = AudioSystem.DefaultSampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "An output's sample rate is above 0.");
        SampleRate = sampleRate;
    }

    public int SampleRate { get; }
    public bool IsSilent => true;

    public void Pump(AudioMixer mixer, float elapsedSeconds)
    {
        if (!(elapsedSeconds > 0f)) return;
        // Carry the part of a frame that does not fill a whole sample over to the next pump.
        _owed += elapsedSeconds * (double)SampleRate;
        int frames = (int)_owed;
        _owed -= frames;
        if (frames > 0) mixer.Advance(frames);
    }

    public void Dispose() { }
}
