namespace Holdout.Engine.UI;

/// <summary>A tap: down and up on this element without a drag.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
