using System.Numerics;
using Holdout.Engine;
using C = Holdout.Content.Maps.MapColors;

namespace Holdout.Content.Maps;

/// <summary>
/// Map 4, a subway station underground. The player stands at the end of the island platform, looking down the
/// long tiled hall: columns in two rows, flickering strip lights, a stalled train with lit windows on the right
/// track, the left track running off into the black mouth of the tunnel. The dead come along the tracks, down
/// the stairs and from the tunnel.
/// </summary>
public static class SubwayMap
{
    private const float Length = 70f;
    private const float Ceiling = 5.2f;
    private static readonly Color Tile = new(0.78f, 0.76f, 0.66f);
    private static readonly Color Band = new(0.12f, 0.48f, 0.42f);
    private static readonly Color TrackBed = new(0.16f, 0.14f, 0.13f);

    public static MapBuilder Create()
    {
        var b = new MapBuilder("Subway");
        var a = b.Atmosphere;
        a.SunEuler = new Vector3(75f, 10f, 0f);
        a.SunColor = new Color(0.85f, 0.9f, 0.8f);
        a.SunIntensity = 0.55f;
        a.Ambient = new Color(0.36f, 0.37f, 0.34f);
        a.Sky = new Color(0.04f, 0.05f, 0.05f);
        a.Fog = new Color(0.06f, 0.08f, 0.08f);
        a.FogStart = 12f;
        a.FogEnd = 62f;
        b.WalkMin = new Vector2(-9.5f, -1.5f);
        b.WalkMax = new Vector2(9.5f, 52f);
        b.GroundCenter = new Vector2(0f, 30f);
        b.GroundSize = new Vector2(24f, 82f);

        Hall(b);
        Tracks(b);
        Platform(b);
        Train(b);
        b.Barrel(-2.8f, 12f).Barrel(2.6f, 19f).Barrel(-6.8f, 24f);

        b.Spawn(-9f, 17.5f).Spawn(-6.5f, 20f).Spawn(-4f, 20.5f).Spawn(1f, 21f).Spawn(4f, 20.5f).Spawn(6.5f, 25.5f);
        foreach (var (x, z) in new[] { (-5.4f, 13.2f), (-6.5f, 22f), (-3f, 27f), (0f, 14f), (2.5f, 24f), (3.5f, 16f), (-1f, 20f), (-7.3f, 29f), (0.5f, 29.5f) })
            b.BossPoint(x, z);
        return b;
    }

    private static void Hall(MapBuilder b)
    {
        float zc = Length * 0.5f - 4f;
        // Floor, ceiling and the tiled side walls with a coloured band.
        b.Box(new Vector3(0, Ceiling + 0.2f, zc), new Vector3(24f, 0.4f, Length + 12f), new Color(0.62f, 0.62f, 0.58f));
        for (int i = 0; i < 16; i++) b.Box(new Vector3(0, Ceiling - 0.2f, -2f + i * 4.6f), new Vector3(20f, 0.4f, 0.5f), new Color(0.45f, 0.45f, 0.42f));
        b.Block(new Vector3(0, Ceiling + 0.2f, zc), new Vector3(24f, 0.4f, Length + 12f), 0f, blocksWalking: false);
        foreach (float side in new[] { -1f, 1f })
        {
            b.Wall(new Vector3(side * 10.3f, Ceiling * 0.5f, zc), new Vector3(0.6f, Ceiling, Length + 12f), Tile);
            b.Box(new Vector3(side * 9.98f, 2.2f, zc), new Vector3(0.06f, 0.5f, Length + 12f), Band);
            for (int i = 0; i < 7; i++)
            {
                float z = 2f + i * 9f;
                b.Box(new Vector3(side * 9.97f, 3.3f, z), new Vector3(0.05f, 1.1f, 3.6f), new Color(0.15f, 0.16f, 0.2f));
                b.Box(new Vector3(side * 9.95f, 3.3f, z), new Vector3(0.05f, 0.9f, 3.4f), i % 2 == 0 ? new Color(0.85f, 0.3f, 0.2f) : new Color(0.2f, 0.4f, 0.75f));
            }
        }
        // The end walls: behind the player a blank wall, far ahead the tunnel mouths.
        b.Wall(new Vector3(0, Ceiling * 0.5f, -3.5f), new Vector3(21f, Ceiling, 0.6f), Tile);
        float far = Length - 8f;
        b.Box(new Vector3(0, Ceiling * 0.5f, far + 0.4f), new Vector3(21f, Ceiling, 0.6f), Tile);
        foreach (float x in new[] { -6.5f, 6.5f })
            b.Box(new Vector3(x, 1.9f, far + 0.05f), new Vector3(4.6f, 3.8f, 0.2f), new Color(0.01f, 0.01f, 0.01f));
        b.GlowBox(new Vector3(-6.5f, 4.2f, far - 0.05f), new Vector3(0.5f, 0.3f, 0.1f), C.SirenRed);
        // Strip lights along the ceiling, in pairs.
        for (int i = 0; i < 13; i++)
            foreach (float x in new[] { -6.5f, 0f, 6.5f })
            {
                if ((i * 3 + (int)x) % 11 == 4) continue;
                b.GlowBox(new Vector3(x, Ceiling - 0.05f, 2f + i * 4.6f), new Vector3(0.25f, 0.08f, 2.4f), C.ColdGlow);
            }
    }

