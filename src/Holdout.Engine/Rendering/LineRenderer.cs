using System.Numerics;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Rendering;

/// <summary>
/// A line through a few points, drawn as a flat ribbon that turns to face the camera, its width and colour
/// running from the first point to the last. Bullet tracers are two-point lines whose tail chases the head.
/// Points are in world space unless <see cref="UseWorldSpace"/> is off, in which case they move with the object.
/// </summary>
public sealed class LineRenderer : Component
{
    private Vector3[] _positions = new Vector3[2];
    private int _positionCount = 2;

    public float StartWidth { get; set; } = 0.05f;
    public float EndWidth { get; set; } = 0.05f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Drawn added onto what is behind it, for glowing streaks; otherwise blended by alpha.</summary>
    public bool Additive { get; set; }

    public int PositionCount
    {
        get => _positionCount;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), $"Line '{Name}': a line cannot have {value} points.");
            if (value > _positions.Length) Array.Resize(ref _positions, value);
            _positionCount = value;
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        CheckIndex(index);
        _positions[index] = position;
    }

    public Vector3 GetPosition(int index)
    {
        CheckIndex(index);
        return _positions[index];
    }

    /// <summary>The points as set, in the line's space (see <see cref="UseWorldSpace"/>).</summary>
    public ReadOnlySpan<Vector3> Positions => new(_positions, 0, _positionCount);

    /// <summary>A point in world space, whatever space the line keeps it in.</summary>
    public Vector3 GetWorldPosition(int index)
    {
        var p = GetPosition(index);
        return UseWorldSpace ? p : Transform.TransformPoint(p);
    }

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)_positionCount)
            throw new ArgumentOutOfRangeException(nameof(index), $"Line '{Name}' has {_positionCount} points; there is no point {index}.");
    }

    protected override void OnEnable() => RenderRegistry.For(GameObject.World).Add(this);

    protected override void OnDisable() => RenderRegistry.For(GameObject.World).Remove(this);
}
