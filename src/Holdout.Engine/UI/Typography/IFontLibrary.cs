namespace Holdout.Engine.UI.Typography;

/// <summary>
/// The fonts behind the UI's text. The game hands over every text it may show, once, so that glyphs are
/// made only for the characters in use, and asks which languages can be shown at all: a language whose
/// script has no font on this machine should fall back to another language rather than show boxes.
/// Registered as a world service by the host; absent in headless runs, where every language counts as shown.
/// </summary>
public interface IFontLibrary
{
    /// <summary>Adds the characters of these texts; CJK characters take the face their text's script suggests.</summary>
    void Prepare(IEnumerable<string> allTexts);

    /// <summary>Adds the characters of one language's texts, drawing its Han characters in that language's face.</summary>
    void Prepare(string languageCode, IEnumerable<string> texts);

    /// <summary>Whether a font on this machine can show the language's texts ("kr", "ja", "zh-Hant", "th", "ru"...).</summary>
    bool Supports(string languageCode);

    bool Supports(FontScript script);
}
