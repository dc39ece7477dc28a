/*
 * Keeps one text on the canvas for each tracked world point. Track creates the text and stores it
 * with its point, and LateUpdate projects every stored point through View_Camera and moves its
 * text there.
 */
using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.DevPages.ZombieGallery;

/// <summary>Names each gallery lane with a text held under its end point on screen.</summary>
public sealed class ZombieGalleryLabels : Component
{
    private readonly List<(Vector3 point, Text text)> _labels = new();
    public Camera View_Camera;
    public Canvas Canvas;

    public void Track(Vector3 point, string label)
    {
        var go = new GameObject("Label_" + label, Canvas.Transform);
        var rt = go.AddComponent<RectTransform>();
        // Both anchors sit at the canvas's zero corner, so AnchoredPosition can take a projected
        // screen position directly.
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.SizeDelta = new Vector2(170f, 24f);
        var text = go.AddComponent<Text>();
        text.Value = label;
        text.FontSize = 15f;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = new Holdout.Engine.Color(0.95f, 0.92f, 0.8f);
        _labels.Add((point, text));
    }

    protected override void LateUpdate()
    {
        float scale = Canvas.ScaleFactor;
        for (int i = 0; i < _labels.Count; i++)
        {
            var (point, text) = _labels[i];
            var screen = View_Camera.WorldToScreenPoint(point);
            // A point behind the camera also projects to some position, so its text is hidden.
            text.Enabled = screen.Z > 0f;
            // Pixels become canvas units: at a scale of 1.5, pixel 960 becomes 640.
            text.RectTransform.AnchoredPosition = new Vector2(screen.X / scale, screen.Y / scale);
        }
    }
}
