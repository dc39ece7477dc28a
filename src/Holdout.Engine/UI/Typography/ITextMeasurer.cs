namespace Holdout.Engine.UI.Typography;

/// <summary>
/// Widths of text as the backend will draw it, so that alignment and wrapping agree with the pixels.
/// Sizes are the em size in pixels.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Changes whenever the glyphs behind the measures change (a font atlas was rebuilt).</summary>
    int Version { get; }

    /// <summary>Distance from one line's top to the next at this size.</summary>
    float LineHeight(float fontSize);

    /// <summary>The advance of one cluster (a base character and its marks) starting at start.</summary>
    float ClusterAdvance(ReadOnlySpan<char> text, int start, int length, float fontSize);
}
