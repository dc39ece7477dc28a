using System.Buffers.Binary;

namespace Holdout.Engine.UI.Typography;

/// <summary>
/// Reads TrueType/OpenType collections (.ttc), the way CJK fonts usually ship: several faces sharing one
/// file. A drawing library that reads single fonts only gets one face copied out into a standalone font
/// with its own table directory.
/// </summary>
public static class TrueTypeCollectionFile
{
    public const uint CollectionTag = 0x74746366; // 'ttcf'
    private const uint HeadTag = 0x68656164;      // 'head'

    public static bool IsCollection(ReadOnlySpan<byte> data) =>
        data.Length >= 12 && BinaryPrimitives.ReadUInt32BigEndian(data) == CollectionTag;

    public static int FaceCount(ReadOnlySpan<byte> data)
    {
        if (!IsCollection(data)) throw new InvalidDataException("The data is not a TrueType collection (no 'ttcf' header).");
        uint count = BinaryPrimitives.ReadUInt32BigEndian(data[8..]);
        if (count == 0 || 12 + 4L * count > data.Length)
            throw new InvalidDataException($"The collection header lists {count} faces but the file is only {data.Length} bytes.");
        return (int)count;
    }

    /// <summary>Where face faceIndex's table directory starts.</summary>
    public static int FaceOffset(ReadOnlySpan<byte> data, int faceIndex)
    {
        int count = FaceCount(data);
        if (faceIndex < 0 || faceIndex >= count)
            throw new ArgumentOutOfRangeException(nameof(faceIndex), $"Face {faceIndex} is out of range: the collection has {count} faces.");
        uint offset = BinaryPrimitives.ReadUInt32BigEndian(data[(12 + 4 * faceIndex)..]);
        if (offset + 12L > data.Length)
            throw new InvalidDataException($"Face {faceIndex} starts at {offset}, past the end of the file ({data.Length} bytes).");
        return (int)offset;
    }

    /// <summary>
    /// Copies one face into a standalone font: a new table directory, the face's tables each 4-byte aligned,
    /// checksums and the head table's whole-font adjustment recomputed.
    /// </summary>
    public static byte[] ExtractFace(ReadOnlySpan<byte> data, int faceIndex)
    {
        int dir = FaceOffset(data, faceIndex);
        var tables = SfntFont.ReadDirectory(data, dir, $"face {faceIndex}");
        uint version = BinaryPrimitives.ReadUInt32BigEndian(data[dir..]);
        Array.Sort(tables, static (a, b) => a.Tag.CompareTo(b.Tag));

        int n = tables.Length;
        long size = 12 + 16L * n;
        foreach (var t in tables) size += (t.Length + 3) & ~3;
        if (size > int.MaxValue) throw new InvalidDataException($"Face {faceIndex} is too large to copy ({size} bytes).");
        var font = new byte[size];
        var span = font.AsSpan();

        int entrySelector = 0;
        while ((2 << entrySelector) <= n) entrySelector++;
        int searchRange = (1 << entrySelector) * 16;
        BinaryPrimitives.WriteUInt32BigEndian(span, version);
        BinaryPrimitives.WriteUInt16BigEndian(span[4..], (ushort)n);
        BinaryPrimitives.WriteUInt16BigEndian(span[6..], (ushort)searchRange);
        BinaryPrimitives.WriteUInt16BigEndian(span[8..], (ushort)entrySelector);
        BinaryPrimitives.WriteUInt16BigEndian(span[10..], (ushort)(n * 16 - searchRange));

        int at = 12 + 16 * n;
        int headAt = -1;
        for (int i = 0; i < n; i++)
        {
            var t = tables[i];
            data.Slice(t.Offset, t.Length).CopyTo(span[at..]);
            if (t.Tag == HeadTag && t.Length >= 12)
            {
                headAt = at;
                BinaryPrimitives.WriteUInt32BigEndian(span[(at + 8)..], 0); // checkSumAdjustment is summed as 0
            }
            var rec = span[(12 + 16 * i)..];
            BinaryPrimitives.WriteUInt32BigEndian(rec, t.Tag);
            BinaryPrimitives.WriteUInt32BigEndian(rec[4..], Checksum(span.Slice(at, (t.Length + 3) & ~3)));
            BinaryPrimitives.WriteUInt32BigEndian(rec[8..], (uint)at);
            BinaryPrimitives.WriteUInt32BigEndian(rec[12..], (uint)t.Length);
            at += (t.Length + 3) & ~3;
        }
        if (headAt >= 0)
            BinaryPrimitives.WriteUInt32BigEndian(span[(headAt + 8)..], unchecked(0xB1B0AFBAu - Checksum(span)));
        return font;
    }

    /// <summary>The sfnt checksum: the sum of the data as big-endian 32-bit words, zero-padded.</summary>
    public static uint Checksum(ReadOnlySpan<byte> bytes)
    {
        uint sum = 0;
        int i = 0;
        for (; i + 4 <= bytes.Length; i += 4) sum = unchecked(sum + BinaryPrimitives.ReadUInt32BigEndian(bytes[i..]));
        if (i < bytes.Length)
        {
            uint last = 0;
            for (int k = 0; k < 4; k++) last = (last << 8) | (i + k < bytes.Length ? bytes[i + k] : 0u);
            sum = unchecked(sum + last);
        }
        return sum;
    }
}
