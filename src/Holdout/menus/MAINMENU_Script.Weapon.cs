/*
 * Runs the weapon menu, where weapons are selected, bought and upgraded, and the slot swaps and
 * item purchases of the weapon-setting screen. Three numberings meet here: the weapon number keys
 * the data, the list position indexes the row objects and Weapon_3D_OJ_Index, and
 * Weapon_List_Row_Of gives the row where a position is drawn. Weapon_Menu_Init selects a position
 * and redraws everything; buying and upgrading act on that selection, save, and call it again.
 * Every purchase checks the balance before changing anything, and opens the empty-currency panel
 * when it falls short.
 */
using System.Globalization;
using System.Numerics;
using Holdout.Content;
using Holdout.Content.Sound;
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Menus;

/// <summary>The weapon menu (buying and upgrading) and the loadout slots and items of the weapon-setting screen.</summary>
public sealed partial class MAINMENU_Script
{
    public GameObject Weapon_Menu_Panel;
    public GameObject Upgrade_Info_OJ;
    public Text Upgrade_Damage_Info_Text, Upgrade_Damage_Price_Text;
    public Text Upgrade_Headshot_Info_Text, Upgrade_Headshot_Price_Text;
    public Text Upgrade_Critical_Info_Text, Upgrade_Critical_Price_Text;
    public Text GunName_UI_Text, GunType_UI_Text, Bullet_UI_Text;
    public Image Power_Gauge_Img, FireRate_Gauge_Img, Reload_Gauge_Img;
    /// <summary>
    /// This array and the three below run in parallel by list position, not by drawn row.
    /// Weapon_List_Init takes its count from this one, so the others and Weapon_3D_OJ_Index need at
    /// least as many entries.
    /// </summary>
    public GameObject[] Weapon_List_OJ = Array.Empty<GameObject>();
    public GameObject[] Weapon_List_Select_Img = Array.Empty<GameObject>();
    public GameObject[] Weapon_List_Lock_Img = Array.Empty<GameObject>();
    public GameObject[] Weapon_List_UnLock_Img = Array.Empty<GameObject>();
    public ScrollRect Weapon_List_Scroll;
    /// <summary>
    /// The vertical distance between neighbouring rows of the list.
    /// </summary>
    public float Weapon_List_Row_Pitch = 96f;
    public GameObject Weapon_UnLock_Button_OJ;
    public Text Weapon_UnLock_Text, Weapon_UnLock_Price_Text;
    public GameObject Weapon_Coin_Buy_Button_OJ;
    public Text Weapon_Coin_Buy_Price_Text;

    /// <summary>The selected list position, or −1 when nothing is selected (then every buy and upgrade does nothing).</summary>
    public int Weapon_Menu_Select_Index = -1;

    /// <summary>
    /// Opens the menu on the weapon in the first slot. If that slot's weapon is not in the list,
    /// the rows are still laid out but nothing is selected.
    /// </summary>
    private void Weapon_Init_Operation()
    {
        Top_UI_Panel_OJ.SetActive(true);
        Weapon_Menu_Panel.SetActive(true);
        Start_UI_Panel_OJ.SetActive(false);
        Option_Button_OJ.SetActive(false);
        Setting_Groups_View(false);
        Lock_Slot_Info_Panel_OJ.SetActive(false);
        Stage_Panel.SetActive(false);
        Stage_Ads_Panel_View(false);
        // Cleared first, so that without a weapon in the first slot the selection of an earlier
        // visit does not stay open to buying.
        Weapon_Menu_Select_Index = -1;
        Weapon_3D_OJ_Script.Hide_All();
        int first = Weapon_3D_OJ_Script.Position_Of(Hub.User_Weapon_Slot[0]);
        if (first >= 0) Weapon_Menu_Init(first);
        else Weapon_List_Init();
        // The list starts at its top, where the tutorial's arrow points at the third row.
        if (Weapon_List_Scroll != null)
        {
            // Any running scroll is stopped before the position is set, so that it does not carry
            // the list away from the top.
            Weapon_List_Scroll.StopMovement();
            Weapon_List_Scroll.VerticalNormalizedPosition = 1f;
        }
        MainMenu_State = MAINMENU_STATE.WEAPON;
    }

    private void Weapon_Operation() => Weapon_3D_OJ_Script.Turn(Engine.Runtime.Time.DeltaTime);

