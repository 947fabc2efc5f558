using System.Text;

namespace Engine.Content;

/// <summary>A loaded text file (tables, patches): its bytes and their UTF-8 text.</summary>
public sealed class TextAsset(string name, byte[] bytes)
{
    private string? text;

    public string Name { get; } = name;

    public byte[] Bytes { get; } = bytes;

    /// <summary>The bytes as UTF-8; a byte-order mark in front is not part of the text.</summary>
    public string Text => text ??= Encoding.UTF8.GetString(Utf8Bom.Skip(Bytes));

    public override string ToString() => Name;
}
