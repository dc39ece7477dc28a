using Holdout.Core;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Menus;

/// <summary>
/// The keys' and the pad's way through the menu: one focus ring on the menu, walking the controls of whatever
/// is in front (a menu panel, else the screen of the state) in reading order, the arrows moving by place. A
/// player on the keys or a pad lands on the screen's main control as the screen opens; a mouse player sees no
/// ring until a key is pressed.
/// </summary>
public sealed partial class MAINMENU_Script
{
    public Key_Focus Menu_Focus;

    private MENU_FOCUS _focus_Shown = MENU_FOCUS.NONE;
    private bool _focus_Dirty;
    private GameObject _focus_Scrolled_To;

    /// <summary>What the ring walks now: the panel in front, else the state's screen.</summary>
    public MENU_FOCUS Focus_Screen()
    {
        if (Gold_Coin_Empty_Panel_OJ.ActiveSelf) return MENU_FOCUS.CURRENCY_EMPTY;
        if (Lock_Slot_Info_Panel_OJ.ActiveSelf) return MENU_FOCUS.LOCK_SLOT_INFO;
        if (UI_Info_Panel_OJ.ActiveSelf) return MENU_FOCUS.HELP;
        if (Player_Level_UP_Panel_OJ.ActiveSelf) return MENU_FOCUS.LEVEL_UP;
        return MainMenu_State switch
        {
            MAINMENU_STATE.MAIN_MENU => MENU_FOCUS.HOME,
            MAINMENU_STATE.STAGE_SELECT => MENU_FOCUS.STAGE_SELECT,
            MAINMENU_STATE.WEAPON => MENU_FOCUS.WEAPON,
            MAINMENU_STATE.WEAPON_SETTING => MENU_FOCUS.WEAPON_SETTING,
            _ => MENU_FOCUS.NONE,
        };
    }

    // The pad's shoulder buttons turn the stage select's pages, as they turn the options' pages.
    private void Page_Keys_Operation()
    {
        if (MainMenu_State != MAINMENU_STATE.STAGE_SELECT || _focus_Shown != MENU_FOCUS.STAGE_SELECT || !Front_Panel.Is_Front(Transform)) return;
        var pad = GameObject.World.Input.Gamepad;
        if (pad.GetButtonDown(Engine.Input.PadButton.LeftShoulder)) Button_Down_Event(ButtonNames.Left_Button);
        else if (pad.GetButtonDown(Engine.Input.PadButton.RightShoulder)) Button_Down_Event(ButtonNames.Right_Button);
    }

    // After the frame's presses: a new screen or panel in front, or a reordered weapon list, sets the ring's way anew.
    private void Focus_Operation()
    {
        if (Menu_Focus == null) return;
        var screen = Focus_Screen();
        if (screen != _focus_Shown || _focus_Dirty)
        {
            bool changed = screen != _focus_Shown;
            _focus_Shown = screen;
            _focus_Dirty = false;
            Fill_Focus(screen);
            if (changed)
            {
                Menu_Focus.Focus_First_For_Keys();
                if (Menu_Focus.Focused != null && Main_Control(screen) is { } main && main.ActiveInHierarchy) Menu_Focus.Focus(main);
            }
            else Menu_Focus.Items_Changed();
        }
        Keep_Focused_Row_In_View();
    }

    private void Fill_Focus(MENU_FOCUS screen)
    {
        var items = Menu_Focus.Items;
        items.Clear();
        switch (screen)
        {
            case MENU_FOCUS.HOME:
                Add_Top_Bar(items);
                Add(items, Option_Button_OJ);
                Add(items, Find_In(Start_UI_Panel_OJ, ButtonNames.UI_Info_Button));
                foreach (var name in Home_Order) Add(items, Find_In(Start_UI_Panel_OJ, name));
                break;
            case MENU_FOCUS.STAGE_SELECT:
                Add(items, Find_In(Stage_Panel, ButtonNames.State_Select_Exit_Button));
                Add(items, Find_In(Stage_Panel, ButtonNames.Left_Button));
                for (int k = 0; k < Stage_Item_List_Script.Length; k++) Add(items, Stage_Item_List_Script[k]?.GameObject);
                Add(items, Find_In(Stage_Panel, ButtonNames.Right_Button));
                break;
            case MENU_FOCUS.WEAPON:
                Add_Top_Bar(items);
                Add(items, Find_In(Weapon_Menu_Panel, ButtonNames.Weapon_Menu_Exit_Button));
                for (int row = 0; row < Weapon_List_OJ.Length; row++)
                {
                    int p = Array.IndexOf(Weapon_List_Row_Of, row);
                    if (p >= 0) Add(items, Weapon_List_OJ[p]);
                }
                Add(items, Find_In(Weapon_Menu_Panel, ButtonNames.Upgrade_Damage_Button));
                Add(items, Find_In(Weapon_Menu_Panel, ButtonNames.Upgrade_Headshot_Button));
                Add(items, Find_In(Weapon_Menu_Panel, ButtonNames.Upgrade_Critical_Button));
                Add(items, Weapon_UnLock_Button_OJ);
                Add(items, Weapon_Coin_Buy_Button_OJ);
                break;
            case MENU_FOCUS.WEAPON_SETTING:
                Add_Top_Bar(items);
                Add(items, Find_In(Bottom_Button_Panel_OJ, ButtonNames.Weapon_Slot_Exit_Button));
                Add(items, Find_In(Bottom_Button_Panel_OJ, ButtonNames.Weapon_Menu_Move_Button));
                for (int n = 1; n <= Link_Script.Weapon_Slot_Count; n++) Add(items, Find_In(Weapon_Slot_Panel_OJ, ButtonNames.Slot_Item(n)));
                Add(items, Ads_Start_Button_OJ);
                for (int n = 1; n <= 4; n++) Add(items, Find_In(Item_Panel_OJ, ButtonNames.Item_Buy(n)));
                Add(items, Find_In(Bottom_Button_Panel_OJ, ButtonNames.Game_Start_Button));
                break;
            case MENU_FOCUS.LEVEL_UP:
                Add(items, Player_Leve_UP_AD_Button_OJ);
                Add(items, Find_In(Player_Level_UP_Panel_OJ, ButtonNames.Level_Panel_OK_Button));
                break;
            case MENU_FOCUS.CURRENCY_EMPTY:
                Add(items, Find_In(Gold_Coin_Empty_Panel_OJ, ButtonNames.Gold_Coin_Empty_Exit_Button));
                Add(items, Find_In(Gold_Coin_Empty_Panel_OJ, ButtonNames.Shop_Move_Button));
                break;
            case MENU_FOCUS.LOCK_SLOT_INFO:
                Add(items, Find_In(Lock_Slot_Info_Panel_OJ, ButtonNames.Lock_Slot_Info_Exit_Button));
                break;
            case MENU_FOCUS.HELP:
                Add(items, UI_Info_Panel_OJ);
                break;
        }
    }

