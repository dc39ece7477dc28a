namespace Holdout.Enemies;

/// <summary>Walking speed factor: SLOW ×0.2, NORMAL ×1, FAST ×2 (the double-speed kinds).</summary>
public enum ZOMBIE_MOVE_SPEED_STATE
{
    SLOW = 0,
    NORMAL = 1,
    FAST = 2,
}
