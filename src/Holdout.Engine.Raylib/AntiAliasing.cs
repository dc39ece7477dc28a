namespace Holdout.Engine.RaylibBackend;

/// <summary>
/// Whether the window is drawn with 4× multisampling. Automatic means on for a hardware driver and off for a
/// software rasteriser, where it multiplies the cost of every pixel.
/// </summary>
public enum AntiAliasing
{
    Automatic = 0,
    On = 1,
    Off = 2,
}
