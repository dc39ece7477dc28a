/*
 * Builds a small TrueType collection in memory, so font tests can run without a real font file.
 * Collection turns each Face into five tables, appends their bytes behind space reserved for the
 * headers, and only then fills in those headers, since they must hold offsets known once the data
 * is placed. Head, Hhea and Cmap return one table each with the fields they don't write left at
 * zero, and all numbers are big-endian, as the format requires.
 */
using System.Buffers.Binary;
using System.Text;

namespace Holdout.Engine.Tests.UI;

/// <summary>
/// Tiny hand-made fonts: just the tables a font reader needs (head, hhea, a one-character cmap), a marker
/// table naming the face, and a table shared by every face of a collection the way CJK collections share
/// their outlines.
/// </summary>
internal static class SyntheticFonts
{
    public sealed record Face(int UnitsPerEm, short Ascender, short Descender, int CodePoint, ushort Glyph, string Marker);

    public static readonly byte[] Shared = Encoding.ASCII.GetBytes("outlines shared by both faces");

    public static byte[] Collection(params Face[] faces)
    {
        // WriteDirectory keeps this order, so the tags must stay in ascending byte order for the
        // directory to be sorted.
        var tables = faces.Select(f => new List<(string tag, byte[] data)>
        {
            ("cmap", Cmap(f.CodePoint, f.Glyph)),
            ("head", Head(f.UnitsPerEm)),
            ("hhea", Hhea(f.Ascender, f.Descender)),
            ("shrd", Shared),
            ("zFAC", Encoding.UTF8.GetBytes(f.Marker)),
        }).ToList();

        int header = 12 + 4 * faces.Length;
        int dirs = tables.Sum(t => 12 + 16 * t.Count);
        // Reserving the headers first makes every position Append returns an offset from the start
        // of the file, which collections use even inside a face's directory. Two faces need 20 + 2
        // x 92 = 204 bytes.
        var data = new List<byte>(new byte[header + dirs]);
        int sharedAt = Append(data, Shared);
        var offsets = new List<int[]>();
        // The shared table was appended once above, so every face's record points at that single
        // copy. ToArray runs Append exactly once per table.
        foreach (var t in tables)
            offsets.Add(t.Select(x => x.tag == "shrd" ? sharedAt : Append(data, x.data)).ToArray());

        var bytes = data.ToArray();
        var span = bytes.AsSpan();
        BinaryPrimitives.WriteUInt32BigEndian(span, 0x74746366);
        BinaryPrimitives.WriteUInt32BigEndian(span[4..], 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(span[8..], (uint)faces.Length);
        int dir = header;
        for (int f = 0; f < faces.Length; f++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(span[(12 + 4 * f)..], (uint)dir);
            WriteDirectory(span[dir..], tables[f], offsets[f]);
            dir += 12 + 16 * tables[f].Count;
        }
        return bytes;
    }

    /// <summary>
    /// Pads with zeros to a multiple of four before placing the table, and returns where it starts.
    /// A 54-byte head at 280 ends at 334, so the next table starts at 336.
    /// </summary>
    private static int Append(List<byte> data, byte[] table)
    {
        while (data.Count % 4 != 0) data.Add(0);
        int at = data.Count;
        data.AddRange(table);
        return at;
    }

    /// <summary>
    /// The checksum at offset 4 of each record stays zero, so a copy cannot take over a correct one
    /// from here.
    /// </summary>
    private static void WriteDirectory(Span<byte> d, List<(string tag, byte[] data)> tables, int[] offsets)
    {
        BinaryPrimitives.WriteUInt32BigEndian(d, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(d[4..], (ushort)tables.Count);
        for (int i = 0; i < tables.Count; i++)
        {
            var rec = d[(12 + 16 * i)..];
            BinaryPrimitives.WriteUInt32BigEndian(rec, Holdout.Engine.UI.Typography.SfntFont.Tag(tables[i].tag));
            BinaryPrimitives.WriteUInt32BigEndian(rec[8..], (uint)offsets[i]);
            BinaryPrimitives.WriteUInt32BigEndian(rec[12..], (uint)tables[i].data.Length);
        }
    }

    private static byte[] Head(int unitsPerEm)
    {
        var t = new byte[54];
        BinaryPrimitives.WriteUInt32BigEndian(t, 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(t.AsSpan(8), 0xDEADBEEF); // a stale adjustment the copy must redo
        BinaryPrimitives.WriteUInt32BigEndian(t.AsSpan(12), 0x5F0F3CF5);
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(18), (ushort)unitsPerEm);
        return t;
    }

    private static byte[] Hhea(short ascender, short descender)
    {
        var t = new byte[36];
        BinaryPrimitives.WriteUInt32BigEndian(t, 0x00010000);
        BinaryPrimitives.WriteInt16BigEndian(t.AsSpan(4), ascender);
        BinaryPrimitives.WriteInt16BigEndian(t.AsSpan(6), descender);
        return t;
    }

    // A format-4 map of one character: a segment for it and the closing 0xFFFF segment.
    private static byte[] Cmap(int cp, ushort glyph)
    {
        // One real segment plus the mandatory closing one gives a 32-byte subtable: end codes at
        // 14, start codes at 20, deltas at 24, and range offsets at 28 left zero so that the delta
        // alone yields the glyph. Codes are 16 bits wide here, so cp must lie below 0xFFFF.
        const int segCount = 2;
        int subLen = 16 + 8 * segCount;
        var t = new byte[12 + subLen];
        var s = t.AsSpan();
        BinaryPrimitives.WriteUInt16BigEndian(s[2..], 1);
        BinaryPrimitives.WriteUInt16BigEndian(s[4..], 3);
        BinaryPrimitives.WriteUInt16BigEndian(s[6..], 1);
        BinaryPrimitives.WriteUInt32BigEndian(s[8..], 12);
        var sub = s[12..];
        BinaryPrimitives.WriteUInt16BigEndian(sub, 4);
        BinaryPrimitives.WriteUInt16BigEndian(sub[2..], (ushort)subLen);
        BinaryPrimitives.WriteUInt16BigEndian(sub[6..], segCount * 2);
        int ends = 14, starts = ends + 2 * segCount + 2, deltas = starts + 2 * segCount;
        BinaryPrimitives.WriteUInt16BigEndian(sub[ends..], (ushort)cp);
        BinaryPrimitives.WriteUInt16BigEndian(sub[(ends + 2)..], 0xFFFF);
        BinaryPrimitives.WriteUInt16BigEndian(sub[starts..], (ushort)cp);
        BinaryPrimitives.WriteUInt16BigEndian(sub[(starts + 2)..], 0xFFFF);
        // The reader adds the delta to the code modulo 65536: for 'A' (65) and glyph 3 it is -62.
        // The closing segment's delta of 1 wraps 0xFFFF to glyph 0, the missing glyph.
        BinaryPrimitives.WriteInt16BigEndian(sub[deltas..], unchecked((short)(glyph - cp)));
        BinaryPrimitives.WriteInt16BigEndian(sub[(deltas + 2)..], 1);
        return t;
    }
}
