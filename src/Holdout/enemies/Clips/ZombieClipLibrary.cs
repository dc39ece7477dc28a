/*
 * Describes zombie motion in two stages. Idle, Move, Attack, Damage and Die each return a plan: a
 * name, a length, a loop flag and timed key poses, mostly written as changes to the shared Stand
 * pose. ToClip then turns a plan into an animation clip for one ZombieBuild, scaling hip movement
 * to that body and adding the shield guard or the held missile's track on request. Die needs the
 * build earlier, because how far the hips drop depends on the body. There is no mutable state, but
 * the strike times must agree with those ANIMATOR_Script uses to land blows.
 */
using System.Numerics;
using Holdout.Core;
using Holdout.Enemies.Models;
using Holdout.Engine.Animation;

namespace Holdout.Enemies.Clips;

/// <summary>
/// The motion of the horde, as key poses turned into clips for one body frame: two idles, a shamble, a
/// lurch and a sprint, four attacks of each style with the blow or the release at the moment the attack
/// variant names (1.0, 0.9, 1.4 and 0.6 s; the boss lets go at 0.8 s), three flinches and five falls.
/// Shield bearers keep the left forearm up behind the shield in every clip.
/// </summary>
public static class ZombieClipLibrary
{
    /// <summary>
    /// Seconds, indexed by variant less one. Each length must leave room after the strike for the
    /// follow-through keys: variant 3 strikes at 1.4, follows through at 1.7 and ends at 2.0.
    /// </summary>
    public static readonly float[] Attack_Lengths = { 1.6f, 1.4f, 2.0f, 1.0f };
    public const float Damage_Length = 0.8f;
    /// <summary>
    /// ANIMATOR_Script holds an equal Boss_Hit_Moment of its own, so a change to one has to be made
    /// in both.
    /// </summary>
    public const float Boss_Release = 0.8f;

    /// <summary>Seconds into attack variant 1..4 at which the blow lands or the missile leaves the hand.</summary>
    public static float Strike_Time(int variant) => variant switch
    {
        1 => 1.0f,
        2 => 0.9f,
        3 => 1.4f,
        4 => 0.6f,
        _ => 0.9f,
    };

    /// <summary>
    /// Base pose of the living clips: a slight forward stoop with bent knees. With replaces a
    /// bone's angles and does not add to them, so a clip that sets the spine to 18 gets 18, not 12
    /// + 18. Changing a value here shifts every key that leaves that bone alone.
    /// </summary>
    private static readonly ZombiePose Stand = ZombiePose.Rest
        .With(ZombieBone.Spine, 12f).With(ZombieBone.Head, 6f, 0f, 6f)
        .Arms(-22f, 6f, -18f)
        .With(ZombieBone.L_UpperLeg, -4f).With(ZombieBone.L_LowerLeg, 8f)
        .With(ZombieBone.R_UpperLeg, -2f).With(ZombieBone.R_LowerLeg, 5f).Hip(-0.01f);

    /// <summary>
    /// Overwrites only the two left arm bones, so whatever the clip had them do is lost while the
    /// rest of the body still moves. ToClip applies it to each key.
    /// </summary>
    public static ZombiePose Guard(ZombiePose p) =>
        p.With(ZombieBone.L_UpperArm, -38f, 0f, 4f).With(ZombieBone.L_LowerArm, -52f);

