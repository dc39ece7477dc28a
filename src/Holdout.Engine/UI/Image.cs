using Holdout.Engine.Assets;

namespace Holdout.Engine.UI;

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>A tinted rectangle or sprite, optionally only partly filled (gauges).</summary>
public sealed class Image : Graphic
{
    public Sprite sprite;
    public float cornerRadius;
    public FillMethod fillMethod = FillMethod.Horizontal;
    private float _fillAmount = 1f;

    /// <summary>How much of the element is drawn, 0 to 1.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = value < 0f ? 0f : value > 1f ? 1f : value;
    }

    public override void Paint(IUiPainter painter, Rect r, float scaleFactor)
    {
        if (_fillAmount <= 0f) return;
        var drawn = r;
        if (_fillAmount < 1f)
        {
            drawn = fillMethod switch
            {
                FillMethod.Vertical => new Rect(r.x, r.y + r.height * (1f - _fillAmount), r.width, r.height * _fillAmount),
                _ => new Rect(r.x, r.y, r.width * _fillAmount, r.height),
            };
        }
        if (sprite != null) painter.DrawSprite(sprite, drawn, color);
        else painter.FillRect(drawn, color, MathF.Min(cornerRadius * scaleFactor, MathF.Min(drawn.width, drawn.height) / 2f));
    }
}
