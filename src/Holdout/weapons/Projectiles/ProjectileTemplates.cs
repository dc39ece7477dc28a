using System.Numerics;
using Holdout.Core;
using Holdout.Enemies;
using Holdout.Engine;
using Holdout.Engine.Assets;
using Holdout.Engine.Physics;
using Holdout.Engine.Rendering;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Weapons.Projectiles;

/// <summary>
/// Registers the templates "10_Effect_Prefab/..." of everything that flies or goes off in a game: tracers,
/// the launcher round and the rocket, the hand grenade, the objects zombies throw, bullet marks, and the
/// blasts and breakages they end in.
/// </summary>
public static class ProjectileTemplates
{
    public const float Shell_Mass = 1f;
    // Under a thrust of 200 a frame these drags settle the launcher round near 40 m/s and the rocket near 45 m/s:
    // quick, yet seen to fly, and the round drops only a little over the length of a street.
    public const float Shell_Drag = 6f;
    public const float Rocket_Drag = 5.5f;
    public const float Grenade_Mass = 1f;
    public const float Rock_Radius = 0.28f;
    public const float Slab_Radius = 0.55f;

    public static void Register(World world)
    {
        var r = world.Resources;
        r.RegisterPrefab(ResourcePaths.Shot_Laser, Shot_Laser);
        r.RegisterPrefab(ResourcePaths.Launcher_Shell_OJ, Launcher_Shell);
        r.RegisterPrefab(ResourcePaths.RPG_Rocket_OJ, Rocket);
        r.RegisterPrefab(ResourcePaths.Grenade_OJ, Grenade);
        r.RegisterPrefab(ResourcePaths.Grenade_Explosion, BlastEffects.Explosion);
        r.RegisterPrefab(ResourcePaths.Launcher_Shell_Explosion, BlastEffects.Shell_Explosion);
        r.RegisterPrefab(ResourcePaths.Emeny_Throw_Destroy, BlastEffects.Throw_Destroy);
        r.RegisterPrefab(ResourcePaths.Bullet_Mark, Bullet_Mark);
        r.RegisterPrefab(ResourcePaths.Emeny_Throw, () => Thrown("Emeny_Throw", ProjectileModels.Rock, Rock_Radius));
        r.RegisterPrefab(ResourcePaths.Boss_Emeny_Throw, () => Thrown("Boss_Emeny_Throw", ProjectileModels.Slab, Slab_Radius));
    }

    /// <summary>A hot yellow streak, bright at the hit end and thinning toward the muzzle.</summary>
    public static GameObject Shot_Laser()
    {
        var go = new GameObject("Shot_Laser");
        var line = go.AddComponent<LineRenderer>();
        line.PositionCount = 2;
        line.StartWidth = 0.012f;
        line.EndWidth = 0.035f;
        line.StartColor = new Color(1f, 0.78f, 0.3f, 0.35f);
        line.EndColor = new Color(1f, 0.96f, 0.75f, 1f);
        line.Additive = true;
        line.Enabled = false;
        go.AddComponent<LASERSHOT_Script>();
        return go;
    }

    public static GameObject Launcher_Shell()
    {
        var go = Shell_Body("Launcher_Shell_OJ", ProjectileModels.Shell, 0.05f, Shell_Drag, true);
        go.AddComponent<LAUNCHER_SHELL_Script>();
        return go;
    }

    public static GameObject Rocket()
    {
        var go = Shell_Body("RPG_Rocket_OJ", ProjectileModels.Rocket, 0.06f, Rocket_Drag, false);
        BlastEffects.Rocket_Trail(go.Transform);
        go.AddComponent<LAUNCHER_SHELL_Script>();
        return go;
    }

    private static GameObject Shell_Body(string name, Mesh mesh, float radius, float drag, bool gravity)
    {
        var go = new GameObject(name);
        Model(go.Transform, mesh, ProjectileModels.Painted);
        var body = go.AddComponent<Rigidbody>();
        body.Mass = Shell_Mass;
        body.Drag = drag;
        body.AngularDrag = 2f;
        body.UseGravity = gravity;
        body.CollisionDetectionMode = CollisionDetectionMode.ContinuousDynamic;
        go.AddComponent<SphereCollider>().Radius = radius;
        return go;
    }

    public static GameObject Grenade()
    {
        var go = new GameObject("Grenade_OJ");
        Model(go.Transform, ProjectileModels.Grenade, ProjectileModels.Painted);
        var body = go.AddComponent<Rigidbody>();
        body.Mass = Grenade_Mass;
        body.Drag = 0.1f;
        body.AngularDrag = 0.5f;
        body.CollisionDetectionMode = CollisionDetectionMode.ContinuousDynamic;
        go.AddComponent<SphereCollider>().Radius = 0.06f;
        go.AddComponent<GRENADE_Script>();
        return go;
    }

    // A thrown object is a trigger that the player's body and the player's shots both find; its kinematic
    // body lets it report meeting the player's trigger.
    private static GameObject Thrown(string name, Mesh mesh, float radius)
    {
        var go = new GameObject(name) { Tag = GameTags.Throw_Item };
        var model = Model(go.Transform, mesh, ProjectileModels.Painted);
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var trigger = go.AddComponent<SphereCollider>();
        trigger.Radius = radius;
        trigger.IsTrigger = true;
        go.AddComponent<THROW_ITEM_Script>().Model_OJ = model;
        return go;
    }

    /// <summary>
    /// A mark lying on the surface, a hair above it; its own material so that it can fade alone. Faded marks
    /// wait in the world's pool for the next shot.
    /// </summary>
    public static GameObject Bullet_Mark()
    {
        var go = new GameObject("Bullet_Mark");
        var mark = new GameObject("Mark", go.Transform);
        mark.Transform.LocalPosition = new Vector3(0f, 0.004f, 0f);
        var renderer = mark.AddComponent<MeshRenderer>();
        renderer.Mesh = ProjectileModels.Mark;
        renderer.Material = new Material("Bullet_Mark", new Color(1f, 1f, 1f, 1f));
        go.AddComponent<BulletMarkFade>().Mark = renderer;
        return go;
    }

    private static Transform Model(Transform parent, Mesh mesh, Material material)
    {
        var model = new GameObject("Model", parent);
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return model.Transform;
    }
}
