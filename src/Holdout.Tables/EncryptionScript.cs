/*
 * Turns Base64 table text into plain text and back. Reading goes from Base64 to bytes, through
 * Decrypt, to UTF-8 text; writing runs the same steps in reverse through Encrypt. Both directions
 * share one Aes object, which each call sets up afresh while holding its lock. The default key and
 * IV are read once, before the class is first used.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Holdout.Tables;

/// <summary>
/// The cipher of the shipped data tables: AES-256 in CBC mode with PKCS #7 padding, written as Base64.
/// The key and IV are a setting of the build: DataCipher.json, embedded in this library, which the game and the
/// data tool share.
/// </summary>
public static class EncryptionScript
{
    private const int Chunk = 4096;

    public static readonly Aes aes = Aes.Create();
    public static bool disposed { get; private set; }
    public static readonly byte[] DefaultKey;
    public static readonly byte[] DefaultIV;

    /// <summary>
    /// An exception from ReadSettings reaches the first caller as a TypeInitializationException,
    /// and the class then stays unusable for the rest of the process.
    /// </summary>
    static EncryptionScript()
    {
        (DefaultKey, DefaultIV) = ReadSettings();
    }

    /// <summary>
    /// Null or empty text gives no bytes, so Decrypt throws ArgumentException; text that is not
    /// Base64 throws FormatException.
    /// </summary>
    public static string get_StringDecrypt(string text)
    {
        var bytes = Convert.FromBase64String(text ?? "");
        return get_toString(Decrypt(bytes, null, null));
    }

    public static string get_StringEncrypt(string text) => Convert.ToBase64String(Encrypt(get_toBytesg(text), null, null));

    public static byte[] Decrypt(byte[] bytes, byte[]? key, byte[]? iv)
    {
        if (bytes == null || bytes.Length == 0) throw new ArgumentException("There is nothing to decipher.", nameof(bytes));
        // Held from setting the key until the last byte is read, so no other call can change the
        // shared settings in between.
        lock (aes)
        {
            // Key and IV fall back to their defaults separately, each when null or empty.
            aes.Key = key is { Length: > 0 } ? key : DefaultKey;
            aes.IV = iv is { Length: > 0 } ? iv : DefaultIV;
            aes.Mode = CipherMode.CBC;
            aes.Padding = PaddingMode.PKCS7;
            using var decryptor = aes.CreateDecryptor();
            using var input = new MemoryStream(bytes);
            using var stream = new CryptoStream(input, decryptor, CryptoStreamMode.Read);
            using var output = new MemoryStream();
            var buffer = new byte[Chunk];
            // A read may return fewer bytes than asked for; only 0 marks the end.
            int n;
            while ((n = stream.Read(buffer, 0, buffer.Length)) > 0) output.Write(buffer, 0, n);
            return output.ToArray();
        }
    }

    public static byte[] Encrypt(byte[] bytes, byte[]? key, byte[]? iv)
    {
        if (bytes == null || bytes.Length == 0) throw new ArgumentException("There is nothing to encipher.", nameof(bytes));
        lock (aes)
        {
            aes.Key = key is { Length: > 0 } ? key : DefaultKey;
            aes.IV = iv is { Length: > 0 } ? iv : DefaultIV;
            aes.Mode = CipherMode.CBC;
            aes.Padding = PaddingMode.PKCS7;
            using var encryptor = aes.CreateEncryptor();
            using var output = new MemoryStream();
            // Closing the stream writes the final padded block, so it must happen before ToArray.
            // For example, 5000 bytes go in as 4096 and 904 and come out as 5008, the next
            // multiple of 16.
            using (var stream = new CryptoStream(output, encryptor, CryptoStreamMode.Write))
            {
                for (int at = 0; at < bytes.Length; at += Chunk)
                    stream.Write(bytes, at, Math.Min(Chunk, bytes.Length - at));
            }
            return output.ToArray();
        }
    }

    public static byte[] get_toBytesg(string text) => Encoding.UTF8.GetBytes(text ?? "");

    public static string get_toString(byte[] bytes) => Encoding.UTF8.GetString(bytes);

    /// <summary>Marks the cipher as disposed; it stays usable, as the loaders may still run.</summary>
    public static void Dispose() => disposed = true;

    private static (byte[] Key, byte[] IV) ReadSettings()
    {
        using var s = typeof(EncryptionScript).Assembly.GetManifestResourceStream("Holdout.DataCipher.json")
            ?? throw new InvalidOperationException("The build lacks its data cipher settings (DataCipher.json).");
        using var doc = JsonDocument.Parse(s);
        var key = Convert.FromBase64String(doc.RootElement.GetProperty("key").GetString() ?? "");
        var iv = Convert.FromBase64String(doc.RootElement.GetProperty("iv").GetString() ?? "");
        if (key.Length != 32) throw new InvalidOperationException("The data cipher key must be 32 bytes.");
        if (iv.Length != 16) throw new InvalidOperationException("The data cipher IV must be 16 bytes.");
        return (key, iv);
    }
}
