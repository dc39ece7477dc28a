/*
 * Assembles the street level: Create sets the atmosphere and walk bounds on a new MapBuilder, lays
 * the lawns, passes the builder through five helpers and finally adds barrels, spawns and boss
 * points before returning it. The street's cross-section ties the helpers together: road out to x
 * 5 on either side, pavement from 5 to 7.5, then lawn. Props on the pavement are therefore placed
 * at y 0.14 and those on the road at 0. Repeated scenery is varied by remainders of the loop
 * index, so a rebuild gives the same layout.
 */
using System.Numerics;
using Holdout.Engine;
using C = Holdout.Content.Maps.MapColors;

namespace Holdout.Content.Maps;

/// <summary>
/// Map 1, a suburban street at dusk. The player holds a police checkpoint across the road; the street runs
/// straight ahead between lawns, picket fences and lit houses, past parked and crashed cars, and fades into
/// an orange haze where a row of town blocks stands against the last of the sun.
/// </summary>
public static class CheckpointRoadMap
{
    public static MapBuilder Create()
    {
        var b = new MapBuilder("Checkpoint_Road");
        var a = b.Atmosphere;
        a.SunEuler = new Vector3(16f, 28f, 0f);
        a.SunColor = new Color(1f, 0.62f, 0.38f);
        a.SunIntensity = 0.95f;
        a.Ambient = new Color(0.3f, 0.27f, 0.36f);
        a.Sky = new Color(0.24f, 0.2f, 0.4f);
        a.Fog = new Color(0.86f, 0.5f, 0.34f);
        a.FogStart = 14f;
        a.FogEnd = 95f;
        // The bounds are (x, z) corners, and the spawn and boss points below all fall within them.
        // Scenery past z 48 is out of reach.
        b.WalkMin = new Vector2(-20f, -1.5f);
        b.WalkMax = new Vector2(20f, 48f);

        var lawn = new Color(0.27f, 0.36f, 0.2f);
        // The lawns either side of the street and past its end; nothing lies under the road and pavements.
        b.Plane(new Vector3(-63.75f, 0, 60f), new Vector2(112.5f, 240f), lawn);
        // Each side lawn is 112.5 wide and centred at 63.75, so it begins at x 7.5, the outer edge
        // of the pavement.
        b.Plane(new Vector3(63.75f, 0, 60f), new Vector2(112.5f, 240f), lawn);
        // Fills the 15 wide strip between the lawns from z 155, where the road ends, to z 180,
        // where the lawns end.
        b.Plane(new Vector3(0, 0, 167.5f), new Vector2(15f, 25f), lawn);
        Street(b);
        Checkpoint(b);
        Houses(b);
        Traffic(b);
        Horizon(b);

        b.Barrel(-2.6f, 11f).Barrel(4.4f, 16f).Barrel(-4.2f, 22f);

        // The first spawn stands in the gap between the first two houses on the left, whose walls
        // end at z 15 and start again at z 20. Changing the house spacing can bury it.
        b.Spawn(-13.5f, 16.5f).Spawn(-5.5f, 20f).Spawn(-3.5f, 20.5f).Spawn(1.2f, 22f).Spawn(7f, 21f).Spawn(10.5f, 18f);
        foreach (var (x, z) in new[] { (-11f, 13f), (-7f, 17.5f), (-3f, 26f), (-1.2f, 12.5f), (0.8f, 22f), (7f, 19f), (11f, 14f), (5.5f, 27f), (9f, 27f) })
            b.BossPoint(x, z);
        return b;
    }

