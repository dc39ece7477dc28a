namespace Holdout.Engine.Scenes;

/// <summary>A loaded scene: the set of root objects built by its scene builder.</summary>
public sealed class Scene
{
    internal Scene(string name, bool persistent)
    {
        this.Name = name;
        IsPersistent = persistent;
    }

    public string Name { get; }
    public bool IsPersistent { get; }
    public bool IsLoaded { get; internal set; }
    internal List<Transform> RootList { get; } = new();
    public IReadOnlyList<Transform> Roots => RootList;

    internal void AddRoot(GameObject go)
    {
        if (!RootList.Contains(go.Transform)) RootList.Add(go.Transform);
    }

    internal void RemoveRoot(GameObject go) => RootList.Remove(go.Transform);

    /// <summary>An active root object of this scene by name.</summary>
    public GameObject? FindRoot(string objectName)
    {
        foreach (var t in RootList)
            if (t.GameObject.Name == objectName && !t.GameObject.IsDestroyed) return t.GameObject;
        return null;
    }

    public override string ToString() => Name;
}
