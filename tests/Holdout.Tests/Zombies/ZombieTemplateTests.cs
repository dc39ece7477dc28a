/*
 * Checks the zombie prefabs as they come out of the resource store, before any zombie is given its
 * data or started. Most tests build a fresh ZombieYard and instantiate the template of a kind,
 * then inspect its ragdoll, animator or draw list; no frame is stepped. The remaining ones compare
 * the look table with the shipped zombie rows and the body builds with each other. The theories
 * take their kinds from that same shipped table, so a row added there is tested without a change
 * here.
 */
using System.Numerics;
using Holdout.Core;
using Holdout.Enemies;
using Holdout.Enemies.Clips;
using Holdout.Enemies.Models;
using Holdout.Engine.Animation;
using Holdout.Engine.Assets;
using Holdout.Engine.Navigation;
using Holdout.Engine.Physics;
using Holdout.Engine.Rendering;
using Holdout.Engine.Scenes;

namespace Holdout.Tests.Zombies;

/// <summary>Every kind's template is a working articulated body with its animator, agent and props.</summary>
public class ZombieTemplateTests
{
    /// <summary>
    /// Wraps each kind in an object array, the form MemberData needs. The keys come from a table
    /// that ZombieYard reads once, on first use.
    /// </summary>
    public static IEnumerable<object[]> Kinds => ZombieYard.Table_Kinds.Select(k => new object[] { k });

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Template_has_a_head_shot_head_jointed_ragdoll_parts_and_the_animator(int kind)
    {
        var yard = new ZombieYard();
        var go = yard.World.Resources.Load<Prefab>(ResourcePaths.Char(kind)).Instantiate();
        var z = go.GetComponent<ZOMBIE_Script>();
        Assert.NotNull(z);

        // The head must lie on the head shot layer, while the loop below demands the Ragdoll layer
        // of all ten ragdoll parts. The head is therefore looked up by name and checked apart from
        // them.
        var head = go.Transform.FindDeep("Head");
        Assert.Equal(LayerMask.NameToLayer(GameLayers.Head_Shot_Target), head.GameObject.Layer);
        Assert.NotNull(head.GameObject.GetComponent<Collider>());

        Assert.Equal(10, z.Ragdoll.Ragdoll_OJ.Length);
        Assert.Equal(10, z.Ragdoll.Ragdoll_Rigidbody.Count);
        int ragdoll = LayerMask.NameToLayer(GameLayers.Ragdoll);
        int joints = 0;
        foreach (var part in z.Ragdoll.Ragdoll_OJ)
        {
            Assert.Equal(ragdoll, part.Layer);
            Assert.NotNull(part.GetComponent<Collider>());
            // Bodies are found by the name of the part, so the array and the dictionary must use
            // the same names. Both hold ten entries.
            var body = z.Ragdoll.Ragdoll_Rigidbody[part.Name].Ragdoll_Rigidbody;
            Assert.True(body.IsKinematic, part.Name + " is kinematic while alive");
            Assert.Equal(CollisionDetectionMode.ContinuousSpeculative, body.CollisionDetectionMode);
            var joint = part.GetComponent<CharacterJoint>();
            // The hips are the root of the ragdoll and hang from nothing, which leaves 10 - 1 = 9
            // joints for the count after the loop.
            if (part.Name == "Hips") { Assert.Null(joint); continue; }
            Assert.NotNull(joint);
            // Each joint must hold on to the body of the direct parent, so the chain of joints
            // follows the transform hierarchy.
            Assert.Same(part.Transform.Parent.GameObject.GetComponent<Rigidbody>(), joint.ConnectedBody);
            joints++;
        }
        Assert.Equal(9, joints);

        var controller = go.GetComponent<Animator>().RuntimeAnimatorController;
        foreach (var state in new[] { "idle1", "idle2", "walk1", "walk2", "run", "attack1", "attack2", "attack3", "attack4",
                     "damage1", "damage2", "damage3", "die1", "die2", "die3", "die4", "die5" })
            Assert.NotNull(controller.FindState(state));
        foreach (var p in new[] { AnimatorParams.Idel_Index, AnimatorParams.Move_Index, AnimatorParams.Atk_Index, AnimatorParams.Damage_Index })
            Assert.Equal(AnimatorParameterType.IntValue, controller.FindParameter(p).Type);
        Assert.Equal(AnimatorParameterType.FloatValue, controller.FindParameter(AnimatorParams.Ani_Speed).Type);
        Assert.NotEmpty(z.Animator_Script);
        // Each animator behaviour must point back to the zombie of this very instance, not to that
        // of another copy.
        Assert.All(z.Animator_Script, b => Assert.Same(z, b.Zombie_Script));
        Assert.NotNull(z.Navi_Mesh);
        Assert.NotNull(z.NavMesh_Obstacle);
        Assert.NotNull(z.Throw_Start_Pos_OJ);
    }

