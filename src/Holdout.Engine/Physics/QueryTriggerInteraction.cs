namespace Holdout.Engine.Physics;

/// <summary>Whether a ray cast or overlap query reports trigger colliders.</summary>
public enum QueryTriggerInteraction
{
    /// <summary>Follow <see cref="Physics.QueriesHitTriggers"/> (true unless the game changes it).</summary>
    UseGlobal = 0,
    Ignore = 1,
    Collide = 2,
}
