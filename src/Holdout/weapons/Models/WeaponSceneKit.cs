using Holdout.Data;
using Holdout.Engine.Scenes;
using Holdout.Weapons.Clips;

namespace Holdout.Weapons.Models;

/// <summary>
/// Puts every weapon model of the game into a scene under the weapon holder, each with its weapon component
/// wired to its parts and left hidden until the game takes it in hand. The weapons are those of the weapon
/// table in table order, and every designed model besides, so a scene built before the table is loaded is
/// still complete.
/// </summary>
public static class WeaponSceneKit
{
    public static List<WeaponModel> Build_All(Transform holder, int layer)
    {
        var list = new List<WeaponModel>();
        var done = new HashSet<int>();
        foreach (var row in ALLDATA.WEAPON_DATA.Values)
            if (done.Add(row.Weapon_Index)) list.Add(Build(row.Weapon_Index, row.Weapon_Kind, holder, layer));
        foreach (var (index, kind) in WeaponModelFactory.Designs)
            if (done.Add(index)) list.Add(Build(index, kind, holder, layer));
        return list;
    }

    public static WeaponModel Build(int index, WEAPON_TYPE kind, Transform holder, int layer)
    {
        var m = WeaponModelFactory.Build(index, kind, holder, layer);
        var w = m.Root.AddComponent<WEAPON_Script>();
        w.Clip_Player = m.Clips;
        w.Shot_Start_Transform = m.Muzzle;
        w.Normal_Position = m.NormalPosition;
        w.ZoomIn_Position = m.ZoomInPosition;
        w.MiniGun_Barrels = m.Barrels;
        w.RPG_Bullet = m.Rocket;
        w.PumpShotGun_Hand_Shell = m.HandShell;
        if (m.Belt.Length == 8)
        {
            w.HMG_Bullet_1 = m.Belt[0]; w.HMG_Bullet_2 = m.Belt[1]; w.HMG_Bullet_3 = m.Belt[2]; w.HMG_Bullet_4 = m.Belt[3];
            w.HMG_Bullet_5 = m.Belt[4]; w.HMG_Bullet_6 = m.Belt[5]; w.HMG_Bullet_7 = m.Belt[6]; w.HMG_Bullet_8 = m.Belt[7];
            m.Root.AddComponent<WeaponClipEvents>().Weapon = w;
        }
        m.Root.SetActive(false);
        return m;
    }
}
