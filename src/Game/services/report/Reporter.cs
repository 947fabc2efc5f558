/*
 * Turns game events into HttpReqMessage records and posts them through a replaceable transport.
 * The static senders check IsReporting, fill a record field by field and pass it to Send on the
 * one live Instance, whose callback queues the record if the post fails. OnEnable claims Instance
 * and loads the records saved by an earlier run; the GameInited event then starts the timer whose
 * Tick takes records off the queue for Resend. Pausing reports the play time, resuming restarts
 * its count, and both, like quitting, write the queue back to disk. GetUrl joins the configured
 * server pattern with the path held in each record.
 */
using System.Globalization;
using Core;
using Core.NetWork;
using Engine;

/// <summary>
/// Sends report records (actions, currency changes, logins, play time, new players) to the report
/// server, one JSON object per post. Reporting is off while the settings name no report game id; then
/// every sender does nothing. A record that cannot be delivered waits in a queue, which is resent from
/// the game's initialisation on (at most <see cref="tickDequeueCount"/> records a tick, every 10 s) and
/// kept in the local file "fail" across runs.
/// </summary>
public sealed class Reporter : Behaviour
{
#pragma warning disable IDE1006 // a name other code and files know letter for letter
    /// <summary>
    /// Record fills {0} with the record name, so "logins" gives "api/s02/logins". GetUrl later puts
    /// that path into the {0} of ReportUrl, which is a separate placeholder.
    /// </summary>
    public const string extUrl = "api/s02/{0}";
#pragma warning restore IDE1006
    public const string FailFile = "fail";
    public const float TickSeconds = 10f;

    /// <summary>
    /// Send compares the queue length with this before keeping a failed record: with 99 waiting the
    /// record is kept, with 100 it is dropped. Resend returns its records without this test.
    /// </summary>
    public int CacheCount = 100;
    public int tickDequeueCount = 5;

    /// <summary>How records reach the server (HTTP unless a test says otherwise).</summary>
    public IReportTransport transport = new HttpReportTransport();

    /// <summary>
    /// Holds the messages themselves, not their JSON, so Resend serialises a record again and Save
    /// can write the list as objects.
    /// </summary>
    private readonly Queue<HttpReqMessage> failMsgQueue = new();
    private Timer? timer;
    /// <summary>
    /// Grows by Time.DeltaTime on each update and goes back to zero on resume, provided reporting
    /// is on and the user module exists.
    /// </summary>
    private float onlineTime;
    /// <summary>
    /// Null until RefeshUUID runs and empty after ResetUUID. The "behavior" and "resource" records
    /// copy whatever it holds when they are built.
    /// </summary>
    private string? uuid;
    /// <summary>
    /// Stays false until GameInited arrives, which keeps Tick from resending before then.
    /// </summary>
    private bool running;

    public static Reporter? Instance { get; private set; }

    public int QueueCount => failMsgQueue.Count;

    /// <summary>Play time counted since start-up or the last resume, in scaled seconds.</summary>
    public float OnlineTime => onlineTime;

    /// <summary>
    /// Tests Instance first, which is why a sender that has passed this check may write Instance!
    /// without a test of its own.
    /// </summary>
    public static bool IsReporting =>
        Instance is not null && !string.IsNullOrEmpty(DataManager.Setting?.ReportGameId);

