using System.Numerics;
using Holdout.Engine.Physics;
using Holdout.Engine.Platform;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Tests.Physics;

/// <summary>A headless world with a floor and helpers to place colliders and bodies.</summary>
internal sealed class PhysicsScene
{
    public PhysicsScene()
    {
        World = new World(new ScriptedPlatform());
        World.RethrowComponentErrors = true;
        Host = new HeadlessHost(World);
        PhysicsWorld = PhysicsWorld.Install(World);
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public PhysicsWorld PhysicsWorld { get; }

    /// <summary>Runs the frame loop for this many seconds of game time (50 fixed steps a second).</summary>
    public void Run(float seconds) => Host.Frames((int)MathF.Round(seconds * 60f));

    // The helpers make their objects in this scene's world, even when another world was made on this thread since.

    /// <summary>A static slab whose top face is at y = top.</summary>
    public BoxCollider Floor(float top = 0f, float size = 40f, float thickness = 1f)
    {
        World.MakeCurrent();
        var go = new GameObject("Floor");
        go.Transform.Position = new Vector3(0f, top - thickness * 0.5f, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(size, thickness, size);
        return box;
    }

    public BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = 0)
    {
        World.MakeCurrent();
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    public SphereCollider Sphere(string name, Vector3 position, float radius, int layer = 0)
    {
        World.MakeCurrent();
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        var s = go.AddComponent<SphereCollider>();
        s.Radius = radius;
        return s;
    }

    public CapsuleCollider Capsule(string name, Vector3 position, float radius, float height, CapsuleDirection direction, int layer = 0)
    {
        World.MakeCurrent();
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        var c = go.AddComponent<CapsuleCollider>();
        c.Radius = radius;
        c.Height = height;
        c.Direction = direction;
        return c;
    }

    public static Rigidbody AddBody(Collider c, float mass = 1f)
    {
        var rb = c.GameObject.AddComponent<Rigidbody>();
        rb.Mass = mass;
        return rb;
    }
}
