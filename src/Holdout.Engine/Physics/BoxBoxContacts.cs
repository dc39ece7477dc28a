using System.Numerics;

namespace Holdout.Engine.Physics;

/// <summary>
/// Oriented box against oriented box by separating axes: the axis of least overlap decides between a
/// face contact (the other box's nearest face clipped to the reference face, up to four points) and an
/// edge contact (one point between the two edges).
/// </summary>
internal static class BoxBoxContacts
{
    // An edge axis must beat the best face axis by this much: resting boxes then keep stable face contacts.
    private const float EdgeBias = 0.01f;

    public static void Collide(in WorldShape a, in WorldShape b, float margin, Manifold m)
    {
        var t = b.Center - a.Center;
        // Everything in a's frame: r[i, j] = a_i . b_j, tl = t in a's axes.
        Span<float> r = stackalloc float[9];
        Span<float> ar = stackalloc float[9];
        Span<float> ha = stackalloc float[3];
        Span<float> hb = stackalloc float[3];
        Span<float> tl = stackalloc float[3];
        for (int i = 0; i < 3; i++)
        {
            var ai = a.Axis(i);
            for (int j = 0; j < 3; j++)
            {
                float d = Vector3.Dot(ai, b.Axis(j));
                r[i * 3 + j] = d;
                ar[i * 3 + j] = MathF.Abs(d) + 1e-6f;
            }
            tl[i] = Vector3.Dot(t, ai);
            ha[i] = WorldShape.Component(a.HalfExtents, i);
            hb[i] = WorldShape.Component(b.HalfExtents, i);
        }

        float bestFace = float.NegativeInfinity;
        int faceIndex = -1; // 0..2 axes of a, 3..5 axes of b
        for (int i = 0; i < 3; i++)
        {
            float s = MathF.Abs(tl[i]) - (ha[i] + hb[0] * ar[i * 3] + hb[1] * ar[i * 3 + 1] + hb[2] * ar[i * 3 + 2]);
            if (s > margin) return;
            if (s > bestFace) { bestFace = s; faceIndex = i; }
        }
        for (int j = 0; j < 3; j++)
        {
            float tb = tl[0] * r[j] + tl[1] * r[3 + j] + tl[2] * r[6 + j];
            float s = MathF.Abs(tb) - (ha[0] * ar[j] + ha[1] * ar[3 + j] + ha[2] * ar[6 + j] + hb[j]);
            if (s > margin) return;
            if (s > bestFace) { bestFace = s; faceIndex = 3 + j; }
        }

        float bestEdge = float.NegativeInfinity;
        int edgeA = -1, edgeB = -1;
        for (int i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (int j = 0; j < 3; j++)
            {
                float rij = r[i * 3 + j];
                float len2 = 1f - rij * rij;
                if (len2 < 1e-8f) continue; // parallel edges: the face axes decide
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                float ra = ha[i1] * ar[i2 * 3 + j] + ha[i2] * ar[i1 * 3 + j];
                float rb = hb[j1] * ar[i * 3 + j2] + hb[j2] * ar[i * 3 + j1];
                float tL = tl[i2] * r[i1 * 3 + j] - tl[i1] * r[i2 * 3 + j];
                float s = (MathF.Abs(tL) - (ra + rb)) / MathF.Sqrt(len2);
                if (s > margin) return;
                if (s > bestEdge) { bestEdge = s; edgeA = i; edgeB = j; }
            }
        }

        int from = m.Count;
        if (edgeA >= 0 && bestEdge > bestFace + EdgeBias)
        {
            var axis = Vector3.Normalize(Vector3.Cross(a.Axis(edgeA), b.Axis(edgeB)));
            EdgeContact(a, b, t, edgeA, edgeB, axis, bestEdge, m);
            return;
        }
        if (faceIndex < 3) FaceContact(a, b, faceIndex, t, margin, flip: false, m);
        else FaceContact(b, a, faceIndex - 3, -t, margin, flip: true, m);
        m.ReduceTo4(from);
    }

