using System.Numerics;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Physics;

/// <summary>
/// The physics of one engine world: every enabled collider, body and joint, the broad phase and the fixed
/// step, with its <see cref="Queries"/>. It is the world's service and system, installed by the first
/// collider or body (or by <see cref="Install"/>). Each fixed step reads the transforms (code may have moved
/// things, <see cref="TransformSync"/>), integrates, finds (<see cref="PairFinder"/>) and solves contacts and
/// joints (<see cref="JointStep"/>), puts still islands to sleep (<see cref="SleepIslands"/>), writes the
/// dynamic bodies' transforms back and then calls the collision and trigger handlers.
/// Queries see colliders where the last fixed step or frame start left them, plus colliders enabled or
/// resized since; call <see cref="SyncTransforms"/> after moving scenery in code to query it at once.
/// </summary>
public sealed class PhysicsWorld : IWorldSystem
{
    /// <summary>Gap within which contacts are found ahead of touching, so resting bodies keep theirs.</summary>
    internal const float ContactMargin = 0.02f;
    /// <summary>Closer than this (or pushed by the solver) counts as touching for the callbacks.</summary>
    internal const float TouchDistance = 0.01f;
    private const float MaxLookAhead = 2f;
    private const int JointPoseIterations = 3;
    private const float GridCellSize = 2f;

    private readonly World _world;
    private readonly BroadPhaseGrid _grid = new(GridCellSize);
    private readonly ConstraintSolver _solver = new();
    private readonly ContactEvents _events;
    private readonly TransformSync _sync;
    private readonly PairFinder _pairs;
    private readonly JointStep _jointStep;
    private readonly SleepIslands _sleep;
    // What a query gathers, and the lists of bodies, joints and moving colliders: room for a crowd's parts from
    // the start, so the densest moment of a fight, and a zombie coming in during it, find it.
    internal const int CandidatesRoom = 256;
    private readonly List<Collider> _candidates = new(CandidatesRoom);
    private readonly List<Collider> _pending = new(CandidatesRoom);
    private readonly List<Rigidbody> _bodies = new(CandidatesRoom);
    private readonly List<CharacterJoint> _joints = new(CandidatesRoom);
    private readonly List<Collider> _moverColliders = new(4 * CandidatesRoom);
    private readonly int[] _ignoreLayers = new int[32];

    private Collider?[] _colliders = new Collider?[256];
    private int _colliderHigh;
    // As long as the collider slots: however many colliders leave at once (a crowd going back to its pool),
    // their slots fit without growing it.
    private int[] _freeSlots = new int[256];
    private int _freeCount;
    private int _uidCounter;
    private int _stamp;
    private int _stepIndex;
    private int _attachVersion = 1;
    private bool _steppedThisFrame;

    private PhysicsWorld(World world)
    {
        _world = world;
        _events = new ContactEvents(this);
        _sync = new TransformSync(this);
        _pairs = new PairFinder(this, _solver);
        _jointStep = new JointStep(this, _joints, _solver);
        _sleep = new SleepIslands(this);
        Queries = new PhysicsQueries(this);
    }

    /// <summary>Creates and registers the physics of a world, or returns the one it already has.</summary>
    public static PhysicsWorld Install(World world)
    {
        var existing = world.GetService<PhysicsWorld>();
        if (existing != null) return existing;
        var physics = new PhysicsWorld(world);
        world.SetService(physics);
        world.AddSystem(physics);
        return physics;
    }

    internal static PhysicsWorld Of(World world) => world.GetService<PhysicsWorld>() ?? Install(world);

    public World World => _world;

    /// <summary>Ray casts and overlaps against this world's colliders.</summary>
    public PhysicsQueries Queries { get; }

    // What the step's parts and the queries share.
    internal BroadPhaseGrid Grid => _grid;
    internal List<Rigidbody> Bodies => _bodies;
    internal List<Collider> Pending => _pending;
    internal Collider?[] Colliders => _colliders;
    internal int ColliderHigh => _colliderHigh;
    internal int StepIndex => _stepIndex;

    /// <summary>A fresh mark for a broad-phase walk, so each collider is visited once per walk.</summary>
    internal int NextStamp() => ++_stamp;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public bool QueriesHitTriggers { get; set; } = true;

