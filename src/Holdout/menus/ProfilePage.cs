/*
 * Fills its four texts once, at start, from the hub's current level and balances and the save
 * script's recovery notice. Nothing here runs again afterwards, so a level, coin or gold value
 * that changes later is not followed by these texts.
 */
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Menus;

/// <summary>Shows the hub's level, coins and gold, and any notice about the save file.</summary>
public sealed class ProfilePage : Component
{
    public Text Level_Text;
    public Text Coin_Text;
    public Text Gold_Text;
    public Text Notice_Text;

    protected override void Start()
    {
        var hub = Link_Script.i;
        Level_Text.Value = hub.Text_Data(TextIds.Common_Level) + " " + hub.User_Level;
        Coin_Text.Value = hub.Text_Data(TextIds.Common_Coins) + " " + Link_Script.String_Format(STRING_FORMAT.INTEGER_COMMA, hub.User_Coin);
        Gold_Text.Value = hub.Text_Data(TextIds.Common_Gold) + " " + Link_Script.String_Format(STRING_FORMAT.INTEGER_COMMA, hub.User_Gold);
        Notice_Text.Value = SAVE_Script.i.Recovery_Text();
    }
}
