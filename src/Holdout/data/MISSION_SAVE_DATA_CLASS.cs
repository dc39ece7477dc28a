#nullable enable

namespace Holdout.Data;

/// <summary>The player's progress on one mission.</summary>
public sealed class MISSION_SAVE_DATA_CLASS
{
    public int Index;
    public int Count;
    public int Get_Check;
}
