/*
 * Checks two kinds of conversion in Link_Script: a desktop language tag to a text language, and a
 * number to display text. The formatter has one overload that returns a string and one that fills
 * a character span, and the last test holds them to the same output. Formatting depends on
 * CultureInfo.CurrentCulture, so the tests that set it put the old value back in a finally block.
 */
using System.Globalization;
using Holdout.Core;
using Holdout.Data;

namespace Holdout.Tests.Profile;

public class TextAndFormatTests
{
    /// <summary>
    /// A Chinese tag needs a script or a region to be placed: zh-TW gives zhhant and zh-CN gives
    /// zhhans, while plain zh falls back to English like an unsupported or empty tag. Both hyphen
    /// and underscore separate the parts, as in ja_JP.UTF-8.
    /// </summary>
    [Theory]
    [InlineData("ko-KR", LANGUAGE_KIND.kr)]
    [InlineData("ja_JP.UTF-8", LANGUAGE_KIND.jp)]
    [InlineData("zh-Hans-CN", LANGUAGE_KIND.zhhans)]
    [InlineData("zh-CN", LANGUAGE_KIND.zhhans)]
    [InlineData("zh-Hant", LANGUAGE_KIND.zhhant)]
    [InlineData("zh-TW", LANGUAGE_KIND.zhhant)]
    [InlineData("zh", LANGUAGE_KIND.en)]
    [InlineData("nl-NL", LANGUAGE_KIND.en)]
    [InlineData("el-GR", LANGUAGE_KIND.en)]
    [InlineData("pt-BR", LANGUAGE_KIND.pt)]
    [InlineData("es-MX", LANGUAGE_KIND.es)]
    [InlineData("id-ID", LANGUAGE_KIND.id)]
    [InlineData("fr-CA", LANGUAGE_KIND.fr)]
    [InlineData("de-AT", LANGUAGE_KIND.de)]
    [InlineData("it-IT", LANGUAGE_KIND.it)]
    [InlineData("ru-RU", LANGUAGE_KIND.ru)]
    [InlineData("th-TH", LANGUAGE_KIND.th)]
    [InlineData("tr-TR", LANGUAGE_KIND.tr)]
    [InlineData("vi-VN", LANGUAGE_KIND.vi)]
    [InlineData("en-US", LANGUAGE_KIND.en)]
    [InlineData("", LANGUAGE_KIND.en)]
    public void The_desktop_language_picks_the_text_language(string tag, LANGUAGE_KIND expected)
    {
        Assert.Equal((int)expected, Link_Script.Language_Index_Of(tag));
    }

    /// <summary>
    /// Zero padding sets a least width and does not cut, so 123 stays "123" where 5 becomes "05".
    /// The midpoint 2.25 rounds up to "2.3". Values outside the enum give an empty string instead
    /// of an exception.
    /// </summary>
    [Theory]
    [InlineData(STRING_FORMAT.INTEGER_ZERO_1, 5, "05")]
    [InlineData(STRING_FORMAT.INTEGER_ZERO_2, 7, "007")]
    [InlineData(STRING_FORMAT.INTEGER_ZERO_1, 123, "123")]
    [InlineData(STRING_FORMAT.FLOAT_1, 2.25, "2.3")]
    [InlineData(STRING_FORMAT.FLOAT_1, 2.24, "2.2")]
    [InlineData(STRING_FORMAT.FLOAT_2, 2.5, "2.50")]
    [InlineData(STRING_FORMAT.INTEGER_COMMA, 1234567, "1,234,567")]
    [InlineData((STRING_FORMAT)7, 1, "")]
    [InlineData((STRING_FORMAT)(-1), 1, "")]
    public void The_five_number_formats(STRING_FORMAT format, double value, string expected)
    {
        var old = CultureInfo.CurrentCulture;
        // The expected strings use a point for decimals and a comma for groups, which the
        // machine's own culture might not.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try { Assert.Equal(expected, Link_Script.String_Format(format, value)); }
        finally { CultureInfo.CurrentCulture = old; }
    }

    // The HUD writes its figures into characters; they must read exactly as the formats' strings do, in every
    // language's number conventions (French and Russian group with narrow and plain no-break spaces).
    [Fact]
    public void The_number_formats_written_into_characters_read_as_the_formatted_strings()
    {
        var old = CultureInfo.CurrentCulture;
        // The values cover zero, padding, fractions, both sides of the first thousands group, two
        // groups and a negative sign.
        var values = new[] { 0.0, 5.0, 7.25, 999.0, 1234.5, 1234567.0, -42.0 };
        Span<char> into = stackalloc char[64];
        try
        {
            // The empty name selects the invariant culture.
            foreach (var name in new[] { "", "en-US", "fr-FR", "ru-RU", "de-DE", "th-TH", "ja-JP", "tr-TR" })
            {
                CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);
                // The undefined format 7 is added so that both overloads must agree on empty
                // output, with the span overload still returning true.
                foreach (var format in Enum.GetValues<STRING_FORMAT>().Append((STRING_FORMAT)7))
                    foreach (var value in values)
                    {
                        Assert.True(Link_Script.String_Format(format, value, into, out int written));
                        // The buffer is reused, so characters past the written count may be left
                        // from an earlier value and are sliced off.
                        Assert.Equal(Link_Script.String_Format(format, value), into[..written].ToString());
                    }
            }
        }
        finally { CultureInfo.CurrentCulture = old; }
    }
}
