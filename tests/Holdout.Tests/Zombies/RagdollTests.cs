/*
 * Checks what happens to a zombie once its life runs out: the switch from animated walker to
 * ragdoll, the fall, the removal and the push each weapon gives. The tests kill through
 * Zombi_Hit_Operation and then step the yard frame by frame. Death itself is set within that call,
 * the ragdoll is released by the next frame, and Destroy_Time counts up from death until the
 * object is destroyed.
 */
using System.Numerics;
using Holdout.Core;
using Holdout.Data;
using Holdout.Enemies;
using Holdout.Engine.Physics;

namespace Holdout.Tests.Zombies;

/// <summary>Death: the body falls as a held-together ragdoll pushed by the weapon, and is gone three seconds later.</summary>
public class RagdollTests
{
    [Theory]
    [InlineData(20000, WEAPON_TYPE.PISTOL)]
    [InlineData(20001, WEAPON_TYPE.PUMPSHOTGUN)]
    [InlineData(20006, WEAPON_TYPE.RIFLE)]
    [InlineData(20010, WEAPON_TYPE.REVOLVER)]
    [InlineData(20014, WEAPON_TYPE.GRENADE)]
    [InlineData(20003, WEAPON_TYPE.LAUNCHER)]
    [InlineData(40000, WEAPON_TYPE.PUMPSHOTGUN)]
    public void A_killed_zombie_collapses_to_the_ground_and_its_limbs_stay_joined(int kind, WEAPON_TYPE weapon)
    {
        var yard = new ZombieYard();
        var z = yard.Spawn(kind, new Vector3(0f, 0f, 6f));
        // Gives the zombie time to be walking, so that the ragdoll starts from a live pose.
        yard.Run(0.4f);
        var spot = z.Transform.Position;
        var chest = spot + new Vector3(0f, z.Is_Boss ? 2.2f : 1.3f, 0f);
        bool blast = weapon is WEAPON_TYPE.GRENADE or WEAPON_TYPE.LAUNCHER;
        // One point more than the life left, so the hit kills every kind. A bullet comes from the
        // player and passes the chest as the struck point; the blasts pass zero for it, and the
        // launcher's goes off one unit in front of the chest and 0.3 below it.
        z.Zombi_Hit_Operation(z.Zombie_NOW_HP + 1f, weapon == WEAPON_TYPE.LAUNCHER ? chest - new Vector3(0f, 0.3f, 1f) : yard.Player.Position,
            blast ? Vector3.Zero : chest, false, weapon);
        Assert.Equal(ZOMBIE_MOVE_STATE.DIE, z.Zombie_Move_State);
        Assert.False(z.Char_Animator.Enabled);
        Assert.False(z.Navi_Mesh.Enabled);
        // The body parts are handed to physics on the frame after the hit, so they are checked
        // only now.
        yard.Host.Frame();
        Assert.True(z.Ragdoll.Ragdoll_Released);
        int die = LayerMask.NameToLayer(GameLayers.Ragdoll_Die);
        foreach (var part in z.Ragdoll.Ragdoll_Rigidbody.Values)
        {
            Assert.False(part.Ragdoll_Rigidbody.IsKinematic);
            Assert.Equal(die, part.Ragdoll_OJ.Layer);
        }

        // Rough body height, used to scale the limits below: the boss is about twice as tall as
        // the others.
        float height = z.Is_Boss ? 3.7f : 1.8f;
        float hipsStart = z.Ragdoll.Ragdoll_Rigidbody["Hips"].Ragdoll_Transform.Position.Y;
        float peak = 0f;
        // 150 frames are 2.5 s, long enough to fall and still before the body is removed at three
        // seconds.
        for (int f = 0; f < 150; f++)
        {
            yard.Host.Frame();
            foreach (var part in z.Ragdoll.Ragdoll_Rigidbody.Values) peak = MathF.Max(peak, part.Ragdoll_Transform.Position.Y);
        }
        Assert.True(peak < height + 1f, $"a part rose to {peak}");
        var hips = z.Ragdoll.Ragdoll_Rigidbody["Hips"].Ragdoll_Transform.Position;
        // Falling is judged against the hips' own starting height, so one rule serves both body
        // sizes.
        Assert.True(hips.Y < hipsStart * 0.55f, $"the hips are still at {hips.Y} of {hipsStart}");
        foreach (var part in z.Ragdoll.Ragdoll_Rigidbody.Values)
        {
            var p = part.Ragdoll_Transform.Position;
            Assert.True(p.Y > -0.15f, $"{part.Ragdoll_OJ.Name} sank to {p.Y}");
            Assert.True(Vector3.Distance(ZombieMovementTests.Flat(p), ZombieMovementTests.Flat(spot)) < height * 2.5f, $"{part.Ragdoll_OJ.Name} flew to {p}");
            var joint = part.Ragdoll_OJ.GetComponent<CharacterJoint>();
            if (joint == null) continue;
            // Each part's joint is at its own origin; the parent must still hold that point where it was built.
            var parent = joint.ConnectedBody.Transform;
            var built = parent.TransformPoint(part.Ragdoll_Transform.LocalPosition);
            float gap = Vector3.Distance(built, p);
            // The allowance grows with the body: 0.05 for an ordinary zombie and about 0.071 for
            // the boss.
            Assert.True(gap < 0.02f * height / 1.8f + 0.03f, $"{part.Ragdoll_OJ.Name} came {gap} off its joint");
        }
        if (!blast)
        {
            // A bullet shoves the body away from the shooter.
            var moved = ZombieMovementTests.Flat(hips - spot);
            // The player shoots towards positive Z, so a push away from the shooter raises Z.
            // Blasts are left out because their push depends on where they go off.
            Assert.True(moved.Z > 0f, $"hips moved {moved}");
        }
    }

