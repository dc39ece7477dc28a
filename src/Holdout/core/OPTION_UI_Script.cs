using Holdout.Content;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Core;

/// <summary>
/// The options panel, one template for both scenes. In the menu it is the settings overlay; in a game it is the
/// pause screen and also offers to play on or to leave. The volume follows the sound slider while it is
/// dragged; the sensitivities are read when the panel closes, and closing saves every option. Settings still on
/// the sliders when the scene ends or the window closes with the panel open are saved then.
/// </summary>
public sealed class OPTION_UI_Script : Component, IButtonEventReceiver, ILanguage_Redraw
{
    public IGame_Pause GamePlay_Script;
    public Slider Sound_Slider;
    public Slider Control_Slider;
    public Slider Zoom_Slider;
    public Text Version_Text;
    public GameObject MainMenu_Move_Button_OJ;
    public GameObject Continue_Move_Button_OJ;
    public OPTION_SCENE_STATE Option_Scene_State;
    /// <summary>The settings pages behind the tabs (sound, controls, display, effects, language).</summary>
    public Options.SETTINGS_PAGES_Script Pages;

    // The pause screen's title and the menu's, and the warning under the way out of a game.
    public GameObject Pause_Title_OJ;
    public GameObject Option_Title_OJ;
    public GameObject Leave_Warning_OJ;

    private bool _open;
    private int _opened_Frame = -1;
    private float _applied_Volume = -1f;
    private QuitHook _quit;

    /// <summary>Whether the panel is open (shown and not yet closed by one of its ways out).</summary>
    public bool Is_Open => _open;

    /// <summary>Opens the panel with the stored options on its sliders.</summary>
    public void Option_UI_Init(OPTION_SCENE_STATE scene_state)
    {
        Option_Scene_State = scene_state;
        Show_Options();
        Show_Version();
        bool in_Game = scene_state == OPTION_SCENE_STATE.IN_GAME;
        MainMenu_Move_Button_OJ?.SetActive(in_Game);
        Continue_Move_Button_OJ?.SetActive(in_Game);
        Leave_Warning_OJ?.SetActive(in_Game);
        Pause_Title_OJ?.SetActive(in_Game);
        Option_Title_OJ?.SetActive(!in_Game);
        GamePlay_Script = in_Game ? GameObject.Find(GameObjectNames.GamePlay_Script_OJ)?.GetComponent<IGame_Pause>() : null;
        Panel_View(true);
        Pages?.Open();
    }

    /// <summary>The hub's options on the sliders (when the panel opens, and after the controls are reset).</summary>
    public void Show_Options()
    {
        var hub = Link_Script.i;
        Sound_Slider?.SetValueWithoutNotify(hub.Option_Sound);
        Control_Slider?.SetValueWithoutNotify(hub.Option_Control);
        Zoom_Slider?.SetValueWithoutNotify(hub.Option_Zoom_Control);
        _applied_Volume = hub.Option_Sound;
    }

    private void Show_Version()
    {
        var hub = Link_Script.i;
        if (Version_Text != null) Version_Text.Value = hub.Text_Data(TextIds.Option_Version) + " " + hub.Application_Version();
    }

    public void Language_Changed() => Show_Version();

    public void Panel_View(bool show)
    {
        GameObject.SetActive(show);
        if (show)
        {
            Transform.SetAsLastSibling();
            _opened_Frame = Engine.Runtime.Time.FrameCount;
            if (!_open) Listen_For_Quit(true);
        }
        else if (_open) Listen_For_Quit(false);
        _open = show;
    }

    // The volume is heard while the slider moves; the key that opened the panel does not close it.
    protected override void Update()
    {
        if (!_open) return;
        if (Sound_Slider != null && Sound_Slider.Value != _applied_Volume)
        {
            _applied_Volume = Sound_Slider.Value;
            Link_Script.i.Option_Sound = _applied_Volume;
            SoundManager.i.Apply_Volume(_applied_Volume);
        }
        // A key-binding row waiting for its key takes this frame's keys, Escape as its cancel.
        if (Pages != null && Pages.Capture_Key()) return;
        if (Back_Key.Of(GameObject.World).Pressed_For(Transform, _opened_Frame))
            Button_Down_Event(Option_Scene_State == OPTION_SCENE_STATE.IN_GAME ? ButtonNames.Continue_Move_Button : ButtonNames.Option_Exit_Button);
    }

    /// <summary>Stores the sliders, saves every option and hides the panel.</summary>
    public void Panel_View_OFF()
    {
        Store_And_Save();
        Panel_View(false);
    }

    /// <summary>The sliders stored and every option saved, as closing does (a page left, the game closed).</summary>
    public void Store_Options() => Store_And_Save();

    private void Store_And_Save()
    {
        var hub = Link_Script.s_Instance;
        if (hub == null) return;
        if (Sound_Slider != null) hub.Option_Sound = Sound_Slider.Value;
        if (Control_Slider != null) hub.Option_Control = Control_Slider.Value;
        if (Zoom_Slider != null) hub.Option_Zoom_Control = Zoom_Slider.Value;
        hub.Option_Data_Save();
    }

    public void Button_Down_Event(string name)
    {
        if (!_open) return;
        bool in_Game = Option_Scene_State == OPTION_SCENE_STATE.IN_GAME;
        switch (name)
        {
            case ButtonNames.Option_Exit_Button:
                Panel_View_OFF();
                if (in_Game) GamePlay_Script?.PlayBack_Button_Event();
                break;
            case ButtonNames.Continue_Move_Button:
                Panel_View_OFF();
                GamePlay_Script?.PlayBack_Button_Event();
                break;
            case ButtonNames.MainMenu_Move_Button:
                Panel_View_OFF();
                if (in_Game) GamePlay_Script?.MainMenu_Move_Button_Event();
                break;
        }
    }

    public void Button_Up_Event(string name) { }

    private void Listen_For_Quit(bool on)
    {
        _quit ??= GameObject.World.GetOrAddService<QuitHook>();
        if (on) _quit.Quitting += Store_And_Save;
        else _quit.Quitting -= Store_And_Save;
    }

    // The scene is left (or the game closed) with the panel open: what the sliders hold is kept.
    protected override void OnDestroy()
    {
        if (!_open) return;
        _open = false;
        Listen_For_Quit(false);
        Store_And_Save();
    }
}
