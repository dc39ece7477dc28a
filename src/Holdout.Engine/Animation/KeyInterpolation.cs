namespace Holdout.Engine.Animation;

/// <summary>How a curve moves between its keys.</summary>
public enum KeyInterpolation
{
    /// <summary>Straight lines between keys: even speed, sharp corners at the keys.</summary>
    Linear,

    /// <summary>
    /// A curve through the keys without corners that never overshoots them: it comes to rest at the first
    /// and last key and at every turning point, so a recoil or a raise settles instead of bouncing.
    /// </summary>
    Smooth,
}
