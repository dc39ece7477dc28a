/*
 * Corrects body velocities in place, one joint or contact at a time, so each constraint sees what
 * the ones before it did and repeated passes converge on a state that suits them together.
 * Constraints refer to bodies by index into Bodies, where entry 0 stands for the immovable world.
 * A step needs this order: Reset, AddBody, then AddContact and AddJoint with their geometry filled
 * in, PrepareContacts and PrepareJoint, then SolveVelocities and SolvePositions. SolveJointPoses
 * comes last, as it works on poses already moved by the step.
 */
using System.Numerics;

namespace Holdout.Engine.Physics;

/// <summary>
/// Sequential impulses over one step's contacts and joints. Velocities are solved first (friction, bounce,
/// no approach); overlaps and joint drift are then removed with pseudo velocities that move the bodies this
/// step only, so pushing things apart never makes them fly.
/// </summary>
internal sealed class ConstraintSolver
{
    public const float RestitutionThreshold = 1f;   // slower impacts do not bounce: resting things stay put
    public const float Slop = 0.005f;               // overlap left alone, so resting contacts persist
    /// <summary>
    /// Fraction of the overlap beyond Slop that is taken out per step; removing it gradually avoids
    /// overshoot where several contacts push on one body.
    /// </summary>
    public const float ContactBeta = 0.2f;
    public const float JointBeta = 0.3f;
    /// <summary>
    /// Cap on the separating speed, so a deep overlap is worked off over several steps: at a step
    /// of 0.02 it moves a pair apart by at most 0.1.
    /// </summary>
    public const float MaxPushOut = 5f;

    public SolverBody[] Bodies = new SolverBody[128];
    public int BodyCount;
    public ContactConstraint[] Contacts = new ContactConstraint[1024];
    public int ContactCount;
    public JointConstraint[] Joints = new JointConstraint[64];
    public int JointCount;

    /// <summary>
    /// Must run before the first AddBody, since BodyCount starts at 0 and index 0 has to be the
    /// world. The arrays keep their grown size, so later steps reuse them.
    /// </summary>
    public void Reset()
    {
        BodyCount = 1;
        // Inverse mass and inertia stay zero here, so impulses applied to the world change nothing
        // and the solve loops need no special case for static scenery.
        Bodies[0] = new SolverBody { Rotation = Quaternion.Identity };
        ContactCount = 0;
        JointCount = 0;
    }

    /// <summary>
    /// Returns the index that constraints store as A or B. Pseudo velocities start at zero, so no
    /// push-out carries over from an earlier step.
    /// </summary>
    public int AddBody(Vector3 v, Vector3 w, Vector3 com, Quaternion rotation, float invMass, in Mat3 invInertia)
    {
        if (BodyCount == Bodies.Length) Array.Resize(ref Bodies, Bodies.Length * 2);
        Bodies[BodyCount] = new SolverBody { V = v, W = w, Com = com, Rotation = rotation, InvMass = invMass, InvInertia = invInertia };
        return BodyCount++;
    }

    /// <summary>
    /// The slot is cleared, so accumulated impulses start at zero. Fill it in before the next
    /// AddContact: growing the array replaces it, and writes through an older reference would then
    /// go to the discarded copy.
    /// </summary>
    public ref ContactConstraint AddContact()
    {
        if (ContactCount == Contacts.Length) Array.Resize(ref Contacts, Contacts.Length * 2);
        Contacts[ContactCount] = default;
        return ref Contacts[ContactCount++];
    }

    /// <summary>
    /// As with contacts, the returned reference is only good until the next AddJoint, which may
    /// replace the array.
    /// </summary>
    public ref JointConstraint AddJoint()
    {
        if (JointCount == Joints.Length) Array.Resize(ref Joints, Joints.Length * 2);
        Joints[JointCount] = default;
        return ref Joints[JointCount++];
    }

    public Vector3 PointVelocity(int body, Vector3 point)
    {
        ref var b = ref Bodies[body];
        return b.V + Vector3.Cross(b.W, point - b.Com);
    }

