/*
 * Implements the painter interface by taking notes instead of drawing, so a test can run a real
 * paint pass and check what was asked for. Each drawing or clipping call adds a short line to one
 * shared log, which keeps the order across different kinds of call. Filled rectangles, sprite
 * regions, fans and text runs are also kept as values in lists of their own, for checks on exact
 * numbers.
 */
using System.Numerics;
using Holdout.Engine.Assets;
using Holdout.Engine.UI;
using Holdout.Engine.UI.Typography;

namespace Holdout.Engine.Tests.UI;

/// <summary>A painter that writes down what it is asked to draw, one line per call.</summary>
internal sealed class RecordingPainter : IUiPainter
{
    /// <summary>
    /// Lines hold only part of each call, so colours, radii and thicknesses have to be checked
    /// elsewhere.
    /// </summary>
    public readonly List<string> Calls = new();
    public readonly List<Rect> Filled = new();
    public readonly List<(Sprite sprite, Rect source, Rect dest)> Regions = new();
    public readonly List<Vector2[]> Fans = new();
    public readonly List<(string text, Vector2 at, float size, Color color)> Runs = new();
    public ITextMeasurer Measurer = new FixedWidthMeasurer();

    public void FillRect(Rect r, Color color, float cornerRadius) { Filled.Add(r); Calls.Add($"fill {r}"); }
    public void DrawSprite(Sprite sprite, Rect r, Color tint) => Calls.Add($"sprite {sprite.Name} {r}");
    public void DrawText(string text, Rect r, float fontSize, Color color, TextAnchor anchor) => Calls.Add($"text {text}");
    public void StrokeRect(Rect r, Color color, float cornerRadius, float thickness) => Calls.Add($"stroke {r}");
    public void DrawSpriteRegion(Sprite sprite, Rect source, Rect r, Color tint) { Regions.Add((sprite, source, r)); Calls.Add($"region {source} -> {r}"); }
    /// <summary>
    /// A span cannot be stored in a list, so the rim is copied before the caller's buffer goes out
    /// of use.
    /// </summary>
    public void FillFan(Vector2 center, ReadOnlySpan<Vector2> rim, Color color, Sprite sprite, Rect spriteRect) { Fans.Add(rim.ToArray()); Calls.Add("fan"); }
    public void BeginClip(Rect r) => Calls.Add($"clip {r}");
    public void EndClip() => Calls.Add("unclip");
    public ITextMeasurer TextMeasurer => Measurer;

    public void DrawTextRun(ReadOnlySpan<char> text, int start, int length, Vector2 topLeft, float fontSize, Color color, string locale)
    {
        // The run is cut out as its own string, since the span may not outlive the call.
        var run = text.Slice(start, length).ToString();
        Runs.Add((run, topLeft, fontSize, color));
        Calls.Add($"run {run}");
    }
}
