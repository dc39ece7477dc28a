/*
 * Tests a value handed in by the caller and holds no state of its own, so animators can share it.
 */
namespace Holdout.Engine.Animation;

/// <summary>One test of a transition: an integer parameter against a threshold.</summary>
public readonly struct AnimatorCondition
{
    internal AnimatorCondition(AnimatorParameter parameter, AnimatorConditionMode mode, int threshold)
    {
        this.Parameter = parameter;
        this.Mode = mode;
        this.Threshold = threshold;
    }

    public AnimatorParameter Parameter { get; }
    public AnimatorConditionMode Mode { get; }
    public int Threshold { get; }

    /// <summary>
    /// With threshold 3, Greater holds from 4 up and Less from 2 down; a mode other than the first
    /// three compares as Less.
    /// </summary>
    public bool Holds(int value) => Mode switch
    {
        AnimatorConditionMode.Equals => value == Threshold,
        AnimatorConditionMode.NotEqual => value != Threshold,
        AnimatorConditionMode.Greater => value > Threshold,
        _ => value < Threshold,
    };
}
