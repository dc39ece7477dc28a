/*
 * Checks that a Transform's world pose and its Version follow changes made anywhere above it. The
 * constructor builds a chain Root, Arm, Hand and a separate Other, and xUnit runs it anew for each
 * test case. The theory reads the hand's pose, applies one named change, and compares the new pose
 * with one worked out by FromScratch. A second test checks that writes which change nothing leave
 * Version alone.
 */
using System.Numerics;
using Holdout.Engine.Platform;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Tests.Scenes;

public sealed class TransformTests
{
    private readonly World _world = new(new ScriptedPlatform());
    private readonly Transform _root, _arm, _hand, _other;

    public TransformTests()
    {
        _world.MakeCurrent();
        _root = new GameObject("Root").Transform;
        _arm = new GameObject("Arm", _root).Transform;
        _hand = new GameObject("Hand", _arm).Transform;
        _other = new GameObject("Other").Transform;
        _root.LocalPosition = new Vector3(1f, 2f, 3f);
        _arm.LocalPosition = new Vector3(0f, 1f, 0f);
        _arm.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0f, 90f, 0f));
        _hand.LocalPosition = new Vector3(0f, 0f, 0.5f);
        _other.LocalPosition = new Vector3(-4f, 0f, 0f);
        _other.LocalScale = new Vector3(2f, 2f, 2f);
    }

    /// <summary>
    /// Each string must match a case in Apply. One without a case would change nothing, and the
    /// Version check would then fail.
    /// </summary>
    public static TheoryData<string> Changes => new() { "root moves", "root turns", "root scales", "arm turns", "hand moves", "hand re-parented", "hand to the top" };

    private void Apply(string change)
    {
        switch (change)
        {
            case "root moves": _root.Position = new Vector3(5f, 0f, -2f); break;
            case "root turns": _root.Rotation = MathUtil.FromEulerDegrees(new Vector3(30f, 0f, 10f)); break;
            case "root scales": _root.LocalScale = new Vector3(1f, 3f, 0.5f); break;
            case "arm turns": _arm.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0f, 0f, 45f)); break;
            case "hand moves": _hand.LocalPosition = new Vector3(1f, 1f, 1f); break;
            // With worldPositionStays false the local values are kept and the world pose changes:
            // local (0, 0, 0.5) under Other, scaled by 2 and placed at x = -4, becomes (-4, 0, 1).
            case "hand re-parented": _hand.SetParent(_other, worldPositionStays: false); break;
            case "hand to the top": _hand.SetParent(null, worldPositionStays: false); break;
        }
    }

    // The pose worked out from the local values alone, the long way round.
    private static (Matrix4x4 World, Quaternion Rotation, Vector3 Scale) FromScratch(Transform t)
    {
        var m = Matrix4x4.Identity;
        var q = Quaternion.Identity;
        var s = Vector3.One;
        for (var p = t; p != null; p = p.Parent)
        {
            // System.Numerics multiplies row vectors from the left, so a point meets scale, then
            // rotation, then translation, and each parent's matrix goes on the right.
            m *= Matrix4x4.CreateScale(p.LocalScale) * Matrix4x4.CreateFromQuaternion(p.LocalRotation) * Matrix4x4.CreateTranslation(p.LocalPosition);
            // Quaternions compose the other way round: the right-hand one is applied first, so the
            // parent goes on the left.
            q = p.LocalRotation * q;
            s *= p.LocalScale;
        }
        return (m, q, s);
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_pose_read_before_a_change_is_not_kept_after_it(string change)
    {
        _ = _hand.Position; // fill every cache on the way up
        int version = _hand.Version;

        Apply(change);

        var (world, rotation, scale) = FromScratch(_hand);
        Assert.True(Vector3.Distance(world.Translation, _hand.Position) < 1e-4f, $"{change}: {_hand.Position} vs {world.Translation}");
        // A quaternion and its negation are the same rotation, so the dot product is compared
        // without its sign.
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, _hand.Rotation)) > 1f - 1e-5f, $"{change}: rotation {_hand.Rotation} vs {rotation}");
        Assert.True(Vector3.Distance(scale, _hand.LossyScale) < 1e-5f, $"{change}: scale {_hand.LossyScale} vs {scale}");
        var p = new Vector3(0.3f, -0.2f, 0.7f);
        Assert.True(Vector3.Distance(Vector3.Transform(p, world), _hand.TransformPoint(p)) < 1e-4f, change);
        // Version must change on the hand even when the change was made to an ancestor.
        Assert.NotEqual(version, _hand.Version);
    }

    [Fact]
    public void Setting_the_same_values_again_is_not_a_move()
    {
        int version = _hand.Version;

        _root.LocalPosition = _root.LocalPosition;
        _arm.LocalRotation = _arm.LocalRotation;
        _hand.LocalScale = _hand.LocalScale;

        Assert.Equal(version, _hand.Version);
        // Other is not above the hand here, so moving it must not count as a move of the hand.
        _other.LocalPosition += Vector3.UnitX;
        Assert.Equal(version, _hand.Version);
    }
}
