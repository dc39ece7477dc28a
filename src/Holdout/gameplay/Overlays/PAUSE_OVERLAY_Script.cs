/*
 * Builds a hidden pause panel and turns button releases and the Escape key into calls on the game
 * script. Create assembles it once and leaves it switched off; Panel_View then shows or hides it.
 * Escape goes through Button_Up_Event under the Continue button's name, so key and button take one
 * path. A press does not hide the panel here: in this class only Panel_View(false) closes it once
 * it is open.
 */
using Holdout.Content.Ui;
using Holdout.Core;
using Holdout.Engine.Input;
using Holdout.Engine.Scenes;

namespace Holdout.Gameplay.Overlays;

/// <summary>
/// The pause screen of a game until the options panel takes the part: play on, or leave for the main menu,
/// with the desktop controls listed. The back key plays on.
/// </summary>
public sealed class PAUSE_OVERLAY_Script : Component, IButtonEventReceiver
{
    public GAMEPLAY_Script GamePlay_Script;

    /// <summary>
    /// Listed from top to bottom as on the card; the length also sets the card's height in Create.
    /// </summary>
    private static readonly int[] Control_Lines =
    {
        TextIds.Controls_Aim, TextIds.Controls_Fire, TextIds.Controls_Reload, TextIds.Controls_Grenade,
        TextIds.Controls_Weapon, TextIds.Controls_Zoom, TextIds.Controls_Pause,
    };

    private int _opened_Frame = -1;

    public static PAUSE_OVERLAY_Script Create(GAMEPLAY_Script game)
    {
        var hub = Link_Script.i;
        var root = OverlayKit.Screen("Pause_Overlay");
        // Seven lines give 320 + 34 x 7 = 558. The last line starts at 312 + 34 x 6 = 516 and is
        // 30 high, so 12 units stay free below it. A change to the steps of y needs the 320
        // changed too.
        float height = 320f + 34f * Control_Lines.Length;
        var card = OverlayKit.Card(root.Transform, height).Transform;
        float y = 24f;
        OverlayKit.Title(card, hub.Text_Data(TextIds.Option_Pause_Title), y);
        y += 80f;
        OverlayKit.Button(card, root.Transform, ButtonNames.Continue_Move_Button, hub.Text_Data(TextIds.Option_Continue_Button), y, UiTheme.Accent);
        y += 80f;
        OverlayKit.Button(card, root.Transform, ButtonNames.MainMenu_Move_Button, hub.Text_Data(TextIds.Common_Main_Menu_Button), y, UiTheme.GaugeBack);
        y += 90f;
        OverlayKit.Line(card, "Controls_Title", hub.Text_Data(TextIds.Option_Controls_Title), y, 26, UiTheme.Accent);
        y += 38f;
        for (int i = 0; i < Control_Lines.Length; i++, y += 34f)
            OverlayKit.Line(card, "Controls_" + i, hub.Text_Data(Control_Lines[i]), y, 22, UiTheme.TextDim);
        var script = root.AddComponent<PAUSE_OVERLAY_Script>();
        script.GamePlay_Script = game;
        root.SetActive(false);
        return script;
    }

    public void Panel_View(bool show)
    {
        GameObject.SetActive(show);
        if (!show) return;
        // On_Top accepts only the last sibling, so without this Escape would be ignored while
        // another object stood after the panel.
        Transform.SetAsLastSibling();
        _opened_Frame = Engine.Runtime.Time.FrameCount;
    }

    // The key that opened the panel must not close it in the same frame.
    protected override void Update()
    {
        if (Engine.Runtime.Time.FrameCount != _opened_Frame && OverlayKit.On_Top(Transform) && GameObject.World.Input.GetKeyDown(Key.Escape))
            Button_Up_Event(ButtonNames.Continue_Move_Button);
    }

    public void Button_Down_Event(string name) { }

    public void Button_Up_Event(string name)
    {
        if (GamePlay_Script == null) return;
        if (name == ButtonNames.Continue_Move_Button) GamePlay_Script.PlayBack_Button_Event();
        else if (name == ButtonNames.MainMenu_Move_Button) GamePlay_Script.MainMenu_Move_Button_Event();
    }
}
