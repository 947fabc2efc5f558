using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

/// <summary>One row of an untyped table, kept as its JSON object.</summary>
public sealed class CommonBean
{
    private readonly JsonObject keyValueObjs;

    public CommonBean(JsonObject row)
    {
        keyValueObjs = row;
    }

    /// <summary>The integer value of the row's member "Id".</summary>
    public int Id => keyValueObjs["Id"]?.GetValue<int>() ?? throw new FormatException("the row has no \"Id\"");

    /// <summary>The member's value as text (a string as it stands, anything else as its JSON), or null.</summary>
    public string? GetString(string name)
    {
        var node = keyValueObjs[name];
        if (node is null)
        {
            return null;
        }

        return node is JsonValue value && value.TryGetValue<string>(out var text) ? text : node.ToJsonString();
    }

    /// <summary>The member read as a decimal integer; throws <see cref="FormatException"/> when it is not one.</summary>
    public int GetInt(string name) =>
        int.Parse(GetString(name) ?? throw new FormatException($"the row has no \"{name}\""), NumberStyles.AllowLeadingSign,
            CultureInfo.InvariantCulture);

    /// <summary>The member's JSON read into a <typeparamref name="T"/>, or the default when there is no such member.</summary>
    public T? GetObj<T>(string name)
    {
        var node = keyValueObjs[name];
        return node is null ? default : node.Deserialize<T>(TableText.RowJson);
    }
}
