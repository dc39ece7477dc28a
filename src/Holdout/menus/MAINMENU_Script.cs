using Holdout.Content;
using Holdout.Content.Sound;
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;
using Holdout.Menus.Missions;
using Holdout.Menus.Shop;
using Holdout.Services;

namespace Holdout.Menus;

/// <summary>
/// The menu between games: one state machine switching the home screen, the weapon menu, the stage select
/// and the weapon-setting screen, the top bar, level-ups and the menu's rewarded breaks. Every button of the
/// menu reports here by name; the dispatch goes by state first, then through the buttons of every state.
/// </summary>
public sealed partial class MAINMENU_Script : Component, IButtonEventReceiver
{
    // Home and top bar.
    public GameObject Start_UI_Panel_OJ;
    public GameObject Top_UI_Panel_OJ;
    public GameObject Option_Button_OJ;
    public MenuTopBar Top_Bar;

    // Weapon-setting groups.
    public GameObject Weapon_Slot_Panel_OJ;
    public GameObject Item_Panel_OJ;
    public GameObject Bottom_Button_Panel_OJ;
    public GameObject Lock_Slot_Info_Panel_OJ;

    // Not-enough-currency panel.
    public GameObject Gold_Coin_Empty_Panel_OJ;
    public GameObject Gold_Empty_Text;
    public GameObject Coin_Empty_Text;

    // Level-up panel.
    public GameObject Player_Level_UP_Panel_OJ;
    public Text Player_Level_UP_Text;
    public Text Player_Level_UP_Get_Gold_Text;
    public GameObject Player_Leve_UP_AD_Button_OJ;

    public GameObject UI_Info_Panel_OJ;

    // Companions.
    public START_UI_Script Start_UI_Script;
    public WEAPON_SLOT_UI_Script Weapon_Slot_UI_Script;
    public WEAPON_3D_OJ_Script Weapon_3D_OJ_Script;
    public ITEM_UI_Script Item_UI_Script;
    public OPTION_UI_Script Option_UI_Script;
    public MISSION_UI_Script Mission_UI_Script;
    public SHOP_UI_Script Shop_UI_Script;
    public FREE_COIN_UI_Script Free_Coin_UI_Script;
    public STAGE_ITEM_LIST_Script[] Stage_Item_List_Script = new STAGE_ITEM_LIST_Script[10];

    public MAINMENU_STATE MainMenu_State = MAINMENU_STATE.IDLE;
    public MAINMENU_STATE Before_MainMenu_State = MAINMENU_STATE.MAIN_MENU;
    public int Tutorial_0_State;
    public int Slot_First_Index = -1;
    public int Stage_Page_Index;
    public GOID_COIN_EMPTY_KIND Gold_Coint_Kind;

    // One reward per offer: a second REWORD of the same opening pays nothing.
    private bool _level_Up_Bonus_Taken;

    // The frame in which something last stood in front of the menu (a notice, a tutorial page, a break):
    // the back key that closes it must not also act on the screen under it.
    private int _front_Seen_Frame = -10;

    private static Link_Script Hub => Link_Script.i;

    protected override void Start()
    {
        var hub = Hub;
        if (hub.OnApplicationStart_Check)
        {
            hub.OnApplicationStart_Check = false;
            MainMenu_State = MAINMENU_STATE.IDLE;
        }
        else MainMenu_State = MAINMENU_STATE.MAIN_MENU_INIT;
        var sound = SoundManager.i;
        sound.Sound_Loop_Play(sound.Audio_Source_Loop, SoundIndex.Menu_Music);
        hub.EventSystem_DPI_Init();
    }

    protected override void Update()
    {
        Back_Key_Operation();
        Page_Keys_Operation();
        MainMenu_Operation();
        Top_UI_Operation();
    }

    protected override void LateUpdate()
    {
        if (Something_In_Front()) _front_Seen_Frame = Engine.Runtime.Time.FrameCount;
        Focus_Operation();
    }

    /// <summary>The state machine, once a frame. An INIT state sets its screen up and moves on in the same frame.</summary>
    public void MainMenu_Operation()
    {
        switch (MainMenu_State)
        {
            case MAINMENU_STATE.IDLE: MainMenu_State = MAINMENU_STATE.TITLE; break;
            case MAINMENU_STATE.TITLE: MainMenu_State = MAINMENU_STATE.MAIN_MENU_INIT; break;
            case MAINMENU_STATE.MAIN_MENU_INIT: Main_Menu_Init_Operation(); break;
            case MAINMENU_STATE.WEAPON_INIT: Weapon_Init_Operation(); break;
            case MAINMENU_STATE.WEAPON: Weapon_Operation(); break;
            case MAINMENU_STATE.STAGE_SELECT_INIT: Stage_Select_Init_Operation(); break;
            case MAINMENU_STATE.WEAPON_SETTING_INIT: Weapon_Setting_Init_Operation(); break;
            case MAINMENU_STATE.IN_GAME_MOVE_INIT: In_Game_Move_Init_Operation(); break;
        }
    }

