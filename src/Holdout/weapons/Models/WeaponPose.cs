using System.Numerics;
using Holdout.Engine.Scenes;

namespace Holdout.Weapons.Models;

/// <summary>
/// Holds a weapon turned a little across the body, so its side shows in view, and swings it straight as the
/// zoom brings it up to the eye: the turn follows how far the model has travelled from its resting place
/// toward its zoomed place, which the weapon component moves.
/// </summary>
public sealed class WeaponPose : Component
{
    public Vector3 Normal_Position;
    public Vector3 ZoomIn_Position;
    public Quaternion Hold = Quaternion.Identity;

    protected override void LateUpdate() => Apply();

    public void Apply()
    {
        var span = ZoomIn_Position - Normal_Position;
        float lengthSquared = span.LengthSquared();
        float t = lengthSquared < 1e-8f ? 0f : Math.Clamp(Vector3.Dot(Transform.LocalPosition - Normal_Position, span) / lengthSquared, 0f, 1f);
        Transform.LocalRotation = Quaternion.Slerp(Hold, Quaternion.Identity, t);
    }
}
