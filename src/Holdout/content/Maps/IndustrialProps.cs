/*
 * Builds reusable props as PropModel objects, each from scratch on every call and with no state
 * kept between calls. A method lays out its parts around a local origin with the ground at y 0,
 * and the maps then position and turn the result through MapBuilder.Place, which merges the drawn
 * parts and turns the model's blockers into walls. Collision is kept simpler than the drawing:
 * often one box stands for many parts. CrateStack composes whole Crate models, and the methods
 * that take a seed draw from their own Random, so the same seed repeats the same arrangement.
 */
using System.Numerics;
using Holdout.Engine;
using C = Holdout.Content.Maps.MapColors;

namespace Holdout.Content.Maps;

/// <summary>Crates, containers, racks, pumps, cranes: the props of yards, stations and stores.</summary>
public static class IndustrialProps
{
    /// <summary>A wooden crate with darker battens on its faces.</summary>
    public static PropModel Crate(float size, Color wood)
    {
        var m = new PropModel("Crate");
        m.Solid(new Vector3(0, size * 0.5f, 0), new Vector3(size, size, size), wood);
        // Trim is mixed from the caller's wood colour, so any tint gets matching battens.
        var batten = Color.Lerp(wood, C.DarkWood, 0.55f);
        // Half a batten's thickness beyond the face, so its inner side touches the wood. For size
        // 1.2 that is 0.615, with the batten filling 0.6 to 0.63.
        float s = size * 0.5f + 0.015f;
        m.Box(new Vector3(0, size * 0.5f, s), new Vector3(size, 0.1f, 0.03f), batten, new Vector3(0, 0, 45f));
        m.Box(new Vector3(0, size * 0.5f, -s), new Vector3(size, 0.1f, 0.03f), batten, new Vector3(0, 0, -45f));
        m.Box(new Vector3(s, size * 0.5f, 0), new Vector3(0.03f, 0.1f, size), batten, new Vector3(45f, 0, 0));
        m.Box(new Vector3(-s, size * 0.5f, 0), new Vector3(0.03f, 0.1f, size), batten, new Vector3(-45f, 0, 0));
        // The top trim ends 0.005 above the crate and the bottom one starts 0.005 above the
        // ground. The slight offset keeps the trim's faces from coinciding with the crate's own
        // and flickering.
        m.Box(new Vector3(0, size - 0.04f, 0), new Vector3(size + 0.03f, 0.09f, size + 0.03f), batten);
        m.Box(new Vector3(0, 0.05f, 0), new Vector3(size + 0.03f, 0.09f, size + 0.03f), batten);
        return m;
    }

    /// <summary>Crates piled up, a few turned, some on top of others.</summary>
    public static PropModel CrateStack(int seed, Color wood)
    {
        var m = new PropModel("Crate_Stack");
        var rnd = new Random(seed);
        // The random draws are taken in a fixed order. Adding, removing or reordering one changes
        // the later angles, and whether the fourth crate appears, in every stack already placed by
        // seed.
        m.Add(Crate(1.2f, wood), new Vector3(0, 0, 0), (float)rnd.NextDouble() * 20f);
        m.Add(Crate(1.1f, Color.Lerp(wood, C.DarkWood, 0.2f)), new Vector3(1.25f, 0, 0.15f), (float)rnd.NextDouble() * 30f);
        // Its height of 1.2 is the top of the first crate, on which it rests; the second crate is
        // 1.1 high and leaves a small gap beneath the overhanging part.
        m.Add(Crate(0.9f, Color.Lerp(wood, C.White, 0.1f)), new Vector3(0.6f, 1.2f, 0.05f), (float)rnd.NextDouble() * 40f);
        if (rnd.Next(2) == 0) m.Add(Crate(0.8f, wood), new Vector3(-0.9f, 0, 0.9f), 35f);
        return m;
    }

    public static PropModel Pallet()
    {
        var m = new PropModel("Pallet");
        // Slats 0.16 wide at a pitch of 0.24 leave gaps of 0.08. Their undersides are at y 0.115,
        // just above the runners, which end at 0.11.
        for (int i = 0; i < 5; i++) m.Box(new Vector3(-0.48f + i * 0.24f, 0.13f, 0), new Vector3(0.16f, 0.03f, 1.2f), C.Wood);
        for (int i = 0; i < 3; i++) m.Box(new Vector3(0, 0.06f, -0.5f + i * 0.5f), new Vector3(1.1f, 0.1f, 0.12f), C.DarkWood);
        return m;
    }

