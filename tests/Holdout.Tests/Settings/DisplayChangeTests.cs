/*
 * Drives DisplayChange on a headless display by hand-fed time steps, with settings held in memory.
 * A change takes effect at once and opens a wait; without Confirm the settings and the display go
 * back to how they were, and with it they stay. The last test checks the list of window sizes
 * offered for a monitor.
 */
using Holdout.Data;
using Holdout.Engine.Prefs;
using Holdout.Engine.Rendering;

namespace Holdout.Tests.Settings;

public sealed class DisplayChangeTests
{
    [Fact]
    public void A_window_change_not_kept_within_ten_seconds_goes_back_to_the_first_state()
    {
        var settings = new PlayerSettings(PreferenceStore.InMemory());
        var display = new HeadlessDisplay(new ScreenSize(2560, 1440));
        var change = new DisplayChange(settings, display);
        Assert.True(change.Change(SettingsTable.Window_Mode, (int)WindowMode.Fullscreen));
        // A second change during the wait joins the first, so the way back leads to the state
        // before both, not to fullscreen at 1280.
        Assert.True(change.Change(SettingsTable.Window_Width, 1920));
        Assert.Equal(WindowMode.Fullscreen, display.Current.Mode);
        Assert.Equal(1920, display.Current.Width);

        // 540 steps make nine seconds, still inside the wait. The 61 after them end just past ten
        // seconds, the extra step covering float rounding.
        for (int i = 0; i < 9 * 60; i++) change.Step(1f / 60f);
        Assert.Equal(DISPLAY_CHANGE_STATE.WAITING, change.State);
        for (int i = 0; i < 61; i++) change.Step(1f / 60f);

        Assert.Equal(DISPLAY_CHANGE_STATE.SETTLED, change.State);
        Assert.Equal(WindowMode.Windowed, settings.Window_Mode);
        Assert.Equal(1280, settings.Get(SettingsTable.Window_Width));
        Assert.Equal(new DisplayRequest(1280, 720, WindowMode.Windowed, true, 60), display.Current);
    }

    [Fact]
    public void A_kept_change_stays_after_the_wait()
    {
        var settings = new PlayerSettings(PreferenceStore.InMemory());
        var display = new HeadlessDisplay();
        var change = new DisplayChange(settings, display);
        Assert.True(change.Change(SettingsTable.Frame_Cap, 144));
        // A frame cap of 75 is refused, and the 144 still waiting is left as it was.
        Assert.False(change.Change(SettingsTable.Frame_Cap, 75));
        change.Confirm();
        for (int i = 0; i < 20 * 60; i++) change.Step(1f / 60f);
        Assert.Equal(144, settings.Frame_Cap);
        Assert.Equal(144, display.Current.FrameCap);
    }

    [Fact]
    public void The_sizes_offered_fit_the_monitor_and_include_its_own()
    {
        var sizes = WindowSizes.For(new HeadlessDisplay(new ScreenSize(1680, 1050)));
        Assert.Contains(new ScreenSize(1680, 1050), sizes);
        Assert.Contains(new ScreenSize(1280, 720), sizes);
        Assert.DoesNotContain(sizes, s => s.Width > 1680 || s.Height > 1050);
        Assert.Equal(sizes.Count, sizes.Distinct().Count());
    }
}
