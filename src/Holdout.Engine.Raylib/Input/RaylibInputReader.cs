using Holdout.Engine.Input;
using Raylib_cs;
using MouseButton = Holdout.Engine.Input.MouseButton;
using RlMouse = Raylib_cs.MouseButton;

namespace Holdout.Engine.RaylibBackend.Input;

/// <summary>
/// Brings the devices into the world's input once per frame. Presses and releases go through the input's
/// event queue: straight from the windowing layer's callbacks where they can be hooked, otherwise from the
/// library's own key queue and per-frame state, which still catches a key tap shorter than a frame but not
/// such a click.
/// </summary>
internal sealed class RaylibInputReader
{
    // What the queue has been told so far, when polling.
    private readonly bool[] _keys = new bool[(int)Key.Count];
    private readonly bool[] _buttons = new bool[3];
    private bool _hooked;

    public bool Hooked => _hooked;

    /// <summary>Call once the window is open.</summary>
    public void Attach(InputState input) => _hooked = GlfwInputHook.TryInstall(input);

    public void Detach()
    {
        if (_hooked) GlfwInputHook.Detach();
        _hooked = false;
    }

    public void Read(InputState input)
    {
        input.ScreenWidth = Raylib.GetScreenWidth();
        input.ScreenHeight = Raylib.GetScreenHeight();
        input.SetMousePosition(Raylib.GetMousePosition());
        if (!_hooked) Poll(input);
        input.ApplyQueuedEvents();
        input.BuildTouches();
        Read_Gamepad(input.Gamepad);
    }

    private static readonly (PadButton Pad, GamepadButton Raylib)[] Pad_Buttons =
    {
        (PadButton.South, GamepadButton.RightFaceDown), (PadButton.East, GamepadButton.RightFaceRight),
        (PadButton.West, GamepadButton.RightFaceLeft), (PadButton.North, GamepadButton.RightFaceUp),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1), (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.Start, GamepadButton.MiddleRight), (PadButton.Select, GamepadButton.MiddleLeft),
        (PadButton.DpadUp, GamepadButton.LeftFaceUp), (PadButton.DpadDown, GamepadButton.LeftFaceDown),
        (PadButton.DpadLeft, GamepadButton.LeftFaceLeft), (PadButton.DpadRight, GamepadButton.LeftFaceRight),
    };

    private static readonly (PadAxis Pad, GamepadAxis Raylib)[] Pad_Axes =
    {
        (PadAxis.LeftX, GamepadAxis.LeftX), (PadAxis.LeftY, GamepadAxis.LeftY),
        (PadAxis.RightX, GamepadAxis.RightX), (PadAxis.RightY, GamepadAxis.RightY),
        (PadAxis.LeftTrigger, GamepadAxis.LeftTrigger), (PadAxis.RightTrigger, GamepadAxis.RightTrigger),
    };

    // The first pad: buttons as held, sticks as they lie; triggers come from the library as −1 (rest) to 1.
    private static void Read_Gamepad(GamepadState pad)
    {
        bool connected = Raylib.IsGamepadAvailable(0);
        if (!connected)
        {
            if (pad.Connected) pad.Release();
            pad.Connected = false;
            return;
        }
        pad.Connected = true;
        foreach (var (p, rl) in Pad_Buttons) pad.SetButton(p, Raylib.IsGamepadButtonDown(0, rl));
        foreach (var (p, rl) in Pad_Axes)
        {
            float v = Raylib.GetGamepadAxisMovement(0, rl);
            pad.SetAxis(p, p >= PadAxis.LeftTrigger ? (v + 1f) * 0.5f : v);
        }
    }

    private void Poll(InputState input)
    {
        // The library queues key presses, so a press and release within the frame shows as a press here and
        // "not down" below: a down and an up, in that order.
        int code;
        while ((code = Raylib.GetKeyPressed()) != 0)
        {
            var k = RaylibKeyMap.FromRaylib(code);
            if (k == Key.None) continue;
            if (_keys[(int)k]) input.QueueKey(k, false);
            input.QueueKey(k, true);
            _keys[(int)k] = true;
        }
        var pairs = RaylibKeyMap.Pairs;
        for (int i = 0; i < pairs.Length; i++)
        {
            var (key, rl) = pairs[i];
            bool down = Raylib.IsKeyDown(rl);
            if (down == _keys[(int)key]) continue;
            input.QueueKey(key, down);
            _keys[(int)key] = down;
        }
        var at = input.MousePosition;
        for (int b = 0; b < _buttons.Length; b++)
        {
            bool down = Raylib.IsMouseButtonDown((RlMouse)b);
            if (down == _buttons[b]) continue;
            input.QueueMouseButton((MouseButton)b, down, at);
            _buttons[b] = down;
        }
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) input.QueueWheel(wheel);
    }
}
