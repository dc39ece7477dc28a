using System.Runtime.CompilerServices;
using static Holdout.Content.Sound.SoundSynth;

namespace Holdout.Content.Sound;

/// <summary>What happens where the bullets and the thrown things land: flesh, bone, walls, metal, the player.</summary>
public static class ImpactSounds
{
    /// <summary>A round into a body: a dull thump and a wet slap.</summary>
    public static float[] FleshHit1(int sr)
    {
        var b = Buffer(0.3f, sr);
        var noise = new NoiseSource(601);
        Foley.Thud(b, sr, 0f, 115f, 55f, 0.03f, 0.03f, 0.9f);
        Foley.Burst(b, sr, 0f, 0.08f, 200f, 2500f, 0.0005f, 0.02f, 0.8f, noise, true);
        Foley.Band(b, sr, 0.004f, 0.12f, 950f, 420f, 2.5f, 0.002f, 0.035f, 0.6f, noise);
        Foley.Bubble(b, sr, 0.03f, 520f, 0.03f, 0.12f);
        return b;
    }

    /// <summary>A higher, splashier variant so a burst of hits does not repeat itself.</summary>
    public static float[] FleshHit2(int sr)
    {
        var b = Buffer(0.3f, sr);
        var noise = new NoiseSource(602);
        Foley.Thud(b, sr, 0f, 140f, 70f, 0.025f, 0.025f, 0.8f);
        Foley.Burst(b, sr, 0f, 0.09f, 300f, 3500f, 0.0005f, 0.025f, 0.8f, noise, true);
        Foley.Band(b, sr, 0.006f, 0.1f, 1350f, 600f, 2.5f, 0.002f, 0.03f, 0.6f, noise);
        Foley.Crackle(b, sr, 0.01f, 0.06f, 400f, 0.25f, noise, 900f);
        Foley.Bubble(b, sr, 0.04f, 700f, 0.025f, 0.1f);
        return b;
    }

    /// <summary>Head shot: the skull cracks and crunches, then the wet burst.</summary>
    public static float[] HeadShot(int sr)
    {
        var b = Buffer(0.65f, sr);
        var noise = new NoiseSource(603);
        Foley.Burst(b, sr, 0f, 0.02f, 1500f, 9000f, 0.0002f, 0.004f, 1f, noise);
        Foley.Crackle(b, sr, 0f, 0.14f, 1100f, 0.9f, noise, 1800f, 0.5f);
        Foley.Debris(b, sr, 0f, 0.12f, 10, 1500f, 5000f, 0.5f, noise);
        Foley.Thud(b, sr, 0f, 170f, 60f, 0.04f, 0.04f, 0.8f);
        Foley.Burst(b, sr, 0.01f, 0.25f, 200f, 3000f, 0.002f, 0.05f, 0.8f, noise, true);
        Foley.Band(b, sr, 0.02f, 0.25f, 1200f, 480f, 2f, 0.004f, 0.08f, 0.55f, noise);
        Foley.Bubble(b, sr, 0.08f, 480f, 0.04f, 0.15f);
        Foley.Bubble(b, sr, 0.15f, 620f, 0.03f, 0.1f);
        return b;
    }

    /// <summary>Into concrete: a snap, a dull chip, then grit trickling down with a breath of dust.</summary>
    public static float[] BulletHitWall(int sr)
    {
        var b = Buffer(0.45f, sr);
        var noise = new NoiseSource(604);
        Foley.Burst(b, sr, 0f, 0.015f, 1500f, 8000f, 0.0002f, 0.003f, 1f, noise);
        Foley.Band(b, sr, 0f, 0.06f, 750f, 600f, 1.2f, 0.0005f, 0.015f, 0.8f, noise);
        Foley.Thud(b, sr, 0f, 300f, 150f, 0.01f, 0.01f, 0.4f);
        Foley.Debris(b, sr, 0.02f, 0.35f, 14, 800f, 4000f, 0.35f, noise);
        Foley.Burst(b, sr, 0.005f, 0.3f, 2000f, 9000f, 0.01f, 0.08f, 0.15f, noise, true);
        return b;
    }

    /// <summary>Into steel: a hard clang and a ricochet whining away.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] BulletHitMetal(int sr)
    {
        var b = Buffer(0.7f, sr);
        var noise = new NoiseSource(605);
        Foley.Burst(b, sr, 0f, 0.01f, 2000f, 10000f, 0.0002f, 0.002f, 0.8f, noise);
        Foley.Metal(b, sr, 0f, 1250f, 0.12f, 0.7f, noise, 0.5f);
        Foley.Metal(b, sr, 0f, 2900f, 0.06f, 0.4f, noise, 0f);
        float phase = 0f;
        int from = At(0.02f, sr), length = Samples(0.38f, sr);
        for (int i = 0; i < length && from + i < b.Length; i++)
        {
            float t = i / (float)sr;
            float f = ExpSweep(t, 0.38f, 3800f, 2100f) * (1f + 0.01f * MathF.Sin(TwoPi * 31f * t));
            phase = Wrap(phase + f / sr);
            b[from + i] += 0.22f * MathF.Sin(TwoPi * phase) * Hump(t, 0.38f, 0.15f);
        }
        return b;
    }

