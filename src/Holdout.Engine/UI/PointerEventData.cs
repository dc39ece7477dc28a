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
    public int PointerId { get; internal set; }

    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the previous event of this press.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The finger travelled at least the drag threshold since the press (or the handler asked for no threshold).</summary>
    public bool Dragging { get; internal set; }

    /// <summary>The finger is still down.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>The object that received the press (the first with a down handler, walking up from what was hit).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The graphic hit at the press.</summary>
    public Graphic? PressGraphic { get; internal set; }

    /// <summary>The topmost graphic under the finger now.</summary>
    public Graphic? HoveredGraphic { get; internal set; }

    /// <summary>The object receiving drag events, if any.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>Cleared by a drag handler at the press to start dragging at the first movement (sliders).</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>Mouse-wheel steps of a scroll event; positive y is away from the user (scroll up).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    internal GameObject? ClickTarget;
    internal bool Active;

    internal void Reset(int id, Vector2 at)
    {
        PointerId = id;
        Position = at;
        PressPosition = at;
        Delta = Vector2.Zero;
        Dragging = false;
        IsPressed = true;
        PointerPress = null;
        PressGraphic = null;
        HoveredGraphic = null;
        PointerDrag = null;
        UseDragThreshold = true;
        ScrollDelta = Vector2.Zero;
        ClickTarget = null;
        Active = true;
    }

    public override string ToString() => $"finger {PointerId} at {Position} (pressed at {PressPosition}){(Dragging ? " dragging" : "")}";
}