    /// <summary>A shipping container, 6 m along Z, ribbed sides, doors at -Z.</summary>
    public static PropModel Container(Color paint, bool longOne = false)
    {
        var m = new PropModel("Container");
        float l = longOne ? 12.2f : 6.1f, w = 2.44f, h = 2.6f;
        m.Solid(new Vector3(0, h * 0.5f, 0), new Vector3(w, h, l), paint);
        var rib = Color.Lerp(paint, C.Soot, 0.25f);
        // Truncation leaves only whole ribs: 6.1 / 0.75 gives 8 and the long 12.2 gives 16. The
        // leftover, 0.1 or 0.2, falls at the +Z end.
        int ribs = (int)(l / 0.75f);
        for (int i = 0; i < ribs; i++)
        {
            // Half a pitch in from the -Z end, then one pitch per rib; on the short container the
            // first is at z -2.675 and the last at 2.575.
            float z = -l * 0.5f + 0.375f + i * 0.75f;
            // Ribs are flat panels set 0.01 off the side so they don't coincide with it, turned 90
            // and -90 degrees to face outward.
            m.Panel(new Vector3(w * 0.5f + 0.01f, h * 0.5f, z), 0.22f, h - 0.25f, rib, 90f);
            m.Panel(new Vector3(-w * 0.5f - 0.01f, h * 0.5f, z), 0.22f, h - 0.25f, rib, -90f);
        }
        m.Box(new Vector3(0, h - 0.06f, 0), new Vector3(w + 0.04f, 0.12f, l + 0.04f), rib);
        m.Box(new Vector3(0, 0.06f, 0), new Vector3(w + 0.04f, 0.12f, l + 0.04f), C.DarkMetal);
        // The seam between the two doors. The chrome locking bars on either side stand 0.01
        // further out.
        m.Box(new Vector3(0, h * 0.5f, -l * 0.5f - 0.03f), new Vector3(0.05f, h - 0.2f, 0.05f), C.DarkMetal);
        m.Box(new Vector3(-0.5f, h * 0.5f, -l * 0.5f - 0.04f), new Vector3(0.05f, h - 0.3f, 0.05f), C.Chrome);
        m.Box(new Vector3(0.5f, h * 0.5f, -l * 0.5f - 0.04f), new Vector3(0.05f, h - 0.3f, 0.05f), C.Chrome);
        return m;
    }

