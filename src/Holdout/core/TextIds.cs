namespace Holdout.Core;

// Written by data-src/texts/make_texts.py from data-src/texts/texts.json: change the table and run the
// script rather than editing this file. Weapon ids and mission ids are text indices too (unlock
// condition and mission name) and have no constant here.

/// <summary>Text indices of the plain UI texts, grouped by the screen that shows them.</summary>
public static class TextIds
{
    // Common (1-99): Shared buttons and currency words, and the popups any screen can open: loading panel and
    // tips, busy spinner, no-break notice, gold notice, weapon-unlock announcement, quit panel.
    public const int Common_OK_Button          = 1;
    public const int Common_Cancel_Button      = 2;
    public const int Common_Close_Button       = 3;
    public const int Common_Back_Button        = 4;
    public const int Common_Exit_Button        = 5;
    public const int Common_Yes_Button         = 6;
    public const int Common_No_Button          = 7;
    public const int Common_Next_Button        = 8;
    public const int Common_Buy_Button         = 9;
    public const int Common_Coins              = 10;
    public const int Common_Gold               = 11;
    public const int Common_Level              = 12;
    public const int Common_Exp                = 13;
    public const int Common_Free               = 14;
    public const int Common_Gold_Amount        = 15;
    public const int Common_Coin_Amount        = 16;
    public const int Common_Watch_Video_Button = 17;
    public const int Common_Main_Menu_Button   = 18;
    public const int Common_Later_Button       = 19;
    public const int Common_Locked             = 20;
    public const int Common_Collect_Button     = 21;
    public const int Common_Done               = 22;
    public const int Loading_Title             = 30;
    public const int Loading_Please_Wait       = 31;
    public const int Loading_Tip_Head_Shot     = 32;
    public const int Loading_Tip_Shield        = 33;
    public const int Loading_Tip_Reload        = 34;
    public const int Loading_Tip_Rank          = 35;
    public const int Ad_No_Title               = 40;
    public const int Ad_No_Message             = 41;
    public const int Get_Gold_Title            = 45;
    public const int Get_Gold_Message          = 46;
    public const int Weapon_Unlock_Title       = 50;
    public const int Weapon_Unlock_Message     = 51;
    public const int Quit_Title                = 55;
    public const int Quit_Message              = 56;
    public const int Quit_Exit_Button          = 57;

    // Main menu (100-199): Title screen, home screen buttons and mode buttons with their open conditions, free
    // coin and promotion buttons, level-up panel, not-enough-currency panel, review popup and the help
    // overlay.
    public const int Title_Subtitle             = 100;
    public const int Title_Click_To_Start       = 101;
    public const int Menu_Play_Button           = 110;
    public const int Menu_Weapon_Button         = 111;
    public const int Menu_Mission_Button        = 112;
    public const int Menu_Shop_Button           = 113;
    public const int Menu_Option_Button         = 114;
    public const int Menu_Help_Button           = 115;
    public const int Menu_Free_Gold_Button      = 116;
    public const int Menu_Free_Coin_Button      = 117;
    public const int Menu_Free_Coin_Info        = 118;
    public const int Menu_Free_Coin_Next        = 119;
    public const int Menu_Survival_Button       = 120;
    public const int Menu_Boss_Button           = 121;
    public const int Menu_Survival_Locked       = 122;
    public const int Menu_Boss_Locked           = 123;
    public const int Menu_Survival_Open         = 124;
    public const int Menu_Boss_Open             = 125;
    public const int Menu_Mission_Reward_Mark   = 126;
    public const int Menu_Other_Game_Button     = 127;
    public const int Menu_Other_Game_Install    = 128;
    public const int Menu_Other_Game_Collect    = 129;
    public const int Menu_Other_Game_Done       = 130;
    public const int Level_Up_Title             = 140;
    public const int Level_Up_Message           = 141;
    public const int Level_Up_Reward_Label      = 142;
    public const int Level_Up_Ad_Button         = 143;
    public const int Currency_Empty_Gold        = 150;
    public const int Currency_Empty_Coin        = 151;
    public const int Currency_Empty_Shop_Button = 152;
    public const int Review_Title               = 160;
    public const int Review_Message             = 161;
    public const int Review_Rate_Button         = 162;
    public const int Help_Top_Bar               = 170;
    public const int Help_Coins                 = 171;
    public const int Help_Gold                  = 172;
    public const int Help_Play                  = 173;
    public const int Help_Weapons               = 174;
    public const int Help_Missions              = 175;
    public const int Help_Close                 = 176;

