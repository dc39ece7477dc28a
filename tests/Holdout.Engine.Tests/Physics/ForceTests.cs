/*
 * Checks how forces, impulses, explosions and drag turn into velocity, and how sleeping and
 * kinematic bodies respond to being pushed or moved. The exact speed checks mostly use
 * FloatingBall and call PhysicsWorld.Step directly, so the number of steps is known; tests that
 * need settling or longer motion go through the scene's frame loop instead. A push is queued first
 * and shows in the velocity only after a step, which is why the tests step before they read.
 */
using System.Numerics;
using Holdout.Engine.Physics;

namespace Holdout.Engine.Tests.Physics;

public sealed class ForceTests
{
    /// <summary>
    /// Matches the 50 fixed steps a second of the frame loop. Expected speeds are worked out from
    /// it, so a different step length changes them.
    /// </summary>
    private const float Dt = 0.02f;
    private readonly PhysicsScene _scene = new();

    /// <summary>
    /// Gravity and angular drag are switched off so that only the push under test changes the
    /// motion. Linear drag keeps its default, so the speed checks depend on that default as well.
    /// </summary>
    private Rigidbody FloatingBall(Vector3 position, float mass = 2f)
    {
        var rb = PhysicsScene.AddBody(_scene.Sphere("Ball", position, 0.2f), mass);
        rb.UseGravity = false;
        rb.AngularDrag = 0f;
        return rb;
    }

