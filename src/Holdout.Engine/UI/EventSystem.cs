using Holdout.Engine.Scenes;

namespace Holdout.Engine.UI;

/// <summary>The scene's pointer-event dispatcher. A press that moves less than the drag threshold is a tap.</summary>
public sealed class EventSystem : Component
{
    /// <summary>Pointer travel in screen pixels before a press counts as a drag.</summary>
    public int pixelDragThreshold = 10;
}
