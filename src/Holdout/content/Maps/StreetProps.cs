/*
 * Makes street and yard props from boxes, cylinders, cones, spheres and flat panels, one fresh
 * PropModel per call, with no state shared between calls. A method adds the drawn parts first and
 * then, for props that should stop bullets or walkers, separate invisible blockers; a prop without
 * a Block call can be walked through. Origins are at ground level: fences and hedges start at x 0
 * and run along +X, the others stand around their origin. A caller that adds parts of its own must
 * do so before BodyMesh or GlowMesh is first read, because PropModel keeps the mesh built then.
 */
using System.Numerics;
using Holdout.Engine;
using C = Holdout.Content.Maps.MapColors;

namespace Holdout.Content.Maps;

/// <summary>The furniture of streets and yards: lamps, fences, barriers, cones, signs, bins, trees.</summary>
public static class StreetProps
{
    /// <summary>A street lamp whose arm reaches toward +X; its head glows.</summary>
    public static PropModel LampPost(Color glow, float height = 5.5f)
    {
        var m = new PropModel("Lamp_Post");
        m.Cylinder(new Vector3(0, height * 0.5f, 0), 0.08f, height, C.DarkMetal, default, 6);
        m.Box(new Vector3(0, 0.3f, 0), new Vector3(0.28f, 0.6f, 0.28f), C.DarkMetal);
        m.Box(new Vector3(0.6f, height - 0.05f, 0), new Vector3(1.3f, 0.08f, 0.08f), C.DarkMetal);
        m.Box(new Vector3(1.15f, height - 0.12f, 0), new Vector3(0.5f, 0.12f, 0.26f), C.DarkMetal);
        // Hangs slightly below the head's underside so that the light shows: at height 5.5 the
        // head ends at 5.32 and this slab reaches down to 5.275.
        m.GlowBox(new Vector3(1.15f, height - 0.2f, 0), new Vector3(0.42f, 0.05f, 0.2f), glow);
        // The blocker is 2 m tall whatever the height, enough to stop a walker; the arm and head
        // above have none.
        m.Block(new Vector3(0, 1f, 0), new Vector3(0.3f, 2f, 0.3f));
        return m;
    }

    /// <summary>A pool of lamplight on the ground: a slightly brighter disc of the ground's colour.</summary>
    public static PropModel LightPool(Color ground, Color light, float radius, float strength = 0.2f)
    {
        var m = new PropModel("Light_Pool");
        // The light is faked with opaque colour, so ground has to match the surface beneath. With
        // strength 0.2 the outer disc blends 0.11 toward light and the inner one the full 0.2,
        // giving two steps of falloff. The 6 mm between them keeps the inner disc on top without
        // flicker.
        m.Disc(new Vector3(0, 0.012f, 0), radius, Color.Lerp(ground, light, strength * 0.55f), 16);
        m.Disc(new Vector3(0, 0.018f, 0), radius * 0.6f, Color.Lerp(ground, light, strength), 14);
        return m;
    }

    /// <summary>A picket fence along +X from its start, length metres, with posts every 2 m.</summary>
    public static PropModel PicketFence(float length, Color paint, float height = 1.1f)
    {
        var m = new PropModel("Picket_Fence");
        // Rounds to whole spans and stretches them to fit: 7 m gives 3.5, rounded to 4 spans of
        // 1.75 m with five posts. Max keeps one span for a short fence, where rounding gives 0 and
        // the division for step would fail to give a usable number.
        int posts = Math.Max(1, (int)MathF.Round(length / 2f));
        float step = length / posts;
        for (int i = 0; i <= posts; i++) m.Box(new Vector3(i * step, height * 0.5f, 0), new Vector3(0.12f, height + 0.1f, 0.12f), paint);
        m.Box(new Vector3(length * 0.5f, height * 0.35f, 0), new Vector3(length, 0.08f, 0.05f), paint);
        m.Box(new Vector3(length * 0.5f, height * 0.78f, 0), new Vector3(length, 0.08f, 0.05f), paint);
        // The cast drops the fraction, so 6 m gives 21 pickets, the last centred at 5.74. Odd
        // pickets are 0.06 shorter and centred 0.03 lower, which leaves the bottoms level and only
        // the tops uneven. Panels at z 0.04 stand clear of the rails, whose front is at 0.025.
        int pickets = (int)(length / 0.28f);
        for (int i = 0; i < pickets; i++)
            m.Panel(new Vector3(0.14f + i * 0.28f, height * 0.5f - (i % 2) * 0.03f, 0.04f), 0.1f, height - (i % 2) * 0.06f, paint, bothSides: true);
        m.Block(new Vector3(length * 0.5f, height * 0.5f, 0), new Vector3(length, height, 0.15f));
        return m;
    }

