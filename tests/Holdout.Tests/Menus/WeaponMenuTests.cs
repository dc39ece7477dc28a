/*
 * Checks the weapon menu: what is selected on entry, and what buying and upgrading do to balances,
 * lock states, slots and the saved store. Locked weapons are bought with gold, unlocked ones with
 * coins, and upgrades need an owned weapon, so the tests set the lock state and the money before
 * opening the menu. Open_Weapon_Menu brings the rig to the right state and Select then picks a
 * weapon by its number. The last test follows the exit back to either of the two places the menu
 * can be entered from.
 */
using System.Globalization;
using Holdout.Core;
using Holdout.Data;
using Holdout.Menus;

namespace Holdout.Tests.Menus;

public class WeaponMenuTests
{
    private static void Open_Weapon_Menu(MenuRig rig)
    {
        rig.Tap(ButtonNames.Weapon_Button);
        Assert.Equal(MAINMENU_STATE.WEAPON, rig.State);
    }

    /// <summary>
    /// A weapon's row is pressed by a name that is its number. The invariant culture keeps that
    /// name the same whatever the machine's regional settings.
    /// </summary>
    private static void Select(MenuRig rig, int weapon) => rig.Press(weapon.ToString(CultureInfo.InvariantCulture));

    [Fact]
    public void The_menu_opens_on_slot_ones_weapon_and_an_upgrade_raises_its_bonus_and_price()
    {
        using var rig = new MenuRig();
        rig.Hub.User_Coin = 10_000;
        Open_Weapon_Menu(rig);
        var m = rig.Menu;
        // The select index is a position in the model list, not a weapon number, so it has to be
        // looked up before it can be compared with 10000.
        Assert.Equal(10000, m.Weapon_3D_OJ_Script.Weapon_3D_OJ_Index[m.Weapon_Menu_Select_Index]);
        Assert.True(m.Weapon_3D_OJ_Script.Shown.ActiveSelf);
        Assert.Equal("0% UP", m.Upgrade_Damage_Info_Text.Value);
        // The expected price goes through the game's own formatter, so the check is about the
        // amount and not about the separators.
        Assert.Equal(Link_Script.String_Format(STRING_FORMAT.INTEGER_COMMA, 500.0), m.Upgrade_Damage_Price_Text.Value);
        rig.Tap(ButtonNames.Upgrade_Damage_Button);
        Assert.Equal(9_500, rig.Hub.User_Coin);
        Assert.Equal("10% UP", m.Upgrade_Damage_Info_Text.Value);
        Assert.Equal(Link_Script.String_Format(STRING_FORMAT.INTEGER_COMMA, 1000.0), m.Upgrade_Damage_Price_Text.Value);
        // Level 1 shows 0% and level 2 shows 10%. The level is saved under a key that ends in the
        // weapon number.
        Assert.Equal(2, rig.G.Store.GetInt("Upgrade_Damage_Level10000"));
    }

    [Fact]
    public void The_tutorial_weapon_is_the_third_model_and_the_third_row()
    {
        using var rig = new MenuRig();
        Open_Weapon_Menu(rig);
        var m = rig.Menu;
        Assert.Equal(12100, m.Weapon_3D_OJ_Script.Weapon_3D_OJ_Index[2]);
        // Maps a position in the model list to its row in the visible list. The two orders are
        // separate, so both are pinned for this weapon.
        Assert.Equal(2, m.Weapon_List_Row_Of[2]);
        Assert.DoesNotContain(rig.Hub.Grenade_Index, m.Weapon_3D_OJ_Script.Weapon_3D_OJ_Index);
    }

    /// <summary>
    /// Pairs a lock state with a button meant for another one: gold buys only from LOCK, coins only
    /// from UNLOCK, and upgrades wait for UPGRADE.
    /// </summary>
    public static TheoryData<LOCK_STATE, string> Wrong_State_Presses => new()
    {
        { LOCK_STATE.UNLOCK, ButtonNames.Buy_Gold_Button },
        { LOCK_STATE.LOCK, ButtonNames.Buy_Coin_Button },
        { LOCK_STATE.LOCK, ButtonNames.Upgrade_Damage_Button },
        { LOCK_STATE.UNLOCK, ButtonNames.Upgrade_Critical_Button },
    };

    [Theory]
    [MemberData(nameof(Wrong_State_Presses))]
    public void A_press_in_the_wrong_lock_state_does_nothing(LOCK_STATE state, string button)
    {
        using var rig = new MenuRig();
        // Plenty of both currencies, so a press that changes nothing was stopped by the lock state
        // and not by a lack of money.
        rig.Hub.User_Coin = rig.Hub.User_Gold = 1_000_000;
        rig.Hub.Weapon_Class[13000].Lock_State = (int)state;
        Open_Weapon_Menu(rig);
        Select(rig, 13000);
        rig.Press(button);
        Assert.Equal((int)state, rig.Hub.Weapon_Class[13000].Lock_State);
        Assert.Equal(1, rig.Hub.Weapon_Class[13000].Upgrade_Damage_Level);
        Assert.Equal(1_000_000, rig.Hub.User_Coin);
        Assert.Equal(1_000_000, rig.Hub.User_Gold);
    }

