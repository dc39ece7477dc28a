/*
 * Supplies ready-made parameter sets for Vocal, which turns them into sound. Each property builds
 * a fresh record on every read, so nothing is shared between callers. Settings left out fall back
 * to the VocalRecipe defaults, such as a FormantScale of 1; where VibratoDepth is 0, the default
 * vibrato rate has no effect. BossRoarUpper is copied from BossRoar, so its length, peak position,
 * vowels, attack and release follow any edit made there, which keeps the two layers aligned. Seeds
 * differ between recipes so that their random jitter and breath do not match, and vowel names must
 * be ones Vocal knows, or rendering throws.
 */
namespace Holdout.Content.Sound;

/// <summary>
/// The throats of the cast. Male walkers moan around 100 Hz, female ones a good fifth higher with smaller
/// formants and more breath, the heavies an octave down with the growl turned up; the boss is lower still.
/// </summary>
public static class VocalRecipes
{
    /// <summary>Long, hungry "ooh-aaah-oh" moan.</summary>
    public static VocalRecipe MaleGroan1 => new()
    {
        Length = 1.7f, PitchStart = 92f, PitchPeak = 112f, PitchEnd = 78f, PeakAt = 0.35f,
        VibratoDepth = 0.3f, VibratoRate = 4.5f, WobbleDepth = 1.2f, WobbleRate = 2.2f, Jitter = 0.45f,
        Growl = 0.45f, GrowlHz = 36f, Breath = 0.25f, Vowels = "oo uh ah ah oh",
        Attack = 0.15f, Release = 0.35f, Drive = 1.8f, Seed = 501,
    };

    /// <summary>Gurgling moan that opens from a closed mouth.</summary>
    public static VocalRecipe MaleGroan2 => new()
    {
        Length = 1.35f, PitchStart = 100f, PitchPeak = 132f, PitchEnd = 84f, PeakAt = 0.45f,
        VibratoDepth = 0.2f, VibratoRate = 6f, WobbleDepth = 1.6f, WobbleRate = 3.1f, Jitter = 0.6f,
        Growl = 0.6f, GrowlHz = 38f, Breath = 0.3f, Vowels = "mm oo ah ah uh",
        Attack = 0.1f, Release = 0.3f, Drive = 2.2f, Seed = 502,
    };

    /// <summary>Short snarl with a hiss of breath.</summary>
    public static VocalRecipe MaleGroan3 => new()
    {
        Length = 0.95f, PitchStart = 118f, PitchPeak = 152f, PitchEnd = 98f, PeakAt = 0.3f,
        VibratoDepth = 0.15f, VibratoRate = 7f, WobbleDepth = 1f, WobbleRate = 4f, Jitter = 0.8f,
        Growl = 0.7f, GrowlHz = 44f, Breath = 0.55f, Vowels = "ae ah uh",
        Attack = 0.04f, Release = 0.25f, Drive = 2.6f, Seed = 503,
    };

    /// <summary>Thin, wailing "eee-aah" moan.</summary>
    public static VocalRecipe FemaleGroan1 => new()
    {
        Length = 1.6f, PitchStart = 188f, PitchPeak = 262f, PitchEnd = 168f, PeakAt = 0.4f,
        VibratoDepth = 0.5f, VibratoRate = 6f, WobbleDepth = 1.3f, WobbleRate = 2.6f, Jitter = 0.4f,
        Growl = 0.25f, GrowlHz = 55f, Breath = 0.35f, FormantScale = 1.17f, Vowels = "ee eh ah uh",
        Attack = 0.12f, Release = 0.35f, Drive = 1.6f, Seed = 504,
    };

    /// <summary>Breathy, shrieking hiss-moan.</summary>
    public static VocalRecipe FemaleGroan2 => new()
    {
        Length = 1.1f, PitchStart = 225f, PitchPeak = 305f, PitchEnd = 180f, PeakAt = 0.3f,
        VibratoDepth = 0.3f, VibratoRate = 7.5f, WobbleDepth = 1.5f, WobbleRate = 3.5f, Jitter = 0.7f,
        Growl = 0.35f, GrowlHz = 60f, Breath = 0.55f, FormantScale = 1.2f, Vowels = "ae eh ah",
        Attack = 0.05f, Release = 0.3f, Drive = 2f, Seed = 505,
    };

