using System.Numerics;
using Holdout.Engine.Navigation;
using Holdout.Engine.Scenes;

namespace Holdout.Content.Maps;

/// <summary>What a built map hands to its game scene: the objects the scene's controllers look up.</summary>
public sealed class MapInstance
{
    public MapInstance(string name, GameObject root, Vector3 playerPosition, Vector3 lookDirection, IReadOnlyList<GameObject> barrels,
        IReadOnlyList<Transform> spawnPoints, IReadOnlyList<Transform> bossPoints, Transform moveEnd, NavGrid grid, int meshCount)
    {
        Name = name;
        Root = root;
        PlayerPosition = playerPosition;
        LookDirection = lookDirection;
        Barrels = barrels;
        SpawnPoints = spawnPoints;
        BossPoints = bossPoints;
        MoveEnd = moveEnd;
        Grid = grid;
        MeshCount = meshCount;
    }

    public string Name { get; }

    /// <summary>"Map": holds the merged meshes and the wall colliders, tagged as a wall itself.</summary>
    public GameObject Root { get; }

    /// <summary>Where the player's feet are; the eyes are above it.</summary>
    public Vector3 PlayerPosition { get; }

    /// <summary>The direction the player faces at the start, on the ground plane.</summary>
    public Vector3 LookDirection { get; }

    /// <summary>The explosive barrels, each its own object so one can be shown and the others hidden.</summary>
    public IReadOnlyList<GameObject> Barrels { get; }

    public IReadOnlyList<Transform> SpawnPoints { get; }
    public IReadOnlyList<Transform> BossPoints { get; }
    public Transform MoveEnd { get; }
    public NavGrid Grid { get; }

    /// <summary>How many meshes the static map draws with.</summary>
    public int MeshCount { get; }
}
