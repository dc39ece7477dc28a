using System.Numerics;
using Holdout.Content.Sound;
using Holdout.Core;
using Holdout.Engine;
using Holdout.Engine.Assets;
using Holdout.Engine.Scenes;
using Holdout.Engine.Tweening;
using Holdout.Engine.UI;
using static Holdout.Content.Ui.ScreenSpot;

namespace Holdout.Content.Ui;

/// <summary>
/// The look of the screens a game pauses or ends on, and of the options panel: the game dimmed behind a dark
/// rounded card with a coloured stripe, an outlined title, figures on faint rows in the HUD's manner, and wide
/// buttons that light up under the mouse or the keyboard's focus and darken while pressed.
/// </summary>
public static class PanelKit
{
    public static readonly Color Dim = new(0.01f, 0.02f, 0.03f, 0.74f);
    public static readonly Color Card_Face = UiTheme.Panel.WithAlpha(0.97f);
    public static readonly Color Row_Face = new(1f, 1f, 1f, 0.05f);
    public static readonly Color Row_Edge = new(1f, 1f, 1f, 0.08f);
    public static readonly Color Outline = new(0f, 0f, 0f, 0.85f);

    /// <summary>A full-screen panel that dims what is behind it and takes every press, built switched off.</summary>
    public static GameObject Screen(Transform parent, string name)
    {
        var root = new GameObject(name, parent);
        root.SetActive(false);
        root.AddComponent<RectTransform>().Stretch();
        UiKit.Panel(root, Dim, 0f);
        return root;
    }

    /// <summary>The card in the middle of a screen, with a stripe of the screen's colour, popping in when shown.</summary>
    public static Transform Card(Transform root, string name, Vector2 size, Color stripe)
    {
        var card = UiKit.Node(root, name, At(Center, 0, 0, size.X, size.Y));
        var img = UiKit.Panel(card, Card_Face, 24f);
        img.BorderWidth = 2f;
        img.BorderColor = UiTheme.PanelEdge;
        UiKit.Panel(UiKit.Node(card.Transform, "Stripe", At(Top, 0, 12, size.X - 140, 6)), stripe, 3f).RaycastTarget = false;
        var pop = card.AddComponent<Tween_Effect_Script>();
        pop.Scale_On = true;
        pop.Scale_Start_Size = new Vector2(0.9f, 0.9f);
        pop.Scale_End_Size = Vector2.One;
        pop.Scale_Time = 0.24f;
        pop.Scale_EaseType = TweenType.OutBack;
        return card.Transform;
    }

    /// <summary>A word or line of the text tables, following the language, shrinking to its box where it runs long.</summary>
    public static Text Word(Transform parent, string name, int textIndex, float size, Color color, TextAnchor align, ScreenSpot spot)
    {
        var t = UiKit.Localized_Label(parent, name, textIndex, size, color, align, spot);
        t.HorizontalOverflow = HorizontalWrapMode.Wrap;
        if (size >= 26f) t.OutlineWidth = size >= 44f ? 3f : 1.5f;
        t.OutlineColor = Outline;
        return t;
    }

    /// <summary>A screen's title: big, outlined, in its colour.</summary>
    public static Text Title(Transform card, string name, int textIndex, float y, float width, Color color, float size = 60f)
    {
        var t = Word(card, name, textIndex, size, color, TextAnchor.MiddleCenter, At(Top, 0, y, width, size + 14f));
        t.ShadowOffset = new Vector2(0f, 3f);
        t.ShadowColor = new Color(0f, 0f, 0f, 0.55f);
        return t;
    }

    /// <summary>A figure the screen writes itself, outlined as the HUD's figures are.</summary>
    public static Text Figure(Transform parent, string name, float size, Color color, TextAnchor align, ScreenSpot spot)
    {
        var t = UiKit.Label(parent, name, "0", size, color, align, spot);
        t.HorizontalOverflow = HorizontalWrapMode.Overflow;
        t.OutlineWidth = size >= 24f ? 2.5f : 1.6f;
        t.OutlineColor = Outline;
        t.ShadowOffset = new Vector2(0f, 2f);
        t.ShadowColor = new Color(0f, 0f, 0f, 0.5f);
        return t;
    }

