using Holdout.Core;
using Holdout.Engine.Platform;
using Holdout.Engine.Prefs;
using Holdout.Engine.Runtime;
using Holdout.Host;

namespace Holdout.Tests;

/// <summary>
/// The real game in a headless world: shipped assets, a save store in a fresh temporary folder (or a given one,
/// to launch again), a scripted platform and 60 frames a second.
/// </summary>
public sealed class GameHarness : IDisposable
{
    private readonly bool _ownsFolder;
    private readonly List<string> _errors = new();
    private readonly Action<LogLevel, string> _sink;

    public GameHarness(string dataDir = null, ScriptedPlatform platform = null)
    {
        _ownsFolder = dataDir == null;
        DataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "holdout-game-" + Guid.NewGuid().ToString("N"));
        Platform = platform ?? new ScriptedPlatform();
        Store = PreferenceStore.Open(DataDir);
        World = GameBootstrap.Create_World(Platform, Store, Path.Combine(AppContext.BaseDirectory, "assets"));
        World.RethrowComponentErrors = true;
        Host = new HeadlessHost(World);
        _sink = (level, line) => { if (level == LogLevel.Error) _errors.Add(line); };
        World.Log.AddSink(_sink);
    }

    public string DataDir { get; }
    public ScriptedPlatform Platform { get; }
    public PreferenceStore Store { get; }
    public World World { get; }
    public HeadlessHost Host { get; }
    public IReadOnlyList<string> Errors => _errors;

    /// <summary>This game's hub (its world is made the current one first, for tests that hold two games).</summary>
    public Link_Script Hub
    {
        get
        {
            World.MakeCurrent();
            return Link_Script.i;
        }
    }

    /// <summary>Starts in the first scene and steps until the main menu is active.</summary>
    public void Launch_To_Menu()
    {
        World.Scenes.LoadScene(SceneNames.First_Scene);
        Assert.True(Host.RunUntil(() => World.Scenes.ActiveScene.Name == SceneNames.MainMenu_Scene, 600), "the menu never came");
        Host.Frame();
    }

    public void Dispose()
    {
        World.Log.RemoveSink(_sink);
        if (_ownsFolder)
        {
            try { Directory.Delete(DataDir, true); } catch (IOException) { }
        }
    }
}
