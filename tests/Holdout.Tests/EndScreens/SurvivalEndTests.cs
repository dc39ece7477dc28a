/*
 * Checks how a lost survival run is settled: the best wave and score, the coins paid for the
 * score, the bonus break and the log entry. Survival_Run does the common part, setting the hub's
 * records and purse, starting the run, writing its wave and score and losing it, so that most
 * tests begin at the game over screen. The outcome is read from that screen, the hub, the disk and
 * the events.
 */
using Holdout.Core;
using Holdout.Gameplay;
using Holdout.Services;

namespace Holdout.Tests.EndScreens;

public class SurvivalEndTests
{
    /// <summary>
    /// Wave and score are written straight into the game after Start, since nothing is played. The
    /// purse is fixed at 1000, so a payout is whatever stands above that. The caller owns the
    /// returned rig and has to dispose it.
    /// </summary>
    private static EndRig Survival_Run(int wave, float score, int bestWave = 0, int bestScore = 0, bool breakLoaded = false)
    {
        var rig = new EndRig(PLAY_MODE.SURVIVAL, 0);
        rig.Hub.Survival_Best_Wave = bestWave;
        rig.Hub.Survival_Best_Score = bestScore;
        rig.Hub.User_Coin = 1000;
        var game = rig.Start();
        if (breakLoaded) rig.Break_Ready();
        game.Survival_Wave_Count = wave;
        game.Game_Score = score;
        rig.Lose();
        return rig;
    }

    /// <summary>
    /// Wave and score are judged apart, and equalling a record does not beat it. The fraction of a
    /// score is dropped, 40.9 becoming 40. Wave 1 is a special case: it is stored as the best wave
    /// over 0, yet gets no mark.
    /// </summary>
    [Theory]
    // best wave, best score, wave, score → best wave, best score after, wave mark, score mark
    [InlineData(0, 0, 1, 40.9f, 1, 40, false, true)]
    [InlineData(3, 500, 3, 500f, 3, 500, false, false)]
    [InlineData(1, 500, 2, 499f, 2, 500, true, false)]
    [InlineData(6, 100, 4, 2400f, 6, 2400, false, true)]
    public void Records_are_kept_and_marked_only_when_beaten(int bestWave, int bestScore, int wave, float score,
        int waveAfter, int scoreAfter, bool waveMark, bool scoreMark)
    {
        using var rig = Survival_Run(wave, score, bestWave, bestScore);
        var screen = rig.GameOver;
        Assert.True(EndRig.Shown(screen.Survival_UI_OJ));
        Assert.False(EndRig.Shown(screen.Stage_UI_OJ));
        Assert.Equal(waveMark, EndRig.Shown(screen.Wave_New_Record_Img));
        Assert.Equal(scoreMark, EndRig.Shown(screen.Scroe_New_Record_Img));
        var disk = rig.Disk();
        Assert.Equal(waveAfter, disk.GetInt("Survival_Best_Wave"));
        Assert.Equal(scoreAfter, disk.GetInt("Survival_Best_Score"));
    }

    /// <summary>
    /// A score of 1234.7 pays 1234, taking the purse from 1000 to 2234. The break brings the reward
    /// to 3 × 1234 = 3702 by adding 2468; paying the full 3702 on top would leave 5936.
    /// </summary>
    [Fact]
    public void The_score_is_paid_in_coins_and_a_break_triples_it_once_however_often_it_is_asked()
    {
        using var rig = Survival_Run(5, 1234.7f, breakLoaded: true);
        var screen = rig.GameOver;
        Assert.Equal("5", screen.Wave_Count_Text.Value);
        Assert.Equal("1,234", screen.Score_Count_Text.Value);
        Assert.Equal("1,234", screen.Reward_Count_Text.Value);
        Assert.Equal(2234, rig.Hub.User_Coin);
        Assert.True(EndRig.Shown(screen.Ad_Button_OJ));

        // Two presses in one frame ask for one break.
        screen.Button_Down_Event(ButtonNames.Ad_Button);
        screen.Button_Down_Event(ButtonNames.Ad_Button);
        rig.Watch_Break();
        Assert.Equal("3,702", screen.Reward_Count_Text.Value);
        Assert.Equal(1000 + 3702, rig.Hub.User_Coin);
        Assert.False(EndRig.Shown(screen.Ad_Button_OJ));
        Assert.True(EndRig.Shown(screen.Bonus_Mark_OJ));
        Assert.Equal(1000 + 3702, rig.Disk().GetInt("User_Coin"));

        // A reward reported again, or the hidden button pressed by name, pays nothing more.
        screen.AD_Survival_Receive_Delegate(AD_RECEIVE_RESULT.REWORD);
        screen.Button_Down_Event(ButtonNames.Ad_Button);
        rig.Frames(3);
        Assert.Equal(1000 + 3702, rig.Hub.User_Coin);
        Assert.Null(rig.Break_Panel());
        Assert.Single(rig.Events(), e => e == "KVT_AD_Survival");
    }

    /// <summary>
    /// The wave is padded to three digits, so 7 is logged as 007. Comparing the whole list also
    /// catches a run that is logged twice.
    /// </summary>
    [Theory]
    [InlineData(7, "KVT_Survival_Clear_007")]
    [InlineData(99, "KVT_Survival_Clear_099")]
    [InlineData(100, null)]
    public void The_run_is_logged_by_its_wave_up_to_99(int wave, string expected)
    {
        using var rig = Survival_Run(wave, 100f);
        var logged = rig.Events().Where(e => e.StartsWith("KVT_Survival_Clear_", StringComparison.Ordinal)).ToArray();
        if (expected == null) Assert.Empty(logged);
        else Assert.Equal(new[] { expected }, logged);
    }

    /// <summary>
    /// Survival_Run is not used here because it sets the purse to 1000. Only 100 more coins fit, so
    /// adding 5000 as a plain int would wrap round.
    /// </summary>
    [Fact]
    public void Coins_stop_at_the_largest_balance_instead_of_turning_negative()
    {
        using var rig = new EndRig(PLAY_MODE.SURVIVAL, 0);
        var game = rig.Start();
        rig.Hub.User_Coin = int.MaxValue - 100;
        game.Survival_Wave_Count = 40;
        game.Game_Score = 5000f;
        rig.Lose();
        Assert.Equal(int.MaxValue, rig.Hub.User_Coin);
        Assert.Equal(int.MaxValue, rig.Disk().GetInt("User_Coin"));
    }

    /// <summary>
    /// Either state of the move passes, so the test does not depend on how far the move has got
    /// when the key has been handled.
    /// </summary>
    [Fact]
    public void The_back_key_leaves_a_survival_run_for_the_menu_without_a_break_between()
    {
        using var rig = Survival_Run(3, 300f);
        rig.Back_Key();
        Assert.True(rig.Game.GamePlay_State is GAMEPLAY_STATE.MAINMENU_MOVE_INIT or GAMEPLAY_STATE.MAINMENU_MOVE);
        Assert.Null(rig.Break_Panel());
    }
}
