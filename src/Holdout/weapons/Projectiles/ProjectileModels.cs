using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Rendering;
using Holdout.Engine.Runtime;

namespace Holdout.Weapons.Projectiles;

/// <summary>
/// The meshes of the things that fly: the launcher's round, the rocket, the hand grenade, a zombie's rock,
/// the boss's slab of concrete and the mark a bullet leaves. Built once and shared by every copy; each
/// model's nose points along +Z.
/// </summary>
public static class ProjectileModels
{
    private static readonly Lazy<Mesh> Shell_Mesh = new(Build_Shell);
    private static readonly Lazy<Mesh> Rocket_Mesh = new(Build_Rocket);
    private static readonly Lazy<Mesh> Grenade_Mesh = new(Build_Grenade);
    private static readonly Lazy<Mesh> Rock_Mesh = new(Build_Rock);
    private static readonly Lazy<Mesh> Slab_Mesh = new(Build_Slab);
    private static readonly Lazy<Mesh> Mark_Mesh = new(Build_Mark);

    public static Mesh Shell => Shell_Mesh.Value;
    public static Mesh Rocket => Rocket_Mesh.Value;
    public static Mesh Grenade => Grenade_Mesh.Value;
    public static Mesh Rock => Rock_Mesh.Value;
    public static Mesh Slab => Slab_Mesh.Value;
    public static Mesh Mark => Mark_Mesh.Value;

    /// <summary>Colours come from the meshes' vertices; the material only lights them.</summary>
    public static readonly Material Painted = new("Projectile_Painted", Color.White);

    /// <summary>The rocket motor's glow, unaffected by light.</summary>
    public static readonly Material Glow = new("Projectile_Glow", Color.White) { Unlit = true };

    private static readonly Vector3 Nose_Forward = new(90f, 0f, 0f);

    private static Mesh Build_Shell()
    {
        var olive = new Color(0.36f, 0.4f, 0.22f);
        var brass = new Color(0.78f, 0.62f, 0.28f);
        return new MeshBuilder("Launcher_Shell")
            .AddCylinder(0.035f, 0.09f, brass, MeshBuilder.At(new Vector3(0f, 0f, -0.03f), Nose_Forward))
            .AddSphere(0.036f, olive, MeshBuilder.At(new Vector3(0f, 0f, 0.03f), Vector3.Zero, new Vector3(1f, 1f, 1.5f)))
            .ToMesh();
    }

    private static Mesh Build_Rocket()
    {
        var body = new Color(0.32f, 0.36f, 0.24f);
        var warhead = new Color(0.22f, 0.25f, 0.16f);
        var fins = new Color(0.15f, 0.15f, 0.14f);
        return new MeshBuilder("Rocket")
            .AddCylinder(0.03f, 0.34f, body, MeshBuilder.At(new Vector3(0f, 0f, -0.12f), Nose_Forward))
            .AddSphere(0.055f, warhead, MeshBuilder.At(new Vector3(0f, 0f, 0.1f), Vector3.Zero, new Vector3(1f, 1f, 1.7f)))
            .AddCone(0.05f, 0.12f, warhead, MeshBuilder.At(new Vector3(0f, 0f, 0.22f), Nose_Forward))
            .AddBox(new Vector3(0.16f, 0.01f, 0.07f), fins, MeshBuilder.At(new Vector3(0f, 0f, -0.26f)))
            .AddBox(new Vector3(0.01f, 0.16f, 0.07f), fins, MeshBuilder.At(new Vector3(0f, 0f, -0.26f)))
            .ToMesh();
    }

    private static Mesh Build_Grenade()
    {
        var shell = new Color(0.24f, 0.3f, 0.16f);
        var metal = new Color(0.5f, 0.5f, 0.48f);
        return new MeshBuilder("Grenade")
            .AddSphere(0.05f, shell, MeshBuilder.At(Vector3.Zero, Vector3.Zero, new Vector3(1f, 1.25f, 1f)))
            .AddCylinder(0.02f, 0.03f, metal, MeshBuilder.At(0f, 0.07f, 0f))
            .AddBox(new Vector3(0.012f, 0.07f, 0.018f), metal, MeshBuilder.At(new Vector3(0.03f, 0.05f, 0f), new Vector3(0f, 0f, -15f)))
            .ToMesh();
    }

    // A lumpy chunk of broken concrete and stone.
    private static Mesh Build_Rock()
    {
        var stone = new Color(0.46f, 0.43f, 0.4f);
        var dark = new Color(0.33f, 0.31f, 0.29f);
        return new MeshBuilder("Thrown_Rock")
            .AddSphere(0.17f, stone, MeshBuilder.At(Vector3.Zero, new Vector3(20f, 35f, 0f), new Vector3(1.1f, 0.85f, 1f)), 7, 5)
            .AddSphere(0.1f, dark, MeshBuilder.At(new Vector3(0.09f, 0.06f, -0.05f), new Vector3(0f, 10f, 40f)), 6, 4)
            .AddBox(new Vector3(0.14f, 0.1f, 0.12f), stone, MeshBuilder.At(new Vector3(-0.08f, -0.05f, 0.07f), new Vector3(25f, 40f, 10f)))
            .ToMesh();
    }

    // A torn-off slab with rebar sticking out, big enough to see coming.
    private static Mesh Build_Slab()
    {
        var concrete = new Color(0.58f, 0.56f, 0.52f);
        var rust = new Color(0.45f, 0.24f, 0.12f);
        return new MeshBuilder("Boss_Slab")
            .AddBox(new Vector3(0.75f, 0.22f, 0.6f), concrete, MeshBuilder.At(Vector3.Zero, new Vector3(8f, 15f, -6f)))
            .AddBox(new Vector3(0.35f, 0.18f, 0.3f), concrete, MeshBuilder.At(new Vector3(0.28f, 0.1f, 0.12f), new Vector3(-10f, 30f, 12f)))
            .AddCylinder(0.015f, 0.5f, rust, MeshBuilder.At(new Vector3(-0.3f, 0.05f, 0f), new Vector3(0f, 0f, 70f)))
            .AddCylinder(0.015f, 0.4f, rust, MeshBuilder.At(new Vector3(0.1f, 0.05f, -0.3f), new Vector3(60f, 0f, 0f)))
            .ToMesh();
    }

    // A dark pock with a lighter rim of chipped surface, lying flat in the XZ plane facing +Y.
    private static Mesh Build_Mark()
    {
        var chipped = new Color(0.55f, 0.52f, 0.48f);
        var hole = new Color(0.05f, 0.05f, 0.05f);
        return new MeshBuilder("Bullet_Mark")
            .AddPlane(new Vector2(0.11f, 0.11f), chipped, MeshBuilder.At(Vector3.Zero, new Vector3(0f, 45f, 0f)))
            .AddPlane(new Vector2(0.06f, 0.06f), hole, MeshBuilder.At(0f, 0.002f, 0f))
            .ToMesh();
    }
}
