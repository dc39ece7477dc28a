#nullable enable

namespace Holdout.Data;

/// <summary>The player's record of one weapon: ownership and the three upgrade tracks.</summary>
public sealed class WEAPON_CLASS
{
    public int Index;
    public int Lock_State = (int)LOCK_STATE.LOCK;
    public int Level = 1;
    public int Upgrade_Damage_Level = 1;
    public int Upgrade_Headshot_Level = 1;
    public int Upgrade_Critical_Level = 1;
    public int Totoal_Bullet;
    public int List_Order;
}
