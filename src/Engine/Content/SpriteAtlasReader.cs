/*
 * Turns the bytes of an atlas index into a SpriteAtlas in two passes. Read first loads the page
 * textures in index order, then hands each sprite entry to ReadSprite, which looks its page up by
 * position in that list, so pages must be complete before sprites. Failures in the index or a page
 * leave Read as exceptions; ReadSprite answers a malformed entry with null.
 */
using System.Text.Json;
using Engine.Rendering;

namespace Engine.Content;

/// <summary>
/// Reads a sprite atlas from its index file:
/// <c>{"pages": ["MainAtlas_0.png"], "sprites": [{"name", "page", "x", "y", "w", "h", "border": [l, t, r, b]}]}</c>.
/// Page paths are relative to the index's folder and go through <see cref="Textures.Factory"/>.
/// A page that cannot be read fails the atlas; a broken sprite line is logged and left out.
/// </summary>
public static class SpriteAtlasReader
{
    public static SpriteAtlas Read(string name, string indexFile, byte[] indexBytes, IContentSource source)
    {
        using var doc = JsonDocument.Parse(indexBytes,
            new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        var root = doc.RootElement;
        if (!root.TryGetProperty("pages", out var pagesElement) || pagesElement.ValueKind != JsonValueKind.Array)
        {
            throw new InvalidDataException("the atlas index has no \"pages\" array");
        }

        // Page names are joined to the index's folder with forward slashes: index "ui/main.json"
        // and page "a_0.png" give "ui/a_0.png", and the texture is named "a_0".
        var folder = Path.GetDirectoryName(indexFile)?.Replace('\\', '/') ?? string.Empty;
        // Declared outside the try so that the catch can reach the textures loaded before a
        // failure.
        var pages = new List<Texture>();
        try
        {
            foreach (var page in pagesElement.EnumerateArray())
            {
                var file = page.GetString() ?? throw new InvalidDataException("an atlas page has no file name");
                var path = folder.Length == 0 ? file : folder + "/" + file;
                var texture =
                    Textures.Factory.Load(Path.GetFileNameWithoutExtension(file), source.ReadAllBytes(path), source.GetFullPath(path))
                    ?? throw new InvalidDataException($"the page {path} is not a readable image");
                pages.Add(texture);
            }

            var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
            // A missing or non-array "sprites" gives an atlas with pages and no sprites, not a
            // failure.
            if (root.TryGetProperty("sprites", out var spritesElement) && spritesElement.ValueKind == JsonValueKind.Array)
            {
                foreach (var line in spritesElement.EnumerateArray())
                {
                    var sprite = ReadSprite(name, line, pages);
                    if (sprite is not null)
                    {
                        // When two entries share a name, the later one replaces the earlier.
                        sprites[sprite.Name] = sprite;
                    }
                }
            }

            return new SpriteAtlas(name, pages, sprites);
        }
        catch
        {
            // No atlas exists yet to own these textures, so they are released here before the
            // exception goes on to the caller.
            foreach (var texture in pages)
            {
                texture.Release();
            }

            throw;
        }
    }

    private static Sprite? ReadSprite(string atlas, JsonElement line, List<Texture> pages)
    {
        try
        {
            var spriteName = line.GetProperty("name").GetString();
            // An entry without "page" uses page 0; with two pages, only 0 and 1 pass the check
            // below.
            var page = line.TryGetProperty("page", out var p) ? p.GetInt32() : 0;
            if (string.IsNullOrEmpty(spriteName) || page < 0 || page >= pages.Count)
            {
                EngineLog.Error($"Atlas {atlas}: the sprite '{spriteName}' has no name or names no page ({page}); left out.");
                return null;
            }

            var rect = new RectF(line.GetProperty("x").GetSingle(), line.GetProperty("y").GetSingle(), line.GetProperty("w").GetSingle(),
                line.GetProperty("h").GetSingle());
            var border = default(Border);
            // Unless "border" is an array of exactly four elements, the sprite keeps the default
            // border.
            if (line.TryGetProperty("border", out var b) && b.ValueKind == JsonValueKind.Array && b.GetArrayLength() == 4)
            {
                border = new Border(b[0].GetSingle(), b[1].GetSingle(), b[2].GetSingle(), b[3].GetSingle());
            }

            // The sprite refers to the shared page texture, not to a texture of its own.
            return new Sprite(spriteName, pages[page], rect, border);
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException or FormatException)
        {
            EngineLog.Error($"Atlas {atlas}: a sprite line could not be read ({e.Message}); left out.");
            return null;
        }
    }
}
