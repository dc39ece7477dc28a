namespace Holdout.Engine.Scenes;

/// <summary>
/// How to make a scene: a builder that creates its objects, and the number of background work steps
/// its load is spread over (the load's progress rises one step per frame up to 0.9).
/// </summary>
public sealed class SceneDefinition
{
    public SceneDefinition(string name, Action<Scene> build, int loadSteps = 4)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A scene needs a name.", nameof(name));
        if (loadSteps < 1) throw new ArgumentOutOfRangeException(nameof(loadSteps), "A scene loads over at least one step.");
        Name = name;
        Build = build ?? throw new ArgumentNullException(nameof(build));
        LoadSteps = loadSteps;
    }

    public string Name { get; }
    public Action<Scene> Build { get; }
    public int LoadSteps { get; }
}