    /// <summary>The bonus in percent (10L − 10) or the price in coins (500L) of one upgrade track of a weapon.</summary>
    public int Upgrade_Info_Data(UPGRADE_DATA kind, int weapon)
    {
        // An unknown weapon gives 0 for bonus and price alike.
        if (!Hub.Weapon_Class.TryGetValue(weapon, out var w)) return 0;
        // Levels count from 1 for a bonus of 0: level 1 shows 0% and costs 500 to raise, level 3
        // shows 20% and costs 1500.
        return kind switch
        {
            UPGRADE_DATA.UPGRADE_DAMAGE_UP => 10 * w.Upgrade_Damage_Level - 10,
            UPGRADE_DATA.UPGRADE_DAMAGE_PRICE => 500 * w.Upgrade_Damage_Level,
            UPGRADE_DATA.UPGRADE_HEADSHOT_UP => 10 * w.Upgrade_Headshot_Level - 10,
            UPGRADE_DATA.UPGRADE_HEADSHOT_PRICE => 500 * w.Upgrade_Headshot_Level,
            UPGRADE_DATA.UPGRADE_CRITICAL_UP => 10 * w.Upgrade_Critical_Level - 10,
            UPGRADE_DATA.UPGRADE_CRITICAL_PRICE => 500 * w.Upgrade_Critical_Level,
            _ => 0,
        };
    }

    /// <summary>Selects and shows the weapon at a list position: its model, its buy or upgrade group and its figures.</summary>
    public void Weapon_Menu_Init(int position)
    {
        var hub = Hub;
        if (position < 0 || position >= Weapon_3D_OJ_Script.Weapon_3D_OJ_Index.Length) return;
        // Set before Weapon_List_Init runs below, which marks the selected row from it. A position
        // out of range has already returned and leaves the old selection standing.
        Weapon_Menu_Select_Index = position;
        Weapon_3D_OJ_Script.Show(position);
        int w = Weapon_3D_OJ_Script.Weapon_3D_OJ_Index[position];
        var record = hub.Weapon_Class[w];
        var row = ALLDATA.WEAPON_DATA[w];
        var state = (LOCK_STATE)record.Lock_State;
        // The lock state picks one of three groups: LOCK offers the gold purchase, UNLOCK the coin
        // purchase, and UPGRADE, the owned state, the upgrade tracks.
        Upgrade_Info_OJ.SetActive(state == LOCK_STATE.UPGRADE);
        Weapon_UnLock_Button_OJ.SetActive(state == LOCK_STATE.LOCK);
        Weapon_Coin_Buy_Button_OJ.SetActive(state == LOCK_STATE.UNLOCK);
        if (state == LOCK_STATE.LOCK)
        {
            Weapon_UnLock_Text.Value = "UNLOCK : " + hub.Text_Data(w);
            Weapon_UnLock_Price_Text.Value = Comma(row.Unlock_Gold_Price);
        }
        else if (state == LOCK_STATE.UNLOCK) Weapon_Coin_Buy_Price_Text.Value = Comma(row.Unlock_Coin_Price);
        Upgrade_Damage_Info_Text.Value = Upgrade_Info_Data(UPGRADE_DATA.UPGRADE_DAMAGE_UP, w) + "% UP";
        Upgrade_Damage_Price_Text.Value = Comma(Upgrade_Info_Data(UPGRADE_DATA.UPGRADE_DAMAGE_PRICE, w));
        Upgrade_Headshot_Info_Text.Value = Upgrade_Info_Data(UPGRADE_DATA.UPGRADE_HEADSHOT_UP, w) + "% UP";
        Upgrade_Headshot_Price_Text.Value = Comma(Upgrade_Info_Data(UPGRADE_DATA.UPGRADE_HEADSHOT_PRICE, w));
        Upgrade_Critical_Info_Text.Value = Upgrade_Info_Data(UPGRADE_DATA.UPGRADE_CRITICAL_UP, w) + "% UP";
        Upgrade_Critical_Price_Text.Value = Comma(Upgrade_Info_Data(UPGRADE_DATA.UPGRADE_CRITICAL_PRICE, w));
        GunName_UI_Text.Value = row.Weapon_Name;
        // The weapon type texts must follow the pistol's id in the order of Weapon_Kind, since the
        // kind is added as an offset.
        GunType_UI_Text.Value = hub.Text_Data(TextIds.Weapon_Type_Pistol + (int)row.Weapon_Kind);
        Bullet_UI_Text.Value = row.Magazine_MAX + "/" + row.Totoal_Bullet;
        // The gauges run from 0 to 1: attack is full at 200 and fire speed at 3. Reload is turned
        // round, so a lower value fills more: 0.5 gives 0.75, and 2 or above gives an empty gauge.
        Power_Gauge_Img.FillAmount = Math.Clamp(row.Atk / 200f, 0f, 1f);
        FireRate_Gauge_Img.FillAmount = Math.Clamp(row.Speed_Fire / 3f, 0f, 1f);
        Reload_Gauge_Img.FillAmount = Math.Clamp(1f - 0.5f * row.Speed_Reload, 0f, 1f);
        Weapon_List_Init();
        hub.Weapon_Unlock_Check();
    }

