namespace Engine.Audio;

/// <summary>
/// A sound or music clip. <see cref="Stream"/> clips (music) are streamed from their file instead of
/// decoded whole. The audio backend owns what it decodes.
/// </summary>
public sealed class AudioClip(string name, byte[] fileBytes, string? pathOnDisk, bool stream)
{
    public string Name { get; } = name;

    public byte[] FileBytes { get; } = fileBytes;

    public string? PathOnDisk { get; } = pathOnDisk;

    public bool Stream { get; } = stream;

    public override string ToString() => Name;
}
