using Holdout.Content.Audio;
using Holdout.Engine.Assets;
using Holdout.Engine.Audio;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Core;

/// <summary>
/// The sound manager: the clip table and two channels, one for overlapping one-shots and one for the
/// looping music. The sound option is the master volume; the music channel is scaled by the music volume and
/// every other channel by the effects volume.
/// </summary>
public sealed class SoundManager : Component
{
    public AudioSource Audio_Source_Effect;
    public AudioSource Audio_Source_Loop;
    public AudioClip[] Audio_Clip;
    public float Sound_Volume = 1f;
    public float Music_Volume = 1f;
    public float Effects_Volume = 1f;

    /// <summary>The current world's sound manager, or null before anything has made it.</summary>
    public static SoundManager Instance => Singleton.Existing<SoundManager>();

    private int _pendingLoopIndex = -1;
    private AudioSource _pendingLoopChannel;

    /// <summary>The current world's sound manager, made from its template on first use.</summary>
    public static SoundManager i
    {
        get
        {
            var world = GameWorld.Current;
            var existing = world.GetService<SoundManager>();
            if (existing != null) return existing;
            var prefab = world.Resources.Load<Prefab>(ResourcePaths.SoundManager)
                ?? throw new InvalidOperationException($"The template {ResourcePaths.SoundManager} is missing.");
            var go = prefab.Instantiate();
            GameObject.DontDestroyOnLoad(go);
            return go.GetComponent<SoundManager>();
        }
    }

    protected override void Awake()
    {
        Singleton.Register(this);
        Audio_Clip = SoundLibrary.Ready;
    }

    protected override void OnDestroy() => Singleton.Unregister(this);

    protected override void Update()
    {
        if (Audio_Clip != null) return;
        Audio_Clip = SoundLibrary.Ready;
        // Music asked for before the clips existed starts as soon as they do.
        if (Audio_Clip != null && _pendingLoopIndex >= 0) Sound_Loop_Play(_pendingLoopChannel, _pendingLoopIndex);
    }

    public void Sound_One_Play(AudioSource channel, int index)
    {
        var clip = Clip(index);
        if (clip == null || channel == null) return;
        channel.Loop = false;
        channel.Volume = Volume_Of(channel);
        channel.PlayOneShot(clip);
    }

    public void Sound_Loop_Play(AudioSource channel, int index)
    {
        var clip = Clip(index);
        if (channel == null) return;
        if (clip == null)
        {
            _pendingLoopChannel = channel;
            _pendingLoopIndex = index;
            return;
        }
        _pendingLoopIndex = -1;
        channel.Loop = true;
        channel.Volume = Volume_Of(channel);
        channel.Stop();
        channel.Clip = clip;
        channel.Play();
    }

    public void Sound_Stop_Play(AudioSource channel)
    {
        if (channel == _pendingLoopChannel) _pendingLoopIndex = -1;
        channel?.Stop();
    }

    public void Sound_Volume_Init(AudioSource channel)
    {
        if (channel != null) channel.Volume = Volume_Of(channel);
    }

    /// <summary>The options' volume reaches both channels.</summary>
    public void Apply_Volume(float volume)
    {
        Sound_Volume = volume;
        Sound_Volume_Init(Audio_Source_Effect);
        Sound_Volume_Init(Audio_Source_Loop);
    }

    /// <summary>The music and effects volumes, each a share of the master volume.</summary>
    public void Apply_Mix(float music, float effects)
    {
        Music_Volume = music;
        Effects_Volume = effects;
        Sound_Volume_Init(Audio_Source_Effect);
        Sound_Volume_Init(Audio_Source_Loop);
    }

    public float Volume_Of(AudioSource channel) =>
        Sound_Volume * (channel != null && channel == Audio_Source_Loop ? Music_Volume : Effects_Volume);

    private AudioClip Clip(int index)
    {
        if (Audio_Clip == null) return null;
        if (index < 0 || index >= Audio_Clip.Length || Audio_Clip[index] == null)
        {
            Log.Error($"Sound {index} is not in the clip table.");
            return null;
        }
        return Audio_Clip[index];
    }
}
