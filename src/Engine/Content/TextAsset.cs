using System.Text;

namespace Engine.Content;

/// <summary>A loaded text file (tables, patches): its bytes and their UTF-8 text.</summary>
public sealed class TextAsset(string name, byte[] bytes)
{
    private string? text;

    public string Name { get; } = name;

    public byte[] Bytes { get; } = bytes;

    public string Text => text ??= Encoding.UTF8.GetString(Bytes);

    public override string ToString() => Name;
}
