/*
 * Drives the mission panel through a MenuRig and checks what the player sees against the hub's
 * counters and the preference store. A typical test fills missions with Complete, opens the panel
 * with Open, finds a row with Row, and then collects by tap, key, pad button or a direct call.
 * Input takes effect only as frames run, so the helpers step the rig after each change of a button
 * or key. The store's FlushCount, read before and after an action, shows whether a reward and its
 * mark were written together or nothing was written.
 */
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Input;
using Holdout.Engine.Platform;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;
using Holdout.Menus.Missions;

namespace Holdout.Tests.Menus;

/// <summary>The mission panel on the real menu: its rows, one collection and collect-all, the result, the review and the keys.</summary>
public class MissionPanelTests
{
    /// <summary>
    /// Serves both as Own_Package_Id and as the key in Store_Pages, which is how the game's own
    /// page is looked up; the two must stay equal.
    /// </summary>
    private const string Own = "net.holdout.game";
    private const string Review_Page = "https://example.net/holdout";

    /// <summary>
    /// Opens the panel by its menu button, as a player would, and fails here with a clear message
    /// rather than later in a test that uses the result. Missions completed before this call are
    /// already shown as waiting in the rows it returns.
    /// </summary>
    private static MISSION_UI_Script Open(MenuRig rig)
    {
        rig.Tap(ButtonNames.Mission_Button);
        var panel = rig.Menu.Mission_UI_Script;
        Assert.True(panel != null && panel.Is_Open, "the mission button did not open the panel");
        return panel;
    }

    /// <summary>
    /// Picks the list by number, with everything below A_120000 being a repeat mission, then looks
    /// the row up by that number written as text. The invariant culture keeps the key the same on
    /// any machine.
    /// </summary>
    private static MISSION_UI_LIST_ITEM_Script Row(MISSION_UI_Script panel, MISSION_INDEX m)
    {
        var rows = (int)m < (int)MISSION_INDEX.A_120000 ? panel.Repeat_List_Item : panel.Achievement_List_Item;
        return rows[((int)m).ToString(System.Globalization.CultureInfo.InvariantCulture)];
    }

    /// <summary>
    /// Counts the mission up one step at a time until the table's target is reached, so a target of
    /// 5 takes five calls. The target is read here, so a test that changes the table must do so
    /// before calling this.
    /// </summary>
    private static void Complete(MenuRig rig, MISSION_INDEX m)
    {
        int target = ALLDATA.MAKE_MISSOIN_DATA[(int)m].Count;
        for (int i = 0; i < target; i++) rig.Hub.Mission_Count_Check(m, 1, true);
    }

    // Taps a button where it is drawn, as the mouse would.
    private static void Tap(MenuRig rig, GameObject button)
    {
        // Pointing at a hidden button would press whatever else lies there, or nothing, so the tap
        // stops with the button's name instead.
        Assert.True(button.ActiveInHierarchy, $"'{button.Name}' is not shown");
        var input = rig.G.World.Input;
        input.SetMousePosition(button.GetComponent<RectTransform>().GetScreenRect().Center);
        input.SetMouseButton(MouseButton.Left, true);
        // Press and release get a frame each, so that the menu sees the button down and then up.
        rig.Frames(1);
        input.SetMouseButton(MouseButton.Left, false);
        rig.Frames(1);
    }

    /// <summary>
    /// Holds the key for one frame and releases it for one, so that calls in a row count as
    /// separate presses and not as one long hold.
    /// </summary>
    private static void Key_Press(MenuRig rig, Key key)
    {
        rig.G.World.Input.SetKey(key, true);
        rig.Frames(1);
        rig.G.World.Input.SetKey(key, false);
        rig.Frames(1);
    }

    /// <summary>
    /// Builds a rig whose settings offer a review page, or none when page is false. The settings go
    /// in before the caller opens the panel, because the review button is shown or hidden according
    /// to them. The caller owns the rig and disposes it.
    /// </summary>
    private static MenuRig Reviewing(ScriptedPlatform platform = null, bool page = true)
    {
        var rig = new MenuRig(platform: platform);
        rig.G.World.SetService(new GameSettings
        {
            Own_Package_Id = Own,
            Store_Pages = new Dictionary<string, string> { [Own] = page ? Review_Page : "" },
        });
        return rig;
    }