    private void Main_Menu_Init_Operation()
    {
        Top_UI_Panel_OJ.SetActive(true);
        Option_Button_OJ.SetActive(true);
        Start_UI_Panel_OJ.SetActive(true);
        Start_UI_Script.Start_UI_Init();
        Setting_Groups_View(false);
        Lock_Slot_Info_Panel_OJ.SetActive(false);
        Stage_Panel.SetActive(false);
        Stage_Ads_Panel_View(false);
        Weapon_Menu_Panel.SetActive(false);
        Weapon_3D_OJ_Script.Back_Camera_View(true);
        Weapon_3D_OJ_Script.Hide_All();
        Get_Reward_Checking();
        Slot_First_Index = -1;
        Weapon_Slot_Init();
        Item_UI_Init();
        Player_Level_UP_Check();
        var hub = Hub;
        hub.Tutorial_Checking(TUTORIAL_INDEX.INDEX_0, Tutorial_Del);
        hub.Tutorial_Checking(TUTORIAL_INDEX.INDEX_2, Tutorial_Del);
        hub.Tutorial_Checking(TUTORIAL_INDEX.INDEX_3, Tutorial_Del);
        hub.Tutorial_Checking(TUTORIAL_INDEX.INDEX_4, Tutorial_Del);
        Focus_Renew();
        MainMenu_State = MAINMENU_STATE.MAIN_MENU;
    }

    private void Setting_Groups_View(bool show)
    {
        Weapon_Slot_Panel_OJ.SetActive(show);
        Item_Panel_OJ.SetActive(show);
        Bottom_Button_Panel_OJ.SetActive(show);
    }

    /// <summary>The top bar; its figures are rewritten only when they change, so a frame allocates nothing.</summary>
    public void Top_UI_Operation()
    {
        if (Top_UI_Panel_OJ.ActiveSelf) Top_Bar.Show(Hub);
    }

    /// <summary>The start screen's mark: shown exactly while some mission's reward waits for collection.</summary>
    public void Get_Reward_Checking() => Start_UI_Script.Mission_Icon_Img_OJ.SetActive(Hub.Any_Mission_Waits_For_Collection());

    /// <summary>
    /// At most one level per check, so a large gain pays out one level and one panel at a time; none at the
    /// top level. Without a level-up the weapon unlock check runs instead.
    /// </summary>
    public void Player_Level_UP_Check()
    {
        var hub = Hub;
        float threshold = 500f * hub.User_Level + 500f;
        if (hub.User_Level < hub.Player_MAX_LEVEL && hub.User_EXP >= threshold)
        {
            hub.User_Level += 1;
            hub.User_EXP -= threshold;
            hub.User_Gold = Saturating.Add(hub.User_Gold, 10);
            hub.Player_Data_Save();
            _level_Up_Bonus_Taken = false;
            Player_Level_UP_Text.Value = "Lv. " + hub.User_Level;
            Player_Level_UP_Get_Gold_Text.Value = "x10";
            Player_Leve_UP_AD_Button_OJ.SetActive(AdNet_Script.i.AD_IsLoad_Check(AD_KIND.REWARD));
            Player_Level_UP_Panel_OJ.SetActive(true);
            Player_Level_UP_Panel_OJ.Transform.SetAsLastSibling();
            int times = hub.User_Level == 2 ? 2 : 1;
            for (int t = 0; t < times; t++)
                for (var m = MISSION_INDEX.A_120020; m <= MISSION_INDEX.A_120024; m++)
                    hub.Mission_Count_Check(m, 1, true);
            SoundManager.i.Sound_One_Play(SoundManager.i.Audio_Source_Effect, SoundIndex.Level_Up);
            return;
        }
        Player_Level_UP_Panel_OJ.SetActive(false);
        hub.Weapon_Unlock_Check();
    }

