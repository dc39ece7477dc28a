/*
 * Checks which objects are told when colliders begin to touch or overlap, how often, and with what
 * contact data. Each test sets up shapes through PhysicsScene, gives a body to those that should
 * move, and attaches a ContactLog to the objects whose callbacks matter. It then runs the
 * simulation and compares the logged colliders, whose number shows whether a contact was repeated.
 * Resting positions and velocities are checked too, so that a callback without the right physical
 * response does not pass.
 */
using System.Numerics;
using Holdout.Engine.Physics;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Tests.Physics;

public sealed class ContactCallbackTests
{
    private readonly PhysicsScene _scene = new();

    [Fact]
    public void A_landing_is_reported_once_to_both_objects_while_they_stay_in_contact()
    {
        var floor = _scene.Floor();
        var floorLog = floor.GameObject.AddComponent<ContactLog>();
        var ball = _scene.Sphere("Ball", new Vector3(0f, 2f, 0f), 0.25f);
        PhysicsScene.AddBody(ball);
        var ballLog = ball.GameObject.AddComponent<ContactLog>();

        _scene.Run(3f);

        // Comparing the whole list also catches repeats: three seconds of resting contact must not
        // add a second entry.
        Assert.Equal(new Collider[] { floor }, ballLog.Collisions);
        Assert.Equal(new Collider[] { ball }, floorLog.Collisions);
        Assert.True(ballLog.FirstContactCount >= 1);
        Assert.InRange(ballLog.FirstPoint.Y, -0.02f, 0.02f);
        // The normal points toward the object being told, so the ball gets up and the floor gets
        // down for the same contact.
        Assert.True(Vector3.Distance(Vector3.UnitY, ballLog.FirstNormal) < 0.01f, $"ball's normal {ballLog.FirstNormal}");
        Assert.True(Vector3.Distance(-Vector3.UnitY, floorLog.FirstNormal) < 0.01f, $"floor's normal {floorLog.FirstNormal}");
        // The floor rises toward the falling ball at about the speed of the fall (2 m drop: ~6 m/s).
        Assert.InRange(ballLog.FirstRelativeVelocity.Y, 4.5f, 7f);
        // The velocity is that of the other object relative to the one being told, so the two
        // sides get opposite signs.
        Assert.InRange(floorLog.FirstRelativeVelocity.Y, -7f, -4.5f);
    }

    [Fact]
    public void A_bouncing_ball_reports_each_new_landing()
    {
        _scene.Floor();
        var ball = _scene.Sphere("Ball", new Vector3(0f, 2f, 0f), 0.25f);
        ball.Bounciness = 0.7f;
        var rb = PhysicsScene.AddBody(ball);
        var log = ball.GameObject.AddComponent<ContactLog>();
        float peakAfterFirstBounce = 0f;

        _scene.Host.RunUntil(() => log.Collisions.Count == 1);
        // If 0.7 of the landing speed is kept, the next flight lasts about 0.84 s under normal
        // gravity, so this one second contains both the peak and the second landing.
        for (int i = 0; i < 60; i++)
        {
            _scene.Host.Frame();
            peakAfterFirstBounce = MathF.Max(peakAfterFirstBounce, ball.Transform.Position.Y);
        }

        // The 1.75 drop times 0.7 squared gives a rise of about 0.86 above the resting height of
        // 0.25. The upper bound is the starting height, which a bounce may not exceed.
        Assert.InRange(peakAfterFirstBounce, 0.25f + 0.6f, 2f);
        Assert.True(log.Collisions.Count >= 2, "the second landing is a new contact");
        _scene.Run(6f);
        Assert.True(rb.IsSleeping());
    }

    [Fact]
    public void A_ball_thrown_at_a_wall_bounces_back()
    {
        _scene.Box("Wall", new Vector3(5f, 1f, 0f), new Vector3(0.2f, 4f, 4f));
        var ball = _scene.Sphere("Ball", new Vector3(0f, 1f, 0f), 0.1f);
        ball.Bounciness = 0.6f;
        var rb = PhysicsScene.AddBody(ball);
        // Without gravity the flight stays level and the wall is the only thing that can change
        // the velocity.
        rb.UseGravity = false;
        rb.Velocity = new Vector3(10f, 0f, 0f);

        _scene.Run(1f);

        Assert.True(rb.Velocity.X < -4f, $"velocity after the wall {rb.Velocity}");
        // The wall is 0.2 thick about x = 5, so its near face is at 4.9 and the ball must be on
        // that side of it.
        Assert.True(ball.Transform.Position.X < 4.9f);
    }

