namespace Holdout.Menus.Shop;

/// <summary>The shop's two tabs.</summary>
public enum SHOP_TAP_KIND
{
    GOLD = 0,
    COIN = 1,
}