    /// <summary>
    /// R_110000 needs 5 wins and pays 1,500 coins. The payment is checked in the hub, in the store
    /// and on the row, and a single flush means that the coins and the count set back to 0 reach
    /// the disk together.
    /// </summary>
    [Fact]
    public void A_repeat_mission_at_its_target_pays_once_in_one_flush_and_starts_over()
    {
        using var rig = new MenuRig();
        Complete(rig, MISSION_INDEX.R_110000);
        var panel = Open(rig);
        var row = Row(panel, MISSION_INDEX.R_110000);
        Assert.True(row.Reward_Get_Button_OJ.ActiveSelf);
        Assert.Equal(1f, row.Mission_Guage.FillAmount);
        Assert.Equal("[5/5]", row.Mission_Count_Text.Value);
        Assert.Equal("1,500", row.Reward_Value.Value);
        Assert.Equal("Win 5 stages or boss fights", row.Mission_Name_Text.Value);
        Assert.Equal(Holdout.Content.Sprites.RewardPictures.Sprite_Name(1), row.Reward_Type_Img.Sprite.Name);
        // Both starting values are read after the mission is completed and the panel opened, so
        // that only the collection itself is measured.
        int coins = rig.Hub.User_Coin;
        int flushes = rig.G.Store.FlushCount;

        Tap(rig, row.Reward_Get_Button_OJ);

        Assert.Equal(1, rig.G.Store.FlushCount - flushes);
        Assert.Equal(coins + 1500, rig.Hub.User_Coin);
        Assert.Equal(coins + 1500, rig.G.Store.GetInt("User_Coin"));
        Assert.Equal(0, rig.G.Store.GetInt("Mission_Repeat_" + (int)MISSION_INDEX.R_110000));
        Assert.Equal("[0/5]", row.Mission_Count_Text.Value);
        Assert.Equal(0f, row.Mission_Guage.FillAmount);
        Assert.False(row.Reward_Get_Button_OJ.ActiveSelf);
        Assert.False(row.Reward_Complete_OJ.ActiveSelf);
        // No other mission was completed, so once this one is paid nothing is left for
        // collect-all.
        Assert.False(panel.Receiveall_Button_OJ.ActiveSelf);

        // It can be done again.
        Complete(rig, MISSION_INDEX.R_110000);
        // The mission was counted while the panel stood open, so the list is refreshed by hand
        // before its row is looked at.
        panel.Mission_UI_Init(MISSION_TYPE.REPEAT);
        Assert.True(row.Reward_Get_Button_OJ.ActiveSelf);
        // A refresh must reuse the row objects; a reference taken before it stays valid.
        Assert.Same(row, Row(panel, MISSION_INDEX.R_110000));
    }

