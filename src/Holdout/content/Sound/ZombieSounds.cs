/*
 * Renders the horde's and the boss's sounds as float sample arrays at the sample rate the caller
 * passes in. Plain groans and the pain grunt come straight from a vocal recipe. The other sounds
 * layer Vocal and Foley parts into one buffer, mostly by adding at start times given in seconds.
 * Death builds the three death cries, and Wet decorates two of the groans. Each layered sound
 * creates its own noise source from a constant seed and hands it to its parts in turn, so adding,
 * removing or reordering noisy parts changes the random values that later parts receive.
 */
using System.Runtime.CompilerServices;
using static Holdout.Content.Sound.SoundSynth;

namespace Holdout.Content.Sound;

/// <summary>The horde: groans, blows, deaths, bodies hitting the ground, and the boss.</summary>
public static class ZombieSounds
{
    public static float[] MaleGroan1(int sr) => Vocal.Render(VocalRecipes.MaleGroan1, sr);
    public static float[] MaleGroan2(int sr) => Wet(Vocal.Render(VocalRecipes.MaleGroan2, sr), sr, 520, 4);
    public static float[] MaleGroan3(int sr) => Vocal.Render(VocalRecipes.MaleGroan3, sr);
    public static float[] FemaleGroan1(int sr) => Vocal.Render(VocalRecipes.FemaleGroan1, sr);
    public static float[] FemaleGroan2(int sr) => Vocal.Render(VocalRecipes.FemaleGroan2, sr);
    public static float[] HeavyGroan1(int sr) => Vocal.Render(VocalRecipes.HeavyGroan1, sr);
    public static float[] HeavyGroan2(int sr) => Wet(Vocal.Render(VocalRecipes.HeavyGroan2, sr), sr, 521, 3);

    /// <summary>An arm swung hard through the air with a bark behind it.</summary>
    public static float[] AttackSwing(int sr)
    {
        var b = Buffer(0.55f, sr);
        var noise = new NoiseSource(530);
        // The bark is mixed at 0.55 and starts at zero, while the whoosh starts 0.08 s in, so the
        // voice leads the arm.
        Vocal.RenderInto(b, sr, 0f, VocalRecipes.AttackBark, 0.55f);
        Foley.Whoosh(b, sr, 0.08f, 0.32f, 250f, 1400f, 1.1f, noise, 0.45f);
        return b;
    }

    public static float[] Pain(int sr) => Vocal.Render(VocalRecipes.PainGrunt, sr);

    public static float[] MaleDeath(int sr) => Death(VocalRecipes.MaleDeath, sr, 540, 500f);
    public static float[] FemaleDeath(int sr) => Death(VocalRecipes.FemaleDeath, sr, 541, 700f);
    public static float[] HeavyDeath(int sr) => Death(VocalRecipes.HeavyDeath, sr, 542, 350f);

    /// <summary>A body dropping: the heavy landing, a second smaller bounce, cloth and grit.</summary>
    public static float[] BodyFall(int sr)
    {
        var b = Buffer(0.7f, sr);
        var noise = new NoiseSource(550);
        Foley.Thud(b, sr, 0f, 95f, 45f, 0.06f, 0.07f, 1f);
        Foley.Burst(b, sr, 0f, 0.1f, 80f, 900f, 0.002f, 0.03f, 0.7f, noise, true);
        // The bounce is made of this thud and the burst below; both start at 0.13 s and must be
        // moved together to stay one impact.
        Foley.Thud(b, sr, 0.13f, 120f, 60f, 0.04f, 0.04f, 0.45f);
        Foley.Burst(b, sr, 0.13f, 0.06f, 100f, 1200f, 0.002f, 0.02f, 0.3f, noise, true);
        Foley.Rustle(b, sr, 0f, 0.35f, 0.35f, noise);
        Foley.Debris(b, sr, 0.02f, 0.3f, 6, 800f, 2500f, 0.15f, noise);
        return b;
    }

