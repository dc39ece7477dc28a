using System.Diagnostics.CodeAnalysis;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Audio;

/// <summary>
/// A sound channel on an object: one main sound (<see cref="Play"/>, looping when <see cref="Loop"/> is set)
/// and any number of overlapping one-shots. Volume and loop are read live while the sounds play.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private int _mainVoice = -1;
    private int _mainGeneration;

    /// <summary>Voices of this source still sounding; kept by the mixer.</summary>
    internal int LiveVoices;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }

    /// <summary>0 (silent) to 1 (as recorded).</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>True while the main sound or any one-shot of this source is sounding.</summary>
    public bool IsPlaying => LiveVoices > 0;

    /// <summary>Seconds into the main sound (within its current round when looping); 0 when it is not playing.</summary>
    public float Time => Mixer.PositionSeconds(_mainVoice, _mainGeneration);

    /// <summary>Starts <see cref="Clip"/> from its beginning, replacing the main sound; one-shots carry on.</summary>
    public void Play()
    {
        if (!CanPlay(Clip)) return;
        var mixer = Mixer;
        mixer.Release(_mainVoice, _mainGeneration);
        _mainVoice = mixer.Start(this, Clip, main: true, scale: 1f, out _mainGeneration);
    }

    /// <summary>Plays the clip once on top of whatever this source plays; one-shots never cut each other.</summary>
    public void PlayOneShot(AudioClip? shot, float volumeScale = 1f)
    {
        if (!CanPlay(shot)) return;
        float scale = float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale);
        Mixer.Start(this, shot, main: false, scale, out _);
    }

    /// <summary>Stops the main sound and every one-shot of this source.</summary>
    public void Stop()
    {
        if (LiveVoices == 0) return;
        Mixer.ReleaseAll(this);
        _mainVoice = -1;
    }

    protected override void OnDisable() => Stop();

    private AudioMixer Mixer => AudioSystem.For(GameObject.World).Mixer;

    private bool CanPlay([NotNullWhen(true)] AudioClip? c)
    {
        if (c == null)
        {
            Log.Warning($"Audio source on '{GameObject.Name}' has no clip to play.");
            return false;
        }
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"Audio source on '{GameObject.Name}' is disabled and cannot play '{c.Name}'.");
            return false;
        }
        return true;
    }
}
