#nullable enable

using Holdout.Tables;

namespace Holdout.Data;

/// <summary>One mission of the design data: its kind, target count and reward, in the columns of <see cref="DesignTables.Mission"/>.</summary>
public sealed class MAKE_MISSION_DATA_CLASS
{
    public int Index;
    public int Mission_Type;
    public int Count;
    public int Reward_Type;
    public int Reward_Value;

    public static MAKE_MISSION_DATA_CLASS Read(TableRow r) => new()
    {
        Index = r.Int(0),
        Mission_Type = r.Int(1),
        Count = r.Int(2),
        Reward_Type = r.Int(3),
        Reward_Value = r.Int(4),
    };
}
