using Holdout.Core;
using Holdout.Data;

namespace Holdout.Tests.Waves;

/// <summary>What a player brings into a game: their level (health) and their slotted weapons with upgrade levels.</summary>
public sealed record Loadout(string Name, int User_Level, params Loadout.Gun[] Guns)
{
    public sealed record Gun(int Weapon, int Damage_Level = 1, int Headshot_Level = 1, int Critical_Level = 1);

    /// <summary>A new player: level 1, the starting pistol, no items.</summary>
    public static readonly Loadout Starting = new("starting P9", 1, new Gun(10000));

    /// <summary>The starting pistol with some ten stages of first-clear coins spent on it, level 4.</summary>
    public static readonly Loadout Upgraded_Pistol = new("P9 4/3/2", 4, new Gun(10000, 4, 3, 2));

    /// <summary>The first submachine gun bought, not yet upgraded, and the pistol, level 4.</summary>
    public static readonly Loadout Bought_Smg = new("SM-7 1/1/1 + P9", 4, new Gun(12100), new Gun(10000));

    /// <summary>
    /// A player some fifty stages in: a rifle and a submachine gun bought and upgraded, the pistol upgraded,
    /// level 10.
    /// </summary>
    public static readonly Loadout Strong = new("RF-16 9/6/6 + SM-7 9/6/6", 10,
        new Gun(13100, 9, 6, 6), new Gun(12100, 9, 6, 6), new Gun(10000, 4, 3, 2));

    public void Apply(Link_Script hub)
    {
        hub.User_Level = User_Level;
        for (int i = 0; i < hub.User_Weapon_Slot.Length; i++) hub.User_Weapon_Slot[i] = i < Guns.Length ? Guns[i].Weapon : -1;
        foreach (var gun in Guns)
        {
            var record = hub.Weapon_Class[gun.Weapon];
            record.Lock_State = (int)LOCK_STATE.UPGRADE;
            record.Upgrade_Damage_Level = gun.Damage_Level;
            record.Upgrade_Headshot_Level = gun.Headshot_Level;
            record.Upgrade_Critical_Level = gun.Critical_Level;
            record.Level = gun.Damage_Level + gun.Headshot_Level + gun.Critical_Level - 2;
        }
    }

    public override string ToString() => Name;
}
