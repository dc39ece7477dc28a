namespace Holdout.Data;

/// <summary>
/// The game's design data: four tables read once at start-up from the enciphered data files, and the texts
/// of every language. Read-only after loading; every screen reads the static fields directly.
/// </summary>
public static partial class ALLDATA
{
    public const string Weapon_Path = "110_DataFile/encry_Weapon";
    public const string Zombie_Path = "110_DataFile/encry_zombie";
    public const string Stage_Path = "110_DataFile/encry_stage_zombie";
    public const string Mission_Path = "110_DataFile/encry_mission";

    public static readonly OrderedTable<WEAPON_DATA_CLASS> WEAPON_DATA = new();
    public static readonly OrderedTable<ZOMBIE_DATA_CLASS> ZOMBIE_DATA = new();
    public static readonly OrderedTable<STAGE_DATA_CLASS> Stage_Data_Class = new();
    public static readonly OrderedTable<MAKE_MISSION_DATA_CLASS> MAKE_MISSOIN_DATA = new();

    /// <summary>One text table per language, in language order; none until the texts are loaded.</summary>
    public static Dictionary<int, TEXT_DATA_CLASS>[] TEXT_DATA;

    public static readonly string[] Language_Kind =
        { "en", "kr", "jp", "zhhans", "zhhant", "pt", "es", "id", "fr", "de", "it", "ru", "th", "tr", "vi" };
}