    /// <summary>Where each list position's row stands in the list, counted from the top.</summary>
    public int[] Weapon_List_Row_Of = Array.Empty<int>();

    // Slotted weapons lead the list in slot order; every row shows its lock mark and the selection.
    private void Weapon_List_Init()
    {
        var hub = Hub;
        int n = Weapon_List_OJ.Length;
        var index = Weapon_3D_OJ_Script.Weapon_3D_OJ_Index;
        // Filled with −1, meaning not placed yet, which both passes below test. The array is made
        // anew only when the number of rows changes.
        if (Weapon_List_Row_Of.Length != n) Weapon_List_Row_Of = new int[n];
        Array.Fill(Weapon_List_Row_Of, -1);
        int row = 0;
        for (int s = 0; s < Link_Script.Weapon_Slot_Count; s++)
        {
            // A slot whose weapon is not in the list gives −1 and takes no row. With five rows and
            // slots holding the weapons at positions 4 and 1, position 4 gets row 0 and position 1
            // row 1.
            int at = Array.IndexOf(index, hub.User_Weapon_Slot[s]);
            if (at >= 0 && at < n && Weapon_List_Row_Of[at] < 0) Weapon_List_Row_Of[at] = row++;
        }
        // The remaining positions follow in list order: in the example above, 0, 2 and 3 get rows
        // 2, 3 and 4. Every position now has its own row.
        for (int p = 0; p < n; p++)
            if (Weapon_List_Row_Of[p] < 0) Weapon_List_Row_Of[p] = row++;
        for (int p = 0; p < n; p++)
        {
            var rt = Weapon_List_OJ[p].GetComponent<RectTransform>();
            // Half a pitch is added to reach the middle of the row: at a pitch of 96, row 0 stands
            // at 48 and row 2 at 240.
            rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, Weapon_List_Row_Pitch * (Weapon_List_Row_Of[p] + 0.5f));
            var state = (LOCK_STATE)hub.Weapon_Class[index[p]].Lock_State;
            Weapon_List_Select_Img[p].SetActive(p == Weapon_Menu_Select_Index);
            Weapon_List_Lock_Img[p].SetActive(state == LOCK_STATE.LOCK);
            Weapon_List_UnLock_Img[p].SetActive(state == LOCK_STATE.UNLOCK);
        }
        // Has the focus ring's controls collected again in the new row order on the next focus
        // pass.
        Weapon_List_Reordered();
    }

    private static string Comma(int value) => Link_Script.String_Format(STRING_FORMAT.INTEGER_COMMA, (double)value);

    private void Weapon_Button(string name)
    {
        switch (name)
        {
            case ButtonNames.Weapon_Menu_Exit_Button:
                // The way back goes through an INIT state, so the target screen sets its panels up
                // again; the loadout screen then also shows a newly bought weapon in its slot.
                var back = Before_MainMenu_State == MAINMENU_STATE.WEAPON_SETTING ? MAINMENU_STATE.WEAPON_SETTING_INIT : MAINMENU_STATE.MAIN_MENU_INIT;
                Before_MainMenu_State = back == MAINMENU_STATE.WEAPON_SETTING_INIT ? MAINMENU_STATE.WEAPON_SETTING : MAINMENU_STATE.MAIN_MENU;
                MainMenu_State = back;
                return;
            case ButtonNames.Buy_Gold_Button: Weapon_Buy(LOCK_STATE.LOCK); return;
            case ButtonNames.Buy_Coin_Button: Weapon_Buy(LOCK_STATE.UNLOCK); return;
            case ButtonNames.Upgrade_Damage_Button: Weapon_Upgrade(UPGRADE_DATA.UPGRADE_DAMAGE_PRICE); return;
            case ButtonNames.Upgrade_Headshot_Button: Weapon_Upgrade(UPGRADE_DATA.UPGRADE_HEADSHOT_PRICE); return;
            case ButtonNames.Upgrade_Critical_Button: Weapon_Upgrade(UPGRADE_DATA.UPGRADE_CRITICAL_PRICE); return;
        }
        // A row's name is its weapon number in bare digits. NumberStyles.None refuses signs and
        // spaces, so other button names fail to parse and do nothing.
        if (int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out int weapon))
        {
            int at = Weapon_3D_OJ_Script.Position_Of(weapon);
            if (at >= 0) Weapon_Menu_Init(at);
        }
    }

    /// <summary>
    /// Turns the selected position into a weapon number, or −1 without a valid selection, at which
    /// buying and upgrading stop.
    /// </summary>
    private int Selected_Weapon => Weapon_Menu_Select_Index >= 0 && Weapon_Menu_Select_Index < Weapon_3D_OJ_Script.Weapon_3D_OJ_Index.Length
        ? Weapon_3D_OJ_Script.Weapon_3D_OJ_Index[Weapon_Menu_Select_Index]
        : -1;

    /// <summary>
    /// Buys the selected weapon: with gold only while LOCK, with coins only while UNLOCK; anything else does
    /// nothing. The weapon goes into the first empty slot, if any.
    /// </summary>
    private void Weapon_Buy(LOCK_STATE payable)
    {
        int w = Selected_Weapon;
        if (w < 0) return;
        var hub = Hub;
        var record = hub.Weapon_Class[w];
        // The wanted state also names the currency: LOCK pays in gold, UNLOCK in coins. A bought
        // weapon is in UPGRADE, so a second press cannot charge again.
        if ((LOCK_STATE)record.Lock_State != payable) return;
        var row = ALLDATA.WEAPON_DATA[w];
        bool gold = payable == LOCK_STATE.LOCK;
        int price = gold ? row.Unlock_Gold_Price : row.Unlock_Coin_Price;
        // Nothing has changed yet when the balance falls short; a balance equal to the price is
        // enough.
        if ((gold ? hub.User_Gold : hub.User_Coin) < price)
        {
            Gold_Coin_Empty_Panel_View(true, gold ? GOID_COIN_EMPTY_KIND.EMPTY_GOLD : GOID_COIN_EMPTY_KIND.EMPTY_COIN);
            return;
        }
        record.Lock_State = (int)LOCK_STATE.UPGRADE;
        if (gold) hub.User_Gold -= price;
        else hub.User_Coin -= price;
        // An empty slot holds −1. With no slot free the weapon is still owned, but stays out of
        // the loadout.
        int empty = Array.IndexOf(hub.User_Weapon_Slot, -1);
        if (empty >= 0) hub.User_Weapon_Slot[empty] = w;
        // The lock state is in the weapon data, the balance and slots are player data. All are
        // changed before either save runs, and both saves share one flush scope so that they
        // belong together.
        using (SAVE_Script.i.One_Flush())
        {
            hub.Weapon_Data_Save();
            hub.Player_Data_Save();
        }
        // Walks the enum by value with both ends included, so a mission added between these two
        // would be counted as well.
        for (var m = MISSION_INDEX.A_120016; m <= MISSION_INDEX.A_120019; m++) hub.Mission_Count_Check(m, 1, true);
        SoundManager.i.Sound_One_Play(SoundManager.i.Audio_Source_Effect, SoundIndex.Coin_Pickup);
        // Redraws after the slot and lock state have changed: the upgrade group replaces the buy
        // button, and a newly slotted weapon moves up the list.
        Weapon_Menu_Init(Weapon_Menu_Select_Index);
    }

    /// <summary>Raises one upgrade track of the selected weapon, only on an owned weapon, for 500 × its level in coins.</summary>
    private void Weapon_Upgrade(UPGRADE_DATA priceKind)
    {
        int w = Selected_Weapon;
        if (w < 0) return;
        var hub = Hub;
        var record = hub.Weapon_Class[w];
        if ((LOCK_STATE)record.Lock_State != LOCK_STATE.UPGRADE) return;
        // Read before the level rises, since the price follows the current level: going from level
        // 2 to 3 costs 1000 and lifts the bonus from 10% to 20%.
        int price = Upgrade_Info_Data(priceKind, w);
        if (hub.User_Coin < price)
        {
            Gold_Coin_Empty_Panel_View(true, GOID_COIN_EMPTY_KIND.EMPTY_COIN);
            return;
        }
        hub.User_Coin -= price;
        switch (priceKind)
        {
            case UPGRADE_DATA.UPGRADE_DAMAGE_PRICE: record.Upgrade_Damage_Level++; break;
            case UPGRADE_DATA.UPGRADE_HEADSHOT_PRICE: record.Upgrade_Headshot_Level++; break;
            case UPGRADE_DATA.UPGRADE_CRITICAL_PRICE: record.Upgrade_Critical_Level++; break;
        }
        // Coins and level are both changed by now, so the two saves record the same upgrade.
        using (SAVE_Script.i.One_Flush())
        {
            hub.Weapon_Data_Save();
            hub.Player_Data_Save();
        }
        for (var m = MISSION_INDEX.A_120009; m <= MISSION_INDEX.A_120015; m++) hub.Mission_Count_Check(m, 1, true);
        Weapon_Menu_Init(Weapon_Menu_Select_Index);
    }

    // ---- the weapon-setting screen's slots and items ----

    public void Weapon_Slot_Init() => Weapon_Slot_UI_Script.Slot_Init(Hub);

    public void Item_UI_Init() => Item_UI_Script.Item_Init(Hub);

    /// <summary>
    /// A press on slot s (1 … 9): an empty slot shows the locked-slot info and is never picked or swapped
    /// into; the first press picks, the same slot again unpicks, another slot swaps the two.
    /// </summary>
    private void Slot_Press(int s)
    {
        var hub = Hub;
        var slots = hub.User_Weapon_Slot;
        int at = s - 1;
        // Tested before the pick logic, so pressing an empty slot leaves a pick already made as it
        // was.
        if (slots[at] == -1)
        {
            Lock_Slot_Info_Panel_OJ.SetActive(true);
            Lock_Slot_Info_Panel_OJ.Transform.SetAsLastSibling();
            return;
        }
        // Slot_First_Index holds the picked slot counted from 0, or −1 for none, while the button
        // numbers count from 1.
        if (Slot_First_Index == -1)
        {
            Slot_First_Index = at;
            Weapon_Slot_UI_Script.Select_Img[at].SetActive(true);
            return;
        }
        if (Slot_First_Index == at)
        {
            Weapon_Slot_UI_Script.Select_Img[at].SetActive(false);
            Slot_First_Index = -1;
            return;
        }
        (slots[at], slots[Slot_First_Index]) = (slots[Slot_First_Index], slots[at]);
        // Pressing slot 2 and then slot 5 swaps entries 1 and 4. The pick is dropped before the
        // redraw, so the next press starts a new pair.
        Weapon_Slot_UI_Script.Select_Img[Slot_First_Index].SetActive(false);
        Slot_First_Index = -1;
        hub.Player_Data_Save();
        Weapon_Slot_Init();
    }

    private void Item_Buy(int n)
    {
        var hub = Hub;
        // Items are numbered from 1 on the buttons and from 0 in the price table;
        // Weapon_Setting_Button lets only 1 to 4 through.
        int price = hub.Item_Buy_Price[n - 1];
        if (hub.User_Gold < price)
        {
            Gold_Coin_Empty_Panel_View(true, GOID_COIN_EMPTY_KIND.EMPTY_GOLD);
            return;
        }
        hub.User_Gold -= price;
        // The numbers keep the order in which Item_Init draws the counters; a change to one order
        // needs the same change in the other.
        switch (n)
        {
            case 1: hub.User_Grenade_Count = Saturating.Add(hub.User_Grenade_Count, 1); break;
            case 2: hub.User_Bullet_Double_Count = Saturating.Add(hub.User_Bullet_Double_Count, 1); break;
            case 3: hub.User_Shield_Count = Saturating.Add(hub.User_Shield_Count, 1); break;
            case 4: hub.User_EXP_UP_Count = Saturating.Add(hub.User_EXP_UP_Count, 1); break;
        }
        hub.Player_Data_Save();
        SoundManager.i.Sound_One_Play(SoundManager.i.Audio_Source_Effect, SoundIndex.Coin_Pickup);
        // Redraws the counters from Hub, now that the count has gone up.
        Item_UI_Init();
    }

    /// <summary>The slot or item number a button name carries ("Slot_Item_3" → 3), or 0.</summary>
    private static int Number_After(string name, string prefix, string suffix = "")
    {
        if (!name.StartsWith(prefix, StringComparison.Ordinal) || !name.EndsWith(suffix, StringComparison.Ordinal)) return 0;
        var digits = name.AsSpan(prefix.Length, name.Length - prefix.Length - suffix.Length);
        // Only bare digits count: an empty, signed or oversized number gives 0, which callers
        // treat as no match because their numbers start at 1.
        return int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : 0;
    }
}
