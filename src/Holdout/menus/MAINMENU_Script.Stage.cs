/*
 * Carries the player from the stage select through the weapon-setting screen into the game's
 * scene. An Init method sets up each screen's panels and only then moves MainMenu_State on, while
 * a button method turns a pressed button's name into an action or the next state. The choice
 * travels through Hub: a stage press writes Now_Play_Stage and Play_Mode, and Game_Scene_Name
 * later reads them to pick the scene. Stage_Page_Index counts from 0 and has to be set before
 * Stage_Menu_Init, which works out the stage numbers from it.
 */
using System.Globalization;
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Scenes;
using Holdout.Services;

namespace Holdout.Menus;

/// <summary>The stage select, the start part of the weapon-setting screen and the move into the chosen game.</summary>
public sealed partial class MAINMENU_Script
{
    public GameObject Stage_Panel;
    public GameObject Stage_Ads_Panel;
    public GameObject Ads_Start_Button_OJ;
    public Tween_Effect_Script Ads_Start_Button_Tween;

    /// <summary>
    /// Lets one visit to the weapon-setting screen grant the double-bullet reward once; setting
    /// that screen up clears it.
    /// </summary>
    private bool _bullet_Bonus_Taken;

    private void Stage_Select_Init_Operation()
    {
        Start_UI_Panel_OJ.SetActive(false);
        Top_UI_Panel_OJ.SetActive(false);
        Option_Button_OJ.SetActive(false);
        Setting_Groups_View(false);
        Lock_Slot_Info_Panel_OJ.SetActive(false);
        Stage_Ads_Panel_View(false);
        Stage_Panel.SetActive(true);
        // The page is chosen before the buttons are drawn, because Stage_Menu_Init reads it.
        Stage_Page_Index = Last_Open_Page();
        Stage_Menu_Init();
        Hub.Weapon_Unlock_Check();
        MainMenu_State = MAINMENU_STATE.STAGE_SELECT;
    }

    // A damaged store that reads stage 1 as locked still shows the first page, never a page of stages below 1.
    private static int Last_Open_Page() => Math.Max(0, Hub.Stage_Max_Page());

    /// <summary>Draws the ten stage buttons of the current page.</summary>
    public void Stage_Menu_Init()
    {
        var hub = Hub;
        for (int k = 0; k < Stage_Item_List_Script.Length; k++)
        {
            // Pages hold ten stages and both indexes start at 0, so page 2 with k = 3 is stage 24.
            int n = 10 * Stage_Page_Index + k + 1;
            Stage_Item_List_Script[k].Show(n, hub.Stage_Data_Load(n), Transform);
        }
    }

    private void Stage_Select_Button(string name)
    {
        var hub = Hub;
        switch (name)
        {
            case ButtonNames.State_Select_Exit_Button:
                Stage_Panel.SetActive(false);
                MainMenu_State = MAINMENU_STATE.MAIN_MENU_INIT;
                return;
            case ButtonNames.Left_Button:
                // Left from page 0 wraps round to the last open page.
                Stage_Page_Index = Stage_Page_Index - 1 < 0 ? Last_Open_Page() : Stage_Page_Index - 1;
                Stage_Menu_Init();
                return;
            case ButtonNames.Right_Button:
                Stage_Page_Index++;
                // A page counts as open when its first stage does not read 0. Going from page 1 to
                // page 2 tests stage 21, and a 0 there wraps back to page 0.
                if (hub.Stage_Data_Load(10 * Stage_Page_Index + 1) == 0) Stage_Page_Index = 0;
                Stage_Menu_Init();
                return;
        }
        // A name that is no stage icon gives −1 and is ignored; otherwise the icon's place on the
        // page becomes a stage number by the same sum as in Stage_Menu_Init.
        int k = Stage_Icon_Of(name);
        if (k < 0) return;
        int n = 10 * Stage_Page_Index + k + 1;
        // A locked stage (0 or less) ends here, before Hub's stage and mode are touched.
        if (hub.Stage_Data_Load(n) <= 0) return;
        hub.Now_Play_Stage = n;
        hub.Play_Mode = PLAY_MODE.STAGE;
        MainMenu_State = MAINMENU_STATE.WEAPON_SETTING_INIT;
    }

    private static int Stage_Icon_Of(string name)
    {
        for (int k = 0; k < Content.Ui.ScreenLayout.Stage_Icons_Per_Page; k++)
            if (name == ButtonNames.Stage_Icon(k)) return k;
        return -1;
    }

    private void Weapon_Setting_Init_Operation()
    {
        Top_UI_Panel_OJ.SetActive(true);
        Setting_Groups_View(true);
        Start_UI_Panel_OJ.SetActive(false);
        Option_Button_OJ.SetActive(false);
        Lock_Slot_Info_Panel_OJ.SetActive(false);
        Stage_Panel.SetActive(false);
        Stage_Ads_Panel_View(false);
        Weapon_Menu_Panel.SetActive(false);
        Weapon_3D_OJ_Script.Hide_All();
        // A slot picked on an earlier visit is forgotten, or the first press now would swap with
        // it.
        Slot_First_Index = -1;
        Weapon_Slot_Init();
        Item_UI_Init();
        _bullet_Bonus_Taken = false;
        // The ad button's visibility is decided here, once per set-up, by whether a reward ad is
        // loaded at this moment.
        bool loaded = AdNet_Script.i.AD_IsLoad_Check(AD_KIND.REWARD);
        Ads_Start_Button_OJ.SetActive(loaded);
        if (loaded) Ads_Start_Button_Tween?.Tween_Start();
        MainMenu_State = MAINMENU_STATE.WEAPON_SETTING;
    }

