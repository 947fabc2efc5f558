using System.Net.Http.Headers;
using System.Text;
using Core.NetWork;
using Engine;

namespace Core;

/// <summary>
/// Posts JSON requests over HTTP. Each request's callback runs exactly once, on the main thread in a
/// later frame, with the parsed reply or with null when the request failed: a network error, an HTTP
/// error status, a reply that is not a JSON object, or no reply within <see cref="Timeout"/>. A request
/// to a server whose address is empty is not sent; it fails at once and the missing address is logged
/// once per run.
/// </summary>
public sealed class NetWorks : Behaviour
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    // Made on the first request: building the HTTP stack costs start-up several milliseconds, and a run without servers never needs it.
    private static readonly Lazy<HttpClient> Client = new(() => new HttpClient { Timeout = System.Threading.Timeout.InfiniteTimeSpan });
    private static readonly HashSet<string> MissingAddressLogged = new(StringComparer.Ordinal);
    private static int generation;
    private static int pending;

    // Replies are lent to one callback each and come back here as soon as it returns.
    private static CachePool<HttpResMessage> msgCache = new(0, null);

    public static NetWorks? Instance { get; private set; }

    /// <summary>How long a request may take before it counts as failed.</summary>
    public static TimeSpan Timeout { get; set; } = DefaultTimeout;

    /// <summary>Requests sent and not yet answered on the main thread (diagnostics and tests).</summary>
    public static int PendingCount => pending;

    /// <summary>Posts to <paramref name="url"/>, or to the game server when it is empty, with the request name filled in.</summary>
    public static void SendPostHttp(HttpReqMessage msg, Action<HttpResMessage?>? callBack, string? url)
    {
        if (string.IsNullOrEmpty(url))
        {
            SendPostHttpTo(msg, callBack, GameServerAddress(msg.extendUrl), "game server");
        }
        else
        {
            SendPostHttpTo(msg, callBack, url, url);
        }
    }

    /// <summary>
    /// Posts to <paramref name="address"/>; with an empty address nothing is sent and the callback gets
    /// null in the next frame (the missing address of <paramref name="serverName"/> is logged once).
    /// </summary>
    public static void SendPostHttpTo(HttpReqMessage msg, Action<HttpResMessage?>? callBack, string? address, string serverName)
    {
        ArgumentNullException.ThrowIfNull(msg);
        var gen = generation;
        pending++;
        if (string.IsNullOrEmpty(address))
        {
            if (MissingAddressLogged.Add(serverName))
            {
                LogUtil.LogWarning($"No address for the {serverName} in the settings; its requests are not sent.");
            }

            MainThread.Post(() => Deliver(gen, null, "no server address", null, callBack));
            return;
        }

        var body = msg.ToString();
        var exchange = msg.extendUrl;
        ExchangeLog.Sending(serverName, exchange, body);
        var limit = Timeout;
        _ = Task.Run(async () =>
        {
            var (text, failure) = await PostAsync(address, body, limit).ConfigureAwait(false);
            MainThread.Post(() => Deliver(gen, text, failure, new SentExchange(serverName, exchange), callBack));
        });
    }

    /// <summary>The game-server address for a request name, or null when the settings hold none.</summary>
    public static string? GameServerAddress(string requestName)
    {
        var pattern = DataManager.Setting?.GameServerUrl;
        return string.IsNullOrEmpty(pattern) ? null : pattern.Replace("{0}", requestName, StringComparison.Ordinal);
    }

    /// <summary>
    /// Posts a plain text body (the reports) and calls back on the main thread with success and the reply or the failure.
    /// </summary>
    public static void PostText(string? address, string body, Action<bool, string> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        var gen = generation;
        if (string.IsNullOrEmpty(address))
        {
            MainThread.Post(() => done(false, "no server address"));
            return;
        }

        var limit = Timeout;
        _ = Task.Run(async () =>
        {
            var (text, failure) = await PostAsync(address, body, limit).ConfigureAwait(false);
            MainThread.Post(() =>
            {
                if (gen == generation)
                {
                    done(text is not null, text ?? failure);
                }
            });
        });
    }

    static NetWorks() => Runtime.Resetting += Reset;

    internal static void Reset()
    {
        // Replies of requests made before the reset are dropped when they arrive.
        generation++;
        pending = 0;
        Instance = null;
        Timeout = DefaultTimeout;
        MissingAddressLogged.Clear();
        msgCache = new CachePool<HttpResMessage>(0, null);
    }

    protected override void OnCreate()
    {
        Instance = SingletonGuard.Claim(Instance, this, DuplicateManager.IsDestroyed);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private static async Task<(string? Text, string Failure)> PostAsync(string address, string body, TimeSpan limit)
    {
        using var cancel = new System.Threading.CancellationTokenSource(limit);
        try
        {
            using var content = new StringContent(body, new UTF8Encoding(false));
            content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
            using var response = await Client.Value.PostAsync(address, content, cancel.Token).ConfigureAwait(false);
            var text = await response.Content.ReadAsStringAsync(cancel.Token).ConfigureAwait(false);
            return response.IsSuccessStatusCode
                ? (text, string.Empty)
                : (null, $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            return (null, $"no reply within {limit.TotalSeconds:0.##} s");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or OperationCanceledException or InvalidOperationException
            or UriFormatException)
        {
            return (null, e.Message);
        }
    }

    /// <summary>
    /// Hands the reply to its callback on the main thread. The reply is parsed whole here (a repeated
    /// member or any other flaw is a failed exchange), so the callback either gets a sound reply or null.
    /// </summary>
    private static void Deliver(int gen, string? text, string failure, SentExchange? sent, Action<HttpResMessage?>? callBack)
    {
        if (gen != generation)
        {
            return;
        }

        pending--;
        HttpResMessage? reply = null;
        if (text is not null)
        {
            reply = msgCache.Get();
            if (!reply.SetData(text))
            {
                failure = "the reply is not a well-formed JSON object";
                msgCache.ReturnObj(reply);
                reply = null;
            }
        }

        // A request that was never sent has no result to show; its missing address was logged already.
        if (sent is { } s)
        {
            if (reply is null)
            {
                ExchangeLog.Failed(s.ServerName, s.Exchange, failure);
            }
            else
            {
                ExchangeLog.Answered(s.ServerName, s.Exchange, text!);
            }
        }

        try
        {
            callBack?.Invoke(reply);
        }
        catch (Exception e)
        {
            EngineLog.Exception($"reply handler {callBack?.Method.Name}", e);
        }
        finally
        {
            if (reply is not null)
            {
                msgCache.ReturnObj(reply);
            }
        }
    }

    private readonly record struct SentExchange(string ServerName, string Exchange);
}
