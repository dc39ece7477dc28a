using System.Runtime.CompilerServices;
using static Holdout.Content.Sound.SoundSynth;

namespace Holdout.Content.Sound;

/// <summary>
/// Renders the main-menu loop from <see cref="MenuScore"/>. The clip is exactly eight bars long; every
/// note is written into a circular buffer, so whatever rings past the last bar sounds over the first,
/// and the echo, the room and the air bed are run for a warm-up lap before the recorded one. Played in
/// a loop, the music has no seam.
/// </summary>
public static class MenuMusic
{
    public static int SamplesPerBar(int sr) => (int)MathF.Round(sr * 60f / MenuScore.BeatsPerMinute * MenuScore.BeatsPerBar);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Render(int sr)
    {
        int bar = SamplesPerBar(sr);
        int length = bar * MenuScore.Bars;
        float beatSamples = bar / (float)MenuScore.BeatsPerBar;
        float beatSeconds = beatSamples / sr;
        int Pos(float beats) => (int)MathF.Round(beats * beatSamples) % length;

        var roomBus = new float[length];
        var dryBus = new float[length];
        var leadBus = new float[length];
        var noise = new NoiseSource(801);

        var chords = MenuScore.Chords;
        var roots = MenuScore.BassRoots;
        var accents = MenuScore.BassAccents;
        var octave = MenuScore.BassOctaveUp;
        Span<float> hz = stackalloc float[4];
        for (int b = 0; b < MenuScore.Bars; b++)
        {
            float barBeat = b * MenuScore.BeatsPerBar;
            int[] chord = chords[b];
            for (int k = 0; k < chord.Length; k++) hz[k] = MidiToHz(chord[k]);
            Instruments.Pad(roomBus, sr, Pos(barBeat), hz[..chord.Length], MenuScore.BeatsPerBar * beatSeconds, 0.5f, true);

            for (int e = 0; e < accents.Length; e++)
            {
                float note = roots[b] + (octave[e] ? 12 : 0);
                Instruments.Bass(dryBus, sr, Pos(barBeat + e * 0.5f), MidiToHz(note), 0.4f * beatSeconds, 0.32f * (0.6f + 0.4f * accents[e]), accents[e], true);
            }

            foreach (float k in MenuScore.KickBeats) Instruments.Kick(dryBus, sr, Pos(barBeat + k), k == 0f ? 0.55f : 0.4f, true);
            for (int e = 1; e < 8; e += 2) Instruments.Hat(roomBus, sr, Pos(barBeat + e * 0.5f), noise.Range(0.04f, 0.07f), noise, true);
            if (b % 2 == 1)
                foreach (float r in MenuScore.RimBeats) Instruments.Rim(roomBus, sr, Pos(barBeat + r), 0.12f, noise, true);
        }

        foreach (var (beat, beats, note) in MenuScore.Melody)
        {
            float seconds = beats * beatSeconds + 1.2f;
            Instruments.Pluck(leadBus, sr, Pos(beat), MidiToHz(note), seconds, 0.3f, 4f, true);
            Instruments.Bell(leadBus, sr, Pos(beat), MidiToHz(note + 12), seconds, 0.06f, true);
        }
        // A dotted-eighth echo trails the melody into the gaps.
        CombEchoLoop(leadBus, sr, 0.75f * beatSeconds, 0.35f, 0.5f, 2500f);

        // Swells leading into the top of the loop and into its second half.
        int lastBar = MenuScore.Bars * MenuScore.BeatsPerBar;
        Instruments.Swell(roomBus, sr, Pos(lastBar - 2f), 2f * beatSeconds, 0.18f, noise, true);
        Instruments.Swell(roomBus, sr, Pos(lastBar / 2f - 1f), beatSeconds, 0.1f, noise, true);

        for (int i = 0; i < length; i++) roomBus[i] += leadBus[i];
        new Reverb(sr, 0.88f, 0.45f, 1.3f).ApplyToLoop(roomBus, 0.45f);

        var mix = new float[length];
        AddAir(mix, sr, 802);
        for (int i = 0; i < length; i++) mix[i] = Drive(mix[i] + roomBus[i] + dryBus[i], 1.2f);
        return mix;
    }

    /// <summary>
    /// A faint wind bed: a periodic white noise through a band that breathes twice per loop, filtered over
    /// two laps so its state at the end matches the start.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddAir(float[] mix, int sr, uint seed)
    {
        var noise = new NoiseSource(seed);
        var white = new float[mix.Length];
        for (int i = 0; i < white.Length; i++) white[i] = noise.White();
        var bp = new StateVariableFilter(sr, 600f, 1.5f);
        for (int lap = 0; lap < 2; lap++)
        {
            for (int i = 0; i < white.Length; i++)
            {
                float x = i / (float)white.Length;
                float swing = 0.5f + 0.5f * MathF.Sin(TwoPi * 2f * x);
                if ((i & 31) == 0) bp.Set(400f + 700f * swing, 1.5f);
                float v = bp.Bandpass(white[i]) * (0.02f + 0.03f * swing);
                if (lap == 1) mix[i] += v;
            }
        }
    }
}
