using System.Numerics;

namespace Holdout.Engine.Physics;

/// <summary>
/// A ball-and-socket joint between this object's <see cref="Rigidbody"/> and a connected body (or a fixed
/// point in the world when there is none), as between the limbs of a ragdoll. The anchor is a point in
/// this object's local space. The rest pose is the bodies' pose when the connected body, anchor or axis is
/// set (for a character: as built, before animation bends it); there the connected body's matching point
/// is taken. From the rest pose the twist axis (local) may lean by at most the swing limit and turn about
/// itself between the low and high twist limits, all in degrees. While neither body is dynamic and awake
/// the joint does nothing.
/// </summary>
public sealed class CharacterJoint : Scenes.Component
{
    private Rigidbody? _connectedBody;

    internal PhysicsWorld? Owner;
    internal int Index = -1;
    internal bool Configured;
    internal bool Ready;
    internal bool WarnedNoBody;
    internal Rigidbody? ConfiguredBody;
    internal Rigidbody? ConfiguredConnected;
    internal Vector3 LocalAnchorA;   // body A frame, from A's transform position
    internal Vector3 LocalAnchorB;   // body B frame (or world point when there is no B)
    internal Quaternion RestRelative = Quaternion.Identity; // inverse(rotB) * rotA at rest
    internal Vector3 LocalAxis = Vector3.UnitX;

    private Vector3 _anchor;
    private Vector3 _axis = Vector3.UnitX;

    /// <summary>The body this one hangs from, or null for a point fixed in the world.</summary>
    public Rigidbody? ConnectedBody
    {
        get => _connectedBody;
        set
        {
            if (_connectedBody == value) return;
            _connectedBody = value;
            JointStep.CaptureRestPose(this);
        }
    }

    public Vector3 Anchor
    {
        get => _anchor;
        set { _anchor = value; JointStep.CaptureRestPose(this); }
    }

    /// <summary>The twist axis in this object's local space.</summary>
    public Vector3 Axis
    {
        get => _axis;
        set { _axis = value; JointStep.CaptureRestPose(this); }
    }

    public float SwingLimit { get; set; } = 40f;
    public float LowTwistLimit { get; set; } = -20f;
    public float HighTwistLimit { get; set; } = 70f;

    /// <summary>Whether the two joined bodies collide with each other (normally not: limbs overlap at the joint).</summary>
    public bool EnableCollision { get; set; }

    /// <summary>Takes the bodies' present pose as the rest pose, for instance after placing them in code.</summary>
    public void ResetRestPose() => JointStep.CaptureRestPose(this);

    protected override void OnEnable() => PhysicsWorld.Of(GameObject.World).Register(this);

    protected override void OnDisable() => Owner?.Unregister(this);
}