    /// <summary>
    /// Variant 2 gives idle2 and any other number idle1. The first and last keys of each are the
    /// same pose, so the loop closes without a jump. In idle2 the head snaps from 30 to 12 degrees
    /// of tilt between 0.7 and 0.8 s, which reads as a twitch; spreading those two keys apart would
    /// turn it into a slow nod.
    /// </summary>
    public static ZombieClipPlan Idle(int variant) => variant == 2
        ? new ZombieClipPlan
        {
            Name = "idle2", Length = 2f, Loop = true, Keys = new[]
            {
                (0f, Stand.With(ZombieBone.Spine, 18f, 0f, -4f).With(ZombieBone.Head, 10f, 0f, 24f)),
                (0.7f, Stand.With(ZombieBone.Spine, 20f, 0f, -2f).With(ZombieBone.Head, 14f, 10f, 30f).With(ZombieBone.R_UpperArm, -30f, 0f, 10f)),
                (0.8f, Stand.With(ZombieBone.Spine, 19f, 0f, -3f).With(ZombieBone.Head, 4f, -8f, 12f).With(ZombieBone.R_UpperArm, -26f, 0f, 8f)),
                (1.4f, Stand.With(ZombieBone.Spine, 17f, 0f, -5f).With(ZombieBone.Head, 8f, 0f, 20f).Hip(-0.02f)),
                (2f, Stand.With(ZombieBone.Spine, 18f, 0f, -4f).With(ZombieBone.Head, 10f, 0f, 24f)),
            },
        }
        : new ZombieClipPlan
        {
            Name = "idle1", Length = 2.4f, Loop = true, Keys = new[]
            {
                (0f, Stand),
                (0.6f, Stand.With(ZombieBone.Spine, 14f, 0f, 4f).With(ZombieBone.Head, 10f, 0f, -8f).Hip(-0.015f)),
                (1.2f, Stand.With(ZombieBone.Spine, 11f, 0f, 0f).Arms(-26f, 8f, -22f)),
                (1.8f, Stand.With(ZombieBone.Spine, 14f, 0f, -4f).With(ZombieBone.Head, 10f, 0f, 12f).Hip(-0.015f)),
                (2.4f, Stand),
            },
        };

