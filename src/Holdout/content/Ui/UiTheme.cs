using Holdout.Engine;

namespace Holdout.Content.Ui;

/// <summary>The game's UI colours: dark slate panels, bright text, a hot orange accent and blood red.</summary>
public static class UiTheme
{
    public static readonly Color Backdrop = Color.Hex("#0B0E13");
    public static readonly Color Panel = Color.Hex("#1A2029F2");
    public static readonly Color PanelEdge = Color.Hex("#2E3846");
    public static readonly Color Text = Color.Hex("#F2F4F7");
    public static readonly Color TextDim = Color.Hex("#9AA6B6");
    public static readonly Color Accent = Color.Hex("#FF8A1E");
    public static readonly Color Blood = Color.Hex("#C8191E");
    public static readonly Color Gold = Color.Hex("#FFD23F");
    public static readonly Color GaugeBack = Color.Hex("#262D38");
    public static readonly Color Slate = Color.Hex("#3A475A");
    public static readonly Color Teal = Color.Hex("#22B3A0");

    /// <summary>Behind item pictures: light enough for their dark outlines to read.</summary>
    public static readonly Color PictureBack = Color.Hex("#3B4A60");
    public const float Radius = 14f;
}