    /// <summary>A tall plank fence (backyards), along +X.</summary>
    public static PropModel PlankFence(float length, Color wood, float height = 1.9f)
    {
        var m = new PropModel("Plank_Fence");
        // Only whole planks are drawn: 4.3 m gives 8, covering 4 m, while the rails and the
        // blocker keep the full length. Multiples of 0.5 avoid the open end.
        int planks = (int)(length / 0.5f);
        for (int i = 0; i < planks; i++)
        {
            var shade = i % 3 == 0 ? Color.Lerp(wood, C.DarkWood, 0.3f) : wood;
            m.Box(new Vector3(0.25f + i * 0.5f, height * 0.5f, 0), new Vector3(0.48f, height - (i % 2) * 0.08f, 0.05f), shade);
        }
        m.Box(new Vector3(length * 0.5f, height * 0.8f, -0.05f), new Vector3(length, 0.1f, 0.05f), C.DarkWood);
        m.Box(new Vector3(length * 0.5f, height * 0.25f, -0.05f), new Vector3(length, 0.1f, 0.05f), C.DarkWood);
        m.Block(new Vector3(length * 0.5f, height * 0.5f, 0), new Vector3(length, height, 0.15f));
        return m;
    }

    /// <summary>A chain-link fence along +X: posts, top rail and a see-through wire panel.</summary>
    public static PropModel ChainFence(float length, float height = 2.4f, bool barbed = false)
    {
        var m = new PropModel("Chain_Fence");
        var wire = new Color(0.45f, 0.47f, 0.5f);
        // Same fitting as PicketFence with spans near 3 m: 10 m gives 3 spans of 3.33 m and four
        // posts.
        int posts = Math.Max(1, (int)MathF.Round(length / 3f));
        float step = length / posts;
        for (int i = 0; i <= posts; i++) m.Cylinder(new Vector3(i * step, height * 0.5f, 0), 0.05f, height, C.Metal, default, 5);
        // A cylinder stands upright by default, so the fence's length goes in as its height and a
        // quarter turn about Z lays it along X.
        m.Cylinder(new Vector3(length * 0.5f, height, 0), 0.035f, length, C.Metal, new Vector3(0, 0, 90f), 5);
        // The mesh is drawn as a lattice of thin wires: readable from afar, see-through from near.
        for (float y = 0.4f; y < height; y += 0.4f) m.Panel(new Vector3(length * 0.5f, y, 0), length, 0.02f, wire, bothSides: true);
        // Cost grows with length: 10 m at the default height takes 33 upright and 5 level wires,
        // each drawn as two panels. The loops start one spacing in, since a post and the ground
        // already mark the edges.
        for (float x = 0.3f; x < length; x += 0.3f) m.Panel(new Vector3(x, height * 0.5f, 0), 0.02f, height, wire, bothSides: true);
        if (barbed)
            for (int i = 0; i < 3; i++)
                m.Box(new Vector3(length * 0.5f, height + 0.12f + i * 0.12f, 0.1f + i * 0.05f), new Vector3(length, 0.02f, 0.02f), C.DarkMetal);
        // The blocker is one full box, so the gaps between the wires let sight through but not
        // bullets. The barbed strands, which step up and toward +Z, lie above it.
        m.Block(new Vector3(length * 0.5f, height * 0.5f, 0), new Vector3(length, height, 0.12f));
        return m;
    }

