using Core;
using Core.NetWork;
using Engine;

/// <summary>
/// Owns the one player record of the run: reads it from the local file, creates a new one, fetches the
/// game server's copy for a bound account and lets the player choose between the two, says once that it
/// is ready (<see cref="EventType.UserReady"/>), pays compensation and writes the record on pause and quit.
/// <para>
/// A bound account's record is uploaded only once it has been reconciled with the server, that is after
/// one fetch has succeeded (and the player has chosen, when both copies exist). A fetch that fails is
/// not "the server has no copy": it is tried again later, and meanwhile nothing is uploaded and no new
/// record is made for an account whose copy may be on the server.
/// </para>
/// </summary>
public sealed partial class UserModule : IModule
{
    public const string ChoiceContent = "Select server data or local data?";

    /// <summary>Seconds before the next try of a failed fetch, growing with each failure.</summary>
    public static readonly float[] FetchRetryDelays = { 5f, 10f, 20f, 40f, 60f };

    private static User? user;

    private User? downUser;
    private bool userReady;
    private bool downloadingUser;
    private bool choosing;
    private bool reconciling;
    private string? bindName;
    private Timer? fetchRetryTimer;
    private int fetchFailures;

    /// <summary>
    /// Raised after the player chose the server copy while the game was already running (after a bind):
    /// the record object is the same, its contents are the server's, so what shows it must redraw.
    /// </summary>
    public static event Action<User>? UserReplaced;

    /// <summary>The record of the run, or null while none is ready.</summary>
    public static User? GetUser() => user;

    public bool IsUserReady() => userReady;

    /// <summary>A request for the server copy is waiting for its reply.</summary>
    public bool IsDownloading => downloadingUser;

    /// <summary>The player is choosing between the server copy and the local record.</summary>
    public bool IsChoosing => choosing;

    /// <summary>Failed fetches since the last one that succeeded.</summary>
    public int FetchFailures => fetchFailures;

    /// <summary>
    /// Seconds until the next try to fetch the server copy while there is no record to play with (the
    /// loading screen says so); null while nothing waits on the server.
    /// </summary>
    public float? SecondsToNextFetch =>
        user is null && fetchFailures > 0 && fetchRetryTimer is { IsActive: true } retry ? Math.Max(0, retry.endTime - retry.Now) : null;

    public void Init()
    {
        var local = ReadLocalRecord();
        if (local is not null)
        {
            user = local;
            local.FirstLogin = false;
            ForgetStoredToken(local);
            if (IsBind() && !local.DownLoadedUser)
            {
                DownLoadUserData();
            }
        }
        else if (IsBind())
        {
            // The record may be on the server: none is made until the server has answered.
            DownLoadUserData();
        }
        else
        {
            CreateUser();
        }

        Events.Inst.AddListener(EventType.LoadingToMain, OnLoadingToMain);
        Events.Inst.AddListener(EventType.CurrencyChange, UpdateOpenBoxTime);
    }

    public void AfterInit()
    {
        OnUserReady();
        LoginModule.LoadFuncs += IsUserReady;
    }

    /// <summary>
    /// Writes the record to the local file (enciphered once) and, for a bound account whose record has
    /// been reconciled with the server, uploads the same text. Nothing while there is no record.
    /// </summary>
    public void Save()
    {
        if (user is null)
        {
            return;
        }

        var data = LocalFiles.Encrypt(UserJson.Serialize(user));
        if (data.Length == 0)
        {
            LogUtil.LogError("The player record could not be enciphered; it is not saved, and the saved file stays as it was.");
            return;
        }

        if (IsBind())
        {
            UpLoadUserData(data);
        }

        LocalFiles.SaveText(Global.USER_SAVE_PATH, data, false);
    }

    /// <summary>
    /// The SDK bound the account: the record takes the user name, then the server's copy is fetched and,
    /// when there is one, the player chooses before anything is uploaded.
    /// </summary>
    public void OnBind(string name, string accountId)
    {
        if (user is null)
        {
            LogUtil.LogWarning("An account was bound while no player record exists; nothing changes.");
            return;
        }

        bindName = name ?? string.Empty;
        user.UserName = bindName;
        reconciling = true;
        DownLoadUserData();
    }

