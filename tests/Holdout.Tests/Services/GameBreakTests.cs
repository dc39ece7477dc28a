/*
 * Plays the step between two stages with the real AdNet_Script as the interstitial port, and
 * checks that the game waits for the break and then moves on by itself.
 */
using Holdout.Gameplay;
using Holdout.Services;
using Holdout.Tests.Gameplay;

namespace Holdout.Tests.Services;

public class GameBreakTests
{
    [Fact]
    public void After_a_game_the_short_break_ends_the_wait_and_the_game_moves_on()
    {
        using var rig = new PlayRig();
        rig.Hub.Stage_Data_Save(10, 2);
        var game = rig.Start_Game();
        Assert.Same(AdNet_Script.i, rig.World.GetService<IInterstitialAdPort>());
        // At 60 frames a second this is 2.5 seconds, time for the break to load.
        rig.G.Host.Frames(150);
        Assert.True(AdNet_Script.i.Interstitial_Is_Loaded());
        // The game shows a break about half the time; ask until it does.
        for (int i = 0; i < 40 && game.GamePlay_State != GAMEPLAY_STATE.NEXT_AD_VIEW; i++)
        {
            // At about even odds, 40 tries practically cannot all miss.
            game.GamePlay_State = GAMEPLAY_STATE.NEXT_AD_INIT;
            game.GamePlay_Operation();
        }
        Assert.Equal(GAMEPLAY_STATE.NEXT_AD_VIEW, game.GamePlay_State);
        Assert.True(AdNet_Script.i.Break_Open);
        rig.G.Host.Frames(60 * 4);
        Assert.Equal(GAMEPLAY_STATE.NEXT_AD_VIEW, game.GamePlay_State);
        // Four seconds have passed, so this wait spans the five-second end.
        Assert.True(rig.G.Host.RunUntil(() => game.GamePlay_State is GAMEPLAY_STATE.NEXT_STAGE_INIT or GAMEPLAY_STATE.NEXT_STAGE, 80));
        Assert.False(AdNet_Script.i.Break_Open);
    }
}
