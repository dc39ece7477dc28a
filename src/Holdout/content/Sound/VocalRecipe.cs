namespace Holdout.Content.Sound;

/// <summary>
/// The knobs of one throat: a buzzing glottal source with a pitch contour, vibrato, slow wobble and
/// cycle-to-cycle jitter, roughened by growl (period doubling and flutter), shaped by vowel formants.
/// Zombies, the boss and the player's grunts are all made from it.
/// </summary>
public sealed record VocalRecipe
{
    public float Length { get; init; } = 1.2f;

    public float PitchStart { get; init; } = 100f;
    public float PitchPeak { get; init; } = 115f;
    public float PitchEnd { get; init; } = 85f;
    /// <summary>Where in the clip (0 … 1) the pitch and the loudness peak.</summary>
    public float PeakAt { get; init; } = 0.35f;

    public float VibratoDepth { get; init; } = 0.3f;
    public float VibratoRate { get; init; } = 5f;
    public float WobbleDepth { get; init; } = 1f;
    public float WobbleRate { get; init; } = 2.5f;
    public float Jitter { get; init; } = 0.4f;

    public float Growl { get; init; } = 0.5f;
    public float GrowlHz { get; init; } = 35f;
    public float Breath { get; init; } = 0.25f;

    /// <summary>1 for an adult male throat; above 1 smaller (female), below 1 bigger (heavy, boss).</summary>
    public float FormantScale { get; init; } = 1f;
    /// <summary>Vowels spread evenly over the clip, e.g. "uh ah uh". Known: oo oh aw uh ah ae eh er ee mm.</summary>
    public string Vowels { get; init; } = "uh ah uh";

    public float Attack { get; init; } = 0.08f;
    public float Release { get; init; } = 0.25f;
    public float Drive { get; init; } = 1.8f;

    public uint Seed { get; init; } = 1;
}
