using System.Numerics;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Navigation;

/// <summary>
/// Walks its object over the navigation grid toward a destination: plans a path, follows it at its
/// speed with its acceleration, turns toward where it is going, keeps its radius clear of other agents
/// and re-plans when carving blocks the way. It can stop and resume on the same path, or advance only
/// its own simulated position and leave the object to be moved by the game.
/// </summary>
public sealed class NavMeshAgent : Component
{
    // How often a walking agent checks that it can still see the corner it walks to.
    private const float SightCheckInterval = 0.25f;

    // A walking agent that gets less than a fifth of its speed closer over this long counts as held up.
    private const float ProgressCheckInterval = 1f;
    private const float ProgressExpected = 0.2f;

    private readonly NavPath _path = new();
    private NavigationWorld? _nav;
    private NavGrid? _grid;
    private int _corner;
    private int _seenVersion;
    private float _sightCheckTimer;
    private float _progressTimer;
    private float _progressMark;
    private bool _progressReset;
    private bool _hasDestination;
    private bool _pending;
    private Vector3 _destination;
    private Vector3 _written;
    private float _offGridY;
    private bool _isStopped;
    private bool _updatePosition = true;

    private float _speed = 3.5f;
    private float _angularSpeed = 120f;
    private float _acceleration = 8f;
    private float _radius = 0.5f;
    private float _stoppingDistance;

    // Simulation state on the ground plane (X = world x, Y = world z), read by the crowd step.
    internal Vector2 Position;
    internal Vector2 PlanarVelocity;
    internal Vector2 Desired;
    internal Vector2 Steered;
    internal float ProbeLength;
    internal bool IsMoving;

    // At the end of its own path, or standing in a crowd already gathered at that end.
    internal bool Arrived;
    internal bool Settled;
    internal float Remaining;

    /// <summary>Top walking speed in units per second.</summary>
    public float Speed { get => _speed; set => _speed = NonNegative(value, "Agent speed"); }

    /// <summary>Top turning speed of the object in degrees per second.</summary>
    public float AngularSpeed { get => _angularSpeed; set => _angularSpeed = NonNegative(value, "Agent angular speed"); }

    /// <summary>How fast the velocity may change, in units per second squared; also how hard it brakes on arrival.</summary>
    public float Acceleration { get => _acceleration; set => _acceleration = NonNegative(value, "Agent acceleration"); }

    /// <summary>Radius kept clear of other agents.</summary>
    public float Radius { get => _radius; set => _radius = NonNegative(value, "Agent radius"); }

    /// <summary>The agent halts once its path distance left is this or less.</summary>
    public float StoppingDistance { get => _stoppingDistance; set => _stoppingDistance = NonNegative(value, "Agent stopping distance"); }

    /// <summary>When false the agent advances only <see cref="NextPosition"/> and leaves the object where the game puts it.</summary>
    public bool UpdatePosition
    {
        get => _updatePosition;
        set
        {
            if (_updatePosition == value) return;
            _updatePosition = value;
            if (value && IsActiveAndEnabled) WriteTransformPosition();
        }
    }

    /// <summary>When true the agent turns the object toward its direction of travel.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Holds the agent where it is; the path and destination are kept for when it resumes.</summary>
    public bool IsStopped
    {
        get => _isStopped;
        set
        {
            _isStopped = value;
            if (value)
            {
                PlanarVelocity = Vector2.Zero;
                Steered = Vector2.Zero;
            }
        }
    }

    /// <summary>The simulated position on the floor. Setting it moves the agent there (onto the nearest walkable cell).</summary>
    public Vector3 NextPosition
    {
        get => new(Position.X, _grid?.FloorY ?? _offGridY, Position.Y);
        set
        {
            Position = Snap(value);
            if (_grid == null) _offGridY = value.Y;
            if (_updatePosition && IsActiveAndEnabled) WriteTransformPosition();
        }
    }

    public Vector3 Velocity => new(PlanarVelocity.X, 0f, PlanarVelocity.Y);
    public Vector3 DesiredVelocity => new(Desired.X, 0f, Desired.Y);

