/*
 * Plays the coin shop through MenuRig and checks the outcome in three places: the balances on the
 * hub, the values read back from disk and the panels on screen. A test sets its balances on the
 * hub first, then opens the shop with a menu button, because the button decides which tab is
 * shown. Most steps go through taps, keys and the back key, so they also prove which panel takes
 * the input. The break tests add waiting time in frames, or hand a break's answer straight to the
 * shop's receive method.
 */
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Input;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;
using Holdout.Menus;
using Holdout.Menus.Shop;
using Holdout.Services;

namespace Holdout.Tests.Menus;

public class ShopTests
{
    private static SHOP_UI_Script Shop(MenuRig rig) => rig.Menu.Shop_UI_Script;

    /// <summary>
    /// Looks at the whole parent chain, so an active object under a closed panel counts as hidden.
    /// Null counts as hidden too, which means a failed Shown does not tell a missing object from an
    /// inactive one.
    /// </summary>
    private static bool Shown(GameObject go) => go != null && go.ActiveInHierarchy;

    /// <summary>
    /// Prices follow from gold minus gold left: 700 - 200 puts pack 2 at 500 and 12,345 - 2,345
    /// puts pack 6 at 10,000. The 199 row is one gold below pack 1's price of 200, so it pins the
    /// exact boundary. In the two refused rows the gold must come back untouched.
    /// </summary>
    public static TheoryData<int, int, int, int, string> Purchases => new()
    {
        // gold, pack -> gold left, coins gained, result text ("" = not enough gold)
        { 200, 1, 0, 20_000, "x20,000" },
        { 199, 1, 199, 0, "" },
        { 700, 2, 200, 55_000, "x55,000" },
        { 1_000, 3, 0, 115_000, "x115,000" },
        { 3_000, 4, 0, 360_000, "x360,000" },
        { 4_999, 5, 4_999, 0, "" },
        { 12_345, 6, 2_345, 1_300_000, "x1,300,000" },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_pack_takes_its_gold_price_and_pays_its_coins_with_the_bonus_or_says_the_gold_is_short(
        int gold, int pack, int goldLeft, int coinsGained, string result)
    {
        using var rig = new MenuRig();
        rig.Hub.User_Gold = gold;
        // The disk is compared in the refused rows as well, where no purchase is made that could
        // write the gold. Without this save the file would not be sure to hold the 199 or 4,999
        // that the test expects there.
        rig.Hub.Player_Data_Save();
        // Read before the purchase so the expectation is a gain on top of whatever coins the
        // profile starts with.
        int coins = rig.Hub.User_Coin;
        rig.Tap(ButtonNames.Player_Coin_Button);
        rig.Tap(ButtonNames.Coin_List(pack));
        Assert.Equal(goldLeft, rig.Hub.User_Gold);
        Assert.Equal(coins + coinsGained, rig.Hub.User_Coin);
        // A second store opened on the same folder reads what was written, so a purchase that
        // changed only the hub's fields would fail here.
        var disk = Holdout.Engine.Prefs.PreferenceStore.Open(rig.G.DataDir);
        Assert.Equal(goldLeft, disk.GetInt("User_Gold"));
        Assert.Equal(coins + coinsGained, disk.GetInt("User_Coin"));
        // The empty result text doubles as the refusal flag. Just one of the two panels may be up:
        // the result for a purchase, the not-enough panel for a refusal.
        bool bought = result.Length > 0;
        Assert.Equal(bought, Shown(Shop(rig).Get_Gold_Coin_Panel_OJ));
        Assert.Equal(!bought, rig.Shown(MenuNames.Gold_Coin_Empty_Panel));
        if (bought)
        {
            Assert.Equal(result, Shop(rig).Get_Count_Text.Value);
            // The result panel has an icon for either currency, so a coin pack must show the coin
            // one and hide the other.
            Assert.True(Shown(Shop(rig).Coin_Icon_Img_OJ));
            Assert.False(Shown(Shop(rig).Gold_Icon_Img_OJ));
        }
        else Assert.True(Shown(rig.Menu.Gold_Empty_Text));
    }

    [Fact]
    public void Short_of_gold_the_not_enough_panel_stands_over_the_shop_and_its_shop_button_turns_to_the_gold_tab()
    {
        using var rig = new MenuRig();
        rig.Hub.User_Gold = 199;
        rig.Tap(ButtonNames.Player_Coin_Button);
        rig.Tap(ButtonNames.Coin_List(1));
        // The order matters for input as well as looks: the next tap has to reach the panel's own
        // button while the shop is still open beneath it.
        Assert.True(Front_Panel.Is_Front(rig.Menu.Gold_Coin_Empty_Panel_OJ.Transform));
        Assert.False(Front_Panel.Is_Front(Shop(rig).Transform));
        rig.Tap(ButtonNames.Shop_Move_Button);
        Assert.False(rig.Shown(MenuNames.Gold_Coin_Empty_Panel));
        Assert.True(Shop(rig).Is_Open);
        // The shop was opened on the coin tab, so GOLD here proves that the button switched the
        // tab of a shop already open. The lists and the selection images must follow the same
        // switch.
        Assert.Equal(SHOP_TAP_KIND.GOLD, Shop(rig).Tap_Kind);
        Assert.True(Shown(Shop(rig).Gold_Tap_List_OJ));
        Assert.False(Shown(Shop(rig).Coin_Tap_List_OJ));
        Assert.True(Shown(Shop(rig).Gold_Tap_Select_Img_OJ));
        Assert.False(Shown(Shop(rig).Coin_Tap_Select_Img_OJ));
    }

    [Theory]
    [InlineData(ButtonNames.Player_Coin_Button, SHOP_TAP_KIND.COIN)]
    [InlineData(ButtonNames.Player_Gold_Button, SHOP_TAP_KIND.GOLD)]
    [InlineData(ButtonNames.Shop_Button, SHOP_TAP_KIND.GOLD)]
    public void The_menu_opens_the_shop_on_the_tab_of_its_button(string button, SHOP_TAP_KIND tab)
    {
        using var rig = new MenuRig();
        Assert.False(Shop(rig).Is_Open);
        rig.Tap(button);
        Assert.True(Shop(rig).Is_Open);
        Assert.Equal(tab, Shop(rig).Tap_Kind);
        Assert.Equal(tab == SHOP_TAP_KIND.COIN, Shown(Shop(rig).Coin_Tap_List_OJ));
        // These text arrays count from 0 while Coin_List counts packs from 1, so index 5 is pack
        // 6. Its 1,300,000 coins for 10,000 gold agree with the pack 6 row of Purchases.
        Assert.Equal("20,000", Shop(rig).Coin_Main_Value_Text[0].Value);
        Assert.Equal("1,300,000", Shop(rig).Coin_Main_Value_Text[5].Value);
        Assert.Equal("10,000", Shop(rig).Coin_Price_Value_Text[5].Value);
        Assert.False(Shown(Shop(rig).Coin_Bonus_Value_Text[0].GameObject));
        // Picks the tab that is not showing, so the same two lines exercise the switch in both
        // directions.
        rig.Tap(tab == SHOP_TAP_KIND.COIN ? ButtonNames.Gold_Tap_Button : ButtonNames.Coin_Tap_Button);
        Assert.NotEqual(tab, Shop(rig).Tap_Kind);
        rig.Tap(ButtonNames.Shop_Exit_Button);
        Assert.False(Shop(rig).Is_Open);
        Assert.Equal(MAINMENU_STATE.MAIN_MENU, rig.State);
    }

    [Fact]
    public void Short_of_coins_in_the_weapon_menu_the_shop_opens_on_the_coin_tab()
    {
        using var rig = new MenuRig();
        rig.Tap(ButtonNames.Weapon_Button);
        // Opened by a direct call, so no purchase has to fail first. The kind passed in is what
        // later sends the shop button to the coin tab instead of the gold tab.
        rig.Menu.Gold_Coin_Empty_Panel_View(true, GOID_COIN_EMPTY_KIND.EMPTY_COIN);
        rig.Frames(1);
        rig.Tap(ButtonNames.Shop_Move_Button);
        Assert.True(Shop(rig).Is_Open);
        Assert.Equal(SHOP_TAP_KIND.COIN, Shop(rig).Tap_Kind);
        rig.Back_Key();
        Assert.False(Shop(rig).Is_Open);
        // The back key took only the shop away. The weapon menu underneath must still be the
        // current state, not the main menu.
        Assert.Equal(MAINMENU_STATE.WEAPON, rig.State);
    }

    [Fact]
    public void A_pack_bought_near_the_largest_balance_stops_there()
    {
        using var rig = new MenuRig();
        rig.Hub.User_Gold = 10_000;
        // Leaves room for 1,000 coins while pack 6 pays 1,300,000, so a plain int addition would
        // wrap to a negative balance. The sum must stop at int.MaxValue, and the full 10,000 gold
        // is still charged.
        rig.Hub.User_Coin = int.MaxValue - 1_000;
        rig.Tap(ButtonNames.Player_Coin_Button);
        rig.Tap(ButtonNames.Coin_List(6));
        Assert.Equal(int.MaxValue, rig.Hub.User_Coin);
        Assert.Equal(0, rig.Hub.User_Gold);
    }

    [Fact]
    public void Free_gold_is_offered_while_a_break_is_ready_and_pays_ten_once_per_opening()
    {
        using var rig = new MenuRig();
        rig.Tap(ButtonNames.Shop_Button);
        rig.Frames(1);
        Assert.False(Shown(Shop(rig).Free_Gold_Button_OJ));
        // Turns seconds into frames at 60 per second. The extra 0.2 seconds carries the wait past
        // the load time, so truncation by the cast cannot leave it a frame short.
        rig.Frames((int)((rig.Hub.Settings.Break_Load_Seconds + 0.2f) * 60));
        Assert.True(Shown(Shop(rig).Free_Gold_Button_OJ));

        int gold = rig.Hub.User_Gold;
        // Kept to show that taking the free gold leaves this repeat mission's count where it was.
        int freeGoldCount = rig.Hub.Mission_Repeat_Class[(int)MISSION_INDEX.R_110001].Count;
        rig.Tap(ButtonNames.Free_Gold_Button);
        var breakPanel = rig.Under_Canvas<HOUSE_BREAK_Panel_Script>().Single();
        rig.Frames((int)((rig.Hub.Settings.Rewarded_Break_Seconds + 0.2f) * 60));
        // The reward is earned while the panel is still open, and the gold is checked only after
        // the close button has been tapped.
        Assert.True(breakPanel.Reward_Earned);
        rig.Tap(ButtonNames.Ad_Close_Button);
        Assert.Equal(gold + SHOP_UI_Script.Free_Gold, rig.Hub.User_Gold);
        Assert.Equal(gold + SHOP_UI_Script.Free_Gold, Holdout.Engine.Prefs.PreferenceStore.Open(rig.G.DataDir).GetInt("User_Gold"));
        Assert.Single(rig.Under_Canvas<GET_GOLD_UI_Script>());
        Assert.False(Shown(Shop(rig).Free_Gold_Button_OJ));
        Assert.Equal(freeGoldCount, rig.Hub.Mission_Repeat_Class[(int)MISSION_INDEX.R_110001].Count);
        var events = System.IO.File.ReadAllLines(System.IO.Path.Combine(rig.G.DataDir, EventLogFile.File_Name));
        // Assert.Single makes this a check against double logging too: one payout, one matching
        // line in the event file.
        Assert.Single(events, l => l.Contains("KVT_" + PULSE_EVENT.AD_Shop_FreeGold));

        // A second answer of the same break, a press by name and a turn of the tabs pay nothing more.
        Shop(rig).AD_Receive_Delegate(AD_RECEIVE_RESULT.REWORD);
        Shop(rig).Button_Down_Event(ButtonNames.Free_Gold_Button);
        // Waits long enough for another break to load. If the button is still hidden after this,
        // the reason is that this opening has already paid, not that no break was ready.
        rig.Frames((int)((rig.Hub.Settings.Break_Load_Seconds + AdNet_Script.Load_Pass_Seconds + 0.5f) * 60));
        rig.Tap(ButtonNames.Get_Gold_OK_Button);
        rig.Tap(ButtonNames.Coin_Tap_Button);
        rig.Tap(ButtonNames.Gold_Tap_Button);
        Assert.Equal(gold + SHOP_UI_Script.Free_Gold, rig.Hub.User_Gold);
        Assert.Empty(rig.Under_Canvas<HOUSE_BREAK_Panel_Script>());
        Assert.False(Shown(Shop(rig).Free_Gold_Button_OJ));

        // The next opening offers it again once a break is ready.
        rig.Tap(ButtonNames.Shop_Exit_Button);
        rig.Tap(ButtonNames.Shop_Button);
        // Confirms the other condition first, so the button's return on the next line can be put
        // down to the new opening.
        Assert.True(AdNet_Script.i.AD_IsLoad_Check(AD_KIND.REWARD));
        Assert.True(Shown(Shop(rig).Free_Gold_Button_OJ));
    }

    [Fact]
    public void A_break_that_fails_pays_nothing_and_shows_the_no_break_notice()
    {
        using var rig = new MenuRig();
        rig.Tap(ButtonNames.Shop_Button);
        int gold = rig.Hub.User_Gold;
        // Hands the failure straight to the shop's receive method, so no break has to be loaded or
        // shown. The notice is looked for one frame later.
        Shop(rig).AD_Receive_Delegate(AD_RECEIVE_RESULT.ERROR);
        rig.Frames(1);
        Assert.Equal(gold, rig.Hub.User_Gold);
        Assert.Single(rig.Under_Canvas<AD_NO_UI_Script>());
    }

    [Fact]
    public void The_back_key_closes_the_result_then_the_shop_and_only_then_asks_to_quit()
    {
        using var rig = new MenuRig();
        // Enough for two packs at 200: 500 falls to 300, then to 100. The third attempt is
        // therefore short and brings up the not-enough panel that the back key has to close next.
        rig.Hub.User_Gold = 500;
        rig.Tap(ButtonNames.Player_Coin_Button);
        rig.Tap(ButtonNames.Coin_List(1));
        rig.Back_Key();
        Assert.False(Shown(Shop(rig).Get_Gold_Coin_Panel_OJ));
        Assert.True(Shop(rig).Is_Open);
        rig.Tap(ButtonNames.Coin_List(1));
        Assert.Equal(100, rig.Hub.User_Gold);
        // The result stands over the packs: a tap there reaches the pack only once it is closed.
        rig.Tap(ButtonNames.Coin_List(1));
        Assert.Equal(100, rig.Hub.User_Gold);
        rig.Tap(ButtonNames.Get_Gold_Coin_OK_Button);
        rig.Tap(ButtonNames.Coin_List(1));
        Assert.True(rig.Shown(MenuNames.Gold_Coin_Empty_Panel));
        rig.Back_Key();
        Assert.False(rig.Shown(MenuNames.Gold_Coin_Empty_Panel));
        Assert.True(Shop(rig).Is_Open);
        rig.Back_Key();
        Assert.False(Shop(rig).Is_Open);
        // The press that closed the shop must not also raise the quit question; only a further
        // press with nothing left open does.
        Assert.Empty(rig.Under_Canvas<APPLICATION_QUIT_Script>());
        rig.Back_Key();
        Assert.Single(rig.Under_Canvas<APPLICATION_QUIT_Script>());
    }

    [Fact]
    public void The_keys_alone_open_a_tab_buy_a_pack_confirm_it_and_leave()
    {
        using var rig = new MenuRig();
        rig.Hub.User_Gold = 600;
        rig.Press(ButtonNames.Shop_Button);
        var input = rig.G.World.Input;
        // Holds the key for one frame and releases it for one. The frame with the key up is needed
        // so that the next call, even with the same key, is seen as a new press.
        void Key_Press(Key k)
        {
            input.SetKey(k, true);
            rig.Frames(1);
            input.SetKey(k, false);
            rig.Frames(1);
        }
        var focus = Shop(rig).GameObject.GetComponent<Key_Focus>();
        Key_Press(Key.Down);
        Key_Press(Key.Right);
        Assert.Equal(ButtonNames.Coin_Tap_Button, focus.Focused.Name);
        Assert.True(focus.Focused.GetComponent<Hover_Highlight>().Is_Highlighted);
        Key_Press(Key.Enter);
        Assert.Equal(SHOP_TAP_KIND.COIN, Shop(rig).Tap_Kind);
        Key_Press(Key.Down);
        Key_Press(Key.Right);
        Assert.Equal(ButtonNames.Coin_List(3), focus.Focused.Name);
        Key_Press(Key.Left);
        Assert.Equal(ButtonNames.Coin_List(2), focus.Focused.Name);
        Key_Press(Key.Enter);
        // Pack 2 costs 500, so 600 leaves 100. That remainder is what makes the second Enter on
        // the same pack fall short further down.
        Assert.Equal(100, rig.Hub.User_Gold);
        Assert.True(Shown(Shop(rig).Get_Gold_Coin_Panel_OJ));
        // The result's OK owns Enter now: the pack under it is not bought again.
        Key_Press(Key.Enter);
        Assert.False(Shown(Shop(rig).Get_Gold_Coin_Panel_OJ));
        Assert.Equal(100, rig.Hub.User_Gold);

        // Short of gold, the keys walk the not-enough panel over the shop and its shop button turns to gold.
        Key_Press(Key.Enter);
        Assert.True(rig.Shown(MenuNames.Gold_Coin_Empty_Panel));
        Assert.Equal(100, rig.Hub.User_Gold);
        Key_Press(Key.Down);
        Key_Press(Key.Right);
        // Focus is now read from the menu and not from the shop's own Key_Focus, since the
        // not-enough panel belongs to the menu.
        Assert.Equal(ButtonNames.Shop_Move_Button, rig.Menu.Menu_Focus.Focused?.Name);
        Key_Press(Key.Enter);
        Assert.False(rig.Shown(MenuNames.Gold_Coin_Empty_Panel));
        Assert.Equal(SHOP_TAP_KIND.GOLD, Shop(rig).Tap_Kind);
        Key_Press(Key.Escape);
        Assert.False(Shop(rig).Is_Open);
    }
}
