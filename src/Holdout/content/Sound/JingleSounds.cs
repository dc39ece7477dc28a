/*
 * Renders short one-shot cues as mono sample arrays at a given sample rate. Each method starts
 * from a buffer of fixed length in seconds, lets Instruments and Foley voices add their notes into
 * it, and returns it; the class itself holds no state. Instruments voices take their start as a
 * sample offset, hence the At calls, while Foley voices take it in seconds. An Instruments note
 * that reaches the end of the buffer is cut there, so a later or longer note may need a longer
 * buffer. Where a cue has reverb, it runs last, over the finished mix.
 */
using System.Runtime.CompilerServices;
using static Holdout.Content.Sound.SoundSynth;

namespace Holdout.Content.Sound;

/// <summary>Musical cues of the game flow and the rewards: short, tuned, with a touch of room.</summary>
public static class JingleSounds
{
    /// <summary>A quick major arpeggio racing up into a sparkling chord.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] LevelUp(int sr)
    {
        var b = Buffer(1.6f, sr);
        var noise = new NoiseSource(701);
        float[] run = [72, 76, 79, 84];
        for (int k = 0; k < run.Length; k++)
        {
            Instruments.Pluck(b, sr, At(0.08f * k, sr), MidiToHz(run[k]), 0.3f, 0.45f, 8f);
            // Doubles each plucked note an octave up (+12). Steps are 0.08 s apart, so the fourth
            // note starts at 0.24 s, before the chord at 0.34 s.
            Instruments.Bell(b, sr, At(0.08f * k, sr), MidiToHz(run[k] + 12), 0.4f, 0.18f);
        }
        foreach (float note in new float[] { 84, 88, 91 }) Instruments.Bell(b, sr, At(0.34f, sr), MidiToHz(note), 1.2f, 0.3f);
        Instruments.Brass(b, sr, At(0.34f, sr), MidiToHz(60), 0.7f, 0.25f);
        // Each pass draws a start time and then a pitch, so adding or reordering draws changes the
        // sparkles that follow. Starts fall between 0.36 and 1.26 s; with 0.25 s per bell the last
        // ends by 1.51 s, inside the 1.6 s buffer. Pitches are not rounded to whole semitones.
        for (int k = 0; k < 8; k++)
            Instruments.Bell(b, sr, At(0.36f + 0.9f * noise.Next01(), sr), MidiToHz(96 + 12 * noise.Next01()), 0.25f, 0.06f);
        new Reverb(sr, 0.6f, 0.4f).ApplyTo(b, 0.25f);
        return b;
    }

    /// <summary>Victory fanfare: a brass call up to the fifth, landing on a full major chord with a drum.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] StageClear(int sr)
    {
        var b = Buffer(3.1f, sr);
        (float At, float Length, float Note)[] call =
            [(0f, 0.14f, 67), (0.15f, 0.14f, 72), (0.3f, 0.14f, 76), (0.45f, 0.42f, 79), (0.9f, 0.14f, 76), (1.05f, 1.3f, 79)];
        foreach (var (at, length, note) in call)
        {
            Instruments.Brass(b, sr, At(at, sr), MidiToHz(note), length, 0.5f);
            Instruments.Bell(b, sr, At(at, sr), MidiToHz(note + 12), length + 0.3f, 0.1f);
        }
        // These four notes start together with the last note of the call, 79, which tops the
        // chord. The scoop of -0.5 replaces the default -1.5 semitones, so the chord starts closer
        // to its final pitch.
        foreach (float note in new float[] { 48, 55, 60, 64 }) Instruments.Brass(b, sr, At(1.05f, sr), MidiToHz(note), 1.3f, 0.3f, false, -0.5f);
        Instruments.Kick(b, sr, 0, 0.6f);
        Instruments.Kick(b, sr, At(0.45f, sr), 0.5f);
        // A kick lasts five times its decay: 0.4 gives 2 s, ending at 3.05 s in a 3.1 s buffer.
        Instruments.Kick(b, sr, At(1.05f, sr), 0.8f, false, 0.4f);
        new Reverb(sr, 0.7f, 0.4f, 1.2f).ApplyTo(b, 0.3f);
        return b;
    }

