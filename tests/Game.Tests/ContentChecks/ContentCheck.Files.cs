/*
 * Checks the content files as files: the fields of raw JSON rows, the language texts, the settings
 * and three catalog files. Row and settings checks compare the member names in the JSON with the
 * fields that RowFields reads from the C# type by reflection, so a new field on a type must also
 * be written in the content. CheckTexts resolves the text ids gathered in textRefs, so it has to
 * run after the checks that add to that list. Problems go through Error and Expect as messages,
 * and each method carries on to the next row or file where it can.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

/// <summary>
/// The rules of the files themselves: row shapes, texts, the settings asset and the catalog files of the tables, settings and formations.
/// </summary>
public sealed partial class ContentCheck
{
    /// <summary>
    /// Ties a table's file name to the type whose fields its rows must carry. Names are matched by
    /// exact case, and CheckRowShapes passes over a table that is not listed, so a new table needs
    /// an entry here to have its rows compared.
    /// </summary>
    private static readonly Dictionary<string, Type> RowTypes = new(StringComparer.Ordinal)
    {
        ["Armys"] = typeof(ArmysBean), ["ArmySkill"] = typeof(ArmySkillBean), ["Buff"] = typeof(BuffBean),
        ["CardModel"] = typeof(CardModelBean), ["CircleQuest"] = typeof(CircleQuestBean), ["EffectConfig"] = typeof(EffectConfigBean),
        ["Global"] = typeof(Global), ["HeroModel"] = typeof(HeroModelBean), ["HeroSkillModel"] = typeof(HeroSkillModelBean),
        ["I18nCommons"] = typeof(I18nCommonsBean), ["Item"] = typeof(ItemBean), ["Level"] = typeof(LevelBean),
        ["MerryLevel"] = typeof(MerryLevelBean), ["Rand"] = typeof(RandBean), ["Rewards"] = typeof(RewardsBean),
        ["Shop"] = typeof(ShopBean), ["SystemOpen"] = typeof(SystemOpenBean), ["TaskReward"] = typeof(TaskRewardBean),
    };

    /// <summary>
    /// Any other member in a catalog entry is an error; labels and stream are allowed here without
    /// their values being examined.
    /// </summary>
    private static readonly string[] CatalogEntryMembers = { "key", "kind", "file", "labels", "stream" };

    /// <summary>The JSON members of a row record: its public instance fields that the table binds.</summary>
    public static IReadOnlyList<string> RowFields(Type row) =>
        row.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.GetCustomAttribute<JsonIgnoreAttribute>() is null && !f.IsInitOnly)
            .Select(f => f.Name)
            .ToList();

    /// <summary>Every row carries exactly the fields of its record: none missing, none unknown.</summary>
    private void CheckRowShapes()
    {
        // Works on the raw text because a row already turned into an object no longer shows which
        // fields were written and which merely kept their default.
        foreach (var (table, text) in content.TableTexts)
        {
            if (!RowTypes.TryGetValue(table, out var type))
            {
                continue;
            }

            var fields = RowFields(type);
            try
            {
                using var doc = JsonDocument.Parse(text);
                if (!doc.RootElement.TryGetProperty("dataList", out var rows) || rows.ValueKind != JsonValueKind.Array)
                {
                    continue;
                }

                var index = 0;
                foreach (var row in rows.EnumerateArray())
                {
                    if (row.ValueKind == JsonValueKind.Object)
                    {
                        // Names are compared by exact case, so a member "skill" in place of
                        // "Skill" gives two errors: one field missing and one unknown.
                        var members = row.EnumerateObject().Select(m => m.Name).ToHashSet(StringComparer.Ordinal);
                        var where = $"{table} row {index}";
                        foreach (var field in fields.Where(f => !members.Contains(f)))
                        {
                            Error($"{where}: field {field} missing");
                        }

                        foreach (var member in members.Where(m => !fields.Contains(m)))
                        {
                            Error($"{where}: unknown field {member}");
                        }
                    }

                    // Counts elements that are not objects as well, so the number in a message
                    // stays the position in the array.
                    index++;
                }
            }
            catch (JsonException)
            {
                // The table's own load has said why it is not JSON.
            }
        }
    }

    private void CheckTexts()
    {
        foreach (var r in content.I18nCommons.GetList())
        {
            var where = $"I18nCommons {r.id}";
            Expect(!string.IsNullOrWhiteSpace(r.en) && !string.IsNullOrWhiteSpace(r.cn), $"{where}: a language is empty");
            var en = Placeholders(r.en);
            var cn = Placeholders(r.cn);
            // Compares sets, so order and repetition may differ between languages: "{0} of {1}"
            // agrees with a text that has {1} before {0}, but not with one that has only {0}.
            Expect(en.SetEquals(cn),
                $"{where}: placeholders differ between en [{string.Join(", ", en.Order())}] and cn [{string.Join(", ", cn.Order())}]");
            // Texts with ids from 100000 up need at least one character in the range 4E00 to 9FFF
            // in cn; lower ids are exempt, and a null cn fails without reaching the regex.
            Expect(r.id < 100000 || (r.cn is not null && Regex.IsMatch(r.cn, "[\u4e00-\u9fff]")), $"{where}: the cn text holds no Chinese");
        }

        // Treats the public fields of LanID as integer constants, since GetRawConstantValue throws
        // for a field that is not a constant.
        foreach (var field in typeof(LanID).GetFields())
        {
            var id = (int)field.GetRawConstantValue()!;
            Expect(content.I18nCommons.HasDataBean(id), $"I18nCommons: code text id {id} is missing");
        }

        // Each reference carries the label of the row that named it, so the message points to that
        // row and not to the text table.
        foreach (var (id, where) in textRefs)
        {
            Expect(content.I18nCommons.HasDataBean(id), $"{where}: text id {id} does not exist");
        }

        foreach (var id in ContentRules.ScreenTextIds())
        {
            Expect(content.I18nCommons.HasDataBean(id), $"I18nCommons: {id} is needed by the screens");
        }
    }

    /// <summary>
    /// Finds a brace, digits and a closing brace, such as {0} or {12}; a null text gives an empty
    /// set, so it differs from a translation that has placeholders.
    /// </summary>
    private static HashSet<string> Placeholders(string? text) =>
        text is null ? new HashSet<string>() : Regex.Matches(text, @"\{\d+\}").Select(m => m.Value).ToHashSet(StringComparer.Ordinal);

    /// <summary>The shipped settings are a release build's: every field written, a usable save key, no hot patch, no servers.</summary>
    private void CheckSettings()
    {
        // Both the typed setting and its raw JSON object are needed below; if either is absent the
        // method ends without adding an error.
        if (content.Setting is not { } s || content.SettingJson is not { ValueKind: JsonValueKind.Object } json)
        {
            return;
        }

        var fields = RowFields(typeof(GameSetting));
        var members = json.EnumerateObject().Select(m => m.Name).ToHashSet(StringComparer.Ordinal);
        foreach (var field in fields.Where(f => !members.Contains(f)))
        {
            Error($"GameSetting: field {field} missing");
        }

        // Sorted so that the message lists the names in the same order on each run.
        var unknown = members.Where(m => !fields.Contains(m)).Order(StringComparer.Ordinal).ToList();
        Expect(unknown.Count == 0, $"GameSetting: unknown fields {string.Join(", ", unknown)}");
        // Each character must fit in one byte: é (233) would pass and € (8364) would not. A null
        // key fails the length pattern.
        Expect(s.SaveKey is { Length: 32 } key && key.All(c => c < 256),
            "GameSetting: SaveKey must be 32 single-byte characters (the save cipher key)");
        Expect(s.RunType == Core.RunType.Release && s.Language == Core.LanguageType.None && !s.HotFix,
            "GameSetting: a release build has RunType Release, Language None and HotFix false");
        foreach (var (field, value) in new[] { ("ReportUrl", s.ReportUrl), ("ABServerUrl", s.ABServerUrl),
            ("GameServerUrl", s.GameServerUrl) })
        {
            Expect(value == string.Empty, $"GameSetting: {field} must be empty (no request is sent)");
        }
    }

    /// <summary>The catalog files of the tables, the settings and the formations list exactly those files, with the right kinds.</summary>
    private void CheckCatalogFiles()
    {
        // The expected entries come from the table names in code, the one settings key and the
        // formation files that were loaded, so adding a table or formation also means adding its
        // catalog entry.
        var expected = new (string File, Dictionary<string, string> Entries, string Kind)[]
        {
            ("tables.json", DataManager.TableNames.ToDictionary(n => n, n => $"tables/{n}.json"), Engine.Content.ContentSystem.TextKind),
            ("settings.json", new Dictionary<string, string> { [DataManager.SettingKey] = "settings/GameSetting.json" },
                Engine.Content.ContentSystem.DataKind),
            ("formations.json", content.FormationFiles.Keys.ToDictionary(n => n, n => $"formations/{n}.json"),
                Engine.Content.ContentSystem.DataKind),
        };
        foreach (var (file, entries, kind) in expected)
        {
            var path = "catalog/" + file;
            if (!content.Source.Exists(path))
            {
                Error($"{path}: missing");
                continue;
            }

            var got = new Dictionary<string, string>(StringComparer.Ordinal);
            try
            {
                using var doc = JsonDocument.Parse(content.Source.ReadAllBytes(path));
                // A catalog without an entries array is read as an empty list, which then fails
                // the final comparison whenever entries are expected.
                var list = doc.RootElement.TryGetProperty("entries", out var e) && e.ValueKind == JsonValueKind.Array
                    ? e.EnumerateArray().ToList() : new List<JsonElement>();
                foreach (var entry in list)
                {
                    // A missing or null key becomes an empty string so that the entry can still be
                    // reported; a value of another JSON type makes GetString throw
                    // InvalidOperationException, which is caught below.
                    var key = entry.TryGetProperty("key", out var k) ? k.GetString() ?? string.Empty : string.Empty;
                    // Stays null when absent, so an entry without a kind fails the comparison with
                    // the expected one.
                    var entryKind = entry.TryGetProperty("kind", out var kk) ? kk.GetString() : null;
                    var entryFile = entry.TryGetProperty("file", out var ff) ? ff.GetString() ?? string.Empty : string.Empty;
                    var unknown = entry.EnumerateObject().Select(m => m.Name).Where(m => !CatalogEntryMembers.Contains(m)).ToList();
                    Expect(unknown.Count == 0, $"catalog {file}: entry {key} has unknown members {string.Join(", ", unknown)}");
                    Expect(entryKind == kind, $"catalog {file}: {key} has kind {entryKind}");
                    // TryAdd keeps the first entry and returns false for a repeat, so a duplicate
                    // is reported and does not replace the earlier file.
                    Expect(got.TryAdd(key, entryFile), $"catalog {file}: key {key} repeated");
                    Expect(entryFile.Length > 0 && content.Source.Exists(entryFile), $"catalog {file}: file {entryFile} missing");
                }
            }
            catch (Exception ex) when (ex is JsonException or IOException or InvalidOperationException)
            {
                Error($"{path}: cannot be read as JSON ({ex.Message})");
                // Skips the final comparison, because `got` may be only partly filled and would
                // add a misleading second error.
                continue;
            }

            // Keys in `got` are unique, so equal counts plus a match for each expected pair mean
            // the two lists are the same, whatever their order. A renamed key keeps the count but
            // fails the lookup.
            Expect(got.Count == entries.Count && entries.All(p => got.TryGetValue(p.Key, out var f) && f == p.Value),
                $"catalog {file}: entries differ from the content files");
        }
    }
}
