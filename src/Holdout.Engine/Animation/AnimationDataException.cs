namespace Holdout.Engine.Animation;

/// <summary>A clip or an animator controller was built with data that cannot play.</summary>
public sealed class AnimationDataException : Exception
{
    public AnimationDataException(string message) : base(message) { }
}