    /// <summary>A faint row with a label on the left and its figure on the right; returns the figure.</summary>
    public static Text Row(Transform parent, string name, int labelIndex, ScreenSpot spot, Sprite icon = null, Color? iconColor = null,
        float figureSize = 30f, Color? figureColor = null)
    {
        var row = UiKit.Node(parent, name, spot);
        var face = UiKit.Panel(row, Row_Face, 12f);
        face.BorderWidth = 1f;
        face.BorderColor = Row_Edge;
        face.RaycastTarget = false;
        float w = spot.Size.X, h = spot.Size.Y;
        float x = 18f;
        if (icon != null)
        {
            Icon(row.Transform, "Icon", icon, At(Left, 16f + h * 0.32f, 0, h * 0.64f, h * 0.64f), iconColor ?? UiTheme.Text);
            x += h * 0.64f + 8f;
        }
        float labelWidth = w * 0.62f - x;
        Word(row.Transform, "Label", labelIndex, 22f, UiTheme.TextDim, TextAnchor.MiddleLeft, At(Left, x + labelWidth / 2f, 0, labelWidth, h - 8f));
        return Figure(row.Transform, name + "_Text", figureSize, figureColor ?? UiTheme.Text, TextAnchor.MiddleRight,
            At(Right, -18f - w * 0.18f, 0, w * 0.36f, h - 4f));
    }

    /// <summary>
    /// A wide button reporting to <paramref name="panel"/> by its name: it acts on the press, as the end screens'
    /// buttons do, so its click sounds on the press too.
    /// </summary>
    public static GameObject Button(Transform parent, string name, ScreenSpot spot, Color color, Transform panel, int textIndex,
        float fontSize = 28f, int soundIndex = SoundIndex.Button_Click)
    {
        var go = UiKit.Button(parent, name, spot, color, panel, textIndex, fontSize: fontSize, sound: SOUND_BUTTON_TYPE.DOWN_EVENT,
            soundIndex: soundIndex);
        go.GetComponent<Image>().CornerRadius = MathF.Min(18f, spot.Size.Y / 2f);
        Hover_Highlight.Lit(go);
        return go;
    }