    /// <summary>A warehouse rack along X: orange uprights, blue beams, boxes and sacks on its shelves.</summary>
    public static PropModel Shelf(float length, int seed)
    {
        var m = new PropModel("Shelf");
        var rnd = new Random(seed);
        var upright = new Color(0.9f, 0.45f, 0.08f);
        var beam = new Color(0.15f, 0.3f, 0.65f);
        float depth = 1.1f, height = 4.5f;
        // Truncating makes a bay at least 2.7 wide once the rack is that long, and the lower limit
        // of 1 prevents a division by zero for shorter ones. A length of 6 gives two bays of 3.
        int bays = Math.Max(1, (int)(length / 2.7f));
        float bay = length / bays;
        // Runs to bays inclusive, because a row of bays needs one more pair of uprights than it
        // has bays.
        for (int i = 0; i <= bays; i++)
            foreach (float z in new[] { -depth * 0.5f, depth * 0.5f })
                m.Box(new Vector3(-length * 0.5f + i * bay, height * 0.5f, z), new Vector3(0.1f, height, 0.1f), upright);
        var goods = new[] { new Color(0.7f, 0.55f, 0.35f), new Color(0.75f, 0.7f, 0.6f), new Color(0.3f, 0.45f, 0.3f), new Color(0.6f, 0.2f, 0.15f), new Color(0.85f, 0.8f, 0.3f) };
        for (int level = 0; level < 3; level++)
        {
            // Levels start at y 0.15, 1.65 and 3.15. The beam's top is 0.15 above that, which is
            // where the goods' undersides are put.
            float y = 0.15f + level * 1.5f;
            foreach (float z in new[] { -depth * 0.5f, depth * 0.5f })
                m.Box(new Vector3(0, y + 0.08f, z), new Vector3(length, 0.14f, 0.08f), beam);
            for (int i = 0; i < bays; i++)
            {
                float x0 = -length * 0.5f + i * bay;
                for (int k = 0; k < 2; k++)
                {
                    // About one place in five stays empty. Skipping also skips the draws for size,
                    // position, colour and turn, so changing the chance rearranges the rest of the
                    // rack for a given seed.
                    if (rnd.NextDouble() < 0.2) continue;
                    float s = 0.7f + (float)rnd.NextDouble() * 0.45f;
                    // The two places lie at 28 and 73 percent of the bay. With s at most 1.15 the
                    // tallest goods end 0.2 below the next pair of beams, and in a bay of 3 the
                    // widest, 1.27, fits the 1.35 between centres.
                    var p = new Vector3(x0 + bay * (0.28f + 0.45f * k), y + 0.15f + s * 0.5f, (float)rnd.NextDouble() * 0.2f - 0.1f);
                    m.Box(p, new Vector3(s * 1.1f, s, Math.Min(s, depth - 0.1f)), goods[rnd.Next(goods.Length)], new Vector3(0, (float)rnd.NextDouble() * 8f, 0));
                }
            }
        }
        // A single box covers the full rack, so the empty places on the shelves are closed to
        // shots and walkers as well.
        m.Block(new Vector3(0, height * 0.5f, 0), new Vector3(length, height, depth + 0.1f));
        return m;
    }

    /// <summary>An oil drum that does not explode (blue or green), for clutter.</summary>
    public static PropModel Drum(Color paint)
    {
        var m = new PropModel("Drum");
        m.Cylinder(new Vector3(0, 0.45f, 0), 0.3f, 0.9f, paint, default, 9);
        // The bands have a radius 0.01 larger than the drum, enough to show as raised rings.
        m.Cylinder(new Vector3(0, 0.3f, 0), 0.31f, 0.04f, Color.Lerp(paint, C.Soot, 0.5f), default, 9);
        m.Cylinder(new Vector3(0, 0.65f, 0), 0.31f, 0.04f, Color.Lerp(paint, C.Soot, 0.5f), default, 9);
        // The collision is a square as wide as the drum's diameter, so its corners reach a little
        // past the round body.
        m.Block(new Vector3(0, 0.45f, 0), new Vector3(0.6f, 0.9f, 0.6f));
        return m;
    }

    /// <summary>A fuel pump with its hose, price panel lit.</summary>
    public static PropModel FuelPump(Color paint)
    {
        var m = new PropModel("Fuel_Pump");
        m.Box(new Vector3(0, 0.15f, 0), new Vector3(1.4f, 0.3f, 0.9f), C.Concrete);
        m.Solid(new Vector3(0, 1.1f, 0), new Vector3(0.9f, 1.7f, 0.55f), paint);
        m.Box(new Vector3(0, 2.05f, 0), new Vector3(1f, 0.25f, 0.6f), C.White);
        // Both broad faces carry a panel whose back lies on the body's surface at 0.275. They look
        // along local Z, so the prop's yaw decides which lanes can read them.
        m.GlowBox(new Vector3(0, 1.45f, 0.29f), new Vector3(0.6f, 0.35f, 0.03f), new Color(0.5f, 1f, 0.55f));
        m.GlowBox(new Vector3(0, 1.45f, -0.29f), new Vector3(0.6f, 0.35f, 0.03f), new Color(0.5f, 1f, 0.55f));
        m.Box(new Vector3(0.5f, 1.1f, 0), new Vector3(0.12f, 0.3f, 0.2f), C.DarkMetal);
        m.Box(new Vector3(0.6f, 0.65f, 0.05f), new Vector3(0.05f, 0.9f, 0.05f), C.Soot, new Vector3(0, 0, 10f));
        return m;
    }

