namespace Holdout.Tables;

/// <summary>
/// The four design tables: weapons, zombies, stages and missions. Their paths and columns live here once, for
/// the game that reads them and the data tool that writes them.
/// </summary>
public static class DesignTables
{
    public const string Data_File = "110_DataFile/";
    public const string Weapon_Path = Data_File + "encry_Weapon";
    public const string Zombie_Path = Data_File + "encry_zombie";
    public const string Stage_Path = Data_File + "encry_stage_zombie";
    public const string Mission_Path = Data_File + "encry_mission";

    /// <summary>The zombie kinds a stage draws from: the length of its "Zombie_Index" array.</summary>
    public const int Stage_Zombie_Kinds = 10;

    public static readonly TableSchema Weapon = new(Weapon_Path, new[]
    {
        "Weapon_Index", "Weapon_Name", "Weapon_Type", "Weapon_Reload_Kind", "Speed_Fire", "Speed_Reload", "Atk",
        "Critical", "Totoal_Bullet", "Magazine_MAX", "Normal_Play_FOV", "Normal_Weapon_FOV", "ZoomIn_Play_FOV",
        "ZoomIn_Weapon_FOV", "Aim_Distance_Start", "Aim_Distance_Plus", "Aim_Distance_Minus", "List_Order",
        "Unlock_Gold_Price", "Unlock_Coin_Price", "Upgrade_Coin_Price", "Unlock_Mission_Index", "Bullet_Coin",
        "Fake_Fire_Speed", "Fake_Reload_Speed",
    }, "isssffffiifffffffiiiiiiii");

    public static readonly TableSchema Zombie = new(Zombie_Path, new[]
    {
        "Index", "OJ_Type", "Sex", "Atk_Type", "Atk_Distance", "HP", "Power", "Speed", "Atk_Delay",
        "Animator_Idel_Index", "Animator_Move_Index", "Animator_Atk_Index", "Multiply",
    }, "iiiiiffiiiiii");

    public static readonly TableSchema Stage = new(Stage_Path, new[] { "Index", "Map_Index", "Zombie_Index" }, "iia",
        arrayColumn: 2, arrayLength: Stage_Zombie_Kinds);

    public static readonly TableSchema Mission = new(Mission_Path, new[] { "Index", "Mission_Type", "Count", "Reward_Type", "Reward_Value" },
        "iiiii");
}
