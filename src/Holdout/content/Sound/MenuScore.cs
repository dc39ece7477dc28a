namespace Holdout.Content.Sound;

/// <summary>
/// The notes of the main-menu loop: eight bars of D minor at 80 beats a minute, four beats a bar.
/// The progression leans on the major dominant (A) and, on the second pass, the flat supertonic (E flat)
/// whose tritone pull back to A keeps the loop uneasy. Times are in beats from the start of the loop.
/// </summary>
public static class MenuScore
{
    public const float BeatsPerMinute = 80f;
    public const int BeatsPerBar = 4;
    public const int Bars = 8;

    /// <summary>Pad voicing per bar, MIDI notes, voiced close so the chords glide into each other.</summary>
    public static int[][] Chords =>
    [
        [50, 53, 57, 62], // Dm
        [46, 50, 53, 58], // Bb
        [50, 55, 58, 62], // Gm over D
        [49, 52, 57, 61], // A
        [50, 53, 57, 62], // Dm
        [46, 50, 53, 58], // Bb
        [51, 55, 58, 63], // Eb
        [49, 52, 57, 61], // A
    ];

    /// <summary>Bass root per bar, MIDI notes.</summary>
    public static int[] BassRoots => [38, 34, 31, 33, 38, 34, 39, 33];

    /// <summary>Eighth-note bass pulse: accent per eighth and whether it jumps the octave.</summary>
    public static float[] BassAccents => [1f, 0.45f, 0.7f, 0.45f, 0.9f, 0.45f, 0.7f, 0.55f];

    public static bool[] BassOctaveUp => [false, false, false, true, false, false, false, true];

    /// <summary>The sparse melody: (start beat, length in beats, MIDI note).</summary>
    public static (float Beat, float Length, int Note)[] Melody =>
    [
        (0f, 2f, 69), (2.5f, 1f, 77), (3.5f, 0.5f, 76),
        (4f, 3f, 74),
        (9f, 1f, 70), (10f, 1f, 74), (11f, 1f, 79),
        (12f, 1.5f, 77), (13.5f, 2.5f, 76),
        (16f, 2f, 69), (18.5f, 1f, 77), (19.5f, 0.5f, 76),
        (20f, 2f, 74), (22f, 1f, 77), (23f, 1f, 81),
        (24f, 2f, 79), (26f, 2f, 75),
        (28f, 2f, 73), (30f, 1.5f, 76),
    ];

    /// <summary>Kick pattern within a bar, in beats: a heartbeat-like 1 and the "and" of 3.</summary>
    public static float[] KickBeats => [0f, 2.5f];

    /// <summary>Rim knocks within a bar, in beats, played on every other bar.</summary>
    public static float[] RimBeats => [1f, 3f];
}
