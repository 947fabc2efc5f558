namespace Engine.Content;

/// <summary>The UTF-8 byte-order mark some editors put in front of a text file: it is not part of the text.</summary>
public static class Utf8Bom
{
    /// <summary>The bytes after a leading byte-order mark, or all of them.</summary>
    public static ReadOnlySpan<byte> Skip(ReadOnlySpan<byte> bytes) =>
        bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? bytes[3..] : bytes;
}