    // Weapon menu and loadout (200-299): Weapon menu (stat labels, the three upgrade tracks, buy buttons, lock
    // states, weapon kinds) and the pre-battle weapon-setting screen with its slots and items.
    public const int Weapon_Menu_Title             = 200;
    public const int Weapon_Stat_Power             = 201;
    public const int Weapon_Stat_Fire_Rate         = 202;
    public const int Weapon_Stat_Reload            = 203;
    public const int Weapon_Stat_Ammo              = 204;
    public const int Weapon_Stat_Type              = 205;
    public const int Weapon_Upgrade_Title          = 210;
    public const int Weapon_Upgrade_Damage         = 211;
    public const int Weapon_Upgrade_Headshot       = 212;
    public const int Weapon_Upgrade_Critical       = 213;
    public const int Weapon_Upgrade_Damage_Info    = 214;
    public const int Weapon_Upgrade_Headshot_Info  = 215;
    public const int Weapon_Upgrade_Critical_Info  = 216;
    public const int Weapon_Upgrade_Button         = 217;
    public const int Weapon_Upgrade_Cost           = 218;
    public const int Weapon_Buy_Gold_Button        = 220;
    public const int Weapon_Buy_Coin_Button        = 221;
    public const int Weapon_State_Unlocked         = 222;
    public const int Weapon_State_Owned            = 223;
    public const int Weapon_Unlock_Condition_Label = 224;
    public const int Weapon_Unlock_Or_Gold         = 225;
    public const int Weapon_Type_Pistol            = 230;
    public const int Weapon_Type_Revolver          = 231;
    public const int Weapon_Type_Smg               = 232;
    public const int Weapon_Type_Rifle             = 233;
    public const int Weapon_Type_Pump_Shotgun      = 234;
    public const int Weapon_Type_Auto_Shotgun      = 235;
    public const int Weapon_Type_Minigun           = 236;
    public const int Weapon_Type_Rocket            = 237;
    public const int Weapon_Type_Launcher          = 238;
    public const int Weapon_Type_Grenade           = 239;
    public const int Loadout_Title                 = 250;
    public const int Loadout_Slot                  = 251;
    public const int Loadout_Empty_Slot            = 252;
    public const int Loadout_Swap_Hint             = 253;
    public const int Loadout_Locked_Slot_Title     = 254;
    public const int Loadout_Locked_Slot_Message   = 255;
    public const int Loadout_Weapon_Menu_Button    = 256;
    public const int Item_Title                    = 260;
    public const int Item_Grenade                  = 261;
    public const int Item_Double_Bullet            = 262;
    public const int Item_Shield                   = 263;
    public const int Item_Exp_Up                   = 264;
    public const int Item_Grenade_Info             = 265;
    public const int Item_Double_Bullet_Info       = 266;
    public const int Item_Shield_Info              = 267;
    public const int Item_Exp_Up_Info              = 268;

    // Stage select and play modes (300-399): Stage select pages, the three play modes, and the start part of
    // the weapon-setting screen with the double-ammo video offer.
    public const int Stage_Select_Title       = 300;
    public const int Stage_Label              = 301;
    public const int Stage_Locked_Info        = 302;
    public const int Stage_Best_Rank          = 303;
    public const int Stage_Page               = 304;
    public const int Stage_Page_Hint          = 305;
    public const int Mode_Stage               = 310;
    public const int Mode_Survival            = 311;
    public const int Mode_Boss                = 312;
    public const int Mode_Stage_Info          = 313;
    public const int Mode_Survival_Info       = 314;
    public const int Mode_Boss_Info           = 315;
    public const int Mode_Boss_Level          = 316;
    public const int Start_Button             = 320;
    public const int Start_Ads_Button         = 321;
    public const int Start_Ads_Panel_Message  = 322;
    public const int Start_Ads_Confirm_Title  = 323;
    public const int Start_Ads_Confirm_Button = 324;

