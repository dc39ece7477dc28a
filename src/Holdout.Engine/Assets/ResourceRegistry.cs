namespace Holdout.Engine.Assets;

/// <summary>
/// Resources by path, as the game names them ("100_Common_Prefab/Loading_Panel", "110_DataFile/encry_Weapon").
/// Templates and atlases are registered by code; text assets come from files under a root folder
/// (the path plus ".json", ".txt" or ".bytes") unless a text was registered under the path.
/// </summary>
public sealed class ResourceRegistry
{
    private static readonly string[] TextExtensions = { ".json", ".txt", ".bytes" };
    private readonly Dictionary<string, Prefab> _prefabs = new();
    private readonly Dictionary<string, Func<SpriteAtlas>> _atlasBuilders = new();
    private readonly Dictionary<string, SpriteAtlas> _atlases = new();
    // A path that maps to nothing here hides the shipped file of that path.
    private readonly Dictionary<string, TextAsset?> _texts = new();

    /// <summary>Folder holding the shipped text assets; null for none.</summary>
    public string? TextRoot { get; set; }

    public void RegisterPrefab(string path, Func<Scenes.GameObject> build)
    {
        int slash = path.LastIndexOf('/');
        _prefabs[path] = new Prefab(slash >= 0 ? path[(slash + 1)..] : path, build);
    }

    public void RegisterAtlas(string path, Func<SpriteAtlas> build) => _atlasBuilders[path] = build;

    /// <summary>Puts a text under a path, hiding any file of that path (tests use this for damaged files).</summary>
    public void RegisterText(string path, string text)
    {
        int slash = path.LastIndexOf('/');
        _texts[path] = new TextAsset(slash >= 0 ? path[(slash + 1)..] : path, text);
    }

    public void UnregisterText(string path) => _texts.Remove(path);

    /// <summary>Hides a shipped text file, as if it were missing.</summary>
    public void HideText(string path) => _texts[path] = null;

    public bool HasPrefab(string path) => _prefabs.ContainsKey(path);

    public IEnumerable<string> PrefabPaths => _prefabs.Keys;

    /// <summary>The resource at the path: a Prefab, a SpriteAtlas or a TextAsset; null when there is none.</summary>
    public object? Load(string? path)
    {
        if (path == null) return null;
        if (_prefabs.TryGetValue(path, out var p)) return p;
        var atlas = LoadAtlas(path);
        if (atlas != null) return atlas;
        return LoadText(path);
    }

    public T? Load<T>(string? path) where T : class => Load(path) as T;

    public SpriteAtlas? LoadAtlas(string path)
    {
        if (_atlases.TryGetValue(path, out var a)) return a;
        if (!_atlasBuilders.TryGetValue(path, out var build)) return null;
        a = build();
        _atlases[path] = a;
        return a;
    }

    public TextAsset? LoadText(string path)
    {
        if (_texts.TryGetValue(path, out var t)) return t;
        if (TextRoot == null || path.Contains("..")) return null;
        foreach (var ext in TextExtensions)
        {
            var file = Path.Combine(TextRoot, path + ext);
            if (!File.Exists(file)) continue;
            int slash = path.LastIndexOf('/');
            t = new TextAsset(slash >= 0 ? path[(slash + 1)..] : path, File.ReadAllText(file));
            _texts[path] = t;
            return t;
        }
        return null;
    }
}
