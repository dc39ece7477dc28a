namespace Holdout.Engine.UI;

/// <summary>A press that may become a drag of this element began; the handler may clear useDragThreshold.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
