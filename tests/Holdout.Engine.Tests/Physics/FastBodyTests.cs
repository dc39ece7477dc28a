/*
 * Fires small, fast bodies at thin walls and floors and checks that they do not pass through.
 * Launch builds a sphere or capsule through PhysicsScene and gives it a mass, a detection mode and
 * a starting velocity; the tests then advance the frame loop and judge position, velocity and
 * contacts. xUnit makes a new instance of the class for each case, so no body is left over from
 * another one.
 */
using System.Numerics;
using Holdout.Engine.Physics;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Tests.Physics;

public sealed class FastBodyTests
{
    private readonly PhysicsScene _scene = new();

    public enum Projectile { Grenade, Shell }

    private Rigidbody Launch(Projectile kind, Vector3 at, Vector3 velocity, CollisionDetectionMode mode)
    {
        Collider c = kind == Projectile.Grenade
            ? _scene.Sphere("Grenade", at, 0.05f)
            : _scene.Capsule("Shell", at, 0.04f, 0.3f, CapsuleDirection.Z);
        // The shell's capsule is built along its local z, so turning it to face its velocity makes
        // it fly end first.
        c.Transform.Rotation = MathUtil.LookRotation(velocity, Vector3.UnitY);
        var rb = PhysicsScene.AddBody(c, 0.5f);
        rb.CollisionDetectionMode = mode;
        rb.Velocity = velocity;
        return rb;
    }

    [Theory]
    [InlineData(Projectile.Grenade, CollisionDetectionMode.Continuous, 60f)]
    [InlineData(Projectile.Shell, CollisionDetectionMode.Continuous, 60f)]
    [InlineData(Projectile.Shell, CollisionDetectionMode.ContinuousSpeculative, 90f)]
    [InlineData(Projectile.Grenade, CollisionDetectionMode.Discrete, 60f)]
    public void A_fast_projectile_stops_at_a_thin_wall(Projectile kind, CollisionDetectionMode mode, float speed)
    {
        var wall = _scene.Box("Wall", new Vector3(5f, 1f, 0f), new Vector3(0.1f, 4f, 4f));
        // At 60 units a second and 50 steps a second the body moves 1.2 units per step, twelve
        // times the wall's thickness, so looking only at step ends could miss the wall.
        var rb = Launch(kind, new Vector3(0f, 1f, 0f), new Vector3(speed, 0f, 0f), mode);
        rb.UseGravity = false;
        var log = rb.GameObject.AddComponent<ContactLog>();

        _scene.Run(0.5f);

        // 4.95 is the wall's near face: 5 minus half of 0.1.
        Assert.True(rb.Transform.Position.X < 4.95f, $"{kind} ended at {rb.Transform.Position}");
        // The whole list is compared, so a second entry fails the test even if it is the same
        // wall.
        Assert.Equal(new Collider[] { wall }, log.Collisions);
    }

    [Theory]
    [InlineData(Projectile.Grenade)]
    [InlineData(Projectile.Shell)]
    public void A_fast_projectile_fired_down_at_a_thin_floor_stays_on_it(Projectile kind)
    {
        // The slab is wide because the body also moves sideways: 42 units a second for 2 seconds
        // is 84, well inside the half width of 200.
        _scene.Floor(top: 0f, size: 400f, thickness: 0.05f);
        var rb = Launch(kind, new Vector3(0f, 3f, 0f), new Vector3(42f, -42f, 0f), CollisionDetectionMode.Continuous);

        for (int frame = 0; frame < 120; frame++)
        {
            // Checked after each frame, so a body that dips through and comes back up is caught
            // too.
            _scene.Host.Frame();
            Assert.True(rb.Transform.Position.Y > 0f, $"{kind} went through at {rb.Transform.Position}");
        }
        Assert.True(rb.Velocity.Y > -1f, $"{kind} still falling at {rb.Velocity}");
    }

    [Fact]
    public void A_grenade_thrown_with_a_force_bounces_off_walls_and_settles()
    {
        _scene.Floor();
        _scene.Box("Wall", new Vector3(0f, 1.5f, 6f), new Vector3(8f, 3f, 0.3f));
        var grenade = _scene.Sphere("Grenade", new Vector3(0f, 1.5f, 0f), 0.06f);
        grenade.Bounciness = 0.4f;
        var rb = PhysicsScene.AddBody(grenade, 1f);
        rb.Drag = 0.3f;
        rb.AngularDrag = 1f;
        rb.CollisionDetectionMode = CollisionDetectionMode.Continuous;

        // As a throw does it: one push along the view, a tenth upward, times 1000 (default force mode).
        rb.AddForce(Vector3.Normalize(new Vector3(0f, 0.1f, 1f)) * 1000f);
        // A force of 1000 on mass 1 for one 0.02 s step gives about 20 units a second, so half a
        // second is enough to reach the wall and turn back.
        _scene.Run(0.5f);
        Assert.True(rb.Velocity.Z < 0f, $"should have come back off the wall: {rb.Velocity}");

        _scene.Run(10f);
        var p = grenade.Transform.Position;
        // 5.85 is the wall's near face (6 - 0.15), and -19 is one unit inside the floor's edge at
        // -20.
        Assert.InRange(p.Z, -19f, 5.85f);
        // A ball of radius 0.06 lying on the floor has its centre at 0.06.
        Assert.InRange(p.Y, 0.04f, 0.07f);
        Assert.True(rb.IsSleeping(), $"still moving at {rb.Velocity}");
    }
}
