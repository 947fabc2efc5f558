using Core;

/// <summary>
/// The daily quests. One quest per quest type of the "CircleQuest" table is drawn each calendar day
/// (local time); each gets a counter that listens while it is unfinished. A finished quest pays its reward
/// row once and adds activity points, which open three stage chests. The quests live in the player record
/// and are saved with it.
/// <para>
/// The day is tested at the record's readiness, at the quest feature's unlock, at every battle start and
/// whenever the quest screen looks (<see cref="CheckDay"/>), so a run that goes past midnight gets the new
/// day's quests at the next of these; the counters of the replaced quests are retired, and what was paid
/// stays paid.
/// </para>
/// </summary>
public sealed class CircleQuestModule : IModule
{
    /// <summary>Seconds between two progress screens.</summary>
    public const float PopupSpacing = 1.8f;

    private readonly List<IQuestCtl> controllers = new();

    /// <summary>The time stamp (seconds) before which a newly asked progress screen waits.</summary>
    public int NextOpenTime;

    /// <summary>The counters of the day's quests (finished ones included).</summary>
    public IReadOnlyList<IQuestCtl> Controllers => controllers;

    private static UserModule? Users => Modules.Instance.UserModule;

    public void Init()
    {
        Events.Inst.AddListener(EventType.SystemOpen, OnSystemOpen);
        Events.Inst.AddListener(EventType.BattleEnd, OnBattleEnd);
        Events.Inst.AddListener(EventType.BattleStart, OnEnterLevel);
        Events.Inst.AddListener(EventType.UserReady, OnUserReady);
    }

    public void AfterInit()
    {
    }

    public void Save()
    {
    }

    public ModuleKey GetModuleKey() => ModuleKey.CircleQuest;

    public bool IsOpen() => true;

    /// <summary>True when the last refresh fell on another calendar day than now (a new record is always due).</summary>
    public bool GetCollectRemainTime(User user)
    {
        var now = TimeUtil.GetSecondTimeToDateTime(TimeUtil.GetSecondTimeStamp());
        var last = TimeUtil.GetSecondTimeToDateTime(user.QuestData.RefreshQuestsTime);
        return user.QuestData.RefreshQuestsTime <= 0 || !TimeUtil.IsSameDay(now, last);
    }

    /// <summary>Starts a new day's quests when the day has changed; true when it did.</summary>
    public bool RefreshQuest(User user)
    {
        if (!GetCollectRemainTime(user))
        {
            return false;
        }

        RetireControllers();
        user.QuestData = new QuestData { RefreshQuestsTime = TimeUtil.GetSecondTimeStamp() };
        if (Users is { } users && users.GetCurrency(CurrencyType.QuestActiveValue) is var active and > 0)
        {
            users.RemoveCurrency(CurrencyType.QuestActiveValue, active, Reason.ResetQuest);
        }

        CreateQuests(user);
        Events.Inst.Dispatch(EventType.CircleQuestChange);
        return true;
    }

    /// <summary>The day test of a running game: refreshes the record's quests when a new day has begun.</summary>
    public bool CheckDay() => UserModule.GetUser() is { } user && RefreshQuest(user);

    /// <summary>Draws one quest per quest type (type 4 never), types in the order they first appear.</summary>
    public void CreateQuests(User user)
    {
        var byType = new List<(int Type, List<int> Ids)>();
        foreach (var row in Rows.GetList())
        {
            if (row.type == 4)
            {
                continue;
            }

            var group = byType.FindIndex(g => g.Type == row.type);
            if (group < 0)
            {
                byType.Add((row.type, new List<int>()));
                group = byType.Count - 1;
            }

            byType[group].Ids.Add(row.id);
        }

        var picked = byType.Select(g => g.Ids[MathUtil.Random.Range(0, g.Ids.Count - 1)]).ToList();
        foreach (var id in picked)
        {
            var row = Rows.GetDataBean(id)!;
            var quest = new Quest { Id = row.id, TarValue = row.targetValue, Condition = row.condition };
            user.QuestData.Quests[quest.Id] = quest;
            CreateQuestCtl(quest);
        }
    }

    /// <summary>Makes the quest's counter and subscribes it while the quest is unfinished.</summary>
    public void CreateQuestCtl(Quest quest)
    {
        if (Rows.GetDataBean(quest.Id) is not { } row)
        {
            return;
        }

        quest.TarValue = row.targetValue;
        quest.OldValue = quest.CurValue;
        IQuestCtl? ctl = row.id switch
        {
            1 => new DrawCardQuestCtl(quest),
            2 => new AddSoldiersQuestCtl(quest),
            3 => new LuckTimeQuestCtl(quest),
            4 or 5 => new KillEnemyQuestCtl(quest),
            8 => new HeadhuntQuestCtl(quest),
            9 or 10 => new TroopsUpQuestCtl(quest),
            11 => new AdRewardQuestCtl(quest),
            _ => null,
        };
        if (ctl is null)
        {
            LogUtil.LogError("cant find questCtl by type=" + row.type);
            return;
        }

        controllers.Add(ctl);
        ctl.ChangeListeners(!quest.IsFinished());
    }

