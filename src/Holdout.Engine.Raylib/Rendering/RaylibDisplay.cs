/*
 * Applies a requested size, window mode, vertical sync and frame cap to the open Raylib window,
 * and reports the size of the monitor it is on. Apply first returns to a plain window through
 * Leave_Mode, then sets the new mode, and stores the result in Current. The window must already
 * exist.
 */
using Holdout.Engine.Rendering;
using Raylib_cs;

namespace Holdout.Engine.RaylibBackend.Rendering;

/// <summary>
/// The open window as the world's display: sizes from the monitor, and size, mode, vertical sync and frame
/// cap changed while the game runs. Raylib names only the monitor's current size, so that is its one own size.
/// </summary>
public sealed class RaylibDisplay : IDisplay
{
    /// <summary>
    /// One array is refilled on each read of MonitorSizes, so a caller that keeps the list sees
    /// later changes in it.
    /// </summary>
    private readonly ScreenSize[] _sizes = new ScreenSize[1];

    public IReadOnlyList<ScreenSize> MonitorSizes
    {
        get
        {
            int m = Raylib.GetCurrentMonitor();
            _sizes[0] = new ScreenSize(Math.Max(1, Raylib.GetMonitorWidth(m)), Math.Max(1, Raylib.GetMonitorHeight(m)));
            return _sizes;
        }
    }

    public DisplayRequest Current { get; private set; }

    public void Apply(DisplayRequest request)
    {
        // The mode calls below are toggles: asking for fullscreen while already fullscreen would
        // leave it, so the window starts from neither mode.
        Leave_Mode();
        int m = Raylib.GetCurrentMonitor();
        int screenW = Raylib.GetMonitorWidth(m), screenH = Raylib.GetMonitorHeight(m);
        // A monitor size of zero counts as unknown and leaves the request uncapped; otherwise a
        // width of 2560 on a 1920 monitor becomes 1920.
        int w = screenW > 0 ? Math.Min(request.Width, screenW) : request.Width;
        int h = screenH > 0 ? Math.Min(request.Height, screenH) : request.Height;
        switch (request.Mode)
        {
            case WindowMode.Windowed:
                Raylib.SetWindowSize(w, h);
                if (screenW > 0 && screenH > 0)
                {
                    var origin = Raylib.GetMonitorPosition(m);
                    // Centred on its own monitor: 1280 wide on 1920 starts 320 from that monitor's
                    // left edge.
                    Raylib.SetWindowPosition((int)origin.X + (screenW - w) / 2, (int)origin.Y + (screenH - h) / 2);
                }
                break;
            case WindowMode.Borderless:
                Raylib.ToggleBorderlessWindowed();
                break;
            case WindowMode.Fullscreen:
                Raylib.SetWindowSize(w, h);
                Raylib.ToggleFullscreen();
                break;
        }
        if (request.VSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        Raylib.SetTargetFPS(request.FrameCap);
        // Holds the capped size, which can be smaller than the one asked for.
        Current = request with { Width = w, Height = h };
    }

    private static void Leave_Mode()
    {
        if (Raylib.IsWindowFullscreen()) Raylib.ToggleFullscreen();
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
    }
}
