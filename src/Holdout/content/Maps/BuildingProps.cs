using System.Numerics;
using Holdout.Engine;
using C = Holdout.Content.Maps.MapColors;

namespace Holdout.Content.Maps;

/// <summary>Houses, shops and blocks, their fronts toward +Z, their feet at y 0.</summary>
public static class BuildingProps
{
    /// <summary>A one-storey house with a gable roof, a porch and windows, some of them lit.</summary>
    public static PropModel House(float width, float depth, Color walls, Color roof, int seed, float litShare = 0.5f)
    {
        var m = new PropModel("House");
        var rnd = new Random(seed);
        float h = 3f;
        m.Solid(new Vector3(0, h * 0.5f, 0), new Vector3(width, h, depth), walls);
        m.Box(new Vector3(0, 0.15f, 0), new Vector3(width + 0.1f, 0.3f, depth + 0.1f), C.DarkConcrete);
        m.Gable(new Vector3(0, h, 0), width + 0.6f, 1.8f, depth + 0.6f, roof);
        // The attic under the roof slabs closes the gable ends.
        m.Prism(new Vector3(0, h, 0), width, 1.75f, depth, walls);
        m.Box(new Vector3(width * 0.3f, h + 1.3f, -depth * 0.2f), new Vector3(0.5f, 1.4f, 0.5f), new Color(0.45f, 0.25f, 0.2f));
        float front = depth * 0.5f + 0.03f;
        m.Box(new Vector3(0, 1.05f, front), new Vector3(0.95f, 2.1f, 0.06f), C.DarkWood);
        m.Box(new Vector3(0, 0.1f, front + 0.6f), new Vector3(2f, 0.2f, 1.2f), C.DarkConcrete);
        m.Box(new Vector3(0, 2.5f, front + 0.6f), new Vector3(2.2f, 0.1f, 1.3f), roof);
        Window(m, rnd, new Vector3(-width * 0.3f, 1.6f, front), litShare, 0f);
        Window(m, rnd, new Vector3(width * 0.3f, 1.6f, front), litShare, 0f);
        Window(m, rnd, new Vector3(width * 0.5f + 0.03f, 1.6f, 0), litShare, 90f);
        Window(m, rnd, new Vector3(-width * 0.5f - 0.03f, 1.6f, 0), litShare, 90f);
        return m;
    }

