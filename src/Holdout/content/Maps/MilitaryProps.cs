/*
 * Builds camp props in code: each method starts a fresh PropModel, adds coloured parts in metres
 * around the prop's own origin, adds one Block and returns the model. The drawn parts and the
 * Block are given separately, so a change to one size has to be carried over to the other by hand.
 * Sandbags and Hesco start at x 0 and grow along +X, while the other props stand around the
 * origin. The methods share only the read-only colours, so they can be called in any order.
 */
using System.Numerics;
using Holdout.Engine;
using C = Holdout.Content.Maps.MapColors;

namespace Holdout.Content.Maps;

/// <summary>Sandbags, wire-mesh barriers, tents and towers of a fortified camp.</summary>
public static class MilitaryProps
{
    /// <summary>
    /// Base colour of the sandbags, the Hesco fill and the watchtower's parapet; darker variants
    /// are blended from it.
    /// </summary>
    public static readonly Color Sand = new(0.68f, 0.6f, 0.42f);
    public static readonly Color Olive = new(0.33f, 0.37f, 0.22f);
    public static readonly Color Canvas = new(0.45f, 0.46f, 0.32f);

    /// <summary>A sandbag wall along X, length metres, three rows high, the bags staggered.</summary>
    public static PropModel Sandbags(float length, int rows = 3)
    {
        var m = new PropModel("Sandbags");
        // Rounds down to whole bags, then stretches the step so they fill the length exactly: 2 m
        // gives 3 bags 0.667 m apart. The minimum of 1 keeps the division below valid for lengths
        // under 0.6 m.
        int count = Math.Max(1, (int)(length / 0.6f));
        float step = length / count;
        for (int r = 0; r < rows; r++)
        {
            // Odd rows shift by half a step and hold one bag fewer, so they stay within the wall's
            // ends: at 2 m the centres are 0.33, 1 and 1.67, then 0.67 and 1.33 above. A wall of
            // one bag leaves its odd rows empty.
            float off = r % 2 == 0 ? 0f : step * 0.5f;
            for (int i = 0; i < count - (r % 2); i++)
            {
                var shade = (i + r) % 3 == 0 ? Color.Lerp(Sand, C.Soot, 0.12f) : Sand;
                // The remainder turns each bag by -4 to 4 degrees in steps of 2. It depends only
                // on i and r, so the same wall comes out alike on each build.
                m.Box(new Vector3(off + step * (i + 0.5f), 0.14f + r * 0.26f, 0), new Vector3(step * 0.95f, 0.26f, 0.5f), shade,
                    new Vector3(0, ((i * 7 + r * 3) % 5 - 2) * 2f, 0));
            }
        }
        // One box spans the whole wall from x 0 to length; three rows make it 0.78 m high.
        m.Block(new Vector3(length * 0.5f, rows * 0.13f, 0), new Vector3(length, rows * 0.26f, 0.55f));
        return m;
    }

    /// <summary>A row of wire-mesh sand containers along X, 1.4 m cubes.</summary>
    public static PropModel Hesco(int count)
    {
        var m = new PropModel("Hesco");
        var mesh = new Color(0.42f, 0.4f, 0.33f);
        for (int i = 0; i < count; i++)
        {
            float x = 0.7f + i * 1.4f;
            m.Box(new Vector3(x, 0.7f, 0), new Vector3(1.36f, 1.4f, 1.36f), i % 2 == 0 ? Sand : Color.Lerp(Sand, C.Soot, 0.1f));
            // Reaches 0.03 m above the container's top, so the darker fill shows instead of being
            // buried in the box.
            m.Box(new Vector3(x, 1.41f, 0), new Vector3(1.3f, 0.04f, 1.3f), Color.Lerp(Sand, C.Soot, 0.3f));
            // The mesh strips sit 0.01 m outside the container's faces at 0.68, and those on the
            // -Z side are turned half round to face outward.
            foreach (float z in new[] { -0.69f, 0.69f })
                for (int k = 0; k < 3; k++)
                    m.Panel(new Vector3(x - 0.45f + k * 0.45f, 0.7f, z), 0.03f, 1.4f, mesh, z < 0 ? 180f : 0f);
        }
        m.Block(new Vector3(count * 0.7f, 0.7f, 0), new Vector3(count * 1.4f, 1.4f, 1.4f));
        return m;
    }

