namespace Holdout.Engine.Animation;

/// <summary>A player stepped by the animation system once per frame.</summary>
internal interface IAnimationUpdatable
{
    void Evaluate(float deltaTime);

    /// <summary>Changes whenever the player starts or stops something, so an event handler that does so ends the current step.</summary>
    int PlayGeneration { get; }
}