    public static ZombieClipPlan Move(int variant)
    {
        // Variant 2 is the lurch and 3 the sprint; any other number falls to the default shamble,
        // so no variant is rejected.
        switch (variant)
        {
            case 2:
                // A lurch: the right leg drags, one arm hangs, the other gropes ahead.
                var lurch = Stand.With(ZombieBone.Spine, 16f, -8f, 8f).With(ZombieBone.Head, 10f, 0f, 16f)
                    .With(ZombieBone.L_UpperArm, -12f, 0f, -6f).With(ZombieBone.L_LowerArm, -8f)
                    .With(ZombieBone.R_UpperArm, -78f, 6f, 4f).With(ZombieBone.R_LowerArm, -18f);
                // The limp comes from uneven legs and timing: the left thigh swings from -28 to 18
                // degrees over 1.1 s and returns in 0.9 s, while the right one stays between -14
                // and 12.
                return new ZombieClipPlan
                {
                    Name = "walk2", Length = 2f, Loop = true, Keys = new[]
                    {
                        (0f, Legs(lurch, -28f, 8f, 12f, 10f).Hip(-0.025f)),
                        (0.5f, Legs(lurch, -8f, 12f, 4f, 8f).Hip(0.01f).With(ZombieBone.Spine, 14f, -4f, 4f)),
                        (1.1f, Legs(lurch, 18f, 20f, -14f, 6f).Hip(-0.03f).With(ZombieBone.Spine, 18f, -10f, 12f)),
                        (1.6f, Legs(lurch, 4f, 40f, -6f, 8f).Hip(0.005f)),
                        (2f, Legs(lurch, -28f, 8f, 12f, 10f).Hip(-0.025f)),
                    },
                };
            case 3:
                // The head is tilted back by 8 degrees against the 26-degree lean of the spine, so
                // the runner does not stare at the ground.
                var sprint = Stand.With(ZombieBone.Spine, 26f).With(ZombieBone.Head, -8f);
                // The second half mirrors the first: the keys at 0.5 and 0.75 swap the left and
                // right leg angles of those at 0 and 0.25, and the arm phase goes from 1 to -1. An
                // edit to one half needs the same edit, swapped, in the other.
                return new ZombieClipPlan
                {
                    Name = "run", Length = 1f, Loop = true, Keys = new[]
                    {
                        (0f, Legs(sprint, -48f, 20f, 30f, 70f).Hip(-0.04f).RunArms(1f)),
                        (0.25f, Legs(sprint, -10f, 35f, -5f, 95f).Hip(0.02f).RunArms(0f)),
                        (0.5f, Legs(sprint, 30f, 70f, -48f, 20f).Hip(-0.04f).RunArms(-1f)),
                        (0.75f, Legs(sprint, -5f, 95f, -10f, 35f).Hip(0.02f).RunArms(0f)),
                        (1f, Legs(sprint, -48f, 20f, 30f, 70f).Hip(-0.04f).RunArms(1f)),
                    },
                };
            default:
                // Both arms are held out ahead at slightly different heights, -76 and -66 degrees,
                // so the pose is not symmetrical even at rest.
                var reach = Stand.With(ZombieBone.Spine, 14f).With(ZombieBone.Head, 8f, 0f, 10f)
                    .With(ZombieBone.L_UpperArm, -76f, 0f, -4f).With(ZombieBone.L_LowerArm, -14f)
                    .With(ZombieBone.R_UpperArm, -66f, 0f, 6f).With(ZombieBone.R_LowerArm, -24f);
                // The legs at 0.8 and 1.2 are those at 0 and 0.4 with the sides swapped, and the
                // spine's twist changes sign with them. The hips are lowest when the legs are
                // spread and highest as one passes the other.
                return new ZombieClipPlan
                {
                    Name = "walk1", Length = 1.6f, Loop = true, Keys = new[]
                    {
                        (0f, Legs(reach, -25f, 10f, 20f, 25f).Hip(-0.02f).With(ZombieBone.Spine, 14f, -6f, 4f)),
                        (0.4f, Legs(reach, 0f, 6f, -5f, 55f).Hip(0.015f)),
                        (0.8f, Legs(reach, 20f, 25f, -25f, 10f).Hip(-0.02f).With(ZombieBone.Spine, 14f, 6f, -4f)
                            .With(ZombieBone.L_UpperArm, -68f, 0f, -4f).With(ZombieBone.R_UpperArm, -72f, 0f, 6f)),
                        (1.2f, Legs(reach, -5f, 55f, 0f, 6f).Hip(0.015f)),
                        (1.6f, Legs(reach, -25f, 10f, 20f, 25f).Hip(-0.02f).With(ZombieBone.Spine, 14f, -6f, 4f)),
                    },
                };
        }
    }

    /// <summary>
    /// Angles go thigh then shin, left leg before right; callers mirror a step by swapping the two
    /// pairs.
    /// </summary>
    private static ZombiePose Legs(ZombiePose p, float leftThigh, float leftShin, float rightThigh, float rightShin) =>
        p.With(ZombieBone.L_UpperLeg, leftThigh).With(ZombieBone.L_LowerLeg, leftShin)
         .With(ZombieBone.R_UpperLeg, rightThigh).With(ZombieBone.R_LowerLeg, rightShin);

    /// <summary>
    /// Swings the upper arms in opposition around -35 degrees, with elbows fixed at -80. Phase 1
    /// gives left -80 and right 10, phase 0 puts both at -35, and phase -1 swaps the first pair.
    /// </summary>
    private static ZombiePose RunArms(this ZombiePose p, float phase) =>
        p.With(ZombieBone.L_UpperArm, -35f - 45f * phase, 0f, -10f).With(ZombieBone.L_LowerArm, -80f)
         .With(ZombieBone.R_UpperArm, -35f + 45f * phase, 0f, 10f).With(ZombieBone.R_LowerArm, -80f);

