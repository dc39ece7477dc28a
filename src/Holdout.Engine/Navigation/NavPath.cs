using System.Numerics;

namespace Holdout.Engine.Navigation;

/// <summary>
/// A planned walk: the corners from the start point to the end point, straight between them.
/// The corner buffer is kept and reused by later plans, so a path only allocates when it outgrows it.
/// </summary>
public sealed class NavPath
{
    private Vector3[] _corners = new Vector3[16];

    // Walking distance from each corner to the end of the path.
    private float[] _toEnd = new float[16];

    public int CornerCount { get; private set; }
    public NavPathStatus Status { get; internal set; } = NavPathStatus.PathInvalid;

    /// <summary>Total walking length from the first corner to the last.</summary>
    public float Length => CornerCount == 0 ? 0f : _toEnd[0];

    public Vector3 EndPoint => CornerCount == 0 ? Vector3.Zero : _corners[CornerCount - 1];

    public Vector3 GetCorner(int index)
    {
        if ((uint)index >= (uint)CornerCount) throw new ArgumentOutOfRangeException(nameof(index));
        return _corners[index];
    }

    /// <summary>Walking distance left from a corner to the end.</summary>
    public float DistanceFromCorner(int index)
    {
        if ((uint)index >= (uint)CornerCount) throw new ArgumentOutOfRangeException(nameof(index));
        return _toEnd[index];
    }

    public void Clear()
    {
        CornerCount = 0;
        Status = NavPathStatus.PathInvalid;
    }

    internal void Add(Vector3 corner)
    {
        if (CornerCount > 0)
        {
            var last = _corners[CornerCount - 1];
            if (Vector3.DistanceSquared(last, corner) < 1e-10f) return;
        }
        if (CornerCount == _corners.Length)
        {
            Array.Resize(ref _corners, _corners.Length * 2);
            Array.Resize(ref _toEnd, _corners.Length);
        }
        _corners[CornerCount++] = corner;
    }

    /// <summary>Fills in the distances to the end once all corners are in.</summary>
    internal void Finish(NavPathStatus status)
    {
        Status = status;
        if (CornerCount == 0) return;
        _toEnd[CornerCount - 1] = 0f;
        for (int i = CornerCount - 2; i >= 0; i--)
            _toEnd[i] = _toEnd[i + 1] + Vector3.Distance(_corners[i], _corners[i + 1]);
    }
}
