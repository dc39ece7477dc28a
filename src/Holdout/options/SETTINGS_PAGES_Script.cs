using Holdout.Core;
using Holdout.Data;
using Holdout.Engine;
using Holdout.Engine.Input;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Options;

/// <summary>
/// The pages of the options panel behind their tabs: one page shows at a time, the keyboard's focus walks its
/// rows, then the panel's buttons, then the tabs (and the pad's shoulder buttons turn the pages). Leaving a
/// page saves what it changed. The key-binding rows take the next key down; a display change opens the
/// question that keeps or reverts it; a language button changes every text on screen.
/// </summary>
public sealed class SETTINGS_PAGES_Script : Component, IButtonEventReceiver
{
    public OPTION_UI_Script Option_UI_Script;
    public Key_Focus Focus;
    public readonly GameObject[] Page_OJ = new GameObject[(int)SETTINGS_PAGE.Count];
    public readonly GameObject[] Tab_OJ = new GameObject[(int)SETTINGS_PAGE.Count];
    public readonly List<GameObject>[] Page_Items = new List<GameObject>[(int)SETTINGS_PAGE.Count];
    /// <summary>The panel's own buttons, visited after a page's rows.</summary>
    public readonly List<GameObject> Panel_Items = new();
    public readonly Rebind_Row[] Rebind_Rows = new Rebind_Row[(int)GAME_ACTION.Count];
    public readonly GameObject[] Language_OJ = new GameObject[SettingsTable.Language_Count];
    public Text Rebind_Message_Text;

    public SETTINGS_PAGE Page { get; private set; }
    public REBIND_STATE Rebind_State { get; private set; }
    public GAME_ACTION Waiting_Action { get; private set; } = GAME_ACTION.Count;

    private int _wait_Frame = -1;
    private int _stopped_Frame = -1;
    private DISPLAY_CONFIRM_Script _confirm;

    public SETTINGS_PAGES_Script()
    {
        for (int i = 0; i < Page_Items.Length; i++) Page_Items[i] = new List<GameObject>();
    }

    /// <summary>The panel opens on its first page, nothing waiting for a key.</summary>
    public void Open()
    {
        Stop_Waiting();
        Show_Page(SETTINGS_PAGE.SOUND);
        Show_Language_Choice();
    }

    public void Show_Page(SETTINGS_PAGE page)
    {
        Stop_Waiting();
        if (Rebind_Message_Text != null) Rebind_Message_Text.Value = "";
        Page = page;
        for (int i = 0; i < Page_OJ.Length; i++)
        {
            Page_OJ[i]?.SetActive(i == (int)page);
            if (Tab_OJ[i]?.GetComponent<Image>() is { } face) face.Color = i == (int)page ? Content.Ui.UiTheme.Accent : Content.Ui.UiTheme.Slate;
        }
        if (Focus == null) return;
        var focused = Focus.Focused;
        var items = Focus.Items;
        items.Clear();
        items.AddRange(Page_Items[(int)page]);
        items.AddRange(Panel_Items);
        for (int i = 0; i < Tab_OJ.Length; i++) items.Add(Tab_OJ[i]);
        Focus.Items_Changed();
        // A tab chosen with the keys keeps the ring, so Left and Right go on through the tabs.
        if (focused != null && Array.IndexOf(Tab_OJ, focused) >= 0) Focus.Focus(focused);
    }

    private void Turn_Page(int step)
    {
        int n = (int)SETTINGS_PAGE.Count;
        Leave_Page();
        Show_Page((SETTINGS_PAGE)((((int)Page + step) % n + n) % n));
    }

    private void Leave_Page() => Option_UI_Script?.Store_Options();

    protected override void Update()
    {
        if (Option_UI_Script == null || !Option_UI_Script.Is_Open) return;
        var world = GameObject.World;
        // The key that ended a wait is not also a move of the ring: it gets the keys back on the next frame.
        if (Focus != null && Focus.Held && Rebind_State == REBIND_STATE.IDLE && Time_FrameCount() != _stopped_Frame) Focus.Held = false;
        if (DisplayChange.Of(world).State == DISPLAY_CHANGE_STATE.WAITING && (_confirm == null || _confirm.IsDestroyed || !_confirm.Is_Open))
            Open_Confirm();
        if (Rebind_State != REBIND_STATE.IDLE || !Front_Panel.Is_Front(Transform)) return;
        var pad = world.Input.Gamepad;
        if (pad.GetButtonDown(PadButton.RightShoulder)) Turn_Page(+1);
        else if (pad.GetButtonDown(PadButton.LeftShoulder)) Turn_Page(-1);
    }

    private void Open_Confirm()
    {
        if (_confirm == null || _confirm.IsDestroyed)
            _confirm = Link_Script.i.Prefab_Load(ResourcePaths.Common_Prefab, ResourcePaths.Display_Confirm_Panel).GameObject
                .GetComponent<DISPLAY_CONFIRM_Script>();
        _confirm.Confirm_Init(DisplayChange.Of(GameObject.World));
    }

