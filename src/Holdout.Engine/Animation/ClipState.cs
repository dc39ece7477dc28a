using Holdout.Engine.Scenes;

namespace Holdout.Engine.Animation;

/// <summary>
/// One clip as a player holds it: its own speed and time. The speed stays as set across plays, so a weapon
/// sets its fire speed once and a pause can freeze a clip by setting 0.
/// </summary>
public sealed class ClipState
{
    private float _speed = 1f;

    private readonly GameObject _owner;
    private ClipBinding _binding;

    internal ClipState(AnimationClip clip, GameObject owner)
    {
        this.clip = clip;
        _owner = owner;
        wrapMode = clip.wrapMode;
    }

    public AnimationClip clip { get; }
    public string name => clip.name;

    /// <summary>Seconds of the clip per second of game time; 0 holds the clip where it is, still playing.</summary>
    public float speed
    {
        get => _speed;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), $"Clip '{clip.name}' cannot play at speed {value}; a speed is 0 or more.");
            _speed = value;
        }
    }

    /// <summary>Seconds of clip time since the clip started; a looping clip counts within its current round.</summary>
    public float time { get; set; }

    public float normalizedTime
    {
        get => time / clip.length;
        set => time = value * clip.length;
    }

    /// <summary>Seconds of clip time at speed 1; the real duration is length / speed.</summary>
    public float length => clip.length;

    public WrapMode wrapMode { get; set; }
    public bool isPlaying { get; internal set; }

    // Bound on first use, so a model may add its clips before or after building its children.
    internal ClipBinding Binding => _binding ??= new ClipBinding(clip, _owner);

    internal void Unbind() => _binding = null;
}
