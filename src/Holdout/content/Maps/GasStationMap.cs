/*
 * Fills a MapBuilder with one map's drawing, collision and point data and hands it back unbuilt.
 * Create sets the light, fog and walkable rectangle and lays the ground, then passes the same
 * builder through Highway, Station, NearCover and Horizon, which append to it, and ends with the
 * barrels, spawns and boss points. Nothing here makes a scene object; MapBuilder.Build does that
 * from the collected lists. Among flat planes the order of calls matters, because the builder
 * treats a later plane as lying on top of an earlier one.
 */
using System.Numerics;
using Holdout.Engine;
using C = Holdout.Content.Maps.MapColors;

namespace Holdout.Content.Maps;

/// <summary>
/// Map 2, a highway gas station at night. The player stands at the edge of the forecourt; ahead, the lit
/// canopy over the pumps, the shop glowing to the right, and beyond them the dark highway with a lit
/// billboard, pylons and the glow of a far town on the horizon. Zombies come off the highway and the fields.
/// </summary>
public static class GasStationMap
{
    private static readonly Color Forecourt = new(0.36f, 0.36f, 0.37f);
    private static readonly Color Field = new(0.12f, 0.15f, 0.1f);

    public static MapBuilder Create()
    {
        var b = new MapBuilder("Gas_Station");
        var a = b.Atmosphere;
        a.SunEuler = new Vector3(35f, -40f, 0f);
        a.SunColor = new Color(0.55f, 0.65f, 0.95f);
        a.SunIntensity = 0.75f;
        a.Ambient = new Color(0.27f, 0.27f, 0.36f);
        a.Sky = new Color(0.02f, 0.02f, 0.08f);
        a.Fog = new Color(0.2f, 0.14f, 0.26f);
        // Scenery is laid out against this range: the billboard at z 58 is inside it, while the
        // pylons at z 80 and the buildings from z 115 lie past FogEnd and dissolve into the fog
        // colour.
        a.FogStart = 12f;
        a.FogEnd = 75f;
        // The Y of these vectors holds world Z. The walking grid covers just this rectangle, so
        // spawns, boss points and barrels have to lie inside it; the trees start at x 24 on either
        // side, beyond its edge.
        b.WalkMin = new Vector2(-22f, -1.5f);
        b.WalkMax = new Vector2(22f, 46f);

        // The hole left in the field, x -20 to 20 and z -4 to 30, is the exact area of the
        // forecourt plane below (centre z 13, depth 34). Change one and the other must follow, or
        // the ground gets a gap or a doubled layer.
        b.GroundAround(Field, new Vector2(-120f, -60f), new Vector2(120f, 180f), new Vector2(-20f, -4f), new Vector2(20f, 30f));
        b.Plane(new Vector3(0, 0.01f, 13f), new Vector2(40f, 34f), Forecourt);
        Highway(b);
        Station(b);
        NearCover(b);
        Horizon(b);

        b.Barrel(-7.5f, 9.5f).Barrel(6.2f, 11.2f).Barrel(2.6f, 17.6f);
        // MapBuilder.Build throws unless there are exactly six spawns and nine boss points, and it
        // accepts one to three barrels, so a point may be moved but not added or dropped.
        b.Spawn(-10f, 18.5f).Spawn(-7.5f, 19.5f).Spawn(-3f, 21f).Spawn(1f, 21f).Spawn(5f, 20.5f).Spawn(10.5f, 18f);
        foreach (var (x, z) in new[] { (-12f, 16f), (-8f, 24f), (-3f, 27f), (0f, 18f), (4f, 26f), (9f, 21f), (13f, 14f), (-2f, 12.5f), (7.5f, 27.5f) })
            b.BossPoint(x, z);
        return b;
    }

    private static void Highway(MapBuilder b)
    {
        // The road covers z 33 to 43. Its small lift keeps it off the field at y 0, and the
        // markings sit another centimetre higher so that the flat layers don't coincide.
        b.Plane(new Vector3(0, 0.012f, 38f), new Vector2(240f, 10f), C.Asphalt);
        // Dashes 3 long at a pitch of 6 leave gaps as long as the dashes.
        for (int i = -20; i <= 20; i++) b.Plane(new Vector3(i * 6f, 0.022f, 38f), new Vector2(3f, 0.18f), C.White);
        b.Plane(new Vector3(0, 0.022f, 33.3f), new Vector2(240f, 0.15f), C.Yellow);
        b.Plane(new Vector3(0, 0.022f, 42.7f), new Vector2(240f, 0.15f), C.Yellow);
        // Guard rail on the far side, broken where a truck went through.
        for (int i = -16; i <= 16; i++)
        {
            // Each rail piece is 4 long, so piece 1 ends at x 6 and piece 4 begins at x 14. The 8
            // wide gap is centred on the truck placed at x 10, so the skipped indices and the
            // truck move together.
            if (i is 2 or 3) continue;
            b.Box(new Vector3(i * 4f, 0.55f, 44.2f), new Vector3(4f, 0.3f, 0.08f), C.Chrome);
            b.Box(new Vector3(i * 4f - 2f, 0.35f, 44.2f), new Vector3(0.1f, 0.7f, 0.1f), C.Metal);
        }
        b.Place(VehicleProps.Truck(new Color(0.7f, 0.15f, 0.1f), new Color(0.85f, 0.85f, 0.8f)), new Vector3(10f, 0f, 46f), 110f);
        b.Place(VehicleProps.Wreck(), new Vector3(-9f, 0f, 39f), 80f);
        // Shares x and z with the wreck above and is lifted to burn on its body; move the two as a
        // pair.
        b.Place(StreetProps.Fire(1.4f), new Vector3(-9f, 0.55f, 39f));
        b.Place(VehicleProps.Car(new Color(0.2f, 0.5f, 0.45f), lightsOn: true), new Vector3(-20f, 0f, 36f), 95f);
        for (int i = 0; i < 7; i++)
        {
            float x = -36f + i * 12f;
            b.Place(StreetProps.LampPost(C.LampGlow, 7f), new Vector3(x, 0f, 44.6f), -90f);
        }
    }

