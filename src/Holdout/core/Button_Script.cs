using Holdout.Content.Sound;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Core;

/// <summary>
/// The one component every pressable element carries. It tells its panel's controller about the press and,
/// when the press was a tap rather than a drag, the release, by the element's object name; the controller
/// decides what the name means. A press that slides away is still reported, so controllers acting on the
/// press react at touch time. The pressed look comes with it, so every button shows that it is held.
/// </summary>
public sealed class Button_Script : Component, IPointerDownHandler, IPointerUpHandler
{
    public Transform Panel_Transform;
    public string Transform_Name = "";
    public SOUND_BUTTON_TYPE Sound_Button_Type = SOUND_BUTTON_TYPE.UP_EVENT;
    public int Sound_Index = SoundIndex.Button_Click;

    protected override void Awake()
    {
        Transform_Name = GameObject.Name;
        if (GetComponent<PressTint>() == null) GameObject.AddComponent<PressTint>();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        Deliver(true);
        if (Sound_Button_Type == SOUND_BUTTON_TYPE.DOWN_EVENT) Click();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Dragging) return;
        Deliver(false);
        if (Sound_Button_Type == SOUND_BUTTON_TYPE.UP_EVENT) Click();
    }

    /// <summary>A press from the keyboard: the panel hears the press and the release, as from a tap.</summary>
    public void Press()
    {
        Deliver(true);
        if (Sound_Button_Type == SOUND_BUTTON_TYPE.DOWN_EVENT) Click();
        Deliver(false);
        if (Sound_Button_Type == SOUND_BUTTON_TYPE.UP_EVENT) Click();
    }

    // Every receiver on the panel object hears the event; a panel without one is a layout mistake.
    private void Deliver(bool down)
    {
        var panel = Panel_Transform?.GameObject;
        bool heard = false;
        if (panel != null && !panel.IsDestroyed)
        {
            var comps = panel.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not IButtonEventReceiver receiver || comps[i].IsDestroyed) continue;
                heard = true;
                if (down) receiver.Button_Down_Event(Transform_Name);
                else receiver.Button_Up_Event(Transform_Name);
            }
        }
        if (!heard)
            Log.Error($"Button '{Transform_Name}' has no receiver for {(down ? "Button_Down_Event" : "Button_Up_Event")} on '{panel?.Name ?? "(no panel)"}'.");
    }

    private void Click()
    {
        var sound = SoundManager.i;
        sound.Sound_One_Play(sound.Audio_Source_Effect, Sound_Index);
    }
}
