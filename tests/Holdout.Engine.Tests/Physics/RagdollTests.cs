/*
 * Drops a chain of ten jointed capsules on a floor, with or without a blast, and checks that it
 * stays joined, does not sink and comes to rest. BuildChain fills the shared _bodies array, which
 * the test and AssertJointsHold then read, so it has to run before them. The joints are checked
 * after each frame of the fall and once more, more strictly, at the end.
 */
using System.Numerics;
using Holdout.Engine.Physics;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Tests.Physics;

public sealed class RagdollTests
{
    private const int Parts = 10;
    /// <summary>
    /// Both the height of a capsule and the spacing between centres, so neighbouring ends meet
    /// exactly and the joints start closed.
    /// </summary>
    private const float Length = 0.4f;
    private const float Radius = 0.08f;

    private readonly PhysicsScene _scene = new();
    private readonly Rigidbody[] _bodies = new Rigidbody[Parts];
    /// <summary>
    /// Entry 0 stays null, because the first part has nothing before it to be joined to.
    /// </summary>
    private readonly CharacterJoint[] _joints = new CharacterJoint[Parts];

    /// <summary>Ten limbs end to end along x, each jointed to the one before at their shared end.</summary>
    private void BuildChain(bool nested, Vector3 start, Quaternion tilt)
    {
        Transform parent = null;
        for (int i = 0; i < Parts; i++)
        {
            var go = new GameObject("Part" + i, nested ? parent : null);
            var worldPos = start + Vector3.Transform(new Vector3(i * Length, 0f, 0f), tilt);
            // Position and rotation are set after the parent is given, and in world terms, so
            // nested and flat chains start in the same pose.
            go.Transform.Position = worldPos;
            go.Transform.Rotation = tilt;
            var c = go.AddComponent<CapsuleCollider>();
            c.Radius = Radius;
            c.Height = Length;
            c.Direction = CapsuleDirection.X;
            var rb = go.AddComponent<Rigidbody>();
            rb.Mass = 1.5f;
            _bodies[i] = rb;
            if (i > 0)
            {
                var j = go.AddComponent<CharacterJoint>();
                // Parts are built in order, so the body before this one already exists.
                j.ConnectedBody = _bodies[i - 1];
                // The near end in the part's own space, -0.2 along x, which is where the previous
                // part's +0.2 end lies.
                j.Anchor = new Vector3(-Length * 0.5f, 0f, 0f);
                j.Axis = Vector3.UnitX;
                j.SwingLimit = 45f;
                j.LowTwistLimit = -20f;
                j.HighTwistLimit = 20f;
                _joints[i] = j;
            }
            parent = go.Transform;
        }
    }

    /// <summary>
    /// Nested chains matter because moving a parent transform also carries its children, while the
    /// simulation moves each part on its own.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_chain_of_ten_jointed_parts_falls_and_rests_on_the_floor_in_one_piece(bool nested, bool blast)
    {
        _scene.Floor();
        var tilt = MathUtil.FromEulerDegrees(new Vector3(10f, 25f, 20f));
        BuildChain(nested, new Vector3(-1.5f, 1.2f, 0f), tilt);

        // The chain is already falling when the blast comes, so the blast adds to existing motion.
        _scene.Run(0.5f);
        if (blast)
        {
            // A grenade-style kill: every part thrown by one blast next to the body.
            var centre = _bodies[4].Transform.Position + new Vector3(0.5f, -0.3f, 1f);
            // With mass 1.5 no part gains more than 20 / 1.5, about 13.3 units a second, and
            // nearer parts gain more, which pulls hard on the joints.
            foreach (var rb in _bodies) rb.AddExplosionForce(20f, centre, 5f, 0.5f, ForceMode.Impulse);
        }

        // Kept over the whole run, so a part that sinks into the floor and is pushed out again
        // still fails.
        float lowest = float.PositiveInfinity;
        for (int frame = 0; frame < 60 * 8; frame++)
        {
            _scene.Host.Frame();
            foreach (var rb in _bodies) lowest = MathF.Min(lowest, rb.Transform.Position.Y);
            // Joints may open by up to 0.03 while the chain is moving and landing; at rest, the
            // check after the loop allows 0.01.
            AssertJointsHold(0.03f, frame);
        }

        Assert.True(lowest > Radius - 0.04f, $"a part sank to {lowest}");
        // -1 marks the check made after the last frame in the failure message.
        AssertJointsHold(0.01f, -1);
        foreach (var rb in _bodies)
        {
            var p = rb.Transform.Position;
            // A part lying flat has its centre at 0.08. The upper bound leaves room for parts that
            // rest on others.
            Assert.InRange(p.Y, Radius - 0.02f, 0.6f);
            Assert.True(rb.IsSleeping() || rb.Velocity.Length() < 0.05f, $"{rb.Name} still moving at {rb.Velocity}");
        }
        float span = Vector3.Distance(_bodies[0].Transform.Position, _bodies[Parts - 1].Transform.Position);
        // A straight chain has 9 * 0.4 = 3.6 between its first and last centres and a bent one has
        // less, so a span above 3.65 means stretching.
        Assert.True(span <= (Parts - 1) * Length + 0.05f, $"chain stretched to {span}");
    }

    /// <summary>
    /// Measures the gap at each joint by taking both bodies' copies of the shared end to world
    /// space. It starts at 1 because joint i links part i to part i - 1.
    /// </summary>
    private void AssertJointsHold(float tolerance, int frame)
    {
        for (int i = 1; i < Parts; i++)
        {
            var here = _bodies[i].Transform.TransformPoint(new Vector3(-Length * 0.5f, 0f, 0f));
            var there = _bodies[i - 1].Transform.TransformPoint(new Vector3(Length * 0.5f, 0f, 0f));
            float gap = Vector3.Distance(here, there);
            Assert.True(gap < tolerance, $"joint {i} opened by {gap} at frame {frame}");
        }
    }
}
