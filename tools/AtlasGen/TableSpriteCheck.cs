/*
 * Goes through a fixed list of table and column pairs, parses each table's JSON and collects the
 * sprite names absent from the given set. Problems come back as text lines rather than exceptions
 * when a file is not valid JSON, and an empty list means nothing was found.
 */
using System.Text.Json;

namespace AtlasGen;

/// <summary>
/// Reads the sprite columns of the tables in content/tables and lists the names MainAtlas lacks,
/// so a table that names a picture nobody drew is caught when the atlases are made.
/// </summary>
public static class TableSpriteCheck
{
    /// <summary>
    /// Property lookup is case-sensitive, so Icon and icon must match the spelling in each table.
    /// </summary>
    private static readonly (string Table, string Column)[] SpriteColumns =
    [
        ("Armys", "Icon"), ("Armys", "SmallIcon"), ("HeroModel", "Icon"), ("ArmySkill", "icon"),
        ("HeroSkillModel", "Icon"), ("Item", "icon"), ("MerryLevel", "level_picture"),
    ];

    public static List<string> Missing(string contentDir, IReadOnlySet<string> atlasNames)
    {
        var missing = new List<string>();
        foreach (var (table, column) in SpriteColumns)
        {
            var file = Path.Combine(contentDir, "tables", table + ".json");
            // An absent table is skipped and adds no line to the result.
            if (!File.Exists(file)) continue;
            JsonDocument doc;
            try
            {
                doc = JsonDocument.Parse(File.ReadAllText(file));
            }
            catch (JsonException e)
            {
                missing.Add($"{table}.json unreadable: {e.Message}");
                continue;
            }
            using (doc)
            {
                if (!doc.RootElement.TryGetProperty("dataList", out var rows) || rows.ValueKind != JsonValueKind.Array) continue;
                foreach (var row in rows.EnumerateArray())
                {
                    if (row.ValueKind != JsonValueKind.Object || !row.TryGetProperty(column, out var value)) continue;
                    // Numbers, nulls and other non-string values become null and are passed over
                    // like empty names.
                    var name = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
                    if (!string.IsNullOrEmpty(name) && !atlasNames.Contains(name))
                        missing.Add($"{table}.{column} = \"{name}\"");
                }
            }
        }
        // Rows sharing one absent picture give a single line, as does an unreadable Armys.json,
        // which is tried once per listed column.
        return missing.Distinct(StringComparer.Ordinal).ToList();
    }
}
