using Holdout.Engine.Animation;

namespace Holdout.Core;

/// <summary>
/// The parameters of the zombies' animation state machines and their numeric ids, hashed once here: a nonzero
/// index asks for a clip variant, the speed scales every state.
/// </summary>
public static class AnimatorParams
{
    public const string Idel_Index = "Idel_Index";
    public const string Move_Index = "Move_Index";
    public const string Atk_Index = "Atk_Index";
    public const string Damage_Index = "Damage_Index";
    public const string Ani_Speed = "Ani_Speed";

    public static readonly int Idel_Hash = AnimatorHash.Of(Idel_Index);
    public static readonly int Move_Hash = AnimatorHash.Of(Move_Index);
    public static readonly int Atk_Hash = AnimatorHash.Of(Atk_Index);
    public static readonly int Damage_Hash = AnimatorHash.Of(Damage_Index);
    public static readonly int Speed_Hash = AnimatorHash.Of(Ani_Speed);

    /// <summary>The death states "die1" … "die5" and their ids (death is a ragdoll, so nothing asks for them today).</summary>
    public static readonly string[] Die_States = { "die1", "die2", "die3", "die4", "die5" };
    public static readonly int[] Die_Hashes = Array.ConvertAll(Die_States, AnimatorHash.Of);
}
