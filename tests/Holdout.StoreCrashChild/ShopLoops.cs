using System.Globalization;
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Platform;
using Holdout.Engine.Prefs;
using Holdout.Engine.Runtime;
using Holdout.Menus;
using Holdout.Menus.Shop;

namespace Holdout.StoreCrashChild;

/// <summary>
/// The shop's and the free-reward panel's payments in a loop on the real menu scene, saving to the folder: coin
/// pack 1 bought again and again; the hourly free coin claimed, an hour passed, claimed again; app entries
/// collected one after another, each a new package that counts as installed. One number is printed as each
/// payment returns: the count of payments of its kind the folder holds.
/// </summary>
public static class ShopLoops
{
    public const string Shop = "shop";
    public const string Free_Coin = "freecoin";
    public const string App_Reward = "appreward";

    public const int Start_Gold = 2_000_000_000;
    public const int Start_Coin = 1_000;
    public const string Started_Key = "Shop_Loop";
    public const string App_Package_Prefix = "net.example.app";

    /// <summary>The free coin's n-th claim (from 1) happens at this moment of the scripted clock.</summary>
    public static readonly DateTime Clock_Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    public static readonly TimeSpan Claim_Step = TimeSpan.FromHours(1) + TimeSpan.FromSeconds(1);

    public static string App_Package(int n) => App_Package_Prefix + n.ToString(CultureInfo.InvariantCulture);

    public static int Run_Purchases(string dir)
    {
        var (host, menu, _) = Launch(dir, new ScriptedPlatform());
        var hub = Link_Script.i;
        menu.Shop_UI_Script.Shop_UI_Init(SHOP_TAP_KIND.COIN);
        host.Frame();
        for (; ; )
        {
            int gold = hub.User_Gold;
            menu.Shop_UI_Script.Button_Down_Event(ButtonNames.Coin_List(1));
            if (hub.User_Gold != gold - hub.Coin_Price_Value[0]) throw new InvalidOperationException("the pack was not bought");
            ChildGame.Report((Start_Gold - hub.User_Gold) / hub.Coin_Price_Value[0]);
        }
    }

    public static int Run_Free_Coins(string dir)
    {
        // The clock goes on from the last claim the folder holds, an hour and a second after it.
        int claims = (PreferenceStore.Open(dir).GetInt("User_Coin") - Start_Coin) / Hourly_Free_Coin.Coins;
        if (claims < 0) claims = 0;
        var platform = new ScriptedPlatform();
        platform.Pass(Claim_Step * claims);
        var (host, menu, _) = Launch(dir, platform);
        var hub = Link_Script.i;
        var panel = menu.Free_Coin_UI_Script;
        panel.Free_Coin_Init();
        host.Frame();
        for (; ; )
        {
            int coins = hub.User_Coin;
            panel.Button_Down_Event(ButtonNames.Time_Free_Coin_Button);
            if (hub.User_Coin != coins + Hourly_Free_Coin.Coins) throw new InvalidOperationException("the free coin was not paid");
            ChildGame.Report((hub.User_Coin - Start_Coin) / Hourly_Free_Coin.Coins);
            platform.Pass(Claim_Step);
            host.Frame();
            if (hub.Time_Free_Coin_State != 0) throw new InvalidOperationException("the free coin did not come back after an hour");
        }
    }

    public static int Run_App_Rewards(string dir)
    {
        var platform = new ScriptedPlatform();
        var (host, menu, world) = Launch(dir, platform);
        var hub = Link_Script.i;
        var panel = menu.Free_Coin_UI_Script;
        panel.Free_Coin_Init();
        host.Frame();
        var store = SAVE_Script.i;
        int n = 1;
        while (store.Load_INT_Data(App_Package(n)) != 0) n++;
        for (; ; n++)
        {
            string package = App_Package(n);
            platform.InstalledApps.Add(package);
            world.SetService(new GameSettings { Own_Package_Id = package });
            int gold = hub.User_Gold;
            panel.Button_Down_Event(ButtonNames.Ostrel_Game(1));
            if (hub.User_Gold != gold + panel.Bundle_ID_Reword[0]) throw new InvalidOperationException(package + " paid nothing");
            ChildGame.Report(n);
        }
    }

    private static (HeadlessHost, MAINMENU_Script, World) Launch(string dir, ScriptedPlatform platform)
    {
        var child = ChildGame.Start(dir, platform, last_Tutorial: 4);
        child.Seed_Once(Started_Key, h =>
        {
            h.User_Gold = Start_Gold;
            h.User_Coin = Start_Coin;
        });
        return (child.Host, child.Open_Menu(), child.World);
    }
}