    /// <summary>Fills masses, tangents and targets of the contacts from the bodies' present velocities.</summary>
    public void PrepareContacts(float dt)
    {
        for (int i = 0; i < ContactCount; i++)
        {
            ref var c = ref Contacts[i];
            ref var a = ref Bodies[c.A];
            ref var b = ref Bodies[c.B];
            c.RA = c.Point - a.Com;
            c.RB = c.B == 0 ? Vector3.Zero : c.Point - b.Com;
            c.Tangent1 = Geometry.Perpendicular(c.Normal);
            c.Tangent2 = Vector3.Cross(c.Normal, c.Tangent1);
            c.InvMassA = a.InvMass;
            c.InvMassB = b.InvMass;
            // The lever arms crossed with each direction, and those turned by the inverse inertia,
            // are stored once here so that each solver pass needs only dot products and additions.
            c.RnA = Vector3.Cross(c.RA, c.Normal); c.RnB = Vector3.Cross(c.RB, c.Normal);
            c.R1A = Vector3.Cross(c.RA, c.Tangent1); c.R1B = Vector3.Cross(c.RB, c.Tangent1);
            c.R2A = Vector3.Cross(c.RA, c.Tangent2); c.R2B = Vector3.Cross(c.RB, c.Tangent2);
            c.TnA = a.InvInertia.Transform(c.RnA); c.TnB = b.InvInertia.Transform(c.RnB);
            c.T1A = a.InvInertia.Transform(c.R1A); c.T1B = b.InvInertia.Transform(c.R1B);
            c.T2A = a.InvInertia.Transform(c.R2A); c.T2B = b.InvInertia.Transform(c.R2B);
            float m = a.InvMass + b.InvMass;
            // Inverse of the velocity change per unit impulse along the normal, counting both
            // linear and turning response; multiplying a velocity error by it gives the impulse
            // that cancels the error.
            c.NormalMass = InverseOf(m + Vector3.Dot(c.RnA, c.TnA) + Vector3.Dot(c.RnB, c.TnB));
            c.TangentMass1 = InverseOf(m + Vector3.Dot(c.R1A, c.T1A) + Vector3.Dot(c.R1B, c.T1B));
            c.TangentMass2 = InverseOf(m + Vector3.Dot(c.R2A, c.T2A) + Vector3.Dot(c.R2B, c.T2B));

            // Read before any impulse is applied: after SolveVelocities the approach speed is gone
            // and no bounce could be derived from it. The normal points from B towards A, so a
            // negative vn means approach.
            var vRel = a.V + Vector3.Cross(a.W, c.RA) - b.V - Vector3.Cross(b.W, c.RB);
            float vn = Vector3.Dot(vRel, c.Normal);
            bool reaches = c.Separation <= Slop || -vn * dt > c.Separation;
            // A bounce needs an impact that arrives within this step. With restitution 0.5 and vn
            // of -4 the target is +2. Otherwise an open gap may close but not be crossed: 0.01 at
            // a step of 0.02 allows an approach of 0.5.
            if (c.Restitution > 0f && vn < -RestitutionThreshold && reaches) c.VelocityTarget = -c.Restitution * vn;
            else if (c.Separation > 0f) c.VelocityTarget = -c.Separation / dt;
            else c.VelocityTarget = 0f;

            float overlap = -c.Separation - Slop;
            // An overlap of 0.025 leaves 0.02 past the slop, which at a step of 0.02 gives 0.2 *
            // 0.02 / 0.02 = 0.2 of separating speed.
            c.PenetrationBias = overlap > 0f ? MathF.Min(ContactBeta * overlap / dt, MaxPushOut) : 0f;
        }
    }

    public void SolveVelocities(int iterations, float dt)
    {
        float invDt = 1f / dt;
        for (int it = 0; it < iterations; it++)
        {
            // Contacts come after joints in each pass, so where the two disagree the last
            // correction goes to keeping bodies from passing into each other.
            for (int j = 0; j < JointCount; j++) SolveJointVelocity(ref Joints[j], invDt);
            for (int i = 0; i < ContactCount; i++) SolveContactVelocity(ref Contacts[i]);
        }
    }

