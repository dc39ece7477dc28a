using System.Numerics;

namespace Holdout.Engine.Tweening;

/// <summary>
/// A started tween, to set up in a chain right after starting it and to cancel later. A handle to a tween
/// that has ended or was cancelled does nothing, even when its pooled slot runs another tween by then.
/// </summary>
public readonly struct TweenHandle
{
    private readonly ActiveTween _tween;
    private readonly int _generation;

    internal TweenHandle(ActiveTween tween)
    {
        _tween = tween;
        _generation = tween.Generation;
    }

    /// <summary>True until the tween finishes or is cancelled.</summary>
    public bool IsActive => _tween != null && _tween.Generation == _generation && _tween.Phase != TweenPhase.Free;

    /// <summary>The ease curve of each run; linear unless set. Loop modes are refused here.</summary>
    public TweenHandle SetEase(TweenType ease)
    {
        if (!Easing.IsEase(ease)) throw new ArgumentException($"{ease} is a loop mode, not an ease curve.", nameof(ease));
        if (IsActive) _tween.Ease = ease;
        return this;
    }

    /// <summary>Seconds to wait before starting; the start value is read when the wait ends unless set with SetFrom.</summary>
    public TweenHandle SetDelay(float seconds)
    {
        if (!(seconds >= 0f) || float.IsInfinity(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), $"A tween cannot wait {seconds} s; a delay is 0 or more.");
        if (IsActive) _tween.Delay = seconds;
        return this;
    }

    /// <summary>The start value, instead of the property's value when the tween starts.</summary>
    public TweenHandle SetFrom(Vector3 from)
    {
        if (!IsActive) return this;
        _tween.From = from;
        _tween.HasFrom = true;
        return this;
    }

    /// <summary>Called once when the last run ends; never for a tween that repeats without end or is cancelled.</summary>
    public TweenHandle SetOnComplete(Action onComplete)
    {
        if (IsActive) _tween.OnComplete = onComplete;
        return this;
    }

    /// <summary>
    /// Repeats the tween: Clamp jumps back to the start value after each run, PingPong runs back and forth,
    /// Once runs a single time. <paramref name="runs"/> counts the runs (each way of a ping-pong is one), -1 for without end.
    /// </summary>
    public TweenHandle SetLoop(TweenType mode, int runs = -1)
    {
        if (!Easing.IsLoopMode(mode)) throw new ArgumentException($"{mode} is an ease curve, not a loop mode.", nameof(mode));
        if (runs == 0 || runs < -1) throw new ArgumentOutOfRangeException(nameof(runs), $"A tween runs -1 (without end) or 1 or more times, not {runs}.");
        if (!IsActive) return this;
        if (mode != TweenType.Once && !(_tween.Duration > 0f))
            throw new InvalidOperationException("A repeating tween needs a duration of more than 0 seconds.");
        _tween.Loop = mode;
        _tween.RunsLeft = mode == TweenType.Once ? 1 : runs;
        return this;
    }

    public TweenHandle SetLoopClamp(int runs = -1) => SetLoop(TweenType.Clamp, runs);
    public TweenHandle SetLoopPingPong(int runs = -1) => SetLoop(TweenType.PingPong, runs);

    /// <summary>Runs on real time, so a menu animation keeps its pace during slow motion; game time otherwise.</summary>
    public TweenHandle SetUnscaledTime(bool unscaled = true)
    {
        if (IsActive) _tween.Unscaled = unscaled;
        return this;
    }

    /// <summary>Stops the tween where it stands, without its completion call.</summary>
    public void Cancel()
    {
        if (IsActive) _tween.System.Cancel(_tween);
    }
}
