/*
 * Drives the free reward panel by taps, back key and keyboard, and checks what it shows against
 * what it pays into the hub and the saved profile. Rig starts the menu on a scripted platform,
 * whose clock, installed apps and opened pages the tests control, and supplies the settings that
 * name the two packages. The panel holds an hourly coin, which shares its countdown with the start
 * screen, and two game rows. Rows are indexed from 0 but their buttons from 1, so Ostrel_Game(1)
 * belongs to row 0, the game's own entry, and Ostrel_Game(2) to row 1, the sibling's.
 */
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Input;
using Holdout.Engine.Platform;
using Holdout.Engine.Prefs;
using Holdout.Engine.Scenes;
using Holdout.Menus;
using Holdout.Menus.Shop;

namespace Holdout.Tests.Menus;

public class FreeRewardTests
{
    private const string Own = "net.example.holdout";
    private const string Sibling = "net.example.sibling";
    private const string Page = "https://example.net/sibling";

    private static FREE_COIN_UI_Script Panel(MenuRig rig) => rig.Menu.Free_Coin_UI_Script;

    /// <summary>
    /// The label that stands where the countdown would be while the coin can be claimed. It comes
    /// from the hub's texts, so the tests do not depend on its wording.
    /// </summary>
    private static string Get(MenuRig rig) => rig.Hub.Text_Data(TextIds.Free_Reward_Get_Now);

    /// <summary>
    /// Pass dataDir when two rigs must share one save, as when a test launches the game a second
    /// time.
    /// </summary>
    private static MenuRig Rig(bool ownInstalled = true, bool siblingPage = true, string dataDir = null)
    {
        var platform = new ScriptedPlatform();
        if (ownInstalled) platform.InstalledApps.Add(Own);
        var rig = new MenuRig(dataDir: dataDir, platform: platform);
        rig.G.World.SetService(new GameSettings
        {
            Own_Package_Id = Own,
            Sibling_Package_Id = Sibling,
            Store_Pages = siblingPage ? new Dictionary<string, string> { [Sibling] = Page } : new Dictionary<string, string>(),
        });
        // The menu was already set up when MenuRig launched it, before these settings were
        // registered, so it is set up again here.
        rig.Home();
        return rig;
    }

    [Fact]
    public void The_start_screen_opens_the_panel_and_its_coin_is_the_start_screens_one_counting_down_on_both()
    {
        using var rig = Rig();
        var start = rig.Menu.Start_UI_Script;
        int coins = rig.Hub.User_Coin;
        rig.Tap(ButtonNames.Free_Reward_Button);
        Assert.True(Panel(rig).Is_Open);
        Assert.Equal(Get(rig), Panel(rig).Time_Free_Coin_TimeText.Value);
        Assert.False(Panel(rig).Time_Free_Coin_Next_OJ.ActiveSelf);

        rig.Tap(ButtonNames.Time_Free_Coin_Button);
        Assert.Equal(coins + Hourly_Free_Coin.Coins, rig.Hub.User_Coin);
        // A second store opened on the same folder sees just what was written out, so this proves
        // the claim was saved at once.
        Assert.Equal(coins + Hourly_Free_Coin.Coins, PreferenceStore.Open(rig.G.DataDir).GetInt("User_Coin"));
        Assert.Equal("60:00", Panel(rig).Time_Free_Coin_TimeText.Value);
        // The countdown is running, so this tap must pay nothing.
        rig.Tap(ButtonNames.Time_Free_Coin_Button);
        Assert.Equal(coins + Hourly_Free_Coin.Coins, rig.Hub.User_Coin);

        // Of the 60:00 wait 30:15 passes, which leaves 29:45 on the panel and on the start screen
        // alike.
        rig.G.Platform.Pass(TimeSpan.FromSeconds(30 * 60 + 15));
        rig.Frames(1);
        Assert.Equal("29:45", Panel(rig).Time_Free_Coin_TimeText.Value);
        rig.Back_Key();
        Assert.False(Panel(rig).Is_Open);
        Assert.Equal(MAINMENU_STATE.MAIN_MENU, rig.State);
        Assert.True(start.Coin_Disable_Button_OJ.ActiveSelf);
        Assert.Equal("29:45", start.Coint_getnow_Text.Value);
        // Sent straight to the script instead of tapped, so the refusal has to come from the
        // claim's state and not from the cover being in the way.
        rig.Menu.Start_UI_Script.Button_Down_Event(ButtonNames.Coin_Button);
        Assert.Equal(coins + Hourly_Free_Coin.Coins, rig.Hub.User_Coin);

        // Exactly the 29:45 that was left, so the wait ends here and the coin can be claimed
        // again.
        rig.G.Platform.Pass(TimeSpan.FromSeconds(29 * 60 + 45));
        rig.Frames(1);
        Assert.False(start.Coin_Disable_Button_OJ.ActiveSelf);
        rig.Tap(ButtonNames.Free_Reward_Button);
        Assert.Equal(Get(rig), Panel(rig).Time_Free_Coin_TimeText.Value);
    }

