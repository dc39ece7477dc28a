using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Holdout.Engine.Prefs;

/// <summary>
/// The store file: a header line, one line per value ("i", "f" or "s", the key and the value, tab-separated,
/// with tabs, newlines and backslashes escaped), and a closing line with the value count and a SHA-256 of
/// everything before it. A file cut short or altered fails the check instead of loading half a profile.
/// </summary>
public static class PrefsFileFormat
{
    public const string Header = "HOLDOUT-PREFS 1";

    /// <summary>The file for these values, written as a save writes it.</summary>
    public static byte[] Write(IEnumerable<KeyValuePair<string, PrefValue>> values)
    {
        var writer = new PrefsFileWriter();
        writer.Write(values as Dictionary<string, PrefValue> ?? new Dictionary<string, PrefValue>(values));
        return writer.Written.ToArray();
    }

    /// <summary>Parses a store file; on failure returns false with a reason a person can read.</summary>
    public static bool TryRead(byte[] data, [NotNullWhen(true)] out Dictionary<string, PrefValue>? values, [NotNullWhen(false)] out string? reason)
    {
        values = null;
        reason = null;
        if (data.Length == 0) { reason = "the file is empty"; return false; }
        int endLine = LastLineStart(data);
        if (endLine < 0) { reason = "the file has no closing line (cut short)"; return false; }
        string tail;
        try { tail = new UTF8Encoding(false, true).GetString(data, endLine, data.Length - endLine).TrimEnd('\n'); }
        catch (DecoderFallbackException) { reason = "the closing line is not text"; return false; }
        var tailParts = tail.Split('\t');
        if (tailParts.Length != 3 || tailParts[0] != "END" || !int.TryParse(tailParts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var expected))
        {
            reason = "the file has no closing line (cut short)";
            return false;
        }
        var digest = Convert.ToHexString(SHA256.HashData(data.AsSpan(0, endLine))).ToLowerInvariant();
        if (digest != tailParts[2]) { reason = "the checksum does not match (damaged)"; return false; }

        string body;
        try { body = new UTF8Encoding(false, true).GetString(data, 0, endLine); }
        catch (DecoderFallbackException) { reason = "the file is not UTF-8 text"; return false; }
        var lines = body.Split('\n');
        if (lines[0] != Header) { reason = $"unknown format '{Truncate(lines[0])}'"; return false; }
        values = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        for (int i = 1; i < lines.Length; i++)
        {
            if (lines[i].Length == 0) continue;
            var parts = lines[i].Split('\t');
            if (parts.Length != 3 || parts[0].Length != 1) { reason = $"line {i + 1} is malformed"; values = null; return false; }
            var key = Unescape(parts[1]);
            switch (parts[0][0])
            {
                case 'i' when int.TryParse(parts[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var iv):
                    values[key] = new PrefValue(iv); break;
                case 'f' when float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var fv):
                    values[key] = new PrefValue(fv); break;
                case 's':
                    values[key] = new PrefValue(Unescape(parts[2])); break;
                default:
                    reason = $"line {i + 1} has a bad value"; values = null; return false;
            }
        }
        if (values.Count != expected) { reason = $"expected {expected} values, found {values.Count}"; values = null; return false; }
        return true;
    }

    private static int LastLineStart(byte[] data)
    {
        int end = data.Length;
        if (data[end - 1] != (byte)'\n') return -1;
        for (int i = end - 2; i >= 0; i--)
            if (data[i] == (byte)'\n') return i + 1;
        return -1;
    }

    private static string Truncate(string s) => s.Length > 40 ? s[..40] + "…" : s;

    private static string Unescape(string s)
    {
        if (s.IndexOf('\\') < 0) return s;
        var sb = new StringBuilder(s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (c != '\\' || i + 1 >= s.Length) { sb.Append(c); continue; }
            char n = s[++i];
            sb.Append(n switch { 't' => '\t', 'n' => '\n', 'r' => '\r', _ => n });
        }
        return sb.ToString();
    }
}
