namespace Holdout.Enemies;

/// <summary>The attack cycle: waiting out the delay, winding up, and the blow landing.</summary>
public enum ATK_STATE
{
    IDLE = 0,
    ATK_START = 1,
    ATK_TRIGGER = 2,
}
