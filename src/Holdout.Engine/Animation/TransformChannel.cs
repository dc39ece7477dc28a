namespace Holdout.Engine.Animation;

/// <summary>The transform property a curve writes.</summary>
public enum TransformChannel
{
    LocalPosition,

    /// <summary>Rotation given as Euler angles in degrees, so keys may turn more than half a turn.</summary>
    LocalEulerAngles,

    /// <summary>Rotation given as quaternions, always taking the shorter way between keys.</summary>
    LocalRotation,

    LocalScale,
}
