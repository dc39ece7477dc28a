/*
 * Turns a weapon index into a finished model in hand. Build settles the kind, creates the
 * WeaponModel and lets a switch choose the builder, with long guns described by a LongGunDesign
 * from the private helpers here. Recoil values go into m.Motion after the builder has run, and
 * Finish comes last because it makes the body mesh and the clips from what the model then holds.
 * An index without a case goes to ByKind, which picks a general design for the kind.
 */
using Holdout.Data;
using Holdout.Engine;
using Holdout.Engine.Scenes;
using P = Holdout.Weapons.Models.WeaponPalette;

namespace Holdout.Weapons.Models;

/// <summary>
/// Makes the model in hand for a weapon index. Every weapon of the table has its own design here; an index
/// this list does not know still gets a model of its kind, so a new table row is never left without one.
/// </summary>
public static class WeaponModelFactory
{
    /// <summary>
    /// A constant so that it can serve as a case label. It also decides the flag given to Finish,
    /// and must stay equal to the 19000 key in Designs.
    /// </summary>
    public const int Grenade_Index = 19000;

    /// <summary>The weapon indices with a design of their own, and the kind each is drawn as.</summary>
    public static readonly IReadOnlyDictionary<int, WEAPON_TYPE> Designs = new Dictionary<int, WEAPON_TYPE>
    {
        [10000] = WEAPON_TYPE.PISTOL, [10100] = WEAPON_TYPE.PISTOL, [10200] = WEAPON_TYPE.PISTOL,
        [11000] = WEAPON_TYPE.REVOLVER, [11100] = WEAPON_TYPE.REVOLVER,
        [12000] = WEAPON_TYPE.SMG, [12100] = WEAPON_TYPE.SMG, [12200] = WEAPON_TYPE.SMG, [12300] = WEAPON_TYPE.SMG,
        [13000] = WEAPON_TYPE.RIFLE, [13100] = WEAPON_TYPE.RIFLE, [13200] = WEAPON_TYPE.RIFLE, [13300] = WEAPON_TYPE.RIFLE, [13400] = WEAPON_TYPE.RIFLE,
        [14000] = WEAPON_TYPE.PUMPSHOTGUN, [14100] = WEAPON_TYPE.PUMPSHOTGUN, [14200] = WEAPON_TYPE.PUMPSHOTGUN,
        [15000] = WEAPON_TYPE.AUTOSHOTGUN, [15100] = WEAPON_TYPE.AUTOSHOTGUN, [15200] = WEAPON_TYPE.AUTOSHOTGUN,
        [16000] = WEAPON_TYPE.LAUNCHER, [16100] = WEAPON_TYPE.LAUNCHER,
        [17000] = WEAPON_TYPE.MINIGUN,
        [19000] = WEAPON_TYPE.GRENADE,
        [19001] = WEAPON_TYPE.ROCKET,
    };

