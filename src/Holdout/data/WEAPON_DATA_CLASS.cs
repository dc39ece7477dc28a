#nullable enable

using Holdout.Tables;

namespace Holdout.Data;

/// <summary>
/// One weapon row of the design data; its type is read into a kind as the row loads. Cells 3, 17 and 20 to 24
/// are carried along; no rule reads them. The cells are the columns of <see cref="DesignTables.Weapon"/>.
/// </summary>
public sealed class WEAPON_DATA_CLASS
{
    public int Weapon_Index;
    public string Weapon_Name = "";
    public string Weapon_Type = "";

    /// <summary>The kind <see cref="Weapon_Type"/> names, read as the table loads.</summary>
    public WEAPON_TYPE Weapon_Kind;
    public string Weapon_Reload_Kind = "";
    public float Speed_Fire;
    public float Speed_Reload;
    public float Atk;
    public float Critical;
    public int Totoal_Bullet;
    public int Magazine_MAX;
    public float Normal_Play_FOV;
    public float Normal_Weapon_FOV;
    public float ZoomIn_Play_FOV;
    public float ZoomIn_Weapon_FOV;
    public float Aim_Distance_Start;
    public float Aim_Distance_Plus;
    public float Aim_Distance_Minus;
    public int List_Order;
    public int Unlock_Gold_Price;
    public int Unlock_Coin_Price;
    public int Upgrade_Coin_Price;
    public int Unlock_Mission_Index;
    public int Bullet_Coin;
    public int Fake_Fire_Speed;
    public int Fake_Reload_Speed;

    public static WEAPON_DATA_CLASS Read(TableRow r) => new()
    {
        Weapon_Index = r.Int(0),
        Weapon_Name = r.Str(1),
        Weapon_Type = r.Str(2),
        Weapon_Kind = r.Named<WEAPON_TYPE>(2, "weapon type"),
        Weapon_Reload_Kind = r.Str(3),
        Speed_Fire = r.Float(4),
        Speed_Reload = r.Float(5),
        Atk = r.Float(6),
        Critical = r.Float(7),
        Totoal_Bullet = r.Int(8),
        Magazine_MAX = r.Int(9),
        Normal_Play_FOV = r.Float(10),
        Normal_Weapon_FOV = r.Float(11),
        ZoomIn_Play_FOV = r.Float(12),
        ZoomIn_Weapon_FOV = r.Float(13),
        Aim_Distance_Start = r.Float(14),
        Aim_Distance_Plus = r.Float(15),
        Aim_Distance_Minus = r.Float(16),
        List_Order = r.Int(17),
        Unlock_Gold_Price = r.Int(18),
        Unlock_Coin_Price = r.Int(19),
        Upgrade_Coin_Price = r.Int(20),
        Unlock_Mission_Index = r.Int(21),
        Bullet_Coin = r.Int(22),
        Fake_Fire_Speed = r.Int(23),
        Fake_Reload_Speed = r.Int(24),
    };
}
