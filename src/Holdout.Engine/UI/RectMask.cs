using Holdout.Engine.Scenes;

namespace Holdout.Engine.UI;

/// <summary>
/// Clips the drawing of this element's children to its rectangle, and lets the pointer reach them only
/// inside it: the viewport of a scroll view.
/// </summary>
public sealed class RectMask : Component
{
}
