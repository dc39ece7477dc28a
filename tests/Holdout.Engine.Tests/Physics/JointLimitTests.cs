/*
 * Checks that a CharacterJoint keeps its swing and twist within the set limits and holds its
 * anchor in place. HingedLimb supplies a single limb tied to the world for the first two tests,
 * which set limits before the first frame and then record the largest angle seen. The last test
 * joins two limbs, bends them while kinematic and releases one, to show which pose the limits are
 * measured from.
 */
using System.Numerics;
using Holdout.Engine.Physics;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Tests.Physics;

public sealed class JointLimitTests
{
    private readonly PhysicsScene _scene = new();

    /// <summary>A limb lying along +x, jointed at its near end to a fixed point in the world.</summary>
    private (Rigidbody body, CharacterJoint joint) HingedLimb()
    {
        // Centred at x = 0.3 with height 0.6, the limb has its near end at x = 0.
        var limb = _scene.Capsule("Limb", new Vector3(0.3f, 2f, 0f), 0.05f, 0.6f, CapsuleDirection.X);
        var rb = PhysicsScene.AddBody(limb);
        rb.AngularDrag = 0.5f;
        var joint = limb.GameObject.AddComponent<CharacterJoint>();
        // The anchor is in the limb's own space: -0.3 from a centre at 0.3 gives the world point
        // (0, 2, 0). No connected body is set, so that point stays fixed.
        joint.Anchor = new Vector3(-0.3f, 0f, 0f);
        joint.Axis = Vector3.UnitX;
        return (rb, joint);
    }

    /// <summary>
    /// In the last row the limit is too wide to matter: gravity takes the limb only as far as
    /// straight down, which is 90 degrees.
    /// </summary>
    [Theory]
    [InlineData(30f, 30f)]
    [InlineData(60f, 60f)]
    [InlineData(180f, 90f)]
    public void A_hanging_limb_drops_no_further_than_its_swing_limit(float swingLimit, float expectedDrop)
    {
        var (rb, joint) = HingedLimb();
        joint.SwingLimit = swingLimit;

        float maxDrop = 0f;
        for (int frame = 0; frame < 240; frame++)
        {
            _scene.Host.Frame();
            var dir = Vector3.Normalize(rb.Transform.TransformDirection(Vector3.UnitX));
            // The drop is the angle below horizontal, and the maximum is kept because the limb may
            // bounce back up. The clamp matters because rounding can push the value just past 1,
            // where Asin returns NaN and MathF.Max would carry it to the end.
            maxDrop = MathF.Max(maxDrop, MathF.Asin(Math.Clamp(-dir.Y, -1f, 1f)) * MathUtil.Rad2Deg);
            var anchor = rb.Transform.TransformPoint(new Vector3(-0.3f, 0f, 0f));
            Assert.True(Vector3.Distance(anchor, new Vector3(0f, 2f, 0f)) < 0.01f, $"anchor moved to {anchor}");
        }

        // The lower bound matters as well: a limb that never fell to its limit would fail.
        Assert.InRange(maxDrop, expectedDrop - 3f, expectedDrop + 2f);
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(45f)]
    public void A_limb_spun_about_its_length_stops_at_the_twist_limit(float limit)
    {
        var (rb, joint) = HingedLimb();
        rb.UseGravity = false;
        joint.LowTwistLimit = -limit;
        joint.HighTwistLimit = limit;
        // 8 radians a second is about 458 degrees a second, so even the 45 degree limit is reached
        // in about a tenth of a second.
        rb.AngularVelocity = new Vector3(8f, 0f, 0f);

        float maxTwist = 0f;
        for (int frame = 0; frame < 120; frame++)
        {
            _scene.Host.Frame();
            var up = rb.Transform.TransformDirection(Vector3.UnitY);
            // Turning about +x carries the limb's up vector from +y towards +z, so at 20 degrees
            // it is (0, 0.94, 0.34) and Atan2 gives back 20. Only the high side is measured.
            maxTwist = MathF.Max(maxTwist, MathF.Atan2(up.Z, up.Y) * MathUtil.Rad2Deg);
        }

        Assert.InRange(maxTwist, limit - 2f, limit + 4f);
    }

    [Fact]
    public void The_rest_pose_is_the_built_pose_not_where_animation_left_the_limbs()
    {
        // Upper arm held still, forearm built straight out from it, limited to 15 degrees of swing.
        var upper = _scene.Capsule("Upper", new Vector3(0.2f, 2f, 0f), 0.05f, 0.4f, CapsuleDirection.X);
        var upperBody = PhysicsScene.AddBody(upper);
        upperBody.IsKinematic = true;
        // The near end is at 0.6 - 0.2 = 0.4, where the upper arm ends.
        var fore = _scene.Capsule("Fore", new Vector3(0.6f, 2f, 0f), 0.05f, 0.4f, CapsuleDirection.X);
        var foreBody = PhysicsScene.AddBody(fore);
        foreBody.IsKinematic = true;
        foreBody.UseGravity = false;
        var joint = fore.GameObject.AddComponent<CharacterJoint>();
        joint.ConnectedBody = upperBody;
        joint.Anchor = new Vector3(-0.2f, 0f, 0f);
        joint.SwingLimit = 15f;

        // Animation bends the elbow 60 degrees before the character dies.
        _scene.Run(0.2f);
        fore.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(0f, -60f, 0f));
        // Puts the centre 0.2 out from the elbow at (0.4, 2, 0) so that the joint stays closed.
        // The rotation has to be set first, because TransformDirection uses it.
        fore.Transform.Position = new Vector3(0.4f, 2f, 0f) + fore.Transform.TransformDirection(new Vector3(0.2f, 0f, 0f));
        _scene.Run(0.2f);
        // On release the forearm is bent 60 degrees against a limit of 15, so the joint has to
        // bring it back. Gravity is off and cannot help.
        foreBody.IsKinematic = false;
        _scene.Run(2f);

        var dir = fore.Transform.TransformDirection(Vector3.UnitX);
        float bend = MathF.Acos(Math.Clamp(dir.X, -1f, 1f)) * MathUtil.Rad2Deg;
        // 17 is the limit plus 2 degrees. Had the limit been measured from the bent pose, the
        // forearm could not have come closer than 60 - 15 = 45.
        Assert.InRange(bend, 0f, 17f);
    }
}
