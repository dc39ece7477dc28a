using System.Numerics;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.UI;

/// <summary>
/// A scroll view: dragging inside the viewport moves the content rectangle, which keeps gliding after release
/// (inertia) and is kept within the viewport's edges (elastic or clamped). The mouse wheel scrolls it too.
/// Give the viewport a <see cref="RectMask"/> and a graphic to catch the pointer. Runs on unscaled time, so
/// lists keep moving normally during slow motion. Content positions are canvas units, y down.
/// </summary>
public sealed class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform content;

    /// <summary>The visible area; this element's own rectangle when not set.</summary>
    public RectTransform viewport;

    public bool horizontal = true;
    public bool vertical = true;
    public ScrollMovementType movementType = ScrollMovementType.Elastic;

    /// <summary>Seconds the content takes, roughly, to spring back inside after an elastic pull.</summary>
    public float elasticity = 0.1f;

    public bool inertia = true;

    /// <summary>Fraction of the velocity left after one second of gliding.</summary>
    public float decelerationRate = 0.135f;

    /// <summary>Canvas units moved per mouse-wheel step.</summary>
    public float scrollSensitivity = 60f;

    /// <summary>Called with the normalized position whenever the content moved.</summary>
    public Action<Vector2> onValueChanged;

    /// <summary>Content speed in canvas units per second.</summary>
    public Vector2 velocity;

    private bool _dragging;
    private Vector2 _pointerStart, _contentStart, _previousPosition;
    private bool _hasPrevious;

    public bool isDragging => _dragging;

    private RectTransform View => viewport != null ? viewport : gameObject.GetComponent<RectTransform>();

    private float CanvasScale
    {
        get
        {
            var c = View?.canvas;
            return c != null ? c.ScaleFactor : 1f;
        }
    }

    /// <summary>Vertical position, 1 with the content's top at the viewport's top, 0 with its bottom at the bottom.</summary>
    public float verticalNormalizedPosition
    {
        get
        {
            if (!Bounds(out var view, out var c)) return 1f;
            float range = c.height - view.height;
            if (range <= 0f) return view.y >= c.y ? 1f : 0f;
            return 1f - Math.Clamp((view.y - c.y) / range, 0f, 1f);
        }
        set => SetNormalized(1, 1f - value);
    }

    /// <summary>Horizontal position, 0 with the content's left at the viewport's left, 1 with its right at the right.</summary>
    public float horizontalNormalizedPosition
    {
        get
        {
            if (!Bounds(out var view, out var c)) return 0f;
            float range = c.width - view.width;
            if (range <= 0f) return view.x > c.x ? 1f : 0f;
            return Math.Clamp((view.x - c.x) / range, 0f, 1f);
        }
        set => SetNormalized(0, value);
    }

    public Vector2 normalizedPosition => new(horizontalNormalizedPosition, verticalNormalizedPosition);

    public void StopMovement() => velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (content == null) return;
        _dragging = true;
        _pointerStart = eventData.position;
        _contentStart = content.anchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || content == null) return;
        var delta = (eventData.position - _pointerStart) / CanvasScale;
        var pos = _contentStart + Mask(delta);
        var offset = CalculateOffset(pos - content.anchoredPosition);
        pos += offset;
        if (movementType == ScrollMovementType.Elastic && Bounds(out var view, out _))
        {
            if (offset.X != 0f) pos.X -= RubberDelta(offset.X, view.width);
            if (offset.Y != 0f) pos.Y -= RubberDelta(offset.Y, view.height);
        }
        SetContentPosition(pos);
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (content == null) return;
        var d = eventData.scrollDelta;
        // One wheel scrolls a list that moves one way only, whichever way that is.
        if (!vertical && horizontal) d = new Vector2(-d.Y, 0f);
        var pos = content.anchoredPosition + Mask(new Vector2(-d.X, d.Y) * scrollSensitivity);
        if (movementType != ScrollMovementType.Unrestricted) pos += CalculateOffset(pos - content.anchoredPosition);
        velocity = Vector2.Zero;
        SetContentPosition(pos);
    }

    protected override void LateUpdate()
    {
        if (content == null) return;
        float dt = gameObject.World.Clock.UnscaledDeltaTime;
        if (dt <= 0f) return;
        var offset = CalculateOffset(Vector2.Zero);
        if (!_dragging && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            var pos = content.anchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float off = axis == 0 ? offset.X : offset.Y;
                float v = axis == 0 ? velocity.X : velocity.Y;
                float p = axis == 0 ? pos.X : pos.Y;
                if (movementType == ScrollMovementType.Elastic && off != 0f)
                {
                    p = SmoothDamp(p, p + off, ref v, elasticity, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                    // Close enough to the edge to be on it: land exactly, so the list rests at its bound.
                    if (MathF.Abs(off) < 0.05f) { p += off; v = 0f; }
                }
                else if (inertia)
                {
                    v *= MathF.Pow(decelerationRate, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                    p += v * dt;
                }
                else v = 0f;
                if (axis == 0) { pos.X = p; velocity.X = v; } else { pos.Y = p; velocity.Y = v; }
            }
            if (movementType == ScrollMovementType.Clamped) pos += CalculateOffset(pos - content.anchoredPosition);
            SetContentPosition(pos);
        }
        if (_dragging && inertia && _hasPrevious)
        {
            var fresh = (content.anchoredPosition - _previousPosition) / dt;
            velocity = Vector2.Lerp(velocity, fresh, MathF.Min(1f, dt * 10f));
        }
        _previousPosition = content.anchoredPosition;
        _hasPrevious = true;
    }

    private Vector2 Mask(Vector2 d) => new(horizontal ? d.X : 0f, vertical ? d.Y : 0f);

    private void SetContentPosition(Vector2 pos)
    {
        pos = new Vector2(horizontal ? pos.X : content.anchoredPosition.X, vertical ? pos.Y : content.anchoredPosition.Y);
        if (pos == content.anchoredPosition) return;
        content.anchoredPosition = pos;
        onValueChanged?.Invoke(normalizedPosition);
    }

    // The viewport and the content in canvas units.
    private bool Bounds(out Rect view, out Rect contentRect)
    {
        var v = View;
        if (v == null || content == null) { view = default; contentRect = default; return false; }
        view = v.GetCanvasRect();
        contentRect = content.GetCanvasRect();
        return true;
    }

    /// <summary>
    /// How far the content, moved by delta, would have to move back to sit within the viewport. Content
    /// smaller than the viewport rests against its top (or left) edge.
    /// </summary>
    public Vector2 CalculateOffset(Vector2 delta)
    {
        if (movementType == ScrollMovementType.Unrestricted || !Bounds(out var view, out var c)) return Vector2.Zero;
        return new Vector2(horizontal ? AxisOffset(c.x + delta.X, c.width, view.x, view.width) : 0f,
                           vertical ? AxisOffset(c.y + delta.Y, c.height, view.y, view.height) : 0f);
    }

    private static float AxisOffset(float cMin, float cSize, float vMin, float vSize)
    {
        if (cSize <= vSize) return vMin - cMin;
        if (cMin > vMin) return vMin - cMin;
        float cMax = cMin + cSize, vMax = vMin + vSize;
        if (cMax < vMax) return vMax - cMax;
        return 0f;
    }

    private void SetNormalized(int axis, float scrolledFraction)
    {
        if (!Bounds(out var view, out var c)) return;
        float range = axis == 0 ? c.width - view.width : c.height - view.height;
        if (range <= 0f) return;
        float want = Math.Clamp(scrolledFraction, 0f, 1f) * range;
        float now = axis == 0 ? view.x - c.x : view.y - c.y;
        var pos = content.anchoredPosition;
        if (axis == 0) pos.X -= want - now; else pos.Y -= want - now;
        velocity = Vector2.Zero;
        SetContentPosition(pos);
    }

    // Pulling past an edge moves the content less and less, never more than the viewport's size.
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    // A critically damped spring towards target (the usual game-engine smoothing).
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        if ((target - current > 0f) == (output > target))
        {
            output = target;
            velocity = (output - target) / dt;
        }
        return output;
    }
}
