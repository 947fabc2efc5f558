using System.Security.Cryptography;
using System.Text;

namespace Core;

/// <summary>
/// The save cipher: UTF-8 text, AES-256 in ECB mode with PKCS#7 padding, written as standard Base64.
/// Stored files and the uploaded record depend on exactly this form. The key is 32 single-byte
/// characters taken from the settings; until one is set the cipher can neither encipher nor decipher.
/// </summary>
public sealed class SaveCipher
{
    public const int KeyLength = 32;

    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    // Made once with the key and reused; the one-shot ECB calls keep no state between texts.
    private Aes? aes;

    public bool HasKey => aes is not null;

    /// <summary>Exactly 32 characters, each one byte in UTF-8 (so plain ASCII).</summary>
    public static bool IsValidKey(string? text) => text is { Length: KeyLength } && text.All(c => c < 0x80);

    /// <summary>Takes <paramref name="text"/> as the key; false (and no change) when it is not a valid key.</summary>
    public bool SetKey(string? text)
    {
        if (!IsValidKey(text))
        {
            return false;
        }

        var made = Aes.Create();
        made.Key = Encoding.UTF8.GetBytes(text!);
        aes?.Dispose();
        aes = made;
        return true;
    }

    public string Encrypt(string source)
    {
        return Convert.ToBase64String(Require().EncryptEcb(Encoding.UTF8.GetBytes(source), PaddingMode.PKCS7));
    }

    /// <summary>
    /// The plain text, or false with the reason when the text is not Base64, not whole blocks, badly padded or not UTF-8.
    /// </summary>
    public bool TryDecrypt(string source, out string text, out string? error)
    {
        text = string.Empty;
        error = null;
        try
        {
            text = StrictUtf8.GetString(Require().DecryptEcb(Convert.FromBase64String(source), PaddingMode.PKCS7));
            return true;
        }
        catch (Exception e) when (e is FormatException or CryptographicException or ArgumentException)
        {
            error = e.Message;
            return false;
        }
    }

    private Aes Require() => aes ?? throw new InvalidOperationException("The save cipher has no key.");
}
