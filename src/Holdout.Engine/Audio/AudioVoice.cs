namespace Holdout.Engine.Audio;

/// <summary>One sound being mixed: which clip, where in it, for which source, how loud.</summary>
internal struct AudioVoice
{
    public VoicePhase Phase;
    public int Generation;
    // Held while the voice sounds or fades; a free voice lets go of its clip. A fading voice has no source.
    public AudioClip? Clip;
    public AudioSource? Source;

    public readonly AudioClip SoundingClip => Clip ?? throw new InvalidOperationException("A free voice has no clip.");

    /// <summary>The source's looping sound, as opposed to one of its one-shots.</summary>
    public bool IsMain;

    /// <summary>Position in the clip's frames; fractional when the clip's rate differs from the output's.</summary>
    public double Position;

    /// <summary>Clip frames per output frame.</summary>
    public double Step;

    /// <summary>A one-shot's own volume factor.</summary>
    public float Scale;

    /// <summary>The gain applied at the end of the last mixed block, so volume changes glide instead of stepping.</summary>
    public float LastGain;

    public int FadeLeft;
    public long StartOrder;
}
