namespace Holdout.Engine.Animation;

/// <summary>Where an animator stands in its current state.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState state, float time, float speedMultiplier)
    {
        shortNameHash = state.nameHash;
        length = state.length;
        normalizedTime = time / state.length;
        speed = state.speed;
        this.speedMultiplier = speedMultiplier;
        loop = state.loop;
    }

    public int shortNameHash { get; }

    /// <summary>Seconds the state lasts in its own time, at speed 1; the same whatever speed it plays at.</summary>
    public float length { get; }

    /// <summary>State time over length: 0 on entry, 1 at the end of the first round; the whole part counts the rounds.</summary>
    public float normalizedTime { get; }

    public float speed { get; }

    /// <summary>The speed parameter's value, 1 for a state without one.</summary>
    public float speedMultiplier { get; }

    public bool loop { get; }

    public bool IsName(string name) => Animator.StringToHash(name) == shortNameHash;
}
