using System.Runtime.CompilerServices;
using static Holdout.Content.Sound.SoundSynth;

namespace Holdout.Content.Sound;

/// <summary>
/// Weapon handling foley: each sound is a short choreography of clicks, scrapes and clunks, timed like the
/// hands doing the work. Heavier parts ring lower and longer.
/// </summary>
public static class ReloadSounds
{
    /// <summary>Release catch, the magazine sliding out, its lip knocking the well.</summary>
    public static float[] MagOut(int sr)
    {
        var b = Buffer(0.42f, sr);
        var noise = new NoiseSource(401);
        Foley.Metal(b, sr, 0f, 3000f, 0.007f, 0.6f, noise, 0.7f);
        Foley.Scrape(b, sr, 0.02f, 0.17f, 1900f, 1200f, 2.2f, 0.5f, 0.6f, noise);
        Foley.Metal(b, sr, 0.18f, 1400f, 0.02f, 0.6f, noise, 0.5f);
        Foley.Thud(b, sr, 0.18f, 260f, 150f, 0.02f, 0.015f, 0.3f);
        return b;
    }

    /// <summary>The magazine pushed up the well and seated with a solid clack.</summary>
    public static float[] MagIn(int sr)
    {
        var b = Buffer(0.42f, sr);
        var noise = new NoiseSource(402);
        Foley.Scrape(b, sr, 0f, 0.15f, 1200f, 1800f, 2.2f, 0.45f, 0.6f, noise);
        Foley.Metal(b, sr, 0.16f, 900f, 0.02f, 1f, noise, 0.8f);
        Foley.Thud(b, sr, 0.16f, 220f, 120f, 0.02f, 0.02f, 0.6f);
        Foley.Burst(b, sr, 0.16f, 0.02f, 500f, 5000f, 0.0003f, 0.005f, 0.5f, noise);
        Foley.Metal(b, sr, 0.19f, 2300f, 0.01f, 0.3f, noise, 0.4f);
        return b;
    }

    /// <summary>Pistol slide: pulled back with a scrape, then snapping forward into battery.</summary>
    public static float[] SlideRack(int sr)
    {
        var b = Buffer(0.42f, sr);
        var noise = new NoiseSource(403);
        Foley.Scrape(b, sr, 0f, 0.11f, 2600f, 1900f, 2.5f, 0.45f, 0.5f, noise);
        Foley.Metal(b, sr, 0.11f, 2800f, 0.012f, 0.6f, noise, 0.6f);
        Foley.Metal(b, sr, 0.24f, 1700f, 0.025f, 1f, noise, 0.8f);
        Foley.Burst(b, sr, 0.24f, 0.02f, 800f, 7000f, 0.0002f, 0.004f, 0.5f, noise);
        Foley.Thud(b, sr, 0.24f, 260f, 150f, 0.015f, 0.015f, 0.4f);
        return b;
    }

    /// <summary>Rifle bolt: handle up, heavy pull back to the stop, slammed home, locked.</summary>
    public static float[] BoltRack(int sr)
    {
        var b = Buffer(0.62f, sr);
        var noise = new NoiseSource(404);
        Foley.Metal(b, sr, 0f, 2000f, 0.01f, 0.5f, noise, 0.6f);
        Foley.Scrape(b, sr, 0.05f, 0.15f, 1400f, 1000f, 2f, 0.5f, 0.7f, noise);
        Foley.Metal(b, sr, 0.2f, 1100f, 0.03f, 0.8f, noise, 0.7f);
        Foley.Scrape(b, sr, 0.29f, 0.07f, 1000f, 1500f, 2f, 0.35f, 0.7f, noise);
        Foley.Metal(b, sr, 0.36f, 800f, 0.025f, 1.1f, noise, 0.9f);
        Foley.Thud(b, sr, 0.36f, 190f, 100f, 0.03f, 0.025f, 0.6f);
        Foley.Metal(b, sr, 0.43f, 2400f, 0.01f, 0.4f, noise, 0.5f);
        return b;
    }

    /// <summary>A shell thumbed into the tube: brass on steel, the push, the seat, the latch.</summary>
    public static float[] ShellInsert(int sr)
    {
        var b = Buffer(0.3f, sr);
        var noise = new NoiseSource(405);
        Foley.Burst(b, sr, 0f, 0.03f, 300f, 3000f, 0.0005f, 0.008f, 0.4f, noise);
        Foley.Metal(b, sr, 0.008f, 2600f, 0.015f, 0.35f, noise, 0.3f);
        Foley.Scrape(b, sr, 0.02f, 0.08f, 1000f, 800f, 2f, 0.35f, 0.5f, noise);
        Foley.Band(b, sr, 0.1f, 0.06f, 620f, 560f, 3f, 0.001f, 0.02f, 0.8f, noise);
        Foley.Thud(b, sr, 0.1f, 170f, 110f, 0.02f, 0.02f, 0.5f);
        Foley.Metal(b, sr, 0.12f, 3200f, 0.006f, 0.3f, noise, 0.5f);
        return b;
    }