    /// <summary>Hides the not-enough-currency panel, or shows it saying which currency is short.</summary>
    public void Gold_Coin_Empty_Panel_View(bool show, GOID_COIN_EMPTY_KIND kind = GOID_COIN_EMPTY_KIND.EMPTY_GOLD)
    {
        if (!show)
        {
            Gold_Coin_Empty_Panel_OJ.SetActive(false);
            return;
        }
        Gold_Coint_Kind = kind;
        Gold_Empty_Text.SetActive(kind == GOID_COIN_EMPTY_KIND.EMPTY_GOLD);
        Coin_Empty_Text.SetActive(kind == GOID_COIN_EMPTY_KIND.EMPTY_COIN);
        Gold_Coin_Empty_Panel_OJ.SetActive(true);
        Gold_Coin_Empty_Panel_OJ.Transform.SetAsLastSibling();
    }

    public void Survival_Button_Event()
    {
        Hub.Play_Mode = PLAY_MODE.SURVIVAL;
        MainMenu_State = MAINMENU_STATE.WEAPON_SETTING_INIT;
    }

    public void Boss_Button_Event()
    {
        Hub.Play_Mode = PLAY_MODE.BOSS;
        MainMenu_State = MAINMENU_STATE.WEAPON_SETTING_INIT;
    }

    public void Button_Down_Event(string name)
    {
        switch (MainMenu_State)
        {
            case MAINMENU_STATE.TITLE:
                if (name == ButtonNames.Tilte_Panel) MainMenu_State = MAINMENU_STATE.MAIN_MENU_INIT;
                break;
            case MAINMENU_STATE.MAIN_MENU: Main_Menu_Button(name); break;
            case MAINMENU_STATE.WEAPON: Weapon_Button(name); break;
            case MAINMENU_STATE.STAGE_SELECT: Stage_Select_Button(name); break;
            case MAINMENU_STATE.WEAPON_SETTING: Weapon_Setting_Button(name); break;
        }
        switch (name)
        {
            case ButtonNames.Player_Coin_Button: Shop_UI_Script.Shop_UI_Init(SHOP_TAP_KIND.COIN); break;
            case ButtonNames.Player_Gold_Button:
            case ButtonNames.Shop_Button:
                Shop_UI_Script.Shop_UI_Init(SHOP_TAP_KIND.GOLD);
                break;
            case ButtonNames.Gold_Coin_Empty_Exit_Button: Gold_Coin_Empty_Panel_View(false); break;
            case ButtonNames.Shop_Move_Button:
                Gold_Coin_Empty_Panel_View(false);
                Shop_UI_Script.Shop_UI_Init(Gold_Coint_Kind == GOID_COIN_EMPTY_KIND.EMPTY_COIN ? SHOP_TAP_KIND.COIN : SHOP_TAP_KIND.GOLD);
                break;
            case ButtonNames.MainMenu_Option_Button:
                if (Option_UI_Script == null || Option_UI_Script.IsDestroyed)
                    Option_UI_Script = Hub.Prefab_Load(ResourcePaths.Common_Prefab, ResourcePaths.Option_Panel).GameObject.GetComponent<OPTION_UI_Script>();
                Option_UI_Script.Option_UI_Init(OPTION_SCENE_STATE.MAIN_MENU);
                break;
        }
    }

    public void Button_Up_Event(string name) { }

    private void Main_Menu_Button(string name)
    {
        switch (name)
        {
            case ButtonNames.FreeGold_Button: AdNet_Script.i.AD_Show(AD_KIND.REWARD, AD_Receive_Delegate); break;
            case ButtonNames.Weapon_Shop_Button:
                Before_MainMenu_State = MAINMENU_STATE.MAIN_MENU;
                MainMenu_State = MAINMENU_STATE.WEAPON_INIT;
                break;
            case ButtonNames.Misson_Button:
                if (Mission_UI_Script == null || Mission_UI_Script.IsDestroyed) Mission_UI_Script = MISSION_UI_Script.Place(this);
                Mission_UI_Script.Mission_UI_Init(MISSION_TYPE.REPEAT);
                break;
            case ButtonNames.UI_Info_Button:
                UI_Info_Panel_OJ.SetActive(true);
                UI_Info_Panel_OJ.Transform.SetAsLastSibling();
                break;
            case ButtonNames.UI_Info_Panel:
                if (Tutorial_0_State == 1) Tutorial_0_State = 0;
                else UI_Info_Panel_OJ.SetActive(false);
                break;
            case ButtonNames.Stage_Button: MainMenu_State = MAINMENU_STATE.STAGE_SELECT_INIT; break;
            case ButtonNames.Level_Panel_OK_Button:
                Player_Level_UP_Panel_OJ.SetActive(false);
                MainMenu_State = MAINMENU_STATE.MAIN_MENU_INIT;
                break;
            case ButtonNames.Leveup_AD_Button: AdNet_Script.i.AD_Show(AD_KIND.REWARD, AD_Level_Up_Receive_Delegate); break;
        }
    }

