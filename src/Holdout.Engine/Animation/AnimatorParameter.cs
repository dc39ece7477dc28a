namespace Holdout.Engine.Animation;

/// <summary>A named value of an animator controller; every animator holds its own copy.</summary>
public sealed class AnimatorParameter
{
    internal AnimatorParameter(string name, AnimatorParameterType type, int defaultInt, float defaultFloat, int slot)
    {
        this.name = name;
        nameHash = Animator.StringToHash(name);
        this.type = type;
        this.defaultInt = defaultInt;
        this.defaultFloat = defaultFloat;
        Slot = slot;
    }

    public string name { get; }
    public int nameHash { get; }
    public AnimatorParameterType type { get; }
    public int defaultInt { get; }
    public float defaultFloat { get; }

    /// <summary>Index into the animator's integers or floats, by type.</summary>
    internal int Slot { get; }
}
