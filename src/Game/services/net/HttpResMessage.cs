using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Core.NetWork;

/// <summary>
/// One parsed server reply. Values are read under its member "data": <c>GetString("Data")</c> reads
/// "data.Data". A reply is lent to one callback and cleared when it goes back to its pool.
/// </summary>
public sealed class HttpResMessage : IRecycleable
{
#pragma warning disable IDE1006 // a name other code and files know letter for letter
    public const string baseToken = "data.{0}";
#pragma warning restore IDE1006

    public JsonObject? jsonToken;

    private static readonly JsonDocumentOptions StrictJson = new() { AllowDuplicateProperties = false };

    /// <summary>Parses the whole reply text at once; false (and no content) when it is not one well-formed JSON object.</summary>
    public bool SetData(string? msgData)
    {
        jsonToken = null;
        if (string.IsNullOrWhiteSpace(msgData))
        {
            return false;
        }

        try
        {
            jsonToken = JsonNode.Parse(msgData, documentOptions: StrictJson) as JsonObject;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            jsonToken = null;
        }

        return jsonToken is not null;
    }

    /// <summary>The server says the request succeeded: the top-level "message" is "ok".</summary>
    public bool IsSuccess() => Error() == "ok";

    /// <summary>The top-level "message" as text, "" when absent.</summary>
    public string Error() => Text(jsonToken?["message"]) ?? string.Empty;

    /// <summary>The value at "data.{name}" as text (a number as its decimal text); "" when absent.</summary>
    public string GetString(string name) => Text(Find(name)) ?? string.Empty;

    /// <summary>The value at "data.{name}" as an integer; throws when it is missing or not a number.</summary>
    public int GetInt(string name) => int.Parse(GetString(name), NumberStyles.Integer, CultureInfo.InvariantCulture);

    public long GetLong(string name) => long.Parse(GetString(name), NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>The value at "data.{name}" as an integer; false when it is missing or not one.</summary>
    public bool TryGetInt(string name, out int value) =>
        int.TryParse(GetString(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>The array at "data.{name}", or null when absent or not an array.</summary>
    public JsonArray? GetArray(string name) => Find(name) as JsonArray;

    public T? GetObj<T>(string name)
    {
        var node = Find(name);
        if (node is null)
        {
            return default;
        }

        try
        {
            return node.Deserialize<T>();
        }
        catch (JsonException)
        {
            return default;
        }
    }

    public void OnRecyclele() => jsonToken = null;

    private static string? Text(JsonNode? node)
    {
        if (node is null)
        {
            return null;
        }

        if (node is JsonValue value)
        {
            return value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : value.ToJsonString();
        }

        return node.ToJsonString();
    }

    private JsonNode? Find(string name)
    {
        JsonNode? node = jsonToken;
        foreach (var part in string.Format(CultureInfo.InvariantCulture, baseToken, name).Split('.'))
        {
            node = node is JsonObject obj && obj.TryGetPropertyValue(part, out var child) ? child : null;
            if (node is null)
            {
                return null;
            }
        }

        return node;
    }
}