    private static void Street(MapBuilder b)
    {
        // Runs from z -15 to 155 and x -5 to 5, the opening the lawns leave once the pavements are
        // added.
        b.Plane(new Vector3(0, 0.01f, 70f), new Vector2(10f, 170f), C.Asphalt);
        // Dashes lie 0.01 above the asphalt so the two do not flicker. The last is centred at z
        // 151.5 and ends at 152.7, just inside the road.
        for (int i = 0; i < 28; i++) b.Plane(new Vector3(0, 0.02f, 3f + i * 5.5f), new Vector2(0.18f, 2.4f), C.Yellow);
        foreach (float side in new[] { -1f, 1f })
        {
            b.Box(new Vector3(side * 6.25f, 0.07f, 70f), new Vector3(2.5f, 0.14f, 170f), C.Kerb);
            // The kerb stone straddles the seam at x 5 and rises to 0.18, slightly above the
            // pavement's 0.14.
            b.Box(new Vector3(side * 5.05f, 0.09f, 70f), new Vector3(0.12f, 0.18f, 170f), C.DarkConcrete);
            for (int i = 0; i < 8; i++)
            {
                float z = 6f + i * 14f;
                // Stands on the pavement top, and the right-hand posts are turned round to mirror
                // the left ones.
                b.Place(StreetProps.LampPost(C.LampGlow), new Vector3(side * 6.6f, 0.14f, z), side > 0 ? 180f : 0f);
                b.Place(StreetProps.LightPool(C.Asphalt, C.LampGlow, 3.2f), new Vector3(side * 5.4f, 0f, z));
            }
        }
        // Telegraph poles on the left with sagging wires toward the haze.
        for (int i = 0; i < 7; i++)
        {
            float z = 10f + i * 18f;
            b.Place(StreetProps.PowerPole(), new Vector3(-8.2f, 0f, z));
            // A wire spans from this pole to the next, so its centre is 9 ahead and the seventh
            // pole starts none. Each is one straight box tipped 1.5 degrees, which puts its ends
            // about 0.24 above and below 7.2.
            if (i < 6)
                foreach (float dx in new[] { -0.9f, 0.9f })
                    b.Box(new Vector3(-8.2f + dx, 7.2f, z + 9f), new Vector3(0.03f, 0.03f, 18f), C.Soot, new Vector3(-1.5f, 0, 0));
        }
    }

    /// <summary>
    /// The barricade line crosses the road just ahead of the origin, its outer barriers angled.
    /// Both police cars stand behind the rear walk bound of z -1.5.
    /// </summary>
    private static void Checkpoint(MapBuilder b)
    {
        b.Place(StreetProps.ConcreteBarrier(), new Vector3(-3.6f, 0f, 0.6f), 4f);
        b.Place(StreetProps.ConcreteBarrier(), new Vector3(3.6f, 0f, 0.6f), -4f);
        b.Place(StreetProps.ConcreteBarrier(), new Vector3(-7.4f, 0f, 1.6f), 30f);
        b.Place(StreetProps.ConcreteBarrier(), new Vector3(7.4f, 0f, 1.6f), -30f);
        b.Place(VehicleProps.PoliceCar(), new Vector3(-6.4f, 0f, -2.5f), 70f);
        b.Place(VehicleProps.PoliceCar(), new Vector3(6.6f, 0f, -2.2f), -75f);
        b.Place(StreetProps.Sawhorse(), new Vector3(0f, 0f, 6.5f), 5f);
        foreach (var (x, z) in new[] { (-2.2f, 7.2f), (2.4f, 7f), (-4.4f, 5.2f), (4.6f, 5.5f), (1.2f, 9.5f) })
            b.Place(StreetProps.Cone(), new Vector3(x, 0f, z));
        // At x -5.3 the sign is on the pavement, hence the raised y; the cones nearby are on the
        // road.
        b.Place(StreetProps.Sign(C.Red, C.White), new Vector3(-5.3f, 0.14f, 4f), 10f);
        b.Place(StreetProps.Debris(C.DarkConcrete, 3), new Vector3(-1.5f, 0f, 4.2f));
        b.Place(StreetProps.BloodPool(0.7f), new Vector3(1.8f, 0f, 11f));
    }

    private static void Houses(MapBuilder b)
    {
        var walls = new[] { new Color(0.85f, 0.78f, 0.6f), new Color(0.6f, 0.72f, 0.78f), new Color(0.82f, 0.62f, 0.52f), new Color(0.72f, 0.76f, 0.6f), new Color(0.9f, 0.88f, 0.82f) };
        var roofs = new[] { new Color(0.4f, 0.2f, 0.17f), new Color(0.23f, 0.25f, 0.3f), new Color(0.35f, 0.3f, 0.22f) };
        for (int i = 0; i < 6; i++)
        {
            float z = 10f + i * 15f;
            for (int s = 0; s < 2; s++)
            {
                float side = s == 0 ? -1f : 1f;
                // One running number per house, 0 to 11, from which colours, setback, seed and
                // yard are chosen. For i = 2, s = 1 it is 5: x 17.6, z 40, wall 0, roof 2 and seed
                // 45. With five walls and three roofs a pairing would repeat only after 15 houses,
                // so all twelve differ.
                int k = i * 2 + s;
                float x = side * (16f + (k % 3) * 0.8f);
                // House fronts face +Z as modelled, so a quarter turn, opposite on each side,
                // points both rows at the street.
                b.Place(BuildingProps.House(10f, 8f, walls[k % walls.Length], roofs[k % roofs.Length], 40 + k, 0.55f), new Vector3(x, 0f, z), side < 0 ? 90f : -90f);
                // Front fence with a gap for the path, and a tree in the yard.
                b.Place(StreetProps.PicketFence(4f, C.White), new Vector3(side * 8.6f, 0f, z - 6.5f), -90f);
                b.Place(StreetProps.PicketFence(3.5f, C.White), new Vector3(side * 8.6f, 0f, z + 2.5f), -90f);
                // Because k is even exactly when s is 0, trees stand on the left and bushes on the
                // right. Changing how k is counted would mix them.
                if (k % 2 == 0) b.Place(StreetProps.Tree(6f + (k % 3), C.Leaves, round: k % 4 == 0), new Vector3(side * 11.5f, 0f, z - 4.5f));
                else b.Place(StreetProps.Bush(1.2f, C.DarkLeaves), new Vector3(side * 10.5f, 0f, z + 4f));
                // True for k = 1, 6 and 11, so three hydrants: right, left, right.
                if (k % 5 == 1) b.Place(StreetProps.Hydrant(), new Vector3(side * 5.6f, 0.14f, z + 6f));
            }
        }
    }