    private static void Not_Built_Yet(string what) => Engine.Runtime.Log.Warning($"The {what} is not in this build yet.");

    // ---- the menu's rewarded breaks ----

    public void AD_Receive_Delegate(AD_RECEIVE_RESULT result)
    {
        if (result == AD_RECEIVE_RESULT.ERROR) Hub.AD_FAIL_Panel_View();
        else if (result == AD_RECEIVE_RESULT.REWORD)
        {
            var hub = Hub;
            hub.User_Gold = Saturating.Add(hub.User_Gold, 10);
            hub.Player_Data_Save();
            hub.Get_Gold_Panel_View(10);
            hub.Mission_Count_Check(MISSION_INDEX.R_110001, 1, true);
            PULSE_SDK_Script.i.Pulse_LogEvent(MenuNames.AD_FreeGold);
        }
        Hub.Loading_Rotation_Panel_View(false);
    }

    public void AD_Level_Up_Receive_Delegate(AD_RECEIVE_RESULT result)
    {
        if (result == AD_RECEIVE_RESULT.ERROR) Hub.AD_FAIL_Panel_View();
        else if (result == AD_RECEIVE_RESULT.REWORD && !_level_Up_Bonus_Taken)
        {
            _level_Up_Bonus_Taken = true;
            var hub = Hub;
            hub.User_Gold = Saturating.Add(hub.User_Gold, 20);
            hub.Player_Data_Save();
            Player_Level_UP_Get_Gold_Text.Value = "x30";
            Player_Leve_UP_AD_Button_OJ.SetActive(false);
            PULSE_SDK_Script.i.Pulse_LogEvent(MenuNames.AD_LevelUP);
        }
        Hub.Loading_Rotation_Panel_View(false);
    }

    // ---- the back key ----

    /// <summary>
    /// The back key (Escape, or the pad's B) belongs to whatever is in front: a menu panel of the screen closes first, a notice, tutorial
    /// page or break over the menu takes the press itself; only then does the screen act, as its exit button
    /// at the stage select, weapon menu and weapon setting, and as the quit question at home.
    /// </summary>
    private void Back_Key_Operation()
    {
        if (!Back_Key.Is_Down(GameObject.World.Input)) return;
        // A notice closed by this same press may already be hidden: whatever stood in front last frame keeps it.
        if (_front_Seen_Frame >= Engine.Runtime.Time.FrameCount - 1) return;
        if (!Back_Key.Of(GameObject.World).Pressed_For(Transform, -1)) return;
        if (Gold_Coin_Empty_Panel_OJ.ActiveSelf) { Gold_Coin_Empty_Panel_View(false); return; }
        if (Shop_UI_Script.Is_Open) { Shop_UI_Script.Back_Key_Press(); return; }
        if (Free_Coin_UI_Script.Is_Open) { Free_Coin_UI_Script.Button_Down_Event(ButtonNames.FreeCoin_Exit_Button); return; }
        if (Lock_Slot_Info_Panel_OJ.ActiveSelf) { Lock_Slot_Info_Panel_OJ.SetActive(false); return; }
        if (UI_Info_Panel_OJ.ActiveSelf) { UI_Info_Panel_OJ.SetActive(false); return; }
        if (Player_Level_UP_Panel_OJ.ActiveSelf) { Button_Down_Event(ButtonNames.Level_Panel_OK_Button); return; }
        switch (MainMenu_State)
        {
            case MAINMENU_STATE.MAIN_MENU:
                Hub.Prefab_Load(ResourcePaths.Common_Prefab, ResourcePaths.Application_Quit_Panel)
                    .GameObject.GetComponent<APPLICATION_QUIT_Script>().Quit_Panel_Init();
                break;
            case MAINMENU_STATE.WEAPON: Button_Down_Event(ButtonNames.Weapon_Menu_Exit_Button); break;
            case MAINMENU_STATE.STAGE_SELECT: Button_Down_Event(ButtonNames.State_Select_Exit_Button); break;
            case MAINMENU_STATE.WEAPON_SETTING: Button_Down_Event(ButtonNames.Weapon_Slot_Exit_Button); break;
        }
    }

    // Anything shown on the canvas over the menu's own screens (notices, tutorial pages, breaks) is in front.
    private bool Something_In_Front() => !Front_Panel.Is_Front(Transform);
}
