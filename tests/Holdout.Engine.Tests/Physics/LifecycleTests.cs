using System.Numerics;
using Holdout.Engine.Physics;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Tests.Physics;

using Physics = Holdout.Engine.Physics.Physics;

public sealed class LifecycleTests
{
    private readonly PhysicsScene _scene = new();

    public enum Removal { Deactivate, DeactivateParent, DisableCollider, Destroy }

    private static void Remove(Collider c, Removal how, PhysicsScene scene)
    {
        switch (how)
        {
            case Removal.Deactivate: c.gameObject.SetActive(false); break;
            case Removal.DeactivateParent: c.transform.parent.gameObject.SetActive(false); break;
            case Removal.DisableCollider: c.enabled = false; break;
            case Removal.Destroy: GameObject.Destroy(c.gameObject); scene.Host.Frame(); break;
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
        target.transform.SetParent(holder.transform);
        _scene.Host.Frame();
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _));

        Remove(target, how, _scene);

        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var ghost), $"ghost hit on {ghost.collider?.name}");
        Assert.Empty(Physics.OverlapSphere(new Vector3(0f, 0f, 5f), 1f));
    }

    [Fact]
    public void A_collider_switched_back_on_is_hit_again()
    {
        var target = _scene.Box("Target", new Vector3(0f, 0f, 5f), Vector3.One);
        target.gameObject.SetActive(false);
        _scene.Host.Frame();

        target.gameObject.SetActive(true);

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(target, hit.collider);
    }

    [Fact]
    public void A_body_resting_on_a_removed_floor_falls()
    {
        var floor = _scene.Floor();
        var rb = PhysicsScene.AddBody(_scene.Box("Crate", new Vector3(0f, 0.5f, 0f), Vector3.One));
        _scene.Run(2f);
        Assert.True(rb.IsSleeping());

        floor.gameObject.SetActive(false);
        _scene.Run(0.5f);

        Assert.True(rb.transform.position.Y < -0.3f, $"crate at {rb.transform.position}");
    }

    [Fact]
    public void A_destroyed_wall_no_longer_stops_a_ball()
    {
        var wall = _scene.Box("Wall", new Vector3(3f, 1f, 0f), new Vector3(0.2f, 2f, 2f));
        var rb = PhysicsScene.AddBody(_scene.Sphere("Ball", new Vector3(0f, 1f, 0f), 0.2f));
        rb.useGravity = false;

        GameObject.Destroy(wall.gameObject);
        _scene.Host.Frame();
        rb.velocity = new Vector3(10f, 0f, 0f);
        _scene.Run(1f);

        Assert.True(rb.transform.position.X > 8f);
    }

    [Fact]
    public void Colliders_of_a_removed_body_become_scenery_and_a_new_body_takes_them()
    {
        var box = _scene.Box("Crate", new Vector3(0f, 5f, 0f), Vector3.One);
        var rb = PhysicsScene.AddBody(box);
        Assert.Same(rb, box.attachedRigidbody);

        rb.enabled = false;
        _scene.Run(0.5f);
        Assert.Null(box.attachedRigidbody);
        Assert.Equal(5f, box.transform.position.Y, 4);

        rb.enabled = true;
        _scene.Run(0.5f);
        Assert.Same(rb, box.attachedRigidbody);
        Assert.True(box.transform.position.Y < 4.5f);
    }
}
