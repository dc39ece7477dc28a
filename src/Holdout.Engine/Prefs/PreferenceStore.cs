using Holdout.Engine.Runtime;

namespace Holdout.Engine.Prefs;

/// <summary>
/// Typed key/value store kept in one file. Writes stay in memory until <see cref="Save"/> flushes them:
/// the new file is written beside the store and flushed to disk, the current store becomes the previous
/// version, and the new file takes its place. A store that cannot be read is kept aside, never overwritten,
/// and the previous version is loaded instead.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.dat";
    public const string PreviousFileName = "prefs.prev.dat";
    public const string TempFileName = "prefs.tmp";

    private readonly Dictionary<string, PrefValue> _values;

    private PreferenceStore(string folder, Dictionary<string, PrefValue> values, string recoveryMessage)
    {
        Folder = folder;
        _values = values;
        RecoveryMessage = recoveryMessage;
    }

    /// <summary>Folder of the store; null for a store that lives only in memory.</summary>
    public string Folder { get; }

    /// <summary>What happened when the store could not be read as it was, for the player; null when all was well.</summary>
    public string RecoveryMessage { get; }

    public int Count => _values.Count;
    public IEnumerable<KeyValuePair<string, PrefValue>> Entries => _values;

    /// <summary>The number of flushes that reached the disk.</summary>
    public int FlushCount { get; private set; }

    public static PreferenceStore InMemory() => new(null, new Dictionary<string, PrefValue>(StringComparer.Ordinal), null);

    public static PreferenceStore Open(string folder)
    {
        Directory.CreateDirectory(folder);
        var store = Path.Combine(folder, FileName);
        var prev = Path.Combine(folder, PreviousFileName);
        var tmp = Path.Combine(folder, TempFileName);

        if (File.Exists(store))
        {
            if (TryLoad(store, out var values, out var reason)) { DeleteQuietly(tmp); return new PreferenceStore(folder, values, null); }
            var aside = KeepAside(store);
            Log.Error($"The save file {store} could not be read ({reason}); it was kept as {aside}.");
            string prevReason = null;
            if (File.Exists(prev) && TryLoad(prev, out values, out prevReason))
            {
                Log.Warning($"Loaded the previous save {prev} instead.");
                return new PreferenceStore(folder, values,
                    "Your save file was damaged. The previous save was loaded; the damaged file was kept as " + Path.GetFileName(aside) + ".");
            }
            if (File.Exists(prev))
            {
                var prevAside = KeepAside(prev);
                Log.Error($"The previous save {prev} could not be read either ({prevReason}); it was kept as {prevAside}.");
            }
            return new PreferenceStore(folder, new Dictionary<string, PrefValue>(StringComparer.Ordinal),
                "Your save file was damaged and no earlier save could be read. The game starts fresh; the damaged file was kept as " + Path.GetFileName(aside) + ".");
        }

        // No store: a flush may have been cut between its two renames. Its new file is complete if it checks out.
        if (File.Exists(tmp) && TryLoad(tmp, out var fromTmp, out _))
        {
            Log.Info("Finished an interrupted save.");
            return new PreferenceStore(folder, fromTmp, null);
        }
        if (File.Exists(prev) && TryLoad(prev, out var fromPrev, out _))
        {
            Log.Info("Loaded the previous save after an interrupted save.");
            return new PreferenceStore(folder, fromPrev, null);
        }
        return new PreferenceStore(folder, new Dictionary<string, PrefValue>(StringComparer.Ordinal), null);
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key) => _values.TryGetValue(key, out var v) && v.Kind == PrefKind.Int ? v.Int : 0;
    public float GetFloat(string key) => _values.TryGetValue(key, out var v) && v.Kind == PrefKind.Float ? v.Float : 0f;
    public string GetString(string key) => _values.TryGetValue(key, out var v) && v.Kind == PrefKind.String ? v.String : "";

    public void SetInt(string key, int value) => _values[Check(key)] = new PrefValue(value);
    public void SetFloat(string key, float value) => _values[Check(key)] = new PrefValue(value);
    public void SetString(string key, string value) => _values[Check(key)] = new PrefValue(value);

    /// <summary>Makes every write so far durable. False (and logged) when the disk refused; nothing is lost from memory.</summary>
    public bool Save()
    {
        if (Folder == null) { FlushCount++; return true; }
        var store = Path.Combine(Folder, FileName);
        var prev = Path.Combine(Folder, PreviousFileName);
        var tmp = Path.Combine(Folder, TempFileName);
        try
        {
            var bytes = PrefsFileFormat.Write(_values);
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.WriteThrough))
            {
                fs.Write(bytes, 0, bytes.Length);
                fs.Flush(true);
            }
            if (File.Exists(store)) File.Move(store, prev, true);
            File.Move(tmp, store, true);
            FlushCount++;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save the game to {store}: {e.Message}");
            return false;
        }
    }

    private static string Check(string key)
    {
        if (string.IsNullOrEmpty(key)) throw new ArgumentException("A preference key cannot be empty.", nameof(key));
        return key;
    }

    private static bool TryLoad(string path, out Dictionary<string, PrefValue> values, out string reason)
    {
        try
        {
            return PrefsFileFormat.TryRead(File.ReadAllBytes(path), out values, out reason);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            values = null;
            reason = e.Message;
            return false;
        }
    }

    private static string KeepAside(string path)
    {
        var dir = Path.GetDirectoryName(path);
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss");
        var target = Path.Combine(dir, $"{Path.GetFileNameWithoutExtension(path)}.damaged-{stamp}.dat");
        for (int n = 2; File.Exists(target); n++)
            target = Path.Combine(dir, $"{Path.GetFileNameWithoutExtension(path)}.damaged-{stamp}-{n}.dat");
        File.Move(path, target);
        return target;
    }

    private static void DeleteQuietly(string path)
    {
        try { if (File.Exists(path)) File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
