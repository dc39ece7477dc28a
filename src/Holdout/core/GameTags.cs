namespace Holdout.Core;

/// <summary>The tags the game puts on scene objects; what a shot or a blast does is chosen by them.</summary>
public static class GameTags
{
    /// <summary>Walls, the ground and riot shields: a bullet leaves a mark and stops.</summary>
    public const string WALL = "WALL";

    /// <summary>The explosive barrels of the later stages.</summary>
    public const string Barrel = "Barrel";

    /// <summary>What a zombie throws; it can be shot down.</summary>
    public const string Throw_Item = "Throw_Item";

    /// <summary>The camera rig, which is the player's body for thrown objects.</summary>
    public const string Player = "Player";
}
