using Holdout.Data;

namespace Holdout.DataTool;

/// <summary>The four tables: where their readable source is, where the game finds them, and their column types.</summary>
public static class Tables
{
    public static readonly TableSource[] All =
    {
        new("weapons.json", ALLDATA.Weapon_Path, WEAPON_DATA_CLASS.Columns,
            "isssffffiifffffffiiiiiiii".ToCharArray()),
        new("zombies.json", ALLDATA.Zombie_Path, ZOMBIE_DATA_CLASS.Columns,
            "iiiiiffiiiiii".ToCharArray()),
        new("stages.json", ALLDATA.Stage_Path, STAGE_DATA_CLASS.Columns,
            "iia".ToCharArray(), arrayColumn: 2, arrayLength: STAGE_DATA_CLASS.Zombie_Kinds),
        new("missions.json", ALLDATA.Mission_Path, MAKE_MISSION_DATA_CLASS.Columns,
            "iiiii".ToCharArray()),
    };
}
