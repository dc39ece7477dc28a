namespace Holdout.Menus;

/// <summary>What the menu's focus ring walks: a panel of the menu in front, or the screen of the state.</summary>
public enum MENU_FOCUS
{
    NONE = 0,
    HOME,
    STAGE_SELECT,
    WEAPON,
    WEAPON_SETTING,
    LEVEL_UP,
    CURRENCY_EMPTY,
    LOCK_SLOT_INFO,
    HELP,
}
