#nullable enable

using System.Globalization;
using Holdout.Core;
using Holdout.Engine.Prefs;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Data;

/// <summary>
/// The one door to the preference store. Writes stay in memory until <see cref="Save_Data"/>; absent keys
/// read as 0, 0.0 or "". An action that saves several parts in a row opens <see cref="One_Flush"/> around
/// them, so that it reaches the disk in one flush.
/// </summary>
public sealed class SAVE_Script : Component
{
    private PreferenceStore _store = null!; // the world's store, or a memory-only one, from Awake on
    private SAVE_NOTICE_Script? _notice;
    private int _open_Scopes;
    private bool _flush_Held;

    /// <summary>The current world's save wrapper, made on first use.</summary>
    public static SAVE_Script i => Singleton.Get<SAVE_Script>();

    /// <summary>The store behind the wrapper: the world's, or a memory-only one when the game runs without saves.</summary>
    public PreferenceStore Store => _store;

    protected override void Awake()
    {
        Singleton.Register(this);
        var store = GameObject.World.GetService<PreferenceStore>();
        if (store == null)
        {
            Log.Warning("No save folder is set up; progress lives in memory only.");
            store = PreferenceStore.InMemory();
            GameObject.World.SetService(store);
        }
        _store = store;
    }

    protected override void OnDestroy() => Singleton.Unregister(this);

    public void Save_Set_Data(string key, int value) => _store.SetInt(key, value);
    public void Save_Set_Data(string key, float value) => _store.SetFloat(key, value);
    public void Save_Set_Data(string key, string value) => _store.SetString(key, value);

    public int Load_INT_Data(string key) => _store.GetInt(key);
    public float Load_FLOAT_Data(string key) => _store.GetFloat(key);
    public string Load_STRING_Data(string key) => _store.GetString(key);

    /// <summary>True from a save the disk refused until the next one that reaches it.</summary>
    public bool Saving_Failed { get; private set; }

    /// <summary>
    /// Flushes the store. The values stay in memory whatever the disk says; the player is told once when a row
    /// of refused saves begins, and once when saving works again.
    /// </summary>
    public void Save_Data()
    {
        if (_open_Scopes > 0)
        {
            _flush_Held = true;
            return;
        }
        bool saved = _store.Save();
        if (saved != Saving_Failed) return;
        Saving_Failed = !saved;
        if (_notice == null || _notice.IsDestroyed) _notice = SAVE_NOTICE_Script.Create();
        _notice.Show(saved ? TextIds.Save_Works_Again_Notice : TextIds.Save_Failed_Notice);
    }

    /// <summary>True while a <see cref="One_Flush"/> scope holds flushes back.</summary>
    public bool Flush_Deferred => _open_Scopes > 0;

    /// <summary>
    /// Holds every flush back until the returned scope ends, then flushes once if any was asked for. Scopes
    /// nest: only the outermost one flushes.
    /// </summary>
    public Flush_Scope One_Flush()
    {
        _open_Scopes++;
        return new Flush_Scope(this);
    }

    internal void End_Scope()
    {
        if (_open_Scopes == 0) return;
        if (--_open_Scopes > 0 || !_flush_Held) return;
        _flush_Held = false;
        Save_Data();
    }

    /// <summary>What the player is told about a damaged save found at start-up, in the current language; "" when there was none.</summary>
    public string Recovery_Text()
    {
        int index = _store.Recovery switch
        {
            StoreRecovery.LoadedLatest => TextIds.Save_Damaged_Loaded_Latest,
            StoreRecovery.LoadedPrevious => TextIds.Save_Damaged_Loaded_Previous,
            StoreRecovery.StartedFresh => TextIds.Save_Damaged_Started_Fresh,
            _ => -1,
        };
        return index < 0 ? "" : string.Format(CultureInfo.InvariantCulture, Link_Script.i.Text_Data(index), _store.RecoveryKeptAs);
    }
}
