using Holdout.Engine.Rendering;

namespace Holdout.Data;

/// <summary>
/// The window sizes a player can pick: the common desktop sizes from 4:3 to 21:9 that fit the monitor, and the
/// monitor's own sizes, smallest first without repeats.
/// </summary>
public static class WindowSizes
{
    private static readonly ScreenSize[] Common =
    {
        new(1024, 768), new(1280, 720), new(1280, 960), new(1366, 768), new(1600, 900), new(1920, 1080),
        new(2560, 1080), new(2560, 1440), new(3440, 1440), new(3840, 2160),
    };

    public static List<ScreenSize> For(IDisplay display)
    {
        var own = display?.MonitorSizes ?? Array.Empty<ScreenSize>();
        int maxW = own.Count > 0 ? own.Max(s => s.Width) : int.MaxValue;
        int maxH = own.Count > 0 ? own.Max(s => s.Height) : int.MaxValue;
        var list = new List<ScreenSize>();
        foreach (var s in Common.Concat(own))
        {
            if (s.Width > maxW || s.Height > maxH || list.Contains(s)) continue;
            if (!SettingsTable.Window_Width.Valid(s.Width) || !SettingsTable.Window_Height.Valid(s.Height)) continue;
            list.Add(s);
        }
        list.Sort((a, b) => a.Width != b.Width ? a.Width.CompareTo(b.Width) : a.Height.CompareTo(b.Height));
        return list;
    }
}
