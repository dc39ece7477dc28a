namespace Holdout.Engine.Tweening;

/// <summary>
/// One list for both the ease curves and the loop modes, because an attention animation keeps a single
/// field per channel that means the curve when the channel plays once and the loop mode when it repeats.
/// </summary>
public enum TweenType
{
    Linear,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InSine, OutSine, InOutSine,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBounce, OutBounce, InOutBounce,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,

    /// <summary>Overshoots the end and settles on it in a few shrinking swings.</summary>
    Spring,

    /// <summary>Swings to either side of the start by the change, shrinking, and ends back at the start.</summary>
    Shake,

    /// <summary>Jumps out by the change at once, wobbles back and ends at the start: a hit or a press.</summary>
    Punch,

    /// <summary>Loop mode: run once and stop.</summary>
    Once,

    /// <summary>Loop mode: at the end jump back to the start value and run again.</summary>
    Clamp,

    /// <summary>Loop mode: run to the end, then back to the start, and so on.</summary>
    PingPong,
}
