/*
 * Runs NetWorks against a LoopbackGameServer and checks addresses, replies, failures, the time
 * limit and the log. Fixture prepares the game, the server, one account and the settings, and its
 * Recorder collects the callbacks. Replies come in on other threads and are handed over while the
 * host steps, so a test sends, pumps frames and only then looks at Calls. The last two tests use
 * the request and reply messages alone, without a host or server.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Core;
using Core.NetWork;
using Engine;

namespace Game.Tests;

public class NetWorksTests
{
    private sealed class Fixture : IDisposable
    {
        public Fixture()
        {
            Host = new TestGame();
            Server = new LoopbackGameServer();
            // Matches the defaults of Request, so a request made without further arguments passes
            // the token check.
            Server.Tokens["acc-1"] = "tok-1";
            LogUtil.Init(LogEnableType.Debug);
            DataManager.SetSetting(new GameSetting
            {
                GameServerUrl = Server.GameServerUrl, ABServerUrl = Server.ABServerUrl,
                RunType = RunType.Develop
            });
        }

        public TestGame Host { get; }

        public LoopbackGameServer Server { get; }

        public List<(HttpResMessage? Reply, string? Data, bool OnMain)> Calls { get; } = new();

        /// <summary>
        /// Data is read during the callback and kept apart, because a reply loses its content when
        /// it is recycled.
        /// </summary>
        public Action<HttpResMessage?> Recorder => r => Calls.Add((r, r?.GetString("Data"), MainThread.IsMainThread));

        public void Dispose()
        {
            Server.Dispose();
            Host.Dispose();
        }
    }

    /// <summary>
    /// A null uid or token is still added as a member and sent as JSON null, which the server
    /// refuses.
    /// </summary>
    private static HttpReqMessage Request(string name, string? uid = "acc-1", string? token = "tok-1")
    {
        var msg = new HttpReqMessage(name);
        msg.Add("uid", uid);
        msg.Add("token", token);
        return msg;
    }

    [Fact]
    public void An_empty_url_posts_json_to_the_game_server_with_the_name_filled_in_and_the_reply_comes_once_on_the_main_thread()
    {
        using var f = new Fixture();
        f.Server.Saves["acc-1"] = "CIPHER+/=";
        NetWorks.SendPostHttp(Request("getsavedata"), f.Recorder, string.Empty);
        // The callback must not run inside SendPostHttp; it has to wait for a later frame.
        Assert.Empty(f.Calls);
        Assert.True(f.Host.Host.PumpUntil(() => f.Calls.Count > 0));
        // These extra frames give a second delivery the chance to show before the single call is
        // checked.
        f.Host.Host.Step(5);

        var call = Assert.Single(f.Calls);
        Assert.True(call.OnMain);
        Assert.Equal("CIPHER+/=", call.Data);
        var (route, body) = Assert.Single(f.Server.Requests);
        Assert.Equal("getsavedata", route);
        Assert.Equal("{\"uid\":\"acc-1\",\"token\":\"tok-1\"}", body.ToJsonString());
        Assert.Equal(0, NetWorks.PendingCount);
    }

    [Fact]
    public void The_AB_request_goes_to_its_address_unchanged_and_numbers_read_through_their_text()
    {
        using var f = new Fixture();
        f.Server.ABTypeAnswer = 3;
        int? type = null;
        string? test = null;
        // The name can stay empty because the full address is passed with the call and has no
        // placeholder to fill.
        var msg = new HttpReqMessage(string.Empty);
        msg.Add("gameid", 7);
        NetWorks.SendPostHttp(msg, r => (type, test) = (r?.GetInt("Type"), r?.GetString("ABTest")), f.Server.ABServerUrl);
        // The type stays null until a readable reply arrives, so it also serves as the signal to
        // stop waiting.
        Assert.True(f.Host.Host.PumpUntil(() => type is not null));
        Assert.Equal(3, type);
        // The server sends ABTest as the number 0, and GetString turns it into text.
        Assert.Equal("0", test);
        Assert.Equal("ab", f.Server.Requests.Single().Route);
    }

    [Theory]
    [InlineData(LoopbackGameServer.Mode.Fail, true)]
    [InlineData(LoopbackGameServer.Mode.NotJson, true)]
    [InlineData(LoopbackGameServer.Mode.Error, false)]
    public void A_failed_or_unreadable_reply_gives_null_with_one_error_line_and_an_error_message_is_still_delivered(
        LoopbackGameServer.Mode mode, bool fails)
    {
        using var f = new Fixture();
        f.Server.SetMode("getsavedata", mode);
        NetWorks.SendPostHttp(Request("getsavedata"), f.Recorder, null);
        Assert.True(f.Host.Host.PumpUntil(() => f.Calls.Count > 0));
        f.Host.Host.Step(3);

        var call = Assert.Single(f.Calls);
        // HTTP 500 and an HTML page give no reply object. Status 200 with an error message does
        // give one, so a callback has to look at the message as well as test for null.
        Assert.Equal(fails, call.Reply is null);
        const string failure = "Post Message fail: game server \"getsavedata\"";
        Assert.Equal(fails ? 1 : 0, f.Host.Log.Errors.Count(l => l.Contains(failure, StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(RunType.Develop)]
    [InlineData(RunType.Release)]
    public void The_log_names_server_exchange_and_outcome_and_shows_bodies_only_outside_release_cut_and_masked(RunType runType)
    {
        using var f = new Fixture();
        DataManager.Setting!.RunType = runType;
        // The repeated letter is a marker: SSSS in the log means that a reply body was shown.
        f.Server.Saves["acc-1"] = new string('S', 5000);
        NetWorks.SendPostHttp(Request("getsavedata"), f.Recorder, null);
        // The mode affects savedata alone, so one log holds both a request that was answered and
        // one that failed.
        f.Server.SetMode("savedata", LoopbackGameServer.Mode.Fail);
        NetWorks.SendPostHttp(Request("savedata"), f.Recorder, null);
        Assert.True(f.Host.Host.PumpUntil(() => f.Calls.Count == 2));

        var lines = f.Host.Log.Lines.Select(l => l.Text).ToList();
        Assert.All(lines, l => Assert.DoesNotContain("tok-1", l, StringComparison.Ordinal));
        // The 200 characters on top leave room for the words around a body that was cut to
        // MaxShownBody.
        Assert.All(lines, l => Assert.True(l.Length < ExchangeLog.MaxShownBody + 200, "a long line"));
        Assert.Contains(lines, l => l.Contains("game server \"getsavedata\": answered", StringComparison.Ordinal));
        Assert.Contains(f.Host.Log.Errors, l => l.Contains("game server \"savedata\": HTTP 500", StringComparison.Ordinal));
        Assert.Equal(runType != RunType.Release, lines.Any(l => l.Contains("SSSS", StringComparison.Ordinal)));
        // The token member is still shown outside release, but with *** in place of its value.
        Assert.Equal(runType != RunType.Release, lines.Any(l => l.Contains("\"token\":\"***\"", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_wrong_token_is_refused_by_the_server_and_the_request_fails()
    {
        using var f = new Fixture();
        NetWorks.SendPostHttp(Request("getsavedata", token: "stolen"), f.Recorder, null);
        NetWorks.SendPostHttp(Request("savedata", token: null), f.Recorder, null);
        Assert.True(f.Host.Host.PumpUntil(() => f.Calls.Count == 2));
        Assert.All(f.Calls, c => Assert.Null(c.Reply));
        // The refused savedata must not have stored anything, not even an empty record.
        Assert.Empty(f.Server.Saves);
    }

    [Fact]
    public void A_request_that_stalls_past_the_time_limit_fails()
    {
        using var f = new Fixture();
        // Cut down from the default of 10 s so that the stalled request ends soon.
        NetWorks.Timeout = TimeSpan.FromMilliseconds(300);
        f.Server.SetMode("getsavedata", LoopbackGameServer.Mode.Stall);
        var started = DateTime.UtcNow;
        NetWorks.SendPostHttp(Request("getsavedata"), f.Recorder, null);
        Assert.True(f.Host.Host.PumpUntil(() => f.Calls.Count > 0));
        Assert.Null(f.Calls.Single().Reply);
        // The lower bound sits a little under 0.3 s to allow for coarse clocks, and the upper one
        // stays well below the 10 s default, which must not have been used.
        Assert.InRange((DateTime.UtcNow - started).TotalSeconds, 0.25, 4);
        Assert.Contains(f.Host.Lines, l => l.Contains("no reply within 0.3 s", StringComparison.Ordinal));
        Assert.Equal(TimeSpan.FromSeconds(10), NetWorks.DefaultTimeout);
    }

    [Fact]
    public void Without_a_server_address_nothing_is_sent_each_request_fails_in_the_next_frame_and_it_is_logged_once()
    {
        using var f = new Fixture();
        // Replaces the fixture's settings with ones that hold no address. The server keeps
        // running, which lets the test show that nothing was sent to it.
        DataManager.SetSetting(new GameSetting());
        NetWorks.SendPostHttp(Request("getsavedata"), f.Recorder, "");
        NetWorks.SendPostHttp(Request("getreward"), f.Recorder, null);
        Assert.Empty(f.Calls);
        // One frame is enough to deliver both failures, as no network is involved.
        f.Host.Host.Step();
        Assert.Equal(2, f.Calls.Count);
        Assert.All(f.Calls, c => Assert.Null(c.Reply));
        Assert.Single(f.Host.Lines, l => l.Contains("No address for the game server", StringComparison.Ordinal));
        Assert.Empty(f.Server.Requests);
    }

    [Fact]
    public void A_reply_that_arrives_after_a_reset_is_dropped()
    {
        using var f = new Fixture();
        f.Server.SetMode("getsavedata", LoopbackGameServer.Mode.Stall);
        NetWorks.Timeout = TimeSpan.FromMilliseconds(200);
        NetWorks.SendPostHttp(Request("getsavedata"), f.Recorder, null);
        NetWorks.Reset();
        // The request would time out after 0.2 s, well within this wait of 0.8 s, so its failure
        // would be recorded if Reset had let it through. Running out of time is the expected
        // outcome, so the result is not checked.
        f.Host.Host.PumpUntil(() => f.Calls.Count > 0, 0.8);
        Assert.Empty(f.Calls);
    }

    [Fact]
    public void A_reply_reads_values_under_data_and_is_cleared_when_recycled()
    {
        var reply = new HttpResMessage();
        // SetData reports whether the text could be read, not whether the server agreed: it gives
        // true here although IsSuccess is false.
        Assert.True(reply.SetData("{\"message\":\"nope\",\"data\":{\"Type\":3,\"Data\":[{\"1\":100}],\"Name\":\"x\"}}"));
        Assert.False(reply.IsSuccess());
        Assert.Equal("nope", reply.Error());
        Assert.Equal(3, reply.GetInt("Type"));
        Assert.Equal("x", reply.GetString("Name"));
        Assert.Equal(string.Empty, reply.GetString("Missing"));
        // Name holds the text x, so reading it as a number gives false and as an array gives null,
        // with no exception in either case.
        Assert.False(reply.TryGetInt("Name", out _));
        Assert.Null(reply.GetArray("Name"));
        Assert.Single(reply.GetArray("Data")!);
        reply.OnRecyclele();
        Assert.Null(reply.jsonToken);
        Assert.Equal(string.Empty, reply.GetString("Name"));
        // An array is valid JSON, but a reply has to be an object, so it is refused just like the
        // HTML page.
        Assert.False(reply.SetData("[1]"));
        Assert.False(reply.SetData("<html/>"));
    }

    [Fact]
    public void A_request_keeps_its_member_order_writes_unset_text_as_null_and_reads_back_from_its_json_form()
    {
        var msg = new HttpReqMessage("savedata");
        msg.Add("uid", (string?)null);
        msg.Add("n", 5);
        // The cast selects the overload for objects, which stores the array as JSON text inside a
        // string and not as a nested array.
        msg.Add("obj", (object)new[] { 1, 2 });
        Assert.Equal("{\"uid\":null,\"n\":5,\"obj\":\"[1,2]\"}", msg.jsonObj.ToJsonString());

        // The serializer skips public fields by default, so both directions need IncludeFields.
        var form = JsonSerializer.Serialize(msg, new JsonSerializerOptions { IncludeFields = true });
        Assert.Equal("{\"jsonObj\":{\"uid\":null,\"n\":5,\"obj\":\"[1,2]\"},\"extendUrl\":\"savedata\"}", form);
        var back = JsonSerializer.Deserialize<HttpReqMessage>(form, new JsonSerializerOptions { IncludeFields = true })!;
        Assert.Equal("savedata", back.extendUrl);
        Assert.Equal(5, back.jsonObj["n"]!.GetValue<int>());
        Assert.True(JsonNode.DeepEquals(msg.jsonObj, back.jsonObj));
    }
}
