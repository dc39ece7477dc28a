/*
 * Supplies fixed colours, as red, green and blue shares between 0 and 1, to the code that builds
 * weapon and arm meshes. WeaponParts passes the glove, cuff and sleeve colours to the pieces of an
 * arm and the two flash colours to the blades and core of a muzzle flash. The fields are shared
 * and read-only, so changing one value recolours whatever is built from it afterwards.
 */
using Holdout.Engine;

namespace Holdout.Weapons.Models;

/// <summary>The colours of the weapons in hand and of the arms that hold them.</summary>
public static class WeaponPalette
{
    public static readonly Color Gunmetal = new(0.3f, 0.31f, 0.34f);
    public static readonly Color Steel = new(0.6f, 0.62f, 0.66f);
    public static readonly Color Blued = new(0.19f, 0.2f, 0.24f);
    public static readonly Color Polymer = new(0.16f, 0.16f, 0.17f);
    public static readonly Color Tan = new(0.72f, 0.6f, 0.42f);
    public static readonly Color Olive = new(0.36f, 0.42f, 0.24f);
    public static readonly Color Walnut = new(0.55f, 0.3f, 0.15f);
    public static readonly Color LightWood = new(0.62f, 0.4f, 0.2f);
    public static readonly Color Brass = new(0.85f, 0.65f, 0.22f);
    public static readonly Color Copper = new(0.72f, 0.4f, 0.22f);
    public static readonly Color Lens = new(0.15f, 0.35f, 0.45f);
    public static readonly Color Sleeve = new(0.2f, 0.27f, 0.38f);
    /// <summary>
    /// Darker than Sleeve, so the short cuff between glove and sleeve reads as a separate band.
    /// </summary>
    public static readonly Color SleeveCuff = new(0.13f, 0.17f, 0.24f);
    public static readonly Color Glove = new(0.4f, 0.29f, 0.2f);
    public static readonly Color Skin = new(0.78f, 0.58f, 0.45f);
    public static readonly Color GrenadeGreen = new(0.28f, 0.33f, 0.18f);
    public static readonly Color RocketGreen = new(0.33f, 0.38f, 0.22f);
    public static readonly Color Warhead = new(0.55f, 0.52f, 0.36f);
    public static readonly Color Red = new(0.75f, 0.12f, 0.08f);
    public static readonly Color Yellow = new(0.95f, 0.75f, 0.1f);

    // Flash colours, drawn unlit.
    public static readonly Color FlashCore = new(1f, 0.95f, 0.7f);
    /// <summary>
    /// WeaponParts.FlashMesh gives this to its even blades, at 0 and 90 degrees, and FlashCore to
    /// the odd ones, at 45 and 135.
    /// </summary>
    public static readonly Color FlashOuter = new(1f, 0.6f, 0.15f);
}
