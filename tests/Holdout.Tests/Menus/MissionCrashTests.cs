using Holdout.Engine.Prefs;
using Holdout.StoreCrashChild;
using Holdout.Tests.EndScreens;

namespace Holdout.Tests.Menus;

/// <summary>
/// The game killed (as kill -9 does) at a random moment while it completes and collects missions, one by one and
/// with collect-all, again and again on the same folder: on disk every mission is either still waiting with its
/// reward unpaid, or set back with its reward paid, never marked but unpaid or paid but still waiting.
/// </summary>
public class MissionCrashTests
{
    private const int Runs = 8;

    [Fact]
    public void A_kill_during_mission_collections_leaves_each_mark_and_its_payment_together()
    {
        using var dir = new EndCrashTests.TempDir();
        var rng = new Random(47);
        int collected = 0;
        for (int run = 0; run < Runs; run++)
        {
            int acknowledged = EndCrashTests.Run_And_Kill(MissionLoops.Collection, dir.Path, collected, rng);
            var disk = PreferenceStore.Open(dir.Path);
            Assert.Null(disk.RecoveryMessage);
            int round = disk.GetInt(MissionLoops.Round_Key);
            int coin_Count = disk.GetInt("Mission_Repeat_" + (int)MissionLoops.Coin_Mission);
            int grenade_Count = disk.GetInt("Mission_Repeat_" + (int)MissionLoops.Grenade_Mission);
            Assert.Contains(coin_Count, new[] { 0, 5 });
            Assert.Contains(grenade_Count, new[] { 0, 10 });
            // A mission still at its target is the round's uncollected one; every other round's reward is on disk.
            int coin_Paid = round - (coin_Count == 5 ? 1 : 0);
            int grenade_Paid = round - (grenade_Count == 10 ? 1 : 0);
            Assert.Equal(MissionLoops.Start_Coin + 1500L * coin_Paid, disk.GetInt("User_Coin"));
            Assert.Equal(3 * grenade_Paid, disk.GetInt("User_Grenade_Count"));
            Assert.True(Math.Min(coin_Paid, grenade_Paid) >= acknowledged,
                $"run {run}: round {acknowledged} was collected but the disk holds {coin_Paid} and {grenade_Paid}");
            collected = Math.Min(coin_Paid, grenade_Paid);
        }
    }
}