    /// <summary>The roof over the pumps: a broad slab on four pillars, lit underneath.</summary>
    public static PropModel Canopy(float width, float depth, Color fascia, Color stripe)
    {
        var m = new PropModel("Canopy");
        // The underside of the roof and the height of the pillars; the slab, stripe and lamps are
        // measured from it.
        float h = 5f;
        m.Box(new Vector3(0, h + 0.4f, 0), new Vector3(width, 0.8f, depth), fascia);
        m.Box(new Vector3(0, h + 0.35f, depth * 0.5f + 0.02f), new Vector3(width, 0.3f, 0.04f), stripe);
        m.Box(new Vector3(0, h + 0.35f, -depth * 0.5f - 0.02f), new Vector3(width, 0.3f, 0.04f), stripe);
        m.Box(new Vector3(width * 0.5f + 0.02f, h + 0.35f, 0), new Vector3(0.04f, 0.3f, depth), stripe);
        m.Box(new Vector3(-width * 0.5f - 0.02f, h + 0.35f, 0), new Vector3(0.04f, 0.3f, depth), stripe);
        // Lamps in four columns and two rows, spread by fractions of the size. A 16 by 9 roof has
        // them at x -6, -2, 2 and 6 and z -2.25 and 2.25, flush under the slab.
        for (int i = 0; i < 4; i++)
            for (int k = 0; k < 2; k++)
                m.GlowBox(new Vector3(-width * 0.375f + i * width * 0.25f, h - 0.02f, -depth * 0.25f + k * depth * 0.5f), new Vector3(1.2f, 0.04f, 0.5f), C.ColdGlow);
        // The pillars also scale with the roof: for 16 by 9 they stand at x 4.8 and z 2.7 either
        // side of the centre, so pumps and cars beneath must fit between them.
        foreach (float x in new[] { -width * 0.3f, width * 0.3f })
            foreach (float z in new[] { -depth * 0.3f, depth * 0.3f })
                m.Solid(new Vector3(x, h * 0.5f, z), new Vector3(0.45f, h, 0.45f), C.White);
        return m;
    }

    /// <summary>A forklift facing +Z, its forks lowered.</summary>
    public static PropModel Forklift(Color paint)
    {
        var m = new PropModel("Forklift");
        m.Box(new Vector3(0, 0.75f, -0.2f), new Vector3(1.2f, 0.9f, 2f), paint);
        m.Box(new Vector3(0, 0.8f, -1.2f), new Vector3(1.2f, 0.8f, 0.4f), C.DarkMetal);
        foreach (float x in new[] { -0.55f, 0.55f })
        {
            m.Box(new Vector3(x, 1.6f, 0.1f), new Vector3(0.06f, 1.6f, 0.06f), C.DarkMetal);
            m.Box(new Vector3(x, 1.6f, -0.9f), new Vector3(0.06f, 1.6f, 0.06f), C.DarkMetal);
            // The factor 0.6 brings the forks in to x 0.33 from the posts' 0.55. They reach from z
            // 0.8 to 1.9.
            m.Box(new Vector3(x * 0.6f, 0.12f, 1.35f), new Vector3(0.12f, 0.05f, 1.1f), C.DarkMetal);
        }
        m.Box(new Vector3(0, 2.4f, -0.4f), new Vector3(1.2f, 0.06f, 1.1f), C.DarkMetal);
        // The load backrest: a slim frame between the mast rails, see-through.
        m.Box(new Vector3(0, 1.2f, 0.85f), new Vector3(1f, 0.06f, 0.06f), C.DarkMetal);
        m.Box(new Vector3(0, 0.5f, 0.85f), new Vector3(1f, 0.06f, 0.06f), C.DarkMetal);
        foreach (float x in new[] { -0.3f, 0f, 0.3f }) m.Box(new Vector3(x, 0.85f, 0.85f), new Vector3(0.05f, 0.7f, 0.05f), C.DarkMetal);
        // The 90 degree turn about Z lays the cylinders on their sides as wheels; a centre height
        // equal to the radius sets them on the ground.
        foreach (float z in new[] { 0.4f, -0.8f })
            foreach (float x in new[] { -0.6f, 0.6f })
                m.Cylinder(new Vector3(x, 0.3f, z), 0.3f, 0.25f, C.Tyre, new Vector3(0, 0, 90f), 8);
        // One box stands for the whole truck, z -1.4 to 1.4 and 2 high. The roof and the fork tips
        // lie outside it and are only drawn.
        m.Block(new Vector3(0, 1f, 0), new Vector3(1.3f, 2f, 2.8f));
        return m;
    }

