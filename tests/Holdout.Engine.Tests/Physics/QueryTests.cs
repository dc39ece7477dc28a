/*
 * Checks overlap queries, the fields of a ray hit on a child collider, and ignored layer pairs.
 * The constructor places a fixed set of shapes around the world origin, and the overlap tests pick
 * radii that fall between their distances, so moving or resizing one shape can change several
 * expected results. The last two tests add their own objects, away from that set.
 */
using System.Numerics;
using Holdout.Engine.Physics;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Tests.Physics;

// Inside the namespace, so that "Physics" names the engine's queries rather than this folder's namespace.
#pragma warning disable IDE0065
using Physics = Holdout.Engine.Physics.Physics;
#pragma warning restore IDE0065

public sealed class QueryTests
{
    private readonly PhysicsScene _scene = new();

    public QueryTests()
    {
        // Nearest distances from the origin, which the radii below rely on: Ball 1.5, Crate 1.9,
        // Post 1.9, Barrier 2.75, Turned about 3.04 and Zone 1.4.
        _scene.Sphere("Ball", new Vector3(2f, 0f, 0f), 0.5f);
        _scene.Box("Crate", new Vector3(0f, 0f, 2.4f), Vector3.One);
        _scene.Capsule("Post", new Vector3(-2.2f, 0f, 0f), 0.3f, 3f, CapsuleDirection.Y, layer: 9);
        _scene.Box("Barrier", new Vector3(0f, 0f, -3f), new Vector3(4f, 2f, 0.5f));
        // A box whose corner sits just outside the ball although their bounds overlap.
        var turned = _scene.Box("Turned", new Vector3(2.5f, 2.5f, 0f), Vector3.One);
        // At 45 degrees one flat side faces the origin, so the distance is 3.54 - 0.5 = 3.04,
        // while the box's axis-aligned bounds come as near as 2.54.
        turned.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(0f, 0f, 45f));
        _scene.Sphere("Zone", new Vector3(0f, -2f, 0f), 0.6f).IsTrigger = true;
    }

    /// <summary>
    /// UseGlobal lets the trigger Zone through and Ignore drops it. The mask ~(1 &lt;&lt; 9)
    /// removes only layer 9, where Post is. Radius 1.4 just touches Zone (2 - 0.6), which counts as
    /// found, and 3.1 is the only radius that reaches Turned.
    /// </summary>
    [Theory]
    [InlineData(2f, LayerMask.Everything, QueryTriggerInteraction.UseGlobal, "Ball,Crate,Post,Zone")]
    [InlineData(2f, LayerMask.Everything, QueryTriggerInteraction.Ignore, "Ball,Crate,Post")]
    [InlineData(2f, ~(1 << 9), QueryTriggerInteraction.UseGlobal, "Ball,Crate,Zone")]
    [InlineData(1.4f, LayerMask.Everything, QueryTriggerInteraction.UseGlobal, "Zone")]
    [InlineData(3.1f, LayerMask.Everything, QueryTriggerInteraction.UseGlobal, "Ball,Barrier,Crate,Post,Turned,Zone")]
    public void OverlapSphere_finds_the_colliders_whose_volume_reaches_into_the_ball(float radius, int mask, QueryTriggerInteraction triggers, string expected)
    {
        var found = Physics.OverlapSphere(Vector3.Zero, radius, mask, triggers);

        // Sorted by name, so the test does not depend on the order of the results; a collider
        // reported twice would still show.
        Assert.Equal(expected, string.Join(",", found.Select(c => c.Name).OrderBy(n => n, StringComparer.Ordinal)));
    }

    [Fact]
    public void OverlapSphere_misses_a_turned_box_whose_corner_stays_outside()
    {
        // Beside the turned box's lower right edge, inside its bounds' corner but 0.63 from the box itself.
        var probe = new Vector3(3.3f, 1.7f, 0f);
        // The probe is 1.13 from the box's centre along a face normal, so 1.13 - 0.5 = 0.63 from
        // its surface. A radius of 0.55 reaches the bounds but not the box, and 0.7 reaches both.
        Assert.DoesNotContain(Physics.OverlapSphere(probe, 0.55f), c => c.Name == "Turned");
        Assert.Contains(Physics.OverlapSphere(probe, 0.7f), c => c.Name == "Turned");
    }

    [Fact]
    public void OverlapSphereNonAlloc_fills_the_callers_array_up_to_its_length()
    {
        var results = new Collider[2];

        // Five colliders lie within 3 units, so the array is too small. The return value counts
        // the entries written, not the colliders in reach, and which two are kept is not checked.
        int n = Physics.OverlapSphereNonAlloc(Vector3.Zero, 3f, results);

        Assert.Equal(2, n);
        Assert.All(results, Assert.NotNull);
    }

    [Fact]
    public void A_hit_on_a_child_collider_names_its_body_and_root()
    {
        var zombie = new GameObject("Zombie");
        zombie.Transform.Position = new Vector3(0f, 0f, 10f);
        var head = new GameObject("Head", zombie.Transform) { Layer = 12 };
        head.Transform.LocalPosition = new Vector3(0f, 1.7f, 0f);
        // The body is on the head and the root has none, so the hit has to report two different
        // objects.
        var rb = head.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        head.AddComponent<SphereCollider>().Radius = 0.15f;

        Assert.True(Physics.Raycast(new Vector3(0f, 1.7f, 0f), Vector3.UnitZ, out var hit));

        Assert.Equal("Head", hit.Collider.GameObject.Name);
        Assert.Equal(12, hit.Collider.GameObject.Layer);
        Assert.Same(rb, hit.Rigidbody);
        // The hit's own GameObject and Transform are the root's; the part that was struck is
        // reached through hit.Collider, as the layer check above does.
        Assert.Same(zombie, hit.GameObject);
        Assert.Same(zombie.Transform, hit.Transform);
    }

    [Fact]
    public void Ignored_layer_pairs_pass_through_each_other()
    {
        _scene.Floor(top: -5f);
        var ball = _scene.Sphere("Dead", new Vector3(10f, -3f, 0f), 0.2f, layer: 10);
        var rb = PhysicsScene.AddBody(ball);
        // The pair is set as (0, 10) and read back as (10, 0), so the order of the layers must not
        // matter.
        Physics.IgnoreLayerCollision(0, 10);

        _scene.Run(1.5f);

        Assert.True(Physics.GetIgnoreLayerCollision(10, 0));
        // The floor spans -5 to -6. A ball stopped by it would rest at about -4.8, so being below
        // -6 means it passed right through.
        Assert.True(rb.Transform.Position.Y < -6f, $"ball at {rb.Transform.Position}");
    }
}
