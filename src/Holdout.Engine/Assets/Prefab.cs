using Holdout.Engine.Scenes;

namespace Holdout.Engine.Assets;

/// <summary>A template: a builder that makes a fresh object tree each time it is instantiated.</summary>
public sealed class Prefab
{
    private readonly Func<GameObject> _build;

    public Prefab(string name, Func<GameObject> build)
    {
        Name = name;
        _build = build ?? throw new ArgumentNullException(nameof(build));
    }

    public string Name { get; }

    public GameObject Instantiate()
    {
        var go = _build();
        if (go == null) throw new InvalidOperationException($"Template '{Name}' built nothing.");
        return go;
    }

    public GameObject Instantiate(Transform parent)
    {
        var go = Instantiate();
        go.Transform.SetParent(parent, false);
        return go;
    }
}