    /// <summary>Deep bellow from a big chest.</summary>
    public static VocalRecipe HeavyGroan1 => new()
    {
        Length = 1.8f, PitchStart = 60f, PitchPeak = 72f, PitchEnd = 50f, PeakAt = 0.4f,
        VibratoDepth = 0.2f, VibratoRate = 4f, WobbleDepth = 1f, WobbleRate = 1.8f, Jitter = 0.5f,
        Growl = 0.8f, GrowlHz = 31f, Breath = 0.2f, FormantScale = 0.82f, Vowels = "oh uh ah uh",
        Attack = 0.15f, Release = 0.4f, Drive = 3f, Seed = 506,
    };

    /// <summary>Rough, grumbling heavy growl.</summary>
    public static VocalRecipe HeavyGroan2 => new()
    {
        Length = 1.4f, PitchStart = 57f, PitchPeak = 67f, PitchEnd = 47f, PeakAt = 0.3f,
        VibratoDepth = 0.1f, VibratoRate = 3f, WobbleDepth = 1.4f, WobbleRate = 2.7f, Jitter = 0.8f,
        Growl = 0.9f, GrowlHz = 27f, Breath = 0.25f, FormantScale = 0.8f, Vowels = "uh ah oh",
        Attack = 0.08f, Release = 0.35f, Drive = 3.5f, Seed = 507,
    };

    /// <summary>The bark that goes with a swing.</summary>
    public static VocalRecipe AttackBark => new()
    {
        Length = 0.4f, PitchStart = 130f, PitchPeak = 160f, PitchEnd = 110f, PeakAt = 0.2f,
        VibratoDepth = 0f, WobbleDepth = 0.6f, WobbleRate = 6f, Jitter = 0.8f,
        Growl = 0.75f, GrowlHz = 42f, Breath = 0.45f, Vowels = "ae ah uh",
        Attack = 0.02f, Release = 0.15f, Drive = 2.8f, Seed = 508,
    };

    /// <summary>A short grunt when a shot lands.</summary>
    public static VocalRecipe PainGrunt => new()
    {
        Length = 0.36f, PitchStart = 135f, PitchPeak = 155f, PitchEnd = 95f, PeakAt = 0.2f,
        VibratoDepth = 0f, WobbleDepth = 0.5f, WobbleRate = 5f, Jitter = 0.7f,
        Growl = 0.55f, GrowlHz = 40f, Breath = 0.4f, Vowels = "uh uh oh",
        Attack = 0.015f, Release = 0.15f, Drive = 2.4f, Seed = 509,
    };

    /// <summary>
    /// A dying fall. PeakAt 0.15 puts the peak at 0.24 s, so the pitch climbs only from 125 to 132
    /// Hz before sliding to 52 Hz over the remaining 1.36 s, a drop of about 16 semitones. Five
    /// vowels make four glides of 0.4 s each, and the last one closes towards "mm", whose gain of
    /// 0.35 shuts the mouth while the 0.6 s release, starting at 1 s, fades the voice. Changing
    /// Length moves all of these times except the release's duration.
    /// </summary>
    public static VocalRecipe MaleDeath => new()
    {
        Length = 1.6f, PitchStart = 125f, PitchPeak = 132f, PitchEnd = 52f, PeakAt = 0.15f,
        VibratoDepth = 0.4f, VibratoRate = 7f, WobbleDepth = 1.2f, WobbleRate = 3f, Jitter = 0.9f,
        Growl = 0.7f, GrowlHz = 34f, Breath = 0.35f, Vowels = "ah ah uh oh mm",
        Attack = 0.03f, Release = 0.6f, Drive = 2.2f, Seed = 510,
    };

