using System.Numerics;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Animation;

/// <summary>Keys of a local position, a local scale or local Euler angles (degrees).</summary>
public sealed class Vector3Curve : ClipCurve
{
    private readonly Vector3[] _values;
    private readonly Vector3[]? _tangents;

    internal Vector3Curve(string path, TransformChannel channel, KeyInterpolation interpolation,
        float[] times, Vector3[] values, bool cyclic, float cycleLength)
        : base(path, channel, interpolation, times)
    {
        _values = values;
        _tangents = interpolation == KeyInterpolation.Smooth ? BuildTangents(times, values, cyclic, cycleLength) : null;
    }

    public Vector3 KeyValue(int index) => _values[index];

    public Vector3 Evaluate(float time)
    {
        if (_values.Length == 1) return _values[0];
        Locate(time, out int i, out float s);
        var a = _values[i];
        var b = _values[i + 1];
        if (_tangents == null) return a + (b - a) * s;
        float h = Times[i + 1] - Times[i];
        float s2 = s * s, s3 = s2 * s;
        float h00 = 2f * s3 - 3f * s2 + 1f;
        float h10 = s3 - 2f * s2 + s;
        float h01 = -2f * s3 + 3f * s2;
        float h11 = s3 - s2;
        return a * h00 + _tangents[i] * (h10 * h) + b * h01 + _tangents[i + 1] * (h11 * h);
    }

    public override void Apply(Transform target, float time)
    {
        var v = Evaluate(time);
        switch (Channel)
        {
            case TransformChannel.LocalPosition: target.LocalPosition = v; break;
            case TransformChannel.LocalScale: target.LocalScale = v; break;
            default: target.LocalRotation = MathUtil.FromEulerDegrees(v); break;
        }
    }

    // Slopes per key (value per second), one per axis. A key that is a turning point on an axis gets a
    // flat slope there, and every slope is capped at three times the neighbouring secants, which keeps
    // each segment monotone: the curve passes through its keys and never swings past them.
    private static Vector3[] BuildTangents(float[] t, Vector3[] p, bool cyclic, float cycle)
    {
        int n = p.Length;
        var m = new Vector3[n];
        if (n < 2) return m;
        for (int i = 0; i < n; i++)
        {
            bool hasPrev = i > 0, hasNext = i < n - 1;
            Vector3 prev = default, next = default;
            float tPrev = 0f, tNext = 0f;
            if (hasPrev) { prev = p[i - 1]; tPrev = t[i - 1]; }
            else if (cyclic) { prev = p[n - 2]; tPrev = t[n - 2] - cycle; hasPrev = true; }
            if (hasNext) { next = p[i + 1]; tNext = t[i + 1]; }
            else if (cyclic) { next = p[1]; tNext = t[1] + cycle; hasNext = true; }
            if (!hasPrev || !hasNext) continue;
            var left = (p[i] - prev) / (t[i] - tPrev);
            var right = (next - p[i]) / (tNext - t[i]);
            m[i] = new Vector3(Slope(left.X, right.X), Slope(left.Y, right.Y), Slope(left.Z, right.Z));
        }
        return m;
    }

    private static float Slope(float left, float right)
    {
        if (left * right <= 0f) return 0f;
        float mean = 0.5f * (left + right);
        float cap = 3f * MathF.Min(MathF.Abs(left), MathF.Abs(right));
        return Math.Clamp(mean, -cap, cap);
    }
}
