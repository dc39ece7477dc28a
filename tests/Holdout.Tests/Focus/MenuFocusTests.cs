/*
 * Drives the menu with simulated key and pad input and checks where the focus lands and what a
 * press does. Key_Tap and Pad_Tap play one press and release over two frames. Open brings a fresh
 * menu to a named screen; Tab_Order then tabs through the ring that Front_Focus finds and returns
 * the names it visited, to be compared with the list in Screens. The other tests walk through the
 * menu itself and follow its Menu_Focus.
 */
using Holdout.Core;
using Holdout.Engine.Input;
using Holdout.Engine.Scenes;
using Holdout.Menus;
using Holdout.Services;
using Holdout.Tests.Menus;

namespace Holdout.Tests.Focus;

/// <summary>
/// The menu with the keys and a pad alone: the ring's reading order through every screen and panel, the arrows
/// moving by place, Enter / A pressing, Escape / B going back, and the ring showing only for a player on the keys.
/// </summary>
public sealed class MenuFocusTests
{
    /// <summary>
    /// The key is down for one frame and up for the next. The second frame matters when the same
    /// key is tapped again: without it the menu would see one long hold instead of two presses.
    /// </summary>
    private static void Key_Tap(MenuRig rig, Key key)
    {
        rig.G.World.Input.SetKey(key, true);
        rig.Frames(1);
        rig.G.World.Input.SetKey(key, false);
        rig.Frames(1);
    }

    /// <summary>
    /// Plugs the pad in before the press, so a test needs no setup of its own. The pad stays
    /// connected afterwards, and the release gets its own frame as in Key_Tap.
    /// </summary>
    private static void Pad_Tap(MenuRig rig, PadButton button)
    {
        var pad = rig.G.World.Input.Gamepad;
        pad.Connected = true;
        pad.SetButton(button, true);
        rig.Frames(1);
        pad.SetButton(button, false);
        rig.Frames(1);
    }

    // The panel in front's ring, whichever it is: the menu's own, or a notice's, a question's or a break's over it.
    private static Key_Focus Front_Focus(MenuRig rig)
    {
        var canvas = GameObject.Find(GameObjectNames.Canvas).Transform;
        // Searched from the last child backwards, because later siblings are drawn over earlier
        // ones and the first match is then the panel in front. Hidden panels and children without
        // a ring of their own are passed over.
        for (int i = canvas.ChildCount - 1; i >= 0; i--)
        {
            var go = canvas.GetChild(i).GameObject;
            if (go.ActiveSelf && go.GetComponent<Key_Focus>() is { } f) return f;
        }
        return null;
    }

    // Tab from no focus visits every shown item once, in the list's order.
    private static List<string> Tab_Order(MenuRig rig)
    {
        // The ring is picked once for the whole walk, so a panel opened later would not be
        // followed. Clearing its focus makes the first Tab land on the first item.
        var focus = Front_Focus(rig);
        focus.Focus(null);
        var order = new List<string>();
        // The walk ends when nothing takes the focus or when a name comes round again, so two
        // items with the same name would cut it short. The limit of 40 stops a ring that never
        // repeats.
        for (int n = 0; n < 40; n++)
        {
            Key_Tap(rig, Key.Tab);
            var name = focus.Focused?.Name;
            if (name == null || order.Contains(name)) break;
            order.Add(name);
        }
        return order;
    }

