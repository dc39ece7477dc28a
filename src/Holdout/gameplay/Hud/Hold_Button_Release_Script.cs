using Holdout.Core;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Gameplay.Hud;

/// <summary>
/// For a button that acts while it is held (the fire button): a thumb that slides while holding turns the
/// press into a drag, and a drag's release is not reported as a tap. This reports that release too, so the
/// weapon never keeps firing after the thumb has left the screen.
/// </summary>
public sealed class Hold_Button_Release_Script : Component, IPointerUpHandler
{
    public Transform Panel_Transform;

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!eventData.Dragging) return; // the button itself reports a tap's release
        var panel = Panel_Transform?.GameObject;
        if (panel == null || panel.IsDestroyed) return;
        var comps = panel.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is IButtonEventReceiver receiver && !comps[i].IsDestroyed) receiver.Button_Up_Event(GameObject.Name);
    }
}
