using System.Buffers;

namespace Holdout.Engine.UI.Typography;

/// <summary>
/// Sorts code points into scripts and maps language codes to the font they need. Language codes are
/// accepted both as ISO 639 tags ("ko", "ja", "zh-Hans") and in the short forms used by text tables
/// ("kr", "jp", "zhhans", "zhhant").
/// </summary>
public static class ScriptClassifier
{
    public static CharClass Classify(int cp)
    {
        if (cp < 0x80) return char.IsAsciiLetter((char)cp) ? CharClass.Latin : CharClass.Common;
        if (cp < 0x0250) return cp is 0xD7 or 0xF7 || cp < 0xC0 ? CharClass.Common : CharClass.Latin;
        if (cp < 0x0370) return CharClass.Latin; // spacing modifiers and combining diacritics
        if (cp < 0x0400) return CharClass.Latin; // Greek: the Latin face carries it
        if (cp < 0x0530) return CharClass.Cyrillic;
        if (cp is >= 0x0E00 and < 0x0E80) return CharClass.Thai;
        if (cp is >= 0x1100 and < 0x1200) return CharClass.Hangul;
        if (cp is >= 0x1E00 and < 0x1F00) return CharClass.Latin; // Vietnamese and other extended Latin
        if (cp is >= 0x2E80 and < 0x3000) return CharClass.Han; // radicals
        if (cp is >= 0x3000 and < 0x3040) return CharClass.CjkSymbol;
        if (cp is >= 0x3040 and < 0x3100) return CharClass.Kana;
        if (cp is >= 0x3130 and < 0x3190) return CharClass.Hangul;
        if (cp is >= 0x31F0 and < 0x3200) return CharClass.Kana;
        if (cp is >= 0x3200 and < 0x3400) return CharClass.CjkSymbol;
        if (cp is >= 0x3400 and < 0xA000) return CharClass.Han;
        if (cp is >= 0xAC00 and < 0xD7B0) return CharClass.Hangul;
        if (cp is >= 0xF900 and < 0xFB00) return CharClass.Han;
        if (cp is >= 0xFF00 and < 0xFF61) return CharClass.CjkSymbol;
        if (cp is >= 0xFF61 and < 0xFFA0) return CharClass.Kana; // half-width katakana
        if (cp is >= 0xFFA0 and < 0xFFE0) return CharClass.Hangul;
        if (cp is >= 0xFFE0 and < 0xFFF0) return CharClass.CjkSymbol;
        if (cp is >= 0x20000 and < 0x32000) return CharClass.Han;
        return CharClass.Common;
    }

    /// <summary>
    /// The atlas a code point is drawn from. Han characters and CJK punctuation take the CJK face given
    /// for the text (its language), Hangul the Korean face and kana the Japanese face.
    /// </summary>
    public static FontScript FontFor(int cp, FontScript cjkFace)
    {
        switch (Classify(cp))
        {
            case CharClass.Thai: return FontScript.Thai;
            case CharClass.Hangul: return FontScript.Korean;
            case CharClass.Kana: return FontScript.Japanese;
            case CharClass.Han:
            case CharClass.CjkSymbol:
                return IsCjk(cjkFace) ? cjkFace : FontScript.SimplifiedChinese;
            default: return FontScript.Latin;
        }
    }

    public static bool IsCjk(FontScript s) =>
        s is FontScript.Korean or FontScript.Japanese or FontScript.SimplifiedChinese or FontScript.TraditionalChinese;

    /// <summary>
    /// The CJK face for a text without a language of its own: kana make it Japanese, Hangul Korean,
    /// otherwise the given default (the game's language).
    /// </summary>
    public static FontScript GuessCjkFace(string text, FontScript fallback) =>
        text == null ? fallback : GuessCjkFace(text.AsSpan(), fallback);

