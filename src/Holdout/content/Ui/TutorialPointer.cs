using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Runtime;
using Holdout.Engine.UI;

namespace Holdout.Content.Ui;

/// <summary>
/// The highlight a tutorial page puts on a control, drawn in code over the element's own rectangle: a frame
/// with a pulse running out of it, and either an arrow that comes from the middle of the screen and nods at
/// the control, or, for an area to drag in, a two-headed arrow sliding to and fro inside it. It catches no
/// presses.
/// </summary>
public sealed class TutorialPointer : Graphic
{
    public MarkKind Kind = MarkKind.Arrow;
    public bool Round;
    public Color Shadow = new(0f, 0f, 0f, 0.55f);

    private const float Pulse_Period = 1.2f;
    private const float Nod_Period = 0.9f;
    private float _t;

    public TutorialPointer()
    {
        RaycastTarget = false;
        Color = UiTheme.Gold;
    }

    protected override void Update() => _t += Time.UnscaledDeltaTime;

    public override void Paint(IUiPainter painter, Rect screenRect, float scaleFactor)
    {
        float pulse = (_t % Pulse_Period) / Pulse_Period;
        var col = EffectiveColor;
        Frame(painter, Grow(screenRect, 6f * scaleFactor), col, 4f * scaleFactor);
        // Only the control the page is about pulses; its companions keep still, so a row of them stays calm.
        if (Kind != MarkKind.Ring)
            Frame(painter, Grow(screenRect, (8f + 22f * pulse) * scaleFactor), col.WithAlpha(col.A * 0.7f * (1f - pulse)), 3f * scaleFactor);
        float nod = 0.5f - 0.5f * MathF.Cos(_t / Nod_Period * MathF.Tau);
        if (Kind == MarkKind.Arrow) Arrow(painter, screenRect, scaleFactor, nod, col);
        else if (Kind == MarkKind.Drag) Slide(painter, screenRect, scaleFactor, col);
    }

    private void Frame(IUiPainter painter, Rect r, Color c, float thickness)
    {
        float radius = Round ? MathF.Min(r.Width, r.Height) / 2f : MathF.Min(18f, MathF.Min(r.Width, r.Height) / 2f);
        painter.StrokeRect(Offset(r, 2f, 2f), Shadow, radius, thickness);
        painter.StrokeRect(r, c, radius, thickness);
    }

    // From the middle of the screen towards the control, stopping short of where that line meets its frame.
    private void Arrow(IUiPainter painter, Rect r, float s, float nod, Color c)
    {
        var input = GameObject.World.Input;
        var screenMid = new Vector2(input.ScreenWidth / 2f, input.ScreenHeight / 2f);
        var frame = Grow(r, 6f * s);
        var dir = r.Center - screenMid;
        Vector2 entry;
        if (frame.Contains(screenMid) || dir.LengthSquared() < 1f)
        {
            // A control in the middle of the screen is pointed at from its upper left.
            dir = Vector2.Normalize(new Vector2(1f, 1f));
            float reach = Round ? MathF.Min(frame.Width, frame.Height) / 2f : MathF.Abs(dir.X) * frame.Width / 2f + MathF.Abs(dir.Y) * frame.Height / 2f;
            entry = r.Center - dir * reach;
        }
        else
        {
            dir = Vector2.Normalize(dir);
            entry = Entry(screenMid, dir, frame);
            if (Round)
            {
                // Round controls are met on their circle, not on the corner of their box.
                float radius = MathF.Min(frame.Width, frame.Height) / 2f;
                entry = r.Center - dir * radius;
            }
        }
        var tip = entry - dir * (8f + 16f * nod) * s;
        Arrow_Shape(painter, tip + new Vector2(3f, 3f) * s, dir, s, Shadow);
        Arrow_Shape(painter, tip, dir, s, c);
    }

    /// <summary>Where a ray from outside a rectangle first meets it.</summary>
    public static Vector2 Entry(Vector2 from, Vector2 dir, Rect r)
    {
        float tx = float.NegativeInfinity, ty = float.NegativeInfinity;
        if (dir.X > 1e-6f) tx = (r.X - from.X) / dir.X;
        else if (dir.X < -1e-6f) tx = (r.XMax - from.X) / dir.X;
        if (dir.Y > 1e-6f) ty = (r.Y - from.Y) / dir.Y;
        else if (dir.Y < -1e-6f) ty = (r.YMax - from.Y) / dir.Y;
        float t = MathF.Max(MathF.Max(tx, ty), 0f);
        return from + dir * t;
    }

    private static void Arrow_Shape(IUiPainter painter, Vector2 tip, Vector2 dir, float s, Color c)
    {
        var n = new Vector2(-dir.Y, dir.X);
        float head = 34f * s, headHalf = 26f * s, shaftHalf = 10f * s, length = 84f * s;
        var baseMid = tip - dir * head;
        Span<Vector2> tri = stackalloc Vector2[2];
        tri[0] = baseMid + n * headHalf;
        tri[1] = baseMid - n * headHalf;
        painter.FillFan(tip, tri, c, null, default);
        var tail = tip - dir * length;
        Span<Vector2> quad = stackalloc Vector2[3];
        quad[0] = baseMid - n * shaftHalf;
        quad[1] = tail - n * shaftHalf;
        quad[2] = tail + n * shaftHalf;
        painter.FillFan(baseMid + n * shaftHalf, quad, c, null, default);
    }

    // A two-headed arrow gliding left and right across the middle of the area.
    private void Slide(IUiPainter painter, Rect r, float s, Color c)
    {
        float swing = MathF.Sin(_t / (2f * Nod_Period) * MathF.Tau) * MathF.Min(80f * s, r.Width / 5f);
        var mid = r.Center + new Vector2(swing, 0f);
        float half = 70f * s;
        var right = mid + new Vector2(half, 0f);
        var left = mid - new Vector2(half, 0f);
        for (int pass = 0; pass < 2; pass++)
        {
            var o = pass == 0 ? new Vector2(3f, 3f) * s : Vector2.Zero;
            var col = pass == 0 ? Shadow : c;
            Double_Arrow(painter, left + o, right + o, s, col);
        }
        painter.FillRect(new Rect(mid.X - 16f * s, mid.Y + 22f * s, 32f * s, 44f * s), Shadow, 16f * s);
        painter.FillRect(new Rect(mid.X - 14f * s, mid.Y + 20f * s, 28f * s, 42f * s), c, 14f * s);
        painter.FillRect(new Rect(mid.X - 1.5f * s, mid.Y + 24f * s, 3f * s, 12f * s), Shadow, 1f * s);
    }

    private static void Double_Arrow(IUiPainter painter, Vector2 left, Vector2 right, float s, Color c)
    {
        float head = 26f * s, headHalf = 20f * s, shaftHalf = 7f * s;
        Span<Vector2> tri = stackalloc Vector2[2];
        tri[0] = new Vector2(right.X - head, right.Y - headHalf);
        tri[1] = new Vector2(right.X - head, right.Y + headHalf);
        painter.FillFan(right, tri, c, null, default);
        tri[0] = new Vector2(left.X + head, left.Y - headHalf);
        tri[1] = new Vector2(left.X + head, left.Y + headHalf);
        painter.FillFan(left, tri, c, null, default);
        painter.FillRect(new Rect(left.X + head, left.Y - shaftHalf, right.X - left.X - 2f * head, 2f * shaftHalf), c, 0f);
    }

    private static Rect Grow(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2f * by, r.Height + 2f * by);

    private static Rect Offset(Rect r, float dx, float dy) => new(r.X + dx, r.Y + dy, r.Width, r.Height);
}
