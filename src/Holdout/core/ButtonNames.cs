namespace Holdout.Core;

/// <summary>
/// The names of the buttons, which are the operation names their presses are delivered under: a screen's
/// controller tells its buttons apart by them, and tests and the keyboard press them by them.
/// </summary>
public static class ButtonNames
{
    // The game HUD.
    public const string Shot_Button = "Shot_Button";
    public const string Reload_Button = "Reload_Button";
    public const string Granade_Button = "Granade_Button";
    public const string GunChange_Button = "GunChange_Button";
    public const string Zoom_Button = "Zoom_Button";
    public const string Option_Button = "Option_Button";

    // The options panel (the pause screen in a game), and the game-over and result screens.
    public const string Continue_Move_Button = "Continue_Move_Button";
    public const string MainMenu_Move_Button = "MainMenu_Move_Button";
    public const string Option_Exit_Button = "Option_Exit_Button";

    // The settings pages of the options panel.
    public const string Setting_Less_Button = "Setting_Less_Button";
    public const string Setting_More_Button = "Setting_More_Button";
    public const string Reset_Controls_Button = "Reset_Controls_Button";
    public const string Display_Keep_Button = "Display_Keep_Button";
    public const string Display_Revert_Button = "Display_Revert_Button";
    public const string Continue_Button = "Continue_Button";
    public const string AD_Continue_Button = "AD_Continue_Button";
    public const string Ad_Button = "Ad_Button";
    public const string Again_Button = "Again_Button";
    public const string Next_Stage_Button = "Next_Stage_Button";

    // The notices, the quit question and the tutorial pages.
    public const string Ad_No_OK_Button = "Ad_No_OK_Button";
    public const string Get_Gold_OK_Button = "Get_Gold_OK_Button";
    public const string Ok_Button = "Ok_Button";
    public const string Exit_Button = "Exit_Button";
    public const string Panel_Close_Button = "Panel_Close_Button";
    public const string Next_Button = "Next_Button";
    public const string Delay_Next_Button = "Delay_Next_Button";

    // The short-break panel.
    public const string Ad_Close_Button = "Ad_Close_Button";

    // The main menu: top bar, home, stage select, weapon setting and weapon menu.
    public const string Player_Coin_Button = "Player_Coin_Button";
    public const string Player_Gold_Button = "Player_Gold_Button";
    public const string MainMenu_Option_Button = "MainMenu_Option_Button";
    public const string Play_Button = "Play_Button";
    public const string Survival_Button = "Survival_Button";
    public const string Boss_Button = "Boss_Button";
    public const string Coin_Button = "Coin_Button";
    public const string Gold_Button = "Gold_Button";
    public const string Weapon_Button = "Weapon_Button";
    public const string Mission_Button = "Mission_Button";
    public const string Shop_Button = "Shop_Button";
    public const string Othergame_Button = "Othergame_Button";
    public const string UI_Info_Button = "UI_Info_Button";
    public const string State_Select_Exit_Button = "State_Select_Exit_Button";
    public const string Left_Button = "Left_Button";
    public const string Right_Button = "Right_Button";
    public const string Weapon_Slot_Exit_Button = "Weapon_Slot_Exit_Button";
    public const string Weapon_Menu_Move_Button = "Weapon_Menu_Move_Button";
    public const string Game_Start_Button = "Game_Start_Button";
    public const string Ads_Start_Button = "Ads_Start_Button";
    public const string Weapon_Menu_Exit_Button = "Weapon_Menu_Exit_Button";
    public const string Upgrade_Damage_Button = "Upgrade_Damage_Button";
    public const string Upgrade_Headshot_Button = "Upgrade_Headshot_Button";
    public const string Upgrade_Critical_Button = "Upgrade_Critical_Button";
    public const string Buy_Gold_Button = "Buy_Gold_Button";
    public const string Buy_Coin_Button = "Buy_Coin_Button";
    public const string Tilte_Panel = "Tilte_Panel";
    public const string FreeGold_Button = "FreeGold_Button";
    public const string Weapon_Shop_Button = "Weapon_Shop_Button";
    public const string Misson_Button = "Misson_Button";
    public const string UI_Info_Panel = "UI_Info_Panel";
    public const string Stage_Button = "Stage_Button";
    public const string Level_Panel_OK_Button = "Level_Panel_OK_Button";
    public const string Leveup_AD_Button = "Leveup_AD_Button";
    public const string Gold_Coin_Empty_Exit_Button = "Gold_Coin_Empty_Exit_Button";
    public const string Shop_Move_Button = "Shop_Move_Button";
    public const string Asd_Game_Start_OK = "Asd_Game_Start_OK";
    public const string Lock_Slot_Info_Exit_Button = "Lock_Slot_Info_Exit_Button";

