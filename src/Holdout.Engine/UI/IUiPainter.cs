using Holdout.Engine.Assets;

namespace Holdout.Engine.UI;

/// <summary>What the UI asks of a drawing backend. Rectangles are in screen pixels.</summary>
public interface IUiPainter
{
    void FillRect(Rect r, Color color, float cornerRadius);
    void DrawSprite(Sprite sprite, Rect r, Color tint);
    void DrawText(string text, Rect r, float fontSize, Color color, TextAnchor anchor);
}
