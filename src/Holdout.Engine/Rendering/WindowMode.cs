namespace Holdout.Engine.Rendering;

public enum WindowMode
{
    Windowed = 0,
    /// <summary>A window without a frame covering the whole monitor at the monitor's own size.</summary>
    Borderless = 1,
    /// <summary>The monitor switched to the window's size.</summary>
    Fullscreen = 2,
}
