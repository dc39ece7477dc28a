using Holdout.Engine.Audio;
using Raylib_cs;

namespace Holdout.Engine.RaylibBackend.Audio;

/// <summary>
/// The speakers: one Raylib audio stream of 32-bit float stereo that the engine's mixer fills from the main
/// thread. Each pump tops up every buffer the device has finished with, so the sound runs ahead of the
/// game by one to two buffers (about 46 to 93 ms) and a frame that takes up to one buffer late does not
/// starve it.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    private const int FramesPerBuffer = 2048;

    private readonly float[] _block = new float[FramesPerBuffer * 2];
    private AudioStream _stream;
    private bool _open;

    private RaylibAudioOutput(int sampleRate)
    {
        SampleRate = sampleRate;
        Raylib.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        _stream = Raylib.LoadAudioStream((uint)sampleRate, 32, 2);
        _open = true;
    }

    public int SampleRate { get; }
    public bool IsSilent => false;

    /// <summary>
    /// Opens the default sound device and a stream at this rate; null when there is no device. Pass it to
    /// <see cref="AudioSystem.Open"/>: <c>AudioSystem.Open(world, RaylibAudioOutput.TryOpen)</c>.
    /// </summary>
    public static IAudioOutput? TryOpen(int sampleRate)
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady()) return null;
        var output = new RaylibAudioOutput(sampleRate);
        if (!Raylib.IsAudioStreamValid(output._stream))
        {
            output.Dispose();
            return null;
        }
        return output;
    }

    public void Pump(AudioMixer mixer, float elapsedSeconds)
    {
        if (!_open) return;
        // Two buffers at most are free at once; the bound only guards against a device that never reports.
        for (int i = 0; i < 2 && Raylib.IsAudioStreamProcessed(_stream); i++)
        {
            mixer.Mix(_block);
            fixed (float* p = _block) Raylib.UpdateAudioStream(_stream, p, FramesPerBuffer);
        }
        if (!Raylib.IsAudioStreamPlaying(_stream)) Raylib.PlayAudioStream(_stream);
    }

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
