using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Core.NetWork;

/// <summary>
/// One outgoing request: its name (filled into the game-server address) and a JSON object body whose
/// members keep the order in which they were added. Its own JSON form is {"jsonObj": body, "extendUrl": name}.
/// </summary>
public sealed class HttpReqMessage : IMessage
{
    private static readonly JsonSerializerOptions BodyText = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    [JsonInclude]
    [JsonPropertyOrder(1)]
    public readonly string extendUrl;

    [JsonInclude]
    [JsonPropertyOrder(0)]
    public JsonObject jsonObj = new();

    [JsonConstructor]
    public HttpReqMessage(string? extendUrl)
    {
        this.extendUrl = extendUrl ?? string.Empty;
    }

    /// <summary>Credentials for <see cref="CreateWithUidToken"/>; nothing sets them.</summary>
    public static string Uid { get; set; } = string.Empty;

    public static string Token { get; set; } = string.Empty;

    /// <summary>Set only by a connector on failure; not part of the JSON form.</summary>
    [JsonIgnore]
#pragma warning disable IDE1006 // a name other code and files know letter for letter
    public Action<object?>? callBack { get; set; }
#pragma warning restore IDE1006

    public static HttpReqMessage CreateWithUidToken(string extendUrl)
    {
        var msg = new HttpReqMessage(extendUrl);
        if (!string.IsNullOrEmpty(Uid))
        {
            msg.Add("uid", Uid);
            msg.Add("token", Token);
        }

        return msg;
    }

    /// <summary>A text member; a text never set is written as null.</summary>
    public void Add(string key, string? value) => jsonObj[key] = value is null ? null : JsonValue.Create(value);

    public void Add(string key, int value) => jsonObj[key] = JsonValue.Create(value);

    public void Add(string key, float value) => jsonObj[key] = JsonValue.Create(value);

    public void Add(string key, double value) => jsonObj[key] = JsonValue.Create(value);

    /// <summary>Embeds the JSON text of <paramref name="value"/> as a text member.</summary>
    public void Add(string key, object? value) => jsonObj[key] = JsonValue.Create(JsonSerializer.Serialize(value));

    /// <summary>The body's JSON text, indented.</summary>
    public override string ToString() => jsonObj.ToJsonString(BodyText);

    /// <summary>The body as HTTP request content.</summary>
    public HttpContent GetContent() => new StringContent(ToString(), new UTF8Encoding(false), "application/json");
}
