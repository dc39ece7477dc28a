using System.Numerics;

namespace Holdout.Engine.Input;

/// <summary>
/// What the devices said this frame. Screen coordinates are pixels of the window, origin at the top-left
/// corner, y growing downwards; the UI canvas and the cameras use the same convention.
/// The mouse's left button is finger 0: a press begins a touch, movement moves it, release ends it.
/// <para>
/// Presses and releases arrive as a queue of events. Each frame takes at most one change per key or button
/// from it, in order, so a tap shorter than a frame is still a press seen by everything that looks (held,
/// pressed this frame, a touch that began) in the next frame, and its release in the frame after. The wheel
/// is never held back: all of it that arrived counts in the next frame.
/// </para>
/// </summary>
public sealed class InputState
{
    public const int MouseFingerId = 0;
    private const int MaxTouches = 10;
    private const int QueueCapacity = 512;

    private readonly InputEvent[] _queue = new InputEvent[QueueCapacity];
    private int _queued;
    private readonly bool[] _keyChanged = new bool[(int)Key.Count];
    private readonly bool[] _buttonChanged = new bool[3];
    private bool _reportedOverflow;

    private readonly bool[] _keys = new bool[(int)Key.Count];
    private readonly bool[] _keysPrev = new bool[(int)Key.Count];
    private readonly bool[] _buttons = new bool[3];
    private readonly bool[] _buttonsPrev = new bool[3];
    private readonly Touch[] _touches = new Touch[MaxTouches];
    private int _touchCount;
    private bool _mouseTouchActive;
    private Vector2 _lastMouse;

    /// <summary>The first gamepad.</summary>
    public GamepadState Gamepad { get; } = new();

    public Vector2 MousePosition { get; private set; }

    /// <summary>
    /// The device that last did something: a key, a mouse button, the wheel or a mouse move, a pad button, a stick
    /// push or a trigger. Noted at the start of each frame, so every component of the frame sees the same one.
    /// </summary>
    public InputDevice LastDevice { get; private set; }
    public float MouseWheel { get; private set; }
    public int TouchCount => _touchCount;
    public Touch GetTouch(int index) => _touches[index];

    /// <summary>Screen size in pixels, set by the host each frame.</summary>
    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;

    public bool GetKey(Key k) => _keys[(int)k];
    public bool GetKeyDown(Key k) => _keys[(int)k] && !_keysPrev[(int)k];
    public bool GetKeyUp(Key k) => !_keys[(int)k] && _keysPrev[(int)k];
    public bool GetMouseButton(MouseButton b) => _buttons[(int)b];
    public bool GetMouseButtonDown(MouseButton b) => _buttons[(int)b] && !_buttonsPrev[(int)b];
    public bool GetMouseButtonUp(MouseButton b) => !_buttons[(int)b] && _buttonsPrev[(int)b];

    public void SetKey(Key k, bool down) => _keys[(int)k] = down;

    public void SetMouseButton(MouseButton b, bool down) => _buttons[(int)b] = down;

    public void SetMousePosition(Vector2 p) => MousePosition = p;

    public void SetMouseWheel(float w) => MouseWheel = w;

    /// <summary>Events waiting for a later frame.</summary>
    public int QueuedEventCount => _queued;

    public void QueueKey(Key k, bool down) =>
        Enqueue(new InputEvent { Kind = down ? InputEventKind.KeyDown : InputEventKind.KeyUp, Key = k });

    public void QueueMouseButton(MouseButton b, bool down, Vector2 position) =>
        Enqueue(new InputEvent { Kind = down ? InputEventKind.ButtonDown : InputEventKind.ButtonUp, Button = b, Position = position });

    public void QueueWheel(float delta) => Enqueue(new InputEvent { Kind = InputEventKind.Wheel, Wheel = delta });

    private void Enqueue(in InputEvent e)
    {
        if (_queued == _queue.Length)
        {
            // Only frames that stall for seconds fill it; keep what is there, in order, and say so once.
            if (!_reportedOverflow) Runtime.Log.Warning("Input events are arriving faster than frames take them; some were dropped.");
            _reportedOverflow = true;
            return;
        }
        _queue[_queued++] = e;
    }

