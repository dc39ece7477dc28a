using System.Numerics;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.UI;

/// <summary>
/// One finger's press as the UI sees it, from down to up. Positions are screen pixels, origin top-left.
/// The same object is handed to every event of the press, so a handler may keep it to watch the press.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>The finger (0 is the mouse).</summary>
    public int pointerId { get; internal set; }

    public Vector2 position { get; internal set; }
    public Vector2 pressPosition { get; internal set; }

    /// <summary>Movement since the previous event of this press.</summary>
    public Vector2 delta { get; internal set; }

    /// <summary>The finger travelled at least the drag threshold since the press (or the handler asked for no threshold).</summary>
    public bool dragging { get; internal set; }

    /// <summary>The finger is still down.</summary>
    public bool isPressed { get; internal set; }

    /// <summary>The object that received the press (the first with a down handler, walking up from what was hit).</summary>
    public GameObject pointerPress { get; internal set; }

    /// <summary>The graphic hit at the press.</summary>
    public Graphic pressGraphic { get; internal set; }

    /// <summary>The topmost graphic under the finger now.</summary>
    public Graphic hoveredGraphic { get; internal set; }

    /// <summary>The object receiving drag events, if any.</summary>
    public GameObject pointerDrag { get; internal set; }

    /// <summary>Cleared by a drag handler at the press to start dragging at the first movement (sliders).</summary>
    public bool useDragThreshold { get; set; } = true;

    /// <summary>Mouse-wheel steps of a scroll event; positive y is away from the user (scroll up).</summary>
    public Vector2 scrollDelta { get; internal set; }

    internal GameObject ClickTarget;
    internal bool Active;

    internal void Reset(int id, Vector2 at)
    {
        pointerId = id;
        position = at;
        pressPosition = at;
        delta = Vector2.Zero;
        dragging = false;
        isPressed = true;
        pointerPress = null;
        pressGraphic = null;
        hoveredGraphic = null;
        pointerDrag = null;
        useDragThreshold = true;
        scrollDelta = Vector2.Zero;
        ClickTarget = null;
        Active = true;
    }

    public override string ToString() => $"finger {pointerId} at {position} (pressed at {pressPosition}){(dragging ? " dragging" : "")}";
}
