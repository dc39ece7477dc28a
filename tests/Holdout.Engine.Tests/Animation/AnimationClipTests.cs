/*
 * Checks how animation clips turn keyed values into poses, and which clip data is refused. The
 * curve tests build a clip through its chained Add calls, take its first curve and evaluate it
 * directly, so they need no world or game object. The sampling and playing tests build a World
 * before any game object, then hand the clip to a hierarchy or a player. Faulty clips are held as
 * delegates, so that each is built only inside the assertion that expects its exception.
 */
using System.Numerics;
using Holdout.Engine.Animation;
using Holdout.Engine.Platform;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Tests.Animation;

public class AnimationClipTests
{
    /// <summary>
    /// The cast fails on a rotation curve, so the position must be the first curve added to the
    /// clip.
    /// </summary>
    private static Vector3Curve PositionCurve(AnimationClip clip) => (Vector3Curve)clip.Curves[0];

    [Fact]
    public void A_smooth_curve_passes_through_its_keys_without_swinging_past_them()
    {
        // A recoil: rest, kicked back, a little past rest, rest.
        var clip = new AnimationClip("Fire", 0.4f).AddPosition("Slide", KeyInterpolation.Smooth,
            (0f, Vector3.Zero), (0.05f, new Vector3(0f, 0f, -0.3f)), (0.2f, new Vector3(0f, 0f, 0.02f)), (0.4f, Vector3.Zero));
        var curve = PositionCurve(clip);

        for (int k = 0; k < curve.KeyCount; k++)
            Assert.Equal(curve.KeyValue(k).Z, curve.Evaluate(curve.KeyTime(k)).Z, 5);
        // Steps of 1 ms catch an overshoot between keys, which the check at the keys cannot see.
        // The bounds are the lowest and highest key, -0.3 and 0.02, widened by 1e-5 for float
        // rounding.
        for (float t = 0f; t <= 0.4f; t += 0.001f)
            Assert.InRange(curve.Evaluate(t).Z, -0.3f - 1e-5f, 0.02f + 1e-5f);
    }

    [Fact]
    public void A_smooth_curve_eases_out_of_its_first_key_where_a_linear_one_does_not()
    {
        var keys = new[] { (0f, Vector3.Zero), (1f, Vector3.One) };
        var smooth = PositionCurve(new AnimationClip("A", 1f).AddPosition("", KeyInterpolation.Smooth, keys));
        var linear = PositionCurve(new AnimationClip("B", 1f).AddPosition("", KeyInterpolation.Linear, keys));

        Assert.Equal(0.25f, linear.Evaluate(0.25f).X, 5);
        // With flat slopes at both ends the curve is 3t² - 2t³: at 0.25 that is 0.1875 - 0.03125 =
        // 0.15625, and at 0.5 it meets the straight line again.
        Assert.Equal(0.15625f, smooth.Evaluate(0.25f).X, 5);
        Assert.Equal(0.5f, smooth.Evaluate(0.5f).X, 5);
    }

    [Fact]
    public void A_looping_smooth_cycle_keeps_its_pace_across_the_seam()
    {
        // A sway: 0, +1, 0, -1, 0. Flat slopes at the seam would make the loop hitch at every round.
        var clip = new AnimationClip("Idle", 1f, WrapMode.Loop).AddPosition("", KeyInterpolation.Smooth,
            (0f, Vector3.Zero), (0.25f, Vector3.UnitX), (0.5f, Vector3.Zero), (0.75f, -Vector3.UnitX), (1f, Vector3.Zero));
        var curve = PositionCurve(clip);
        const float h = 0.001f;

        float slopeAtStart = (curve.Evaluate(h).X - curve.Evaluate(0f).X) / h;
        float slopeAtEnd = (curve.Evaluate(1f).X - curve.Evaluate(1f - h).X) / h;

        // Round the loop, -1 at 0.75 s and +1 at 0.25 s lie half a second apart, a slope of 2 /
        // 0.5 = 4 through the seam. A flat slope would measure close to 0.
        Assert.True(slopeAtStart > 3f);
        // Precision 0 compares the slopes as whole numbers, since a step of h only approximates
        // them.
        Assert.Equal(slopeAtStart, slopeAtEnd, 0);
    }

