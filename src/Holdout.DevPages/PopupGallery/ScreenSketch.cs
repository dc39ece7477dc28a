using System.Numerics;
using Holdout.Content.Ui;
using Holdout.Engine;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.DevPages.PopupGallery;

/// <summary>
/// A stand-in for a menu screen or the game HUD, drawn from the shared layout table: every control as a
/// labelled outline where the real screen will put it, so a tutorial can be checked against it.
/// </summary>
public static class ScreenSketch
{
    public const string Name = "Screen_Sketch";

    private static readonly Color MenuBack = Color.Hex("#141A22");
    private static readonly Color HudBack = Color.Hex("#2A2F28");
    private static readonly Color Box = Color.Hex("#2C394CCC");
    private static readonly Color Edge = Color.Hex("#7A8BA3");

    public static GameObject Build(Transform canvas, ScreenKind screen)
    {
        var root = UiKit.Fill(canvas, Name);
        var back = UiKit.Panel(root, screen == ScreenKind.Game_Hud ? HudBack : MenuBack, 0f);
        back.RaycastTarget = false;
        if (screen == ScreenKind.Game_Hud) Hud_Backdrop(root.Transform);
        UiKit.Label(root.Transform, "Screen_Name", screen.ToString().Replace('_', ' '), 18, UiTheme.TextDim,
            TextAnchor.MiddleCenter, ScreenSpot.At(ScreenSpot.Bottom, 0, -14, 400, 24));
        foreach (var c in ScreenLayout.Controls(screen))
        {
            var node = UiKit.Node(root.Transform, c.Name, c.Spot);
            var img = node.AddComponent<Image>();
            img.Color = Box;
            img.CornerRadius = c.Round ? MathF.Min(c.Spot.Size.X, c.Spot.Size.Y) / 2f : 10f;
            img.BorderWidth = 2f;
            img.BorderColor = Edge;
            img.RaycastTarget = false;
            var t = UiKit.Label(node.Transform, "Name", c.Name.Replace('_', ' '), 14, UiTheme.TextDim, TextAnchor.MiddleCenter,
                ScreenSpot.Span(Vector2.Zero, Vector2.One));
            t.HorizontalOverflow = HorizontalWrapMode.Wrap;
            t.BestFit = true;
            t.MinFontSize = 9f;
        }
        return root;
    }

    // A horizon and a crosshair, so the HUD sketch reads as a game view.
    private static void Hud_Backdrop(Transform root)
    {
        var sky = UiKit.Node(root, "Sky", ScreenSpot.Span(Vector2.Zero, new Vector2(1f, 0.55f)));
        UiKit.Panel(sky, Color.Hex("#3C4654"), 0f).RaycastTarget = false;
        var half = UiKit.Node(root, "Drag_Half", ScreenSpot.Span(Vector2.Zero, new Vector2(0.5f, 1f)));
        var h = UiKit.Panel(half, Color.Hex("#FFFFFF08"), 0f);
        h.RaycastTarget = false;
        foreach (var (x, y, w, hgt) in new[] { (0f, -14f, 4f, 22f), (0f, 14f, 4f, 22f), (-14f, 0f, 22f, 4f), (14f, 0f, 22f, 4f) })
            UiKit.Panel(UiKit.Node(root, "Cross", ScreenSpot.At(ScreenSpot.Center, x, y, w, hgt)), UiTheme.Text, 2f).RaycastTarget = false;
    }
}
