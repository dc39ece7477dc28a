using Holdout.Engine;
using Holdout.Engine.UI;

namespace Holdout.Content.Ui;

/// <summary>
/// Darkens its whole rectangle except round the controls a tutorial page points at, which stay bright. The
/// holes follow their controls' rectangles, so the cover fits any window shape. It is drawn as the bands of
/// rectangles between the holes.
/// </summary>
public sealed class SpotlightDim : Graphic
{
    public const int Max_Holes = 6;

    /// <summary>The controls to leave uncovered.</summary>
    public RectTransform[] Holes = Array.Empty<RectTransform>();

    /// <summary>Space left bright round each control, in canvas units.</summary>
    public float Margin = 12f;

    public SpotlightDim()
    {
        RaycastTarget = false;
        Color = new Color(0.02f, 0.03f, 0.05f, 0.66f);
    }

    public override void Paint(IUiPainter painter, Rect screenRect, float scaleFactor)
    {
        var col = EffectiveColor;
        if (col.A <= 0f) return;
        Span<Rect> holes = stackalloc Rect[Max_Holes];
        int n = 0;
        for (int i = 0; i < Holes.Length && n < Max_Holes; i++)
        {
            var h = Holes[i];
            if (h == null || h.IsDestroyed) continue;
            var sr = h.GetScreenRect();
            float m = Margin * scaleFactor;
            var grown = new Rect(sr.X - m, sr.Y - m, sr.Width + 2f * m, sr.Height + 2f * m).Intersect(screenRect);
            if (grown.Width > 0f && grown.Height > 0f) holes[n++] = grown;
        }
        Paint_Around(painter, screenRect, holes[..n], col);
    }

    /// <summary>Fills r except the holes, band by band between the holes' top and bottom edges.</summary>
    public static void Paint_Around(IUiPainter painter, Rect r, ReadOnlySpan<Rect> holes, Color col)
    {
        Span<float> ys = stackalloc float[2 * Max_Holes + 2];
        int ny = 0;
        ys[ny++] = r.Y;
        ys[ny++] = r.YMax;
        for (int i = 0; i < holes.Length; i++)
        {
            ys[ny++] = holes[i].Y;
            ys[ny++] = holes[i].YMax;
        }
        Sort(ys[..ny]);
        Span<Rect> band = stackalloc Rect[Max_Holes];
        for (int b = 0; b + 1 < ny; b++)
        {
            float y0 = ys[b], y1 = ys[b + 1];
            if (y1 - y0 <= 0f) continue;
            int nb = 0;
            for (int i = 0; i < holes.Length; i++)
                if (holes[i].Y < y1 && holes[i].YMax > y0) band[nb++] = holes[i];
            Sort_By_X(band[..nb]);
            float x = r.X;
            for (int i = 0; i < nb; i++)
            {
                if (band[i].X > x) painter.FillRect(new Rect(x, y0, band[i].X - x, y1 - y0), col, 0f);
                x = MathF.Max(x, band[i].XMax);
            }
            if (x < r.XMax) painter.FillRect(new Rect(x, y0, r.XMax - x, y1 - y0), col, 0f);
        }
    }

    private static void Sort(Span<float> v)
    {
        for (int i = 1; i < v.Length; i++)
            for (int j = i; j > 0 && v[j] < v[j - 1]; j--) (v[j], v[j - 1]) = (v[j - 1], v[j]);
    }

    private static void Sort_By_X(Span<Rect> v)
    {
        for (int i = 1; i < v.Length; i++)
            for (int j = i; j > 0 && v[j].X < v[j - 1].X; j--) (v[j], v[j - 1]) = (v[j - 1], v[j]);
    }
}
