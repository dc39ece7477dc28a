using System.Numerics;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Animation;

/// <summary>Keys of a local rotation as quaternions; each segment turns the shorter way.</summary>
public sealed class QuaternionCurve : ClipCurve
{
    private readonly Quaternion[] _values;

    internal QuaternionCurve(string path, KeyInterpolation interpolation, float[] times, Quaternion[] values)
        : base(path, TransformChannel.LocalRotation, interpolation, times)
    {
        _values = new Quaternion[values.Length];
        for (int i = 0; i < values.Length; i++)
        {
            var q = Quaternion.Normalize(values[i]);
            // q and -q are the same rotation; pick the sign nearer the previous key so no segment spins the long way.
            if (i > 0 && Quaternion.Dot(_values[i - 1], q) < 0f) q = Quaternion.Negate(q);
            _values[i] = q;
        }
    }

    public Quaternion KeyValue(int index) => _values[index];

    public Quaternion Evaluate(float time)
    {
        if (_values.Length == 1) return _values[0];
        Locate(time, out int i, out float s);
        // Smooth rotations ease out of and into every key; that is what hand-keyed poses want.
        if (Interpolation == KeyInterpolation.Smooth) s = s * s * (3f - 2f * s);
        return Quaternion.Slerp(_values[i], _values[i + 1], s);
    }

    public override void Apply(Transform target, float time) => target.LocalRotation = Evaluate(time);
}