    /// <summary>A blow stopped by the shield: a muffled thump inside a bright, wobbling energy shimmer.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] ShieldHit(int sr)
    {
        var b = Buffer(0.7f, sr);
        var noise = new NoiseSource(606);
        Foley.Thud(b, sr, 0f, 200f, 80f, 0.03f, 0.03f, 0.7f);
        Foley.Band(b, sr, 0f, 0.3f, 2200f, 600f, 3f, 0.002f, 0.07f, 0.4f, noise);
        float pc = 0f, pm = 0f, ps = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)sr;
            pc = Wrap(pc + 520f / sr);
            pm = Wrap(pm + 520f * 1.41f / sr);
            ps = Wrap(ps + ExpSweep(t, 0.5f, 900f, 300f) / sr);
            float index = 3f * MathF.Exp(-t / 0.08f) + 0.4f;
            float hum = 0.65f + 0.35f * MathF.Sin(TwoPi * 28f * t);
            float v = 0.35f * MathF.Sin(TwoPi * pc + index * MathF.Sin(TwoPi * pm)) + 0.3f * MathF.Sin(TwoPi * ps);
            b[i] += v * hum * AttackDecay(t, 0.002f, 0.16f);
        }
        new Reverb(sr, 0.5f, 0.3f, 0.7f).ApplyTo(b, 0.2f);
        return b;
    }

    /// <summary>The player is struck: the blow's thump and a strained grunt.</summary>
    public static float[] PlayerHurt(int sr)
    {
        var b = Buffer(0.5f, sr);
        var noise = new NoiseSource(607);
        Foley.Thud(b, sr, 0f, 120f, 60f, 0.04f, 0.04f, 0.8f);
        Foley.Burst(b, sr, 0f, 0.06f, 150f, 2500f, 0.001f, 0.015f, 0.5f, noise, true);
        Vocal.RenderInto(b, sr, 0.02f, VocalRecipes.PlayerGrunt, 0.9f);
        return b;
    }

    /// <summary>
    /// The big one: a crack, a sub-bass punch that drops through the floor, a roaring body that darkens,
    /// crackling fire, debris raining down, the whole thing answered by the surroundings.
    /// </summary>
    public static float[] ExplosionBig(int sr)
    {
        var b = Buffer(3.2f, sr);
        var noise = new NoiseSource(610);
        Foley.Burst(b, sr, 0f, 0.05f, 800f, 10000f, 0.0003f, 0.006f, 1.1f, noise);
        ExplosionBody(b, sr, noise, 2600f, 0.38f, 1.2f);
        Foley.Thud(b, sr, 0f, 72f, 28f, 0.4f, 0.45f, 1.5f);
        Foley.Crackle(b, sr, 0.02f, 2.5f, 700f, 0.35f, noise, 1200f, 0.3f);
        Foley.Debris(b, sr, 0.3f, 1.9f, 30, 500f, 3500f, 0.25f, noise);
        Finish(b, sr, 2.4f);
        return b;
    }

    /// <summary>A fuel barrel: the steel rupturing with a clang, then a fireball that whooshes and crackles.</summary>
    public static float[] ExplosionBarrel(int sr)
    {
        var b = Buffer(2.8f, sr);
        var noise = new NoiseSource(611);
        Foley.Burst(b, sr, 0f, 0.05f, 800f, 10000f, 0.0003f, 0.006f, 1f, noise);
        Foley.Metal(b, sr, 0f, 420f, 0.25f, 0.7f, noise, 0.5f);
        Foley.Metal(b, sr, 0.005f, 1100f, 0.1f, 0.35f, noise, 0f);
        ExplosionBody(b, sr, noise, 2200f, 0.3f, 1f);
        Foley.Thud(b, sr, 0f, 85f, 35f, 0.3f, 0.35f, 1.2f);
        Foley.Whoosh(b, sr, 0.02f, 1.3f, 200f, 1200f, 0.7f, noise, 0.2f);
        Foley.Crackle(b, sr, 0.05f, 2.3f, 1200f, 0.45f, noise, 1000f, 0.5f);
        Foley.Debris(b, sr, 0.25f, 1.5f, 18, 600f, 3000f, 0.2f, noise);
        Finish(b, sr, 2.2f);
        return b;
    }

    /// <summary>A launcher shell or a grenade going off: a tighter, higher blast with less sub.</summary>
    public static float[] ExplosionSmall(int sr)
    {
        var b = Buffer(2f, sr);
        var noise = new NoiseSource(612);
        Foley.Burst(b, sr, 0f, 0.04f, 1000f, 10000f, 0.0003f, 0.005f, 1.1f, noise);
        ExplosionBody(b, sr, noise, 3200f, 0.22f, 1f);
        Foley.Thud(b, sr, 0f, 95f, 38f, 0.25f, 0.25f, 1.2f);
        Foley.Crackle(b, sr, 0.02f, 1.2f, 600f, 0.3f, noise, 1500f, 0.3f);
        Foley.Debris(b, sr, 0.15f, 1.1f, 16, 700f, 4000f, 0.25f, noise);
        Finish(b, sr, 2.2f);
        return b;
    }

    /// <summary>Something thrown end over end past the head: a whoosh that flutters as it tumbles.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] ThrowWhoosh(int sr)
    {
        var b = Buffer(0.5f, sr);
        var noise = new NoiseSource(620);
        Foley.Whoosh(b, sr, 0f, 0.46f, 250f, 1300f, 1f, noise, 0.45f);
        for (int i = 0; i < b.Length; i++) b[i] *= 0.65f + 0.35f * MathF.Sin(TwoPi * 13f * i / sr);
        return b;
    }

    /// <summary>A thrown lump hitting hard: thud, splintering crunch, bits scattering.</summary>
    public static float[] ThrownImpact(int sr)
    {
        var b = Buffer(0.55f, sr);
        var noise = new NoiseSource(621);
        Foley.Thud(b, sr, 0f, 105f, 50f, 0.05f, 0.05f, 1f);
        Foley.Burst(b, sr, 0f, 0.1f, 150f, 2500f, 0.0005f, 0.02f, 0.8f, noise, true);
        Foley.Crackle(b, sr, 0f, 0.12f, 700f, 0.6f, noise, 1000f, 0.4f);
        Foley.Debris(b, sr, 0.02f, 0.35f, 10, 400f, 2500f, 0.35f, noise);
        return b;
    }

    /// <summary>A grenade clunking on the ground twice before it settles.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] GrenadeBounce(int sr)
    {
        var b = Buffer(0.5f, sr);
        var noise = new NoiseSource(622);
        float[] at = [0f, 0.22f, 0.34f];
        float[] level = [1f, 0.5f, 0.25f];
        for (int k = 0; k < at.Length; k++)
        {
            Foley.Metal(b, sr, at[k], 900f * noise.Range(0.97f, 1.03f), 0.04f, level[k] * 0.7f, noise, 0.6f);
            Foley.Thud(b, sr, at[k], 180f, 100f, 0.02f, 0.02f, level[k] * 0.6f);
        }
        return b;
    }

    /// <summary>A spent case dropping on a hard floor: brass tinkle, bounce, roll.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] ShellCasing(int sr)
    {
        var b = Buffer(0.6f, sr);
        var noise = new NoiseSource(623);
        Foley.Metal(b, sr, 0f, 4200f, 0.05f, 0.6f, noise, 0.3f);
        Foley.Metal(b, sr, 0.14f, 4320f, 0.04f, 0.4f, noise, 0.3f);
        Foley.Metal(b, sr, 0.23f, 4150f, 0.03f, 0.25f, noise, 0.3f);
        for (int k = 0; k < 5; k++) Foley.Metal(b, sr, 0.29f + 0.035f * k, 4200f, 0.008f, 0.12f - 0.02f * k, noise, 0.2f);
        return b;
    }

    // Brown-noise roar through a lowpass that closes as the fireball cools, saturated for weight.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void ExplosionBody(float[] b, int sr, NoiseSource noise, float startHz, float decay, float gain)
    {
        var lp = new StateVariableFilter(sr, startHz, 0.8f);
        var mid = new StateVariableFilter(sr, 400f, 0.7f);
        float length = b.Length / (float)sr;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)sr;
            if ((i & 15) == 0) lp.Set(ExpSweep(t, length * 0.5f, startHz, 140f), 0.8f);
            float n = noise.Brown() + 0.3f * noise.White();
            float env = AttackDecay(t, 0.004f, decay) * 0.85f + 0.25f * AttackDecay(t, 0.05f, decay * 3f);
            float roar = lp.Lowpass(n) * 1.4f + 0.5f * mid.Bandpass(noise.Pink() * 5f) * ExpDecay(t, decay * 1.5f);
            b[i] += gain * Saturate(roar * env * 1.5f, 2.2f);
        }
    }

    // The surroundings answering: a distant slap and a big open-air room.
    private static void Finish(float[] b, int sr, float roomScale)
    {
        CombEcho(b, sr, 0.33f, 0.3f, 0.35f, 1200f);
        new Reverb(sr, 0.85f, 0.55f, roomScale).ApplyTo(b, 0.3f);
    }
}