    public int VelocityIterations { get; set; } = 10;

    public int PositionIterations { get; set; } = 4;

    public int ColliderCount => _colliderHigh - _freeCount;

    public int BodyCount => _bodies.Count;

    // ------------------------------------------------------------------ layers

    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        if ((uint)layer1 > 31 || (uint)layer2 > 31) throw new ArgumentOutOfRangeException(nameof(layer1), "Layers are numbered 0 to 31.");
        if (ignore)
        {
            _ignoreLayers[layer1] |= 1 << layer2;
            _ignoreLayers[layer2] |= 1 << layer1;
        }
        else
        {
            _ignoreLayers[layer1] &= ~(1 << layer2);
            _ignoreLayers[layer2] &= ~(1 << layer1);
        }
    }

    public bool GetIgnoreLayerCollision(int layer1, int layer2) =>
        (uint)layer1 <= 31 && (uint)layer2 <= 31 && (_ignoreLayers[layer1] & (1 << layer2)) != 0;

    internal bool LayersCollide(Collider a, Collider b)
    {
        int la = a.GameObject.Layer, lb = b.GameObject.Layer;
        if ((uint)la > 31 || (uint)lb > 31) return true;
        return (_ignoreLayers[la] & (1 << lb)) == 0;
    }

    // ------------------------------------------------------------------ registration

    internal void Register(Collider c)
    {
        if (c.Owner == this) return;
        int slot;
        if (_freeCount > 0) slot = _freeSlots[--_freeCount];
        else
        {
            if (_colliderHigh == _colliders.Length)
            {
                Array.Resize(ref _colliders, _colliders.Length * 2);
                Array.Resize(ref _freeSlots, _colliders.Length);
            }
            slot = _colliderHigh++;
        }
        _colliders[slot] = c;
        c.Owner = this;
        c.Slot = slot;
        c.Uid = ++_uidCounter;
        c.ShapeValid = false;
        c.InGrid = false;
        c.Body = null;
        c.AttachVersion = 0;
        c.MoverStamp = 0;
        c.Pending = false;
        MarkPending(c);
    }

    internal void Unregister(Collider c)
    {
        if (c.Owner != this) return;
        if (c.InGrid)
        {
            WakeBodiesNear(c.Bounds.Expanded(ContactMargin), c);
            _grid.Remove(c);
        }
        if (c.Body != null)
        {
            c.Body.Colliders.Remove(c);
            c.Body.MarkMassDirty();
            c.Body = null;
        }
        if (c.Pending) { _pending.Remove(c); c.Pending = false; }
        _colliders[c.Slot] = null;
        _freeSlots[_freeCount++] = c.Slot;
        c.Slot = -1;
        c.Owner = null;
        c.ShapeValid = false;
    }

    internal void MarkPending(Collider c)
    {
        if (c.Owner != this || c.Pending) return;
        c.Pending = true;
        _pending.Add(c);
    }

    internal void Register(Rigidbody b)
    {
        if (b.Owner == this) return;
        b.Owner = this;
        b.HasPose = false;
        b.Asleep = false;
        b.StillTime = 0f;
        b.MassDirty = true;
        b.Colliders.Clear();
        _bodies.Add(b);
        _attachVersion++;
    }

    internal void Unregister(Rigidbody b)
    {
        if (b.Owner != this) return;
        _bodies.Remove(b);
        foreach (var c in b.Colliders) c.Body = null;
        b.Colliders.Clear();
        b.Owner = null;
        _attachVersion++;
    }

    internal void Register(CharacterJoint j)
    {
        if (j.Owner == this) return;
        j.Owner = this;
        _joints.Add(j);
    }

    internal void Unregister(CharacterJoint j)
    {
        if (j.Owner != this) return;
        _joints.Remove(j);
        j.Owner = null;
    }

    /// <summary>Finds the nearest enabled body in the collider's parents when bodies or parents changed.</summary>
    internal void RefreshAttachment(Collider c)
    {
        var parent = c.Transform.Parent;
        if (c.AttachVersion == _attachVersion && c.CachedParent == parent) return;
        c.AttachVersion = _attachVersion;
        c.CachedParent = parent;
        Rigidbody? found = null;
        for (var t = c.Transform; t != null && found == null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is Rigidbody rb && rb.Owner == this) { found = rb; break; }
            }
        }
        if (found == c.Body) return;
        if (c.Body != null)
        {
            c.Body.Colliders.Remove(c);
            c.Body.MarkMassDirty();
        }
        c.Body = found;
        if (found != null)
        {
            found.Colliders.Add(c);
            found.MarkMassDirty();
        }
    }

    private void WakeBodiesNear(in Aabb box, Collider except)
    {
        _candidates.Clear();
        _grid.Query(box, ++_stamp, _candidates);
        for (int i = 0; i < _candidates.Count; i++)
        {
            var b = _candidates[i].Body;
            if (b != null && b != except.Body && b.Asleep) b.WakeUp();
        }
        _candidates.Clear();
    }

    // ------------------------------------------------------------------ transforms

    /// <summary>Re-reads every collider and body from its transform, for queries right after code moved things.</summary>
    public void SyncTransforms() => _sync.SyncAll(fixedStep: false, 0f);

    internal void SyncPending() => _sync.SyncPending();

    // ------------------------------------------------------------------ frame hooks

    void IWorldSystem.FixedStep(float dt)
    {
        Step(dt);
        _steppedThisFrame = true;
    }

    void IWorldSystem.BeforeUpdate()
    {
        // Scenery and kinematic bodies moved during the last frame must be where the shots of this one look.
        if (!_steppedThisFrame) _sync.SyncAll(fixedStep: false, 0f);
        _steppedThisFrame = false;
    }

    /// <summary>One fixed step. The world calls it; tests and tools may call it directly.</summary>
    public void Step(float dt)
    {
        if (dt <= 0f) return;
        _stepIndex++;
        _sync.SyncAll(fixedStep: true, dt);
        _jointStep.ConfigureJoints();
        PrepareBodies(dt);
        _pairs.FindPairs(_moverColliders);
        _jointStep.PrepareJoints();
        _solver.PrepareContacts(dt);
        _solver.SolveVelocities(VelocityIterations, dt);
        _solver.SolvePositions(PositionIterations, dt);
        Integrate(dt);
        _sleep.Update(dt, _bodies, _pairs.Pairs, _pairs.PairCount, _joints);
        WriteTransforms();
        _events.Record(_pairs.Pairs, _pairs.PairCount, _pairs.Points, _solver.Contacts, _stepIndex);
        _events.Dispatch();
    }

    private void PrepareBodies(float dt)
    {
        _solver.Reset();
        _moverColliders.Clear();
        var gravity = Gravity;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            b.Index = i;
            b.SolverIndex = 0;
            b.NoCollide.Clear();
            b.Depth = Depth(b.Transform);
            if (b.IsDynamic)
            {
                if (b.Asleep) continue;
                if (b.MassDirty) MassProperties.Update(b);
                var rot = Mat3.FromRotation(b.Rot);
                b.InvInertiaWorld = b.InvInertiaLocal.Rotated(rot);
                var v = b.LinVel + b.VelocityChange + (b.Force * b.InvMass + b.Acceleration) * dt;
                if (b.UseGravity) v += gravity * dt;
                var w = b.AngVel + b.AngularVelocityChange + b.AngularAcceleration * dt
                        + b.InvInertiaWorld.Transform(b.AngularImpulse + b.Torque * dt);
                v /= 1f + b.Drag * dt;
                w /= 1f + b.AngularDrag * dt;
                float wMax = b.MaxAngularVelocity;
                if (w.LengthSquared() > wMax * wMax) w = Vector3.Normalize(w) * wMax;
                b.ClearForces();
                b.SolverIndex = _solver.AddBody(v, w, b.Com, b.Rot, b.InvMass, b.InvInertiaWorld);
            }
            else
            {
                if (b.MassDirty) MassProperties.Update(b);
                b.ClearForces();
                if (!b.KinMoved) continue;
                b.SolverIndex = _solver.AddBody(b.KinVel, b.KinAngVel, b.Com, b.Rot, 0f, Mat3.Zero);
            }
            ref var sb = ref _solver.Bodies[b.SolverIndex];
            float speed = sb.V.Length() * dt, spin = sb.W.Length() * dt;
            for (int c = 0; c < b.Colliders.Count; c++)
            {
                var col = b.Colliders[c];
                col.MoverStamp = _stepIndex;
                // Look ahead by this step's travel, so a fast body meets what it is about to hit.
                var ext = (col.Bounds.Max - col.Bounds.Min) * 0.5f;
                col.Reach = MathF.Min(speed + spin * ext.Length(), MaxLookAhead);
                _moverColliders.Add(col);
            }
        }
        _jointStep.MarkNoCollide();
    }

    private static int Depth(Transform t)
    {
        int d = 0;
        for (var p = t.Parent; p != null; p = p.Parent) d++;
        return d;
    }

    // ------------------------------------------------------------------ integration

    private void Integrate(float dt)
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (b.SolverIndex == 0 || !b.IsDynamic) continue;
            ref var sb = ref _solver.Bodies[b.SolverIndex];
            b.LinVel = sb.V;
            b.AngVel = sb.W;
            var motion = (sb.V + sb.VP) * dt;
            if (b.CollisionDetectionMode is CollisionDetectionMode.Continuous or CollisionDetectionMode.ContinuousDynamic) motion *= SweepFraction(b, motion);
            sb.Com += motion;
            sb.Rotation = ConstraintSolver.Turn(sb.Rotation, (sb.W + sb.WP) * dt);
        }

        if (_solver.JointCount > 0) _solver.SolveJointPoses(JointPoseIterations);

        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (b.SolverIndex == 0 || !b.IsDynamic) continue;
            ref var sb = ref _solver.Bodies[b.SolverIndex];
            b.Rot = sb.Rotation;
            b.Pos = sb.Com - Vector3.Transform(b.ComLocal, b.Rot);
            for (int c = 0; c < b.Colliders.Count; c++)
            {
                var col = b.Colliders[c];
                if (!col.ShapeValid) continue;
                col.PlaceFromBody(b.Pos, b.Rot);
                _grid.Update(col);
            }
        }
    }

    /// <summary>
    /// How much of this step's motion a fast body may make: its colliders' cores (the largest ball inside
    /// each) are swept along the path against solid colliders and stopped just short of the first one.
    /// </summary>
    private float SweepFraction(Rigidbody b, Vector3 motion)
    {
        float len = motion.Length();
        if (len < 1e-6f) return 1f;
        var dir = motion / len;
        float best = len;
        for (int i = 0; i < b.Colliders.Count; i++)
        {
            var c = b.Colliders[i];
            if (c.IsTrigger || !c.ShapeValid) continue;
            float r = c.Shape.InscribedRadius;
            if (len < 0.5f * r) continue;
            var start = c.Shape.Center;
            var end = start + motion;
            var box = new Aabb(Vector3.Min(start, end) - new Vector3(r), Vector3.Max(start, end) + new Vector3(r));
            _candidates.Clear();
            _grid.Query(box, ++_stamp, _candidates);
            for (int k = 0; k < _candidates.Count; k++)
            {
                var o = _candidates[k];
                if (o.IsTrigger || !o.ShapeValid || o.Body == b) continue;
                if (!LayersCollide(c, o)) continue;
                if (o.Body != null && b.NoCollide.Contains(o.Body)) continue;
                if (ShapeRaycast.Cast(o.Shape, start, dir, best, r, out float t, out _) && t < best) best = t;
            }
        }
        _candidates.Clear();
        if (best >= len) return 1f;
        return MathF.Max(0f, best - ContactMargin * 0.5f) / len;
    }

    private void WriteTransforms()
    {
        // Parents first, so that a child body's own pose is the last word on its transform.
        for (int i = 1; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            int k = i - 1;
            while (k >= 0 && _bodies[k].Depth > b.Depth)
            {
                _bodies[k + 1] = _bodies[k];
                k--;
            }
            _bodies[k + 1] = b;
        }
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (!b.IsDynamic || b.SolverIndex == 0) continue;
            var t = b.Transform;
            t.Position = b.Pos;
            t.Rotation = b.Rot;
            // The step placed these volumes from the body already; the write is not a move to read back.
            for (int c = 0; c < b.Colliders.Count; c++)
            {
                var col = b.Colliders[c];
                if (col.ShapeValid && col.SyncedBody == b) col.SyncedVersion = col.Transform.Version;
            }
        }
    }
}
