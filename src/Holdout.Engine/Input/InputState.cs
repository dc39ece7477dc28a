using System.Numerics;

namespace Holdout.Engine.Input;

/// <summary>
/// What the devices said this frame. Screen coordinates are pixels of the window, origin at the top-left
/// corner, y growing downwards; the UI canvas and the cameras use the same convention.
/// The mouse's left button is finger 0: a press begins a touch, movement moves it, release ends it.
/// </summary>
public sealed class InputState
{
    public const int MouseFingerId = 0;
    private const int MaxTouches = 10;

    private readonly bool[] _keys = new bool[(int)Key.Count];
    private readonly bool[] _keysPrev = new bool[(int)Key.Count];
    private readonly bool[] _buttons = new bool[3];
    private readonly bool[] _buttonsPrev = new bool[3];
    private readonly Touch[] _touches = new Touch[MaxTouches];
    private int _touchCount;
    private bool _mouseTouchActive;
    private Vector2 _lastMouse;

    public Vector2 mousePosition { get; private set; }
    public float mouseWheel { get; private set; }
    public int touchCount => _touchCount;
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

    public void SetMousePosition(Vector2 p) => mousePosition = p;

    public void SetMouseWheel(float w) => mouseWheel = w;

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
            var t = new Touch { fingerId = MouseFingerId, position = mousePosition };
            if (down && !_mouseTouchActive) { t.phase = TouchPhase.Began; _mouseTouchActive = true; }
            else if (!down) { t.phase = TouchPhase.Ended; _mouseTouchActive = false; t.deltaPosition = mousePosition - _lastMouse; }
            else
            {
                t.deltaPosition = mousePosition - _lastMouse;
                t.phase = t.deltaPosition == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            }
            _touches[_touchCount++] = t;
        }
        for (int i = 0; i < extraTouchPoints.Length && _touchCount < MaxTouches; i++)
            _touches[_touchCount++] = new Touch { fingerId = i + 1, phase = TouchPhase.Stationary, position = extraTouchPoints[i] };
        _lastMouse = mousePosition;
    }

    /// <summary>Adds a scripted touch for this frame (tests drive several fingers this way).</summary>
    public void AddTouch(Touch t)
    {
        if (_touchCount < MaxTouches) _touches[_touchCount++] = t;
    }

    public void ClearTouches() => _touchCount = 0;

    internal void EndFrame()
    {
        Array.Copy(_keys, _keysPrev, _keys.Length);
        Array.Copy(_buttons, _buttonsPrev, _buttons.Length);
        mouseWheel = 0f;
    }
}