    /// <summary>Defeat: a low boom, a bell tolling, the brass sinking down a minor triad over a sour chord.</summary>
    public static float[] GameOver(int sr)
    {
        var b = Buffer(3.6f, sr);
        Foley.Thud(b, sr, 0f, 70f, 32f, 0.4f, 0.5f, 0.9f);
        Instruments.Bell(b, sr, 0, MidiToHz(50), 2.5f, 0.4f, false, 1.4f);
        Instruments.Bell(b, sr, At(1.3f, sr), MidiToHz(45), 2.2f, 0.35f, false, 1.4f);
        // Note 63 lies a semitone above 62, the note the brass finally lands on, and that clash
        // makes the chord sour. The pad sounds for 2.2 s plus 1.1 s of release, ending at 3.3 s.
        Instruments.Pad(b, sr, 0, [MidiToHz(50), MidiToHz(53), MidiToHz(57), MidiToHz(63)], 2.2f, 0.45f, false, 0.25f, 1.1f);
        Instruments.Brass(b, sr, At(0.05f, sr), MidiToHz(69), 0.45f, 0.35f);
        Instruments.Brass(b, sr, At(0.55f, sr), MidiToHz(65), 0.45f, 0.35f);
        Instruments.Brass(b, sr, At(1.05f, sr), MidiToHz(62), 1.6f, 0.4f, false, -2f);
        new Reverb(sr, 0.8f, 0.5f, 1.3f).ApplyTo(b, 0.3f);
        return b;
    }

    /// <summary>The classic two-note coin "bling".</summary>
    public static float[] CoinPickup(int sr)
    {
        var b = Buffer(0.4f, sr);
        Instruments.Chip(b, sr, 0, MidiToHz(83), 0.07f, 0.45f);
        // Starts 5 ms before the first tone ends, so there is no gap between the two.
        Instruments.Chip(b, sr, At(0.065f, sr), MidiToHz(88), 0.32f, 0.45f);
        Instruments.Bell(b, sr, At(0.065f, sr), MidiToHz(100), 0.3f, 0.12f);
        return b;
    }

    /// <summary>Gold: a glittering run of bells over a shower of coins.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] GoldReward(int sr)
    {
        var b = Buffer(1.4f, sr);
        var noise = new NoiseSource(705);
        float[] run = [88, 92, 95, 100];
        for (int k = 0; k < run.Length; k++) Instruments.Bell(b, sr, At(0.06f * k, sr), MidiToHz(run[k]), 0.9f, 0.35f);
        Instruments.Bell(b, sr, At(0.26f, sr), MidiToHz(76), 1.1f, 0.3f);
        // Start, pitch and level are drawn in argument order from the same source that is then
        // handed to Metal, so changing that order alters the shower. Starts fall between 0.02 and
        // 0.57 s.
        for (int k = 0; k < 14; k++)
            Foley.Metal(b, sr, 0.02f + 0.55f * noise.Next01(), noise.Range(3500f, 6500f), 0.03f, noise.Range(0.05f, 0.14f), noise, 0.2f);
        new Reverb(sr, 0.6f, 0.3f).ApplyTo(b, 0.25f);
        return b;
    }