    /// <summary>A dock gantry crane straddling its rails: two A-frames and a boom high over the quay.</summary>
    public static PropModel GantryCrane(Color paint)
    {
        var m = new PropModel("Gantry_Crane");
        float h = 28f, span = 18f;
        foreach (float x in new[] { -span * 0.5f, span * 0.5f })
        {
            m.Box(new Vector3(x, h * 0.5f, -5f), new Vector3(1f, h, 1f), paint);
            m.Box(new Vector3(x, h * 0.5f, 5f), new Vector3(1f, h, 1f), paint);
            // A diagonal brace in the plane of each pair of legs, tilted about X; without it the
            // frame would be two bare posts.
            m.Box(new Vector3(x, h * 0.5f, 0), new Vector3(0.5f, 0.5f, 14f), paint, new Vector3(-38f, 0, 0));
            m.Box(new Vector3(x, 1f, 0), new Vector3(1.4f, 2f, 12f), C.DarkMetal);
            // Only the rail bases collide. They enclose the feet of the legs, so walkers go round
            // those too, and about 16.6 between the two sides stays open.
            m.Block(new Vector3(x, 1f, 0), new Vector3(1.4f, 2f, 12f));
        }
        m.Box(new Vector3(0, h, 0), new Vector3(span + 1f, 1.5f, 2f), paint);
        // Centred at z 10 and 40 long, so the boom reaches 30 out on the +Z side and 10 behind;
        // turn the prop so that +Z points over the water.
        m.Box(new Vector3(0, h + 1.5f, 10f), new Vector3(2f, 1.2f, 40f), paint);
        m.Box(new Vector3(0, h + 4f, -4f), new Vector3(3f, 4f, 3f), Color.Lerp(paint, C.White, 0.3f));
        m.Box(new Vector3(0, h - 2f, 12f), new Vector3(2.5f, 1.5f, 2.5f), C.DarkMetal);
        m.Box(new Vector3(0, h - 8f, 12f), new Vector3(0.08f, 10f, 0.08f), C.DarkMetal);
        m.GlowBox(new Vector3(0, h + 6.1f, -4f), new Vector3(0.4f, 0.4f, 0.4f), C.SirenRed);
        return m;
    }

    /// <summary>A mooring bollard at the quay edge.</summary>
    public static PropModel Bollard()
    {
        var m = new PropModel("Bollard");
        m.Cylinder(new Vector3(0, 0.3f, 0), 0.22f, 0.6f, C.DarkMetal, default, 8);
        // The wider cap starts at y 0.58, inside the post that ends at 0.6, so no gap shows.
        m.Cylinder(new Vector3(0, 0.62f, 0), 0.3f, 0.08f, C.DarkMetal, default, 8);
        return m;
    }

    /// <summary>A stack of big pipes lying along X.</summary>
    public static PropModel PipeStack(Color paint)
    {
        var m = new PropModel("Pipe_Stack");
        for (int i = 0; i < 3; i++) m.Cylinder(new Vector3(0, 0.45f, -0.9f + i * 0.9f), 0.45f, 6f, paint, new Vector3(0, 0, 90f), 9);
        // Two pipes rest in the hollows between the three below. Pipes that touch have centres 0.9
        // apart, so the upper row rises by 0.9 times sin 60, about 0.78, from 0.45 to 1.23.
        for (int i = 0; i < 2; i++) m.Cylinder(new Vector3(0, 1.23f, -0.45f + i * 0.9f), 0.45f, 6f, Color.Lerp(paint, C.Soot, 0.15f), new Vector3(0, 0, 90f), 9);
        // Encloses both rows: three pipes of 0.9 make the depth of 2.7, and the upper row ends at
        // 1.68.
        m.Block(new Vector3(0, 0.85f, 0), new Vector3(6f, 1.7f, 2.7f));
        return m;
    }
}