    /// <summary>A concrete road barrier, 3 m along X, with a red and white band.</summary>
    public static PropModel ConcreteBarrier(bool striped = true)
    {
        var m = new PropModel("Concrete_Barrier");
        m.Box(new Vector3(0, 0.22f, 0), new Vector3(3f, 0.44f, 0.62f), C.Concrete);
        m.Box(new Vector3(0, 0.65f, 0), new Vector3(3f, 0.44f, 0.3f), C.Concrete);
        // The bands are 0.32 deep against the upper block's 0.3, so 1 cm shows on both faces. Five
        // bands 0.6 apart run from x -1.2 to 1.2, starting and ending in red.
        if (striped)
            for (int i = 0; i < 5; i++)
                m.Box(new Vector3(-1.2f + i * 0.6f, 0.66f, 0), new Vector3(0.3f, 0.2f, 0.32f), i % 2 == 0 ? C.Red : C.White);
        m.Block(new Vector3(0, 0.45f, 0), new Vector3(3f, 0.9f, 0.62f));
        return m;
    }

    /// <summary>A traffic cone; too small to stop anyone.</summary>
    public static PropModel Cone()
    {
        var m = new PropModel("Traffic_Cone");
        m.Box(new Vector3(0, 0.02f, 0), new Vector3(0.4f, 0.04f, 0.4f), C.Soot);
        m.Cone(new Vector3(0, 0.38f, 0), 0.16f, 0.7f, C.Orange, default, 7);
        // A straight ring of radius 0.105, wider than the cone at this height, so the white shows
        // all round instead of sinking into the orange.
        m.Cylinder(new Vector3(0, 0.42f, 0), 0.105f, 0.1f, C.White, default, 7);
        return m;
    }

    /// <summary>A striped barrier arm on two trestles, 2.5 m wide.</summary>
    public static PropModel Sawhorse()
    {
        var m = new PropModel("Sawhorse");
        // Four planks of 0.7 m meet edge to edge from x -1.4 to 1.4, alternating in colour.
        for (int i = 0; i < 4; i++)
            m.Box(new Vector3(-1.05f + i * 0.7f, 0.85f, 0), new Vector3(0.7f, 0.22f, 0.05f), i % 2 == 0 ? C.Orange : C.White);
        foreach (float x in new[] { -1.1f, 1.1f })
        {
            // The legs of a pair tilt in opposite directions so that they meet under the plank and
            // spread at the ground. The prop has no blocker.
            m.Box(new Vector3(x, 0.45f, 0.15f), new Vector3(0.07f, 0.95f, 0.07f), C.White, new Vector3(-18f, 0, 0));
            m.Box(new Vector3(x, 0.45f, -0.15f), new Vector3(0.07f, 0.95f, 0.07f), C.White, new Vector3(18f, 0, 0));
        }
        m.GlowBox(new Vector3(-1.1f, 1.02f, 0), new Vector3(0.1f, 0.1f, 0.1f), C.Orange);
        return m;
    }

    /// <summary>
    /// A fire hydrant with a domed cap. The cylinder laid along X is 0.42 long against a body 0.26
    /// wide, so one part gives both side outlets, 0.08 each. It has no blocker.
    /// </summary>
    public static PropModel Hydrant()
    {
        var m = new PropModel("Hydrant");
        var red = new Color(0.8f, 0.12f, 0.08f);
        m.Cylinder(new Vector3(0, 0.35f, 0), 0.13f, 0.7f, red, default, 8);
        m.Sphere(new Vector3(0, 0.72f, 0), 0.14f, red);
        m.Cylinder(new Vector3(0, 0.45f, 0), 0.06f, 0.42f, red, new Vector3(0, 0, 90f), 6);
        return m;
    }

    /// <summary>A tree: a trunk and a crown of stacked cones, or a round crown.</summary>
    public static PropModel Tree(float height, Color leaves, bool round = false)
    {
        var m = new PropModel("Tree");
        // The rest scales from height. At 5 m the trunk is 2 m tall, and the crown starts a little
        // below its top, at about 1.8, so no gap opens between them; the crown ends at or just
        // under the full 5 m.
        float trunk = height * 0.4f;
        m.Cylinder(new Vector3(0, trunk * 0.5f, 0), 0.16f + height * 0.01f, trunk, C.Bark, default, 6);
        if (round)
        {
            m.Sphere(new Vector3(0, trunk + height * 0.25f, 0), height * 0.3f, leaves, 7, 5);
            m.Sphere(new Vector3(height * 0.12f, trunk + height * 0.4f, height * 0.05f), height * 0.2f, Color.Lerp(leaves, C.White, 0.08f), 6, 4);
        }
        else
        {
            m.Cone(new Vector3(0, trunk + height * 0.18f, 0), height * 0.26f, height * 0.45f, leaves, default, 7);
            m.Cone(new Vector3(0, trunk + height * 0.4f, 0), height * 0.19f, height * 0.38f, Color.Lerp(leaves, C.White, 0.06f), default, 7);
        }
        // Fixed in size and for the trunk only; the crown stops nothing.
        m.Block(new Vector3(0, 1f, 0), new Vector3(0.5f, 2f, 0.5f));
        return m;
    }

