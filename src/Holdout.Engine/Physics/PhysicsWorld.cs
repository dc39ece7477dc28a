using System.Numerics;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Physics;

/// <summary>
/// The physics of one engine world: every enabled collider, body and joint, the broad phase, the fixed
/// step and the queries. It is the world's service and system, installed by the first collider or body
/// (or by <see cref="Install"/>). Each fixed step reads the transforms (code may have moved things),
/// integrates, finds and solves contacts and joints, writes the dynamic bodies' transforms back and then
/// calls the collision and trigger handlers.
/// Queries see colliders where the last fixed step or frame start left them, plus colliders enabled or
/// resized since; call <see cref="SyncTransforms"/> after moving scenery in code to query it at once.
/// </summary>
public sealed class PhysicsWorld : IWorldSystem
{
    /// <summary>Gap within which contacts are found ahead of touching, so resting bodies keep theirs.</summary>
    internal const float ContactMargin = 0.02f;
    /// <summary>Closer than this (or pushed by the solver) counts as touching for the callbacks.</summary>
    internal const float TouchDistance = 0.01f;
    private const float SleepDelay = 0.5f;
    private const float MaxLookAhead = 2f;
    private const int JointPoseIterations = 3;
    private const float GridCellSize = 2f;

    private readonly World _world;
    private readonly BroadPhaseGrid _grid = new(GridCellSize);
    private readonly ConstraintSolver _solver = new();
    private readonly Manifold _manifold = new();
    private readonly ContactEvents _events;
    private readonly List<Collider> _candidates = new();
    private readonly List<Collider> _pending = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<CharacterJoint> _joints = new();
    private readonly List<Collider> _moverColliders = new();
    private readonly int[] _ignoreLayers = new int[32];

    private Collider[] _colliders = new Collider[256];
    private int _colliderHigh;
    private int[] _freeSlots = new int[64];
    private int _freeCount;
    private int _uidCounter;
    private int _stamp;
    private int _stepIndex;
    private int _attachVersion = 1;
    private bool _steppedThisFrame;

    private PairCandidate[] _candidatesPairs = new PairCandidate[512];
    private int _candidateCount;
    private ManifoldPoint[] _pairPoints = new ManifoldPoint[2048];
    private int _pairPointCount;
    private RaycastHit[] _scratchHits = new RaycastHit[32];
    private int _scratchHitCount;
    private int[] _islandParent = new int[64];
    private float[] _islandStill = new float[64];

