namespace Holdout.Engine.UI;

/// <summary>A finger went down on this element (or a child without a handler of its own).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
