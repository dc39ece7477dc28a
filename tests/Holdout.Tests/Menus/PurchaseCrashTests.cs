using Holdout.Data;
using Holdout.Engine.Prefs;
using Holdout.Menus;
using Holdout.StoreCrashChild;
using Holdout.Tests.EndScreens;

namespace Holdout.Tests.Menus;

/// <summary>
/// The game killed (as kill -9 does) at a random moment while it buys weapons and upgrades in the weapon menu,
/// again and again on the same folder: the gold and coins on disk are always exactly the prices of what the
/// disk says is owned and upgraded, never a price paid for a weapon still locked.
/// </summary>
public class PurchaseCrashTests
{
    private const int Runs = 6;

    [Fact]
    public void A_kill_during_purchases_and_upgrades_never_leaves_a_price_paid_for_nothing()
    {
        using var dir = new EndCrashTests.TempDir();
        var rng = new Random(31);
        int done = 0;
        for (int run = 0; run < Runs; run++)
        {
            int acknowledged = EndCrashTests.Run_And_Kill(MenuLoops.Purchase, dir.Path, done, rng);
            var disk = PreferenceStore.Open(dir.Path);
            Assert.Null(disk.RecoveryMessage);
            long paid_Gold = 0;
            int bought = 0;
            using (var g = new GameHarness())
            {
                g.Launch_To_Menu();
                foreach (int w in MenuWeaponOrder.Weapons())
                {
                    if (w == g.Hub.First_Weapon_Index || disk.GetInt("Lock_Check" + w) != (int)LOCK_STATE.UPGRADE) continue;
                    paid_Gold += ALLDATA.WEAPON_DATA[w].Unlock_Gold_Price;
                    bought++;
                }
            }
            int level = disk.GetInt("Upgrade_Damage_Level10000");
            long paid_Coin = 250L * level * (level - 1);
            Assert.Equal(MenuLoops.Start_Gold - paid_Gold, disk.GetInt("User_Gold"));
            Assert.Equal(MenuLoops.Start_Coin - paid_Coin, disk.GetInt("User_Coin"));
            Assert.True(bought + level - 1 >= acknowledged, $"run {run}: {acknowledged} actions were done but the disk holds {bought + level - 1}");
            done = bought + level - 1;
            // On a slow machine the child may have spent every coin before the kill came: nothing more to test.
            if (disk.GetInt("User_Coin") < MenuLoops.Upgrade_Price(level)) break;
        }
    }
}
