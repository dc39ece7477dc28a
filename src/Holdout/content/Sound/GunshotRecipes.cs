namespace Holdout.Content.Sound;

/// <summary>
/// One report per weapon kind. They differ where real guns differ: calibre (body pitch and weight),
/// barrel and muzzle (blast colour and length), action (the clack after the shot) and how much of the
/// surroundings answers (tail and slap-back). The fast-firing guns are kept short so bursts stay clear.
/// </summary>
public static class GunshotRecipes
{
    /// <summary>Sidearm: tight and snappy, a bright crack and a short slide clack.</summary>
    public static GunshotRecipe Pistol => new()
    {
        Length = 0.5f, Crack = 0.6f, CrackHz = 3000f,
        Blast = 1f, BlastHz = 5200f, BlastEndHz = 950f, BlastDecay = 0.018f, BlastQ = 0.9f,
        Body = 0.7f, BodyHz = 160f, BodyEndHz = 65f, BodyDecay = 0.032f,
        Tail = 0.32f, TailHz = 1300f, TailDecay = 0.11f,
        Mech = 0.22f, MechHz = 2700f, MechAt = 0.028f,
        Drive = 2f, EchoDelay = 0.11f, EchoFeedback = 0.22f, Seed = 201,
    };

    /// <summary>Magnum revolver: a heavy boom with the cylinder's ring and a long rolling tail.</summary>
    public static GunshotRecipe Revolver => new()
    {
        Length = 0.9f, Crack = 0.8f, CrackHz = 2500f,
        Blast = 1.25f, BlastHz = 4000f, BlastEndHz = 600f, BlastDecay = 0.03f, BlastQ = 1.2f, BlastLowCutHz = 90f,
        Body = 1f, BodyHz = 135f, BodyEndHz = 45f, BodyDecay = 0.06f,
        Tail = 0.55f, TailHz = 900f, TailDecay = 0.26f,
        Ring = 0.14f, RingHz = 1650f, RingDecay = 0.08f,
        Drive = 3f, EchoDelay = 0.16f, EchoFeedback = 0.34f, Seed = 202,
    };

    /// <summary>Submachine gun: small calibre, thin and bright, over in a blink with a quick bolt rattle.</summary>
    public static GunshotRecipe Smg => new()
    {
        Length = 0.24f, Crack = 0.5f, CrackHz = 4200f,
        Blast = 0.9f, BlastHz = 7500f, BlastEndHz = 1900f, BlastDecay = 0.01f, BlastQ = 0.8f, BlastLowCutHz = 300f,
        Body = 0.45f, BodyHz = 230f, BodyEndHz = 95f, BodyDecay = 0.017f,
        Tail = 0.18f, TailHz = 2200f, TailDecay = 0.055f,
        Mech = 0.35f, MechHz = 3400f, MechAt = 0.012f,
        Drive = 2.2f, EchoDelay = 0.07f, EchoFeedback = 0.15f, Seed = 203,
    };

    /// <summary>Assault rifle: the supersonic snap up front, a firm mid punch and a long outdoor echo.</summary>
    public static GunshotRecipe Rifle => new()
    {
        Length = 0.75f, Crack = 1.1f, CrackHz = 5000f,
        Blast = 1f, BlastHz = 6200f, BlastEndHz = 1100f, BlastDecay = 0.02f, BlastQ = 1.3f,
        Body = 0.75f, BodyHz = 175f, BodyEndHz = 55f, BodyDecay = 0.04f,
        Tail = 0.45f, TailHz = 1500f, TailDecay = 0.22f,
        Ring = 0.05f, RingHz = 3100f, RingDecay = 0.04f,
        Mech = 0.2f, MechHz = 2200f, MechAt = 0.035f,
        Drive = 2.5f, EchoDelay = 0.19f, EchoFeedback = 0.3f, Seed = 204,
    };

    /// <summary>Belt-fed machine gun: full-power rounds, low and chunky, with a heavy bolt clank.</summary>
    public static GunshotRecipe MachineGun => new()
    {
        Length = 0.55f, Crack = 0.9f, CrackHz = 3500f,
        Blast = 1.2f, BlastHz = 4500f, BlastEndHz = 700f, BlastDecay = 0.026f, BlastQ = 1f, BlastLowCutHz = 80f,
        Body = 1f, BodyHz = 120f, BodyEndHz = 45f, BodyDecay = 0.05f,
        Tail = 0.5f, TailHz = 800f, TailDecay = 0.17f,
        Mech = 0.4f, MechHz = 1500f, MechAt = 0.022f,
        Drive = 3.5f, EchoDelay = 0.13f, EchoFeedback = 0.3f, Seed = 205,
    };

    /// <summary>Pump shotgun: the biggest, darkest boom in the arsenal and a long rolling tail.</summary>
    public static GunshotRecipe PumpShotgun => new()
    {
        Length = 1.15f, Crack = 0.7f, CrackHz = 2000f,
        Blast = 1.4f, BlastHz = 3500f, BlastEndHz = 380f, BlastDecay = 0.045f, BlastQ = 0.8f, BlastLowCutHz = 60f,
        Body = 1.3f, BodyHz = 110f, BodyEndHz = 38f, BodyDecay = 0.09f,
        Tail = 0.7f, TailHz = 700f, TailDecay = 0.35f,
        Drive = 4f, EchoDelay = 0.21f, EchoFeedback = 0.4f, Seed = 206,
    };

    /// <summary>Automatic shotgun: nearly as wide as the pump, but tighter, with the action slamming home.</summary>
    public static GunshotRecipe AutoShotgun => new()
    {
        Length = 0.62f, Crack = 0.6f, CrackHz = 2500f,
        Blast = 1.3f, BlastHz = 4000f, BlastEndHz = 600f, BlastDecay = 0.032f, BlastQ = 0.9f, BlastLowCutHz = 70f,
        Body = 1.1f, BodyHz = 125f, BodyEndHz = 45f, BodyDecay = 0.06f,
        Tail = 0.5f, TailHz = 900f, TailDecay = 0.2f,
        Mech = 0.45f, MechHz = 1900f, MechAt = 0.04f,
        Drive = 3.5f, EchoDelay = 0.12f, EchoFeedback = 0.25f, Seed = 207,
    };

    /// <summary>One round of the minigun's stream: tiny, so fifty a second blur into a roar.</summary>
    public static GunshotRecipe MinigunRound(uint seed) => new()
    {
        Length = 0.07f, Crack = 0.5f, CrackHz = 3800f,
        Blast = 1f, BlastHz = 5500f, BlastEndHz = 1500f, BlastDecay = 0.007f, BlastQ = 1f, BlastLowCutHz = 200f,
        Body = 0.6f, BodyHz = 180f, BodyEndHz = 90f, BodyDecay = 0.012f,
        Tail = 0.15f, TailHz = 1500f, TailDecay = 0.02f,
        Drive = 2.5f, EchoDelay = 0f, Seed = seed,
    };
}
