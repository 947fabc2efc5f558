/*
 * Runs ContentCheck over a content folder and tests the check itself. One test expects no errors
 * from the real content; the other copies that content to a temporary folder, breaks chosen values
 * in the copy and expects a message for each break. Row finds a table row inside a parsed file,
 * Edit writes the changed file back, and CopyFolder makes the copy, so the source folder is never
 * edited.
 */
using System.Text.Json.Nodes;
using Engine.Content;

namespace Game.Tests;

public class ContentCheckTests : GameFixture
{
    /// <summary>The shipped content (or the folder named by MB_CONTENT_DIR) passes every check.</summary>
    [Fact]
    public void The_content_passes_the_check()
    {
        // An unset or empty variable falls back to the content folder beside the test binaries.
        var folder = Environment.GetEnvironmentVariable("MB_CONTENT_DIR") is { Length: > 0 } dir
            ? dir
            : Path.Combine(AppContext.BaseDirectory, "content");
        // Templates and models are registered before the run, so that the check can find them when
        // it resolves the names in the rows.
        global::Core.EffectTemplates.RegisterAll(ContentSystem.Instance);
        global::Core.FighterModels.RegisterAll(ContentSystem.Instance);
        var check = ContentCheck.Run(new FolderContentSource(folder));
        var errors = check.Errors;
        if (errors.Count > 0)
        {
            // What the list of keys still to be made would be, for a developer to look at and copy.
            var suggestion = Path.Combine(AppContext.BaseDirectory, "pending-keys.suggested.json");
            File.WriteAllText(suggestion, ContentSnapshot.PendingKeysJson(check.SuggestedPendingKeys));
            // The count covers the whole list, while the message shows at most 60 errors to stay
            // readable.
            Assert.Fail($"{errors.Count} content errors in {folder} (the list of keys still to be made would be {suggestion}):\n"
                + string.Join("\n", errors.Take(60)));
        }
    }

    [Fact]
    public void The_check_finds_what_breaks_in_a_copy_of_the_content()
    {
        // A new GUID gives each run its own folder, which matters because File.Copy refuses to
        // overwrite an existing file.
        var root = Path.Combine(Path.GetTempPath(), "mb-check-" + Guid.NewGuid().ToString("N"));
        CopyFolder(Path.Combine(AppContext.BaseDirectory, "content"), root);
        try
        {
            Edit(root, "tables/Armys.json", t => Row(t, "id", 10101)["Skill"] = 999);
            // One wrong icon breaks two rules: the naming scheme for type 1 and the demand that a
            // named sprite exists or is listed as pending.
            Edit(root, "tables/Armys.json", t => Row(t, "id", 10102)["Icon"] = "army_99");
            Edit(root, "tables/Buff.json", t => Row(t, "id", 1)["Extra"] = 1);
            Edit(root, "tables/Rewards.json", t => Row(t, "id", 1001)["type1"] = 8);
            Edit(root, "tables/I18nCommons.json", t => Row(t, "id", 10000001)["cn"] = "");
            Edit(root, "formations/level1.json", f => f["Formation"]![0] = 99);
            // The missing file must be noticed twice, by the level rule and by the catalog entry
            // that still points to it.
            File.Delete(Path.Combine(root, "formations/level2.json"));
            var pending = JsonNode.Parse(File.ReadAllText(Path.Combine(root, ContentSnapshot.PendingKeysFile)))!;
            // The list may hold only keys that something names and that are not made yet: the
            // first added key is named by nothing, the other two already exist.
            pending["keys"]!.AsArray().Add("stale_key");
            pending["keys"]!.AsArray().Add("army_1");
            pending["keys"]!.AsArray().Add("unit_1");
            File.WriteAllText(Path.Combine(root, ContentSnapshot.PendingKeysFile), pending.ToJsonString());

            global::Core.FighterModels.RegisterAll(ContentSystem.Instance);
            var errors = ContentCheck.Run(new FolderContentSource(root)).Errors;

            // Matches part of a message, so the errors may contain more text and further entries
            // without failing the test.
            void Has(string part) => Assert.Contains(errors, e => e.Contains(part, StringComparison.Ordinal));
            Has("Armys 10101: ArmySkill 999 does not exist");
            Has("Armys 10102: icons army_99, army_1_s outside the naming scheme");
            Has("\"army_99\" is no sprite of MainAtlas and is not on pending-keys.json (named by Armys 10102 Icon)");
            // Shape errors give the position in dataList, not the id: the row with id 1 is the
            // first, index 0.
            Has("Buff row 0: unknown field Extra");
            Has("Rewards 1001: type1 8 is no currency");
            Has("I18nCommons 10000001: a language is empty");
            Has("formation level1: army type 99 has no star-1 row");
            Has("formation level2 is missing (asked for by the level rule)");
            Has("catalog formations.json: file formations/level2.json missing");
            Has("pending-keys.json: nothing names \"stale_key\"");
            Has("pending-keys.json: \"army_1\" is made now");
            Has("pending-keys.json: \"unit_1\" is made now");
            // A row that was left alone must not be reported, so a check that complains about
            // everything would fail here.
            Assert.DoesNotContain(errors, e => e.Contains("Armys 10201", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    /// <summary>
    /// Returns the live node, so assigning to a field changes the tree that Edit saves; First
    /// throws when no row matches, so an edit cannot silently miss.
    /// </summary>
    private static JsonObject Row(JsonNode table, string key, int value) =>
        table["dataList"]!.AsArray().Select(r => r!.AsObject()).First(r => (int)r[key]! == value);

    private static void Edit(string root, string file, Action<JsonNode> change)
    {
        var path = Path.Combine(root, file);
        var node = JsonNode.Parse(File.ReadAllText(path))!;
        change(node);
        File.WriteAllText(path, node.ToJsonString());
    }

    private static void CopyFolder(string from, string to)
    {
        // Subfolders are created before any file is copied, because File.Copy does not create
        // them.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(dir.Replace(from, to, StringComparison.Ordinal));
        }

        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, file.Replace(from, to, StringComparison.Ordinal));
        }
    }
}
