using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Menus.Shop;

/// <summary>One app row of the free-reward panel: its install, collect and done looks.</summary>
public sealed class FREE_COIN_GAME_Script : Component
{
    public GameObject Install_OJ;
    public Text Install_Reword_Text;
    public GameObject Get_OJ;
    public Text Get_Reword_Text;
    public GameObject Complete_OJ;

    public void Hide_Looks()
    {
        Install_OJ.SetActive(false);
        Get_OJ.SetActive(false);
        Complete_OJ.SetActive(false);
    }
}
