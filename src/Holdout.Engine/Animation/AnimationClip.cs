using System.Globalization;
using System.Numerics;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Animation;

/// <summary>
/// A named piece of motion built in code: curves that drive local positions, rotations and scales of the
/// animated object and its children, and events at moments of its time. A clip is shared by every player
/// that plays it; once a player has bound it, it can no longer be changed.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipCurve> _curves = new();
    private readonly List<AnimationEvent> _events = new();

    public AnimationClip(string name, float length, WrapMode wrapMode = WrapMode.Once)
    {
        if (string.IsNullOrEmpty(name)) throw new AnimationDataException("A clip needs a name.");
        if (!(length > 0f) || float.IsInfinity(length))
            throw new AnimationDataException($"Clip '{name}' lasts {Num(length)} s; a clip lasts more than 0 seconds.");
        this.Name = name;
        this.Length = length;
        this.WrapMode = wrapMode;
    }

    public string Name { get; }

    /// <summary>Seconds of clip time from start to end, at speed 1.</summary>
    public float Length { get; }

    public WrapMode WrapMode { get; }
    public IReadOnlyList<ClipCurve> Curves => _curves;

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    internal bool InUse { get; set; }

    public AnimationClip AddPosition(string path, KeyInterpolation interpolation, params (float time, Vector3 value)[] keys)
        => AddVector(path, TransformChannel.LocalPosition, interpolation, keys);

    /// <summary>Rotation keys as Euler angles in degrees (the engine's Z, X, Y order); a key may be a whole turn from the last.</summary>
    public AnimationClip AddEulerRotation(string path, KeyInterpolation interpolation, params (float time, Vector3 degrees)[] keys)
        => AddVector(path, TransformChannel.LocalEulerAngles, interpolation, keys);

    public AnimationClip AddScale(string path, KeyInterpolation interpolation, params (float time, Vector3 value)[] keys)
        => AddVector(path, TransformChannel.LocalScale, interpolation, keys);

    public AnimationClip AddRotation(string path, KeyInterpolation interpolation, params (float time, Quaternion value)[] keys)
    {
        keys ??= [];
        path = CheckCurve(path, TransformChannel.LocalRotation, keys.Length);
        var times = new float[keys.Length];
        var values = new Quaternion[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            times[i] = keys[i].time;
            values[i] = keys[i].value;
            if (!(values[i].LengthSquared() > 1e-12f) || !float.IsFinite(values[i].LengthSquared()))
                throw new AnimationDataException($"Clip '{Name}' curve '{path}' rotation: key {i + 1} is not a rotation.");
        }
        CheckTimes(path, TransformChannel.LocalRotation, times);
        _curves.Add(new QuaternionCurve(path, interpolation, times, values));
        return this;
    }

    /// <summary>An event at a moment of the clip, delivered to the animated object's receivers.</summary>
    public AnimationClip AddEvent(float time, string functionName, int intParameter = 0, float floatParameter = 0f, string? stringParameter = null)
    {
        CheckMutable();
        if (string.IsNullOrEmpty(functionName)) throw new AnimationDataException($"Clip '{Name}' has an event without an operation name.");
        if (!(time >= 0f && time <= Length))
            throw new AnimationDataException($"Clip '{Name}' event '{functionName}' at {Num(time)} s lies outside the clip's {Num(Length)} s.");
        var e = new AnimationEvent(time, functionName, intParameter, floatParameter, stringParameter);
        int at = _events.Count;
        while (at > 0 && _events[at - 1].Time > time) at--;
        _events.Insert(at, e);
        return this;
    }

    /// <summary>Poses the object's hierarchy as the clip has it at this time (clamped to the clip). For tools and set-up, not per frame.</summary>
    public void SampleAnimation(GameObject root, float time)
    {
        var binding = new ClipBinding(this, root);
        binding.Sample(Math.Clamp(time, 0f, Length));
    }

    private AnimationClip AddVector(string path, TransformChannel channel, KeyInterpolation interpolation, (float time, Vector3 value)[] keys)
    {
        keys ??= [];
        path = CheckCurve(path, channel, keys.Length);
        var times = new float[keys.Length];
        var values = new Vector3[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            times[i] = keys[i].time;
            values[i] = keys[i].value;
            var v = values[i];
            if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z))
                throw new AnimationDataException($"Clip '{Name}' curve '{path}' {Describe(channel)}: key {i + 1} is not a number.");
        }
        CheckTimes(path, channel, times);
        // A looping clip whose curve ends where it starts is a cycle: its slopes at the seam carry on round it.
        bool cyclic = WrapMode == WrapMode.Loop && times.Length > 2 && times[0] == 0f
            && times[^1] == Length && values[0] == values[^1];
        _curves.Add(new Vector3Curve(path, channel, interpolation, times, values, cyclic, Length));
        return this;
    }

    private string CheckCurve(string? path, TransformChannel channel, int keyCount)
    {
        CheckMutable();
        path ??= "";
        if (keyCount == 0) throw new AnimationDataException($"Clip '{Name}' curve '{path}' {Describe(channel)} has no keys.");
        bool rotation = channel is TransformChannel.LocalEulerAngles or TransformChannel.LocalRotation;
        foreach (var c in _curves)
        {
            if (c.Path != path) continue;
            bool otherRotation = c.Channel is TransformChannel.LocalEulerAngles or TransformChannel.LocalRotation;
            if (c.Channel == channel || (rotation && otherRotation))
                throw new AnimationDataException($"Clip '{Name}' animates the {Describe(channel)} of '{path}' twice.");
        }
        return path;
    }

    private void CheckTimes(string path, TransformChannel channel, float[] times)
    {
        for (int i = 0; i < times.Length; i++)
        {
            if (!(times[i] >= 0f && times[i] <= Length))
                throw new AnimationDataException(
                    $"Clip '{Name}' curve '{path}' {Describe(channel)}: key {i + 1} at {Num(times[i])} s lies outside the clip's {Num(Length)} s.");
            if (i > 0 && !(times[i] > times[i - 1]))
                throw new AnimationDataException(
                    $"Clip '{Name}' curve '{path}' {Describe(channel)}: key {i + 1} at {Num(times[i])} s does not come after key {i} at {Num(times[i - 1])} s.");
        }
    }

    private void CheckMutable()
    {
        if (InUse) throw new InvalidOperationException($"Clip '{Name}' is already played and can no longer be changed.");
    }

    private static string Describe(TransformChannel c) => c switch
    {
        TransformChannel.LocalPosition => "position",
        TransformChannel.LocalScale => "scale",
        _ => "rotation",
    };

    private static string Num(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);

    public override string ToString() => $"{Name} ({Num(Length)} s, {WrapMode})";
}