    /// <inheritdoc cref="GuessCjkFace(string, FontScript)"/>
    public static FontScript GuessCjkFace(ReadOnlySpan<char> text, FontScript fallback)
    {
        bool hangul = false;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c < 0x1100) continue;
            var k = Classify(c);
            if (k == CharClass.Kana) return FontScript.Japanese;
            if (k == CharClass.Hangul) hangul = true;
        }
        return hangul ? FontScript.Korean : fallback;
    }

    /// <summary>The font a language's texts need; false for a code this table does not know.</summary>
    public static bool TryGetFontForLanguage(string languageCode, out FontScript script)
    {
        script = FontScript.Latin;
        if (string.IsNullOrWhiteSpace(languageCode)) return false;
        // Asked for every line of text drawn, so the code is read in place rather than as new strings.
        var trimmed = languageCode.AsSpan().Trim();
        Span<char> code = trimmed.Length <= 32 ? stackalloc char[trimmed.Length] : new char[trimmed.Length];
        for (int i = 0; i < trimmed.Length; i++)
        {
            char c = trimmed[i];
            code[i] = c == '_' ? '-' : char.ToLowerInvariant(c);
        }
        switch (code)
        {
            case "kr": case "ko": case "ko-kr":
                script = FontScript.Korean; return true;
            case "jp": case "ja": case "ja-jp":
                script = FontScript.Japanese; return true;
            case "zhhans": case "zh-hans": case "zh-cn": case "zh-sg": case "zh": case "zh-hans-cn":
                script = FontScript.SimplifiedChinese; return true;
            case "zhhant": case "zh-hant": case "zh-tw": case "zh-hk": case "zh-mo": case "zh-hant-tw":
                script = FontScript.TraditionalChinese; return true;
            case "th": case "th-th":
                script = FontScript.Thai; return true;
        }
        int dash = code.IndexOf('-');
        Span<char> primary = dash >= 0 ? code[..dash] : code;
        switch (primary)
        {
            case "en": case "pt": case "es": case "id": case "fr": case "de": case "it": case "ru": case "tr": case "vi":
            case "nl": case "pl": case "sv": case "da": case "nb": case "fi": case "cs": case "ro": case "hu": case "uk":
            case "ms": case "ca":
                script = FontScript.Latin; return true;
            case "ko": script = FontScript.Korean; return true;
            case "ja": script = FontScript.Japanese; return true;
            case "th": script = FontScript.Thai; return true;
        }
        return false;
    }

    // "pt-BR" and "pt_BR" both name Portuguese as spoken in Brazil.
    private static readonly SearchValues<char> RegionSeparators = SearchValues.Create("-_");

    /// <summary>
    /// Letters that a face must have for a language to be shown in it: Cyrillic for Russian, the stacked
    /// vowels of Vietnamese, the dotless i and soft g of Turkish, a few common words for the CJK and Thai faces.
    /// </summary>
    public static string CoverageProbe(string languageCode)
    {
        if (TryGetFontForLanguage(languageCode, out var script) && script != FontScript.Latin) return CoverageProbe(script);
        var code = (languageCode ?? "").Trim().ToLowerInvariant();
        int dash = code.AsSpan().IndexOfAny(RegionSeparators);
        if (dash > 0) code = code[..dash];
        return code switch
        {
            "ru" or "uk" => "БЖЯжяё",
            "vi" => "ạắềỗựđ",
            "tr" => "ğşİıçö",
            "de" => "äöüß",
            "fr" => "éèçœà",
            "es" => "ñáí¿¡",
            "pt" => "ãõçé",
            "it" => "àèìòù",
            _ => "Aa",
        };
    }

    public static string CoverageProbe(FontScript script) => script switch
    {
        FontScript.Thai => "กเริ่มน้ำ",
        FontScript.Korean => "게임시작",
        FontScript.Japanese => "ゲームスタ開始",
        FontScript.SimplifiedChinese => "开始游戏",
        FontScript.TraditionalChinese => "開始遊戲",
        _ => "AaБЖạğ",
    };
}
