namespace Holdout.Menus;

/// <summary>Which currency the not-enough-currency panel says is short, and so which shop tab it leads to.</summary>
public enum GOID_COIN_EMPTY_KIND
{
    EMPTY_GOLD = 0,
    EMPTY_COIN = 1,
}
