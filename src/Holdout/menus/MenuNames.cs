/*
 * Holds the string constants that the menu builders pass as object names, plus the keys of logged
 * events. MenuHomeBuilder, MenuStageBuilder and MenuPanelsBuilder name their root panels from
 * here, while button names come from ButtonNames and ScreenLayout.
 */
namespace Holdout.Menus;

/// <summary>The names the menu scene fixes besides its buttons: its objects and the events it logs.</summary>
public static class MenuNames
{
    public const string MainMenu_Script_OJ = "MainMenu_Script_OJ";
    public const string Menu_Camera = "Menu_Camera";
    public const string Menu_Light = "Menu_Light";
    public const string Weapon_3D_OJ = "Weapon_3D_OJ";
    public const string Weapon_Rack = "Weapon_Rack";
    public const string Title_Panel = "Title_Panel";
    public const string Start_UI_Panel = "Start_UI_Panel";
    public const string Stage_Panel = "Stage_Panel";
    public const string Weapon_Menu_Panel = "Weapon_Menu_Panel";
    public const string Weapon_Slot_Panel = "Weapon_Slot_Panel";
    /// <summary>
    /// This names the full-screen group. ScreenLayout has an Item_Panel too, a control with a name
    /// and a spot, which MenuStageBuilder uses for the plate inside this group; qualify the name to
    /// get the one you mean.
    /// </summary>
    public const string Item_Panel = "Item_Panel";
    public const string Bottom_Button_Panel = "Bottom_Button_Panel";
    public const string Lock_Slot_Info_Panel = "Lock_Slot_Info_Panel";
    public const string Gold_Coin_Empty_Panel = "Gold_Coin_Empty_Panel";
    public const string Player_Level_UP_Panel = "Player_Level_UP_Panel";
    public const string Stage_Ads_Panel = "Stage_Ads_Panel";
    public const string Notice_Text = "Notice_Text";
    public const string Shop_UI_Panel = "Shop_UI_Panel";
    public const string Get_Gold_Coin_Panel = "Get_Gold_Coin_Panel";
    public const string Free_Coin_UI_Panel = "Free_Coin_UI_Panel";

    // Events of the local event log.
    public const string AD_FreeGold = "AD_FreeGold";
    public const string AD_LevelUP = "AD_LevelUP";
    public const string AD_Bullet_2x = "AD_Bullet_2x";
}
