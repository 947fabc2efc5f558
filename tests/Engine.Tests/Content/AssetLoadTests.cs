/*
 * Tests loading through ContentSystem, from catalog entry to typed asset, callback and release.
 * Each test fills the in-memory Source with entries and files, calls Start to initialise the
 * system on it, requests assets and then steps the Host, because callbacks arrive during a frame
 * and not inside LoadAsync. Results are read from the callbacks, the returned request, the
 * system's counters and the captured Log. Source can also delay, hold or fail chosen keys, which
 * gives the tests control over when and how a load ends.
 */
using Engine.Audio;
using Engine.Content;
using Engine.Rendering;

namespace Engine.Tests.Content;

public sealed class AssetLoadTests : ContentFixture
{
    /// <summary>
    /// Both requests are pending together, yet the file is read once and both callbacks get the
    /// same object. Each request adds one to the reference count, so it takes two releases to
    /// unload the asset.
    /// </summary>
    [Fact]
    public void A_load_completes_on_a_later_frame_and_several_loads_share_one_counted_asset()
    {
        Source.Add("Armys", "text", "tables/Armys.json", "{\"dataList\":[]}");
        var content = Start();
        var got = new List<TextAsset>();

        var first = content.LoadAsync<TextAsset>("Armys", got.Add);
        content.LoadAsync<TextAsset>("Armys", got.Add);
        Assert.Empty(got);
        Assert.Equal(2, content.PendingLoads);

        Host.Step();

        Assert.Equal(2, got.Count);
        Assert.Same(got[0], got[1]);
        Assert.Equal("{\"dataList\":[]}", got[0].Text);
        Assert.Same(got[0], first.Asset);
        Assert.Equal(0, content.PendingLoads);
        Assert.Equal(2, content.ReferenceCount(got[0]));
        Assert.Single(Source.Reads, "tables/Armys.json");

        Assert.True(content.Release(got[0]));
        Assert.Equal(1, content.ReferenceCount(got[0]));
        // Releasing by handle gives up the reference of that one request. The handle works once,
        // so a second call returns false and takes no further count away.
        Assert.True(content.ReleaseHandle(first));
        Assert.False(content.ReleaseHandle(first));
        Assert.Equal(0, content.LoadedAssetCount);

        // Released to the end: the next load reads the file again and one release too many only warns.
        Assert.False(content.Release(got[0]));
        Assert.Contains(Log.Lines, l => l.Severity == LogSeverity.Warning);
    }

    /// <summary>
    /// The kind in the catalog entry picks the loader, and the type argument must fit what that
    /// loader makes. A material that names no Kind falls back to its key, which is why Plain ends
    /// up with the Kind \"Plain\".
    /// </summary>
    [Fact]
    public void Each_kind_gives_its_own_asset_type()
    {
        Source.Add("GameSetting", "data", "settings/GameSetting.json", "{\"Level\": 3, \"Name\": \"x\", \"Tags\": [1, 2]}");
        Source.Add("Gray", "material", "materials/Gray.json", "{\"Kind\": \"Gray\"}");
        Source.Add("Plain", "material", "materials/Plain.json", "{}");
        Source.Add("GameFont", "font", "fonts/Game.ttf", new byte[] { 1, 2, 3 });
        // This entry is written as a raw catalog file because it needs the stream flag, which must
        // arrive on the clip.
        Source.AddFile("catalog/audio.json",
            "{\"entries\": [{\"key\": \"jvnei_bgm\", \"kind\": \"audio\", \"file\": \"audio/jvnei_bgm.ogg\", \"stream\": true}]}");
        Source.AddFile("audio/jvnei_bgm.ogg", new byte[] { 9, 9 });
        var content = Start();
        DataRecord? data = null;
        Material? gray = null, plain = null;
        FontAsset? font = null;
        AudioClip? clip = null;

        content.LoadAsync<DataRecord>("GameSetting", d => data = d);
        content.LoadAsync<Material>("Gray", m => gray = m);
        content.LoadAsync<Material>("Plain", m => plain = m);
        content.LoadAsync<FontAsset>("GameFont", f => font = f);
        content.LoadAsync<AudioClip>("jvnei_bgm", c => clip = c);
        Host.Step();

        Assert.Equal(3, data!.Level);
        Assert.Equal("x", data.Name);
        Assert.Equal(new[] { 1, 2 }, data.Tags);
        Assert.Equal(("Gray", "Gray"), (gray!.Name, gray.Kind));
        Assert.Equal("Plain", plain!.Kind);
        Assert.Equal(new byte[] { 1, 2, 3 }, font!.FileBytes);
        Assert.Equal("jvnei_bgm", clip!.Name);
        Assert.True(clip.Stream);
        Assert.Empty(Log.Errors);
    }

