using System.Text.Json;
using System.Text.Json.Nodes;
using Core;

namespace Game.Tests;

/// <summary>
/// The report server as the test sees it: every record the reporter posts, delivered at once, read back
/// into the actions, currency changes, logins and new players it carries.
/// </summary>
internal sealed class RecordingReports : IReportTransport
{
    public const string GameId = "test-game";
    public const string Url = "http://reports.test/{0}";

    public List<(string Address, JsonObject Body)> Posts { get; } = new();

    public List<int> Actions => Bodies("behavior").Select(b => b["action_id"]!.GetValue<int>()).ToList();

    public List<(int Currency, int Change, int Balance, Reason Reason)> CurrencyLogs => Bodies("resource")
        .Select(b => (Int(b, "id"), Int(b, "change_amount"), Int(b, "new_amount"), (Reason)Int(b, "reason")))
        .ToList();

    public int Logins => Bodies("logins").Count();

    /// <summary>The player ids of the "roles" records.</summary>
    public List<string?> Creations => Bodies("roles").Select(b => b["uuid"]?.GetValue<string>()).ToList();

    /// <summary>Turns reporting on (the settings name a report game id) with this recorder as the server.</summary>
    public static GameSetting On(GameSetting setting)
    {
        setting.ReportGameId = GameId;
        setting.ReportUrl = Url;
        return setting;
    }

    public Reporter Attach() => new Engine.GameObject("Reporter").AddComponent<Reporter>(r => r.transport = this);

    public void Post(string address, string body, Action<bool, string> done)
    {
        Posts.Add((address, (JsonObject)JsonNode.Parse(body)!));
        done(true, "{}");
    }

    private static int Int(JsonObject body, string member) => body[member]!.GetValue<int>();

    public IEnumerable<JsonObject> Bodies(string record) =>
        Posts.Where(p => p.Address.EndsWith("api/s02/" + record, StringComparison.Ordinal)).Select(p => p.Body);
}

/// <summary>
/// A fresh game (see <see cref="GameFixture"/>) with the timer service, a record in the user module,
/// reporting on, and every report, sound and event of interest recorded; tables are filled from rows the
/// test gives.
/// </summary>
public abstract class EconomyFixture : GameFixture
{
    protected EconomyFixture()
    {
        AddSchedules();
        PlayerSounds.PlayAudio = Sounds.Add;
        DataManager.SetSetting(RecordingReports.On(new GameSetting { RunType = RunType.Develop }));
        Reports.Attach();
        User = new User { Uid = "record-1" };
        UserModule.UseRecordInMemory(User);
        Module = new UserModule();
    }

    protected User User { get; }

    protected UserModule Module { get; }

    internal RecordingReports Reports { get; } = new();

    protected List<string> Sounds { get; } = new();

    /// <summary>The texts of the lines logged so far.</summary>
    protected IEnumerable<string> Lines => Log.Lines.Select(l => l.Text);

    /// <summary>Fills the table with the given rows (serialized as the table's text).</summary>
    public static void Table<TContainer>(params object[] rows)
        where TContainer : class, IBaseDataContainer, ITableText, new() =>
        DataManager.Instance.GetContainer<TContainer>().LoadText(JsonSerializer.Serialize(new { dataList = rows }));

    /// <summary>Every payload of <paramref name="type"/> dispatched from now on.</summary>
    protected static List<object?> Record(EventType type)
    {
        var seen = new List<object?>();
        Events.Inst.AddListener(type, seen.Add);
        return seen;
    }
}
