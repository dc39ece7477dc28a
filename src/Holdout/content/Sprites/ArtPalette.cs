/*
 * Holds the shared named colours as read-only statics, parsed from hex strings when the type is
 * initialised. Picture code imports them with a static using and names them bare, so changing one
 * value repaints each picture that uses it.
 */
using Holdout.Engine;

namespace Holdout.Content.Sprites;

/// <summary>The few colours the item pictures are painted with, so every weapon and reward looks of one set.</summary>
public static class ArtPalette
{
    public static readonly Color Metal = Color.Hex("#B7C0CB");
    public static readonly Color Metal_Dark = Color.Hex("#7D8794");
    public static readonly Color Metal_Light = Color.Hex("#E3E8EE");
    public static readonly Color Polymer = Color.Hex("#56606B");
    public static readonly Color Polymer_Dark = Color.Hex("#3E464F");
    public static readonly Color Wood = Color.Hex("#A86E3C");
    public static readonly Color Wood_Dark = Color.Hex("#7B4C27");
    public static readonly Color Brass = Color.Hex("#DDAA45");
    public static readonly Color Brass_Dark = Color.Hex("#A9782A");
    public static readonly Color Copper = Color.Hex("#C8733A");
    public static readonly Color Olive = Color.Hex("#6F7D46");
    public static readonly Color Olive_Light = Color.Hex("#93A25E");
    public static readonly Color Olive_Dark = Color.Hex("#4F5A31");
    public static readonly Color Red = Color.Hex("#C8191E");
    public static readonly Color Orange = Color.Hex("#FF8A1E");
    public static readonly Color Lens = Color.Hex("#5FC8FF");
    /// <summary>
    /// The one entry with eight hex digits instead of six. RewardPictures.All hands it to
    /// SpriteCanvas.Outline, which multiplies the outline's coverage by the colour's alpha.
    /// </summary>
    public static readonly Color Outline = Color.Hex("#0B0E13E0");
}
