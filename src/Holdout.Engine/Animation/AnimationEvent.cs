namespace Holdout.Engine.Animation;

/// <summary>
/// A call a clip makes at a moment of its time, such as a shot's sound or a muzzle flash: the operation
/// name and its argument, delivered to the animated object's receivers.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName, int intParameter = 0, float floatParameter = 0f, string stringParameter = null)
    {
        this.time = time;
        this.functionName = functionName;
        this.intParameter = intParameter;
        this.floatParameter = floatParameter;
        this.stringParameter = stringParameter;
    }

    public float time { get; }
    public string functionName { get; }
    public int intParameter { get; }
    public float floatParameter { get; }
    public string stringParameter { get; }

    public override string ToString() => $"{functionName}({intParameter}) at {time:0.###} s";
}
