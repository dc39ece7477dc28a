namespace Holdout.Engine.Rendering;

/// <summary>A display without a window: it keeps what it is asked, so a test can read what the game applied.</summary>
public sealed class HeadlessDisplay : IDisplay
{
    private readonly ScreenSize[] _sizes;

    public HeadlessDisplay(params ScreenSize[] monitorSizes) =>
        _sizes = monitorSizes.Length > 0 ? monitorSizes : new[] { new ScreenSize(1920, 1080) };

    public IReadOnlyList<ScreenSize> MonitorSizes => _sizes;

    public DisplayRequest Current { get; private set; } = new(1280, 720, WindowMode.Windowed, true, 60);

    public int ApplyCount { get; private set; }

    public void Apply(DisplayRequest request)
    {
        Current = request;
        ApplyCount++;
    }
}