    /// <summary>
    /// Settles the variant, length and strike time once, then hands them to the builder for the
    /// style. Claw is also the fallback for an unlisted style, and Howl takes no strike time
    /// because its scream has no blow to line up.
    /// </summary>
    public static ZombieClipPlan Attack(ZombieAttackStyle style, int variant, bool boss)
    {
        // A number outside 1 to 4 becomes 2, which keeps the length lookup in bounds and agrees
        // with the 0.9 s that Strike_Time falls back to.
        int v = variant is >= 1 and <= 4 ? variant : 2;
        float length = Attack_Lengths[v - 1];
        // The boss strikes at 0.8 s in every variant but keeps the variant's length, so variant 3
        // lets go at 0.8 of 2.0 s and has a long recovery. The other times equal those in
        // ANIMATOR_Script.Hit_Moment and must change together with them.
        float hit = boss ? Boss_Release : Strike_Time(v);
        string name = "attack" + v;
        return style switch
        {
            ZombieAttackStyle.Throw => Throw(name, v, length, hit, boss),
            ZombieAttackStyle.Howl => Howl(name, length),
            _ => Claw(name, v, length, hit),
        };
    }

    /// <summary>
    /// Wind-up and follow-through are offsets from the hit, so moving the strike time carries the
    /// whole blow along. The offsets must keep the key times rising: variant 3 with a hit at 1.4
    /// gives 0, 0.8, 1.15, 1.4, 1.7 and 2.0. Variant 1 is a two-armed overhead slam, 2 a sideways
    /// swipe, 3 a wide right-handed swing and 4 a lunge that moves the hips furthest forward.
    /// </summary>
    private static ZombieClipPlan Claw(string name, int v, float length, float hit)
    {
        (float, ZombiePose)[] keys = v switch
        {
            1 => new[]
            {
                (0f, Stand),
                (hit - 0.45f, Stand.With(ZombieBone.Spine, -12f).With(ZombieBone.Head, -10f).Arms(-165f, 12f, -30f).Hip(0.01f)),
                (hit - 0.15f, Stand.With(ZombieBone.Spine, -14f).With(ZombieBone.Head, -12f).Arms(-172f, 10f, -35f).Hip(0.015f)),
                (hit, Stand.With(ZombieBone.Spine, 32f).With(ZombieBone.Head, 14f).Arms(-62f, 8f, -10f).Hip(-0.05f, 0.06f)),
                (hit + 0.25f, Stand.With(ZombieBone.Spine, 28f).Arms(-52f, 10f, -12f).Hip(-0.045f, 0.05f)),
                (length, Stand),
            },
            2 => new[]
            {
                (0f, Stand),
                (hit - 0.4f, Stand.With(ZombieBone.Spine, 10f, 32f).With(ZombieBone.R_UpperArm, -90f, 70f, 10f).With(ZombieBone.R_LowerArm, -20f)),
                (hit, Stand.With(ZombieBone.Spine, 18f, -26f).With(ZombieBone.R_UpperArm, -86f, -45f, 0f).With(ZombieBone.R_LowerArm, -10f).Hip(-0.02f, 0.04f)),
                (hit + 0.2f, Stand.With(ZombieBone.Spine, 16f, -30f).With(ZombieBone.R_UpperArm, -70f, -60f, 0f).With(ZombieBone.R_LowerArm, -18f)),
                (length, Stand),
            },
            3 => new[]
            {
                (0f, Stand),
                (hit - 0.6f, Stand.With(ZombieBone.Spine, 4f, 35f).With(ZombieBone.R_UpperArm, 30f, 0f, 22f).With(ZombieBone.R_LowerArm, -95f).Hip(-0.02f)),
                (hit - 0.25f, Stand.With(ZombieBone.Spine, 2f, 40f).With(ZombieBone.R_UpperArm, 36f, 0f, 25f).With(ZombieBone.R_LowerArm, -100f).Hip(-0.03f)),
                (hit, Stand.With(ZombieBone.Spine, 22f, -30f).With(ZombieBone.R_UpperArm, -95f, -12f, 5f).With(ZombieBone.R_LowerArm, -8f)
                    .With(ZombieBone.L_UpperArm, 20f, 0f, -10f).Hip(-0.04f, 0.07f)),
                (hit + 0.3f, Stand.With(ZombieBone.Spine, 20f, -26f).With(ZombieBone.R_UpperArm, -85f, -15f, 5f).With(ZombieBone.R_LowerArm, -12f).Hip(-0.035f, 0.06f)),
                (length, Stand),
            },
            _ => new[]
            {
                (0f, Stand),
                (hit - 0.25f, Stand.With(ZombieBone.Spine, 4f).Arms(-50f, 30f, -30f).Hip(-0.06f, -0.05f)),
                (hit, Stand.With(ZombieBone.Spine, 40f).With(ZombieBone.Head, -20f).Arms(-100f, 5f, -20f, -10f).Hip(-0.03f, 0.15f)),
                (hit + 0.2f, Stand.With(ZombieBone.Spine, 36f).With(ZombieBone.Head, -16f).Arms(-95f, 3f, -30f, -14f).Hip(-0.03f, 0.13f)),
                (length, Stand),
            },
        };
        return new ZombieClipPlan { Name = name, Length = length, Loop = false, Keys = keys };
    }

