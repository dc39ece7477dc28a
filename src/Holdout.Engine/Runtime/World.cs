using Holdout.Engine.Assets;
using Holdout.Engine.Input;
using Holdout.Engine.Physics;
using Holdout.Engine.Platform;
using Holdout.Engine.Scenes;

namespace Holdout.Engine.Runtime;

/// <summary>
/// One running engine instance: scenes, objects, clock, input, random source, resources, platform and services.
/// The frame order is fixed: loads, fixed steps, Start/Update, routines, LateUpdate, destroys.
/// </summary>
public sealed class World
{
    [ThreadStatic] private static World? s_current;

    private readonly List<IWorldSystem> _systems = new();
    private readonly Dictionary<Type, object> _services = new();
    private long _creationCounter;

    public World(IPlatform platform, int randomSeed = 12345)
    {
        Platform = platform ?? throw new ArgumentNullException(nameof(platform));
        s_current = this;
        Clock = new GameClock();
        Random = new GameRandom(randomSeed);
        Input = new InputState();
        Resources = new ResourceRegistry();
        Objects = new ObjectRegistry(this);
        Coroutines = new CoroutineScheduler(this);
        Scenes = new SceneManager(this);
    }

    /// <summary>This thread's world: the last one made, stepped or made current here; null before any.</summary>
    public static World? Current => s_current;

    /// <summary>The current world, for the static accessors (<see cref="Time"/>, <see cref="Assets.Resources"/>...) that cannot work without one.</summary>
    public static World Running => s_current ?? throw new InvalidOperationException("No engine world is running.");

    public GameClock Clock { get; }
    public GameRandom Random { get; }
    public InputState Input { get; }
    public ResourceRegistry Resources { get; }
    public ObjectRegistry Objects { get; }
    public CoroutineScheduler Coroutines { get; }
    public SceneManager Scenes { get; }
    public IPlatform Platform { get; }

    /// <summary>This world's log: its sinks and its error count (<see cref="Runtime.Log"/> writes here).</summary>
    public LogBook Log { get; } = new();

    /// <summary>This world's layer names (<see cref="LayerMask"/> reads them).</summary>
    public LayerNames Layers { get; } = new();
    public int TargetFrameRate { get; set; } = 60;
    public bool ScreenNeverSleeps { get; set; }
    public bool ApplicationPaused { get; private set; }

    /// <summary>Tests set this so that a component's exception fails the test instead of only being logged.</summary>
    public bool RethrowComponentErrors { get; set; }

    public void MakeCurrent() => s_current = this;

    internal long NextCreationOrder() => ++_creationCounter;

    public void AddSystem(IWorldSystem system) => _systems.Add(system);

    /// <summary>Registers a service object by its type, for engine systems the game looks up (physics, audio...).</summary>
    public void SetService<T>(T service) where T : class => _services[typeof(T)] = service;

    public T? GetService<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>The service of this type, made with its parameterless constructor on first use (state the game keeps per world).</summary>
    public T GetOrAddService<T>() where T : class, new()
    {
        if (_services.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = new T();
        _services[typeof(T)] = made;
        return made;
    }

    /// <summary>Forgets the service of this type if it is still this one (a service object that is going away).</summary>
    public void RemoveService<T>(T service) where T : class
    {
        if (_services.TryGetValue(typeof(T), out var s) && ReferenceEquals(s, service)) _services.Remove(typeof(T));
    }

    /// <summary>Runs one frame with the given real elapsed time in seconds.</summary>
    public void Step(float realDelta)
    {
        s_current = this;
        Input.NoteDevice();
        Clock.Advance(realDelta);
        Scenes.AdvanceLoads();
        // Objects brought back from a pool between frames take their new place before anything runs.
        Objects.MoveRenewedToEnd();

        while (Clock.FixedAccumulator >= GameClock.FixedDeltaTime)
        {
            Clock.FixedAccumulator -= GameClock.FixedDeltaTime;
            for (int i = 0; i < _systems.Count; i++) _systems[i].FixedStep(GameClock.FixedDeltaTime);
        }

        for (int i = 0; i < _systems.Count; i++) _systems[i].BeforeUpdate();

        var components = Objects.FramedInOrder;
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            if (!c.IsEnabledInWorld || c.IsDestroyed || c.Started || c.Renewing) continue;
            c.Started = true;
            if ((c.Callbacks & ComponentCallbacks.Start) != 0) Guard(c, static x => x.InvokeStart());
        }
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            if ((c.Callbacks & ComponentCallbacks.Update) != 0 && c.IsEnabledInWorld && !c.IsDestroyed && c.Started && !c.Renewing)
                Guard(c, static x => x.InvokeUpdate());
        }

        Coroutines.ResumeAll();

        count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            if ((c.Callbacks & ComponentCallbacks.LateUpdate) != 0 && c.IsEnabledInWorld && !c.IsDestroyed && c.Started && !c.Renewing)
                Guard(c, static x => x.InvokeLateUpdate());
        }

        for (int i = 0; i < _systems.Count; i++) _systems[i].AfterLateUpdate();

        Objects.ProcessDestroys(Clock.DeltaTime);
        Input.EndFrame();
        Clock.EndFrame();
    }

    /// <summary>Tells every active component that the app was paused (focus lost, minimised) or resumed.</summary>
    public void SetApplicationPaused(bool paused)
    {
        if (ApplicationPaused == paused) return;
        ApplicationPaused = paused;
        var components = Objects.ComponentsInOrder;
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.IsEnabledInWorld && !c.IsDestroyed) c.InvokeApplicationPause(paused);
        }
    }

    // A failing component must not take the frame down with it; the error is logged with its object.
    private void Guard(Component c, Action<Component> call)
    {
        try { call(c); }
        catch (Exception e) when (!RethrowComponentErrors)
        {
            Log.Error($"{c.GetType().Name} on '{c.Name}' failed: {e}");
        }
    }
}