    [Fact]
    public void A_claim_on_the_start_screen_shows_its_countdown_in_the_panel_and_a_set_back_clock_gains_nothing()
    {
        using var rig = Rig();
        rig.Tap(ButtonNames.Coin_Button);
        int coins = rig.Hub.User_Coin;
        rig.G.Platform.Pass(TimeSpan.FromMinutes(10));
        // The clock now stands before the moment of the claim, so a plain subtraction would give a
        // wait of more than an hour.
        rig.G.Platform.SetClock(TimeSpan.FromHours(-3));
        rig.Tap(ButtonNames.Free_Reward_Button);
        string text = Panel(rig).Time_Free_Coin_TimeText.Value;
        // Ordinal order matches time order only while the text has five characters. "180:00" would
        // sort below "60:00" because 1 comes before 6, so the length is checked as well.
        Assert.True(text.Length == 5 && string.CompareOrdinal(text, "60:00") <= 0, text);
        Assert.Equal(rig.Menu.Start_UI_Script.Coint_getnow_Text.Value, text);
        Assert.True(Panel(rig).Time_Free_Coin_Next_OJ.ActiveSelf);
        rig.Tap(ButtonNames.Time_Free_Coin_Button);
        Assert.Equal(coins, rig.Hub.User_Coin);
    }

