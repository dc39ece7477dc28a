using Holdout.Engine.Input;
using Holdout.Engine.Scenes;

namespace Holdout.Core;

/// <summary>
/// What every notice does alike: it closes on the press of its OK button or on the back key, and is then
/// gone for good. Each notice listens for the key itself, so one press closes every notice that is open.
/// </summary>
public abstract class Notice_Panel_Script : Component, IButtonEventReceiver
{
    /// <summary>The object name of the button that closes the notice.</summary>
    public abstract string Close_Button_Name { get; }

    public void Panel_View(bool show) => GameObject.SetActive(show);

    public void Panel_View_SetAsLastSibling() => Transform.SetAsLastSibling();

    protected override void Update()
    {
        if (!Back_Key.Is_Down(GameObject.World.Input)) return;
        Back_Key.Of(GameObject.World).Taken();
        Button_Down_Event(Close_Button_Name);
    }

    public void Button_Down_Event(string name)
    {
        if (name != Close_Button_Name) return;
        Panel_View(false);
        GameObject.Destroy(GameObject);
    }

    public void Button_Up_Event(string name) { }

    /// <summary>Brings the notice over everything and shows it.</summary>
    protected void Open()
    {
        Panel_View_SetAsLastSibling();
        Panel_View(true);
    }
}
