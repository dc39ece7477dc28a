namespace Holdout.Engine.Physics;

/// <summary>
/// Every body meets what lies within its next step's travel (look-ahead contacts, up to 2 m a step), which
/// is all that Discrete and ContinuousSpeculative do. Continuous and ContinuousDynamic also sweep the body's
/// core along its path each step, so a shell fired at a thin wall stops at it at any speed; the sweep costs a
/// query per collider per step, too much for the many parts of a falling figure.
/// </summary>
public enum CollisionDetectionMode
{
    Discrete = 0,
    Continuous = 1,
    ContinuousDynamic = 2,
    ContinuousSpeculative = 3,
}
