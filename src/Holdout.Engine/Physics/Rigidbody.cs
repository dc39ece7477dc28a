using System.Numerics;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Physics;

/// <summary>
/// Makes its object (and the colliders on it and its children) move under gravity, forces and contacts.
/// The physics step owns the transform of a dynamic body and writes it after every fixed step; moving the
/// transform in code teleports the body. A kinematic body is moved by code or animation only; it pushes
/// dynamic bodies and still meets triggers.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _isKinematic;
    private float _maxAngularVelocity = 50f;

    internal PhysicsWorld? Owner;
    internal int Index = -1;
    // Room for a body part's few colliders and joined neighbours from the start: a body made ready in a pool
    // and first stepped in the middle of a fight fills them without allocating.
    internal readonly List<Collider> Colliders = new(4);
    internal readonly List<Rigidbody> NoCollide = new(4);

    // Pose as last read from or written to the transform; the centre of mass sits at Pos + Rot * ComLocal.
    internal Vector3 Pos;
    internal Quaternion Rot = Quaternion.Identity;
    internal bool HasPose;
    internal Vector3 ComLocal;
    internal float InvMass = 1f;
    internal Mat3 InertiaLocal = Mat3.Identity;
    internal Mat3 InvInertiaLocal = Mat3.Identity;
    internal Mat3 InvInertiaWorld = Mat3.Identity;
    internal bool MassDirty = true;

    internal Vector3 LinVel;
    internal Vector3 AngVel;
    internal Vector3 Force, Torque, Acceleration, AngularAcceleration, VelocityChange, AngularImpulse, AngularVelocityChange;

    internal bool Asleep;
    internal float StillTime;

    // Kinematic motion measured over the last step.
    internal Vector3 KinVel, KinAngVel;
    internal bool KinMoved;

    internal int SolverIndex;
    internal int Depth;
    internal int Island;

    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), "A rigid body's mass must be more than 0.");
            _mass = value;
            MassDirty = true;
        }
    }

    /// <summary>Air resistance: each step the velocity is divided by (1 + drag * dt).</summary>
    public float Drag { get => _drag; set => _drag = MathF.Max(0f, value); }

    public float AngularDrag { get => _angularDrag; set => _angularDrag = MathF.Max(0f, value); }

    public bool UseGravity { get; set; } = true;

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            LinVel = Vector3.Zero;
            AngVel = Vector3.Zero;
            KinVel = Vector3.Zero;
            KinAngVel = Vector3.Zero;
            ClearForces();
            MassDirty = true;
            WakeUp();
        }
    }

    public CollisionDetectionMode CollisionDetectionMode { get; set; } = CollisionDetectionMode.Discrete;

    /// <summary>Turning faster than this (radians per second) is clamped; keeps tumbling limbs stable.</summary>
    public float MaxAngularVelocity { get => _maxAngularVelocity; set => _maxAngularVelocity = MathF.Max(0f, value); }

    /// <summary>Mass-normalised kinetic energy under which a body may fall asleep.</summary>
    public float SleepThreshold { get; set; } = 0.005f;

    /// <summary>World velocity in metres per second (for a kinematic body: as measured over the last step).</summary>
    public Vector3 Velocity
    {
        get => _isKinematic ? KinVel : LinVel;
        set
        {
            if (_isKinematic) return;
            LinVel = value;
            if (value != Vector3.Zero) WakeUp();
        }
    }

    /// <summary>World angular velocity in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => _isKinematic ? KinAngVel : AngVel;
        set
        {
            if (_isKinematic) return;
            AngVel = value;
            if (value != Vector3.Zero) WakeUp();
        }
    }

    public Vector3 Position { get => Transform.Position; set => Transform.Position = value; }

    public Quaternion Rotation { get => Transform.Rotation; set => Transform.Rotation = value; }

    /// <summary>Centre of mass in the body's own frame (from its colliders' volumes).</summary>
    public Vector3 CenterOfMass => ComLocal;

    public Vector3 WorldCenterOfMass => Transform.Position + Vector3.Transform(ComLocal, Transform.Rotation);

    public bool IsSleeping() => Asleep;

    public void Sleep()
    {
        if (_isKinematic) return;
        Asleep = true;
        LinVel = Vector3.Zero;
        AngVel = Vector3.Zero;
        ClearForces();
    }

    public void WakeUp()
    {
        Asleep = false;
        StillTime = 0f;
    }

    /// <summary>Pushes the body at its centre of mass. Force and Acceleration act over the next fixed step.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !IsFinite(force) || force == Vector3.Zero) return;
        switch (mode)
        {
            case ForceMode.Force: Force += force; break;
            case ForceMode.Acceleration: Acceleration += force; break;
            case ForceMode.Impulse: VelocityChange += force / _mass; break;
            case ForceMode.VelocityChange: VelocityChange += force; break;
        }
        WakeUp();
    }

    /// <summary>Pushes the body at a world point: the force plus the turn it gives about the centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !IsFinite(force) || force == Vector3.Zero) return;
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - WorldCenterOfMass, force), mode);
    }

    /// <summary>Turns the body; Force and Impulse are divided by its inertia, the other modes are not.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !IsFinite(torque) || torque == Vector3.Zero) return;
        switch (mode)
        {
            case ForceMode.Force: Torque += torque; break;
            case ForceMode.Acceleration: AngularAcceleration += torque; break;
            case ForceMode.Impulse: AngularImpulse += torque; break;
            case ForceMode.VelocityChange: AngularVelocityChange += torque; break;
        }
        WakeUp();
    }

    /// <summary>
    /// A blast at a point: the body is pushed away from the point, with full strength at the centre falling
    /// linearly to nothing at the radius (a radius of 0 gives full strength at any distance; beyond a
    /// positive radius nothing happens). The upwards modifier aims the push as if the blast were that far
    /// below its centre, which throws things up rather than sideways; the distance is not changed by it.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic) return;
        var com = WorldCenterOfMass;
        float distance = Vector3.Distance(com, explosionPosition);
        float scale = 1f;
        if (explosionRadius > 0f)
        {
            if (distance > explosionRadius) return;
            scale = 1f - distance / explosionRadius;
        }
        var apparent = explosionPosition - new Vector3(0f, upwardsModifier, 0f);
        var dir = com - apparent;
        dir = dir.LengthSquared() > 1e-12f ? Vector3.Normalize(dir) : Vector3.UnitY;
        AddForce(dir * (explosionForce * scale), mode);
    }

    internal void ClearForces()
    {
        Force = Torque = Acceleration = AngularAcceleration = VelocityChange = AngularImpulse = AngularVelocityChange = Vector3.Zero;
    }

    internal void MarkMassDirty() => MassDirty = true;

    internal bool IsDynamic => !_isKinematic;

    internal Vector3 Com => Pos + Vector3.Transform(ComLocal, Rot);

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    protected override void OnEnable() => PhysicsWorld.Of(GameObject.World).Register(this);

    protected override void OnDisable() => Owner?.Unregister(this);
}