    [Fact]
    public void The_games_own_entry_pays_its_gold_once_in_one_flush_and_stays_done_for_good()
    {
        // A folder unique to this run, shared by both rigs so that the second loads what the first
        // saved. The finally block removes it even after a failed assertion.
        string dir = Path.Combine(Path.GetTempPath(), "holdout-free-" + Guid.NewGuid().ToString("N"));
        try
        {
            int gold;
            using (var rig = Rig(dataDir: dir))
            {
                gold = rig.Hub.User_Gold;
                rig.Tap(ButtonNames.Free_Reward_Button);
                var row = Panel(rig).Free_Coin_Game_Script[0];
                Assert.True(row.Get_OJ.ActiveSelf);
                Assert.Equal("x500", row.Get_Reword_Text.Value);
                // Two taps and then a direct call by row index: the first alone may pay, so the
                // total rises by 500 and not by 1500.
                rig.Tap(ButtonNames.Ostrel_Game(1));
                rig.Tap(ButtonNames.Ostrel_Game(1));
                Panel(rig).Bundle_ID_Button_Init(0);
                Assert.Equal(gold + 500, rig.Hub.User_Gold);
                // The gold and the taken mark, stored under the package id, must both be on disk.
                // With one missing, a relaunch could lose the reward or pay it again.
                var disk = PreferenceStore.Open(dir);
                Assert.Equal(gold + 500, disk.GetInt("User_Gold"));
                Assert.Equal(FREE_COIN_UI_Script.Taken_Value, disk.GetInt(Own));
                Assert.True(row.Complete_OJ.ActiveSelf);
                Assert.False(row.Get_OJ.ActiveSelf);
            }
            // Launched again with the app gone: still done, nothing more to collect.
            using (var again = Rig(ownInstalled: false, dataDir: dir))
            {
                again.Tap(ButtonNames.Free_Reward_Button);
                var row = Panel(again).Free_Coin_Game_Script[0];
                Assert.True(row.GameObject.ActiveSelf);
                Assert.True(row.Complete_OJ.ActiveSelf);
                // A finished row ignores the tap altogether: it pays nothing and opens no page.
                again.Tap(ButtonNames.Ostrel_Game(1));
                Assert.Equal(gold + 500, again.Hub.User_Gold);
                Assert.Empty(again.G.Platform.OpenedUrls);
            }
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void The_sibling_row_opens_its_page_until_installed_then_pays_once_and_marks_the_start_screen_too()
    {
        using var rig = Rig();
        rig.Tap(ButtonNames.Free_Reward_Button);
        var row = Panel(rig).Free_Coin_Game_Script[1];
        int gold = rig.Hub.User_Gold;
        Assert.True(row.Install_OJ.ActiveSelf);
        // The sibling is not installed yet, so the tap opens its store page and pays nothing.
        rig.Tap(ButtonNames.Ostrel_Game(2));
        Assert.Equal(new[] { Page }, rig.G.Platform.OpenedUrls);
        Assert.Equal(gold, rig.Hub.User_Gold);

        rig.G.Platform.InstalledApps.Add(Sibling);
        // Back from the store in the background: the rows look again.
        rig.G.World.SetApplicationPaused(true);
        rig.Frames(1);
        rig.G.World.SetApplicationPaused(false);
        rig.Frames(1);
        Assert.True(row.Get_OJ.ActiveSelf);
        rig.Tap(ButtonNames.Ostrel_Game(2));
        rig.Tap(ButtonNames.Ostrel_Game(2));
        Assert.Equal(gold + 500, rig.Hub.User_Gold);
        Assert.Equal(FREE_COIN_UI_Script.Taken_Value, rig.G.Store.GetInt(Sibling));
        Assert.True(row.Complete_OJ.ActiveSelf);
        // The start screen shows the sibling's state with an object of its own, which must follow
        // the claim without a return to home.
        Assert.True(rig.Menu.Start_UI_Script.Othergame_state_3_OJ.ActiveSelf);
        // Still the single page from the first tap, so collecting the reward opened no other.
        Assert.Single(rig.G.Platform.OpenedUrls);
    }

    /// <summary>
    /// The two conditions work separately: the own row follows the installed flag alone, and the
    /// sibling row follows the store page alone.
    /// </summary>
    public static TheoryData<bool, bool, bool, bool> Rows => new()
    {
        // own installed, sibling page -> own row shown, sibling row shown
        { true, true, true, true },
        { true, false, true, false },
        { false, true, false, true },
        { false, false, false, false },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_row_that_could_send_the_player_nowhere_is_not_offered(bool ownInstalled, bool siblingPage, bool ownShown, bool siblingShown)
    {
        using var rig = Rig(ownInstalled, siblingPage);
        rig.Tap(ButtonNames.Free_Reward_Button);
        Assert.Equal(ownShown, rig.Shown(ButtonNames.Ostrel_Game(1)));
        Assert.Equal(siblingShown, rig.Shown(ButtonNames.Ostrel_Game(2)));
        // The start screen's button for the sibling obeys the same rule as its row in the panel.
        Assert.Equal(siblingShown, rig.Shown(ButtonNames.Othergame_Button));
    }

    [Fact]
    public void The_keys_alone_claim_the_coin_collect_an_entry_and_leave()
    {
        using var rig = Rig();
        var input = rig.G.World.Input;
        // The key is held for one frame and released for another, so a later press of the same
        // key, as with Enter here, counts as a new one.
        void Key_Press(Key k)
        {
            input.SetKey(k, true);
            rig.Frames(1);
            input.SetKey(k, false);
            rig.Frames(1);
        }
        // A player on the keys finds the ring on the coin as the panel opens.
        Key_Press(Key.Tab);
        rig.Menu.Start_UI_Script.Button_Down_Event(ButtonNames.Free_Reward_Button);
        rig.Frames(2);
        // Taken once the panel is open and before any key claims something, so the differences
        // below are the keys' work alone.
        int coins = rig.Hub.User_Coin, gold = rig.Hub.User_Gold;
        var focus = Panel(rig).GameObject.GetComponent<Key_Focus>();
        Assert.Equal(ButtonNames.Time_Free_Coin_Button, focus.Focused?.Name);
        Key_Press(Key.Enter);
        // Down has to move the ring from the coin to the game's own row, because the next Enter
        // must bring that row's 500 gold.
        Key_Press(Key.Down);
        Key_Press(Key.Enter);
        Assert.Equal(coins + Hourly_Free_Coin.Coins, rig.Hub.User_Coin);
        Assert.Equal(gold + 500, rig.Hub.User_Gold);
        Key_Press(Key.Escape);
        Assert.False(Panel(rig).Is_Open);
        // One Escape closes the panel and stops there; it must not also reach the home screen and
        // raise the quit question.
        Assert.Empty(rig.Under_Canvas<APPLICATION_QUIT_Script>());
    }
}
