using System.Text.Json.Nodes;
using Core;
using Core.NetWork;
using Engine;

namespace Game.Tests;

public class ReporterTests : GameFixture
{
    [Fact]
    public void Queued_records_are_resent_five_at_once_five_next_frame_then_every_10_s()
    {
        var server = new ScriptedServer();
        SaveQueue(12);
        var reporter = Start(server);
        Assert.Equal(12, reporter.QueueCount);
        Events.Inst.Dispatch(EventType.GameInited, null);
        Assert.Equal(5, server.Posts.Count);
        Host.Step();
        Assert.Equal(10, server.Posts.Count);
        Host.StepSeconds(5f);
        Assert.Equal(10, server.Posts.Count);
        Host.StepSeconds(5.2f);
        Assert.Equal(12, server.Posts.Count);
        Assert.Equal(0, reporter.QueueCount);
    }

    [Fact]
    public void A_first_send_is_queued_below_the_cap_a_resend_always()
    {
        var server = new ScriptedServer { Down = true };
        SaveQueue(100);
        var reporter = Start(server);
        UserModule.UseRecordInMemory(new User { Uid = "p1" });
        Reporter.SendActionLog(ActionId.ExtractCard, Reason.None);
        Assert.Equal(100, reporter.QueueCount);
        Events.Inst.Dispatch(EventType.GameInited, null);
        Assert.Equal(100, reporter.QueueCount);
        Reporter.SendActionLog(ActionId.ExtractCard, Reason.None);
        Reporter.SendActionLog(ActionId.ExtractCard, Reason.None);
        Assert.Equal(100, reporter.QueueCount);
    }

    [Fact]
    public void Reporting_off_sends_nothing_and_pause_saves_nothing_but_quit_saves()
    {
        var server = new ScriptedServer();
        AddSchedules();
        UseSettings();
        var reporter = new GameObject("Reporter").AddComponent<Reporter>(r => r.transport = server);
        UserModule.UseRecordInMemory(new User { Uid = "p1" });
        Modules.Instance.Init();
        Reporter.SendActionLog(ActionId.EnterLevel, "3");
        Reporter.SendLoginLog();
        Host.Loop.SetPaused(true);
        Assert.Empty(server.Posts);
        Assert.False(File.Exists(FileOf(Reporter.FailFile)));
        Host.Loop.Quit();
        Assert.True(File.Exists(FileOf(Reporter.FailFile)));
        Assert.Equal(0, reporter.QueueCount);
    }

    [Fact]
    public void Records_carry_their_members_in_order()
    {
        var server = new ScriptedServer();
        Start(server);
        var user = new User { Uid = "p1", UserName = string.Empty, IsA = true };
        UserModule.UseRecordInMemory(user);
        Reporter.SendActionLog(ActionId.EnterLevel, "3");
        Reporter.RefeshUUID();
        Reporter.SendCurrencyChangeLog(1, -5, 10, Reason.LevelReward, "ignored");
        Reporter.ResetUUID();
        Reporter.SendFunnelLog(4);
        Reporter.SendLoginLog();
        Reporter.SendCreateUserLog(user);
        Reporter.SendOnlineTimeLog();
        string Keys(string record) => string.Join(",", server.Body(record).Select(p => p.Key));
        Assert.Equal("player_id,action_id,extend,game_id,created_at,uuid", Keys("behavior"));
        Assert.Equal("player_id,id,change_amount,new_amount,reason,extend,game_id,created_at,uuid", Keys("resource"));
        Assert.Equal("game_id,uid,game_step_id,created_at", Keys("funnellogs"));
        Assert.Equal("uid,name,device_id,language,country,game_id,ip,app_version,extend,created_at,device_language", Keys("logins"));
        Assert.Equal(
            "game_id,gaid,uuid,name,language,country,ip,created_at,app_version,ab_type,ab_value,device_id,channel,platform,device_language",
            Keys("roles"));
        Assert.Equal("game_id,device_id,role_name,role_id,secs,event_time,game_version,app_version", Keys("log_session"));
        Assert.Null(server.Body("behavior")["uuid"]);
        Assert.Contains("-", server.Body("resource")["uuid"]!.GetValue<string>(), StringComparison.Ordinal);
        Assert.Equal(string.Empty, server.Body("resource")["extend"]!.GetValue<string>());
        Assert.Equal(0, server.Body("roles")["ab_value"]!.GetValue<int>());
        Assert.Equal("quillo", server.Body("roles")["name"]!.GetValue<string>());
        Assert.Equal(string.Empty, server.Body("logins")["name"]!.GetValue<string>());
    }

    [Fact]
    public void Play_time_counts_scaled_time_and_restarts_at_resume()
    {
        var server = new ScriptedServer();
        var reporter = Start(server);
        UserModule.UseRecordInMemory(new User { Uid = "p1" });
        Modules.Instance.Init();
        Host.StepSeconds(3.2f);
        Host.Loop.SetPaused(true);
        Assert.Equal(3, server.Body("log_session")["secs"]!.GetValue<int>());
        Host.Loop.SetPaused(false);
        Host.StepSeconds(1.5f);
        Host.Loop.SetPaused(true);
        Assert.Equal(1, server.Bodies("log_session").Last()["secs"]!.GetValue<int>());
        Assert.True(File.Exists(FileOf(Reporter.FailFile)));
        Assert.True(reporter.OnlineTime < 2);
    }

    [Fact]
    public void Release_logs_hold_no_record_body()
    {
        var server = new ScriptedServer();
        Start(server, RunType.Release);
        UserModule.UseRecordInMemory(new User { Uid = "secret-player" });
        Reporter.SendLoginLog();
        Assert.Single(server.Posts);
        Assert.DoesNotContain(Log.Lines, l => l.Text.Contains("secret-player", StringComparison.Ordinal));
    }

    private Reporter Start(ScriptedServer server, RunType runType = RunType.Develop)
    {
        AddSchedules();
        var setting = UseSettings(runType);
        RecordingReports.On(setting);
        return new GameObject("Reporter").AddComponent<Reporter>(r => r.transport = server);
    }

    private static void SaveQueue(int count)
    {
        var queue = Enumerable.Range(0, count).Select(i =>
        {
            var msg = new HttpReqMessage("api/s02/behavior");
            msg.Add("n", i);
            return msg;
        }).ToList();
        LocalFiles.SaveObject(Reporter.FailFile, queue, false);
    }

    /// <summary>A report server that answers at once, or is down.</summary>
    private sealed class ScriptedServer : IReportTransport
    {
        public bool Down { get; set; }

        public List<(string Address, JsonObject Body)> Posts { get; } = new();

        public void Post(string address, string body, Action<bool, string> done)
        {
            Posts.Add((address, (JsonObject)JsonNode.Parse(body)!));
            done(!Down, Down ? "HTTP 503" : "{}");
        }

        public IEnumerable<JsonObject> Bodies(string record) =>
            Posts.Where(p => p.Address.EndsWith("/" + record, StringComparison.Ordinal)).Select(p => p.Body);

        public JsonObject Body(string record) => Bodies(record).First();
    }
}
