namespace Holdout.Engine.Animation;

/// <summary>A transition being laid out in an <see cref="AnimatorControllerBuilder"/>.</summary>
public sealed class AnimatorTransitionBuilder
{
    private readonly List<(string parameter, AnimatorConditionMode mode, int threshold)> _conditions = new();

    internal AnimatorTransitionBuilder(string? from, string to)
    {
        From = from;
        To = to;
    }

    /// <summary>The source state, or null for a transition from any state.</summary>
    public string? From { get; }

    public string To { get; }
    internal bool HasExitTime { get; private set; }
    internal float ExitTimeValue { get; private set; }
    internal bool SelfAllowed { get; private set; }
    internal IReadOnlyList<(string parameter, AnimatorConditionMode mode, int threshold)> Conditions => _conditions;

    /// <summary>Adds a test of an integer parameter; all tests of a transition must hold.</summary>
    public AnimatorTransitionBuilder When(string intParameter, AnimatorConditionMode mode, int threshold)
    {
        _conditions.Add((intParameter, mode, threshold));
        return this;
    }

    /// <summary>The transition waits until the source state's normalized time reaches this value (1 = its end).</summary>
    public AnimatorTransitionBuilder ExitTime(float normalizedTime)
    {
        HasExitTime = true;
        ExitTimeValue = normalizedTime;
        return this;
    }

    /// <summary>
    /// Lets a transition from any state restart the state already playing. Off by default: a parameter that
    /// picks an attack stays set until the attack's own behaviour clears it, and must not restart it each frame.
    /// </summary>
    public AnimatorTransitionBuilder CanTransitionToSelf(bool allowed = true)
    {
        SelfAllowed = allowed;
        return this;
    }
}
