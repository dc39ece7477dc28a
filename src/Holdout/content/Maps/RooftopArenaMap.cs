/*
 * Builds the rooftop survival map by filling one MapBuilder and handing it to the caller. Create
 * sets light, fog and walk limits, passes the builder to Roofing, Fixtures and City, then adds
 * barrels, spawns and boss points. The roof's surface is y 0, +Z runs away from the player and the
 * street lies at y -40. RoofHalfWidth and RoofFar drive the slab, parapets and walk limits, but
 * the fixtures, spawns and boss points sit at fixed coordinates, so a change of size means
 * checking those by hand.
 */
using System.Numerics;
using Holdout.Engine;
using C = Holdout.Content.Maps.MapColors;

namespace Holdout.Content.Maps;

/// <summary>
/// The survival arena: the roof of a tower block in the middle of a city at night, the last place left. The
/// player stands by the helipad; ahead the wide roof with its vents, water tank, antennas and stair housings,
/// from which the dead keep coming, and all round the lit towers of the city, the street grid glowing far below.
/// </summary>
public static class RooftopArenaMap
{
    private const float RoofHalfWidth = 26f;
    /// <summary>
    /// The far edge in z. The near edge is the literal -5 behind the sums in Create and Roofing, so
    /// the roof is 50 + 5 = 55 m long and its centre lies at (50 - 5) / 2 = 22.5.
    /// </summary>
    private const float RoofFar = 50f;
    private static readonly Color Roof = new(0.34f, 0.34f, 0.36f);
    private static readonly Color Parapet = new(0.5f, 0.5f, 0.52f);

    public static MapBuilder Create()
    {
        var b = new MapBuilder("Rooftop");
        var a = b.Atmosphere;
        a.SunEuler = new Vector3(40f, 150f, 0f);
        a.SunColor = new Color(0.6f, 0.65f, 1f);
        a.SunIntensity = 0.55f;
        a.Ambient = new Color(0.24f, 0.24f, 0.34f);
        a.Sky = new Color(0.05f, 0.03f, 0.14f);
        a.Fog = new Color(0.2f, 0.14f, 0.28f);
        a.FogStart = 20f;
        a.FogEnd = 140f;
        // The limits stop short of the parapets: walkers get 25.5 at the sides, where the wall's
        // inner face is at 25.75, and -3.5 at the near end, where the wall stands at -5.
        b.WalkMin = new Vector2(-RoofHalfWidth + 0.5f, -3.5f);
        b.WalkMax = new Vector2(RoofHalfWidth - 0.5f, RoofFar - 0.5f);
        b.GroundCenter = new Vector2(0f, (RoofFar - 5f) * 0.5f);
        b.GroundSize = new Vector2(RoofHalfWidth * 2f, RoofFar + 5f);

        Roofing(b);
        Fixtures(b);
        City(b);

        b.Barrel(-5f, 12f).Barrel(6f, 17f).Barrel(-1f, 24f);
        // Several points lie a few metres beyond a prop from Fixtures, such as (5.2, 20.8) past
        // the unit at (4.3, 17.2), or the pair at z 21.5 past the machine room at z 18. Move the
        // two together.
        b.Spawn(-12.5f, 17f).Spawn(-7.6f, 19.8f).Spawn(-3f, 21.5f).Spawn(1f, 21.5f).Spawn(5.2f, 20.8f).Spawn(13f, 16.5f);
        foreach (var (x, z) in new[] { (-14f, 15f), (-9f, 24f), (-3.5f, 29f), (0f, 14.5f), (5f, 28f), (10f, 22f), (15f, 14f), (-2f, 13f), (15f, 23f) })
            b.BossPoint(x, z);
        return b;
    }

