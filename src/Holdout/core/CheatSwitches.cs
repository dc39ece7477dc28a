namespace Holdout.Core;

/// <summary>One world's developer switches, read and written through <see cref="CHEAT_Script"/>.</summary>
public sealed class CheatSwitches
{
    public bool Cheat_Data_Use;
    public bool Cheat_Zombie_One_Make;
    public bool Cheat_Zombie_Fast_Make;
    public bool Cheat_Zombie_Fast_Move;
    public bool Cheat_Player_No_Damage;
}
