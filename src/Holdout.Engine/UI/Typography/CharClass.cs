namespace Holdout.Engine.UI.Typography;

/// <summary>What a single code point is, as far as font choice and line breaking care.</summary>
public enum CharClass
{
    /// <summary>Digits, spaces, ASCII punctuation and symbols shared by every script.</summary>
    Common,
    Latin,
    Cyrillic,
    Thai,
    Hangul,
    Kana,
    Han,
    /// <summary>CJK punctuation and full-width forms, drawn with the CJK face of the text.</summary>
    CjkSymbol,
}
