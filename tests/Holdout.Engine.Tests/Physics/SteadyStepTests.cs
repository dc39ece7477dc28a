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
            PhysicsScene.AddBody(c).sleepThreshold = 0f; // stay awake so every step does the full work
        }
        Rigidbody previous = null;
        for (int i = 0; i < 4; i++)
        {
            var part = scene.Capsule("Part" + i, new Vector3(i * 0.4f, 0.5f, -4f), 0.08f, 0.4f, CapsuleDirection.X);
            var rb = PhysicsScene.AddBody(part);
            rb.sleepThreshold = 0f;
            if (previous != null)
            {
                var j = part.gameObject.AddComponent<CharacterJoint>();
                j.connectedBody = previous;
                j.anchor = new Vector3(-0.2f, 0f, 0f);
            }
            previous = rb;
        }
        var zone = scene.Box("Zone", new Vector3(0f, 0.5f, 6f), Vector3.One);
        zone.isTrigger = true;
        var mover = scene.Sphere("Thrown", new Vector3(-2f, 0.5f, 6f), 0.2f);
        mover.isTrigger = true;
        PhysicsScene.AddBody(mover).isKinematic = true;
        mover.gameObject.AddComponent<ContactLog>();

        var physics = scene.PhysicsWorld;
        int step = 0;
        void Tick()
        {
            // The thrown object sweeps in and out of the zone, beginning a new trigger contact each pass.
            mover.transform.position = new Vector3(-2f + 4f * ((step++ % 50) / 50f), 0.5f, 6f);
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
}
