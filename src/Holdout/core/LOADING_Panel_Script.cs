using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Core;

/// <summary>The panel behind scene moves, showing the load's percentage.</summary>
public sealed class LOADING_Panel_Script : Component
{
    public Text Progress_Text;

    public void Panel_View(bool show) => gameObject.SetActive(show);

    public void Panel_View_SetAsLastSibling() => transform.SetAsLastSibling();
}
