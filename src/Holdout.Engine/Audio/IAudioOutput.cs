namespace Holdout.Engine.Audio;

/// <summary>
/// Where the mixed sound goes. Pumped once per frame on the main thread: a device output pulls as many
/// mixed frames as its buffers have room for; the silent output only moves the sounds along by the frame's time.
/// </summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>Output frames per second; the mixer is made for this rate.</summary>
    int SampleRate { get; }

    /// <summary>True when nothing reaches a speaker.</summary>
    bool IsSilent { get; }

    void Pump(AudioMixer mixer, float elapsedSeconds);
}
