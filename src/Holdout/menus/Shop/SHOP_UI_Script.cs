using Holdout.Content.Sound;
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;
using Holdout.Services;

namespace Holdout.Menus.Shop;

/// <summary>
/// The shop over the menu: a gold tab that says how gold is earned, a coin tab where gold buys the six coin
/// packs, free gold for a short break while one is ready, and a result panel confirming what a pack paid.
/// Gold is never sold for money; the only way in is play and breaks.
/// </summary>
public sealed class SHOP_UI_Script : Component, IButtonEventReceiver
{
    public const int Free_Gold = 10;

    public GameObject Gold_Tap_List_OJ;
    public GameObject Coin_Tap_List_OJ;
    public GameObject Gold_Tap_Select_Img_OJ;
    public GameObject Coin_Tap_Select_Img_OJ;
    public readonly Text[] Coin_Main_Value_Text = new Text[6];
    public readonly Text[] Coin_Bonus_Value_Text = new Text[6];
    public readonly Text[] Coin_Price_Value_Text = new Text[6];
    public GameObject Get_Gold_Coin_Panel_OJ;
    public GameObject Gold_Icon_Img_OJ;
    public GameObject Coin_Icon_Img_OJ;
    public Text Get_Count_Text;
    public GameObject Free_Gold_Button_OJ;
    public Text Gold_Balance_Text;
    public Text Coin_Balance_Text;
    public MAINMENU_Script MainMenu_Script;

    public SHOP_TAP_KIND Tap_Kind { get; private set; }

    // One free gold per opening of the shop: a second REWORD, a key or a press by name pays nothing more.
    private bool _free_Gold_Taken;
    private int _shown_Gold = int.MinValue, _shown_Coin = int.MinValue;

    private AD_ReceiveDelegate _receive;
    private Key_Focus _focus;

    private static Link_Script Hub => Link_Script.i;

    public bool Is_Open => GameObject.ActiveSelf;

    protected override void Awake()
    {
        _receive = AD_Receive_Delegate;
        _focus = GetComponent<Key_Focus>();
    }

    protected override void Update()
    {
        // The menu's not-enough panel over the shop is walked by the menu's own ring, which yields to a shown
        // panel with a ring of its own: the shop's ring steps aside while that panel stands over it.
        bool keys = !MainMenu_Script.Gold_Coin_Empty_Panel_OJ.ActiveSelf;
        if (_focus.Enabled != keys) _focus.Enabled = keys;
        // The offer comes as soon as a break is ready, not only when the shop opens on one.
        bool offer = !_free_Gold_Taken && AdNet_Script.i.AD_IsLoad_Check(AD_KIND.REWARD);
        if (offer != Free_Gold_Button_OJ.ActiveSelf) Free_Gold_Button_OJ.SetActive(offer);
        Show_Balance();
    }

    /// <summary>
    /// Opens the shop on a tab, or, when it is already open, only turns to that tab: the free-gold offer is
    /// renewed by a new opening, never by a tab or the way back from the not-enough panel.
    /// </summary>
    public void Shop_UI_Init(SHOP_TAP_KIND tab)
    {
        bool opening = !Is_Open;
        if (opening) _free_Gold_Taken = false;
        Get_Gold_Coin_Panel_OJ.SetActive(false);
        Tap_Kind = tab;
        Gold_Tap_List_OJ.SetActive(tab == SHOP_TAP_KIND.GOLD);
        Gold_Tap_Select_Img_OJ.SetActive(tab == SHOP_TAP_KIND.GOLD);
        Coin_Tap_List_OJ.SetActive(tab == SHOP_TAP_KIND.COIN);
        Coin_Tap_Select_Img_OJ.SetActive(tab == SHOP_TAP_KIND.COIN);
        Free_Gold_Button_OJ.SetActive(!_free_Gold_Taken && AdNet_Script.i.AD_IsLoad_Check(AD_KIND.REWARD));
        Fill_Packs();
        Show_Balance();
        Panel_View(true);
    }

    private void Fill_Packs()
    {
        var hub = Hub;
        for (int i = 0; i < Coin_Main_Value_Text.Length; i++)
        {
            int bonus = hub.Coin_Bonus_Value[i];
            Coin_Main_Value_Text[i].Value = Comma(hub.Coin_Main_Value[i] + bonus);
            Coin_Price_Value_Text[i].Value = Comma(hub.Coin_Price_Value[i]);
            var bonusText = Coin_Bonus_Value_Text[i];
            bonusText.GameObject.SetActive(bonus > 0);
            if (bonus > 0) bonusText.Value = string.Format(System.Globalization.CultureInfo.CurrentCulture, hub.Text_Data(TextIds.Shop_Coin_Bonus), Comma(bonus));
        }
    }