    /// <summary>
    /// Each label has to match a case in Open, as an unknown one would leave the menu at home. The
    /// arrays are the full expected order, so an item missing, added or moved fails the test. A
    /// loaded break, for example, puts Gold_Button between Play_Button and Survival_Button.
    /// </summary>
    public static TheoryData<string, string[]> Screens => new()
    {
        { "home", new[] { "Player_Coin_Button", "Player_Gold_Button", "MainMenu_Option_Button", "UI_Info_Button", "Coin_Button", "Free_Reward_Button",
            "Play_Button", "Survival_Button", "Boss_Button", "Weapon_Button", "Mission_Button", "Shop_Button" } },
        { "home with a break ready", new[] { "Player_Coin_Button", "Player_Gold_Button", "MainMenu_Option_Button", "UI_Info_Button", "Coin_Button", "Free_Reward_Button",
            "Play_Button", "Gold_Button", "Survival_Button", "Boss_Button", "Weapon_Button", "Mission_Button", "Shop_Button" } },
        { "stage select", new[] { "State_Select_Exit_Button", "Left_Button", "Icon_0_Button", "Icon_1_Button", "Icon_2_Button", "Icon_3_Button",
            "Icon_4_Button", "Icon_5_Button", "Icon_6_Button", "Icon_7_Button", "Icon_8_Button", "Icon_9_Button", "Right_Button" } },
        { "weapon setting", new[] { "Player_Coin_Button", "Player_Gold_Button", "Weapon_Slot_Exit_Button", "Weapon_Menu_Move_Button",
            "Slot_Item_1", "Slot_Item_2", "Slot_Item_3", "Slot_Item_4", "Slot_Item_5", "Slot_Item_6", "Slot_Item_7", "Slot_Item_8", "Slot_Item_9",
            "Item_Buy_1_Button", "Item_Buy_2_Button", "Item_Buy_3_Button", "Item_Buy_4_Button", "Game_Start_Button" } },
        { "level up", new[] { "Level_Panel_OK_Button" } },
        { "not enough currency", new[] { "Gold_Coin_Empty_Exit_Button", "Shop_Move_Button" } },
        { "locked slot", new[] { "Lock_Slot_Info_Exit_Button" } },
        { "help", new[] { "UI_Info_Panel" } },
        { "quit question", new[] { "Exit_Button", "Panel_Close_Button" } },
        { "free gold break", new[] { "Ad_Close_Button" } },
    };

