using Engine.Content;

namespace Game.Tests;

public class ContentCheckTests : GameFixture
{
    /// <summary>The shipped content (or the folder named by MB_CONTENT_DIR) passes every check.</summary>
    [Fact]
    public void The_content_passes_the_check()
    {
        var folder = Environment.GetEnvironmentVariable("MB_CONTENT_DIR") is { Length: > 0 } dir
            ? dir
            : Path.Combine(AppContext.BaseDirectory, "content");
        var check = ContentCheck.Run(new FolderContentSource(folder));
        var errors = check.Errors;
        if (errors.Count > 0)
        {
            // What the list of keys still to be made would be, for a developer to look at and copy.
            var suggestion = Path.Combine(AppContext.BaseDirectory, "pending-keys.suggested.json");
            File.WriteAllText(suggestion, ContentSnapshot.PendingKeysJson(check.SuggestedPendingKeys));
            Assert.Fail($"{errors.Count} content errors in {folder} (the list of keys still to be made would be {suggestion}):\n" + string.Join("\n", errors.Take(60)));
        }
    }

    [Fact]
    public void The_check_finds_broken_references_missing_texts_formations_and_keys()
    {
        using var content = new ContentFolder()
            .Table("Armys", ContentFolder.Rows(
                """{"id": 10101, "ArmyType": 1, "Quality": 1, "NameId": 1, "Skill": 9, "Prefab": "bubing", "PrefabEnemy": "bubingEnemy", "Icon": "bb"}""",
                """{"id": 10202, "ArmyType": 2, "Quality": 1, "NameId": 2, "Prefab": "gong", "Icon": "gg"}"""))
            .Table("I18nCommons", ContentFolder.Rows("""{"id": 1, "en": "Infantry", "cn": "步兵"}""", """{"id": 2, "en": "Archer"}"""))
            .Table("Level", ContentFolder.Rows("""{"id": 1, "idel_money": [1, 2], "max_attackpos": [3]}""", """{"id": 2, "idel_money": [1, 2], "max_attackpos": [3]}"""))
            .Table("Rewards", ContentFolder.Rows("""{"id": 1, "type1": 8, "value1": 5}"""))
            .Data("level1", """{"LineCount": 1, "Formation": [1, 0, 2]}""")
            .Data("level2", """{"LineCount": 2, "Formation": [1, 0, 1]}""");
        content.WriteCatalog();
        File.WriteAllText(Path.Combine(content.Root, ContentSnapshot.PendingKeysFile), """{"keys": ["bubing", "gong", "bb", "gg", "level1", "unused"]}""");

        var check = ContentCheck.Run(new FolderContentSource(content.Root), key => key == "bubingEnemy");
        var errors = check.Errors;

        void Has(string part) => Assert.Contains(errors, e => e.Contains(part, StringComparison.Ordinal));
        Has("Armys row 10202: the id is not 10000 + 100 × ArmyType 2 + Quality 1");
        Has("Armys row 10101: Skill 9 is not in ArmySkill");
        Has("Armys row 10202: NameId text 2 lacks its cn text");
        Has("LanID: ID_10000001 text 10000001 is not in I18nCommons");
        Has("Rewards row 1: type1 8 is no currency number");
        Has("formation level1: army type 2 has no star-1 row with a PrefabEnemy in Armys");
        Has("formation level2: LineCount 2 does not divide its 3 entries");
        Has("Global: InitArmy 0 is not in Armys");
        Has("\"eff_bowarrow_tail\" is no template and is not on pending-keys.json (named by Global ArrowEff)");
        Has("\"jvbgm1\" is no sound");
        Has("pending-keys.json: \"level1\" is made now");
        Has("pending-keys.json: nothing names \"unused\"");
        Assert.DoesNotContain(errors, e => e.Contains("\"bubing\"", StringComparison.Ordinal) || e.Contains("bubingEnemy", StringComparison.Ordinal));
        Assert.Equal(new[] { "bb", "bubing", "eff_bowarrow_tail", "gg", "gong", "jvbgm1", "jvbgm2" }, check.SuggestedPendingKeys.Where(k => !k.StartsWith("k", StringComparison.Ordinal)));
    }
}