    private static void EdgeContact(in WorldShape a, in WorldShape b, Vector3 t, int ia, int ib, Vector3 axis, float sep, Manifold m)
    {
        if (Vector3.Dot(axis, t) < 0f) axis = -axis; // now from a toward b
        var pa = a.Center;
        for (int k = 0; k < 3; k++)
        {
            if (k == ia) continue;
            var ax = a.Axis(k);
            pa += ax * (MathF.Sign(Vector3.Dot(ax, axis)) * WorldShape.Component(a.HalfExtents, k));
        }
        var pb = b.Center;
        for (int k = 0; k < 3; k++)
        {
            if (k == ib) continue;
            var ax = b.Axis(k);
            pb -= ax * (MathF.Sign(Vector3.Dot(ax, axis)) * WorldShape.Component(b.HalfExtents, k));
        }
        var ea = a.Axis(ia) * WorldShape.Component(a.HalfExtents, ia);
        var eb = b.Axis(ib) * WorldShape.Component(b.HalfExtents, ib);
        Geometry.ClosestSegmentSegment(pa - ea, pa + ea, pb - eb, pb + eb, out var ca, out var cb);
        m.Add((ca + cb) * 0.5f, -axis, sep);
    }

    /// <summary>
    /// Reference box r owns the face; the incident box's face most against it is clipped to its rectangle.
    /// toOther runs from r's centre to the incident box's centre. Normals are written from b to a of the call.
    /// </summary>
    private static void FaceContact(in WorldShape r, in WorldShape inc, int axisIndex, Vector3 toOther, float margin, bool flip, Manifold m)
    {
        var n = r.Axis(axisIndex);
        if (Vector3.Dot(n, toOther) < 0f) n = -n; // outward face of r toward the incident box
        float hn = WorldShape.Component(r.HalfExtents, axisIndex);
        var faceCenter = r.Center + n * hn;

        // Incident face: the one whose outward normal is most opposed to n.
        int best = 0; float bestDot = 0f;
        for (int i = 0; i < 3; i++)
        {
            float d = Vector3.Dot(inc.Axis(i), n);
            if (MathF.Abs(d) > MathF.Abs(bestDot)) { bestDot = d; best = i; }
        }
        var incNormal = inc.Axis(best) * (bestDot > 0f ? -1f : 1f);
        var incCenter = inc.Center + incNormal * WorldShape.Component(inc.HalfExtents, best);
        int u = (best + 1) % 3, v = (best + 2) % 3;
        var eu = inc.Axis(u) * WorldShape.Component(inc.HalfExtents, u);
        var ev = inc.Axis(v) * WorldShape.Component(inc.HalfExtents, v);

        Span<Vector3> poly = stackalloc Vector3[8];
        Span<Vector3> tmp = stackalloc Vector3[8];
        poly[0] = incCenter + eu + ev;
        poly[1] = incCenter - eu + ev;
        poly[2] = incCenter - eu - ev;
        poly[3] = incCenter + eu - ev;
        int count = 4;

        int ru = (axisIndex + 1) % 3, rv = (axisIndex + 2) % 3;
        var au = r.Axis(ru); float hu = WorldShape.Component(r.HalfExtents, ru);
        var av = r.Axis(rv); float hv = WorldShape.Component(r.HalfExtents, rv);
        count = Clip(poly, count, tmp, au, Vector3.Dot(au, r.Center) + hu);
        count = Clip(tmp, count, poly, -au, -Vector3.Dot(au, r.Center) + hu);
        count = Clip(poly, count, tmp, av, Vector3.Dot(av, r.Center) + hv);
        count = Clip(tmp, count, poly, -av, -Vector3.Dot(av, r.Center) + hv);

        // Normal from the second shape of the call to the first: r is a when not flipped, so -n.
        var normal = flip ? n : -n;
        for (int i = 0; i < count; i++)
        {
            float sep = Vector3.Dot(poly[i] - faceCenter, n);
            if (sep > margin) continue;
            m.Add(poly[i] - n * (sep * 0.5f), normal, sep);
        }
    }

    /// <summary>Keeps the part of the polygon with dot(p, planeNormal) &lt;= offset.</summary>
    private static int Clip(Span<Vector3> input, int count, Span<Vector3> output, Vector3 planeNormal, float offset)
    {
        int outCount = 0;
        if (count == 0) return 0;
        var prev = input[count - 1];
        float prevD = Vector3.Dot(prev, planeNormal) - offset;
        for (int i = 0; i < count; i++)
        {
            var cur = input[i];
            float curD = Vector3.Dot(cur, planeNormal) - offset;
            if (curD <= 0f)
            {
                if (prevD > 0f && outCount < output.Length) output[outCount++] = Vector3.Lerp(prev, cur, prevD / (prevD - curD));
                if (outCount < output.Length) output[outCount++] = cur;
            }
            else if (prevD <= 0f && outCount < output.Length)
            {
                output[outCount++] = Vector3.Lerp(prev, cur, prevD / (prevD - curD));
            }
            prev = cur;
            prevD = curD;
        }
        return outCount;
    }
}