    /// <summary>The boss's roar: a rumbling fundamental, a snarl an octave up, chest thump and a big room.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] BossRoar(int sr)
    {
        var b = Buffer(3.2f, sr);
        var noise = new NoiseSource(560);
        Vocal.RenderInto(b, sr, 0f, VocalRecipes.BossRoar, 1f);
        Vocal.RenderInto(b, sr, 0.03f, VocalRecipes.BossRoarUpper, 0.4f);
        Foley.Burst(b, sr, 0f, 2.6f, 30f, 160f, 0.3f, 0.9f, 0.5f, noise, true);
        Foley.Thud(b, sr, 0f, 80f, 40f, 0.2f, 0.2f, 0.6f);
        // Saturation runs over the finished mix, so voices, rumble and thump are squashed as one
        // sound. It has to come before the reverb, or the echo tail would be distorted too.
        for (int i = 0; i < b.Length; i++) b[i] = Saturate(b[i], 1.4f);
        // The array cannot grow, so whatever still rings at 3.2 s is cut off; a longer room needs
        // a longer buffer.
        new Reverb(sr, 0.8f, 0.5f, 1.4f).ApplyTo(b, 0.35f);
        return b;
    }

    /// <summary>The boss vanishing: a reversed-sounding swell into a puff, then a sinking, shimmering drone.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] BossDisappear(int sr)
    {
        const float length = 2f;
        var b = Buffer(length, sr);
        var noise = new NoiseSource(561);
        Foley.Whoosh(b, sr, 0f, 0.9f, 200f, 2800f, 0.8f, noise, 0.92f);
        Foley.Burst(b, sr, 0.82f, 0.4f, 100f, 5000f, 0.002f, 0.08f, 0.8f, noise, true);
        // Phases are counted in cycles and advanced by frequency over sample rate, which keeps the
        // wave continuous while the pitch slides.
        float p1 = 0f, p2 = 0f;
        for (int i = At(0.82f, sr); i < b.Length; i++)
        {
            // Time restarts at zero where the puff hits, so 0.82 here, in the loop start and in
            // the burst above must stay equal. That leaves 1.18 s of buffer for the 1.1 s pitch
            // sweep.
            float t = i / (float)sr - 0.82f;
            float f = ExpSweep(t, 1.1f, 620f, 70f);
            p1 = Wrap(p1 + f / sr);
            // The upper tone starts at 620 * 1.505 = 933.1 Hz. It keeps its own phase because
            // multiplying the wrapped p1 by 1.505 would make it jump at each wrap.
            p2 = Wrap(p2 + f * 1.505f / sr);
            // The tremolo swings the level between 0.2 and 1.0 eleven times a second.
            float trem = 0.6f + 0.4f * MathF.Sin(TwoPi * 11f * t);
            float env = AttackDecay(t, 0.02f, 0.4f);
            b[i] += 0.35f * env * trem * (MathF.Sin(TwoPi * p1) + 0.5f * MathF.Sin(TwoPi * p2));
        }
        new Reverb(sr, 0.85f, 0.4f, 1.2f).ApplyTo(b, 0.4f);
        return b;
    }

    /// <summary>
    /// Builds a death cry: the voice first, then nine bubbles and a soft breath of noise over its
    /// later part. The buffer runs 0.3 s past the voice so late bubbles have room to ring out.
    /// bubbleHz is the centre of a random spread: 500 gives bubbles from 350 to 700 Hz.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Death(VocalRecipe voice, int sr, uint seed, float bubbleHz)
    {
        var b = Buffer(voice.Length + 0.3f, sr);
        var noise = new NoiseSource(seed);
        Vocal.RenderInto(b, sr, 0f, voice, 1f);
        // The last breath bubbling out of a ruined throat.
        for (int k = 0; k < 9; k++)
        {
            float at = voice.Length * noise.Range(0.45f, 0.95f);
            Foley.Bubble(b, sr, at, bubbleHz * noise.Range(0.7f, 1.4f), noise.Range(0.02f, 0.05f), noise.Range(0.04f, 0.12f));
        }
        // Start and duration, 0.6 and 0.4 of the voice length, add up to its end, so the breath
        // finishes with the voice.
        Foley.Burst(b, sr, voice.Length * 0.6f, voice.Length * 0.4f, 200f, 1500f, 0.1f, 0.2f, 0.08f, noise, true);
        return b;
    }

    // A few wet throat bubbles sprinkled over a groan.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Wet(float[] groan, int sr, uint seed, int bubbles)
    {
        // Bubbles are written into the caller's own array, which is also the return value, so pass
        // one that nobody else needs dry.
        var noise = new NoiseSource(seed);
        // Length is in seconds; in a 2 s groan the bubbles start between 0.4 and 1.7 s, clear of
        // the attack and the very end.
        float length = groan.Length / (float)sr;
        for (int k = 0; k < bubbles; k++)
            Foley.Bubble(groan, sr, length * noise.Range(0.2f, 0.85f), noise.Range(350f, 700f), noise.Range(0.02f, 0.04f), noise.Range(0.03f, 0.07f));
        return groan;
    }
}
