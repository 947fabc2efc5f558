using System.Text.Json;
using Core;

namespace Game.Tests;

/// <summary>Reports the economy sends, kept for the test to read.</summary>
internal sealed class RecordingReports : IPlayerReports
{
    public List<int> Actions { get; } = new();

    public List<(int Currency, int Change, int Balance, Reason Reason)> CurrencyLogs { get; } = new();

    public int Logins { get; private set; }

    public List<User> Creations { get; } = new();

    public void SendActionLog(int actionId, Reason reason) => Actions.Add(actionId);

    public void SendCurrencyChangeLog(int actionId, int changeValue, int remainValue, Reason reason, string extend) =>
        CurrencyLogs.Add((actionId, changeValue, remainValue, reason));

    public void SendLoginLog() => Logins++;

    public void SendCreateUserLog(User user) => Creations.Add(user);
}

/// <summary>
/// A fresh game state with a record in the user module, tables filled from rows given by the test,
/// and every report, sound and event of interest recorded.
/// </summary>
internal sealed class EconomyFixture : IDisposable
{
    public EconomyFixture()
    {
        Host = new TestGame();
        Host.AddSchedules();
        LogUtil.Init(LogEnableType.Debug);
        PlayerReports.Sink = Reports;
        PlayerSounds.PlayAudio = Sounds.Add;
        DataManager.SetSetting(new GameSetting { RunType = RunType.Develop });
        User = new User { Uid = "record-1" };
        UserModule.UseRecordForTests(User);
        Module = new UserModule();
    }

    public TestGame Host { get; }

    public User User { get; }

    public UserModule Module { get; }

    public RecordingReports Reports { get; } = new();

    public List<string> Sounds { get; } = new();

    /// <summary>Fills the table with the given rows (serialized as the table's text).</summary>
    public static void Table<TContainer>(params object[] rows)
        where TContainer : class, IBaseDataContainer, ITableText, new() =>
        DataManager.Instance.GetContainer<TContainer>().LoadText(JsonSerializer.Serialize(new { dataList = rows }));

    /// <summary>Every payload of <paramref name="type"/> dispatched from now on.</summary>
    public List<object?> Record(EventType type)
    {
        var seen = new List<object?>();
        Events.Inst.AddListener(type, seen.Add);
        return seen;
    }

    public void Dispose() => Host.Dispose();
}
