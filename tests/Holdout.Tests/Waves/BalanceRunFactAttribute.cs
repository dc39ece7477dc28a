namespace Holdout.Tests.Waves;

/// <summary>
/// A measurement run rather than a check: skipped unless HOLDOUT_BALANCE_RUNS asks for a number of games per
/// cell, so an ordinary test run neither spends minutes on it nor counts it as passed.
/// </summary>
public sealed class BalanceRunFactAttribute : FactAttribute
{
    public BalanceRunFactAttribute()
    {
        if (!int.TryParse(Environment.GetEnvironmentVariable("HOLDOUT_BALANCE_RUNS"), out int runs) || runs <= 0)
            Skip = "a balance measurement; set HOLDOUT_BALANCE_RUNS to the games per cell to run it";
    }
}
