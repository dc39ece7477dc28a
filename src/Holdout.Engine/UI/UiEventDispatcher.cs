using System.Numerics;
using Holdout.Engine.Input;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.UI;

/// <summary>
/// Turns the frame's touches into pointer events. It runs as a world system before the components' Update,
/// so that a press is handled in the frame it happens whatever order the objects were made in: the fire
/// button's down reaches the game controller before the controller runs its fire cycle that same frame.
/// Each finger is followed on its own from down to up; a press that travels the drag threshold (of the
/// current <see cref="EventSystem"/>) becomes a drag, and its release is then no tap.
/// </summary>
public sealed class UiEventDispatcher : IWorldSystem
{
    private const int MaxPointers = 10;

    private readonly World _world;
    private readonly PointerEventData[] _pointers = new PointerEventData[MaxPointers];
    private readonly PointerEventData _wheel = new();
    private readonly List<EventSystem> _systems = new();

    private UiEventDispatcher(World world)
    {
        _world = world;
        for (int i = 0; i < MaxPointers; i++) _pointers[i] = new PointerEventData();
    }

    /// <summary>The world's dispatcher, created and added to the frame loop on first use.</summary>
    public static UiEventDispatcher For(World world)
    {
        var d = world.GetService<UiEventDispatcher>();
        if (d == null)
        {
            d = new UiEventDispatcher(world);
            world.SetService(d);
            world.AddSystem(d);
        }
        return d;
    }

    /// <summary>The most recently enabled event system; events flow only while there is one.</summary>
    public EventSystem Current => _systems.Count > 0 ? _systems[^1] : null;

    internal void Register(EventSystem es)
    {
        _systems.Remove(es);
        _systems.Add(es);
    }

    internal void Unregister(EventSystem es) => _systems.Remove(es);

    /// <summary>The press data of a finger that is down, or null.</summary>
    public PointerEventData GetPointer(int fingerId)
    {
        for (int i = 0; i < MaxPointers; i++)
            if (_pointers[i].Active && _pointers[i].pointerId == fingerId) return _pointers[i];
        return null;
    }

    /// <summary>
    /// True when the finger is over an element that catches the pointer. A finger that is down answers from
    /// this frame's events; the mouse answers at its position even with no button held.
    /// </summary>
    public bool IsPointerOverUI(int fingerId)
    {
        var p = GetPointer(fingerId);
        if (p != null) return p.hoveredGraphic != null;
        if (fingerId == InputState.MouseFingerId) return UiRaycaster.Raycast(_world, _world.Input.mousePosition) != null;
        return false;
    }

    public void BeforeUpdate()
    {
        var es = Current;
        if (es == null) return;
        var input = _world.Input;
        int threshold = Math.Max(0, es.pixelDragThreshold);
        for (int i = 0; i < input.touchCount; i++)
        {
            var t = input.GetTouch(i);
            switch (t.phase)
            {
                case TouchPhase.Began: Press(t); break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary: Move(t, threshold); break;
                case TouchPhase.Ended: Release(t, threshold, false); break;
                case TouchPhase.Canceled: Release(t, threshold, true); break;
            }
        }
        if (input.mouseWheel != 0f) Scroll(input.mousePosition, input.mouseWheel);
    }

    private void Press(Touch t)
    {
        var stale = GetPointer(t.fingerId);
        if (stale != null) Release(new Touch { fingerId = t.fingerId, phase = TouchPhase.Canceled, position = stale.position }, int.MaxValue, true);
        var d = FreeSlot();
        if (d == null) return;
        d.Reset(t.fingerId, t.position);
        var hit = UiRaycaster.Raycast(_world, t.position);
        d.pressGraphic = hit;
        d.hoveredGraphic = hit;
        if (hit == null) return;
        var start = hit.gameObject;
        var down = FindHandler<IPointerDownHandler>(start);
        d.ClickTarget = FindHandler<IPointerClickHandler>(start);
        d.pointerPress = down ?? FindHandler<IPointerUpHandler>(start) ?? d.ClickTarget;
        d.pointerDrag = FindHandler<IDragHandler>(start);
        if (d.pointerDrag != null) Send<IInitializePotentialDragHandler>(d.pointerDrag, d, static (h, e) => h.OnInitializePotentialDrag(e));
        if (down != null) Send<IPointerDownHandler>(down, d, static (h, e) => h.OnPointerDown(e));
    }

