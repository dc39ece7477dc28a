namespace Holdout.Engine.Animation;

/// <summary>
/// A component of the animated object that takes the clips' events. Each receiver on the object gets every
/// event and picks the operations it knows by <see cref="AnimationEvent.FunctionName"/>.
/// </summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(AnimationEvent animationEvent);
}
