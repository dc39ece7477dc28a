/*
 * Plays three games on one data folder, a won stage, a beaten boss and a lost survival run, then
 * opens a second harness on that folder and compares its hub with what was earned. The first rig
 * must be disposed before the second launch, so the totals are kept in locals outside its scope.
 * Anything that lived only in memory shows up as a difference.
 */
using Holdout.Core;
using Holdout.Data;
using Holdout.Gameplay;

namespace Holdout.Tests.EndScreens;

public class RestartTests
{
    // A stage won, a boss beaten with its reward tripled, a survival run ended, then the game started again on
    // the same folder: the new launch reads back every reward, rank, opened stage, record and counter.
    [Fact]
    public void After_a_restart_the_profile_holds_every_reward_rank_opened_stage_boss_level_and_record()
    {
        // A fresh GUID keeps runs from reading each other's profile.
        string dir = Path.Combine(Path.GetTempPath(), "holdout-restart-" + Guid.NewGuid().ToString("N"));
        try
        {
            int coins, gold;
            float exp;
            using (var rig = new EndRig(PLAY_MODE.STAGE, 12, dir))
            {
                rig.Hub.User_Coin = 0;
                rig.Hub.User_Gold = 0;
                rig.Start();
                rig.Break_Ready();
                rig.Win(85f, combo: 12);

                // The same rig and hub go on to the next game, so coins, gold and counters add up
                // across all three.
                rig.Hub.Play_Mode = PLAY_MODE.BOSS;
                rig.Hub.Boss_Now_Level = 20;
                rig.Start();
                rig.Win();
                rig.Tap(rig.Result.Ad_Button_OJ);
                rig.Watch_Break();

                rig.Hub.Play_Mode = PLAY_MODE.SURVIVAL;
                var game = rig.Start();
                game.Survival_Wave_Count = 6;
                game.Game_Score = 2480f;
                rig.Lose();
                coins = rig.Hub.User_Coin;
                gold = rig.Hub.User_Gold;
                exp = rig.Hub.User_EXP;
                // The sums are written out: 480 + 240 + 2480 gives 3200 coins, and 40 gold tripled
                // gives 120.
                Assert.Equal(480 + 20 * 12 + 2480, coins);
                Assert.Equal(3 * 40, gold);
            }

            using var again = new GameHarness(dir);
            var hub = again.Hub;
            again.Host.Frame();
            Assert.True(hub.Startup_Done);
            Assert.Equal(coins, hub.User_Coin);
            Assert.Equal(gold, hub.User_Gold);
            // Compared without a tolerance, so the float has to survive being stored and read
            // unchanged.
            Assert.Equal(exp, hub.User_EXP);
            Assert.Equal(7, hub.Stage_Data_Load(12));
            // Winning stage 12 opened stage 13, which is stored as 1.
            Assert.Equal(1, hub.Stage_Data_Load(13));
            Assert.Equal(30, hub.Boss_Now_Level);
            Assert.Equal(0, hub.Boss_Open_Count);
            Assert.Equal(6, hub.Survival_Best_Wave);
            Assert.Equal(2480, hub.Survival_Best_Score);
            Assert.Equal(2, hub.Mission_Repeat_Class[(int)MISSION_INDEX.R_110000].Count);
            Assert.Equal(1, hub.Mission_Repeat_Class[(int)MISSION_INDEX.R_110018].Count);
            Assert.Equal(1, hub.Mission_Achievement_Class[(int)MISSION_INDEX.A_120001].Count);
        }
        finally
        {
            // A folder still in use must not fail the test, and an exception thrown here would
            // hide the one that brought us to the finally block.
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
