/*
 * Follows the game's own rewarded and interstitial breaks from loading through showing to the
 * results their caller hears. AdNet_Script holds a load state for each slot, and AD_Show opens a
 * HOUSE_BREAK_Panel_Script whose countdown and close button decide the outcome. A Caller records
 * the results in order, and UiRig moves time on and sends taps. Ready_Rig waits until both slots
 * are loaded, while tests about loading or unready breaks start from a plain UiRig.
 */
using Holdout.Core;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;
using Holdout.Services;
using Holdout.Tests.Ui;

namespace Holdout.Tests.Services;

public class HouseBreakTests
{
    /// <summary>The results a caller heard, with the frame each arrived in.</summary>
    private sealed class Caller
    {
        /// <summary>
        /// The frame is kept beside the result so that a test can tell whether two results came
        /// together.
        /// </summary>
        public readonly List<(AD_RECEIVE_RESULT Result, int Frame)> Heard = new();
        public AD_ReceiveDelegate Receiver => r => Heard.Add((r, Engine.Runtime.Time.FrameCount));
        public AD_RECEIVE_RESULT[] Results => Heard.Select(h => h.Result).ToArray();
    }

    // A bare scene with the hub started and both breaks loaded.
    private static UiRig Ready_Rig()
    {
        var rig = new UiRig();
        // The extra 0.1 second carries the wait safely past the load delay read from the settings.
        rig.Seconds(rig.Hub.Settings.Break_Load_Seconds + 0.1f);
        Assert.True(AdNet_Script.i.AD_IsLoad_Check(AD_KIND.REWARD));
        Assert.True(AdNet_Script.i.AD_IsLoad_Check(AD_KIND.INTERSTITIAL));
        return rig;
    }

    /// <summary>
    /// Null means that no break is on screen. SingleOrDefault throws if there are two, so each use
    /// also checks that breaks do not stack.
    /// </summary>
    private static HOUSE_BREAK_Panel_Script Panel(UiRig rig) => rig.Under_Canvas<HOUSE_BREAK_Panel_Script>().SingleOrDefault();

    /// <summary>
    /// Needs an open panel, since Panel gives null without one.
    /// </summary>
    private static GameObject Close_Button(UiRig rig) => Panel(rig).Transform.FindDeep(ButtonNames.Ad_Close_Button).GameObject;

    [Fact]
    public void Both_slots_start_loading_on_the_hubs_first_frame_and_are_ready_after_the_local_delay()
    {
        using var rig = new UiRig();
        var ads = AdNet_Script.i;
        Assert.Equal(INTERSTITIAL_LOAD_STATE.LOADING, ads.Interstitial_Load_State);
        Assert.Equal(REWARD_LOAD_STATE.LOADING, ads.Reward_Load_State);
        Assert.False(ads.AD_IsLoad_Check(AD_KIND.REWARD));
        rig.Seconds(rig.Hub.Settings.Break_Load_Seconds + 0.1f);
        Assert.Equal(INTERSTITIAL_LOAD_STATE.COMPLETE, ads.Interstitial_Load_State);
        Assert.Equal(REWARD_LOAD_STATE.COMPLETE, ads.Reward_Load_State);
    }

    /// <summary>
    /// The first pass fails at about 2 seconds, and clearing the failure does not start a retry. At
    /// 2.5 + 27 = 29.5 seconds the slot is still empty, at 30.1 the next pass is loading, and 2.1
    /// seconds later the break is ready.
    /// </summary>
    [Fact]
    public void A_failed_load_leaves_the_slot_empty_until_the_next_pass_30_seconds_on()
    {
        using var rig = new UiRig();
        var ads = AdNet_Script.i;
        ads.Breaks.Load_Failure = "no fill";
        rig.Seconds(2.5f);
        Assert.Equal(REWARD_LOAD_STATE.EMPTY, ads.Reward_Load_State);
        Assert.Equal(INTERSTITIAL_LOAD_STATE.EMPTY, ads.Interstitial_Load_State);
        ads.Breaks.Load_Failure = null;
        rig.Seconds(27f);
        Assert.Equal(REWARD_LOAD_STATE.EMPTY, ads.Reward_Load_State);
        rig.Seconds(0.6f);
        Assert.Equal(REWARD_LOAD_STATE.LOADING, ads.Reward_Load_State);
        rig.Seconds(2.1f);
        Assert.True(ads.AD_IsLoad_Check(AD_KIND.REWARD));
    }

