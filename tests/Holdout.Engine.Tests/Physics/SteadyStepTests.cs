using System.Numerics;
using Holdout.Engine.Physics;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Tests.Physics;

[Collection(AllocationMeasurement.Name)]
public sealed class SteadyStepTests
{
    [Fact]
    public void A_running_step_with_contacts_joints_and_triggers_allocates_nothing()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        for (int i = 0; i < 12; i++)
        {
            Collider c = (i % 3) switch
            {
                0 => scene.Box("Crate" + i, new Vector3(i - 6f, 0.6f, 1f), new Vector3(0.8f, 0.8f, 0.8f)),
                1 => scene.Sphere("Ball" + i, new Vector3(i - 6f, 0.6f, -1f), 0.3f),
                _ => scene.Capsule("Limb" + i, new Vector3(i - 6f, 0.6f, 3f), 0.1f, 0.6f, CapsuleDirection.Z),
            };
            PhysicsScene.AddBody(c).SleepThreshold = 0f; // stay awake so every step does the full work
        }
        Rigidbody previous = null;
        for (int i = 0; i < 4; i++)
        {
            var part = scene.Capsule("Part" + i, new Vector3(i * 0.4f, 0.5f, -4f), 0.08f, 0.4f, CapsuleDirection.X);
            var rb = PhysicsScene.AddBody(part);
            rb.SleepThreshold = 0f;
            if (previous != null)
            {
                var j = part.GameObject.AddComponent<CharacterJoint>();
                j.ConnectedBody = previous;
                j.Anchor = new Vector3(-0.2f, 0f, 0f);
            }
            previous = rb;
        }
        var zone = scene.Box("Zone", new Vector3(0f, 0.5f, 6f), Vector3.One);
        zone.IsTrigger = true;
        var mover = scene.Sphere("Thrown", new Vector3(-2f, 0.5f, 6f), 0.2f);
        mover.IsTrigger = true;
        PhysicsScene.AddBody(mover).IsKinematic = true;
        mover.GameObject.AddComponent<ContactLog>();

        var physics = scene.PhysicsWorld;
        int step = 0;
        void Tick()
        {
            // The thrown object sweeps in and out of the zone, beginning a new trigger contact each pass.
            mover.Transform.Position = new Vector3(-2f + 4f * ((step++ % 50) / 50f), 0.5f, 6f);
            physics.Step(0.02f);
            physics.SyncTransforms();
        }
        for (int i = 0; i < 200; i++) Tick();

        var log = mover.GetComponent<ContactLog>();
        log.Triggers.Capacity = 1000;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) Tick();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(log.Triggers.Count >= 8, $"only {log.Triggers.Count} trigger begins");
    }

    // More colliders than ever left at once before, all switched off in one go (a felled crowd going back
    // to its pool) and on again: the slots they give back find room, however many there are.
    [Fact]
    public void Colliders_leaving_all_at_once_give_their_slots_back_without_allocating()
    {
        var scene = new PhysicsScene();
        var parts = new List<Collider>();
        for (int i = 0; i < 300; i++) parts.Add(scene.Sphere("Part" + i, new Vector3(i % 20, 0.5f, i / 20), 0.2f));
        var physics = scene.PhysicsWorld;
        physics.Step(0.02f);
        // One part off and on first, so that what any switching needs once is made.
        parts[0].GameObject.SetActive(false);
        physics.Step(0.02f);
        parts[0].GameObject.SetActive(true);
        physics.Step(0.02f);

        // The first time so many leave together is the one that counts: once grown, a list would hide it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var c in parts) c.GameObject.SetActive(false);
        physics.Step(0.02f);
        foreach (var c in parts) c.GameObject.SetActive(true);
        physics.Step(0.02f);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        Assert.Equal(parts.Count, physics.ColliderCount);
    }

    // A crowd bunched about one spot, as zombies are around the player, with stragglers walking about: the
    // crowd's cells fill past their first room and empty again as it shifts, while the stragglers take and
    // give back cells of their own in between. Once the crowd has been through its densest moment, the grid
    // has the room it needs.
    [Fact]
    public void A_crowd_shifting_about_among_stragglers_stops_allocating_after_its_first_rounds()
    {
        var scene = new PhysicsScene();
        var crowd = new List<Collider>();
        var stragglers = new List<Collider>();
        for (int i = 0; i < 60; i++) crowd.Add(scene.Sphere("Part" + i, Vector3.Zero, 0.1f));
        for (int i = 0; i < 30; i++) stragglers.Add(scene.Sphere("Straggler" + i, Vector3.Zero, 0.1f));
        var physics = scene.PhysicsWorld;
        int step = 0;
        void Tick()
        {
            float t = step++ * 0.05f;
            // The crowd sways over a few cells' width; each straggler walks its own line across many.
            var centre = new Vector3(3f * MathF.Sin(t), 0f, 3f * MathF.Sin(0.7f * t));
            for (int i = 0; i < crowd.Count; i++)
                crowd[i].Transform.Position = centre + new Vector3(i % 4 * 0.15f, i / 4 % 3 * 0.15f, i / 12 * 0.15f);
            for (int i = 0; i < stragglers.Count; i++)
                stragglers[i].Transform.Position = new Vector3(20f * MathF.Sin(0.3f * t + i), 0f, i * 2.5f - 30f);
            physics.SyncTransforms();
        }
        for (int i = 0; i < 400; i++) Tick();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 400; i++) Tick();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
