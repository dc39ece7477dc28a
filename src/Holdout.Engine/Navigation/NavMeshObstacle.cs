using System.Numerics;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Navigation;

/// <summary>
/// Something agents must walk around, such as an attacker that has stopped to strike. While enabled it
/// carves its footprint (grown by the grid's clearance) out of the walkable grid, so other agents
/// re-plan around it; disabling it frees the cells. It follows its object, re-carving when moved.
/// </summary>
public sealed class NavMeshObstacle : Component
{
    private readonly List<int> _carved = new();
    private NavigationWorld? _nav;
    private NavGrid? _carvedGrid;
    private NavObstacleShape _carvedShape;
    private float _radius = 0.5f;
    private Vector3 _size = Vector3.One;
    private float _carveMoveThreshold = 0.1f;

    public NavShapeKind Shape { get; set; } = NavShapeKind.Circle;

    /// <summary>Radius of a circle footprint, in the object's units (scaled by its larger ground scale).</summary>
    public float Radius
    {
        get => _radius;
        set => _radius = NavMeshAgent.NonNegative(value, "Obstacle radius");
    }

    /// <summary>Full size of a box footprint in the object's units; only x and z matter.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            NavMeshAgent.NonNegative(value.X, "Obstacle width");
            NavMeshAgent.NonNegative(value.Z, "Obstacle depth");
            _size = value;
        }
    }

    /// <summary>Offset of the footprint from the object's origin, in the object's space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>How far the object may drift before its carving is redone.</summary>
    public float CarveMoveThreshold
    {
        get => _carveMoveThreshold;
        set => _carveMoveThreshold = NavMeshAgent.NonNegative(value, "Obstacle carve move threshold");
    }

    /// <summary>How many grid cells this obstacle blocks right now.</summary>
    public int CarvedCellCount => _carved.Count;

    /// <summary>The footprint on the ground where the object stands now.</summary>
    public NavObstacleShape Footprint
    {
        get
        {
            var t = Transform;
            var c = t.TransformPoint(Center);
            var s = t.LossyScale;
            float sx = MathF.Abs(s.X), sz = MathF.Abs(s.Z);
            return Shape == NavShapeKind.Box
                ? NavObstacleShape.Box(c, _size.X * 0.5f * sx, _size.Z * 0.5f * sz, NavObstacleShape.YawOf(t.Rotation))
                : NavObstacleShape.Circle(c, _radius * MathF.Max(sx, sz));
        }
    }

    protected override void OnEnable()
    {
        _nav = NavigationWorld.Install(GameObject.World);
        _nav.AddObstacle(this);
    }

    protected override void OnDisable() => _nav?.RemoveObstacle(this);

    /// <summary>Carves the current footprint into the grid unless it is already carved there.</summary>
    internal void Refresh(NavGrid? grid)
    {
        if (grid == null)
        {
            Release();
            return;
        }
        var now = Footprint;
        if (_carvedGrid == grid && now.IsNear(_carvedShape, _carveMoveThreshold)) return;
        Release();
        grid.Carve(now, _carved);
        _carvedGrid = grid;
        _carvedShape = now;
    }

    internal void Release()
    {
        if (_carvedGrid != null) _carvedGrid.Uncarve(_carved);
        _carved.Clear();
        _carvedGrid = null;
    }
}
