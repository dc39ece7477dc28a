/*
 * An immutable value that layout and painting pass around: only a corner and a size are stored,
 * just as given, and the edges, centre and tests are computed from them.
 */
namespace Holdout.Engine.UI;

/// <summary>An axis-aligned rectangle in canvas or screen units, origin top-left, y down.</summary>
public readonly struct Rect : IEquatable<Rect>
{
    public readonly float X, Y, Width, Height;

    public Rect(float x, float y, float width, float height) { this.X = x; this.Y = y; this.Width = width; this.Height = height; }

    public float XMax => X + Width;
    public float YMax => Y + Height;
    public System.Numerics.Vector2 Center => new(X + Width / 2f, Y + Height / 2f);
    public System.Numerics.Vector2 Min => new(X, Y);
    public System.Numerics.Vector2 Max => new(X + Width, Y + Height);
    public System.Numerics.Vector2 Size => new(Width, Height);
    /// <summary>
    /// Half-open: the left and top edges count and the right and bottom do not, so a point on an
    /// edge shared by two neighbours lands in one of them.
    /// </summary>
    public bool Contains(System.Numerics.Vector2 p) => p.X >= X && p.X < X + Width && p.Y >= Y && p.Y < Y + Height;
    /// <summary>
    /// Scales the position too, about (0, 0), which is how GetScreenRect turns canvas units into
    /// pixels.
    /// </summary>
    public Rect Scaled(float s) => new(X * s, Y * s, Width * s, Height * s);

    /// <summary>
    /// Strict comparisons, so rectangles that only share an edge do not overlap.
    /// </summary>
    public bool Overlaps(Rect o) => o.X < XMax && o.XMax > X && o.Y < YMax && o.YMax > Y;

    /// <summary>The common part of two rectangles; empty (zero size) when they do not meet.</summary>
    public Rect Intersect(Rect o)
    {
        float x0 = MathF.Max(X, o.X), y0 = MathF.Max(Y, o.Y);
        float x1 = MathF.Min(XMax, o.XMax), y1 = MathF.Min(YMax, o.YMax);
        // Each axis clamps separately: X spans 0 to 10 and 20 to 30 give x0 = 20, x1 = 10 and
        // width 0, while the height may stay positive.
        return new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    /// <summary>
    /// Exact float comparison, without tolerance.
    /// </summary>
    public bool Equals(Rect o) => X == o.X && Y == o.Y && Width == o.Width && Height == o.Height;
    public override bool Equals(object? obj) => obj is Rect o && Equals(o);
    public static bool operator ==(Rect left, Rect right) => left.Equals(right);
    public static bool operator !=(Rect left, Rect right) => !left.Equals(right);
    public override int GetHashCode() => HashCode.Combine(X, Y, Width, Height);
    public override string ToString() => $"({X:0.#}, {Y:0.#}, {Width:0.#} x {Height:0.#})";
}
