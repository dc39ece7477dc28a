using System.Globalization;
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Platform;
using Holdout.Menus;

namespace Holdout.StoreCrashChild;

/// <summary>
/// The weapon menu's paid actions in a loop on the real menu scene, saving to the folder: every weapon still
/// locked bought with gold, in the menu's order, then the first weapon's damage upgraded with coins, again and
/// again. One number is printed as each action returns.
/// </summary>
public static class MenuLoops
{
    public const string Purchase = "purchase";
    public const int Start_Gold = 1_000_000;
    public const int Start_Coin = 2_000_000_000;
    public const string Started_Key = "Purchase_Loop";

    public static int Run_Purchases(string dir)
    {
        var child = ChildGame.Start(dir, new ScriptedPlatform(), last_Tutorial: 4);
        var hub = ChildGame.Hub;
        child.Seed_Once(Started_Key, h =>
        {
            h.User_Gold = Start_Gold;
            h.User_Coin = Start_Coin;
        });
        var menu = child.Open_Menu();
        var host = child.Host;
        menu.Button_Down_Event(ButtonNames.Weapon_Shop_Button);
        host.Frame();
        int done = 0;
        foreach (int w in MenuWeaponOrder.Weapons())
        {
            if (hub.Weapon_Class[w].Lock_State != (int)LOCK_STATE.LOCK) continue;
            menu.Button_Down_Event(w.ToString(CultureInfo.InvariantCulture));
            menu.Button_Down_Event(ButtonNames.Buy_Gold_Button);
            if (hub.Weapon_Class[w].Lock_State != (int)LOCK_STATE.UPGRADE) throw new InvalidOperationException(w + " was not bought");
            ChildGame.Report(++done);
        }
        menu.Button_Down_Event(hub.First_Weapon_Index.ToString(CultureInfo.InvariantCulture));
        for (; ; )
        {
            int level = hub.Weapon_Class[hub.First_Weapon_Index].Upgrade_Damage_Level;
            menu.Button_Down_Event(ButtonNames.Upgrade_Damage_Button);
            if (hub.Weapon_Class[hub.First_Weapon_Index].Upgrade_Damage_Level != level + 1) throw new InvalidOperationException("the upgrade did not happen");
            ChildGame.Report(++done);
        }
    }
}
