using Holdout.Engine.Prefs;

namespace Holdout.Data;

/// <summary>
/// A setting held as a number with a range. An absent value, or one outside the range (a hand-edited or older
/// save), reads as the default; a value written is kept inside the range.
/// </summary>
public sealed class FloatSetting
{
    public string Key { get; }
    public float Default { get; }
    public float Min { get; }
    public float Max { get; }

    public FloatSetting(string key, float @default, float min, float max)
    {
        if (!(min <= @default && @default <= max)) throw new ArgumentException($"The default of '{key}' is outside {min}..{max}.");
        Key = key;
        Default = @default;
        Min = min;
        Max = max;
    }

    public bool Valid(float v) => !float.IsNaN(v) && v >= Min && v <= Max;

    public float Read(PreferenceStore store)
    {
        if (!store.HasKey(Key)) return Default;
        float v = store.GetFloat(Key);
        return Valid(v) ? v : Default;
    }

    public void Write(PreferenceStore store, float value) =>
        store.SetFloat(Key, float.IsNaN(value) ? Default : Math.Clamp(value, Min, Max));
}
