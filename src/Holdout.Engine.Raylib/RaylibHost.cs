using System.Diagnostics;
using System.Numerics;
using Holdout.Engine.RaylibBackend.Input;
using Holdout.Engine.RaylibBackend.Rendering;
using Holdout.Engine.Runtime;
using Holdout.Engine.UI;
using Holdout.Engine.UI.Caching;
using Raylib_cs;

namespace Holdout.Engine.RaylibBackend;

/// <summary>
/// The desktop window: reads the devices into the world's input, steps the world, draws the 3D passes
/// and then every canvas, and can save screenshots. Escape is left to the game (it is the back key), and a
/// window that loses focus or is minimised reaches the components as the app being paused.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    private readonly World _world;
    private readonly RaylibFonts _fonts = new();
    private readonly List<IRenderPass> _passes = new();
    private RaylibUiPainter? _painter;
    private CachingUiPainter? _caching;
    private string? _pendingScreenshot;
    private bool _quit;
    private bool _open;
    private FrameTimeReport? _frameTimes;
    private readonly RaylibInputReader _input = new();
    private readonly ScreenSaverGuard _screenSaver = new();

    public RaylibHost(World world) { _world = world; }

    public int ExitCode { get; private set; }

    /// <summary>What the last drawn frame asked of the GPU.</summary>
    public DrawCounters Counters { get; } = new();

    /// <summary>The last drawn frame's interface pictures laid from the cache and made anew; zero before the window opens.</summary>
    public int CachedPicturesDrawn => _caching?.PicturesDrawn ?? 0;
    public int CachedPicturesMade => _caching?.PicturesMade ?? 0;

    // Raylib answers these only while a window is open; before and after, the window has no size.
    public int ScreenWidth => _open ? Raylib.GetScreenWidth() : 0;
    public int ScreenHeight => _open ? Raylib.GetScreenHeight() : 0;

    /// <summary>Dots per inch of the window's screen: 96 times the desktop's scale (96 while no window is open).</summary>
    public float Dpi => _open ? 96f * MathF.Max(1f, Raylib.GetWindowScaleDPI().X) : 96f;

    public void AddRenderPass(IRenderPass pass) => _passes.Add(pass);

    /// <summary>Frames a second in the window's top left corner, over everything.</summary>
    public bool ShowFrameCounter { get; set; }

    public void Open(HostOptions options)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        bool uncapped = options.FrameTimes || options.Uncapped;
        int startWidth = Math.Min(options.Width, Safe_Start_Width), startHeight = Math.Min(options.Height, Safe_Start_Height);
        bool msaa = WantsMsaa(options.AntiAliasing, options.KnownRenderer);
        Init_Hidden(options, msaa, uncapped, startWidth, startHeight);
        Renderer = GlRenderer.CurrentName();
        // Multisampling is chosen before the window exists and the driver is known only after: on a first run,
        // or a new driver, the window is made again once with what the driver calls for.
        bool wanted = WantsMsaa(options.AntiAliasing, Renderer ?? options.KnownRenderer);
        if (wanted != msaa)
        {
            Raylib.CloseWindow();
            msaa = wanted;
            Init_Hidden(options, msaa, uncapped, startWidth, startHeight);
        }
        Multisampled = msaa;
        // Unlike multisampling this can change with the window open, so it waits for the driver's own name.
        BatchesParts = WantsPartBatching(options.PartBatching, Renderer);
        _open = true;
        Fit_To_Screen(options.Width, options.Height, startWidth, startHeight);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.SetExitKey(KeyboardKey.Null);
        _input.Attach(_world.Input);
        Raylib.SetTargetFPS(uncapped ? 0 : _world.TargetFrameRate);
        _frameTimes = options.FrameTimes ? new FrameTimeReport() : null;
        if (options.Fullscreen) Raylib.ToggleFullscreen();
        _fonts.Load();
        _fonts.Renderer.Counters = Counters;
        _painter = new RaylibUiPainter(_fonts, Counters);
        _caching = new CachingUiPainter(_painter) { Enabled = options.CacheInterface };
    }

    private static void Init_Hidden(HostOptions options, bool msaa, bool uncapped, int width, int height)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (msaa) flags |= ConfigFlags.Msaa4xHint;
        if (!uncapped) flags |= ConfigFlags.VSyncHint;
        // The screen's size is known only once a window exists, and a window far larger than the screen can
        // take the display server down with it: open hidden at a size any screen takes, then fit and show.
        Raylib.SetConfigFlags(flags | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(width, height, options.Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is a display and a GL driver available?).");
    }

    /// <summary>Automatic anti-aliasing is on only for a driver known to be hardware.</summary>
    public static bool WantsMsaa(AntiAliasing setting, string? renderer) => setting switch
    {
        AntiAliasing.On => true,
        AntiAliasing.Off => false,
        _ => GlRenderer.IsHardware(renderer),
    };

    /// <summary>Automatic part batching is on only for a driver known to be hardware, as anti-aliasing is.</summary>
    public static bool WantsPartBatching(PartBatching setting, string? renderer) => setting switch
    {
        PartBatching.On => true,
        PartBatching.Off => false,
        _ => GlRenderer.IsHardware(renderer),
    };

    /// <summary>The GL driver's name for itself, once the window is open (null where it cannot be read).</summary>
    public string? Renderer { get; private set; }

    /// <summary>Whether the window was made with multisampling.</summary>
    public bool Multisampled { get; private set; }

    /// <summary>Whether the world's passes should draw a figure's batched parts in one draw, as chosen when the window opened.</summary>
    public bool BatchesParts { get; private set; }

    private const int Safe_Start_Width = 1280;
    private const int Safe_Start_Height = 720;

    private static void Fit_To_Screen(int width, int height, int startWidth, int startHeight)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int screenWidth = Raylib.GetMonitorWidth(monitor), screenHeight = Raylib.GetMonitorHeight(monitor);
        if (screenWidth > 0 && screenHeight > 0 && (width > screenWidth || height > screenHeight))
        {
            int w = Math.Min(width, screenWidth), h = Math.Min(height, screenHeight);
            Log.Warning($"a {width}x{height} window does not fit the {screenWidth}x{screenHeight} screen; it opens at {w}x{h}");
            (width, height) = (w, h);
        }
        if (width == startWidth && height == startHeight) return;
        Raylib.SetWindowSize(width, height);
        if (screenWidth > 0 && screenHeight > 0)
        {
            var origin = Raylib.GetMonitorPosition(monitor);
            Raylib.SetWindowPosition((int)origin.X + (screenWidth - width) / 2, (int)origin.Y + (screenHeight - height) / 2);
        }
    }

    /// <summary>Saves the next drawn frame as a PNG at this path.</summary>
    public void CaptureScreenshot(string path) => _pendingScreenshot = path;

    /// <summary>Whether Quit was called: the window closes after this frame.</summary>
    public bool Quitting => _quit;

    public void Quit(int exitCode)
    {
        ExitCode = exitCode;
        _quit = true;
    }

    /// <summary>Runs frames until the window closes or Quit is called; afterFrame runs after each drawn frame.</summary>
    public void Run(Action? afterFrame = null)
    {
        var painter = _caching;
        if (!_open || painter == null) throw new InvalidOperationException("The window is not open: open it before running frames.");
        while (!_quit && !Raylib.WindowShouldClose())
        {
            _frameTimes?.FrameStarted();
            ReadInput();
            bool away = Raylib.IsWindowMinimized() || !Raylib.IsWindowFocused();
            _world.SetApplicationPaused(away);
            _screenSaver.Update(_world.ScreenNeverSleeps && !away, Raylib.GetTime());
            long start = Stopwatch.GetTimestamp();
            _world.Step(Raylib.GetFrameTime());
            _frameTimes?.AddLogic(start);
            start = Stopwatch.GetTimestamp();
            Draw(painter);
            _frameTimes?.AddDraw(start);
            afterFrame?.Invoke();
            _frameTimes?.FrameEnded();
        }
    }

    private void ReadInput() => _input.Read(_world.Input);

    private void Draw(CachingUiPainter painter)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        Counters.Reset();
        painter.ResetCounters();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(12, 14, 18, 255));
        foreach (var pass in _passes) pass.Render(_world, w, h);
        var canvases = CanvasRegistry.For(_world).Canvases;
        for (int i = 0; i < canvases.Count; i++) UiRenderer.Paint(canvases[i], painter);
        if (ShowFrameCounter) Raylib.DrawFPS(8, 8);
        var shot = _pendingScreenshot;
        if (shot != null)
        {
            // Drawing is batched until the frame ends; flush it so the capture sees the whole frame.
            Rlgl.DrawRenderBatchActive();
            var img = Raylib.LoadImageFromScreen();
            var folder = Path.GetDirectoryName(Path.GetFullPath(shot));
            if (folder != null) Directory.CreateDirectory(folder);
            Raylib.ExportImage(img, shot);
            Raylib.UnloadImage(img);
            _pendingScreenshot = null;
        }
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        if (!_open) return;
        _input.Detach();
        _screenSaver.Dispose();
        _painter?.Dispose();
        _fonts.Dispose();
        Raylib.CloseWindow();
        _open = false;
    }
}