    // A kind whose parts outgrew one draw would quietly lose its batch for the rest: every part in the body's
    // material must be in it, and the whole zombie must draw as its body and its glowing eyes.
    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_whole_body_draws_in_one_batch_and_the_eyes_glow_apart(int kind)
    {
        var yard = new ZombieYard();
        var go = yard.World.Resources.Load<Prefab>(ResourcePaths.Char(kind)).Instantiate();
        var batch = go.GetComponent<BatchedParts>();
        var renderers = new List<MeshRenderer>();
        // Inactive renderers are collected too, since the batch must list the parts that are
        // switched off as well. The triangle sum further down counts just the active ones.
        go.GetComponentsInChildren(renderers, includeInactive: true);
        var body = renderers.Where(r => ReferenceEquals(r.Material, batch.Material)).ToList();
        // The lists are compared in order, so the batch must keep its parts in the order the
        // hierarchy search returns them.
        Assert.Equal(body, batch.Parts);

        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = go.Transform.Position + new Vector3(0f, 1.5f, -4f);
        var list = new DrawList();
        list.Build(RenderRegistry.For(yard.World), camera, translucent: false);
        var drawn = Enumerable.Range(0, list.Count).Select(i => list[i]).ToList();
        // A batched entry has a part count above zero, and there must be exactly one. Its
        // triangles must equal the sum over the active body parts, so a part dropped from the
        // batch shows up as a shortfall.
        var parts = Assert.Single(drawn, d => d.PartCount > 0);
        Assert.Equal(body.Where(r => r.IsActiveAndEnabled).Sum(r => r.Mesh.Faceted.TriangleCount), parts.Triangles);
        var eyes = go.Transform.FindDeep(ZombieRig.Eyes).GameObject.GetComponent<MeshRenderer>();
        Assert.Contains(drawn, d => d.PartCount == 0 && ReferenceEquals(d.Material, eyes.Material));
    }

    [Fact]
    public void Every_kind_of_the_table_and_the_boss_has_a_template_and_controllers_are_shared()
    {
        var yard = new ZombieYard();
        foreach (var kind in ZombieYard.Table_Kinds)
            Assert.True(yard.World.Resources.HasPrefab(ResourcePaths.Char(kind)), "template for " + kind);
        var a = yard.World.Resources.Load<Prefab>(ResourcePaths.Char(20000)).Instantiate();
        var b = yard.World.Resources.Load<Prefab>(ResourcePaths.Char(20000)).Instantiate();
        Assert.Same(a.GetComponent<Animator>().RuntimeAnimatorController, b.GetComponent<Animator>().RuntimeAnimatorController);
        // The controller may be shared between zombies, but the behaviour holds a reference to its
        // own zombie, so two instances must not share one.
        Assert.NotSame(a.GetComponent<Animator>().GetBehaviour<ANIMATOR_Script>(), b.GetComponent<Animator>().GetBehaviour<ANIMATOR_Script>());
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Looks_follow_the_table_throwers_hold_a_missile_armour_matches_the_attack_type(int kind)
    {
        var row = ZombieYard.Row(kind);
        var look = ZombieLookTable.Of(kind);
        var expectedFrame = row.Sex switch { 0 => ZombieFrame.Male, 1 => ZombieFrame.Female, 2 => ZombieFrame.Heavy, _ => ZombieFrame.Boss };
        Assert.Equal(expectedFrame, look.Frame);
        var type = (ZOMBIE_ATK_TYPE)row.Atk_Type;
        // THROW_NO_DESTROY is left out in spite of its name: that type holds nothing in its hand
        // and is expected to use the Howl style below.
        bool thrower = type is ZOMBIE_ATK_TYPE.THROW_YES_DESTROY or ZOMBIE_ATK_TYPE.THROW_HELMET_ITEM or ZOMBIE_ATK_TYPE.THROW_HELMET_SHIELD_ITEM;
        Assert.Equal(thrower, look.Held != ZombieHeldItem.None);
        Assert.Equal(thrower ? ZombieAttackStyle.Throw : type == ZOMBIE_ATK_TYPE.THROW_NO_DESTROY ? ZombieAttackStyle.Howl : ZombieAttackStyle.Claw, look.Style);
        bool helmet = type is ZOMBIE_ATK_TYPE.APPROACH_HELMET_ITEM or ZOMBIE_ATK_TYPE.APPROACH_HELMET_SHIELD_ITEM
            or ZOMBIE_ATK_TYPE.THROW_HELMET_ITEM or ZOMBIE_ATK_TYPE.THROW_HELMET_SHIELD_ITEM;
        // Both shield types are also in the helmet list above, so a kind with a shield must wear a
        // helmet too, but not the other way round.
        bool shield = type is ZOMBIE_ATK_TYPE.APPROACH_HELMET_SHIELD_ITEM or ZOMBIE_ATK_TYPE.THROW_HELMET_SHIELD_ITEM;
        // The boss kind is exempt: its helmet and shield need not match its attack type.
        if (kind != ZombieLookTable.Boss_Kind)
        {
            Assert.Equal(helmet, look.Helmet != ZombieHelmet.None);
            Assert.Equal(shield, look.Shield != ZombieShield.None);
        }
    }

    [Fact]
    public void Heavy_bodies_are_wider_and_female_bodies_slimmer_than_male_ones_and_the_boss_towers_over_all()
    {
        Assert.True(ZombieBuild.Heavy.ShoulderWidth > ZombieBuild.Male.ShoulderWidth * 1.4f);
        Assert.True(ZombieBuild.Female.ShoulderWidth < ZombieBuild.Male.ShoulderWidth);
        Assert.True(ZombieBuild.Female.WaistWidth < ZombieBuild.Male.WaistWidth);
        // Hip drop and both leg lengths must add up to the hip height, to three decimals. A drop
        // of 0.1 with two lengths of 0.4, for example, would need a hip height of 0.9. Changing
        // one of these measures means adjusting another.
        foreach (var b in new[] { ZombieBuild.Male, ZombieBuild.Female, ZombieBuild.Heavy, ZombieBuild.Boss })
            Assert.Equal(b.HipHeight, b.HipDrop + b.UpperLegLength + b.LowerLegLength, 3);
        Assert.True(ZombieBuild.Boss.HipHeight > ZombieBuild.Heavy.HipHeight * 1.5f);
    }
}
