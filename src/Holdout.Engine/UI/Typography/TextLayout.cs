namespace Holdout.Engine.UI.Typography;

/// <summary>
/// Breaks text into lines that fit a width. Latin and Korean break at spaces; Chinese, Japanese and Thai,
/// which write no spaces between words, may break between any two clusters, except before closing
/// punctuation, after opening brackets and after a Thai leading vowel. A word wider than the line is cut
/// between clusters. Allocates nothing: the caller owns the line list, and the text may be any characters,
/// not only a string.
/// </summary>
public static class TextLayout
{
    /// <summary>Lays out text; returns the widest line. maxWidth is ignored when wrap is false.</summary>
    public static float Layout(ReadOnlySpan<char> text, float fontSize, float maxWidth, bool wrap, ITextMeasurer measurer, List<TextLine> lines) =>
        Layout(text, fontSize, maxWidth, wrap, measurer, lines, out _);

    /// <summary>Lays out text; cutWord tells whether a word had to be cut because it was wider than the line.</summary>
    public static float Layout(ReadOnlySpan<char> text, float fontSize, float maxWidth, bool wrap, ITextMeasurer measurer, List<TextLine> lines, out bool cutWord)
    {
        lines.Clear();
        cutWord = false;
        if (text.IsEmpty) return 0f;
        float widest = 0f;
        int n = text.Length;
        int lineStart = 0;
        int i = 0;
        float width = 0f;          // advance so far, trailing spaces included
        float inkWidth = 0f;       // advance up to the last non-space cluster
        int inkEnd = 0;            // index after the last non-space cluster
        int lastBreak = -1;        // a line may end before this index

        while (i < n)
        {
            char c = text[i];
            if (c == '\n')
            {
                Emit(lines, lineStart, inkEnd, inkWidth, ref widest);
                i++;
                lineStart = i; inkEnd = i; width = 0f; inkWidth = 0f; lastBreak = -1;
                continue;
            }
            if (c == '\r') { i++; continue; }

            int len = TextClusters.ClusterLength(text, i);
            bool space = IsSpace(c);
            if (i > lineStart && CanBreakBefore(text, i)) lastBreak = i;
            float adv = measurer.ClusterAdvance(text, i, len, fontSize);

            if (wrap && !space && i > lineStart && width + adv > maxWidth)
            {
                int cut = lastBreak > lineStart ? lastBreak : i;
                if (lastBreak <= lineStart) cutWord = true;
                // The line ends at the break; its ink ends at the last non-space before it.
                int end = cut;
                while (end > lineStart && IsSpace(text[end - 1])) end--;
                float w = end == inkEnd ? inkWidth : Measure(text, lineStart, end, fontSize, measurer);
                Emit(lines, lineStart, end, w, ref widest);
                i = cut;
                while (i < n && IsSpace(text[i])) i++;
                lineStart = i; inkEnd = i; width = 0f; inkWidth = 0f; lastBreak = -1;
                continue;
            }

            width += adv;
            i += len;
            if (!space) { inkWidth = width; inkEnd = i; }
        }
        Emit(lines, lineStart, inkEnd, inkWidth, ref widest);
        return widest;
    }

