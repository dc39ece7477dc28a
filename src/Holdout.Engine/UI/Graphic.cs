using Holdout.Engine.Scenes;

namespace Holdout.Engine.UI;

/// <summary>A visible UI element. Drawn in hierarchy order, so later siblings cover earlier ones.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether a pointer press on this element is caught by it.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>
    /// A multiplier over <see cref="Color"/> for transient states (pressed, disabled), so that the state can be
    /// undone without knowing what the game set the colour to meanwhile.
    /// </summary>
    public Color StateTint { get; set; } = Color.White;

    public RectTransform? RectTransform => GameObject.GetComponent<RectTransform>();

    /// <summary>The colour to draw with: the element's colour under its state tint.</summary>
    public Color EffectiveColor => Color * StateTint;

    /// <summary>Draws the element into its rectangle (screen pixels) with the canvas scale factor.</summary>
    public abstract void Paint(IUiPainter painter, Rect screenRect, float scaleFactor);
}
