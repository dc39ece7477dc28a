using System.Buffers.Binary;

namespace Holdout.Engine.UI.Typography;

/// <summary>
/// The few facts of a TrueType/OpenType font the text drawing needs: which characters it has (cmap), its
/// em size and its ascent and descent (head, hhea), and how far each glyph advances (hmtx). Used to route
/// each character to a face that really has it, to put glyphs of different faces on one baseline, and to
/// space blank characters, which have no outline to measure.
/// </summary>
public sealed class SfntFont
{
    private const uint CmapTag = 0x636D6170, HeadTag = 0x68656164, HheaTag = 0x68686561, CffTag = 0x43464620, HmtxTag = 0x686D7478;

    // Only the chosen character-map subtable is kept, so that a font's coverage can be asked long after its
    // (possibly very large) file has been let go.
    private readonly byte[]? _cmap;
    private readonly int _cmapFormat;

    // The advance widths of the glyphs that have their own (the last one also serves every glyph after it).
    private readonly ushort[]? _advances;

    private SfntFont(byte[] data, SfntTable[] tables)
    {
        Tables = tables;
        var head = Find(HeadTag) ?? throw new InvalidDataException("The font has no 'head' table.");
        var hhea = Find(HheaTag) ?? throw new InvalidDataException("The font has no 'hhea' table.");
        if (head.Length < 54) throw new InvalidDataException("The font's 'head' table is truncated.");
        if (hhea.Length < 36) throw new InvalidDataException("The font's 'hhea' table is truncated.");
        UnitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(head.Offset + 18));
        if (UnitsPerEm == 0) throw new InvalidDataException("The font's em size is 0.");
        Ascender = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(hhea.Offset + 4));
        Descender = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(hhea.Offset + 6));
        LineGap = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(hhea.Offset + 8));
        IsCff = Find(CffTag) != null;
        (_cmap, _cmapFormat) = ChooseCmap(data);
        _advances = ReadAdvances(data, BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(hhea.Offset + 34)));
    }

    public SfntTable[] Tables { get; }
    public int UnitsPerEm { get; }
    public int Ascender { get; }
    public int Descender { get; }
    public int LineGap { get; }

    /// <summary>PostScript outlines (an .otf); otherwise TrueType outlines.</summary>
    public bool IsCff { get; }

    /// <summary>Parses a font, or face faceIndex of a collection.</summary>
    public static SfntFont Parse(byte[] data, int faceIndex = 0)
    {
        if (data == null || data.Length < 12) throw new InvalidDataException("The font data is shorter than a table directory.");
        int dir = 0;
        if (TrueTypeCollectionFile.IsCollection(data)) dir = TrueTypeCollectionFile.FaceOffset(data, faceIndex);
        else if (faceIndex != 0) throw new ArgumentOutOfRangeException(nameof(faceIndex), $"Face {faceIndex} asked of a single font.");
        uint version = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(dir));
        if (version != 0x00010000 && version != 0x4F54544F && version != 0x74727565)
            throw new InvalidDataException($"The data is not a TrueType or OpenType font (version 0x{version:X8}).");
        return new SfntFont(data, ReadDirectory(data, dir, faceIndex == 0 ? "font" : $"face {faceIndex}"));
    }

    /// <summary>Reads the table directory at dir and checks that every table lies inside the data.</summary>
    public static SfntTable[] ReadDirectory(ReadOnlySpan<byte> data, int dir, string what)
    {
        if (dir + 12 > data.Length) throw new InvalidDataException($"The table directory of {what} is cut off.");
        int n = BinaryPrimitives.ReadUInt16BigEndian(data[(dir + 4)..]);
        if (n == 0) throw new InvalidDataException($"The table directory of {what} lists no tables.");
        if (dir + 12 + 16L * n > data.Length) throw new InvalidDataException($"The table directory of {what} ({n} tables) is cut off.");
        var tables = new SfntTable[n];
        for (int i = 0; i < n; i++)
        {
            var rec = data[(dir + 12 + 16 * i)..];
            uint tag = BinaryPrimitives.ReadUInt32BigEndian(rec);
            uint sum = BinaryPrimitives.ReadUInt32BigEndian(rec[4..]);
            uint off = BinaryPrimitives.ReadUInt32BigEndian(rec[8..]);
            uint len = BinaryPrimitives.ReadUInt32BigEndian(rec[12..]);
            if ((long)off + len > data.Length)
                throw new InvalidDataException($"Table '{TagName(tag)}' of {what} lies outside the file (offset {off}, length {len}, file {data.Length} bytes).");
            tables[i] = new SfntTable(tag, sum, (int)off, (int)len);
        }
        return tables;
    }

    public static string TagName(uint tag) =>
        new(new[] { (char)(tag >> 24), (char)((tag >> 16) & 0xFF), (char)((tag >> 8) & 0xFF), (char)(tag & 0xFF) });

    public static uint Tag(string name) =>
        name.Length == 4 ? (uint)name[0] << 24 | (uint)name[1] << 16 | (uint)name[2] << 8 | name[3]
        : throw new ArgumentException($"A table tag has four letters, not '{name}'.", nameof(name));

    public SfntTable? Find(uint tag)
    {
        foreach (var t in Tables) if (t.Tag == tag) return t;
        return null;
    }

    public bool HasGlyph(int codePoint) => GlyphIndex(codePoint) != 0;

    /// <summary>The glyph for a character, 0 (the missing-glyph box) when the font lacks it.</summary>
    public int GlyphIndex(int cp)
    {
        if (_cmap == null || cp < 0) return 0;
        var d = _cmap.AsSpan();
        int t = 0;
        if (_cmapFormat == 12)
        {
            uint groups = BinaryPrimitives.ReadUInt32BigEndian(d[(t + 12)..]);
            int lo = 0, hi = (int)groups - 1;
            while (lo <= hi)
            {
                int mid = (lo + hi) >> 1;
                int g = t + 16 + 12 * mid;
                uint start = BinaryPrimitives.ReadUInt32BigEndian(d[g..]);
                uint end = BinaryPrimitives.ReadUInt32BigEndian(d[(g + 4)..]);
                if ((uint)cp < start) hi = mid - 1;
                else if ((uint)cp > end) lo = mid + 1;
                else return (int)(BinaryPrimitives.ReadUInt32BigEndian(d[(g + 8)..]) + ((uint)cp - start));
            }
            return 0;
        }
        if (cp > 0xFFFF) return 0;
        int segX2 = BinaryPrimitives.ReadUInt16BigEndian(d[(t + 6)..]);
        int ends = t + 14, starts = ends + segX2 + 2, deltas = starts + segX2, ranges = deltas + segX2;
        int l = 0, h = segX2 / 2 - 1;
        while (l <= h)
        {
            int mid = (l + h) >> 1;
            int end = BinaryPrimitives.ReadUInt16BigEndian(d[(ends + 2 * mid)..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(d[(starts + 2 * mid)..]);
            if (cp > end) l = mid + 1;
            else if (cp < start) h = mid - 1;
            else
            {
                int delta = BinaryPrimitives.ReadInt16BigEndian(d[(deltas + 2 * mid)..]);
                int rangeAt = ranges + 2 * mid;
                int range = BinaryPrimitives.ReadUInt16BigEndian(d[rangeAt..]);
                if (range == 0) return (cp + delta) & 0xFFFF;
                int glyphAt = rangeAt + range + 2 * (cp - start);
                if (glyphAt + 2 > d.Length) return 0;
                int glyph = BinaryPrimitives.ReadUInt16BigEndian(d[glyphAt..]);
                return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
            }
        }
        return 0;
    }

    /// <summary>How far a glyph moves the pen, in font units; 0 when the font does not say.</summary>
    public int AdvanceWidth(int glyph)
    {
        if (_advances == null || _advances.Length == 0 || glyph < 0) return 0;
        return _advances[Math.Min(glyph, _advances.Length - 1)];
    }

    /// <summary>The advance of a character's glyph, in ems; 0 when the font lacks it or does not say.</summary>
    public float AdvanceEm(int codePoint)
    {
        int glyph = GlyphIndex(codePoint);
        return glyph == 0 ? 0f : AdvanceWidth(glyph) / (float)UnitsPerEm;
    }

    private ushort[]? ReadAdvances(byte[] data, int count)
    {
        var hmtx = Find(HmtxTag);
        if (hmtx == null || count == 0) return null;
        count = Math.Min(count, hmtx.Value.Length / 4);
        var advances = new ushort[count];
        for (int i = 0; i < count; i++) advances[i] = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(hmtx.Value.Offset + 4 * i));
        return advances;
    }

    // Prefers a full-Unicode subtable (format 12) over the basic-plane one (format 4).
    private (byte[]? subtable, int format) ChooseCmap(byte[] data)
    {
        var cmap = Find(CmapTag);
        if (cmap == null) return (null, 0);
        var d = data.AsSpan();
        int baseAt = cmap.Value.Offset;
        int n = BinaryPrimitives.ReadUInt16BigEndian(d[(baseAt + 2)..]);
        int best = -1, bestFormat = 0, bestRank = 0;
        for (int i = 0; i < n; i++)
        {
            int rec = baseAt + 4 + 8 * i;
            int platform = BinaryPrimitives.ReadUInt16BigEndian(d[rec..]);
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(d[(rec + 2)..]);
            int sub = baseAt + (int)BinaryPrimitives.ReadUInt32BigEndian(d[(rec + 4)..]);
            if (sub + 4 > d.Length) continue;
            int format = BinaryPrimitives.ReadUInt16BigEndian(d[sub..]);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            int rank = format == 12 ? 2 : format == 4 ? 1 : 0;
            if (rank == 2 && (sub + 16 > d.Length || sub + 16 + 12L * BinaryPrimitives.ReadUInt32BigEndian(d[(sub + 12)..]) > d.Length)) continue;
            if (rank == 1 && (sub + 14 > d.Length || sub + 16 + 4L * BinaryPrimitives.ReadUInt16BigEndian(d[(sub + 6)..]) > d.Length)) continue;
            if (rank > bestRank) { best = sub; bestFormat = format; bestRank = rank; }
        }
        if (best < 0) return (null, 0);
        int length = bestFormat == 12
            ? 16 + 12 * (int)BinaryPrimitives.ReadUInt32BigEndian(d[(best + 12)..])
            : cmap.Value.Offset + cmap.Value.Length - best; // a format-4 length field overflows in big fonts
        length = Math.Min(length, d.Length - best);
        return (d.Slice(best, length).ToArray(), bestFormat);
    }
}
