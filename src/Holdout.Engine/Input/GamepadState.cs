namespace Holdout.Engine.Input;

/// <summary>
/// The first gamepad as the frame sees it: buttons with their presses and releases, sticks and triggers.
/// The backend sets it before each step; a test sets it the same way. A trigger counts as pressed past
/// <see cref="TriggerPress"/>, and a stick as pushed past <see cref="StickPush"/>.
/// </summary>
public sealed class GamepadState
{
    public const float TriggerPress = 0.5f;
    public const float StickPush = 0.5f;

    private readonly bool[] _buttons = new bool[(int)PadButton.Count];
    private readonly bool[] _buttonsPrev = new bool[(int)PadButton.Count];
    private readonly float[] _axes = new float[(int)PadAxis.Count];
    private readonly float[] _axesPrev = new float[(int)PadAxis.Count];

    /// <summary>Whether a pad is plugged in.</summary>
    public bool Connected { get; set; }

    public bool GetButton(PadButton b) => _buttons[(int)b];
    public bool GetButtonDown(PadButton b) => _buttons[(int)b] && !_buttonsPrev[(int)b];
    public bool GetButtonUp(PadButton b) => !_buttons[(int)b] && _buttonsPrev[(int)b];

    public float GetAxis(PadAxis a) => _axes[(int)a];

    public bool GetTriggerDown(PadAxis a) => _axes[(int)a] >= TriggerPress && _axesPrev[(int)a] < TriggerPress;
    public bool GetTriggerUp(PadAxis a) => _axes[(int)a] < TriggerPress && _axesPrev[(int)a] >= TriggerPress;

    /// <summary>The stick axis crossed <see cref="StickPush"/> this frame, toward the given sign.</summary>
    public bool GetStickPushed(PadAxis a, int sign)
    {
        float v = _axes[(int)a] * sign, prev = _axesPrev[(int)a] * sign;
        return v >= StickPush && prev < StickPush;
    }

    public void SetButton(PadButton b, bool down) => _buttons[(int)b] = down;

    public void SetAxis(PadAxis a, float value) =>
        _axes[(int)a] = float.IsNaN(value) ? 0f : Math.Clamp(value, a >= PadAxis.LeftTrigger ? 0f : -1f, 1f);

    /// <summary>Everything released and centred (the pad was unplugged).</summary>
    public void Release()
    {
        Array.Clear(_buttons);
        Array.Clear(_axes);
    }

    /// <summary>A button went down, or a stick or trigger crossed its push line, this frame.</summary>
    public bool AnythingPressed()
    {
        for (int b = 0; b < _buttons.Length; b++)
            if (_buttons[b] && !_buttonsPrev[b]) return true;
        for (int a = 0; a < _axes.Length; a++)
            if (MathF.Abs(_axes[a]) >= StickPush && MathF.Abs(_axesPrev[a]) < StickPush) return true;
        return false;
    }

    internal void EndFrame()
    {
        Array.Copy(_buttons, _buttonsPrev, _buttons.Length);
        Array.Copy(_axes, _axesPrev, _axes.Length);
    }
}
