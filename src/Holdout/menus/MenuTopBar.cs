using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.UI;

namespace Holdout.Menus;

/// <summary>
/// The top bar's level, experience gauge, coins and gold. Each text is rewritten only when its value changed
/// since it was last shown, so a frame of the menu makes no new strings.
/// </summary>
public sealed class MenuTopBar
{
    public Text Player_Level_Text;
    public Image Player_Level_Gauge_Img;
    public Text Player_Coin_Text;
    public Text Player_Gold_Text;

    private int _level = int.MinValue, _coin = int.MinValue, _gold = int.MinValue;
    private float _exp = float.NaN;

    public void Show(Link_Script hub)
    {
        if (hub.User_Level != _level)
        {
            _level = hub.User_Level;
            Player_Level_Text.Value = "Lv." + _level;
            _exp = float.NaN;
        }
        if (hub.User_EXP != _exp)
        {
            _exp = hub.User_EXP;
            Player_Level_Gauge_Img.FillAmount = Math.Clamp(_exp / (500f * _level + 500f), 0f, 1f);
        }
        if (hub.User_Coin != _coin)
        {
            _coin = hub.User_Coin;
            Player_Coin_Text.Value = Link_Script.String_Format(STRING_FORMAT.INTEGER_COMMA, (double)_coin);
        }
        if (hub.User_Gold != _gold)
        {
            _gold = hub.User_Gold;
            Player_Gold_Text.Value = Link_Script.String_Format(STRING_FORMAT.INTEGER_COMMA, (double)_gold);
        }
    }
}
