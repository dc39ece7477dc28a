using System.Numerics;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.UI;

/// <summary>Walks a canvas in hierarchy order and paints each active graphic at its screen rectangle.</summary>
public static class UiRenderer
{
    public static void Paint(Canvas canvas, IUiPainter painter)
    {
        if (!canvas.isActiveAndEnabled) return;
        var rt = canvas.gameObject.GetComponent<RectTransform>();
        float s = canvas.ScaleFactor;
        var root = canvas.CanvasRect;
        PaintChildren(canvas.transform, root, Vector2.One, s, painter);
    }

    private static void PaintChildren(Transform parent, Rect parentRect, Vector2 parentScale, float s, IUiPainter painter)
    {
        for (int i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            var go = child.gameObject;
            if (!go.activeSelf || go.IsDestroyed) continue;
            var rt = go.GetComponent<RectTransform>();
            if (rt == null) continue;
            var rect = rt.Compute(parentRect, parentScale, out var scale);
            var comps = go.Components;
            for (int c = 0; c < comps.Count; c++)
                if (comps[c] is Graphic g && g.enabled && !g.IsDestroyed)
                    g.Paint(painter, rect.Scaled(s), s * scale.X);
            PaintChildren(child, rect, scale, s, painter);
        }
    }
}
