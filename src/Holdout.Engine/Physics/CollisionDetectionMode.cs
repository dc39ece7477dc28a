namespace Holdout.Engine.Physics;

/// <summary>
/// Discrete bodies are tested where each step leaves them. The continuous modes also sweep the body's core
/// along its path each step, so a shell or grenade fired at a thin wall stops at it instead of passing through.
/// The three continuous names behave alike here.
/// </summary>
public enum CollisionDetectionMode
{
    Discrete = 0,
    Continuous = 1,
    ContinuousDynamic = 2,
    ContinuousSpeculative = 3,
}