    /// <summary>
    /// With mass 2 and a step of 0.02 the rows expect 0.1, 0.2, 5 and 10: Force uses both time and
    /// mass, Acceleration only time, Impulse only mass, VelocityChange neither. If a force lasted
    /// for both steps, the first row would read 0.2.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 10f * Dt / 2f)]
    [InlineData(ForceMode.Acceleration, 10f * Dt)]
    [InlineData(ForceMode.Impulse, 10f / 2f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void A_push_of_10_changes_the_velocity_by_its_mode(ForceMode mode, float expectedSpeed)
    {
        var rb = FloatingBall(Vector3.Zero, mass: 2f);

        rb.AddForce(new Vector3(10f, 0f, 0f), mode);
        _scene.PhysicsWorld.Step(Dt);
        _scene.PhysicsWorld.Step(Dt); // a force acts for one step only

        Assert.Equal(expectedSpeed, rb.Velocity.X, 4);
        Assert.Equal(0f, rb.Velocity.Y, 4);
    }

    [Fact]
    public void A_push_off_centre_also_turns_the_body()
    {
        var rb = FloatingBall(Vector3.Zero);

        // The point is on the ball's surface, 0.2 from its centre, so the impulse has a lever arm.
        // The linear part is the same as for a central push: 5 / 2 = 2.5.
        rb.AddForceAtPosition(new Vector3(0f, 0f, 5f), new Vector3(0.2f, 0f, 0f), ForceMode.Impulse);
        _scene.PhysicsWorld.Step(Dt);

        Assert.Equal(2.5f, rb.Velocity.Z, 3);
        // A push along +z at +x turns the ball about -y (x cross z = -y).
        Assert.True(rb.AngularVelocity.Y < -1f, $"spin {rb.AngularVelocity}");
    }

    /// <summary>
    /// The expected speed is 10 * (1 - distance / 4), so 0.5 gives 8.75 and 3 gives 2.5, while 4.5
    /// is beyond the radius and gives nothing. Distance runs to the body's centre, not to the
    /// ball's surface. The last row shows that the upwards modifier changes the direction but not
    /// the strength: still 5 at distance 2.
    /// </summary>
    [Theory]
    // distance from the blast, upwards modifier, expected speed (force 10, radius 4, mass 1, impulse)
    [InlineData(0.5f, 0f, 8.75f)]
    [InlineData(2f, 0f, 5f)]
    [InlineData(3f, 0f, 2.5f)]
    [InlineData(4.5f, 0f, 0f)]
    [InlineData(2f, 2f, 5f)]
    public void An_explosion_pushes_away_from_its_centre_weaker_with_distance(float distance, float upwards, float expectedSpeed)
    {
        var centre = new Vector3(1f, 2f, 3f);
        var rb = FloatingBall(centre + new Vector3(distance, 0f, 0f), mass: 1f);

        rb.AddExplosionForce(10f, centre, 4f, upwards, ForceMode.Impulse);
        _scene.PhysicsWorld.Step(Dt);

        var v = rb.Velocity;
        Assert.Equal(expectedSpeed, v.Length(), 3);
        // A body at rest has no direction, and normalizing a zero vector gives NaN, so the
        // direction check is left out here.
        if (expectedSpeed == 0f) return;
        // Away from the centre, lifted as if the blast were 'upwards' below it.
        var expectedDir = Vector3.Normalize(new Vector3(distance, upwards, 0f));
        // For distance 2 and upwards 2 the expected direction is (0.707, 0.707, 0).
        Assert.True(Vector3.Distance(expectedDir, Vector3.Normalize(v)) < 1e-3f, $"direction {Vector3.Normalize(v)}");
    }

    [Fact]
    public void An_explosion_with_no_radius_pushes_at_full_strength_at_any_distance()
    {
        var rb = FloatingBall(new Vector3(0f, 0f, 50f), mass: 1f);

        // Radius 0 turns the fading off: mass 1 gets the full 20 even at 50 units.
        rb.AddExplosionForce(20f, Vector3.Zero, 0f, 0f, ForceMode.Impulse);
        _scene.PhysicsWorld.Step(Dt);

        Assert.Equal(20f, rb.Velocity.Z, 3);
    }

    [Fact]
    public void Drag_slows_a_moving_body()
    {
        var rb = FloatingBall(Vector3.Zero);
        rb.Drag = 1f;
        rb.Velocity = new Vector3(10f, 0f, 0f);

        _scene.Run(1f);

        Assert.InRange(rb.Velocity.X, 3.3f, 4f); // about e^-1 of the speed after a second
    }

    [Fact]
    public void A_sleeping_body_wakes_when_pushed()
    {
        _scene.Floor();
        var rb = PhysicsScene.AddBody(_scene.Box("Crate", new Vector3(0f, 0.5f, 0f), Vector3.One));
        // The crate starts exactly on the floor and needs this time to fall asleep; the test means
        // nothing unless it does.
        _scene.Run(2f);
        Assert.True(rb.IsSleeping());

        rb.AddForce(new Vector3(0f, 6f, 0f), ForceMode.VelocityChange);
        // 6 units a second for 0.2 s lifts the centre by about 1.2, less a little for gravity,
        // from 0.5 to well above 1.
        _scene.Run(0.2f);

        Assert.False(rb.IsSleeping());
        Assert.True(rb.Transform.Position.Y > 1f);
    }

    [Fact]
    public void A_kinematic_body_ignores_forces_and_gravity_but_moves_with_its_transform()
    {
        var rb = PhysicsScene.AddBody(_scene.Box("Lift", Vector3.Zero, Vector3.One));
        rb.IsKinematic = true;

        rb.AddForce(new Vector3(100f, 0f, 0f), ForceMode.Impulse);
        _scene.Run(0.5f);
        Assert.Equal(Vector3.Zero, rb.Transform.Position);

        // Moving the transform 0.1 within one 0.02 s step has to show up as a velocity of 0.1 /
        // 0.02 = 5.
        rb.Transform.Position = new Vector3(0f, 0.1f, 0f);
        _scene.PhysicsWorld.Step(Dt);
        Assert.Equal(5f, rb.Velocity.Y, 3);
    }

    [Fact]
    public void A_kinematic_body_moved_by_code_pushes_a_dynamic_one()
    {
        _scene.Floor();
        var pusher = PhysicsScene.AddBody(_scene.Box("Pusher", new Vector3(-2f, 0.5f, 0f), Vector3.One));
        pusher.IsKinematic = true;
        var crate = PhysicsScene.AddBody(_scene.Box("Crate", new Vector3(0f, 0.5f, 0f), new Vector3(0.8f, 0.8f, 0.8f)));
        // The crate's underside starts 0.1 above the floor (0.5 - 0.4), so it is given time to
        // land before the push.
        _scene.Run(0.5f);

        for (int frame = 0; frame < 90; frame++)
        {
            // 90 moves of 2/60 add up to 3 units, taking the pusher's centre from -2 to 1. A crate
            // touching its front face has its centre near 1.9, so the check at 1.8 leaves 0.1 for
            // overlap.
            pusher.Transform.Position += new Vector3(2f / 60f, 0f, 0f);
            _scene.Host.Frame();
        }

        // The pusher's front face ends at x = 1.5; the crate is in front of it.
        Assert.True(crate.Transform.Position.X > 1.8f, $"crate at {crate.Transform.Position}");
    }
}
