using Holdout.Core;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Menus.Missions;

/// <summary>
/// One row of a mission list, named after its mission id: the name, the reward's picture and amount, the
/// progress gauge with "[count/target]", and either the collect button or the done mark. Its collect button
/// reports here, and the row hands the press to the panel with its own name.
/// </summary>
public sealed class MISSION_UI_LIST_ITEM_Script : Component, IButtonEventReceiver
{
    public MISSION_UI_Script Mission_UI_Script;
    public Text Mission_Name_Text;
    public Image Reward_Type_Img;
    public Text Reward_Value;
    public Image Mission_Guage;
    public Text Mission_Count_Text;
    public GameObject Reward_Get_Button_OJ;
    public GameObject Reward_Complete_OJ;

    public void Button_Down_Event(string name)
    {
        if (name == ButtonNames.Reward_Get_Button && Mission_UI_Script != null)
            Mission_UI_Script.List_Item_In_Button_Event(GameObject.Name);
    }

    public void Button_Up_Event(string name) { }
}
