/*
 * Maps each zombie kind number to the look that describes its body, colours, armour and carried
 * item. The table is filled once, when the class is initialised, and Of searches it by kind. A
 * look's frame, attack style, shield and held item also decide which animation controller it gets
 * from ZombieControllerLibrary, so editing those fields changes how a kind moves as well as how it
 * appears. Kinds that agree on them share one controller: 20000, 20005 and 20007 all resolve to
 * "Zombie_Male_Claw".
 */
using Holdout.Enemies.Clips;
using Holdout.Engine;

namespace Holdout.Enemies.Models;

/// <summary>
/// The looks of every zombie kind of the zombie table and of the boss. Strong colours tell the kinds apart
/// at a distance: the walkers in drab street clothes, runners in bright sportswear, the armoured kinds in
/// black, navy and olive gear, the brutes twice as wide.
/// </summary>
public static class ZombieLookTable
{
    /// <summary>
    /// Stands apart from the ordinary kinds, which run without a gap from 20000 to 20017. The boss
    /// is found through Of like the others, because its entry in the table uses this number.
    /// </summary>
    public const int Boss_Kind = 40000;

    /// <summary>
    /// These colours must stay above the table: static fields are initialised in the order they are
    /// written, so a colour declared below it would still hold its default value when the looks
    /// copy it.
    /// </summary>
    private static readonly Color PaleGreen = new(0.56f, 0.66f, 0.5f);
    /// <summary>
    /// Shared by a runner, a brute and a shield thrower (20003, 20006 and 20012), so a new value
    /// recolours kinds on three different frames.
    /// </summary>
    private static readonly Color GreyGreen = new(0.5f, 0.58f, 0.5f);
    private static readonly Color Sallow = new(0.7f, 0.68f, 0.5f);
    /// <summary>
    /// Skin of 20007, 20010 and 20016; the last two also carry riot shields.
    /// </summary>
    private static readonly Color Ashen = new(0.6f, 0.62f, 0.64f);
    private static readonly Color BlueGrey = new(0.5f, 0.58f, 0.66f);
    private static readonly Color Rotten = new(0.45f, 0.5f, 0.32f);
    private static readonly Color Bruised = new(0.55f, 0.42f, 0.45f);
    private static readonly Color Tan = new(0.66f, 0.56f, 0.42f);
    /// <summary>
    /// Trousers of 20002, 20005, 20011 and 20013. It is used only for Bottom, so changing it leaves
    /// tops and skin alone.
    /// </summary>
    private static readonly Color Denim = new(0.2f, 0.27f, 0.42f);
    private static readonly Color DarkTrousers = new(0.17f, 0.17f, 0.2f);
    /// <summary>
    /// Used as an accent over a dark grey top on 20005, whereas the yellow below is the whole top
    /// of 20011, with a light grey accent over it.
    /// </summary>
    private static readonly Color HiVisOrange = new(1f, 0.45f, 0.05f);
    private static readonly Color HiVisYellow = new(0.85f, 0.95f, 0.1f);
    /// <summary>
    /// Both top and trousers of 20010, which leaves its lighter grey accent as the contrast on the
    /// body.
    /// </summary>
    private static readonly Color RiotBlack = new(0.1f, 0.1f, 0.12f);

