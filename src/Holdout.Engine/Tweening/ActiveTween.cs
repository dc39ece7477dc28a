using System.Numerics;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Tweening;

/// <summary>One tween's settings and progress. Pooled by the tween system; handles tell reuses apart by generation.</summary>
internal sealed class ActiveTween
{
    public TweenSystem System = null!; // set by the system that makes the tween, and never changed
    public int Generation;
    public TweenPhase Phase;
    public GameObject? Target;

    // Every tween that is not free has its object.
    public GameObject Moved => Target ?? throw new InvalidOperationException("A free tween moves nothing.");
    public TweenProperty Property;
    public Vector3 From;
    public Vector3 To;
    public bool HasFrom;
    public float Duration;
    public float Delay;
    public float Elapsed;
    public TweenType Ease;
    public TweenType Loop;

    /// <summary>Runs still to go, the current one included; -1 for without end. A ping-pong run is one way.</summary>
    public int RunsLeft;

    public bool Backward;
    public bool Unscaled;
    public int CreatedFrame;
    public Action? OnComplete;

    public void Reset()
    {
        Phase = TweenPhase.Free;
        Target = null;
        OnComplete = null;
        HasFrom = false;
        Backward = false;
        Delay = 0f;
        Elapsed = 0f;
        Ease = TweenType.Linear;
        Loop = TweenType.Once;
        RunsLeft = 1;
        Unscaled = false;
    }
}
