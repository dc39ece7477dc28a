/*
 * Checks the game-over screen: what it offers, what a continue costs and gives, and what is saved.
 * Each test sets the profile on the hub, starts an EndRig, calls Lose to open the screen and then
 * presses its buttons through Tap, Back_Key or the handler itself. Order matters, since gold and a
 * loaded break have to be in place before Lose for the buttons to appear. A continue is then
 * checked in the game state, the hub and, where saving matters, the store on disk.
 */
using Holdout.Core;
using Holdout.Gameplay;
using Holdout.Services;

namespace Holdout.Tests.EndScreens;

public class GameOverTests
{
    /// <summary>
    /// The rows sit on both sides of the price: 10 gold offers the gold continue, 9 does not. The
    /// break continue follows breakLoaded alone, and the hint shows for stage 1 in STAGE mode but
    /// not for BOSS with the same number.
    /// </summary>
    [Theory]
    // mode, stage, gold, break loaded → gold continue, break continue, the stage-1 hint
    [InlineData(PLAY_MODE.STAGE, 1, 50, true, false, false, true)]
    [InlineData(PLAY_MODE.STAGE, 2, 10, false, true, false, false)]
    [InlineData(PLAY_MODE.STAGE, 2, 9, false, false, false, false)]
    [InlineData(PLAY_MODE.STAGE, 5, 9, true, false, true, false)]
    [InlineData(PLAY_MODE.BOSS, 1, 10, true, true, true, false)]
    public void What_the_screen_offers_is_decided_as_it_opens(PLAY_MODE mode, int stage, int gold, bool breakLoaded,
        bool goldContinue, bool breakContinue, bool hint)
    {
        using var rig = new EndRig(mode, stage);
        rig.Hub.User_Gold = gold;
        rig.Start();
        // The break has to be loaded before Lose, because the offers are fixed at the moment the
        // screen opens.
        if (breakLoaded) rig.Break_Ready();
        rig.Lose();
        var screen = rig.GameOver;
        Assert.True(EndRig.Shown(screen.GameObject));
        Assert.True(EndRig.Shown(screen.Stage_UI_OJ));
        Assert.False(EndRig.Shown(screen.Survival_UI_OJ));
        Assert.Equal(goldContinue, EndRig.Shown(screen.Continue_Button_OJ));
        Assert.Equal(breakContinue, EndRig.Shown(screen.AD_Continue_Button_OJ));
        Assert.Equal(hint, EndRig.Shown(screen.First_Stage_Hint_OJ));

        // Gold found later does not bring the gold continue back.
        rig.Hub.User_Gold = 1000;
        rig.Frames(5);
        Assert.Equal(goldContinue, EndRig.Shown(screen.Continue_Button_OJ));
    }

    [Fact]
    public void Exactly_the_price_in_gold_plays_on_with_full_health_and_three_more_shields_saved_at_once()
    {
        using var rig = new EndRig(PLAY_MODE.STAGE, 4);
        rig.Hub.User_Gold = 10;
        // Starting from one shield separates adding from setting: 1 + 3 gives 4, in the profile
        // and in the running game alike.
        rig.Hub.User_Shield_Count = 1;
        var game = rig.Start();
        rig.Lose();
        rig.Tap(rig.GameOver.Continue_Button_OJ);
        Assert.Equal(GAMEPLAY_STATE.GAME_PLAY, game.GamePlay_State);
        Assert.False(EndRig.Shown(rig.GameOver.GameObject));
        Assert.Equal(0, rig.Hub.User_Gold);
        Assert.Equal(4, rig.Hub.User_Shield_Count);
        Assert.Equal(4, game.Item_Shield_Count);
        Assert.Equal(game.Player_HP_MAX, game.Player_HP);
        var disk = rig.Disk();
        Assert.Equal(0, disk.GetInt("User_Gold"));
        Assert.Equal(4, disk.GetInt("User_Shield_Count"));
    }

    [Fact]
    public void The_gold_is_looked_at_again_when_the_continue_is_pressed_so_it_never_goes_negative()
    {
        using var rig = new EndRig(PLAY_MODE.STAGE, 4);
        rig.Hub.User_Gold = 10;
        var game = rig.Start();
        rig.Lose();
        Assert.True(EndRig.Shown(rig.GameOver.Continue_Button_OJ));
        // The button stays visible from the time 10 gold was there, so the press itself has to
        // compare 5 with the price of 10 and refuse.
        rig.Hub.User_Gold = 5; // spent elsewhere while the screen was open
        rig.Tap(rig.GameOver.Continue_Button_OJ);
        Assert.Equal(5, rig.Hub.User_Gold);
        Assert.Equal(GAMEPLAY_STATE.GAME_OVER, game.GamePlay_State);
        Assert.True(EndRig.Shown(rig.GameOver.GameObject));
    }

    [Fact]
    public void Two_presses_of_the_gold_continue_in_one_frame_pay_once()
    {
        using var rig = new EndRig(PLAY_MODE.STAGE, 4);
        rig.Hub.User_Gold = 30;
        var game = rig.Start();
        rig.Lose();
        // The handler is called directly because no frame may pass between the two presses. The
        // first takes 30 to 20 and resumes the game; the second must find the screen already used,
        // or the gold would fall to 10 and the shields rise to 6.
        rig.GameOver.Button_Down_Event(ButtonNames.Continue_Button);
        rig.GameOver.Button_Down_Event(ButtonNames.Continue_Button);
        Assert.Equal(20, rig.Hub.User_Gold);
        Assert.Equal(3, game.Item_Shield_Count);
    }