    /// <summary>Collects a finished quest's reward once; false when it is unfinished, collected or has no reward row.</summary>
    public bool ReceiveQuestReward(Quest quest)
    {
        if (!quest.IsFinished() || quest.Receive || GetQuestRewardBean(quest.Id) is not { } reward)
        {
            return false;
        }

        RewardQuest(RewardScale.Apply(reward.GetCopyRewardList()));
        quest.SetRec();
        Events.Inst.Dispatch(EventType.CircleQuestChange);
        Users?.AddCurrency(CurrencyType.QuestActiveValue, Rows.GetDataBean(quest.Id)!.activeValue, Reason.CircleQuest);
        GuidanceReports.Send(GuidanceReports.DailyQuestReward, "Quest");
        return true;
    }

    /// <summary>The reward row of a quest, or null when the quest row or its reward row is missing.</summary>
    public RewardsBean? GetQuestRewardBean(int questId) =>
        Rows.GetDataBean(questId) is { } row ? DataManager.Instance.GetContainer<RewardsContainer>().GetDataBean(row.rewardId) : null;

    public void RewardQuest(IEnumerable<PairValue<CurrencyType, int>> rewardDict)
    {
        foreach (var pair in rewardDict)
        {
            Users?.AddCurrency(pair.Value1, pair.Value2, Reason.CircleQuest);
        }
    }

    /// <summary>
    /// Claims stage chest <paramref name="gear"/>: when it is reachable and unclaimed, marks it claimed and
    /// pays its reward row in the same step, and gives back what was paid (null when nothing was).
    /// </summary>
    public List<PairValue<CurrencyType, int>>? ClaimStageChest(int gear)
    {
        if (UserModule.GetUser() is not { } user || !CanClaimStage(user, gear))
        {
            return null;
        }

        var rewardId = Global.Instance!.QuestStageReward![gear];
        if (DataManager.Instance.GetContainer<RewardsContainer>().GetDataBean(rewardId) is not { } reward)
        {
            LogUtil.LogError($"Stage chest {gear} names the reward row {rewardId}, which does not exist; nothing is claimed.");
            return null;
        }

        var paid = RewardScale.Apply(reward.GetCopyRewardList());
        user.QuestData.QuestGear[gear] = true;
        RewardQuest(paid);
        Events.Inst.Dispatch(EventType.CircleQuestChange);
        return paid;
    }

    /// <summary>Chest <paramref name="gear"/> is reached by the activity balance and not yet claimed.</summary>
    public static bool CanClaimStage(User user, int gear) =>
        Global.Instance?.QuestGear is { } gears && gear >= 0 && gear < gears.Length && gear < user.QuestData.QuestGear.Length
        && !user.QuestData.QuestGear[gear] && user.Currency.Get(CurrencyType.QuestActiveValue) >= gears[gear];

    /// <summary>Pops the progress screen up for a quest, or shortly after the one already shown.</summary>
    public void OpenQuestRewardPanel(Quest quest)
    {
        Events.Inst.Dispatch(EventType.CircleQuestChange);
        var now = TimeUtil.GetSecondTimeStamp();
        NextOpenTime = now + 2;
        if (UIManager.Instance is not { } ui)
        {
            return;
        }

        if (!ui.IsOpen<CircleQuestChangePanel>())
        {
            ui.OpenPanel<CircleQuestChangePanel>(quest);
            return;
        }

        Schedules.AddTimer(NextOpenTime - now - 0.5f, () => UIManager.Instance?.OpenPanel<CircleQuestChangePanel>(quest));
    }

    /// <summary>The battle-end step: every quest that moved during the battle pops up, 1.8 s apart.</summary>
    public void KillEnemy()
    {
        if (UserModule.GetUser() is not { } user)
        {
            return;
        }

        var changed = user.QuestData.Quests.Values.Where(q => q.OldValue != q.CurValue).ToList();
        for (var i = 0; i < changed.Count; i++)
        {
            var quest = changed[i];
            Schedules.AddTimer(i * PopupSpacing, () => OpenQuestRewardPanel(quest));
        }
    }

    /// <summary>Debug command: finishes every quest, then pops up the ones that moved.</summary>
    public void FinishAll()
    {
        if (UserModule.GetUser() is not { } user)
        {
            return;
        }

        foreach (var quest in user.QuestData.Quests.Values)
        {
            quest.CurValue = quest.TarValue;
        }

        foreach (var ctl in controllers)
        {
            ctl.ChangeListeners(false);
        }

        KillEnemy();
    }

    private static CircleQuestContainer Rows => DataManager.Instance.GetContainer<CircleQuestContainer>();

    private void OnUserReady(object? arg)
    {
        if (UserModule.GetUser() is not { } user || RefreshQuest(user))
        {
            return;
        }

        RetireControllers();
        foreach (var quest in user.QuestData.Quests.Values.ToList())
        {
            CreateQuestCtl(quest);
        }
    }

    private void OnSystemOpen(object? arg)
    {
        if (arg is SystemOpenBean { id: SystemType.CircleQuest })
        {
            CheckDay();
        }
    }

    private void OnEnterLevel(object? arg)
    {
        CheckDay();
        foreach (var quest in UserModule.GetUser()?.QuestData.Quests.Values ?? Enumerable.Empty<Quest>())
        {
            quest.OldValue = quest.CurValue;
        }
    }

    private void OnBattleEnd(object? arg) => KillEnemy();

    private void RetireControllers()
    {
        foreach (var ctl in controllers)
        {
            ctl.ChangeListeners(false);
        }

        controllers.Clear();
    }
}