    /// <summary>A dead tree: a bare trunk with a few crooked branches.</summary>
    public static PropModel DeadTree(float height)
    {
        var m = new PropModel("Dead_Tree");
        var bark = new Color(0.24f, 0.2f, 0.17f);
        m.Cylinder(new Vector3(0, height * 0.4f, 0), 0.16f, height * 0.8f, bark, new Vector3(0, 0, 4f), 6);
        // Branch lengths and heights scale with the tree, but the sideways offsets are fixed in
        // metres. Around 5 m the inner ends still cross the trunk; on a much smaller tree they
        // would come away from it.
        m.Cylinder(new Vector3(0.5f, height * 0.7f, 0), 0.07f, height * 0.45f, bark, new Vector3(0, 0, -45f), 5);
        m.Cylinder(new Vector3(-0.45f, height * 0.62f, 0.1f), 0.06f, height * 0.4f, bark, new Vector3(15f, 0, 50f), 5);
        m.Cylinder(new Vector3(0.1f, height * 0.85f, -0.3f), 0.05f, height * 0.3f, bark, new Vector3(-40f, 0, 0), 5);
        m.Block(new Vector3(0, 1f, 0), new Vector3(0.4f, 2f, 0.4f));
        return m;
    }

    /// <summary>A clipped garden hedge along X, shoulder high: the dead push out from behind it.</summary>
    public static PropModel Hedge(float length, Color leaves, float height = 1.6f)
    {
        var m = new PropModel("Hedge");
        // Solid draws the box and adds a blocker of the same size. The lighter cap on top is only
        // drawn and is 0.2 shorter, so length must be more than that.
        m.Solid(new Vector3(length * 0.5f, height * 0.5f, 0), new Vector3(length, height, 0.9f), leaves);
        m.Box(new Vector3(length * 0.5f, height + 0.05f, 0), new Vector3(length - 0.2f, 0.15f, 0.7f), Color.Lerp(leaves, C.White, 0.08f));
        return m;
    }

    /// <summary>A heap of broken concrete and rubble, chest high.</summary>
    public static PropModel Rubble(float size, int seed)
    {
        var m = new PropModel("Rubble");
        // The seed fixes the heap, so a map looks the same on each load. The draws are taken in a
        // set order, six per chunk; adding or moving one reshapes the heaps of existing seeds.
        var rnd = new Random(seed);
        for (int i = 0; i < 7; i++)
        {
            float s = size * (0.35f + (float)rnd.NextDouble() * 0.35f);
            // Chunks 0 to 3 form the base and 4 to 6 are lifted by a quarter of size to pile up.
            // For size 2.6, chunks are 0.91 to 1.82 wide and the upper ones rise 0.65 more.
            var p = new Vector3(((float)rnd.NextDouble() - 0.5f) * size, s * 0.35f + (i > 3 ? size * 0.25f : 0f), ((float)rnd.NextDouble() - 0.5f) * size * 0.6f);
            var tone = i % 3 == 0 ? C.DarkConcrete : i % 3 == 1 ? C.Concrete : new Color(0.45f, 0.3f, 0.25f);
            m.Box(p, new Vector3(s, s * 0.6f, s * 0.8f), tone, new Vector3((float)rnd.NextDouble() * 25f, (float)rnd.NextDouble() * 90f, (float)rnd.NextDouble() * 25f));
        }
        // One upright box stands in for the uneven heap: 2.86 wide, 1.82 high and deep at size
        // 2.6. Tilted corners may stick out of it.
        m.Block(new Vector3(0, size * 0.35f, 0), new Vector3(size * 1.1f, size * 0.7f, size * 0.7f));
        return m;
    }

