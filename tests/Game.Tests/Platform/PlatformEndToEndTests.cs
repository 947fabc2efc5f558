using System.Collections;
using System.Security.Cryptography;
using System.Text;
using Core;
using Engine;
using Engine.Content;

namespace Game.Tests;

/// <summary>
/// The platform services together against loopback servers: the desktop SDK's login and bind, the
/// record's copy on the game server and back, reports held while the report server is down and resent
/// when it is back, a content update and the hot patches it brings.
/// </summary>
public class PlatformEndToEndTests
{
    [Fact]
    public void Login_bind_record_reports_content_and_patch()
    {
        using var f = new UserLifeFixture();
        using var reports = new LoopbackReportServer();
        using var content = new LoopbackContentServer();
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        content.SigningKey = key;
        var setting = DataManager.Setting!;
        setting.ReportUrl = reports.ReportUrl;
        setting.ContentCatalogUrl = content.CatalogUrl;
        setting.HotFix = true;
        setting.PatchPublicKey = Convert.ToBase64String(key.ExportSubjectPublicKeyInfo());
        var reporter = Reporter.Instance!;
        reporter.transport = new HttpReportTransport();
        var desktop = (DesktopTovalineSdk)AndroidPlayer.CurrentActivity!;
        var asked = new List<string>();
        desktop.Ask = (text, _, _, _, answer) =>
        {
            asked.Add(text);
            answer(true);
        };

        // Login (made by the fixture through the desktop SDK), then a new record, reported as created.
        Assert.StartsWith("desktop-", f.Sdk.accountId, StringComparison.Ordinal);
        Assert.NotEmpty(f.Sdk.LoginToken);
        Modules.Instance.UserModule = f.Start();
        var user = UserModule.GetUser()!;
        f.Settle();
        Assert.True(f.Host.Host.PumpUntil(() => reports.Received.Any(r => r.Record == "roles")));

        // Bind: the desktop dialog says yes; the record goes to the game server and comes back on a fresh device.
        var bound = new List<bool>();
        f.Sdk.Bind(tovalinesdk.TovalineSDK.GOOGLE, (ok, _) => bound.Add(ok));
        Assert.True(f.Host.Host.PumpUntil(() => bound.Count > 0));
        Assert.Equal(new[] { true }, bound);
        Assert.Single(asked);
        Assert.True(f.Sdk.IsBind());
        f.Settle();
        f.Module.Save();
        f.Settle();
        Assert.Equal(user.Uid, f.ServerCopy()?.Uid);
        File.Delete(f.DataFile);
        UserModule.Reset();
        Modules.Instance.UserModule = f.Start();
        f.Settle();
        Assert.Equal(user.Uid, UserModule.GetUser()?.Uid);

        // Reports while the report server is down wait in the queue; from GameInited they go 5 a tick.
        reports.Down = true;
        var before = reports.Received.Count;
        for (var i = 0; i < 7; i++)
        {
            Reporter.SendActionLog(ActionId.ExtractCard, Reason.None);
        }

        // Another report of the session (a login or play-time record) may fail with them and join the queue.
        Assert.True(f.Host.Host.PumpUntil(() => reporter.QueueCount >= 7 && NetWorks.PendingCount == 0));
        var queued = reporter.QueueCount;
        reports.Down = false;
        Events.Inst.Dispatch(EventType.GameInited, null);
        Assert.Equal(queued - 5, reporter.QueueCount);
        Assert.True(f.Host.Host.PumpUntil(() => reporter.QueueCount == 0));
        Assert.True(f.Host.Host.PumpUntil(() => reports.Received.Count >= before + queued));

        // Content update: downloaded with progress, used after the switch; then the patches it brings.
        var manager = new GameObject("Update").AddComponent<ResUpdateManager>();
        ContentSystem.Instance.Initialize(InstalledContent.CreateSource(Application.ContentPath));
        var assembly = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "ExamplePatch.dll"));
        var signed = PatchFile.Sign(assembly, key);
        var tampered = (byte[])signed.Clone();
        tampered[^20] ^= 1;
        var version = 0;
        foreach (var (patch, loaded) in new[] { (assembly, false), (tampered, false), (signed, true) })
        {
            version++;
            var note = ("update/note.txt", Encoding.UTF8.GetBytes("note " + version));
            content.Publish(version, Catalog, note, ("update/GameCodePatch.bytes", patch));
            Pump(f, manager.UpdateResource());
            Assert.Equal(version, InstalledContent.Current.version);
            Assert.Equal("note " + version, Text("UpdateNote"));
            Pump(f, manager.LoadPatchBytes());
            Assert.Equal(loaded ? "1m 05s" : "01:05", TimeUtil.GetShortTime(65));
        }

        Assert.True(manager.totalSize > 0);
        Assert.Contains(f.Host.Lines, l => l.StartsWith("------------[update] download end curLoadSize=", StringComparison.Ordinal));
        Assert.Equal(2, f.Host.Log.Errors.Count(e => e.Contains("The patch is not loaded", StringComparison.Ordinal)));
    }

    private static (string, byte[]) Catalog => ("catalog/zz-update.json", Encoding.UTF8.GetBytes(
        "{\"entries\":[{\"key\":\"UpdateNote\",\"kind\":\"text\",\"file\":\"update/note.txt\"},"
        + "{\"key\":\"GameCodePatch\",\"kind\":\"text\",\"file\":\"update/GameCodePatch.bytes\"}]}"));

    private static string Text(string key)
    {
        var asset = ContentSystem.Instance.LoadNow<TextAsset>(key, null, out var error);
        var text = asset?.Text ?? "missing: " + error;
        ContentSystem.Instance.Release(asset);
        return text;
    }

    private static void Pump(UserLifeFixture f, IEnumerator routine)
    {
        var done = false;
        f.Host.Host.Loop.StartRoutine(Wrap(routine, () => done = true));
        Assert.True(f.Host.Host.PumpUntil(() => done, 20), "the routine did not end");
    }

    private static IEnumerator Wrap(IEnumerator routine, Action end)
    {
        yield return routine;
        end();
    }
}
