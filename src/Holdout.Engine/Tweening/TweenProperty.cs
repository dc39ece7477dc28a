namespace Holdout.Engine.Tweening;

/// <summary>The local transform property a tween drives.</summary>
internal enum TweenProperty
{
    LocalPosition,
    LocalScale,

    /// <summary>Local rotation, tweened as Euler angles in degrees so a tween may spin a whole turn.</summary>
    LocalEulerAngles,
}
