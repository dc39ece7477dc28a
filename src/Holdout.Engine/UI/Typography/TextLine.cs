namespace Holdout.Engine.UI.Typography;

/// <summary>One laid-out line: a span of the text (trailing spaces left out) and its width in pixels.</summary>
public readonly struct TextLine
{
    public readonly int Start, Length;
    public readonly float Width;

    public TextLine(int start, int length, float width) { this.Start = start; this.Length = length; this.Width = width; }

    public override string ToString() => $"[{Start}+{Length}] {Width:0.#}px";
}
