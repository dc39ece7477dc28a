/*
 * Rasterises simple shapes into an RGBA byte buffer and hands out the result as a sprite. Each
 * filled shape supplies a signed distance function, negative inside, plus its bounds to FillShape,
 * which turns distance into edge coverage and lets Blend mix the colour over what is there. Calls
 * therefore layer in order, the latest on top. EraseRoundRect and Outline work on the buffer
 * directly and depend on what was drawn before them, so they belong after the shapes they affect.
 * ToSprite takes a snapshot, and the canvas can still be drawn on afterwards.
 */
using Holdout.Engine;
using Holdout.Engine.Assets;

namespace Holdout.Content.Sprites;

/// <summary>
/// A small RGBA pixel canvas for drawing UI pictures in code, with soft (anti-aliased) shapes. Coordinates are
/// pixels, origin top-left, y down. Each shape only visits the pixels of its own bounds, so a picture of many
/// small parts stays cheap to draw.
/// </summary>
public sealed class SpriteCanvas
{
    /// <summary>
    /// Rows from the top, four bytes a pixel in the order R, G, B, A. Colour is not premultiplied
    /// by alpha, and a new canvas is all zero, so fully transparent.
    /// </summary>
    private readonly byte[] _px;

    public SpriteCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        _px = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Blends a colour over a pixel with the given coverage.</summary>
    public void Blend(int x, int y, Color c, float coverage)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height || coverage <= 0f) return;
        int i = (y * Width + x) * 4;
        // Coverage may be far above 1, since FillShape passes 0.5 minus the distance, which grows
        // towards the middle of a shape; it is capped here.
        float a = c.A * MathF.Min(coverage, 1f);
        float da = _px[i + 3] / 255f;
        float oa = a + da * (1 - a);
        // A fully transparent colour on an empty pixel would otherwise divide by zero below.
        if (oa <= 0f) return;
        // Weights both colours by their share of the final alpha, then divides that alpha out
        // again. White at half coverage on an empty pixel stays 255 with alpha 127, so soft edges
        // do not darken. The casts truncate: 127.5 is stored as 127.
        _px[i] = (byte)((c.R * 255 * a + _px[i] * da * (1 - a)) / oa);
        _px[i + 1] = (byte)((c.G * 255 * a + _px[i + 1] * da * (1 - a)) / oa);
        _px[i + 2] = (byte)((c.B * 255 * a + _px[i + 2] * da * (1 - a)) / oa);
        _px[i + 3] = (byte)(oa * 255);
    }

    /// <summary>Opacity of a pixel, 0 to 1; 0 outside the canvas.</summary>
    public float Alpha(int x, int y) =>
        x < 0 || y < 0 || x >= Width || y >= Height ? 0f : _px[(y * Width + x) * 4 + 3] / 255f;

    /// <summary>Fills every pixel whose centre has a signed distance below zero (soft over one pixel).</summary>
    public void FillShape(Func<float, float, float> signedDistance, Color c) =>
        FillShape(signedDistance, c, 0, 0, Width, Height);

    /// <summary>As <see cref="FillShape(Func{float, float, float}, Color)"/>, looking only inside the given bounds.</summary>
    public void FillShape(Func<float, float, float> signedDistance, Color c, float x0, float y0, float x1, float y1)
    {
        // One extra pixel on each side leaves room for the soft edge, and clamping gives an empty
        // loop for shapes off the canvas. Bounds 10 to 20 visit pixels 9 to 20. Anything a shape
        // has beyond its stated bounds is not drawn.
        int ix0 = Math.Max(0, (int)MathF.Floor(x0) - 1), iy0 = Math.Max(0, (int)MathF.Floor(y0) - 1);
        int ix1 = Math.Min(Width, (int)MathF.Ceiling(x1) + 1), iy1 = Math.Min(Height, (int)MathF.Ceiling(y1) + 1);
        for (int y = iy0; y < iy1; y++)
            for (int x = ix0; x < ix1; x++)
            {
                float d = signedDistance(x + 0.5f, y + 0.5f);
                // An edge through the pixel centre gives coverage 0.5; half a pixel inside gives
                // 1, half a pixel outside gives none.
                if (d < 0.5f) Blend(x, y, c, 0.5f - d);
            }
    }

    public void Circle(float cx, float cy, float r, Color c) =>
        FillShape((x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r, c, cx - r, cy - r, cx + r, cy + r);

    /// <summary>
    /// Approximates the distance by scaling the normalised radius with the shorter half axis. Along
    /// the longer axis the soft edge is a little wider: about 1.2 pixels for radii 24 and 29. Both
    /// radii must be above zero.
    /// </summary>
    public void Ellipse(float cx, float cy, float rx, float ry, Color c) =>
        FillShape((x, y) =>
        {
            float nx = (x - cx) / rx, ny = (y - cy) / ry;
            return (MathF.Sqrt(nx * nx + ny * ny) - 1f) * MathF.Min(rx, ry);
        }, c, cx - rx, cy - ry, cx + rx, cy + ry);

    /// <summary>
    /// r is the middle of the band, which extends thickness / 2 to either side. Angles are in
    /// degrees, clockwise from the top.
    /// </summary>
    public void Ring(float cx, float cy, float r, float thickness, Color c, float fromDeg = 0f, float toDeg = 360f)
    {
        float reach = r + thickness;
        FillShape((x, y) =>
        {
            float dx = x - cx, dy = y - cy;
            // Swapping the arguments and negating dy puts zero at the top and 90 at the right, as
            // y points down.
            float ang = MathUtil.Wrap360(MathF.Atan2(dx, -dy) * MathUtil.Rad2Deg);
            // 99 just means far outside. The cut ends of an arc are therefore not softened, and
            // fromDeg above toDeg draws nothing, so an arc across the top needs two calls.
            if (ang < fromDeg || ang > toDeg) return 99f;
            return MathF.Abs(MathF.Sqrt(dx * dx + dy * dy) - r) - thickness / 2f;
        }, c, cx - reach, cy - reach, cx + reach, cy + reach);
    }

    /// <summary>
    /// Whole-number edges come out crisp: with x0 = 22, pixel 22 has its centre half a pixel inside
    /// and is fully covered, while pixel 21 gets nothing.
    /// </summary>
    public void Rect(float x0, float y0, float x1, float y1, Color c) =>
        FillShape((x, y) => MathF.Max(MathF.Max(x0 - x, x - x1), MathF.Max(y0 - y, y - y1)), c, x0, y0, x1, y1);

    /// <summary>A rectangle with rounded corners of radius r.</summary>
    public void RoundRect(float x0, float y0, float x1, float y1, float r, Color c)
    {
        // Limits the radius to half the shorter side, so the inner half sizes hx and hy cannot go
        // negative for a properly ordered rectangle.
        r = MathF.Min(r, MathF.Min(x1 - x0, y1 - y0) / 2f);
        float cx = (x0 + x1) / 2f, cy = (y0 + y1) / 2f, hx = (x1 - x0) / 2f - r, hy = (y1 - y0) / 2f - r;
        FillShape((x, y) =>
        {
            // Folds the four corners into one by symmetry and measures from the inner box. Beyond
            // a corner the distance is the diagonal; inside, it is the larger, negative component.
            // Subtracting r then rounds the result.
            float qx = MathF.Abs(x - cx) - hx, qy = MathF.Abs(y - cy) - hy;
            float ox = MathF.Max(qx, 0f), oy = MathF.Max(qy, 0f);
            return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0f) - r;
        }, c, x0, y0, x1, y1);
    }

    /// <summary>Cuts a rounded rectangle back out of what was drawn (a thumbhole, a window in a part).</summary>
    public void EraseRoundRect(float x0, float y0, float x1, float y1, float r)
    {
        r = MathF.Min(r, MathF.Min(x1 - x0, y1 - y0) / 2f);
        float cx = (x0 + x1) / 2f, cy = (y0 + y1) / 2f, hx = (x1 - x0) / 2f - r, hy = (y1 - y0) / 2f - r;
        int ix0 = Math.Max(0, (int)x0 - 1), iy0 = Math.Max(0, (int)y0 - 1);
        int ix1 = Math.Min(Width, (int)MathF.Ceiling(x1) + 1), iy1 = Math.Min(Height, (int)MathF.Ceiling(y1) + 1);
        for (int y = iy0; y < iy1; y++)
            for (int x = ix0; x < ix1; x++)
            {
                float qx = MathF.Abs(x + 0.5f - cx) - hx, qy = MathF.Abs(y + 0.5f - cy) - hy;
                float ox = MathF.Max(qx, 0f), oy = MathF.Max(qy, 0f);
                float d = MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0f) - r;
                if (d >= 0.5f) continue;
                int i = (y * Width + x) * 4 + 3;
                // Only alpha is reduced; the colour bytes stay but carry no weight in later blends
                // once alpha is zero. A later Outline call sees the hole as empty and draws along
                // its rim.
                _px[i] = (byte)(_px[i] * (1f - MathF.Min(0.5f - d, 1f)));
            }
    }

    /// <summary>A thick line with round ends from (ax, ay) to (bx, by).</summary>
    public void Capsule(float ax, float ay, float bx, float by, float r, Color c)
    {
        // The floor on the squared length avoids dividing by zero when both ends coincide, which
        // then draws a disc.
        float dx = bx - ax, dy = by - ay, len2 = MathF.Max(dx * dx + dy * dy, 1e-6f);
        FillShape((x, y) =>
        {
            // Position of the nearest point along the line, held between the ends; that clamp is
            // what makes the ends round.
            float t = Math.Clamp(((x - ax) * dx + (y - ay) * dy) / len2, 0f, 1f);
            float px = x - (ax + dx * t), py = y - (ay + dy * t);
            return MathF.Sqrt(px * px + py * py) - r;
        }, c, MathF.Min(ax, bx) - r, MathF.Min(ay, by) - r, MathF.Max(ax, bx) + r, MathF.Max(ay, by) + r);
    }

    /// <summary>A filled polygon given as x, y pairs, in either winding.</summary>
    public void Polygon(Color c, params float[] xy)
    {
        // A leftover odd number is ignored, and fewer than three points draw nothing.
        int n = xy.Length / 2;
        if (n < 3) return;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i < n; i++)
        {
            minX = MathF.Min(minX, xy[2 * i]); maxX = MathF.Max(maxX, xy[2 * i]);
            minY = MathF.Min(minY, xy[2 * i + 1]); maxY = MathF.Max(maxY, xy[2 * i + 1]);
        }
        FillShape((x, y) =>
        {
            float best = float.MaxValue;
            bool inside = false;
            // j trails one corner behind i and starts at the last, so the closing edge is included
            // without repeating the first point.
            for (int i = 0, j = n - 1; i < n; j = i++)
            {
                float xi = xy[2 * i], yi = xy[2 * i + 1], xj = xy[2 * j], yj = xy[2 * j + 1];
                float ex = xj - xi, ey = yj - yi;
                // Finds the nearest point on this edge, with the same guard against zero length
                // for repeated corners. Squared distances are compared, so one root after the loop
                // is enough.
                float t = Math.Clamp(((x - xi) * ex + (y - yi) * ey) / MathF.Max(ex * ex + ey * ey, 1e-6f), 0f, 1f);
                float px = x - (xi + ex * t), py = y - (yi + ey * t);
                best = MathF.Min(best, px * px + py * py);
                // Counts edges crossed by a ray to the right; an odd count means inside. The first
                // test skips horizontal edges, so ey is not zero in the division. Where a polygon
                // overlaps itself an even count leaves a hole.
                if ((yi > y) != (yj > y) && x < xi + (y - yi) * ex / ey) inside = !inside;
            }
            float d = MathF.Sqrt(best);
            return inside ? -d : d;
        }, c, minX, minY, maxX, maxY);
    }

    /// <summary>
    /// Draws an outline of the given width round everything drawn so far, behind it, so a picture reads on
    /// light and dark panels alike.
    /// </summary>
    public void Outline(Color c, int width)
    {
        int n = Width * Height;
        var alpha = new float[n];
        // Works from a copy of the alpha, so outline pixels painted below are not taken for
        // picture and do not spread further.
        for (int i = 0; i < n; i++) alpha[i] = _px[i * 4 + 3] / 255f;
        // Only pixels within reach of something drawn can take the outline: find them with a cheap box test first.
        var rowNear = new bool[n];
        for (int y = 0; y < Height; y++)
        {
            // Counts steps since the last drawn pixel. Starting at half the largest int means
            // nothing is near until one is met, while leaving room to add without overflow.
            int row = y * Width, since = int.MaxValue / 2;
            for (int x = 0; x < Width; x++)
            {
                since = alpha[row + x] > 0f ? 0 : since + 1;
                rowNear[row + x] = since <= width;
            }
            since = int.MaxValue / 2;
            // The sweep back catches pixels to the left of something drawn; it only sets flags, so
            // the first sweep's results stay.
            for (int x = Width - 1; x >= 0; x--)
            {
                since = alpha[row + x] > 0f ? 0 : since + 1;
                if (since <= width) rowNear[row + x] = true;
            }
        }
        var near = new bool[n];
        // Spreading the row result along the columns completes the box. With width 2, one pixel at
        // (10, 10) marks x 8 to 12 in its row, then y 8 to 12, 25 pixels in all.
        for (int x = 0; x < Width; x++)
        {
            int since = int.MaxValue / 2;
            for (int y = 0; y < Height; y++)
            {
                since = rowNear[y * Width + x] ? 0 : since + 1;
                near[y * Width + x] = since <= width;
            }
            since = int.MaxValue / 2;
            for (int y = Height - 1; y >= 0; y--)
            {
                since = rowNear[y * Width + x] ? 0 : since + 1;
                if (since <= width) near[y * Width + x] = true;
            }
        }
        int k = 2 * width + 1;
        var falloff = new float[k * k];
        // With width 2 the reach is 2.5: an offset of (1, 1) gets full strength, (2, 0) gets 0.5,
        // (2, 1) about 0.26 and (2, 2) nothing. That rounds the corners of the box.
        float reach = width + 0.5f;
        for (int dy = -width; dy <= width; dy++)
            for (int dx = -width; dx <= width; dx++)
                falloff[(dy + width) * k + dx + width] = Math.Clamp(reach - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                int i = y * Width + x;
                // Fully opaque pixels would hide the outline anyway. Half-transparent edge pixels
                // must go on, so that the outline fills in behind them and leaves no see-through
                // seam.
                if (!near[i] || alpha[i] >= 0.999f) continue;
                float cover = 0f;
                for (int dy = -width; dy <= width; dy++)
                {
                    int yy = y + dy;
                    if (yy < 0 || yy >= Height) continue;
                    for (int dx = -width; dx <= width; dx++)
                    {
                        int xx = x + dx;
                        if (xx < 0 || xx >= Width) continue;
                        float a = alpha[yy * Width + xx] * falloff[(dy + width) * k + dx + width];
                        // Takes the strongest neighbour rather than a sum, so the outline does not
                        // get heavier where many drawn pixels are close.
                        if (a > cover) cover = a;
                    }
                }
                if (cover > 0f) Under(x, y, c, cover);
            }
    }

    // Blends a colour behind a pixel: what is already there stays on top.
    private void Under(int x, int y, Color c, float coverage)
    {
        // Mirrors Blend with the roles swapped: the existing pixel keeps its full weight and the
        // new colour only fills the transparency left. At alpha 0.5 over an opaque outline, the
        // result is opaque and half of each colour.
        int i = (y * Width + x) * 4;
        float fa = _px[i + 3] / 255f;
        float ba = c.A * MathF.Min(coverage, 1f);
        float oa = fa + ba * (1 - fa);
        if (oa <= 0f) return;
        _px[i] = (byte)((_px[i] * fa + c.R * 255 * ba * (1 - fa)) / oa);
        _px[i + 1] = (byte)((_px[i + 1] * fa + c.G * 255 * ba * (1 - fa)) / oa);
        _px[i + 2] = (byte)((_px[i + 2] * fa + c.B * 255 * ba * (1 - fa)) / oa);
        _px[i + 3] = (byte)(oa * 255);
    }

    /// <summary>
    /// Copies the pixels, so further drawing on this canvas does not alter a sprite already handed
    /// out.
    /// </summary>
    public Sprite ToSprite(string name) => new(name, Width, Height, (byte[])_px.Clone());
}
