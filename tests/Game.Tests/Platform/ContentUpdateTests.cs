/*
 * Exercises the content update routine in two ways. Tests using `Manager` give it a scripted
 * updater and step the game clock by hand, so waits and progress can be checked exactly. The
 * others publish signed catalogs on a loopback server and use `Pump` to wait for real transfers.
 * Both kinds run the routine through `Drive` and `Wrap`, except where a single `MoveNext` is
 * enough, and judge it by the log lines, the installed version or the updater's commit flag.
 */
using System.Collections;
using System.Security.Cryptography;
using System.Text;
using Core;
using Engine.Content;

namespace Game.Tests;

public class ContentUpdateTests : GameFixture
{
    private const string Init = "---------------[udpate] init";
    private const string Check = "---------------[udpate] checkcatalog";

    [Fact]
    public void Without_updated_catalogs_the_update_ends_at_once()
    {
        var (manager, updater) = Manager();
        var routine = manager.UpdateResource();
        // A first `MoveNext` that returns false proves the routine never yielded: the whole check
        // ran inside this one call, without waiting a frame.
        Assert.False(routine.MoveNext());
        Assert.Equal(new[] { Init, Check, "---------------[udpate] start=0" }, UpdateLines());
        Assert.False(updater.Committed);
    }

    /// <summary>
    /// An error during the check must look like zero changed catalogs (start=0), so the game can go
    /// on with the content it has.
    /// </summary>
    [Fact]
    public void A_failed_check_counts_as_no_update()
    {
        var (manager, updater) = Manager();
        updater.CheckFails = true;
        Assert.False(manager.UpdateResource().MoveNext());
        Assert.Contains("---------------[udpate] start=0", UpdateLines());
    }

    /// <summary>
    /// A catalog changed but the download size is 0, so nothing has to be fetched. The routine
    /// still waits before it ends, commits the new catalog and raises no `ResUpdateFinish`, hence
    /// the empty list at the end.
    /// </summary>
    [Fact]
    public void Content_already_on_the_device_is_switched_to_after_2_s_without_the_screen()
    {
        var (manager, updater) = Manager();
        updater.Catalogs.Add("main");
        var finished = Record(EventType.ResUpdateFinish);
        var done = Drive(manager.UpdateResource());
        // The two steps bracket the wait: at 1.9 s the routine must still be running, and at 2.1 s
        // it must have ended.
        Host.StepSeconds(1.9f);
        Assert.False(done());
        Host.StepSeconds(0.2f);
        Assert.True(done());
        Assert.Equal(
            new[]
            {
                Init, Check, "---------------[udpate] start=1", "---------------[udpate] catalogs", "------------[update] totalSize=0",
                "---------------[udpate] end=Succeeded",
            },
            UpdateLines());
        Assert.True(updater.Committed);
        Assert.Empty(finished);
    }

    [Fact]
    public void A_download_shows_progress_each_frame_then_finishes_and_switches()
    {
        var (manager, updater) = Manager();
        updater.Catalogs.Add("main");
        updater.Size = 3_000_000;
        var finished = Record(EventType.ResUpdateFinish);
        var done = Drive(manager.UpdateResource());
        // One frame lets the routine get as far as starting the download; the loop below needs
        // `updater.Download` to be set.
        Host.Step();
        for (var i = 0; i < 3; i++)
        {
            // Each pass adds 1,000,000 bytes and then runs a frame, so the three passes reach the
            // full 3,000,000 and each gives the routine a chance to log progress.
            updater.Download!.AddBytes(1_000_000);
            Host.Step();
        }

        updater.Download!.Succeed(true);
        Host.Step();
        Assert.Single(finished);
        Assert.Contains("------------[update] download end curLoadSize=3000000", UpdateLines());
        // The count is a lower bound because frames other than the three in the loop may log a
        // progress line too.
        Assert.True(UpdateLines().Count(l => l.StartsWith("------------[update] download curLoadSize=", StringComparison.Ordinal)) >= 3);
        // The commit is checked before the clock moves on: the switch to the new content comes
        // ahead of the closing 2 s wait, not after it.
        Assert.True(updater.Committed);
        Host.StepSeconds(2.1f);
        Assert.True(done());
        Assert.Equal(3_000_000, manager.curLoadSize);
    }

