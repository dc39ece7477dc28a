namespace Holdout.Engine.Animation;

/// <summary>A state being laid out in an <see cref="AnimatorControllerBuilder"/>.</summary>
public sealed class AnimatorStateBuilder
{
    private readonly List<Func<StateMachineBehaviour>> _behaviours = new();

    internal AnimatorStateBuilder(string name, AnimationClip? clip, float length)
    {
        Name = name;
        Clip = clip;
        Length = length;
        IsLooping = clip != null && clip.WrapMode == WrapMode.Loop;
    }

    public string Name { get; }
    public AnimationClip? Clip { get; }
    public float Length { get; }
    internal float SpeedValue { get; private set; } = 1f;
    internal string? SpeedParameterName { get; private set; }
    internal bool IsLooping { get; private set; }
    internal IReadOnlyList<Func<StateMachineBehaviour>> Behaviours => _behaviours;

    public AnimatorStateBuilder Speed(float speed)
    {
        SpeedValue = speed;
        return this;
    }

    /// <summary>Multiplies the state's speed by this float parameter, read every frame.</summary>
    public AnimatorStateBuilder SpeedParameter(string floatParameter)
    {
        SpeedParameterName = floatParameter;
        return this;
    }

    /// <summary>Whether the state starts over at its end; by default it loops when its clip does.</summary>
    public AnimatorStateBuilder Loop(bool loop = true)
    {
        IsLooping = loop;
        return this;
    }

    /// <summary>Attaches a behaviour; every animator gets its own instance.</summary>
    public AnimatorStateBuilder AddBehaviour<T>() where T : StateMachineBehaviour, new()
    {
        _behaviours.Add(static () => new T());
        return this;
    }

    /// <summary>Attaches a behaviour made by the factory, which must make a new instance on each call (one per animator).</summary>
    public AnimatorStateBuilder AddBehaviour(Func<StateMachineBehaviour> factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        _behaviours.Add(factory);
        return this;
    }
}
