/*
 * Holds an int, float or string with its kind and leaves the other two fields at 0 or "", so that
 * equality and hashing can compare every field without looking at the kind first.
 */
using System.Globalization;

namespace Holdout.Engine.Prefs;

/// <summary>
/// Each number is the letter that opens a value's line in the store file; changing one makes saved
/// files unreadable.
/// </summary>
public enum PrefKind : byte { IntValue = (byte)'i', FloatValue = (byte)'f', StringValue = (byte)'s' }

/// <summary>One typed value of the preference store.</summary>
public readonly struct PrefValue : IEquatable<PrefValue>
{
    public PrefValue(int v) { Kind = PrefKind.IntValue; IntValue = v; FloatValue = 0f; StringValue = ""; }
    public PrefValue(float v) { Kind = PrefKind.FloatValue; IntValue = 0; FloatValue = v; StringValue = ""; }
    /// <summary>
    /// Null becomes "", since the file writer reads the string's length.
    /// </summary>
    public PrefValue(string v) { Kind = PrefKind.StringValue; IntValue = 0; FloatValue = 0f; StringValue = v ?? ""; }

    public PrefKind Kind { get; }
    public int IntValue { get; }
    public float FloatValue { get; }
    public string StringValue { get; }

    /// <summary>
    /// Equals rather than == on the float, so that NaN equals itself.
    /// </summary>
    public bool Equals(PrefValue o) =>
        Kind == o.Kind && IntValue == o.IntValue && FloatValue.Equals(o.FloatValue) && StringValue == o.StringValue;
    public override bool Equals(object? obj) => obj is PrefValue o && Equals(o);
    public override int GetHashCode() => HashCode.Combine(Kind, IntValue, FloatValue, StringValue);
    public static bool operator ==(PrefValue left, PrefValue right) => left.Equals(right);
    public static bool operator !=(PrefValue left, PrefValue right) => !left.Equals(right);

    /// <summary>
    /// Invariant culture gives 1.5 as "1.5" even where the system writes "1,5".
    /// </summary>
    public override string ToString() => Kind switch
    {
        PrefKind.IntValue => IntValue.ToString(CultureInfo.InvariantCulture),
        PrefKind.FloatValue => FloatValue.ToString("R", CultureInfo.InvariantCulture),
        _ => StringValue,
    };
}