    /// <summary>
    /// Runs two sessions on one data folder. The first rig is disposed before the second starts, so
    /// the second knows only what was saved.
    /// </summary>
    [Fact]
    public void A_collected_achievement_shows_done_for_good_also_after_a_restart()
    {
        var dir = Path.Combine(Path.GetTempPath(), "holdout-missions-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Holds coins, despite its name. It is declared outside both sessions so that the
            // total left by the first can be compared with the total at the end of the second.
            int gold;
            using (var rig = new MenuRig(dataDir: dir))
            {
                Complete(rig, MISSION_INDEX.A_120016);
                var panel = Open(rig);
                rig.Tap(ButtonNames.Achievement_Tap_Button);
                gold = rig.Hub.User_Coin;
                // The row lies below the rows in view: the press comes by name, as from the keys.
                Row(panel, MISSION_INDEX.A_120016).Reward_Get_Button_OJ.GetComponent<Button_Script>().Press();
                Assert.Equal(gold + 2000, rig.Hub.User_Coin);
                Assert.True(Row(panel, MISSION_INDEX.A_120016).Reward_Complete_OJ.ActiveSelf);
                gold = rig.Hub.User_Coin;
            }
            using (var rig = new MenuRig(dataDir: dir))
            {
                // The achievement's count has reached its target, yet the stored mark keeps it
                // from waiting again.
                Assert.False(rig.Hub.Any_Mission_Waits_For_Collection());
                Assert.False(rig.Menu.Start_UI_Script.Mission_Icon_Img_OJ.ActiveSelf);
                var panel = Open(rig);
                rig.Tap(ButtonNames.Achievement_Tap_Button);
                var row = Row(panel, MISSION_INDEX.A_120016);
                Assert.True(row.Reward_Complete_OJ.ActiveSelf);
                Assert.False(row.Reward_Get_Button_OJ.ActiveSelf);
                // Calls the collection directly, past the hidden button: the refusal must come
                // from the mark itself and not only from what is shown.
                Assert.False(panel.Reward_Button_Init(MISSION_TYPE.ACHIEVEMENT, Row(panel, MISSION_INDEX.A_120016).Name));
                Assert.Equal(gold, rig.Hub.User_Coin);
            }
        }
        finally
        {
            // A folder that cannot be deleted must not fail the test or hide the failure that led
            // here.
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Three missions wait: 100 and 200 coins from one list each, and 3 grenades. Collect-all must
    /// add the coins up to 300, write everything in one flush and show two kinds of reward.
    /// </summary>
    [Fact]
    public void Collect_all_pays_both_lists_in_one_flush_and_shows_only_the_kinds_that_came_in()
    {
        using var rig = new MenuRig();
        // The table is changed before Complete reads it. A target of 1 needs a single count, and
        // two different rewards make the sum show whether both lists were paid.
        ALLDATA.MAKE_MISSOIN_DATA[(int)MISSION_INDEX.R_110002].Reward_Value = 100;
        ALLDATA.MAKE_MISSOIN_DATA[(int)MISSION_INDEX.R_110002].Count = 1;
        ALLDATA.MAKE_MISSOIN_DATA[(int)MISSION_INDEX.A_120006].Reward_Value = 200;
        ALLDATA.MAKE_MISSOIN_DATA[(int)MISSION_INDEX.A_120006].Count = 1;
        Complete(rig, MISSION_INDEX.R_110002);
        Complete(rig, MISSION_INDEX.A_120006);
        Complete(rig, MISSION_INDEX.R_110010);
        var panel = Open(rig);
        int coins = rig.Hub.User_Coin, grenades = rig.Hub.User_Grenade_Count;
        int flushes = rig.G.Store.FlushCount;
        Assert.True(panel.Receiveall_Button_OJ.ActiveSelf);

        rig.Tap(ButtonNames.Receive_All_Button);

        Assert.Equal(1, rig.G.Store.FlushCount - flushes);
        Assert.Equal(coins + 300, rig.G.Store.GetInt("User_Coin"));
        Assert.Equal(grenades + 3, rig.G.Store.GetInt("User_Grenade_Count"));
        Assert.Equal(1, rig.G.Store.GetInt("Mission_Achievement_Get_Check_" + (int)MISSION_INDEX.A_120006));
        Assert.True(panel.Receiveall_OJ.ActiveSelf);
        // Reward kinds are numbered from 1 but the arrays start at 0, so kind 1 (coins) has its
        // text at index 0 and kind 3 (grenades) at index 2.
        var shown = Enumerable.Range(1, 6).Where(i => panel.Receiveall_Reward_OJ[i - 1].ActiveSelf).ToArray();
        Assert.Equal(new[] { 1, 3 }, shown);
        Assert.Equal("X300", panel.Receiveall_Reward_Text[0].Value);
        Assert.Equal("X3", panel.Receiveall_Reward_Text[2].Value);
        Assert.False(panel.Receiveall_Button_OJ.ActiveSelf);
        Assert.Equal("[0/1]", Row(panel, MISSION_INDEX.R_110002).Mission_Count_Text.Value);
        // The grenade counter of the menu shows the new count at once.
        Assert.Equal("x" + (grenades + 3), rig.Menu.Item_UI_Script.Count_Text[0].Value);

        // OK closes the result alone; the panel beneath it stays open.
        rig.Tap(ButtonNames.Receiveall_OK_button);
        Assert.False(panel.Receiveall_OJ.ActiveSelf);
        Assert.True(panel.Is_Open);
    }

    /// <summary>
    /// The counter starts 100 below int.MaxValue, so 1,500 more would pass the limit by 1,400 and
    /// wrap to a negative number in plain int arithmetic. The sum must stop at int.MaxValue.
    /// </summary>
    [Fact]
    public void A_reward_into_a_nearly_full_counter_stops_at_the_largest_value()
    {
        using var rig = new MenuRig();
        rig.Hub.User_Coin = int.MaxValue - 100;
        Complete(rig, MISSION_INDEX.R_110000);
        var panel = Open(rig);
        Tap(rig, Row(panel, MISSION_INDEX.R_110000).Reward_Get_Button_OJ);
        Assert.Equal(int.MaxValue, rig.G.Store.GetInt("User_Coin"));
    }

    [Fact]
    public void Collect_all_with_nothing_waiting_shows_no_result_and_writes_nothing()
    {
        using var rig = new MenuRig();
        var panel = Open(rig);
        Assert.False(panel.Receiveall_Button_OJ.ActiveSelf);
        int flushes = rig.G.Store.FlushCount;
        // The button is hidden, so the event is sent straight to the panel to reach the code
        // behind it.
        panel.Button_Down_Event(ButtonNames.Receive_All_Button);
        rig.Frames(1);
        Assert.False(panel.Receiveall_OJ.ActiveSelf);
        Assert.Equal(flushes, rig.G.Store.FlushCount);
    }

    /// <summary>
    /// One mission from each list, both paying grenades, so that the same counter serves for either
    /// case.
    /// </summary>
    public static TheoryData<MISSION_INDEX> Once_Each => new() { MISSION_INDEX.R_110010, MISSION_INDEX.A_120009 };

    /// <summary>
    /// Both presses and the collect-all come before the next frame, so the second and third cannot
    /// rely on the button having been hidden by then. R_110010 must add 3 grenades, not 6 or 9, and
    /// with nothing left to collect no result appears.
    /// </summary>
    [Theory]
    [MemberData(nameof(Once_Each))]
    public void The_same_reward_pressed_twice_in_one_frame_and_by_collect_all_is_paid_once(MISSION_INDEX m)
    {
        using var rig = new MenuRig();
        Complete(rig, m);
        var panel = Open(rig);
        // The panel opens on the repeat list, so an achievement needs its tab first.
        if ((int)m >= (int)MISSION_INDEX.A_120000) rig.Tap(ButtonNames.Achievement_Tap_Button);
        int grenades = rig.Hub.User_Grenade_Count;
        var button = Row(panel, m).Reward_Get_Button_OJ.GetComponent<Button_Script>();
        button.Press();
        button.Press();
        panel.Button_Down_Event(ButtonNames.Receive_All_Button);
        rig.Frames(1);
        Assert.Equal(grenades + ALLDATA.MAKE_MISSOIN_DATA[(int)m].Reward_Value, rig.G.Store.GetInt("User_Grenade_Count"));
        Assert.False(panel.Receiveall_OJ.ActiveSelf);
    }

    /// <summary>
    /// Each case is a list and a row name, as a collect button would pass them. The test completes
    /// 120016, so that case is refused only because the list is wrong; the last case checks that a
    /// name which is no number is turned down without an exception.
    /// </summary>
    public static TheoryData<MISSION_TYPE, string> Not_Waiting => new()
    {
        { MISSION_TYPE.REPEAT, "110019" },       // no event ever counts it
        { MISSION_TYPE.REPEAT, "110021" },
        { MISSION_TYPE.REPEAT, "120016" },       // a row of the other list
        { MISSION_TYPE.ACHIEVEMENT, "120000" },  // below its target
        { MISSION_TYPE.REPEAT, "not a mission" },
    };

    /// <summary>
    /// One achievement really is waiting, so a press that paid the wrong mission would show up in
    /// the coins or in the flush count.
    /// </summary>
    [Theory]
    [MemberData(nameof(Not_Waiting))]
    public void A_press_for_a_mission_that_does_not_wait_pays_nothing_and_writes_nothing(MISSION_TYPE list, string name)
    {
        using var rig = new MenuRig();
        Complete(rig, MISSION_INDEX.A_120016);
        var panel = Open(rig);
        int coins = rig.Hub.User_Coin, gold = rig.Hub.User_Gold;
        int flushes = rig.G.Store.FlushCount;
        Assert.False(panel.Reward_Button_Init(list, name));
        Assert.Equal((coins, gold), (rig.Hub.User_Coin, rig.Hub.User_Gold));
        Assert.Equal(flushes, rig.G.Store.FlushCount);
    }

    [Fact]
    public void The_missions_without_an_event_never_show_a_collect_button()
    {
        using var rig = new MenuRig();
        var panel = Open(rig);
        // Stepping with ++ relies on the three missions having consecutive numbers.
        for (var m = MISSION_INDEX.R_110019; m <= MISSION_INDEX.R_110021; m++)
        {
            var row = Row(panel, m);
            Assert.False(row.Reward_Get_Button_OJ.ActiveSelf);
            Assert.Equal("[0/1]", row.Mission_Count_Text.Value);
        }
    }

    /// <summary>
    /// Each Back press may close one layer only: first the result, then the panel. The press that
    /// closes the panel must not travel on and open the quit question as well.
    /// </summary>
    [Fact]
    public void The_back_key_closes_the_result_first_then_the_panel_and_the_home_mark_follows()
    {
        using var rig = new MenuRig();
        Complete(rig, MISSION_INDEX.R_110010);
        rig.Home();
        Assert.True(rig.Menu.Start_UI_Script.Mission_Icon_Img_OJ.ActiveSelf);
        var panel = Open(rig);
        rig.Tap(ButtonNames.Receive_All_Button);
        Assert.True(panel.Receiveall_OJ.ActiveSelf);

        rig.Back_Key();
        Assert.False(panel.Receiveall_OJ.ActiveSelf);
        Assert.True(panel.Is_Open);

        rig.Back_Key();
        Assert.False(panel.Is_Open);
        Assert.False(panel.GameObject.ActiveSelf);
        // The only waiting mission has been collected, so the mark on the home screen goes out
        // too.
        Assert.False(rig.Menu.Start_UI_Script.Mission_Icon_Img_OJ.ActiveSelf);
        // The same press did not also ask to quit the game.
        Assert.False(rig.Shown(ResourcePaths.Application_Quit_Panel));
        Assert.Empty(rig.G.Errors);
    }

    /// <summary>
    /// Opening the page counts A_120000 to 1, which is its whole target, so its reward can be
    /// collected at once.
    /// </summary>
    [Fact]
    public void The_review_opens_the_page_once_and_counts_its_achievement()
    {
        using var rig = Reviewing();
        var panel = Open(rig);
        Assert.True(panel.Review_Button_OJ.ActiveSelf);
        rig.Tap(ButtonNames.Review_Button);
        Assert.Equal(new[] { Review_Page }, rig.G.Platform.OpenedUrls);
        Assert.False(panel.Review_Button_OJ.ActiveSelf);
        Assert.Equal(1, rig.G.Store.GetInt("Mission_Achievement_" + (int)MISSION_INDEX.A_120000));
        Assert.True(panel.Receiveall_Button_OJ.ActiveSelf);

        // The button is gone after the first use, so the second press is sent directly; neither it
        // nor the refresh may open the page again or bring the button back.
        panel.Button_Down_Event(ButtonNames.Review_Button);
        panel.Mission_UI_Init(MISSION_TYPE.ACHIEVEMENT);
        Assert.False(panel.Review_Button_OJ.ActiveSelf);
        Assert.Single(rig.G.Platform.OpenedUrls);
        Assert.True(Row(panel, MISSION_INDEX.A_120000).Reward_Get_Button_OJ.ActiveSelf);
    }

    /// <summary>
    /// With no connection the press must not use up the offer: the button stays, no page opens and
    /// the achievement remains at 0.
    /// </summary>
    [Fact]
    public void Offline_the_review_does_nothing_and_stays()
    {
        using var rig = Reviewing(new ScriptedPlatform { InternetReachable = false });
        var panel = Open(rig);
        rig.Tap(ButtonNames.Review_Button);
        Assert.True(panel.Review_Button_OJ.ActiveSelf);
        Assert.Empty(rig.G.Platform.OpenedUrls);
        Assert.Equal(0, rig.Hub.Mission_Achievement_Class[(int)MISSION_INDEX.A_120000].Count);
    }

    [Fact]
    public void Without_a_review_page_the_review_is_not_offered_and_a_press_counts_nothing()
    {
        using var rig = Reviewing(page: false);
        var panel = Open(rig);
        Assert.False(panel.Review_Button_OJ.ActiveSelf);
        // Sent directly because there is no button to tap; the achievement must not be earned
        // without a page to open.
        panel.Button_Down_Event(ButtonNames.Review_Button);
        Assert.Empty(rig.G.Platform.OpenedUrls);
        Assert.Equal(0, rig.Hub.Mission_Achievement_Class[(int)MISSION_INDEX.A_120000].Count);
    }

    /// <summary>
    /// R_110018 is the only completed mission, so its collect button is the only one the focus ring
    /// can reach in a list that starts with that row out of view.
    /// </summary>
    [Fact]
    public void The_keys_walk_down_the_list_keeping_the_focused_row_in_view_and_enter_collects_it()
    {
        using var rig = new MenuRig();
        Complete(rig, MISSION_INDEX.R_110018);
        var panel = Open(rig);
        rig.Frames(30);
        var row = Row(panel, MISSION_INDEX.R_110018);
        var view = panel.Repeat_Scroll_OJ.GetComponent<RectTransform>().GetCanvasRect();
        // Y grows downwards here: the row's top edge lies below the bottom edge of the view.
        Assert.True(row.GameObject.GetComponent<RectTransform>().GetCanvasRect().Y > view.Y + view.Height, "the row starts out of view");

        // Tabs first, then the one collect button shown.
        for (int i = 0; i < 3; i++) Key_Press(rig, Key.Down);
        Assert.Same(row.Reward_Get_Button_OJ, panel.Key_Focus.Focused);
        var at = row.GameObject.GetComponent<RectTransform>().GetCanvasRect();
        // The whole row must be inside the view, with half a unit allowed for rounding.
        Assert.True(at.Y >= view.Y - 0.5f && at.Y + at.Height <= view.Y + view.Height + 0.5f, $"row at {at}, view {view}");

        int gold = rig.Hub.User_Gold;
        Key_Press(rig, Key.Enter);
        Assert.Equal(gold + 10, rig.Hub.User_Gold);
        // The button went with its reward; the ring walks on past what is hidden, to the way out.
        Assert.Same(panel.Exit_Button_OJ, panel.Key_Focus.Focused);
        Key_Press(rig, Key.Escape);
        Assert.False(panel.Is_Open);
    }

    /// <summary>
    /// Only the direction of the movement is checked, so the distance per wheel step can change
    /// without breaking this.
    /// </summary>
    [Fact]
    public void The_mouse_wheel_scrolls_the_list()
    {
        using var rig = new MenuRig();
        var panel = Open(rig);
        var content = panel.Repeat_ScrollList_Content;
        var input = rig.G.World.Input;
        input.SetMousePosition(panel.Repeat_Scroll_OJ.GetComponent<RectTransform>().GetScreenRect().Center);
        input.QueueWheel(-2f);
        rig.Frames(2);
        Assert.True(content.AnchoredPosition.Y < 0f, $"content at {content.AnchoredPosition}");
    }

    /// <summary>
    /// Two steps down reach the achievement tab and South presses it; one more step reaches the
    /// only collect button shown. South collects its 2 grenades and East closes the panel.
    /// </summary>
    [Fact]
    public void A_gamepad_alone_switches_tab_collects_and_leaves()
    {
        using var rig = new MenuRig();
        Complete(rig, MISSION_INDEX.A_120009);
        var panel = Open(rig);
        var pad = rig.G.World.Input.Gamepad;
        pad.Connected = true;
        // One frame held and one released, so that two pushes move the ring two steps.
        void Push(PadButton b)
        {
            pad.SetButton(b, true);
            rig.Frames(1);
            pad.SetButton(b, false);
            rig.Frames(1);
        }

        Push(PadButton.DpadDown);
        Push(PadButton.DpadDown);
        Assert.Same(panel.Achievement_Tap_Button_OJ, panel.Key_Focus.Focused);
        Push(PadButton.South);
        Assert.Equal(MISSION_TYPE.ACHIEVEMENT, panel.Now_Mission_Type);
        Push(PadButton.DpadDown);
        Assert.Same(Row(panel, MISSION_INDEX.A_120009).Reward_Get_Button_OJ, panel.Key_Focus.Focused);
        int grenades = rig.Hub.User_Grenade_Count;
        Push(PadButton.South);
        Assert.Equal(grenades + 2, rig.Hub.User_Grenade_Count);
        Assert.True(Row(panel, MISSION_INDEX.A_120009).Reward_Complete_OJ.ActiveSelf);
        Push(PadButton.East);
        Assert.False(panel.Is_Open);
    }
}
