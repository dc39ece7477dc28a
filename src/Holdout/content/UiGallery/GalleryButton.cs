using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Content.UiGallery;

/// <summary>
/// Shows what a panel controller would receive from a button: the press always, the release only when the
/// press was not a drag.
/// </summary>
public sealed class GalleryButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public Text status;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (status != null) status.text = $"Button_Down_Event(\"{gameObject.name}\")";
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (status == null) return;
        status.text = eventData.dragging
            ? $"\"{gameObject.name}\" released after a drag: no up event"
            : $"Button_Up_Event(\"{gameObject.name}\")";
    }
}
