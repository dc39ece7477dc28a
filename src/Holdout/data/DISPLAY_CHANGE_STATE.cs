namespace Holdout.Data;

public enum DISPLAY_CHANGE_STATE
{
    /// <summary>Nothing waits for the player.</summary>
    SETTLED = 0,
    /// <summary>A new window size or mode is showing and goes back unless the player keeps it in time.</summary>
    WAITING,
}