    [Fact]
    public void With_nothing_selected_every_purchase_and_upgrade_does_nothing()
    {
        using var rig = new MenuRig();
        // The menu selects the weapon in slot 0 by finding its model. The grenade has no entry in
        // the model list, so the selection ends up as -1, which later presses must not use as an
        // index.
        rig.Hub.User_Weapon_Slot[0] = rig.Hub.Grenade_Index;
        rig.Hub.User_Coin = rig.Hub.User_Gold = 1_000_000;
        Open_Weapon_Menu(rig);
        Assert.Equal(-1, rig.Menu.Weapon_Menu_Select_Index);
        foreach (var b in new[] { ButtonNames.Buy_Gold_Button, ButtonNames.Buy_Coin_Button, ButtonNames.Upgrade_Damage_Button })
            rig.Press(b);
        Assert.Equal(1_000_000, rig.Hub.User_Coin);
        Assert.Equal(1_000_000, rig.Hub.User_Gold);
    }

    [Fact]
    public void A_gold_purchase_slots_the_weapon_and_a_shortfall_opens_the_gold_panel()
    {
        using var rig = new MenuRig();
        var price = ALLDATA.WEAPON_DATA[13000].Unlock_Gold_Price;
        // One gold short, then exactly the price in the second half, so both sides of the boundary
        // are covered and the balance ends at 0.
        rig.Hub.User_Gold = price - 1;
        Open_Weapon_Menu(rig);
        Select(rig, 13000);
        rig.Tap(ButtonNames.Buy_Gold_Button);
        Assert.True(rig.Menu.Gold_Empty_Text.ActiveSelf);
        Assert.Equal((int)LOCK_STATE.LOCK, rig.Hub.Weapon_Class[13000].Lock_State);
        // The panel has to be closed before the buy button can be tapped again. The weapon stays
        // selected throughout.
        rig.Tap(ButtonNames.Gold_Coin_Empty_Exit_Button);
        rig.Hub.User_Gold = price;
        rig.Tap(ButtonNames.Buy_Gold_Button);
        Assert.Equal(0, rig.Hub.User_Gold);
        Assert.Equal((int)LOCK_STATE.UPGRADE, rig.Hub.Weapon_Class[13000].Lock_State);
        // Slot 0 already holds weapon 10000, so slot 1 is the first empty one and takes the
        // purchase.
        Assert.Equal(13000, rig.Hub.User_Weapon_Slot[1]);
        Assert.Equal(13000, rig.G.Store.GetInt("User_Weapon_Slot_1"));
        Assert.Equal((int)LOCK_STATE.UPGRADE, rig.G.Store.GetInt("Lock_Check13000"));
    }

    [Fact]
    public void Buying_with_nine_full_slots_owns_the_weapon_and_leaves_the_slots()
    {
        using var rig = new MenuRig();
        // Nine weapons fill every slot, and 13000 is not among them. The purchase must still go
        // through, with no slot overwritten and no write past the end.
        int[] full = { 10000, 10100, 10200, 11000, 11100, 12000, 12100, 12200, 12300 };
        full.CopyTo(rig.Hub.User_Weapon_Slot, 0);
        rig.Hub.User_Gold = 10_000;
        Open_Weapon_Menu(rig);
        Select(rig, 13000);
        rig.Press(ButtonNames.Buy_Gold_Button);
        Assert.Equal((int)LOCK_STATE.UPGRADE, rig.Hub.Weapon_Class[13000].Lock_State);
        Assert.Equal(full, rig.Hub.User_Weapon_Slot);
    }

    [Theory]
    [InlineData(MAINMENU_STATE.MAIN_MENU)]
    [InlineData(MAINMENU_STATE.WEAPON_SETTING)]
    public void The_exit_returns_where_the_menu_was_entered_from(MAINMENU_STATE from)
    {
        using var rig = new MenuRig();
        if (from == MAINMENU_STATE.WEAPON_SETTING)
        {
            rig.Tap(ButtonNames.Play_Button);
            rig.Tap(ButtonNames.Stage_Icon(0));
            // This route passes through the stage select and the weapon setting, so the exit has
            // to remember its entry point instead of going home.
            rig.Tap(ButtonNames.Weapon_Menu_Move_Button);
        }
        else rig.Tap(ButtonNames.Weapon_Button);
        Assert.Equal(MAINMENU_STATE.WEAPON, rig.State);
        rig.Tap(ButtonNames.Weapon_Menu_Exit_Button);
        Assert.Equal(from, rig.State);
    }
}