    /// <summary>
    /// Three entries share one key and differ in their labels. Without a label the plain entry
    /// wins. TW must fail instead of falling back to the plain entry, and it must not match the
    /// longer label TW-none, so labels are compared whole.
    /// </summary>
    [Theory]
    [InlineData(null, "plain")]
    [InlineData("EN", "english")]
    [InlineData("CN", "chinese")]
    [InlineData("TW", null)]
    public void A_labelled_load_takes_the_entry_carrying_key_and_label(string? label, string? expected)
    {
        Source.Add("MainAtlas", "text", "a/plain.txt", "plain");
        Source.Add("MainAtlas", "text", "a/en.txt", "english", "EN");
        Source.Add("MainAtlas", "text", "a/cn.txt", "chinese", "CN", "TW-none");
        var content = Start();
        string? got = null, failed = null;

        content.LoadAsync<TextAsset>("MainAtlas", t => got = t.Text, r => failed = r, label);
        Host.Step();

        Assert.Equal(expected, got);
        if (expected is null)
        {
            Assert.Contains("label 'TW'", failed);
            Assert.Contains(Log.Errors, e => e.Contains("'MainAtlas' [TW]", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Each row holds a name shown when an assertion fails, a setup step run on Source before
    /// Start, a load that passes on its failure callback, and a fragment the reason must contain.
    /// The setups break different stages: finding the key, reading the file, matching the kind and
    /// parsing the data. JSON null parses without error but still counts as a failure, since it
    /// yields no object.
    /// </summary>
    public static TheoryData<string, Action<TestContentSource>, Func<ContentSystem, Action<string>, ContentRequest>,
        string> Failures => new()
    {
        { "missing key", _ => { }, (c, f) => c.LoadAsync<TextAsset>("Nope", null, f), "no such key" },
        { "missing file", s => s.AddEntry("Lost", "text", "tables/Lost.json"), (c, f) => c.LoadAsync<TextAsset>("Lost", null, f),
            "Lost.json" },
        { "wrong kind", s => s.Add("Armys", "text", "t.json", "{}"), (c, f) => c.LoadAsync<SpriteAtlas>("Armys", null, f), "kind 'text'" },
        { "broken data", s => s.Add("Cfg", "data", "c.json", "{\"Level\": "), (c, f) => c.LoadAsync<DataRecord>("Cfg", null, f),
            "LineNumber" },
        { "null data", s => s.Add("Cfg", "data", "c.json", "null"), (c, f) => c.LoadAsync<DataRecord>("Cfg", null, f), "empty" },
        { "refused by the source", s => { s.Add("Armys", "text", "t.json", "{}"); s.Fail("Armys", "disk on fire"); },
            (c, f) => c.LoadAsync<TextAsset>("Armys", null, f), "disk on fire" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_load_is_logged_with_its_key_and_reported_once(string what, Action<TestContentSource> arrange, Func<ContentSystem,
        Action<string>, ContentRequest> load, string reasonPart)
    {
        arrange(Source);
        var content = Start();
        var reasons = new List<string>();

        var request = load(content, reasons.Add);
        // Runs more frames than a load needs, so that a failure reported twice would show up in
        // reasons.
        Host.Step(3);

        Assert.True(request.IsDone, what);
        Assert.False(request.Succeeded);
        Assert.Single(reasons);
        Assert.Contains(reasonPart, reasons[0], StringComparison.Ordinal);
        // The log line must name the key, so that a failure can be traced even when the caller
        // passed no failure callback.
        Assert.Contains(Log.Errors, e => e.StartsWith("[ERROR]Content '" + request.Key + "'", StringComparison.Ordinal));
        Assert.Equal(0, content.PendingLoads);
        Assert.Equal(0, content.LoadedAssetCount);
    }

    /// <summary>
    /// A delay comes on top of the one frame a load takes anyway: with Delay 3, Slow is still
    /// missing after frame 3 and arrives in frame 4. A held key stays pending for any number of
    /// frames and completes in the first frame after Resume.
    /// </summary>
    [Fact]
    public void The_test_source_delays_holds_and_resumes_chosen_keys()
    {
        Source.Add("Slow", "text", "slow.txt", "s");
        Source.Add("Held", "text", "held.txt", "h");
        Source.Add("Quick", "text", "quick.txt", "q");
        Source.Delay("Slow", 3);
        Source.Hold("Held");
        var content = Start();
        var order = new List<string>();
        foreach (var key in new[] { "Slow", "Held", "Quick" })
        {
            content.LoadAsync<TextAsset>(key, t => order.Add(t.Text));
        }

        Host.Step();
        Assert.Equal(new[] { "q" }, order);
        Host.Step(2);
        Assert.Equal(new[] { "q" }, order);
        Host.Step();
        Assert.Equal(new[] { "q", "s" }, order);

        Host.Step(10);
        Assert.Equal(1, content.PendingLoads);
        Source.Resume("Held");
        Host.Step();
        Assert.Equal(new[] { "q", "s", "h" }, order);
    }

    [Fact]
    public void Requests_made_before_initialisation_wait_for_it()
    {
        Source.Add("GameSetting", "data", "s.json", "{\"Level\": 1}");
        DataRecord? got = null;

        // Uses the instance directly, because Start would initialise it. The request is queued
        // without an error even though no catalog has been read yet.
        ContentSystem.Instance.LoadAsync<DataRecord>("GameSetting", d => got = d);
        Host.Step(5);
        Assert.Null(got);

        Start();
        Host.Step();
        Assert.Equal(1, got!.Level);
    }

    /// <summary>
    /// Both requests share one asset, so an exception escaping from the first callback would rob
    /// the second caller of its result.
    /// </summary>
    [Fact]
    public void A_throwing_callback_is_logged_and_the_other_requests_still_complete()
    {
        Source.Add("Armys", "text", "t.json", "{}");
        var content = Start();
        var second = false;

        content.LoadAsync<TextAsset>("Armys", _ => throw new InvalidOperationException("boom"));
        content.LoadAsync<TextAsset>("Armys", _ => second = true);
        Host.Step();

        Assert.True(second);
        Assert.Contains(Log.Errors, e => e.Contains("load callback of 'Armys'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_custom_loader_serves_its_kind_and_unloads_with_the_last_release()
    {
        var unloaded = new List<string>();
        Source.Add("level1", "formation", "formations/level1.json", "7");
        var content = Start();
        // The loader gets the catalog entry and the raw bytes. The file holds the single character
        // 7, so Level becomes 1, the byte count, and not 7. The last argument runs when the final
        // reference is released.
        content.RegisterLoader((entry, bytes) => new DataRecord { Name = entry.Key, Level = bytes.Length }, "formation",
            r => unloaded.Add(r.Name!));
        DataRecord? got = null;

        content.LoadAsync<DataRecord>("level1", r => got = r);
        Host.Step();
        content.Release(got);

        Assert.Equal(("level1", 1), (got!.Name, got.Level));
        Assert.Equal(new[] { "level1" }, unloaded);
    }

    /// <summary>
    /// Four errors are expected: one for the file cut short, one for the file whose root is an
    /// array, and one each for the entry without a key and the entry whose key is a number. Buff
    /// survives although it stands after two bad entries and names no kind.
    /// </summary>
    [Fact]
    public void A_broken_catalog_file_or_entry_is_logged_and_the_rest_of_the_catalog_is_read()
    {
        Source.AddFile("catalog/a-broken.json", "{\"entries\": [");
        Source.AddFile("catalog/b-array.json", "[1, 2]");
        Source.AddFile("catalog/c-mixed.json",
            "{\"entries\": [{\"kind\": \"text\"}, {\"key\": 5}, {\"key\": \"Buff\", \"file\": \"t.json\"}]}");
        Source.AddFile("t.json", "{}");

        var content = Start();

        Assert.True(content.Catalog.Contains("Buff"));
        Assert.Equal(1, content.Catalog.Count);
        Assert.Equal(4, Log.Errors.Count());
        Assert.Contains(Log.Errors, e => e.Contains("c-mixed.json: entry 1", StringComparison.Ordinal));
    }

    /// <summary>
    /// Target for data loads. Its members are public fields, so the data loader must fill fields
    /// and not just properties.
    /// </summary>
    public sealed class DataRecord
    {
        public int Level;
        public string? Name;
        public int[]? Tags;
    }
}
