using Holdout.Engine.UI.Typography;

namespace Holdout.Engine.Tests.UI;

public class TextClusterTests
{
    private static string[] Split(string s)
    {
        var parts = new List<string>();
        for (int i = 0; i < s.Length;)
        {
            int n = TextClusters.ClusterLength(s, i);
            parts.Add(s.Substring(i, n));
            i += n;
        }
        return parts.ToArray();
    }

    [Theory]
    [InlineData("เริ่มเกม", new[] { "เ", "ริ่", "ม", "เ", "ก", "ม" })]           // upper vowel and tone mark stay on ro rua
    [InlineData("ที่นี่", new[] { "ที่", "นี่" })]
    [InlineData("น้ำ", new[] { "น้ำ" })]                                          // sara am joins its consonant with the tone mark
    [InlineData("กำ", new[] { "กำ" })]
    [InlineData("กุ้ง", new[] { "กุ้", "ง" })]                                     // a lower vowel and a tone mark on one base
    [InlineData("ปั๊ม", new[] { "ปั๊", "ม" })]
    [InlineData("กิ่ง 12", new[] { "กิ่", "ง", " ", "1", "2" })]
    [InlineData("\u0E48ก", new[] { "\u0E48", "ก" })]                               // a stray mark with no base stands alone
    [InlineData("Bắt", new[] { "B", "ắ", "t" })]                                   // precomposed Vietnamese
    [InlineData("e\u0301x", new[] { "e\u0301", "x" })]                             // a decomposed accent stays on its letter
    [InlineData("게임", new[] { "게", "임" })]
    [InlineData("a\U0001F600b", new[] { "a", "\U0001F600", "b" })]                 // a surrogate pair is one character
    public void Clusters_are_a_base_with_the_marks_written_on_it(string text, string[] expected)
    {
        Assert.Equal(expected, Split(text));
    }

    [Theory]
    [InlineData(0x0E31, true)]
    [InlineData(0x0E34, true)]
    [InlineData(0x0E3A, true)]
    [InlineData(0x0E47, true)]
    [InlineData(0x0E4E, true)]
    [InlineData(0x0E33, false)] // sara am advances
    [InlineData(0x0E40, false)] // leading vowel sara e
    [InlineData(0x0E01, false)]
    [InlineData(0x0301, true)]
    public void Thai_and_Latin_combining_marks_take_no_width(int cp, bool mark)
    {
        Assert.Equal(mark, TextClusters.IsCombiningMark(cp));
    }
}