    /// <summary>
    /// Adding a weapon takes an entry in Designs and a case in the switch. With just the entry it
    /// gets the general design of its kind; with just the case it is drawn as designed but reports
    /// the caller's kind.
    /// </summary>
    public static WeaponModel Build(int index, WEAPON_TYPE kind, Transform parent, int layer)
    {
        // The table overrides the caller: 13200 passed as PISTOL becomes RIFLE. An index missing
        // from the table, such as 10300, keeps the kind it came with.
        if (Designs.TryGetValue(index, out var designed)) kind = designed;
        var m = new WeaponModel(index, kind, parent, layer);
        switch (index)
        {
            case 10000: HandgunModels.Pistol(m, P.Polymer, P.Gunmetal, P.Polymer, 0.19f, 0f, false); break;
            case 10100: HandgunModels.Pistol(m, P.Steel, P.Steel, P.Walnut, 0.21f, 0f, false); break;
            // Set after the builder returns, so this value stands whatever the builder left in
            // Motion.
            case 10200: HandgunModels.Pistol(m, P.Tan, P.Blued, P.Tan, 0.2f, 0.07f, true); m.Motion.KickPitch = 6f; break;
            case 11000: HandgunModels.Revolver(m, P.Steel, P.Walnut, 0.11f, 6, false); break;
            // The strongest KickPitch given in this class; the next highest is 12.
            case 11100: HandgunModels.Revolver(m, P.Blued, P.Polymer, 0.17f, 5, true); m.Motion.KickPitch = 20f; break;
            case 12000: LongGunModels.Build(m, Smg(GunStock.Skeleton, GunMagazine.Box, GunSight.Iron, GunMuzzle.None, P.Gunmetal)); break;
            case 12100: LongGunModels.Build(m, Smg(GunStock.Solid, GunMagazine.Curved, GunSight.RedDot, GunMuzzle.Flash, P.Blued)); break;
            case 12200: LongGunModels.Build(m, Smg(GunStock.Solid, GunMagazine.Drum, GunSight.Iron, GunMuzzle.Flash, P.Olive)); break;
            case 12300: LongGunModels.Build(m, Smg(GunStock.Skeleton, GunMagazine.Box, GunSight.RedDot, GunMuzzle.Suppressor, P.Polymer)); break;
            // The third argument is the barrel length, which also sets the handguard: 0.34 gives a
            // handguard of about 0.21.
            case 13000: LongGunModels.Build(m, Rifle(GunSight.RedDot, GunStock.Solid, 0.34f, P.Tan)); break;
            case 13100: LongGunModels.Build(m, Rifle(GunSight.CarryHandle, GunStock.Solid, 0.42f, P.Polymer)); break;
            case 13200: LongGunModels.Build(m, Marksman()); m.Motion.KickPitch = 7f; break;
            case 13300: LongGunModels.Build(m, BeltFed()); m.Motion.KickBack = 0.02f; m.Motion.KickPitch = 3f; break;
            // Changes all three kick values, where the belt-fed gun above leaves KickTime as it
            // was.
            case 13400: LongGunModels.Build(m, AntiMateriel()); m.Motion.KickBack = 0.07f; m.Motion.KickPitch = 12f; m.Motion.KickTime = 0.05f; break;
            // The design's Pump flag creates the moving part, while Pump(m) gives it travel and
            // adds the shotgun recoil. A pump gun needs both.
            case 14000: LongGunModels.Build(m, PumpGun(P.Walnut, 0.42f, GunStock.Wood)); Pump(m); break;
            case 14100: LongGunModels.Build(m, PumpGun(P.Polymer, 0.36f, GunStock.Solid)); Pump(m); break;
            // GunStock.None adds no shapes, so this gun ends at the back of its receiver.
            case 14200: LongGunModels.Build(m, PumpGun(P.Olive, 0.28f, GunStock.None)); Pump(m); break;
            case 15000: LongGunModels.Build(m, AutoShotgun(GunMagazine.Box, P.Polymer)); Shotgun(m); break;
            case 15100: LongGunModels.Build(m, AutoShotgun(GunMagazine.Drum, P.Olive)); Shotgun(m); break;
            // Feeds from a tube but has no pump, hence Shotgun and not Pump, which would also set
            // a travel.
            case 15200: LongGunModels.Build(m, AutoShotgun(GunMagazine.Tube, P.Tan)); Shotgun(m); break;
            case 16000: HeavyModels.ShellLauncher(m, revolving: false); break;
            case 16100: HeavyModels.ShellLauncher(m, revolving: true); break;
            case 17000: HeavyModels.Minigun(m); break;
            case Grenade_Index: HeavyModels.GrenadeHand(m); break;
            case 19001: HeavyModels.RocketLauncher(m); break;
            default: ByKind(m, kind); break;
        }
        // Has to follow the switch: shapes added to Body later would miss the mesh, and poses set
        // later would not reach the WeaponPose.
        m.Finish(index == Grenade_Index);
        return m;
    }

