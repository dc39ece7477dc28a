/*
 * Asks whether to leave the game and acts on the answer by button name. The back key is passed on
 * as a release of the Close button, so both ways out end in the same destroy.
 */
using Holdout.Engine.Input;
using Holdout.Engine.Scenes;

namespace Holdout.Core;

/// <summary>The question whether to leave the game: Exit closes it, Close (or the back key) takes the question away.</summary>
public sealed class APPLICATION_QUIT_Script : Component, IButtonEventReceiver
{
    public void Quit_Panel_Init()
    {
        // Front_Panel scans siblings from the last, so this place puts the question ahead of the
        // screens under it.
        Panel_View_SetAsLastSibling();
        Panel_View(true);
    }

    public bool Panel_View_Check() => GameObject.ActiveInHierarchy;

    public void Panel_View(bool show) => GameObject.SetActive(show);

    public void Panel_View_SetAsLastSibling() => Transform.SetAsLastSibling();

    protected override void Update()
    {
        if (Back_Key.Is_Down(GameObject.World.Input)) Button_Up_Event(ButtonNames.Panel_Close_Button);
    }

    public void Button_Down_Event(string name) { }

    public void Button_Up_Event(string name)
    {
        switch (name)
        {
            // With no quit action set by the host, this only logs a warning and the panel stays
            // open.
            case ButtonNames.Exit_Button: Application_Quit_Request.Request(); break;
            case ButtonNames.Panel_Close_Button: GameObject.Destroy(GameObject); break;
        }
    }
}