    [Fact]
    public void A_dead_zombie_is_removed_three_seconds_after_death()
    {
        var yard = new ZombieYard();
        var z = yard.Spawn(20000, new Vector3(0f, 0f, 8f));
        yard.Run(0.2f);
        z.Zombi_Hit_Operation(1000f, yard.Player.Position, z.Transform.Position + Vector3.UnitY, true, WEAPON_TYPE.PISTOL);
        // 2.95 s and then 3.05 s after death put the removal between the two checks.
        yard.Run(2.95f);
        Assert.False(z.GameObject.IsDestroyed);
        yard.Run(0.1f);
        Assert.True(z.GameObject.IsDestroyed);
    }

    [Fact]
    public void Hits_on_a_dead_zombie_change_nothing()
    {
        var yard = new ZombieYard();
        var z = yard.Spawn(20000, new Vector3(0f, 0f, 8f));
        yard.Run(0.2f);
        z.Zombi_Hit_Operation(1000f, Vector3.Zero, Vector3.Zero, false, WEAPON_TYPE.GRENADE);
        yard.Run(1f);
        z.Zombi_Hit_Operation(10f, Vector3.Zero, Vector3.Zero, false, WEAPON_TYPE.GRENADE);
        // The killing blow takes far more than the zombie has, and life still reads 0, so it stops
        // there and the later hit does not take it below.
        Assert.Equal(0f, z.Zombie_NOW_HP);
        Assert.Equal(ZOMBIE_MOVE_STATE.DIE, z.Zombie_Move_State);
        // The clock has run on from the first death; a second hit that restarted it would leave it
        // near 0 and delay the removal.
        Assert.InRange(z.Destroy_Time, 0.99f, 1.01f);
    }

    /// <summary>
    /// Both shotguns share the strongest push, and the pistol gives the weakest of those listed.
    /// </summary>
    [Theory]
    [InlineData(WEAPON_TYPE.PISTOL, 500f)]
    [InlineData(WEAPON_TYPE.REVOLVER, 700f)]
    [InlineData(WEAPON_TYPE.PUMPSHOTGUN, 1200f)]
    [InlineData(WEAPON_TYPE.AUTOSHOTGUN, 1200f)]
    [InlineData(WEAPON_TYPE.SMG, 1000f)]
    public void The_killing_push_follows_the_weapon(WEAPON_TYPE weapon, float force) =>
        Assert.Equal(force, ZOMBIE_RAGDOLL_Script.Ragdoll_Force(weapon));
}
