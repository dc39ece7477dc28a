using System.Numerics;
using Holdout.Content.Ui;
using Holdout.Engine;
using Holdout.Engine.Assets;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Menus;

/// <summary>
/// The menu's pieces in the HUD's look: translucent dark plates with a faint rim over the 3D backdrop,
/// outlined white text, orange for what to press next, gold for gold.
/// </summary>
public static class MenuKit
{
    public static readonly Color Plate_Color = new(0.03f, 0.04f, 0.06f, 0.66f);
    public static readonly Color Plate_Edge = new(1f, 1f, 1f, 0.14f);
    public static readonly Color Button_Face = new(0.08f, 0.10f, 0.13f, 0.82f);
    public static readonly Color Go_Face = Color.Hex("#E2661A");
    public static readonly Color Gold_Face = Color.Hex("#B8860B");
    public static readonly Color Coin_Face = Color.Hex("#2E7D5B");
    public static readonly Color Danger_Face = Color.Hex("#A3161B");
    public static readonly Color Dim = new(0f, 0f, 0f, 0.6f);
    public static readonly Color Coin = Color.Hex("#FFE08A");

    public static Vector2 Mid => new(0.5f, 0.5f);

    /// <summary>A full-screen group under a parent.</summary>
    public static GameObject Screen(Transform parent, string name) => UiKit.Fill(parent, name);

    public static Image Plate(GameObject go, float radius = UiTheme.Radius, Color? color = null)
    {
        var img = UiKit.Panel(go, color ?? Plate_Color, radius);
        img.BorderWidth = 2f;
        img.BorderColor = Plate_Edge;
        return img;
    }

    public static GameObject Plate(Transform parent, string name, ScreenSpot spot, Color? color = null)
    {
        var go = UiKit.Node(parent, name, spot);
        Plate(go, UiTheme.Radius, color);
        return go;
    }

    /// <summary>A button at a layout spot that reports to <paramref name="receiver"/> by its name.</summary>
    public static GameObject Button(Transform parent, string name, ScreenSpot spot, Color face, Transform receiver,
        int textIndex = -1, string caption = null, float fontSize = 26f)
    {
        var go = UiKit.Button(parent, name, spot, face, receiver, textIndex, caption, fontSize);
        Outline(go.Transform.GetChild(0).GameObject.GetComponent<Text>());
        return go;
    }

    /// <summary>A button's caption moved into the upper part, leaving room for a figure below it.</summary>
    public static Text Caption_Top(GameObject button, float share = 0.55f)
    {
        var t = button.Transform.GetChild(0).GameObject.GetComponent<Text>();
        var rt = t.GameObject.GetComponent<RectTransform>();
        rt.AnchorMin = new Vector2(0f, 0f);
        rt.AnchorMax = new Vector2(1f, share);
        rt.SizeDelta = new Vector2(-16f, 0f);
        rt.AnchoredPosition = Vector2.Zero;
        return t;
    }

    /// <summary>A text in a part of a parent given as fractions (top-left origin).</summary>
    public static Text Text(Transform parent, string name, string value, float size, Color color, TextAnchor align,
        Vector2 from, Vector2 to, int textIndex = -1)
    {
        var go = new GameObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = from;
        rt.AnchorMax = to;
        rt.SizeDelta = new Vector2(-12f, 0f);
        var t = go.AddComponent<Text>();
        t.Value = value ?? "";
        t.FontSize = size;
        t.Color = color;
        t.Alignment = align;
        t.BestFit = true;
        t.MinFontSize = MathF.Min(size, 12f);
        t.RaycastTarget = false;
        t.HorizontalOverflow = HorizontalWrapMode.Wrap;
        Outline(t);
        if (textIndex != -1) UiKit.Localized(t, textIndex);
        return t;
    }

    public static Text Outline(Text t)
    {
        if (t == null) return null;
        t.OutlineWidth = 1.5f;
        t.OutlineColor = new Color(0f, 0f, 0f, 0.7f);
        return t;
    }

    /// <summary>A horizontal gauge filling a part of a parent; returns the fill.</summary>
    public static Image Gauge(Transform parent, string name, Vector2 from, Vector2 to, Color fill)
    {
        var back = new GameObject(name, parent);
        var rt = back.AddComponent<RectTransform>();
        rt.AnchorMin = from;
        rt.AnchorMax = to;
        rt.SizeDelta = Vector2.Zero;
        var img = UiKit.Panel(back, UiTheme.GaugeBack, 5f);
        img.RaycastTarget = false;
        var f = new GameObject("Fill", back.Transform);
        f.AddComponent<RectTransform>().Stretch();
        var fi = UiKit.Panel(f, fill, 5f);
        fi.FillMethod = FillMethod.Horizontal;
        fi.FillAmount = 0f;
        fi.RaycastTarget = false;
        return fi;
    }

    /// <summary>A picture filling a part of a parent, keeping its shape.</summary>
    public static Image Picture(Transform parent, string name, Vector2 from, Vector2 to, Sprite sprite = null)
    {
        var go = new GameObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = from;
        rt.AnchorMax = to;
        rt.SizeDelta = Vector2.Zero;
        var img = go.AddComponent<Image>();
        img.Sprite = sprite;
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>A flat mark (a selection rim, a lock badge) over a part of a parent.</summary>
    public static GameObject Mark(Transform parent, string name, Vector2 from, Vector2 to, Color color, float border = 0f)
    {
        var go = new GameObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = from;
        rt.AnchorMax = to;
        rt.SizeDelta = Vector2.Zero;
        var img = UiKit.Panel(go, color, 10f);
        img.RaycastTarget = false;
        if (border > 0f)
        {
            // A faint wash of the rim's colour: a fully clear image draws no rim either.
            img.Color = color.WithAlpha(0.12f);
            img.BorderWidth = border;
            img.BorderColor = color;
        }
        return go;
    }
}