    private PhysicsWorld(World world)
    {
        _world = world;
        _events = new ContactEvents(this);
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

    private bool LayersCollide(Collider a, Collider b)
    {
        int la = a.gameObject.layer, lb = b.gameObject.layer;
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
            if (_colliderHigh == _colliders.Length) Array.Resize(ref _colliders, _colliders.Length * 2);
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
        if (_freeCount == _freeSlots.Length) Array.Resize(ref _freeSlots, _freeSlots.Length * 2);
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
        var parent = c.transform.parent;
        if (c.AttachVersion == _attachVersion && c.CachedParent == parent) return;
        c.AttachVersion = _attachVersion;
        c.CachedParent = parent;
        Rigidbody found = null;
        for (var t = c.transform; t != null && found == null; t = t.parent)
        {
            var comps = t.gameObject.Components;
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
    public void SyncTransforms() => SyncAll(fixedStep: false, 0f);

    private void SyncPending()
    {
        if (_pending.Count == 0) return;
        for (int i = 0; i < _pending.Count; i++)
        {
            var c = _pending[i];
            c.Pending = false;
            if (c.Owner != this) continue;
            RefreshAttachment(c);
            if (c.Body != null && !c.Body.HasPose) ReadBodyPose(c.Body);
            SyncCollider(c, fixedStep: false);
        }
        _pending.Clear();
    }

    private static void ReadBodyPose(Rigidbody b)
    {
        var t = b.transform;
        b.Pos = t.position;
        b.Rot = t.rotation;
        b.HasPose = true;
        b.KinVel = Vector3.Zero;
        b.KinAngVel = Vector3.Zero;
        b.KinMoved = false;
    }

    private void SyncAll(bool fixedStep, float dt)
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            var t = b.transform;
            if (!b.HasPose) { ReadBodyPose(b); continue; }
            var p = t.position;
            var q = t.rotation;
            if (!b.IsDynamic)
            {
                if (!fixedStep) continue; // the last step's pose stays the reference for its velocity
                bool moved = p != b.Pos || q != b.Rot;
                b.KinMoved = moved;
                if (moved)
                {
                    b.KinVel = (p - b.Pos) / dt;
                    b.KinAngVel = AngularVelocity(b.Rot, q, dt);
                    b.Pos = p;
                    b.Rot = q;
                    b.Asleep = false;
                }
                else
                {
                    b.KinVel = Vector3.Zero;
                    b.KinAngVel = Vector3.Zero;
                }
            }
            else if (!Near(p, b.Pos) || !Near(q, b.Rot))
            {
                // Code moved the body: take the new pose as it is, keeping its velocity.
                b.Pos = p;
                b.Rot = q;
                b.WakeUp();
            }
        }

        for (int i = 0; i < _colliderHigh; i++)
        {
            var c = _colliders[i];
            if (c == null) continue;
            RefreshAttachment(c);
            c.Pending = false;
            // Still scenery and resting bodies keep their placed volume: only what moved is read again.
            if (c.ShapeValid && c.SyncedBody == c.Body && c.SyncedVersion == c.transform.Version) continue;
            SyncCollider(c, fixedStep);
        }
        _pending.Clear();
        _grid.RefreshBounds();
    }

    private void SyncCollider(Collider c, bool fixedStep)
    {
        var t = c.transform;
        var m = t.localToWorldMatrix;
        var q = t.rotation;
        var s = t.lossyScale;
        var oldHalf = c.Shape.HalfExtents;
        float oldRadius = c.Shape.Radius, oldLength = c.CapsuleHalfLength;
        c.BuildShape(m, q, s);
        c.Bounds = c.Shape.Bounds();
        c.ShapeValid = true;
        var b = c.Body;
        c.SyncedBody = b;
        // A kinematic body's pose is only brought up to date by the fixed step; measure against it then,
        // and until then count the collider as unread so that step measures it.
        c.SyncedVersion = b == null || b.IsDynamic || fixedStep ? t.Version : -1;
        if (b != null && (b.IsDynamic || fixedStep))
        {
            var inv = Quaternion.Conjugate(b.Rot);
            var localCenter = Vector3.Transform(c.Shape.Center - b.Pos, inv);
            var localRotation = Quaternion.Normalize(inv * c.Shape.Rotation);
            // A resized or re-placed collider changes the body's centre of mass and inertia.
            if (c.Shape.HalfExtents != oldHalf || c.Shape.Radius != oldRadius || c.CapsuleHalfLength != oldLength
                || Vector3.DistanceSquared(localCenter, c.BodyLocalCenter) > 1e-8f || MathF.Abs(Quaternion.Dot(localRotation, c.BodyLocalRotation)) < 1f - 1e-6f)
                b.MarkMassDirty();
            c.BodyLocalCenter = localCenter;
            c.BodyLocalRotation = localRotation;
        }
        _grid.Update(c);
    }

    private static bool Near(Vector3 a, Vector3 b)
    {
        float tol = 1e-4f + 1e-6f * MathF.Max(a.Length(), 1f);
        return Vector3.DistanceSquared(a, b) <= tol * tol;
    }

    private static bool Near(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) >= 1f - 1e-7f;

    private static Vector3 AngularVelocity(Quaternion from, Quaternion to, float dt)
    {
        var d = to * Quaternion.Conjugate(from);
        if (d.W < 0f) d = Quaternion.Negate(d);
        var v = new Vector3(d.X, d.Y, d.Z);
        float s = v.Length();
        if (s < 1e-9f) return Vector3.Zero;
        float angle = 2f * MathF.Atan2(s, d.W);
        return v / s * (angle / dt);
    }

    // ------------------------------------------------------------------ frame hooks

    void IWorldSystem.FixedStep(float dt)
    {
        Step(dt);
        _steppedThisFrame = true;
    }

    void IWorldSystem.BeforeUpdate()
    {
        // Scenery and kinematic bodies moved during the last frame must be where the shots of this one look.
        if (!_steppedThisFrame) SyncAll(fixedStep: false, 0f);
        _steppedThisFrame = false;
    }

    /// <summary>One fixed step. The world calls it; tests and tools may call it directly.</summary>
    public void Step(float dt)
    {
        if (dt <= 0f) return;
        _stepIndex++;
        SyncAll(fixedStep: true, dt);
        ConfigureJoints();
        PrepareBodies(dt);
        FindPairs();
        PrepareJoints();
        _solver.PrepareContacts(dt);
        _solver.SolveVelocities(VelocityIterations, dt);
        _solver.SolvePositions(PositionIterations, dt);
        Integrate(dt);
        UpdateSleep(dt);
        WriteTransforms();
        _events.Record(_candidatesPairs, _candidateCount, _pairPoints, _solver.Contacts, _stepIndex);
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
            b.Depth = Depth(b.transform);
            if (b.IsDynamic)
            {
                if (b.Asleep) continue;
                if (b.MassDirty) MassProperties.Update(b);
                var rot = Mat3.FromRotation(b.Rot);
                b.InvInertiaWorld = b.InvInertiaLocal.Rotated(rot);
                var v = b.LinVel + b.VelocityChange + (b.Force * b.InvMass + b.Acceleration) * dt;
                if (b.useGravity) v += gravity * dt;
                var w = b.AngVel + b.AngularVelocityChange + b.AngularAcceleration * dt
                        + b.InvInertiaWorld.Transform(b.AngularImpulse + b.Torque * dt);
                v /= 1f + b.drag * dt;
                w /= 1f + b.angularDrag * dt;
                float wMax = b.maxAngularVelocity;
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
        for (int i = 0; i < _joints.Count; i++)
        {
            var j = _joints[i];
            if (j.enableCollision || !j.Ready) continue;
            var a = j.ConfiguredBody;
            var c = j.ConfiguredConnected;
            if (a == null || c == null || a.Owner != this || c.Owner != this) continue;
            a.NoCollide.Add(c);
            c.NoCollide.Add(a);
        }
    }

    private static int Depth(Transform t)
    {
        int d = 0;
        for (var p = t.parent; p != null; p = p.parent) d++;
        return d;
    }

    // ------------------------------------------------------------------ pairs

    private void FindPairs()
    {
        Array.Clear(_candidatesPairs, 0, _candidateCount); // drop last step's references
        _candidateCount = 0;
        _pairPointCount = 0;
        for (int i = 0; i < _moverColliders.Count; i++)
        {
            var c = _moverColliders[i];
            if (c.Owner != this || !c.ShapeValid) continue;
            _candidates.Clear();
            _grid.Query(c.Bounds.Expanded(ContactMargin + c.Reach), ++_stamp, _candidates);
            for (int k = 0; k < _candidates.Count; k++)
            {
                var o = _candidates[k];
                if (o == c || !o.ShapeValid) continue;
                bool otherMoves = o.MoverStamp == _stepIndex;
                // Two moving colliders: the one with the lower id handles the pair if its look-ahead found it.
                if (otherMoves && o.Uid < c.Uid && c.Bounds.Overlaps(o.Bounds.Expanded(ContactMargin + o.Reach))) continue;
                if (c.Body != null && c.Body == o.Body) continue;
                if (!LayersCollide(c, o)) continue;
                ProcessPair(c, o);
            }
        }
        _candidates.Clear();
    }

    private void ProcessPair(Collider c, Collider o)
    {
        var bc = c.Body;
        var bo = o.Body;
        if (c.isTrigger || o.isTrigger)
        {
            if (!Narrowphase.Overlap(c.Shape, o.Shape, _manifold)) return;
            ref var tp = ref NextCandidate();
            tp.A = c; tp.B = o; tp.IsTrigger = true; tp.ContactStart = -1; tp.GeometricTouch = true;
            tp.PointStart = _pairPointCount; tp.PointCount = 0;
            return;
        }
        bool cDyn = bc != null && bc.IsDynamic;
        bool oDyn = bo != null && bo.IsDynamic;
        if (!cDyn && !oDyn) return;
        if (bc != null && bo != null && bc.NoCollide.Contains(bo)) return;

        float reach = ContactMargin + c.Reach + (o.MoverStamp == _stepIndex ? o.Reach : 0f);
        _manifold.Clear();
        Narrowphase.Collide(c.Shape, o.Shape, reach, _manifold);
        if (_manifold.Count == 0) return;

        int ia = bc?.SolverIndex ?? 0;
        int ib = bo?.SolverIndex ?? 0;
        ref var p = ref NextCandidate();
        p.A = c; p.B = o; p.IsTrigger = false;
        p.PointStart = _pairPointCount;
        p.PointCount = _manifold.Count;
        p.GeometricTouch = _manifold.AnyWithin(TouchDistance);
        var first = _manifold.Points[0].Point;
        p.RelativeVelocity = _solver.PointVelocity(ib, first) - _solver.PointVelocity(ia, first);
        EnsurePointCapacity(_manifold.Count);
        for (int i = 0; i < _manifold.Count; i++) _pairPoints[_pairPointCount++] = _manifold.Points[i];

        // A sleeping body reached by a moving one wakes for the next step; this step it holds still.
        if (p.GeometricTouch)
        {
            if (oDyn && bo.Asleep) bo.WakeUp();
            if (cDyn && bc.Asleep) bc.WakeUp();
        }

        bool aMoves = _solver.Bodies[ia].InvMass > 0f;
        bool bMoves = _solver.Bodies[ib].InvMass > 0f;
        if (!aMoves && !bMoves) { p.ContactStart = -1; return; }
        p.ContactStart = _solver.ContactCount;
        float friction = (c.friction + o.friction) * 0.5f;
        float restitution = MathF.Max(c.bounciness, o.bounciness);
        for (int i = 0; i < _manifold.Count; i++)
        {
            ref var mp = ref _manifold.Points[i];
            ref var cc = ref _solver.AddContact();
            cc.A = ia; cc.B = ib;
            cc.Point = mp.Point;
            cc.Normal = mp.Normal;
            cc.Separation = mp.Separation;
            cc.Friction = friction;
            cc.Restitution = restitution;
        }
    }

    private ref PairCandidate NextCandidate()
    {
        if (_candidateCount == _candidatesPairs.Length) Array.Resize(ref _candidatesPairs, _candidatesPairs.Length * 2);
        _candidatesPairs[_candidateCount] = default;
        return ref _candidatesPairs[_candidateCount++];
    }

    private void EnsurePointCapacity(int extra)
    {
        if (_pairPointCount + extra > _pairPoints.Length) Array.Resize(ref _pairPoints, Math.Max(_pairPoints.Length * 2, _pairPointCount + extra));
    }

    // ------------------------------------------------------------------ joints

    private void ConfigureJoints()
    {
        for (int i = 0; i < _joints.Count; i++)
        {
            var j = _joints[i];
            var a = j.GetComponent<Rigidbody>();
            if (a != null && a.Owner != this) a = null;
            var b = j.connectedBody;
            if (b != null && b.Owner != this) b = null;
            j.Ready = a != null && (j.connectedBody == null || b != null) && a.HasPose && (b == null || b.HasPose);
            if (a == null && !j.WarnedNoBody)
            {
                j.WarnedNoBody = true;
                Log.Warning($"CharacterJoint on '{j.name}' has no enabled Rigidbody on its object; it holds nothing.");
            }
            if (!j.Ready) continue;
            if (!j.Configured || j.ConfiguredBody != a || j.ConfiguredConnected != b) Configure(j, a, b);
        }
    }

    private void PrepareJoints()
    {
        for (int i = 0; i < _joints.Count; i++)
        {
            var j = _joints[i];
            if (!j.Ready) continue;
            var a = j.ConfiguredBody;
            var b = j.ConfiguredConnected;

            bool aActive = a.SolverIndex != 0 && a.IsDynamic;
            bool bActive = b != null && b.SolverIndex != 0 && b.IsDynamic;
            // Joined parts sleep and wake together.
            if (aActive && b != null && b.IsDynamic && b.Asleep) b.WakeUp();
            if (bActive && a.IsDynamic && a.Asleep) a.WakeUp();
            if (!aActive && !bActive) continue;

            ref var jc = ref _solver.AddJoint();
            jc.A = a.SolverIndex;
            jc.B = b?.SolverIndex ?? 0;
            var pa = a.Pos + Vector3.Transform(j.LocalAnchorA, a.Rot);
            var pb = b != null ? b.Pos + Vector3.Transform(j.LocalAnchorB, b.Rot) : j.LocalAnchorB;
            jc.RA = pa - a.Com;
            jc.RB = b != null ? pb - b.Com : Vector3.Zero;
            jc.Error = pa - pb;
            jc.LocalRA = Vector3.Transform(jc.RA, Quaternion.Conjugate(a.Rot));
            jc.LocalRB = b != null ? Vector3.Transform(jc.RB, Quaternion.Conjugate(b.Rot)) : Vector3.Zero;
            jc.FixedA = pa;
            jc.FixedB = pb;
            if (jc.A == 0) jc.RA = Vector3.Zero;
            if (jc.B == 0) jc.RB = Vector3.Zero;

            var qa = a.Rot;
            var qb = b?.Rot ?? Quaternion.Identity;
            var u = j.LocalAxis;
            var axisWorld = Vector3.Normalize(Vector3.Transform(u, qa));
            var rest = qb * j.RestRelative;
            var restAxis = Vector3.Normalize(Vector3.Transform(u, rest));

            float swingLimit = Math.Clamp(j.swingLimit, 0f, 180f) * MathUtil.Deg2Rad;
            if (swingLimit < MathF.PI)
            {
                float swing = MathF.Acos(Math.Clamp(Vector3.Dot(axisWorld, restAxis), -1f, 1f));
                var n = Vector3.Cross(restAxis, axisWorld);
                n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Geometry.Perpendicular(axisWorld);
                jc.Swing = new AngularLimitRow { Active = true, Axis = n, Violation = swing - swingLimit };
            }

            float low = Math.Clamp(j.lowTwistLimit, -180f, 180f) * MathUtil.Deg2Rad;
            float high = Math.Clamp(j.highTwistLimit, -180f, 180f) * MathUtil.Deg2Rad;
            if (high < low) (low, high) = (high, low);
            if (low > -MathF.PI || high < MathF.PI)
            {
                var local = Quaternion.Conjugate(rest) * qa;
                float twist = 2f * MathF.Atan2(Vector3.Dot(new Vector3(local.X, local.Y, local.Z), u), local.W);
                if (twist > MathF.PI) twist -= 2f * MathF.PI;
                if (twist < -MathF.PI) twist += 2f * MathF.PI;
                if (high < MathF.PI) jc.TwistHigh = new AngularLimitRow { Active = true, Axis = axisWorld, Violation = twist - high };
                if (low > -MathF.PI) jc.TwistLow = new AngularLimitRow { Active = true, Axis = -axisWorld, Violation = low - twist };
            }
            _solver.PrepareJoint(ref jc);
        }
    }

    private static void Configure(CharacterJoint j, Rigidbody a, Rigidbody b) =>
        Configure(j, a, a.Pos, a.Rot, b, b?.Pos ?? Vector3.Zero, b?.Rot ?? Quaternion.Identity);

    /// <summary>Takes the joint's rest pose from the bodies' transforms as they stand now (the built pose).</summary>
    internal static void CaptureRestPose(CharacterJoint j)
    {
        var a = j.GetComponent<Rigidbody>();
        if (a == null) return;
        var b = j.connectedBody;
        Configure(j, a, a.transform.position, a.transform.rotation, b,
            b?.transform.position ?? Vector3.Zero, b?.transform.rotation ?? Quaternion.Identity);
    }

    private static void Configure(CharacterJoint j, Rigidbody a, Vector3 posA, Quaternion rotA, Rigidbody b, Vector3 posB, Quaternion rotB)
    {
        var anchorWorld = a.transform.TransformPoint(j.anchor);
        j.LocalAnchorA = Vector3.Transform(anchorWorld - posA, Quaternion.Conjugate(rotA));
        if (b != null)
        {
            j.LocalAnchorB = Vector3.Transform(anchorWorld - posB, Quaternion.Conjugate(rotB));
            j.RestRelative = Quaternion.Normalize(Quaternion.Conjugate(rotB) * rotA);
        }
        else
        {
            j.LocalAnchorB = anchorWorld;
            j.RestRelative = rotA;
        }
        var axis = j.axis;
        j.LocalAxis = axis.LengthSquared() > 1e-12f ? Vector3.Normalize(axis) : Vector3.UnitX;
        j.ConfiguredBody = a;
        j.ConfiguredConnected = b;
        j.Configured = true;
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
            if (b.collisionDetectionMode is CollisionDetectionMode.Continuous or CollisionDetectionMode.ContinuousDynamic) motion *= SweepFraction(b, motion);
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
            if (c.isTrigger || !c.ShapeValid) continue;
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
                if (o.isTrigger || !o.ShapeValid || o.Body == b) continue;
                if (!LayersCollide(c, o)) continue;
                if (o.Body != null && b.NoCollide.Contains(o.Body)) continue;
                if (ShapeRaycast.Cast(o.Shape, start, dir, best, r, out float t, out _) && t < best) best = t;
            }
        }
        _candidates.Clear();
        if (best >= len) return 1f;
        return MathF.Max(0f, best - ContactMargin * 0.5f) / len;
    }