    private static void Tracks(MapBuilder b)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            float cx = side * 6.5f;
            // The track bed runs from the platform edge to the wall, so no floor lies under it.
            b.Plane(new Vector3(side * 6.85f, 0.01f, 30f), new Vector2(6.3f, Length + 10f), TrackBed);
            for (int i = 0; i < 40; i++) b.Box(new Vector3(cx, 0.03f, -3f + i * 1.8f), new Vector3(2.6f, 0.06f, 0.3f), C.DarkWood);
            foreach (float r in new[] { -0.72f, 0.72f }) b.Box(new Vector3(cx + r, 0.09f, 30f), new Vector3(0.08f, 0.1f, Length + 10f), C.Chrome);
            b.Box(new Vector3(cx + side * 2.2f, 0.12f, 30f), new Vector3(0.2f, 0.14f, Length + 10f), C.Yellow);
        }
    }

    private static void Platform(MapBuilder b)
    {
        b.Plane(new Vector3(0, 0.02f, 30f), new Vector2(7.4f, Length + 10f), new Color(0.55f, 0.54f, 0.5f));
        foreach (float side in new[] { -1f, 1f }) b.Plane(new Vector3(side * 3.55f, 0.03f, 30f), new Vector2(0.35f, Length + 10f), C.Yellow);
        // Two rows of columns, between platform and tracks.
        for (int i = 0; i < 9; i++)
            foreach (float x in new[] { -3.7f, 3.7f })
            {
                float z = 5f + i * 7f;
                b.Wall(new Vector3(x, Ceiling * 0.5f, z), new Vector3(0.7f, Ceiling, 0.7f), i % 2 == 0 ? Tile : new Color(0.72f, 0.7f, 0.6f));
                b.Box(new Vector3(x, 2.2f, z), new Vector3(0.74f, 0.45f, 0.74f), Band);
            }
        // The stairs up in the middle of the platform: a block with its steps and rails.
        var stairs = new PropModel("Stairs");
        for (int i = 0; i < 10; i++) stairs.Box(new Vector3(0, 0.25f + i * 0.45f, -2.5f + i * 0.55f), new Vector3(2.4f, 0.5f, 0.6f), new Color(0.5f, 0.49f, 0.46f));
        stairs.Box(new Vector3(-1.3f, 2.8f, 0f), new Vector3(0.2f, 5.6f, 6f), Tile);
        stairs.Box(new Vector3(1.3f, 2.8f, 0f), new Vector3(0.2f, 5.6f, 6f), Tile);
        stairs.Box(new Vector3(0, 1.2f, -3.05f), new Vector3(2.8f, 2.4f, 0.1f), Tile);
        stairs.Block(new Vector3(0, 1.5f, 0f), new Vector3(2.8f, 3f, 6.2f));
        b.Place(stairs, new Vector3(0f, 0f, 40f), 180f);
        // Benches, bins, a ticket machine, a map board, a fallen sign.
        b.Place(StreetProps.Bench(new Color(0.55f, 0.25f, 0.15f)), new Vector3(-2.2f, 0f, 9f), 90f);
        b.Place(StreetProps.Bench(new Color(0.55f, 0.25f, 0.15f)), new Vector3(2.2f, 0f, 16f), -90f);
        b.Place(StreetProps.Bench(new Color(0.55f, 0.25f, 0.15f)), new Vector3(-2.2f, 0f, 26f), 90f);
        var machine = new PropModel("Ticket_Machine");
        machine.Solid(new Vector3(0, 0.95f, 0), new Vector3(0.9f, 1.9f, 0.6f), new Color(0.85f, 0.55f, 0.1f));
        machine.GlowBox(new Vector3(0, 1.35f, 0.31f), new Vector3(0.55f, 0.4f, 0.02f), new Color(0.4f, 0.9f, 1f));
        b.Place(machine, new Vector3(2.5f, 0f, 5.5f), -90f);
        b.Place(machine, new Vector3(-2.6f, 0f, 32f), 90f);
        b.Place(IndustrialProps.Drum(new Color(0.2f, 0.3f, 0.5f)), new Vector3(1.8f, 0f, 26f));
        // A maintenance trolley left on the left track and a newspaper stand on the platform.
        var trolley = new PropModel("Trolley");
        trolley.Solid(new Vector3(0, 0.9f, 0), new Vector3(1.7f, 1.2f, 2.6f), new Color(0.85f, 0.6f, 0.1f));
        trolley.Box(new Vector3(0, 1.6f, -0.6f), new Vector3(1.5f, 0.3f, 0.9f), C.DarkMetal);
        foreach (float z in new[] { -0.9f, 0.9f }) foreach (float x in new[] { -0.72f, 0.72f })
            trolley.Cylinder(new Vector3(x, 0.25f, z), 0.22f, 0.12f, C.DarkMetal, new Vector3(0, 0, 90f), 7);
        b.Place(trolley, new Vector3(-7.6f, 0f, 14.6f), 3f);
        var stand = new PropModel("News_Stand");
        stand.Solid(new Vector3(0, 1.1f, 0), new Vector3(1.5f, 2.2f, 1.4f), new Color(0.2f, 0.35f, 0.25f));
        stand.GlowBox(new Vector3(0, 1.9f, -0.72f), new Vector3(1.2f, 0.35f, 0.04f), new Color(1f, 0.85f, 0.3f));
        b.Place(stand, new Vector3(0.8f, 0f, 17.4f), 0f);
        b.Place(StreetProps.Debris(new Color(0.45f, 0.44f, 0.42f), 21), new Vector3(-0.8f, 0f, 6f));
        b.Place(StreetProps.BloodPool(0.9f), new Vector3(0.8f, 0f, 12f));
        b.Place(StreetProps.ConcreteBarrier(striped: true), new Vector3(-1.5f, 0f, 1.2f), 8f);
        b.Place(StreetProps.Sawhorse(), new Vector3(-6.5f, 0f, 3.5f), 0f);
    }

    private static void Train(MapBuilder b)
    {
        var body = new Color(0.7f, 0.72f, 0.74f);
        var stripe = new Color(0.85f, 0.35f, 0.1f);
        // Two cars stand on the right track by the player; beyond them the track is open.
        for (int car = 0; car < 2; car++)
        {
            float z0 = -6f + car * 15f, len = 14f, cx = 6.5f;
            b.Wall(new Vector3(cx, 1.85f, z0 + len * 0.5f), new Vector3(3f, 3.3f, len), body);
            b.Box(new Vector3(cx - 1.51f, 1.2f, z0 + len * 0.5f), new Vector3(0.04f, 0.3f, len), stripe);
            b.Box(new Vector3(cx, 3.55f, z0 + len * 0.5f), new Vector3(2.6f, 0.2f, len - 0.4f), C.Metal);
            for (int w = 0; w < 3; w++)
            {
                float z = z0 + 1.6f + w * 4.2f;
                b.GlowBox(new Vector3(cx - 1.52f, 2.3f, z), new Vector3(0.04f, 0.9f, 2f), w % 3 == car % 3 ? new Color(0.5f, 0.55f, 0.5f) : new Color(0.95f, 0.95f, 0.8f));
                b.Box(new Vector3(cx - 1.53f, 1.6f, z + 1.55f), new Vector3(0.05f, 2.3f, 1.1f), C.DarkGlass);
            }
        }
        b.GlowBox(new Vector3(5.6f, 1.2f, 23.05f), new Vector3(0.4f, 0.25f, 0.05f), C.TailGlow);
        b.GlowBox(new Vector3(7.4f, 1.2f, 23.05f), new Vector3(0.4f, 0.25f, 0.05f), C.TailGlow);
        b.Box(new Vector3(6.5f, 2.4f, 23.05f), new Vector3(2.2f, 1f, 0.05f), C.Glass);
    }
}
