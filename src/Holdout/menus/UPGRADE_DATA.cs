namespace Holdout.Menus;

/// <summary>What <c>Upgrade_Info_Data</c> answers for one of a weapon's three upgrade tracks.</summary>
public enum UPGRADE_DATA
{
    UPGRADE_DAMAGE_UP = 0,
    UPGRADE_DAMAGE_PRICE = 1,
    UPGRADE_HEADSHOT_UP = 2,
    UPGRADE_HEADSHOT_PRICE = 3,
    UPGRADE_CRITICAL_UP = 4,
    UPGRADE_CRITICAL_PRICE = 5,
}
