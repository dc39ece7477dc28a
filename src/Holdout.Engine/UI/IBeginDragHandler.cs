namespace Holdout.Engine.UI;

/// <summary>The finger pressed on this element has travelled past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
