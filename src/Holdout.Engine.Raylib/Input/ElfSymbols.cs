using System.Buffers.Binary;
using System.Text;

namespace Holdout.Engine.RaylibBackend.Input;

/// <summary>
/// Reads the full symbol table of a 64-bit little-endian ELF shared library, the one that also lists the
/// functions it does not export. The window library keeps its windowing layer's functions private but does
/// not strip their names, which is what lets the backend reach its input callbacks.
/// </summary>
internal static class ElfSymbols
{
    private const uint SHT_SYMTAB = 2;

    /// <summary>The address (relative to the library's load base) of each wanted name found; absent names are left out.</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        var data = File.ReadAllBytes(path);
        var span = data.AsSpan();
        if (data.Length < 64 || data[0] != 0x7F || data[1] != (byte)'E' || data[2] != (byte)'L' || data[3] != (byte)'F') return found;
        if (data[4] != 2 || data[5] != 1) return found; // 64-bit, little-endian only

        ulong sectionTable = BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        int entrySize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        var wanted = new HashSet<string>(names, StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            var section = span[(int)(sectionTable + (ulong)(i * entrySize))..];
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SHT_SYMTAB) continue;
            ulong offset = BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..]);
            ulong size = BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..]);
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            ulong symbolSize = BinaryPrimitives.ReadUInt64LittleEndian(section[0x38..]);
            var strings = span[(int)(sectionTable + (ulong)(link * entrySize))..];
            ulong stringsOffset = BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]);
            if (symbolSize < 24) continue;
            for (ulong at = offset; at + symbolSize <= offset + size; at += symbolSize)
            {
                var symbol = span[(int)at..];
                ulong value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                if (value == 0) continue;
                int nameAt = (int)(stringsOffset + BinaryPrimitives.ReadUInt32LittleEndian(symbol));
                int end = span[nameAt..].IndexOf((byte)0);
                if (end <= 0) continue;
                var name = Encoding.ASCII.GetString(span.Slice(nameAt, end));
                if (wanted.Contains(name)) found[name] = value;
            }
        }
        return found;
    }
}