    private static void Window(PropModel m, Random rnd, Vector3 at, float litShare, float yaw)
    {
        var turn = new Vector3(0, yaw, 0);
        m.Box(at, new Vector3(1.3f, 1.2f, 0.08f), C.White, turn);
        // The pane just proud of the frame on the outer side.
        var outward = Vector3.Transform(new Vector3(0, 0, 0.045f), System.Numerics.Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathUtil.Deg2Rad));
        bool lit = rnd.NextDouble() < litShare;
        m.Panel(at + outward, 1.1f, 1f, lit ? C.WindowGlow : C.DarkGlass, yaw, glowing: lit);
        m.Panel(at - outward, 1.1f, 1f, lit ? C.WindowGlow : C.DarkGlass, yaw + 180f, glowing: lit);
    }

    /// <summary>
    /// A flat-roofed block of several storeys with rows of windows on its front, a share of them lit: the
    /// skyline at the end of every street. Only the front gets windows; the block is seen from one side.
    /// </summary>
    public static PropModel Block(float width, float height, float depth, Color walls, int seed, float litShare, bool solid = true)
    {
        var m = new PropModel("Block");
        var rnd = new Random(seed);
        m.Box(new Vector3(0, height * 0.5f, 0), new Vector3(width, height, depth), walls);
        m.Box(new Vector3(0, height + 0.3f, 0), new Vector3(width + 0.3f, 0.6f, depth + 0.3f), Color.Lerp(walls, C.Soot, 0.3f));
        if (solid) m.Block(new Vector3(0, height * 0.5f, 0), new Vector3(width, height, depth));
        int cols = Math.Max(1, (int)(width / 2.4f));
        int rows = Math.Max(1, (int)((height - 1.5f) / 3.2f));
        float front = depth * 0.5f + 0.02f;
        float dark = 0.4f + (float)rnd.NextDouble() * 0.2f;
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
            {
                var p = new Vector3(-width * 0.5f + (c + 0.5f) * width / cols, 2.2f + r * 3.2f, front);
                if (rnd.NextDouble() < litShare) m.Panel(p, 1.2f, 1.5f, rnd.NextDouble() < 0.7 ? C.WindowGlow : C.ColdGlow, glowing: true);
                else m.Panel(p, 1.2f, 1.5f, Color.Lerp(C.DarkGlass, walls, dark * 0.3f));
            }
        return m;
    }

    /// <summary>A shop with a wide lit window, an awning and a sign over the door.</summary>
    public static PropModel Shop(float width, Color walls, Color awning, Color sign, bool lit)
    {
        var m = new PropModel("Shop");
        float h = 4.2f, d = 8f;
        m.Solid(new Vector3(0, h * 0.5f, 0), new Vector3(width, h, d), walls);
        m.Box(new Vector3(0, h + 0.35f, 0.2f), new Vector3(width + 0.2f, 0.7f, d + 0.4f), Color.Lerp(walls, C.Soot, 0.3f));
        float front = d * 0.5f + 0.04f;
        if (lit) m.GlowBox(new Vector3(0, 1.5f, front), new Vector3(width - 1.6f, 2f, 0.06f), new Color(0.95f, 0.9f, 0.7f));
        else m.Box(new Vector3(0, 1.5f, front), new Vector3(width - 1.6f, 2f, 0.06f), C.DarkGlass);
        for (int i = 0; i < (int)width; i += 2)
            m.Box(new Vector3(-width * 0.5f + 0.8f + i, 3.0f, front + 0.7f), new Vector3(1f, 0.1f, 1.5f), i % 4 == 0 ? awning : C.White, new Vector3(-15f, 0, 0));
        if (lit) m.GlowBox(new Vector3(0, 3.7f, front + 0.02f), new Vector3(width * 0.6f, 0.6f, 0.08f), sign);
        else m.Box(new Vector3(0, 3.7f, front + 0.02f), new Vector3(width * 0.6f, 0.6f, 0.08f), sign);
        return m;
    }

    /// <summary>
    /// A great arched hall (hangar, warehouse): half a cylinder lying along Z, open end facing +Z, dark inside.
    /// </summary>
    public static PropModel Hangar(float width, float length, Color shell)
    {
        var m = new PropModel("Hangar");
        float r = width * 0.5f;
        int ribs = 10;
        // The vault as a ring of flat slabs, each turned round the hall's axis.
        for (int i = 0; i < ribs; i++)
        {
            float a0 = MathF.PI * i / ribs, a1 = MathF.PI * (i + 1) / ribs, am = (a0 + a1) * 0.5f;
            float chord = 2f * r * MathF.Sin((a1 - a0) * 0.5f);
            var c = new Vector3(MathF.Cos(am) * r, MathF.Sin(am) * r, 0);
            m.Box(c, new Vector3(0.25f, chord + 0.05f, length), i % 2 == 0 ? shell : Color.Lerp(shell, C.Soot, 0.12f), new Vector3(0, 0, am * MathUtil.Rad2Deg));
        }
        m.Box(new Vector3(0, r * 0.5f, -length * 0.5f), new Vector3(width, r, 0.2f), Color.Lerp(shell, C.Soot, 0.3f));
        m.Box(new Vector3(0, r * 0.45f, length * 0.5f - 0.5f), new Vector3(width * 0.8f, r * 0.9f, 0.1f), new Color(0.06f, 0.06f, 0.07f));
        m.GlowBox(new Vector3(0, r * 0.95f, length * 0.5f), new Vector3(0.6f, 0.3f, 0.1f), C.LampGlow);
        m.Block(new Vector3(0, r * 0.5f, 0), new Vector3(width, r, length));
        return m;
    }

    /// <summary>A concrete stair kiosk or roof access: a box with a dark doorway on its +Z face.</summary>
    public static PropModel Kiosk(float width, float height, float depth, Color walls, bool lampOver)
    {
        var m = new PropModel("Kiosk");
        m.Solid(new Vector3(0, height * 0.5f, 0), new Vector3(width, height, depth), walls);
        m.Box(new Vector3(0, height + 0.1f, 0), new Vector3(width + 0.3f, 0.2f, depth + 0.3f), Color.Lerp(walls, C.Soot, 0.35f));
        m.Box(new Vector3(0, 1.1f, depth * 0.5f + 0.02f), new Vector3(1.2f, 2.2f, 0.04f), new Color(0.04f, 0.04f, 0.05f));
        if (lampOver) m.GlowBox(new Vector3(0, 2.5f, depth * 0.5f + 0.1f), new Vector3(0.5f, 0.15f, 0.15f), C.ColdGlow);
        return m;
    }
}
