namespace Engine.Rendering;

/// <summary>
/// A picture the backend can draw. The engine only knows its size; the backend keeps the pixels.
/// Headless runs get textures that have a size and no pixels.
/// </summary>
public class Texture
{
    public Texture(string name, int width, int height)
    {
        Name = name;
        Width = width;
        Height = height;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public bool IsReleased { get; private set; }

    public void Release()
    {
        if (!IsReleased)
        {
            IsReleased = true;
            OnRelease();
        }
    }

    protected virtual void OnRelease()
    {
    }
}

/// <summary>Makes textures from image files; handed out by the platform.</summary>
public interface ITextureFactory
{
    /// <summary>Loads an image file (PNG); null when it cannot be read.</summary>
    Texture? Load(string name, byte[] fileBytes, string? pathOnDisk);

    /// <summary>A texture the backend can draw into (model views, video).</summary>
    Texture CreateRenderTarget(string name, int width, int height);

    /// <summary>A texture from raw pixels: 4 bytes (red, green, blue, alpha) per pixel, rows from the top.</summary>
    Texture CreateFromPixels(string name, int width, int height, byte[] rgba);
}

/// <summary>Reads only the size of a PNG: enough for layout and hit tests without a screen.</summary>
public sealed class HeadlessTextureFactory : ITextureFactory
{
    public Texture? Load(string name, byte[] fileBytes, string? pathOnDisk)
    {
        // PNG: 8-byte signature, then the IHDR chunk whose first fields are width and height.
        if (fileBytes.Length < 24 || fileBytes[1] != (byte)'P' || fileBytes[2] != (byte)'N' || fileBytes[3] != (byte)'G')
        {
            return null;
        }

        var width = (fileBytes[16] << 24) | (fileBytes[17] << 16) | (fileBytes[18] << 8) | fileBytes[19];
        var height = (fileBytes[20] << 24) | (fileBytes[21] << 16) | (fileBytes[22] << 8) | fileBytes[23];
        return new Texture(name, width, height);
    }

    public Texture CreateRenderTarget(string name, int width, int height) => new(name, width, height);

    public Texture CreateFromPixels(string name, int width, int height, byte[] rgba) => new(name, width, height);
}

/// <summary>The installed platform's texture factory.</summary>
public static class Textures
{
    public static ITextureFactory Factory => Hosting.Platform.Current.Textures;
}
