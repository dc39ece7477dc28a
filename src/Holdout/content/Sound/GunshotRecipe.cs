namespace Holdout.Content.Sound;

/// <summary>
/// The knobs of one firearm's report. A shot is layered from a supersonic crack, the muzzle blast, a low
/// body thump, an outdoor tail, optional metal ring and action clack, and a slap-back echo.
/// Gains are relative; the bank normalises the finished clip.
/// </summary>
public sealed record GunshotRecipe
{
    public float Length { get; init; } = 0.5f;

    public float Crack { get; init; } = 0.6f;
    public float CrackHz { get; init; } = 3000f;

    public float Blast { get; init; } = 1f;
    public float BlastHz { get; init; } = 5000f;
    public float BlastEndHz { get; init; } = 900f;
    public float BlastLowCutHz { get; init; } = 120f;
    public float BlastDecay { get; init; } = 0.02f;
    public float BlastQ { get; init; } = 0.9f;

    public float Body { get; init; } = 0.7f;
    public float BodyHz { get; init; } = 150f;
    public float BodyEndHz { get; init; } = 60f;
    public float BodyDecay { get; init; } = 0.035f;

    public float Tail { get; init; } = 0.35f;
    public float TailHz { get; init; } = 1200f;
    public float TailDecay { get; init; } = 0.12f;

    public float Ring { get; init; }
    public float RingHz { get; init; } = 1600f;
    public float RingDecay { get; init; } = 0.06f;

    public float Mech { get; init; }
    public float MechHz { get; init; } = 2500f;
    public float MechAt { get; init; } = 0.03f;

    public float Drive { get; init; } = 2f;
    public float EchoDelay { get; init; } = 0.11f;
    public float EchoFeedback { get; init; } = 0.25f;

    public uint Seed { get; init; } = 1;
}
