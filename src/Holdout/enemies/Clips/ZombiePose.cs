using System.Numerics;
using Holdout.Enemies.Models;

namespace Holdout.Enemies.Clips;

/// <summary>
/// One key of a clip: the Euler angles of every joint (degrees, 0 = hanging straight as built), how far the
/// hips sit from their built place as fractions of the hip height, and the scale of a held missile.
/// </summary>
public sealed class ZombiePose
{
    private readonly Vector3[] _angles = new Vector3[ZombieRig.BoneCount];

    public Vector3 HipOffset { get; private set; }
    public float HeldScale { get; private set; } = 1f;

    public Vector3 this[ZombieBone bone] => _angles[(int)bone];

    public static ZombiePose Rest => new();

    public ZombiePose With(ZombieBone bone, float x, float y = 0f, float z = 0f)
    {
        var p = Copy();
        p._angles[(int)bone] = new Vector3(x, y, z);
        return p;
    }

    /// <summary>The same angles on both sides, the left one mirrored (its sideways turns reversed).</summary>
    public ZombiePose Arms(float upperX, float upperZ, float lowerX, float upperY = 0f) =>
        With(ZombieBone.L_UpperArm, upperX, -upperY, -upperZ).With(ZombieBone.R_UpperArm, upperX, upperY, upperZ)
            .With(ZombieBone.L_LowerArm, lowerX).With(ZombieBone.R_LowerArm, lowerX);

    public ZombiePose Hip(float y, float z = 0f)
    {
        var p = Copy();
        p.HipOffset = new Vector3(0f, y, z);
        return p;
    }

    public ZombiePose Held(float scale)
    {
        var p = Copy();
        p.HeldScale = scale;
        return p;
    }

    public ZombiePose Copy()
    {
        var p = new ZombiePose { HipOffset = HipOffset, HeldScale = HeldScale };
        Array.Copy(_angles, p._angles, _angles.Length);
        return p;
    }
}