    /// <summary>
    /// Sends the enum's number as text, since the other overload takes extend as a string.
    /// </summary>
    public static void SendActionLog(int actionId, Reason reason) =>
        SendActionLog(actionId, ((int)reason).ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Needs a user with a non-null Uid. Without one the event is dropped and not queued, because
    /// only a failed post reaches the queue.
    /// </summary>
    public static void SendActionLog(int actionId, string extend)
    {
        if (!IsReporting || PlayerId() is not { } player)
        {
            return;
        }

        var msg = Record("behavior");
        msg.Add("player_id", player);
        msg.Add("action_id", actionId);
        msg.Add("extend", extend);
        msg.Add("game_id", GameId());
        msg.Add("created_at", TimeUtil.GetSecondTimeStamp());
        msg.Add("uuid", Instance!.uuid);
        Instance.Send(msg);
    }

    /// <summary>
    /// The player id goes under "uid" here, not "player_id", and the record carries no uuid; member
    /// names differ from record to record, so they can't be shared between senders.
    /// </summary>
    public static void SendFunnelLog(int value)
    {
        if (!IsReporting || PlayerId() is not { } player)
        {
            return;
        }

        var msg = Record("funnellogs");
        msg.Add("game_id", GameId());
        msg.Add("uid", player);
        msg.Add("game_step_id", value);
        msg.Add("created_at", TimeUtil.GetSecondTimeStamp());
        Instance!.Send(msg);
    }

    /// <summary>
    /// Here the reason is sent as a JSON number, whereas SendActionLog sends it as text.
    /// </summary>
    public static void SendCurrencyChangeLog(int actionId, int changeValue, int remainValue, Reason reason, string extend)
    {
        if (!IsReporting || PlayerId() is not { } player)
        {
            return;
        }

        var msg = Record("resource");
        msg.Add("player_id", player);
        msg.Add("id", actionId);
        msg.Add("change_amount", changeValue);
        msg.Add("new_amount", remainValue);
        msg.Add("reason", (int)reason);

        // The record's extend member is always the empty text, whatever the caller gives.
        msg.Add("extend", string.Empty);
        msg.Add("game_id", GameId());
        msg.Add("created_at", TimeUtil.GetSecondTimeStamp());
        msg.Add("uuid", Instance!.uuid);
        Instance.Send(msg);
    }

    /// <summary>
    /// Passes 0 for remainValue, so new_amount is 0 in records sent through this overload.
    /// </summary>
    public static void SendCurrencyChangeLog(CurrencyType type, int changeValue, Reason reason, string extend) =>
        SendCurrencyChangeLog(type.TypeValue, changeValue, 0, reason, extend);

    public static void SendLoginLog()
    {
        if (!IsReporting)
        {
            return;
        }

        // A missing user is logged as an error here, while the senders that use PlayerId return
        // silently.
        if (UserModule.GetUser() is not { } user)
        {
            LogUtil.LogError("no user data, send log after login!");
            return;
        }

        var msg = Record("logins");
        msg.Add("uid", user.Uid);
        msg.Add("name", user.UserName ?? string.Empty);
        msg.Add("device_id", ReportDevice.DeviceId());
        msg.Add("language", (int)LanUtil.LanType);
        msg.Add("country", ReportDevice.Country());
        msg.Add("game_id", GameId());
        msg.Add("ip", PlatformUtil.GetIP());
        msg.Add("app_version", DataManager.Setting?.AppVersion);
        msg.Add("extend", PlatformUtil.GetAdvertisingID());
        msg.Add("created_at", TimeUtil.GetSecondTimeStamp());
        msg.Add("device_language", ReportDevice.DeviceLanguage(Application.SystemLanguage));
        Instance!.Send(msg);
    }

    public static void SendOnlineTimeLog()
    {
        if (!IsReporting || PlayerId() is not { } player)
        {
            return;
        }

        var msg = Record("log_session");
        msg.Add("game_id", GameId());
        msg.Add("device_id", ReportDevice.DeviceId());
        msg.Add("role_name", string.Empty);
        msg.Add("role_id", player);
        // Floor drops the part second: 61.9 seconds of play are sent as 61.
        msg.Add("secs", (int)Math.Floor(Instance!.onlineTime));
        msg.Add("event_time", TimeUtil.GetSecondTimeStamp());
        msg.Add("game_version", DataManager.Setting?.PkgVersion);
        msg.Add("app_version", DataManager.Setting?.AppVersion);
        Instance.Send(msg);
    }

    /// <summary>
    /// Takes the user from its caller and not from UserModule, so it does not depend on GetUser
    /// already returning one. The record's "uuid" is the user's Uid, not the id made by RefeshUUID.
    /// </summary>
    public static void SendCreateUserLog(User user)
    {
        if (!IsReporting)
        {
            return;
        }

        var msg = Record("roles");
        msg.Add("game_id", GameId());
        msg.Add("gaid", PlatformUtil.GetAdvertisingID());
        msg.Add("uuid", user.Uid);
        msg.Add("name", "quillo");
        msg.Add("language", (int)LanUtil.LanType);
        msg.Add("country", ReportDevice.Country());
        msg.Add("ip", PlatformUtil.GetIP());
        msg.Add("created_at", TimeUtil.GetSecondTimeStamp());
        msg.Add("app_version", DataManager.Setting?.AppVersion);
        msg.Add("ab_type", (int)user.ABType);
        // Group A is sent as 0, anything else as 1.
        msg.Add("ab_value", user.IsA ? 0 : 1);
        msg.Add("device_id", ReportDevice.DeviceId());
        msg.Add("channel", string.Empty);
        msg.Add("platform", Application.PlatformName);
        msg.Add("device_language", ReportDevice.DeviceLanguage(Application.SystemLanguage));
        Instance!.Send(msg);
    }

    /// <summary>A fresh per-battle id: the unbiased clock as a UTC file time, "-", a random number.</summary>
    public static void RefeshUUID()
    {
        if (Instance is null)
        {
            return;
        }

        // SpecifyKind only labels the value as local time and leaves its ticks alone;
        // ToFileTimeUtc then applies the machine's offset to reach UTC.
        var now = DateTime.SpecifyKind(Chronar.Instance.Now(), DateTimeKind.Local);
        Instance.uuid = now.ToFileTimeUtc().ToString(CultureInfo.InvariantCulture) + "-"
            + Random.Shared.Next(int.MaxValue).ToString(CultureInfo.InvariantCulture);
    }

    public static void ResetUUID()
    {
        if (Instance is not null)
        {
            Instance.uuid = string.Empty;
        }
    }

    /// <summary>
    /// Replaces text instead of formatting it, so other braces in the setting do no harm. A
    /// ReportUrl of "base/{0}" with "api/s02/roles" gives "base/api/s02/roles"; a missing setting
    /// gives an empty address.
    /// </summary>
    public static string GetUrl(string extendUrl) =>
        (DataManager.Setting?.ReportUrl ?? string.Empty).Replace("{0}", extendUrl, StringComparison.Ordinal);

    /// <summary>Writes the queue to the file "fail", oldest first, unenciphered.</summary>
    public void Save() => LocalFiles.SaveObject(FailFile, failMsgQueue.ToList(), false);

    /// <summary>
    /// Runs once per process, so Reset is subscribed a single time however many reporters are
    /// created.
    /// </summary>
    static Reporter() => Runtime.Resetting += Reset;

    internal static void Reset() => Instance = null;

    protected override void OnEnable()
    {
        // A second reporter removes its own game object while another is alive. An Instance
        // already destroyed does not count and is replaced below.
        if (Instance is not null && Instance != this && !Instance.IsDestroyed)
        {
            GameObject.Destroy();
            return;
        }

        // Being enabled again must not load the file or add the listener a second time, or saved
        // records would be queued twice.
        if (Instance == this)
        {
            return;
        }

        Instance = this;
        foreach (var msg in LocalFiles.LoadObject<List<HttpReqMessage>>(FailFile, false) ?? new List<HttpReqMessage>())
        {
            failMsgQueue.Enqueue(msg);
        }

        Events.Inst.AddListener(EventType.GameInited, OnGameInited);
        GameObject.SurvivesSceneChange = true;
    }

    protected override void OnUpdate() => onlineTime += Time.DeltaTime;

    protected override void OnApplicationPause(bool paused)
    {
        if (Instance != this || !IsReporting || !Modules.Instance.IsInitialized || Modules.Instance.UserModule is null)
        {
            return;
        }

        if (paused)
        {
            SendOnlineTimeLog();
        }
        else
        {
            // Each pause thus reports only the stretch since the last resume: 90 s of play, a
            // pause, then 30 s more give records of 90 and 30.
            onlineTime = 0;
        }

        Save();
    }

    protected override void OnApplicationQuit()
    {
        if (Instance == this)
        {
            Save();
        }
    }

    protected override void OnDestroy()
    {
        Schedules.CancelTimer(ref timer);
        Events.Inst.RemoveListener(EventType.GameInited, OnGameInited);
        // A duplicate destroyed by OnEnable also comes through here; the test stops it from
        // clearing the live reporter.
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private static HttpReqMessage Record(string name) => new(string.Format(CultureInfo.InvariantCulture, extUrl, name));

    private static string? PlayerId() => UserModule.GetUser()?.Uid;

    private static string? GameId() => DataManager.Setting?.ReportGameId;

    private void OnGameInited(object? arg)
    {
        running = true;
        // Cancelling first means a repeated GameInited restarts the timer and does not leave two
        // running.
        Schedules.CancelTimer(ref timer);
        timer = Schedules.AddTimer(0, Tick).SetLoop(0, TickSeconds);
    }

    private void Tick()
    {
        if (!running || !IsReporting || failMsgQueue.Count == 0)
        {
            return;
        }

        // Fixed before the loop because a failed Resend puts its record back; reading Count in the
        // loop could retry the same record in one tick. With 3 records waiting and a limit of 5, n
        // is 3.
        var n = Math.Min(tickDequeueCount, failMsgQueue.Count);
        for (var i = 0; i < n; i++)
        {
            Resend(failMsgQueue.Dequeue());
        }
    }

    private void Send(HttpReqMessage msg)
    {
        var body = msg.ToString();
        LogUtil.Log("msg-------------:" + msg.extendUrl + LogPrivacy.Shown(body));
        var address = GetUrl(msg.extendUrl);
        transport.Post(address, body, (ok, reply) =>
        {
            if (!ok && failMsgQueue.Count < CacheCount)
            {
                failMsgQueue.Enqueue(msg);
            }

            LogUtil.Log(address + " report result = " + LogPrivacy.Shown(reply));
        });
    }

    /// <summary>
    /// Builds the address from the current setting, but the record keeps the created_at or
    /// event_time it was first given.
    /// </summary>
    private void Resend(HttpReqMessage msg)
    {
        var address = GetUrl(msg.extendUrl);
        transport.Post(address, msg.ToString(), (ok, reply) =>
        {
            if (!ok)
            {
                // Goes to the back of the queue, so a record that keeps failing does not hold up
                // those behind it.
                failMsgQueue.Enqueue(msg);
                LogUtil.Log(address + "fail cache " + failMsgQueue.Count);
            }

            LogUtil.Log(address + " report cache result " + failMsgQueue.Count + "= " + LogPrivacy.Shown(reply));
        });
    }
}
