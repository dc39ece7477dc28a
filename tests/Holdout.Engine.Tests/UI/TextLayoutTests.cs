using Holdout.Engine.UI.Typography;

namespace Holdout.Engine.Tests.UI;

public class TextLayoutTests
{
    private static readonly FixedWidthMeasurer M = new(); // 10 px per cluster at size 20

    private static string[] Lines(string text, float width, bool wrap = true)
    {
        var lines = new List<TextLine>();
        TextLayout.Layout(text, 20f, width, wrap, M, lines);
        return lines.Select(l => text.Substring(l.Start, l.Length)).ToArray();
    }

    [Theory]
    [InlineData("Start game now", 100f, new[] { "Start game", "now" })]
    [InlineData("Start game now", 95f, new[] { "Start", "game now" })]
    [InlineData("Start game now", 140f, new[] { "Start game now" })]
    [InlineData("Start   game", 55f, new[] { "Start", "game" })]               // spaces at a break vanish
    [InlineData("Oyunu başlat", 60f, new[] { "Oyunu", "başlat" })]
    [InlineData("Reload!\nNow", 500f, new[] { "Reload!", "Now" })]
    [InlineData("Supercalifragilistic", 50f, new[] { "Super", "calif", "ragil", "istic" })] // too long: cut anywhere
    [InlineData("re-load", 40f, new[] { "re-", "load" })]
    public void Latin_text_breaks_at_spaces(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Lines(text, width));
    }

    [Theory]
    [InlineData("开始游戏吧", 30f, new[] { "开始游", "戏吧" })]                     // Chinese breaks between any characters
    [InlineData("开始。游戏", 20f, new[] { "开", "始。", "游戏" })]                // but never before a full stop
    [InlineData("「開始」です", 30f, new[] { "「開", "始」で", "す" })]           // nor after an opening bracket or before a closing one
    [InlineData("ゲーム開始", 20f, new[] { "ゲー", "ム開", "始" })]                // the long-vowel mark stays with its kana
    [InlineData("게임 시작하기", 40f, new[] { "게임", "시작하기" })]               // Korean breaks at its spaces
    [InlineData("스테이지 12 클리어", 50f, new[] { "스테이지", "12", "클리어" })]
    public void CJK_text_breaks_between_characters_except_around_punctuation(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Lines(text, width));
    }

    [Theory]
    [InlineData("เริ่มเกม", 30f, new[] { "เริ่ม", "เกม" })]                       // never after the leading vowel sara e
    [InlineData("ที่นี่น้ำ", 20f, new[] { "ที่นี่", "น้ำ" })]                    // marks never leave their consonant
    [InlineData("กุ้งกุ้ง", 30f, new[] { "กุ้งกุ้", "ง" })]
    public void Thai_text_breaks_between_clusters(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Lines(text, width));
    }

    [Fact]
    public void Marks_add_no_width_to_a_line_and_trailing_spaces_none_either()
    {
        var lines = new List<TextLine>();
        TextLayout.Layout("ที่นี่  ", 20f, 1000f, true, M, lines);
        Assert.Equal(20f, Assert.Single(lines).Width);
    }

    [Fact]
    public void Without_wrapping_only_newlines_break()
    {
        Assert.Equal(new[] { "A long line of text", "B" }, Lines("A long line of text\nB", 30f, wrap: false));
    }

    [Theory]
    [InlineData("Start game", 200f, 40f, 10f, 60f, 40)]   // fits at the largest size on one line
    [InlineData("Start game", 100f, 40f, 10f, 60f, 20)]   // one line of 10 clusters in 100 px: 20 px
    [InlineData("Start game", 100f, 60f, 10f, 60f, 30)]   // two lines of 5 in 100 px, 2 x 30 = 60 tall
    [InlineData("Start game", 10f, 10f, 12f, 60f, 12)]    // nothing fits: the smallest size
    public void Best_fit_takes_the_largest_size_that_fits_the_box(string text, float w, float h, float min, float max, int expected)
    {
        var lines = new List<TextLine>();
        Assert.Equal(expected, TextLayout.FitSize(text, min, max, w, h, true, 1f, M, lines));
    }
}