    public void SolvePositions(int iterations, float dt)
    {
        for (int it = 0; it < iterations; it++)
        {
            for (int j = 0; j < JointCount; j++) SolveJointPosition(ref Joints[j], dt);
            for (int i = 0; i < ContactCount; i++) SolveContactPosition(ref Contacts[i]);
        }
    }

    /// <summary>
    /// A pair that cannot respond, such as two bodies of infinite mass, gets zero and so no
    /// impulse, instead of a division by zero.
    /// </summary>
    private static float InverseOf(float k) => k > 1e-12f ? 1f / k : 0f;

    private void ApplyImpulse(int ia, int ib, Vector3 ra, Vector3 rb, Vector3 p)
    {
        ref var a = ref Bodies[ia];
        ref var b = ref Bodies[ib];
        a.V += p * a.InvMass;
        a.W += a.InvInertia.Transform(Vector3.Cross(ra, p));
        b.V -= p * b.InvMass;
        b.W -= b.InvInertia.Transform(Vector3.Cross(rb, p));
    }

    private void ApplyPseudoImpulse(int ia, int ib, Vector3 ra, Vector3 rb, Vector3 p)
    {
        ref var a = ref Bodies[ia];
        ref var b = ref Bodies[ib];
        a.VP += p * a.InvMass;
        a.WP += a.InvInertia.Transform(Vector3.Cross(ra, p));
        b.VP -= p * b.InvMass;
        b.WP -= b.InvInertia.Transform(Vector3.Cross(rb, p));
    }

    private void SolveContactVelocity(ref ContactConstraint c)
    {
        ref var a = ref Bodies[c.A];
        ref var b = ref Bodies[c.B];

        // Friction first, bounded by the normal impulse so far.
        var dv = a.V - b.V;
        // Zero while no normal impulse has built up, so friction begins to act from the pass after
        // the normal row first pushes. The clamp is on the running total, which lets a later pass
        // take back friction when the normal impulse shrinks.
        float limit = c.Friction * c.ImpulseN;
        float v1 = Vector3.Dot(dv, c.Tangent1) + Vector3.Dot(c.R1A, a.W) - Vector3.Dot(c.R1B, b.W);
        float n1 = Math.Clamp(c.ImpulseT1 - v1 * c.TangentMass1, -limit, limit);
        float l1 = n1 - c.ImpulseT1; c.ImpulseT1 = n1;
        float v2 = Vector3.Dot(dv, c.Tangent2) + Vector3.Dot(c.R2A, a.W) - Vector3.Dot(c.R2B, b.W);
        float n2 = Math.Clamp(c.ImpulseT2 - v2 * c.TangentMass2, -limit, limit);
        float l2 = n2 - c.ImpulseT2; c.ImpulseT2 = n2;
        var pt = c.Tangent1 * l1 + c.Tangent2 * l2;
        a.V += pt * c.InvMassA;
        a.W += c.T1A * l1 + c.T2A * l2;
        b.V -= pt * c.InvMassB;
        b.W -= c.T1B * l1 + c.T2B * l2;

        float vn = Vector3.Dot(a.V - b.V, c.Normal) + Vector3.Dot(c.RnA, a.W) - Vector3.Dot(c.RnB, b.W);
        // The total is clamped, not the change: contacts can push but not pull, yet a pass may
        // undo earlier excess. With 3 accumulated and a correction of -5, the total becomes 0 and
        // lambda -3.
        float total = MathF.Max(c.ImpulseN + (c.VelocityTarget - vn) * c.NormalMass, 0f);
        float lambda = total - c.ImpulseN;
        c.ImpulseN = total;
        var pn = c.Normal * lambda;
        a.V += pn * c.InvMassA;
        a.W += c.TnA * lambda;
        b.V -= pn * c.InvMassB;
        b.W -= c.TnB * lambda;
    }

