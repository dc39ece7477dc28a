using System.Numerics;
using Holdout.Content.Sound;
using Holdout.Core;
using Holdout.Engine;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Content.Ui;

/// <summary>Small builders for UI made in code: nodes with a layout, rounded panels and labels.</summary>
public static class UiKit
{
    /// <summary>A UI node anchored at a point of its parent (fractions, top-left origin) with a fixed size.</summary>
    public static GameObject Node(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var go = new GameObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = pivot ?? anchor;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return go;
    }

    /// <summary>A root node for a template: no parent yet, filling whatever it is placed under.</summary>
    public static GameObject Root(string name, Vector2 designedSize)
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = designedSize;
        return go;
    }

    /// <summary>A node that fills its parent.</summary>
    public static GameObject Fill(Transform parent, string name)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().Stretch();
        return go;
    }

    public static Image Panel(GameObject go, Color color, float radius = UiTheme.Radius)
    {
        var img = go.AddComponent<Image>();
        img.Color = color;
        img.CornerRadius = radius;
        return img;
    }

    public static Text Label(Transform parent, string name, string text, float size, Color color, TextAnchor align,
        Vector2 anchor, Vector2 position, Vector2 box)
    {
        var go = Node(parent, name, anchor, position, box);
        var t = go.AddComponent<Text>();
        t.Value = text;
        t.FontSize = size;
        t.Color = color;
        t.Alignment = align;
        return t;
    }

    /// <summary>A UI node laid out at a screen spot.</summary>
    public static GameObject Node(Transform parent, string name, ScreenSpot spot)
    {
        var go = new GameObject(name, parent);
        spot.Place(go.AddComponent<RectTransform>());
        return go;
    }

    /// <summary>A fixed label laid out at a screen spot.</summary>
    public static Text Label(Transform parent, string name, string text, float size, Color color, TextAnchor align, ScreenSpot spot)
    {
        var t = Node(parent, name, spot).AddComponent<Text>();
        t.Value = text;
        t.FontSize = size;
        t.Color = color;
        t.Alignment = align;
        return t;
    }

    /// <summary>Makes a layout text follow the language: it takes text <paramref name="index"/> whenever it is shown.</summary>
    public static Text Localized(Text text, int index)
    {
        var filler = text.GameObject.AddComponent<LANGUAGE_Script>();
        filler.Language_Text = text;
        filler.Text_Index = index;
        if (text.GameObject.ActiveInHierarchy) filler.Text_Init();
        return text;
    }

    /// <summary>A label that shows text <paramref name="index"/> of the current language.</summary>
    public static Text Localized_Label(Transform parent, string name, int index, float size, Color color, TextAnchor align,
        ScreenSpot spot)
    {
        var go = Node(parent, name, spot);
        var t = go.AddComponent<Text>();
        t.FontSize = size;
        t.Color = color;
        t.Alignment = align;
        t.BestFit = true;
        t.MinFontSize = MathF.Min(size, 13f);
        return Localized(t, index);
    }

    /// <summary>
    /// A pressable button that reports to <paramref name="panel"/> by its name, with a caption: text
    /// <paramref name="textIndex"/> of the current language, or the fixed <paramref name="caption"/>.
    /// </summary>
    public static GameObject Button(Transform parent, string name, ScreenSpot spot, Color color, Transform panel,
        int textIndex = -1, string caption = null, float fontSize = 26f,
        SOUND_BUTTON_TYPE sound = SOUND_BUTTON_TYPE.UP_EVENT, int soundIndex = SoundIndex.Button_Click)
    {
        var go = Node(parent, name, spot);
        var img = go.AddComponent<Image>();
        img.Color = color;
        img.CornerRadius = MathF.Min(UiTheme.Radius, MathF.Min(spot.Size.X, spot.Size.Y) / 2f);
        img.BorderWidth = 2f;
        img.BorderColor = Color.Lerp(color, Color.White, 0.35f);
        go.AddComponent<PressTint>().Target = img;
        Hover_Highlight.Plain(go);
        var button = go.AddComponent<Button_Script>();
        button.Panel_Transform = panel;
        button.Sound_Button_Type = sound;
        button.Sound_Index = soundIndex;
        var label = new GameObject("Label", go.Transform);
        var rt = label.AddComponent<RectTransform>();
        rt.Stretch();
        rt.SizeDelta = new Vector2(-16f, 0f);
        var t = label.AddComponent<Text>();
        t.Value = caption ?? "";
        t.FontSize = fontSize;
        t.Color = Color.White;
        t.Alignment = TextAnchor.MiddleCenter;
        t.BestFit = true;
        t.MinFontSize = 12f;
        t.HorizontalOverflow = HorizontalWrapMode.Wrap;
        t.ShadowOffset = new Vector2(0, 2);
        t.ShadowColor = new Color(0, 0, 0, 0.45f);
        if (textIndex != -1) Localized(t, textIndex);
        return go;
    }
}
