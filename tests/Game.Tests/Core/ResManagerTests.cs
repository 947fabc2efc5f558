/*
 * Exercises ResManager as the front door to pooled objects and loaded content: label choice,
 * loading, instantiating, preloading, filling, failures and release. The constructor adds the
 * manager to the scene, and Start connects the content system to an in-memory source. Requests to
 * the content system finish when Host.Step runs a frame, so tests ask, step and then look at what
 * the callbacks collected; an object already waiting in the pool is handed over inside the call.
 * The last test uses the game's own content folder in place of the test source.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.Content;

namespace Game.Tests.Core;

public sealed class ResManagerTests : GameFixture
{
    private readonly TestContentSource source = new();
    private readonly ResManager manager;

    public ResManagerTests()
    {
        // As the first manager in the scene this one becomes ResManager.Instance, which the test
        // with a second manager relies on.
        manager = new GameObject("GameServices").AddComponent<ResManager>();
    }

    /// <summary>
    /// Kept apart from the constructor because some tests need no content system and one
    /// initializes it with another source. The template returns an unnamed object; the instance
    /// gets its "(Clone)" name from the content system.
    /// </summary>
    private ContentSystem Start()
    {
        ContentSystem.Instance.Initialize(source);
        ContentSystem.Instance.RegisterTemplate("eff_bowarrow_tail", () => new GameObject());
        return ContentSystem.Instance;
    }

    /// <summary>
    /// A null request means no label at all and stays null even when the manager has one. Any other
    /// request, "" included, takes the manager's label if it is set; with None, "" becomes null and
    /// "EN" passes through.
    /// </summary>
    [Theory]
    [InlineData(ResourceLabel.Type1, null, null)]
    [InlineData(ResourceLabel.Type1, "", "Type1")]
    [InlineData(ResourceLabel.Type1, "EN", "Type1")]
    [InlineData(ResourceLabel.None, null, null)]
    [InlineData(ResourceLabel.None, "", null)]
    [InlineData(ResourceLabel.None, "EN", "EN")]
    public void The_label_rule_lets_the_managers_label_win_over_the_requests(ResourceLabel label, string? request, string? expected)
    {
        manager.Label = label;

        Assert.Equal(label == ResourceLabel.None ? string.Empty : label.ToString(), manager.labelName);
        Assert.Equal(expected, manager.ResolveLabel(request));
    }

    [Fact]
    public void A_labelled_load_goes_to_the_entry_with_the_managers_label()
    {
        // Two entries share one key and differ in label. The first load passes no label and gets
        // the plain one; the second asks for "EN", which does not exist here, and gets "Type1"
        // from the manager.
        source.Add("MainAtlas", "text", "plain.txt", "plain");
        source.Add("MainAtlas", "text", "type1.txt", "type1", "Type1");
        Start();
        manager.Label = ResourceLabel.Type1;
        var got = new List<string>();

        manager.LoadPrefabAsync<TextAsset>("MainAtlas", t => got.Add(t.Text));
        manager.LoadPrefabAsync<TextAsset>("MainAtlas", t => got.Add(t.Text), "EN");
        Host.Step();

        Assert.Equal(new[] { "plain", "type1" }, got);
    }

    [Fact]
    public void A_pooled_instance_is_handed_over_inside_the_call_where_it_was_under_its_new_parent()
    {
        Start();
        // The "(Clone)" ending is dropped when the object is returned, so it waits under the same
        // name that the request below uses.
        var pooled = new GameObject("eff_bowarrow_tail(Clone)");
        pooled.Transform.Position = new Vector3(5, 1, 2);
        var turned = Quaternion.CreateFromYawPitchRoll(0.3f, 0, 0);
        pooled.Transform.Rotation = turned;
        manager.ReturnObject(pooled);
        var parent = new GameObject("Board");
        parent.Transform.Position = new Vector3(-3, 0, 0);
        GameObject? got = null;

        // The position and rotation passed here differ on purpose from the pooled object's own: on
        // the pooled path they are ignored, and the caller has to place the object itself.
        var request = manager.InstantiatePrefabAsync("eff_bowarrow_tail", new Vector3(9, 9, 9), Quaternion.CreateFromYawPitchRoll(1, 0, 0),
            o => got = o, parent.Transform);

        // Nothing is pending when the pool can serve the call, so there is no request to return;
        // callers must allow for null.
        Assert.Null(request);
        Assert.Same(pooled, got);
        Assert.True(got!.ActiveInHierarchy);
        Assert.Same(parent.Transform, got.Transform.Parent);
        // The world position survives the move under a parent at (-3, 0, 0). It passes through
        // local coordinates, so a small rounding error is allowed.
        Assert.True(Vector3.Distance(new Vector3(5, 1, 2), got.Transform.Position) < 1e-4f);
        // A dot product near 1 means the same rotation, again with room for rounding.
        Assert.True(Quaternion.Dot(turned, got.Transform.Rotation) > 0.9999f);
    }

    [Fact]
    public void Without_a_pooled_instance_a_new_one_arrives_on_a_later_frame()
    {
        Start();
        GameObject? got = null;

        manager.InstantiatePrefabAsync("eff_bowarrow_tail", new Vector3(1, 2, 3), Quaternion.Identity, o => got = o);
        // Without a waiting object the callback must not run inside the call; code after the call
        // cannot count on having the instance yet.
        Assert.Null(got);
        Host.Step();

        Assert.Equal("eff_bowarrow_tail(Clone)", got!.Name);
        Assert.Equal(new Vector3(1, 2, 3), got.Transform.Position);

        // Returned and asked for again, it comes back at once.
        manager.ReturnObject(got);
        GameObject? again = null;
        manager.InstantiatePrefabAsync("eff_bowarrow_tail", Vector3.Zero, Quaternion.Identity, o => again = o);
        Assert.Same(got, again);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    public void A_preload_fills_the_pool_with_deactivated_instances(int count, int expected)
    {
        Start();

        manager.PreLoadPrefabAsync("eff_bowarrow_tail", count);
        Host.Step();

        var taken = new List<GameObject>();
        // Each GetObject removes one instance, so the loop drains the pool and ends at the first
        // null.
        while (manager.GetObject("eff_bowarrow_tail") is { } obj)
        {
            taken.Add(obj);
        }

        // Distinct keeps one instance pooled several times from passing as several.
        Assert.Equal(expected, taken.Distinct().Count());
    }

    [Fact]
    public void Filling_a_pool_makes_only_what_neither_waits_nor_is_on_its_way()
    {
        var content = Start();
        var built = 0;
        content.RegisterTemplate("unit_13", () =>
        {
            built++;
            return new GameObject();
        });
        // One instance waits from the start, so the first FillPool to 3 asks for two. The second
        // finds one waiting and two on their way and asks for none, and the last, to 2, finds
        // three waiting. That makes two built and three in the pool.
        manager.ReturnObject(new GameObject("unit_13(Clone)"));

        manager.FillPool("unit_13", 3);
        manager.FillPool("unit_13", 3);
        Assert.True(manager.IsFilling("unit_13"));
        Host.Step();
        Assert.False(manager.IsFilling("unit_13"));
        manager.FillPool("unit_13", 2);
        Host.Step();

        Assert.Equal(2, built);
        Assert.Equal(3, manager.Pool.WaitingCount("unit_13"));
    }

    [Fact]
    public void A_failed_request_never_calls_back_as_a_success_and_reaches_its_failure_callback_once()
    {
        Start();
        source.Fail("BattlePanel", "not downloaded");
        var reasons = new List<string>();
        var succeeded = false;

        manager.InstantiatePrefabAsync("BattlePanel", Vector3.Zero, Quaternion.Identity, _ => succeeded = true, null, string.Empty,
            reasons.Add);
        manager.LoadPrefabAsync<TextAsset>("Nothing", _ => succeeded = true, null, reasons.Add);
        // Several frames pass so that a repeated failure callback would show up as an extra entry
        // in reasons.
        Host.Step(3);

        Assert.False(succeeded);
        Assert.Equal(new[] { "not downloaded", "no such key in the catalog" }, reasons);
        Assert.Contains(Log.Errors, e => e.Contains("'BattlePanel'", StringComparison.Ordinal));
        Assert.Contains(Log.Errors, e => e.Contains("'Nothing'", StringComparison.Ordinal));
    }

    [Fact]
    public void Get_object_of_a_type_takes_the_instance_out_even_without_that_component()
    {
        manager.ReturnObject(new GameObject("hero(Clone)"));

        // The object leaves the pool before its component is looked up, so with no match the
        // caller gets null and the pool no longer holds it.
        Assert.Null(manager.GetObject<Resettable>("hero"));
        Assert.False(manager.HasObject("hero"));
        manager.ReturnObject(null);
    }

    [Fact]
    public void A_second_manager_stays_idle_and_releases_go_to_the_content_system()
    {
        source.Add("Buff", "text", "tables/Buff.json", "{}");
        Start();
        var second = new GameObject("More").AddComponent<ResManager>();
        TextAsset? table = null;
        GameObject? made = null;

        Assert.Same(manager, ResManager.Instance);
        Assert.False(second.IsDestroyed);
        manager.LoadPrefabAsync<TextAsset>("Buff", t => table = t);
        manager.InstantiatePrefabAsync("eff_bowarrow_tail", Vector3.Zero, Quaternion.Identity, o => made = o);
        Host.Step();
        // One Release serves both kinds: a loaded asset is given back, which brings the count to
        // 0, and an instance is destroyed. Null is accepted and does nothing visible.
        manager.Release(table);
        manager.Release(made);
        manager.Release(null);

        Assert.Equal(0, ContentSystem.Instance.LoadedAssetCount);
        Assert.True(made!.IsDestroyed);
    }

    [Fact]
    public void The_game_content_gives_the_settings_with_a_usable_save_key_and_the_tables()
    {
        // Reads the real content, so a missing table, a renamed asset or an unusable save key in
        // the game's data fails this test.
        ContentSystem.Instance.Initialize(new FolderContentSource(Application.ContentPath));
        GameSetting? setting = null;
        Material? gray = null;
        var tables = 0;

        manager.LoadPrefabAsync<GameSetting>("GameSetting", s => setting = s);
        manager.LoadPrefabAsync<Material>("Gray", m => gray = m);
        foreach (var name in DataManager.TableNames)
        {
            // Counts successful loads alone; a table that fails to load leaves the total below the
            // number of names.
            manager.LoadPrefabAsync<TextAsset>(name, _ => tables++);
        }

        Host.Step();

        Assert.True(SaveCipher.IsValidKey(setting!.SaveKey));
        Assert.Equal("Gray", gray!.Kind);
        Assert.Equal(DataManager.TableNames.Length, tables);
        Assert.Empty(Log.Errors);
    }

    /// <summary>
    /// Exists so that GetObject can be asked for a component the pooled object does not have; its
    /// reset is not called in these tests.
    /// </summary>
    private sealed class Resettable : Behaviour, IRecycleable
    {
        public void OnRecyclele()
        {
        }
    }
}
