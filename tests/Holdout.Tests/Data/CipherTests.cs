/*
 * Pins the string cipher the table tests build their input with: text survives a round trip,
 * output sizes follow block padding, and empty input throws.
 */
using Holdout.Tables;


namespace Holdout.Tests.Data;

public class CipherTests
{
    [Theory]
    [InlineData("[[10000,\"P9\"]]")]
    [InlineData("무기 데이터 로드 실패")]
    [InlineData("x")]
    [InlineData("Ünïcødé ✓ 日本語 ภาษาไทย")]
    public void Enciphering_then_deciphering_gives_the_text_back(string text)
    {
        Assert.Equal(text, EncryptionScript.get_StringDecrypt(EncryptionScript.get_StringEncrypt(text)));
    }

    [Fact]
    public void Sixteen_bytes_gain_a_whole_padding_block_and_make_44_base64_characters()
    {
        // The text is 16 one-byte characters, exactly one cipher block, so padding adds another:
        // 16 + 16 = 32 bytes. Base64 then turns each started group of 3 bytes into 4 characters:
        // 11 groups * 4 = 44.
        var text = "0123456789ABCDEF";
        Assert.Equal(32, EncryptionScript.Encrypt(EncryptionScript.get_toBytesg(text), null, null).Length);
        Assert.Equal(44, EncryptionScript.get_StringEncrypt(text).Length);
    }

    [Fact]
    public void Empty_input_is_an_argument_error_and_the_cipher_outlives_dispose()
    {
        Assert.Throws<ArgumentException>(() => EncryptionScript.get_StringDecrypt(""));
        Assert.Throws<ArgumentException>(() => EncryptionScript.Encrypt(Array.Empty<byte>(), null, null));
        EncryptionScript.Dispose();
        Assert.True(EncryptionScript.disposed);
        // The flag is static and stays set, so this round trip has to work with it still true.
        Assert.Equal("ok", EncryptionScript.get_StringDecrypt(EncryptionScript.get_StringEncrypt("ok")));
    }

    [Fact]
    public void The_build_key_is_32_bytes_and_the_iv_16()
    {
        Assert.Equal(32, EncryptionScript.DefaultKey.Length);
        Assert.Equal(16, EncryptionScript.DefaultIV.Length);
    }
}
