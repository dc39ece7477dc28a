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
    private ClipBinding? _binding;

    internal ClipState(AnimationClip clip, GameObject owner)
    {
        this.Clip = clip;
        _owner = owner;
        WrapMode = clip.WrapMode;
    }

    public AnimationClip Clip { get; }
    public string Name => Clip.Name;

    /// <summary>Seconds of the clip per second of game time; 0 holds the clip where it is, still playing.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), $"Clip '{Clip.Name}' cannot play at speed {value}; a speed is 0 or more.");
            _speed = value;
        }
    }

    /// <summary>Seconds of clip time since the clip started; a looping clip counts within its current round.</summary>
    public float Time { get; set; }

    public float NormalizedTime
    {
        get => Time / Clip.Length;
        set => Time = value * Clip.Length;
    }

    /// <summary>Seconds of clip time at speed 1; the real duration is length / speed.</summary>
    public float Length => Clip.Length;

    public WrapMode WrapMode { get; set; }
    public bool IsPlaying { get; internal set; }

    // Bound on first use, so a model may add its clips before or after building its children.
    internal ClipBinding Binding => _binding ??= new ClipBinding(Clip, _owner);

    internal void Unbind() => _binding = null;
}
