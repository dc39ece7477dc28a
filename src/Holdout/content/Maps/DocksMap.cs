/*
 * Composes the quay level on a single MapBuilder: Create sets the fog and bounds, lays water, quay
 * and its edge, then runs five helpers from the near wall to the clutter and adds the gameplay
 * points. Two heights hold the scene together: the quay surface at y 0 and the water at -1.4.
 * Containers are stacked in steps of 2.6, and the long rows lie along Z unless turned. The helpers
 * share only the builder and the Paints palette, so alignments such as crane over rails rest on
 * matching numbers.
 */
using System.Numerics;
using Holdout.Engine;
using C = Holdout.Content.Maps.MapColors;

namespace Holdout.Content.Maps;

/// <summary>
/// Map 5, the container docks at a foggy dawn. The player holds a gap in a wall of containers on the quay;
/// ahead the stacks stand in coloured rows with lanes between them, gantry cranes loom out of the fog, a
/// freighter's dark hull lies along the water on the left, and the dead come up the lanes from the ships.
/// </summary>
public static class DocksMap
{
    private static readonly Color Quay = new(0.46f, 0.45f, 0.42f);
    private static readonly Color Water = new(0.14f, 0.24f, 0.27f);
    /// <summary>
    /// Picked by index and by remainder of the length in several helpers, so reordering or resizing
    /// the palette recolours much of the map.
    /// </summary>
    private static readonly Color[] Paints =
    {
        new(0.75f, 0.2f, 0.12f), new(0.12f, 0.35f, 0.6f), new(0.2f, 0.5f, 0.3f), new(0.85f, 0.6f, 0.1f),
        new(0.5f, 0.5f, 0.52f), new(0.55f, 0.15f, 0.35f), new(0.1f, 0.5f, 0.55f), new(0.6f, 0.35f, 0.15f),
    };

    public static MapBuilder Create()
    {
        var b = new MapBuilder("Docks");
        var a = b.Atmosphere;
        a.SunEuler = new Vector3(12f, -20f, 0f);
        a.SunColor = new Color(1f, 0.78f, 0.7f);
        a.SunIntensity = 0.8f;
        a.Ambient = new Color(0.4f, 0.43f, 0.46f);
        a.Sky = new Color(0.55f, 0.6f, 0.66f);
        a.Fog = new Color(0.68f, 0.7f, 0.71f);
        a.FogStart = 8f;
        // The first crane, at z 58, is inside this distance from the origin; the other two are
        // beyond it.
        a.FogEnd = 68f;
        // The left bound stops 0.6 short of the yellow edge strip. Spawn and boss points must stay
        // inside these (x, z) corners, as they do now.
        b.WalkMin = new Vector2(-17f, -1.5f);
        b.WalkMax = new Vector2(24f, 46f);

        b.Plane(new Vector3(-60f, -1.4f, 60f), new Vector2(100f, 260f), Water);
        // Spans x -18 to 98. The water reaches to x -10, so it runs on under the quay and leaves
        // no gap at the edge.
        b.Plane(new Vector3(40f, 0f, 60f), new Vector2(116f, 260f), Quay);
        // The quay wall fills the drop exactly, from y -1.4 at the water up to 0.
        b.Box(new Vector3(-18.2f, -0.7f, 60f), new Vector3(0.6f, 1.4f, 260f), C.DarkConcrete);
        b.Box(new Vector3(-17.75f, 0.08f, 60f), new Vector3(0.3f, 0.16f, 260f), C.Yellow);
        // Takes no colour, unlike the boxes above. It stands 1 high over the quay wall from z -5
        // to 55, longer at both ends than the walk area.
        b.Block(new Vector3(-18.2f, 0.5f, 25f), new Vector3(0.6f, 1f, 60f));
        for (int i = 0; i < 14; i++) b.Place(IndustrialProps.Bollard(), new Vector3(-17.3f, 0f, 2f + i * 7f));
        // Crane rails and painted lanes on the quay.
        foreach (float x in new[] { -15.5f, -2.5f }) b.Box(new Vector3(x, 0.03f, 60f), new Vector3(0.14f, 0.06f, 200f), C.Rust);
        foreach (float x in new[] { -6.6f, 9.3f, 22f }) b.Plane(new Vector3(x, 0.02f, 40f), new Vector2(0.2f, 80f), C.Yellow);
        for (int i = 0; i < 8; i++) b.Plane(new Vector3(0.8f, 0.02f, 6f + i * 6f), new Vector2(2.2f, 0.2f), C.White);

        NearWall(b);
        Stacks(b);
        Cranes(b);
        Ship(b);
        Clutter(b);

        b.Barrel(-4.5f, 10f).Barrel(5f, 14.5f).Barrel(-6.6f, 9.8f);
        // The fourth and fifth spawns are behind the lone container pair at z 19.6, and the second
        // and third behind the truck at z 18.4, seen from the player's gap. Moving that cover
        // exposes them.
        b.Spawn(-10.5f, 20f).Spawn(-6.5f, 22.8f).Spawn(-4.8f, 23.4f).Spawn(0.3f, 22.4f).Spawn(4.8f, 22.3f).Spawn(12f, 19f);
        foreach (var (x, z) in new[] { (-7.4f, 13f), (-7.5f, 22f), (-2.5f, 27f), (0.5f, 15f), (6.5f, 21.5f), (8.5f, 19f), (9.5f, 14f), (-14f, 24f), (1f, 29.5f) })
            b.BossPoint(x, z);
        return b;
    }

