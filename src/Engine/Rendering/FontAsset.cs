namespace Engine.Rendering;

/// <summary>A TrueType/OpenType font file; the backend rasterises it at the sizes text asks for.</summary>
public sealed class FontAsset(string name, byte[] fileBytes, string? pathOnDisk)
{
    public string Name { get; } = name;

    public byte[] FileBytes { get; } = fileBytes;

    public string? PathOnDisk { get; } = pathOnDisk;
}
