/*
 * Makes GPU textures from encoded files, raw pixels or empty render targets, and wraps each Raylib
 * handle in a Texture. Files and pixels both go through FromImage, which uploads the image; the
 * loader then frees the CPU copy, while the GPU handle lives until the texture's OnRelease. Raylib
 * must have its window open first.
 */
using Engine.Rendering;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>A texture in GPU memory.</summary>
public sealed class RaylibTexture : Texture
{
    internal RaylibTexture(string name, Texture2D handle)
        : base(name, handle.Width, handle.Height)
    {
        Handle = handle;
    }

    public Texture2D Handle { get; }

    protected override void OnRelease() => Raylib.UnloadTexture(Handle);
}

/// <summary>A texture that can be drawn into (stored upside down, as OpenGL frame buffers are).</summary>
public sealed class RaylibRenderTarget : Texture
{
    internal RaylibRenderTarget(string name, RenderTexture2D target)
        : base(name, target.Texture.Width, target.Texture.Height)
    {
        Target = target;
    }

    public RenderTexture2D Target { get; }

    protected override void OnRelease() => Raylib.UnloadRenderTexture(Target);
}

/// <summary>Makes GPU textures; installed by the window while it is open.</summary>
public sealed class RaylibTextureFactory : ITextureFactory
{
    public Texture? Load(string name, byte[] fileBytes, string? pathOnDisk)
    {
        // The extension tells Raylib which decoder to use. Without a path, or with a path that has
        // no extension, the bytes are taken as PNG.
        var extension = pathOnDisk is not null ? Path.GetExtension(pathOnDisk).ToLowerInvariant() : ".png";
        var image = Raylib.LoadImageFromMemory(string.IsNullOrEmpty(extension) ? ".png" : extension, fileBytes);
        // Raylib reports a failed decode as an image without size, which the caller sees as null.
        if (image.Width <= 0 || image.Height <= 0)
        {
            Raylib.UnloadImage(image);
            return null;
        }

        try
        {
            return FromImage(name, image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public Texture CreateRenderTarget(string name, int width, int height)
    {
        // Sizes below 1 are raised to 1, so the texture may be larger than asked for.
        var target = Raylib.LoadRenderTexture(Math.Max(1, width), Math.Max(1, height));
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        return new RaylibRenderTarget(name, target);
    }

    public unsafe Texture CreateFromPixels(string name, int width, int height, byte[] rgba)
    {
        // Checked before the raw copy below, which would read past a short array. A 2x2 picture
        // needs 16 bytes; extra bytes are ignored.
        if (rgba.Length < width * height * 4)
        {
            throw new ArgumentException($"{width}x{height} pixels need {width * height * 4} bytes, not {rgba.Length}.", nameof(rgba));
        }

        // Gives an image buffer of four bytes a pixel for the copy to overwrite.
        var image = Raylib.GenImageColor(width, height, new Raylib_cs.Color(0, 0, 0, 0));
        try
        {
            fixed (byte* src = rgba)
            {
                Buffer.MemoryCopy(src, image.Data, (long)width * height * 4, (long)width * height * 4);
            }

            return FromImage(name, image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static RaylibTexture FromImage(string name, Image image)
    {
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        // Clamping keeps bilinear filtering from mixing in the opposite edge.
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new RaylibTexture(name, texture);
    }
}
