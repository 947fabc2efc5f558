/*
 * Plays the server side of the network tests. The constructor binds a port and starts AcceptLoop,
 * which passes each request to Handle on a task of its own, so a stalled one does not hold up the
 * rest. Handle records the request, then either acts out the Mode set for the route or lets Answer
 * build the reply from the tables that the test has filled. Tests and handlers touch these tables
 * from different threads, hence the concurrent collections. Dispose ends the loop and the stalled
 * handlers.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Game.Tests;

/// <summary>
/// A real HTTP game server and A/B server on 127.0.0.1 with a free port, for tests. It keeps saved
/// records by account id, compensation grants by record id, and the login token of each account; a
/// request of the game server without the account's token is refused (HTTP 401). Each route can be
/// told to fail, stall, answer with an error message or answer with a page that is not JSON.
/// </summary>
public sealed class LoopbackGameServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly ConcurrentDictionary<string, Mode> modes = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<(string Route, JsonObject Body)> requests = new();
    private readonly System.Threading.CancellationTokenSource stopping = new();
    private readonly Task loop;

    public LoopbackGameServer()
    {
        // FreePort lets go of the port before the listener takes it, so something else can claim
        // it in between. Failures are caught for attempts 0 to 4; one at attempt 5 reaches the
        // caller.
        for (var attempt = 0; ; attempt++)
        {
            Port = FreePort();
            listener.Prefixes.Clear();
            listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
            try
            {
                listener.Start();
                break;
            }
            catch (HttpListenerException) when (attempt < 5)
            {
            }
        }

        // Started after the listener, because GetContextAsync needs one that is already running.
        loop = Task.Run(AcceptLoop);
    }

    public enum Mode
    {
        /// <summary>
        /// Has to stay the zero value: a route without an entry in modes reads as the enum's
        /// default.
        /// </summary>
        Normal,
        Fail,
        Stall,
        Error,
        NotJson,

        /// <summary>The connection is cut without a reply.</summary>
        Reset,

        /// <summary>A reply whose objects repeat a member.</summary>
        RepeatedMembers,

        /// <summary>A well-formed reply of several megabytes.</summary>
        Huge,

        /// <summary>A well-formed reply whose values have the wrong kinds.</summary>
        WrongTypes,
    }

    /// <summary>An address where nothing listens: the server is down.</summary>
    public static string DownUrl(string path) => $"http://127.0.0.1:{FreePort()}/{path}";

    public int Port { get; }

    /// <summary>The game-server address with its request-name placeholder.</summary>
    public string GameServerUrl => $"http://127.0.0.1:{Port}/{{0}}";

    public string ABServerUrl => $"http://127.0.0.1:{Port}/ab";

    /// <summary>Enciphered records by account id ("getsavedata", "savedata").</summary>
    public ConcurrentDictionary<string, string> Saves { get; } = new(StringComparer.Ordinal);

    /// <summary>The login token each account must send.</summary>
    public ConcurrentDictionary<string, string> Tokens { get; } = new(StringComparer.Ordinal);

    /// <summary>Compensation grants ("getreward") by record id: the "Data" array of the reply.</summary>
    public ConcurrentDictionary<string, JsonArray> Rewards { get; } = new(StringComparer.Ordinal);

    public int ABTypeAnswer { get; set; } = 1;

    public int ABTestAnswer { get; set; }

    /// <summary>
    /// A snapshot, so requests that arrive later do not appear in a list already taken.
    /// </summary>
    public IReadOnlyList<(string Route, JsonObject Body)> Requests => requests.ToList();

    public void SetMode(string route, Mode mode) => modes[route] = mode;

    /// <summary>
    /// Refused and failed requests count too, since a request is recorded before its mode or token
    /// is looked at.
    /// </summary>
    public int CountOf(string route) => requests.Count(r => r.Route == route);

    public void Dispose()
    {
        // Cancelling releases the handlers that stall and stops the loop condition. Closing the
        // listener then breaks off the pending GetContextAsync, which does not watch the token
        // itself.
        stopping.Cancel();
        listener.Close();
        try
        {
            // Waits for the accept loop alone, and for two seconds at most; handlers still at work
            // are not awaited.
            loop.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
        }

        stopping.Dispose();
    }

    private static int FreePort()
    {
        // Port 0 makes the system pick a free port. It is released again before the return, so the
        // number is likely to be free but not reserved.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task AcceptLoop()
    {
        while (!stopping.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Closing the listener makes the pending wait fail with one of these exceptions,
                // so they mark the normal end of the loop.
                return;
            }

            _ = Task.Run(() => Handle(context));
        }
    }

    private async Task Handle(HttpListenerContext context)
    {
        try
        {
            var route = context.Request.Url!.AbsolutePath.Trim('/');
            string text;
            using (var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8))
            {
                text = await reader.ReadToEndAsync().ConfigureAwait(false);
            }

            // JSON that is not an object, such as [1], is treated as an empty body. Text that is
            // not JSON throws, and the last catch then cuts the connection before the request has
            // been recorded.
            var body = (JsonNode.Parse(text) as JsonObject) ?? new JsonObject();
            requests.Enqueue((route, body));
            if (context.Request.ContentType?.StartsWith("application/json", StringComparison.Ordinal) != true)
            {
                Respond(context, 415, "{\"message\":\"json only\"}");
                return;
            }

            // The mode comes before the token check and the route lookup, so a route told to fail
            // does so even for a request with a bad token.
            switch (modes.GetValueOrDefault(route))
            {
                case Mode.Fail:
                    Respond(context, 500, "{\"message\":\"server failure\"}");
                    return;
                case Mode.Stall:
                    // Never finishes by itself; Dispose cancels the token, and the catch for
                    // OperationCanceledException then aborts the response.
                    await Task.Delay(System.Threading.Timeout.Infinite, stopping.Token).ConfigureAwait(false);
                    return;
                case Mode.Error:
                    // The HTTP status is 200 here, so the error shows in the message alone.
                    Respond(context, 200, "{\"message\":\"database unavailable\"}");
                    return;
                case Mode.NotJson:
                    Respond(context, 200, "<html><body>maintenance</body></html>");
                    return;
                case Mode.Reset:
                    context.Response.Abort();
                    return;
                case Mode.RepeatedMembers:
                    Respond(context, 200, """{"message":"ok","message":"ok","data":{"Data":[{"1":5}],"Data":"","Type":1}}""");
                    return;
                case Mode.Huge:
                    // 4 << 20 is 4,194,304 letters in one JSON string.
                    Respond(context, 200, "{\"message\":\"ok\",\"data\":{\"Data\":\"" + new string('A', 4 << 20) + "\",\"Type\":1}}");
                    return;
                case Mode.WrongTypes:
                    // The message is a number, Data an object, Type a text and ABTest an array,
                    // where the normal getsavedata and ab replies carry text, text, a number and a
                    // number.
                    Respond(context, 200, "{\"message\":7,\"data\":{\"Data\":{\"x\":true},\"Type\":\"one\",\"ABTest\":[1]}}");
                    return;
            }

            var (status, reply) = Answer(route, body);
            Respond(context, status, reply.ToJsonString());
        }
        catch (OperationCanceledException)
        {
            context.Response.Abort();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or System.Text.Json.JsonException)
        {
            try
            {
                // The response can already be disposed by now, for instance when the server is
                // stopping, and there is then nothing left to cut.
                context.Response.Abort();
            }
            catch (ObjectDisposedException)
            {
            }
        }
    }

    private (int Status, JsonObject Reply) Answer(string route, JsonObject body)
    {
        // A missing member or a JSON null gives null, which the routes that check a token refuse.
        var uid = body["uid"]?.GetValue<string>();
        var token = body["token"]?.GetValue<string>();
        switch (route)
        {
            case "ab":
                return (200, Ok(new JsonObject { ["Type"] = ABTypeAnswer, ["ABTest"] = ABTestAnswer }));
            case "getsavedata":
                if (!AccountToken(uid, token))
                {
                    return Refused();
                }

                // An account without a save is not an error: it gets status 200 and an empty Data.
                // AccountToken has already ruled out a null uid.
                return (200, Ok(new JsonObject { ["Data"] = Saves.TryGetValue(uid!, out var save) ? save : string.Empty }));
            case "savedata":
                if (!AccountToken(uid, token))
                {
                    return Refused();
                }

                Saves[uid!] = body["user"]?.GetValue<string>() ?? string.Empty;
                return (200, Ok(new JsonObject()));
            case "getreward":
                // On this route uid is a record id and not an account id, so the token can only be
                // checked for belonging to some account.
                if (token is null || !Tokens.Values.Contains(token))
                {
                    return Refused();
                }

                // A JsonNode can have only one parent, so the stored array is cloned; putting it
                // into a reply directly would throw on the second request. A record without grants
                // gets an empty array.
                var grants = uid is not null && Rewards.TryGetValue(uid, out var list) ? list.DeepClone() : new JsonArray();
                return (200, Ok(new JsonObject { ["Data"] = grants }));
            default:
                return (404, new JsonObject { ["message"] = "no such request" });
        }
    }

    private bool AccountToken(string? uid, string? token) =>
        uid is not null && token is not null && Tokens.TryGetValue(uid, out var expected) && expected == token;

    private static (int, JsonObject) Refused() => (401, new JsonObject { ["message"] = "bad token" });

    private static JsonObject Ok(JsonObject data) => new() { ["message"] = "ok", ["data"] = data };

    private static void Respond(HttpListenerContext context, int status, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json";
        // Counts UTF-8 bytes and not characters, which differ as soon as the text goes beyond
        // ASCII.
        context.Response.ContentLength64 = bytes.Length;
        context.Response.OutputStream.Write(bytes);
        context.Response.Close();
    }
}