    [Fact]
    public void A_failed_download_ends_after_2_s_without_finishing_or_switching()
    {
        var (manager, updater) = Manager();
        updater.Catalogs.Add("main");
        updater.Size = 10;
        var finished = Record(EventType.ResUpdateFinish);
        var done = Drive(manager.UpdateResource());
        Host.Step();
        // The failure comes before any bytes arrive. The routine must still run to its end after
        // the wait, but without the finish event or a commit.
        updater.Download!.Fail("cut");
        Host.StepSeconds(2.1f);
        Assert.True(done());
        Assert.Empty(finished);
        Assert.False(updater.Committed);
        Assert.Equal("---------------[udpate] end=Succeeded", UpdateLines().Last());
        // The download handle has to be released on the failure path as well as after a success.
        Assert.True(updater.Download.Released);
    }

    /// <summary>
    /// Runs three updates against one server: version 1 arrives whole, version 2 breaks off
    /// halfway, and version 2 is then fetched again uncut. The cut run must leave version 1 in use
    /// both at once and after the content system is initialised again.
    /// </summary>
    [Fact]
    public void A_remote_update_is_downloaded_checked_and_used_and_a_cut_one_leaves_the_content_as_it_was()
    {
        using var server = new LoopbackContentServer();
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        server.SigningKey = key;
        AddSchedules();
        Trust(UseSettings(), server, key);
        ContentSystem.Instance.Initialize(InstalledContent.CreateSource(Engine.Application.ContentPath));
        var manager = new Engine.GameObject("Update").AddComponent<ResUpdateManager>();

        server.Publish(1, Entry, Note("hello v1"), ("update/big.bin", new byte[200_000]));
        Pump(manager.UpdateResource());
        Assert.Equal("hello v1", Text("UpdateNote"));
        Assert.Equal(1, InstalledContent.Current.version);
        // The big file alone is exactly 200,000 bytes, so a total above that shows that the small
        // files are counted too.
        Assert.True(manager.totalSize > 200_000);

        // The big file must differ from version 1 here, so that it has to be fetched again and the
        // cut can take effect. "changed" is 7 bytes, of which the server sends 3 before it drops
        // the connection.
        server.Publish(2, Entry, Note("hello v2"), ("update/big.bin", Encoding.UTF8.GetBytes("changed")));
        server.Cut["update/big.bin"] = true;
        Pump(manager.UpdateResource());
        Assert.Equal(1, InstalledContent.Current.version);
        Assert.Contains(Log.Errors, e => e.Contains("The content download failed", StringComparison.Ordinal));

        // A fresh start keeps the whole version 1; the next run, uncut, gets version 2.
        ContentSystem.Instance.Initialize(InstalledContent.CreateSource(Engine.Application.ContentPath));
        Assert.Equal("hello v1", Text("UpdateNote"));
        server.Cut.Clear();
        Pump(manager.UpdateResource());
        Assert.Equal("hello v2", Text("UpdateNote"));
    }

