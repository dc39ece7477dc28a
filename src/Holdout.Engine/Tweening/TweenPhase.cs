namespace Holdout.Engine.Tweening;

/// <summary>Where a tween stands.</summary>
internal enum TweenPhase
{
    /// <summary>In the pool, or cancelled or finished and waiting to go back there.</summary>
    Free,

    /// <summary>Made this frame; its first step takes no time, since the frame's time passed before it existed.</summary>
    Fresh,

    /// <summary>Counting down its delay.</summary>
    Delayed,

    /// <summary>Moving from its start value to its end value.</summary>
    Running,
}
