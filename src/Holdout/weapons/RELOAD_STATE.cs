namespace Holdout.Weapons;

/// <summary>The reload hand-over: the controller sets RELOAD_START and clears RELOAD_END, the weapon does the rest.</summary>
public enum RELOAD_STATE
{
    IDLE = 0,
    RELOAD_START = 1,
    RELOADING = 2,
    RELOAD_END = 3,
}
