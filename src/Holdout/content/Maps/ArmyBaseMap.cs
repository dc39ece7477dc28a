/*
 * Lays out the level in one pass through Create, which makes a MapBuilder, sets its light, fog and
 * walk bounds, lays the ground, then hands the same builder to four helpers that work outward from
 * the player's post to the skyline. The helpers return nothing and read nothing back; they add
 * pieces at fixed coordinates, with the player near the origin and +Z ahead. Pieces fit together
 * only because their numbers agree, so moving one means checking the ground, the bounds and the
 * spawn points against it by hand.
 */
using System.Numerics;
using Holdout.Engine;
using C = Holdout.Content.Maps.MapColors;

namespace Holdout.Content.Maps;

/// <summary>
/// Map 6, a desert army base at a blood-orange dusk. The player mans a sandbagged post inside the compound;
/// ahead, tents and trucks between walls of wire-mesh barriers, watchtowers with their searchlights still on,
/// a helicopter down on its pad, floodlights, and the arched hangars at the back, dark against a dusty sky.
/// The perimeter has fallen: the dead come through the gaps in the barriers.
/// </summary>
public static class ArmyBaseMap
{
    private static readonly Color Sand = new(0.66f, 0.54f, 0.36f);
    private static readonly Color Dust = new(0.58f, 0.48f, 0.34f);

    public static MapBuilder Create()
    {
        var b = new MapBuilder("Army_Base");
        var a = b.Atmosphere;
        a.SunEuler = new Vector3(10f, -35f, 0f);
        a.SunColor = new Color(1f, 0.55f, 0.3f);
        a.SunIntensity = 0.95f;
        a.Ambient = new Color(0.38f, 0.31f, 0.3f);
        a.Sky = new Color(0.32f, 0.16f, 0.2f);
        a.Fog = new Color(0.8f, 0.5f, 0.32f);
        a.FogStart = 14f;
        // The hills in Horizon stand at z 130 and beyond, farther from the post than this end
        // distance, while the yard up to z 46 lies well inside it.
        a.FogEnd = 92f;
        // These corners are (x, z) pairs. The spawn and boss points below lie inside them; keep
        // that true when either side changes.
        b.WalkMin = new Vector2(-24f, -1.5f);
        b.WalkMax = new Vector2(24f, 46f);

        // The last two corners, x -4 to 4 and z -5 to 55, are exactly the edges of the dust strip
        // laid next (centre z 25, size 8 by 60), so the strip fills the opening left in the sand.
        // Resize one and the other must follow.
        b.GroundAround(Sand, new Vector2(-130f, -70f), new Vector2(130f, 190f), new Vector2(-4f, -5f), new Vector2(4f, 55f));
        b.Plane(new Vector3(0, 0.01f, 25f), new Vector2(8f, 60f), Dust);
        // A cross track at the same height as the strip. The two overlap where x is -4 to 4 and z
        // 21 to 27, which does not show because both are the same colour.
        b.Plane(new Vector3(0, 0.01f, 24f), new Vector2(60f, 6f), Dust);

        Post(b);
        Compound(b);
        Camp(b);
        Horizon(b);

        // Barrels have their own builder call and are not placed as props, unlike the drums in
        // Camp.
        b.Barrel(-4f, 11f).Barrel(6.5f, 16f).Barrel(-10.5f, 19.8f);
        // Spawn and boss points are bare (x, z) pairs with no link to the props around them, so a
        // wall or tent moved onto one will not move the point.
        b.Spawn(-12f, 17.5f).Spawn(-7.5f, 19.5f).Spawn(-6.2f, 25.2f).Spawn(1.2f, 21.2f).Spawn(7f, 20f).Spawn(10.5f, 18f);
        foreach (var (x, z) in new[] { (-13f, 16f), (-8f, 25f), (-3f, 28f), (0f, 16f), (4.5f, 27f), (9.5f, 18.5f), (13.5f, 14f), (-1.5f, 21.5f), (12f, 27f) })
            b.BossPoint(x, z);
        return b;
    }