    private static void NearWall(MapBuilder b)
    {
        // The player's gap between two containers, with a forklift and pallets either side.
        b.Place(IndustrialProps.Container(Paints[0]), new Vector3(-6f, 0f, -0.5f), 90f);
        b.Place(IndustrialProps.Container(Paints[1]), new Vector3(6.5f, 0f, -0.5f), 90f);
        // Sits on the container below, 2.6 up, and is turned 2 degrees more so that the stack
        // looks roughly set down.
        b.Place(IndustrialProps.Container(Paints[4]), new Vector3(6.5f, 2.6f, -0.5f), 92f);
        b.Place(IndustrialProps.Forklift(new Color(0.9f, 0.65f, 0.1f)), new Vector3(-4.6f, 0f, 6.5f), 130f);
        b.Place(IndustrialProps.Pallet(), new Vector3(3.6f, 0f, 4.6f), 10f);
        // Same position and turn as the pallet, raised 0.15 to rest on it.
        b.Place(IndustrialProps.Crate(0.9f, C.Wood), new Vector3(3.6f, 0.15f, 4.6f), 10f);
    }

    private static void Stacks(MapBuilder b)
    {
        // Rows of stacks along Z with lanes between them; each stack is one to three high.
        var rows = new[] { (-12f, 13f, 2), (-12f, 40f, 3), (12.5f, 12f, 2), (12.5f, 38f, 3), (19f, 22f, 3), (-0.5f, 48f, 3) };
        // Counts containers across all rows, never reset, so each row starts at a different place
        // in the palette.
        int k = 0;
        foreach (var (x, z, high) in rows)
        {
            // Every row has two columns 2.5 apart, the second one tier lower, which gives a
            // stepped outline: a row marked 3 holds 3 + 2 = 5 containers.
            for (int n = 0; n < 2; n++)
                for (int h = 0; h < high - (n == 1 ? 1 : 0); h++)
                {
                    // Going up one tier raises both k and h, moving 3 + 1 = 4 places through eight
                    // paints, so containers that touch vertically never match. The first column of
                    // the second row starts at k = 3 and gets paints 1, 5 and 1.
                    var paint = Paints[(k++ * 3 + h) % Paints.Length];
                    // The second tier is turned end for end, and the third sits 3 degrees askew at
                    // y 5.2.
                    b.Place(IndustrialProps.Container(paint, longOne: true), new Vector3(x + n * 2.5f, h * 2.6f, z), (h % 2) * 180f + (h == 2 ? 3f : 0f));
                }
        }
        // A lone pair of containers in the middle, the lanes passing either side.
        b.Place(IndustrialProps.Container(Paints[5]), new Vector3(2.5f, 0f, 19.6f), 90f);
        b.Place(IndustrialProps.Container(Paints[3]), new Vector3(2.7f, 2.6f, 19.8f), 93f);
    }

