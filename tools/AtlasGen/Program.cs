/*
 * Runs the whole atlas build in one pass and reports the outcome as the exit code. The art classes
 * share one icon library and fill a single list, which is checked for required names before it is
 * packed as MainAtlas. The logo atlases follow, one neutral and one per language, then the catalog
 * and the licence notes. The tables are compared with the MainAtlas names last, so exit code 3
 * means the files were written but a table check failed.
 */
using AtlasGen.Art;
using AtlasGen.Output;

namespace AtlasGen;

/// <summary>
/// Draws every sprite of the game and writes the atlases into content/atlases, their catalog fragment
/// and the licence notes. Usage: AtlasGen --icons NODE_MODULES_DIR --content CONTENT_DIR [--cjk-font FILE.ttc]
/// (tools/AtlasGen/make-atlases.sh fetches the icon packages and passes these.)
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = Options.Parse(args);
        if (options == null)
        {
            Console.Error.WriteLine("usage: AtlasGen --icons NODE_MODULES_DIR --content CONTENT_DIR [--cjk-font FILE.ttc]");
            return 2;
        }
        // Preview mode writes only the icon sheet into the content folder and ends before any
        // atlas is drawn.
        if (options.PreviewIcons != null)
        {
            using var lib = new IconLibrary(options.IconsDir);
            IconPreview.Write(lib, options.PreviewIcons, Path.Combine(options.ContentDir, "icon-preview.png"));
            return 0;
        }
        var atlasDir = Path.Combine(options.ContentDir, "atlases");
        Directory.CreateDirectory(atlasDir);
        using var icons = new IconLibrary(options.IconsDir);

        var main = new List<Sprite>();
        main.AddRange(new FrameArt(icons).All());
        main.AddRange(new IconArt(icons).All());
        main.AddRange(new CurrencyArt(icons).All());
        main.AddRange(new UiArt(icons).All());
        main.AddRange(new BattleArt(icons).All());
        main.AddRange(new BadgeArt(icons).All());
        main.AddRange(SceneArt.All());
        // Throws on a missing name, which stops the run before any atlas is written.
        RequiredSprites.Check(main);
        var mainNames = main.Select(s => s.Name).ToHashSet(StringComparer.Ordinal);
        WriteAndFree(atlasDir, "MainAtlas", main);

        var logos = new LogoArt(icons, options.CjkFont);
        WriteAndFree(atlasDir, "Atlas", logos.Neutral().ToList());
        foreach (var (label, _, _) in LogoArt.Languages)
            WriteAndFree(atlasDir, $"Atlas_{label}", logos.ForLanguage(label).ToList());

        CatalogWriter.Write(options.ContentDir, LogoArt.Languages.Select(l => l.Label));
        LicenseWriter.Write(atlasDir, icons.UsedIconNames);

        var missing = TableSpriteCheck.Missing(options.ContentDir, mainNames);
        foreach (var m in missing) Console.Error.WriteLine($"atlas: no sprite for {m}");
        return missing.Count == 0 ? 0 : 3;
    }

    /// <summary>
    /// Takes over the sprites: their bitmaps are disposed once written, so afterwards only names
    /// and borders may be read.
    /// </summary>
    private static void WriteAndFree(string atlasDir, string stem, List<Sprite> sprites)
    {
        AtlasWriter.Write(atlasDir, stem, sprites);
        foreach (var s in sprites) s.Image.Dispose();
    }
}
