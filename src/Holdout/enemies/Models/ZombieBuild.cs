/*
 * Holds the body measurements of the four zombie frames as shared, init-only instances, and
 * derives the shoulder and head positions from them. A ZombieLook reaches its build through Of,
 * which hands back the same object on each call, so one changed number shows in every kind on that
 * frame. The controller library also builds its clips from these numbers and caches them under the
 * frame's name.
 */
namespace Holdout.Enemies.Models;

/// <summary>
/// Proportions of one body frame in world units. Limbs hang from their joints along -Y; the hip height is
/// exactly hip drop + thigh + shin, so the feet stand on the ground at the object's origin.
/// </summary>
public sealed class ZombieBuild
{
    public ZombieFrame Frame { get; init; }
    /// <summary>
    /// Stored, not computed, so a change to HipDrop or to either leg length must be carried over
    /// here by hand in each build. Pose hip offsets are fractions of this height.
    /// </summary>
    public float HipHeight { get; init; }
    public float PelvisWidth { get; init; }
    public float PelvisHeight { get; init; }
    public float PelvisDepth { get; init; }
    public float SpineRise { get; init; }
    public float TorsoHeight { get; init; }
    public float ShoulderWidth { get; init; }
    public float WaistWidth { get; init; }
    public float TorsoDepth { get; init; }
    public float Belly { get; init; }
    /// <summary>
    /// Set separately from TorsoHeight and not always above it: 0.56 over 0.52 for Male, but 0.6
    /// under 0.62 for Heavy.
    /// </summary>
    public float NeckHeight { get; init; }
    public float HeadRadius { get; init; }
    public float UpperArmLength { get; init; }
    public float UpperArmRadius { get; init; }
    public float LowerArmLength { get; init; }
    public float LowerArmRadius { get; init; }
    public float HandSize { get; init; }
    public float HipSpacing { get; init; }
    public float HipDrop { get; init; }
    public float UpperLegLength { get; init; }
    public float UpperLegRadius { get; init; }
    public float LowerLegLength { get; init; }
    public float LowerLegRadius { get; init; }
    public float AgentRadius { get; init; }
    public float ObstacleRadius { get; init; }
    public float Mass { get; init; }

    /// <summary>
    /// Puts the joint just outside the torso's half width, by 0.55 of the arm's radius: for Male
    /// 0.22 + 0.033 = 0.253.
    /// </summary>
    public float ShoulderX => ShoulderWidth * 0.5f + UpperArmRadius * 0.55f;
    /// <summary>
    /// Lowers the joint from the torso's top by a little more than the arm's radius: for Male 0.52
    /// - 0.066 = 0.454.
    /// </summary>
    public float ShoulderY => TorsoHeight - UpperArmRadius * 1.1f;
    /// <summary>
    /// Less than a full radius above the neck, so the head's sphere dips slightly below NeckHeight:
    /// for Male 0.56 + 0.1235 = 0.6835.
    /// </summary>
    public float HeadCenterY => NeckHeight + HeadRadius * 0.95f;

    /// <summary>
    /// The legs add up to the hip height: 0.05 + 0.44 + 0.46 = 0.95.
    /// </summary>
    public static readonly ZombieBuild Male = new()
    {
        Frame = ZombieFrame.Male, HipHeight = 0.95f,
        PelvisWidth = 0.34f, PelvisHeight = 0.2f, PelvisDepth = 0.22f, SpineRise = 0.08f,
        TorsoHeight = 0.52f, ShoulderWidth = 0.44f, WaistWidth = 0.34f, TorsoDepth = 0.24f, Belly = 0f,
        NeckHeight = 0.56f, HeadRadius = 0.13f,
        UpperArmLength = 0.3f, UpperArmRadius = 0.06f, LowerArmLength = 0.27f, LowerArmRadius = 0.05f, HandSize = 0.1f,
        HipSpacing = 0.1f, HipDrop = 0.05f, UpperLegLength = 0.44f, UpperLegRadius = 0.08f, LowerLegLength = 0.46f, LowerLegRadius = 0.065f,
        AgentRadius = 0.5f, ObstacleRadius = 0.4f, Mass = 72f,
    };

