#nullable enable

using Holdout.Tables;

namespace Holdout.Data;

/// <summary>
/// One stage record: the map it is played on and the ten zombie kinds it draws from, in the columns of
/// <see cref="DesignTables.Stage"/>.
/// </summary>
public sealed class STAGE_DATA_CLASS
{
    public const int Zombie_Kinds = DesignTables.Stage_Zombie_Kinds;

    public int Index;
    public int Map_Index;
    public readonly int[] Zombie_Index = new int[Zombie_Kinds];

    /// <summary>The game scene of this record: the map number followed by "_Game_Scene".</summary>
    public string Scene_Name => Core.SceneNames.Game_Scene(Map_Index);

    public static STAGE_DATA_CLASS Read(TableRow r)
    {
        var s = new STAGE_DATA_CLASS { Index = r.Int(0), Map_Index = r.Int(1) };
        for (int i = 0; i < Zombie_Kinds; i++) s.Zombie_Index[i] = r.Int(2 + i);
        return s;
    }
}