    /// <summary>
    /// Being offline hides a loaded break without discarding it: the slot stays COMPLETE and is
    /// ready as soon as the network returns. The caller hears ERROR here, where a break that is
    /// merely not loaded answers END.
    /// </summary>
    [Fact]
    public void Offline_nothing_loads_nothing_is_ready_and_a_show_answers_error()
    {
        using var rig = Ready_Rig();
        var ads = AdNet_Script.i;
        rig.G.Platform.InternetReachable = false;
        Assert.False(ads.AD_IsLoad_Check(AD_KIND.REWARD));
        var caller = new Caller();
        ads.AD_Show(AD_KIND.REWARD, caller.Receiver);
        Assert.Equal(new[] { AD_RECEIVE_RESULT.ERROR }, caller.Results);
        Assert.Null(Panel(rig));
        rig.G.Platform.InternetReachable = true;
        Assert.Equal(REWARD_LOAD_STATE.COMPLETE, ads.Reward_Load_State);
        Assert.True(ads.AD_IsLoad_Check(AD_KIND.REWARD));
    }

    /// <summary>
    /// After 60 seconds offline the pass is still due, so it runs on the first frame with a network
    /// and does not wait for another 30 seconds.
    /// </summary>
    [Fact]
    public void Started_offline_the_first_pass_waits_for_the_network()
    {
        var platform = new Engine.Platform.ScriptedPlatform { InternetReachable = false };
        using var rig = new UiRig(platform);
        var ads = AdNet_Script.i;
        rig.Seconds(60f);
        Assert.Equal(REWARD_LOAD_STATE.EMPTY, ads.Reward_Load_State);
        platform.InternetReachable = true;
        rig.Frames(1);
        Assert.Equal(REWARD_LOAD_STATE.LOADING, ads.Reward_Load_State);
        Assert.Equal(INTERSTITIAL_LOAD_STATE.LOADING, ads.Interstitial_Load_State);
    }

    /// <summary>
    /// At a time scale of 0.2, game time would reach about 3 seconds where real time reaches 15, so
    /// a countdown on scaled time would fail the second case.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.2f)]
    public void A_rewarded_break_pays_on_its_close_after_15_seconds_of_real_time_whatever_the_time_scale(float timeScale)
    {
        using var rig = Ready_Rig();
        var caller = new Caller();
        AdNet_Script.i.AD_Show(AD_KIND.REWARD, caller.Receiver);
        Engine.Runtime.Time.TimeScale = timeScale;
        rig.Seconds(14.9f);
        Assert.False(Panel(rig).Reward_Earned);
        rig.Seconds(0.2f);
        Assert.True(Panel(rig).Reward_Earned);
        Assert.Equal(rig.Hub.Text_Data(TextIds.Ad_Panel_Reward_Earned), Panel(rig).Countdown_Text.Value);
        // Earning the reward changes the panel but tells the caller nothing; both results wait for
        // the close.
        Assert.Empty(caller.Heard);
        rig.Tap(Close_Button(rig));
        Assert.Equal(new[] { AD_RECEIVE_RESULT.REWORD, AD_RECEIVE_RESULT.END }, caller.Results);
        // REWORD comes first and END follows in the same frame, so a caller that cleans up on END
        // has already been paid.
        Assert.Equal(caller.Heard[0].Frame, caller.Heard[1].Frame);
        rig.Frames(1);
        Assert.Null(Panel(rig));
        // The show has used up the slot, which must load again before the next break.
        Assert.Equal(REWARD_LOAD_STATE.EMPTY, AdNet_Script.i.Reward_Load_State);
    }

    /// <summary>
    /// Of the 60 seconds in the background none may count. The countdown stands at 5 + 9.8 = 14.8
    /// seconds when the reward is still missing, and at 15.2 when it is earned.
    /// </summary>
    [Fact]
    public void The_countdown_stands_still_while_the_window_is_in_the_background()
    {
        using var rig = Ready_Rig();
        var caller = new Caller();
        AdNet_Script.i.AD_Show(AD_KIND.REWARD, caller.Receiver);
        rig.Seconds(5f);
        rig.G.World.SetApplicationPaused(true);
        rig.Seconds(60f);
        Assert.InRange(Panel(rig).Elapsed, 4.9f, 5.1f);
        rig.G.World.SetApplicationPaused(false);
        rig.Seconds(9.8f);
        Assert.False(Panel(rig).Reward_Earned);
        rig.Seconds(0.4f);
        Assert.True(Panel(rig).Reward_Earned);
        Assert.Empty(caller.Heard);
    }