    public void Panel_View(bool show)
    {
        if (!show)
        {
            Get_Gold_Coin_Panel_OJ.SetActive(false);
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        Transform.SetAsLastSibling();
    }

    /// <summary>The result panel: the coins a pack paid, "x" and the count with thousands separators.</summary>
    public void Get_Gold_Coin_Panel_Init(SHOP_RESULT_PANEL_KIND kind, int count)
    {
        Coin_Icon_Img_OJ.SetActive(kind == SHOP_RESULT_PANEL_KIND.COIN_OK);
        Gold_Icon_Img_OJ.SetActive(kind != SHOP_RESULT_PANEL_KIND.COIN_OK);
        Get_Count_Text.Value = "x" + Comma(count);
        Get_Gold_Coin_Panel_OJ.SetActive(true);
        Get_Gold_Coin_Panel_OJ.Transform.SetAsLastSibling();
    }

    /// <summary>The back key: the result panel closes first, then the shop.</summary>
    public void Back_Key_Press()
    {
        if (Get_Gold_Coin_Panel_OJ.ActiveSelf) Button_Down_Event(ButtonNames.Get_Gold_Coin_OK_Button);
        else Button_Down_Event(ButtonNames.Shop_Exit_Button);
    }

    public void Button_Down_Event(string name)
    {
        if (!Is_Open) return;
        switch (name)
        {
            case ButtonNames.Shop_Exit_Button: Panel_View(false); return;
            case ButtonNames.Gold_Tap_Button: Shop_UI_Init(SHOP_TAP_KIND.GOLD); return;
            case ButtonNames.Coin_Tap_Button: Shop_UI_Init(SHOP_TAP_KIND.COIN); return;
            case ButtonNames.Get_Gold_Coin_OK_Button: Get_Gold_Coin_Panel_OJ.SetActive(false); return;
            case ButtonNames.Free_Gold_Button:
                if (!_free_Gold_Taken) AdNet_Script.i.AD_Show(AD_KIND.REWARD, _receive);
                return;
        }
        int pack = ButtonNames.Coin_List_Of(name);
        if (pack > 0) Coin_Buy(pack);
    }

    public void Button_Up_Event(string name) { }

    /// <summary>
    /// Pack p (1 … 6) for its gold price: the gold, the coins and the pack's bonus reach the disk in one flush,
    /// the coins stopping at the largest balance a counter holds. Short of gold, the menu says so and nothing changes.
    /// </summary>
    public void Coin_Buy(int pack)
    {
        var hub = Hub;
        int i = pack - 1;
        int price = hub.Coin_Price_Value[i];
        if (hub.User_Gold < price)
        {
            MainMenu_Script.Gold_Coin_Empty_Panel_View(true, GOID_COIN_EMPTY_KIND.EMPTY_GOLD);
            return;
        }
        int count = hub.Coin_Main_Value[i] + hub.Coin_Bonus_Value[i];
        using (SAVE_Script.i.One_Flush())
        {
            hub.User_Gold -= price;
            hub.User_Coin = Saturating.Add(hub.User_Coin, count);
            hub.Player_Data_Save();
        }
        SoundManager.i.Sound_One_Play(SoundManager.i.Audio_Source_Effect, SoundIndex.Button_Purchase);
        Get_Gold_Coin_Panel_Init(SHOP_RESULT_PANEL_KIND.COIN_OK, count);
    }

    /// <summary>The free-gold break's answer: ten gold once per opening, the gold notice and the event.</summary>
    public void AD_Receive_Delegate(AD_RECEIVE_RESULT result)
    {
        var hub = Hub;
        if (result == AD_RECEIVE_RESULT.ERROR) hub.AD_FAIL_Panel_View();
        else if (result == AD_RECEIVE_RESULT.REWORD && !_free_Gold_Taken)
        {
            _free_Gold_Taken = true;
            hub.User_Gold = Saturating.Add(hub.User_Gold, Free_Gold);
            hub.Player_Data_Save();
            hub.Get_Gold_Panel_View(Free_Gold);
            PULSE_SDK_Script.i.Pulse_LogEvent(PULSE_EVENT.AD_Shop_FreeGold);
            Free_Gold_Button_OJ.SetActive(false);
        }
        hub.Loading_Rotation_Panel_View(false);
    }

    // The balances over the packs; rewritten only when they change, so an open shop makes no new strings.
    private void Show_Balance()
    {
        var hub = Hub;
        if (hub.User_Gold != _shown_Gold)
        {
            _shown_Gold = hub.User_Gold;
            Gold_Balance_Text.Value = Comma(_shown_Gold);
        }
        if (hub.User_Coin != _shown_Coin)
        {
            _shown_Coin = hub.User_Coin;
            Coin_Balance_Text.Value = Comma(_shown_Coin);
        }
    }

    private static string Comma(int value) => Link_Script.String_Format(STRING_FORMAT.INTEGER_COMMA, (double)value);
}