    // Missions (400-499): Mission panel: tabs, collect buttons, collect-all result and the review button. The
    // reward names sit at 410 + the mission reward type (1 coins … 6 EXP boosters).
    public const int Mission_Title              = 400;
    public const int Mission_Tab_Repeat         = 401;
    public const int Mission_Tab_Achievement    = 402;
    public const int Mission_Collect_All_Button = 403;
    public const int Mission_Review_Button      = 404;
    public const int Mission_Receive_All_Title  = 405;
    public const int Mission_Repeat_Info        = 406;
    public const int Mission_Achievement_Info   = 407;
    public const int Reward_Coin                = 411;
    public const int Reward_Gold                = 412;
    public const int Reward_Grenade             = 413;
    public const int Reward_Bullet_Double       = 414;
    public const int Reward_Shield              = 415;
    public const int Reward_Exp_Up              = 416;

    // Shop and free rewards (500-599): Shop panel with its gold and coin tabs, coin packs and free-gold video,
    // and the free-reward panel (hourly coins, app rewards).
    public const int Shop_Title                 = 500;
    public const int Shop_Tab_Gold              = 501;
    public const int Shop_Tab_Coin              = 502;
    public const int Shop_Free_Gold_Button      = 503;
    public const int Shop_Free_Gold_Info        = 504;
    public const int Shop_Coin_Pack             = 505;
    public const int Shop_Coin_Bonus            = 506;
    public const int Shop_Buy_Result_Title      = 507;
    public const int Shop_Gold_Info             = 508;
    public const int Shop_Best_Value            = 509;
    public const int Free_Reward_Title          = 520;
    public const int Free_Reward_Hourly_Coin    = 521;
    public const int Free_Reward_Install_Button = 522;
    public const int Free_Reward_App_Info       = 523;
    public const int Free_Reward_Get_Now        = 524;
    public const int Free_Reward_Own_Game       = 525;
    public const int Free_Reward_Next_In        = 526;

    // Options and controls (600-699): Options panel in the main menu and as the in-game pause screen, and the
    // desktop controls it lists.
    public const int Option_Title             = 600;
    public const int Option_Pause_Title       = 601;
    public const int Option_Sound             = 602;
    public const int Option_Control           = 603;
    public const int Option_Version           = 604;
    public const int Option_Continue_Button   = 605;
    public const int Option_Main_Menu_Warning = 606;
    public const int Option_Controls_Title    = 607;
    public const int Controls_Aim             = 608;
    public const int Controls_Fire            = 609;
    public const int Controls_Reload          = 610;
    public const int Controls_Grenade         = 611;
    public const int Controls_Weapon          = 612;
    public const int Controls_Zoom            = 613;
    public const int Controls_Pause           = 614;
    public const int Option_Zoom_Control      = 615;
    public const int Controls_Menus           = 616;

    // In-game HUD (700-799): Labels, banners and on-screen buttons of the head-up display during a game.
    public const int HUD_HP                 = 700;
    public const int HUD_Kills              = 701;
    public const int HUD_Wave               = 702;
    public const int HUD_Best_Wave          = 703;
    public const int HUD_Score              = 704;
    public const int HUD_Best_Score         = 705;
    public const int HUD_Boss               = 706;
    public const int HUD_Rank               = 707;
    public const int HUD_Head_Shot_Banner   = 708;
    public const int HUD_Kill_Banner        = 709;
    public const int HUD_Combo              = 710;
    public const int HUD_Stage_Clear_Banner = 711;
    public const int HUD_Boss_Clear_Banner  = 712;
    public const int HUD_Reloading          = 713;
    public const int HUD_Fire_Button        = 714;
    public const int HUD_Reload_Button      = 715;
    public const int HUD_Grenade_Button     = 716;
    public const int HUD_Weapon_Button      = 717;
    public const int HUD_Zoom_Button        = 718;
    public const int HUD_Pause_Button       = 719;
    public const int HUD_Shield             = 720;
    public const int HUD_Wave_Start         = 721;
    public const int HUD_No_Ammo            = 722;
    public const int HUD_Critical           = 723;
    public const int HUD_Shield_Block       = 724;

