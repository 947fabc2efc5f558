using Core;
using Engine;

/// <summary>
/// Outside Release runs, shows one guide or quest view once the main screen is up, on a record given what
/// the view needs (a finished quest, activity for a stage chest): for trying the views and for
/// screenshots. It changes the record of the data folder it runs on.
/// </summary>
public sealed class GuideScreensShowcase : Behaviour
{
    /// <summary>
    /// quests: the quest screen with a finished quest and a stage chest ready; reddot: the same record on
    /// the main screen; bubble: the territory bubble; overlay: the overlay on the fight button;
    /// progress: the quest progress pop-up of a finished quest; chest: a claimed stage chest's rewards;
    /// lesson: the guide animation screen of the merge lesson.
    /// </summary>
    public static readonly string[] Kinds = { "quests", "reddot", "bubble", "overlay", "progress", "chest", "lesson" };

    static GuideScreensShowcase() => Runtime.Resetting += Reset;

    /// <summary>The view to show after start-up; null for none.</summary>
    public static string? OpenOnStart { get; set; }

    public static void Open(string kind)
    {
        if (UserModule.GetUser() is not { } user || Modules.Instance.QuestModule is not { } quests)
        {
            LogUtil.LogError($"No record yet: the view \"{kind}\" is not shown.");
            return;
        }

        // The views other than the overlay are shown to a player past the tutorial, whose overlay would cover them.
        if (kind != "overlay")
        {
            Modules.Instance.GuideModule?.SkipTutorial();
        }

        var first = user.QuestData.Quests.Values.OrderBy(q => q.Id).FirstOrDefault();
        switch (kind)
        {
            case "quests" or "reddot":
                ReadyAQuestAndAChest(user, quests);
                if (kind == "quests")
                {
                    UIManager.Instance?.OpenPanel<TaskPanel>(null);
                }

                break;
            case "bubble":
                if (WorldObjects.INST.GetObj(GuideTargets.TaskBtn) is { } target)
                {
                    UIManager.Instance?.OpenTips<GuideTips>(target.Transform, Tutorial.QuestsOpen);
                }

                break;
            case "overlay":
                UIManager.Instance?.OpenPanel<ForceGuidePanel>(new ForceGuidData
                {
                    Target = WorldObjects.INST.GetObj(GuideTargets.FightBtn),
                    LanId = Tutorial.TapFight,
                    Locate = Locate.Up,
                });
                break;
            case "progress" when first is not null:
                // The pop-up closes itself after 1.5 s: shown again and again, so a screenshot finds it up.
                first.CurValue = first.TarValue;
                Schedules.AddTimer(0, () => quests.OpenQuestRewardPanel(first), true).SetLoop(0, 1.4f);
                break;
            case "chest":
                ReadyAQuestAndAChest(user, quests);
                if (quests.ClaimStageChest(0) is { } paid)
                {
                    UIManager.Instance?.OpenPanel<ItemRewardPanel>(paid);
                }

                break;
            case "lesson":
                UIManager.Instance?.OpenPanel<GuideAnimPanel>(new PairValue<int, string>(Tutorial.Merge, "eff_place"));
                break;
            default:
                LogUtil.LogError($"There is no view \"{kind}\" to show; try {string.Join(", ", Kinds)}.");
                break;
        }
    }

    internal static void Reset() => OpenOnStart = null;

    protected override void OnCreate() => Events.Inst.AddListener(EventType.LoadingToMain, OnLoadingToMain);

    protected override void OnDestroy() => Events.Inst.RemoveListener(EventType.LoadingToMain, OnLoadingToMain);

    /// <summary>The first quest finished and collected (activity for the first chest), the second finished and waiting.</summary>
    private static void ReadyAQuestAndAChest(User user, CircleQuestModule quests)
    {
        var ordered = user.QuestData.Quests.Values.OrderBy(q => q.Id).ToList();
        foreach (var quest in ordered.Take(2))
        {
            quest.CurValue = quest.TarValue;
        }

        if (ordered.Count > 0)
        {
            quests.ReceiveQuestReward(ordered[0]);
        }

        if (ordered.Count > 2)
        {
            ordered[2].CurValue = Math.Max(1, ordered[2].TarValue / 2);
        }

        var need = Global.Instance?.QuestGear is { Length: > 0 } gears ? gears[0] : 0;
        var have = user.Currency.Get(CurrencyType.QuestActiveValue);
        if (have < need)
        {
            Modules.Instance.UserModule.AddCurrency(CurrencyType.QuestActiveValue, need - have, Reason.None);
        }

        Events.Inst.Dispatch(EventType.CircleQuestChange);
    }

    private void OnLoadingToMain(object? arg)
    {
        if (OpenOnStart is { } kind && DataManager.Setting?.RunType != RunType.Release)
        {
            Schedules.AddTimer(0.5f, () => Open(kind), true);
        }
    }
}
