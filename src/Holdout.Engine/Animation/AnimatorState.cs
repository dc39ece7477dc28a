namespace Holdout.Engine.Animation;

/// <summary>
/// A state of an animator controller: a clip (or just a length), its speed, whether it loops, the transitions
/// out of it and the behaviours each animator attaches to it. Shared by every animator of the controller.
/// </summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip? clip, float length, float speed, AnimatorParameter? speedParameter,
        bool loop, Func<StateMachineBehaviour>[] behaviours)
    {
        this.Name = name;
        NameHash = Animator.StringToHash(name);
        this.Clip = clip;
        this.Length = length;
        this.Speed = speed;
        this.SpeedParameter = speedParameter;
        this.Loop = loop;
        BehaviourFactories = behaviours;
    }

    public string Name { get; }
    public int NameHash { get; }

    /// <summary>The clip that poses the model in this state, or null for a state that only lasts.</summary>
    public AnimationClip? Clip { get; }

    /// <summary>Seconds of state time at speed 1 (the clip's length for a clip state).</summary>
    public float Length { get; }

    public float Speed { get; }

    /// <summary>The float parameter the speed is multiplied by, or null.</summary>
    public AnimatorParameter? SpeedParameter { get; }

    public bool Loop { get; }
    public IReadOnlyList<AnimatorTransition> Transitions => TransitionTable;

    internal AnimatorTransition[] TransitionTable { get; set; } = Array.Empty<AnimatorTransition>();
    internal Func<StateMachineBehaviour>[] BehaviourFactories { get; }
    internal int ClipIndex { get; set; } = -1;
}
