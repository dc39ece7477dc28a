using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;

namespace Holdout.DevPages.Sandbox;

/// <summary>
/// Keeps UI texts over world points through the play camera, the way damage numbers are placed, so a glance
/// shows that the world-to-screen mapping and the drawing agree. A point behind the camera hides its label.
/// </summary>
public sealed class SandboxLabels : Component
{
    private readonly List<(Transform target, Vector3 offset, Text text)> _labels = new();
    public Camera viewCamera;
    public Canvas canvas;

    public void Track(Transform target, Vector3 offset, string label, Holdout.Engine.Color color)
    {
        var go = new GameObject("Label_" + label, canvas.Transform);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.SizeDelta = new Vector2(120f, 32f);
        var text = go.AddComponent<Text>();
        text.Value = label;
        text.FontSize = 22f;
        text.Color = color;
        _labels.Add((target, offset, text));
    }

    protected override void LateUpdate()
    {
        float scale = canvas.ScaleFactor;
        for (int i = 0; i < _labels.Count; i++)
        {
            var (target, offset, text) = _labels[i];
            var screen = viewCamera.WorldToScreenPoint(target.Position + offset);
            text.Enabled = screen.Z > 0f;
            text.RectTransform.AnchoredPosition = new Vector2(screen.X / scale, screen.Y / scale);
        }
    }
}
