using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Engine.Tests.UI;

/// <summary>
/// Forwards the way the game's buttons do: every press, and a release only when it was not a drag,
/// by the element's name.
/// </summary>
internal sealed class ForwardingReceiver : Component, IPointerDownHandler, IPointerUpHandler
{
    public readonly List<string> Forwarded = new();

    public void OnPointerDown(PointerEventData e) => Forwarded.Add("Button_Down_Event:" + GameObject.Name);

    public void OnPointerUp(PointerEventData e)
    {
        if (!e.Dragging) Forwarded.Add("Button_Up_Event:" + GameObject.Name);
    }
}
