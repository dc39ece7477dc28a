namespace Holdout.Gameplay;

/// <summary>The player's fire cycle. SHOT_END keeps its number but is never entered.</summary>
public enum SHOOTING_STATE
{
    IDLE = 0,
    SHOOTING = 1,
    SHOT_END = 2,
    RELOAD_INIT = 3,
    RELOADING = 4,
}
