using System.Globalization;
using System.Numerics;
using Holdout.Content.Sprites;
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Assets;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Menus.Missions;

/// <summary>
/// The mission panel over the menu: the repeat and achievement lists, one shown at a time, with their rewards
/// collected one by one or all at once, and the review button. A reward is paid only while its mission waits
/// for collection, judged at the press, so no second press, stale row or key can pay it twice; the mark and the
/// payment of one press (or of one collect-all) reach the disk in one flush.
/// </summary>
public sealed class MISSION_UI_Script : Component, IButtonEventReceiver
{
    public MAINMENU_Script MainMenu_Script;
    public GameObject Repeat_Slot_Select;
    public GameObject Achievement_Slot_Select;
    public GameObject Repeat_Scroll_OJ;
    public GameObject Achievement_Scroll_OJ;
    public RectTransform Repeat_ScrollList_Content;
    public RectTransform Achievement_ScrollList_Content;
    public GameObject Receiveall_Button_OJ;
    public GameObject Receiveall_OJ;
    public GameObject[] Receiveall_Reward_OJ = new GameObject[Reward_Kinds];
    public Text[] Receiveall_Reward_Text = new Text[Reward_Kinds];
    public GameObject Review_Button_OJ;
    public MISSION_TYPE Now_Mission_Type = MISSION_TYPE.NONE;
    public readonly Dictionary<string, MISSION_UI_LIST_ITEM_Script> Repeat_List_Item = new();
    public readonly Dictionary<string, MISSION_UI_LIST_ITEM_Script> Achievement_List_Item = new();

    // Beside the design's fields: the tabs' notes, the keys' ways through the panel and the lists' geometry.
    public GameObject Repeat_Info_OJ;
    public GameObject Achievement_Info_OJ;
    public Key_Focus Key_Focus;
    public Key_Focus Receiveall_Key_Focus;
    public GameObject Repeat_Tap_Button_OJ;
    public GameObject Achievement_Tap_Button_OJ;
    public GameObject Exit_Button_OJ;
    public float Row_Pitch = 80f;
    public float Reward_Slot_Pitch = 150f;

    /// <summary>The six reward kinds, coins (1) to experience boosters (6).</summary>
    public const int Reward_Kinds = 6;

    private readonly int[] _totals = new int[Reward_Kinds + 1];
    private bool _open;
    private int _opened_Frame = -1;
    private GameObject _followed;

    private static Link_Script Hub => Link_Script.i;

    public bool Is_Open => _open;

    /// <summary>Places the panel over the menu, hidden until <see cref="Mission_UI_Init"/>.</summary>
    public static MISSION_UI_Script Place(MAINMENU_Script menu)
    {
        var script = Hub.Prefab_Load(ResourcePaths.MainMenu_Prefab, ResourcePaths.Mission_UI_Panel).GameObject.GetComponent<MISSION_UI_Script>();
        script.MainMenu_Script = menu;
        return script;
    }

    /// <summary>Opens the panel on a tab, every row of it refreshed from the records.</summary>
    public void Mission_UI_Init(MISSION_TYPE type)
    {
        Now_Mission_Type = type;
        Repeat_Slot_Select.SetActive(false);
        Achievement_Slot_Select.SetActive(false);
        Repeat_Scroll_OJ.SetActive(false);
        Achievement_Scroll_OJ.SetActive(false);
        Repeat_Info_OJ?.SetActive(false);
        Achievement_Info_OJ?.SetActive(false);
        Review_Button_OJ.SetActive(Review_Offered());
        Receiveall_Button_View_Init();
        if (type == MISSION_TYPE.REPEAT || type == MISSION_TYPE.ACHIEVEMENT)
        {
            bool repeat = type == MISSION_TYPE.REPEAT;
            (repeat ? Repeat_Scroll_OJ : Achievement_Scroll_OJ).SetActive(true);
            (repeat ? Repeat_Slot_Select : Achievement_Slot_Select).SetActive(true);
            (repeat ? Repeat_Info_OJ : Achievement_Info_OJ)?.SetActive(true);
            var content = Content(type);
            content.AnchoredPosition = Vector2.Zero;
            (repeat ? Repeat_Scroll_OJ : Achievement_Scroll_OJ).GetComponent<ScrollRect>()?.StopMovement();
            Card_Scroll_Init(type);
        }
        Focus_Order(type);
        Panel_View(true);
    }

    public void Card_Scroll_Init(MISSION_TYPE type)
    {
        var records = Records(type);
        if (records == null) return;
        var rows = Rows(type);
        foreach (var m in records.Values)
        {
            var name = Row_Name(m.Index);
            if (!rows.ContainsKey(name)) Scroll_List_Item_Make(type, name);
            Scroll_List_Item_Init(type, name, m.Index);
        }
        Content(type).SizeDelta = new Vector2(0f, Row_Pitch * rows.Count);
    }

