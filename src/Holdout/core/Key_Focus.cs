using Holdout.Engine.Input;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Core;

/// <summary>
/// The keyboard's and the gamepad's way through a panel: Up, Down and Tab (the pad's cross or left stick) move a
/// focus ring over its shown buttons and sliders in reading order, Left and Right move it too or, on a slider,
/// change the value, and Enter (the pad's South button, A) presses the button in focus. The ring appears with the first key, so a mouse player never sees it, and it acts only while the panel
/// is in front and not in the frame it opened.
/// </summary>
public sealed class Key_Focus : Component
{
    /// <summary>The buttons and sliders in the order the keys visit them.</summary>
    public readonly List<GameObject> Items = new();

    /// <summary>How far Left or Right moves a slider, as a share of its range.</summary>
    public float Slider_Step = 0.05f;

    private int _index = -1;
    private int _opened_Frame = -1;

    /// <summary>The item in focus, or null before the first key.</summary>
    public GameObject Focused => _index >= 0 && _index < Items.Count ? Items[_index] : null;

    protected override void OnEnable()
    {
        _opened_Frame = Engine.Runtime.Time.FrameCount;
        Set(-1);
    }

    protected override void OnDisable() => Set(-1);

    protected override void Update()
    {
        if (Engine.Runtime.Time.FrameCount == _opened_Frame || !Front_Panel.Is_Front(Transform)) return;
        var input = GameObject.World.Input;
        var focused = Focused;
        if (focused != null && !focused.ActiveInHierarchy) Set(-1);
        var slider = Focused?.GetComponent<Slider>();

        var pad = input.Gamepad;
        if (input.GetKeyDown(Key.Down) || input.GetKeyDown(Key.Tab) || Pad_Pushed(pad, PadButton.DpadDown, PadAxis.LeftY, +1)) Move(+1);
        else if (input.GetKeyDown(Key.Up) || Pad_Pushed(pad, PadButton.DpadUp, PadAxis.LeftY, -1)) Move(-1);
        else if (input.GetKeyDown(Key.Right) || Pad_Pushed(pad, PadButton.DpadRight, PadAxis.LeftX, +1)) { if (slider != null) Nudge(slider, +1); else Move(+1); }
        else if (input.GetKeyDown(Key.Left) || Pad_Pushed(pad, PadButton.DpadLeft, PadAxis.LeftX, -1)) { if (slider != null) Nudge(slider, -1); else Move(-1); }
        else if (input.GetKeyDown(Key.Enter) || pad.GetButtonDown(PadButton.South)) Focused?.GetComponent<Button_Script>()?.Press();
    }

    // The pad moves the ring with its cross or a push of the left stick.
    private static bool Pad_Pushed(GamepadState pad, PadButton dpad, PadAxis stick, int sign) =>
        pad.GetButtonDown(dpad) || pad.GetStickPushed(stick, sign);

    private void Nudge(Slider slider, int direction)
    {
        if (!slider.Interactable) return;
        slider.Value += direction * Slider_Step * (slider.MaxValue - slider.MinValue);
    }

    // The first key lands on the first shown item; later ones walk on, wrapping round.
    private void Move(int step)
    {
        int count = Items.Count;
        if (count == 0) return;
        int start = _index < 0 ? (step > 0 ? -1 : 0) : _index;
        for (int n = 1; n <= count; n++)
        {
            int i = ((start + step * n) % count + count) % count;
            if (Items[i] != null && Items[i].ActiveInHierarchy)
            {
                Set(i);
                return;
            }
        }
    }

    private void Set(int index)
    {
        if (Focused?.GetComponent<Hover_Highlight>() is { } before) before.Focused = false;
        _index = index;
        if (Focused?.GetComponent<Hover_Highlight>() is { } now) now.Focused = true;
    }
}