    /// <summary>
    /// Properties left out of an entry keep the defaults of ZombieLook: short hair, no accent, and
    /// None for helmet, shield and held item, since None is the zero value of those enums. Every
    /// entry with the Throw style names a held item and no other entry does; keep the two together,
    /// because the controller key is made from both. For example 20012, a male thrower with shield
    /// and bottle, gets "Zombie_Male_Throw_Shield_Held", while the boss gets plain
    /// "Zombie_Boss_Throw", as the library ignores held items on that frame. Titles repeat
    /// ("Walker", "Runner"), so only Kind identifies an entry.
    /// </summary>
    public static readonly IReadOnlyList<ZombieLook> All = new ZombieLook[]
    {
        new() { Kind = 20000, Title = "Walker", Frame = ZombieFrame.Male, Style = ZombieAttackStyle.Claw,
            Skin = PaleGreen, Top = new Color(0.3f, 0.42f, 0.62f), Bottom = new Color(0.4f, 0.3f, 0.2f) },
        new() { Kind = 20001, Title = "Walker", Frame = ZombieFrame.Female, Style = ZombieAttackStyle.Claw,
            Skin = Sallow, Top = new Color(0.7f, 0.16f, 0.18f), Bottom = new Color(0.2f, 0.18f, 0.22f),
            HairStyle = ZombieHair.Long, Hair = new Color(0.12f, 0.09f, 0.07f) },
        new() { Kind = 20002, Title = "Rock thrower", Frame = ZombieFrame.Male, Style = ZombieAttackStyle.Throw,
            Skin = Tan, Top = new Color(0.42f, 0.44f, 0.46f), Bottom = Denim, LongSleeves = true,
            Held = ZombieHeldItem.Brick, HairStyle = ZombieHair.Wild, Hair = new Color(0.3f, 0.24f, 0.16f) },
        new() { Kind = 20003, Title = "Runner", Frame = ZombieFrame.Female, Style = ZombieAttackStyle.Claw,
            Skin = GreyGreen, Top = new Color(0.95f, 0.35f, 0.65f), Bottom = new Color(0.08f, 0.08f, 0.1f),
            HairStyle = ZombieHair.Long, Hair = new Color(0.75f, 0.6f, 0.3f), Eyes = new Color(1f, 0.2f, 0.1f) },
        new() { Kind = 20004, Title = "Howler", Frame = ZombieFrame.Male, Style = ZombieAttackStyle.Howl,
            Skin = BlueGrey, Top = new Color(0.55f, 0.78f, 0.76f), Bottom = new Color(0.55f, 0.78f, 0.76f),
            HairStyle = ZombieHair.Bald, Eyes = new Color(0.9f, 0.95f, 1f) },
        new() { Kind = 20005, Title = "Hardhat", Frame = ZombieFrame.Male, Style = ZombieAttackStyle.Claw,
            Skin = PaleGreen, Top = new Color(0.25f, 0.25f, 0.28f), Accent = HiVisOrange, Bottom = Denim,
            Helmet = ZombieHelmet.HardHat, HelmetColor = new Color(0.98f, 0.82f, 0.1f) },
        new() { Kind = 20006, Title = "Brute", Frame = ZombieFrame.Heavy, Style = ZombieAttackStyle.Claw,
            Skin = GreyGreen, Top = new Color(0.85f, 0.82f, 0.72f), Bottom = new Color(0.33f, 0.38f, 0.24f),
            HairStyle = ZombieHair.Bald },
        new() { Kind = 20007, Title = "Runner", Frame = ZombieFrame.Male, Style = ZombieAttackStyle.Claw,
            Skin = Ashen, Top = new Color(0.85f, 0.1f, 0.08f), Bottom = new Color(0.1f, 0.1f, 0.12f), LongSleeves = true,
            Eyes = new Color(1f, 0.2f, 0.1f) },
        new() { Kind = 20008, Title = "Spitter", Frame = ZombieFrame.Female, Style = ZombieAttackStyle.Throw,
            Skin = new Color(0.62f, 0.7f, 0.28f), Top = new Color(0.46f, 0.2f, 0.55f), Bottom = new Color(0.22f, 0.2f, 0.25f),
            Held = ZombieHeldItem.Bottle, HairStyle = ZombieHair.Wild, Hair = new Color(0.3f, 0.1f, 0.1f) },
        new() { Kind = 20009, Title = "Helmet thrower", Frame = ZombieFrame.Male, Style = ZombieAttackStyle.Throw,
            Skin = Rotten, Top = new Color(0.36f, 0.4f, 0.24f), Bottom = new Color(0.3f, 0.33f, 0.22f), LongSleeves = true,
            Helmet = ZombieHelmet.CombatHelmet, HelmetColor = new Color(0.3f, 0.34f, 0.2f), Held = ZombieHeldItem.SeveredArm },
        new() { Kind = 20010, Title = "Riot shield", Frame = ZombieFrame.Male, Style = ZombieAttackStyle.Claw,
            Skin = Ashen, Top = RiotBlack, Bottom = RiotBlack, LongSleeves = true, Accent = new Color(0.35f, 0.36f, 0.4f),
            Helmet = ZombieHelmet.RiotHelmet, HelmetColor = new Color(0.12f, 0.12f, 0.14f), Shield = ZombieShield.RiotShield },
        new() { Kind = 20011, Title = "Hardhat sprinter", Frame = ZombieFrame.Female, Style = ZombieAttackStyle.Claw,
            Skin = Sallow, Top = HiVisYellow, Accent = new Color(0.8f, 0.8f, 0.8f), Bottom = Denim, LongSleeves = true,
            Helmet = ZombieHelmet.HardHat, HelmetColor = new Color(0.95f, 0.95f, 0.95f), HairStyle = ZombieHair.Long,
            Eyes = new Color(1f, 0.2f, 0.1f) },
        new() { Kind = 20012, Title = "Shield thrower", Frame = ZombieFrame.Male, Style = ZombieAttackStyle.Throw,
            Skin = GreyGreen, Top = new Color(0.12f, 0.17f, 0.35f), Accent = new Color(0.85f, 0.75f, 0.2f),
            Bottom = new Color(0.1f, 0.13f, 0.26f), LongSleeves = true,
            Helmet = ZombieHelmet.RiotHelmet, HelmetColor = new Color(0.1f, 0.14f, 0.3f), Shield = ZombieShield.RiotShield,
            Held = ZombieHeldItem.Bottle },
        new() { Kind = 20013, Title = "Charger", Frame = ZombieFrame.Heavy, Style = ZombieAttackStyle.Claw,
            Skin = Bruised, Top = new Color(0.22f, 0.3f, 0.48f), Shirtless = true, Bottom = Denim,
            HairStyle = ZombieHair.Bald, Eyes = new Color(1f, 0.2f, 0.1f) },
        new() { Kind = 20014, Title = "Boulder brute", Frame = ZombieFrame.Heavy, Style = ZombieAttackStyle.Throw,
            Skin = new Color(0.52f, 0.52f, 0.5f), Top = new Color(0.42f, 0.3f, 0.18f), Shirtless = true,
            Bottom = new Color(0.36f, 0.26f, 0.16f), HairStyle = ZombieHair.Wild, Hair = new Color(0.2f, 0.2f, 0.2f),
            Held = ZombieHeldItem.Boulder },
        new() { Kind = 20015, Title = "Juggernaut", Frame = ZombieFrame.Heavy, Style = ZombieAttackStyle.Claw,
            Skin = Rotten, Top = new Color(0.2f, 0.3f, 0.2f), Accent = new Color(0.3f, 0.4f, 0.28f),
            Bottom = new Color(0.2f, 0.3f, 0.2f), LongSleeves = true,
            Helmet = ZombieHelmet.BombHelmet, HelmetColor = new Color(0.24f, 0.34f, 0.22f), Shield = ZombieShield.SlabShield },
        new() { Kind = 20016, Title = "Shield sprinter", Frame = ZombieFrame.Female, Style = ZombieAttackStyle.Claw,
            Skin = Ashen, Top = new Color(0.1f, 0.14f, 0.3f), Bottom = new Color(0.1f, 0.14f, 0.3f), LongSleeves = true,
            Accent = new Color(0.9f, 0.9f, 0.95f), Helmet = ZombieHelmet.RiotHelmet, HelmetColor = new Color(0.08f, 0.1f, 0.22f),
            Shield = ZombieShield.RiotShield, Eyes = new Color(1f, 0.2f, 0.1f) },
        new() { Kind = 20017, Title = "Banshee", Frame = ZombieFrame.Female, Style = ZombieAttackStyle.Throw,
            Skin = new Color(0.72f, 0.66f, 0.8f), Top = new Color(0.9f, 0.88f, 0.86f), Bottom = new Color(0.9f, 0.88f, 0.86f),
            HairStyle = ZombieHair.Long, Hair = new Color(0.92f, 0.92f, 0.95f), Eyes = new Color(0.7f, 0.9f, 1f),
            Helmet = ZombieHelmet.RiotHelmet, HelmetColor = new Color(0.35f, 0.3f, 0.4f), Shield = ZombieShield.StopSign,
            Held = ZombieHeldItem.SeveredArm },
        new() { Kind = Boss_Kind, Title = "Colossus", Frame = ZombieFrame.Boss, Style = ZombieAttackStyle.Throw,
            Skin = new Color(0.5f, 0.3f, 0.32f), Top = new Color(0.25f, 0.18f, 0.16f), Shirtless = true,
            Bottom = new Color(0.2f, 0.16f, 0.14f), HairStyle = ZombieHair.Bald, Eyes = new Color(1f, 0.35f, 0.05f),
            Held = ZombieHeldItem.ConcreteSlab },
    };

    /// <summary>The look of a kind; a kind without one is a content error worth failing on at once.</summary>
    public static ZombieLook Of(int kind)
    {
        // Walks the table from the top and returns the first match, so each Kind must be unique: a
        // second entry with the same number would never be returned. Callers receive the table's
        // own instance, not a copy, so two calls with 20004 give the same object.
        foreach (var look in All) if (look.Kind == kind) return look;
        // Reached only after the whole list has been tried, for instance with 0 or 20018. There is
        // no fallback look, so the result is never null and callers need no check for it.
        throw new KeyNotFoundException($"Zombie kind {kind} has no look; add it to the zombie look table.");
    }
}