    [Fact]
    public void A_break_watched_to_its_end_plays_on_for_free_only_once_the_break_has_closed()
    {
        using var rig = new EndRig(PLAY_MODE.STAGE, 4);
        rig.Hub.User_Gold = 3;
        var game = rig.Start();
        rig.Break_Ready();
        rig.Lose();
        rig.Tap(rig.GameOver.AD_Continue_Button_OJ);
        var panel = rig.Break_Panel();
        Assert.NotNull(panel);
        // Waits for the reward with a limit of 1800, so a break that never pays fails the test
        // instead of hanging it.
        Assert.True(rig.Rig.G.Host.RunUntil(() => panel.Reward_Earned, 60 * 30));
        // Earned but not yet closed: the game still waits behind the break.
        rig.Frames(30);
        Assert.Equal(GAMEPLAY_STATE.GAME_OVER, game.GamePlay_State);
        // No frame runs between closing and the next check, so the continue has to happen inside
        // this call.
        panel.Close_Pressed();
        Assert.Equal(GAMEPLAY_STATE.GAME_PLAY, game.GamePlay_State);
        Assert.Equal(3, rig.Hub.User_Gold);
        Assert.Equal(3, game.Item_Shield_Count);
        // A second reward for the same opening pays nothing more.
        rig.GameOver.AD_Receive_Delegate(AD_RECEIVE_RESULT.REWORD);
        Assert.Equal(3, game.Item_Shield_Count);
        // The panel is looked for only after a further frame, which gives its removal time to take
        // effect.
        rig.Frame();
        Assert.Null(rig.Break_Panel());
    }

    [Fact]
    public void With_no_break_to_show_the_notice_opens_nothing_is_paid_and_its_back_key_press_does_not_leave_the_game()
    {
        using var rig = new EndRig(PLAY_MODE.STAGE, 4);
        var game = rig.Start();
        rig.Break_Ready();
        rig.Lose();
        // The connection drops after the screen has opened with its break button, which leaves a
        // visible offer that can no longer be met.
        rig.Rig.G.Platform.InternetReachable = false;
        rig.Tap(rig.GameOver.AD_Continue_Button_OJ);
        Assert.NotNull(Engine.Scenes.GameObject.Find(ResourcePaths.Ad_No_Panel));
        Assert.Equal(0, game.Item_Shield_Count);
        // The first back key is used up by the notice. Only the second reaches the game-over
        // screen and leaves the game.
        rig.Back_Key();
        Assert.Null(Engine.Scenes.GameObject.Find(ResourcePaths.Ad_No_Panel));
        Assert.Equal(GAMEPLAY_STATE.GAME_OVER, game.GamePlay_State);
        Assert.True(EndRig.Shown(rig.GameOver.GameObject));
        rig.Back_Key();
        // Compared with >= because the move to the menu may already have gone past its first
        // state. This relies on the order of the GAMEPLAY_STATE values.
        Assert.True(game.GamePlay_State >= GAMEPLAY_STATE.MAINMENU_MOVE_INIT);
    }

    [Theory]
    [InlineData(PLAY_MODE.STAGE)]
    [InlineData(PLAY_MODE.BOSS)]
    [InlineData(PLAY_MODE.SURVIVAL)]
    public void The_profile_is_saved_as_the_screen_opens_so_a_lost_games_kills_are_kept(PLAY_MODE mode)
    {
        using var rig = new EndRig(mode, 4);
        var game = rig.Start();
        rig.Hub.Survival_Open_Count = 7; // what this game's kills brought it to
        rig.Hub.User_Grenade_Count = 2;
        // Counted from here, so that flushes made while starting the game are left out and the
        // difference belongs to Lose alone.
        int flushes = rig.Rig.G.Store.FlushCount;
        rig.Lose();
        Assert.Equal(1, rig.Rig.G.Store.FlushCount - flushes);
        var disk = rig.Disk();
        Assert.Equal(7, disk.GetInt("Survival_Open_Count"));
        Assert.Equal(2, disk.GetInt("User_Grenade_Count"));
        _ = game;
    }

    [Theory]
    [InlineData(PLAY_MODE.STAGE)]
    [InlineData(PLAY_MODE.BOSS)]
    public void A_last_zombie_brought_down_after_the_player_fell_wins_nothing_until_the_game_is_continued(PLAY_MODE mode)
    {
        using var rig = new EndRig(mode, 4);
        rig.Hub.User_Gold = 10;
        var game = rig.Start();
        rig.Lose();
        // A rocket still in flight reaches the last zombie.
        game.Zombie_Remain_Kill = 1;
        game.Zombie_Kill_Count(false, mode == PLAY_MODE.BOSS ? GAMEPLAY_Script.Boss_Zombie_Sex : 0);
        rig.Frames(5);
        Assert.Equal(GAMEPLAY_STATE.GAME_OVER, game.GamePlay_State);
        Assert.False(EndRig.Shown(rig.Result.GameObject));
        rig.Tap(rig.GameOver.Continue_Button_OJ);
        // The win was held back, not lost: continuing goes straight to the result instead of back
        // to GAME_PLAY, where no zombie would be left to end the game.
        Assert.Equal(GAMEPLAY_STATE.GAME_RESULT_INIT, game.GamePlay_State);
        Assert.True(rig.Rig.G.Host.RunUntil(() => game.GamePlay_State == GAMEPLAY_STATE.GAME_RESULT, 600));
        Assert.True(EndRig.Shown(rig.Result.GameObject));
        Assert.False(EndRig.Shown(rig.GameOver.GameObject));
    }
}
