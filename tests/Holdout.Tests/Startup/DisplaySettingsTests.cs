/*
 * Checks how display choices are settled from two sources, the setting and the name the graphics
 * driver reports, and how those settings are read from the preference store. The two driver tests
 * call pure decisions on RaylibHost, so no window or graphics card is needed. The store test works
 * in memory and writes raw integers under the setting keys, as a damaged or outdated save could
 * hold them.
 */
using Holdout.Engine.Prefs;
using Holdout.Engine.RaylibBackend;
using Holdout.Host;

namespace Holdout.Tests.Startup;

/// <summary>
/// The Radeon name contains "LLVM" just as the llvmpipe one does, yet counts as hardware, so that
/// word alone cannot mark a software driver. A null name means the driver is not known, and
/// Automatic then stays off.
/// </summary>
public class DisplaySettingsTests
{
    // Automatic anti-aliasing asks for multisampling only from a driver known to draw on a GPU; a player's
    // choice stands whatever the driver.
    [Theory]
    [InlineData(AntiAliasing.Automatic, "llvmpipe (LLVM 15.0.6, 256 bits)", false)]
    [InlineData(AntiAliasing.Automatic, "Mesa Software Rasterizer", false)]
    [InlineData(AntiAliasing.Automatic, "softpipe", false)]
    [InlineData(AntiAliasing.Automatic, "GDI Generic", false)]
    [InlineData(AntiAliasing.Automatic, "Microsoft Basic Render Driver", false)]
    [InlineData(AntiAliasing.Automatic, "NVIDIA GeForce RTX 3060/PCIe/SSE2", true)]
    [InlineData(AntiAliasing.Automatic, "AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", true)]
    [InlineData(AntiAliasing.Automatic, null, false)]
    [InlineData(AntiAliasing.On, "llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData(AntiAliasing.Off, "NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    public void Anti_aliasing_follows_the_setting_and_the_driver(AntiAliasing setting, string renderer, bool multisampled) =>
        Assert.Equal(multisampled, RaylibHost.WantsMsaa(setting, renderer));

    // Part batching follows the same rule: a hardware driver pays for each draw, a software one for the batched
    // shader's matrix fetches; the command line forces it either way.
    [Theory]
    [InlineData(PartBatching.Automatic, "llvmpipe (LLVM 15.0.6, 256 bits)", false)]
    [InlineData(PartBatching.Automatic, "NVIDIA GeForce RTX 3060/PCIe/SSE2", true)]
    [InlineData(PartBatching.Automatic, "AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", true)]
    [InlineData(PartBatching.Automatic, null, false)]
    [InlineData(PartBatching.On, "llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData(PartBatching.Off, "NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    public void Part_batching_follows_the_switch_and_the_driver(PartBatching setting, string renderer, bool batched) =>
        Assert.Equal(batched, RaylibHost.WantsPartBatching(setting, renderer));

    [Fact]
    public void Absent_or_out_of_range_display_settings_read_as_the_defaults()
    {
        var store = PreferenceStore.InMemory();
        // Nothing has been stored yet, so these are the values for missing keys; the last renderer
        // has no default name and reads as null.
        Assert.Equal((AntiAliasing.Automatic, 100, (string)null),
            (DisplaySettings.Anti_Aliasing(store), DisplaySettings.Render_Scale(store), DisplaySettings.Last_Renderer(store)));
        // Neither number is a valid setting. The scale of 20 reads as 100, not as the nearest
        // allowed value of 50: a bad value is dropped, not clamped.
        store.SetInt(DisplaySettings.Anti_Aliasing_Key, 7);
        store.SetInt(DisplaySettings.Render_Scale_Key, 20);
        Assert.Equal((AntiAliasing.Automatic, 100), (DisplaySettings.Anti_Aliasing(store), DisplaySettings.Render_Scale(store)));
        // Valid values written over the bad ones are returned unchanged, so the fallback happens
        // on reading and does not stick.
        store.SetInt(DisplaySettings.Anti_Aliasing_Key, (int)AntiAliasing.Off);
        store.SetInt(DisplaySettings.Render_Scale_Key, 75);
        DisplaySettings.Remember_Renderer(store, "llvmpipe");
        Assert.Equal((AntiAliasing.Off, 75, "llvmpipe"),
            (DisplaySettings.Anti_Aliasing(store), DisplaySettings.Render_Scale(store), DisplaySettings.Last_Renderer(store)));
    }
}
