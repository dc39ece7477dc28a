using System.Globalization;
using Holdout.Data;
using Holdout.Engine.Runtime;
using Holdout.Engine.UI.Typography;

namespace Holdout.Core;

public sealed partial class Link_Script
{
    private readonly HashSet<int> _reportedMissingTexts = new();
    private readonly HashSet<int> _reportedUnshownLanguages = new();

    /// <summary>Hands every language's texts to the fonts, so glyphs exist for exactly the characters in use.</summary>
    public void Prepare_Fonts()
    {
        var fonts = GameObject.World.GetService<IFontLibrary>();
        var tables = ALLDATA.TEXT_DATA;
        if (fonts == null || tables == null) return;
        fonts.Prepare(UiSymbols.All);
        for (int i = 0; i < tables.Length; i++)
            if (tables[i] != null && tables[i].Count > 0)
                fonts.Prepare(ALLDATA.Language_Kind[i], tables[i].Values.Select(t => t.Text_Data));
    }

    /// <summary>The language whose texts are shown: the option's, or English where this machine has no font for it.</summary>
    public int Shown_Language()
    {
        int lang = Option_Language;
        var fonts = GameObject.World.GetService<IFontLibrary>();
        if (fonts == null || lang <= 0 || lang >= ALLDATA.Language_Kind.Length) return lang;
        if (fonts.Supports(ALLDATA.Language_Kind[lang])) return lang;
        if (_reportedUnshownLanguages.Add(lang))
            Log.Warning($"No font on this machine shows '{ALLDATA.Language_Kind[lang]}'; its texts are shown in English.");
        return (int)LANGUAGE_KIND.en;
    }

    /// <summary>
    /// The text of the current language. A text missing there falls back to English, and failing that shows
    /// its index in brackets; each missing index is logged once.
    /// </summary>
    public string Text_Data(int index)
    {
        var tables = ALLDATA.TEXT_DATA;
        if (tables != null)
        {
            int lang = Shown_Language();
            if (lang >= 0 && lang < tables.Length && tables[lang] != null && tables[lang].TryGetValue(index, out var t)) return t.Text_Data;
            if (tables.Length > 0 && tables[0] != null && tables[0].TryGetValue(index, out var en)) return en.Text_Data;
        }
        if (_reportedMissingTexts.Add(index)) Log.Warning($"Text {index} is missing.");
        return "[" + index + "]";
    }

    private readonly List<ILanguage_Redraw> _redraw = new();

    /// <summary>
    /// The player picks a language: it is stored and saved with the options, and every text of the loaded
    /// scenes, shown or hidden, takes the new language at once. The first launch's guess from the system's
    /// locale is not repeated.
    /// </summary>
    public void Option_Language_Change(int lang)
    {
        if (lang < 0 || lang >= ALLDATA.Language_Kind.Length || lang == Option_Language) return;
        Option_Language = lang;
        Option_Data_Save();
        Redraw_Texts();
    }

    /// <summary>Tells every text of the loaded scenes and of the kept objects that the language changed.</summary>
    public void Redraw_Texts()
    {
        var scenes = GameObject.World.Scenes;
        Redraw(scenes.Persistent);
        if (scenes.ActiveScene != null && scenes.ActiveScene != scenes.Persistent) Redraw(scenes.ActiveScene);
    }

    private void Redraw(Engine.Scenes.Scene scene)
    {
        var roots = scene.Roots;
        for (int r = 0; r < roots.Count; r++)
        {
            _redraw.Clear();
            roots[r].GameObject.GetComponentsInChildren(_redraw, includeInactive: true);
            for (int i = 0; i < _redraw.Count; i++) _redraw[i].Language_Changed();
        }
        _redraw.Clear();
    }

    public int Get_Language_Index() => Language_Index_Of(GameObject.World.Platform.LanguageTag);

    /// <summary>
    /// The text language for a language tag. Chinese needs its script: "zh-Hans" and the mainland and Singapore
    /// regions read simplified, "zh-Hant", Taiwan, Hong Kong and Macau traditional; bare "zh" is English.
    /// </summary>
    public static int Language_Index_Of(string tag)
    {
        if (string.IsNullOrWhiteSpace(tag)) return (int)LANGUAGE_KIND.en;
        var parts = tag.Replace('_', '-').Split('-');
        var lang = parts[0].ToLowerInvariant();
        switch (lang)
        {
            case "ko": return (int)LANGUAGE_KIND.kr;
            case "ja": return (int)LANGUAGE_KIND.jp;
            case "pt": return (int)LANGUAGE_KIND.pt;
            case "es": return (int)LANGUAGE_KIND.es;
            case "id": case "in": return (int)LANGUAGE_KIND.id;
            case "fr": return (int)LANGUAGE_KIND.fr;
            case "de": return (int)LANGUAGE_KIND.de;
            case "it": return (int)LANGUAGE_KIND.it;
            case "ru": return (int)LANGUAGE_KIND.ru;
            case "th": return (int)LANGUAGE_KIND.th;
            case "tr": return (int)LANGUAGE_KIND.tr;
            case "vi": return (int)LANGUAGE_KIND.vi;
            case "zh":
                foreach (var p in parts.Skip(1))
                {
                    switch (p.ToUpperInvariant())
                    {
                        case "HANS": case "CN": case "SG": return (int)LANGUAGE_KIND.zhhans;
                        case "HANT": case "TW": case "HK": case "MO": return (int)LANGUAGE_KIND.zhhant;
                    }
                }
                return (int)LANGUAGE_KIND.en;
            default: return (int)LANGUAGE_KIND.en;
        }
    }

    public string String_Format(STRING_FORMAT format, int value) => String_Format(format, (double)value);

    public string String_Format(STRING_FORMAT format, float value) => String_Format(format, (double)value);

    /// <summary>
    /// The five number formats written into characters instead of a new string, for figures that change with
    /// every kill; false when they do not fit. Unknown formats write nothing.
    /// </summary>
    public static bool String_Format(STRING_FORMAT format, double value, Span<char> into, out int written)
    {
        var c = CultureInfo.CurrentCulture;
        switch (format)
        {
            case STRING_FORMAT.INTEGER_COMMA: return value.TryFormat(into, out written, "N0", c);
            case STRING_FORMAT.INTEGER_ZERO_1: return ((long)value).TryFormat(into, out written, "D2", c);
            case STRING_FORMAT.INTEGER_ZERO_2: return ((long)value).TryFormat(into, out written, "D3", c);
            case STRING_FORMAT.FLOAT_1: return value.TryFormat(into, out written, "0.0", c);
            case STRING_FORMAT.FLOAT_2: return value.TryFormat(into, out written, "0.00", c);
            default:
                written = 0;
                return true;
        }
    }

    /// <summary>The five number formats, with the player's number conventions; unknown formats give "".</summary>
    public static string String_Format(STRING_FORMAT format, double value)
    {
        var c = CultureInfo.CurrentCulture;
        return format switch
        {
            STRING_FORMAT.INTEGER_COMMA => string.Format(c, "{0:N0}", value),
            STRING_FORMAT.INTEGER_ZERO_1 => string.Format(c, "{0:D2}", (long)value),
            STRING_FORMAT.INTEGER_ZERO_2 => string.Format(c, "{0:D3}", (long)value),
            STRING_FORMAT.FLOAT_1 => string.Format(c, "{0:0.0}", value),
            STRING_FORMAT.FLOAT_2 => string.Format(c, "{0:0.00}", value),
            _ => "",
        };
    }
}
