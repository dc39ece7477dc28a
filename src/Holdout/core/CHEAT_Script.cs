namespace Holdout.Core;

/// <summary>
/// Developer switches of the running world (<see cref="CheatSwitches"/>). A player's build never uses them,
/// whatever they are set to.
/// </summary>
public static class CHEAT_Script
{
    private static CheatSwitches Switches => GameWorld.Get<CheatSwitches>();

    public static bool Cheat_Data_Use { get => Switches.Cheat_Data_Use; set => Switches.Cheat_Data_Use = value; }
    public static bool Cheat_Zombie_One_Make { get => Switches.Cheat_Zombie_One_Make; set => Switches.Cheat_Zombie_One_Make = value; }
    public static bool Cheat_Zombie_Fast_Make { get => Switches.Cheat_Zombie_Fast_Make; set => Switches.Cheat_Zombie_Fast_Make = value; }
    public static bool Cheat_Zombie_Fast_Move { get => Switches.Cheat_Zombie_Fast_Move; set => Switches.Cheat_Zombie_Fast_Move = value; }
    public static bool Cheat_Player_No_Damage { get => Switches.Cheat_Player_No_Damage; set => Switches.Cheat_Player_No_Damage = value; }

    public static bool Cheat_Data_Use_Check() => DEFINE_Script.Define_DEVICE != DEFINE_DEVICE.DEVICE && Cheat_Data_Use;

    public static void Cheat_Init() { }
}
