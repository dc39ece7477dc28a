using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Holdout.Engine.Runtime;

namespace Holdout.Engine.Prefs;

/// <summary>
/// Typed key/value store kept in one file. Writes stay in memory until <see cref="Save"/> flushes them:
/// the new file is written beside the store and flushed to disk, the current store becomes the previous
/// version, the new file takes its place, and the folder is flushed so the renames last. A store that cannot
/// be read is kept aside, never overwritten, and the newest good copy is loaded instead.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.dat";
    public const string PreviousFileName = "prefs.prev.dat";
    public const string TempFileName = "prefs.tmp";

    private readonly Dictionary<string, PrefValue> _values;
    // Made once: a save during play (a grenade thrown) builds neither paths nor the file's text anew.
    private readonly string? _storePath, _previousPath, _tempPath;
    private PrefsFileWriter? _writer;

    private PreferenceStore(string? folder, Dictionary<string, PrefValue> values, StoreRecovery recovery = StoreRecovery.None,
        string? keptAs = null, string? recoveryMessage = null)
    {
        Folder = folder;
        _values = values;
        if (folder != null)
        {
            _storePath = Path.Combine(folder, FileName);
            _previousPath = Path.Combine(folder, PreviousFileName);
            _tempPath = Path.Combine(folder, TempFileName);
        }
        Recovery = recovery;
        RecoveryKeptAs = keptAs;
        RecoveryMessage = recoveryMessage;
    }

    /// <summary>Folder of the store; null for a store that lives only in memory.</summary>
    public string? Folder { get; }

    /// <summary>What happened when the store could not be read as it was; None when all was well.</summary>
    public StoreRecovery Recovery { get; }

    /// <summary>The file name a damaged copy was kept under, when <see cref="Recovery"/> is not None.</summary>
    public string? RecoveryKeptAs { get; }

    /// <summary>The same in English, for the log and for tools; null when all was well.</summary>
    public string? RecoveryMessage { get; }

    public int Count => _values.Count;
    public IEnumerable<KeyValuePair<string, PrefValue>> Entries => _values;

    /// <summary>The number of flushes that reached the disk.</summary>
    public int FlushCount { get; private set; }

    /// <summary>The number of those after which the folder itself, with its renames, was flushed too.</summary>
    public int FolderFlushCount { get; private set; }

    public static PreferenceStore InMemory() => new(null, new Dictionary<string, PrefValue>(StringComparer.Ordinal));

    /// <summary>
    /// Loads the store. A store that cannot be read is kept aside and the newest good copy is loaded instead:
    /// the new file of a flush cut short between its renames if it is complete, else the previous version.
    /// A copy that cannot be read is never left where the next flush would overwrite it.
    /// </summary>
    public static PreferenceStore Open(string folder)
    {
        Directory.CreateDirectory(folder);
        var store = Path.Combine(folder, FileName);
        var prev = Path.Combine(folder, PreviousFileName);
        var tmp = Path.Combine(folder, TempFileName);

        string? storeAside = null;
        if (File.Exists(store))
        {
            if (TryLoad(store, out var values, out var reason)) { DeleteQuietly(tmp); return new PreferenceStore(folder, values); }
            storeAside = KeepAside(store);
            Log.Error($"The save file {store} could not be read ({reason}); it was kept as {storeAside}.");
        }

        // A temp file is complete only if a flush finished writing it and then stopped before its renames.
        Dictionary<string, PrefValue>? fromTmp = null;
        if (File.Exists(tmp) && !TryLoad(tmp, out fromTmp, out _)) fromTmp = null;
        Dictionary<string, PrefValue>? fromPrev = null;
        string? prevAside = null;
        if (File.Exists(prev) && !TryLoad(prev, out fromPrev, out var prevReason))
        {
            prevAside = KeepAside(prev);
            Log.Error($"The previous save {prev} could not be read ({prevReason}); it was kept as {prevAside}.");
        }

        if (fromTmp != null && (fromPrev == null || File.GetLastWriteTimeUtc(tmp) >= File.GetLastWriteTimeUtc(prev)))
        {
            Promote(tmp, store);
            if (storeAside == null)
            {
                Log.Info("Finished an interrupted save.");
                return new PreferenceStore(folder, fromTmp);
            }
            Log.Warning($"Loaded the save that was being written, {tmp}, instead.");
            return new PreferenceStore(folder, fromTmp, StoreRecovery.LoadedLatest, Path.GetFileName(storeAside),
                "Your save file was damaged. Your latest progress was recovered; the damaged file was kept as " + Path.GetFileName(storeAside) + ".");
        }
        if (fromTmp != null) DeleteQuietly(tmp); // complete but older than the previous version: a stale leftover
        if (fromPrev != null)
        {
            if (storeAside == null)
            {
                Log.Info("Loaded the previous save after an interrupted save.");
                return new PreferenceStore(folder, fromPrev);
            }
            Log.Warning($"Loaded the previous save {prev} instead.");
            return new PreferenceStore(folder, fromPrev, StoreRecovery.LoadedPrevious, Path.GetFileName(storeAside),
                "Your save file was damaged. The previous save was loaded; the damaged file was kept as " + Path.GetFileName(storeAside) + ".");
        }
        var keptAs = storeAside ?? prevAside;
        if (keptAs == null) return new PreferenceStore(folder, new Dictionary<string, PrefValue>(StringComparer.Ordinal));
        return new PreferenceStore(folder, new Dictionary<string, PrefValue>(StringComparer.Ordinal), StoreRecovery.StartedFresh,
            Path.GetFileName(keptAs),
            "Your save file was damaged and no earlier save could be read. The game starts fresh; the damaged file was kept as " + Path.GetFileName(keptAs) + ".");
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key) => _values.TryGetValue(key, out var v) && v.Kind == PrefKind.IntValue ? v.IntValue : 0;
    public float GetFloat(string key) => _values.TryGetValue(key, out var v) && v.Kind == PrefKind.FloatValue ? v.FloatValue : 0f;
    public string GetString(string key) => _values.TryGetValue(key, out var v) && v.Kind == PrefKind.StringValue ? v.StringValue : "";

    public void SetInt(string key, int value) => _values[Check(key)] = new PrefValue(value);
    public void SetFloat(string key, float value) => _values[Check(key)] = new PrefValue(value);
    public void SetString(string key, string value) => _values[Check(key)] = new PrefValue(value);

    /// <summary>Makes every write so far durable. False (and logged) when the disk refused; nothing is lost from memory.</summary>
    public bool Save()
    {
        if (Folder == null) { FlushCount++; return true; }
        try
        {
            _writer ??= new PrefsFileWriter();
            _writer.Write(_values);
            DurableFile.Write(_tempPath!, _writer.Written);
            DurableFile.Move(_storePath!, _previousPath!);
            if (!DurableFile.Move(_tempPath!, _storePath!)) throw new IOException($"{_tempPath} was gone before it could take the store's place");
            FlushCount++;
            if (FolderFlush.Flush(Folder)) FolderFlushCount++;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save the game to {_storePath}: {e.Message}");
            return false;
        }
    }

    private static string Check(string key)
    {
        if (string.IsNullOrEmpty(key)) throw new ArgumentException("A preference key cannot be empty.", nameof(key));
        return key;
    }

    private static bool TryLoad(string path, [NotNullWhen(true)] out Dictionary<string, PrefValue>? values, [NotNullWhen(false)] out string? reason)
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
        var dir = Path.GetDirectoryName(path) ?? "";
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = Path.Combine(dir, $"{Path.GetFileNameWithoutExtension(path)}.damaged-{stamp}.dat");
        for (int n = 2; File.Exists(target); n++)
            target = Path.Combine(dir, $"{Path.GetFileNameWithoutExtension(path)}.damaged-{stamp}-{n}.dat");
        File.Move(path, target);
        return target;
    }

    // Puts a complete temp file in the store's place, so that the next flush, which rewrites the temp file
    // first, can never cut short the only good copy.
    private static void Promote(string tmp, string store)
    {
        try { File.Move(tmp, store, false); }
        catch (IOException e) { Log.Warning($"Could not move {tmp} into place: {e.Message}"); }
        catch (UnauthorizedAccessException e) { Log.Warning($"Could not move {tmp} into place: {e.Message}"); }
    }

    private static void DeleteQuietly(string path)
    {
        try { if (File.Exists(path)) File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
