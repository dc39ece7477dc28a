namespace Holdout.Core;

/// <summary>Numeric ids of animation parameter and state names.</summary>
public static class AnimatorIds
{
    public static int Hash(string name) => Holdout.Engine.Animation.AnimatorHash.Of(name);
}
