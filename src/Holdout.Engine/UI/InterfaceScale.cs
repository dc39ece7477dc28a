namespace Holdout.Engine.UI;

/// <summary>
/// The player's interface scale as a world service: every canvas grows or shrinks by <see cref="Value"/>, but
/// never so far that its rectangle would be smaller than <see cref="MinWidth"/> x <see cref="MinHeight"/>
/// canvas units, so a layout made for that size stays inside the window at any aspect ratio.
/// </summary>
public sealed class InterfaceScale
{
    public const float Smallest = 0.75f;
    public const float Largest = 1.5f;

    private float _value = 1f;

    public float Value
    {
        get => _value;
        set => _value = float.IsNaN(value) ? 1f : Math.Clamp(value, Smallest, Largest);
    }

    public float MinWidth { get; set; } = 1024f;
    public float MinHeight { get; set; } = 576f;

    /// <summary>The canvas's scale for a window: the base scale times the value, held so the rectangle keeps its least size.</summary>
    public float Apply(float baseScale, float screenWidth, float screenHeight)
    {
        float s = baseScale * _value;
        if (_value <= 1f) return s;
        float most = MathF.Min(screenWidth / MinWidth, screenHeight / MinHeight);
        return MathF.Max(baseScale, MathF.Min(s, most));
    }
}