    private void UpdateSleep(float dt)
    {
        int n = _bodies.Count;
        if (_islandParent.Length < n)
        {
            _islandParent = new int[Math.Max(n, _islandParent.Length * 2)];
            _islandStill = new float[_islandParent.Length];
        }
        for (int i = 0; i < n; i++)
        {
            _islandParent[i] = i;
            _islandStill[i] = float.PositiveInfinity;
        }
        for (int i = 0; i < _candidateCount; i++)
        {
            ref var p = ref _candidatesPairs[i];
            if (p.IsTrigger) continue;
            var a = p.A.Body; var b = p.B.Body;
            if (Awake(a) && Awake(b)) Union(a.Index, b.Index);
        }
        for (int i = 0; i < _joints.Count; i++)
        {
            var a = _joints[i].ConfiguredBody; var b = _joints[i].ConfiguredConnected;
            if (a != null && b != null && a.Owner == this && b.Owner == this && Awake(a) && Awake(b)) Union(a.Index, b.Index);
        }
        for (int i = 0; i < n; i++)
        {
            var b = _bodies[i];
            if (!Awake(b)) continue;
            var wl = Vector3.Transform(b.AngVel, Quaternion.Conjugate(b.Rot));
            float energy = 0.5f * (b.LinVel.LengthSquared() + Vector3.Dot(wl, b.InertiaLocal.Transform(wl)) * b.InvMass);
            b.StillTime = energy < b.sleepThreshold ? b.StillTime + dt : 0f;
            int root = Find(i);
            _islandStill[root] = MathF.Min(_islandStill[root], b.StillTime);
        }
        for (int i = 0; i < n; i++)
        {
            var b = _bodies[i];
            if (!Awake(b)) continue;
            if (_islandStill[Find(i)] >= SleepDelay) b.Sleep();
        }

        static bool Awake(Rigidbody r) => r != null && r.IsDynamic && !r.Asleep && r.SolverIndex != 0;
    }

