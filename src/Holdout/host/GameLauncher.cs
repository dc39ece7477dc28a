using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Audio;
using Holdout.Engine.Platform;
using Holdout.Engine.Prefs;
using Holdout.Engine.RaylibBackend;
using Holdout.Engine.RaylibBackend.Audio;
using Holdout.Engine.RaylibBackend.Rendering;
using Holdout.Engine.RaylibBackend.Text;
using Holdout.Engine.Rendering;
using Holdout.Engine.Runtime;
using Holdout.Engine.UI.Typography;

namespace Holdout.Host;

/// <summary>
/// The game's start-up in a window: the command line, the save folder, the world, the window and the frame
/// loop. The game's own program runs it as it is; another program (the developer pages) passes what it adds.
/// </summary>
public static class GameLauncher
{
    public const string Data_Dir_Variable = "HOLDOUT_DATA_DIR";

    public static int Run(string[] args, StartupExtras extras)
    {
        // Lines from before the world exists (the command line, the save folder) and the world's own
        // lines both reach the console.
        Log.Process.AddSink(Log.ConsoleSink);
        var cl = CommandLine.Parse(args, out var error);
        if (cl == null)
        {
            Console.Error.WriteLine("holdout: " + error);
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (cl.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (cl.Bench) return GameBench.Run();

        bool benchWindow = cl.BenchWindowSeconds > 0f;
        // The window benchmark plays on a fresh profile of its own and never touches the player's saves.
        string benchDir = benchWindow ? Path.Combine(Path.GetTempPath(), "holdout-bench-window-" + Environment.ProcessId) : null;
        var dataDir = benchDir ?? DataFolder.Resolve(cl.DataDir, Data_Dir_Variable, "holdout", "Holdout");
        bool namedByPlayer = benchWindow || cl.DataDir != null || !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(Data_Dir_Variable));
        using var folderLock = SaveFolderCheck.Take(dataDir, namedByPlayer, out var folderLine, out var folderExit);
        if (folderLock == null)
        {
            Console.Error.WriteLine(folderLine);
            return folderExit;
        }
        var store = PreferenceStore.Open(dataDir);

        var settings = GameSettings.Shipped();
        // A first launch takes its texts' language from the machine; --language stands in for the machine's.
        var platform = new DesktopPlatform(DesktopPlatform.VersionOf(typeof(GameLauncher).Assembly), settings.Own_Package_Id)
        {
            LanguageTagOverride = cl.Language,
        };
        var world = GameBootstrap.Create_World(platform, store, settings: settings, extraContent: extras.Content);
        world.Log.AddSink(Log.ConsoleSink);
        world.GetOrAddService<BuildFlags>().Build_Target = cl.Dev || benchWindow ? DEFINE_DEVICE.ENGINE_EDITOR : DEFINE_DEVICE.DEVICE;
        world.SetService<IFontLibrary>(FontLibrary.Shared);
        var startScene = cl.Scene ?? SceneNames.First_Scene;
        if (!world.Scenes.IsRegistered(startScene))
        {
            Console.Error.WriteLine($"holdout: there is no scene '{startScene}'. Scenes: {string.Join(", ", world.Scenes.RegisteredNames)}");
            return 2;
        }

        using var host = new RaylibHost(world);
        using var scenePass = new SceneRenderPass
        {
            Counters = host.Counters,
            RenderScale = cl.RenderScale > 0 ? cl.RenderScale : DisplaySettings.Render_Scale(store),
        };
        host.AddRenderPass(scenePass);
        try
        {
            host.Open(new HostOptions
            {
                Width = cl.Width, Height = cl.Height, Fullscreen = cl.Fullscreen, FrameTimes = cl.FrameTimes, Uncapped = benchWindow,
                AntiAliasing = cl.AntiAliasing ?? DisplaySettings.Anti_Aliasing(store),
                PartBatching = cl.PartBatching,
                KnownRenderer = DisplaySettings.Last_Renderer(store),
                CacheInterface = cl.UiCache,
            });
        }
        catch (Exception e)
        {
            Console.Error.WriteLine("holdout: " + e.Message);
            return 1;
        }
        platform.ScreenDpi = host.Dpi;
        scenePass.BatchParts = host.BatchesParts;
        DisplaySettings.Remember_Renderer(store, host.Renderer);
        world.SetService<IDisplay>(new RaylibDisplay());
        // The player's window settings, unless this run asked for its own window or is a measured or looked-at one.
        var playerSettings = PlayerSettings.Of(world);
        if (!cl.Display_Given && !benchWindow && cl.SmokeDir == null && cl.ShotFile == null)
            playerSettings.Apply_Display(world);
        host.ShowFrameCounter = playerSettings.Frame_Counter;
        playerSettings.Changed += key =>
        {
            if (key == SettingKeys.Frame_Counter) host.ShowFrameCounter = playerSettings.Frame_Counter;
            // The render scale follows the page at once, unless this run asked for its own.
            else if (key == DisplaySettings.Render_Scale_Key && cl.RenderScale <= 0) scenePass.RenderScale = DisplaySettings.Render_Scale(store);
        };
        using var audio = AudioSystem.Open(world, RaylibAudioOutput.TryOpen);

        world.GetOrAddService<QuitHook>().Quit_Action = () => host.Quit(0);

        // Straight into a scene, the hub is made first, as the first scene would have made it.
        // Its first-frame start-up (tables, saved profile) runs in one empty frame before the scene is built,
        // so the scene sees the loaded profile just as it would after the menu.
        if (cl.Scene != null || benchWindow)
        {
            Link_Script.i.Link_Script_Start();
            world.Step(0f);
        }
        // Only the command line makes a direct start: a game scene it names plays without a menu's choice.
        if (cl.Scene != null && SceneNames.Is_Game_Scene(cl.Scene)) Gameplay.DEV_DIRECT_START.Request(world);
        WindowBench bench = null;
        if (benchWindow)
        {
            Console.WriteLine($"bench-window: {host.ScreenWidth}x{host.ScreenHeight}, renderer {host.Renderer ?? "unknown"}, anti-aliasing {(host.Multisampled ? "4x" : "off")}, part batching {(scenePass.BatchParts ? "on" : "off")}, render scale {scenePass.RenderScale} %, interface cache {(cl.UiCache ? "on" : "off")}");
            WindowBench.Prepare_Profile(Link_Script.i);
            bench = new WindowBench(world, host, cl.BenchWindowSeconds);
        }
        else world.Scenes.LoadScene(startScene);

        var smoke = cl.SmokeDir != null ? new SmokeTour(world, host, cl.SmokeDir, SmokeSteps.Tour(extras.Smoke_Tour)) : null;
        int frame = 0;
        host.Run(() =>
        {
            var hub = Link_Script.s_Instance;
            // The start-up error was already logged once, in its own words; only the exit is left.
            if (hub?.Startup_Error != null)
            {
                host.Quit(1);
                return;
            }
            smoke?.After_Frame();
            bench?.After_Frame();
            frame++;
            if (cl.ShotFile != null && frame == 150) host.CaptureScreenshot(cl.ShotFile);
            if (cl.ShotFile != null && frame == 152) host.Quit(world.Log.ErrorCount + Log.Process.ErrorCount > 0 ? 1 : 0);
        });
        if (benchDir != null)
        {
            try { Directory.Delete(benchDir, true); } catch (IOException) { }
            return host.ExitCode;
        }
        // What a panel left open still holds (the options' sliders) is stored before the last flush.
        world.MakeCurrent();
        world.GetService<QuitHook>()?.Notify_Quitting();
        store.Save();
        return host.ExitCode;
    }
}
