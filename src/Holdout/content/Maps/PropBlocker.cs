using System.Numerics;

namespace Holdout.Content.Maps;

/// <summary>
/// A solid box of a prop or a map: it stops bullets (tagged as a wall) and, unless it is low enough to shoot
/// over and thin enough to ignore, keeps the walking zombies out. Centre, size and turn are in the space of
/// whatever owns it.
/// </summary>
public readonly struct PropBlocker
{
    public PropBlocker(Vector3 center, Vector3 size, float yaw, bool blocksWalking)
    {
        Center = center;
        Size = size;
        Yaw = yaw;
        BlocksWalking = blocksWalking;
    }

    public Vector3 Center { get; }
    public Vector3 Size { get; }

    /// <summary>Turn about the vertical axis, degrees; positive turns +Z toward +X.</summary>
    public float Yaw { get; }

    public bool BlocksWalking { get; }

    /// <summary>The same box seen from a parent that places its owner at a position with a turn.</summary>
    public PropBlocker PlacedAt(Vector3 position, float yaw)
    {
        var turned = Vector3.Transform(Center, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * Holdout.Engine.MathUtil.Deg2Rad));
        return new PropBlocker(position + turned, Size, Yaw + yaw, BlocksWalking);
    }
}
