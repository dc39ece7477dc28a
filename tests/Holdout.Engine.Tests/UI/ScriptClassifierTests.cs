/*
 * Checks how text is matched to a font face, in three stages. A language code is looked up to give
 * a face, a single character is then given a face by its own script, and a text without a language
 * has its face guessed from its characters. The face found for the text matters to single
 * characters where several languages share them, as with Han.
 */
using Holdout.Engine.UI.Typography;

namespace Holdout.Engine.Tests.UI;

public class ScriptClassifierTests
{
    /// <summary>
    /// Both short names such as kr and jp and standard tags are accepted. Case, outer blanks and
    /// underscores make no difference, and extra subtags after the language do not spoil the
    /// lookup.
    /// </summary>
    [Theory]
    [InlineData("en", FontScript.Latin)]
    [InlineData("ru", FontScript.Latin)]
    [InlineData("vi", FontScript.Latin)]
    [InlineData("tr", FontScript.Latin)]
    [InlineData("kr", FontScript.Korean)]
    [InlineData("ko-KR", FontScript.Korean)]
    [InlineData("jp", FontScript.Japanese)]
    [InlineData("ja", FontScript.Japanese)]
    [InlineData("zhhans", FontScript.SimplifiedChinese)]
    [InlineData("zh-Hans", FontScript.SimplifiedChinese)]
    [InlineData("zhhant", FontScript.TraditionalChinese)]
    [InlineData("zh-TW", FontScript.TraditionalChinese)]
    [InlineData("th", FontScript.Thai)]
    [InlineData("pt_BR", FontScript.Latin)]
    [InlineData(" ZH_hant ", FontScript.TraditionalChinese)]
    [InlineData("en-US-u-ca-gregory-nu-latn-x-private-use", FontScript.Latin)]
    public void Each_language_is_drawn_with_its_script_font(string code, FontScript expected)
    {
        Assert.True(ScriptClassifier.TryGetFontForLanguage(code, out var script));
        Assert.Equal(expected, script);
    }

    [Fact]
    public void An_unknown_language_has_no_font()
    {
        // Failure is told by the return value alone; what the out value holds then is not checked.
        Assert.False(ScriptClassifier.TryGetFontForLanguage("xx", out _));
        Assert.False(ScriptClassifier.TryGetFontForLanguage("", out _));
    }

    [Theory]
    [InlineData('7', FontScript.Japanese, FontScript.Latin)]            // digits in CJK text come from the Latin face
    [InlineData('A', FontScript.Korean, FontScript.Latin)]
    [InlineData('Ж', FontScript.Latin, FontScript.Latin)]
    [InlineData('ạ', FontScript.Latin, FontScript.Latin)]
    [InlineData('게', FontScript.SimplifiedChinese, FontScript.Korean)]
    [InlineData('ゲ', FontScript.SimplifiedChinese, FontScript.Japanese)]
    [InlineData('開', FontScript.Japanese, FontScript.Japanese)]        // Han takes the face of its text's language
    [InlineData('開', FontScript.TraditionalChinese, FontScript.TraditionalChinese)]
    [InlineData('。', FontScript.Japanese, FontScript.Japanese)]
    [InlineData('ก', FontScript.Latin, FontScript.Thai)]
    [InlineData('\u0E48', FontScript.Latin, FontScript.Thai)]
    public void Each_character_takes_the_face_of_its_script(char c, FontScript cjkFace, FontScript expected)
    {
        // The second argument decides only for characters shared between the CJK languages.
        // Hangul, kana and Thai keep their own face whatever is passed, as the rows with a
        // mismatched face show.
        Assert.Equal(expected, ScriptClassifier.FontFor(c, cjkFace));
    }

    [Theory]
    [InlineData("ゲーム開始", FontScript.Japanese)]
    [InlineData("스테이지 12", FontScript.Korean)]
    [InlineData("开始游戏", FontScript.SimplifiedChinese)]
    [InlineData("Start", FontScript.SimplifiedChinese)]
    public void A_text_without_a_language_is_judged_by_its_kana_and_hangul(string text, FontScript expected)
    {
        // The fallback is returned when neither kana nor Hangul is found, which is why plain Han
        // and even Latin text give Simplified Chinese here. In the first row the kana outweigh the
        // Han characters that follow them.
        Assert.Equal(expected, ScriptClassifier.GuessCjkFace(text, FontScript.SimplifiedChinese));
    }
}
