namespace Holdout.Engine.Animation;

/// <summary>
/// Game code attached to an animator state. Each animator has its own instances, so a behaviour may keep
/// per-character fields. On a state change the old state's behaviours get OnStateExit, then the new
/// state's OnStateEnter; every later frame in the state calls OnStateUpdate after the state's time advanced.
/// </summary>
public abstract class StateMachineBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
}
