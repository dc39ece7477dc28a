/*
 * Checks that queries and the simulation follow colliders and bodies as they are switched off,
 * destroyed and switched on again. The tests build a small scene, change it through the GameObject
 * or component, and then either query at once or run frames and look at where bodies went. Where a
 * frame is run between the change and the check is part of what is tested, so adding or removing
 * one changes the meaning of a test.
 */
using System.Numerics;
using Holdout.Engine.Physics;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Tests.Physics;

// Inside the namespace, so that "Physics" names the engine's queries rather than this folder's namespace.
#pragma warning disable IDE0065
using Physics = Holdout.Engine.Physics.Physics;
#pragma warning restore IDE0065

public sealed class LifecycleTests
{
    private readonly PhysicsScene _scene = new();

    public enum Removal { Deactivate, DeactivateParent, DisableCollider, Destroy }

    /// <summary>
    /// Destroy is followed by a frame before the caller looks; the other three ways are checked
    /// with no frame between. DeactivateParent needs a collider that has a parent.
    /// </summary>
    private static void Remove(Collider c, Removal how, PhysicsScene scene)
    {
        switch (how)
        {
            case Removal.Deactivate: c.GameObject.SetActive(false); break;
            case Removal.DeactivateParent: c.Transform.Parent.GameObject.SetActive(false); break;
            case Removal.DisableCollider: c.Enabled = false; break;
            case Removal.Destroy: GameObject.Destroy(c.GameObject); scene.Host.Frame(); break;
        }
    }

    [Theory]
    [InlineData(Removal.Deactivate)]
    [InlineData(Removal.DeactivateParent)]
    [InlineData(Removal.DisableCollider)]
    [InlineData(Removal.Destroy)]
    public void A_removed_collider_is_gone_from_rays_and_overlaps_at_once(Removal how)
    {
        var holder = new GameObject("Holder");
        var target = _scene.Box("Target", new Vector3(0f, 0f, 5f), Vector3.One);
        target.Transform.SetParent(holder.Transform);
        _scene.Host.Frame();
        // Shows that the target can be hit before it is removed; without this the checks below
        // would also pass in an empty scene.
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _));

        Remove(target, how, _scene);

        // The message is built even when the ray misses, and then there is no collider to name,
        // hence the null check.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var ghost), $"ghost hit on {ghost.Collider?.Name}");
        Assert.Empty(Physics.OverlapSphere(new Vector3(0f, 0f, 5f), 1f));
    }

    [Fact]
    public void A_collider_switched_back_on_is_hit_again()
    {
        var target = _scene.Box("Target", new Vector3(0f, 0f, 5f), Vector3.One);
        target.GameObject.SetActive(false);
        // This frame runs while the target is off. None is run after it is switched on again, so
        // the ray has to find it straight away.
        _scene.Host.Frame();

        target.GameObject.SetActive(true);

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(target, hit.Collider);
    }

    [Fact]
    public void A_body_resting_on_a_removed_floor_falls()
    {
        var floor = _scene.Floor();
        var rb = PhysicsScene.AddBody(_scene.Box("Crate", new Vector3(0f, 0.5f, 0f), Vector3.One));
        _scene.Run(2f);
        // The crate has to be asleep here, because the test is about a resting body noticing that
        // its support is gone.
        Assert.True(rb.IsSleeping());

        floor.GameObject.SetActive(false);
        _scene.Run(0.5f);

        // On the floor the centre would stay at 0.5, so this asks for a fall of at least 0.8.
        Assert.True(rb.Transform.Position.Y < -0.3f, $"crate at {rb.Transform.Position}");
    }

    [Fact]
    public void A_destroyed_wall_no_longer_stops_a_ball()
    {
        var wall = _scene.Box("Wall", new Vector3(3f, 1f, 0f), new Vector3(0.2f, 2f, 2f));
        var rb = PhysicsScene.AddBody(_scene.Sphere("Ball", new Vector3(0f, 1f, 0f), 0.2f));
        rb.UseGravity = false;

        GameObject.Destroy(wall.GameObject);
        // The frame lets the destruction take effect before the ball starts moving.
        _scene.Host.Frame();
        rb.Velocity = new Vector3(10f, 0f, 0f);
        _scene.Run(1f);

        // The ball covers about 10 units in the second; had the wall still been there, it would
        // have stopped near 2.7 (face at 2.9, radius 0.2).
        Assert.True(rb.Transform.Position.X > 8f);
    }

    [Fact]
    public void Colliders_of_a_removed_body_become_scenery_and_a_new_body_takes_them()
    {
        var box = _scene.Box("Crate", new Vector3(0f, 5f, 0f), Vector3.One);
        var rb = PhysicsScene.AddBody(box);
        Assert.Same(rb, box.AttachedRigidbody);

        rb.Enabled = false;
        _scene.Run(0.5f);
        Assert.Null(box.AttachedRigidbody);
        // Without its body the crate is no longer moved by gravity, so it hangs at its starting
        // height for the half second.
        Assert.Equal(5f, box.Transform.Position.Y, 4);

        rb.Enabled = true;
        _scene.Run(0.5f);
        // Enabling the same component again takes the collider back, and the crate falls from
        // where it hung.
        Assert.Same(rb, box.AttachedRigidbody);
        Assert.True(box.Transform.Position.Y < 4.5f);
    }
}
