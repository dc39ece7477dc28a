namespace Holdout.Enemies.Models;

/// <summary>The animated joints of a zombie, in the order poses store them.</summary>
public enum ZombieBone
{
    Hips,
    Spine,
    Head,
    L_UpperArm,
    L_LowerArm,
    R_UpperArm,
    R_LowerArm,
    L_UpperLeg,
    L_LowerLeg,
    R_UpperLeg,
    R_LowerLeg,
}