    public Vector3 Destination
    {
        get => _hasDestination ? new Vector3(_destination.X, _grid?.FloorY ?? _destination.Y, _destination.Z) : NextPosition;
        set => SetDestination(value);
    }

    public bool HasPath => _hasDestination && !_pending && _path.CornerCount > 0 && _path.Status != NavPathStatus.PathInvalid;

    /// <summary>True while a destination waits for a grid to plan on.</summary>
    public bool PathPending => _pending;

    public NavPathStatus PathStatus => _path.Status;

    /// <summary>The current plan; read it, do not keep it, the agent reuses it.</summary>
    public NavPath Path => _path;

    public bool IsOnNavMesh => IsActiveAndEnabled && _grid != null;

    /// <summary>
    /// Walking distance left along the path, from where the agent is to its end; 0 without a path,
    /// infinite while a plan is pending.
    /// </summary>
    public float RemainingDistance
    {
        get
        {
            if (_pending) return float.PositiveInfinity;
            if (!HasPath) return 0f;
            var c = _path.GetCorner(_corner);
            return Vector2.Distance(Position, new Vector2(c.X, c.Z)) + _path.DistanceFromCorner(_corner);
        }
    }

    /// <summary>
    /// Plans a path to the target. False when the agent is disabled or the start has nowhere to walk;
    /// an unreachable target still gives a path to the nearest reachable point.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        if (!float.IsFinite(target.X) || !float.IsFinite(target.Y) || !float.IsFinite(target.Z))
            throw new ArgumentException($"Agent destination must be finite, got {target}.");
        if (!IsActiveAndEnabled) return false;
        _destination = target;
        _hasDestination = true;
        if (_grid == null)
        {
            _pending = true;
            return true;
        }
        Plan();
        return _path.Status != NavPathStatus.PathInvalid;
    }

    /// <summary>Forgets the destination and path; the agent brakes to a halt.</summary>
    public void ResetPath()
    {
        _path.Clear();
        _hasDestination = false;
        _pending = false;
        _corner = 0;
    }

    /// <summary>Puts the agent and its object at a point at once (the nearest walkable one) and forgets its path.</summary>
    public bool Warp(Vector3 position)
    {
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Z))
            throw new ArgumentException($"Agent warp position must be finite, got {position}.");
        if (!IsActiveAndEnabled) return false;
        ResetPath();
        PlanarVelocity = Vector2.Zero;
        Steered = Vector2.Zero;
        Position = Snap(position);
        if (_grid == null) _offGridY = position.Y;
        WriteTransformPosition();
        return true;
    }

    // Every agent built takes its place in the list of walking ones now, while its character is made, so that
    // the first time they all walk at once finds the room.
    protected override void Awake()
    {
        _nav = NavigationWorld.Install(GameObject.World);
        _nav.MakeRoomForAgent();
    }

    protected override void OnDestroy() => _nav?.GiveBackAgentRoom();

    protected override void OnEnable()
    {
        Position = new Vector2(Transform.Position.X, Transform.Position.Z);
        _offGridY = Transform.Position.Y;
        PlanarVelocity = Vector2.Zero;
        Steered = Vector2.Zero;
        _nav = NavigationWorld.Install(GameObject.World);
        _nav.AddAgent(this);
    }

    protected override void OnDisable()
    {
        _nav?.RemoveAgent(this);
        ResetPath();
        PlanarVelocity = Vector2.Zero;
        Steered = Vector2.Zero;
        Desired = Vector2.Zero;
        IsMoving = false;
        _grid = null;
    }

    /// <summary>Stands the agent on a grid: at its object's position, or the nearest walkable cell to it.</summary>
    internal void AttachTo(NavGrid grid)
    {
        _grid = grid;
        var here = _updatePosition ? Transform.Position : NextPosition;
        Position = Snap(here);
        PlanarVelocity = Vector2.Zero;
        if (_updatePosition) WriteTransformPosition();
        if (_hasDestination) _pending = true;
    }

    internal void Detach()
    {
        ResetPath();
        PlanarVelocity = Vector2.Zero;
        Desired = Vector2.Zero;
        IsMoving = false;
        _grid = null;
    }

    /// <summary>Catches up with outside moves and grid changes, re-plans if needed and works out where it wants to go.</summary>
    internal void PrepareStep(float dt)
    {
        // The navigation world steps only agents it stood on its grid.
        var grid = _grid;
        var nav = _nav;
        if (grid == null || nav == null) return;
        if (_updatePosition)
        {
            var tp = Transform.Position;
            if (MathF.Abs(tp.X - _written.X) > 1e-4f || MathF.Abs(tp.Z - _written.Z) > 1e-4f)
            {
                // The game moved the object: the agent goes with it and plans afresh from there.
                Position = Snap(tp);
                _written = tp;
                if (HasPath) Plan();
            }
        }

        if (_pending) Plan();

        if (HasPath)
        {
            if (grid.Version != _seenVersion)
            {
                // Carving changed: a path now blocked, or one that fell short and might now get through, is redone.
                bool redo = _path.Status == NavPathStatus.PathPartial || !IsRestOfPathClear(grid);
                if (!redo) _seenVersion = grid.Version;
                else if (nav.TryTakeReplan()) Plan();
            }
            else if ((_sightCheckTimer -= dt) <= 0f)
            {
                // Pushed off its line by others: skip a corner no longer needed, re-plan if the corner went out of sight.
                var p = NextPosition;
                if (_corner < _path.CornerCount - 1 && grid.IsLineWalkable(p, _path.GetCorner(_corner + 1))) _corner++;
                bool lost = grid.IsWalkable(p) && !grid.IsLineWalkable(p, _path.GetCorner(_corner));
                if (!lost) _sightCheckTimer = SightCheckInterval;
                else if (nav.TryTakeReplan()) Plan();
            }
        }

        Desired = Vector2.Zero;
        ProbeLength = 0f;
        Arrived = false;
        if (HasPath && !_isStopped)
        {
            float reach = MathF.Max(0.05f, grid.CellSize * 0.5f);
            int last = _path.CornerCount - 1;
            while (_corner < last && Vector2.Distance(Position, Ground(_path.GetCorner(_corner))) <= reach) _corner++;

            var to = Ground(_path.GetCorner(_corner)) - Position;
            float dist = to.Length();
            float toStop = dist + _path.DistanceFromCorner(_corner) - _stoppingDistance;
            if (toStop > 1e-4f && dist > 1e-6f)
            {
                // Brake so as to halt exactly where the stopping distance begins.
                float s = MathF.Min(_speed, MathF.Sqrt(2f * _acceleration * toStop));
                Desired = to * (s / dist);
                ProbeLength = MathF.Min(s * 0.35f, dist);
            }
            else
            {
                Arrived = true;
            }
        }
        Remaining = RemainingDistance;
        IsMoving = Desired.LengthSquared() > 1e-8f;
        if (!IsMoving) Settled = false;
        CheckProgress(dt);
    }

    // Others standing in the way (a gap between a wall and agents that have stopped) can hold a walker
    // up for good, since paths only know the grid: then it plans round the ones standing still.
    private void CheckProgress(float dt)
    {
        if (_progressReset || !IsMoving || Settled)
        {
            _progressReset = false;
            _progressTimer = 0f;
            _progressMark = Remaining;
            return;
        }
        _progressTimer += dt;
        if (_progressTimer < ProgressCheckInterval) return;
        bool heldUp = _progressMark - Remaining < ProgressExpected * _speed * _progressTimer;
        _progressTimer = 0f;
        _progressMark = Remaining;
        if (heldUp && _nav != null && _nav.TryTakeReplan()) _nav.PlanAroundStandingAgents(this);
    }

    /// <summary>Changes velocity toward the steered one within the acceleration and moves, never into a blocked cell.</summary>
    internal void Integrate(float dt)
    {
        var grid = _grid;
        if (grid == null) return;
        if (_isStopped || Arrived || Settled)
        {
            PlanarVelocity = Vector2.Zero;
            return;
        }
        PlanarVelocity = MoveTowards(PlanarVelocity, Steered, _acceleration * dt);
        if (PlanarVelocity == Vector2.Zero) return;

        if (HasPath && _corner == _path.CornerCount - 1)
        {
            // Never overshoot the point where the agent should halt.
            var to = Ground(_path.GetCorner(_corner)) - Position;
            float toStop = to.Length() - _stoppingDistance;
            float step = PlanarVelocity.Length() * dt;
            if (step > toStop && Vector2.Dot(PlanarVelocity, to) > 0f)
                PlanarVelocity *= MathF.Max(toStop, 0f) / step;
        }

        var target = Position + PlanarVelocity * dt;
        var moved = NavCrowd.Constrain(grid, Position, target);
        if (moved.X != target.X) PlanarVelocity.X = 0f;
        if (moved.Y != target.Y) PlanarVelocity.Y = 0f;
        Position = moved;
    }

    /// <summary>Writes the step to the object: its position if asked to, and its facing.</summary>
    internal void Publish(float dt)
    {
        var t = Transform;
        if (_updatePosition) WriteTransformPosition();
        if (!UpdateRotation || PlanarVelocity.LengthSquared() < 1e-6f) return;

        var f = t.Forward;
        float current = MathF.Atan2(f.X, f.Z) * MathUtil.Rad2Deg;
        float wanted = MathF.Atan2(PlanarVelocity.X, PlanarVelocity.Y) * MathUtil.Rad2Deg;
        float turn = MathUtil.Wrap180(wanted - current);
        float maxTurn = _angularSpeed * dt;
        turn = Math.Clamp(turn, -maxTurn, maxTurn);
        t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (current + turn) * MathUtil.Deg2Rad);
    }

    /// <summary>Whether two agents are headed for the same point.</summary>
    internal bool SharesDestinationWith(NavMeshAgent other)
        => _hasDestination && other._hasDestination
           && Vector2.DistanceSquared(Ground(_destination), Ground(other._destination)) < 0.01f;

    /// <summary>Straight-line distance on the ground from the agent to its destination.</summary>
    internal float DistanceToDestination => _hasDestination ? Vector2.Distance(Position, Ground(_destination)) : 0f;

    internal void PlanNow() => Plan();

    private void Plan()
    {
        var grid = _grid;
        if (grid == null)
        {
            // Off the grid: planned once the agent stands on one, as a destination set then would be.
            _pending = true;
            return;
        }
        _pending = false;
        _progressReset = true;
        grid.FindPath(NextPosition, _destination, _path);
        _corner = _path.CornerCount > 1 ? 1 : 0;
        _seenVersion = grid.Version;
        _sightCheckTimer = SightCheckInterval;
    }

    private bool IsRestOfPathClear(NavGrid grid)
    {
        var from = NextPosition;
        for (int i = _corner; i < _path.CornerCount; i++)
        {
            var c = _path.GetCorner(i);
            if (!grid.IsLineWalkable(from, c)) return false;
            from = c;
        }
        return true;
    }

    private Vector2 Snap(Vector3 p)
    {
        if (_grid != null && _grid.FindNearestWalkable(p, float.PositiveInfinity, out var onGrid))
            return new Vector2(onGrid.X, onGrid.Z);
        return new Vector2(p.X, p.Z);
    }

    private void WriteTransformPosition()
    {
        var p = NextPosition;
        Transform.Position = p;
        _written = p;
    }

    private static Vector2 Ground(Vector3 p) => new(p.X, p.Z);

    private static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDelta)
    {
        var d = target - current;
        float len = d.Length();
        return len <= maxDelta || len < 1e-9f ? target : current + d * (maxDelta / len);
    }

    internal static float NonNegative(float value, string what)
    {
        if (!(value >= 0f) || float.IsInfinity(value))
            throw new ArgumentOutOfRangeException(nameof(value), value, $"{what} must be a finite number of 0 or more, got {value}.");
        return value;
    }
}