    /// <summary>A ridge tent, its door at +Z.</summary>
    public static PropModel Tent(float width, float length, Color canvas)
    {
        var m = new PropModel("Tent");
        m.Box(new Vector3(0, 0.6f, 0), new Vector3(width, 1.2f, length), Color.Lerp(canvas, C.Soot, 0.1f));
        m.Gable(new Vector3(0, 1.2f, 0), width + 0.2f, 1.4f, length + 0.2f, canvas);
        // Fills the space under the roof, slightly lower and narrower than the gable, which
        // overhangs the walls by 0.1 m on each side.
        m.Prism(new Vector3(0, 1.2f, 0), width, 1.35f, length, canvas);
        // The dark door panel stands 0.02 m clear of the end wall, so the two surfaces do not
        // coincide.
        m.Box(new Vector3(0, 0.9f, length * 0.5f + 0.04f), new Vector3(1f, 1.8f, 0.04f), new Color(0.07f, 0.07f, 0.06f));
        m.Block(new Vector3(0, 1f, 0), new Vector3(width, 2f, length));
        return m;
    }

    /// <summary>A watchtower on four legs with a sandbagged platform and a searchlight.</summary>
    public static PropModel Watchtower(bool searchlight)
    {
        var m = new PropModel("Watchtower");
        // Platform height; the legs, parapet, posts, roof and lamp are all placed from it, but the
        // Block is not.
        float h = 6f;
        foreach (float x in new[] { -1.2f, 1.2f })
            foreach (float z in new[] { -1.2f, 1.2f })
                m.Box(new Vector3(x, h * 0.5f, z), new Vector3(0.22f, h, 0.22f), C.DarkWood);
        m.Box(new Vector3(0, h * 0.5f, 1.2f), new Vector3(2.4f, 0.1f, 0.1f), C.DarkWood, new Vector3(0, 0, 68f));
        m.Box(new Vector3(0, h * 0.5f, -1.2f), new Vector3(2.4f, 0.1f, 0.1f), C.DarkWood, new Vector3(0, 0, -68f));
        m.Box(new Vector3(0, h, 0), new Vector3(3.2f, 0.2f, 3.2f), C.Wood);
        for (int i = 0; i < 4; i++)
        {
            float yaw = i * 90f;
            // Turns the +Z offset to each side in turn: a yaw of 90 gives (1.5, 0, 0). The same
            // yaw on the box lays its long side along that edge.
            var dir = Vector3.Transform(new Vector3(0, 0, 1.5f), System.Numerics.Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathUtil.Deg2Rad));
            m.Box(new Vector3(dir.X, h + 0.5f, dir.Z), new Vector3(3.2f, 0.8f, 0.3f), Sand, new Vector3(0, yaw, 0));
        }
        foreach (float x in new[] { -1.4f, 1.4f })
            foreach (float z in new[] { -1.4f, 1.4f })
                m.Box(new Vector3(x, h + 1.4f, z), new Vector3(0.1f, 1.8f, 0.1f), C.DarkWood);
        // The roof starts at h + 2.3, exactly where the corner posts end (h + 1.4 plus half of
        // 1.8).
        m.Gable(new Vector3(0, h + 2.3f, 0), 3.8f, 0.8f, 3.8f, Olive);
        if (searchlight)
        {
            m.Cylinder(new Vector3(0.6f, h + 1.2f, 1.3f), 0.25f, 0.4f, C.DarkMetal, new Vector3(80f, 0, 0), 8);
            m.GlowCylinder(new Vector3(0.6f, h + 1.15f, 1.52f), 0.2f, 0.04f, C.ColdGlow, new Vector3(80f, 0, 0), 8);
        }
        // Covers the legs up to 3 m only, with or without the searchlight.
        m.Block(new Vector3(0, 1.5f, 0), new Vector3(2.8f, 3f, 2.8f));
        return m;
    }

    /// <summary>A floodlight mast: a pole with a bank of lamps facing +Z.</summary>
    public static PropModel Floodlight(float height)
    {
        var m = new PropModel("Floodlight");
        m.Box(new Vector3(0, height * 0.5f, 0), new Vector3(0.2f, height, 0.2f), C.Metal);
        m.Box(new Vector3(0, height, 0), new Vector3(2f, 0.12f, 0.12f), C.Metal);
        for (int i = 0; i < 3; i++)
        {
            m.Box(new Vector3(-0.7f + i * 0.7f, height + 0.2f, 0.05f), new Vector3(0.5f, 0.4f, 0.2f), C.DarkMetal, new Vector3(20f, 0, 0));
            // Shares the casing's 20 degree tilt and sits just in front of it; move both together
            // or the lamp sinks into its casing.
            m.GlowBox(new Vector3(-0.7f + i * 0.7f, height + 0.17f, 0.16f), new Vector3(0.42f, 0.32f, 0.04f), C.ColdGlow, new Vector3(20f, 0, 0));
        }
        // Guards the lower 2 m of the pole whatever height is passed.
        m.Block(new Vector3(0, 1f, 0), new Vector3(0.4f, 2f, 0.4f));
        return m;
    }

    /// <summary>A rubber fuel bladder lying on the ground.</summary>
    public static PropModel FuelBladder()
    {
        var m = new PropModel("Fuel_Bladder");
        var rubber = new Color(0.12f, 0.13f, 0.12f);
        // The 90 degree turn about Z lays the cylinder along X; the box below widens it into a
        // flattened bag.
        m.Cylinder(new Vector3(0, 0.45f, 0), 0.6f, 5f, rubber, new Vector3(0, 0, 90f), 10);
        m.Box(new Vector3(0, 0.45f, 0), new Vector3(5f, 0.8f, 1.6f), rubber);
        m.Block(new Vector3(0, 0.45f, 0), new Vector3(5.2f, 0.9f, 2.2f));
        return m;
    }

    /// <summary>A downed helicopter: fuselage on its side, tail boom and a bent rotor.</summary>
    public static PropModel DownedHelicopter(Color paint)
    {
        var m = new PropModel("Downed_Helicopter");
        var dark = Color.Lerp(paint, C.Soot, 0.4f);
        // The 18 degree roll is repeated on the nose glass and the tail boom so that they stay in
        // line with the hull.
        m.Box(new Vector3(0, 1.3f, 0), new Vector3(2.4f, 2.4f, 5f), paint, new Vector3(0, 0, 18f));
        m.Box(new Vector3(0.3f, 1.4f, 2.7f), new Vector3(2f, 1.8f, 1.2f), C.Glass, new Vector3(-10f, 0, 18f));
        m.Box(new Vector3(-0.3f, 1.6f, -5.5f), new Vector3(0.5f, 0.6f, 6f), paint, new Vector3(4f, 6f, 18f));
        m.Box(new Vector3(-0.5f, 2.4f, -8.3f), new Vector3(0.2f, 1.8f, 1f), dark);
        // Two long thin boxes share one centre and cross at different angles to form the bent
        // rotor.
        m.Box(new Vector3(0.6f, 2.9f, 0), new Vector3(0.15f, 0.06f, 9f), dark, new Vector3(-12f, 30f, 40f));
        m.Box(new Vector3(0.6f, 2.9f, 0), new Vector3(0.15f, 0.06f, 7f), dark, new Vector3(5f, -60f, 25f));
        // An unrolled box from z -5.75 to 2.75, covering the hull and the front of the boom.
        m.Block(new Vector3(0, 1.3f, -1.5f), new Vector3(2.8f, 2.6f, 8.5f));
        return m;
    }
}
