using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Holdout.Engine.Prefs;

/// <summary>
/// Writes the store file (see <see cref="PrefsFileFormat"/>) into a buffer kept from
/// save to save: a store saved in the middle of play (a grenade thrown) allocates nothing once the buffer has
/// grown to the store's size.
/// </summary>
internal sealed class PrefsFileWriter
{
    // Room for the longest number or escape written in one go.
    private const int Token_Room = 64;
    private static readonly byte[] Hex = "0123456789abcdef"u8.ToArray();

    private byte[] _buffer = new byte[16 * 1024];
    private int _length;

    /// <summary>The file as last written.</summary>
    public ReadOnlySpan<byte> Written => _buffer.AsSpan(0, _length);

    public void Write(Dictionary<string, PrefValue> values)
    {
        _length = 0;
        Text(PrefsFileFormat.Header);
        Byte((byte)'\n');
        int count = 0;
        foreach (var pair in values)
        {
            var v = pair.Value;
            Byte((byte)v.Kind);
            Byte((byte)'\t');
            Escaped(pair.Key);
            Byte((byte)'\t');
            switch (v.Kind)
            {
                case PrefKind.IntValue: Int(v.IntValue); break;
                case PrefKind.FloatValue: Float(v.FloatValue); break;
                default: Escaped(v.StringValue); break;
            }
            Byte((byte)'\n');
            count++;
        }
        Span<byte> digest = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(_buffer.AsSpan(0, _length), digest);
        Text("END\t");
        Int(count);
        Byte((byte)'\t');
        Room(2 * digest.Length);
        foreach (byte b in digest)
        {
            _buffer[_length++] = Hex[b >> 4];
            _buffer[_length++] = Hex[b & 0xF];
        }
        Byte((byte)'\n');
    }

    private void Byte(byte b)
    {
        Room(1);
        _buffer[_length++] = b;
    }

    private void Text(ReadOnlySpan<char> s)
    {
        Room(Encoding.UTF8.GetMaxByteCount(s.Length));
        _length += Encoding.UTF8.GetBytes(s, _buffer.AsSpan(_length));
    }

    private void Int(int value)
    {
        Room(Token_Room);
        value.TryFormat(_buffer.AsSpan(_length), out int written, default, CultureInfo.InvariantCulture);
        _length += written;
    }

    private void Float(float value)
    {
        Room(Token_Room);
        value.TryFormat(_buffer.AsSpan(_length), out int written, "R", CultureInfo.InvariantCulture);
        _length += written;
    }

    // The escape itself and the field and line separators are written as two characters, the rest as they are.
    private void Escaped(string s)
    {
        int run = 0;
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            char escape = c switch { '\\' => '\\', '\t' => 't', '\n' => 'n', '\r' => 'r', _ => '\0' };
            if (escape == '\0') continue;
            Text(s.AsSpan(run, i - run));
            Byte((byte)'\\');
            Byte((byte)escape);
            run = i + 1;
        }
        Text(s.AsSpan(run));
    }

    private void Room(int bytes)
    {
        if (_length + bytes <= _buffer.Length) return;
        Array.Resize(ref _buffer, Math.Max(_buffer.Length * 2, _length + bytes));
    }
}
