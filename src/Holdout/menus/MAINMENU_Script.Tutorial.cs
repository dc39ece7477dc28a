/*
 * Plays the menu tutorials by pressing buttons for the player. Tutorial_Del matches a tutorial and
 * page number and passes a button name to the ordinary button handlers, so the usual checks on
 * locks, prices and slots still apply. Pairs that are not listed do nothing. Setting a tutorial's
 * entry in Hub.Tutorial_Check to 1 marks it at the page given here, which need not be its last.
 */
using System.Globalization;
using Holdout.Core;

namespace Holdout.Menus;

/// <summary>
/// The tutorials of the menu act as the player leaving a page would: each listed page presses a real button,
/// so the next page is drawn over the screen it talks about.
/// </summary>
public sealed partial class MAINMENU_Script
{
    public void Tutorial_Del(TUTORIAL_INDEX tutorial, int cut)
    {
        var hub = Hub;
        switch (tutorial, cut)
        {
            case (TUTORIAL_INDEX.INDEX_0, 3): Button_Down_Event(ButtonNames.Stage_Button); break;
            // Icon indexes start at 0, so this is the first stage of the page on show.
            case (TUTORIAL_INDEX.INDEX_0, 6): Button_Down_Event(ButtonNames.Stage_Icon(0)); break;
            case (TUTORIAL_INDEX.INDEX_0, 9):
                hub.Tutorial_Check[0] = 1;
                Button_Down_Event(ButtonNames.Game_Start_Button);
                break;
            case (TUTORIAL_INDEX.INDEX_2, 3): Start_UI_Script.Button_Down_Event(ButtonNames.Coin_Button); break;
            case (TUTORIAL_INDEX.INDEX_2, 6): Button_Down_Event(ButtonNames.Weapon_Shop_Button); break;
            case (TUTORIAL_INDEX.INDEX_2, 9):
                // List rows are named by weapon number, not by position, so the position is looked
                // up first and the number written as plain digits for Weapon_Button to parse.
                int third = Weapon_3D_OJ_Script.Weapon_3D_OJ_Index[MenuWeaponOrder.Tutorial_Position];
                Button_Down_Event(third.ToString(CultureInfo.InvariantCulture));
                break;
            case (TUTORIAL_INDEX.INDEX_2, 10):
                hub.Tutorial_Check[2] = 1;
                hub.Option_Data_Save();
                Button_Down_Event(ButtonNames.Buy_Coin_Button);
                break;
            case (TUTORIAL_INDEX.INDEX_2, 11): Button_Down_Event(ButtonNames.Weapon_Menu_Exit_Button); break;
            case (TUTORIAL_INDEX.INDEX_3, 0): Button_Down_Event(ButtonNames.Stage_Button); break;
            case (TUTORIAL_INDEX.INDEX_3, 1): Button_Down_Event(ButtonNames.Stage_Icon(1)); break;
            case (TUTORIAL_INDEX.INDEX_3, 4): Button_Down_Event(ButtonNames.Slot_Item(1)); break;
            case (TUTORIAL_INDEX.INDEX_3, 5):
                // Page 4 picked slot 1, so this second press swaps slots 1 and 2 if both hold
                // weapons.
                Button_Down_Event(ButtonNames.Slot_Item(2));
                hub.Tutorial_Check[3] = 1;
                hub.Option_Data_Save();
                break;
            case (TUTORIAL_INDEX.INDEX_3, 8): Button_Down_Event(ButtonNames.Game_Start_Button); break;
            case (TUTORIAL_INDEX.INDEX_4, 3): Button_Down_Event(ButtonNames.Weapon_Shop_Button); break;
            case (TUTORIAL_INDEX.INDEX_4, 5):
                Button_Down_Event(ButtonNames.Upgrade_Damage_Button);
                hub.Tutorial_Check[4] = 1;
                hub.Option_Data_Save();
                break;
        }
    }
}
