/*
 * Turns character joints into constraints for the solver, with the lasting state kept on the
 * joints themselves. ConfigureJoints comes first: it decides which joints are Ready and stores
 * anchors and rest rotation when the joined bodies have changed. PrepareJoints and MarkNoCollide
 * build on that, the first measuring how far the current pose is from the anchors and limits, the
 * second excluding joined pairs from collision. CaptureRestPose can store the rest pose ahead of
 * time from the transforms.
 */
using System.Numerics;
using Holdout.Engine.Runtime;

namespace Holdout.Engine.Physics;

/// <summary>
/// The character joints' part of a fixed step: each joint is configured from its bodies' rest pose, keeps its
/// bodies from colliding with each other, and becomes a point constraint with swing and twist limits for the
/// solver.
/// </summary>
internal sealed class JointStep
{
    private readonly PhysicsWorld _owner;
    private readonly List<CharacterJoint> _joints;
    private readonly ConstraintSolver _solver;

    public JointStep(PhysicsWorld owner, List<CharacterJoint> joints, ConstraintSolver solver)
    {
        _owner = owner;
        _joints = joints;
        _solver = solver;
    }

    public void ConfigureJoints()
    {
        for (int i = 0; i < _joints.Count; i++)
        {
            var j = _joints[i];
            var a = j.GetComponent<Rigidbody>();
            // A body that does not belong to this world counts as missing.
            if (a != null && a.Owner != _owner) a = null;
            var b = j.ConnectedBody;
            if (b != null && b.Owner != _owner) b = null;
            // Without a ConnectedBody the joint hangs from the world. One whose ConnectedBody is
            // set but not in this world is not ready, so it does not get tied to the world
            // instead.
            j.Ready = a != null && (j.ConnectedBody == null || b != null) && a.HasPose && (b == null || b.HasPose);
            if (a == null && !j.WarnedNoBody)
            {
                j.WarnedNoBody = true;
                Log.Warning($"CharacterJoint on '{j.Name}' has no enabled Rigidbody on its object; it holds nothing.");
            }
            if (!j.Ready || a == null) continue;
            // Only a change of bodies takes a new rest pose. Taking it at each call would make the
            // current pose the rest pose, and the limits would never be reached.
            if (!j.Configured || j.ConfiguredBody != a || j.ConfiguredConnected != b) Configure(j, a, b);
        }
    }

