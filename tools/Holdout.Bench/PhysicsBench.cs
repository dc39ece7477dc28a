/*
 * Times physics queries against a fixed crowd and fixed steps over piles and chains of bodies. Run
 * calls four independent scenarios, each of which builds its own World and installs PhysicsWorld
 * before it creates any object, since Box and Part are never handed a world. Random layouts use
 * fixed seeds, so runs can be compared with one another. Most scenarios call Warm first, and
 * BenchTimer.Measure then adds up to 50 untimed runs of its own, which also move a simulated world
 * forward.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Physics;
using Holdout.Engine.Platform;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Bench;

/// <summary>Shots against a street of 200 colliders, and bodies falling onto a floor, per fixed step.</summary>
public sealed class PhysicsBench : IBenchSuite
{
    public string Name => "physics";

    public void Run()
    {
        RayCasts();
        Settling(sleep: true);
        Settling(sleep: false);
        Ragdoll();
    }

    private static void RayCasts()
    {
        var world = new World(new ScriptedPlatform());
        var physics = PhysicsWorld.Install(world);
        // One generator supplies both the crowd and the ray targets, so an extra draw anywhere
        // shifts everything drawn after it and changes the measured scene.
        var random = new Random(7);

        // A street: floor and four walls, then 39 zombies of five colliders each (body, head, limbs).
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 60f), Quaternion.Identity);
        Box(new Vector3(0f, 3f, 30f), new Vector3(60f, 6f, 1f), Quaternion.Identity);
        Box(new Vector3(0f, 3f, -30f), new Vector3(60f, 6f, 1f), Quaternion.Identity);
        Box(new Vector3(30f, 3f, 0f), new Vector3(1f, 6f, 60f), Quaternion.Identity);
        Box(new Vector3(-30f, 3f, 0f), new Vector3(1f, 6f, 60f), Quaternion.Identity);
        // Five scenery boxes and 39 times 5 body parts make the 200 colliders that the labels
        // below state as fixed text.
        for (int z = 0; z < 39; z++)
        {
            var root = new GameObject("Zombie" + z);
            root.Transform.Position = new Vector3(random.NextSingle() * 50f - 25f, 0f, random.NextSingle() * 40f - 10f);
            root.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(0f, random.NextSingle() * 360f, 0f));
            Part(root, "Body", new Vector3(0f, 1.1f, 0f), c => { var cap = c.AddComponent<CapsuleCollider>(); cap.Radius = 0.25f; cap.Height = 0.9f; });
            Part(root, "Head", new Vector3(0f, 1.75f, 0f), c => c.AddComponent<SphereCollider>().Radius = 0.15f);
            Part(root, "ArmL", new Vector3(-0.35f, 1.2f, 0.2f), c => c.AddComponent<BoxCollider>().Size = new Vector3(0.12f, 0.12f, 0.6f));
            Part(root, "ArmR", new Vector3(0.35f, 1.2f, 0.2f), c => c.AddComponent<BoxCollider>().Size = new Vector3(0.12f, 0.12f, 0.6f));
            Part(root, "Legs", new Vector3(0f, 0.35f, 0f), c => { var cap = c.AddComponent<CapsuleCollider>(); cap.Radius = 0.2f; cap.Height = 0.7f; });
        }
        Console.WriteLine($"  scene: {physics.ColliderCount} colliders");

        var eye = new Vector3(0f, 1.6f, -25f);
        var dirs = new Vector3[1000];
        for (int i = 0; i < dirs.Length; i++)
        {
            // Targets cover the same ground as the crowd, x from -25 to 25 and z from -10 to 30.
            // The eye stands at z -25, at least 15 m short of them, so the vector to normalize is
            // never zero.
            var target = new Vector3(random.NextSingle() * 50f - 25f, random.NextSingle() * 2f, random.NextSingle() * 40f - 10f);
            dirs[i] = Vector3.Normalize(target - eye);
        }
        // No step runs in this scenario, so the poses set above are synchronised explicitly before
        // the first query.
        physics.SyncTransforms();

        int hits = 0;
        // Both buffers are reused by every query, which keeps their allocation out of the bytes
        // per run.
        var all = new RaycastHit[16];
        var found = new Collider[64];
        // The three bodies add their results to hits, and GC.KeepAlive reads it at the end, so the
        // work has a visible use and cannot be dropped as dead code.
        void First() { for (int i = 0; i < dirs.Length; i++) if (physics.Queries.Raycast(eye, dirs[i], out _)) hits++; }
        void All() { for (int i = 0; i < dirs.Length; i++) hits += physics.Queries.RaycastNonAlloc(eye, dirs[i], all); }
        void Overlaps() { for (int i = 0; i < dirs.Length; i++) hits += physics.Queries.OverlapSphereNonAlloc(eye + dirs[i] * 20f, 3f, found); }
        Warm(First); Warm(All); Warm(Overlaps);
        BenchTimer.Measure("1000 ray casts, first hit (200 colliders)", 200, First);
        BenchTimer.Measure("1000 ray casts, all hits sorted (200 colliders)", 200, All);
        BenchTimer.Measure("1000 overlap spheres r=3 (200 colliders)", 200, Overlaps);
        GC.KeepAlive(hits);
    }

    /// <summary>
    /// The flag selects the load: true leaves the default sleep threshold so bodies can come to
    /// rest, false sets it to zero and warms the scene up before timing.
    /// </summary>
    private static void Settling(bool sleep)
    {
        var world = new World(new ScriptedPlatform());
        var physics = PhysicsWorld.Install(world);
        // A floor fenced in, so that balls and capsules kept awake stay in the pile instead of rolling away.
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f), Quaternion.Identity);
        Box(new Vector3(0f, 1f, 6f), new Vector3(14f, 2f, 0.5f), Quaternion.Identity);
        Box(new Vector3(0f, 1f, -6f), new Vector3(14f, 2f, 0.5f), Quaternion.Identity);
        Box(new Vector3(6f, 1f, 0f), new Vector3(0.5f, 2f, 14f), Quaternion.Identity);
        Box(new Vector3(-6f, 1f, 0f), new Vector3(0.5f, 2f, 14f), Quaternion.Identity);
        var random = new Random(3);
        for (int i = 0; i < 40; i++)
        {
            var go = new GameObject("Body" + i);
            // Eight columns 1.1 apart and five layers 1.2 apart: body 0 starts at x -4, y 1 and
            // body 39 at x 3.7, y 5.8. The random z, within 1 of the centre line, keeps the stacks
            // uneven.
            go.Transform.Position = new Vector3((i % 8) * 1.1f - 4f, 1f + (i / 8) * 1.2f, random.NextSingle() * 2f - 1f);
            go.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(random.NextSingle() * 360f, random.NextSingle() * 360f, 0f));
            // Of the 40 bodies, 14 are boxes, 13 spheres and 13 capsules.
            switch (i % 3)
            {
                case 0: go.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.5f, 0.6f); break;
                case 1: go.AddComponent<SphereCollider>().Radius = 0.35f; break;
                default:
                    var cap = go.AddComponent<CapsuleCollider>();
                    cap.Radius = 0.15f; cap.Height = 0.9f; cap.Direction = CapsuleDirection.Z;
                    break;
            }
            var rb = go.AddComponent<Rigidbody>();
            if (!sleep) rb.SleepThreshold = 0f;
        }
        // Dropped bodies are timed from the first steps of the fall until they rest (and sleep);
        // bodies kept awake are timed after they have landed, as a steady load.
        if (!sleep) Warm(() => physics.Step(0.02f));
        string label = sleep ? "fixed step: 40 bodies dropped, settling" : "fixed step: 40 bodies on the floor, kept awake";
        // Measure's own 50 steps come first, so with sleep on the timed part is steps 51 to 250,
        // or simulated seconds 1 to 5.
        BenchTimer.Measure(label, sleep ? 200 : 500, () => physics.Step(0.02f));
    }

    private static void Ragdoll()
    {
        var world = new World(new ScriptedPlatform());
        var physics = PhysicsWorld.Install(world);
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f), Quaternion.Identity);
        for (int r = 0; r < 4; r++)
        {
            // Reset for each chain, so its first part has no joint and the four chains stay
            // separate, with nine joints apiece.
            Rigidbody? previous = null;
            for (int i = 0; i < 10; i++)
            {
                var go = new GameObject("Part" + i);
                go.Transform.Position = new Vector3(i * 0.4f - 2f, 1f + r * 0.5f, r * 2f);
                var cap = go.AddComponent<CapsuleCollider>();
                cap.Radius = 0.08f; cap.Height = 0.4f; cap.Direction = CapsuleDirection.X;
                var rb = go.AddComponent<Rigidbody>();
                rb.SleepThreshold = 0f;
                if (previous != null)
                {
                    var j = go.AddComponent<CharacterJoint>();
                    j.ConnectedBody = previous;
                    // The anchor lies midway between neighbouring centres: part 0 is at x -2 and
                    // part 1 at -1.6, so part 1's anchor falls at -1.8. Changing the 0.4 spacing
                    // means changing this too.
                    j.Anchor = new Vector3(-0.2f, 0f, 0f);
                }
                previous = rb;
            }
        }
        Warm(() => physics.Step(0.02f));
        BenchTimer.Measure("fixed step: 4 ragdolls of 10 parts, kept awake", 500, () => physics.Step(0.02f));
    }

    // Runs long enough for the optimising compiler to replace the first code before anything is timed.
    private static void Warm(Action body)
    {
        // The limit is time and not a count, so a faster machine takes more steps here and starts
        // timing from a later simulated moment.
        var sw = System.Diagnostics.Stopwatch.StartNew();
        while (sw.ElapsedMilliseconds < 400) body();
    }

    /// <summary>
    /// Adds no Rigidbody, so the box is fixed scenery that other bodies rest against.
    /// </summary>
    private static void Box(Vector3 position, Vector3 size, Quaternion rotation)
    {
        var go = new GameObject("Scenery");
        go.Transform.Position = position;
        go.Transform.Rotation = rotation;
        go.AddComponent<BoxCollider>().Size = size;
    }

    /// <summary>
    /// The offset is local to the root, so parts follow its position and turn. Being kinematic,
    /// they are not pulled down by gravity.
    /// </summary>
    private static void Part(GameObject root, string name, Vector3 local, Action<GameObject> addCollider)
    {
        var go = new GameObject(name, root.Transform);
        go.Transform.LocalPosition = local;
        addCollider(go);
        go.AddComponent<Rigidbody>().IsKinematic = true;
    }
}
