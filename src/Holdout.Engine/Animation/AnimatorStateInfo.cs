namespace Holdout.Engine.Animation;

/// <summary>Where an animator stands in its current state.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState state, float time, float speedMultiplier)
    {
        ShortNameHash = state.NameHash;
        Length = state.Length;
        NormalizedTime = time / state.Length;
        Speed = state.Speed;
        this.SpeedMultiplier = speedMultiplier;
        Loop = state.Loop;
    }

    public int ShortNameHash { get; }

    /// <summary>Seconds the state lasts in its own time, at speed 1; the same whatever speed it plays at.</summary>
    public float Length { get; }

    /// <summary>State time over length: 0 on entry, 1 at the end of the first round; the whole part counts the rounds.</summary>
    public float NormalizedTime { get; }

    public float Speed { get; }

    /// <summary>The speed parameter's value, 1 for a state without one.</summary>
    public float SpeedMultiplier { get; }

    public bool Loop { get; }

    public bool IsName(string name) => Animator.StringToHash(name) == ShortNameHash;
}