    /// <summary>
    /// Applies this frame's share of the queue: the first change of each key and button (a repeat of its
    /// current state is dropped), and every wheel movement. The rest waits, in order, for later frames.
    /// A button change also puts the pointer where it happened for this frame, so a quick click lands where
    /// it was made. Hosts call it once per frame before <see cref="BuildTouches"/>.
    /// </summary>
    public void ApplyQueuedEvents()
    {
        Array.Clear(_keyChanged);
        Array.Clear(_buttonChanged);
        int kept = 0;
        for (int i = 0; i < _queued; i++)
        {
            var e = _queue[i];
            switch (e.Kind)
            {
                case InputEventKind.Wheel:
                    MouseWheel += e.Wheel;
                    break;
                case InputEventKind.KeyDown:
                case InputEventKind.KeyUp:
                {
                    int k = (int)e.Key;
                    if (k <= 0 || k >= _keys.Length) break;
                    if (_keyChanged[k]) { _queue[kept++] = e; break; }
                    bool down = e.Kind == InputEventKind.KeyDown;
                    if (_keys[k] == down) break;
                    _keys[k] = down;
                    _keyChanged[k] = true;
                    break;
                }
                default:
                {
                    int b = (int)e.Button;
                    if (b < 0 || b >= _buttons.Length) break;
                    if (_buttonChanged[b]) { _queue[kept++] = e; break; }
                    bool down = e.Kind == InputEventKind.ButtonDown;
                    if (_buttons[b] == down) break;
                    _buttons[b] = down;
                    _buttonChanged[b] = true;
                    if (e.Button == MouseButton.Left) MousePosition = e.Position;
                    break;
                }
            }
        }
        _queued = kept;
    }

    /// <summary>
    /// Rebuilds the touch list for this frame from the mouse (finger 0) plus any real touch points.
    /// The host calls it once per frame after setting the raw device state.
    /// </summary>
    public void BuildTouches(ReadOnlySpan<Vector2> extraTouchPoints = default)
    {
        _touchCount = 0;
        bool down = _buttons[(int)MouseButton.Left];
        if (down || _mouseTouchActive)
        {
            var t = new Touch { FingerId = MouseFingerId, Position = MousePosition };
            if (down && !_mouseTouchActive) { t.Phase = TouchPhase.Began; _mouseTouchActive = true; }
            else if (!down) { t.Phase = TouchPhase.Ended; _mouseTouchActive = false; t.DeltaPosition = MousePosition - _lastMouse; }
            else
            {
                t.DeltaPosition = MousePosition - _lastMouse;
                t.Phase = t.DeltaPosition == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            }
            _touches[_touchCount++] = t;
        }
        for (int i = 0; i < extraTouchPoints.Length && _touchCount < MaxTouches; i++)
            _touches[_touchCount++] = new Touch { FingerId = i + 1, Phase = TouchPhase.Stationary, Position = extraTouchPoints[i] };
        _lastMouse = MousePosition;
    }

    /// <summary>Adds a scripted touch for this frame (tests drive several fingers this way).</summary>
    public void AddTouch(Touch t)
    {
        if (_touchCount < MaxTouches) _touches[_touchCount++] = t;
    }

    public void ClearTouches() => _touchCount = 0;

    // A mouse resting on the desk drifts by a pixel now and then; only a real move counts.
    private const float Mouse_Move_Pixels = 3f;
    private Vector2 _deviceMouse;

    internal void NoteDevice()
    {
        if (MouseWheel != 0f || Vector2.DistanceSquared(MousePosition, _deviceMouse) > Mouse_Move_Pixels * Mouse_Move_Pixels)
        {
            _deviceMouse = MousePosition;
            LastDevice = InputDevice.Mouse;
        }
        for (int b = 0; b < _buttons.Length; b++)
            if (_buttons[b] && !_buttonsPrev[b]) LastDevice = InputDevice.Mouse;
        for (int k = 1; k < _keys.Length; k++)
            if (_keys[k] && !_keysPrev[k]) LastDevice = InputDevice.Keyboard;
        if (Gamepad.AnythingPressed()) LastDevice = InputDevice.Gamepad;
    }

    internal void EndFrame()
    {
        Array.Copy(_keys, _keysPrev, _keys.Length);
        Array.Copy(_buttons, _buttonsPrev, _buttons.Length);
        Gamepad.EndFrame();
        MouseWheel = 0f;
    }
}