    /// <summary>Shotgun pump: "shk-chk", back stroke and forward stroke, each ending on a clunk.</summary>
    public static float[] ShotgunPump(int sr)
    {
        var b = Buffer(0.5f, sr);
        var noise = new NoiseSource(406);
        Foley.Scrape(b, sr, 0f, 0.1f, 900f, 700f, 1.8f, 0.6f, 0.7f, noise);
        Foley.Metal(b, sr, 0.1f, 700f, 0.018f, 1f, noise, 0.8f);
        Foley.Thud(b, sr, 0.1f, 160f, 90f, 0.03f, 0.025f, 0.6f);
        Foley.Burst(b, sr, 0.1f, 0.03f, 400f, 5000f, 0.0003f, 0.006f, 0.5f, noise);
        Foley.Scrape(b, sr, 0.17f, 0.08f, 700f, 950f, 1.8f, 0.5f, 0.7f, noise);
        Foley.Metal(b, sr, 0.25f, 950f, 0.02f, 1f, noise, 0.8f);
        Foley.Thud(b, sr, 0.25f, 180f, 100f, 0.03f, 0.025f, 0.6f);
        Foley.Burst(b, sr, 0.25f, 0.03f, 400f, 6000f, 0.0003f, 0.006f, 0.5f, noise);
        return b;
    }

    /// <summary>Revolver: cylinder out, a spin of ratchet clicks slowing down, snapped shut.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] RevolverCylinder(int sr)
    {
        var b = Buffer(0.72f, sr);
        var noise = new NoiseSource(407);
        Foley.Metal(b, sr, 0f, 2200f, 0.01f, 0.5f, noise, 0.6f);
        Foley.Scrape(b, sr, 0.02f, 0.08f, 1600f, 1200f, 2f, 0.3f, 0.5f, noise);
        float at = 0.14f, gap = 0.03f;
        for (int k = 0; k < 7; k++)
        {
            Foley.Metal(b, sr, at, noise.Range(3400f, 3800f), 0.005f, 0.4f - 0.03f * k, noise, 0.5f);
            at += gap;
            gap *= 1.18f;
        }
        Foley.Metal(b, sr, 0.55f, 1300f, 0.03f, 1f, noise, 0.8f);
        Foley.Thud(b, sr, 0.55f, 220f, 130f, 0.02f, 0.02f, 0.5f);
        return b;
    }

    /// <summary>Belt-fed gun: feed cover up, the belt's links jingling in, the cover slammed and latched.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] BeltLoad(int sr)
    {
        var b = Buffer(0.9f, sr);
        var noise = new NoiseSource(408);
        Foley.Metal(b, sr, 0f, 900f, 0.04f, 0.8f, noise, 0.7f);
        for (int k = 0; k < 16; k++)
            Foley.Metal(b, sr, 0.14f + 0.4f * noise.Next01(), noise.Range(2500f, 4200f), 0.006f, noise.Range(0.12f, 0.3f), noise, 0.4f);
        Foley.Scrape(b, sr, 0.15f, 0.35f, 2200f, 1800f, 1.5f, 0.25f, 0.8f, noise);
        Foley.Metal(b, sr, 0.64f, 600f, 0.05f, 1.2f, noise, 0.9f);
        Foley.Thud(b, sr, 0.64f, 150f, 80f, 0.04f, 0.035f, 0.8f);
        Foley.Metal(b, sr, 0.72f, 2400f, 0.01f, 0.4f, noise, 0.5f);
        return b;
    }

    /// <summary>A rocket slid down the tube, hollow and long, then clunking home.</summary>
    public static float[] RocketLoad(int sr)
    {
        var b = Buffer(0.8f, sr);
        var noise = new NoiseSource(409);
        Foley.Scrape(b, sr, 0.04f, 0.42f, 520f, 360f, 1.5f, 0.8f, 0.4f, noise);
        Foley.Band(b, sr, 0.04f, 0.42f, 300f, 260f, 6f, 0.2f, 0.2f, 0.3f, noise);
        Foley.Metal(b, sr, 0.47f, 500f, 0.05f, 1f, noise, 0.8f);
        Foley.Thud(b, sr, 0.47f, 110f, 70f, 0.04f, 0.05f, 0.8f);
        Foley.Metal(b, sr, 0.55f, 2100f, 0.01f, 0.4f, noise, 0.5f);
        return b;
    }

    /// <summary>Bringing the weapon up: sling and sleeve rustle, a light rattle of the parts.</summary>
    public static float[] WeaponRaise(int sr)
    {
        var b = Buffer(0.38f, sr);
        var noise = new NoiseSource(410);
        Foley.Rustle(b, sr, 0f, 0.3f, 0.7f, noise);
        Foley.Metal(b, sr, 0.17f, 1900f, 0.012f, 0.35f, noise, 0.5f);
        Foley.Metal(b, sr, 0.24f, 2700f, 0.007f, 0.25f, noise, 0.5f);
        return b;
    }

    /// <summary>Shouldering into the sight: a quick shuffle and the scope's small glassy tick.</summary>
    public static float[] ZoomIn(int sr)
    {
        var b = Buffer(0.24f, sr);
        var noise = new NoiseSource(411);
        Foley.Rustle(b, sr, 0f, 0.12f, 0.5f, noise);
        Foley.Burst(b, sr, 0.06f, 0.03f, 1500f, 6000f, 0.0005f, 0.008f, 0.4f, noise);
        Foley.Metal(b, sr, 0.07f, 4100f, 0.01f, 0.3f, noise, 0.3f);
        return b;
    }
}
