/*
 * Checks ray casts against boxes, balls, capsules, triggers and turned or scaled colliders, along
 * with list order, allocation and how soon moved scenery is seen. The constructor lays out three
 * lines of shapes, along +z, along +x and at height 5, and the expected distances in the case
 * table and the tests come from that layout. Most tests cast without running a frame first, so
 * they also depend on queries seeing freshly placed colliders.
 */
using System.Numerics;
using Holdout.Engine.Physics;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Tests.Physics;

// Inside the namespace, so that "Physics" names the engine's queries rather than this folder's namespace.
#pragma warning disable IDE0065
using Physics = Holdout.Engine.Physics.Physics;
#pragma warning restore IDE0065

/// <summary>
/// xUnit runs the classes of one collection one after another, so this class does not run alongside
/// others that use the same name.
/// </summary>
[Collection(AllocationMeasurement.Name)]
public sealed class RaycastTests
{
    /// <summary>
    /// Used as a layer number when placing the capsule and as the bit 1 &lt;&lt; 8 when masking.
    /// </summary>
    private const int FarLayer = 8;
    /// <summary>
    /// The sine and cosine of 45 degrees, about 0.7071; it serves both as a distance and as the
    /// parts of a normal.
    /// </summary>
    private static readonly float Diag = MathF.Sqrt(0.5f);

    private readonly PhysicsScene _scene = new();

    public RaycastTests()
    {
        // Along +z: a box, a ball, then a standing capsule on its own layer.
        _scene.Box("Near", new Vector3(0f, 0f, 5f), Vector3.One);
        // With radius 0.5 the ball spans z = 9.5 to 10.5; the box before it starts at 4.5 and the
        // capsule after it at 14.5.
        _scene.Sphere("Mid", new Vector3(0f, 0f, 10f), 0.5f);
        _scene.Capsule("Far", new Vector3(0f, 0f, 15f), 0.5f, 2f, CapsuleDirection.Y, FarLayer);

        // Along +x: a box stretched to 2 wide by its own scale and turned 45 degrees by its parent.
        var root = new GameObject("TurnedRoot");
        root.Transform.Position = new Vector3(10f, 0f, 0f);
        root.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(0f, 45f, 0f));
        var turned = new GameObject("TurnedBox", root.Transform);
        // The scale is on the child and the turn on its parent, so a query has to combine both. A
        // ray along +x meets a long side, 0.5 from the centre, at 45 degrees, and so enters 0.5 /
        // 0.7071 = 0.7071 before the centre, at 10 - Diag.
        turned.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        turned.AddComponent<BoxCollider>();

