using System.Text.Json.Serialization;

/// <summary>
/// The player record's JSON metadata, written at build time (<see cref="UserJson.Options"/> reads and writes with it), so
/// that reading the record at start-up builds no serializer by reflection. The text is the same as reflection's: the
/// record's golden tests hold it.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(User))]
internal sealed partial class UserJsonContext : JsonSerializerContext;
