using System.Text.Json.Nodes;
using Core;
using Engine;

namespace Game.Tests;

/// <summary>The "Server"/"Local" question as the test sees it: asked, and answered when the test says.</summary>
internal sealed class ScriptedChoice : IUserDataChoice
{
    public List<(string Content, string Yes, string No, string Title)> Asked { get; } = new();

    public Action<bool>? Pending { get; private set; }

    public void Ask(string content, string yesText, string noText, string title, Action<bool> answer)
    {
        Asked.Add((content, yesText, noText, title));
        Pending = answer;
    }

    public void Answer(bool server)
    {
        var answer = Pending!;
        Pending = null;
        answer(server);
    }
}

/// <summary>
/// A game state for the user module's life: the loopback servers, a save key, a settable clock, the
/// desktop login (its account and token known to the server), the Global row and a scripted choice.
/// </summary>
internal sealed class UserLifeFixture : IDisposable
{
    public const string SaveKey = "0123456789abcdef0123456789abcdef";

    public UserLifeFixture(bool bound = false, bool loggedIn = true)
    {
        Host = new TestGame();
        Host.AddSchedules();
        LogUtil.Init(LogEnableType.Debug);
        Server = new LoopbackGameServer();
        Now = new DateTime(2027, 3, 1, 12, 0, 0);
        Chronar.DeviceClock = () => Now;
        DataManager.SetSetting(RecordingReports.On(new GameSetting
        {
            RunType = RunType.Develop,
            SaveKey = SaveKey,
            GameServerUrl = Server.GameServerUrl,
            ABServerUrl = Server.ABServerUrl,
            GameId = 42,
        }));
        Reports.Attach();
        EconomyFixture.Table<GlobalContainer>(new { CoupleEnmeys = "{}", InitMoney = 500, InitArmy = 10101 });
        UserDataChoice.Current = Choice;
        NetWorks.Timeout = TimeSpan.FromMilliseconds(400);

        AndroidPlayer.CurrentActivity = new DesktopTovalineSdk();
        Sdk = new GameObject("Sdk").AddComponent<LoginPaySDKManager>();
        Sdk.IsTestBind = bound;
        if (loggedIn)
        {
            Sdk.Init();
            Host.Host.Step(3);
            Server.Tokens[Sdk.accountId] = Sdk.LoginToken;
        }
    }

    public TestGame Host { get; }

    public LoopbackGameServer Server { get; }

    public LoginPaySDKManager Sdk { get; }

    public DateTime Now { get; set; }

    public RecordingReports Reports { get; } = new();

    public ScriptedChoice Choice { get; } = new();

    public UserModule Module { get; private set; } = null!;

    public List<object?> Ready { get; private set; } = new();

    public string DataFile => LocalFiles.PathOf(Global.USER_SAVE_PATH);

    public static string Cipher(User record) => LocalFiles.Encrypt(UserJson.Serialize(record));

    public static User Record(string uid, int money, int level)
    {
        var record = new User { Uid = uid, Reported = true };
        record.Currency.curDict[1] = money;
        record.BattleData.Level = level;
        record.BattleData.Formation[0] = 10101;
        return record;
    }

    public void WriteLocal(User record) => LocalFiles.SaveText(Global.USER_SAVE_PATH, Cipher(record), false);

    public User? ReadLocal() => LocalFiles.LoadObject<User>(Global.USER_SAVE_PATH, true);

    public void ServerHas(User record) => Server.Saves[Sdk.accountId] = Cipher(record);

    public User? ServerCopy() =>
        Server.Saves.TryGetValue(Sdk.accountId, out var text) ? LocalFiles.DeserilizeDecrypt<User>(text) : null;

    /// <summary>Makes the module and runs its two start-up passes.</summary>
    public UserModule Start()
    {
        Ready = new List<object?>();
        Events.Inst.AddListener(EventType.UserReady, Ready.Add);
        Module = new UserModule();
        Module.Init();
        Module.AfterInit();
        return Module;
    }

    /// <summary>Steps frames (real time passing) until every request sent so far has been answered.</summary>
    public void Settle(double seconds = 15)
    {
        Assert.True(Host.Host.PumpUntil(() => NetWorks.PendingCount == 0, seconds), "requests still waiting");
        Host.Host.Step();
    }

    /// <summary>Game time passes (retries are timers of game time).</summary>
    public void Wait(float seconds) => Host.Host.StepSeconds(seconds);

    public JsonObject LastBody(string route) => Server.Requests.Last(r => r.Route == route).Body;

    public void Dispose()
    {
        Server.Dispose();
        Host.Dispose();
    }
}
