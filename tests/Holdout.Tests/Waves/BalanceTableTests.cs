using System.Globalization;
using System.Text;
using Holdout.Core;
using Xunit.Abstractions;

namespace Holdout.Tests.Waves;

/// <summary>
/// The win-rate table of the aiming bot, for tuning the tables. Skipped by default: set HOLDOUT_BALANCE_RUNS to
/// the number of games per cell (HOLDOUT_BALANCE_ERROR and HOLDOUT_BALANCE_REACTION change the tester,
/// HOLDOUT_BALANCE_SPEED, _HP and _POWER scale the zombie table for a trial, HOLDOUT_BALANCE_ONLY picks cells
/// such as "stage10,bosslevel10") and run it alone, best in Release. The table is also written to
/// holdout-balance.md in the temporary folder.
/// </summary>
public sealed class BalanceTableTests
{
    private readonly ITestOutputHelper _out;

    public BalanceTableTests(ITestOutputHelper output) => _out = output;

    private static float Setting(string name, float fallback) =>
        float.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : fallback;

    // Trial scaling of the zombie table while tuning, without enciphering the tables each time.
    private static void Scale_Zombies(WavesRig rig)
    {
        float speed = Setting("HOLDOUT_BALANCE_SPEED", 1f), hp = Setting("HOLDOUT_BALANCE_HP", 1f), power = Setting("HOLDOUT_BALANCE_POWER", 1f);
        float pistol = Setting("HOLDOUT_BALANCE_P9_ATK", 0f);
        if (pistol > 0f) Holdout.Data.ALLDATA.WEAPON_DATA[10000].Atk = pistol;
        if (speed == 1f && hp == 1f && power == 1f) return;
        int from = (int)Setting("HOLDOUT_BALANCE_FROM", 0f);
        foreach (var row in Holdout.Data.ALLDATA.ZOMBIE_DATA.Values)
        {
            if (row.OJ_Type == 2 || row.Index < from) continue;
            row.Speed = (int)MathF.Round(row.Speed * speed);
            row.HP *= hp;
            row.Power *= power;
        }
    }

    [BalanceRunFact]
    public void Win_rate_table_of_the_aiming_bot()
    {
        int runs = int.Parse(Environment.GetEnvironmentVariable("HOLDOUT_BALANCE_RUNS"), CultureInfo.InvariantCulture);
        float error = Setting("HOLDOUT_BALANCE_ERROR", AimBot.Tester_Error);
        float reaction = Setting("HOLDOUT_BALANCE_REACTION", AimBot.Tester_Reaction);
        var cells = new List<(PLAY_MODE mode, int n)>
        {
            (PLAY_MODE.STAGE, 1), (PLAY_MODE.STAGE, 5), (PLAY_MODE.STAGE, 10), (PLAY_MODE.STAGE, 25), (PLAY_MODE.STAGE, 50), (PLAY_MODE.BOSS, 10),
        };
        var only = Environment.GetEnvironmentVariable("HOLDOUT_BALANCE_ONLY");
        var report = new StringBuilder();
        report.AppendLine(CultureInfo.InvariantCulture, $"aim error {error:0.0} deg, reaction {reaction:0.00} s, {runs} games per cell");
        report.AppendLine("| game | loadout | wins | mean time (s) | mean health left in wins | mean kills |");
        report.AppendLine("|---|---|---|---|---|---|");
        foreach (var (mode, n) in cells)
        {
            string name = mode == PLAY_MODE.BOSS ? "boss level " + n : "stage " + n;
            if (!string.IsNullOrEmpty(only) && !only.Split(',').Contains(name.Replace(" ", ""))) continue;
            var loadouts = n == 10 ? new[] { Loadout.Starting, Loadout.Upgraded_Pistol, Loadout.Bought_Smg, Loadout.Strong } : new[] { Loadout.Starting, Loadout.Strong };
            foreach (var loadout in loadouts)
            {
                var games = Enumerable.Range(1, runs).Select(seed => BotGame.Play(mode, n, loadout, seed, error, bot => bot.Reaction_Time = reaction, Scale_Zombies)).ToList();
                int wins = games.Count(g => g.Won);
                var won = games.Where(g => g.Won).ToList();
                string line = $"| {name} | {loadout} | {wins}/{runs} | {games.Average(g => g.Seconds):0} | {(won.Count > 0 ? won.Average(g => g.Health_Left) : 0):0} | {games.Average(g => g.Kills):0.0} |";
                report.AppendLine(line);
                _out.WriteLine(line);
                Console.WriteLine(line);
            }
        }
        _out.WriteLine(report.ToString());
        File.WriteAllText(Path.Combine(Path.GetTempPath(), "holdout-balance.md"), report.ToString());
    }
}
