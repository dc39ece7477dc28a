/*
 * Builds the sandbox's compound props in code, without asset files. Each method starts a fresh
 * MeshBuilder, adds primitives placed by MeshBuilder.At and returns a new mesh from ToMesh.
 * Colours are baked into the vertices, so a differently dressed walker needs a mesh of its own.
 * Nothing is cached: a caller that wants to share a mesh has to keep it.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Rendering;

namespace Holdout.DevPages.Sandbox;

/// <summary>Merged low-poly models of the sandbox: each is one mesh with its parts' colours in the vertices.</summary>
public static class SandboxModels
{
    private static readonly Color Metal = new(0.34f, 0.35f, 0.38f);
    private static readonly Color Wood = new(0.58f, 0.36f, 0.2f);

    /// <summary>A rifle in hand, its muzzle along +Z.</summary>
    public static Mesh Rifle()
    {
        var b = new MeshBuilder("Sandbox_Rifle");
        b.AddBox(new Vector3(0, 0, 0.05f), new Vector3(0.07f, 0.1f, 0.42f), Metal);
        // Cylinders are built along Y, so the 90 degree pitch lays the barrel along Z. It runs
        // from z 0.24 to 0.60 and starts 0.02 inside the body, which ends at 0.26, so no gap
        // shows.
        b.AddCylinder(0.018f, 0.36f, Metal, MeshBuilder.At(new Vector3(0, 0.02f, 0.42f), new Vector3(90, 0, 0)), 8);
        b.AddBox(new Vector3(0.06f, 0.07f, 0.3f), Wood, MeshBuilder.At(new Vector3(0, -0.01f, -0.28f), new Vector3(-8, 0, 0)));
        b.AddBox(new Vector3(0.05f, 0.14f, 0.06f), Wood, MeshBuilder.At(new Vector3(0, -0.1f, -0.05f), new Vector3(-15, 0, 0)));
        b.AddBox(new Vector3(0.045f, 0.16f, 0.07f), Metal, MeshBuilder.At(new Vector3(0, -0.11f, 0.1f), new Vector3(10, 0, 0)));
        b.AddBox(new Vector3(0, 0.075f, 0.12f), new Vector3(0.02f, 0.05f, 0.02f), Metal);
        b.AddCone(0.03f, 0.05f, Metal, MeshBuilder.At(new Vector3(0, 0.02f, 0.62f), new Vector3(90, 0, 0)), 8);
        return b.ToMesh();
    }

    /// <summary>A shambling figure 1.8 units tall, facing +Z, arms reaching forward.</summary>
    public static Mesh Walker(Color skin, Color shirt, Color trousers)
    {
        var b = new MeshBuilder("Sandbox_Walker");
        b.AddCapsule(0.12f, 0.85f, trousers, MeshBuilder.At(new Vector3(-0.13f, 0.43f, 0)), 8, 2);
        b.AddCapsule(0.12f, 0.85f, trousers, MeshBuilder.At(new Vector3(0.13f, 0.43f, 0.05f), new Vector3(-10, 0, 0)), 8, 2);
        b.AddBox(new Vector3(0.5f, 0.62f, 0.28f), shirt, MeshBuilder.At(new Vector3(0, 1.12f, 0.03f), new Vector3(8, 0, 0)));
        b.AddCapsule(0.08f, 0.7f, skin, MeshBuilder.At(new Vector3(-0.32f, 1.3f, 0.28f), new Vector3(80, 0, 0)), 8, 2);
        b.AddCapsule(0.08f, 0.7f, skin, MeshBuilder.At(new Vector3(0.32f, 1.28f, 0.3f), new Vector3(72, 4, 0)), 8, 2);
        b.AddSphere(0.17f, skin, MeshBuilder.At(new Vector3(0, 1.6f, 0.1f)), 8, 6);
        // The eyes have to break the surface of the head: at this offset a sphere of radius 0.17
        // reaches about z 0.256, and the eye boxes end at 0.26.
        b.AddBox(new Vector3(-0.06f, 1.63f, 0.25f), new Vector3(0.05f, 0.035f, 0.02f), new Color(0.9f, 0.05f, 0.05f));
        b.AddBox(new Vector3(0.06f, 1.63f, 0.25f), new Vector3(0.05f, 0.035f, 0.02f), new Color(0.9f, 0.05f, 0.05f));
        return b.ToMesh();
    }

    /// <summary>An oil drum: a red body with two dark hoops.</summary>
    public static Mesh Drum()
    {
        var b = new MeshBuilder("Sandbox_Drum");
        // Centred at half its height, so the origin is at the base and the drum stands on the
        // ground when placed at y 0.
        b.AddCylinder(0.35f, 1f, new Color(0.72f, 0.12f, 0.08f), MeshBuilder.At(0, 0.5f, 0), 12);
        b.AddCylinder(0.36f, 0.05f, new Color(0.3f, 0.06f, 0.04f), MeshBuilder.At(0, 0.3f, 0), 12);
        b.AddCylinder(0.36f, 0.05f, new Color(0.3f, 0.06f, 0.04f), MeshBuilder.At(0, 0.72f, 0), 12);
        return b.ToMesh();
    }
}
