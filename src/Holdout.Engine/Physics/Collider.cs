using System.Numerics;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Physics;

/// <summary>
/// A solid or trigger volume on an object. It takes the object's layer and tag and the transform's world
/// position, rotation and scale; it moves with the nearest enabled <see cref="Rigidbody"/> in its parents
/// or, without one, is static scenery. A disabled collider, or one on an inactive object, is out of the
/// physics world at once: no ray, overlap or contact finds it. A destroyed object leaves when the engine
/// destroys it at the end of the frame, as it leaves the scene.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private float _friction = 0.6f;
    private float _bounciness;

    // Registration with the world.
    internal PhysicsWorld? Owner;
    internal int Slot = -1;
    internal int Uid;

    // Placed volume, refreshed from the transform and from the body after each step.
    internal WorldShape Shape;
    internal Aabb Bounds;
    internal bool ShapeValid;
    internal float CapsuleHalfLength;
    internal int CapsuleAxis;
    internal Transform? CachedParent;
    internal int AttachVersion;
    internal bool Pending;
    // The transform version and body the placed volume was last read from; a match means nothing moved.
    internal int SyncedVersion = -1;
    internal Rigidbody? SyncedBody;

    // Pose relative to the attached body's transform (body frame, scale baked into the offset).
    internal Rigidbody? Body;
    internal Vector3 BodyLocalCenter;
    internal Quaternion BodyLocalRotation = Quaternion.Identity;

    // Broad phase bookkeeping.
    internal int CellX0, CellY0, CellZ0, CellX1, CellY1, CellZ1;
    internal bool InGrid;
    internal bool Large;
    internal int QueryStamp;
    internal int MoverStamp;
    internal float Reach;

    /// <summary>A trigger reports overlaps to <see cref="ITriggerEnterHandler"/> and is never pushed or pushes.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            Body?.MarkMassDirty();
        }
    }

    /// <summary>Sliding friction, 0 (ice) and up; a contact uses the mean of its two colliders.</summary>
    public float Friction
    {
        get => _friction;
        set => _friction = value < 0f ? 0f : value;
    }

    /// <summary>Bounce, 0 (dead) to 1 (elastic); a contact uses the larger of its two colliders.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set => _bounciness = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The body this collider moves with, or null for static scenery.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            if (Owner != null) Owner.RefreshAttachment(this);
            return Body;
        }
    }

    internal abstract ShapeKind Kind { get; }

    /// <summary>Builds the world shape from the transform's world matrix, rotation and scale.</summary>
    internal abstract void BuildShape(in Matrix4x4 world, Quaternion rotation, Vector3 scale);

    /// <summary>Places the shape from its body's pose after a step (sizes unchanged).</summary>
    internal void PlaceFromBody(Vector3 bodyPosition, Quaternion bodyRotation)
    {
        var center = bodyPosition + Vector3.Transform(BodyLocalCenter, bodyRotation);
        Shape.Place(center, Quaternion.Normalize(bodyRotation * BodyLocalRotation), CapsuleHalfLength, CapsuleAxis);
        Bounds = Shape.Bounds();
    }

    /// <summary>Size or placement changed in code: re-read at the next query or step.</summary>
    protected void MarkShapeDirty()
    {
        ShapeValid = false;
        SyncedVersion = -1;
        Owner?.MarkPending(this);
        Body?.MarkMassDirty();
    }

    protected override void OnEnable() => PhysicsWorld.Of(GameObject.World).Register(this);

    protected override void OnDisable() => Owner?.Unregister(this);
}
