namespace Holdout.Engine.Animation;

/// <summary>
/// A move from one state (or from any state) to another, taken at once on the first frame its conditions all
/// hold and, with an exit time, the state's normalized time has reached it.
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(int destinationIndex, string destinationName, AnimatorCondition[] conditions,
        bool hasExitTime, float exitTime, bool canTransitionToSelf)
    {
        DestinationIndex = destinationIndex;
        this.destinationName = destinationName;
        _conditions = conditions;
        this.hasExitTime = hasExitTime;
        this.exitTime = exitTime;
        this.canTransitionToSelf = canTransitionToSelf;
    }

    private readonly AnimatorCondition[] _conditions;

    public string destinationName { get; }
    public IReadOnlyList<AnimatorCondition> conditions => _conditions;
    public bool hasExitTime { get; }

    /// <summary>Normalized time of the source state from which the transition may be taken.</summary>
    public float exitTime { get; }

    /// <summary>Whether a transition from any state may restart the state that is already playing.</summary>
    public bool canTransitionToSelf { get; }

    internal int DestinationIndex { get; }

    internal bool Ready(int[] ints, float normalizedTime)
    {
        if (hasExitTime && normalizedTime < exitTime) return false;
        var c = _conditions;
        for (int i = 0; i < c.Length; i++)
            if (!c[i].Holds(ints[c[i].parameter.Slot])) return false;
        return true;
    }
}
