using System.Numerics;

namespace Holdout.Engine.Physics;

/// <summary>
/// Reads the scene into the physics: the bodies' poses (a kinematic body's move becomes its velocity for the
/// step, a dynamic body moved by code takes its new pose) and the colliders' placed volumes, re-reading only
/// what moved, and the colliders enabled or resized since the last read.
/// </summary>
internal sealed class TransformSync
{
    private readonly PhysicsWorld _owner;

    public TransformSync(PhysicsWorld owner) => _owner = owner;

    public void SyncPending()
    {
        if (_owner.Pending.Count == 0) return;
        for (int i = 0; i < _owner.Pending.Count; i++)
        {
            var c = _owner.Pending[i];
            c.Pending = false;
            if (c.Owner != _owner) continue;
            _owner.RefreshAttachment(c);
            if (c.Body != null && !c.Body.HasPose) ReadBodyPose(c.Body);
            SyncCollider(c, fixedStep: false);
        }
        _owner.Pending.Clear();
    }

    private static void ReadBodyPose(Rigidbody b)
    {
        var t = b.Transform;
        b.Pos = t.Position;
        b.Rot = t.Rotation;
        b.HasPose = true;
        b.KinVel = Vector3.Zero;
        b.KinAngVel = Vector3.Zero;
        b.KinMoved = false;
    }

    public void SyncAll(bool fixedStep, float dt)
    {
        for (int i = 0; i < _owner.Bodies.Count; i++)
        {
            var b = _owner.Bodies[i];
            var t = b.Transform;
            if (!b.HasPose) { ReadBodyPose(b); continue; }
            var p = t.Position;
            var q = t.Rotation;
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

        for (int i = 0; i < _owner.ColliderHigh; i++)
        {
            var c = _owner.Colliders[i];
            if (c == null) continue;
            _owner.RefreshAttachment(c);
            c.Pending = false;
            // Still scenery and resting bodies keep their placed volume: only what moved is read again.
            if (c.ShapeValid && c.SyncedBody == c.Body && c.SyncedVersion == c.Transform.Version) continue;
            SyncCollider(c, fixedStep);
        }
        _owner.Pending.Clear();
        _owner.Grid.RefreshBounds();
    }

    private void SyncCollider(Collider c, bool fixedStep)
    {
        var t = c.Transform;
        var m = t.LocalToWorldMatrix;
        var q = t.Rotation;
        var s = t.LossyScale;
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
        _owner.Grid.Update(c);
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
}
