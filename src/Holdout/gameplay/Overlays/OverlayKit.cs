using System.Numerics;
using Holdout.Content.Ui;
using Holdout.Core;
using Holdout.Engine;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.Gameplay.Overlays;

/// <summary>The look shared by the in-game stand-in panels: a dimmed screen, a card, a title and wide buttons.</summary>
public static class OverlayKit
{
    public const float Card_Width = 560f;
    private const float Button_Height = 64f;

    /// <summary>A full-screen panel on top of the scene's canvas, dimming the game behind it.</summary>
    public static GameObject Screen(string name)
    {
        var canvas = GameObject.Find(GameObjectNames.Canvas)
            ?? throw new InvalidOperationException($"The game scene has no \"Canvas\" to show '{name}' on.");
        var root = new GameObject(name, canvas.Transform);
        root.AddComponent<RectTransform>().Stretch();
        UiKit.Panel(root, new Color(0f, 0f, 0f, 0.62f), 0f);
        return root;
    }

    public static GameObject Card(Transform parent, float height)
    {
        var card = UiKit.Node(parent, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Card_Width, height));
        var img = UiKit.Panel(card, UiTheme.Panel);
        img.BorderWidth = 2f;
        img.BorderColor = UiTheme.PanelEdge;
        return card;
    }

    public static Text Title(Transform card, string text, float top)
    {
        var t = UiKit.Label(card, "Title_Text", text, 44, UiTheme.Text, TextAnchor.MiddleCenter,
            new Vector2(0.5f, 0f), new Vector2(0f, top), new Vector2(Card_Width - 40f, 60f));
        t.OutlineWidth = 2f;
        return t;
    }

    /// <summary>A button that reports to the panel's controller by its object name.</summary>
    public static GameObject Button(Transform card, Transform panel, string name, string label, float top, Color color)
    {
        var go = UiKit.Node(card, name, new Vector2(0.5f, 0f), new Vector2(0f, top), new Vector2(Card_Width - 120f, Button_Height));
        UiKit.Panel(go, color, 14f);
        var button = go.AddComponent<Button_Script>();
        button.Panel_Transform = panel;
        var text = UiKit.Label(go.Transform, "Text", label, 30, UiTheme.Text, TextAnchor.MiddleCenter,
            new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Card_Width - 140f, Button_Height));
        text.RaycastTarget = false;
        return go;
    }

    /// <summary>The back key belongs to the panel in front: a notice opened over this one closes first.</summary>
    public static bool On_Top(Transform panel)
    {
        var parent = panel.Parent;
        return parent == null || panel.GetSiblingIndex() == parent.ChildCount - 1;
    }

    public static Text Line(Transform card, string name, string text, float top, float size, Color color)
    {
        return UiKit.Label(card, name, text, size, color, TextAnchor.MiddleLeft,
            new Vector2(0.5f, 0f), new Vector2(0f, top), new Vector2(Card_Width - 80f, size + 8f));
    }
}
