#nullable enable

using Holdout.Tables;

namespace Holdout.Data;

/// <summary>
/// One zombie kind of the design data; the kind is also the name of its model template. The cells are the
/// columns of <see cref="DesignTables.Zombie"/>.
/// </summary>
public sealed class ZOMBIE_DATA_CLASS
{
    public int Index;
    public int OJ_Type;
    public int Sex;
    public int Atk_Type;
    public int Atk_Distance;
    public float HP;
    public float Power;
    public int Speed;
    public int Atk_Delay;
    public int Animator_Idel_Index;
    public int Animator_Move_Index;
    public int Animator_Atk_Index;
    public int Multiply;

    public static ZOMBIE_DATA_CLASS Read(TableRow r) => new()
    {
        Index = r.Int(0),
        OJ_Type = r.Int(1),
        Sex = r.Int(2),
        Atk_Type = r.Int(3),
        Atk_Distance = r.Int(4),
        HP = r.Float(5),
        Power = r.Float(6),
        Speed = r.Int(7),
        Atk_Delay = r.Int(8),
        Animator_Idel_Index = r.Int(9),
        Animator_Move_Index = r.Int(10),
        Animator_Atk_Index = r.Int(11),
        Multiply = r.Int(12),
    };
}
