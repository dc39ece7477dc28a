using Holdout.Engine.Assets;

namespace Holdout.Engine.UI.Caching;

/// <summary>
/// One recorded drawing command of a canvas, with its arguments; the text of a run and the points of a fan
/// are kept in the recorder's shared buffers, at Start for Length.
/// </summary>
public struct UiCommand
{
    public UiCommandKind Kind;

    /// <summary>The rectangle drawn, filled or clipped to; for a text run its top-left corner; for a fan its centre.</summary>
    public Rect Rect;

    /// <summary>A sprite region's source in sprite pixels, or the rectangle a fan's sprite spans.</summary>
    public Rect Source;
    public Color Color;

    /// <summary>Corner radius (fill, stroke) or font size (text run).</summary>
    public float A;

    /// <summary>Line thickness (stroke).</summary>
    public float B;
    public Sprite? Sprite;
    public string? Locale;
    public int Start, Length;

    /// <summary>For a text run, the line drawn within its whole text.</summary>
    public int RunStart, RunLength;

    /// <summary>For node markers, the node's index in the frame's node list.</summary>
    public int Node;
}
