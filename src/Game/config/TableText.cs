using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using System.Text.Unicode;

/// <summary>
/// Reads the text of a table: a JSON object whose member "dataList" is the array of rows. Each row
/// object sets the public fields of the same name, letter for letter; a member without a field is
/// ignored, a field without a member keeps its default, and a value that does not fit its field fails
/// the whole table with an error naming the table, the row and the member.
/// </summary>
/// <remarks>
/// The text must be plain JSON (no comments, no trailing commas), so that any JSON tool reads the same
/// rows. Integer fields take whole JSON numbers only (3, not 3.0 or "3"); a null for a number or a bool
/// does not fit. A null element of "dataList" is not a row and fails the table too.
/// </remarks>
public static class TableText
{
    public static readonly JsonSerializerOptions RowJson = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        AllowTrailingCommas = false,
        ReadCommentHandling = JsonCommentHandling.Disallow,
        AllowDuplicateProperties = false,

        // The rows' metadata is built with the game; a record that is not a row falls back to reflection.
        TypeInfoResolver = JsonTypeInfoResolver.Combine(RowJsonContext.Default, new DefaultJsonTypeInfoResolver()),
    };

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// The rows of <paramref name="text"/> in file order, the first <paramref name="limit"/> of them;
    /// throws <see cref="TableLoadException"/>.
    /// </summary>
    public static List<T> ParseRows<T>(string table, string text, string keyMember, int limit = int.MaxValue)
        where T : class
    {
        byte[] utf8;
        try
        {
            utf8 = StrictUtf8.GetBytes(text);
        }
        catch (EncoderFallbackException)
        {
            // A lone surrogate has no UTF-8 form: the careful reading says what becomes of it.
            return ParseRowsChecked<T>(table, text, keyMember, limit);
        }

        return TryReadRows<T>(utf8, keyMember, limit) ?? ParseRowsChecked<T>(table, text, keyMember, limit);
    }

    /// <summary>
    /// The rows of a table's UTF-8 text (without a byte-order mark), read as <see cref="Encoding.UTF8"/> decodes it;
    /// the same rows and errors as the text itself gives.
    /// </summary>
    public static List<T> ParseRows<T>(string table, ReadOnlySpan<byte> utf8, string keyMember, int limit = int.MaxValue)
        where T : class =>
        (Utf8.IsValid(utf8) ? TryReadRows<T>(utf8, keyMember, limit) : null)
            ?? ParseRowsChecked<T>(table, Encoding.UTF8.GetString(utf8), keyMember, limit);

    /// <summary>How a row is named in errors: its position and, when it has one, its key.</summary>
    public static string RowName(JsonElement element, int index, string keyMember)
    {
        var name = "row " + (index + 1).ToString(CultureInfo.InvariantCulture);
        if (element.ValueKind == JsonValueKind.Object && element.TryGetProperty(keyMember, out var key))
        {
            name += $" ({keyMember} {Shorten(key.GetRawText())})";
        }

        return name;
    }

    /// <summary>
    /// The rows read in one pass straight from the UTF-8 text, or null when anything is out of the ordinary (an error,
    /// a row without its key, a second "dataList"...): then the careful reading, which names what is wrong, decides.
    /// For a text it accepts it gives the rows the careful reading gives.
    /// </summary>
    private static List<T>? TryReadRows<T>(ReadOnlySpan<byte> utf8, string keyMember, int limit)
        where T : class
    {
        try
        {
            var rowInfo = (JsonTypeInfo<T>)RowJson.GetTypeInfo(typeof(T));
            var reader = new Utf8JsonReader(utf8,
                new JsonReaderOptions { AllowTrailingCommas = false, CommentHandling = JsonCommentHandling.Disallow });
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return null;
            }

            List<T>? rows = null;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                if (!reader.ValueTextEquals("dataList"u8))
                {
                    reader.Read();
                    reader.Skip();
                    continue;
                }

                if (rows is not null || !reader.Read() || reader.TokenType != JsonTokenType.StartArray)
                {
                    return null;
                }

                rows = new List<T>();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                {
                    if (rows.Count >= limit)
                    {
                        reader.Skip();
                        continue;
                    }

                    if (reader.TokenType != JsonTokenType.StartObject || !HasMember(reader, keyMember)
                        || JsonSerializer.Deserialize(ref reader, rowInfo) is not { } row)
                    {
                        return null;
                    }

                    rows.Add(row);
                }
            }

            // The root object closed, and nothing but white space after it.
            return reader.TokenType == JsonTokenType.EndObject && !reader.Read() ? rows : null;
        }
        catch (Exception)
        {
            // Whatever went wrong, the careful reading meets it too, in the same row or earlier, and reports it.
            return null;
        }
    }

    /// <summary>Whether the object starting at the reader's token has the top-level member <paramref name="name"/>.</summary>
    private static bool HasMember(Utf8JsonReader probe, string name)
    {
        while (probe.Read() && probe.TokenType == JsonTokenType.PropertyName)
        {
            if (probe.ValueTextEquals(name))
            {
                return true;
            }

            probe.Read();
            probe.Skip();
        }

        return false;
    }

    /// <summary>The rows read through a whole-document parse, checking each row and naming the first that does not fit.</summary>
    internal static List<T> ParseRowsChecked<T>(string table, string text, string keyMember, int limit = int.MaxValue)
        where T : class
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text,
                new JsonDocumentOptions { AllowTrailingCommas = false, CommentHandling = JsonCommentHandling.Disallow });
        }
        catch (JsonException e)
        {
            throw new TableLoadException(table, $"the text is not JSON ({e.Message})");
        }

        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new TableLoadException(table, "the text is not a JSON object");
            }

            if (!root.TryGetProperty("dataList", out var list) || list.ValueKind != JsonValueKind.Array)
            {
                throw new TableLoadException(table, "the text has no \"dataList\" array");
            }

            var rows = new List<T>(Math.Min(limit, list.GetArrayLength()));
            var rowInfo = (JsonTypeInfo<T>)RowJson.GetTypeInfo(typeof(T));
            var index = 0;
            foreach (var element in list.EnumerateArray())
            {
                if (index >= limit)
                {
                    break;
                }

                rows.Add(ParseRow(table, element, index, keyMember, rowInfo));
                index++;
            }

            return rows;
        }
    }

    private static T ParseRow<T>(string table, JsonElement element, int index, string keyMember, JsonTypeInfo<T> rowInfo)
        where T : class
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw new TableLoadException(table,
                $"{RowName(element, index, keyMember)} is {Shorten(element.GetRawText())}, not a row object");
        }

        if (!element.TryGetProperty(keyMember, out _))
        {
            throw new TableLoadException(table, $"{RowName(element, index, keyMember)} has no \"{keyMember}\"");
        }

        try
        {
            return element.Deserialize(rowInfo) ?? throw new TableLoadException(table, $"{RowName(element, index, keyMember)} is empty");
        }
        catch (JsonException e)
        {
            throw new TableLoadException(table, $"{RowName(element, index, keyMember)}: {Describe<T>(element, e)}");
        }
    }

    /// <summary>"member 'Quality' is "two", which does not fit its field (int)", or the parser's own words.</summary>
    private static string Describe<T>(JsonElement row, JsonException e)
    {
        var path = e.Path;
        if (path is not null && path.StartsWith("$.", StringComparison.Ordinal))
        {
            var member = path[2..];
            var cut = member.IndexOfAny(new[] { '.', '[' });
            if (cut >= 0)
            {
                member = member[..cut];
            }

            var field = typeof(T).GetField(member, BindingFlags.Public | BindingFlags.Instance);
            if (field is not null && row.TryGetProperty(member, out var value))
            {
                return $"member '{member}' is {Shorten(value.GetRawText())}, which does not fit its field ({TypeName(field.FieldType)})";
            }
        }

        return e.Message;
    }

    private static string TypeName(Type type)
    {
        var plain = Nullable.GetUnderlyingType(type) ?? type;
        return plain switch
        {
            _ when plain == typeof(int) => "int",
            _ when plain == typeof(float) => "float",
            _ when plain == typeof(bool) => "bool",
            _ when plain == typeof(string) => "text",
            _ when plain == typeof(int[]) => "array of int",
            _ when plain == typeof(float[]) => "array of float",
            _ => plain.Name,
        };
    }

    private static string Shorten(string raw) => raw.Length <= 40 ? raw : raw[..37] + "...";
}
