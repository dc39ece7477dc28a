using Holdout.Engine.UI.Typography;

namespace Holdout.Engine.Tests.UI;

/// <summary>Every cluster is half an em wide (or Width ems), a line one em tall: widths that are easy to count.</summary>
internal sealed class FixedWidthMeasurer : ITextMeasurer
{
    public int Version { get; set; }
    public float Width = 0.5f;
    public float LineHeight(float fontSize) => fontSize;
    public float ClusterAdvance(ReadOnlySpan<char> text, int start, int length, float fontSize) => fontSize * Width;
}
