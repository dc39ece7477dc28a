/*
 * Paints a canvas depth first, so a parent lands under its children and earlier siblings under
 * later ones. Paint starts PaintChildren at the canvas rectangle, and PaintChildren and PaintNode
 * then call each other down the tree, passing on layout rectangle, scale and clip. Layout stays in
 * canvas units; only the rectangles painted or clipped are multiplied by the canvas scale factor.
 */
using System.Numerics;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.UI;

/// <summary>
/// Walks a canvas in hierarchy order and paints each active graphic at its screen rectangle. Children of a
/// <see cref="RectMask"/> are clipped to it, and those wholly outside the clip are skipped.
/// </summary>
public static class UiRenderer
{
    public static void Paint(Canvas canvas, IUiPainter painter)
    {
        if (!canvas.IsActiveAndEnabled) return;
        float s = canvas.ScaleFactor;
        var root = canvas.CanvasRect;
        PaintChildren(canvas.Transform, root, Vector2.One, s, painter, false, default);
        painter.Flush();
    }

    private static void PaintChildren(Transform parent, Rect parentRect, Vector2 parentScale, float s, IUiPainter painter,
        bool clipped, Rect clip)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            var go = child.GameObject;
            if (!go.ActiveSelf || go.IsDestroyed) continue;
            var rt = go.GetComponent<RectTransform>();
            if (rt == null) continue;
            painter.BeginNode(child);
            PaintNode(child, go, rt, parentRect, parentScale, s, painter, clipped, clip);
            painter.EndNode();
        }
    }

    private static void PaintNode(Transform child, GameObject go, RectTransform rt, Rect parentRect, Vector2 parentScale, float s,
        IUiPainter painter, bool clipped, Rect clip)
    {
        var rect = rt.Compute(parentRect, parentScale, out var scale);
        var screen = rect.Scaled(s);
        // Being outside the clip skips this node's own graphics only; without a mask its children
        // are still visited, as they may reach back inside.
        bool visible = !clipped || screen.Overlaps(clip);
        var comps = go.Components;
        if (visible)
            for (int c = 0; c < comps.Count; c++)
                if (comps[c] is Graphic g && g.Enabled && !g.IsDestroyed)
                    g.Paint(painter, screen, s * scale.X);

        var mask = go.GetComponent<RectMask>();
        if (mask != null && mask.Enabled)
        {
            var inner = clipped ? clip.Intersect(screen) : screen;
            // An empty clip ends this branch before BeginClip, so clip calls stay paired; the
            // caller still runs EndNode.
            if (inner.Width <= 0f || inner.Height <= 0f) return;
            painter.BeginClip(inner);
            PaintChildren(child, rect, scale, s, painter, true, inner);
            painter.EndClip();
            // Sets the outer clip again, so that siblings painted after this mask are still cut to
            // it.
            if (clipped) painter.BeginClip(clip);
        }
        else PaintChildren(child, rect, scale, s, painter, clipped, clip);
    }
}
