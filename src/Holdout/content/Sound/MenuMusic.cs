using System.Runtime.CompilerServices;
using static Holdout.Content.Sound.SoundSynth;

namespace Holdout.Content.Sound;

/// <summary>
/// Renders the main-menu loop from <see cref="MenuScore"/>. The clip is exactly eight bars long; every
/// note is written into a circular buffer, so whatever rings past the last bar sounds over the first,
/// and the echo, the room and the air bed are primed with the loop's closing seconds before recording.
/// Played in a loop, the music has no seam.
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

        // The score repeats itself (chords come back, the bass hammers the same notes), so each distinct
        // note is rendered once and copied wherever it plays.
        var cache = new Dictionary<string, float[]>();
        float[] Note(string key, float seconds, Action<float[]> render)
        {
            if (!cache.TryGetValue(key, out var note))
            {
                note = Buffer(seconds, sr);
                render(note);
                cache[key] = note;
            }
            return note;
        }

        const float padRelease = 1.6f;
        float barSeconds = MenuScore.BeatsPerBar * beatSeconds;
        float bassLength = 0.4f * beatSeconds;
        var chords = MenuScore.Chords;
        var roots = MenuScore.BassRoots;
        var accents = MenuScore.BassAccents;
        var octave = MenuScore.BassOctaveUp;
        var kick = Note("kick", 1.1f, n => Instruments.Kick(n, sr, 0, 1f));
        var hats = new float[4][];
        for (int v = 0; v < hats.Length; v++) hats[v] = Note("hat" + v, 0.15f, n => Instruments.Hat(n, sr, 0, 1f, noise));
        var rim = Note("rim", 0.09f, n => Instruments.Rim(n, sr, 0, 1f, noise));

        for (int b = 0; b < MenuScore.Bars; b++)
        {
            float barBeat = b * MenuScore.BeatsPerBar;
            int[] chord = chords[b];
            var pad = Note("pad" + string.Join(",", chord), barSeconds + padRelease, n =>
            {
                Span<float> hz = stackalloc float[chord.Length];
                for (int k = 0; k < chord.Length; k++) hz[k] = MidiToHz(chord[k]);
                Instruments.Pad(n, sr, 0, hz, barSeconds, 0.5f, false, 0.9f, padRelease);
            });
            MixIntoLoop(roomBus, pad, Pos(barBeat), 1f);

            for (int e = 0; e < accents.Length; e++)
            {
                int midi = roots[b] + (octave[e] ? 12 : 0);
                float accent = accents[e];
                var hit = Note($"bass{midi}:{accent}", bassLength + 0.05f, n =>
                    Instruments.Bass(n, sr, 0, MidiToHz(midi), bassLength, 0.32f * (0.6f + 0.4f * accent), accent));
                MixIntoLoop(dryBus, hit, Pos(barBeat + e * 0.5f), 1f);
            }

            foreach (float k in MenuScore.KickBeats) MixIntoLoop(dryBus, kick, Pos(barBeat + k), k == 0f ? 0.4f : 0.3f);
            for (int e = 1; e < 8; e += 2)
                MixIntoLoop(roomBus, hats[(int)(noise.Next01() * hats.Length)], Pos(barBeat + e * 0.5f), noise.Range(0.04f, 0.07f));
            if (b % 2 == 1)
                foreach (float r in MenuScore.RimBeats) MixIntoLoop(roomBus, rim, Pos(barBeat + r), 0.12f);
        }

        foreach (var (beat, beats, midi) in MenuScore.Melody)
        {
            float seconds = beats * beatSeconds + 1.2f;
            var note = Note($"lead{midi}:{beats}", seconds, n =>
            {
                Instruments.Pluck(n, sr, 0, MidiToHz(midi), seconds, 0.3f, 4f);
                Instruments.Bell(n, sr, 0, MidiToHz(midi + 12), seconds, 0.06f);
            });
            MixIntoLoop(leadBus, note, Pos(beat), 1f);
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
    /// A faint wind bed: a periodic white noise through a band that breathes twice per loop; the filter
    /// runs over the loop's last half second first, so its state at the end matches the start.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddAir(float[] mix, int sr, uint seed)
    {
        var noise = new NoiseSource(seed);
        var white = new float[mix.Length];
        for (int i = 0; i < white.Length; i++) white[i] = noise.White();
        var bp = new StateVariableFilter(sr, 600f, 1.5f);
        int n = white.Length;
        int warmup = Math.Min(n, sr / 2);
        float swing = 0f;
        for (int j = n - warmup; j < n + n; j++)
        {
            int i = j % n;
            if ((i & 31) == 0)
            {
                swing = 0.5f + 0.5f * MathF.Sin(TwoPi * 2f * i / n);
                bp.Set(400f + 700f * swing, 1.5f);
            }
            float v = bp.Bandpass(white[i]) * (0.02f + 0.03f * swing);
            if (j >= n) mix[i] += v;
        }
    }
}
