namespace Holdout.Engine.Animation;

/// <summary>
/// A state of an animator controller: a clip (or just a length), its speed, whether it loops, the transitions
/// out of it and the behaviours each animator attaches to it. Shared by every animator of the controller.
/// </summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip clip, float length, float speed, AnimatorParameter speedParameter,
        bool loop, Func<StateMachineBehaviour>[] behaviours)
    {
        this.name = name;
        nameHash = Animator.StringToHash(name);
        this.clip = clip;
        this.length = length;
        this.speed = speed;
        this.speedParameter = speedParameter;
        this.loop = loop;
        BehaviourFactories = behaviours;
    }

    public string name { get; }
    public int nameHash { get; }

    /// <summary>The clip that poses the model in this state, or null for a state that only lasts.</summary>
    public AnimationClip clip { get; }

    /// <summary>Seconds of state time at speed 1 (the clip's length for a clip state).</summary>
    public float length { get; }

    public float speed { get; }

    /// <summary>The float parameter the speed is multiplied by, or null.</summary>
    public AnimatorParameter speedParameter { get; }

    public bool loop { get; }
    public IReadOnlyList<AnimatorTransition> transitions => Transitions;

    internal AnimatorTransition[] Transitions { get; set; } = Array.Empty<AnimatorTransition>();
    internal Func<StateMachineBehaviour>[] BehaviourFactories { get; }
    internal int ClipIndex { get; set; } = -1;
}
