using Holdout.Enemies.Clips;
using Holdout.Engine;

namespace Holdout.Enemies.Models;

/// <summary>How one zombie kind looks and which clips it plays: the frame, colours, hair and the props it carries.</summary>
public sealed class ZombieLook
{
    public int Kind { get; init; }
    public string Title { get; init; } = "";
    public ZombieFrame Frame { get; init; }
    public ZombieAttackStyle Style { get; init; }
    public Color Skin { get; init; }
    public Color Top { get; init; }

    /// <summary>Stripes or a vest over the top (hi-vis bands, a police badge); null for none.</summary>
    public Color? Accent { get; init; }

    public Color Bottom { get; init; }
    public Color Shoes { get; init; } = new(0.16f, 0.14f, 0.13f);
    public Color Hair { get; init; } = new(0.18f, 0.13f, 0.1f);
    public ZombieHair HairStyle { get; init; } = ZombieHair.Short;

    /// <summary>Sleeves cover the arms down to the wrist; without them the arms are bare skin from the elbow.</summary>
    public bool LongSleeves { get; init; }

    /// <summary>Bare-chested: the torso is skin, with the top only as rags round the waist.</summary>
    public bool Shirtless { get; init; }

    public Color Eyes { get; init; } = new(0.95f, 0.85f, 0.3f);
    public ZombieHelmet Helmet { get; init; }
    public Color HelmetColor { get; init; } = new(0.2f, 0.2f, 0.22f);
    public ZombieShield Shield { get; init; }
    public ZombieHeldItem Held { get; init; }

    public ZombieBuild Build => ZombieBuild.Of(Frame);
}
