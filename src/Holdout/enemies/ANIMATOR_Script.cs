using Holdout.Core;
using Holdout.Engine.Animation;
using Holdout.Engine.Runtime;

namespace Holdout.Enemies;

/// <summary>
/// Sits on each state of a zombie's animator. It sets the state's own index parameter back to 0 so that
/// each request plays once, returns attacks and flinches to idle at their end, and tells the zombie the
/// moment its attack lands. Time in the state counts double for double-speed zombies, whose clips run at
/// twice the speed.
/// </summary>
public sealed class ANIMATOR_Script : StateMachineBehaviour
{
    public const float Boss_Hit_Moment = 0.8f;

    private static readonly int Idel_Id = AnimatorParams.Idel_Hash;
    private static readonly int Move_Id = AnimatorParams.Move_Hash;
    private static readonly int Atk_Id = AnimatorParams.Atk_Hash;
    private static readonly int Damage_Id = AnimatorParams.Damage_Hash;

    public STATE_MACHINE State_Machine;
    public ZOMBIE_Script Zombie_Script;
    public float Ani_Playing_Time;

    public ANIMATOR_Script() { }

    public ANIMATOR_Script(STATE_MACHINE stateMachine) => State_Machine = stateMachine;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        Ani_Playing_Time = 0f;
        // Consumed on entry as well: a request must not linger and pull the character back later.
        Clear_Own_Index(animator);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var zombie = Zombie_Script;
        // A character held still (its game paused) does not count time toward its blow either.
        float dt = animator.Speed > 0f ? Time.DeltaTime : 0f;
        Ani_Playing_Time += dt;
        if (zombie != null && zombie.Multiply == 2) Ani_Playing_Time += dt;
        Clear_Own_Index(animator);
        if (zombie == null) return;

        switch (State_Machine)
        {
            case STATE_MACHINE.ATTACK_ANI_SET:
                if (Ani_Playing_Time >= stateInfo.Length) animator.SetInteger(Idel_Id, zombie.Animator_Idel_Index);
                float moment = Hit_Moment(zombie.Animator_Atk_Index);
                bool landed = Ani_Playing_Time >= moment || (zombie.Is_Boss && Ani_Playing_Time >= Boss_Hit_Moment);
                if (landed) zombie.Atk_Trigger();
                break;
            case STATE_MACHINE.DAMAGE_ANI_SET:
                if (Ani_Playing_Time >= stateInfo.Length) animator.SetInteger(Idel_Id, zombie.Animator_Idel_Index);
                break;
        }
    }

    private void Clear_Own_Index(Animator animator)
    {
        switch (State_Machine)
        {
            case STATE_MACHINE.IDLE_ANI_SET: animator.SetInteger(Idel_Id, 0); break;
            case STATE_MACHINE.MOVE_ANI_SET: animator.SetInteger(Move_Id, 0); break;
            case STATE_MACHINE.ATTACK_ANI_SET: animator.SetInteger(Atk_Id, 0); break;
            case STATE_MACHINE.DAMAGE_ANI_SET: animator.SetInteger(Damage_Id, 0); break;
        }
    }

    /// <summary>Seconds into the attack clip at which the blow lands, by attack variant.</summary>
    public static float Hit_Moment(int atkIndex) => atkIndex switch
    {
        1 => 1.0f,
        2 => 0.9f,
        3 => 1.4f,
        4 => 0.6f,
        _ => 0.9f,
    };
}