    /// <summary>
    /// The first press shows the warning and the second one leaves; the back key counts as a press
    /// like the button.
    /// </summary>
    [Fact]
    public void Closing_early_warns_first_and_then_leaves_without_a_reward()
    {
        using var rig = Ready_Rig();
        var caller = new Caller();
        AdNet_Script.i.AD_Show(AD_KIND.REWARD, caller.Receiver);
        rig.Seconds(5f);
        var panel = Panel(rig);
        Assert.False(panel.Warning_Text.GameObject.ActiveInHierarchy);
        rig.Tap(Close_Button(rig));
        Assert.True(panel.Warning_Text.GameObject.ActiveInHierarchy);
        Assert.Equal(rig.Hub.Text_Data(TextIds.Ad_Panel_Early_Close_Warning), panel.Warning_Text.Value);
        Assert.Empty(caller.Heard);
        rig.Back_Key();
        Assert.Equal(new[] { AD_RECEIVE_RESULT.END }, caller.Results);
        // Waiting past the 15-second mark shows that the closed break does not pay late or report
        // its end twice.
        rig.Seconds(20f);
        Assert.Equal(new[] { AD_RECEIVE_RESULT.END }, caller.Results);
        Assert.Null(Panel(rig));
    }

    [Fact]
    public void A_show_pays_one_reward_however_often_it_is_reported_or_pressed()
    {
        using var rig = Ready_Rig();
        var ads = AdNet_Script.i;
        var caller = new Caller();
        ads.AD_Show(AD_KIND.REWARD, caller.Receiver);
        rig.Seconds(15.1f);
        // A network may report the reward before the close, and again.
        ads.Reward_Earned();
        ads.Reward_Earned();
        var panel = Panel(rig);
        // The panel reference is kept from before the close, so the later presses reach a break
        // that has already ended and must add nothing.
        panel.Button_Up_Event(ButtonNames.Ad_Close_Button);
        panel.Button_Up_Event(ButtonNames.Ad_Close_Button);
        panel.Close_Pressed();
        // A report that arrives after the end must not pay either.
        ads.Reward_Earned();
        Assert.Equal(new[] { AD_RECEIVE_RESULT.REWORD, AD_RECEIVE_RESULT.END }, caller.Results);
    }

    /// <summary>
    /// The rig has not waited for the load, so both slots are still loading. END comes inside the
    /// AD_Show call, with no frame in between, so a caller is not left waiting.
    /// </summary>
    [Fact]
    public void A_break_that_is_not_ready_answers_end_at_once()
    {
        using var rig = new UiRig();
        foreach (var kind in new[] { AD_KIND.REWARD, AD_KIND.INTERSTITIAL })
        {
            var caller = new Caller();
            AdNet_Script.i.AD_Show(kind, caller.Receiver);
            Assert.Equal(new[] { AD_RECEIVE_RESULT.END }, caller.Results);
        }
        Assert.Null(Panel(rig));
    }

    /// <summary>
    /// The extra callers get END at once and are not queued or attached to the open break,
    /// whichever kind they ask for.
    /// </summary>
    [Fact]
    public void A_second_show_while_a_break_is_open_is_turned_away_and_the_first_completes()
    {
        using var rig = Ready_Rig();
        var ads = AdNet_Script.i;
        var first = new Caller();
        ads.AD_Show(AD_KIND.REWARD, first.Receiver);
        var second = new Caller();
        var third = new Caller();
        ads.AD_Show(AD_KIND.REWARD, second.Receiver);
        ads.AD_Show(AD_KIND.INTERSTITIAL, third.Receiver);
        Assert.Equal(new[] { AD_RECEIVE_RESULT.END }, second.Results);
        Assert.Equal(new[] { AD_RECEIVE_RESULT.END }, third.Results);
        Assert.Single(rig.Under_Canvas<HOUSE_BREAK_Panel_Script>());
        rig.Seconds(15.1f);
        rig.Tap(Close_Button(rig));
        Assert.Equal(new[] { AD_RECEIVE_RESULT.REWORD, AD_RECEIVE_RESULT.END }, first.Results);
        // The second caller still has its one END and hears nothing of the first caller's reward.
        Assert.Single(second.Heard);
    }

