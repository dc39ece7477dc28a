namespace Holdout.Gameplay;

/// <summary>
/// A world's note that the next game scene was started from the command line (--scene) rather than chosen by
/// a menu; the first game scene built takes it and clears it.
/// </summary>
public sealed class Direct_Start_Request
{
    public bool Pending;
}