    /// <summary>
    /// The post sits around the origin. The floodlight at z -2.5 stands behind the rear walk bound
    /// of z -1.5.
    /// </summary>
    private static void Post(MapBuilder b)
    {
        // Sandbags in a horseshoe round the player, open behind.
        b.Place(MilitaryProps.Sandbags(2.4f, 2), new Vector3(-3.8f, 0f, 1.6f), -30f);
        b.Place(MilitaryProps.Sandbags(2.4f, 2), new Vector3(1.7f, 0f, 2.8f), 30f);
        b.Place(MilitaryProps.Sandbags(2f, 3), new Vector3(-4.2f, 0f, -1.2f), -80f);
        b.Place(MilitaryProps.Sandbags(2f, 3), new Vector3(4.3f, 0f, 0.7f), 80f);
        b.Place(MilitaryProps.Hesco(3), new Vector3(-10f, 0f, -1f), 0f);
        b.Place(MilitaryProps.Hesco(3), new Vector3(6f, 0f, -1f), 0f);
        var box = new PropModel("Ammo_Crates");
        // Box positions are centres, so a crate 0.4 high rests on the ground at y 0.2, and the
        // third, at y 0.6, rests on top of the first two. The bottom left one is the only Solid of
        // the three.
        box.Solid(new Vector3(0, 0.2f, 0), new Vector3(0.9f, 0.4f, 0.45f), MilitaryProps.Olive);
        box.Box(new Vector3(0.9f, 0.2f, 0.1f), new Vector3(0.9f, 0.4f, 0.45f), Color.Lerp(MilitaryProps.Olive, C.Soot, 0.2f), new Vector3(0, 15f, 0));
        box.Box(new Vector3(0.3f, 0.6f, 0.05f), new Vector3(0.9f, 0.4f, 0.45f), MilitaryProps.Olive, new Vector3(0, -8f, 0));
        b.Place(box, new Vector3(-2.8f, 0f, -1.2f), 20f);
        b.Place(MilitaryProps.Floodlight(6f), new Vector3(7.5f, 0f, -2.5f), -15f);
    }

    private static void Compound(MapBuilder b)
    {
        // Inner walls of barriers with gaps: the lanes the dead come through.
        b.Place(MilitaryProps.Hesco(6), new Vector3(-22f, 0f, 18f), 0f);
        b.Place(MilitaryProps.Hesco(5), new Vector3(-6f, 0f, 30.5f), 0f);
        b.Place(MilitaryProps.Hesco(5), new Vector3(8f, 0f, 21f), 0f);
        b.Place(MilitaryProps.Hesco(4), new Vector3(17f, 0f, 21f), 90f);
        b.Place(MilitaryProps.Sandbags(5f, 2), new Vector3(-3f, 0f, 13f), 8f);
        b.Place(MilitaryProps.Watchtower(true), new Vector3(-14f, 0f, 26f), 20f);
        b.Place(MilitaryProps.Watchtower(true), new Vector3(18f, 0f, 38f), -30f);
        b.Place(MilitaryProps.Watchtower(false), new Vector3(-20f, 0f, 44f), 0f);
        // At z 50 the fence stands beyond the far walk bound of z 46.
        b.Place(StreetProps.ChainFence(40f, 2.6f, barbed: true), new Vector3(-20f, 0f, 50f));
    }