    /// <summary>
    /// Timed around the release as Claw is around the hit, with Held(0) hiding the missile from the
    /// release on. The body is back in Stand 0.05 s before the end with the hand still empty, and
    /// the last key restores Stand's own held scale. That gap is longer than the 0.02 s ToClip uses
    /// to snap the scale, so the missile reappears only at the very end.
    /// </summary>
    private static ZombieClipPlan Throw(string name, int v, float length, float release, bool boss)
    {
        // The left arm points at the target while the right one throws. Variant 1 does not use it,
        // since it throws with both arms from overhead.
        var aim = Stand.With(ZombieBone.L_UpperArm, -70f, 0f, -5f).With(ZombieBone.L_LowerArm, -10f);
        (float, ZombiePose)[] keys = v switch
        {
            1 => new[]
            {
                (0f, Stand),
                (release - 0.25f, Stand.With(ZombieBone.Spine, -18f).With(ZombieBone.Head, -10f).Arms(-175f, 8f, -40f).Hip(0.01f)),
                (release, Stand.With(ZombieBone.Spine, 26f).Arms(-70f, 6f, -10f).Hip(-0.04f, 0.05f).Held(0f)),
                (release + 0.3f, Stand.With(ZombieBone.Spine, 22f).Arms(-60f, 8f, -12f).Hip(-0.03f, 0.04f).Held(0f)),
                (length - 0.05f, Stand.Held(0f)),
                (length, Stand),
            },
            2 => new[]
            {
                (0f, Stand),
                (release - 0.35f, aim.With(ZombieBone.Spine, 8f, 32f).With(ZombieBone.R_UpperArm, 45f, 0f, 35f).With(ZombieBone.R_LowerArm, -70f)),
                (release, aim.With(ZombieBone.Spine, 16f, -20f).With(ZombieBone.R_UpperArm, -100f, -20f, 10f).With(ZombieBone.R_LowerArm, -10f).Hip(-0.02f, 0.04f).Held(0f)),
                (release + 0.2f, aim.With(ZombieBone.Spine, 18f, -24f).With(ZombieBone.R_UpperArm, -80f, -28f, 8f).With(ZombieBone.R_LowerArm, -20f).Held(0f)),
                (length - 0.05f, Stand.Held(0f)),
                (length, Stand),
            },
            3 => new[]
            {
                (0f, Stand),
                (release - 0.7f, aim.With(ZombieBone.Spine, 0f, 18f).With(ZombieBone.R_UpperArm, -150f, 0f, 20f).With(ZombieBone.R_LowerArm, -60f)),
                (release - 0.3f, aim.With(ZombieBone.Spine, -15f, 22f).With(ZombieBone.R_UpperArm, -200f, 0f, 15f).With(ZombieBone.R_LowerArm, -85f).Hip(0.01f)),
                (release, aim.With(ZombieBone.Spine, 26f, -15f).With(ZombieBone.R_UpperArm, -72f, -10f, 6f).With(ZombieBone.R_LowerArm, -5f).Hip(-0.04f, 0.06f).Held(0f)),
                (release + 0.3f, aim.With(ZombieBone.Spine, 22f, -12f).With(ZombieBone.R_UpperArm, -60f, -10f, 8f).With(ZombieBone.R_LowerArm, -15f).Held(0f)),
                (length - 0.05f, Stand.Held(0f)),
                (length, Stand),
            },
            _ => new[]
            {
                (0f, Stand),
                (release - 0.25f, aim.With(ZombieBone.R_UpperArm, -130f, 0f, 15f).With(ZombieBone.R_LowerArm, -70f)),
                (release, aim.With(ZombieBone.Spine, 20f).With(ZombieBone.R_UpperArm, -75f, 0f, 8f).With(ZombieBone.R_LowerArm, -5f).Held(0f)),
                (length - 0.05f, Stand.Held(0f)),
                (length, Stand),
            },
        };
        // With each key at scale 1, ToClip finds no change between neighbours and so adds no snap
        // keys. The tuples are changed in place, which works because array elements are variables.
        if (boss)
        {
            // The boss's held slab is shown and hidden by the boss itself, never by the clip.
            for (int i = 0; i < keys.Length; i++) keys[i].Item2 = keys[i].Item2.Held(1f);
        }
        return new ZombieClipPlan { Name = name, Length = length, Loop = false, Keys = keys };
    }

