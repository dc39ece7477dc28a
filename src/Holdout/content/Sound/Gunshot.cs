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
        float bodyPhase = 0f;
        float sweepTime = r.BlastDecay * 4f;
        // The N-wave of the bullet's shock front: a fraction of a millisecond up, then down.
        int nWave = Math.Max(2, sr / 2500);

        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i / (float)sr;
            float white = noise.White();

            float crack = crackHp.Highpass(white) * ExpDecay(t, 0.0012f);
            if (i < nWave) crack += i < nWave / 2 ? 1.2f : -1.2f;

            if ((i & 7) == 0) blastLp.Set(ExpSweep(t, sweepTime, r.BlastHz, r.BlastEndHz), r.BlastQ);
            float blast = blastLp.Lowpass(blastHp.Highpass(white)) * AttackDecay(t, 0.0004f, r.BlastDecay);

            bodyPhase = Wrap(bodyPhase + ExpSweep(t, r.BodyDecay * 1.5f, r.BodyHz, r.BodyEndHz) / sr);
            float body = MathF.Sin(TwoPi * bodyPhase) * AttackDecay(t, 0.0008f, r.BodyDecay);

            float tailEnv = (1f - MathF.Exp(-t / 0.012f)) * MathF.Exp(-t / r.TailDecay);
            float tail = tailLp2.Lowpass(tailLp.Lowpass(noise.Pink() * 3f)) * tailEnv;

            float front = r.Crack * crack + r.Blast * blast + r.Body * body;
            buffer[i] = Drive(front, r.Drive) + r.Tail * tail;
        }

        if (r.Ring > 0f) Foley.Metal(buffer, sr, 0.001f, r.RingHz, r.RingDecay, r.Ring, noise, 0f);
        if (r.Mech > 0f)
        {
            // The action cycling: bolt back, then home a moment later.
            Foley.Metal(buffer, sr, r.MechAt, r.MechHz, 0.012f, r.Mech, noise, 0.8f);
            Foley.Metal(buffer, sr, r.MechAt + 0.025f, r.MechHz * 0.8f, 0.015f, r.Mech * 0.7f, noise, 0.6f);
        }
        if (r.EchoDelay > 0f) CombEcho(buffer, sr, r.EchoDelay, r.EchoFeedback, 0.4f, 1800f);
        return buffer;
    }
}
