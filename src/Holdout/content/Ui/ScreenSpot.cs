using System.Numerics;
using Holdout.Engine.UI;

namespace Holdout.Content.Ui;

/// <summary>
/// Where a control sits on the 1280 x 720 canvas: an anchor span of the screen (fractions, top-left origin),
/// the offset of the control's centre from the centre of that span, and its size added to the span. A control
/// anchored to a corner keeps its distance to that corner on any window shape.
/// </summary>
public readonly record struct ScreenSpot(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Offset, Vector2 Size)
{
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);

    /// <summary>A control of a fixed size whose centre is (x, y) from an anchor point.</summary>
    public static ScreenSpot At(Vector2 anchor, float x, float y, float width, float height) =>
        new(anchor, anchor, new Vector2(x, y), new Vector2(width, height));

    /// <summary>A region spanning part of the screen, given as fractions.</summary>
    public static ScreenSpot Span(Vector2 from, Vector2 to) => new(from, to, Vector2.Zero, Vector2.Zero);

    /// <summary>Lays a node out at this spot (centre pivot, so pressed buttons shrink towards their middle).</summary>
    public void Place(RectTransform rt)
    {
        rt.AnchorMin = AnchorMin;
        rt.AnchorMax = AnchorMax;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = Size;
        rt.AnchoredPosition = Offset;
    }

    /// <summary>The spot's rectangle inside a parent rectangle, in the parent's units.</summary>
    public Rect In(Rect parent)
    {
        float ax0 = parent.X + parent.Width * AnchorMin.X, ax1 = parent.X + parent.Width * AnchorMax.X;
        float ay0 = parent.Y + parent.Height * AnchorMin.Y, ay1 = parent.Y + parent.Height * AnchorMax.Y;
        float w = ax1 - ax0 + Size.X, h = ay1 - ay0 + Size.Y;
        float cx = (ax0 + ax1) / 2f + Offset.X, cy = (ay0 + ay1) / 2f + Offset.Y;
        return new Rect(cx - w / 2f, cy - h / 2f, w, h);
    }
}
