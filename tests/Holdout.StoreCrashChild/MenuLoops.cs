using System.Globalization;
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Platform;
using Holdout.Engine.Prefs;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Host;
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
        var store = PreferenceStore.Open(dir);
        var world = GameBootstrap.Create_World(new ScriptedPlatform(), store);
        world.MakeCurrent();
        var host = new HeadlessHost(world);
        var hub = Link_Script.i;
        host.Frame();
        if (!hub.Startup_Done) throw new InvalidOperationException(hub.Startup_Error ?? "the hub did not start");
        for (int i = 0; i <= 4; i++) hub.Tutorial_Check[i] = 1;
        if (!store.HasKey(Started_Key))
        {
            hub.User_Gold = Start_Gold;
            hub.User_Coin = Start_Coin;
            store.SetInt(Started_Key, 1);
            hub.Player_Data_Save();
        }
        world.Scenes.LoadScene(SceneNames.MainMenu_Scene);
        MAINMENU_Script menu = null;
        for (int i = 0; i < 60 && menu?.MainMenu_State != MAINMENU_STATE.MAIN_MENU; i++)
        {
            host.Frame();
            menu = GameObject.Find(MenuNames.MainMenu_Script_OJ)?.GetComponent<MAINMENU_Script>();
        }
        if (menu == null) throw new InvalidOperationException("the menu never came");
        menu.Button_Down_Event(ButtonNames.Weapon_Shop_Button);
        host.Frame();
        int done = 0;
        foreach (int w in MenuWeaponOrder.Weapons())
        {
            if (hub.Weapon_Class[w].Lock_State != (int)LOCK_STATE.LOCK) continue;
            menu.Button_Down_Event(w.ToString(CultureInfo.InvariantCulture));
            menu.Button_Down_Event(ButtonNames.Buy_Gold_Button);
            if (hub.Weapon_Class[w].Lock_State != (int)LOCK_STATE.UPGRADE) throw new InvalidOperationException(w + " was not bought");
            Report(++done);
        }
        menu.Button_Down_Event(hub.First_Weapon_Index.ToString(CultureInfo.InvariantCulture));
        for (; ; )
        {
            int level = hub.Weapon_Class[hub.First_Weapon_Index].Upgrade_Damage_Level;
            menu.Button_Down_Event(ButtonNames.Upgrade_Damage_Button);
            if (hub.Weapon_Class[hub.First_Weapon_Index].Upgrade_Damage_Level != level + 1) throw new InvalidOperationException("the upgrade did not happen");
            Report(++done);
        }
    }

    private static void Report(int n)
    {
        Console.Out.WriteLine(n);
        Console.Out.Flush();
    }
}
