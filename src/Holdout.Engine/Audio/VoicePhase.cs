namespace Holdout.Engine.Audio;

/// <summary>Where one mixer voice stands.</summary>
internal enum VoicePhase
{
    Free,

    /// <summary>Sounding for its source: the main sound or a one-shot.</summary>
    Playing,

    /// <summary>Stopped or replaced: fading out over a few milliseconds so the cut does not click, no longer its source's.</summary>
    FadingOut,
}
