using System.Text.Encodings.Web;
using System.Text.Json;
using Core;

/// <summary>
/// The JSON text of the player record: compact, public fields in declaration order and then the
/// properties, maps with int keys as objects with decimal member names, enumerations as numbers, a string
/// never set as null. Reading fills a record made with its defaults, by exact member name.
/// </summary>
public static class UserJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        PropertyNameCaseInsensitive = false,

        // The record is ours alone; non-ASCII names are written as they are.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,

        // Its metadata is written at build time: made by reflection, it cost start-up more than reading the record.
        TypeInfoResolver = UserJsonContext.Default,
    };

    public static string Serialize(User user) => JsonSerializer.Serialize(user, Options);

    /// <summary>
    /// The record in <paramref name="text"/>; null for "null", an empty text or a text that does not parse (then with the error).
    /// The game reads both the saved file and the server's copy through here.
    /// </summary>
    public static User? Deserialize(string? text, out string? error)
    {
        error = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        try
        {
            return JsonSerializer.Deserialize<User>(text, Options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            error = e.Message;
            return null;
        }
    }

    public static User? Deserialize(string? text) => Deserialize(text, out _);

    /// <summary>
    /// Makes a record read from outside safe to use: no part is missing and the formation has exactly
    /// 49 cells (units on cells beyond the board go to the reserve, so none is lost).
    /// Gives the repairs made, for the log.
    /// </summary>
    public static List<string> Repair(User user)
    {
        var fixes = new List<string>();
        if (user.Currency is null)
        {
            user.Currency = new Currency();
            fixes.Add("Currency");
        }

        user.Currency.curDict ??= new Dictionary<int, int>();
        RepairBalances(user.Currency.curDict, fixes);
        if (string.IsNullOrEmpty(user.Uid))
        {
            // The progress stays; the record only needs a name of its own again.
            user.Uid = Guid.NewGuid().ToString();
            fixes.Add("Uid (a new one: " + user.Uid + ")");
        }

        if (user.BattleData is null)
        {
            user.BattleData = new BattleData();
            fixes.Add("BattleData");
        }

        user.ArmyDict ??= new Dictionary<int, List<int>>();
        foreach (var key in user.ArmyDict.Where(p => p.Value is null).Select(p => p.Key).ToList())
        {
            user.ArmyDict[key] = new List<int>();
        }

        RepairFormation(user, fixes);
        user.HeroDic ??= new Dictionary<int, int>();
        user.HaveHeroFragment ??= new Dictionary<int, int>();
        user.ReceivedRewardIds ??= new List<string>();
        user.AttackInfo ??= new Dictionary<int, HeadHuntData>();
        RemoveNulls(user.AttackInfo);

        if (user.QuestData is null)
        {
            user.QuestData = new QuestData();
            fixes.Add("QuestData");
        }

        if (user.QuestData.QuestGear is not { Length: 3 })
        {
            var gear = new bool[3];
            Array.Copy(user.QuestData.QuestGear ?? Array.Empty<bool>(), gear, Math.Min(3, user.QuestData.QuestGear?.Length ?? 0));
            user.QuestData.QuestGear = gear;
            fixes.Add("QuestData.QuestGear");
        }

        user.QuestData.Quests ??= new Dictionary<int, Quest>();
        RemoveNulls(user.QuestData.Quests);

        if (user.GuideData is null)
        {
            user.GuideData = new GuideData();
            fixes.Add("GuideData");
        }

        user.GuideData.Repair();
        return fixes;
    }

    /// <summary>Every balance into 0 to the cap, so no later sum starts from an impossible amount.</summary>
    private static void RepairBalances(Dictionary<int, int> balances, List<string> fixes)
    {
        foreach (var (currency, amount) in balances.ToList())
        {
            var kept = Math.Clamp(amount, 0, Global.MAX_CURRENCY);
            if (kept != amount)
            {
                balances[currency] = kept;
                fixes.Add($"balance of currency {currency} ({amount}, now {kept})");
            }
        }
    }

    /// <summary>A saved text may hold null entries in a map; they carry nothing and are dropped.</summary>
    private static void RemoveNulls<TValue>(Dictionary<int, TValue> map)
        where TValue : class
    {
        foreach (var key in map.Where(p => p.Value is null).Select(p => p.Key).ToList())
        {
            map.Remove(key);
        }
    }

    private static void RepairFormation(User user, List<string> fixes)
    {
        var saved = user.BattleData.Formation;
        if (saved is { Length: BattleData.FormationLength })
        {
            return;
        }

        var cells = new int[BattleData.FormationLength];
        if (saved is not null)
        {
            Array.Copy(saved, cells, Math.Min(saved.Length, cells.Length));
            foreach (var id in saved.Skip(cells.Length).Where(id => id > 0))
            {
                var type = GameUtil.GetArmyType(id);
                if (type > 0)
                {
                    if (!user.ArmyDict.TryGetValue(type, out var list))
                    {
                        user.ArmyDict[type] = list = new List<int>();
                    }

                    list.Add(id);
                }
            }
        }

        user.BattleData.Formation = cells;
        fixes.Add($"BattleData.Formation ({saved?.Length.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none"} cells " +
            $"made {BattleData.FormationLength})");
    }
}
