#nullable enable

namespace Holdout.Services;

/// <summary>The names of the events the game logs, before the adapter's prefix.</summary>
public static class PULSE_EVENT
{
    public const string AD_FreeGold = "AD_FreeGold";
    public const string AD_LevelUP = "AD_LevelUP";
    public const string AD_Bullet_2x = "AD_Bullet_2x";
    public const string AD_Shop_FreeGold = "AD_Shop_FreeGold";
    public const string AD_Survival = "AD_Survival";
    public const string AD_Result_Reword = "AD_Result_Reword";

    // Followed by a three-digit number (stage, boss level, wave).
    public const string Stage_Clear_ = "Stage_Clear_";
    public const string Boss_Clear_ = "Boss_Clear_";
    public const string Survival_Clear_ = "Survival_Clear_";
}