    [Fact]
    public void A_quaternion_curve_turns_the_short_way_between_keys()
    {
        var a = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 170f * MathUtil.Deg2Rad);
        // Negating a quaternion keeps the rotation it stands for, so this is still a yaw of -170
        // degrees.
        var b = Quaternion.Negate(Quaternion.CreateFromAxisAngle(Vector3.UnitY, -170f * MathUtil.Deg2Rad));
        var clip = new AnimationClip("Turn", 1f).AddRotation("", KeyInterpolation.Linear, (0f, a), (1f, b));
        var mid = ((QuaternionCurve)clip.Curves[0]).Evaluate(0.5f);

        var forward = Vector3.Transform(Vector3.UnitZ, mid);
        // The yaws are 20 degrees apart through 180, and 340 through 0. Halfway along the short
        // way is 180, which turns +Z to -Z; the long way would give +1.
        Assert.Equal(-1f, forward.Z, 3);
    }

    [Fact]
    public void Sampling_a_clip_poses_a_hierarchy_by_path()
    {
        _ = new World(new ScriptedPlatform());
        var root = new GameObject("Zombie");
        var spine = new GameObject("Spine", root.Transform);
        var head = new GameObject("Head", spine.Transform);
        var clip = new AnimationClip("die1", 1f)
            .AddEulerRotation("Spine", KeyInterpolation.Linear, (0f, Vector3.Zero), (1f, new Vector3(90f, 0f, 0f)))
            .AddScale("Spine/Head", KeyInterpolation.Linear, (0f, Vector3.One), (1f, new Vector3(2f, 2f, 2f)));

        // Sampling poses the transforms at once, without a player or a frame. Paths start below
        // the sampled root, so "Spine/Head" does not mention "Zombie".
        clip.SampleAnimation(root, 1f);

        Assert.Equal(-1f, spine.Transform.Forward.Y, 3);
        Assert.Equal(new Vector3(2f, 2f, 2f), head.Transform.LocalScale);
    }

    /// <summary>
    /// The messages count keys from 1, so the second pair in a list is "key 2". Euler angles and
    /// quaternions both count as the rotation of a path, which is why one of each clashes.
    /// </summary>
    public static TheoryData<Func<AnimationClip>, string> BadClips => new()
    {
        { () => new AnimationClip("Fire", 0f), "Clip 'Fire' lasts 0 s; a clip lasts more than 0 seconds." },
        { () => new AnimationClip("Fire", 0.2f).AddPosition("Slide", KeyInterpolation.Linear),
            "Clip 'Fire' curve 'Slide' position has no keys." },
        { () => new AnimationClip("Fire", 0.2f).AddPosition("Slide", KeyInterpolation.Linear, (0f, Vector3.Zero), (0.3f, Vector3.One)),
            "Clip 'Fire' curve 'Slide' position: key 2 at 0.3 s lies outside the clip's 0.2 s." },
        { () => new AnimationClip("Fire", 0.2f).AddScale("Slide", KeyInterpolation.Linear, (0.1f, Vector3.One), (0.1f, Vector3.One)),
            "Clip 'Fire' curve 'Slide' scale: key 2 at 0.1 s does not come after key 1 at 0.1 s." },
        { () => new AnimationClip("Fire", 0.2f)
                .AddEulerRotation("Slide", KeyInterpolation.Linear, (0f, Vector3.Zero))
                .AddRotation("Slide", KeyInterpolation.Linear, (0f, Quaternion.Identity)),
            "Clip 'Fire' animates the rotation of 'Slide' twice." },
        { () => new AnimationClip("Fire", 0.2f).AddEvent(0.25f, "Sound_One_Play"),
            "Clip 'Fire' event 'Sound_One_Play' at 0.25 s lies outside the clip's 0.2 s." },
    };

    [Theory]
    [MemberData(nameof(BadClips))]
    public void A_clip_with_unplayable_data_is_refused_with_a_message_that_names_the_fault(Func<AnimationClip> build, string message)
    {
        var e = Assert.Throws<AnimationDataException>(build);
        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void A_clip_already_played_cannot_be_changed()
    {
        _ = new World(new ScriptedPlatform());
        var go = new GameObject("Weapon");
        var clip = new AnimationClip("Fire", 0.2f).AddPosition("", KeyInterpolation.Linear, (0f, Vector3.Zero));
        var player = go.AddComponent<ClipPlayer>();
        player.AddClip(clip);
        player.Play("Fire");

        // 0.1 s lies within the clip's 0.2 s, so the event's time is no ground for the refusal.
        Assert.Throws<InvalidOperationException>(() => clip.AddEvent(0.1f, "Late"));
    }
}