    /// <summary>
    /// Times are fractions of the length, so the scream stretches with the variant: a length of 1.6
    /// gives keys at 0.4, 0.72, 0.96, 1.2 and 1.6.
    /// </summary>
    private static ZombieClipPlan Howl(string name, float length)
    {
        // Spine and head thrown back with the arms spread; the later keys vary mainly the head's
        // turn, 12, -12, then 8 degrees, to shake it.
        var scream = Stand.With(ZombieBone.Spine, -20f).With(ZombieBone.Head, -45f).Arms(-25f, 75f, -30f).Hip(0.01f);
        return new ZombieClipPlan
        {
            Name = name, Length = length, Loop = false, Keys = new[]
            {
                (0f, Stand),
                (length * 0.25f, scream),
                (length * 0.45f, scream.With(ZombieBone.Head, -42f, 12f).Arms(-30f, 80f, -35f)),
                (length * 0.6f, scream.With(ZombieBone.Head, -46f, -12f)),
                (length * 0.75f, scream.With(ZombieBone.Head, -40f, 8f)),
                (length, Stand),
            },
        };
    }

    public static ZombieClipPlan Damage(int variant)
    {
        // Variants 2 and 3 mirror each other: turn and tilt change sign and the arms swap roles,
        // so an edit to one belongs in both. Any other number gets the straight backward flinch,
        // though the clip name still carries the number given.
        var hit = variant switch
        {
            2 => Stand.With(ZombieBone.Spine, 4f, -32f, 14f).With(ZombieBone.Head, -10f, -28f, 10f)
                .With(ZombieBone.L_UpperArm, -30f, 0f, -50f).With(ZombieBone.R_UpperArm, -10f, 0f, 20f).Hip(-0.02f, -0.03f),
            3 => Stand.With(ZombieBone.Spine, 4f, 32f, -14f).With(ZombieBone.Head, -10f, 28f, -10f)
                .With(ZombieBone.R_UpperArm, -30f, 0f, 50f).With(ZombieBone.L_UpperArm, -10f, 0f, -20f).Hip(-0.02f, -0.03f),
            _ => Stand.With(ZombieBone.Spine, -22f).With(ZombieBone.Head, -30f).Arms(-45f, 28f, -20f).Hip(-0.01f, -0.06f),
        };
        // The jolt takes 0.12 s and the recovery the rest. At 0.45 s the pose is 55% of the way
        // back to Stand: in the backward flinch the spine goes from -22 toward 12 and stands at
        // -3.3 degrees.
        return new ZombieClipPlan
        {
            Name = "damage" + variant, Length = Damage_Length, Loop = false, Keys = new[]
            {
                (0f, Stand),
                (0.12f, hit),
                (0.45f, Blend(hit, Stand, 0.55f)),
                (Damage_Length, Stand),
            },
        };
    }

