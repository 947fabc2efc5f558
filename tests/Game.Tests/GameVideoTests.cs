/*
 * Tests GameVideo, which loads a clip by name, plays it into a render texture and shows that
 * through a RawImage. The constructor writes small clips to disk as folders of numbered PNG files
 * and points VideoClips.Root at them. Make builds the screen, and each test then asks for a load
 * or a play and steps one frame for the load to finish. The checks follow who holds a clip,
 * GameVideo or its player, and when it is unloaded.
 */
using Core;
using Engine.UI;
using Engine.Video;

namespace Game.Tests;

public class GameVideoTests : GameFixture
{
    private readonly string clips;

    /// <summary>
    /// The base constructor has already run, so DataDir is there. The clips differ in length, 3
    /// frames against 2, so a frame count tells which was loaded.
    /// </summary>
    public GameVideoTests()
    {
        clips = Path.Combine(DataDir, "video");
        MakeClip("intro", 3);
        MakeClip("outro", 2);
        VideoClips.Root = clips;
    }

    [Fact]
    public void A_preloaded_clip_plays_at_once_into_the_render_texture_shown_by_the_raw_image()
    {
        var (video, image) = Make();
        video.PreLoadVideo("intro", false);
        Assert.True(video.loading);
        Assert.NotNull(image.Texture);
        // The texture is assigned during preloading but the image stays off until playback starts.
        Assert.False(image.Enabled);
        Host.Step(1);
        Assert.False(video.loading);
        var held = video.clip;
        Assert.NotNull(held);
        Assert.True(video.player!.IsPrepared);
        Assert.False(video.player.IsPlaying);

        video.PlayVideo("intro");
        Assert.True(video.player.IsPlaying);
        Assert.Same(held, video.player.Clip);
        Assert.True(image.Enabled);
        // Playing hands the clip over to the player and GameVideo lets go of it, which is why the
        // second play below has to load again.
        Assert.Null(video.clip);

        // The clip was given to the player, so playing it again loads it again.
        video.PlayVideo("intro");
        Assert.True(video.loading);
        Host.Step(1);
        Assert.NotSame(held, video.player.Clip);
        // Replacing the player's clip unloads the one it held before.
        Assert.True(held!.IsUnloaded);
    }

    [Fact]
    public void A_play_asked_for_while_a_clip_loads_is_ignored_and_a_replaced_load_is_unloaded()
    {
        // The factory has to be installed before any clip loads, or its frames would go uncounted.
        // The platform is global, so the finally block puts the former one back even when an
        // assertion fails.
        var textures = new TrackingTextures();
        var previous = Engine.Hosting.Platform.Install(new Engine.Hosting.HeadlessPlatform { Textures = textures });
        try
        {
            var (video, _) = Make();
            video.PreLoadVideo("intro", false);
            // Dropped, not queued: calledPlay stays false. The second preload, by contrast,
            // replaces the first.
            video.PlayVideo("outro");
            Assert.False(video.calledPlay);
            video.PreLoadVideo("outro", false);
            Host.Step(1);
            Assert.Equal("outro", video.clip!.Name);
            Assert.Equal(2, video.clip.Frames.Count);
            Assert.False(video.player!.IsPlaying);
            Assert.All(textures.Made.Where(t => t.Name.StartsWith("intro/", StringComparison.Ordinal)), t => Assert.True(t.IsReleased));
            // Assert.All also passes on an empty list, so this count proves that the three intro
            // frames really were made before being released.
            Assert.Equal(3, textures.Made.Count(t => t.Name.StartsWith("intro/", StringComparison.Ordinal)));
        }
        finally
        {
            Engine.Hosting.Platform.Install(previous);
        }
    }

    [Fact]
    public void A_missing_clip_loads_as_nothing_and_disabling_gives_the_texture_and_clip_back()
    {
        var (video, image) = Make();
        video.PlayVideo("nothing");
        Host.Step(1);
        Assert.False(video.loading);
        Assert.Null(video.clip);
        // With no clip loaded, a play without a name must do nothing.
        video.PlayVideo();
        Assert.False(video.player!.IsPlaying);
        Assert.Contains(Log.Errors, l => l.Contains("nothing", StringComparison.Ordinal));

        video.PlayVideo("intro");
        Host.Step(1);
        var playing = video.player.Clip!;
        Assert.True(video.player.IsPlaying);
        // Disabling detaches the texture from both image and player and unloads the clip, even in
        // the middle of playback.
        video.Enabled = false;
        Assert.Null(image.Texture);
        Assert.Null(video.player.TargetTexture);
        Assert.True(playing.IsUnloaded);
    }

    /// <summary>
    /// Passes everything on to the headless factory and keeps the textures that Load returns, so a
    /// test can check their release later.
    /// </summary>
    private sealed class TrackingTextures : Engine.Rendering.ITextureFactory
    {
        private readonly Engine.Rendering.HeadlessTextureFactory inner = new();

        public List<Engine.Rendering.Texture> Made { get; } = new();

        public Engine.Rendering.Texture? Load(string name, byte[] fileBytes, string? pathOnDisk)
        {
            var texture = inner.Load(name, fileBytes, pathOnDisk);
            if (texture is not null)
            {
                Made.Add(texture);
            }

            return texture;
        }

        public Engine.Rendering.Texture CreateRenderTarget(string name, int width, int height) =>
            inner.CreateRenderTarget(name, width, height);

        public Engine.Rendering.Texture CreateFromPixels(string name, int width, int height, byte[] rgba) =>
            inner.CreateFromPixels(name, width, height, rgba);
    }

    private (GameVideo Video, RawImage Image) Make()
    {
        var screen = UIObjects.Create("Screen");
        var image = screen.AddComponent<RawImage>();
        // The size and the image are set in the callback given to AddComponent, not after it
        // returns.
        var video = screen.AddComponent<GameVideo>(v =>
        {
            v.width = 64;
            v.height = 32;
            v.rawImage = image;
        });
        return (video, image);
    }

    private void MakeClip(string name, int frames)
    {
        var folder = Directory.CreateDirectory(Path.Combine(clips, name)).FullName;
        for (var i = 0; i < frames; i++)
        {
            // Enough of a PNG for its size to be read: the signature and the header chunk.
            var png = new byte[33];
            // Fills the first 24 of 33 bytes: 8 of signature, 4 of chunk length (13), 4 of chunk
            // name, then width 64 and height 32 as big-endian numbers. The rest stays zero.
            new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0,
                0, 0, 64, 0, 0, 0, 32 }.CopyTo(png, 0);
            // Four digits with leading zeros (0000.png, 0001.png) make the order by name the same
            // as the order by number.
            File.WriteAllBytes(Path.Combine(folder, $"{i:D4}.png"), png);
        }
    }
}
