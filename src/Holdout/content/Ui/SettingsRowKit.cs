using System.Numerics;
using Holdout.Content.Sound;
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;
using Holdout.Options;
using static Holdout.Content.Ui.ScreenSpot;

namespace Holdout.Content.Ui;

/// <summary>
/// The rows of the settings pages: a faint row with its label on the left and, on the right, a slider with its
/// figure, a value between two arrows, or a key. Each row is one stop of the keyboard's focus.
/// </summary>
public static class SettingsRowKit
{
    public const float Row_Width = 940f;
    public const float Row_Height = 44f;
    public const float First_Row_Y = 176f;
    public const float Row_Step = 50f;

    public static float Row_Y(int row) => First_Row_Y + Row_Step * row;

    /// <summary>The row's face and its label; the face lights up under the mouse or the focus.</summary>
    public static GameObject Row(Transform page, string name, int label, int row, bool pressable)
    {
        var go = UiKit.Node(page, name, At(Top, 0, Row_Y(row), Row_Width, Row_Height));
        var face = UiKit.Panel(go, PanelKit.Row_Face, 12f);
        face.BorderWidth = 1f;
        face.BorderColor = PanelKit.Row_Edge;
        face.RaycastTarget = pressable;
        if (pressable) go.AddComponent<Hover_Highlight>();
        PanelKit.Word(go.Transform, "Label", label, 21, UiTheme.Text, TextAnchor.MiddleLeft, At(Left, 230, 0, 420, Row_Height - 6));
        return go;
    }

    /// <summary>A slider row; the figure beside it reads the slider as a percentage.</summary>
    public static Slider Slider_Row(Transform page, string name, int label, int row, List<GameObject> focus)
    {
        var go = Row(page, name + "_Row", label, row, pressable: false);
        var slider = PanelKit.Slider(go.Transform, name, At(Center, 220, 0, 320, 40), UiTheme.Accent);
        var figure = PanelKit.Figure(go.Transform, name + "_Value", 21f, UiTheme.Accent, TextAnchor.MiddleRight, At(Right, -44, 0, 76, 36));
        var readout = go.AddComponent<Slider_Readout>();
        readout.Source = slider;
        readout.Target = figure;
        focus.Add(slider.GameObject);
        return slider;
    }

    /// <summary>A slider row over one of the player's number settings, written as it moves.</summary>
    public static Slider Setting_Row(Transform page, string name, int label, int row, FloatSetting setting, List<GameObject> focus)
    {
        var slider = Slider_Row(page, name, label, row, focus);
        slider.MinValue = setting.Min;
        slider.MaxValue = setting.Max;
        var writer = slider.GameObject.AddComponent<Setting_Slider>();
        writer.Setting = setting;
        writer.Source = slider;
        return slider;
    }

    /// <summary>A row of values between two arrows; a press on the row itself steps on and goes round.</summary>
    public static Choice_Row Choice_Row(Transform page, string name, int label, int row, IChoice choice, List<GameObject> focus)
    {
        var go = Row(page, name, label, row, pressable: true);
        var button = go.AddComponent<Button_Script>();
        button.Panel_Transform = go.Transform;
        var t = go.Transform;
        Arrow(t, ButtonNames.Setting_Less_Button, "<", 90f);
        Arrow(t, ButtonNames.Setting_More_Button, ">", 410f);
        var value = PanelKit.Figure(t, "Value_Text", 21f, UiTheme.Accent, TextAnchor.MiddleCenter, At(Center, 250, 0, 260, 36));
        value.Value = "";
        var c = go.AddComponent<Choice_Row>();
        c.Choice = choice;
        c.Value_Text = value;
        focus.Add(go);
        return c;
    }

    private static void Arrow(Transform row, string name, string caption, float x)
    {
        var go = UiKit.Button(row, name, At(Center, x, 0, 44, 36), UiTheme.Slate, row, caption: caption, fontSize: 22f);
        Hover_Highlight.Lit(go);
    }

    /// <summary>A key-binding row: the action, and its key on the right; pressed, it waits for a new key.</summary>
    public static Rebind_Row Rebind_Row(Transform page, Transform panel, GAME_ACTION action, int row, List<GameObject> focus)
    {
        var go = Row(page, ButtonNames.Rebind(action), SETTINGS_PAGES_Script.Action_Text(action), row, pressable: true);
        var button = go.AddComponent<Button_Script>();
        button.Panel_Transform = panel;
        button.Sound_Index = SoundIndex.Button_Click;
        var key = PanelKit.Figure(go.Transform, "Key_Text", 21f, UiTheme.Accent, TextAnchor.MiddleCenter, At(Center, 250, 0, 400, 36));
        key.Value = "";
        key.HorizontalOverflow = HorizontalWrapMode.Wrap;
        key.BestFit = true;
        key.MinFontSize = 13f;
        var r = go.AddComponent<Rebind_Row>();
        r.Action = action;
        r.Key_Text = key;
        focus.Add(go);
        return r;
    }

    /// <summary>A page: a node over the card that holds its rows, hidden until its tab is chosen.</summary>
    public static Transform Page(Transform card, string name)
    {
        var go = UiKit.Fill(card, name);
        go.SetActive(false);
        return go.Transform;
    }
}
