namespace Holdout.Engine.UI.Typography;

/// <summary>
/// The writing systems a font atlas is made for. Han characters are drawn with the face of the language
/// they belong to, since the same code point has different shapes in Japan, mainland China and Taiwan.
/// </summary>
public enum FontScript
{
    /// <summary>Latin and Cyrillic letters, digits, punctuation and everything not listed below.</summary>
    Latin,
    Thai,
    Korean,
    Japanese,
    SimplifiedChinese,
    TraditionalChinese,
}
