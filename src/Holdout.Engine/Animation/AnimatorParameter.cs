namespace Holdout.Engine.Animation;

/// <summary>A named value of an animator controller; every animator holds its own copy.</summary>
public sealed class AnimatorParameter
{
    internal AnimatorParameter(string name, AnimatorParameterType type, int defaultInt, float defaultFloat, int slot)
    {
        this.Name = name;
        NameHash = Animator.StringToHash(name);
        this.Type = type;
        this.DefaultInt = defaultInt;
        this.DefaultFloat = defaultFloat;
        Slot = slot;
    }

    public string Name { get; }
    public int NameHash { get; }
    public AnimatorParameterType Type { get; }
    public int DefaultInt { get; }
    public float DefaultFloat { get; }

    /// <summary>Index into the animator's integers or floats, by type.</summary>
    internal int Slot { get; }
}
