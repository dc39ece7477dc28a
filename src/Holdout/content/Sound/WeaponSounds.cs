using System.Runtime.CompilerServices;
using static Holdout.Content.Sound.SoundSynth;

namespace Holdout.Content.Sound;

/// <summary>Firing sounds: the gun reports, the minigun's motor, the launchers and the grenade throw.</summary>
public static class WeaponSounds
{
    // The minigun at full speed: fifty rounds a second, the motor's whine on top.
    private const float MinigunRoundsPerSecond = 50f;
    private const float MinigunWhineHz = 420f;
    private const float SpinUpSeconds = 0.95f;

    public static float[] Pistol(int sr) => Gunshot.Render(GunshotRecipes.Pistol, sr);
    public static float[] Revolver(int sr) => Gunshot.Render(GunshotRecipes.Revolver, sr);
    public static float[] Smg(int sr) => Gunshot.Render(GunshotRecipes.Smg, sr);
    public static float[] Rifle(int sr) => Gunshot.Render(GunshotRecipes.Rifle, sr);
    public static float[] MachineGun(int sr) => Gunshot.Render(GunshotRecipes.MachineGun, sr);
    public static float[] PumpShotgun(int sr) => Gunshot.Render(GunshotRecipes.PumpShotgun, sr);
    public static float[] AutoShotgun(int sr) => Gunshot.Render(GunshotRecipes.AutoShotgun, sr);

    /// <summary>The barrels winding up before the first round: whine and whir rising together.</summary>
    public static float[] MinigunSpinUp(int sr)
    {
        var b = Buffer(SpinUpSeconds, sr);
        var white = WhiteNoise(b.Length, 301);
        Motor(b, sr, t => MathF.Pow(Math.Clamp(t / SpinUpSeconds, 0f, 1f), 0.75f), white, 0, MinigunWhineHz, MinigunRoundsPerSecond);
        var noise = new NoiseSource(302);
        Foley.Metal(b, sr, 0f, 1400f, 0.03f, 0.35f, noise, 0.6f);
        FadeIn(b, Samples(0.01f, sr));
        return b;
    }

    /// <summary>
    /// Sustained fire, one second that loops: a whole number of rounds and of motor cycles fit the loop,
    /// and every ringing round and filter wraps round the end.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] MinigunFireLoop(int sr)
    {
        int rounds = (int)MinigunRoundsPerSecond;
        int spacing = (int)MathF.Round(sr / MinigunRoundsPerSecond);
        var loop = new float[spacing * rounds];
        float loopSeconds = loop.Length / (float)sr;
        float whine = MathF.Round(MinigunWhineHz * loopSeconds) / loopSeconds;
        float pass = rounds / loopSeconds;
        Motor(loop, sr, _ => 1f, WhiteNoise(loop.Length, 303), loop.Length, whine, pass);
        Scale(loop, 0.45f);

        var variants = new float[4][];
        for (int v = 0; v < variants.Length; v++) variants[v] = Gunshot.Render(GunshotRecipes.MinigunRound(310 + (uint)v), sr);
        var noise = new NoiseSource(304);
        int jitter = Math.Max(1, sr / 4000);
        for (int k = 0; k < rounds; k++)
        {
            // Rounds sit between the loop's ends, so the seam falls in a gap, not on a transient.
            int at = k * spacing + spacing / 2 + (int)(noise.White() * jitter);
            MixIntoLoop(loop, variants[(int)(noise.Next01() * variants.Length)], at, noise.Range(0.75f, 1f));
        }
        return loop;
    }

    /// <summary>The barrels coasting to a stop after the trigger is released.</summary>
    public static float[] MinigunSpinDown(int sr)
    {
        const float length = 1.4f;
        var b = Buffer(length, sr);
        Motor(b, sr, t => MathF.Pow(1f - Math.Clamp(t / length, 0f, 1f), 1.6f), WhiteNoise(b.Length, 305), 0, MinigunWhineHz, MinigunRoundsPerSecond);
        var noise = new NoiseSource(306);
        Foley.Metal(b, sr, length - 0.2f, 900f, 0.03f, 0.15f, noise, 0.5f);
        return b;
    }

    /// <summary>Shell launcher: a hollow "thoomp" from the tube, a puff of gas and a light click of the breech.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] LauncherShot(int sr)
    {
        var b = Buffer(0.6f, sr);
        var noise = new NoiseSource(320);
        Foley.Thud(b, sr, 0f, 170f, 62f, 0.06f, 0.055f, 1f);
        Foley.Band(b, sr, 0f, 0.18f, 420f, 300f, 2.2f, 0.002f, 0.04f, 0.9f, noise);
        Foley.Burst(b, sr, 0f, 0.12f, 150f, 2500f, 0.001f, 0.018f, 0.6f, noise, true);
        Foley.Burst(b, sr, 0.005f, 0.5f, 80f, 600f, 0.01f, 0.12f, 0.25f, noise, true);
        Foley.Metal(b, sr, 0f, 1250f, 0.015f, 0.3f, noise, 0.5f);
        for (int i = 0; i < b.Length; i++) b[i] = Drive(b[i], 1.6f);
        return b;
    }

