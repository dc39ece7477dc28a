using Holdout.Core;
using Holdout.Engine.Prefs;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Data;

/// <summary>
/// The one door to the preference store. Writes stay in memory until <see cref="Save_Data"/>; absent keys
/// read as 0, 0.0 or "".
/// </summary>
public sealed class SAVE_Script : Component
{
    private static SAVE_Script s_Instance;
    private PreferenceStore _store;

    public static SAVE_Script i => Singleton.Get(ref s_Instance);

    /// <summary>The store behind the wrapper: the world's, or a memory-only one when the game runs without saves.</summary>
    public PreferenceStore Store => _store;

    protected override void Awake()
    {
        s_Instance = this;
        _store = gameObject.World.GetService<PreferenceStore>();
        if (_store == null)
        {
            Log.Warning("No save folder is set up; progress lives in memory only.");
            _store = PreferenceStore.InMemory();
            gameObject.World.SetService(_store);
        }
    }

    public void Save_Set_Data(string key, int value) => _store.SetInt(key, value);
    public void Save_Set_Data(string key, float value) => _store.SetFloat(key, value);
    public void Save_Set_Data(string key, string value) => _store.SetString(key, value);

    public int Load_INT_Data(string key) => _store.GetInt(key);
    public float Load_FLOAT_Data(string key) => _store.GetFloat(key);
    public string Load_STRING_Data(string key) => _store.GetString(key);

    public void Save_Data() => _store.Save();
}
