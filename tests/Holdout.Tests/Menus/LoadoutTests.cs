/*
 * Checks slot swapping and grenade buying on the weapon setting screen. Setting writes the hub's
 * slots first and then taps through Play and the first stage, so the screen opens on those
 * weapons.
 */
using Holdout.Core;
using Holdout.Menus;

namespace Holdout.Tests.Menus;

public class LoadoutTests
{
    private static MenuRig Setting(int[] slots)
    {
        var rig = new MenuRig();
        // -1 marks an empty slot, so slots beyond the given array do not keep the profile's
        // weapons.
        Array.Fill(rig.Hub.User_Weapon_Slot, -1);
        slots.CopyTo(rig.Hub.User_Weapon_Slot, 0);
        rig.Tap(ButtonNames.Play_Button);
        rig.Tap(ButtonNames.Stage_Icon(0));
        Assert.Equal(MAINMENU_STATE.WEAPON_SETTING, rig.State);
        return rig;
    }

    [Fact]
    public void Two_slots_swap_one_slot_twice_unpicks_and_an_empty_slot_only_shows_its_info()
    {
        using var rig = Setting(new[] { 10000, 11000 });
        // Slot_Item counts from 1 and User_Weapon_Slot from 0. A Slot_First_Index of -1 means
        // nothing is picked.
        rig.Tap(ButtonNames.Slot_Item(1));
        rig.Tap(ButtonNames.Slot_Item(1));
        Assert.Equal(-1, rig.Menu.Slot_First_Index);
        rig.Tap(ButtonNames.Slot_Item(1));
        rig.Tap(ButtonNames.Slot_Item(3));
        Assert.True(rig.Menu.Lock_Slot_Info_Panel_OJ.ActiveSelf);
        Assert.Equal(new[] { 10000, 11000, -1 }, rig.Hub.User_Weapon_Slot.Take(3));
        rig.Tap(ButtonNames.Lock_Slot_Info_Exit_Button);
        // Slot 1 stayed picked while the empty slot's info was open, so this tap completes the
        // swap.
        rig.Tap(ButtonNames.Slot_Item(2));
        Assert.Equal(new[] { 11000, 10000, -1 }, rig.Hub.User_Weapon_Slot.Take(3));
        Assert.Equal(11000, rig.G.Store.GetInt("User_Weapon_Slot_0"));
        Assert.Equal(-1, rig.Menu.Slot_First_Index);
    }

    /// <summary>
    /// With 9 gold nothing is bought and the notice shows; 10 is just enough and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(9, 0, 9)]
    [InlineData(10, 1, 0)]
    public void A_grenade_costs_ten_gold(int gold, int grenades, int left)
    {
        using var rig = Setting(new[] { 10000 });
        rig.Hub.User_Gold = gold;
        rig.Hub.User_Grenade_Count = 0;
        rig.Tap(ButtonNames.Item_Buy(1));
        Assert.Equal(grenades, rig.Hub.User_Grenade_Count);
        Assert.Equal(left, rig.Hub.User_Gold);
        Assert.Equal(grenades == 0, rig.Menu.Gold_Coin_Empty_Panel_OJ.ActiveSelf);
        Assert.Equal("x" + grenades, rig.Menu.Item_UI_Script.Count_Text[0].Value);
    }
}