    private static void Roofing(MapBuilder b)
    {
        float zc = (RoofFar - 5f) * 0.5f;
        b.Box(new Vector3(0, -0.5f, zc), new Vector3(RoofHalfWidth * 2f, 1f, RoofFar + 5f), Roof);
        // The tower's body reaches from y -0.5 to -43.5, so it overlaps the slab above and passes
        // through the street plane at -40 without a gap. It is 0.1 m narrower on each side to keep
        // its faces off the slab's.
        b.Box(new Vector3(0, -22f, zc), new Vector3(RoofHalfWidth * 2f - 0.2f, 43f, RoofFar + 4.8f), new Color(0.3f, 0.3f, 0.36f));
        // The parapet all round, a low wall to shoot over; the player's side is behind them.
        b.Wall(new Vector3(-RoofHalfWidth, 0.55f, zc), new Vector3(0.5f, 1.1f, RoofFar + 5f), Parapet);
        b.Wall(new Vector3(RoofHalfWidth, 0.55f, zc), new Vector3(0.5f, 1.1f, RoofFar + 5f), Parapet);
        b.Wall(new Vector3(0, 0.55f, RoofFar), new Vector3(RoofHalfWidth * 2f, 1.1f, 0.5f), Parapet);
        b.Wall(new Vector3(0, 0.55f, -5f), new Vector3(RoofHalfWidth * 2f, 1.1f, 0.5f), Parapet);
        // Helipad at the player's feet.
        b.Cylinder(new Vector3(0, 0.02f, 2f), 6f, 0.04f, new Color(0.25f, 0.27f, 0.3f), default, 20);
        // Three stacked discs make the painted ring: their tops rise 1 cm at a time, to 0.04, 0.05
        // and 0.06, and the last hides all but the outer 0.4 m of the yellow one. Equal heights
        // would flicker.
        b.Cylinder(new Vector3(0, 0.03f, 2f), 5.4f, 0.04f, C.Yellow, default, 20);
        b.Cylinder(new Vector3(0, 0.04f, 2f), 5f, 0.04f, new Color(0.25f, 0.27f, 0.3f), default, 20);
        b.Box(new Vector3(-1.2f, 0.05f, 2f), new Vector3(0.5f, 0.04f, 3.6f), C.White);
        b.Box(new Vector3(1.2f, 0.05f, 2f), new Vector3(0.5f, 0.04f, 3.6f), C.White);
        b.Box(new Vector3(0, 0.05f, 2f), new Vector3(2f, 0.04f, 0.5f), C.White);
        for (int i = 0; i < 10; i++)
        {
            float ang = i * MathF.PI * 2f / 10f;
            b.GlowBox(new Vector3(MathF.Sin(ang) * 6.1f, 0.1f, 2f + MathF.Cos(ang) * 6.1f), new Vector3(0.2f, 0.12f, 0.2f), new Color(0.3f, 1f, 0.4f));
        }
    }

    private static void Fixtures(MapBuilder b)
    {
        // Stair housings at the far side: where the dead come up.
        b.Place(BuildingProps.Kiosk(4f, 3.2f, 4f, new Color(0.55f, 0.52f, 0.48f), true), new Vector3(-14f, 0f, 42f), 170f);
        b.Place(BuildingProps.Kiosk(4f, 3.2f, 4f, new Color(0.55f, 0.52f, 0.48f), true), new Vector3(12f, 0f, 44f), 190f);
        b.Place(BuildingProps.Kiosk(6f, 4f, 5f, new Color(0.5f, 0.48f, 0.46f), false), new Vector3(-1f, 0f, 46f), 180f);
        // Air-conditioning units, vents and a water tank on legs.
        var ac = new PropModel("AC_Unit");
        ac.Solid(new Vector3(0, 0.7f, 0), new Vector3(2.4f, 1.4f, 1.6f), new Color(0.72f, 0.72f, 0.7f));
        ac.Cylinder(new Vector3(0.5f, 1.42f, 0), 0.55f, 0.06f, C.DarkMetal, default, 10);
        ac.Cylinder(new Vector3(-0.6f, 1.42f, 0), 0.45f, 0.06f, C.DarkMetal, default, 10);
        // One model serves all eight places. It must be complete before this loop, since PropModel
        // keeps the mesh it builds when BodyMesh is first read, and parts added later would not
        // show.
        foreach (var (x, z, yaw) in new[] { (-9f, 10f, 10f), (8.5f, 9f, -5f), (-17f, 20f, 90f), (17f, 19f, 80f), (-5f, 31f, 0f), (7f, 29f, 15f), (-6.4f, 16.8f, 20f), (4.3f, 17.2f, -10f) })
            b.Place(ac, new Vector3(x, 0f, z), yaw);
        // The lift's machine room in the middle of the roof.
        b.Place(BuildingProps.Kiosk(4.2f, 3f, 3f, new Color(0.58f, 0.55f, 0.5f), true), new Vector3(-1f, 0f, 18f), 180f);
        var tank = new PropModel("Water_Tank");
        tank.Cylinder(new Vector3(0, 6f, 0), 2.4f, 4f, C.DarkWood, default, 12);
        tank.Cone(new Vector3(0, 8.6f, 0), 2.6f, 1.2f, C.Rust, default, 12);
        foreach (float x in new[] { -1.6f, 1.6f }) foreach (float z in new[] { -1.6f, 1.6f })
            tank.Box(new Vector3(x, 2f, z), new Vector3(0.2f, 4f, 0.2f), C.DarkMetal);
        // One box fills the whole space between the legs, so nobody walks beneath the tank. It
        // ends at 4 m, where the wooden cylinder begins.
        tank.Block(new Vector3(0, 2f, 0), new Vector3(3.6f, 4f, 3.6f));
        b.Place(tank, new Vector3(19f, 0f, 40f));
        foreach (var (x, z, h) in new[] { (-21f, 46f, 12f), (-22f, 8f, 8f), (22f, 12f, 10f) })
        {
            b.Box(new Vector3(x, h * 0.5f, z), new Vector3(0.2f, h, 0.2f), C.Metal);
            b.Box(new Vector3(x, h * 0.6f, z), new Vector3(2f, 0.08f, 0.08f), C.Metal);
            b.GlowBox(new Vector3(x, h + 0.15f, z), new Vector3(0.3f, 0.3f, 0.3f), C.SirenRed);
        }
        // Skylights glowing from the floor below.
        foreach (var (x, z) in new[] { (-12f, 28f), (12.5f, 25f), (-1f, 36f) })
        {
            b.Wall(new Vector3(x, 0.25f, z), new Vector3(3f, 0.5f, 2f), C.Metal);
            // The pane rises to 0.545, just over the 0.5 m frame, and is 0.15 m smaller on each
            // side so that a metal rim stays visible.
            b.GlowBox(new Vector3(x, 0.52f, z), new Vector3(2.7f, 0.05f, 1.7f), new Color(0.8f, 0.75f, 0.55f));
        }
        // Patched roofing, conduits and vent stacks break up the flat roof.
        var patch = new Color(0.29f, 0.29f, 0.32f);
        foreach (var (x, z, w, d) in new[] { (-9f, 18f, 7f, 5f), (9f, 33f, 8f, 6f), (-16f, 36f, 6f, 8f), (14f, 6f, 5f, 4f) })
            b.Plane(new Vector3(x, 0.01f, z), new Vector2(w, d), patch);
        foreach (float x in new[] { -23.5f, 23.5f })
        {
            b.Box(new Vector3(x, 0.15f, 22f), new Vector3(0.25f, 0.25f, 50f), C.Metal);
            // Sign moves the thinner pipe 0.4 m toward the middle on both sides: 23.5 gives 23.1
            // and -23.5 gives -23.1.
            b.Box(new Vector3(x + Math.Sign(x) * -0.4f, 0.12f, 22f), new Vector3(0.18f, 0.18f, 50f), C.Rust);
        }
        b.Box(new Vector3(0, 0.12f, 40.5f), new Vector3(44f, 0.2f, 0.2f), C.Metal);
        foreach (var (x, z) in new[] { (-6f, 21f), (4f, 14f), (-13f, 6f), (16.5f, 31f), (-19f, 13f) })
        {
            b.Wall(new Vector3(x, 0.5f, z), new Vector3(0.6f, 1f, 0.6f), new Color(0.6f, 0.6f, 0.62f));
            b.Box(new Vector3(x, 1.1f, z), new Vector3(0.9f, 0.2f, 0.9f), C.DarkMetal);
        }
        b.Place(StreetProps.Debris(new Color(0.5f, 0.5f, 0.5f), 41), new Vector3(2.5f, 0f, 8f));
        b.Place(StreetProps.BloodPool(0.9f), new Vector3(-2.5f, 0f, 15f));
        b.Place(IndustrialProps.CrateStack(43, new Color(0.5f, 0.45f, 0.3f)), new Vector3(-20f, 0f, 34f), 30f);
    }

