using System.Numerics;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.UI;

/// <summary>
/// The screen-space UI root. Layout happens at the reference resolution; the canvas scales uniformly to the
/// window, balancing width and height (geometric mean), so that 1280 x 720 maps 1:1 and 1920 x 1080 by 1.5.
/// Canvases draw in order of <see cref="SortingOrder"/>, then in the order they were enabled; the last drawn
/// takes the pointer first.
/// </summary>
public sealed class Canvas : Component
{
    public float ReferenceWidth { get; set; } = 1280f;
    public float ReferenceHeight { get; set; } = 720f;
    private int _sortingOrder;

    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value) return;
            _sortingOrder = value;
            if (IsActiveAndEnabled) CanvasRegistry.For(GameObject.World).Resort(this);
        }
    }

    /// <summary>Canvas units to screen pixels, times the world's <see cref="InterfaceScale"/> if it has one.</summary>
    public float ScaleFactor
    {
        get
        {
            var world = GameObject.World;
            var input = world.Input;
            float sw = MathF.Max(1, input.ScreenWidth), sh = MathF.Max(1, input.ScreenHeight);
            float s = MathF.Sqrt(sw / ReferenceWidth * (sh / ReferenceHeight));
            var ui = world.GetService<InterfaceScale>();
            return ui != null ? ui.Apply(s, sw, sh) : s;
        }
    }

    /// <summary>The canvas rectangle in canvas units: the whole window divided by the scale factor.</summary>
    public Rect CanvasRect
    {
        get
        {
            var input = GameObject.World.Input;
            float s = ScaleFactor;
            return new Rect(0, 0, input.ScreenWidth / s, input.ScreenHeight / s);
        }
    }

    public Vector2 ScreenToCanvas(Vector2 screenPoint) => screenPoint / ScaleFactor;

    public Vector2 CanvasToScreen(Vector2 canvasPoint) => canvasPoint * ScaleFactor;

    protected override void Awake()
    {
        if (GameObject.GetComponent<RectTransform>() == null) GameObject.AddComponent<RectTransform>();
    }

    protected override void OnEnable() => CanvasRegistry.For(GameObject.World).Add(this);

    protected override void OnDisable() => CanvasRegistry.For(GameObject.World).Remove(this);
}
