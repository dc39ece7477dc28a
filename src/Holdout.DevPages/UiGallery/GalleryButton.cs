using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.DevPages.UiGallery;

/// <summary>
/// Shows what a panel controller would receive from a button: the press always, the release only when the
/// press was not a drag.
/// </summary>
public sealed class GalleryButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public Text status;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (status != null) status.Value = $"Button_Down_Event(\"{GameObject.Name}\")";
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (status == null) return;
        status.Value = eventData.Dragging
            ? $"\"{GameObject.Name}\" released after a drag: no up event"
            : $"Button_Up_Event(\"{GameObject.Name}\")";
    }
}
