namespace Holdout.Enemies;

/// <summary>Which kind of animator state an <see cref="ANIMATOR_Script"/> sits on.</summary>
public enum STATE_MACHINE
{
    IDLE_ANI_SET = 0,
    MOVE_ANI_SET = 1,
    ATTACK_ANI_SET = 2,
    DAMAGE_ANI_SET = 3,
    SET_BACK = 4,
}
