using System.Numerics;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.UI;

/// <summary>
/// Finds the element a screen point touches: the topmost active graphic that catches the pointer, looking
/// at later canvases before earlier ones and, within a canvas, at what is drawn last first (children over
/// their parent, later siblings over earlier ones). Masks hide what lies outside them from the pointer too.
/// </summary>
public static class UiRaycaster
{
    public static Graphic? Raycast(World world, Vector2 screenPoint)
    {
        var canvases = CanvasRegistry.For(world).Canvases;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var hit = Raycast(canvases[i], screenPoint);
            if (hit != null) return hit;
        }
        return null;
    }

    public static Graphic? Raycast(Canvas? canvas, Vector2 screenPoint)
    {
        if (canvas == null || !canvas.IsActiveAndEnabled) return null;
        var p = canvas.ScreenToCanvas(screenPoint);
        return HitChildren(canvas.Transform, canvas.CanvasRect, Vector2.One, p);
    }

    private static Graphic? HitChildren(Transform parent, Rect parentRect, Vector2 parentScale, Vector2 p)
    {
        for (int i = parent.ChildCount - 1; i >= 0; i--)
        {
            var child = parent.GetChild(i);
            var go = child.GameObject;
            if (!go.ActiveSelf || go.IsDestroyed) continue;
            var rt = go.GetComponent<RectTransform>();
            if (rt == null) continue;
            var rect = rt.Compute(parentRect, parentScale, out var scale);
            bool inside = rect.Contains(p);
            var mask = go.GetComponent<RectMask>();
            if (mask != null && mask.Enabled && !inside) continue;

            var below = HitChildren(child, rect, scale, p);
            if (below != null) return below;
            if (!inside) continue;
            var comps = go.Components;
            for (int c = comps.Count - 1; c >= 0; c--)
                if (comps[c] is Graphic g && g.RaycastTarget && g.IsActiveAndEnabled && !g.IsDestroyed) return g;
        }
        return null;
    }
}
