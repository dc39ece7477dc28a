using Holdout.Engine.Scenes;

namespace Holdout.Engine.Animation;

/// <summary>
/// One animated property of one object under the clip's root: the keys of a local position, rotation or scale.
/// </summary>
public abstract class ClipCurve
{
    private protected readonly float[] Times;

    private protected ClipCurve(string path, TransformChannel channel, KeyInterpolation interpolation, float[] times)
    {
        Path = path;
        Channel = channel;
        Interpolation = interpolation;
        Times = times;
    }

    /// <summary>Slash-separated child path below the animated object; empty for the object itself.</summary>
    public string Path { get; }

    public TransformChannel Channel { get; }
    public KeyInterpolation Interpolation { get; }
    public int KeyCount => Times.Length;
    public float KeyTime(int index) => Times[index];

    /// <summary>Writes the curve's value at this clip time into the target.</summary>
    public abstract void Apply(Transform target, float time);

    /// <summary>
    /// The segment holding the time: keys [i, i + 1] with the fraction between them, clamped to the first
    /// and last key. A binary search, so long curves cost little and nothing is cached per player.
    /// </summary>
    private protected void Locate(float time, out int index, out float fraction)
    {
        var times = Times;
        int last = times.Length - 1;
        if (last == 0 || time <= times[0]) { index = 0; fraction = 0f; return; }
        if (time >= times[last]) { index = last - 1; fraction = 1f; return; }
        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (times[mid] <= time) lo = mid; else hi = mid;
        }
        index = lo;
        fraction = (time - times[lo]) / (times[lo + 1] - times[lo]);
    }
}