    public static readonly ZombieBuild Female = new()
    {
        Frame = ZombieFrame.Female, HipHeight = 0.92f,
        PelvisWidth = 0.32f, PelvisHeight = 0.19f, PelvisDepth = 0.2f, SpineRise = 0.07f,
        TorsoHeight = 0.47f, ShoulderWidth = 0.35f, WaistWidth = 0.25f, TorsoDepth = 0.2f, Belly = 0f,
        NeckHeight = 0.52f, HeadRadius = 0.12f,
        UpperArmLength = 0.28f, UpperArmRadius = 0.047f, LowerArmLength = 0.25f, LowerArmRadius = 0.04f, HandSize = 0.085f,
        HipSpacing = 0.095f, HipDrop = 0.05f, UpperLegLength = 0.43f, UpperLegRadius = 0.07f, LowerLegLength = 0.44f, LowerLegRadius = 0.055f,
        AgentRadius = 0.5f, ObstacleRadius = 0.36f, Mass = 58f,
    };

    /// <summary>
    /// Only 0.05 taller at the hip than Male, with 0.06 + 0.45 + 0.49 = 1.0; the bulk comes from
    /// the widths and radii.
    /// </summary>
    public static readonly ZombieBuild Heavy = new()
    {
        Frame = ZombieFrame.Heavy, HipHeight = 1.0f,
        PelvisWidth = 0.5f, PelvisHeight = 0.26f, PelvisDepth = 0.36f, SpineRise = 0.1f,
        TorsoHeight = 0.62f, ShoulderWidth = 0.7f, WaistWidth = 0.56f, TorsoDepth = 0.42f, Belly = 0.26f,
        NeckHeight = 0.6f, HeadRadius = 0.14f,
        UpperArmLength = 0.36f, UpperArmRadius = 0.1f, LowerArmLength = 0.34f, LowerArmRadius = 0.088f, HandSize = 0.15f,
        HipSpacing = 0.15f, HipDrop = 0.06f, UpperLegLength = 0.45f, UpperLegRadius = 0.12f, LowerLegLength = 0.49f, LowerLegRadius = 0.1f,
        AgentRadius = 0.6f, ObstacleRadius = 0.55f, Mass = 140f,
    };

    public static readonly ZombieBuild Boss = new()
    {
        Frame = ZombieFrame.Boss, HipHeight = 1.92f,
        PelvisWidth = 0.96f, PelvisHeight = 0.48f, PelvisDepth = 0.7f, SpineRise = 0.19f,
        TorsoHeight = 1.2f, ShoulderWidth = 1.44f, WaistWidth = 0.98f, TorsoDepth = 0.86f, Belly = 0.36f,
        NeckHeight = 1.1f, HeadRadius = 0.26f,
        UpperArmLength = 0.76f, UpperArmRadius = 0.21f, LowerArmLength = 0.76f, LowerArmRadius = 0.19f, HandSize = 0.34f,
        HipSpacing = 0.29f, HipDrop = 0.12f, UpperLegLength = 0.88f, UpperLegRadius = 0.23f, LowerLegLength = 0.92f, LowerLegRadius = 0.2f,
        AgentRadius = 1.0f, ObstacleRadius = 1.0f, Mass = 520f,
    };

    /// <summary>
    /// Boss is the fallback arm, so a frame added to the enum without its own case gets the Boss
    /// proportions and no error.
    /// </summary>
    public static ZombieBuild Of(ZombieFrame frame) => frame switch
    {
        ZombieFrame.Male => Male,
        ZombieFrame.Female => Female,
        ZombieFrame.Heavy => Heavy,
        _ => Boss,
    };
}