    private int Find(int i)
    {
        while (_islandParent[i] != i)
        {
            _islandParent[i] = _islandParent[_islandParent[i]];
            i = _islandParent[i];
        }
        return i;
    }

    private void Union(int a, int b)
    {
        a = Find(a); b = Find(b);
        if (a != b) _islandParent[a] = b;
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
            var t = b.transform;
            t.position = b.Pos;
            t.rotation = b.Rot;
            // The step placed these volumes from the body already; the write is not a move to read back.
            for (int c = 0; c < b.Colliders.Count; c++)
            {
                var col = b.Colliders[c];
                if (col.ShapeValid && col.SyncedBody == b) col.SyncedVersion = col.transform.Version;
            }
        }
    }

    // ------------------------------------------------------------------ queries

    internal static bool Accepts(Collider c, int layerMask, bool hitTriggers)
    {
        if (c.isTrigger && !hitTriggers) return false;
        int layer = c.gameObject.layer;
        return (uint)layer <= 31 && (layerMask & (1 << layer)) != 0;
    }

    private bool HitsTriggers(QueryTriggerInteraction q) =>
        q == QueryTriggerInteraction.Collide || (q == QueryTriggerInteraction.UseGlobal && QueriesHitTriggers);

    private static bool PrepareRay(ref Vector3 direction, float maxDistance)
    {
        if (!(maxDistance >= 0f)) return false;
        float len = direction.Length();
        if (!(len > 1e-12f) || !float.IsFinite(len)) return false;
        direction /= len;
        return true;
    }

    /// <summary>The nearest collider along the ray; colliders the ray starts inside are not reported.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        if (!PrepareRay(ref direction, maxDistance)) return false;
        SyncPending();
        var visitor = new RayClosestVisitor
        {
            Origin = origin, Direction = direction, LayerMask = layerMask,
            HitTriggers = HitsTriggers(queryTriggers), Best = maxDistance,
        };
        _grid.Raycast(origin, direction, maxDistance, ++_stamp, ref visitor);
        if (visitor.BestCollider == null) return false;
        hit = new RaycastHit(origin + direction * visitor.Best, visitor.BestNormal, visitor.Best, visitor.BestCollider);
        return true;
    }

    internal void AddScratchHit(in RaycastHit h)
    {
        if (_scratchHitCount == _scratchHits.Length) Array.Resize(ref _scratchHits, _scratchHits.Length * 2);
        _scratchHits[_scratchHitCount++] = h;
    }

    private int CollectAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction q)
    {
        _scratchHitCount = 0;
        if (!PrepareRay(ref direction, maxDistance)) return 0;
        SyncPending();
        var visitor = new RayAllVisitor
        {
            Origin = origin, Direction = direction, LayerMask = layerMask,
            HitTriggers = HitsTriggers(q), MaxDistance = maxDistance, World = this,
        };
        _grid.Raycast(origin, direction, maxDistance, ++_stamp, ref visitor);
        SmallSort.Sort(_scratchHits.AsSpan(0, _scratchHitCount), new RaycastHitComparer());
        return _scratchHitCount;
    }

    /// <summary>Every collider along the ray, nearest first (a new array).</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
    {
        int n = CollectAll(origin, direction, maxDistance, layerMask, queryTriggers);
        var result = n == 0 ? Array.Empty<RaycastHit>() : _scratchHits.AsSpan(0, n).ToArray();
        Array.Clear(_scratchHits, 0, n);
        return result;
    }

    /// <summary>The nearest hits along the ray into the caller's array, nearest first; returns how many were written.</summary>
    public int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        int n = CollectAll(origin, direction, maxDistance, layerMask, queryTriggers);
        int count = Math.Min(n, results.Length);
        _scratchHits.AsSpan(0, count).CopyTo(results);
        Array.Clear(_scratchHits, 0, n);
        return count;
    }

    private int CollectOverlap(Vector3 position, float radius, int layerMask, QueryTriggerInteraction q, Collider[] into)
    {
        if (!(radius >= 0f)) return 0;
        SyncPending();
        bool triggers = HitsTriggers(q);
        var probe = WorldShape.Sphere(position, radius);
        _candidates.Clear();
        _grid.Query(probe.Bounds(), ++_stamp, _candidates);
        int count = 0;
        for (int i = 0; i < _candidates.Count; i++)
        {
            var c = _candidates[i];
            if (!Accepts(c, layerMask, triggers)) continue;
            if (Geometry.DistanceToShape(c.Shape, position) > radius) continue;
            if (into != null)
            {
                if (count == into.Length) break;
                into[count] = c;
            }
            else _candidates[count] = c;
            count++;
        }
        return count;
    }

    /// <summary>Every collider that overlaps the ball (a new array).</summary>
    public Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = LayerMask.Everything,
        QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
    {
        int n = CollectOverlap(position, radius, layerMask, queryTriggers, null);
        var result = n == 0 ? Array.Empty<Collider>() : _candidates.GetRange(0, n).ToArray();
        _candidates.Clear();
        return result;
    }

    /// <summary>The colliders that overlap the ball into the caller's array; returns how many were written.</summary>
    public int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = LayerMask.Everything,
        QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        int n = CollectOverlap(position, radius, layerMask, queryTriggers, results);
        _candidates.Clear();
        return n;
    }
}
