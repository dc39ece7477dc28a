using System.Numerics;
using Holdout.Content.Sound;
using Holdout.Core;
using Holdout.Engine;
using Holdout.Engine.Assets;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;
using static Holdout.Content.Ui.ScreenSpot;

namespace Holdout.Content.Ui;

/// <summary>
/// The template "100_Common_Prefab/Option_Panel": the options as the pause screen of a game and as the menu's
/// settings. Three sliders with their figures, the desktop controls, the version, and the ways out; a game
/// shows the continue and main-menu buttons, the menu only the close button.
/// </summary>
public static class OptionPanel
{
    private static readonly Vector2 FullScreen = new(1280, 720);
    private static readonly Vector2 Card_Size = new(880f, 640f);

    private static readonly int[] Control_Lines =
    {
        TextIds.Controls_Aim, TextIds.Controls_Fire, TextIds.Controls_Reload, TextIds.Controls_Grenade,
        TextIds.Controls_Weapon, TextIds.Controls_Zoom, TextIds.Controls_Pause, TextIds.Controls_Menus,
    };

    public static void Register(ResourceRegistry r) =>
        r.RegisterPrefab(ResourcePaths.Common_Prefab + ResourcePaths.Option_Panel, Build);

    public static GameObject Build()
    {
        var root = UiKit.Root(ResourcePaths.Option_Panel, FullScreen);
        root.SetActive(false);
        root.GetComponent<RectTransform>().Stretch();
        UiKit.Panel(root, PanelKit.Dim, 0f);
        var panel = root.Transform;
        var script = root.AddComponent<OPTION_UI_Script>();
        var focus = root.AddComponent<Key_Focus>();
        var card = PanelKit.Card(panel, "Card", Card_Size, UiTheme.Accent);

        script.Pause_Title_OJ = PanelKit.Title(card, "Pause_Title_Text", TextIds.Option_Pause_Title, 64, Card_Size.X - 200, UiTheme.Text, 54f).GameObject;
        script.Option_Title_OJ = PanelKit.Title(card, "Option_Title_Text", TextIds.Option_Title, 64, Card_Size.X - 200, UiTheme.Text, 54f).GameObject;
        var close = PanelKit.Button(card, ButtonNames.Option_Exit_Button, At(TopRight, -52, 52, 56, 56), UiTheme.Slate, panel, -1, 30f,
            SoundIndex.Button_Cancel);
        close.Transform.Find("Label").GameObject.GetComponent<Text>().Value = "X";

        script.Sound_Slider = Slider_Row(card, "Sound_Slider", TextIds.Option_Sound, 150f, focus);
        script.Control_Slider = Slider_Row(card, "Control_Slider", TextIds.Option_Control, 222f, focus);
        script.Zoom_Slider = Slider_Row(card, "Zoom_Slider", TextIds.Option_Zoom_Control, 294f, focus);

        PanelKit.Word(card, "Controls_Title", TextIds.Option_Controls_Title, 24, UiTheme.Accent, TextAnchor.MiddleLeft,
            At(Top, -170, 350, 500, 32));
        int rows = (Control_Lines.Length + 1) / 2;
        for (int i = 0; i < Control_Lines.Length; i++)
        {
            float x = i < rows ? -205f : 215f;
            float y = 386f + 30f * (i % rows);
            PanelKit.Word(card, "Controls_" + i, Control_Lines[i], 18, UiTheme.TextDim, TextAnchor.MiddleLeft, At(Top, x, y, 400, 28));
        }
        script.Version_Text = UiKit.Label(card, "Version_Text", "", 17, UiTheme.TextDim, TextAnchor.MiddleRight, At(Top, 290, 516, 260, 24));

        var menu = PanelKit.Button(card, ButtonNames.MainMenu_Move_Button, At(Bottom, -170, -66, 300, 64), UiTheme.Slate, panel,
            TextIds.Common_Main_Menu_Button, 26f, SoundIndex.Button_Cancel);
        script.MainMenu_Move_Button_OJ = menu;
        var leave = PanelKit.Word(card, "Leave_Warning_Text", TextIds.Option_Main_Menu_Warning, 16, UiTheme.TextDim, TextAnchor.MiddleCenter,
            At(Bottom, -170, -20, 320, 24));
        script.Leave_Warning_OJ = leave.GameObject;
        var resume = PanelKit.Button(card, ButtonNames.Continue_Move_Button, At(Bottom, 170, -66, 300, 64), UiTheme.Accent, panel,
            TextIds.Option_Continue_Button, 28f);
        script.Continue_Move_Button_OJ = resume;

        focus.Items.Add(resume);
        focus.Items.Add(menu);
        focus.Items.Add(close);
        // Placed hidden: the panel shows only when a game pauses or the menu opens it.
        return root;
    }

    // A label, the slider and its figure on one faint row; the keys reach the slider in the order of the rows.
    private static Slider Slider_Row(Transform card, string name, int label, float y, Key_Focus focus)
    {
        var row = UiKit.Node(card, name + "_Row", At(Top, 0, y, Card_Size.X - 100, 58));
        var face = UiKit.Panel(row, PanelKit.Row_Face, 14f);
        face.BorderWidth = 1f;
        face.BorderColor = PanelKit.Row_Edge;
        face.RaycastTarget = false;
        PanelKit.Word(row.Transform, "Label", label, 22, UiTheme.Text, TextAnchor.MiddleLeft, At(Left, 150, 0, 270, 50));
        var slider = PanelKit.Slider(row.Transform, name, At(Center, 70, 0, 380, 44), UiTheme.Accent);
        var figure = PanelKit.Figure(row.Transform, name + "_Value", 22f, UiTheme.Accent, TextAnchor.MiddleRight, At(Right, -50, 0, 80, 40));
        var readout = row.AddComponent<Slider_Readout>();
        readout.Source = slider;
        readout.Target = figure;
        focus.Items.Add(slider.GameObject);
        return slider;
    }
}