    static UserModule() => Runtime.Resetting += Reset;

    internal static void Reset()
    {
        user = null;
        UserReplaced = null;
    }

    /// <summary>Makes the given record the record of the run without reading or writing its file (battle sandboxes, tests).</summary>
    internal static void UseRecordInMemory(User? record) => user = record;

    private static bool IsBind() => LoginPaySDKManager.Instance?.IsBind() == true;

    private static string? AccountId() => LoginPaySDKManager.Instance?.accountId;

    /// <summary>The token of this session's login. It lives in memory only, never in the record.</summary>
    private static string? LoginToken() => LoginPaySDKManager.Instance?.LoginToken;

    /// <summary>A record of an older build (or a server copy) may still carry a token: it is dropped, never saved or uploaded.</summary>
    private static void ForgetStoredToken(User record) => record.Token = null;

    /// <summary>The saved record, or null when there is none or it cannot be read (then it is kept aside).</summary>
    private static User? ReadLocalRecord()
    {
        var record = LocalFiles.LoadObject<User>(Global.USER_SAVE_PATH, true, UserJson.Deserialize);
        if (record is null)
        {
            return null;
        }

        var fixes = UserJson.Repair(record);
        if (fixes.Count > 0)
        {
            LogUtil.LogWarning("The saved player record was repaired: " + string.Join(", ", fixes));
        }

        return record;
    }

    /// <summary>A new record, marked as the player's first login, with the starting money and army.</summary>
    private void CreateUser()
    {
        if (user is not null)
        {
            return;
        }

        var record = new User { FirstLogin = true };
        user = record;
        record.CreateTime = TimeUtil.GetMilliTimeStamp();
        record.LastLoginTime = record.CreateTime;
        record.Uid = Guid.NewGuid().ToString();
        ForgetStoredToken(record);
        InitFormationData();
        GetABInfoFromServer(() =>
        {
            Reporter.SendCreateUserLog(record);
            record.Reported = true;
        });
    }

    private void InitFormationData()
    {
        if (Global.Instance is not { } global)
        {
            LogUtil.LogError("The table Global is not loaded: the new player gets no money and no first army.");
            return;
        }

        AddCurrency(CurrencyType.Money, global.InitMoney, Reason.CreateUser);

        // The battle module's SetFormation writes just this cell of the record.
        user!.BattleData.Formation[3] = global.InitArmy;
    }

    private void GetABInfoFromServer(Action callback)
    {
        var msg = new HttpReqMessage(string.Empty);
        msg.Add("gameid", DataManager.Setting?.GameId ?? 0);
        NetWorks.SendPostHttpTo(
            msg,
            reply =>
            {
                if (reply is not null && user is { Reported: false } record)
                {
                    if (reply.TryGetInt("Type", out var type))
                    {
                        record.ABType = (ABType)type;
                    }

                    if (reply.TryGetInt("ABTest", out var group))
                    {
                        record.IsA = group == 0;
                    }
                }

                callback();
            },
            DataManager.Setting?.ABServerUrl,
            "A/B server");
    }

    private void DownLoadUserData()
    {
        if (downloadingUser)
        {
            return;
        }

        Schedules.CancelTimer(ref fetchRetryTimer);
        downloadingUser = true;
        var msg = new HttpReqMessage("getsavedata");
        msg.Add("uid", AccountId());
        msg.Add("token", LoginToken());
        NetWorks.SendPostHttp(msg, OnSaveDataReply, string.Empty);
    }