    /// <summary>
    /// The catalog is properly signed, so the path alone is the reason for the refusal. One path
    /// climbs out of the content folder with "..", the other names the game's settings file. The
    /// refusal comes at the check, as start=0 shows, and the version stays 0.
    /// </summary>
    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("settings/GameSetting.json")]
    public void A_catalog_naming_a_forbidden_path_is_refused(string path)
    {
        using var server = new LoopbackContentServer();
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        server.SigningKey = key;
        AddSchedules();
        Trust(UseSettings(), server, key);
        var manager = new Engine.GameObject("Update").AddComponent<ResUpdateManager>();
        server.Publish(1, (path, Encoding.UTF8.GetBytes("{}")));
        Pump(manager.UpdateResource());
        Assert.Equal(0, InstalledContent.Current.version);
        Assert.Contains("---------------[udpate] start=0", UpdateLines());
    }

    /// <summary>A catalog fragment of the update naming its new key.</summary>
    private static (string, byte[]) Entry =>
        ("catalog/zz-update.json",
            Encoding.UTF8.GetBytes("{\"entries\":[{\"key\":\"UpdateNote\",\"kind\":\"text\",\"file\":\"update/note.txt\"}]}"));

    /// <summary>
    /// Both a text that is no address and an address that gives no catalog must end the same way:
    /// zero catalogs to update and one kind of logged error, with the routine still reaching its
    /// end.
    /// </summary>
    [Theory]
    [InlineData("not an address")]
    [InlineData("http://127.0.0.1:1/catalog.json")]
    public void A_bad_or_unreachable_catalog_address_ends_the_update_with_an_error(string address)
    {
        AddSchedules();
        UseSettings().ContentCatalogUrl = address;
        var manager = new Engine.GameObject("Update").AddComponent<ResUpdateManager>();
        Pump(manager.UpdateResource());
        Assert.Contains("---------------[udpate] start=0", UpdateLines());
        Assert.Contains(Log.Errors, e => e.Contains("The content catalog could not be checked", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each case breaks the signature check at a different place: no signature file, a signature by
    /// a key the settings don't hold, or a good signature with no public key to check it against.
    /// All must leave version 0 in place.
    /// </summary>
    [Theory]
    [InlineData("unsigned")]
    [InlineData("another key")]
    [InlineData("no key in the settings")]
    public void A_catalog_without_a_valid_signature_is_not_used(string how)
    {
        using var server = new LoopbackContentServer();
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        using var other = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        // A null key makes `Publish` leave out the signature file, so a request for it gets a 404.
        server.SigningKey = how switch { "unsigned" => null, "another key" => other, _ => key };
        AddSchedules();
        var setting = UseSettings();
        Trust(setting, server, key);
        if (how == "no key in the settings")
        {
            // `Trust` has just set the key, so it is cleared afterwards; the address it set stays
            // valid.
            setting.PatchPublicKey = null;
        }

        var manager = new Engine.GameObject("Update").AddComponent<ResUpdateManager>();
        server.Publish(1, Entry, Note("hello v1"));
        Pump(manager.UpdateResource());
        Assert.Equal(0, InstalledContent.Current.version);
        Assert.Contains("---------------[udpate] start=0", UpdateLines());
        Assert.Contains(Log.Errors, e => e.Contains("The content catalog could not be checked", StringComparison.Ordinal));
    }

    /// <summary>
    /// Points the game at the server and gives it only the public half of the key, as Base64 of the
    /// SubjectPublicKeyInfo bytes. The private half stays with the server, which signs with it.
    /// </summary>
    private static void Trust(GameSetting setting, LoopbackContentServer server, ECDsa key)
    {
        setting.ContentCatalogUrl = server.CatalogUrl;
        setting.PatchPublicKey = Convert.ToBase64String(key.ExportSubjectPublicKeyInfo());
    }

    private static (string, byte[]) Note(string text) => ("update/note.txt", Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Loads a text synchronously and releases it again, so no loaded asset is carried into the
    /// next update. A failed load comes back as "missing: " plus the error, which makes a failing
    /// comparison show the reason.
    /// </summary>
    private static string Text(string key)
    {
        var asset = ContentSystem.Instance.LoadNow<TextAsset>(key, null, out var error);
        var text = asset?.Text ?? "missing: " + error;
        ContentSystem.Instance.Release(asset);
        return text;
    }

    private (ResUpdateManager Manager, ScriptedUpdater Updater) Manager()
    {
        AddSchedules();
        UseSettings();
        var updater = new ScriptedUpdater();
        return (new Engine.GameObject("Update").AddComponent<ResUpdateManager>(m => m.Updater = updater), updater);
    }

    /// <summary>
    /// The log uses both spellings, "[udpate]" and "[update]", so both must be matched; the order
    /// of the lines is kept for the tests that compare whole sequences.
    /// </summary>
    private List<string> UpdateLines() => Log.Lines.Select(l => l.Text)
        .Where(t => t.Contains("[udpate]", StringComparison.Ordinal) || t.Contains("[update]", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// Returns the live list: it is empty at first and grows with each event, so a test can call
    /// this before the update and look at it afterwards.
    /// </summary>
    private static List<object?> Record(EventType type)
    {
        var seen = new List<object?>();
        Events.Inst.AddListener(type, seen.Add);
        return seen;
    }

    /// <summary>
    /// Only starts the routine and returns a way to ask whether it has ended. The caller must move
    /// the host on, by stepping the clock or through `Pump`.
    /// </summary>
    private Func<bool> Drive(IEnumerator routine)
    {
        var done = false;
        Host.Loop.StartRoutine(Wrap(routine, () => done = true));
        return () => done;
    }

    /// <summary>
    /// For updates with real network traffic, where no fixed number of frames is known; the limit
    /// turns a hanging update into a failed test.
    /// </summary>
    private void Pump(IEnumerator routine)
    {
        var done = Drive(routine);
        Assert.True(Host.PumpUntil(done, 20), "the update did not end");
    }

    /// <summary>
    /// Yielding the inner routine makes the loop run it to its end before `end` is called, so the
    /// flag is set only once the whole update is over.
    /// </summary>
    private static IEnumerator Wrap(IEnumerator routine, Action end)
    {
        yield return routine;
        end();
    }
}
