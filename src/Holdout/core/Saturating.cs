namespace Holdout.Core;

/// <summary>
/// Counters the player owns (coins, gold, items, records) stop at int.MaxValue instead of wrapping round to a
/// negative balance: a coin pack of 1,300,000 or a long survival run's score can be paid into any balance.
/// </summary>
public static class Saturating
{
    public static int Add(int have, long plus)
    {
        long sum = have + plus;
        return sum > int.MaxValue ? int.MaxValue : sum < int.MinValue ? int.MinValue : (int)sum;
    }

    /// <summary>A score or amount kept as a real number, truncated towards zero into a counter's range.</summary>
    public static int Truncate(double value) =>
        double.IsNaN(value) ? 0 : value >= int.MaxValue ? int.MaxValue : value <= int.MinValue ? int.MinValue : (int)value;
}
