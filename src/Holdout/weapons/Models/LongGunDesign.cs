using Holdout.Engine;

namespace Holdout.Weapons.Models;

/// <summary>
/// The measurements and fittings of a shoulder-fired gun (submachine gun, rifle, shotgun, belt-fed gun):
/// a receiver, a barrel in a handguard, a stock, a magazine and a sight. Lengths in metres along the muzzle.
/// </summary>
public sealed class LongGunDesign
{
    public float ReceiverLength = 0.3f;
    public float ReceiverHeight = 0.075f;
    public float ReceiverWidth = 0.045f;
    public float BarrelLength = 0.3f;
    public float BarrelRadius = 0.011f;
    public float HandguardLength = 0.2f;
    public float HandguardSize = 0.055f;
    public bool RoundHandguard;
    public GunStock Stock = GunStock.Solid;
    public GunMagazine Magazine = GunMagazine.Curved;
    public float MagazineLength = 0.16f;
    public GunSight Sight = GunSight.Iron;
    public GunMuzzle MuzzleDevice = GunMuzzle.Flash;
    public bool Bipod;
    public bool Pump;
    public bool VerticalGrip;
    public Color Metal = WeaponPalette.Gunmetal;
    public Color Furniture = WeaponPalette.Polymer;
    public Color Accent = WeaponPalette.Blued;
    public float FlashSize = 0.16f;
}