    /// <summary>
    /// Variants count from 1, because the name is looked up at variant - 1; 0 has a pose but no
    /// name. The drop is a fraction of hip height, chosen so that the hips end at 0.6 of the pelvis
    /// depth: a hip height of 0.9 and a depth of 0.2 give -0.867, which leaves the hips at 0.12.
    /// </summary>
    public static ZombieClipPlan Die(int variant, ZombieBuild build)
    {
        // The hips come to rest at about half the pelvis depth above the ground.
        float down = -(1f - build.PelvisDepth * 0.6f / build.HipHeight);
        // The first pose carries only the turn of the whole body at the hips, the second the limbs
        // as they lie. Pitch 82 falls forward, -84 backward, and a roll of 84 lands on the side;
        // variant 3 goes down with its legs folded.
        var (fall, limbs) = variant switch
        {
            2 => (ZombiePose.Rest.With(ZombieBone.Hips, 82f), ZombiePose.Rest.Arms(-150f, 20f, -10f).With(ZombieBone.Head, -30f, 40f)),
            3 => (ZombiePose.Rest.With(ZombieBone.Hips, 70f), ZombiePose.Rest.With(ZombieBone.Spine, 20f).Arms(-20f, 15f, -10f)
                .With(ZombieBone.L_UpperLeg, -90f).With(ZombieBone.L_LowerLeg, 120f).With(ZombieBone.R_UpperLeg, -80f).With(ZombieBone.R_LowerLeg, 110f)),
            4 => (ZombiePose.Rest.With(ZombieBone.Hips, -80f, 140f), ZombiePose.Rest.Arms(-40f, 70f, -30f).With(ZombieBone.L_UpperLeg, -30f).With(ZombieBone.L_LowerLeg, 40f)),
            5 => (ZombiePose.Rest.With(ZombieBone.Hips, 0f, 20f, 84f), ZombiePose.Rest.With(ZombieBone.Spine, 0f, 0f, 12f)
                .With(ZombieBone.L_UpperArm, -60f, 0f, -40f).With(ZombieBone.R_UpperArm, -10f, 0f, 60f).With(ZombieBone.R_UpperLeg, -40f).With(ZombieBone.R_LowerLeg, 60f)),
            _ => (ZombiePose.Rest.With(ZombieBone.Hips, -84f), ZombiePose.Rest.Arms(-160f, 40f, -20f).With(ZombieBone.Head, -20f, 0f, 20f).With(ZombieBone.R_UpperLeg, -25f).With(ZombieBone.R_LowerLeg, 30f)),
        };
        var landed = Merge(fall, limbs).Hip(down);
        // Knees give way first: the body is 45% turned toward its landing while the hips have
        // dropped only 35%. The Hip call replaces the height that Blend worked out.
        var buckle = Blend(Stand, landed, 0.45f).Hip(down * 0.35f);
        // The hips sink 2% too far at 0.8 s, rebound to 97% at 0.95 s and then settle, a small
        // bounce on impact. The clip does not loop, so its last key is the body lying still.
        return new ZombieClipPlan
        {
            Name = AnimatorParams.Die_States[variant - 1], Length = 1.4f, Loop = false, Keys = new[]
            {
                (0f, Stand),
                (0.35f, buckle),
                (0.8f, landed.Hip(down * 1.02f)),
                (0.95f, landed.Hip(down * 0.97f)),
                (1.4f, landed),
            },
        };
    }

