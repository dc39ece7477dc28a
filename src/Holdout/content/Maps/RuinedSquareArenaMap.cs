using System.Numerics;
using Holdout.Engine;
using C = Holdout.Content.Maps.MapColors;

namespace Holdout.Content.Maps;

/// <summary>
/// The boss arena: a burning city square under a blood-red sky. The player stands behind a barricade of
/// wrecks at one end; the square opens out in front, its broken fountain in the middle, an overpass fallen
/// across one corner, a bus on its side, fires in the wrecks, and the black shells of burnt-out buildings
/// all round. The boss shows itself anywhere across the square and calls its dead out of the side streets.
/// </summary>
public static class RuinedSquareArenaMap
{
    private static readonly Color Paving = new(0.36f, 0.32f, 0.3f);
    private static readonly Color Burnt = new(0.16f, 0.13f, 0.13f);

    public static MapBuilder Create()
    {
        var b = new MapBuilder("Ruined_Square");
        var a = b.Atmosphere;
        a.SunEuler = new Vector3(14f, 20f, 0f);
        a.SunColor = new Color(1f, 0.4f, 0.25f);
        a.SunIntensity = 0.9f;
        a.Ambient = new Color(0.3f, 0.2f, 0.2f);
        a.Sky = new Color(0.22f, 0.04f, 0.05f);
        a.Fog = new Color(0.55f, 0.18f, 0.12f);
        a.FogStart = 15f;
        a.FogEnd = 85f;
        b.WalkMin = new Vector2(-24f, -1.5f);
        b.WalkMax = new Vector2(24f, 44f);

        b.GroundAround(Burnt, new Vector2(-120f, -60f), new Vector2(120f, 180f), new Vector2(-23f, -1f), new Vector2(23f, 45f));
        b.Plane(new Vector3(0, 0.01f, 22f), new Vector2(46f, 46f), Paving);
        for (int i = -5; i <= 5; i++)
        {
            b.Plane(new Vector3(i * 4f, 0.015f, 22f), new Vector2(0.08f, 46f), Color.Lerp(Paving, C.Soot, 0.3f));
            b.Plane(new Vector3(0, 0.015f, 22f + i * 4f), new Vector2(46f, 0.08f), Color.Lerp(Paving, C.Soot, 0.3f));
        }
        Barricade(b);
        Square(b);
        Buildings(b);

        b.Barrel(-6f, 14f).Barrel(7f, 18f).Barrel(1f, 27f);
        b.Spawn(-12.5f, 18f).Spawn(-7.8f, 20f).Spawn(-3f, 17f).Spawn(4.6f, 20.4f).Spawn(7.4f, 19.6f).Spawn(11.5f, 18.5f);
        foreach (var (x, z) in new[] { (-14f, 16f), (-9f, 26f), (-3f, 29f), (0f, 14f), (4f, 28.5f), (10f, 24f), (15f, 16f), (-5f, 20f), (6.5f, 12.5f) })
            b.BossPoint(x, z);
        return b;
    }

    private static void Barricade(MapBuilder b)
    {
        b.Place(VehicleProps.Wreck(), new Vector3(-5.5f, 0f, 0.5f), 80f);
        b.Place(VehicleProps.Car(new Color(0.5f, 0.5f, 0.52f), smashed: true), new Vector3(5.8f, 0f, 0.2f), -100f);
        b.Place(StreetProps.ConcreteBarrier(), new Vector3(-2f, 0f, 1.6f), 12f);
        b.Place(StreetProps.ConcreteBarrier(), new Vector3(2.4f, 0f, 1.8f), -15f);
        b.Place(StreetProps.Sawhorse(), new Vector3(0f, 0f, 5.5f), -6f);
        b.Place(StreetProps.Fire(1.1f), new Vector3(-5.5f, 0.55f, 0.5f));
    }

