using Holdout.Engine.UI;

namespace Holdout.Engine.Tests.UI;

/// <summary>Draws nothing; used to time and weigh the UI's own work.</summary>
internal sealed class NullPainter : IUiPainter
{
    private readonly FixedWidthMeasurer _m = new();
    public void FillRect(Rect r, Color color, float cornerRadius) { }
    public void DrawSprite(Holdout.Engine.Assets.Sprite sprite, Rect r, Color tint) { }
    public void DrawText(string text, Rect r, float fontSize, Color color, TextAnchor anchor) { }
    public Holdout.Engine.UI.Typography.ITextMeasurer TextMeasurer => _m;
}
