using Holdout.Engine.Prefs;

namespace Holdout.Data;

/// <summary>
/// A setting held as a whole number: a range, or a fixed list of choices (the frame caps). An absent value, or
/// one the setting does not allow, reads as the default; writing a value it does not allow is refused.
/// </summary>
public sealed class IntSetting
{
    private readonly int[] _choices;

    public string Key { get; }
    public int Default { get; }
    public int Min { get; }
    public int Max { get; }

    /// <summary>The allowed values when the setting is a list, in the order a page offers them; else empty.</summary>
    public IReadOnlyList<int> Choices => _choices;

    public IntSetting(string key, int @default, int min, int max)
    {
        Key = key;
        Default = @default;
        Min = min;
        Max = max;
        _choices = Array.Empty<int>();
        if (!Valid(@default)) throw new ArgumentException($"The default of '{key}' is outside {min}..{max}.");
    }

    public IntSetting(string key, int @default, params int[] choices)
    {
        Key = key;
        Default = @default;
        _choices = choices;
        Min = choices.Min();
        Max = choices.Max();
        if (!Valid(@default)) throw new ArgumentException($"The default of '{key}' is not one of its choices.");
    }

    public static IntSetting Switch(string key, bool on) => new(key, on ? 1 : 0, 0, 1);

    public bool Valid(int v) => _choices.Length > 0 ? Array.IndexOf(_choices, v) >= 0 : v >= Min && v <= Max;

    public int Read(PreferenceStore store)
    {
        if (!store.HasKey(Key)) return Default;
        int v = store.GetInt(Key);
        return Valid(v) ? v : Default;
    }

    /// <summary>Stores the value if the setting allows it; false (and nothing stored) if not.</summary>
    public bool Write(PreferenceStore store, int value)
    {
        if (!Valid(value)) return false;
        store.SetInt(Key, value);
        return true;
    }
}
