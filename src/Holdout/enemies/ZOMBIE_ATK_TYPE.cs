namespace Holdout.Enemies;

/// <summary>
/// How a zombie hurts the player. Approach kinds (1, 4, 5) strike in melee; throwing kinds (3, 6, 7) hurl an
/// object; the helmet and shield variants fight like their base kind and only carry armour.
/// </summary>
public enum ZOMBIE_ATK_TYPE
{
    IDLE = 0,
    APPROACH = 1,
    THROW_NO_DESTROY = 2,
    THROW_YES_DESTROY = 3,
    APPROACH_HELMET_ITEM = 4,
    APPROACH_HELMET_SHIELD_ITEM = 5,
    THROW_HELMET_ITEM = 6,
    THROW_HELMET_SHIELD_ITEM = 7,
}