    private static void City(MapBuilder b)
    {
        // Towers all round, lower in front so the horizon of lights shows over them.
        var tones = new[] { new Color(0.18f, 0.18f, 0.25f), new Color(0.22f, 0.2f, 0.26f), new Color(0.16f, 0.19f, 0.23f) };
        for (int i = 0; i < 28; i++)
        {
            // Spreads the towers over 200 degrees centred on +Z: i 0 gives -100 and i 27 gives
            // +100. Dividing by 27, the number of gaps, puts a tower at both ends.
            float angle = -100f + i * (200f / 27f);
            float dist = 70f + (i * 37 % 5) * 12f;
            // The remainders scatter values without a random source: distances from 70 to 118 m,
            // heights from 25 to 89 m. With the base at y -40, the tops end between -15 and 49.
            float h = 25f + (i * 53 % 9) * 8f;
            var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathUtil.Deg2Rad);
            var at = Vector3.Transform(new Vector3(0, 0, dist), q);
            // Adding 180 turns each tower's front back toward the origin.
            b.Place(BuildingProps.Block(16f, h, 16f, tones[i % 3], 200 + i, 0.3f, solid: false), new Vector3(at.X, -40f, at.Z), angle + 180f);
        }
        // The street grid far below: lines of lamps.
        for (int i = -6; i <= 6; i++)
        {
            b.GlowBox(new Vector3(i * 18f, -39.9f, 60f), new Vector3(0.6f, 0.1f, 160f), new Color(0.9f, 0.6f, 0.25f));
            b.GlowBox(new Vector3(0, -39.9f, 20f + i * 16f + 60f), new Vector3(220f, 0.1f, 0.6f), new Color(0.9f, 0.6f, 0.25f));
        }
        b.Plane(new Vector3(0, -40f, 60f), new Vector2(300f, 300f), new Color(0.08f, 0.08f, 0.1f));
        b.Place(StreetProps.Billboard(new Color(0.9f, 0.2f, 0.6f), new Color(0.3f, 0.9f, 1f), lit: true), new Vector3(-30f, 10f, 75f), 10f);
        b.Place(StreetProps.Billboard(new Color(0.2f, 0.8f, 1f), new Color(1f, 0.9f, 0.3f), lit: true), new Vector3(38f, 18f, 85f), -25f);
    }
}