        // Up at y = 5: a trigger volume in front of a wall.
        _scene.Box("Zone", new Vector3(0f, 5f, 5f), new Vector3(2f, 2f, 2f)).IsTrigger = true;
        // The trigger's near face is at z = 4 and the wall's at 9.5, so the distance tells which
        // one was hit.
        _scene.Box("Back", new Vector3(0f, 5f, 10f), Vector3.One);
    }

    /// <summary>
    /// One row of the ray table. A null ExpectedCollider means that the ray should miss, and the
    /// other expected values are then not read.
    /// </summary>
    public sealed record RayCase(
        string Name, Vector3 Origin, Vector3 Direction, float MaxDistance, int LayerMask, QueryTriggerInteraction Triggers,
        string ExpectedCollider, string ExpectedRoot, float ExpectedDistance, Vector3 ExpectedNormal)
    {
        /// <summary>
        /// Gives the case a short, readable name in test output in place of the record's full list
        /// of values.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Distances are in world units whatever the direction's length: a direction of length 3 still
    /// gives 4.5, and the limit of 4.6 is measured the same way. A collider that contains the
    /// origin is passed over, so from z = 5 the first hit is the ball at 9.5, 4.5 away. For the
    /// round end, the cap's centre is at y = 0.5, so a ray at 0.8 is 0.3 above it and meets the
    /// surface at x = sqrt(0.25 - 0.09) = 0.4; that gives distance 2.6 and normal (0.4, 0.3) / 0.5
    /// = (0.8, 0.6).
    /// </summary>
    public static TheoryData<RayCase> Cases => new()
    {
        new("first hit is the nearest", Vector3.Zero, Vector3.UnitZ, float.PositiveInfinity, LayerMask.Everything, QueryTriggerInteraction.UseGlobal,
            "Near", "Near", 4.5f, -Vector3.UnitZ),
        new("layer mask passes over other layers", Vector3.Zero, Vector3.UnitZ, float.PositiveInfinity, 1 << FarLayer, QueryTriggerInteraction.UseGlobal,
            "Far", "Far", 14.5f, -Vector3.UnitZ),
        new("ray starting inside a box skips it", new Vector3(0f, 0f, 5f), Vector3.UnitZ, float.PositiveInfinity, LayerMask.Everything, QueryTriggerInteraction.UseGlobal,
            "Mid", "Mid", 4.5f, -Vector3.UnitZ),
        new("ray starting inside a ball skips it", new Vector3(0f, 0f, 10f), Vector3.UnitZ, float.PositiveInfinity, LayerMask.Everything, QueryTriggerInteraction.UseGlobal,
            "Far", "Far", 4.5f, -Vector3.UnitZ),
        new("miss", Vector3.Zero, -Vector3.UnitX, float.PositiveInfinity, LayerMask.Everything, QueryTriggerInteraction.UseGlobal,
            null, null, 0f, Vector3.Zero),
        new("too short to reach", Vector3.Zero, Vector3.UnitZ, 4f, LayerMask.Everything, QueryTriggerInteraction.UseGlobal,
            null, null, 0f, Vector3.Zero),
        new("just long enough", Vector3.Zero, new Vector3(0f, 0f, 3f), 4.6f, LayerMask.Everything, QueryTriggerInteraction.UseGlobal,
            "Near", "Near", 4.5f, -Vector3.UnitZ),
        new("turned and scaled box, root reported", Vector3.Zero, Vector3.UnitX, float.PositiveInfinity, LayerMask.Everything, QueryTriggerInteraction.UseGlobal,
            "TurnedBox", "TurnedRoot", 10f - Diag, new Vector3(-Diag, 0f, -Diag)),
        new("ball from above", new Vector3(0f, 3f, 10f), -Vector3.UnitY, float.PositiveInfinity, LayerMask.Everything, QueryTriggerInteraction.UseGlobal,
            "Mid", "Mid", 2.5f, Vector3.UnitY),
        new("capsule's round end", new Vector3(3f, 0.8f, 15f), -Vector3.UnitX, float.PositiveInfinity, LayerMask.Everything, QueryTriggerInteraction.UseGlobal,
            "Far", "Far", 2.6f, new Vector3(0.8f, 0.6f, 0f)),
        new("triggers are hit by default", new Vector3(0f, 5f, 0f), Vector3.UnitZ, float.PositiveInfinity, LayerMask.Everything, QueryTriggerInteraction.UseGlobal,
            "Zone", "Zone", 4f, -Vector3.UnitZ),
        new("triggers skipped when asked", new Vector3(0f, 5f, 0f), Vector3.UnitZ, float.PositiveInfinity, LayerMask.Everything, QueryTriggerInteraction.Ignore,
            "Back", "Back", 9.5f, -Vector3.UnitZ),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Raycast_reports_the_first_collider_entered(RayCase c)
    {
        bool hit = Physics.Raycast(c.Origin, c.Direction, out var info, c.MaxDistance, c.LayerMask, c.Triggers);

        if (c.ExpectedCollider == null)
        {
            // The message is built even when the ray misses as expected, and there is no collider
            // to name then.
            Assert.False(hit, $"unexpected hit on {info.Collider?.Name}");
            return;
        }
        Assert.True(hit);
        Assert.Equal(c.ExpectedCollider, info.Collider.Name);
        Assert.Equal(c.ExpectedRoot, info.GameObject.Name);
        Assert.Same(info.GameObject.Transform, info.Transform);
        Assert.Equal(c.ExpectedDistance, info.Distance, 3);
        // One row has a direction of length 3, so it is brought to length 1 before the expected
        // point is worked out from the distance.
        var dir = Vector3.Normalize(c.Direction);
        AssertNear(c.Origin + dir * c.ExpectedDistance, info.Point);
        AssertNear(c.ExpectedNormal, info.Normal);
    }

    [Fact]
    public void RaycastAll_lists_every_collider_on_the_line_nearest_first()
    {
        // Starting at z = -1 adds one unit to each entry distance: 4.5, 9.5 and 14.5 become 5.5,
        // 10.5 and 15.5.
        var hits = Physics.RaycastAll(new Vector3(0f, 0f, -1f), Vector3.UnitZ);

        Assert.Equal(new[] { "Near", "Mid", "Far" }, hits.Select(h => h.Collider.Name));
        // The sequences are compared exactly, so small float errors are rounded away first.
        Assert.Equal(new[] { 5.5f, 10.5f, 15.5f }, hits.Select(h => MathF.Round(h.Distance, 3)));
    }

    [Fact]
    public void RaycastAll_from_inside_a_collider_leaves_it_out()
    {
        // The origin is the centre of the near box, so the list has to begin with the ball.
        var hits = Physics.RaycastAll(new Vector3(0f, 0f, 5f), Vector3.UnitZ);

        Assert.Equal(new[] { "Mid", "Far" }, hits.Select(h => h.Collider.Name));
    }

    [Fact]
    public void RaycastNonAlloc_keeps_the_nearest_hits_that_fit()
    {
        var results = new RaycastHit[2];

        // Three colliders are on the line and two fit, so the farthest has to be the one dropped,
        // and the kept ones are in order.
        int n = Physics.RaycastNonAlloc(new Vector3(0f, 0f, -1f), Vector3.UnitZ, results);

        Assert.Equal(2, n);
        Assert.Equal("Near", results[0].Collider.Name);
        Assert.Equal("Mid", results[1].Collider.Name);
    }

    [Fact]
    public void Warm_ray_casts_and_overlaps_allocate_nothing()
    {
        var hits = new RaycastHit[8];
        var found = new Collider[8];
        // The arrays are made outside this function so that they are not counted. Calling a local
        // function directly, without turning it into a delegate, allocates nothing for the
        // captured arrays.
        void Cast()
        {
            Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _);
            Physics.Raycast(new Vector3(0f, 5f, 0f), Vector3.UnitZ, out _, 100f, LayerMask.Everything, QueryTriggerInteraction.Ignore);
            Physics.RaycastNonAlloc(new Vector3(0f, 0f, -1f), Vector3.UnitZ, hits);
            Physics.OverlapSphereNonAlloc(new Vector3(0f, 0f, 7f), 3f, found);
        }
        // One uncounted round, so that anything set up on first use is in place before measuring
        // starts.
        Cast();

        // The counter covers only the current thread, so work on other threads does not disturb
        // the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // A hundred rounds, so an allocation made only now and then is more likely to show.
        for (int i = 0; i < 100; i++) Cast();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_ray_sees_a_collider_placed_in_code_before_any_frame_ran()
    {
        // Its near face is at 1.5, ahead of the box at 4.5, so the ray can name it only if the new
        // collider is already known.
        _scene.Sphere("Late", new Vector3(0f, 0f, 2f), 0.5f);

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("Late", hit.Collider.Name);
    }

    [Fact]
    public void SyncTransforms_lets_a_ray_see_scenery_moved_in_code_at_once()
    {
        // This cast makes the engine take in the box at its old place. Without it the move would
        // come before the first query, and the test would not show what SyncTransforms does.
        Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _);
        var near = GameObject.Find("Near");
        near.Transform.Position = new Vector3(0f, 0f, 3f);

        Physics.SyncTransforms();

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        // The moved box has its near face at 3 - 0.5 = 2.5; a stale position would give 4.5.
        Assert.Equal(2.5f, hit.Distance, 3);
    }

    [Fact]
    public void Scenery_moved_through_its_parent_is_hit_at_its_new_place_after_a_frame()
    {
        // The frames let the scenery settle at its first place, so the later move is a real
        // change.
        _scene.Host.Frames(3);
        var root = GameObject.Find("TurnedRoot");
        // Only the parent is moved; the child's local values stay the same, so the change has to
        // be noticed through the hierarchy.
        root.Transform.Position = new Vector3(10f, 0f, 4f);

        _scene.Host.Frame();

        // The box now reaches no nearer than about z = 2.94 (4 minus 1.5 * 0.7071), so the old
        // line along z = 0 has to be empty.
        Assert.False(Physics.Raycast(new Vector3(0f, 0f, 0f), Vector3.UnitX, out _, 20f));
        // At z = 4 the ray also passes half a unit clear of the near box, whose face is at 4.5.
        Assert.True(Physics.Raycast(new Vector3(0f, 0f, 4f), Vector3.UnitX, out var hit, 20f));
        Assert.Equal("TurnedBox", hit.Collider.Name);
    }

    /// <summary>
    /// Compares by distance, so the tolerance applies to the error of the three axes together and
    /// not to each one alone.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
