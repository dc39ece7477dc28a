namespace Holdout.Engine.Scenes;

/// <summary>A loaded scene: the set of root objects built by its scene builder.</summary>
public sealed class Scene
{
    internal Scene(string name, bool persistent)
    {
        this.name = name;
        IsPersistent = persistent;
    }

    public string name { get; }
    public bool IsPersistent { get; }
    public bool isLoaded { get; internal set; }
    internal List<Transform> RootList { get; } = new();
    public IReadOnlyList<Transform> Roots => RootList;

    internal void AddRoot(GameObject go)
    {
        if (!RootList.Contains(go.transform)) RootList.Add(go.transform);
    }

    internal void RemoveRoot(GameObject go) => RootList.Remove(go.transform);

    /// <summary>An active root object of this scene by name.</summary>
    public GameObject FindRoot(string objectName)
    {
        foreach (var t in RootList)
            if (t.gameObject.name == objectName && !t.gameObject.IsDestroyed) return t.gameObject;
        return null;
    }

    public override string ToString() => name;
}
