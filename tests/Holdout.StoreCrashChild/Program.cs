namespace Holdout.StoreCrashChild;

/// <summary>
/// A process a game test kills at a random moment, printing a number once each unit of work has returned so the
/// test knows what must have survived. "settlement DIR" wins one stage after another through the real game, and
/// "continue DIR" loses and continues with gold over and over (<see cref="GameLoops"/>); "purchase DIR" buys
/// weapons and upgrades in the weapon menu (<see cref="MenuLoops"/>); "mission DIR" completes and collects
/// missions on the mission panel (<see cref="MissionLoops"/>); "shop DIR", "freecoin DIR" and "appreward DIR" buy
/// coin packs, claim the free coin and collect app entries (<see cref="ShopLoops"/>).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == GameLoops.Settlement) return GameLoops.Run_Settlements(args[1]);
        if (args.Length == 2 && args[0] == GameLoops.Continue) return GameLoops.Run_Continues(args[1]);
        if (args.Length == 2 && args[0] == MenuLoops.Purchase) return MenuLoops.Run_Purchases(args[1]);
        if (args.Length == 2 && args[0] == ShopLoops.Shop) return ShopLoops.Run_Purchases(args[1]);
        if (args.Length == 2 && args[0] == ShopLoops.Free_Coin) return ShopLoops.Run_Free_Coins(args[1]);
        if (args.Length == 2 && args[0] == ShopLoops.App_Reward) return ShopLoops.Run_App_Rewards(args[1]);
        if (args.Length == 2 && args[0] == MissionLoops.Collection) return MissionLoops.Run_Collections(args[1]);
        Console.Error.WriteLine("usage: Holdout.StoreCrashChild MODE DIR");
        return 2;
    }
}