    private static void Square(MapBuilder b)
    {
        // The fountain, cracked and dry, with its statue headless on the plinth.
        b.Cylinder(new Vector3(0, 0.35f, 22f), 4.2f, 0.7f, new Color(0.55f, 0.52f, 0.48f), default, 16);
        b.Cylinder(new Vector3(0, 0.72f, 22f), 3.8f, 0.06f, new Color(0.2f, 0.12f, 0.1f), default, 16);
        b.Cylinder(new Vector3(0, 1.6f, 22f), 0.9f, 1.8f, new Color(0.6f, 0.57f, 0.52f), default, 8);
        b.Box(new Vector3(0, 3.3f, 22f), new Vector3(0.9f, 1.6f, 0.6f), new Color(0.3f, 0.45f, 0.4f));
        b.Box(new Vector3(0.7f, 3.4f, 22f), new Vector3(0.9f, 0.25f, 0.25f), new Color(0.3f, 0.45f, 0.4f), new Vector3(0, 0, 30f));
        b.Block(new Vector3(0, 0.5f, 22f), new Vector3(7.4f, 1f, 7.4f), 45f);
        b.Block(new Vector3(0, 0.5f, 22f), new Vector3(7.4f, 1f, 7.4f));
        // The fallen overpass slab across the left corner, on its broken pier.
        b.Wall(new Vector3(-17f, 3.2f, 34f), new Vector3(2.2f, 6.4f, 2.2f), C.DarkConcrete);
        b.Box(new Vector3(-12f, 3.4f, 38f), new Vector3(24f, 1.2f, 9f), C.Concrete, new Vector3(0, -20f, -14f));
        b.Block(new Vector3(-5f, 1f, 40f), new Vector3(6f, 2f, 8f), -20f);
        b.Box(new Vector3(-12f, 4.3f, 34f), new Vector3(22f, 0.6f, 0.3f), C.Metal, new Vector3(0, -20f, -14f));
        // A bus on its side, wrecks and fires.
        var bus = VehicleProps.Bus(new Color(0.8f, 0.6f, 0.15f), lit: false);
        b.Mesh(bus.BodyMesh, new Vector3(14f, 1.27f, 33f), new Vector3(0, -60f, 88f));
        b.Block(new Vector3(13.2f, 1.3f, 31.6f), new Vector3(3.2f, 2.6f, 11f), -60f);
        b.Place(VehicleProps.Wreck(), new Vector3(-11f, 0f, 15f), 30f);
        b.Place(VehicleProps.Wreck(), new Vector3(11f, 0f, 13f), -70f);
        b.Place(VehicleProps.PoliceCar(), new Vector3(-13.5f, 0f, 25f), 150f);
        b.Place(VehicleProps.Truck(new Color(0.35f, 0.1f, 0.1f), new Color(0.3f, 0.28f, 0.26f)), new Vector3(18f, 0f, 20f), 10f);
        foreach (var (x, z, s) in new[] { (-11f, 15f, 1.4f), (11f, 13f, 1.2f), (14f, 31f, 2f), (-5f, 38f, 1.6f), (19f, 24.5f, 1.3f) })
            b.Place(StreetProps.Fire(s), new Vector3(x, 0.5f, z));
        // Heaps of rubble across the square: the dead climb out from behind them.
        foreach (var (x, z, s, seed) in new[] { (-6.6f, 16.4f, 2.6f, 11), (-2.2f, 15.2f, 2.4f, 12), (2.8f, 17.6f, 2.6f, 13), (5f, 16.6f, 2.4f, 14), (-10.2f, 14.6f, 3f, 15), (9.6f, 15.4f, 2.8f, 16) })
            b.Place(StreetProps.Rubble(s, seed), new Vector3(x, 0f, z), seed * 23f);
        foreach (var (x, z, seed) in new[] { (-4f, 9f, 1), (6f, 27f, 2), (-8f, 32f, 3), (9f, 7f, 4), (-16f, 8f, 5) })
            b.Place(StreetProps.Debris(C.DarkConcrete, seed), new Vector3(x, 0f, z));
        b.Place(StreetProps.BloodPool(1.2f), new Vector3(3f, 0f, 10f));
        for (int i = 0; i < 4; i++) b.Place(StreetProps.LampPost(C.LampGlow), new Vector3(i % 2 == 0 ? -20f : 20f, 0f, 6f + i * 10f), i % 2 == 0 ? 0f : 180f);
    }

    private static void Buildings(MapBuilder b)
    {
        var shells = new[] { new Color(0.24f, 0.2f, 0.2f), new Color(0.3f, 0.24f, 0.22f), new Color(0.2f, 0.18f, 0.2f) };
        // Left and right sides of the square, and the far side behind it, with gaps for the side streets.
        for (int i = 0; i < 4; i++)
        {
            b.Place(BuildingProps.Block(10f, 14f + (i * 5 % 4) * 4f, 10f, shells[i % 3], 300 + i, 0.06f), new Vector3(-30f, 0f, 2f + i * 13f), 90f);
            b.Place(BuildingProps.Block(10f, 12f + (i * 3 % 4) * 5f, 10f, shells[(i + 1) % 3], 310 + i, 0.06f), new Vector3(30f, 0f, 4f + i * 13f), -90f);
        }
        for (int i = 0; i < 5; i++)
        {
            if (i == 2) continue;
            b.Place(BuildingProps.Block(12f, 18f + (i * 7 % 3) * 6f, 10f, shells[i % 3], 320 + i, 0.08f), new Vector3(-28f + i * 14f, 0f, 52f), 180f);
        }
        // A church spire over the far street, the tallest silhouette against the red sky.
        b.Box(new Vector3(4f, 12f, 75f), new Vector3(8f, 24f, 8f), new Color(0.18f, 0.14f, 0.14f));
        b.Place(new PropModel("Spire").Cone(Vector3.Zero, 4f, 14f, new Color(0.15f, 0.12f, 0.12f), default, 4), new Vector3(4f, 31f, 75f), 45f);
        for (int i = 0; i < 8; i++)
            b.Place(StreetProps.DeadTree(5f + (i % 3)), new Vector3(-22f + i * 6f, 0f, 46f + (i % 2) * 2f), i * 33f);
    }
}