    /// <summary>
    /// While a key-binding row waits, this frame's keys are its own: the first key down (not the one that
    /// pressed the row) becomes the binding, unless another action has it or the game keeps it; Escape or the
    /// pad's B cancels and is not also the panel's back key. True while it waited this frame.
    /// </summary>
    public bool Capture_Key()
    {
        switch (Rebind_State)
        {
            case REBIND_STATE.IDLE: return false;
            case REBIND_STATE.WAITING: return Step_Waiting();
            default: return false;
        }
    }

    private bool Step_Waiting()
    {
        if (Time_FrameCount() == _wait_Frame) return true;
        var input = GameObject.World.Input;
        if (Back_Key.Is_Down(input))
        {
            Back_Key.Of(GameObject.World).Taken();
            Stop_Waiting();
            return true;
        }
        for (int k = (int)Key.None + 1; k < (int)Key.Count; k++)
        {
            if (!input.GetKeyDown((Key)k)) continue;
            Bind((Key)k);
            break;
        }
        return true;
    }

    private static int Time_FrameCount() => Engine.Runtime.Time.FrameCount;

    private void Bind(Key key)
    {
        var action = Waiting_Action;
        var settings = PlayerSettings.Of(GameObject.World);
        var result = settings.Rebind(action, key);
        var hub = Link_Script.i;
        switch (result)
        {
            case REBIND_RESULT.BOUND:
                Rebind_Message_Text.Value = "";
                Stop_Waiting();
                hub.Option_Data_Save();
                break;
            case REBIND_RESULT.CONFLICT:
                var holder = settings.Keys.Action_Of(key);
                Rebind_Message_Text.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture,
                    hub.Text_Data(TextIds.Settings_Key_Taken), Key_Names.Of(key), hub.Text_Data(Action_Text(holder)));
                Stop_Waiting();
                break;
            case REBIND_RESULT.RESERVED:
                Rebind_Message_Text.Value = hub.Text_Data(TextIds.Settings_Key_Reserved);
                Stop_Waiting();
                break;
        }
    }

    public static int Action_Text(GAME_ACTION action) => TextIds.Settings_Key_Fire + (int)action;

    private void Start_Waiting(GAME_ACTION action)
    {
        Stop_Waiting();
        Rebind_State = REBIND_STATE.WAITING;
        Waiting_Action = action;
        _wait_Frame = Time_FrameCount();
        if (Rebind_Message_Text != null) Rebind_Message_Text.Value = "";
        if (Focus != null) Focus.Held = true;
        Rebind_Rows[(int)action]?.Set_Waiting(true);
    }

    private void Stop_Waiting()
    {
        if (Waiting_Action != GAME_ACTION.Count) Rebind_Rows[(int)Waiting_Action]?.Set_Waiting(false);
        Rebind_State = REBIND_STATE.IDLE;
        Waiting_Action = GAME_ACTION.Count;
        _stopped_Frame = Time_FrameCount();
    }

    private void Reset_Controls()
    {
        Stop_Waiting();
        PlayerSettings.Of(GameObject.World).Reset_Controls();
        var hub = Link_Script.i;
        hub.Option_Control = SettingsTable.Mouse_Sensitivity.Default;
        hub.Option_Zoom_Control = SettingsTable.Zoom_Sensitivity.Default;
        Option_UI_Script?.Show_Options();
        if (Rebind_Message_Text != null) Rebind_Message_Text.Value = "";
        hub.Option_Data_Save();
    }

    // The language in use stands out among the fifteen.
    private void Show_Language_Choice()
    {
        int current = Link_Script.i.Option_Language;
        for (int i = 0; i < Language_OJ.Length; i++)
            if (Language_OJ[i]?.GetComponent<Image>() is { } face) face.Color = i == current ? Content.Ui.UiTheme.Accent : Content.Ui.UiTheme.Slate;
    }

    public void Button_Down_Event(string name)
    {
        if (Option_UI_Script == null || !Option_UI_Script.Is_Open) return;
        for (int i = 0; i < Tab_OJ.Length; i++)
        {
            if (name != ButtonNames.Settings_Tab((SETTINGS_PAGE)i)) continue;
            if ((SETTINGS_PAGE)i != Page)
            {
                Leave_Page();
                Show_Page((SETTINGS_PAGE)i);
            }
            return;
        }
        for (int i = 0; i < Rebind_Rows.Length; i++)
        {
            if (name != ButtonNames.Rebind((GAME_ACTION)i)) continue;
            Start_Waiting((GAME_ACTION)i);
            return;
        }
        for (int i = 0; i < Language_OJ.Length; i++)
        {
            if (name != ButtonNames.Language(i)) continue;
            Link_Script.i.Option_Language_Change(i);
            Show_Language_Choice();
            return;
        }
        if (name == ButtonNames.Reset_Controls_Button) Reset_Controls();
    }

    public void Button_Up_Event(string name) { }
}