    private void Move(Touch t, int threshold)
    {
        var d = GetPointer(t.fingerId);
        if (d == null) return;
        d.delta = t.position - d.position;
        d.position = t.position;
        d.hoveredGraphic = UiRaycaster.Raycast(_world, t.position);
        if (!d.dragging)
        {
            float travelled = (d.position - d.pressPosition).LengthSquared();
            bool past = d.useDragThreshold ? travelled >= (float)threshold * threshold && travelled > 0f : travelled > 0f;
            if (!past) return;
            d.dragging = true;
            if (d.pointerDrag != null) Send<IBeginDragHandler>(d.pointerDrag, d, static (h, e) => h.OnBeginDrag(e));
        }
        if (d.pointerDrag != null && d.delta != Vector2.Zero) Send<IDragHandler>(d.pointerDrag, d, static (h, e) => h.OnDrag(e));
    }

    private void Release(Touch t, int threshold, bool canceled)
    {
        var d = GetPointer(t.fingerId);
        if (d == null) return;
        if (t.position != d.position) Move(t, threshold);
        d.isPressed = false;
        if (d.pointerPress != null) Send<IPointerUpHandler>(d.pointerPress, d, static (h, e) => h.OnPointerUp(e));
        if (!canceled && !d.dragging && d.ClickTarget != null)
        {
            var now = UiRaycaster.Raycast(_world, d.position);
            if (now != null && FindHandler<IPointerClickHandler>(now.gameObject) == d.ClickTarget)
                Send<IPointerClickHandler>(d.ClickTarget, d, static (h, e) => h.OnPointerClick(e));
        }
        if (d.dragging && d.pointerDrag != null) Send<IEndDragHandler>(d.pointerDrag, d, static (h, e) => h.OnEndDrag(e));
        d.Active = false;
        d.hoveredGraphic = null;
    }

    private void Scroll(Vector2 at, float wheel)
    {
        var hit = UiRaycaster.Raycast(_world, at);
        if (hit == null) return;
        var target = FindHandler<IScrollHandler>(hit.gameObject);
        if (target == null) return;
        _wheel.Reset(-1, at);
        _wheel.isPressed = false;
        _wheel.Active = false;
        _wheel.scrollDelta = new Vector2(0f, wheel);
        _wheel.hoveredGraphic = hit;
        Send<IScrollHandler>(target, _wheel, static (h, e) => h.OnScroll(e));
    }

    private PointerEventData FreeSlot()
    {
        for (int i = 0; i < MaxPointers; i++) if (!_pointers[i].Active) return _pointers[i];
        return null;
    }

    /// <summary>The first object from start upwards with an enabled component of type T.</summary>
    public static GameObject FindHandler<T>(GameObject start) where T : class
    {
        for (var t = start?.transform; t != null; t = t.parent)
        {
            var comps = t.gameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T && comps[i].isActiveAndEnabled && !comps[i].IsDestroyed) return t.gameObject;
        }
        return null;
    }

    // Every enabled handler on the object hears the event, as every receiver on a panel hears its buttons.
    private void Send<T>(GameObject go, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (go == null || go.IsDestroyed) return;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is not T h || !c.isActiveAndEnabled || c.IsDestroyed) continue;
            try { call(h, data); }
            catch (Exception e) when (!_world.RethrowComponentErrors)
            {
                Log.Error($"{c.GetType().Name} on '{c.name}' failed handling a pointer event: {e}");
            }
        }
    }
}
