/*
 * Tests how an atlas is built from a JSON index and the page images it names. The index and the
 * pages go into Source as separate files, and one load of the atlas key has to bring in all of
 * them. A bad sprite costs only that sprite, while a bad page fails the whole atlas. The pages
 * belong to the atlas and are released with it.
 */
using Engine.Content;
using Engine.Rendering;

namespace Engine.Tests.Content;

public sealed class SpriteAtlasTests : ContentFixture
{
    /// <summary>
    /// Of the four sprites two are usable: stray points at page 5 where only 0 and 1 exist, and
    /// broken has no rectangle.
    /// </summary>
    private const string Index = """
        {"pages": ["MainAtlas_0.png", "MainAtlas_1.png"],
         "sprites": [
           {"name": "kp_bs2", "page": 0, "x": 0, "y": 0, "w": 128, "h": 128, "border": [10, 12, 14, 16]},
           {"name": "icon", "page": 1, "x": 4, "y": 8, "w": 32, "h": 16},
           {"name": "stray", "page": 5, "x": 0, "y": 0, "w": 1, "h": 1},
           {"name": "broken", "page": 0}
         ]}
        """;

    [Fact]
    public void An_atlas_reads_its_pages_and_sprites_and_leaves_out_broken_lines()
    {
        Source.Add("MainAtlas", "atlas", "atlases/MainAtlas.json", Index);
        // Page names in the index are relative to the index's own folder, so the files must lie
        // under atlases/. PngHeader supplies no pixels, just enough for the size to be read.
        Source.AddFile("atlases/MainAtlas_0.png", PngHeader(512, 256));
        Source.AddFile("atlases/MainAtlas_1.png", PngHeader(64, 64));
        var content = Start();
        SpriteAtlas? atlas = null;

        content.LoadAsync<SpriteAtlas>("MainAtlas", a => atlas = a);
        Host.Step();

        Assert.NotNull(atlas);
        Assert.Equal("MainAtlas", atlas.Name);
        Assert.Equal(new[] { (512, 256), (64, 64) }, atlas.Pages.Select(p => (p.Width, p.Height)));
        Assert.Equal(2, atlas.SpriteCount);
        var frame = atlas.GetSprite("kp_bs2")!;
        Assert.Equal(new RectF(0, 0, 128, 128), frame.Rect);
        Assert.Equal(new Border(10, 12, 14, 16), frame.Border);
        Assert.Same(atlas.Pages[0], frame.Texture);
        var icon = atlas.GetSprite("icon")!;
        // A sprite without a border entry still loads and reports HasBorder as false.
        Assert.Equal((new RectF(4, 8, 32, 16), false), (icon.Rect, icon.HasBorder));
        Assert.Same(atlas.Pages[1], icon.Texture);
        Assert.Null(atlas.GetSprite("stray"));
        // Each sprite left out gives one error that names the atlas.
        Assert.Equal(2, Log.Errors.Count(e => e.Contains("Atlas MainAtlas", StringComparison.Ordinal)));

        // The last release unloads the atlas and releases its pages.
        content.Release(atlas);
        Assert.All(atlas.Pages, p => Assert.True(p.IsReleased));
    }

    [Fact]
    public void An_atlas_with_an_unreadable_page_fails_and_keeps_no_page()
    {
        Source.Add("MainAtlas", "atlas", "atlases/MainAtlas.json", Index);
        Source.AddFile("atlases/MainAtlas_0.png", PngHeader(512, 256));
        // The first page is readable and this one is not, so the load fails after part of its work
        // could already have succeeded. The reason must name the bad page.
        Source.AddFile("atlases/MainAtlas_1.png", new byte[] { 1, 2, 3 });
        var content = Start();
        string? reason = null;

        content.LoadAsync<SpriteAtlas>("MainAtlas", _ => Assert.Fail("no atlas expected"), r => reason = r);
        Host.Step();

        Assert.Contains("MainAtlas_1.png", reason);
        Assert.Equal(0, content.LoadedAssetCount);
    }
}
