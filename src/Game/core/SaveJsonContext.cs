using System.Text.Json.Serialization;

/// <summary>
/// Metadata for the small files start-up reads and writes (the desktop account, the reports not yet sent,
/// the debug clock offset), written at build time, so that the first of them builds no serializer by
/// reflection. How the files' JSON looks stays with <see cref="Core.LocalFiles.Json"/>; a record not listed
/// here is read and written by reflection. The player record has a context of its own (<see cref="UserJsonContext"/>).
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(DesktopAccount))]
[JsonSerializable(typeof(List<Core.NetWork.HttpReqMessage>))]
[JsonSerializable(typeof(long))]
internal sealed partial class SaveJsonContext : JsonSerializerContext;
