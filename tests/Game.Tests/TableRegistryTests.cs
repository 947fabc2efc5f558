/*
 * Checks how DataManager loads the game's tables and settings: what it counts, on which thread,
 * how it reports and retries failures, and how start-up reacts to them. Tests set up a
 * ContentFolder, request tables with Load and settings with LoadSetting, then step the host so
 * that the requests complete. IsLoaded needs both the tables and the settings, so tests about one
 * of them usually request the other as well. The later tests call GameSetting.FromJson or a
 * container directly, without a registry load.
 */
using System.Text.Json.Nodes;
using Core;
using Engine.Content;

namespace Game.Tests;

public class TableRegistryTests : GameFixture
{
    /// <summary>
    /// The smallest valid Armys table, one row, shared by the tests that need known content.
    /// </summary>
    private const string ArmyRow = """{"id": 10101, "ArmyType": 1, "Quality": 1}""";

    [Theory]
    [InlineData(false, 18)]
    [InlineData(true, 19)]
    public void Load_counts_every_started_table_and_waits_for_the_settings_too(bool askedEarly, int total)
    {
        using var content = new ContentFolder().Table("Armys", ContentFolder.Rows(ArmyRow)).Start();
        var registry = DataManager.Instance;
        // Asking for a container before Load already starts its table. That request counts on top
        // of the 18 that Load starts, which gives 19.
        var early = askedEarly ? registry.GetContainer<ArmysContainer>() : null;
        Assert.False(registry.IsLoaded());

        registry.Load(false);
        Assert.Equal(total, registry.Total);
        Assert.Contains($"BaseDataContainer count={total}", Lines);
        Host.Step();
        Assert.Equal(total, registry.Cur);
        // All table loads have been counted, but the settings were not requested yet, so the
        // registry is not loaded.
        Assert.False(registry.IsLoaded());

        DataManager.LoadSetting();
        Host.Step();
        Assert.True(registry.IsLoaded());
        var armys = registry.GetContainer<ArmysContainer>();
        // Load must fill the container handed out earlier and not replace it, or early callers
        // would keep an empty one.
        Assert.Same(early ?? armys, armys);
        Assert.Equal(10101, armys.GetDataBean(10101)!.id);
        Assert.Contains("Table Armys: 1 rows", Lines);
        Assert.Single(Lines, l => l.StartsWith($"Tables: {total} loaded in ", StringComparison.Ordinal));
        Assert.Empty(Log.Errors);

        // A second Load starts nothing new, so the total stays the same.
        registry.Load(false);
        Assert.Equal(total, registry.Total);
    }

    [Fact]
    public void Texts_are_read_off_the_main_thread_and_every_table_counts_on_it_in_the_frame_the_last_text_arrives()
    {
        using var content = new ContentFolder().Table("Armys", ContentFolder.Rows(ArmyRow)).Start();
        // One late text shows that the others wait for it: after the first step nothing is
        // counted, and two steps later all 18 are.
        content.Source.Delay("Level", 2);
        var registry = DataManager.Instance;
        DataManager.LoadSetting();
        registry.Load(false);
        var countedOn = new HashSet<int>();
        // Collects the thread on which the loaded event is raised. A set with just the test's own
        // thread id proves that listeners run there and not on a reading thread.
        registry.GetContainer<ArmysContainer>().GetState().loadedEvent.Add(_ => countedOn.Add(Environment.CurrentManagedThreadId));

        Host.Step();
        Assert.Equal(0, registry.Cur);
        Host.Step(2);
        Assert.Equal(18, registry.Cur);
        Assert.True(registry.IsLoaded());
        Assert.Equal(new[] { Environment.CurrentManagedThreadId }, countedOn);
        Assert.Equal(10101, registry.GetContainer<ArmysContainer>().GetDataBean(10101)!.id);
    }