    private void SolveContactPosition(ref ContactConstraint c)
    {
        if (c.PenetrationBias <= 0f) return;
        ref var a = ref Bodies[c.A];
        ref var b = ref Bodies[c.B];
        // Same scheme as the velocity solve, but on VP and WP with its own accumulator, so the
        // push-out adds nothing to the real velocities.
        float vn = Vector3.Dot(a.VP - b.VP, c.Normal) + Vector3.Dot(c.RnA, a.WP) - Vector3.Dot(c.RnB, b.WP);
        float total = MathF.Max(c.ImpulseP + (c.PenetrationBias - vn) * c.NormalMass, 0f);
        float lambda = total - c.ImpulseP;
        c.ImpulseP = total;
        var pn = c.Normal * lambda;
        a.VP += pn * c.InvMassA;
        a.WP += c.TnA * lambda;
        b.VP -= pn * c.InvMassB;
        b.WP -= c.TnB * lambda;
    }

    /// <summary>Computes the point mass and the angular rows' masses of a joint whose geometry is filled in.</summary>
    public void PrepareJoint(ref JointConstraint j)
    {
        ref var a = ref Bodies[j.A];
        ref var b = ref Bodies[j.B];
        var sa = Mat3.Skew(j.RA);
        var sb = Mat3.Skew(j.RB);
        // The products are subtracted because a skew matrix times itself is negative; the result
        // maps an impulse at the anchor to the change in relative anchor velocity.
        var k = Mat3.Identity * (a.InvMass + b.InvMass) - sa * a.InvInertia * sa - sb * b.InvInertia * sb;
        j.PointMass = k.Inverted();
        PrepareRow(ref j.Swing, a, b);
        PrepareRow(ref j.TwistLow, a, b);
        PrepareRow(ref j.TwistHigh, a, b);
    }

    private static void PrepareRow(ref AngularLimitRow r, in SolverBody a, in SolverBody b)
    {
        if (!r.Active) return;
        float k = Vector3.Dot(r.Axis, a.InvInertia.Transform(r.Axis)) + Vector3.Dot(r.Axis, b.InvInertia.Transform(r.Axis));
        r.Mass = InverseOf(k);
        // If neither body can turn about the axis, the row is switched off and the solve passes
        // skip it.
        if (r.Mass == 0f) r.Active = false;
    }

    private void SolveJointVelocity(ref JointConstraint j, float invDt)
    {
        ref var a = ref Bodies[j.A];
        ref var b = ref Bodies[j.B];
        SolveRowVelocity(ref j.Swing, ref a, ref b, invDt);
        SolveRowVelocity(ref j.TwistLow, ref a, ref b, invDt);
        SolveRowVelocity(ref j.TwistHigh, ref a, ref b, invDt);

        // The limits were solved first, so this sees their effect and the anchors end the joint's
        // turn with no relative velocity. The impulse is not clamped, since the joint holds in
        // both directions.
        var cdot = a.V + Vector3.Cross(a.W, j.RA) - b.V - Vector3.Cross(b.W, j.RB);
        var p = -j.PointMass.Transform(cdot);
        j.Impulse += p;
        ApplyImpulse(j.A, j.B, j.RA, j.RB, p);
    }

    private static void SolveRowVelocity(ref AngularLimitRow r, ref SolverBody a, ref SolverBody b, float invDt)
    {
        if (!r.Active) return;
        // Inside the limit the gap may close within this step; at or past it the angle must not grow.
        float target = r.Violation < 0f ? -r.Violation * invDt : 0f;
        float rate = Vector3.Dot(r.Axis, a.W - b.W);
        // A positive rate widens the angle, so the impulse is taken from A and given to B, and its
        // total stays at or above zero: a limit only resists. With 0.1 radians left and a step of
        // 0.02, rates up to 5 pass freely.
        float lambda = (rate - target) * r.Mass;
        float total = MathF.Max(r.Impulse + lambda, 0f);
        lambda = total - r.Impulse;
        r.Impulse = total;
        a.W -= a.InvInertia.Transform(r.Axis * lambda);
        b.W += b.InvInertia.Transform(r.Axis * lambda);
    }