    // The mission panel.
    public const string Misson_Menu_Exit_Button = "Misson_Menu_Exit_Button";
    public const string Repeat_Tap_Button = "Repeat_Tap_Button";
    public const string Achievement_Tap_Button = "Achievement_Tap_Button";
    public const string Receive_All_Button = "Receive_All_Button";
    public const string Receiveall_OK_button = "Receiveall_OK_button";
    public const string Review_Button = "Review_Button";
    public const string Reward_Get_Button = "Reward_Get_Button";

    public const string Slot_Item_Prefix = "Slot_Item_";
    public const string Button_Suffix = "_Button";

    // The shop and the free-reward panel.
    public const string Shop_Exit_Button = "Shop_Exit_Button";
    public const string Gold_Tap_Button = "Gold_Tap_Button";
    public const string Coin_Tap_Button = "Coin_Tap_Button";
    public const string Free_Gold_Button = "Free_Gold_Button";
    public const string Get_Gold_Coin_OK_Button = "Get_Gold_Coin_OK_Button";
    public const string FreeCoin_Exit_Button = "FreeCoin_Exit_Button";
    public const string Time_Free_Coin_Button = "Time_Free_Coin_Button";
    public const string Free_Reward_Button = "Free_Reward_Button";

    private static readonly string[] Coin_List_Names = { "Coin_List_1_Button", "Coin_List_2_Button", "Coin_List_3_Button",
        "Coin_List_4_Button", "Coin_List_5_Button", "Coin_List_6_Button" };
    private static readonly string[] Ostrel_Game_Names = { "Ostrel_Game_1", "Ostrel_Game_2" };

    /// <summary>Coin pack p of the shop (1 … 6): "Coin_List_1_Button" …</summary>
    public static string Coin_List(int p) => Coin_List_Names[p - 1];

    /// <summary>The coin pack a name presses (1 … 6), or 0 for any other name; looks up no new string.</summary>
    public static int Coin_List_Of(string name) => Array.IndexOf(Coin_List_Names, name) + 1;

    /// <summary>App row k of the free-reward panel (1 … 2): "Ostrel_Game_1" …</summary>
    public static string Ostrel_Game(int k) => Ostrel_Game_Names[k - 1];

    /// <summary>The app row a name presses (1 … 2), or 0 for any other name.</summary>
    public static int Ostrel_Game_Of(string name) => Array.IndexOf(Ostrel_Game_Names, name) + 1;

    /// <summary>Stage icon k of a stage-select page: "Icon_0_Button" …</summary>
    public static string Stage_Icon(int k) => "Icon_" + k + Button_Suffix;

    /// <summary>Item shop button n (1 … 4): "Item_Buy_1_Button" …</summary>
    public static string Item_Buy(int n) => "Item_Buy_" + n + Button_Suffix;

    /// <summary>Loadout slot button n (1 … 9): "Slot_Item_1" …</summary>
    public static string Slot_Item(int n) => Slot_Item_Prefix + n;

    private static readonly string[] Settings_Tabs = Enumerable.Range(0, (int)Options.SETTINGS_PAGE.Count).Select(i => "Settings_Tab_" + i + Button_Suffix).ToArray();
    private static readonly string[] Rebinds = Enumerable.Range(0, (int)Data.GAME_ACTION.Count).Select(i => "Rebind_" + i + Button_Suffix).ToArray();
    private static readonly string[] Languages = Enumerable.Range(0, Data.SettingsTable.Language_Count).Select(i => "Language_" + i + Button_Suffix).ToArray();

    /// <summary>The tab of settings page n: "Settings_Tab_0_Button" …</summary>
    public static string Settings_Tab(Options.SETTINGS_PAGE page) => Settings_Tabs[(int)page];

    /// <summary>The key-binding row of action n: "Rebind_0_Button" …</summary>
    public static string Rebind(Data.GAME_ACTION action) => Rebinds[(int)action];

    /// <summary>The button of language n (in the text tables' order): "Language_0_Button" …</summary>
    public static string Language(int lang) => Languages[lang];
}
