#nullable enable

namespace Holdout.Data;

/// <summary>One world's design data, read and loaded through <see cref="ALLDATA"/>.</summary>
public sealed class GameTables
{
    public readonly OrderedTable<WEAPON_DATA_CLASS> WEAPON_DATA = new();
    public readonly OrderedTable<ZOMBIE_DATA_CLASS> ZOMBIE_DATA = new();
    public readonly OrderedTable<STAGE_DATA_CLASS> Stage_Data_Class = new();
    public readonly OrderedTable<MAKE_MISSION_DATA_CLASS> MAKE_MISSOIN_DATA = new();

    /// <summary>One text table per language, in language order; none until the texts are loaded.</summary>
    public Dictionary<int, TEXT_DATA_CLASS>[]? TEXT_DATA;
}
