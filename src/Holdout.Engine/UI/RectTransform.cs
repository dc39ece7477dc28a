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
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 sizeDelta = new(100f, 100f);

    public Vector2 anchoredPosition
    {
        get => new(transform.localPosition.X, transform.localPosition.Y);
        set => transform.localPosition = new Vector3(value.X, value.Y, transform.localPosition.Z);
    }

    /// <summary>Fills the parent completely.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
    }

    /// <summary>The canvas this element belongs to (the nearest one above it), or null.</summary>
    public Canvas canvas
    {
        get
        {
            for (var t = transform; t != null; t = t.parent)
            {
                var c = t.gameObject.GetComponent<Canvas>();
                if (c != null) return c;
            }
            return null;
        }
    }

    /// <summary>The element's rectangle in screen pixels.</summary>
    public Rect GetScreenRect()
    {
        var r = GetCanvasRect();
        var c = canvas;
        return c != null ? r.Scaled(c.ScaleFactor) : r;
    }

    /// <summary>
    /// The pivot's place on the screen, in pixels. Setting it moves the element there (damage numbers and
    /// markers placed at a screen point).
    /// </summary>
    public Vector2 screenPosition
    {
        get
        {
            var r = GetScreenRect();
            return new Vector2(r.x + r.width * pivot.X, r.y + r.height * pivot.Y);
        }
        set
        {
            var c = canvas;
            float s = c != null ? c.ScaleFactor : 1f;
            var parentScale = Vector2.One;
            for (var t = transform.parent; t != null && t.gameObject.GetComponent<Canvas>() == null; t = t.parent)
                parentScale *= new Vector2(t.localScale.X, t.localScale.Y);
            var delta = (value - screenPosition) / s;
            anchoredPosition += new Vector2(delta.X / MathF.Max(parentScale.X, 1e-6f), delta.Y / MathF.Max(parentScale.Y, 1e-6f));
        }
    }

    /// <summary>The element's rectangle and accumulated scale in canvas units.</summary>
    public Rect GetCanvasRect() => GetCanvasRect(out _);

    public Rect GetCanvasRect(out Vector2 scale)
    {
        Rect parentRect;
        Vector2 parentScale;
        var parentRt = transform.parent?.gameObject.GetComponent<RectTransform>();
        if (parentRt != null) parentRect = parentRt.GetCanvasRect(out parentScale);
        else
        {
            var canvas = gameObject.GetComponent<Canvas>();
            parentRect = canvas != null ? canvas.CanvasRect : new Rect(0, 0, sizeDelta.X, sizeDelta.Y);
            parentScale = Vector2.One;
            if (canvas != null) { scale = Vector2.One; return parentRect; }
        }
        return Compute(parentRect, parentScale, out scale);
    }

    internal Rect Compute(Rect parentRect, Vector2 parentScale, out Vector2 scale)
    {
        var ls = transform.localScale;
        scale = parentScale * new Vector2(ls.X, ls.Y);
        float pw = parentRect.width / MathF.Max(parentScale.X, 1e-6f);
        float ph = parentRect.height / MathF.Max(parentScale.Y, 1e-6f);
        // Work in the parent's unscaled units, then map onto the parent's rectangle.
        float aMinX = pw * anchorMin.X, aMaxX = pw * anchorMax.X;
        float aMinY = ph * anchorMin.Y, aMaxY = ph * anchorMax.Y;
        float w = aMaxX - aMinX + sizeDelta.X;
        float h = aMaxY - aMinY + sizeDelta.Y;
        var pos = anchoredPosition;
        float px = aMinX + (aMaxX - aMinX) * pivot.X + pos.X;
        float py = aMinY + (aMaxY - aMinY) * pivot.Y + pos.Y;
        float x0 = parentRect.x + px * parentScale.X - w * pivot.X * scale.X;
        float y0 = parentRect.y + py * parentScale.Y - h * pivot.Y * scale.Y;
        return new Rect(x0, y0, w * scale.X, h * scale.Y);
    }
}