    // Game over and continue (800-899): Game-over screen: the continue offer of stage and boss games, and the
    // end of a survival run with its payout.
    public const int GameOver_Title              = 800;
    public const int GameOver_Continue_Question  = 801;
    public const int GameOver_Continue_Info      = 802;
    public const int GameOver_Continue_Button    = 803;
    public const int GameOver_Ad_Continue_Button = 804;
    public const int GameOver_Survival_Title     = 805;
    public const int GameOver_Survival_Wave      = 806;
    public const int GameOver_Survival_Reward    = 807;
    public const int GameOver_New_Record         = 808;
    public const int GameOver_Survival_Ad_Button = 809;
    public const int GameOver_First_Stage_Hint   = 810;

    // Result screen (900-999): Result screen after a won stage or boss fight: counts, reward, the
    // triple-reward video and the navigation buttons.
    public const int Result_Stage_Clear_Title = 900;
    public const int Result_Boss_Clear_Title  = 901;
    public const int Result_Kills             = 902;
    public const int Result_Head_Shots        = 903;
    public const int Result_Best_Combo        = 904;
    public const int Result_Exp               = 905;
    public const int Result_Reward            = 906;
    public const int Result_Ad_Button         = 907;
    public const int Result_Again_Button      = 908;
    public const int Result_Next_Button       = 909;
    public const int Result_Mission_Mark      = 910;
    public const int Result_Exp_Booster_Used  = 911;
    public const int Result_Next_Stage_Open   = 912;
    public const int Result_Boss_Defeated     = 913;
    public const int Result_Next_Boss         = 914;

    // Ad panel (1000-1099): The short-break panel, full screen, with the game's own art and tips: countdowns,
    // reward notice and close button.
    public const int Ad_Panel_Title               = 1000;
    public const int Ad_Panel_Message             = 1001;
    public const int Ad_Panel_Reward_Countdown    = 1002;
    public const int Ad_Panel_Close_Countdown     = 1003;
    public const int Ad_Panel_Reward_Earned       = 1004;
    public const int Ad_Panel_Close_Button        = 1005;
    public const int Ad_Panel_Early_Close_Warning = 1006;

    // Saves (1100-1199): What the player is told about the save file: a damaged copy found at start-up (the
    // name it was kept under is {0}) and a row of saves the disk refused, and its end.
    public const int Save_Damaged_Loaded_Previous = 1100;
    public const int Save_Damaged_Loaded_Latest   = 1101;
    public const int Save_Damaged_Started_Fresh   = 1102;
    public const int Save_Failed_Notice           = 1103;
    public const int Save_Works_Again_Notice      = 1104;

    // Settings (1200-1299): The settings pages of the options panel (sound, controls, display, effects,
    // language), the key-binding messages ({0} a key, {1} the action that has it) and the display-change
    // question ({0} seconds left). Text 1260 is each language's own name, in its own script.
    public const int Settings_Tab_Sound         = 1200;
    public const int Settings_Tab_Controls      = 1201;
    public const int Settings_Tab_Display       = 1202;
    public const int Settings_Tab_Effects       = 1203;
    public const int Settings_Tab_Language      = 1204;
    public const int Settings_Window_Size       = 1210;
    public const int Settings_Window_Mode       = 1211;
    public const int Settings_Windowed          = 1212;
    public const int Settings_Borderless        = 1213;
    public const int Settings_Fullscreen        = 1214;
    public const int Settings_VSync             = 1215;
    public const int Settings_Frame_Cap         = 1216;
    public const int Settings_Anti_Aliasing     = 1217;
    public const int Settings_Automatic         = 1218;
    public const int Settings_Render_Scale      = 1219;
    public const int Settings_Field_Of_View     = 1220;
    public const int Settings_Interface_Scale   = 1221;
    public const int Settings_Frame_Counter     = 1222;
    public const int Settings_On                = 1223;
    public const int Settings_Off               = 1224;
    public const int Settings_Music_Volume      = 1230;
    public const int Settings_Effects_Volume    = 1231;
    public const int Settings_Master_Volume     = 1232;
    public const int Settings_Invert_Aim        = 1240;
    public const int Settings_Key_Fire          = 1241;
    public const int Settings_Key_Reload        = 1242;
    public const int Settings_Key_Grenade       = 1243;
    public const int Settings_Key_Change_Weapon = 1244;
    public const int Settings_Key_Zoom          = 1245;
    public const int Settings_Press_A_Key       = 1246;
    public const int Settings_Key_Taken         = 1247;
    public const int Settings_Key_Reserved      = 1248;
    public const int Settings_Reset_Controls    = 1249;
    public const int Settings_Shake             = 1250;
    public const int Settings_Pixelation        = 1251;
    public const int Settings_Effects_Note      = 1252;
    public const int Settings_Language_Name     = 1260;
    public const int Settings_Confirm_Title     = 1270;
    public const int Settings_Confirm_Countdown = 1271;
    public const int Settings_Confirm_Keep      = 1272;
    public const int Settings_Confirm_Revert    = 1273;