    private static ZombiePose Merge(ZombiePose body, ZombiePose limbs)
    {
        // Only the hips' rotation is taken from body; its other bones and its hip offset are
        // dropped, which is why Die sets the height afterwards.
        var p = limbs.With(ZombieBone.Hips, body[ZombieBone.Hips].X, body[ZombieBone.Hips].Y, body[ZombieBone.Hips].Z);
        return p;
    }

    /// <summary>
    /// At t = 0 the result has a's angles and at 1 those of b. Angles are mixed axis by axis, so a
    /// large turn such as 140 degrees runs through the written numbers and not along the shortest
    /// arc. HeldScale is not mixed.
    /// </summary>
    private static ZombiePose Blend(ZombiePose a, ZombiePose b, float t)
    {
        var p = a.Copy();
        for (int i = 0; i < ZombieRig.BoneCount; i++)
        {
            var bone = (ZombieBone)i;
            var v = Vector3.Lerp(a[bone], b[bone], t);
            p = p.With(bone, v.X, v.Y, v.Z);
        }
        // Only the height and the forward shift are passed on; a sideways hip offset would be lost
        // here.
        var hip = Vector3.Lerp(a.HipOffset, b.HipOffset, t);
        return p.Hip(hip.Y, hip.Z);
    }

    /// <summary>Turns a plan into a clip for a body frame: hips placed at its hip height, every joint keyed, the held missile scaled.</summary>
    public static AnimationClip ToClip(ZombieClipPlan plan, ZombieBuild build, bool guard, bool animateHeld, string prefix)
    {
        var clip = new AnimationClip(prefix + plan.Name, plan.Length, plan.Loop ? WrapMode.Loop : WrapMode.Once);
        var keys = plan.Keys;
        var hips = new (float, Vector3)[keys.Length];
        // Offsets are fractions of hip height, so one plan fits bodies of different sizes: -0.05
        // at a hip height of 0.9 lowers the hips by 0.045.
        for (int i = 0; i < keys.Length; i++)
            hips[i] = (keys[i].time, new Vector3(0f, build.HipHeight, 0f) + keys[i].pose.HipOffset * build.HipHeight);
        clip.AddPosition(ZombieRig.PathOf(ZombieBone.Hips), KeyInterpolation.Smooth, hips);
        // The hips get a rotation track here besides their position track, and the falls depend on
        // it to tip the body over.
        for (int b = 0; b < ZombieRig.BoneCount; b++)
        {
            var bone = (ZombieBone)b;
            var rot = new (float, Vector3)[keys.Length];
            for (int i = 0; i < keys.Length; i++)
            {
                // Guard is laid over each key as the clip is built, so the plan itself needs no
                // shield version, and falls keep the arm up too.
                var pose = guard ? Guard(keys[i].pose) : keys[i].pose;
                rot[i] = (keys[i].time, pose[bone]);
            }
            clip.AddEulerRotation(ZombieRig.PathOf(bone), KeyInterpolation.Smooth, rot);
        }
        // Without this flag the clip has no scale track, and so does not drive the held object's
        // size.
        if (animateHeld)
        {
            // The missile leaves the hand in an instant and the next one is there as suddenly.
            var scale = new List<(float, Vector3)>();
            for (int i = 0; i < keys.Length; i++)
            {
                float s = keys[i].pose.HeldScale;
                // On a change of scale, the old value is repeated 0.02 s earlier, so the linear
                // track holds and then jumps: a release at 1.0 gets the old scale at 0.98 and 0 at
                // 1.0. If the previous key is 0.02 s away or less, the extra key is left out,
                // since it would fall on or before that key and break the time order.
                if (i > 0 && s != keys[i - 1].pose.HeldScale && keys[i].time - 0.02f > keys[i - 1].time)
                    scale.Add((keys[i].time - 0.02f, new Vector3(keys[i - 1].pose.HeldScale)));
                scale.Add((keys[i].time, new Vector3(s)));
            }
            clip.AddScale(ZombieRig.HeldPath, KeyInterpolation.Linear, scale.ToArray());
        }
        return clip;
    }
}
