using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Menus;

/// <summary>The four items' counters ("x" + count) and gold prices, in the order grenade, double bullet, shield, booster.</summary>
public sealed class ITEM_UI_Script : Component
{
    public Text[] Count_Text = new Text[4];
    public Text[] Item_Price_Text = new Text[4];

    public void Item_Init(Link_Script hub)
    {
        int[] counts = { hub.User_Grenade_Count, hub.User_Bullet_Double_Count, hub.User_Shield_Count, hub.User_EXP_UP_Count };
        for (int i = 0; i < 4; i++)
        {
            Count_Text[i].Value = "x" + counts[i];
            Item_Price_Text[i].Value = Link_Script.String_Format(STRING_FORMAT.INTEGER_COMMA, (double)hub.Item_Buy_Price[i]);
        }
    }
}