    /// <summary>
    /// Expects a menu that is still at home, since the presses start from there. Screens further in
    /// are reached through the ones before them, so the weapon setting needs a stage icon pressed
    /// on the stage screen first.
    /// </summary>
    private static void Open(MenuRig rig, string screen)
    {
        switch (screen)
        {
            case "home": break;
            case "home with a break ready":
                // The break loads while the host runs, so this waits for it up to a limit and then
                // shows home again, which is when the button for it appears.
                rig.G.Host.RunUntil(() => AdNet_Script.i.AD_IsLoad_Check(AD_KIND.REWARD), 600);
                rig.Home();
                break;
            case "stage select": rig.Press(ButtonNames.Stage_Button); break;
            case "weapon setting":
                rig.Press(ButtonNames.Stage_Button);
                rig.Press(ButtonNames.Stage_Icon(0));
                break;
            case "level up":
                // Enough experience for a new level is put in directly, and showing home again
                // brings up the level panel.
                rig.Hub.User_EXP = 10_000f;
                rig.Home();
                break;
            case "not enough currency": rig.Menu.Gold_Coin_Empty_Panel_View(true); break;
            case "locked slot":
                rig.Press(ButtonNames.Stage_Button);
                rig.Press(ButtonNames.Stage_Icon(0));
                rig.Press(ButtonNames.Slot_Item(9));
                break;
            case "help": rig.Press(ButtonNames.UI_Info_Button); break;
            case "quit question": rig.Back_Key(); break;
            case "free gold break":
                rig.G.Host.RunUntil(() => AdNet_Script.i.AD_IsLoad_Check(AD_KIND.REWARD), 600);
                rig.Press(ButtonNames.FreeGold_Button);
                break;
        }
        // Gives the panel that was just opened time to take the focus before it is walked.
        rig.Frames(2);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Tab_walks_each_screen_and_panel_in_reading_order(string screen, string[] expected)
    {
        using var rig = new MenuRig();
        Open(rig, screen);
        Assert.Equal(expected, Tab_Order(rig));
    }

    /// <summary>
    /// The walk has six fixed stops around the rows, three before and three after. As Tab_Order
    /// returns at most 40 names, the list may hold up to 34 weapons before the walk is cut short.
    /// </summary>
    [Fact]
    public void The_weapon_list_is_walked_in_its_shown_order_and_the_ring_scrolls_it_into_view()
    {
        using var rig = new MenuRig();
        rig.Press(ButtonNames.Weapon_Shop_Button);
        rig.Frames(2);
        var menu = rig.Menu;
        // The buttons are stored in another order than they are shown in. Weapon_List_Row_Of gives
        // the shown row for a button's place in the array, so sorting by it yields the list from
        // top to bottom.
        var shown = menu.Weapon_List_OJ.OrderBy(b => menu.Weapon_List_Row_Of[Array.IndexOf(menu.Weapon_List_OJ, b)]).ToArray();
        var rows = shown.Select(b => b.Name).ToArray();
        var order = Tab_Order(rig);
        Assert.Equal(new[] { "Player_Coin_Button", "Player_Gold_Button", "Weapon_Menu_Exit_Button" }, order.Take(3));
        Assert.Equal(rows, order.Skip(3).Take(rows.Length));
        // Taking all that is left after the rows also proves that nothing follows the three
        // upgrade tracks.
        Assert.Equal(new[] { "Upgrade_Damage_Button", "Upgrade_Headshot_Button", "Upgrade_Critical_Button" }, order.Skip(3 + rows.Length));

        // Down along the list from its first row: the row in focus is always inside the five shown.
        var focus = menu.Menu_Focus;
        focus.Focus(shown[0]);
        // Measured once, as scrolling moves the rows and not the viewport. Each row's rectangle is
        // read anew after its key press.
        var viewport = menu.Weapon_List_Scroll.GetComponent<Engine.UI.RectTransform>().GetScreenRect();
        for (int r = 1; r < rows.Length; r++)
        {
            Key_Tap(rig, Key.Down);
            Assert.Equal(rows[r], focus.Focused.Name);
            var at = focus.Focused.GetComponent<Engine.UI.RectTransform>().GetScreenRect().Center;
            Assert.InRange(at.Y, viewport.Y, viewport.Y + viewport.Height);
        }
        // Right from a row goes across to the tracks; Enter there upgrades the selected weapon.
        Key_Tap(rig, Key.Right);
        Assert.StartsWith("Upgrade_", focus.Focused.Name);
    }

    /// <summary>
    /// The ten icons stand in two rows of five, so Down from icon 0 lands on 5 and Up from 6 on 1.
    /// Right from icon 4, the end of the top row, reaches the page arrow; a second Right finds
    /// nothing further and stays, and Left comes back to 4.
    /// </summary>
    [Fact]
    public void The_arrows_move_by_place_through_the_stage_grid_and_its_page_arrows()
    {
        using var rig = new MenuRig();
        rig.Press(ButtonNames.Stage_Button);
        var focus = rig.Menu.Menu_Focus;
        focus.Focus(GameObject.Find(ButtonNames.Stage_Icon(0)));
        (Key Key, string Lands_On)[] walk =
        {
            (Key.Down, ButtonNames.Stage_Icon(5)), (Key.Right, ButtonNames.Stage_Icon(6)), (Key.Up, ButtonNames.Stage_Icon(1)),
            (Key.Right, ButtonNames.Stage_Icon(2)), (Key.Right, ButtonNames.Stage_Icon(3)), (Key.Right, ButtonNames.Stage_Icon(4)),
            (Key.Right, ButtonNames.Right_Button), (Key.Right, ButtonNames.Right_Button), (Key.Left, ButtonNames.Stage_Icon(4)),
        };
        foreach (var (key, landsOn) in walk)
        {
            Key_Tap(rig, key);
            Assert.Equal(landsOn, focus.Focused.Name);
        }
        // The walk ended at the other side of the grid, so the focus is put back on the first icon
        // before each of the two remaining edges, left and up, is tried.
        focus.Focus(GameObject.Find(ButtonNames.Stage_Icon(0)));
        Key_Tap(rig, Key.Left);
        Assert.Equal(ButtonNames.Left_Button, focus.Focused.Name);
        focus.Focus(GameObject.Find(ButtonNames.Stage_Icon(0)));
        Key_Tap(rig, Key.Up);
        Assert.Equal(ButtonNames.State_Select_Exit_Button, focus.Focused.Name);
    }

    /// <summary>
    /// One continuous path, each step starting where the last one ended: home, stage select, weapon
    /// setting and back again. Keys and pad are mixed on purpose of the path, as both have to drive
    /// the same focus.
    /// </summary>
    [Fact]
    public void Enter_and_A_press_what_is_in_focus_and_Escape_and_B_go_back()
    {
        using var rig = new MenuRig();
        var hub = rig.Hub;
        // A player on the keys lands on the play button at home.
        Key_Tap(rig, Key.Tab);
        // Home is shown again after the Tab, because the starting item is chosen when a screen
        // opens and the player has to count as being on the keys by then.
        rig.Home();
        Assert.Equal(ButtonNames.Play_Button, rig.Menu.Menu_Focus.Focused.Name);
        Key_Tap(rig, Key.Enter);
        Assert.Equal(MAINMENU_STATE.STAGE_SELECT, rig.State);
        // ... and on the furthest open stage of the page.
        int furthest = Enumerable.Range(1, 10).Last(n => hub.Stage_Data_Load(n) > 0);
        Assert.Equal(ButtonNames.Stage_Icon(furthest - 1), rig.Menu.Menu_Focus.Focused.Name);
        Pad_Tap(rig, PadButton.South);
        Assert.Equal(MAINMENU_STATE.WEAPON_SETTING, rig.State);
        Assert.Equal(furthest, hub.Now_Play_Stage);
        Assert.Equal(ButtonNames.Game_Start_Button, rig.Menu.Menu_Focus.Focused.Name);
        Pad_Tap(rig, PadButton.East);
        Assert.Equal(MAINMENU_STATE.STAGE_SELECT, rig.State);
        Key_Tap(rig, Key.Escape);
        Assert.Equal(MAINMENU_STATE.MAIN_MENU, rig.State);

        // B at home asks whether to leave; B again takes the question away and the menu stays.
        Pad_Tap(rig, PadButton.East);
        // Single also makes sure that just one question was opened. Its focus starts on the button
        // that closes the panel, so a hasty Enter does not pick Exit_Button.
        var quit = rig.Under_Canvas<APPLICATION_QUIT_Script>().Single();
        Assert.Equal(ButtonNames.Panel_Close_Button, quit.GetComponent<Key_Focus>().Focused.Name);
        Pad_Tap(rig, PadButton.East);
        Assert.Empty(rig.Under_Canvas<APPLICATION_QUIT_Script>());
        Assert.Equal(MAINMENU_STATE.MAIN_MENU, rig.State);
    }

    /// <summary>
    /// Ten stages fill a page, so opening 11 gives two pages, 0 and 1. Right from page 1 then wraps
    /// to 0, and left from page 0 wraps to 1.
    /// </summary>
    [Fact]
    public void The_pad_shoulders_turn_the_stage_pages_both_ways_round()
    {
        using var rig = new MenuRig();
        for (int n = 1; n <= 11; n++) rig.Hub.Stage_Data_Save(n, 1);
        rig.Press(ButtonNames.Stage_Button);
        // Opening the screen may choose another page, so the index is set to 0 and the screen
        // redrawn to give the shoulders a known start.
        rig.Menu.Stage_Page_Index = 0;
        rig.Menu.Stage_Menu_Init();
        Pad_Tap(rig, PadButton.RightShoulder);
        Assert.Equal(1, rig.Menu.Stage_Page_Index);
        Pad_Tap(rig, PadButton.RightShoulder);
        Assert.Equal(0, rig.Menu.Stage_Page_Index);
        Pad_Tap(rig, PadButton.LeftShoulder);
        Assert.Equal(1, rig.Menu.Stage_Page_Index);
    }

    /// <summary>
    /// The mouse tap must still open the screen while leaving nothing in focus. The ring object is
    /// looked up as well as the flag, so a ring left standing in the scene would be noticed.
    /// </summary>
    [Fact]
    public void A_mouse_player_sees_no_ring_until_a_key_is_pressed()
    {
        using var rig = new MenuRig();
        rig.Tap(ButtonNames.Play_Button);
        var focus = rig.Menu.Menu_Focus;
        Assert.Equal(MAINMENU_STATE.STAGE_SELECT, rig.State);
        Assert.Null(focus.Focused);
        Assert.False(focus.Ring_Shown);
        Assert.Null(GameObject.Find(GameObjectNames.Focus_Ring));

        Key_Tap(rig, Key.Right);
        Assert.True(focus.Ring_Shown);
        var ring = GameObject.Find(GameObjectNames.Focus_Ring);
        // The ring hangs under the item in focus, which is how it takes that item's place on the
        // screen.
        Assert.Same(focus.Focused.Transform, ring.Transform.Parent);

        // A panel over the screen takes the keys and the screen's ring goes out until it closes.
        rig.Menu.Gold_Coin_Empty_Panel_View(true);
        rig.Frames(2);
        // The same Menu_Focus now points into the panel, so Enter presses the panel's exit button
        // and not the stage icon that had the focus before.
        Assert.Equal(ButtonNames.Gold_Coin_Empty_Exit_Button, focus.Focused.Name);
        Key_Tap(rig, Key.Enter);
        Assert.False(rig.Menu.Gold_Coin_Empty_Panel_OJ.ActiveSelf);
    }
}