    // Keys (1300-1399): The keys of the device in use. 1300-1349: the tutorial pages that name keys, as a
    // gamepad player reads them ({0} fire, {1} reload, {2} grenade, {3} change weapon, {4} zoom, {5} back; the
    // keyboard's pages take the keys the player bound the same way). 1350-1399: the names of keyboard keys
    // that are words.
    public const int Keys_Pad_Tutorial_1_Page_1 = 1300;
    public const int Keys_Pad_Tutorial_1_Page_2 = 1301;
    public const int Keys_Pad_Tutorial_1_Page_4 = 1302;
    public const int Keys_Pad_Tutorial_1_Page_5 = 1303;
    public const int Keys_Pad_Tutorial_3_Page_2 = 1304;
    public const int Keys_Space                 = 1350;
    public const int Keys_Enter                 = 1351;
    public const int Keys_Backspace             = 1352;
    public const int Keys_Left_Shift            = 1353;
    public const int Keys_Left_Control          = 1354;

    // Tutorials (2000-2999): Tutorial panel pages. Tutorial n, page p is 2000 + 100 n + p. The panel's
    // callbacks act on leaving a page, so a page that says 'click NEXT to ...' is the one whose callback does
    // it.
    public const int Tutorial_0_Page_0  = 2000;
    public const int Tutorial_0_Page_1  = 2001;
    public const int Tutorial_0_Page_2  = 2002;
    public const int Tutorial_0_Page_3  = 2003;
    public const int Tutorial_0_Page_4  = 2004;
    public const int Tutorial_0_Page_5  = 2005;
    public const int Tutorial_0_Page_6  = 2006;
    public const int Tutorial_0_Page_7  = 2007;
    public const int Tutorial_0_Page_8  = 2008;
    public const int Tutorial_0_Page_9  = 2009;
    public const int Tutorial_1_Page_0  = 2100;
    public const int Tutorial_1_Page_1  = 2101;
    public const int Tutorial_1_Page_2  = 2102;
    public const int Tutorial_1_Page_3  = 2103;
    public const int Tutorial_1_Page_4  = 2104;
    public const int Tutorial_1_Page_5  = 2105;
    public const int Tutorial_1_Page_6  = 2106;
    public const int Tutorial_2_Page_0  = 2200;
    public const int Tutorial_2_Page_1  = 2201;
    public const int Tutorial_2_Page_2  = 2202;
    public const int Tutorial_2_Page_3  = 2203;
    public const int Tutorial_2_Page_4  = 2204;
    public const int Tutorial_2_Page_5  = 2205;
    public const int Tutorial_2_Page_6  = 2206;
    public const int Tutorial_2_Page_7  = 2207;
    public const int Tutorial_2_Page_8  = 2208;
    public const int Tutorial_2_Page_9  = 2209;
    public const int Tutorial_2_Page_10 = 2210;
    public const int Tutorial_2_Page_11 = 2211;
    public const int Tutorial_3_Page_0  = 2300;
    public const int Tutorial_3_Page_1  = 2301;
    public const int Tutorial_3_Page_2  = 2302;
    public const int Tutorial_3_Page_3  = 2303;
    public const int Tutorial_3_Page_4  = 2304;
    public const int Tutorial_3_Page_5  = 2305;
    public const int Tutorial_3_Page_6  = 2306;
    public const int Tutorial_3_Page_7  = 2307;
    public const int Tutorial_3_Page_8  = 2308;
    public const int Tutorial_4_Page_0  = 2400;
    public const int Tutorial_4_Page_1  = 2401;
    public const int Tutorial_4_Page_2  = 2402;
    public const int Tutorial_4_Page_3  = 2403;
    public const int Tutorial_4_Page_4  = 2404;
    public const int Tutorial_4_Page_5  = 2405;
    public const int Tutorial_Title     = 2900;
}
