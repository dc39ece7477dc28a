using System.Numerics;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.UI;

/// <summary>
/// A value between a minimum and a maximum, shown by stretching the fill rectangle and placing the handle.
/// A press on the track jumps the value to the finger and dragging follows it; a press on the handle keeps
/// the handle under the finger instead of jumping. Sliders drag from the first pixel of movement.
/// Display-only gauges set <see cref="Interactable"/> to false.
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler, IInitializePotentialDragHandler
{
    public RectTransform? FillRect { get; set; }
    public RectTransform? HandleRect { get; set; }
    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;
    public bool Interactable { get; set; } = true;

    /// <summary>Called with the new value whenever it changes (not for SetValueWithoutNotify).</summary>
    public Action<float>? OnValueChanged { get; set; }

    private float _min, _max = 1f, _value;
    private bool _whole;
    private Vector2 _grabOffset;

    public float MinValue { get => _min; set { _min = value; Set(_value, true); } }
    public float MaxValue { get => _max; set { _max = value; Set(_value, true); } }
    public bool WholeNumbers { get => _whole; set { _whole = value; Set(_value, true); } }

    public float Value { get => _value; set => Set(value, true); }

    /// <summary>The value as a fraction of the range, 0 at the minimum.</summary>
    public float NormalizedValue
    {
        get => MathF.Abs(_max - _min) < 1e-6f ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => this.Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    protected override void Awake() => UpdateVisuals();

    private void Set(float v, bool notify)
    {
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        v = Math.Clamp(v, lo, hi);
        if (_whole) v = MathF.Round(v);
        bool changed = v != _value;
        _value = v;
        UpdateVisuals();
        if (changed && notify) OnValueChanged?.Invoke(v);
    }

    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.BottomToTop;
    private bool Vertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    /// <summary>Stretches the fill and places the handle for the current value.</summary>
    public void UpdateVisuals()
    {
        float n = NormalizedValue;
        int axis = Vertical ? 1 : 0;
        if (FillRect != null)
        {
            var min = FillRect.AnchorMin;
            var max = FillRect.AnchorMax;
            if (Reversed) { Set(ref min, axis, 1f - n); Set(ref max, axis, 1f); }
            else { Set(ref min, axis, 0f); Set(ref max, axis, n); }
            FillRect.AnchorMin = min;
            FillRect.AnchorMax = max;
        }
        if (HandleRect != null)
        {
            float at = Reversed ? 1f - n : n;
            var min = HandleRect.AnchorMin;
            var max = HandleRect.AnchorMax;
            Set(ref min, axis, at);
            Set(ref max, axis, at);
            HandleRect.AnchorMin = min;
            HandleRect.AnchorMax = max;
        }
    }

    private static void Set(ref Vector2 v, int axis, float x)
    {
        if (axis == 0) v.X = x; else v.Y = x;
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!Interactable) return;
        _grabOffset = Vector2.Zero;
        if (HandleRect != null && HandleRect.GameObject.ActiveInHierarchy)
        {
            var h = HandleRect.GetScreenRect();
            if (h.Contains(eventData.Position)) _grabOffset = eventData.Position - h.Center;
        }
        FollowPointer(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (Interactable) FollowPointer(eventData.Position);
    }

    // The value runs along the area the handle (or else the fill) moves in.
    private void FollowPointer(Vector2 screenPoint)
    {
        var area = (HandleRect?.Transform.Parent ?? FillRect?.Transform.Parent)?.GameObject.GetComponent<RectTransform>()
                   ?? GameObject.GetComponent<RectTransform>();
        if (area == null) return;
        var r = area.GetScreenRect();
        var p = screenPoint - _grabOffset;
        float t = Vertical ? (r.Height > 0 ? (p.Y - r.Y) / r.Height : 0f) : (r.Width > 0 ? (p.X - r.X) / r.Width : 0f);
        t = Math.Clamp(t, 0f, 1f);
        NormalizedValue = Reversed ? 1f - t : t;
    }
}