    public void PrepareJoints()
    {
        for (int i = 0; i < _joints.Count; i++)
        {
            var j = _joints[i];
            var a = j.ConfiguredBody;
            var b = j.ConfiguredConnected;
            if (!j.Ready || a == null) continue;

            // Solver index 0 stands for a side that the solver does not move in this step.
            bool aActive = a.SolverIndex != 0 && a.IsDynamic;
            bool bActive = b != null && b.SolverIndex != 0 && b.IsDynamic;
            // Joined parts sleep and wake together.
            if (aActive && b != null && b.IsDynamic && b.Asleep) b.WakeUp();
            if (bActive && a.IsDynamic && a.Asleep) a.WakeUp();
            if (!aActive && !bActive) continue;

            // A reference to the solver's own entry, filled in place; PrepareJoint completes it
            // once the fields are set.
            ref var jc = ref _solver.AddJoint();
            jc.A = a.SolverIndex;
            jc.B = b?.SolverIndex ?? 0;
            var pa = a.Pos + Vector3.Transform(j.LocalAnchorA, a.Rot);
            // Without a second body LocalAnchorB already holds a world position.
            var pb = b != null ? b.Pos + Vector3.Transform(j.LocalAnchorB, b.Rot) : j.LocalAnchorB;
            jc.RA = pa - a.Com;
            jc.RB = b != null ? pb - b.Com : Vector3.Zero;
            jc.Error = pa - pb;
            jc.LocalRA = Vector3.Transform(jc.RA, Quaternion.Conjugate(a.Rot));
            jc.LocalRB = b != null ? Vector3.Transform(jc.RB, Quaternion.Conjugate(b.Rot)) : Vector3.Zero;
            jc.FixedA = pa;
            jc.FixedB = pb;
            // Cleared only now because LocalRA and LocalRB are derived from these arms. An unmoved
            // side is held at FixedA or FixedB instead.
            if (jc.A == 0) jc.RA = Vector3.Zero;
            if (jc.B == 0) jc.RB = Vector3.Zero;

            var qa = a.Rot;
            var qb = b?.Rot ?? Quaternion.Identity;
            var u = j.LocalAxis;
            var axisWorld = Vector3.Normalize(Vector3.Transform(u, qa));
            // The rotation body A would have if it had kept its rest pose relative to B as B is
            // turned now.
            var rest = qb * j.RestRelative;
            var restAxis = Vector3.Normalize(Vector3.Transform(u, rest));

            float swingLimit = Math.Clamp(j.SwingLimit, 0f, 180f) * MathUtil.Deg2Rad;
            if (swingLimit < MathF.PI)
            {
                // Rounding can push the dot product just past 1, for which Acos would return NaN.
                float swing = MathF.Acos(Math.Clamp(Vector3.Dot(axisWorld, restAxis), -1f, 1f));
                var n = Vector3.Cross(restAxis, axisWorld);
                // With the axes parallel or opposite the cross product vanishes and gives no swing
                // direction, so any perpendicular serves.
                n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Geometry.Perpendicular(axisWorld);
                // Violation is negative inside the limit: with a limit of 40 degrees, a swing of
                // 50 gives +10 and one of 30 gives -10, in radians. The row is added either way.
                jc.Swing = new AngularLimitRow { Active = true, Axis = n, Violation = swing - swingLimit };
            }

            float low = Math.Clamp(j.LowTwistLimit, -180f, 180f) * MathUtil.Deg2Rad;
            float high = Math.Clamp(j.HighTwistLimit, -180f, 180f) * MathUtil.Deg2Rad;
            if (high < low) (low, high) = (high, low);
            if (low > -MathF.PI || high < MathF.PI)
            {
                // The turn from rest to the current pose, of which only the part about the joint
                // axis is read. A pure turn of 30 degrees has sin 15 along u and cos 15 in W, so
                // the doubled Atan2 gives 30.
                var local = Quaternion.Conjugate(rest) * qa;
                float twist = 2f * MathF.Atan2(Vector3.Dot(new Vector3(local.X, local.Y, local.Z), u), local.W);
                // Doubling can reach a full turn either way, so the angle is folded back: 350
                // degrees becomes -10.
                if (twist > MathF.PI) twist -= 2f * MathF.PI;
                if (twist < -MathF.PI) twist += 2f * MathF.PI;
                if (high < MathF.PI) jc.TwistHigh = new AngularLimitRow { Active = true, Axis = axisWorld, Violation = twist - high };
                // The axis is reversed so that passing the low limit also counts as positive: a
                // twist of -25 degrees against a limit of -20 gives 5.
                if (low > -MathF.PI) jc.TwistLow = new AngularLimitRow { Active = true, Axis = -axisWorld, Violation = low - twist };
            }
            _solver.PrepareJoint(ref jc);
        }
    }

    /// <summary>
    /// Takes the rest pose from the physics poses, with the world origin standing in for a missing
    /// second body.
    /// </summary>
    private static void Configure(CharacterJoint j, Rigidbody a, Rigidbody? b) =>
        Configure(j, a, a.Pos, a.Rot, b, b?.Pos ?? Vector3.Zero, b?.Rot ?? Quaternion.Identity);

    /// <summary>Takes the joint's rest pose from the bodies' transforms as they stand now (the built pose).</summary>
    internal static void CaptureRestPose(CharacterJoint j)
    {
        // Marks the joint configured with these bodies, so ConfigureJoints keeps this pose as long
        // as they stay the same.
        var a = j.GetComponent<Rigidbody>();
        if (a == null) return;
        var b = j.ConnectedBody;
        Configure(j, a, a.Transform.Position, a.Transform.Rotation, b,
            b?.Transform.Position ?? Vector3.Zero, b?.Transform.Rotation ?? Quaternion.Identity);
    }

    private static void Configure(CharacterJoint j, Rigidbody a, Vector3 posA, Quaternion rotA, Rigidbody? b, Vector3 posB, Quaternion rotB)
    {
        // One world point is stored in both frames, so the two anchors coincide in the rest pose.
        var anchorWorld = a.Transform.TransformPoint(j.Anchor);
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
        var axis = j.Axis;
        // An axis of almost no length cannot be normalized; X is used instead.
        j.LocalAxis = axis.LengthSquared() > 1e-12f ? Vector3.Normalize(axis) : Vector3.UnitX;
        j.ConfiguredBody = a;
        j.ConfiguredConnected = b;
        j.Configured = true;
    }

    /// <summary>Joined bodies do not collide with each other unless the joint says they do.</summary>
    public void MarkNoCollide()
    {
        for (int i = 0; i < _joints.Count; i++)
        {
            var j = _joints[i];
            if (j.EnableCollision || !j.Ready) continue;
            var a = j.ConfiguredBody;
            var c = j.ConfiguredConnected;
            if (a == null || c == null || a.Owner != _owner || c.Owner != _owner) continue;
            // Entered on both bodies, so the pair can be looked up from either one. A joint to the
            // world has no pair to mark.
            a.NoCollide.Add(c);
            c.NoCollide.Add(a);
        }
    }
}
