/*
 * Switches a world between scenes built from definitions registered by name. LoadSceneAsync only
 * queues an operation; AdvanceLoads steps the queue frame by frame and passes a finished,
 * permitted load to Activate, while LoadScene calls Activate directly. Activate destroys the
 * active scene's roots before it builds the new scene, so an object outlives the switch once
 * MakePersistent has moved its root out.
 */
using Holdout.Engine.Runtime;

namespace Holdout.Engine.Scenes;

/// <summary>Registered scene builders, the active scene, the persistent set and background loads.</summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly Dictionary<string, SceneDefinition> _definitions = new();
    private readonly List<SceneLoadOperation> _loads = new();
    private readonly List<GameObject> _doomed = new();

    internal SceneManager(World world)
    {
        _world = world;
        Persistent = new Scene("DontDestroyOnLoad", true) { IsLoaded = true };
        ActiveScene = new Scene("Untitled", false) { IsLoaded = true };
        SceneForNewObjects = ActiveScene;
    }

    public Scene ActiveScene { get; private set; }
    public Scene Persistent { get; }
    internal Scene SceneForNewObjects { get; private set; }

    /// <summary>Raised right after a new scene has been built and made active.</summary>
    public event Action<Scene>? SceneActivated;

    /// <summary>Raised right before the active scene's objects are destroyed.</summary>
    public event Action<Scene>? SceneUnloading;

    public void Register(SceneDefinition definition) => _definitions[definition.Name] = definition;

    public bool IsRegistered(string name) => _definitions.ContainsKey(name);

    public IEnumerable<string> RegisteredNames => _definitions.Keys;

    public SceneLoadOperation LoadSceneAsync(string name)
    {
        var op = new SceneLoadOperation(Definition(name));
        _loads.Add(op);
        return op;
    }

    /// <summary>Replaces the active scene at once (start-up straight into a scene, tests).</summary>
    public Scene LoadScene(string name)
    {
        Activate(Definition(name));
        return ActiveScene;
    }

    private SceneDefinition Definition(string name)
    {
        if (name == null || !_definitions.TryGetValue(name, out var def))
            throw new ArgumentException($"Scene '{name}' is not registered. Known scenes: {string.Join(", ", _definitions.Keys)}");
        return def;
    }

    internal void MakePersistent(GameObject root)
    {
        if (root.Scene == Persistent) return;
        root.Scene?.RemoveRoot(root);
        root.SetSceneRecursive(Persistent);
        Persistent.AddRoot(root);
    }

    /// <summary>One frame of background loading: advance work, activate what is allowed and ready.</summary>
    internal void AdvanceLoads()
    {
        for (int i = 0; i < _loads.Count; i++)
        {
            var op = _loads[i];
            if (op.StepsDone < op.Definition.LoadSteps)
            {
                op.StepsDone++;
                // With LoadSteps = 3 successive calls give 0.3, 0.6 and 0.9, and activation comes
                // in the fourth call at the earliest; with 0 steps it can come in the first.
                op.Progress = 0.9f * op.StepsDone / op.Definition.LoadSteps;
                continue;
            }
            // A held load stays queued but does not block the ones behind it.
            if (!op.AllowSceneActivation) continue;
            // Taken off the queue before activation, so a Build that throws is not run again next
            // frame; IsDone then stays false.
            _loads.RemoveAt(i);
            Activate(op.Definition);
            op.Progress = 1f;
            op.IsDone = true;
            return; // one activation per frame
        }
    }

    private void Activate(SceneDefinition def)
    {
        var old = ActiveScene;
        SceneUnloading?.Invoke(old);
        _doomed.Clear();
        // The roots are copied out first, so destroying them cannot disturb the walk over
        // RootList.
        foreach (var t in old.RootList) _doomed.Add(t.GameObject);
        foreach (var go in _doomed) _world.Objects.DestroyNow(go);
        old.IsLoaded = false;

        var scene = new Scene(def.Name, false);
        // Both properties point to the new scene before Build runs, so code called from Build sees
        // the scene under construction; IsLoaded stays false until Build returns.
        ActiveScene = scene;
        SceneForNewObjects = scene;
        def.Build(scene);
        scene.IsLoaded = true;
        SceneActivated?.Invoke(scene);
    }
}
