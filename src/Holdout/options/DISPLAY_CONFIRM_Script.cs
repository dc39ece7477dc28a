using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Options;

/// <summary>
/// The question after a window change: keep it, or go back. It counts down on real time, so a window the
/// monitor cannot show (a black screen) comes back by itself; Escape, the pad's B, leaving the scene or closing
/// the game go back too, since only a press of Keep says the new window works. Either way the settings are saved.
/// </summary>
public sealed class DISPLAY_CONFIRM_Script : Component, IButtonEventReceiver
{
    public Text Countdown_Text;

    private DisplayChange _change;
    private bool _open;
    private int _opened_Frame = -1;
    private int _shown_Seconds = -1;
    private readonly string[] _countdown = new string[(int)DisplayChange.Confirm_Seconds + 1];
    private QuitHook _quit;

    public bool Is_Open => _open;

    public void Confirm_Init(DisplayChange change)
    {
        _change = change;
        // The figures are written once, so the count itself makes no strings.
        var hub = Link_Script.i;
        string template = hub.Text_Data(TextIds.Settings_Confirm_Countdown);
        for (int i = 0; i < _countdown.Length; i++)
            _countdown[i] = string.Format(System.Globalization.CultureInfo.InvariantCulture, template, i);
        _shown_Seconds = -1;
        GameObject.SetActive(true);
        Transform.SetAsLastSibling();
        _opened_Frame = Engine.Runtime.Time.FrameCount;
        if (!_open)
        {
            _quit ??= GameObject.World.GetOrAddService<QuitHook>();
            _quit.Quitting += Revert_On_Quit;
        }
        _open = true;
        Show_Countdown();
    }

    protected override void Update()
    {
        if (!_open) return;
        _change.Step(Engine.Runtime.Time.UnscaledDeltaTime);
        if (_change.State != DISPLAY_CHANGE_STATE.WAITING)
        {
            Close();
            return;
        }
        Show_Countdown();
        if (Back_Key.Of(GameObject.World).Pressed_For(Transform, _opened_Frame)) Button_Down_Event(ButtonNames.Display_Revert_Button);
    }

    private void Show_Countdown()
    {
        int s = Math.Clamp((int)MathF.Ceiling(_change.Seconds_Left), 0, _countdown.Length - 1);
        if (s == _shown_Seconds || Countdown_Text == null) return;
        _shown_Seconds = s;
        Countdown_Text.Value = _countdown[s];
    }

    public void Button_Down_Event(string name)
    {
        if (!_open) return;
        if (name == ButtonNames.Display_Keep_Button) _change.Confirm();
        else if (name == ButtonNames.Display_Revert_Button) _change.Revert();
        else return;
        Close();
    }

    public void Button_Up_Event(string name) { }

    private void Close()
    {
        _open = false;
        _quit.Quitting -= Revert_On_Quit;
        GameObject.SetActive(false);
        Link_Script.s_Instance?.Option_Data_Save();
    }

    // A window nobody kept is not the one the next start opens.
    private void Revert_On_Quit()
    {
        if (!_open) return;
        _change.Revert();
        Close();
    }

    protected override void OnDestroy()
    {
        if (!_open) return;
        _open = false;
        _quit.Quitting -= Revert_On_Quit;
        _change.Revert();
        Link_Script.s_Instance?.Option_Data_Save();
    }
}