    /// <summary>
    /// Calls the same builders and recoil helpers as the designed weapons, so an unlisted shotgun
    /// kicks like a listed one.
    /// </summary>
    private static void ByKind(WeaponModel m, WEAPON_TYPE kind)
    {
        switch (kind)
        {
            case WEAPON_TYPE.PISTOL: HandgunModels.Pistol(m, P.Polymer, P.Steel, P.Polymer, 0.19f, 0f, false); break;
            case WEAPON_TYPE.REVOLVER: HandgunModels.Revolver(m, P.Steel, P.Walnut, 0.13f, 6, false); break;
            case WEAPON_TYPE.SMG: LongGunModels.Build(m, Smg(GunStock.Solid, GunMagazine.Box, GunSight.Iron, GunMuzzle.Flash, P.Gunmetal)); break;
            case WEAPON_TYPE.PUMPSHOTGUN: LongGunModels.Build(m, PumpGun(P.Walnut, 0.4f, GunStock.Wood)); Pump(m); break;
            case WEAPON_TYPE.AUTOSHOTGUN: LongGunModels.Build(m, AutoShotgun(GunMagazine.Box, P.Polymer)); Shotgun(m); break;
            case WEAPON_TYPE.MINIGUN: HeavyModels.Minigun(m); break;
            case WEAPON_TYPE.ROCKET: HeavyModels.RocketLauncher(m); break;
            case WEAPON_TYPE.LAUNCHER: HeavyModels.ShellLauncher(m, revolving: false); break;
            case WEAPON_TYPE.GRENADE: HeavyModels.GrenadeHand(m); break;
            // RIFLE has no case of its own and lands here, together with any kind not named above,
            // so a gun is always built.
            default: LongGunModels.Build(m, Rifle(GunSight.Iron, GunStock.Solid, 0.38f, P.Polymer)); break;
        }
    }

    /// <summary>
    /// With a 0.14 barrel and a 0.1 handguard, 0.04 of barrel shows before the muzzle device. The
    /// drum version alone gets a vertical grip, which also moves the left hand.
    /// </summary>
    private static LongGunDesign Smg(GunStock stock, GunMagazine mag, GunSight sight, GunMuzzle muzzle, Color body) => new()
    {
        ReceiverLength = 0.24f, ReceiverHeight = 0.07f, ReceiverWidth = 0.042f,
        BarrelLength = 0.14f, BarrelRadius = 0.009f, HandguardLength = 0.1f, HandguardSize = 0.05f,
        Stock = stock, Magazine = mag, MagazineLength = 0.15f, Sight = sight, MuzzleDevice = muzzle,
        Metal = body, Furniture = P.Polymer, Accent = P.Blued, FlashSize = 0.13f, VerticalGrip = mag == GunMagazine.Drum,
    };

    /// <summary>
    /// Handguard length follows the barrel at 62 per cent, so the two stay in proportion. Receiver
    /// height and width, accent and flash size keep LongGunDesign's defaults.
    /// </summary>
    private static LongGunDesign Rifle(GunSight sight, GunStock stock, float barrel, Color furniture) => new()
    {
        ReceiverLength = 0.3f, BarrelLength = barrel, HandguardLength = barrel * 0.62f, Stock = stock, Magazine = GunMagazine.Curved,
        MagazineLength = 0.18f, Sight = sight, MuzzleDevice = GunMuzzle.Flash, Furniture = furniture, Metal = P.Gunmetal,
    };

    /// <summary>
    /// The default receiver height and the 0.32 length put the scope's centre at 0.1515 and the eye
    /// at z = -0.096, from which the zoomed pose follows.
    /// </summary>
    private static LongGunDesign Marksman() => new()
    {
        ReceiverLength = 0.32f, BarrelLength = 0.52f, HandguardLength = 0.3f, RoundHandguard = true, HandguardSize = 0.06f,
        Stock = GunStock.Wood, Magazine = GunMagazine.Box, MagazineLength = 0.1f, Sight = GunSight.Scope, MuzzleDevice = GunMuzzle.Brake,
        Furniture = P.Walnut, Metal = P.Blued, Accent = P.Gunmetal,
    };

