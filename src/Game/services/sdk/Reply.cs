using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Core;

/// <summary>
/// Reads the SDK's JSON replies: parsing with a reason on failure, paths of members, integers from numbers
/// or numeric texts.
/// </summary>
public static class Reply
{
    private static readonly JsonSerializerOptions Indented = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>The reply as a JSON object; false with the reason when it is not one.</summary>
    public static bool TryParse(string? text, out JsonObject reply, out string? error)
    {
        reply = null!;
        error = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            error = "the reply is empty";
            return false;
        }

        try
        {
            if (JsonNode.Parse(text) is JsonObject obj)
            {
                reply = obj;
                return true;
            }

            error = "the reply is not a JSON object";
        }
        catch (JsonException e)
        {
            error = "the reply is not JSON (" + e.Message + ")";
        }

        return false;
    }

    /// <summary>The text as a JSON array; false when it is not one.</summary>
    public static bool TryParseArray(string? text, out JsonArray array)
    {
        array = null!;
        try
        {
            if (!string.IsNullOrWhiteSpace(text) && JsonNode.Parse(text) is JsonArray parsed)
            {
                array = parsed;
                return true;
            }
        }
        catch (JsonException)
        {
        }

        return false;
    }

    /// <summary>The member at the path as text (a number as its decimal text); null when missing or null.</summary>
    public static string? Text(JsonNode? node, params string[] path)
    {
        foreach (var part in path)
        {
            node = node is JsonObject obj && obj.TryGetPropertyValue(part, out var child) ? child : null;
        }

        return node is null ? null : AsText(node);
    }

    /// <summary>The member as an integer, from a JSON number or a numeric text; null otherwise.</summary>
    public static int? Int(JsonNode? node, params string[] path) =>
        int.TryParse(Text(node, path), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;

    /// <summary>Any value as text: a string as itself, an object or array as indented JSON, anything else as its JSON text.</summary>
    public static string AsText(JsonNode node) => node switch
    {
        JsonValue v when v.GetValueKind() == JsonValueKind.String => v.GetValue<string>(),
        JsonObject or JsonArray => node.ToJsonString(Indented),
        _ => node.ToJsonString(),
    };
}
