using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Core;

/// <summary>The panel behind scene moves, showing the load's percentage.</summary>
public sealed class LOADING_Panel_Script : Component
{
    public Text Progress_Text;

    /// <summary>Shows or hides the panel. Shown, it comes in front of everything, whoever asked for it.</summary>
    public void Panel_View(bool show)
    {
        GameObject.SetActive(show);
        if (show) Panel_View_SetAsLastSibling();
    }

    public void Panel_View_SetAsLastSibling() => Transform.SetAsLastSibling();
}
