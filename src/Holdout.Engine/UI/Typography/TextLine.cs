namespace Holdout.Engine.UI.Typography;

/// <summary>One laid-out line: a span of the text (trailing spaces left out) and its width in pixels.</summary>
public readonly struct TextLine
{
    public readonly int start, length;
    public readonly float width;

    public TextLine(int start, int length, float width) { this.start = start; this.length = length; this.width = width; }

    public override string ToString() => $"[{start}+{length}] {width:0.#}px";
}
