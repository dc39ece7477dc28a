namespace Holdout.Engine.RaylibBackend;

/// <summary>How the window opens.</summary>
public sealed class HostOptions
{
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    public bool Fullscreen { get; set; }
    public string Title { get; set; } = "Holdout";
    /// <summary>Uncapped frame rate, with the mean frame times logged every few seconds.</summary>
    public bool FrameTimes { get; set; }
    /// <summary>Uncapped frame rate and no vertical sync, for measuring (the benchmark's window).</summary>
    public bool Uncapped { get; set; }
    public AntiAliasing AntiAliasing { get; set; }
    public PartBatching PartBatching { get; set; }

    /// <summary>Whether parts of the interface that do not change are drawn once and kept as pictures (on unless measuring without).</summary>
    public bool CacheInterface { get; set; } = true;

    /// <summary>
    /// The renderer the window had the last time (kept by the game's settings), so that automatic
    /// anti-aliasing can ask for the right window at once; null when not known yet.
    /// </summary>
    public string? KnownRenderer { get; set; }
}