    [Fact]
    public async Task Every_table_row_class_is_read_with_metadata_written_at_build_time()
    {
        static Type RowOf(Type container)
        {
            // Climbs the base classes to the closed BaseDataContainer<T> and takes its T, so a
            // container may derive from it through classes in between.
            for (var t = container; t is not null; t = t.BaseType)
            {
                if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(BaseDataContainer<>))
                {
                    return t.GetGenericArguments()[0];
                }
            }

            // GlobalContainer does not derive from that generic base, so its row type is named by
            // hand; another container without it throws with its name.
            return container == typeof(GlobalContainer) ? typeof(Global) : throw new InvalidOperationException(container.Name);
        }

        var rows = DataManager.Instance.GetConfigTypes().Select(RowOf).Append(typeof(GameSetting)).ToHashSet();
        // The sets must match in both directions. A new table class needs its row type in
        // RowJsonContext, and a row type left there after its table is gone fails too.
        Assert.Equal(rows, RowJsonContext.Records().ToHashSet());
        await RowJsonContext.WarmUp();
    }

    [Fact]
    public void Before_loading_a_container_is_empty_and_the_table_classes_are_the_eighteen()
    {
        var armys = DataManager.Instance.GetContainer<ArmysContainer>();
        Assert.Empty(armys.GetList());
        Assert.False(armys.GetState().Loaded);
        // Repeated requests return the same container, so references to it can be kept.
        Assert.Same(armys, DataManager.Instance.GetContainer<ArmysContainer>());

        // Reflection finds the concrete container classes, so one that is missing from
        // GetConfigTypes fails the test. CommonContainer is left out because it takes its table
        // name as an argument.
        var concrete = typeof(DataManager).Assembly.GetTypes()
            .Where(t => typeof(IBaseDataContainer).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false }
                && t != typeof(CommonContainer))
            .ToHashSet();
        var listed = DataManager.Instance.GetConfigTypes();
        Assert.Equal(concrete, listed.ToHashSet());
        // Creating each class also checks that it has a public parameterless constructor. Both
        // name lists are sorted, so their order does not matter.
        Assert.Equal(
            DataManager.TableNames.Order(),
            listed.Select(t => ((IBaseDataContainer)Activator.CreateInstance(t)!).GetConfigName()).Order());
    }

    [Fact]
    public void A_table_that_does_not_fit_is_not_counted_and_a_request_after_a_fix_loads_it()
    {
        // The first row is valid and the second has text where Quality needs a number, so the load
        // fails partway through the table.
        using var content = new ContentFolder()
            .Table("Armys", ContentFolder.Rows(ArmyRow, """{"id": 10102, "ArmyType": 1, "Quality": "two"}"""))
            .Start();
        var registry = DataManager.Instance;
        DataManager.LoadSetting();
        registry.Load(false);
        Host.Step(3);

        // 17 of 18 are counted. The failed container stays unloaded, and its index must not hold
        // the valid first row.
        Assert.Equal(17, registry.Cur);
        Assert.False(registry.IsLoaded());
        Assert.False(registry.GetContainer<ArmysContainer>().GetState().Loaded);
        Assert.Empty(registry.GetContainer<ArmysContainer>().armyTypeDict);
        var error = Assert.Single(Log.Errors);
        Assert.Contains("Armys", error, StringComparison.Ordinal);
        // Rows are numbered from 1 in messages, and the id is added when the row has one.
        Assert.Contains("row 2 (id 10102)", error, StringComparison.Ordinal);
        Assert.Contains("'Quality'", error, StringComparison.Ordinal);
        Assert.Contains("Armys", registry.Failures.Keys);

        content.Table("Armys", ContentFolder.Rows(ArmyRow));
        // The asset is replaced before RetryFailed, which requests the table again. Success
        // removes the failure and brings the count from 17 to 18, without another Load.
        registry.RetryFailed();
        Host.Step();
        Assert.True(registry.IsLoaded());
        Assert.False(registry.HasFailed);
        Assert.Equal(18, registry.Cur);
    }

    [Fact]
    public void A_missing_table_asset_is_a_failure_too()
    {
        using var content = new ContentFolder();
        // The asset is removed before Start, so the content system never has it.
        content.Remove("tables/Rand.json").Start();
        DataManager.LoadSetting();
        DataManager.Instance.Load(false);
        Host.Step(2);
        Assert.False(DataManager.Instance.IsLoaded());
        // The other tables are not affected: Rand is the one key among the failures.
        Assert.Equal(new[] { "Rand" }, DataManager.Instance.Failures.Keys);
    }

    [Fact]
    public void Start_up_stops_with_a_message_when_a_table_stays_broken()
    {
        // The text is valid JSON, but its two rows repeat the id 1, so retrying cannot help.
        using var content = new ContentFolder().Table("Level", """{"dataList": [{"id": 1}, {"id": 1}]}""");
        content.UseAsApplicationContent();
        StartScene.Build();

        Assert.True(Host.StepUntil(() => GameInit.Instance!.FailureMessage is not null, 600));
        Assert.Contains("Level", GameInit.Instance!.FailureMessage, StringComparison.Ordinal);
        Assert.Contains("repeats the id 1", GameInit.Instance.FailureMessage, StringComparison.Ordinal);
        // The first attempt and each of the MaxRetries retries log one error, hence the + 1.
        Assert.Equal(ConfigLoadWait.MaxRetries + 1,
            Log.Errors.Count(l => l.Contains("Table Level could not be loaded", StringComparison.Ordinal)));
        Assert.Contains(Log.Errors, l => l.Contains("Start-up stopped", StringComparison.Ordinal));
        // Sixty more steps show that start-up really stopped, with no module created later.
        Host.Step(60);
        Assert.False(GameInit.Instance.IsInited);
        Assert.Empty(Modules.Instance.All);
    }

    [Fact]
    public void Start_up_goes_on_when_a_failed_table_loads_on_a_later_request()
    {
        using var content = new ContentFolder().Table("Level", "{not json");
        content.UseAsApplicationContent();
        StartScene.Build();

        // Stops at the first sign of failure, so that the good table is in place before the
        // retries run out.
        Assert.True(Host.StepUntil(() => DataManager.Instance.HasFailed, 120));
        content.Table("Level", ContentFolder.Rows("""{"id": 1}"""));
        Assert.True(Host.StepUntil(() => GameInit.Instance!.IsInited, 600));
        Assert.Null(GameInit.Instance!.FailureMessage);
        // The single row comes from the replaced asset, so the retry read the new content.
        Assert.Single(DataManager.Instance.GetContainer<LevelContainer>().GetList());
    }

    [Fact]
    public void A_second_settings_request_that_fails_keeps_the_first_settings()
    {
        using var content = new ContentFolder().Start();
        DataManager.LoadSetting();
        Host.Step();
        // Kept to compare by reference: the failed request must leave this very object in place.
        var first = DataManager.Setting;
        Assert.Equal(RunType.Release, first!.RunType);

        content.Source.Fail(DataManager.SettingKey);
        DataManager.LoadSetting();
        Host.Step();
        Assert.Same(first, DataManager.Setting);
        // With settings already present, a failed reload is written to the log but not recorded as
        // a failure, so the registry stays usable.
        Assert.False(DataManager.Instance.HasFailed);
        Assert.Contains(Lines, l => l.Contains("the settings already loaded stay", StringComparison.Ordinal));
    }

    [Fact]
    public void A_first_settings_request_that_fails_is_a_failure_the_start_up_can_see()
    {
        using var content = new ContentFolder().Data(DataManager.SettingKey, """{"RunType": "Nightly"}""", "settings").Start();
        DataManager.LoadSetting();
        Host.Step();
        // Without earlier settings there is nothing to fall back on. The failure is recorded under
        // SettingKey, next to table failures, where start-up can find it.
        Assert.Null(DataManager.Setting);
        Assert.Contains(DataManager.SettingKey, DataManager.Instance.Failures.Keys);
    }

    [Theory]
    [InlineData("""{"RunType": 2}""", RunType.Release, LanguageType.CN)]
    [InlineData("""{"RunType": "Debug", "Language": "None"}""", RunType.Debug, LanguageType.None)]
    [InlineData("""{"Language": 2, "Other": true}""", RunType.Develop, LanguageType.EN)]
    [InlineData("""{"RunType": 7}""", null, null)]
    [InlineData("""{"Language": "FR"}""", null, null)]
    [InlineData("""{"GameId": "3"}""", null, null)]
    public void The_settings_asset_takes_names_or_numbers_and_refuses_what_does_not_fit(string json, RunType? runType,
        LanguageType? language)
    {
        // Each case is laid over a complete set of members, so a refusal comes from the given
        // value and not from a missing member. Members not given keep their defaults, such as
        // Develop and CN.
        var bytes = WholeSettings(json);
        // A null run type marks the cases that must be refused: an undefined number, an unknown
        // name, and text where a number is needed. The unknown member "Other" is accepted.
        if (runType is null)
        {
            Assert.Throws<InvalidDataException>(() => GameSetting.FromJson(bytes));
            return;
        }

        var setting = GameSetting.FromJson(bytes);
        Assert.Equal(runType, setting.RunType);
        Assert.Equal(language, setting.Language);
    }

    [Theory]
    [InlineData("RunType")]
    [InlineData("SaveKey")]
    [InlineData("GameServerUrl")]
    public void A_settings_asset_that_lacks_a_member_is_refused_naming_it(string member)
    {
        var whole = JsonNode.Parse(ContentFolder.SettingsJson(new GameSetting()))!.AsObject();
        // Starts from a complete asset and takes away one member, so that member alone can cause
        // the error.
        whole.Remove(member);

        var bytes = System.Text.Encoding.UTF8.GetBytes(whole.ToJsonString());
        var error = Assert.Throws<InvalidDataException>(() => GameSetting.FromJson(bytes));
        Assert.Contains(member, error.Message, StringComparison.Ordinal);
        // Valid JSON in the shape of a table is refused as well, since it has none of the
        // settings' members.
        Assert.Throws<InvalidDataException>(() => GameSetting.FromJson("""{"dataList": []}"""u8.ToArray()));
    }

    [Fact]
    public void A_byte_order_mark_before_the_settings_or_a_table_is_read_as_the_text_it_is()
    {
        // These three bytes are the UTF-8 byte order mark. A JSON parser does not accept the mark
        // as part of the text, so it has to be removed before parsing.
        var bom = new byte[] { 0xEF, 0xBB, 0xBF };
        var setting = GameSetting.FromJson(bom.Concat(WholeSettings("""{"RunType": 2}""")).ToArray());
        Assert.Equal(RunType.Release, setting.RunType);

        var asset = new TextAsset("Item", bom.Concat("""{"dataList": [{"id": 7}]}"""u8.ToArray()).ToArray());
        var items = new ItemContainer();
        // The mark must be gone from asset.Text, since LoadText receives a string and not the
        // bytes.
        items.LoadText(asset.Text);
        Assert.NotNull(items.GetDataBean(7));
    }

    [Fact]
    public void A_row_without_its_key_fails_the_table_naming_the_table_and_the_row()
    {
        var items = new ItemContainer();
        // The first row is valid, so the message has to point at row 2, the one without an id.
        var error = Assert.Throws<TableLoadException>(() => items.LoadText("""{"dataList": [{"id": 7}, {"icon": "x"}]}"""));
        Assert.Contains("Item", error.Message, StringComparison.Ordinal);
        Assert.Contains("row 2", error.Message, StringComparison.Ordinal);
        Assert.Contains("id", error.Message, StringComparison.Ordinal);
    }

    /// <summary>The shipped members with the given ones over them.</summary>
    private static byte[] WholeSettings(string overrides)
    {
        var whole = JsonNode.Parse(ContentFolder.SettingsJson(new GameSetting()))!.AsObject();
        foreach (var (name, value) in JsonNode.Parse(overrides)!.AsObject())
        {
            // A JSON node can have just one parent, so the value is cloned before it goes into the
            // other object. A JSON null arrives as a null reference and is passed on as such.
            whole[name] = value?.DeepClone();
        }

        return System.Text.Encoding.UTF8.GetBytes(whole.ToJsonString());
    }

    /// <summary>
    /// Takes a fresh copy of the log texts on each read, so tests can call it again after more
    /// steps.
    /// </summary>
    private List<string> Lines => Log.Lines.Select(l => l.Text).ToList();
}
