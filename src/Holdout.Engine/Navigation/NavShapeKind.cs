namespace Holdout.Engine.Navigation;

/// <summary>The footprint of something that blocks walking: an upright box seen from above, or a round post.</summary>
public enum NavShapeKind
{
    Circle = 0,
    Box = 1,
}
