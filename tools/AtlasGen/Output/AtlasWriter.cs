/*
 * Packs the sprites, then writes numbered PNG pages and one JSON index that names those pages and
 * gives each sprite's page, position and size. Packing comes first, so a packing error leaves the
 * earlier output untouched. The folder must already exist.
 */
using System.Text;
using System.Text.Json;
using AtlasGen.Packing;
using SkiaSharp;

namespace AtlasGen.Output;

/// <summary>Writes an atlas as PNG pages plus its index JSON, one sprite a line so diffs stay readable.</summary>
public static class AtlasWriter
{
    public static void Write(string outDir, string fileStem, IReadOnlyList<Sprite> sprites)
    {
        var (packed, pages) = AtlasPacker.Pack(sprites);
        // Pages left from an earlier run with more pages would linger otherwise.
        foreach (var old in Directory.GetFiles(outDir, fileStem + "_*.png"))
        {
            // The pattern also matches other atlases that share the stem. For stem Atlas,
            // Atlas_1.png has the suffix 1 and is deleted, while Atlas_fr_0.png has fr_0 and
            // stays.
            var suffix = Path.GetFileNameWithoutExtension(old)[(fileStem.Length + 1)..];
            if (suffix.All(char.IsAsciiDigit)) File.Delete(old);
        }
        var pageNames = new List<string>();
        for (var i = 0; i < pages.Count; i++)
        {
            var name = $"{fileStem}_{i}.png";
            pageNames.Add(name);
            using var image = SKImage.FromBitmap(pages[i]);
            using var data = image.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(Path.Combine(outDir, name), data.ToArray());
            Console.WriteLine($"atlas: {name} {pages[i].Width}x{pages[i].Height} {data.Size} bytes");
            // The page bitmaps belong to this method once packed; the sprites' own images are left
            // to the caller.
            pages[i].Dispose();
        }
        var json = new StringBuilder();
        json.Append("{\n  \"pages\": [").Append(string.Join(", ", pageNames.Select(p => JsonSerializer.Serialize(p)))).Append("],\n");
        json.Append("  \"sprites\": [\n");
        for (var i = 0; i < packed.Count; i++)
        {
            var p = packed[i];
            var s = p.Sprite;
            json.Append("    {\"name\": ").Append(JsonSerializer.Serialize(s.Name))
                .Append($", \"page\": {p.Page}, \"x\": {p.X}, \"y\": {p.Y}, \"w\": {s.Image.Width}, \"h\": {s.Image.Height}");
            // Only sprites with a border get this field, so a reader must treat it as optional.
            if (s.Border is { } b) json.Append($", \"border\": [{b[0]}, {b[1]}, {b[2]}, {b[3]}]");
            json.Append('}').Append(i + 1 < packed.Count ? ",\n" : "\n");
        }
        json.Append("  ]\n}\n");
        File.WriteAllText(Path.Combine(outDir, fileStem + ".json"), json.ToString());
        Console.WriteLine($"atlas: {fileStem}.json {packed.Count} sprites on {pages.Count} page(s)");
    }
}