    /// <summary>
    /// The largest size between minSize and maxSize (whole pixels) at which the text fits the box without
    /// cutting a word, laid out into lines; minSize if even that does not fit.
    /// </summary>
    public static float FitSize(ReadOnlySpan<char> text, float minSize, float maxSize, float boxWidth, float boxHeight, bool wrap,
        float lineSpacing, ITextMeasurer measurer, List<TextLine> lines)
    {
        int lo = (int)MathF.Ceiling(MathF.Max(1f, minSize)), hi = (int)MathF.Floor(MathF.Max(minSize, maxSize));
        if (hi < lo) hi = lo;
        int best = lo;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            if (Fits(text, mid, boxWidth, boxHeight, wrap, lineSpacing, measurer, lines)) { best = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        Layout(text, best, boxWidth, wrap, measurer, lines);
        return best;
    }

    private static bool Fits(ReadOnlySpan<char> text, float size, float w, float h, bool wrap, float lineSpacing, ITextMeasurer m, List<TextLine> lines)
    {
        float widest = Layout(text, size, w, wrap, m, lines, out bool cutWord);
        if (cutWord || widest > w + 0.01f) return false;
        return lines.Count * m.LineHeight(size) * lineSpacing <= h + 0.01f;
    }

    /// <summary>Width of text[start, end) measured cluster by cluster.</summary>
    public static float Measure(ReadOnlySpan<char> text, int start, int end, float fontSize, ITextMeasurer measurer)
    {
        float w = 0f;
        for (int i = start; i < end;)
        {
            int len = TextClusters.ClusterLength(text, i);
            if (text[i] != '\r' && text[i] != '\n') w += measurer.ClusterAdvance(text, i, len, fontSize);
            i += len;
        }
        return w;
    }

    private static void Emit(List<TextLine> lines, int start, int end, float width, ref float widest)
    {
        lines.Add(new TextLine(start, Math.Max(0, end - start), width));
        if (width > widest) widest = width;
    }

    private static bool IsSpace(char c) => c == ' ' || c == '\t' || c == '\u3000';

    /// <summary>Whether a line may end just before index i (i is at a cluster start, after lineStart).</summary>
    public static bool CanBreakBefore(ReadOnlySpan<char> text, int i)
    {
        int prev = TextClusters.CodePointBefore(text, i);
        int cur = TextClusters.CodePointAt(text, i, out _);
        if (IsSpace((char)cur) && cur < 0x10000) return false;
        if (prev < 0x10000 && IsSpace((char)prev)) return true;
        if (IsNoBreakBefore(cur) || IsNoBreakAfter(prev)) return false;
        if (prev == '-' && char.IsLetter((char)Math.Min(cur, 0xFFFF))) return true;
        return IsBreakAnywhere(prev) || IsBreakAnywhere(cur);
    }

    private static bool IsBreakAnywhere(int cp)
    {
        var k = ScriptClassifier.Classify(cp);
        return k is CharClass.Han or CharClass.Kana or CharClass.CjkSymbol or CharClass.Thai;
    }

    // Closing punctuation, small kana and the prolonged sound mark stay on the line of what they follow.
    private static bool IsNoBreakBefore(int cp) => cp switch
    {
        ')' or ']' or '}' or '.' or ',' or '!' or '?' or ':' or ';' or '%' => true,
        0x3001 or 0x3002 or 0xFF0C or 0xFF0E or 0xFF01 or 0xFF1F or 0xFF1A or 0xFF1B or 0xFF09 or 0x300D or 0x300F
            or 0x3011 or 0x3015 or 0x3009 or 0x300B or 0x30FC or 0x30FB or 0x3005 or 0x2026 or 0x00BB => true,
        0x3041 or 0x3043 or 0x3045 or 0x3047 or 0x3049 or 0x3063 or 0x3083 or 0x3085 or 0x3087 or 0x308E => true,
        0x30A1 or 0x30A3 or 0x30A5 or 0x30A7 or 0x30A9 or 0x30C3 or 0x30E3 or 0x30E5 or 0x30E7 or 0x30EE => true,
        _ => TextClusters.IsCombiningMark(cp) || cp == TextClusters.SaraAm || cp == 0x0E45 || cp == 0x0E46,
    };

    private static bool IsNoBreakAfter(int cp) => cp switch
    {
        '(' or '[' or '{' or 0x00AB or 0xFF08 or 0x300C or 0x300E or 0x3010 or 0x3014 or 0x3008 or 0x300A or 0x201C or 0x2018 => true,
        _ => TextClusters.IsThaiLeadingVowel(cp),
    };
}
