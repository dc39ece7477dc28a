/*
 * Fills a MapBuilder with a second map and returns it unbuilt. Create sets the atmosphere and
 * walkable rectangle, lays the ground, then has Gate, CarPark, Triage and Hospital append their
 * parts from the player outward along +Z, and adds the barrels, spawns and boss points last.
 * Positions are literal world coordinates, and several pieces rely on matching numbers in another
 * call, such as cars and bay lines or tents and their crosses. MapBuilder.Build checks the point
 * counts and makes the scene objects.
 */
using System.Numerics;
using Holdout.Engine;
using C = Holdout.Content.Maps.MapColors;

namespace Holdout.Content.Maps;

/// <summary>
/// Map 3, a hospital car park under a grey overcast sky. The player holds the barrier at the car park gate;
/// ahead lie rows of abandoned cars and ambulances, the tents of a triage station that was overrun, and the
/// long white hospital front with its red cross and dark windows, the way the dead come out.
/// </summary>
public static class HospitalYardMap
{
    private static readonly Color Tarmac = new(0.26f, 0.27f, 0.28f);
    private static readonly Color HospitalWhite = new(0.86f, 0.86f, 0.82f);
    private static readonly Color HospitalBlue = new(0.2f, 0.45f, 0.7f);

    public static MapBuilder Create()
    {
        var b = new MapBuilder("Hospital_Yard");
        var a = b.Atmosphere;
        a.SunEuler = new Vector3(60f, 35f, 0f);
        a.SunColor = new Color(0.9f, 0.92f, 0.95f);
        a.SunIntensity = 0.65f;
        a.Ambient = new Color(0.42f, 0.44f, 0.46f);
        a.Sky = new Color(0.5f, 0.55f, 0.58f);
        a.Fog = new Color(0.64f, 0.67f, 0.67f);
        a.FogStart = 15f;
        a.FogEnd = 90f;
        b.WalkMin = new Vector2(-24f, -1.5f);
        // The far limit stops 1 short of the hospital front at z 44, so the grid ends before the
        // building.
        b.WalkMax = new Vector2(24f, 43f);

        // The hole runs from z -3 to 43 and x -25 to 25, which the tarmac plane below fills
        // exactly (centre z 20, depth 46). Resize them together.
        b.GroundAround(new Color(0.3f, 0.36f, 0.26f), new Vector2(-120f, -60f), new Vector2(120f, 180f), new Vector2(-25f, -3f), new Vector2(25f, 43f));
        b.Plane(new Vector3(0, 0.01f, 20f), new Vector2(50f, 46f), Tarmac);
        Gate(b);
        CarPark(b);
        Triage(b);
        Hospital(b);

        b.Barrel(-3.2f, 13.5f).Barrel(7.2f, 12.8f);
        // Six spawns and nine boss points are fixed counts that MapBuilder.Build enforces by
        // throwing. A new position should also keep clear of the cars and tents, whose blockers
        // are cut out of the walking grid.
        b.Spawn(-11.5f, 17.5f).Spawn(-6.5f, 20.5f).Spawn(-2.5f, 21f).Spawn(1.5f, 21.5f).Spawn(5f, 18.5f).Spawn(12.5f, 18.5f);
        foreach (var (x, z) in new[] { (-13f, 15f), (-7.5f, 23f), (-2.5f, 28f), (-1f, 13.5f), (5f, 27f), (9f, 22f), (12.5f, 13.6f), (-1.5f, 12f), (2f, 23f) })
            b.BossPoint(x, z);
        return b;
    }

    private static void Gate(MapBuilder b)
    {
        // The gate booth and the lifted barrier arm at the player's side.
        b.Wall(new Vector3(-4.5f, 1.3f, -0.5f), new Vector3(2f, 2.6f, 2f), new Color(0.8f, 0.78f, 0.7f));
        // The booth's right-hand wall is at x -3.5 (-4.5 plus half of 2); the pane is 0.04 thick
        // and centred at -3.48, so it rests on that wall and faces the player's side.
        b.GlowBox(new Vector3(-3.48f, 1.6f, -0.5f), new Vector3(0.04f, 0.9f, 1.5f), new Color(0.7f, 0.8f, 0.85f));
        b.Box(new Vector3(-4.5f, 2.7f, -0.5f), new Vector3(2.4f, 0.2f, 2.4f), HospitalBlue);
        b.Box(new Vector3(-3.2f, 0.5f, 1.2f), new Vector3(0.35f, 1f, 0.35f), C.Yellow);
        // Six pieces stacked at a pitch equal to their own length form the raised arm, from about
        // y 0.9 to 4.2. The index parity gives the red and white stripes, and each piece leans 8
        // degrees about its own centre, so the column as a whole stays upright.
        for (int i = 0; i < 6; i++)
            b.Box(new Vector3(-3.2f + 0.25f, 1.2f + i * 0.55f, 1.2f), new Vector3(0.12f, 0.55f, 0.12f), i % 2 == 0 ? C.Red : C.White, new Vector3(0, 0, -8f));
        b.Place(StreetProps.ConcreteBarrier(), new Vector3(4f, 0f, 1f), -10f);
        b.Place(StreetProps.Sign(new Color(0.15f, 0.35f, 0.75f), C.White), new Vector3(6.5f, 0f, 2.5f), -20f);
        b.Place(StreetProps.Cone(), new Vector3(1.8f, 0f, 4.5f));
        b.Place(StreetProps.Cone(), new Vector3(-2.3f, 0f, 5.2f));
        // Perimeter fence, either side of the gate.
        b.Place(StreetProps.ChainFence(18f, 2.4f, barbed: true), new Vector3(-24f, 0f, 1.5f));
        b.Place(StreetProps.ChainFence(17f, 2.4f, barbed: true), new Vector3(7f, 0f, 1.5f));
    }

