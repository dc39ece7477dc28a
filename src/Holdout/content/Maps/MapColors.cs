/*
 * Fixed palette of red, green and blue triples, each held in a static readonly field that is
 * filled once and only read afterwards. MilitaryProps reads them through its alias C, either
 * straight as a part's colour or as one end of a Color.Lerp blend. Editing a value therefore
 * recolours the parts that use it and shifts the shades mixed from it, while colours built inside
 * a prop method stay as they are.
 */
using Holdout.Engine;

namespace Holdout.Content.Maps;

/// <summary>Shared colours of the maps, so that tyres, glass and concrete read the same everywhere.</summary>
public static class MapColors
{
    public static readonly Color Tyre = new(0.08f, 0.08f, 0.09f);
    public static readonly Color Rim = new(0.55f, 0.56f, 0.58f);
    public static readonly Color Glass = new(0.16f, 0.22f, 0.3f);
    public static readonly Color DarkGlass = new(0.07f, 0.09f, 0.12f);
    public static readonly Color Chrome = new(0.7f, 0.72f, 0.75f);
    public static readonly Color Concrete = new(0.58f, 0.57f, 0.54f);
    public static readonly Color DarkConcrete = new(0.38f, 0.38f, 0.37f);
    public static readonly Color Asphalt = new(0.17f, 0.17f, 0.19f);
    public static readonly Color Kerb = new(0.5f, 0.5f, 0.48f);
    public static readonly Color Metal = new(0.32f, 0.34f, 0.37f);
    public static readonly Color DarkMetal = new(0.16f, 0.17f, 0.19f);
    public static readonly Color Rust = new(0.45f, 0.24f, 0.12f);
    public static readonly Color Wood = new(0.55f, 0.37f, 0.2f);
    public static readonly Color DarkWood = new(0.33f, 0.22f, 0.13f);
    public static readonly Color Bark = new(0.3f, 0.21f, 0.13f);
    public static readonly Color Leaves = new(0.2f, 0.38f, 0.18f);
    public static readonly Color DarkLeaves = new(0.13f, 0.26f, 0.14f);
    public static readonly Color Grass = new(0.24f, 0.34f, 0.17f);
    /// <summary>
    /// Also serves as the dark end of blends in MilitaryProps: mixing 0.12 of it into a sand red of
    /// 0.68 gives 0.68 - 0.58 * 0.12, about 0.61. Changing it shifts those weathered shades too.
    /// </summary>
    public static readonly Color Soot = new(0.1f, 0.09f, 0.09f);
    public static readonly Color White = new(0.9f, 0.9f, 0.88f);
    public static readonly Color Yellow = new(0.95f, 0.75f, 0.1f);
    public static readonly Color Orange = new(0.95f, 0.45f, 0.08f);
    public static readonly Color Red = new(0.78f, 0.1f, 0.08f);
    public static readonly Color Blood = new(0.45f, 0.03f, 0.03f);

    // Glowing colours (drawn unlit).
    public static readonly Color LampGlow = new(1f, 0.86f, 0.55f);
    /// <summary>
    /// Passed to GlowBox and GlowCylinder for the lamps of the floodlight and the watchtower's
    /// searchlight, so both change together.
    /// </summary>
    public static readonly Color ColdGlow = new(0.8f, 0.92f, 1f);
    public static readonly Color WindowGlow = new(1f, 0.75f, 0.38f);
    public static readonly Color TailGlow = new(0.9f, 0.08f, 0.05f);
    public static readonly Color HeadGlow = new(1f, 0.96f, 0.8f);
    public static readonly Color FireGlow = new(1f, 0.5f, 0.1f);
    public static readonly Color EmberGlow = new(0.85f, 0.22f, 0.04f);
    public static readonly Color SirenBlue = new(0.15f, 0.35f, 1f);
    public static readonly Color SirenRed = new(1f, 0.1f, 0.1f);
}
