using System.Numerics;
using Holdout.Engine.Assets;
using Holdout.Engine.UI.Typography;

namespace Holdout.Engine.UI;

/// <summary>
/// What the UI asks of a drawing backend. Rectangles and points are in screen pixels, origin top-left.
/// The members with a body are optional for a backend; the defaults draw less, never wrongly.
/// </summary>
public interface IUiPainter
{
    void FillRect(Rect r, Color color, float cornerRadius);
    void DrawSprite(Sprite sprite, Rect r, Color tint);

    /// <summary>Text laid out in a rectangle (wrapping at its width), for callers without a Text element.</summary>
    void DrawText(string text, Rect r, float fontSize, Color color, TextAnchor anchor);

    /// <summary>An outline of a (rounded) rectangle, drawn inside its edge.</summary>
    void StrokeRect(Rect r, Color color, float cornerRadius, float thickness) { }

    /// <summary>Part of a sprite (source in sprite pixels, origin top-left) stretched over a rectangle.</summary>
    void DrawSpriteRegion(Sprite sprite, Rect source, Rect r, Color tint) => DrawSprite(sprite, r, tint);

    /// <summary>
    /// A triangle fan from center over the rim points in order (radial gauges). With a sprite, each point takes
    /// the texture at its place within spriteRect; without, the fan is a flat colour.
    /// </summary>
    void FillFan(Vector2 center, ReadOnlySpan<Vector2> rim, Color color, Sprite? sprite, Rect spriteRect) { }

    /// <summary>Limits drawing to a rectangle until EndClip.</summary>
    void BeginClip(Rect r) { }

    void EndClip() { }

    /// <summary>
    /// What follows until the matching EndNode is drawn by this element and its children, so a backend can tell
    /// which parts of the picture belong together and which have changed.
    /// </summary>
    void BeginNode(Scenes.Transform node) { }

    void EndNode() { }

    /// <summary>The canvas is finished: anything the backend batched goes to the screen now.</summary>
    void Flush() { }

    /// <summary>The widths the backend draws text with.</summary>
    ITextMeasurer TextMeasurer => ApproximateTextMeasurer.Instance;

    /// <summary>One line of text, text[start, start + length), its line box starting at topLeft.</summary>
    void DrawTextRun(ReadOnlySpan<char> text, int start, int length, Vector2 topLeft, float fontSize, Color color, string? locale) { }
}