    /// <summary>
    /// Two overlapping spheres, the smaller one darker. The large one is centred at 0.4 of size
    /// with a radius of 0.55, so its bottom sinks into the ground and the bush looks rooted. It has
    /// no blocker.
    /// </summary>
    public static PropModel Bush(float size, Color leaves)
    {
        var m = new PropModel("Bush");
        m.Sphere(new Vector3(0, size * 0.4f, 0), size * 0.55f, leaves, 7, 4);
        m.Sphere(new Vector3(size * 0.45f, size * 0.3f, 0.1f), size * 0.38f, Color.Lerp(leaves, C.Soot, 0.15f), 6, 4);
        return m;
    }

    /// <summary>A wooden telegraph pole with a crossbar; the wires are left to the map.</summary>
    public static PropModel PowerPole(float height = 8f)
    {
        var m = new PropModel("Power_Pole");
        m.Cylinder(new Vector3(0, height * 0.5f, 0), 0.13f, height, C.DarkWood, default, 6);
        // Crossbar and drum are measured down from the top, at 7.4 and 6.8 for the default 8 m, so
        // they stay in place when the height changes.
        m.Box(new Vector3(0, height - 0.6f, 0), new Vector3(2.2f, 0.14f, 0.14f), C.DarkWood);
        m.Cylinder(new Vector3(0.5f, height - 1.2f, 0.2f), 0.22f, 0.6f, C.Metal, default, 7);
        m.Block(new Vector3(0, 1f, 0), new Vector3(0.3f, 2f, 0.3f));
        return m;
    }

    /// <summary>A big wheeled rubbish container, 2 m along X.</summary>
    public static PropModel Dumpster(Color paint)
    {
        var m = new PropModel("Dumpster");
        m.Box(new Vector3(0, 0.7f, 0), new Vector3(2f, 1.1f, 1.2f), paint);
        m.Box(new Vector3(0, 1.3f, -0.1f), new Vector3(2.04f, 0.08f, 1.1f), Color.Lerp(paint, C.Soot, 0.5f), new Vector3(-12f, 0, 0));
        m.Box(new Vector3(0, 0.9f, 0.62f), new Vector3(1.9f, 0.06f, 0.04f), C.DarkMetal);
        // Starts at the ground, closing the 0.15 m gap drawn under the body.
        m.Block(new Vector3(0, 0.7f, 0), new Vector3(2.05f, 1.4f, 1.25f));
        return m;
    }

    /// <summary>
    /// Three seat slats with 3 cm gaps and a backrest at negative z, so a sitter faces +Z. The end
    /// plates rise to 0.7, above the seat at 0.45, and serve as legs and armrests. It has no
    /// blocker.
    /// </summary>
    public static PropModel Bench(Color wood)
    {
        var m = new PropModel("Bench");
        for (int i = 0; i < 3; i++) m.Box(new Vector3(0, 0.45f, -0.15f + i * 0.15f), new Vector3(1.8f, 0.05f, 0.12f), wood);
        m.Box(new Vector3(0, 0.8f, -0.25f), new Vector3(1.8f, 0.3f, 0.05f), wood);
        foreach (float x in new[] { -0.8f, 0.8f }) m.Box(new Vector3(x, 0.35f, 0), new Vector3(0.06f, 0.7f, 0.5f), C.DarkMetal);
        return m;
    }

    /// <summary>A square road sign on a pole, facing +Z.</summary>
    public static PropModel Sign(Color face, Color border, float height = 2.6f)
    {
        var m = new PropModel("Sign");
        m.Cylinder(new Vector3(0, height * 0.5f, 0), 0.04f, height, C.Metal, default, 5);
        m.Box(new Vector3(0, height, 0.03f), new Vector3(0.8f, 0.8f, 0.04f), border);
        // The face stands 1.5 cm proud of the larger plate, which leaves a 6 cm border visible
        // around it.
        m.Box(new Vector3(0, height, 0.055f), new Vector3(0.68f, 0.68f, 0.02f), face);
        return m;
    }