    /// <summary>Makes a row from the template, after the rows already in the list.</summary>
    public void Scroll_List_Item_Make(MISSION_TYPE type, string name)
    {
        var prefab = Resources.Load<Prefab>(ResourcePaths.MainMenu_Prefab + ResourcePaths.Mission_List_Item)
            ?? throw new InvalidOperationException($"UI template '{ResourcePaths.MainMenu_Prefab + ResourcePaths.Mission_List_Item}' does not exist.");
        var rows = Rows(type);
        var go = prefab.Instantiate(Content(type).Transform);
        go.Name = name;
        var rt = go.GetComponent<RectTransform>();
        rt.AnchoredPosition = new Vector2(0f, Row_Pitch * (rows.Count + 0.5f));
        var row = go.GetComponent<MISSION_UI_LIST_ITEM_Script>();
        row.Mission_UI_Script = this;
        rows[name] = row;
    }

    public void Scroll_List_Item_Init(MISSION_TYPE type, string name, int index)
    {
        if (!Rows(type).TryGetValue(name, out var row) || !Records(type).TryGetValue(index, out var m)) return;
        if (!ALLDATA.MAKE_MISSOIN_DATA.TryGetValue(index, out var d)) return;
        var hub = Hub;
        row.Mission_Name_Text.Value = Mission_Name(index, d.Count);
        hub.Sprite_UI_Img.TryGetValue(RewardPictures.Sprite_Name(d.Reward_Type), out var sprite);
        row.Reward_Type_Img.Sprite = sprite;
        row.Reward_Value.Value = Comma(d.Reward_Value);
        row.Mission_Guage.FillAmount = d.Count > 0 ? Math.Clamp((float)m.Count / d.Count, 0f, 1f) : 0f;
        row.Mission_Count_Text.Value = "[" + Comma(m.Count) + "/" + Comma(d.Count) + "]";
        row.Reward_Get_Button_OJ.SetActive(false);
        row.Reward_Complete_OJ.SetActive(false);
        if (m.Count >= d.Count)
        {
            if (m.Get_Check != 0) row.Reward_Complete_OJ.SetActive(true);
            else row.Reward_Get_Button_OJ.SetActive(true);
        }
    }

    /// <summary>A mission's name: its text, with the target written in where the text asks for it.</summary>
    public static string Mission_Name(int index, int target) =>
        string.Format(CultureInfo.CurrentCulture, Hub.Text_Data(index), Comma(target));

    private static string Comma(int value) => Link_Script.String_Format(STRING_FORMAT.INTEGER_COMMA, (double)value);

    /// <summary>Collects the reward of the row of that name in the list shown.</summary>
    public void List_Item_In_Button_Event(string name) => Reward_Button_Init(Now_Mission_Type, name);

