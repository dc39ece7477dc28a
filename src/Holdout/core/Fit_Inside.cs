using System.Numerics;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Core;

/// <summary>
/// Keeps a panel's card whole on screen: a large interface scale, or a small window, leaves the canvas smaller
/// than the card, and then the node that holds the card shrinks it about the screen's middle until it fits.
/// </summary>
public sealed class Fit_Inside : Component
{
    /// <summary>The card's size in canvas units, with the margin it keeps from the screen's edges.</summary>
    public Vector2 Content_Size;

    private RectTransform _rect;
    private float _scale = 1f;

    protected override void Awake() => _rect = GetComponent<RectTransform>();

    protected override void OnEnable() => Fit();

    protected override void Update() => Fit();

    private void Fit()
    {
        var canvas = _rect?.Canvas;
        if (canvas == null || Content_Size.X <= 0f || Content_Size.Y <= 0f) return;
        var area = canvas.CanvasRect;
        float s = MathF.Min(1f, MathF.Min(area.Width / Content_Size.X, area.Height / Content_Size.Y));
        if (s == _scale) return;
        _scale = s;
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
