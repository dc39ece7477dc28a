using System.Globalization;
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Platform;
using Holdout.Menus.Missions;

namespace Holdout.StoreCrashChild;

/// <summary>
/// Mission collections in a loop on the real menu's mission panel, saving to the folder. Each round completes
/// two repeat missions (a coin one and a grenade one) in a flush of its own that also records the round's number,
/// then collects them: one by one on odd rounds, with collect-all on even ones. The round's number is printed
/// once both are collected.
/// </summary>
public static class MissionLoops
{
    public const string Collection = "mission";
    public const string Round_Key = "Mission_Loop_Round";
    public const int Start_Coin = 1_000_000;
    public const MISSION_INDEX Coin_Mission = MISSION_INDEX.R_110000;
    public const MISSION_INDEX Grenade_Mission = MISSION_INDEX.R_110010;

    public static int Run_Collections(string dir)
    {
        var child = ChildGame.Start(dir, new ScriptedPlatform(), last_Tutorial: 4);
        var hub = ChildGame.Hub;
        var store = child.Store;
        // The key that marks the folder set up is the round's number, from zero.
        child.Seed_Once(Round_Key, h =>
        {
            h.User_Coin = Start_Coin;
            h.User_Grenade_Count = 0;
        });
        var menu = child.Open_Menu();
        var host = child.Host;
        menu.Button_Down_Event(ButtonNames.Misson_Button);
        host.Frame();
        var panel = menu.Mission_UI_Script;
        // A round the last run completed but did not finish collecting is collected first.
        int round = store.GetInt(Round_Key);
        Collect(panel, round);
        for (round++; ; round++)
        {
            using (SAVE_Script.i.One_Flush())
            {
                hub.Mission_Repeat_Class[(int)Coin_Mission].Count = ALLDATA.MAKE_MISSOIN_DATA[(int)Coin_Mission].Count;
                hub.Mission_Repeat_Class[(int)Grenade_Mission].Count = ALLDATA.MAKE_MISSOIN_DATA[(int)Grenade_Mission].Count;
                store.SetInt(Round_Key, round);
                hub.Mission_Repeat_Data_Save();
            }
            Collect(panel, round);
            if (hub.Any_Mission_Waits_For_Collection()) throw new InvalidOperationException("round " + round + " was not collected");
            ChildGame.Report(round);
        }
    }

    private static void Collect(MISSION_UI_Script panel, int round)
    {
        if (round % 2 == 0)
        {
            panel.Button_Down_Event(ButtonNames.Receive_All_Button);
            panel.Button_Down_Event(ButtonNames.Receiveall_OK_button);
            return;
        }
        foreach (var m in new[] { Coin_Mission, Grenade_Mission })
            panel.Repeat_List_Item[((int)m).ToString(CultureInfo.InvariantCulture)].Reward_Get_Button_OJ.GetComponent<Button_Script>().Press();
    }
}
