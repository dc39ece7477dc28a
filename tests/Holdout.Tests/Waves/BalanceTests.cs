using Holdout.Core;

namespace Holdout.Tests.Waves;

/// <summary>
/// The shape of the difficulty curve, played by the aiming bot at the tester's accuracy: the first stage falls
/// to the starting pistol, and by stage 10 the starting pistol is not enough where an upgraded one is.
/// </summary>
public sealed class BalanceTests
{
    private static BotGame Play(int stage, Loadout loadout, int seed) =>
        BotGame.Play(PLAY_MODE.STAGE, stage, loadout, seed);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_tester_who_aims_wins_stage_one_with_the_starting_pistol(int seed)
    {
        var game = Play(1, Loadout.Starting, seed);
        Assert.True(game.Won, $"lost stage 1 after {game.Seconds:0} s with {game.Kills} kills");
        Assert.True(game.Health_Left > 50f);
    }

    [Fact]
    public void Stage_ten_is_beyond_the_starting_pistol_but_not_beyond_an_upgraded_one()
    {
        var seeds = Enumerable.Range(1, 6).ToArray();
        int starting = seeds.Count(s => Play(10, Loadout.Starting, s).Won);
        int upgraded = seeds.Count(s => Play(10, Loadout.Upgraded_Pistol, s).Won);
        Assert.True(starting <= 1, $"the starting pistol won {starting} of {seeds.Length}");
        Assert.True(upgraded >= seeds.Length / 2, $"the upgraded pistol won only {upgraded} of {seeds.Length}");
    }
}
