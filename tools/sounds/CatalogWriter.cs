/*
 * Turns clip recipes into an indented JSON text with one entry per clip, kept in the order given;
 * the caller decides where the text goes.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Sounds;

/// <summary>Writes the content catalog entries of the audio clips.</summary>
public static class CatalogWriter
{
    public static string Json(IEnumerable<ClipRecipe> clips)
    {
        JsonArray entries = [];
        foreach (ClipRecipe c in clips)
        {
            JsonObject e = new()
            {
                ["key"] = c.Name,
                ["kind"] = "audio",
                ["file"] = $"audio/{c.Name}.ogg",
            };
            // The property is left out for other kinds rather than written as false.
            if (c.Kind == ClipKind.Music) e["stream"] = true;
            entries.Add(e);
        }
        JsonObject root = new() { ["entries"] = entries };
        // ToJsonString ends without a line break, so one is appended.
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n";
    }
}
