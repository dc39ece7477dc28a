using Holdout.Data;

namespace Holdout.Menus;

/// <summary>
/// The weapons of the weapon menu in their model order: the weapon table's order without the hand grenade,
/// with the first game's unlock, the SM-7 (12100), third, where the tutorial after the first game points.
/// </summary>
public static class MenuWeaponOrder
{
    public const int Tutorial_Weapon = 12100;
    public const int Tutorial_Position = 2;

    public static List<int> Weapons()
    {
        var list = new List<int>();
        var hub = Core.Link_Script.i;
        foreach (var row in ALLDATA.WEAPON_DATA.Values)
            if (row.Weapon_Index != hub.Grenade_Index && !list.Contains(row.Weapon_Index)) list.Add(row.Weapon_Index);
        if (list.Remove(Tutorial_Weapon)) list.Insert(Math.Min(Tutorial_Position, list.Count), Tutorial_Weapon);
        return list;
    }
}
