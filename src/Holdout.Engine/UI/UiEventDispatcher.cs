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
    public EventSystem? Current => _systems.Count > 0 ? _systems[^1] : null;

    internal void Register(EventSystem es)
    {
        _systems.Remove(es);
        _systems.Add(es);
    }

    internal void Unregister(EventSystem es) => _systems.Remove(es);

    /// <summary>The press data of a finger that is down, or null.</summary>
    public PointerEventData? GetPointer(int fingerId)
    {
        for (int i = 0; i < MaxPointers; i++)
            if (_pointers[i].Active && _pointers[i].PointerId == fingerId) return _pointers[i];
        return null;
    }

    /// <summary>
    /// True when the finger is over an element that catches the pointer. A finger that is down answers from
    /// this frame's events; the mouse answers at its position even with no button held.
    /// </summary>
    public bool IsPointerOverUI(int fingerId)
    {
        var p = GetPointer(fingerId);
        if (p != null) return p.HoveredGraphic != null;
        if (fingerId == InputState.MouseFingerId) return UiRaycaster.Raycast(_world, _world.Input.MousePosition) != null;
        return false;
    }

    public void BeforeUpdate()
    {
        var es = Current;
        if (es == null) return;
        var input = _world.Input;
        int threshold = Math.Max(0, es.PixelDragThreshold);
        for (int i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            switch (t.Phase)
            {
                case TouchPhase.Began: Press(t); break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary: Move(t, threshold); break;
                case TouchPhase.Ended: Release(t, threshold, false); break;
                case TouchPhase.Canceled: Release(t, threshold, true); break;
            }
        }
        if (input.MouseWheel != 0f) Scroll(input.MousePosition, input.MouseWheel);
    }

    private void Press(Touch t)
    {
        var stale = GetPointer(t.FingerId);
        if (stale != null) Release(new Touch { FingerId = t.FingerId, Phase = TouchPhase.Canceled, Position = stale.Position }, int.MaxValue, true);
        var d = FreeSlot();
        if (d == null) return;
        d.Reset(t.FingerId, t.Position);
        var hit = UiRaycaster.Raycast(_world, t.Position);
        d.PressGraphic = hit;
        d.HoveredGraphic = hit;
        if (hit == null) return;
        var start = hit.GameObject;
        var down = FindHandler<IPointerDownHandler>(start);
        d.ClickTarget = FindHandler<IPointerClickHandler>(start);
        d.PointerPress = down ?? FindHandler<IPointerUpHandler>(start) ?? d.ClickTarget;
        d.PointerDrag = FindHandler<IDragHandler>(start);
        if (d.PointerDrag != null) Send<IInitializePotentialDragHandler>(d.PointerDrag, d, static (h, e) => h.OnInitializePotentialDrag(e));
        if (down != null) Send<IPointerDownHandler>(down, d, static (h, e) => h.OnPointerDown(e));
    }

    private void Move(Touch t, int threshold)
    {
        var d = GetPointer(t.FingerId);
        if (d == null) return;
        d.Delta = t.Position - d.Position;
        d.Position = t.Position;
        d.HoveredGraphic = UiRaycaster.Raycast(_world, t.Position);
        if (!d.Dragging)
        {
            float travelled = (d.Position - d.PressPosition).LengthSquared();
            bool past = d.UseDragThreshold ? travelled >= (float)threshold * threshold && travelled > 0f : travelled > 0f;
            if (!past) return;
            d.Dragging = true;
            if (d.PointerDrag != null) Send<IBeginDragHandler>(d.PointerDrag, d, static (h, e) => h.OnBeginDrag(e));
        }
        if (d.PointerDrag != null && d.Delta != Vector2.Zero) Send<IDragHandler>(d.PointerDrag, d, static (h, e) => h.OnDrag(e));
    }

    private void Release(Touch t, int threshold, bool canceled)
    {
        var d = GetPointer(t.FingerId);
        if (d == null) return;
        if (t.Position != d.Position) Move(t, threshold);
        d.IsPressed = false;
        if (d.PointerPress != null) Send<IPointerUpHandler>(d.PointerPress, d, static (h, e) => h.OnPointerUp(e));
        if (!canceled && !d.Dragging && d.ClickTarget != null)
        {
            var now = UiRaycaster.Raycast(_world, d.Position);
            if (now != null && FindHandler<IPointerClickHandler>(now.GameObject) == d.ClickTarget)
                Send<IPointerClickHandler>(d.ClickTarget, d, static (h, e) => h.OnPointerClick(e));
        }
        if (d.Dragging && d.PointerDrag != null) Send<IEndDragHandler>(d.PointerDrag, d, static (h, e) => h.OnEndDrag(e));
        d.Active = false;
        d.HoveredGraphic = null;
    }

    private void Scroll(Vector2 at, float wheel)
    {
        var hit = UiRaycaster.Raycast(_world, at);
        if (hit == null) return;
        var target = FindHandler<IScrollHandler>(hit.GameObject);
        if (target == null) return;
        _wheel.Reset(-1, at);
        _wheel.IsPressed = false;
        _wheel.Active = false;
        _wheel.ScrollDelta = new Vector2(0f, wheel);
        _wheel.HoveredGraphic = hit;
        Send<IScrollHandler>(target, _wheel, static (h, e) => h.OnScroll(e));
    }

    private PointerEventData? FreeSlot()
    {
        for (int i = 0; i < MaxPointers; i++) if (!_pointers[i].Active) return _pointers[i];
        return null;
    }

    /// <summary>The first object from start upwards with an enabled component of type T.</summary>
    public static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T && comps[i].IsActiveAndEnabled && !comps[i].IsDestroyed) return t.GameObject;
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
            if (c is not T h || !c.IsActiveAndEnabled || c.IsDestroyed) continue;
            try { call(h, data); }
            catch (Exception e) when (!_world.RethrowComponentErrors)
            {
                Log.Error($"{c.GetType().Name} on '{c.Name}' failed handling a pointer event: {e}");
            }
        }
    }
}
