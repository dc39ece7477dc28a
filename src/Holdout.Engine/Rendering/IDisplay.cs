namespace Holdout.Engine.Rendering;

/// <summary>
/// The window as a world service: the sizes the monitor offers and a way to change size, mode, sync and cap
/// while running. The window backend provides one; headless runs use <see cref="HeadlessDisplay"/>.
/// </summary>
public interface IDisplay
{
    /// <summary>The monitor's own sizes, largest first (its native size among them).</summary>
    IReadOnlyList<ScreenSize> MonitorSizes { get; }

    /// <summary>What was last applied.</summary>
    DisplayRequest Current { get; }

    void Apply(DisplayRequest request);
}
