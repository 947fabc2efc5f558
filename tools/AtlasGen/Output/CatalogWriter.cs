/*
 * Builds the atlas catalog as text and replaces the file on each run, creating the folder if
 * needed.
 */
using System.Text;

namespace AtlasGen.Output;

/// <summary>Writes content/catalog/atlases.json: MainAtlas, Atlas and the language variants of Atlas.</summary>
public static class CatalogWriter
{
    public static void Write(string contentDir, IEnumerable<string> languageLabels)
    {
        var lines = new List<string>
        {
            "    { \"key\": \"MainAtlas\", \"kind\": \"atlas\", \"file\": \"atlases/MainAtlas.json\" }",
            "    { \"key\": \"Atlas\", \"kind\": \"atlas\", \"file\": \"atlases/Atlas.json\" }",
        };
        // The variants repeat the key Atlas and differ by label: fr gives the file
        // atlases/Atlas_fr.json with labels ["fr"]. With no languages, just the two fixed entries
        // remain.
        lines.AddRange(languageLabels.Select(l =>
            $"    {{ \"key\": \"Atlas\", \"kind\": \"atlas\", \"file\": \"atlases/Atlas_{l}.json\", \"labels\": [\"{l}\"] }}"));
        var text = new StringBuilder("{\n  \"entries\": [\n").Append(string.Join(",\n", lines)).Append("\n  ]\n}\n");
        var dir = Path.Combine(contentDir, "catalog");
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "atlases.json"), text.ToString());
    }
}
