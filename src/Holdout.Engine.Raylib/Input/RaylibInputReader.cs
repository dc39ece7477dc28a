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
