namespace Holdout.Enemies.Models;

/// <summary>Names and paths of a zombie's body parts, shared by the model, its clips and its ragdoll.</summary>
public static class ZombieRig
{
    public const int BoneCount = 11;
    public const string Throw_Start_Pos = "Throw_Start_Pos";
    public const string Held_Item = "Held_Item";
    public const string Helmet = "Helmet";
    public const string Shield = "Shield";
    public const string Eyes = "Eyes";

    private static readonly string[] Paths =
    {
        "Hips",
        "Hips/Spine",
        "Hips/Spine/Head",
        "Hips/Spine/L_UpperArm",
        "Hips/Spine/L_UpperArm/L_LowerArm",
        "Hips/Spine/R_UpperArm",
        "Hips/Spine/R_UpperArm/R_LowerArm",
        "Hips/L_UpperLeg",
        "Hips/L_UpperLeg/L_LowerLeg",
        "Hips/R_UpperLeg",
        "Hips/R_UpperLeg/R_LowerLeg",
    };

    public static string PathOf(ZombieBone bone) => Paths[(int)bone];

    public static string NameOf(ZombieBone bone) => bone.ToString();

    /// <summary>The torso's part, where the chest is found.</summary>
    public static readonly string Spine = NameOf(ZombieBone.Spine);

    public static readonly string HeldPath = PathOf(ZombieBone.R_LowerArm) + "/" + Throw_Start_Pos + "/" + Held_Item;

    /// <summary>Every part but the head carries a rigid body; the head rides on the torso's.</summary>
    public static bool IsRagdollPart(ZombieBone bone) => bone != ZombieBone.Head;
}
