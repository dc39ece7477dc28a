using Holdout.Engine;

namespace Holdout.Enemies.Models;

/// <summary>Colour helpers and the shared tones of the horde (blood, bone, dark cavities).</summary>
public static class ZombieColors
{
    public static readonly Color Blood = new(0.45f, 0.02f, 0.02f);
    public static readonly Color FreshBlood = new(0.7f, 0.04f, 0.04f);
    public static readonly Color Cavity = new(0.12f, 0.03f, 0.03f);
    public static readonly Color Bone = new(0.86f, 0.83f, 0.72f);
    public static readonly Color Visor = new(0.08f, 0.1f, 0.12f);

    public static Color Shade(Color c, float f) => new(Math.Clamp(c.R * f, 0f, 1f), Math.Clamp(c.G * f, 0f, 1f), Math.Clamp(c.B * f, 0f, 1f), c.A);
}