    /// <summary>Rocket away: the launch pop, then the motor's roaring hiss and crackle fading into the distance.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] RocketLaunch(int sr)
    {
        const float length = 2f;
        var b = Buffer(length, sr);
        var noise = new NoiseSource(330);
        Foley.Burst(b, sr, 0f, 0.06f, 500f, 9000f, 0.0005f, 0.008f, 1f, noise);
        Foley.Thud(b, sr, 0f, 110f, 40f, 0.1f, 0.08f, 1f);

        var bp = new StateVariableFilter(sr, 700f, 0.9f);
        var rumble = new OnePoleFilter(sr, 180f);
        var hiss = new OnePoleFilter(sr, 3000f);
        float whistle = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)sr;
            // Bright as it leaves, darker as it gets away: the motor's band sweeps up then down.
            float center = t < 0.25f ? LinSweep(t, 0.25f, 600f, 1900f) : ExpSweep(t - 0.25f, length - 0.25f, 1900f, 500f);
            if ((i & 15) == 0) bp.Set(center, 0.9f);
            float env = Math.Clamp((t - 0.02f) / 0.06f, 0f, 1f) * MathF.Exp(-MathF.Max(0f, t - 0.15f) / 0.55f);
            float n = noise.White();
            float motor = bp.Bandpass(n) * 1.1f + 0.5f * hiss.Highpass(n) * ExpDecay(t, 0.3f) + rumble.Lowpass(noise.Brown()) * 1.2f;
            whistle = Wrap(whistle + ExpSweep(t, length, 2300f, 1300f) / sr);
            float tone = 0.06f * MathF.Sin(TwoPi * whistle);
            b[i] += Drive((motor + tone) * env, 1.5f);
        }
        Foley.Crackle(b, sr, 0.05f, 1.5f, 500f, 0.4f, noise, 1200f, 0.5f);
        return b;
    }

    /// <summary>Grenade: the pin's ping, the spoon flicking off, the arm's swing.</summary>
    public static float[] GrenadeThrow(int sr)
    {
        var b = Buffer(0.85f, sr);
        var noise = new NoiseSource(340);
        Foley.Metal(b, sr, 0f, 3100f, 0.09f, 0.45f, noise, 0.4f);
        Foley.Scrape(b, sr, 0.005f, 0.05f, 4000f, 3000f, 2f, 0.2f, 0.5f, noise);
        Foley.Metal(b, sr, 0.2f, 1800f, 0.02f, 0.35f, noise, 0.6f);
        Foley.Rustle(b, sr, 0.05f, 0.45f, 0.3f, noise);
        Foley.Whoosh(b, sr, 0.3f, 0.4f, 300f, 1500f, 0.9f, noise, 0.55f);
        return b;
    }

    /// <summary>The hammer falling on nothing: two small metal ticks.</summary>
    public static float[] DryFire(int sr)
    {
        var b = Buffer(0.14f, sr);
        var noise = new NoiseSource(350);
        Foley.Metal(b, sr, 0f, 2400f, 0.01f, 0.8f, noise, 0.6f);
        Foley.Metal(b, sr, 0.006f, 1500f, 0.014f, 0.5f, noise, 0.3f);
        Foley.Burst(b, sr, 0f, 0.01f, 2000f, 8000f, 0.0002f, 0.002f, 0.4f, noise);
        return b;
    }

    /// <summary>
    /// The minigun's motor: electric whine and its gear harmonic, the barrels whirring past, a rattle.
    /// <paramref name="warmup"/> samples run before recording, so a loop starts in the state it ends in.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Motor(float[] buffer, int sr, Func<float, float> speed, float[] white, int warmup, float whineHz, float passHz)
    {
        var whir = new StateVariableFilter(sr, 1300f, 1.4f);
        var rattle = new OnePoleFilter(sr, 900f);
        float whine = 0f, whine2 = 0f, gear = 0f, pass = 0f;
        int n = white.Length;
        for (int j = 0; j < warmup + buffer.Length; j++)
        {
            int i = j - warmup;
            float t = i / (float)sr;
            float s = speed(t);
            whine = Wrap(whine + whineHz * s / sr);
            whine2 = Wrap(whine2 + 2f * whineHz * s / sr);
            gear = Wrap(gear + 3f * whineHz * s / sr);
            pass = Wrap(pass + passHz * s / sr);
            float w = white[j % n];
            float beat = 0.5f + 0.5f * MathF.Sin(TwoPi * pass);
            float whirV = whir.Bandpass(w) * (0.3f + 0.7f * beat * beat * beat);
            float tone = 0.45f * MathF.Sin(TwoPi * whine) + 0.2f * MathF.Sin(TwoPi * whine2) + 0.08f * Triangle(gear);
            float v = (tone * (0.3f + 0.7f * s) + 0.8f * whirV + 0.5f * rattle.Lowpass(w)) * MathF.Sqrt(s);
            if (i >= 0) buffer[i] += v;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] WhiteNoise(int length, uint seed)
    {
        var noise = new NoiseSource(seed);
        var white = new float[length];
        for (int i = 0; i < length; i++) white[i] = noise.White();
        return white;
    }
}
