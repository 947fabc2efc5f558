using System.Numerics;
using Engine.Audio;
using Engine.Effects;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Typography;

namespace Engine.RaylibBackend;

/// <summary>
/// The desktop platform: a Raylib window on the reference layout, its renderer, textures and shapes, and
/// the machine's audio device (silent when there is none). Disposing closes them and leaves the engine
/// headless again.
/// </summary>
public sealed class RaylibPlatform : IPlatform
{
    private readonly RaylibWindow window;
    private readonly RaylibAudio audio;
    private readonly RaylibWorldRenderer world;

    /// <summary>
    /// Opens the window; <paramref name="antiAliased"/> asks for multisampled edges where the display offers them
    /// (a software renderer pays dearly for them).
    /// </summary>
    public RaylibPlatform(string title, Vector2 canvasSize, bool antiAliased = true)
    {
        window = new RaylibWindow(title, canvasSize, antiAliased);
        audio = new RaylibAudio();
        world = new RaylibWorldRenderer(window.Renderer);
    }

    public IPlatformWindow Window => window;

    IPlatformWindow? IPlatform.Window => window;

    public IRenderer2D Renderer => window.Renderer;

    public ITextureFactory Textures { get; } = new RaylibTextureFactory();

    public IWorldRenderer World => world;

    IWorldRenderer? IPlatform.World => world;

    public IShapeRenderer Shapes { get; } = new RaylibShapes();

    IShapeRenderer? IPlatform.Shapes => Shapes;

    public PlatformFonts Fonts { get; } = new();

    public IAudioBackend Audio => audio.Backend;

    public void Dispose()
    {
        Platform.Uninstall(this);
        audio.Dispose();
        world.Dispose();
        window.Dispose();
    }
}
