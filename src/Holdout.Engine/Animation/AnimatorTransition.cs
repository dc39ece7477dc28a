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
        this.DestinationName = destinationName;
        _conditions = conditions;
        this.HasExitTime = hasExitTime;
        this.ExitTime = exitTime;
        this.CanTransitionToSelf = canTransitionToSelf;
    }

    private readonly AnimatorCondition[] _conditions;

    public string DestinationName { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;
    public bool HasExitTime { get; }

    /// <summary>Normalized time of the source state from which the transition may be taken.</summary>
    public float ExitTime { get; }

    /// <summary>Whether a transition from any state may restart the state that is already playing.</summary>
    public bool CanTransitionToSelf { get; }

    internal int DestinationIndex { get; }

    internal bool Ready(int[] ints, float normalizedTime)
    {
        if (HasExitTime && normalizedTime < ExitTime) return false;
        var c = _conditions;
        for (int i = 0; i < c.Length; i++)
            if (!c[i].Holds(ints[c[i].Parameter.Slot])) return false;
        return true;
    }
}
