namespace Holdout.Core;

/// <summary>Developer switches. A player's build never uses them, whatever they are set to.</summary>
public static class CHEAT_Script
{
    public static bool Cheat_Data_Use;
    public static bool Cheat_Zombie_One_Make;
    public static bool Cheat_Zombie_Fast_Make;
    public static bool Cheat_Zombie_Fast_Move;
    public static bool Cheat_Player_No_Damage;

    public static bool Cheat_Data_Use_Check() => DEFINE_Script.Define_DEVICE != DEFINE_DEVICE.DEVICE && Cheat_Data_Use;

    public static void Cheat_Init() { }
}
