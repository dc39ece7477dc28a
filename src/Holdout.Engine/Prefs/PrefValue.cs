namespace Holdout.Engine.Prefs;

public enum PrefKind : byte { Int = (byte)'i', Float = (byte)'f', String = (byte)'s' }

/// <summary>One typed value of the preference store.</summary>
public readonly struct PrefValue : IEquatable<PrefValue>
{
    public PrefValue(int v) { Kind = PrefKind.Int; Int = v; Float = 0f; String = null; }
    public PrefValue(float v) { Kind = PrefKind.Float; Int = 0; Float = v; String = null; }
    public PrefValue(string v) { Kind = PrefKind.String; Int = 0; Float = 0f; String = v ?? ""; }

    public PrefKind Kind { get; }
    public int Int { get; }
    public float Float { get; }
    public string String { get; }

    public bool Equals(PrefValue o) => Kind == o.Kind && Int == o.Int && Float.Equals(o.Float) && String == o.String;
    public override bool Equals(object obj) => obj is PrefValue o && Equals(o);
    public override int GetHashCode() => HashCode.Combine(Kind, Int, Float, String);
    public override string ToString() => Kind switch { PrefKind.Int => Int.ToString(), PrefKind.Float => Float.ToString("R"), _ => String };
}
