using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.UI;

/// <summary>
/// The scene's pointer-event dispatcher settings. While one is enabled, every finger's presses reach the UI
/// (see <see cref="UiEventDispatcher"/>). A press that moves less than the drag threshold is a tap.
/// </summary>
public sealed class EventSystem : Component
{
    /// <summary>Pointer travel in screen pixels before a press counts as a drag.</summary>
    public int PixelDragThreshold { get; set; } = 10;

    /// <summary>The enabled event system of the running world, or null.</summary>
    public static EventSystem? Current => World.Current?.GetService<UiEventDispatcher>()?.Current;

    /// <summary>True when the finger (0 is the mouse) is over an element that catches the pointer.</summary>
    public static bool IsPointerOverUI(int fingerId)
    {
        var d = World.Current?.GetService<UiEventDispatcher>();
        return d != null && d.Current != null && d.IsPointerOverUI(fingerId);
    }

    protected override void Awake() => UiEventDispatcher.For(GameObject.World);

    protected override void OnEnable() => UiEventDispatcher.For(GameObject.World).Register(this);

    protected override void OnDisable() => UiEventDispatcher.For(GameObject.World).Unregister(this);
}