    [Fact]
    public void An_interstitial_break_can_be_closed_after_3_seconds_and_ends_by_itself_at_5()
    {
        using var rig = Ready_Rig();
        var ads = AdNet_Script.i;
        var caller = new Caller();
        ads.AD_Show(AD_KIND.INTERSTITIAL, caller.Receiver);
        rig.Seconds(1f);
        // Until 3 seconds have passed the button is hidden and the back key does nothing. The next
        // wait brings the break to 3.1 seconds.
        Assert.False(Close_Button(rig).ActiveSelf);
        rig.Back_Key();
        Assert.Empty(caller.Heard);
        rig.Seconds(2.1f);
        Assert.True(Close_Button(rig).ActiveSelf);
        rig.Tap(Close_Button(rig));
        Assert.Equal(new[] { AD_RECEIVE_RESULT.END }, caller.Results);

        // Long enough for the next loading pass, at most 30 seconds away, and the 2-second load
        // after it.
        rig.Seconds(32f);
        var waited = new Caller();
        ads.AD_Show(AD_KIND.INTERSTITIAL, waited.Receiver);
        // Nobody presses close this time: at 4.9 seconds the break is still open, and at 5.1 it
        // has ended by itself.
        rig.Seconds(4.9f);
        Assert.Empty(waited.Heard);
        rig.Seconds(0.2f);
        Assert.Equal(new[] { AD_RECEIVE_RESULT.END }, waited.Results);
    }

    /// <summary>
    /// The slots have not finished loading, yet the build setting makes the check answer true and
    /// the show pay REWORD and END inside the call, with no panel.
    /// </summary>
    [Fact]
    public void In_a_development_build_a_show_pays_at_once_without_a_break()
    {
        using var rig = new UiRig();
        DEFINE_Script.Define_DEVICE = DEFINE_DEVICE.ENGINE_EDITOR;
        try
        {
            Assert.True(AdNet_Script.i.AD_IsLoad_Check(AD_KIND.REWARD));
            var caller = new Caller();
            AdNet_Script.i.AD_Show(AD_KIND.REWARD, caller.Receiver);
            Assert.Equal(new[] { AD_RECEIVE_RESULT.REWORD, AD_RECEIVE_RESULT.END }, caller.Results);
            Assert.Null(Panel(rig));
        }
        finally { DEFINE_Script.Define_DEVICE = DEFINE_DEVICE.DEVICE; }
    }

    /// <summary>
    /// At 15.1 seconds the reward is earned, but the scene goes before the close is pressed. The
    /// caller hears END without REWORD, and Break_Open must drop or later shows would be turned
    /// away.
    /// </summary>
    [Fact]
    public void A_break_taken_away_with_its_scene_still_tells_its_caller_it_ended()
    {
        using var rig = Ready_Rig();
        var caller = new Caller();
        AdNet_Script.i.AD_Show(AD_KIND.REWARD, caller.Receiver);
        rig.Seconds(15.1f);
        rig.G.World.Scenes.LoadScene("Ui_Test_Scene_2");
        rig.Frames(2);
        Assert.Equal(new[] { AD_RECEIVE_RESULT.END }, caller.Results);
        Assert.False(AdNet_Script.i.Break_Open);
    }

    [Fact]
    public void A_break_shows_a_weapon_picture_and_a_loading_tip_and_takes_every_press()
    {
        using var rig = Ready_Rig();
        var presses = new GameObject("Recorder").AddComponent<RecordingPanel>();
        // This large button lies under the break and reports its presses to the recorder, so a tap
        // that passed through would be heard.
        rig.Button("Behind_Button", presses.Transform, 0, 0, 1280, 720);
        // A show without a receiver is allowed.
        AdNet_Script.i.AD_Show(AD_KIND.REWARD, null);
        rig.Frames(1);
        var panel = Panel(rig);
        Assert.Equal("weapon_" + panel.Weapon_Shown, panel.Weapon_Img.Sprite.Name);
        // Tips holds text ids, which the hub turns into the current language before the
        // comparison.
        Assert.Contains(panel.Tip_Text.Value, HOUSE_BREAK_Panel_Script.Tips.Select(rig.Hub.Text_Data));
        rig.Tap(new System.Numerics.Vector2(300, 300));
        Assert.Empty(presses.Heard);
    }
}
