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

    /// <summary>The coins the starting pistol's next damage level costs at this level.</summary>
    public static long Upgrade_Price(int level) => 500L * level;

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
        // The count goes on from what the folder already holds, so each run has to add one action to what the
        // runs before it stored, not redo as many as they did.
        int done = hub.Weapon_Class[hub.First_Weapon_Index].Upgrade_Damage_Level - 1;
        foreach (int w in MenuWeaponOrder.Weapons())
            if (w != hub.First_Weapon_Index && hub.Weapon_Class[w].Lock_State == (int)LOCK_STATE.UPGRADE) done++;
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
            // A slow parent can let the loop run until the coins are spent; then there is nothing left to buy.
            if (hub.User_Coin < Upgrade_Price(level)) return 0;
            menu.Button_Down_Event(ButtonNames.Upgrade_Damage_Button);
            if (hub.Weapon_Class[hub.First_Weapon_Index].Upgrade_Damage_Level != level + 1) throw new InvalidOperationException("the upgrade did not happen");
            ChildGame.Report(++done);
        }
    }
}
