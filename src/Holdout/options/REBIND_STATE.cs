namespace Holdout.Options;

public enum REBIND_STATE
{
    /// <summary>The keys move the focus as on any panel.</summary>
    IDLE = 0,
    /// <summary>A key-binding row was pressed: the next key down is the action's new key, Escape cancels.</summary>
    WAITING,
}
