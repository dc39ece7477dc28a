using System.Numerics;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.UI;

/// <summary>
/// Layout of a UI element inside its parent: anchors and pivot as fractions of the parent's rectangle
/// ((0, 0) top-left, (1, 1) bottom-right), a size added to the anchored span, and a position offset.
/// The offset is the transform's local position, so moving the transform moves the element.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    public Vector2 AnchoredPosition
    {
        get => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        set => Transform.LocalPosition = new Vector3(value.X, value.Y, Transform.LocalPosition.Z);
    }

    /// <summary>Fills the parent completely.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The canvas this element belongs to (the nearest one above it), or null.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                var c = t.GameObject.GetComponent<Canvas>();
                if (c != null) return c;
            }
            return null;
        }
    }

    /// <summary>The element's rectangle in screen pixels.</summary>
    public Rect GetScreenRect()
    {
        var r = GetCanvasRect();
        var c = Canvas;
        return c != null ? r.Scaled(c.ScaleFactor) : r;
    }

    /// <summary>
    /// The pivot's place on the screen, in pixels. Setting it moves the element there (damage numbers and
    /// markers placed at a screen point).
    /// </summary>
    public Vector2 ScreenPosition
    {
        get
        {
            var r = GetScreenRect();
            return new Vector2(r.X + r.Width * Pivot.X, r.Y + r.Height * Pivot.Y);
        }
        set
        {
            var c = Canvas;
            float s = c != null ? c.ScaleFactor : 1f;
            var parentScale = Vector2.One;
            for (var t = Transform.Parent; t != null && t.GameObject.GetComponent<Canvas>() == null; t = t.Parent)
                parentScale *= new Vector2(t.LocalScale.X, t.LocalScale.Y);
            var delta = (value - ScreenPosition) / s;
            AnchoredPosition += new Vector2(delta.X / MathF.Max(parentScale.X, 1e-6f), delta.Y / MathF.Max(parentScale.Y, 1e-6f));
        }
    }

    /// <summary>The element's rectangle and accumulated scale in canvas units.</summary>
    public Rect GetCanvasRect() => GetCanvasRect(out _);

    public Rect GetCanvasRect(out Vector2 scale)
    {
        Rect parentRect;
        Vector2 parentScale;
        var parentRt = Transform.Parent?.GameObject.GetComponent<RectTransform>();
        if (parentRt != null) parentRect = parentRt.GetCanvasRect(out parentScale);
        else
        {
            var canvas = GameObject.GetComponent<Canvas>();
            parentRect = canvas != null ? canvas.CanvasRect : new Rect(0, 0, SizeDelta.X, SizeDelta.Y);
            parentScale = Vector2.One;
            if (canvas != null) { scale = Vector2.One; return parentRect; }
        }
        return Compute(parentRect, parentScale, out scale);
    }

    internal Rect Compute(Rect parentRect, Vector2 parentScale, out Vector2 scale)
    {
        var ls = Transform.LocalScale;
        scale = parentScale * new Vector2(ls.X, ls.Y);
        float pw = parentRect.Width / MathF.Max(parentScale.X, 1e-6f);
        float ph = parentRect.Height / MathF.Max(parentScale.Y, 1e-6f);
        // Work in the parent's unscaled units, then map onto the parent's rectangle.
        float aMinX = pw * AnchorMin.X, aMaxX = pw * AnchorMax.X;
        float aMinY = ph * AnchorMin.Y, aMaxY = ph * AnchorMax.Y;
        float w = aMaxX - aMinX + SizeDelta.X;
        float h = aMaxY - aMinY + SizeDelta.Y;
        var pos = AnchoredPosition;
        float px = aMinX + (aMaxX - aMinX) * Pivot.X + pos.X;
        float py = aMinY + (aMaxY - aMinY) * Pivot.Y + pos.Y;
        float x0 = parentRect.X + px * parentScale.X - w * Pivot.X * scale.X;
        float y0 = parentRect.Y + py * parentScale.Y - h * Pivot.Y * scale.Y;
        return new Rect(x0, y0, w * scale.X, h * scale.Y);
    }
}