    private static void Station(MapBuilder b)
    {
        b.Place(IndustrialProps.Canopy(16f, 9f, new Color(0.85f, 0.85f, 0.82f), new Color(0.1f, 0.45f, 0.85f)), new Vector3(-1f, 0f, 14f));
        b.Place(StreetProps.LightPool(Forecourt, C.ColdGlow, 7f, 0.45f), new Vector3(-1f, 0f, 14f));
        // The islands stand 4 to either side of the canopy's centre at x -1. Their tops are at y
        // 0.2, which is the height the pumps are placed at, and the 90 degree turn points the lit
        // price panels along X, at the lanes.
        foreach (float x in new[] { -5f, 3f })
        {
            b.Box(new Vector3(x, 0.1f, 14f), new Vector3(1.6f, 0.2f, 6f), C.Concrete);
            b.Place(IndustrialProps.FuelPump(new Color(0.1f, 0.4f, 0.8f)), new Vector3(x, 0.2f, 12.4f), 90f);
            b.Place(IndustrialProps.FuelPump(new Color(0.1f, 0.4f, 0.8f)), new Vector3(x, 0.2f, 15.6f), 90f);
        }
        // The shop, lit from inside, its door facing the pumps.
        b.Place(BuildingProps.Shop(14f, new Color(0.78f, 0.76f, 0.7f), new Color(0.85f, 0.15f, 0.1f), new Color(0.15f, 0.6f, 1f), lit: true), new Vector3(14f, 0f, 26f), -90f);
        b.Place(StreetProps.LightPool(Forecourt, C.WindowGlow, 4f, 0.4f), new Vector3(9.5f, 0f, 26f));
        b.Place(StreetProps.Dumpster(new Color(0.15f, 0.4f, 0.2f)), new Vector3(18.5f, 0f, 17f), 90f);
        b.Place(VehicleProps.Van(new Color(0.85f, 0.85f, 0.82f), new Color(0.85f, 0.15f, 0.1f)), new Vector3(9.2f, 0f, 15.8f), 75f);
        b.Place(IndustrialProps.CrateStack(5, C.Wood), new Vector3(17.5f, 0f, 34f), 10f);
        // The price sign on its tall pole.
        b.Box(new Vector3(-13f, 4f, 24f), new Vector3(0.4f, 8f, 0.4f), C.Metal);
        // Spans y 7.9 to 9.3 and so overlaps the top of the 8 high pole. The amber panel below it
        // is set at z 23.78 to lie against the pole's front face at z 23.8.
        b.GlowBox(new Vector3(-13f, 8.6f, 24f), new Vector3(3.2f, 1.4f, 0.4f), new Color(0.15f, 0.55f, 1f));
        b.GlowBox(new Vector3(-13f, 7.4f, 23.78f), new Vector3(3f, 0.9f, 0.04f), new Color(1f, 0.85f, 0.3f));
        // Box only draws, so the pole gets its collision here. The walking grid ignores height, so
        // 2 high is enough to send zombies round it.
        b.Block(new Vector3(-13f, 1f, 24f), new Vector3(0.5f, 2f, 0.5f));
        // An air pump, a cash machine and a car left at a pump with its door open.
        b.Place(VehicleProps.Car(new Color(0.55f, 0.12f, 0.1f), lightsOn: true), new Vector3(-1f, 0f, 14.2f), 88f);
        // The shop's side toward the road: an open-all-night sign and a lit ice chest.
        b.GlowBox(new Vector3(14f, 3.3f, 18.94f), new Vector3(5f, 0.9f, 0.1f), new Color(1f, 0.2f, 0.25f));
        b.GlowBox(new Vector3(12.2f, 1.6f, 18.94f), new Vector3(1.6f, 1.2f, 0.1f), new Color(0.95f, 0.85f, 0.55f));
        b.Wall(new Vector3(16.2f, 0.6f, 18.4f), new Vector3(1.8f, 1.2f, 0.9f), new Color(0.85f, 0.9f, 0.95f));
        // The chest's front face is at z 17.95 (18.4 less half of 0.9); this thin strip lies
        // against it on the player's side.
        b.GlowBox(new Vector3(16.2f, 1.0f, 17.93f), new Vector3(1.5f, 0.3f, 0.04f), new Color(0.3f, 0.7f, 1f));
        b.Place(VehicleProps.Van(new Color(0.3f, 0.32f, 0.38f), new Color(0.9f, 0.6f, 0.1f)), new Vector3(-13.5f, 0f, 12f), 8f);
        b.Place(StreetProps.BloodPool(0.8f), new Vector3(1.8f, 0f, 11f));
    }

