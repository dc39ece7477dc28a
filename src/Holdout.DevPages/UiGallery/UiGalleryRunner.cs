using Holdout.Engine.Platform;
using Holdout.Engine.RaylibBackend;
using Holdout.Engine.RaylibBackend.Text;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;
using Holdout.Engine.UI.Typography;

namespace Holdout.DevPages.UiGallery;

/// <summary>
/// Opens the UI gallery in a window. Options: --windowed WxH, --screenshot FILE (saved after the first
/// frames, then the window closes), --frames N (frames before the screenshot, default 30).
/// </summary>
public static class UiGalleryRunner
{
    // The page's event log shows these besides the texts of its controls.
    private static readonly string[] Log_Texts = { "Button_Down_Event(\"\") Button_Up_Event released after a drag: no up event _" };

    public static int Run(string[] args)
    {
        Log.Process.AddSink(Log.ConsoleSink);
        int width = 1280, height = 720, frames = 30;
        string screenshot = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--windowed" when i + 1 < args.Length:
                    var wh = args[++i].Split('x');
                    if (wh.Length != 2 || !int.TryParse(wh[0], out width) || !int.TryParse(wh[1], out height))
                    {
                        Console.Error.WriteLine($"--windowed wants WIDTHxHEIGHT, not '{args[i]}'.");
                        return 2;
                    }
                    break;
                case "--screenshot" when i + 1 < args.Length: screenshot = args[++i]; break;
                case "--frames" when i + 1 < args.Length && int.TryParse(args[i + 1], out var n): frames = n; i++; break;
            }
        }

        var world = new World(new DesktopPlatform("gallery"));
        world.Log.AddSink(Log.ConsoleSink);
        var fonts = FontLibrary.Shared;
        world.SetService<IFontLibrary>(fonts);
        UiGalleryScene.Register(world);
        world.Scenes.LoadScene(UiGalleryScene.SceneName);
        PrepareTexts(world, fonts);
        foreach (var (code, _) in GallerySamples.StartGame)
            if (!fonts.Supports(code)) Log.Warning($"Language '{code}' cannot be shown with the fonts on this system.");

        using var host = new RaylibHost(world);
        host.Open(new HostOptions { Width = width, Height = height, Title = "Holdout UI gallery" });
        int frame = 0;
        host.Run(() =>
        {
            frame++;
            if (screenshot == null) return;
            if (frame == frames) host.CaptureScreenshot(screenshot);
            if (frame == frames + 2) host.Quit(0);
        });
        return host.ExitCode;
    }

    // Every text of the screen, each in its own language, so that the atlases hold exactly what is shown.
    private static void PrepareTexts(World world, FontLibrary fonts)
    {
        var texts = new List<Text>();
        foreach (var root in world.Scenes.ActiveScene.Roots) root.GameObject.GetComponentsInChildren(texts, true);
        foreach (var t in texts)
        {
            if (t.FontLocale != null) fonts.Prepare(t.FontLocale, new[] { t.Value });
            else fonts.Prepare(new[] { t.Value });
        }
        fonts.Prepare(Enumerable.Range(0, 101).Select(i => $"{i}% Sensitivity {i / 100f:0.00}"));
        fonts.Prepare(Log_Texts);
    }
}
