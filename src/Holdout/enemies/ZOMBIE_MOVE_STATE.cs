namespace Holdout.Enemies;

/// <summary>Where a zombie stands in its life: walking in, standing to attack, flinching, dead, or (the boss) away.</summary>
public enum ZOMBIE_MOVE_STATE
{
    IDLE = 0,
    NORMAL_START = 1,
    MOVE_INIT = 2,
    MOVE = 3,
    STOP = 4,
    WAIT_INIT = 5,
    WAIT = 6,
    DIE = 7,
    BOSS_DISAPPEAR_INIT = 8,
    BOSS_DISAPPEAR = 9,
    BOSS_SHOW_INIT = 10,
    BOSS_SHOW = 11,
}
