using System.Numerics;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Tweening;

/// <summary>Starts and cancels tweens on an object through its world's tween system.</summary>
public static class Tween
{
    public static TweenHandle MoveLocal(GameObject target, Vector3 to, float duration) =>
        TweenSystem.For(target.World).MoveLocal(target, to, duration);

    public static TweenHandle ScaleLocal(GameObject target, Vector3 to, float duration) =>
        TweenSystem.For(target.World).ScaleLocal(target, to, duration);

    public static TweenHandle RotateLocal(GameObject target, Vector3 toEulerDegrees, float duration) =>
        TweenSystem.For(target.World).RotateLocal(target, toEulerDegrees, duration);

    /// <summary>Cancels every tween on the object, without their completion calls.</summary>
    public static void Cancel(GameObject target) => TweenSystem.For(target.World).Cancel(target);

    public static void Cancel(TweenHandle handle) => handle.Cancel();

    public static bool IsTweening(GameObject target) => TweenSystem.For(target.World).IsTweening(target);
}
