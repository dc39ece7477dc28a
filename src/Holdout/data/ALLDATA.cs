#nullable enable

using Holdout.Core;
using Holdout.Tables;

namespace Holdout.Data;

/// <summary>
/// The game's design data: four tables read once at start-up from the enciphered data files, and the texts
/// of every language. Read-only after loading; every screen reads them here. They belong to the running
/// world (<see cref="GameTables"/>), so another world loads its own.
/// </summary>
public static partial class ALLDATA
{
    public const string Data_File = DesignTables.Data_File;
    public const string Weapon_Path = DesignTables.Weapon_Path;
    public const string Zombie_Path = DesignTables.Zombie_Path;
    public const string Stage_Path = DesignTables.Stage_Path;
    public const string Mission_Path = DesignTables.Mission_Path;

    private static GameTables Tables => GameWorld.Get<GameTables>();

    public static OrderedTable<WEAPON_DATA_CLASS> WEAPON_DATA => Tables.WEAPON_DATA;
    public static OrderedTable<ZOMBIE_DATA_CLASS> ZOMBIE_DATA => Tables.ZOMBIE_DATA;
    public static OrderedTable<STAGE_DATA_CLASS> Stage_Data_Class => Tables.Stage_Data_Class;
    public static OrderedTable<MAKE_MISSION_DATA_CLASS> MAKE_MISSOIN_DATA => Tables.MAKE_MISSOIN_DATA;

    /// <summary>One text table per language, in language order; none until the texts are loaded.</summary>
    public static Dictionary<int, TEXT_DATA_CLASS>[]? TEXT_DATA
    {
        get => Tables.TEXT_DATA;
        private set => Tables.TEXT_DATA = value;
    }

    public static readonly string[] Language_Kind =
        { "en", "kr", "jp", "zhhans", "zhhant", "pt", "es", "id", "fr", "de", "it", "ru", "th", "tr", "vi" };
}