    /// <summary>
    /// The same early peak and long slide in a higher voice: up to 280 Hz at 0.225 s, then down to
    /// 115 Hz, about 15 semitones. FormantScale 1.17 raises the resonances separately from the
    /// pitch, moving the first formant of "ah" from 730 to about 854 Hz. Growl 0.4 leaves alternate
    /// cycles at 68% strength, against 44% in MaleDeath, so the tone is less broken, while Breath
    /// 0.45 adds more air. The fade begins at 0.95 s, just before the final glide into "mm".
    /// </summary>
    public static VocalRecipe FemaleDeath => new()
    {
        Length = 1.5f, PitchStart = 245f, PitchPeak = 280f, PitchEnd = 115f, PeakAt = 0.15f,
        VibratoDepth = 0.6f, VibratoRate = 7.5f, WobbleDepth = 1.2f, WobbleRate = 3f, Jitter = 0.7f,
        Growl = 0.4f, GrowlHz = 50f, Breath = 0.45f, FormantScale = 1.17f, Vowels = "ee ah uh mm",
        Attack = 0.03f, Release = 0.55f, Drive = 2f, Seed = 511,
    };

    /// <summary>
    /// The longest of the death cries, at 2 s. The pitch barely rises, from 76 to 80 Hz at 0.3 s,
    /// then sinks to 34 Hz. Growl 0.9 cuts every other cycle to 28%, which adds a tone an octave
    /// below, about 40 Hz at the peak, and makes roughly one cycle in nine catch and drag.
    /// FormantScale 0.8 lowers the resonances, so the fixed fourth formant moves from 3400 to 2720
    /// Hz. The 0.7 s release starts at 1.3 s, and Drive 3 thickens the louder early part more than
    /// the fading end.
    /// </summary>
    public static VocalRecipe HeavyDeath => new()
    {
        Length = 2f, PitchStart = 76f, PitchPeak = 80f, PitchEnd = 34f, PeakAt = 0.15f,
        VibratoDepth = 0.3f, VibratoRate = 5f, WobbleDepth = 1f, WobbleRate = 2f, Jitter = 0.9f,
        Growl = 0.9f, GrowlHz = 28f, Breath = 0.3f, FormantScale = 0.8f, Vowels = "aw ah uh oh mm",
        Attack = 0.04f, Release = 0.7f, Drive = 3f, Seed = 512,
    };

    /// <summary>The boss's roar: huge, low, almost all growl.</summary>
    public static VocalRecipe BossRoar => new()
    {
        Length = 2.6f, PitchStart = 52f, PitchPeak = 74f, PitchEnd = 40f, PeakAt = 0.3f,
        VibratoDepth = 0.35f, VibratoRate = 5.5f, WobbleDepth = 1.5f, WobbleRate = 2.4f, Jitter = 0.9f,
        Growl = 1f, GrowlHz = 27f, Breath = 0.35f, FormantScale = 0.74f, Vowels = "oh ah ah aw uh",
        Attack = 0.12f, Release = 0.6f, Drive = 4f, Seed = 513,
    };

    /// <summary>The snarl riding an octave over the boss's roar, giving it a throat, not just a rumble.</summary>
    public static VocalRecipe BossRoarUpper => BossRoar with
    {
        PitchStart = 104f, PitchPeak = 150f, PitchEnd = 82f, Growl = 0.6f, GrowlHz = 45f, FormantScale = 0.82f,
        Breath = 0.5f, Drive = 2.5f, Seed = 514,
    };

    /// <summary>The player taking a blow: a short, strained male "uh!".</summary>
    public static VocalRecipe PlayerGrunt => new()
    {
        Length = 0.4f, PitchStart = 150f, PitchPeak = 175f, PitchEnd = 115f, PeakAt = 0.2f,
        VibratoDepth = 0f, WobbleDepth = 0.3f, WobbleRate = 4f, Jitter = 0.25f,
        Growl = 0.15f, GrowlHz = 40f, Breath = 0.35f, Vowels = "uh uh er",
        Attack = 0.01f, Release = 0.18f, Drive = 1.8f, Seed = 515,
    };
}