    /// <summary>
    /// The first crane's x of -9 is midway between the rails Create draws at -15.5 and -2.5; shift
    /// them together. All three stand beyond the walk bounds.
    /// </summary>
    private static void Cranes(MapBuilder b)
    {
        b.Place(IndustrialProps.GantryCrane(new Color(0.85f, 0.35f, 0.1f)), new Vector3(-9f, 0f, 58f), 90f);
        b.Place(IndustrialProps.GantryCrane(new Color(0.15f, 0.4f, 0.7f)), new Vector3(26f, 0f, 70f), 90f);
        b.Place(IndustrialProps.GantryCrane(new Color(0.85f, 0.7f, 0.15f)), new Vector3(-30f, 0f, 95f), 90f);
    }

    /// <summary>
    /// The hull spans x -40 to -24 and z 0 to 90, with its top at y 8; the other parts are set
    /// against those edges.
    /// </summary>
    private static void Ship(MapBuilder b)
    {
        var hull = new Color(0.22f, 0.24f, 0.28f);
        b.Box(new Vector3(-32f, 3f, 45f), new Vector3(16f, 10f, 90f), hull);
        // Wider than the hull by 0.1 on each side so the red shows outside it, from the water at
        // -1.4 up to -0.4.
        b.Box(new Vector3(-32f, -1.2f, 45f), new Vector3(16.2f, 1.6f, 90.2f), new Color(0.55f, 0.15f, 0.1f));
        b.Box(new Vector3(-32f, 8.3f, 45f), new Vector3(15.6f, 0.6f, 89f), new Color(0.35f, 0.35f, 0.36f));
        b.Box(new Vector3(-32f, 14f, 82f), new Vector3(12f, 11f, 10f), new Color(0.85f, 0.85f, 0.82f));
        // The superstructure's quay side is at x -26, so these window strips hang just off it,
        // facing the player's side.
        for (int i = 0; i < 3; i++) b.GlowBox(new Vector3(-25.9f, 12f + i * 2.5f, 82f), new Vector3(0.05f, 0.9f, 7f), C.WindowGlow);
        // Starts at y 19, half a unit inside the superstructure's roof at 19.5, so no gap shows.
        b.Box(new Vector3(-32f, 21.5f, 84f), new Vector3(2f, 5f, 2f), new Color(0.7f, 0.2f, 0.12f));
        // The base height of 8.6 is the top of the deck box. Steps of 5 through eight paints give
        // 0, 5, 2, 7, 4, 1, so no colour repeats.
        for (int i = 0; i < 6; i++)
            b.Place(IndustrialProps.Container(Paints[(i * 5) % Paints.Length], longOne: true), new Vector3(-35f + (i % 2) * 6f, 8.6f + (i / 2 % 2) * 2.6f, 20f + i * 9f), 0f);
    }

    private static void Clutter(MapBuilder b)
    {
        b.Place(IndustrialProps.PipeStack(new Color(0.5f, 0.3f, 0.18f)), new Vector3(-7.4f, 0f, 28f), 75f);
        b.Place(IndustrialProps.CrateStack(7, C.Wood), new Vector3(7.5f, 0f, 8f), 20f);
        b.Place(IndustrialProps.CrateStack(8, new Color(0.45f, 0.5f, 0.35f)), new Vector3(-9f, 0f, 5f), -30f);
        b.Place(IndustrialProps.Forklift(new Color(0.9f, 0.65f, 0.1f)), new Vector3(8f, 0f, 26f), -110f);
        b.Place(VehicleProps.Truck(new Color(0.2f, 0.25f, 0.5f), Paints[2]), new Vector3(-4.6f, 0f, 18.4f), 172f);
        b.Place(IndustrialProps.Drum(new Color(0.15f, 0.3f, 0.55f)), new Vector3(-5.5f, 0f, 16f));
        b.Place(IndustrialProps.Drum(new Color(0.15f, 0.3f, 0.55f)), new Vector3(-6.1f, 0f, 16.6f));
        b.Place(StreetProps.Debris(C.Rust, 17), new Vector3(1f, 0f, 7f));
        b.Place(StreetProps.BloodPool(0.8f), new Vector3(-1.5f, 0f, 12f));
        // The lamps run along x -16.5, between the bollards at -17.3 and the nearer crane rail at
        // -15.5.
        for (int i = 0; i < 5; i++) b.Place(StreetProps.LampPost(C.LampGlow, 9f), new Vector3(-16.5f, 0f, 8f + i * 16f), 0f);
    }
}
