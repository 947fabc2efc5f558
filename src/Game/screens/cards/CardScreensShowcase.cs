using Core;
using Engine;
using UI.Tips;

/// <summary>
/// Outside Release runs, opens one of the card, hero-selection or tips screens once the main screen
/// shows, on a record given what the screen needs to show something (money for a draw, a full lucky
/// meter, three heroes, reserve units): for trying the screens and for screenshots before a battle can
/// reach them. It changes the record of the data folder it runs on.
/// </summary>
public sealed class CardScreensShowcase : Behaviour
{
    public static readonly string[] Kinds = { "chooser", "draw", "lucky", "heroes", "actortips", "bigstartips", "herotips" };

    /// <summary>The screen to open after start-up; null for none.</summary>
    public static string? OpenOnStart { get; set; }

    /// <summary>
    /// What to give the record once it is ready (for the scripts that play these screens), e.g.
    /// "lucky=190,reserve=10101+10101+10201,heroes=10601+10701,fragments=10101:3"; null for nothing.
    /// </summary>
    public static string? RecordSetup { get; set; }

    /// <summary>Whether <paramref name="text"/> has the shape of <see cref="RecordSetup"/>.</summary>
    public static bool IsRecordSetup(string text) => ParseSetup(text) is not null;

    public static void Open(string kind)
    {
        var user = UserModule.GetUser();
        var users = Modules.Instance.UserModule;
        if (user is null || users is null)
        {
            LogUtil.LogError($"No record yet: the screen \"{kind}\" is not opened.");
            return;
        }

        var cards = Modules.Instance.CardModule;
        switch (kind)
        {
            case "chooser":
                user.BattleData.Level = Math.Max(user.BattleData.Level, Global.Instance?.star4atkarrmylevel ?? 1);
                user.BattleData.LuckyTimeValue = 120;
                UIManager.Instance?.OpenPanel<SolidCardPanel>(null);
                break;
            case "draw":
                users.AddCurrency(CurrencyType.Money, cards.GetExtractCost(-1), Reason.None);
                user.BattleData.LuckyTimeValue = Math.Max(user.BattleData.LuckyTimeValue, 150);
                UIManager.Instance?.LoadPanel<BattleRewardCardPanel>(_ => cards.ExtractCardInBattle());
                break;
            case "lucky":
                user.BattleData.LuckyTimeValue = Math.Max(user.BattleData.LuckyTimeValue, Global.LuckyTimeMaxValue);
                if (cards.CreateLuckyCards())
                {
                    UIManager.Instance?.OpenPanel<LuckyRewardCardPanel>(null);
                }

                break;
            case "heroes":
                GiveHeroes(users);
                UIManager.Instance?.OpenPanel<BattleHeroSelectPanel>(null);
                break;
            case "actortips":
                UIManager.Instance?.OpenTips<ActorTips>(null, 10305);
                break;
            case "bigstartips":
                UIManager.Instance?.OpenTips<ActorTips>(null, 10107);
                break;
            case "herotips":
                GiveHeroes(users);
                UIManager.Instance?.OpenTips<HeroTips>(null, user.BattleData.HeroId);
                break;
            default:
                LogUtil.LogError($"There is no screen \"{kind}\" to open; try {string.Join(", ", Kinds)}.");
                break;
        }
    }

    static CardScreensShowcase() => Engine.Runtime.Resetting += Reset;

    internal static void Reset()
    {
        OpenOnStart = null;
        RecordSetup = null;
    }

    protected override void OnCreate()
    {
        Events.Inst.AddListener(EventType.UserReady, OnUserReady);
        Events.Inst.AddListener(EventType.LoadingToMain, OnLoadingToMain);
    }

    protected override void OnDestroy()
    {
        Events.Inst.RemoveListener(EventType.UserReady, OnUserReady);
        Events.Inst.RemoveListener(EventType.LoadingToMain, OnLoadingToMain);
    }

    /// <summary>The entries of a setup text as (key, numbers); null when it has another shape.</summary>
    private static List<(string Key, List<int> Values)>? ParseSetup(string text)
    {
        var entries = new List<(string, List<int>)>();
        foreach (var entry in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var pair = entry.Split('=');
            if (pair.Length != 2 || pair[0] is not ("lucky" or "reserve" or "heroes" or "fragments"))
            {
                return null;
            }

            var values = new List<int>();
            foreach (var item in pair[1].Split('+', ':'))
            {
                if (!int.TryParse(item, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture,
                    out var n))
                {
                    return null;
                }

                values.Add(n);
            }

            entries.Add((pair[0], values));
        }

        return entries;
    }

    private static void OnUserReady(object? arg)
    {
        var users = Modules.Instance.UserModule;
        if (RecordSetup is null || !DebugAlerts.IsAvailable || UserModule.GetUser() is not { } user || users is null)
        {
            return;
        }

        foreach (var (key, values) in ParseSetup(RecordSetup) ?? new List<(string, List<int>)>())
        {
            switch (key)
            {
                case "lucky":
                    user.BattleData.LuckyTimeValue = values[0];
                    break;
                case "reserve":
                    values.ForEach(id => users.GetArmysByType(UserModule.GetArmyType(id), true)?.Add(id));
                    break;
                case "heroes":
                    values.ForEach(users.AddHero);
                    break;
                default:
                    for (var i = 0; i + 1 < values.Count; i += 2)
                    {
                        user.HaveHeroFragment[values[i]] = values[i + 1];
                    }

                    break;
            }
        }
    }

    private static void GiveHeroes(UserModule users)
    {
        foreach (var hero in new[] { 10101, 10601, 10701, 11701 })
        {
            users.AddHero(hero);
        }

        if (UserModule.GetUser()!.BattleData.HeroId == 0)
        {
            users.EquipHero(11701);
        }
    }

    private void OnLoadingToMain(object? arg)
    {
        if (OpenOnStart is { } kind && DebugAlerts.IsAvailable)
        {
            Open(kind);
        }
    }
}
