namespace Holdout.Engine.Physics;

/// <summary>How AddForce reads its vector: a force or acceleration over the step, or an instant impulse or velocity change.</summary>
public enum ForceMode
{
    /// <summary>Newtons, applied over the next fixed step and divided by the mass.</summary>
    Force = 0,
    /// <summary>Newton-seconds, applied at once at the next fixed step and divided by the mass.</summary>
    Impulse = 1,
    /// <summary>Metres per second added at the next fixed step, whatever the mass.</summary>
    VelocityChange = 2,
    /// <summary>Metres per second squared over the next fixed step, whatever the mass.</summary>
    Acceleration = 5,
}
