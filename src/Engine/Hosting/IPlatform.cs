using Engine.Audio;
using Engine.Effects;
using Engine.Rendering;
using Engine.Typography;

namespace Engine.Hosting;

/// <summary>
/// Everything the engine needs from the machine it runs on, handed out from one place: the window (none
/// headless), the 2D renderer, textures, effect shapes, fonts and audio. A backend implements it once;
/// the program installs it at start-up with <see cref="Platform.Install"/>.
/// </summary>
public interface IPlatform : IDisposable
{
    /// <summary>The window frames are shown in; null for a headless run.</summary>
    IPlatformWindow? Window { get; }

    /// <summary>The 2D renderer frames are drawn through (the window's, or one that draws nothing).</summary>
    IRenderer2D Renderer { get; }

    /// <summary>Makes textures from image files, pixels and render targets.</summary>
    ITextureFactory Textures { get; }

    /// <summary>Draws the cameras' views of the world's meshes; null draws none (headless).</summary>
    IWorldRenderer? World { get; }

    /// <summary>Filled shapes for effects; null falls back to the renderer's rectangles.</summary>
    IShapeRenderer? Shapes { get; }

    /// <summary>The font texts use when they name none, and each font's measures.</summary>
    PlatformFonts Fonts { get; }

    /// <summary>The audio device; silent headless or when no device could be opened.</summary>
    IAudioBackend Audio { get; }
}

/// <summary>
/// The platform in use. Headless until a backend is installed, and headless again once it is disposed,
/// so tests and tools never need a window. A fresh engine (<see cref="Runtime.Reset"/>) has no default font
/// until the game sets one.
/// </summary>
public static class Platform
{
    private static IPlatform current = new HeadlessPlatform();

    static Platform() => Runtime.Resetting += () => current.Fonts.DefaultFont = null;

    public static IPlatform Current => current;

    /// <summary>Makes <paramref name="platform"/> the one in use; returns the one it replaces.</summary>
    public static IPlatform Install(IPlatform platform)
    {
        ArgumentNullException.ThrowIfNull(platform);
        var previous = current;
        current = platform;
        return previous;
    }

    /// <summary>Goes back to a headless platform if <paramref name="platform"/> is still the one in use.</summary>
    public static void Uninstall(IPlatform platform)
    {
        if (ReferenceEquals(current, platform))
        {
            current = new HeadlessPlatform();
        }
    }
}

/// <summary>No window, no pixels, no sound: textures have only a size and nothing is drawn.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    public IPlatformWindow? Window => null;

    public IRenderer2D Renderer { get; init; } = new NullRenderer();

    public ITextureFactory Textures { get; init; } = new HeadlessTextureFactory();

    public IWorldRenderer? World { get; init; }

    public IShapeRenderer? Shapes { get; init; }

    public PlatformFonts Fonts { get; } = new();

    public IAudioBackend Audio { get; init; } = new SilentAudioBackend();

    public void Dispose() => Platform.Uninstall(this);
}
