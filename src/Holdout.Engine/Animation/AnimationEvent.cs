namespace Holdout.Engine.Animation;

/// <summary>
/// A call a clip makes at a moment of its time, such as a shot's sound or a muzzle flash: the operation
/// name and its argument, delivered to the animated object's receivers.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName, int intParameter = 0, float floatParameter = 0f, string? stringParameter = null)
    {
        this.Time = time;
        this.FunctionName = functionName;
        this.IntParameter = intParameter;
        this.FloatParameter = floatParameter;
        this.StringParameter = stringParameter;
    }

    public float Time { get; }
    public string FunctionName { get; }
    public int IntParameter { get; }
    public float FloatParameter { get; }
    public string? StringParameter { get; }

    public override string ToString() => $"{FunctionName}({IntParameter}) at {Time:0.###} s";
}
