namespace Holdout.Menus.Shop;

/// <summary>What the shop's result panel confirms: coins bought with a pack.</summary>
public enum SHOP_RESULT_PANEL_KIND
{
    NONE = 0,
    COIN_OK = 1,
}