    /// <summary>An item taking effect: a rising, fluttering power-up sweep capped by a chime.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] ItemUse(int sr)
    {
        var b = Buffer(0.8f, sr);
        var noise = new NoiseSource(706);
        float phase = 0f;
        int n = Samples(0.45f, sr);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)sr;
            float f = ExpSweep(t, 0.45f, 300f, 1200f);
            // Phase is accumulated from the current frequency, so the waveform stays continuous
            // while the pitch sweeps.
            phase = Wrap(phase + f / sr);
            // Swings the level between 0.2 and 1.0, 22 times a second.
            float flutter = 0.6f + 0.4f * MathF.Sin(TwoPi * 22f * t);
            float v = 0.6f * MathF.Sin(TwoPi * phase) + 0.25f * SquareBlep(phase, f / sr, 0.25f);
            // Writes straight into the buffer without a bounds check, so the 0.45 s sweep must
            // stay shorter than the 0.8 s buffer.
            b[i] += v * flutter * Hump(t, 0.45f, 0.8f) * 0.5f;
        }
        Foley.Whoosh(b, sr, 0f, 0.45f, 500f, 4000f, 0.3f, noise, 0.85f);
        Instruments.Bell(b, sr, At(0.42f, sr), MidiToHz(91), 0.4f, 0.35f);
        return b;
    }

    /// <summary>The wave horn: a long, low, slightly sour blast with a drum under its start.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] WaveStart(int sr)
    {
        var b = Buffer(2.6f, sr);
        Instruments.Brass(b, sr, 0, MidiToHz(45), 1.7f, 0.6f, false, -3f);
        // The same note 0.6% sharp, about 110.7 Hz against 110 Hz, so the two horns beat slowly
        // against each other.
        Instruments.Brass(b, sr, 0, MidiToHz(45) * 1.006f, 1.7f, 0.4f, false, -3.3f);
        Instruments.Brass(b, sr, At(0.02f, sr), MidiToHz(57), 1.65f, 0.3f, false, -2.5f);
        Instruments.Brass(b, sr, At(0.02f, sr), MidiToHz(52), 1.65f, 0.2f, false, -2.5f);
        // Drives the four horns as one blended signal. It has to come before the kick and the
        // reverb, or those would be driven too.
        for (int i = 0; i < b.Length; i++) b[i] = Drive(b[i], 1.8f);
        Instruments.Kick(b, sr, 0, 0.8f, false, 0.35f);
        new Reverb(sr, 0.85f, 0.5f, 1.6f).ApplyTo(b, 0.35f);
        return b;
    }

    /// <summary>A mission ticked off: two bright bells a fifth apart.</summary>
    public static float[] MissionComplete(int sr)
    {
        var b = Buffer(1.1f, sr);
        Instruments.Bell(b, sr, 0, MidiToHz(79), 0.8f, 0.45f);
        Instruments.Bell(b, sr, At(0.12f, sr), MidiToHz(86), 0.9f, 0.5f);
        // Sounds an octave below the second bell and starts with it, giving it body.
        Instruments.Pluck(b, sr, At(0.12f, sr), MidiToHz(74), 0.5f, 0.25f, 5f);
        new Reverb(sr, 0.5f, 0.4f).ApplyTo(b, 0.2f);
        return b;
    }

    /// <summary>A clock's woodblock tick for countdowns.</summary>
    public static float[] CountdownTick(int sr)
    {
        var b = Buffer(0.15f, sr);
        var noise = new NoiseSource(709);
        Foley.Band(b, sr, 0f, 0.05f, 1800f, 1750f, 8f, 0.0003f, 0.01f, 0.8f, noise);
        // An edge of 0 removes the triangle part, leaving a pure sine under the noise knock.
        Instruments.Blip(b, sr, 0, 1200f, 1150f, 0.05f, 0.4f, 0f);
        return b;
    }

    /// <summary>Lub-dub: one slow, muffled heartbeat.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Heartbeat(int sr)
    {
        var b = Buffer(0.9f, sr);
        Foley.Thud(b, sr, 0f, 62f, 40f, 0.05f, 0.06f, 1f);
        Foley.Thud(b, sr, 0.22f, 72f, 45f, 0.04f, 0.05f, 0.7f);
        var lp = new OnePoleFilter(sr, 300f);
        // The filter carries state from sample to sample, so one pass in order covers both thuds
        // after they are mixed.
        for (int i = 0; i < b.Length; i++) b[i] = lp.Lowpass(b[i]) * 1.5f;
        return b;
    }
}