    private void Stage_Ads_Panel_View(bool show) => Stage_Ads_Panel?.SetActive(show);

    private void Weapon_Setting_Button(string name)
    {
        var hub = Hub;
        switch (name)
        {
            case ButtonNames.Weapon_Slot_Exit_Button:
                Setting_Groups_View(false);
                // Only a stage game came through the stage select, so the other modes go back to
                // the main menu.
                MainMenu_State = hub.Play_Mode == PLAY_MODE.STAGE ? MAINMENU_STATE.STAGE_SELECT_INIT : MAINMENU_STATE.MAIN_MENU_INIT;
                return;
            case ButtonNames.Game_Start_Button:
                // The plain start clears the bonus, so a doubled reserve from an earlier game does
                // not carry over.
                hub.Ads_Bullet_2x = false;
                MainMenu_State = MAINMENU_STATE.IN_GAME_MOVE_INIT;
                return;
            case ButtonNames.Ads_Start_Button:
                AdNet_Script.i.AD_Show(AD_KIND.REWARD, AD_Bullet_2X_Receive_Delegate);
                return;
            case ButtonNames.Asd_Game_Start_OK:
                MainMenu_State = MAINMENU_STATE.IN_GAME_MOVE_INIT;
                return;
            case ButtonNames.Lock_Slot_Info_Exit_Button:
                Lock_Slot_Info_Panel_OJ.SetActive(false);
                return;
            case ButtonNames.Weapon_Menu_Move_Button:
            case ButtonNames.Weapon_Shop_Button:
                // Remembered so that the weapon menu's exit comes back to this screen and not to
                // the main menu.
                Before_MainMenu_State = MAINMENU_STATE.WEAPON_SETTING;
                MainMenu_State = MAINMENU_STATE.WEAPON_INIT;
                return;
        }
        // Number_After gives 0 for a name that doesn't fit, which lies outside both ranges below,
        // so unknown names fall through without effect.
        int slot = Number_After(name, ButtonNames.Slot_Item_Prefix);
        if (slot >= 1 && slot <= Link_Script.Weapon_Slot_Count)
        {
            Slot_Press(slot);
            return;
        }
        int item = Number_After(name, "Item_Buy_", ButtonNames.Button_Suffix);
        if (item >= 1 && item <= 4) Item_Buy(item);
    }

    /// <summary>The double-bullet break: its reward starts the game at once with doubled reserves.</summary>
    public void AD_Bullet_2X_Receive_Delegate(AD_RECEIVE_RESULT result)
    {
        // The reward counts only while the weapon-setting screen is still up and the bonus is not
        // yet taken; a late or repeated result changes nothing but the rotation panel.
        if (result == AD_RECEIVE_RESULT.ERROR) Hub.AD_FAIL_Panel_View();
        else if (result == AD_RECEIVE_RESULT.REWORD && !_bullet_Bonus_Taken && MainMenu_State == MAINMENU_STATE.WEAPON_SETTING)
        {
            _bullet_Bonus_Taken = true;
            Stage_Ads_Panel_View(false);
            // The state is set directly below instead of through the start button, whose case
            // would put this flag back to false.
            Hub.Ads_Bullet_2x = true;
            PULSE_SDK_Script.i.Pulse_LogEvent(MenuNames.AD_Bullet_2x);
            MainMenu_State = MAINMENU_STATE.IN_GAME_MOVE_INIT;
        }
        // Reached on every result, so the rotation panel does not stay up after an error or an
        // ignored reward.
        Hub.Loading_Rotation_Panel_View(false);
    }

    /// <summary>Shows the loading panel and moves into the mode's scene; a survival start saves its reset counter first.</summary>
    private void In_Game_Move_Init_Operation()
    {
        var hub = Hub;
        hub.Loading_Panel_View(true);
        if (hub.Play_Mode == PLAY_MODE.SURVIVAL)
        {
            hub.Survival_Open_Count = 0;
            hub.Player_Data_Save();
        }
        hub.Scene_Move(Game_Scene_Name(hub));
        // Leaving the INIT state keeps the scene move from being asked for again.
        MainMenu_State = MAINMENU_STATE.IN_GAME_MOVE;
    }

    /// <summary>The scene of the chosen game: the boss arena, the survival arena, or the stage's map by its table row.</summary>
    public static string Game_Scene_Name(Link_Script hub)
    {
        switch (hub.Play_Mode)
        {
            case PLAY_MODE.BOSS: return SceneNames.Boss_Scene;
            case PLAY_MODE.SURVIVAL: return SceneNames.Survival_Scene;
            default:
                // The stage number is first turned into a table row; the row's Map_Index, not the
                // stage number, names the scene.
                int row = hub.Stage_Record(hub.Now_Play_Stage);
                return SceneNames.Game_Scene(ALLDATA.Stage_Data_Class[row].Map_Index);
        }
    }
}
