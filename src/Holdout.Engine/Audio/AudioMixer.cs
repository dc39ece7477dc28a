using Holdout.Engine.Runtime;

namespace Holdout.Engine.Audio;

/// <summary>
/// Mixes every sounding clip into one stereo stream at the output's rate, in the engine, so one device
/// stream carries all the game's sound. Voices are a fixed pool: mixing allocates nothing. A looping clip
/// reads across its seam as if the start followed the end, so a loop made to repeat plays without a click;
/// stopping or replacing a sound fades it over a few milliseconds for the same reason.
/// </summary>
public sealed class AudioMixer
{
    public const int DefaultVoiceCount = 64;

    private readonly AudioVoice[] _voices;
    private readonly int _fadeFrames;
    private long _startCounter;
    private bool _reportedFull;

    public AudioMixer(int sampleRate, int voiceCount = DefaultVoiceCount)
    {
        if (sampleRate < AudioClip.MinSampleRate || sampleRate > AudioClip.MaxSampleRate)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), $"A mixer runs at {AudioClip.MinSampleRate} to {AudioClip.MaxSampleRate} frames a second, not {sampleRate}.");
        if (voiceCount < 1) throw new ArgumentOutOfRangeException(nameof(voiceCount), "A mixer has at least one voice.");
        SampleRate = sampleRate;
        _voices = new AudioVoice[voiceCount];
        _fadeFrames = Math.Max(1, sampleRate / 200);
    }

    public int SampleRate { get; }
    public int VoiceCount => _voices.Length;

    /// <summary>Voices sounding, fading ones included.</summary>
    public int ActiveVoiceCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _voices.Length; i++) if (_voices[i].Phase != VoicePhase.Free) n++;
            return n;
        }
    }

    /// <summary>Fills the block with the next frames of the mix, left and right interleaved, and moves every sound on.</summary>
    public void Mix(Span<float> interleavedStereo)
    {
        int frames = interleavedStereo.Length / 2;
        interleavedStereo.Clear();
        if (frames == 0) return;
        for (int i = 0; i < _voices.Length; i++)
            if (_voices[i].Phase != VoicePhase.Free) MixVoice(ref _voices[i], interleavedStereo, frames);
        for (int i = 0; i < frames * 2; i++)
        {
            float s = interleavedStereo[i];
            interleavedStereo[i] = s > 1f ? 1f : s < -1f ? -1f : s;
        }
    }

    /// <summary>Moves every sound on by this many output frames without producing any samples.</summary>
    public void Advance(int frames)
    {
        if (frames <= 0) return;
        for (int i = 0; i < _voices.Length; i++)
        {
            ref var v = ref _voices[i];
            if (v.Phase == VoicePhase.Free) continue;
            if (v.Phase == VoicePhase.FadingOut)
            {
                v.FadeLeft -= frames;
                if (v.FadeLeft <= 0) Free(ref v);
                continue;
            }
            int n = v.SoundingClip.FrameCount;
            v.Position += v.Step * frames;
            v.LastGain = TargetGain(ref v);
            if (v.Position < n) continue;
            if (Loops(ref v)) v.Position %= n;
            else Free(ref v);
        }
    }

    internal int Start(AudioSource source, AudioClip clip, bool main, float scale, out int generation)
    {
        int index = FindSlot();
        ref var v = ref _voices[index];
        if (v.Phase != VoicePhase.Free) Free(ref v);
        v.Phase = VoicePhase.Playing;
        v.Clip = clip;
        v.Source = source;
        v.IsMain = main;
        v.Position = 0d;
        v.Step = clip.Frequency / (double)SampleRate;
        v.Scale = scale;
        v.StartOrder = ++_startCounter;
        // Full level from the first sample: a shot's attack is in the clip and must not be softened.
        v.LastGain = TargetGain(ref v);
        source.LiveVoices++;
        generation = v.Generation;
        return index;
    }

    internal bool IsPlaying(int index, int generation) =>
        index >= 0 && _voices[index].Generation == generation && _voices[index].Phase == VoicePhase.Playing;

    internal float PositionSeconds(int index, int generation)
    {
        if (!IsPlaying(index, generation)) return 0f;
        ref var v = ref _voices[index];
        return (float)(v.Position / v.SoundingClip.Frequency);
    }

    /// <summary>Fades the voice out; from now on it no longer counts as its source's.</summary>
    internal void Release(int index, int generation)
    {
        if (!IsPlaying(index, generation)) return;
        Release(ref _voices[index]);
    }

    internal void ReleaseAll(AudioSource source)
    {
        for (int i = 0; i < _voices.Length; i++)
            if (_voices[i].Phase == VoicePhase.Playing && _voices[i].Source == source) Release(ref _voices[i]);
    }

    private void Release(ref AudioVoice v)
    {
        v.LastGain = TargetGain(ref v);
        v.IsMain = v.IsMain && Loops(ref v);
        if (v.Source != null) v.Source.LiveVoices--;
        v.Source = null;
        v.Phase = VoicePhase.FadingOut;
        v.FadeLeft = _fadeFrames;
    }

    private static void MixVoice(ref AudioVoice v, Span<float> output, int frames)
    {
        var clip = v.SoundingClip;
        var data = clip.Samples;
        int n = clip.FrameCount;
        bool stereo = clip.Channels == 2;
        bool fading = v.Phase == VoicePhase.FadingOut;
        bool loop = Loops(ref v);
        double pos = v.Position, step = v.Step;
        float gain = v.LastGain;
        float gainStep = fading ? -gain / v.FadeLeft : (TargetGain(ref v) - gain) / frames;
        for (int f = 0; f < frames; f++)
        {
            int i = (int)pos;
            float frac = (float)(pos - i);
            int j = i + 1;
            if (j >= n) j = loop ? 0 : i;
            float l, r;
            if (stereo)
            {
                float l0 = data[2 * i], r0 = data[2 * i + 1];
                l = l0 + (data[2 * j] - l0) * frac;
                r = r0 + (data[2 * j + 1] - r0) * frac;
            }
            else
            {
                float s0 = data[i];
                l = r = s0 + (data[j] - s0) * frac;
            }
            gain += gainStep;
            output[2 * f] += l * gain;
            output[2 * f + 1] += r * gain;
            pos += step;
            if (pos >= n)
            {
                if (!loop) { Free(ref v); return; }
                pos %= n;
            }
            if (fading && --v.FadeLeft <= 0) { Free(ref v); return; }
        }
        v.Position = pos;
        v.LastGain = gain;
    }

    // A fading voice keeps looping if it did, so its last milliseconds do not fall silent at the seam.
    private static bool Loops(ref AudioVoice v) => v.IsMain && (v.Source == null || v.Source.Loop);

    private static float TargetGain(ref AudioVoice v) => v.Source == null ? v.LastGain : v.Source.Volume * v.Scale;

    /// <summary>Ends the voice: a sound that ran out, a fade that finished or a voice taken for a new sound.</summary>
    private static void Free(ref AudioVoice v)
    {
        if (v.Phase == VoicePhase.Playing && v.Source != null) v.Source.LiveVoices--;
        v.Phase = VoicePhase.Free;
        v.Generation++;
        v.Clip = null;
        v.Source = null;
    }

    // With every voice busy the oldest one-shot gives way (the oldest sound of all if none is a one-shot):
    // during a long burst of fire the newest shots matter most.
    private int FindSlot()
    {
        int oldestShot = -1, oldest = -1;
        for (int i = 0; i < _voices.Length; i++)
        {
            ref var v = ref _voices[i];
            if (v.Phase == VoicePhase.Free) return i;
            if (oldest < 0 || v.StartOrder < _voices[oldest].StartOrder) oldest = i;
            if (!v.IsMain && (oldestShot < 0 || v.StartOrder < _voices[oldestShot].StartOrder)) oldestShot = i;
        }
        if (!_reportedFull)
        {
            _reportedFull = true;
            Log.Warning($"More than {_voices.Length} sounds at once; the oldest give way to new ones.");
        }
        return oldestShot >= 0 ? oldestShot : oldest;
    }
}