    [Fact]
    public void A_kinematic_trigger_moved_by_code_enters_a_collider_once()
    {
        var player = _scene.Capsule("Player", new Vector3(0f, 1f, 5f), 0.4f, 2f, CapsuleDirection.Y);
        player.GameObject.Tag = "Player";
        var playerLog = player.GameObject.AddComponent<ContactLog>();
        var thrown = _scene.Sphere("Thrown", new Vector3(0f, 1f, 0f), 0.15f);
        thrown.IsTrigger = true;
        PhysicsScene.AddBody(thrown).IsKinematic = true;
        var thrownLog = thrown.GameObject.AddComponent<ContactLog>();

        // Flies at 4 m/s straight through the player and out the other side.
        for (int frame = 0; frame < 150; frame++)
        {
            // Each frame moves it about 0.067, less than its radius, so it cannot skip the player;
            // 150 frames carry it from z = 0 to 10, past the player at 5.
            thrown.Transform.Position += new Vector3(0f, 0f, 4f / 60f);
            _scene.Host.Frame();
        }

        Assert.Equal(new Collider[] { player }, thrownLog.Triggers);
        Assert.Equal(new Collider[] { thrown }, playerLog.Triggers);
        // Overlap with a trigger goes to the trigger handlers alone, never to the collision ones
        // as well.
        Assert.Empty(thrownLog.Collisions);
        Assert.Empty(playerLog.Collisions);
    }

    [Fact]
    public void A_body_falls_through_a_trigger_volume_reporting_it_once()
    {
        _scene.Floor();
        var zone = _scene.Box("Zone", new Vector3(0f, 2f, 0f), new Vector3(2f, 1f, 2f));
        zone.IsTrigger = true;
        var zoneLog = zone.GameObject.AddComponent<ContactLog>();
        var ball = _scene.Sphere("Ball", new Vector3(0f, 4f, 0f), 0.25f);
        PhysicsScene.AddBody(ball);

        _scene.Run(3f);

        Assert.Equal(new Collider[] { ball }, zoneLog.Triggers);
        // The ball rests at its radius above the floor, so the zone, between 1.5 and 2.5, did not
        // hold it up.
        Assert.InRange(ball.Transform.Position.Y, 0.2f, 0.3f);
    }

    [Fact]
    public void A_body_resting_inside_a_trigger_is_not_reported_again_while_asleep()
    {
        _scene.Floor();
        var zone = _scene.Box("Zone", new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 2f));
        zone.IsTrigger = true;
        var zoneLog = zone.GameObject.AddComponent<ContactLog>();
        // The crate already overlaps the zone at the start and settles at a height of 0.25, wholly
        // inside it, so it never leaves and enters again.
        var rb = PhysicsScene.AddBody(_scene.Box("Crate", new Vector3(0f, 0.8f, 0f), new Vector3(0.5f, 0.5f, 0.5f)));

        _scene.Run(3f);
        // Sleep is confirmed before the extra second, so that second really tests a sleeping body.
        Assert.True(rb.IsSleeping());
        _scene.Run(1f);

        Assert.Single(zoneLog.Triggers);
    }

    [Fact]
    public void Static_scenery_does_not_report_touching_static_scenery()
    {
        var floor = _scene.Floor();
        var log = floor.GameObject.AddComponent<ContactLog>();
        // Centred at 1 with a height of 2, the wall stands right on the floor, so the two do
        // touch.
        _scene.Box("Wall", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 0.2f));

        _scene.Run(1f);

        Assert.Empty(log.Collisions);
    }

    [Fact]
    public void A_handler_on_the_body_hears_about_a_child_collider()
    {
        _scene.Floor();
        var root = new GameObject("Shell");
        root.Transform.Position = new Vector3(0f, 1f, 0f);
        var rb = root.AddComponent<Rigidbody>();
        // The log sits on the root, which has the body but no collider; it can hear of the contact
        // only through the body that the tip's collider is attached to.
        var log = root.AddComponent<ContactLog>();
        var tip = new GameObject("Tip", root.Transform);
        tip.Transform.LocalPosition = new Vector3(0f, -0.2f, 0f);
        var tipCollider = tip.AddComponent<SphereCollider>();
        tipCollider.Radius = 0.1f;

        _scene.Run(2f);

        Assert.Same(rb, tipCollider.AttachedRigidbody);
        Assert.Single(log.Collisions);
        // The tip's sphere has a radius of 0.1, so its centre rests at about that height, although
        // the root started at 1.
        Assert.InRange(tip.Transform.Position.Y, 0.08f, 0.12f);
    }
}
