using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Engine.Tests.UI;

/// <summary>Writes down every pointer event it receives, with the drag flag of ups.</summary>
internal sealed class EventLog : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public readonly List<string> Events = new();
    public PointerEventData LastData;

    public void OnPointerDown(PointerEventData e) { LastData = e; Events.Add($"down{e.PointerId}"); }

    public void OnPointerUp(PointerEventData e) { LastData = e; Events.Add(e.Dragging ? $"up{e.PointerId}:drag" : $"up{e.PointerId}"); }

    public void OnPointerClick(PointerEventData e) => Events.Add($"click{e.PointerId}");
}
