/*
 * Checks that a face can be taken out of a font collection as a standalone font. Each test builds
 * a two-face collection with SyntheticFonts, extracts a face with TrueTypeCollectionFile, and then
 * either reads the result through SfntFont or walks its raw table directory. The last test feeds
 * in bad input and pins the exception type and message.
 */
using System.Buffers.Binary;
using System.Text;
using Holdout.Engine.UI.Typography;

namespace Holdout.Engine.Tests.UI;

public class TrueTypeCollectionFileTests
{
    /// <summary>
    /// The two faces differ in every value, so a table taken from the wrong face shows up in the
    /// assertions.
    /// </summary>
    private static readonly SyntheticFonts.Face Latin = new(1000, 800, -200, 'A', 3, "face zero");
    private static readonly SyntheticFonts.Face Thai = new(2048, 1900, -500, 0x0E01, 7, "face one, longer");

    [Fact]
    public void One_face_is_copied_out_of_a_collection_into_a_standalone_font()
    {
        var ttc = SyntheticFonts.Collection(Latin, Thai);
        Assert.True(TrueTypeCollectionFile.IsCollection(ttc));
        Assert.Equal(2, TrueTypeCollectionFile.FaceCount(ttc));

        var font = TrueTypeCollectionFile.ExtractFace(ttc, 1);

        Assert.False(TrueTypeCollectionFile.IsCollection(font));
        var info = SfntFont.Parse(font);
        Assert.Equal(2048, info.UnitsPerEm);
        Assert.Equal(1900, info.Ascender);
        Assert.Equal(-500, info.Descender);
        Assert.Equal(7, info.GlyphIndex(0x0E01));
        // Each face maps a single character, so finding 'A' here would mean the other face's cmap
        // was copied.
        Assert.False(info.HasGlyph('A'));
        Assert.Equal("face one, longer", Encoding.UTF8.GetString(Table(font, info, "zFAC")));
        Assert.Equal(SyntheticFonts.Shared, Table(font, info, "shrd"));
    }

    [Fact]
    public void Each_face_keeps_its_own_tables()
    {
        var ttc = SyntheticFonts.Collection(Latin, Thai);
        var first = SfntFont.Parse(TrueTypeCollectionFile.ExtractFace(ttc, 0));
        var second = SfntFont.Parse(TrueTypeCollectionFile.ExtractFace(ttc, 1));

        Assert.Equal(1000, first.UnitsPerEm);
        Assert.Equal(3, first.GlyphIndex('A'));
        Assert.False(first.HasGlyph(0x0E01));
        Assert.Equal(2048, second.UnitsPerEm);
        // Reading a face in place gives the same facts as reading its copy.
        Assert.Equal(7, SfntFont.Parse(ttc, 1).GlyphIndex(0x0E01));
        Assert.Equal(1000, SfntFont.Parse(ttc, 0).UnitsPerEm);
    }

    [Fact]
    public void The_copy_is_a_well_formed_font_sorted_aligned_and_checksummed()
    {
        var font = TrueTypeCollectionFile.ExtractFace(SyntheticFonts.Collection(Latin, Thai), 1);
        var span = font.AsSpan();
        int n = BinaryPrimitives.ReadUInt16BigEndian(span[4..]);
        // The three search fields follow from five tables: the largest power of two not above 5 is
        // 4, so 4 x 16 = 64, log2 of 4 is 2, and 5 x 16 - 64 = 16.
        Assert.Equal(5, n);
        Assert.Equal(64, BinaryPrimitives.ReadUInt16BigEndian(span[6..]));  // searchRange: 4 x 16
        Assert.Equal(2, BinaryPrimitives.ReadUInt16BigEndian(span[8..]));   // entrySelector
        Assert.Equal(16, BinaryPrimitives.ReadUInt16BigEndian(span[10..])); // rangeShift

        uint previous = 0;
        for (int i = 0; i < n; i++)
        {
            var rec = span[(12 + 16 * i)..];
            uint tag = BinaryPrimitives.ReadUInt32BigEndian(rec);
            uint sum = BinaryPrimitives.ReadUInt32BigEndian(rec[4..]);
            int off = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[8..]);
            int len = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[12..]);
            // The strict comparison also rejects a tag that appears twice.
            Assert.True(tag > previous, "tables are sorted by tag");
            Assert.Equal(0, off % 4);
            Assert.True(off + len <= font.Length);
            // Sums cover the zero padding, so a length of 54 is rounded up to 56. The head table
            // is left out because its sum is defined with the adjustment field taken as zero,
            // while the finished font holds the real value there.
            if (tag != SfntFont.Tag("head")) Assert.Equal(TrueTypeCollectionFile.Checksum(span.Slice(off, (len + 3) & ~3)), sum);
            previous = tag;
        }
        // The adjustment in head is chosen to bring the whole font to this fixed sum, so carrying
        // over the stale value from the source would fail here.
        Assert.Equal(0xB1B0AFBAu, TrueTypeCollectionFile.Checksum(span));
    }

    [Fact]
    public void Bad_collections_are_refused_with_a_clear_reason()
    {
        var ttc = SyntheticFonts.Collection(Latin, Thai);

        var range = Assert.Throws<ArgumentOutOfRangeException>(() => TrueTypeCollectionFile.ExtractFace(ttc, 2));
        // Only the start is compared because ArgumentOutOfRangeException can append the parameter
        // name to its message.
        Assert.StartsWith("Face 2 is out of range: the collection has 2 faces.", range.Message);

        var single = TrueTypeCollectionFile.ExtractFace(ttc, 0);
        var notTtc = Assert.Throws<InvalidDataException>(() => TrueTypeCollectionFile.ExtractFace(single, 0));
        Assert.Equal("The data is not a TrueType collection (no 'ttcf' header).", notTtc.Message);

        // Face 1's zFAC is appended last, 16 bytes at offset 520, so it ends at 536 while the cut
        // file has only 528 bytes.
        var cut = ttc.AsSpan(0, ttc.Length - 8).ToArray(); // the last table now runs past the end
        var outside = Assert.Throws<InvalidDataException>(() => TrueTypeCollectionFile.ExtractFace(cut, 1));
        Assert.StartsWith("Table 'zFAC' of face 1 lies outside the file", outside.Message);
    }

    /// <summary>
    /// The offsets in info count from the start of the array it was parsed from, so font must be
    /// that same array. A missing table fails the test by name.
    /// </summary>
    private static byte[] Table(byte[] font, SfntFont info, string tag)
    {
        var t = info.Find(SfntFont.Tag(tag)) ?? throw new Xunit.Sdk.XunitException($"no table {tag}");
        return font.AsSpan(t.Offset, t.Length).ToArray();
    }
}
