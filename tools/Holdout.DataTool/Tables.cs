using Holdout.Tables;

namespace Holdout.DataTool;

/// <summary>The four tables: where their readable source is, and the shipped table each becomes.</summary>
public static class Tables
{
    public static readonly TableSource[] All =
    {
        new("weapons.json", DesignTables.Weapon),
        new("zombies.json", DesignTables.Zombie),
        new("stages.json", DesignTables.Stage),
        new("missions.json", DesignTables.Mission),
    };
}
