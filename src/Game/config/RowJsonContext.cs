using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>
/// Metadata for reading the table rows and the settings asset, written at build time: start-up then
/// builds no serializer by reflection, which cost more than reading the rows themselves. The rules of
/// reading (no duplicate members, no comments...) stay in the options that use it.
/// </summary>
/// <remarks>
/// The settings come first, as they are read first. Every row class of <see cref="DataManager"/>'s tables is listed
/// here; a test holds the two lists together.
/// </remarks>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(GameSetting))]
[JsonSerializable(typeof(ArmysBean))]
[JsonSerializable(typeof(ArmySkillBean))]
[JsonSerializable(typeof(BuffBean))]
[JsonSerializable(typeof(CardModelBean))]
[JsonSerializable(typeof(CircleQuestBean))]
[JsonSerializable(typeof(EffectConfigBean))]
[JsonSerializable(typeof(HeroModelBean))]
[JsonSerializable(typeof(HeroSkillModelBean))]
[JsonSerializable(typeof(I18nCommonsBean))]
[JsonSerializable(typeof(ItemBean))]
[JsonSerializable(typeof(LevelBean))]
[JsonSerializable(typeof(MerryLevelBean))]
[JsonSerializable(typeof(RandBean))]
[JsonSerializable(typeof(RewardsBean))]
[JsonSerializable(typeof(ShopBean))]
[JsonSerializable(typeof(SystemOpenBean))]
[JsonSerializable(typeof(TaskRewardBean))]
[JsonSerializable(typeof(Global))]
internal sealed partial class RowJsonContext : JsonSerializerContext
{
    /// <summary>The records listed above, in their order.</summary>
    public static IEnumerable<Type> Records() =>
        typeof(RowJsonContext).GetCustomAttributesData()
            .Where(a => a.AttributeType == typeof(JsonSerializableAttribute))
            .Select(a => (Type)a.ConstructorArguments[0].Value!);

    /// <summary>
    /// Reads a sample of every listed record once on a worker thread (a member of each field with a value
    /// of its type), so that the code reading the settings and the tables is compiled and set up before
    /// their texts arrive: the first use of the JSON reader costs more than reading all the rows.
    /// </summary>
    public static Task WarmUp() => Task.Run(() =>
    {
        foreach (var type in Records())
        {
            // The options the game reads with, so that their metadata is made here too.
            var info = (type == typeof(global::GameSetting) ? global::GameSetting.SettingJson : TableText.RowJson).GetTypeInfo(type);
            var members = info.Properties.Select(p => (p.Name, Value: SampleOf(p.PropertyType))).Where(m => m.Value is not null);
            using var doc = JsonDocument.Parse("{" + string.Join(",", members.Select(m => $"\"{m.Name}\":{m.Value}")) + "}");
            JsonSerializer.Deserialize(doc.RootElement, info);
        }
    });

    private static string? SampleOf(Type type) =>
        type == typeof(string) ? "\"\""
        : type == typeof(bool) ? "false"
        : type.IsArray ? "[" + SampleOf(type.GetElementType()!) + "]"
        : type.IsPrimitive || type.IsEnum ? "0"
        : null;
}