    /// <summary>
    /// Dresses the ground right beside the player. The middle is left open because zombies walk to
    /// the builder's MoveEnd, which this map leaves at (0, 0, 2.5).
    /// </summary>
    private static void NearCover(MapBuilder b)
    {
        b.Place(VehicleProps.Truck(new Color(0.25f, 0.3f, 0.45f), new Color(0.3f, 0.3f, 0.32f)), new Vector3(-6.5f, 0f, -1.5f), 75f);
        b.Place(StreetProps.ConcreteBarrier(striped: false), new Vector3(4f, 0f, 0.5f), -8f);
        b.Place(IndustrialProps.Drum(new Color(0.15f, 0.3f, 0.6f)), new Vector3(6.2f, 0f, 1.2f));
        b.Place(IndustrialProps.Drum(new Color(0.2f, 0.45f, 0.25f)), new Vector3(6.9f, 0f, 0.4f));
        b.Place(StreetProps.Cone(), new Vector3(2.4f, 0f, 5f));
        b.Place(StreetProps.Cone(), new Vector3(-2.6f, 0f, 6.5f));
        b.Place(StreetProps.Debris(C.DarkConcrete, 9), new Vector3(-2f, 0f, 3.5f));
    }

    private static void Horizon(MapBuilder b)
    {
        b.Place(StreetProps.Billboard(new Color(0.95f, 0.3f, 0.2f), new Color(1f, 0.9f, 0.5f), lit: true), new Vector3(-6f, 0f, 58f), 8f);
        for (int i = 0; i < 5; i++)
        {
            // The step of 30 equals the length of the wires that Pylon draws, so each span ends at
            // the next pylon.
            float x = -60f + i * 30f;
            Pylon(b, new Vector3(x, 0f, 80f));
        }
        for (int i = 0; i < 12; i++)
        {
            float x = -70f + i * 13f;
            // The remainder varies the heights between 8 and 16 without a random source: i = 2
            // gives 14 % 9 = 5, so 13 high. No collision is needed this far outside the walkable
            // area.
            b.Place(BuildingProps.Block(11f, 8f + (i * 7 % 9), 10f, new Color(0.16f, 0.17f, 0.22f), 90 + i, 0.35f, solid: false), new Vector3(x, 0f, 115f + (i % 3) * 6f), 180f);
        }
        for (int i = 0; i < 16; i++)
        {
            // Even indices go left and odd ones right, 24 to 43 from the centre line. For i = 3,
            // 39 % 20 = 19 puts the tree at x 43, z 23.
            float x = (i % 2 == 0 ? -1f : 1f) * (24f + (i * 13 % 20));
            b.Place(StreetProps.Tree(7f + (i % 4), C.DarkLeaves, round: i % 3 == 0), new Vector3(x, 0f, 8f + i * 5f));
        }
    }

    // A steel lattice pylon carrying the high-voltage lines across the fields.
    private static void Pylon(MapBuilder b, Vector3 at)
    {
        var steel = new Color(0.3f, 0.32f, 0.35f);
        // The legs stand 0.9 off centre at mid height and tilt 4.5 degrees in opposite directions,
        // which brings them together toward the top.
        foreach (float x in new[] { -1.5f, 1.5f })
            b.Box(at + new Vector3(x * 0.6f, 9f, 0), new Vector3(0.3f, 18f, 0.3f), steel, new Vector3(0, 0, x * 3f));
        b.Box(at + new Vector3(0, 15f, 0), new Vector3(8f, 0.3f, 0.3f), steel);
        b.Box(at + new Vector3(0, 11f, 0), new Vector3(6f, 0.3f, 0.3f), steel);
        // Centred 15 along X and 30 long, so each wire starts at this pylon and runs toward +X
        // only, 0.4 below the arm that carries it.
        b.Box(at + new Vector3(15f, 14.6f, 0), new Vector3(30f, 0.05f, 0.05f), C.Soot);
        b.Box(at + new Vector3(15f, 10.6f, 0), new Vector3(30f, 0.05f, 0.05f), C.Soot);
    }
}
