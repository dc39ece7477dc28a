using Holdout.Engine.Physics;
using Holdout.Engine.Scenes;

namespace Holdout.Gameplay;

/// <summary>Where the tag of a struck collider is read.</summary>
public static class HitTags
{
    /// <summary>A tag may sit on the collider's own object or on the object it belongs to.</summary>
    public static GameObject Tagged_Object(Collider collider)
    {
        var own = collider.GameObject;
        return own.Tag != GameObject.Untagged ? own : collider.Transform.Root.GameObject;
    }
}
