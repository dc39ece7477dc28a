/*
 * Checks that every kind of blank character moves the text on by a sensible width, whether or not
 * the font has it. The helper assembles a minimal font in memory, with just the tables for mapping
 * characters and measuring them, and has the real parser read it. The tests then ask for advances
 * with a full face, a face without spaces and no face at all. The last test takes its blanks from
 * the number formats of the supported cultures.
 */
using System.Buffers.Binary;
using System.Globalization;
using Holdout.Engine.UI.Typography;

namespace Holdout.Engine.Tests.UI;

public class SpaceAdvanceTests
{
    // A face of 1000 units to the em with these characters and advances (glyph i + 1 for the i-th character).
    private static SfntFont Face(params (int cp, ushort advance)[] glyphs)
    {
        // The character map must list its segments in ascending order, so glyph numbers follow the
        // sorted characters and not the order of the arguments.
        var sorted = glyphs.OrderBy(g => g.cp).ToArray();
        // One segment for each character, plus the closing segment at 0xFFFF that the format
        // requires.
        int segs = sorted.Length + 1;
        // 12 bytes of table header with one encoding record, 16 of fixed fields in the subtable,
        // and four 16-bit values for each segment.
        var cmap = new byte[12 + 16 + 8 * segs];
        var c = cmap.AsSpan();
        // One encoding record, for Windows Unicode (platform 3, encoding 1), whose subtable starts
        // right after it at byte 12.
        BinaryPrimitives.WriteUInt16BigEndian(c[2..], 1);
        BinaryPrimitives.WriteUInt16BigEndian(c[4..], 3);
        BinaryPrimitives.WriteUInt16BigEndian(c[6..], 1);
        BinaryPrimitives.WriteUInt32BigEndian(c[8..], 12);
        var sub = c[12..];
        // Format 4, the segment map for 16-bit characters. Fields that are not written stay zero.
        BinaryPrimitives.WriteUInt16BigEndian(sub, 4);
        BinaryPrimitives.WriteUInt16BigEndian(sub[2..], (ushort)(16 + 8 * segs));
        BinaryPrimitives.WriteUInt16BigEndian(sub[6..], (ushort)(segs * 2));
        // The end codes start after 14 bytes of header, and two bytes of padding part them from
        // the start codes. The range offsets after the deltas stay zero, which means the glyph is
        // simply character plus delta.
        int ends = 14, starts = ends + 2 * segs + 2, deltas = starts + 2 * segs;
        for (int i = 0; i < segs; i++)
        {
            int cp = i < sorted.Length ? sorted[i].cp : 0xFFFF;
            BinaryPrimitives.WriteUInt16BigEndian(sub[(ends + 2 * i)..], (ushort)cp);
            BinaryPrimitives.WriteUInt16BigEndian(sub[(starts + 2 * i)..], (ushort)cp);
            // The sum wraps at 16 bits. A space as the first character gets 1 - 32 = -31, so 32 -
            // 31 gives glyph 1; the closing segment gets 0xFFFF + 1 = 0, the missing glyph.
            BinaryPrimitives.WriteInt16BigEndian(sub[(deltas + 2 * i)..], unchecked((short)(i < sorted.Length ? i + 1 - cp : 1)));
        }
        var head = new byte[54];
        BinaryPrimitives.WriteUInt32BigEndian(head, 0x00010000);
        // Units to the em, by which the advances are divided: 320 becomes 0.32 em.
        BinaryPrimitives.WriteUInt16BigEndian(head.AsSpan(18), 1000);
        var hhea = new byte[36];
        BinaryPrimitives.WriteUInt32BigEndian(hhea, 0x00010000);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(4), 800);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(6), -200);
        // The count of advance records, which includes glyph 0 and has to match the size of the
        // table below.
        BinaryPrimitives.WriteUInt16BigEndian(hhea.AsSpan(34), (ushort)(sorted.Length + 1));
        // Four bytes a glyph, the advance and then a side bearing left at zero. Glyph 0 keeps a
        // width of 0, so the characters start at the second record.
        var hmtx = new byte[4 * (sorted.Length + 1)];
        for (int i = 0; i < sorted.Length; i++) BinaryPrimitives.WriteUInt16BigEndian(hmtx.AsSpan(4 * (i + 1)), sorted[i].advance);

        var tables = new (string tag, byte[] data)[] { ("cmap", cmap), ("head", head), ("hhea", hhea), ("hmtx", hmtx) };
        // Room for the header and the table directory is set aside first, because the offsets are
        // known only once the tables are placed.
        var font = new List<byte>(new byte[12 + 16 * tables.Length]);
        var offsets = new int[tables.Length];
        for (int i = 0; i < tables.Length; i++)
        {
            while (font.Count % 4 != 0) font.Add(0);
            // Noted after the padding above, so each table starts on a multiple of four bytes.
            offsets[i] = font.Count;
            font.AddRange(tables[i].data);
        }
        var bytes = font.ToArray();
        BinaryPrimitives.WriteUInt32BigEndian(bytes, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(4), (ushort)tables.Length);
        for (int i = 0; i < tables.Length; i++)
        {
            var rec = bytes.AsSpan(12 + 16 * i);
            // A directory record holds tag, checksum, offset and length; the checksum at byte 4 is
            // left at zero.
            BinaryPrimitives.WriteUInt32BigEndian(rec, SfntFont.Tag(tables[i].tag));
            BinaryPrimitives.WriteUInt32BigEndian(rec[8..], (uint)offsets[i]);
            BinaryPrimitives.WriteUInt32BigEndian(rec[12..], (uint)tables[i].data.Length);
        }
        return SfntFont.Parse(bytes);
    }

    /// <summary>
    /// U+2009 is present with a width of 0 on purpose, while U+2007, U+2008, U+202F and U+3000 are
    /// absent, so each way of falling back has a case.
    /// </summary>
    private static readonly SfntFont Latin = Face((' ', 320), ('0', 600), ('.', 280), (0x00A0, 320), (0x2009, 0));

    [Theory]
    [InlineData(0x0020, 0.32f)]  // its own width
    [InlineData(0x00A0, 0.32f)]  // its own width
    [InlineData(0x2007, 0.60f)]  // not in the face: as wide as its digit
    [InlineData(0x2008, 0.28f)]  // not in the face: as wide as its full stop
    [InlineData(0x2009, 0.20f)]  // in the face with no width given: the conventional fifth of an em
    [InlineData(0x202F, 0.20f)]  // not in the face
    [InlineData(0x3000, 1.00f)]  // not in the face: a full em
    public void A_space_advances_by_its_faces_width_or_else_its_conventional_one(int cp, float em)
    {
        Assert.Equal(em, SpaceCharacters.AdvanceEm(Latin, cp), 3);
    }

    [Fact]
    public void Every_space_advances_with_or_without_a_face_and_in_headless_measures()
    {
        // Holds a single letter, so each space has to take its conventional width and none can
        // borrow from a digit or full stop.
        var empty = Face(('A', 600));
        // U+3000 is the last space separator in Unicode, and stopping there also stays below the
        // surrogates, which the string conversion would reject.
        for (int cp = 0; cp <= 0x3000; cp++)
        {
            if (!SpaceCharacters.IsSpace(cp)) continue;
            Assert.True(SpaceCharacters.AdvanceEm(null, cp) > 0.05f, $"U+{cp:X4} without a face");
            Assert.True(SpaceCharacters.AdvanceEm(empty, cp) > 0.05f, $"U+{cp:X4} in a face without it");
            // Measured in pixels at size 20, where 1 pixel is the same 0.05 em limit as above.
            Assert.True(ApproximateTextMeasurer.Instance.ClusterAdvance(char.ConvertFromUtf32(cp), 0, 1, 20f) > 1f, $"U+{cp:X4} measured");
        }
    }

    [Theory]
    [InlineData("en-US")] [InlineData("ko-KR")] [InlineData("ja-JP")] [InlineData("zh-CN")] [InlineData("zh-TW")]
    [InlineData("pt-BR")] [InlineData("es-ES")] [InlineData("id-ID")] [InlineData("fr-FR")] [InlineData("de-DE")]
    [InlineData("it-IT")] [InlineData("ru-RU")] [InlineData("th-TH")] [InlineData("tr-TR")] [InlineData("vi-VN")]
    public void Every_blank_separator_of_a_languages_numbers_is_a_space_that_advances(string culture)
    {
        var c = CultureInfo.GetCultureInfo(culture);
        // Three formats bring out the separators between thousands, around a minus sign and before
        // a percent sign, where some languages put a no-break space.
        var text = 1234567.89.ToString("N2", c) + (-5).ToString("N0", c) + 12.5.ToString("P1", c);
        foreach (var ch in text)
        {
            // Blanks are picked by their Unicode category and not by the tested class, so a
            // separator that class does not know is caught by the next check.
            if (char.GetUnicodeCategory(ch) != UnicodeCategory.SpaceSeparator) continue;
            Assert.True(SpaceCharacters.IsSpace(ch), $"{culture}: U+{(int)ch:X4} is blank but not treated as a space");
            Assert.True(SpaceCharacters.AdvanceEm(Latin, ch) > 0.1f);
        }
    }
}
