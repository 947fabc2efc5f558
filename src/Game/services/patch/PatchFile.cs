using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Core;

/// <summary>
/// The file format of the hot patch "GameCodePatch": the magic "MBPATCH1", the signature's length
/// (2 bytes, little-endian), the ECDSA P-256 signature (SHA-256, IEEE P1363 form) over the assembly,
/// then the assembly itself. The game holds the public key (settings <c>PatchPublicKey</c>,
/// SubjectPublicKeyInfo in Base64); the private key stays with whoever builds patches.
/// </summary>
public static class PatchFile
{
    public static readonly byte[] Magic = Encoding.ASCII.GetBytes("MBPATCH1");

    public static byte[] Sign(byte[] assembly, ECDsa key)
    {
        var signature = key.SignData(assembly, HashAlgorithmName.SHA256);
        var file = new byte[Magic.Length + 2 + signature.Length + assembly.Length];
        Magic.CopyTo(file, 0);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(Magic.Length), (ushort)signature.Length);
        signature.CopyTo(file, Magic.Length + 2);
        assembly.CopyTo(file, Magic.Length + 2 + signature.Length);
        return file;
    }

    /// <summary>Signs other content (the content catalog) with the same key: the signature in Base64.</summary>
    public static string SignText(byte[] data, ECDsa key) => Convert.ToBase64String(key.SignData(data, HashAlgorithmName.SHA256));

    /// <summary>Checks a Base64 signature of <paramref name="data"/> with the public key; false with the reason otherwise.</summary>
    public static bool VerifySignature(byte[] data, string signatureBase64, string? publicKeyBase64, out string error)
    {
        error = string.Empty;
        if (string.IsNullOrWhiteSpace(publicKeyBase64))
        {
            error = "the settings hold no public key to check it with";
            return false;
        }

        try
        {
            using var key = ECDsa.Create();
            key.ImportSubjectPublicKeyInfo(Convert.FromBase64String(publicKeyBase64), out _);
            if (key.VerifyData(data, Convert.FromBase64String(signatureBase64), HashAlgorithmName.SHA256))
            {
                return true;
            }

            error = "its signature does not match";
        }
        catch (Exception e) when (e is CryptographicException or FormatException)
        {
            error = "the signature or the key cannot be read (" + e.Message + ")";
        }

        return false;
    }

    /// <summary>The assembly of a patch whose signature the public key confirms; null with the reason otherwise.</summary>
    public static byte[]? Verify(byte[] file, string? publicKeyBase64, out string error)
    {
        error = string.Empty;
        if (string.IsNullOrWhiteSpace(publicKeyBase64))
        {
            error = "the settings hold no public key for patches";
            return null;
        }

        if (file.Length < Magic.Length + 2 || !file.AsSpan(0, Magic.Length).SequenceEqual(Magic))
        {
            error = "it is not a signed patch";
            return null;
        }

        var length = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(Magic.Length));
        var start = Magic.Length + 2 + length;
        if (length == 0 || start >= file.Length)
        {
            error = "its signature is cut short";
            return null;
        }

        try
        {
            using var key = ECDsa.Create();
            key.ImportSubjectPublicKeyInfo(Convert.FromBase64String(publicKeyBase64), out _);
            var assembly = file.AsSpan(start).ToArray();
            if (key.VerifyData(assembly, file.AsSpan(Magic.Length + 2, length), HashAlgorithmName.SHA256))
            {
                return assembly;
            }

            error = "its signature does not match";
        }
        catch (Exception e) when (e is CryptographicException or FormatException)
        {
            error = "the public key cannot be used (" + e.Message + ")";
        }

        return null;
    }
}
