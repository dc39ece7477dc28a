namespace Holdout.Menus;

/// <summary>The menu's screens and the set-up step before each; an INIT state reaches its screen in the same frame.</summary>
public enum MAINMENU_STATE
{
    IDLE = 0,
    TITLE = 1,
    MAIN_MENU_INIT = 2,
    MAIN_MENU = 3,
    WEAPON_INIT = 4,
    WEAPON = 5,
    SHOP_INIT = 6,
    SHOP = 7,
    STAGE_SELECT_INIT = 8,
    STAGE_SELECT = 9,
    WEAPON_SETTING_INIT = 10,
    WEAPON_SETTING = 11,
    IN_GAME_MOVE_INIT = 12,
    IN_GAME_MOVE = 13,
}