    private void OnSaveDataReply(HttpResMessage? reply)
    {
        downloadingUser = false;
        if (reply is null || !reply.IsSuccess())
        {
            OnFetchFailed(reply is null ? "no reply" : $"the server answered \"{reply.Error()}\"");
            return;
        }

        User? copy = null;
        var data = reply.GetString("Data");
        if (data.Length > 0)
        {
            copy = LocalFiles.DeserilizeDecrypt<User>(data, UserJson.Deserialize);
            if (copy is null)
            {
                // Maybe another build's key: it is not "no copy", or a new record would replace it.
                OnFetchFailed("its copy of the record cannot be read");
                return;
            }

            UserJson.Repair(copy);
        }

        fetchFailures = 0;
        if (copy is null)
        {
            if (user is null)
            {
                CreateUser();
            }

            Reconciled(upload: true);
        }
        else if (user is null)
        {
            user = copy;
            ForgetStoredToken(copy);
            Reconciled(upload: false);
        }
        else
        {
            downUser = copy;
            choosing = true;
            UserDataChoice.Current.Ask(ChoiceContent, "Server", "Local", string.Empty, OnChoice);
        }
    }

    /// <summary>The player's answer: true keeps the server copy, false the local record.</summary>
    private void OnChoice(bool server)
    {
        if (!choosing)
        {
            return;
        }

        choosing = false;
        var copy = downUser;
        downUser = null;
        if (server && copy is not null && user is not null)
        {
            // In place: whoever still holds the record or one of its parts sees the server's contents.
            UserContents.CopyInto(user, copy);
            ForgetStoredToken(user);
            if (userReady)
            {
                UserReplaced?.Invoke(user);
            }
        }

        Reconciled(upload: true);
    }

    /// <summary>Local and server copies agree on which record is the player's; uploads may go out.</summary>
    private void Reconciled(bool upload)
    {
        user!.DownLoadedUser = true;
        reconciling = false;
        if (bindName is not null)
        {
            user.UserName = bindName;
            bindName = null;
        }

        OnUserReady();
        if (upload && IsBind())
        {
            UpLoadUserData(string.Empty);
        }
    }

    private void OnFetchFailed(string why)
    {
        fetchFailures++;
        var delay = FetchRetryDelays[Math.Min(fetchFailures, FetchRetryDelays.Length) - 1];
        LogUtil.LogWarning($"The server copy of the player record could not be fetched ({why}); nothing is uploaded until a fetch " +
            $"succeeds. Trying again in {delay} s.");
        if (Schedules.Instance is not null)
        {
            fetchRetryTimer = Schedules.AddTimer(delay, DownLoadUserData);
        }

        // A local record stays in use meanwhile; without one the loading screen waits.
        if (user is not null)
        {
            OnUserReady();
        }
    }

    private bool CanUpload() => user is { DownLoadedUser: true } && !reconciling && !choosing && !downloadingUser;

    private void UpLoadUserData(string data)
    {
        if (user is null || !CanUpload())
        {
            LogUtil.Log("The player record is not uploaded: the server's copy has not been fetched yet.");
            return;
        }

        if (string.IsNullOrEmpty(data))
        {
            data = LocalFiles.Encrypt(UserJson.Serialize(user));
            if (data.Length == 0)
            {
                return;
            }
        }

        var msg = new HttpReqMessage("savedata");
        msg.Add("uid", AccountId());
        msg.Add("token", LoginToken());
        msg.Add("user", data);
        NetWorks.SendPostHttp(
            msg,
            reply =>
            {
                LogUtil.Log("upload user");
                if (reply is null || !reply.IsSuccess())
                {
                    LogUtil.LogWarning("The upload of the player record failed; the next save uploads it again.");
                }
            },
            string.Empty);
    }

    private void OnUserReady()
    {
        if (userReady || downloadingUser || choosing)
        {
            return;
        }

        if (user is null)
        {
            LogUtil.LogError("user not ready!");
            return;
        }

        user.LastLoginTime = TimeUtil.GetMilliTimeStamp();
        userReady = true;
        LogUtil.Log($"Player record {user.Uid} ready");
        Reporter.SendActionLog(ActionId.Login, Reason.None);
        Reporter.SendLoginLog();
        Events.Inst.Dispatch(EventType.UserReady, null);
    }

    private void OnLoadingToMain(object? arg)
    {
        ReceiveCompensation();
        InitHeroList();
        InitUnLockArmys();
    }
}