    private static void Camp(MapBuilder b)
    {
        b.Place(MilitaryProps.Tent(5f, 7f, MilitaryProps.Canvas), new Vector3(-12f, 0f, 10f), 90f);
        b.Place(MilitaryProps.Tent(5f, 7f, MilitaryProps.Canvas), new Vector3(13f, 0f, 9f), -90f);
        b.Place(MilitaryProps.Tent(4f, 6f, Color.Lerp(MilitaryProps.Canvas, C.Soot, 0.15f)), new Vector3(-17f, 0f, 32f), 80f);
        b.Place(VehicleProps.Jeep(MilitaryProps.Olive), new Vector3(6f, 0f, 10f), -25f);
        b.Place(VehicleProps.Jeep(new Color(0.55f, 0.48f, 0.33f)), new Vector3(-7f, 0f, 22.5f), 75f);
        b.Place(VehicleProps.Truck(MilitaryProps.Olive, Color.Lerp(MilitaryProps.Canvas, C.Soot, 0.1f)), new Vector3(9f, 0f, 29f), 200f);
        b.Place(MilitaryProps.DownedHelicopter(new Color(0.3f, 0.34f, 0.24f)), new Vector3(-1f, 0f, 48f), 60f);
        // Shares the helicopter's x and z, raised 1.5 so that it burns on the wreck and not under
        // it; move the two together.
        b.Place(StreetProps.Fire(1.8f), new Vector3(-1f, 1.5f, 48f));
        // The pad covers x -8 to 6 and z 40 to 54, across the end of the dust strip. Its height of
        // 0.02 keeps it above the strip's 0.01; at equal heights the two colours would flicker
        // through each other.
        b.Plane(new Vector3(-1f, 0.02f, 47f), new Vector2(14f, 14f), new Color(0.4f, 0.38f, 0.33f));
        b.Place(MilitaryProps.FuelBladder(), new Vector3(16f, 0f, 15f), 90f);
        b.Place(IndustrialProps.Drum(new Color(0.3f, 0.35f, 0.2f)), new Vector3(-9.5f, 0f, 15f));
        b.Place(IndustrialProps.Drum(new Color(0.3f, 0.35f, 0.2f)), new Vector3(-10.1f, 0f, 15.7f));
        b.Place(IndustrialProps.CrateStack(13, new Color(0.42f, 0.45f, 0.3f)), new Vector3(3.5f, 0f, 33.5f), 15f);
        b.Place(IndustrialProps.CrateStack(14, new Color(0.42f, 0.45f, 0.3f)), new Vector3(-6.9f, 0f, 16.6f), -20f);
        b.Place(MilitaryProps.Hesco(2), new Vector3(-0.4f, 0f, 18.4f), 4f);
        b.Place(StreetProps.Debris(C.Soot, 31), new Vector3(2f, 0f, 7f));
        b.Place(StreetProps.BloodPool(1f), new Vector3(-1f, 0f, 17f));
        b.Place(MilitaryProps.Floodlight(8f), new Vector3(-19f, 0f, 12f), 40f);
        b.Place(MilitaryProps.Floodlight(8f), new Vector3(21f, 0f, 26f), -50f);
    }

    private static void Horizon(MapBuilder b)
    {
        b.Place(BuildingProps.Hangar(22f, 30f, new Color(0.5f, 0.48f, 0.42f)), new Vector3(-24f, 0f, 72f), 10f);
        b.Place(BuildingProps.Hangar(22f, 30f, new Color(0.45f, 0.46f, 0.4f)), new Vector3(12f, 0f, 78f), -5f);
        // A radio mast with its red lamp, and the low hills beyond the wire.
        b.Box(new Vector3(30f, 15f, 60f), new Vector3(0.5f, 30f, 0.5f), C.Metal);
        // The mast is 30 high and centred at y 15, so it ends at y 30; a lamp 0.6 high centred at
        // 30.3 sits right on its tip.
        b.GlowBox(new Vector3(30f, 30.3f, 60f), new Vector3(0.6f, 0.6f, 0.6f), C.SirenRed);
        // Nine hills 22 apart and 40 wide before turning, so neighbours overlap into one ridge.
        // The remainders vary depth and height without a random source, giving the same skyline on
        // each build: i = 4 gives x -2, z 140 and height 10 + 6 * 2 = 22. Since the centre stays
        // at y 4, that top is at 15 and the base at -7, under the ground.
        for (int i = 0; i < 9; i++)
        {
            float x = -90f + i * 22f;
            b.Box(new Vector3(x, 4f, 130f + (i % 3) * 10f), new Vector3(40f, 10f + (i * 5 % 7) * 2f, 30f), new Color(0.55f, 0.38f, 0.3f), new Vector3(0, i * 17f, 0));
        }
        // Even trees go left and odd ones right, stepping outward and back, and all stay outside
        // the walk bounds of x -24 to 24. For i = 3 that is x 36, z 44, height 4 and a turn of 120
        // degrees.
        for (int i = 0; i < 8; i++)
            b.Place(StreetProps.DeadTree(4f + (i % 3)), new Vector3(i % 2 == 0 ? -30f - i * 2f : 30f + i * 2f, 0f, 20f + i * 8f), i * 40f);
    }
}