    /// <summary>A roadside billboard on two legs, its lit face toward +Z.</summary>
    public static PropModel Billboard(Color face, Color accent, bool lit)
    {
        var m = new PropModel("Billboard");
        foreach (float x in new[] { -2.5f, 2.5f }) m.Box(new Vector3(x, 2.5f, 0), new Vector3(0.3f, 5f, 0.3f), C.DarkMetal);
        m.Box(new Vector3(0, 6.5f, -0.1f), new Vector3(8f, 3.2f, 0.2f), C.DarkMetal);
        if (lit)
        {
            // Lit faces go into the glow mesh, unlit ones into the body mesh. The layers step
            // toward +Z, with fronts at 0.04 and 0.07, so the accent strips stay in front of the
            // face.
            m.GlowBox(new Vector3(0, 6.5f, 0.02f), new Vector3(7.6f, 2.8f, 0.04f), face);
            m.GlowBox(new Vector3(-1.5f, 6.9f, 0.05f), new Vector3(3.6f, 0.8f, 0.04f), accent);
            m.GlowBox(new Vector3(1.8f, 6.0f, 0.05f), new Vector3(2.6f, 0.5f, 0.04f), Color.Lerp(accent, C.White, 0.5f));
        }
        else
        {
            m.Box(new Vector3(0, 6.5f, 0.02f), new Vector3(7.6f, 2.8f, 0.04f), face);
            m.Box(new Vector3(-1.5f, 6.9f, 0.05f), new Vector3(3.6f, 0.8f, 0.04f), accent);
        }
        // The box spans both legs up to 3 m, but blocksWalking is false so that the 4.7 m opening
        // between them is not closed to walkers.
        m.Block(new Vector3(0, 1.5f, 0), new Vector3(5.3f, 3f, 0.3f), 0f, false);
        return m;
    }

    /// <summary>A body bag or a fallen figure's shape lying on the ground: part of the aftermath.</summary>
    public static PropModel Debris(Color color, int seed)
    {
        var m = new PropModel("Debris");
        var rnd = new Random(seed);
        for (int i = 0; i < 6; i++)
        {
            float s = 0.15f + (float)rnd.NextDouble() * 0.35f;
            // Six small tilted boxes scattered within 1 m of the origin on each axis. Half of the
            // box's height is s * 0.25, so an untilted one would rest exactly on the ground. As in
            // Rubble, the order of the draws decides the layout for a seed.
            var p = new Vector3((float)rnd.NextDouble() * 2f - 1f, s * 0.25f, (float)rnd.NextDouble() * 2f - 1f);
            m.Box(p, new Vector3(s, s * 0.5f, s * 0.8f), Color.Lerp(color, C.Soot, (float)rnd.NextDouble() * 0.5f),
                new Vector3((float)rnd.NextDouble() * 30f, (float)rnd.NextDouble() * 180f, (float)rnd.NextDouble() * 30f));
        }
        return m;
    }

    /// <summary>A dark pool of blood on the ground.</summary>
    public static PropModel BloodPool(float radius)
    {
        var m = new PropModel("Blood_Pool");
        m.Disc(new Vector3(0, 0.015f, 0), radius, C.Blood, 9);
        // The smaller disc overlaps the first and reaches about 1.25 radius from the centre, which
        // breaks the round outline. It lies 1 mm higher to keep the two surfaces apart.
        m.Disc(new Vector3(radius * 0.8f, 0.016f, radius * 0.3f), radius * 0.4f, C.Blood, 7);
        return m;
    }

    /// <summary>A fire burning in a drum or on a wreck: glowing tongues over embers.</summary>
    public static PropModel Fire(float size)
    {
        var m = new PropModel("Fire");
        m.GlowCylinder(new Vector3(0, size * 0.1f, 0), size * 0.5f, size * 0.2f, C.EmberGlow, default, 7);
        // The cones go straight to the Glow builder, since PropModel's own Cone adds to the lit
        // body. Nothing enters Body, so BodyMesh is null for a fire and code that reads it must
        // allow for that. The flame starts at y 0; a map raises the prop to set it on a wreck.
        m.Glow.AddCone(size * 0.35f, size * 1.1f, C.FireGlow, PropModel.At(new Vector3(0, size * 0.6f, 0), default), 6);
        m.Glow.AddCone(size * 0.22f, size * 0.8f, new Color(1f, 0.8f, 0.3f), PropModel.At(new Vector3(size * 0.2f, size * 0.5f, 0.1f), new Vector3(0, 0, -12f)), 5);
        m.Glow.AddCone(size * 0.2f, size * 0.7f, C.FireGlow, PropModel.At(new Vector3(-size * 0.22f, size * 0.45f, -0.05f), new Vector3(0, 0, 14f)), 5);
        return m;
    }
}
