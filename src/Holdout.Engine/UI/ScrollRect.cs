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
    public RectTransform? Content { get; set; }

    /// <summary>The visible area; this element's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>Seconds the content takes, roughly, to spring back inside after an elastic pull.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the velocity left after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per mouse-wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Called with the normalized position whenever the content moved.</summary>
    public Action<Vector2>? OnValueChanged { get; set; }

    /// <summary>Content speed in canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    private bool _dragging;
    private Vector2 _pointerStart, _contentStart, _previousPosition;
    private bool _hasPrevious;

    public bool IsDragging => _dragging;

    private RectTransform? View => Viewport != null ? Viewport : GameObject.GetComponent<RectTransform>();

    private float CanvasScale
    {
        get
        {
            var c = View?.Canvas;
            return c != null ? c.ScaleFactor : 1f;
        }
    }

    /// <summary>Vertical position, 1 with the content's top at the viewport's top, 0 with its bottom at the bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            if (!Bounds(out var view, out var c)) return 1f;
            float range = c.Height - view.Height;
            if (range <= 0f) return view.Y >= c.Y ? 1f : 0f;
            return 1f - Math.Clamp((view.Y - c.Y) / range, 0f, 1f);
        }
        set => SetNormalized(1, 1f - value);
    }

    /// <summary>Horizontal position, 0 with the content's left at the viewport's left, 1 with its right at the right.</summary>
    public float HorizontalNormalizedPosition
    {
        get
        {
            if (!Bounds(out var view, out var c)) return 0f;
            float range = c.Width - view.Width;
            if (range <= 0f) return view.X > c.X ? 1f : 0f;
            return Math.Clamp((view.X - c.X) / range, 0f, 1f);
        }
        set => SetNormalized(0, value);
    }

    public Vector2 NormalizedPosition => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);

    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content == null) return;
        _dragging = true;
        _pointerStart = eventData.Position;
        _contentStart = Content.AnchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content == null) return;
        var delta = (eventData.Position - _pointerStart) / CanvasScale;
        var pos = _contentStart + Mask(delta);
        var offset = CalculateOffset(pos - Content.AnchoredPosition);
        pos += offset;
        if (MovementType == ScrollMovementType.Elastic && Bounds(out var view, out _))
        {
            if (offset.X != 0f) pos.X -= RubberDelta(offset.X, view.Width);
            if (offset.Y != 0f) pos.Y -= RubberDelta(offset.Y, view.Height);
        }
        SetContentPosition(pos);
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content == null) return;
        var d = eventData.ScrollDelta;
        // One wheel scrolls a list that moves one way only, whichever way that is.
        if (!Vertical && Horizontal) d = new Vector2(-d.Y, 0f);
        var pos = Content.AnchoredPosition + Mask(new Vector2(-d.X, d.Y) * ScrollSensitivity);
        if (MovementType != ScrollMovementType.Unrestricted) pos += CalculateOffset(pos - Content.AnchoredPosition);
        Velocity = Vector2.Zero;
        SetContentPosition(pos);
    }

    protected override void LateUpdate()
    {
        if (Content == null) return;
        float dt = GameObject.World.Clock.UnscaledDeltaTime;
        if (dt <= 0f) return;
        var offset = CalculateOffset(Vector2.Zero);
        if (!_dragging && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            var pos = Content.AnchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float off = axis == 0 ? offset.X : offset.Y;
                float v = axis == 0 ? Velocity.X : Velocity.Y;
                float p = axis == 0 ? pos.X : pos.Y;
                if (MovementType == ScrollMovementType.Elastic && off != 0f)
                {
                    p = SmoothDamp(p, p + off, ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                    // Close enough to the edge to be on it: land exactly, so the list rests at its bound.
                    if (MathF.Abs(off) < 0.05f) { p += off; v = 0f; }
                }
                else if (Inertia)
                {
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                    p += v * dt;
                }
                else v = 0f;
                if (axis == 0) { pos.X = p; Velocity = Velocity with { X = v }; } else { pos.Y = p; Velocity = Velocity with { Y = v }; }
            }
            if (MovementType == ScrollMovementType.Clamped) pos += CalculateOffset(pos - Content.AnchoredPosition);
            SetContentPosition(pos);
        }
        if (_dragging && Inertia && _hasPrevious)
        {
            var fresh = (Content.AnchoredPosition - _previousPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, fresh, MathF.Min(1f, dt * 10f));
        }
        _previousPosition = Content.AnchoredPosition;
        _hasPrevious = true;
    }

    private Vector2 Mask(Vector2 d) => new(Horizontal ? d.X : 0f, Vertical ? d.Y : 0f);

    private void SetContentPosition(Vector2 pos)
    {
        var content = Content;
        if (content == null) return;
        pos = new Vector2(Horizontal ? pos.X : content.AnchoredPosition.X, Vertical ? pos.Y : content.AnchoredPosition.Y);
        if (pos == content.AnchoredPosition) return;
        content.AnchoredPosition = pos;
        OnValueChanged?.Invoke(NormalizedPosition);
    }

    // The viewport and the content in canvas units.
    private bool Bounds(out Rect view, out Rect contentRect)
    {
        var v = View;
        if (v == null || Content == null) { view = default; contentRect = default; return false; }
        view = v.GetCanvasRect();
        contentRect = Content.GetCanvasRect();
        return true;
    }

    /// <summary>
    /// How far the content, moved by delta, would have to move back to sit within the viewport. Content
    /// smaller than the viewport rests against its top (or left) edge.
    /// </summary>
    public Vector2 CalculateOffset(Vector2 delta)
    {
        if (MovementType == ScrollMovementType.Unrestricted || !Bounds(out var view, out var c)) return Vector2.Zero;
        return new Vector2(Horizontal ? AxisOffset(c.X + delta.X, c.Width, view.X, view.Width) : 0f,
                           Vertical ? AxisOffset(c.Y + delta.Y, c.Height, view.Y, view.Height) : 0f);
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
        var content = Content;
        if (content == null || !Bounds(out var view, out var c)) return;
        float range = axis == 0 ? c.Width - view.Width : c.Height - view.Height;
        if (range <= 0f) return;
        float want = Math.Clamp(scrolledFraction, 0f, 1f) * range;
        float now = axis == 0 ? view.X - c.X : view.Y - c.Y;
        var pos = content.AnchoredPosition;
        if (axis == 0) pos.X -= want - now; else pos.Y -= want - now;
        Velocity = Vector2.Zero;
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
