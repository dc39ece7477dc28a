using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.UI;

namespace Holdout.Content.Ui;

/// <summary>
/// The busy spinner's picture: a ring of dots with a bright head and a fading tail, drawn at the turn of its
/// own transform about the axis facing the viewer. The UI draws sprites unrotated, so the spinner draws
/// itself; a negative turn runs clockwise on screen.
/// </summary>
public sealed class SpinnerDots : Graphic
{
    public const int Dots = 12;
    public Color Tail = UiTheme.Accent;

    public SpinnerDots()
    {
        RaycastTarget = false;
        Color = UiTheme.Gold;
    }

    public override void Paint(IUiPainter painter, Rect screenRect, float scaleFactor)
    {
        float head = -Transform.LocalEulerAngles.Z * MathF.PI / 180f;
        float ring = MathF.Min(screenRect.Width, screenRect.Height) / 2f;
        float dot = ring * 0.16f;
        float orbit = ring - dot;
        var mid = screenRect.Center;
        for (int i = Dots - 1; i >= 0; i--)
        {
            float a = head - i * MathF.Tau / Dots;
            float k = 1f - i / (float)Dots;
            float rad = dot * (0.45f + 0.55f * k);
            var p = mid + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * orbit;
            var c = i == 0 ? EffectiveColor : Tail.WithAlpha(Tail.A * k * k);
            painter.FillRect(new Rect(p.X - rad, p.Y - rad, 2f * rad, 2f * rad), c, rad);
        }
    }
}