    /// <summary>Collects one mission's reward; true when it was paid. Nothing happens unless it waits for collection.</summary>
    public bool Reward_Button_Init(MISSION_TYPE type, string name)
    {
        if (!int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out int index)) return false;
        if (!Collect(type, index)) return false;
        var focused = Key_Focus?.Focused;
        if (type == Now_Mission_Type) Scroll_List_Item_Init(type, name, index);
        Receiveall_Button_View_Init();
        if (focused != null && !focused.ActiveInHierarchy) Focus_After(focused);
        return true;
    }

    // The collect button in focus went with its reward: the ring walks on to the next thing shown after it.
    private void Focus_After(GameObject gone)
    {
        var items = Key_Focus.Items;
        int at = items.IndexOf(gone);
        if (at < 0) return;
        for (int n = 1; n < items.Count; n++)
        {
            var next = items[(at + n) % items.Count];
            if (next == null || !next.ActiveInHierarchy) continue;
            Key_Focus.Focus(next);
            return;
        }
    }

    // The mark and the payment, in one flush.
    private bool Collect(MISSION_TYPE type, int index)
    {
        var hub = Hub;
        var records = Records(type);
        if (records == null || !records.TryGetValue(index, out var m) || !hub.Mission_Waits_For_Collection(m)) return false;
        using (SAVE_Script.i.One_Flush())
        {
            if (type == MISSION_TYPE.ACHIEVEMENT)
            {
                m.Get_Check = 1;
                hub.Mission_Achievement_Data_Save();
            }
            else
            {
                m.Count = 0;
                hub.Mission_Repeat_Data_Save();
            }
            Get_Reward_Init(index);
        }
        return true;
    }

    /// <summary>Pays a mission's reward into the profile by its kind; counters stop at the largest value.</summary>
    public void Get_Reward_Init(int index)
    {
        if (!ALLDATA.MAKE_MISSOIN_DATA.TryGetValue(index, out var d)) return;
        var hub = Hub;
        int v = d.Reward_Value;
        switch ((MISSION_REWARD_TYPE)d.Reward_Type)
        {
            case MISSION_REWARD_TYPE.COIN: hub.User_Coin = Saturating.Add(hub.User_Coin, v); break;
            case MISSION_REWARD_TYPE.GOLD: hub.User_Gold = Saturating.Add(hub.User_Gold, v); break;
            case MISSION_REWARD_TYPE.GRENADE: hub.User_Grenade_Count = Saturating.Add(hub.User_Grenade_Count, v); break;
            case MISSION_REWARD_TYPE.BULLET_DOUBLE: hub.User_Bullet_Double_Count = Saturating.Add(hub.User_Bullet_Double_Count, v); break;
            case MISSION_REWARD_TYPE.SHIELD: hub.User_Shield_Count = Saturating.Add(hub.User_Shield_Count, v); break;
            case MISSION_REWARD_TYPE.EXP_UP: hub.User_EXP_UP_Count = Saturating.Add(hub.User_EXP_UP_Count, v); break;
        }
        hub.Player_Data_Save();
        MainMenu_Script?.Item_UI_Init();
    }

    public void Receiveall_Button_View_Init() => Receiveall_Button_OJ.SetActive(Hub.Any_Mission_Waits_For_Collection());

    /// <summary>Collects every waiting reward of both lists in one flush, and shows what came in.</summary>
    public void Receiveall_Get()
    {
        Array.Clear(_totals);
        bool any = false;
        using (SAVE_Script.i.One_Flush())
        {
            any |= Collect_All(MISSION_TYPE.REPEAT);
            any |= Collect_All(MISSION_TYPE.ACHIEVEMENT);
        }
        if (!any) return;
        if (Now_Mission_Type == MISSION_TYPE.REPEAT || Now_Mission_Type == MISSION_TYPE.ACHIEVEMENT) Card_Scroll_Init(Now_Mission_Type);
        Receiveall_Button_View_Init();
        Receiveall_View(true);
    }

    private bool Collect_All(MISSION_TYPE type)
    {
        bool any = false;
        foreach (var m in Records(type).Values)
        {
            if (!Collect(type, m.Index)) continue;
            any = true;
            var d = ALLDATA.MAKE_MISSOIN_DATA[m.Index];
            if (d.Reward_Type >= 1 && d.Reward_Type <= Reward_Kinds) _totals[d.Reward_Type] = Saturating.Add(_totals[d.Reward_Type], d.Reward_Value);
        }
        return any;
    }

    // The result lays the rewards that came in side by side, centred, and takes the keys while it shows.
    private void Receiveall_View(bool show)
    {
        // While it shows, its own ring has the keys, over the panel's.
        Receiveall_OJ.SetActive(show);
        if (!show) return;
        Receiveall_OJ.Transform.SetAsLastSibling();
        int shown = 0;
        for (int i = 1; i <= Reward_Kinds; i++) if (_totals[i] >= 1) shown++;
        int slot = 0;
        for (int i = 1; i <= Reward_Kinds; i++)
        {
            var go = Receiveall_Reward_OJ[i - 1];
            Receiveall_Reward_Text[i - 1].Value = "X" + Comma(_totals[i]);
            go.SetActive(_totals[i] >= 1);
            if (_totals[i] < 1) continue;
            var rt = go.GetComponent<RectTransform>();
            rt.AnchoredPosition = new Vector2(Reward_Slot_Pitch * (slot - (shown - 1) / 2f), rt.AnchoredPosition.Y);
            slot++;
        }
    }

    /// <summary>The review button is offered until the review was counted, and only where a page is set for it.</summary>
    public bool Review_Offered()
    {
        var hub = Hub;
        var settings = hub.Settings;
        return hub.Mission_Achievement_Class.TryGetValue((int)MISSION_INDEX.A_120000, out var m) && m.Count == 0
            && settings.Store_Page(settings.Own_Package_Id).Length > 0;
    }

    private void Review_Button_Event()
    {
        var hub = Hub;
        if (!Review_Offered() || !hub.Network_Connect_Check()) return;
        Review_Button_OJ.SetActive(false);
        hub.Open_URL(hub.Google_Review_URL);
        hub.Mission_Count_Check(MISSION_INDEX.A_120000, 1, true);
        if (Now_Mission_Type == MISSION_TYPE.ACHIEVEMENT) Scroll_List_Item_Init(MISSION_TYPE.ACHIEVEMENT, Row_Name((int)MISSION_INDEX.A_120000), (int)MISSION_INDEX.A_120000);
        Receiveall_Button_View_Init();
    }

    public void Panel_View(bool show)
    {
        if (!show)
        {
            Receiveall_View(false);
            _followed = null;
        }
        GameObject.SetActive(show);
        _open = show;
        if (!show) return;
        Transform.SetAsLastSibling();
        _opened_Frame = Engine.Runtime.Time.FrameCount;
    }

    public void Button_Down_Event(string name)
    {
        if (!_open) return;
        switch (name)
        {
            case ButtonNames.Misson_Menu_Exit_Button:
                MainMenu_Script?.Get_Reward_Checking();
                Panel_View(false);
                break;
            case ButtonNames.Repeat_Tap_Button:
                if (Now_Mission_Type != MISSION_TYPE.REPEAT) Mission_UI_Init(MISSION_TYPE.REPEAT);
                break;
            case ButtonNames.Achievement_Tap_Button:
                if (Now_Mission_Type != MISSION_TYPE.ACHIEVEMENT) Mission_UI_Init(MISSION_TYPE.ACHIEVEMENT);
                break;
            case ButtonNames.Receive_All_Button: Receiveall_Get(); break;
            case ButtonNames.Receiveall_OK_button: Receiveall_View(false); break;
            case ButtonNames.Review_Button: Review_Button_Event(); break;
        }
    }

    public void Button_Up_Event(string name) { }

    // The back key closes the result first; otherwise it is the way out. The keys' focus keeps its row in view.
    protected override void Update()
    {
        if (!_open) return;
        if (Back_Key.Of(GameObject.World).Pressed_For(Transform, _opened_Frame))
        {
            Button_Down_Event(Receiveall_OJ.ActiveSelf ? ButtonNames.Receiveall_OK_button : ButtonNames.Misson_Menu_Exit_Button);
            return;
        }
        Follow_Focus();
    }

    // Scrolls the shown list just far enough that the row of the focused collect button is whole in view.
    private void Follow_Focus()
    {
        var focused = Key_Focus?.Focused;
        if (focused == _followed) return;
        _followed = focused;
        if (focused == null || Now_Mission_Type == MISSION_TYPE.NONE) return;
        var content = Content(Now_Mission_Type);
        var row = focused.Transform.Parent;
        if (row == null || row.Parent != content.Transform) return;
        var view = (Now_Mission_Type == MISSION_TYPE.REPEAT ? Repeat_Scroll_OJ : Achievement_Scroll_OJ).GetComponent<RectTransform>();
        // The card pops in with a scale; the list's own units are the canvas rectangle over that scale.
        float height = view.GetCanvasRect(out var scale).Height / MathF.Max(scale.Y, 1e-6f);
        float top = row.GameObject.GetComponent<RectTransform>().AnchoredPosition.Y - Row_Pitch / 2f;
        var pos = content.AnchoredPosition;
        if (top + pos.Y < 0f) pos.Y = -top;
        else if (top + Row_Pitch + pos.Y > height) pos.Y = height - top - Row_Pitch;
        (Now_Mission_Type == MISSION_TYPE.REPEAT ? Repeat_Scroll_OJ : Achievement_Scroll_OJ).GetComponent<ScrollRect>()?.StopMovement();
        content.AnchoredPosition = pos;
    }

    // Tabs first, then the shown list's collect buttons top to bottom, then collect-all, review and the exit.
    private void Focus_Order(MISSION_TYPE type)
    {
        if (Key_Focus == null) return;
        var items = Key_Focus.Items;
        items.Clear();
        items.Add(Repeat_Tap_Button_OJ);
        items.Add(Achievement_Tap_Button_OJ);
        if (type == MISSION_TYPE.REPEAT || type == MISSION_TYPE.ACHIEVEMENT)
            foreach (var row in Rows(type).Values) items.Add(row.Reward_Get_Button_OJ);
        items.Add(Receiveall_Button_OJ);
        items.Add(Review_Button_OJ);
        items.Add(Exit_Button_OJ);
        Key_Focus.Items_Changed();
    }

    private static string Row_Name(int index) => index.ToString(CultureInfo.InvariantCulture);

    private static Dictionary<int, MISSION_SAVE_DATA_CLASS> Records(MISSION_TYPE type) => type switch
    {
        MISSION_TYPE.REPEAT => Hub.Mission_Repeat_Class,
        MISSION_TYPE.ACHIEVEMENT => Hub.Mission_Achievement_Class,
        _ => null,
    };

    private Dictionary<string, MISSION_UI_LIST_ITEM_Script> Rows(MISSION_TYPE type) =>
        type == MISSION_TYPE.REPEAT ? Repeat_List_Item : Achievement_List_Item;

    private RectTransform Content(MISSION_TYPE type) =>
        type == MISSION_TYPE.REPEAT ? Repeat_ScrollList_Content : Achievement_ScrollList_Content;
}