    private static void CarPark(MapBuilder b)
    {
        // Bay lines in two rows.
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < 12; i++)
            {
                // Twelve lines at a pitch of 3.2 bound eleven bays, from x -22 to 13.2. The cars
                // below start at -20.4, half a pitch further on, which centres them between two
                // lines.
                float x = -22f + i * 3.2f;
                float z = 9f + row * 13f;
                b.Plane(new Vector3(x, 0.02f, z), new Vector2(0.12f, 5f), C.White);
            }
        var paints = new[] { new Color(0.75f, 0.75f, 0.78f), new Color(0.15f, 0.2f, 0.45f), new Color(0.6f, 0.1f, 0.1f), new Color(0.2f, 0.2f, 0.22f), new Color(0.85f, 0.7f, 0.2f), new Color(0.3f, 0.5f, 0.35f) };
        // Bay indices that hold a car. The ones left out, 2, 5, 7 and 8, are empty bays, and those
        // openings are ways through the row for zombies.
        int[] rowA = { 0, 1, 3, 4, 6, 9, 10 };
        // The index alone decides the look of a car. Bay 9 takes paint 9 % 6 = 3, is smashed
        // because 9 divides by 3, and stands at x 8.4 turned 178 degrees, nose the other way from
        // the even bays.
        foreach (int i in rowA)
            b.Place(VehicleProps.Car(paints[i % paints.Length], smashed: i % 3 == 0), new Vector3(-20.4f + i * 3.2f, 0f, 9f), i % 2 == 0 ? 2f : 178f);
        int[] rowB = { 0, 2, 5, 8, 11 };
        // The shift of 2 in the paint index keeps a bay from repeating the colour used at the same
        // index in the nearer row: bay 0 takes paint 2 here and paint 0 there.
        foreach (int i in rowB)
            b.Place(VehicleProps.Car(paints[(i + 2) % paints.Length]), new Vector3(-20.4f + i * 3.2f, 0f, 22f), i % 2 == 0 ? 178f : 4f);
        b.Place(VehicleProps.Ambulance(), new Vector3(-6f, 0f, 29f), 30f);
        b.Place(VehicleProps.Ambulance(), new Vector3(9f, 0f, 31f), -150f);
        b.Place(VehicleProps.Wreck(), new Vector3(14f, 0f, 17f), 65f);
        b.Place(VehicleProps.Car(new Color(0.85f, 0.85f, 0.86f), smashed: true), new Vector3(1.2f, 0f, 17.4f), 76f);
        // Burns on the wreck placed two lines up; both use x 14, z 17.
        b.Place(StreetProps.Fire(1f), new Vector3(14f, 0.5f, 17f));
        for (int i = 0; i < 6; i++)
        {
            // Lamps stand at z 15.5, midway between the rows at z 9 and 22, and turn by 180
            // degrees in alternation so that they serve both rows.
            float x = -20f + i * 8f;
            b.Place(StreetProps.LampPost(C.ColdGlow, 6f), new Vector3(x, 0f, 15.5f), i % 2 == 0 ? 0f : 180f);
            b.Place(StreetProps.Bush(1f, C.Leaves), new Vector3(x + 2f, 0f, 15.5f));
        }
    }

    private static void Triage(MapBuilder b)
    {
        var white = new Color(0.9f, 0.9f, 0.88f);
        b.Place(MilitaryProps.Tent(4f, 6f, white), new Vector3(-12.5f, 0f, 27f), 10f);
        b.Place(MilitaryProps.Tent(4f, 6f, white), new Vector3(16f, 0f, 23f), -20f);
        // These positions and yaws repeat those of the two tents above. Moving a tent without
        // editing this list leaves its cross hanging in the air.
        foreach (var (x, z, yaw) in new[] { (-12.5f, 27f, 10f), (16f, 23f, -20f) })
        {
            var at = new Vector3(x, 0f, z);
            var q = System.Numerics.Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathUtil.Deg2Rad);
            // The offset is in the tent's own space, 0.03 past the end of its 6 deep body, and
            // must be rotated by the yaw before the position is added. At yaw 10 it becomes about
            // (0.53, 2.05, 2.98), so the first cross hangs near (-11.97, 2.05, 29.98). The bars
            // also take the yaw themselves to lie flat against the end.
            b.Box(at + Vector3.Transform(new Vector3(0, 2.05f, 3.03f), q), new Vector3(0.7f, 0.2f, 0.02f), C.Red, new Vector3(0, yaw, 0));
            b.Box(at + Vector3.Transform(new Vector3(0, 2.05f, 3.03f), q), new Vector3(0.2f, 0.7f, 0.02f), C.Red, new Vector3(0, yaw, 0));
        }
        // Gurneys and supply crates left in the open.
        foreach (var (x, z, yaw) in new[] { (-8.5f, 25.5f, 70f), (-2f, 20f, 20f), (12f, 26f, -40f) })
        {
            var g = new PropModel("Gurney");
            // Modelled around its own origin so that Place can turn the whole gurney at once. The
            // layers overlap slightly in height, which keeps their faces from coinciding.
            g.Box(new Vector3(0, 0.85f, 0), new Vector3(0.7f, 0.12f, 2f), white);
            g.Box(new Vector3(0, 0.95f, 0.2f), new Vector3(0.5f, 0.1f, 1.2f), new Color(0.55f, 0.7f, 0.75f));
            g.Box(new Vector3(0, 1f, 0.3f), new Vector3(0.35f, 0.06f, 0.5f), C.Blood);
            foreach (float sx in new[] { -0.3f, 0.3f }) foreach (float sz in new[] { -0.85f, 0.85f })
                g.Box(new Vector3(sx, 0.42f, sz), new Vector3(0.04f, 0.84f, 0.04f), C.Chrome);
            b.Place(g, new Vector3(x, 0f, z), yaw);
        }
        b.Place(IndustrialProps.CrateStack(11, new Color(0.7f, 0.7f, 0.62f)), new Vector3(-16f, 0f, 20f), 20f);
        b.Place(StreetProps.BloodPool(1.1f), new Vector3(-1f, 0f, 24f));
        b.Place(StreetProps.BloodPool(0.6f), new Vector3(7f, 0f, 13f));
    }

    private static void Hospital(MapBuilder b)
    {
        // World Z of the facade; the building parts in this method are offset from it, so changing
        // it moves them together. The trees and the walkable limit in Create don't follow it.
        float front = 44f;
        b.Place(BuildingProps.Block(70f, 22f, 14f, HospitalWhite, 33, 0.12f), new Vector3(0f, 0f, front + 7f), 180f);
        for (int i = 0; i < 6; i++) b.Box(new Vector3(0, 4.5f + i * 3.2f, front + 0.03f), new Vector3(70f, 0.4f, 0.06f), HospitalBlue);
        b.Place(BuildingProps.Block(24f, 34f, 14f, new Color(0.8f, 0.8f, 0.76f), 34, 0.05f), new Vector3(-28f, 0f, front + 20f), 180f);
        // Entrance canopy, doors and the red cross.
        b.Box(new Vector3(0, 3.6f, front - 3f), new Vector3(14f, 0.4f, 6f), HospitalBlue);
        // The pillars are 3.4 high and meet the canopy's underside (3.6 less half of 0.4). They
        // are walls because they stand inside the walkable area, while the roof over them is only
        // drawn.
        foreach (float x in new[] { -6.5f, 6.5f }) b.Wall(new Vector3(x, 1.7f, front - 5.6f), new Vector3(0.4f, 3.4f, 0.4f), HospitalWhite);
        b.Box(new Vector3(0, 1.5f, front + 0.05f), new Vector3(7f, 3f, 0.1f), new Color(0.05f, 0.06f, 0.07f));
        b.GlowBox(new Vector3(0, 4.3f, front - 5.98f), new Vector3(6f, 0.6f, 0.06f), new Color(0.9f, 0.95f, 1f));
        // Two bars with the same centre and swapped width and height make the cross. They sit 0.1
        // in front of the facade so that the wall doesn't hide them.
        b.GlowBox(new Vector3(0, 14f, front - 0.1f), new Vector3(4.5f, 1.4f, 0.1f), new Color(1f, 0.12f, 0.1f));
        b.GlowBox(new Vector3(0, 14f, front - 0.1f), new Vector3(1.4f, 4.5f, 0.1f), new Color(1f, 0.12f, 0.1f));
        // A rooftop helipad and its mast.
        b.Box(new Vector3(18f, 22.4f, front + 7f), new Vector3(10f, 0.3f, 10f), C.DarkConcrete);
        // The mast runs from the roof at y 22 up to y 30, where the beacon's lower face begins.
        b.Box(new Vector3(24f, 26f, front + 4f), new Vector3(0.3f, 8f, 0.3f), C.Metal);
        b.GlowBox(new Vector3(24f, 30.2f, front + 4f), new Vector3(0.4f, 0.4f, 0.4f), C.SirenRed);
        // Even indices line the left side and odd ones the right, in three depths outside the
        // walkable edge at x 24. For i = 5 the tree is 10 high at x 34, z 26.
        for (int i = 0; i < 12; i++)
            b.Place(StreetProps.Tree(8f + (i % 3), C.Leaves, round: true), new Vector3(i % 2 == 0 ? -28f - (i % 3) * 3f : 28f + (i % 3) * 3f, 0f, 6f + i * 4f));
    }
}
