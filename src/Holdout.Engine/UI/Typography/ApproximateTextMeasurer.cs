namespace Holdout.Engine.UI.Typography;

/// <summary>
/// Fixed proportional widths for where no font is loaded (headless runs): CJK characters one em, spaces
/// a third (the other kinds of space their conventional width), everything else a little over half an em.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    public int Version => 0;

    public float LineHeight(float fontSize) => fontSize * 1.3f;

    public float ClusterAdvance(ReadOnlySpan<char> text, int start, int length, float fontSize)
    {
        int cp = TextClusters.CodePointAt(text, start, out _);
        if (cp == ' ') return fontSize * 0.33f;
        if (SpaceCharacters.IsSpace(cp)) return fontSize * SpaceCharacters.ConventionalEm(null, cp);
        var k = ScriptClassifier.Classify(cp);
        return k is CharClass.Han or CharClass.Kana or CharClass.Hangul or CharClass.CjkSymbol ? fontSize : fontSize * 0.56f;
    }
}
