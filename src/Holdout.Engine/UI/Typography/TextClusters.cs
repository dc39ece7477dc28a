namespace Holdout.Engine.UI.Typography;

/// <summary>
/// Splits text into clusters: a base character with the marks that sit on it. Thai writes vowels and tone
/// marks above and below their consonant; they take no width of their own and must never be separated from
/// it by a line break. Sara am (U+0E33) is a spacing vowel whose ring belongs over the consonant before it,
/// so it joins that cluster too.
/// </summary>
public static class TextClusters
{
    public const int SaraAm = 0x0E33;

    /// <summary>Marks drawn over or under the base without advancing the pen.</summary>
    public static bool IsCombiningMark(int cp) =>
        cp == 0x0E31 || (cp >= 0x0E34 && cp <= 0x0E3A) || (cp >= 0x0E47 && cp <= 0x0E4E)
        || (cp >= 0x0300 && cp <= 0x036F) || (cp >= 0x1AB0 && cp <= 0x1AFF) || (cp >= 0x1DC0 && cp <= 0x1DFF)
        || (cp >= 0x20D0 && cp <= 0x20FF) || (cp >= 0xFE20 && cp <= 0xFE2F) || (cp >= 0xFE00 && cp <= 0xFE0F)
        || cp == 0x200D;

    /// <summary>Thai vowels written above the consonant (they take the tone mark on top of them).</summary>
    public static bool IsThaiUpperVowel(int cp) => cp == 0x0E31 || (cp >= 0x0E34 && cp <= 0x0E37) || cp == 0x0E47 || cp == 0x0E4D;

    /// <summary>Thai tone marks and the other signs that sit at the very top.</summary>
    public static bool IsThaiTopMark(int cp) => cp >= 0x0E48 && cp <= 0x0E4C || cp == 0x0E4E;

    /// <summary>Thai vowels written below the consonant.</summary>
    public static bool IsThaiLowerVowel(int cp) => cp >= 0x0E38 && cp <= 0x0E3A;

    /// <summary>Consonants whose tall stem rises into the space of the marks above (po pla, fo fa, fo fan, lo chula).</summary>
    public static bool IsThaiTallConsonant(int cp) => cp is 0x0E1B or 0x0E1D or 0x0E1F or 0x0E2C;

    /// <summary>Consonants with a tail below the baseline (do chada, to patak).</summary>
    public static bool IsThaiDescenderConsonant(int cp) => cp is 0x0E0E or 0x0E0F;

    /// <summary>Thai vowels written before the consonant they are read after; a line never ends on one.</summary>
    public static bool IsThaiLeadingVowel(int cp) => cp >= 0x0E40 && cp <= 0x0E44;

    /// <summary>The code point at index i, reading a surrogate pair as one.</summary>
    public static int CodePointAt(ReadOnlySpan<char> s, int i, out int length)
    {
        char c = s[i];
        if (char.IsHighSurrogate(c) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
        {
            length = 2;
            return char.ConvertToUtf32(c, s[i + 1]);
        }
        length = 1;
        return c;
    }

    /// <summary>The code point that ends just before index i.</summary>
    public static int CodePointBefore(ReadOnlySpan<char> s, int i)
    {
        char c = s[i - 1];
        if (char.IsLowSurrogate(c) && i >= 2 && char.IsHighSurrogate(s[i - 2])) return char.ConvertToUtf32(s[i - 2], c);
        return c;
    }

    /// <summary>Length in chars of the cluster that starts at index start.</summary>
    public static int ClusterLength(ReadOnlySpan<char> s, int start)
    {
        int i = start;
        CodePointAt(s, i, out int len);
        i += len;
        while (i < s.Length)
        {
            int cp = CodePointAt(s, i, out len);
            if (!IsCombiningMark(cp) && cp != SaraAm) break;
            i += len;
        }
        return i - start;
    }
}
