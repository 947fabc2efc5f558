/*
 * Checks SaveCipher, which turns text into Base64 ciphertext with AES-256 in ECB mode, against
 * samples made with openssl, by round trips and with bad input. SetKey has to succeed before
 * anything else is called. Bad ciphertext is reported through a false result and an error text,
 * while enciphering without a key throws.
 */
using Core;

namespace Game.Tests.Core;

public sealed class SaveCipherTests : GameFixture
{
    /// <summary>
    /// Asserts that the key was accepted, so a bad TestKey fails here and not as a confusing error
    /// later.
    /// </summary>
    private static SaveCipher Cipher()
    {
        var cipher = new SaveCipher();
        Assert.True(cipher.SetKey(TestKey));
        return cipher;
    }

    // Made outside the code, with the key's 32 bytes in hex:
    //   K=$(printf '%s' 'test-key-0123456789abcdefghijklm' | xxd -p -c 64)
    //   printf '%s' 'Merge Battle: 合成 ✓' | openssl enc -aes-256-ecb -K $K -nosalt | base64 -w0
    //   printf '' | openssl enc -aes-256-ecb -K $K -nosalt | base64 -w0
    [Theory]
    [InlineData("Merge Battle: 合成 ✓", "j57gErMnVivU0sH97Y2kcZPwgKREfS13HYOfTA1m5lQ=")]
    [InlineData("", "0xUSLoM8KXdygaBHrq08cA==")]
    public void Enciphering_matches_openssl_aes_256_ecb_with_pkcs7(string plain, string expected)
    {
        var cipher = Cipher();

        Assert.Equal(expected, cipher.Encrypt(plain));
        Assert.True(cipher.TryDecrypt(expected, out var back, out _));
        Assert.Equal(plain, back);
    }

    /// <summary>
    /// PKCS7 adds at least one byte: 15 bytes fill one block, while 16 need a second, all padding.
    /// Length counts in UTF-8 bytes, so the last row has 30 and takes 32.
    /// </summary>
    [Theory]
    [InlineData("", 16)]
    [InlineData("0123456789abcde", 16)]
    [InlineData("0123456789abcdef", 32)]
    [InlineData("{\"Uid\":\"ü-名前\",\"Level\":12}", 32)]
    public void Texts_round_trip_and_take_whole_blocks_with_a_full_padding_block_at_16(string plain, int cipherBytes)
    {
        var cipher = Cipher();

        var text = cipher.Encrypt(plain);

        Assert.Equal(cipherBytes, Convert.FromBase64String(text).Length);
        Assert.True(cipher.TryDecrypt(text, out var back, out _));
        Assert.Equal(plain, back);
    }

    /// <summary>
    /// Each row fails differently: a wrong Base64 length, characters outside the alphabet, and
    /// valid Base64 that decodes to 15 bytes, which is no whole block.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("not base64 at all!")]
    [InlineData("AAAAAAAAAAAAAAAAAAAA")]
    public void A_text_that_is_not_an_enciphered_form_deciphers_to_nothing(string source)
    {
        Assert.False(Cipher().TryDecrypt(source, out var text, out var error));
        Assert.Equal(string.Empty, text);
        Assert.NotNull(error);
    }

    [Fact]
    public void Another_key_cannot_read_the_text()
    {
        var other = new SaveCipher();
        other.SetKey("another-key-0123456789abcdefghij");

        Assert.False(other.TryDecrypt(Cipher().Encrypt("secret record"), out _, out _));
    }

    /// <summary>
    /// The fourth key has 33 characters. The last has 32, but its final é takes two bytes in UTF-8,
    /// so counting characters alone would wrongly accept it.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("short")]
    [InlineData("test-key-0123456789abcdefghijklmn")]
    [InlineData("test-key-0123456789abcdefghijkl\u00e9")]
    public void A_key_must_be_32_single_byte_characters(string? key)
    {
        var cipher = new SaveCipher();

        Assert.False(cipher.SetKey(key));
        Assert.False(cipher.HasKey);
        Assert.Throws<InvalidOperationException>(() => cipher.Encrypt("x"));
    }
}
