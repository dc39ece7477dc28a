namespace Holdout.Data;

public enum REBIND_RESULT
{
    BOUND = 0,
    /// <summary>Another action already has the key; nothing changed.</summary>
    CONFLICT,
    /// <summary>The key is kept for the game itself (Escape pauses and goes back); nothing changed.</summary>
    RESERVED,
}
