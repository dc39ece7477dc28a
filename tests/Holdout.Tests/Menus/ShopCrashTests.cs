using Holdout.Core;
using Holdout.Engine.Prefs;
using Holdout.Menus;
using Holdout.StoreCrashChild;
using Holdout.Tests.EndScreens;

namespace Holdout.Tests.Menus;

/// <summary>
/// The game killed (as kill -9 does) at a random moment while it buys coin packs, claims the hourly free coin or
/// collects app entries, again and again on the same folder: every payment on disk comes with its record and
/// every record with its payment, and nothing the child had finished is lost.
/// </summary>
public class ShopCrashTests
{
    private const int Runs = 8;

    [Fact]
    public void A_kill_during_coin_pack_purchases_never_takes_gold_without_paying_the_coins()
    {
        using var dir = new EndCrashTests.TempDir();
        var rng = new Random(41);
        int bought = 0;
        for (int run = 0; run < Runs; run++)
        {
            int acknowledged = EndCrashTests.Run_And_Kill(ShopLoops.Shop, dir.Path, bought, rng);
            var disk = PreferenceStore.Open(dir.Path);
            Assert.Null(disk.RecoveryMessage);
            int spent = ShopLoops.Start_Gold - disk.GetInt("User_Gold");
            Assert.Equal(0, spent % 200);
            int packs = spent / 200;
            Assert.Equal(ShopLoops.Start_Coin + 20_000L * packs, disk.GetInt("User_Coin"));
            Assert.True(packs >= acknowledged, $"run {run}: {acknowledged} packs were bought but the disk holds {packs}");
            bought = packs;
        }
    }

    [Fact]
    public void A_kill_during_free_coin_claims_never_pays_a_claim_without_its_moment_or_marks_one_unpaid()
    {
        using var dir = new EndCrashTests.TempDir();
        var rng = new Random(43);
        int claimed = 0;
        for (int run = 0; run < Runs; run++)
        {
            int acknowledged = EndCrashTests.Run_And_Kill(ShopLoops.Free_Coin, dir.Path, claimed, rng);
            var disk = PreferenceStore.Open(dir.Path);
            Assert.Null(disk.RecoveryMessage);
            int gained = disk.GetInt("User_Coin") - ShopLoops.Start_Coin;
            Assert.Equal(0, gained % Hourly_Free_Coin.Coins);
            int claims = gained / Hourly_Free_Coin.Coins;
            Assert.True(claims >= acknowledged, $"run {run}: {acknowledged} claims were paid but the disk holds {claims}");
            // The moment stored is the last paid claim's, which the child makes an hour and a second apart.
            using (var g = new GameHarness(dir.Path))
            {
                g.Launch_To_Menu();
                var moment = REAL_TIME_Script_Moment(g);
                Assert.Equal(ShopLoops.Clock_Start + ShopLoops.Claim_Step * (claims - 1), moment);
            }
            claimed = claims;
        }
    }

    [Fact]
    public void A_kill_during_app_rewards_never_pays_an_entry_twice_or_marks_one_unpaid()
    {
        using var dir = new EndCrashTests.TempDir();
        var rng = new Random(47);
        int collected = 0;
        for (int run = 0; run < Runs; run++)
        {
            int acknowledged = EndCrashTests.Run_And_Kill(ShopLoops.App_Reward, dir.Path, collected, rng);
            var disk = PreferenceStore.Open(dir.Path);
            Assert.Null(disk.RecoveryMessage);
            int marked = 0;
            while (disk.GetInt(ShopLoops.App_Package(marked + 1)) == FREE_COIN_UI_Script_Taken) marked++;
            Assert.Equal(0, disk.GetInt(ShopLoops.App_Package(marked + 1)));
            Assert.Equal(ShopLoops.Start_Gold + 500L * marked, disk.GetInt("User_Gold"));
            Assert.True(marked >= acknowledged, $"run {run}: {acknowledged} entries were collected but the disk holds {marked}");
            collected = marked;
        }
    }

    private const int FREE_COIN_UI_Script_Taken = Holdout.Menus.Shop.FREE_COIN_UI_Script.Taken_Value;

    private static DateTime REAL_TIME_Script_Moment(GameHarness g)
    {
        g.World.MakeCurrent();
        return Holdout.Data.REAL_TIME_Script.i.Load_DateTime_Utc(Holdout.Data.REAL_TIME_Script.Time_Free_Coin);
    }
}
