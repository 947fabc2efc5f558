using System.Text.Json.Serialization;

/// <summary>
/// Metadata for the small files start-up reads and writes (the desktop account, the debug clock offset),
/// written at build time, so that the first of them builds no serializer by reflection. How the files'
/// JSON looks stays with <see cref="Core.LocalFiles.Json"/>; a record not listed here is read and written by
/// reflection (the player record among them: some of its members are private, out of a generator's reach).
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(DesktopAccount))]
[JsonSerializable(typeof(long))]
internal sealed partial class SaveJsonContext : JsonSerializerContext;