    /// <summary>
    /// MagazineLength is left out because the belt's box has fixed measurements. The 0.09 receiver
    /// height puts its underside at 0.01, where the belt starts.
    /// </summary>
    private static LongGunDesign BeltFed() => new()
    {
        ReceiverLength = 0.34f, ReceiverHeight = 0.09f, ReceiverWidth = 0.055f, BarrelLength = 0.44f, BarrelRadius = 0.014f,
        HandguardLength = 0.2f, HandguardSize = 0.06f, Stock = GunStock.Solid, Magazine = GunMagazine.Belt, Sight = GunSight.Iron,
        MuzzleDevice = GunMuzzle.Flash, Bipod = true, Metal = P.Olive, Furniture = P.Polymer, Accent = P.Blued, FlashSize = 0.18f,
    };

    /// <summary>
    /// The longest of these guns: receiver front at 0.29, barrel to 0.91, brake to 1.01, and the
    /// muzzle point at 1.02 ahead of the grip.
    /// </summary>
    private static LongGunDesign AntiMateriel() => new()
    {
        ReceiverLength = 0.36f, ReceiverHeight = 0.085f, ReceiverWidth = 0.055f, BarrelLength = 0.62f, BarrelRadius = 0.016f,
        HandguardLength = 0.26f, HandguardSize = 0.065f, Stock = GunStock.Solid, Magazine = GunMagazine.Box, MagazineLength = 0.12f,
        Sight = GunSight.LongScope, MuzzleDevice = GunMuzzle.Brake, Bipod = true, Metal = P.Tan, Furniture = P.Tan, Accent = P.Polymer,
        FlashSize = 0.24f,
    };

    /// <summary>
    /// The barrel argument is 0.2 short of the real length, so 0.42 builds 0.62. The handguard is a
    /// 0.02 stub because the pump takes its place. The tube magazine grows with the barrel; an
    /// argument under 0.2 would end it inside the pump, whose front lies 0.14 ahead of the
    /// receiver.
    /// </summary>
    private static LongGunDesign PumpGun(Color wood, float barrel, GunStock stock) => new()
    {
        ReceiverLength = 0.22f, ReceiverHeight = 0.07f, ReceiverWidth = 0.045f, BarrelLength = barrel + 0.2f, BarrelRadius = 0.014f,
        HandguardLength = 0.02f, HandguardSize = 0.04f, RoundHandguard = true, Stock = stock, Magazine = GunMagazine.Tube, Sight = GunSight.Iron,
        MuzzleDevice = GunMuzzle.None, Pump = true, Metal = P.Blued, Furniture = wood, Accent = P.Gunmetal, FlashSize = 0.2f,
    };

    /// <summary>
    /// MagazineLength matters for the box version; drum and tube ignore it. The tube then reaches
    /// 0.22 + 0.42 * 0.3 = 0.346 ahead of the receiver.
    /// </summary>
    private static LongGunDesign AutoShotgun(GunMagazine mag, Color body) => new()
    {
        ReceiverLength = 0.3f, ReceiverHeight = 0.085f, ReceiverWidth = 0.05f, BarrelLength = 0.42f, BarrelRadius = 0.015f,
        HandguardLength = 0.22f, HandguardSize = 0.06f, Stock = GunStock.Solid, Magazine = mag, MagazineLength = 0.14f,
        Sight = GunSight.RedDot, MuzzleDevice = GunMuzzle.Brake, Metal = body, Furniture = P.Polymer, Accent = P.Blued, FlashSize = 0.2f,
    };

    /// <summary>
    /// Adds the pump's travel to the common shotgun recoil, so a change in Shotgun reaches pump
    /// guns too.
    /// </summary>
    private static void Pump(WeaponModel m)
    {
        m.Motion.PumpTravel = 0.08f;
        Shotgun(m);
    }

    /// <summary>
    /// Recoil and flash timing shared by pump and automatic shotguns. It overwrites these four
    /// values, so a weapon's own tuning has to come after this call.
    /// </summary>
    private static void Shotgun(WeaponModel m)
    {
        m.Motion.KickBack = 0.06f;
        m.Motion.KickPitch = 11f;
        m.Motion.KickTime = 0.05f;
        m.Motion.FlashTime = 0.05f;
    }
}
