using Holdout.Engine.Scenes;

namespace Holdout.Engine.UI;

/// <summary>A visible UI element. Drawn in hierarchy order, so later siblings cover earlier ones.</summary>
public abstract class Graphic : Component
{
    public Color color = Color.White;

    /// <summary>Whether a pointer press on this element is caught by it.</summary>
    public bool raycastTarget = true;

    public RectTransform rectTransform => gameObject.GetComponent<RectTransform>();

    /// <summary>Draws the element into its rectangle (screen pixels) with the canvas scale factor.</summary>
    public abstract void Paint(IUiPainter painter, Rect screenRect, float scaleFactor);
}
