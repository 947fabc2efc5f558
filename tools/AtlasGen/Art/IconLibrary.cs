/*
 * Turns icon ids into white pictures ready for painters to tint. The constructor indexes the
 * game-icons JSON in memory, while Tabler files are read from disk at the first request for an
 * icon. Get builds a cache key, and on a miss passes the SVG text from LoadSvgText through SKSvg
 * and stores the result. That cache also feeds UsedIconNames and owns the SKSvg objects, so read
 * the names and finish drawing before Dispose.
 */
using System.Text.Json;
using Svg.Skia;

namespace AtlasGen.Art;

/// <summary>
/// Loads icons from the npm icon packages fetched for this run. Ids: "gi:name" (game-icons.net, through
/// @iconify-json/game-icons), "tb:name" (Tabler outline), "tbf:name" (Tabler filled). Every id used is
/// remembered so the licence notes can list it.
/// </summary>
public sealed class IconLibrary : IDisposable
{
    private readonly string tablerDir;
    private readonly Dictionary<string, string> gameIconBodies = new(StringComparer.Ordinal);
    /// <summary>
    /// The key is the id, plus "@" and the stroke width for Tabler outline icons. The SKSvg is kept
    /// beside the Icon because the Icon's picture belongs to it and must live as long.
    /// </summary>
    private readonly Dictionary<string, (SKSvg Svg, Icon Icon)> cache = new(StringComparer.Ordinal);

    public IconLibrary(string nodeModulesDir)
    {
        tablerDir = Path.Combine(nodeModulesDir, "@tabler", "icons", "icons");
        var gameIconsJson = Path.Combine(nodeModulesDir, "@iconify-json", "game-icons", "icons.json");
        using var doc = JsonDocument.Parse(File.ReadAllText(gameIconsJson));
        foreach (var icon in doc.RootElement.GetProperty("icons").EnumerateObject())
            gameIconBodies[icon.Name] = icon.Value.GetProperty("body").GetString() ?? "";
        if (!Directory.Exists(tablerDir))
            throw new DirectoryNotFoundException($"Tabler icons not found at {tablerDir}");
    }

    /// <summary>Gets an icon; strokeWidth overrides the stroke of Tabler outline icons (their own is 2 of 24).</summary>
    public Icon Get(string id, float strokeWidth = 2.4f)
    {
        // Only outline icons vary with stroke width, so "tb:x" at two widths gives two entries,
        // while "gi:" and "tbf:" ids ignore the width and share one.
        var key = id.StartsWith("tb:", StringComparison.Ordinal) ? $"{id}@{strokeWidth}" : id;
        if (cache.TryGetValue(key, out var hit)) return hit.Icon;
        // SVG markup uses currentColor for an inherited colour; fixing it to white gives each
        // picture a known colour.
        var svgText = LoadSvgText(id, strokeWidth).Replace("currentColor", "#ffffff", StringComparison.Ordinal);
        var svg = SKSvg.CreateFromSvg(svgText);
        var picture = svg.Picture ?? throw new InvalidDataException($"Icon {id} did not render");
        var icon = new Icon(id, picture, picture.CullRect);
        cache[key] = (svg, icon);
        return icon;
    }

    private string LoadSvgText(string id, float strokeWidth)
    {
        // The id must contain a colon: "tb:sword" splits into set "tb" and name "sword".
        var colon = id.IndexOf(':', StringComparison.Ordinal);
        var (set, name) = (id[..colon], id[(colon + 1)..]);
        switch (set)
        {
            case "gi":
                if (!gameIconBodies.TryGetValue(name, out var body))
                    throw new KeyNotFoundException($"game-icons has no icon '{name}'");
                // The JSON body holds only inner markup, so it needs an svg root with a 512-unit
                // view box before it can be parsed.
                return $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"512\" height=\"512\" viewBox=\"0 0 512 512\">{body}</svg>";
            case "tb":
                // The match is on the exact attribute text. Invariant culture keeps 2.4 as "2.4";
                // a decimal comma would break the SVG number.
                return File.ReadAllText(Path.Combine(tablerDir, "outline", name + ".svg"))
                    .Replace("stroke-width=\"2\"", $"stroke-width=\"{strokeWidth.ToString(System.Globalization.CultureInfo.InvariantCulture)}\"", StringComparison.Ordinal);
            case "tbf":
                return File.ReadAllText(Path.Combine(tablerDir, "filled", name + ".svg"));
            default:
                throw new ArgumentException($"Unknown icon set in '{id}'");
        }
    }

    /// <summary>Ids used, without the stroke suffix.</summary>
    public IEnumerable<string> UsedIconNames =>
        cache.Values.Select(v => v.Icon.Id).Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal);

    public void Dispose()
    {
        foreach (var (svg, _) in cache.Values) svg.Dispose();
        cache.Clear();
    }
}
