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
}
