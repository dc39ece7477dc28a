namespace Holdout.Menus;

/// <summary>Balances and item counters stop at the largest integer instead of wrapping to a debt.</summary>
public static class Currency
{
    public static int Add(int balance, int amount)
    {
        long sum = (long)balance + amount;
        return sum > int.MaxValue ? int.MaxValue : (int)sum;
    }
}
