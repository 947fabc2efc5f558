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

    internal static void Reset() => OpenOnStart = null;

    protected override void OnCreate() => Events.Inst.AddListener(EventType.LoadingToMain, OnLoadingToMain);

    protected override void OnDestroy() => Events.Inst.RemoveListener(EventType.LoadingToMain, OnLoadingToMain);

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
