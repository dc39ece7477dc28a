/*
 * Builds a gunshot sample by sample: crack, blast and body are summed and driven together, and a
 * filtered noise tail is added outside the drive. Ring and action clacks are then laid over the
 * buffer with Foley.Metal, and the echo runs last so that it works on them too. One noise source
 * seeded from the recipe serves all layers in turn, so adding or reordering draws changes what
 * later ones receive.
 */
using System.Runtime.CompilerServices;
using static Holdout.Content.Sound.SoundSynth;

namespace Holdout.Content.Sound;

/// <summary>Renders a <see cref="GunshotRecipe"/> into a clip.</summary>
public static class Gunshot
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Render(GunshotRecipe r, int sr)
    {
        var buffer = Buffer(r.Length, sr);
        var noise = new NoiseSource(r.Seed);
        var crackHp = new StateVariableFilter(sr, r.CrackHz, 0.7f);
        var blastHp = new OnePoleFilter(sr, r.BlastLowCutHz);
        var blastLp = new StateVariableFilter(sr, r.BlastHz, r.BlastQ);
        var tailLp = new OnePoleFilter(sr, r.TailHz);
        var tailLp2 = new OnePoleFilter(sr, r.TailHz * 1.5f);
        float bodyPhase = 0f, bodyHz = r.BodyHz, bodyGlide = GlideFactor(r.BodyHz, r.BodyEndHz, r.BodyDecay * 1.5f, sr);
        int bodyGlideEnd = Samples(r.BodyDecay * 1.5f, sr);
        float sweepTime = r.BlastDecay * 4f;
        // The cutoff moves only on every eighth sample, so its glide is worked out at sr / 8; this
        // divisor must match the mask in the loop.
        float blastHz = r.BlastHz, blastGlide = GlideFactor(r.BlastHz, r.BlastEndHz, sweepTime, Math.Max(1, sr / 8));
        int blastGlideEnd = Samples(sweepTime, sr);
        // The N-wave of the bullet's shock front: a fraction of a millisecond up, then down.
        int nWave = Math.Max(2, sr / 2500);
        int blastRise = Samples(0.0004f, sr), bodyRise = Samples(0.0008f, sr);
        float crackEnv = 1f, crackK = DecayFactor(0.0012f, sr);
        float blastEnv = 1f, blastK = DecayFactor(r.BlastDecay, sr);
        float bodyEnv = 1f, bodyK = DecayFactor(r.BodyDecay, sr);
        float tailEnv = 1f, tailK = DecayFactor(r.TailDecay, sr);
        float tailRise = 1f, tailRiseK = DecayFactor(0.012f, sr);

        for (int i = 0; i < buffer.Length; i++)
        {
            float white = noise.White();

            float crack = crackHp.Highpass(white) * crackEnv;
            crackEnv *= crackK;
            // At 44100 Hz nWave is 17, giving 8 samples at +1.2 and then 9 at -1.2.
            if (i < nWave) crack += i < nWave / 2 ? 1.2f : -1.2f;

            if ((i & 7) == 0)
            {
                blastLp.Set(blastHz, r.BlastQ);
                if (i < blastGlideEnd) blastHz *= blastGlide;
            }
            float blast = blastLp.Lowpass(blastHp.Highpass(white));
            // The decay envelope waits at 1 until the rise ends, and a rise of zero samples skips
            // the division.
            if (i < blastRise) blast *= i / (float)blastRise;
            else
            {
                blast *= blastEnv;
                blastEnv *= blastK;
            }

            bodyPhase = Wrap(bodyPhase + bodyHz / sr);
            if (i < bodyGlideEnd) bodyHz *= bodyGlide;
            float body = MathF.Sin(TwoPi * bodyPhase);
            if (i < bodyRise) body *= i / (float)bodyRise;
            else
            {
                body *= bodyEnv;
                bodyEnv *= bodyK;
            }

            // tailRise decays from 1, so its complement fades the tail in behind the blast.
            float tail = tailLp2.Lowpass(tailLp.Lowpass(noise.Pink() * 5f)) * (1f - tailRise) * tailEnv;
            tailRise *= tailRiseK;
            tailEnv *= tailK;

            float front = r.Crack * crack + r.Blast * blast + r.Body * body;
            buffer[i] = Drive(front, r.Drive) + r.Tail * tail;
        }

        if (r.Ring > 0f) Foley.Metal(buffer, sr, 0.001f, r.RingHz, r.RingDecay, r.Ring, noise, 0f);
        if (r.Mech > 0f)
        {
            // The action cycling: bolt back, then home a moment later.
            Foley.Metal(buffer, sr, r.MechAt, r.MechHz, 0.012f, r.Mech, noise, 0.8f);
            // For the pistol this second clack lands at 0.053 s, at 2160 Hz and gain 0.154.
            Foley.Metal(buffer, sr, r.MechAt + 0.025f, r.MechHz * 0.8f, 0.015f, r.Mech * 0.7f, noise, 0.6f);
        }
        if (r.EchoDelay > 0f) CombEcho(buffer, sr, r.EchoDelay, r.EchoFeedback, 0.4f, 1800f);
        return buffer;
    }
}
