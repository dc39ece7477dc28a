namespace Holdout.Engine.UI;

/// <summary>The finger that went down on this element was lifted, wherever it is now; check dragging to tell a tap from a drag.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
