namespace Holdout.Engine.Scenes;

/// <summary>
/// A scene loading in the background. With activation held back, progress stops at 0.9 once the work is
/// done; allowing activation then replaces the active scene in the next frame and sets isDone.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(SceneDefinition definition) { Definition = definition; }

    internal SceneDefinition Definition { get; }
    internal int StepsDone;

    public string SceneName => Definition.Name;
    public bool AllowSceneActivation { get; set; } = true;
    public bool IsDone { get; internal set; }
    public float Progress { get; internal set; }
}