    public static Image Icon(Transform parent, string name, Sprite sprite, ScreenSpot spot, Color color)
    {
        var img = UiKit.Node(parent, name, spot).AddComponent<Image>();
        img.Sprite = sprite;
        img.Color = color;
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>A gold pill with a word on it ("NEW RECORD!"), pulsing while it shows.</summary>
    public static GameObject Badge(Transform parent, string name, int textIndex, ScreenSpot spot)
    {
        var go = UiKit.Node(parent, name, spot);
        var face = UiKit.Panel(go, UiTheme.Gold, spot.Size.Y / 2f);
        face.BorderWidth = 2f;
        face.BorderColor = new Color(1f, 1f, 1f, 0.7f);
        face.RaycastTarget = false;
        var t = UiKit.Localized_Label(go.Transform, "Text", textIndex, spot.Size.Y * 0.55f, UiTheme.Backdrop, TextAnchor.MiddleCenter,
            At(Center, 0, 0, spot.Size.X - 12f, spot.Size.Y - 4f));
        t.HorizontalOverflow = HorizontalWrapMode.Wrap;
        Pulse(go, 1.1f, 0.45f);
        return go;
    }

    /// <summary>A round red mark with an exclamation mark on a button's corner: something waits behind it.</summary>
    public static GameObject Mark(Transform parent, string name, ScreenSpot spot)
    {
        var go = UiKit.Node(parent, name, spot);
        var face = UiKit.Panel(go, UiTheme.Blood, spot.Size.X / 2f);
        face.BorderWidth = 2.5f;
        face.BorderColor = UiTheme.Text;
        face.RaycastTarget = false;
        var t = UiKit.Label(go.Transform, "Text", "!", spot.Size.Y * 0.7f, UiTheme.Text, TextAnchor.MiddleCenter, At(Center, 0, -1, spot.Size.X, spot.Size.Y));
        t.OutlineWidth = 1.5f;
        Pulse(go, 1.18f, 0.5f);
        return go;
    }

    /// <summary>A gauge to look at, not to drag: a rounded track and a fill that can be tinted.</summary>
    public static (Slider slider, Image fill) Gauge(Transform parent, string name, ScreenSpot spot, Color fillColor)
    {
        var go = UiKit.Node(parent, name, spot);
        var back = UiKit.Panel(go, new Color(0f, 0f, 0f, 0.6f), spot.Size.Y / 2f);
        back.BorderWidth = 1.5f;
        back.BorderColor = Row_Edge;
        back.RaycastTarget = false;
        var area = UiKit.Fill(go.Transform, "Fill Area");
        var fillGo = UiKit.Fill(area.Transform, "Fill");
        var fill = UiKit.Panel(fillGo, fillColor, spot.Size.Y / 2f);
        fill.RaycastTarget = false;
        var slider = go.AddComponent<Slider>();
        slider.Interactable = false;
        slider.FillRect = fillGo.GetComponent<RectTransform>();
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        slider.Value = 0f;
        slider.UpdateVisuals();
        return (slider, fill);
    }

    /// <summary>A slider the player drags: a track that takes the press anywhere, its fill, and a round handle.</summary>
    public static Slider Slider(Transform parent, string name, ScreenSpot spot, Color fillColor)
    {
        var go = UiKit.Node(parent, name, spot);
        // The whole row's height takes the press, so a finger need not hit the thin track.
        var hit = UiKit.Panel(go, Color.Clear, 0f);
        hit.RaycastTarget = true;
        float track = 12f;
        var back = UiKit.Node(go.Transform, "Track", At(Center, 0, 0, spot.Size.X, track));
        var backImg = UiKit.Panel(back, new Color(0f, 0f, 0f, 0.6f), track / 2f);
        backImg.BorderWidth = 1.5f;
        backImg.BorderColor = Row_Edge;
        backImg.RaycastTarget = false;
        var fillGo = UiKit.Fill(back.Transform, "Fill");
        UiKit.Panel(fillGo, fillColor, track / 2f).RaycastTarget = false;
        var handleArea = UiKit.Fill(go.Transform, "Handle Slide Area");
        var handle = UiKit.Node(handleArea.Transform, "Handle", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(30f, 30f), new Vector2(0.5f, 0.5f));
        var knob = UiKit.Panel(handle, UiTheme.Text, 15f);
        knob.BorderWidth = 3f;
        knob.BorderColor = fillColor;
        knob.RaycastTarget = false;
        var slider = go.AddComponent<Slider>();
        slider.FillRect = fillGo.GetComponent<RectTransform>();
        slider.HandleRect = handle.GetComponent<RectTransform>();
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        slider.UpdateVisuals();
        var glow = go.AddComponent<Hover_Highlight>();
        glow.Target = knob;
        glow.Rim_Color = UiTheme.Gold;
        return slider;
    }

    /// <summary>A gentle grow-and-shrink that runs while the object shows, on real time.</summary>
    public static Tween_Effect_Script Pulse(GameObject go, float to, float seconds)
    {
        var tween = go.AddComponent<Tween_Effect_Script>();
        tween.Scale_On = true;
        tween.Scale_Start_Size = Vector2.One;
        tween.Scale_End_Size = new Vector2(to, to);
        tween.Scale_Time = seconds;
        tween.Scale_Play_Type = Tween_PlayType.LOOP;
        tween.Scale_EaseType = TweenType.PingPong;
        return tween;
    }
}
