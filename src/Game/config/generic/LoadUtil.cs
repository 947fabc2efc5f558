using System.Text.Json;

/// <summary>Reads a JSON text into a record with the table rules (field names letter for letter).</summary>
public static class LoadUtil
{
    public static T? ParseObject<T>(string json) => JsonSerializer.Deserialize<T>(json, TableText.RowJson);
}
