namespace Holdout.Engine.RaylibBackend;

/// <summary>
/// Whether a figure's parts that share a material go to the screen in one draw. Automatic means on for a
/// hardware driver, where every draw costs the processor driver work and fetching a part's matrices in the
/// shader is nearly free, and off for a software rasteriser, where a draw is cheap and that fetch is not.
/// </summary>
public enum PartBatching
{
    Automatic = 0,
    On = 1,
    Off = 2,
}