    /// <summary>
    /// Vehicles up to z 46 are within the walk bounds; the car at z 58 and the bus at z 72 are
    /// background.
    /// </summary>
    private static void Traffic(MapBuilder b)
    {
        b.Place(VehicleProps.Car(new Color(0.2f, 0.35f, 0.6f)), new Vector3(-3.6f, 0f, 14f), 2f);
        b.Place(VehicleProps.Car(new Color(0.7f, 0.1f, 0.1f), smashed: true), new Vector3(3.5f, 0f, 24f), 178f);
        b.Place(VehicleProps.Wreck(), new Vector3(-0.8f, 0f, 30f), 55f);
        // A car that ran into the cones and a hedge across a front yard: cover the dead come out from behind.
        b.Place(VehicleProps.Car(new Color(0.3f, 0.45f, 0.3f), smashed: true), new Vector3(0.6f, 0f, 17.6f), 68f);
        b.Place(StreetProps.Hedge(3.2f, C.DarkLeaves), new Vector3(8.2f, 0f, 13.6f), -70f);
        b.Place(VehicleProps.Car(new Color(0.85f, 0.8f, 0.3f), lightsOn: true), new Vector3(-3.4f, 0f, 41f), 170f);
        b.Place(VehicleProps.Van(new Color(0.9f, 0.9f, 0.88f), new Color(0.2f, 0.5f, 0.3f)), new Vector3(3.8f, 0f, 46f), 3f);
        b.Place(VehicleProps.Car(new Color(0.25f, 0.25f, 0.28f)), new Vector3(3.6f, 0f, 58f), 0f);
        b.Place(VehicleProps.Bus(new Color(0.85f, 0.55f, 0.1f), lit: true), new Vector3(-1.5f, 0f, 72f), 24f);
        // Uses the wreck's x and z, lifted 0.6 so that the flames rise from its body; move both
        // together.
        b.Place(StreetProps.Fire(1.2f), new Vector3(-0.8f, 0.6f, 30f));
    }

    private static void Horizon(MapBuilder b)
    {
        var tones = new[] { new Color(0.42f, 0.36f, 0.4f), new Color(0.5f, 0.42f, 0.42f), new Color(0.36f, 0.33f, 0.4f) };
        for (int i = 0; i < 9; i++)
        {
            float x = -44f + i * 11f;
            // Heights scatter between 10 and 22 in a fixed way: i = 1 gives 37 % 13 = 11, so 21,
            // and i = 2 gives 74 % 13 = 9, so 19.
            float h = 10f + (i * 37 % 13);
            // The half turn is essential, as a block has windows only on its +Z front and would
            // otherwise show the player a blank back. Being out of reach, the blocks are built
            // with solid off.
            b.Place(BuildingProps.Block(10f, h, 10f, tones[i % 3], 70 + i, 0.25f, solid: false), new Vector3(x, 0f, 98f + (i % 2) * 6f), 180f);
        }
        b.Place(StreetProps.Billboard(new Color(0.95f, 0.85f, 0.6f), new Color(0.8f, 0.15f, 0.1f), lit: true), new Vector3(10f, 0f, 62f), -15f);
        // Alternates sides from x 22 outward, clear of the walk bounds at 20. For i = 5 the tree
        // is at x 27, z 65 and 12 high.
        for (int i = 0; i < 10; i++)
            b.Place(StreetProps.Tree(8f + (i % 3) * 2f, C.DarkLeaves), new Vector3(i % 2 == 0 ? -22f - i : 22f + i, 0f, 30f + i * 7f));
    }
}
