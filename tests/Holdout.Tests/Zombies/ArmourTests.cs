/*
 * Fires rays from the player's position at the face, crown and chest of each zombie look except
 * the boss, and compares what they strike with the helmet and shield that look lists. The raycast
 * hit names the zombie as its game object, while the struck collider's own object carries the
 * layer and tag that tell head, armour and shield apart.
 */
using System.Numerics;
using Holdout.Core;
using Holdout.Enemies;
using Holdout.Enemies.Models;
using Holdout.Engine.Physics;

namespace Holdout.Tests.Zombies;

/// <summary>Helmets and shields take shots the way the hit rules read them: by layer and by tag.</summary>
public class ArmourTests
{
    public static IEnumerable<object[]> Kinds => ZombieLookTable.All.Where(l => l.Frame != ZombieFrame.Boss).Select(l => new object[] { l.Kind });

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_shot_at_the_face_is_a_head_shot_unless_a_closed_helmet_takes_it_and_a_shield_stops_a_shot_at_the_chest(int kind)
    {
        var yard = new ZombieYard();
        var look = ZombieLookTable.Of(kind);
        var z = yard.Spawn(kind, ZombieYard.End + new Vector3(0f, 0f, 1f));
        // The zombie must be standing still, with the colliders synced to its last pose, or the
        // rays would be aimed at places the body has left.
        Assert.True(yard.Run_Until(() => z.Zombie_Move_State == ZOMBIE_MOVE_STATE.STOP, 3f));
        yard.Host.Frames(2);
        Physics.SyncTransforms();
        var eye = yard.Player.Position;
        var head = z.Transform.FindDeep("Head");
        var face = head.TransformPoint(ZombieMeshFactory.HeadCenter(look.Build));
        int headLayer = LayerMask.NameToLayer(GameLayers.Head_Shot_Target);

        Assert.True(Physics.Raycast(eye, Vector3.Normalize(face - eye), out var hit));
        Assert.Same(z.GameObject, hit.GameObject);
        // Only these two helmets cover the face; with any other, a shot at the face still lands on
        // the head layer.
        bool closed = look.Helmet is ZombieHelmet.RiotHelmet or ZombieHelmet.BombHelmet;
        Assert.Equal(!closed, hit.Collider.GameObject.Layer == headLayer);

        // A point 85% of the head's radius above its centre, where every kind of helmet covers the
        // head.
        var crown = face + head.Up * look.Build.HeadRadius * 0.85f;
        Assert.True(Physics.Raycast(eye, Vector3.Normalize(crown - eye), out var top));
        Assert.Equal(look.Helmet == ZombieHelmet.None, top.Collider.GameObject.Layer == headLayer);

        var chest = z.Ragdoll.Ragdoll_Rigidbody["Spine"].Ragdoll_Transform.TransformPoint(new Vector3(0f, look.Build.TorsoHeight * 0.5f, 0f));
        Assert.True(Physics.Raycast(eye, Vector3.Normalize(chest - eye), out var body));
        Assert.Same(z.GameObject, body.GameObject);
        // The shield belongs to the zombie, yet its collider has the wall tag, and that is how a
        // blocked chest shot is recognised.
        Assert.Equal(look.Shield != ZombieShield.None, body.Collider.GameObject.Tag == GameTags.WALL);
    }
}