    // The home screen's controls as they read: the free coins and the free rewards beside the play button, the free gold, the modes
    // under it, then the row along the bottom.
    private static readonly string[] Home_Order =
    {
        ButtonNames.Coin_Button, ButtonNames.Free_Reward_Button, ButtonNames.Play_Button, ButtonNames.Gold_Button, ButtonNames.Survival_Button,
        ButtonNames.Boss_Button, ButtonNames.Weapon_Button, ButtonNames.Mission_Button, ButtonNames.Shop_Button,
        ButtonNames.Othergame_Button,
    };

    private void Add_Top_Bar(List<GameObject> items)
    {
        Add(items, Find_In(Top_UI_Panel_OJ, ButtonNames.Player_Coin_Button));
        Add(items, Find_In(Top_UI_Panel_OJ, ButtonNames.Player_Gold_Button));
    }

    private static void Add(List<GameObject> items, GameObject item)
    {
        if (item != null) items.Add(item);
    }

    private static GameObject Find_In(GameObject parent, string name) => parent?.Transform.FindDeep(name)?.GameObject;

    /// <summary>Where a player on the keys starts on each screen: what the screen is for.</summary>
    private GameObject Main_Control(MENU_FOCUS screen)
    {
        switch (screen)
        {
            case MENU_FOCUS.HOME: return Find_In(Start_UI_Panel_OJ, ButtonNames.Play_Button);
            case MENU_FOCUS.STAGE_SELECT:
                for (int k = Stage_Item_List_Script.Length - 1; k >= 0; k--)
                    if (Hub.Stage_Data_Load(10 * Stage_Page_Index + k + 1) > 0) return Stage_Item_List_Script[k].GameObject;
                return null;
            case MENU_FOCUS.WEAPON:
                return Weapon_Menu_Select_Index >= 0 && Weapon_Menu_Select_Index < Weapon_List_OJ.Length ? Weapon_List_OJ[Weapon_Menu_Select_Index] : null;
            case MENU_FOCUS.WEAPON_SETTING: return Find_In(Bottom_Button_Panel_OJ, ButtonNames.Game_Start_Button);
            case MENU_FOCUS.LEVEL_UP: return Find_In(Player_Level_UP_Panel_OJ, ButtonNames.Level_Panel_OK_Button);
            default: return null;
        }
    }

    // The weapon list shows five rows: a row the ring moves to scrolls into them.
    private void Keep_Focused_Row_In_View()
    {
        var focused = Menu_Focus.Focused;
        if (focused == _focus_Scrolled_To) return;
        _focus_Scrolled_To = focused;
        if (focused == null || Weapon_List_Scroll == null || _focus_Shown != MENU_FOCUS.WEAPON) return;
        int p = Array.IndexOf(Weapon_List_OJ, focused);
        if (p < 0 || p >= Weapon_List_Row_Of.Length) return;
        int rows = Weapon_List_OJ.Length, shown = Content.Ui.ScreenLayout.Weapon_List_Rows;
        if (rows <= shown) return;
        int hidden = rows - shown;
        int top = (int)MathF.Round((1f - Weapon_List_Scroll.VerticalNormalizedPosition) * hidden);
        int row = Weapon_List_Row_Of[p];
        if (row < top) top = row;
        else if (row >= top + shown) top = row - shown + 1;
        else return;
        Weapon_List_Scroll.StopMovement();
        Weapon_List_Scroll.VerticalNormalizedPosition = 1f - (float)top / hidden;
    }

    /// <summary>The screen was set up afresh: a player on the keys lands on its main control again.</summary>
    private void Focus_Renew() => _focus_Shown = MENU_FOCUS.NONE;

    /// <summary>The weapon list was laid out anew: the ring's way follows its rows.</summary>
    private void Weapon_List_Reordered() => _focus_Dirty = true;
}