    private void SolveJointPosition(ref JointConstraint j, float dt)
    {
        ref var a = ref Bodies[j.A];
        ref var b = ref Bodies[j.B];
        SolveRowPosition(ref j.Swing, ref a, ref b, dt);
        SolveRowPosition(ref j.TwistLow, ref a, ref b, dt);
        SolveRowPosition(ref j.TwistHigh, ref a, ref b, dt);

        var cdot = a.VP + Vector3.Cross(a.WP, j.RA) - b.VP - Vector3.Cross(b.WP, j.RB);
        // Besides cancelling relative pseudo velocity, this asks for 30 percent of the anchor
        // error to be closed in the step.
        var p = -j.PointMass.Transform(cdot + j.Error * (JointBeta / dt));
        ApplyPseudoImpulse(j.A, j.B, j.RA, j.RB, p);
    }

    /// <summary>
    /// After the bodies moved: pulls joint anchors together on the actual poses. Fast spins carry anchors
    /// along arcs that velocity constraints only follow to first order; this takes out what is left.
    /// </summary>
    public void SolveJointPoses(int iterations)
    {
        for (int it = 0; it < iterations; it++)
        {
            for (int i = 0; i < JointCount; i++)
            {
                ref var j = ref Joints[i];
                ref var a = ref Bodies[j.A];
                ref var b = ref Bodies[j.B];
                var ra = j.A == 0 ? Vector3.Zero : Vector3.Transform(j.LocalRA, a.Rotation);
                var rb = j.B == 0 ? Vector3.Zero : Vector3.Transform(j.LocalRB, b.Rotation);
                var pa = j.A == 0 ? j.FixedA : a.Com + ra;
                var pb = j.B == 0 ? j.FixedB : b.Com + rb;
                var error = pa - pb;
                // Anchors closer than 0.0001 count as joined.
                if (error.LengthSquared() < 1e-8f) continue;
                var sa = Mat3.Skew(ra);
                var sb = Mat3.Skew(rb);
                // Rebuilt on each visit because the lever arms turn with the bodies; the inverse
                // inertia is used as stored.
                var k = Mat3.Identity * (a.InvMass + b.InvMass) - sa * a.InvInertia * sa - sb * b.InvInertia * sb;
                var p = -k.Inverted().Transform(error);
                if (j.A != 0)
                {
                    a.Com += p * a.InvMass;
                    a.Rotation = Turn(a.Rotation, a.InvInertia.Transform(Vector3.Cross(ra, p)));
                }
                if (j.B != 0)
                {
                    b.Com -= p * b.InvMass;
                    b.Rotation = Turn(b.Rotation, -b.InvInertia.Transform(Vector3.Cross(rb, p)));
                }
            }
        }
    }

    /// <summary>Rotates q by the small rotation vector theta (radians about its direction).</summary>
    public static Quaternion Turn(Quaternion q, Vector3 theta)
    {
        // First-order step in world axes, normalised afterwards. It suits small angles: 0.1
        // radians comes out as about 0.0999.
        var spin = new Quaternion(theta.X, theta.Y, theta.Z, 0f) * q;
        return Quaternion.Normalize(new Quaternion(q.X + 0.5f * spin.X, q.Y + 0.5f * spin.Y, q.Z + 0.5f * spin.Z, q.W + 0.5f * spin.W));
    }

    private static void SolveRowPosition(ref AngularLimitRow r, ref SolverBody a, ref SolverBody b, float dt)
    {
        if (!r.Active || r.Violation <= 0f) return;
        // Only an exceeded limit is corrected here. At 0.1 radians past it and a step of 0.02 the
        // wanted rate is -1.5, turning the joint back.
        float target = -JointBeta * r.Violation / dt;
        float rate = Vector3.Dot(r.Axis, a.WP - b.WP);
        float lambda = (rate - target) * r.Mass;
        float total = MathF.Max(r.PseudoImpulse + lambda, 0f);
        lambda = total - r.PseudoImpulse;
        r.PseudoImpulse = total;
        a.WP -= a.InvInertia.Transform(r.Axis * lambda);
        b.WP += b.InvInertia.Transform(r.Axis * lambda);
    }
}
