using Battle.BattleRule;

namespace Core;

/// <summary>
/// The one battle of the game at a time: its phase, its rule, the fighters of both sides, the timers of
/// the fight, the support charges, the automatic mode, the kill money and the end of the battle. It is
/// also the writer of the saved board formation and the owner of the board area the level unlocks.
/// <para>
/// Guarantees: a battle starts only from <see cref="BattleState.Ready"/>; the automatic loop and the end
/// check act only while <see cref="BattleState.InBattle"/>, so a battle ends at most once.
/// </para>
/// </summary>
public sealed partial class BattleModule : IModule
{
    public const string BattlePanelName = "BattlePanel";
    public const string SuccessPanelName = "SuccessPanel";
    public const string FailPanelName = "FailPanel";

    /// <summary>The sound of the fight's start, and the din looped from 2 s into it until it ends.</summary>
    public const string FightClip = "fight";
    public const string FightingClip = "fighting";

    /// <summary>Kill money per enemy.</summary>
    public const int ArmyReward = 10;

    public BattleState battleState = BattleState.BattleEnd;

    public BattleType BattleType = BattleType.Level;

    /// <summary>Live player fighters, live enemy fighters, kill money; one instance for every event.</summary>
    public readonly ThreeValue<int, int, int> actorDieArgs = new(0, 0, 0);

    public int SupportCount;

    /// <summary>Fights started in this run: soldiers requested in one fight and arriving after it are turned away.</summary>
    public int FightCount { get; private set; }

    public Vector2Int unlockWidth;

    public Vector2Int unlockHeight;

    public readonly Dictionary<BattleType, IBattleRule> rules = new();

    public IBattleRule? curRule;

    /// <summary>The bodies the battle being readied may call in mid-fight, waiting in the pool before it starts.</summary>
    public FightReserve Reserve { get; } = new();

    private readonly Action fsmTick;
    private readonly Action supportTick;
    private readonly Action autoStep;
    private User? user;
    // The end's event argument, boxed once.
    private static readonly object BoxedTrue = true;
    private static readonly object BoxedFalse = false;

    private Timer? fsmTimer;
    private Action? openResult;
    private string resultPanel = string.Empty;
    private List<PairValue<CurrencyType, int>>? resultRewards;
    private Timer? supportTimer;
    private Timer? autoTimer;
    private Timer? audioTimer;

    public BattleModule()
    {
        fsmTick = FsmTick;
        supportTick = Tick;
        autoStep = AutoStep;
    }

    /// <summary>The module of the registry.</summary>
    public static BattleModule? Current => Modules.Instance.BattleModule;

    public void Init()
    {
    }

    /// <summary>Creates the three rules (each starts loading its ground) and holds loading until they are in.</summary>
    public void AfterInit()
    {
        curRule = new LevelRule("GreenGround");
        AddRule(curRule);
        AddRule(new ShangJinRule(BattleType.ShangJinNormal, "shamoGround"));
        AddRule(new ShangJinRule(BattleType.ShangJinHard, "bingyuanGround"));
        LoginModule.LoadFuncs += LoadScene;
    }

    public void Save()
    {
    }

    public void AddRule(IBattleRule rule) => rules[rule.GetBattleType()] = rule;

    /// <summary>Readiness check of the loading gate: every rule's ground is in (in insertion order).</summary>
    public bool LoadScene()
    {
        foreach (var rule in rules.Values)
        {
            if (!rule.LoadScene())
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The player record; a record that replaced the first one (the server's copy) is followed.</summary>
    public User? GetUser() => user = UserModule.GetUser() ?? user;

    /// <summary>The name of the enemy formation of the battle being readied.</summary>
    public string GetResLevel() => curRule?.GetFormationRes() ?? string.Empty;

    /// <summary>Readies a battle of that kind; false when a battle is under way, the level has no row or the rule refuses.</summary>
    public bool BattleReady(BattleType type)
    {
        if (battleState != BattleState.BattleEnd)
        {
            return false;
        }

        BattleType = type;
        actorDieArgs.Value3 = 0;
        var level = GetUser()?.BattleData.Level ?? 0;
        if (DataManager.Instance.GetContainer<LevelContainer>().GetDataBean(level, false) is not { } row)
        {
            return false;
        }

        BattleContext.CalEnemyExtendLevelAttr(row);
        SetUnlockArea(row.max_attackpos);
        if (!rules.TryGetValue(type, out var rule))
        {
            LogUtil.LogError("no battle rule for " + type);
            return false;
        }

        curRule = rule;
        if (!rule.BattleReady())
        {
            return false;
        }

        UIManager.Instance?.OpenPanel(BattlePanelName, null);
        battleState = BattleState.Ready;

        // The fight's sounds are loaded while the board is set up, so their first play does not wait for the files.
        AudioManager.Instance?.Preload(FightClip);
        AudioManager.Instance?.Preload(FightingClip);

        // The fighters already on the board are noted now; those the boards set up from here on, as they are set up.
        Reserve.Begin();
        ForEachActor(Reserve.Note);
        Events.Inst.Dispatch(EventType.BattleReady, null);
        return true;
    }

    /// <summary>Starts the fight of a readied battle; ignored in any other phase.</summary>
    public void BattleStart()
    {
        if (battleState != BattleState.Ready)
        {
            return;
        }

        FightCount++;
        fsmTimer = Schedules.AddTimer(0, fsmTick).SetLoop(-1, 0.1f);
        ForEachActor(static a => a.machine?.StartFSFM());
        battleState = BattleState.InBattle;
        curRule?.BattleStart();
        supportTimer = Schedules.AddTimer(0, supportTick).SetLoop(-1, Global.SupportArmyCD);
        SupportCount = Global.InitialArmyCount;
        StartAutoFightTimer();
        Events.Inst.Dispatch(EventType.BattleStart, null);
        UIManager.Instance?.SetBarsVisible(false, true);
        AudioManager.Instance?.PlayAudio(FightClip, 0, null);
        Schedules.CancelTimer(ref audioTimer);
        audioTimer = Schedules.AddTimer(2, static () => AudioManager.Instance?.PlayAudio(FightingClip, int.MaxValue, null));
        AudioManager.Instance?.PlayeMusic("jvnei_bgm", 1);
    }

    /// <summary>One step of the support tick: a charge more, up to the most; in automatic mode it is spent at once.</summary>
    public void Tick()
    {
        if (SupportCount >= Global.MaxSupportArmyCount)
        {
            return;
        }

        SupportCount++;
        if (BattleContext.AutoFight)
        {
            BattleBoards.Current?.AddSupportArmy();
        }

        Events.Inst.Dispatch(EventType.SupportTick, null);
    }

    public bool ReduceSupportCount()
    {
        if (SupportCount <= 0)
        {
            return false;
        }

        SupportCount--;
        Events.Inst.Dispatch(EventType.SupportCountChange, null);
        return true;
    }

    public void ChangeAutoFight()
    {
        BattleContext.AutoFight = !BattleContext.AutoFight;
        if (BattleContext.AutoFight)
        {
            StartAutoFightTimer();
        }
        else
        {
            Schedules.CancelTimer(ref autoTimer);
        }
    }

    public void StartAutoFightTimer()
    {
        if (!BattleContext.AutoFight)
        {
            return;
        }

        Schedules.CancelTimer(ref autoTimer);
        autoTimer = Schedules.AddTimer(1, autoStep).SetLoop(-1, 1);
    }

    /// <summary>One step of every running state machine, side by side in registration order.</summary>
    public void FsmTick()
    {
        for (var s = 0; s < sides.Count; s++)
        {
            var list = sides[s];
            for (var i = 0; i < list.Count; i++)
            {
                var machine = list[i].machine;
                if (machine is { Running: true })
                {
                    machine.Update();
                }
            }
        }
    }

    /// <summary>A fighter died: it leaves the registry, the kill is counted, and an emptied side ends the fight.</summary>
    public void OnActorDie(ActorCtl actorCtl)
    {
        GetList(actorCtl.Camp)?.Remove(actorCtl);
        RefreshCounts();
        if (actorCtl.Camp == Camp.Enemy)
        {
            actorDieArgs.Value3 += ArmyReward;
            Events.Inst.Dispatch(EventType.OnEnemyActorDie, BoxedInts.Of(UserModule.GetArmyType(actorCtl.Id)));
        }

        if (battleState == BattleState.InBattle && CountOf(actorCtl.Camp) == 0)
        {
            BattleEnd(actorCtl.Camp == Camp.Enemy);
        }

        Events.Inst.Dispatch(EventType.OnActorDie, actorDieArgs);
    }

    /// <summary>Ends the fight: the rule makes the reward list, the winners pose, the result screen opens 3 s later.</summary>
    public void BattleEnd(bool success)
    {
        BattleContext.Success = success;
        ClearLevel();
        resultRewards = curRule?.BattleEnd(success) ?? new List<PairValue<CurrencyType, int>>();
        resultPanel = success ? SuccessPanelName : FailPanelName;
        Schedules.RunLater(3, openResult ??= OpenResult);
        var winners = GetList(success ? Camp.Player : Camp.Enemy);
        for (var i = 0; winners is not null && i < winners.Count; i++)
        {
            winners[i].Successed();
        }

        Events.Inst.Dispatch(EventType.BattleEnd, success ? BoxedTrue : BoxedFalse);
        UIManager.Instance?.SetBarsVisible(true, false);
        Schedules.CancelTimer(ref audioTimer);
        AudioManager.Instance?.StopLoopAudio(FightingClip);
        AudioManager.Instance?.PlayAudio(success ? "Victorrry" : "Faikkky", 0, null);
    }

    // The result screen that opens 3 s after the end, with its list.
    private void OpenResult() => UIManager.Instance?.OpenPanel(resultPanel, resultRewards);

    /// <summary>Stops the fight's timers and state machines; the battle screen closes when a fight had started.</summary>
    public void ClearLevel()
    {
        battleState = BattleState.BattleEnd;
        if (fsmTimer is null)
        {
            return;
        }

        Schedules.CancelTimer(ref fsmTimer);
        Schedules.CancelTimer(ref autoTimer);
        UIManager.Instance?.ClosePanel(BattlePanelName);
        ForEachActor(static a => a.machine?.StopFSM());
        Schedules.CancelTimer(ref supportTimer);
    }

    /// <summary>Leaves the battle: pays when asked, every fighter goes back to the pool, the main music returns.</summary>
    public void BattleExit(bool reward, float rewardMulti)
    {
        ClearLevel();

        // A loop switched on before a fight that never started stops with the battle too.
        Schedules.CancelTimer(ref autoTimer);
        curRule?.BattleExit(reward, rewardMulti);
        for (var s = 0; s < sides.Count; s++)
        {
            var list = sides[s];
            exitBuffer.Clear();
            exitBuffer.AddRange(list);
            list.Clear();
            foreach (var actor in exitBuffer)
            {
                ReturnToPool(actor);
            }
        }

        exitBuffer.Clear();
        AudioManager.Instance?.StopLoopAudio(FightingClip);
        Schedules.CancelTimer(ref audioTimer);
        Events.Inst.Dispatch(EventType.BattleExit, null);
        UIManager.Instance?.SetBarsVisible(true, true);
        AudioManager.Instance?.PlayeMusic(Global.MainMusics[MathUtil.Random.Range(0, 1)], 1);
    }

    private readonly List<ActorCtl> exitBuffer = new();

    private void AutoStep()
    {
        if (battleState != BattleState.InBattle)
        {
            return;
        }

        if (SupportCount > 0)
        {
            BattleBoards.Current?.AddSupportArmy();
        }

        BattleContext.HeroCtl?.PerformSkill();
    }

    /// <summary>
    /// The unlocked area from a level row's <c>max_attackpos</c>: one value opens the whole board, two a centred width and a height.
    /// </summary>
    public void SetUnlockArea(int[]? maxAttackPos)
    {
        if (maxAttackPos is null || maxAttackPos.Length == 0)
        {
            LogUtil.LogError("a level row without max_attackpos: the whole board is open");
            maxAttackPos = new[] { 7 };
        }

        if (maxAttackPos.Length == 1)
        {
            unlockWidth = new Vector2Int(0, 7);
            unlockHeight = new Vector2Int(0, 7);
            return;
        }

        var w = maxAttackPos[0];
        var h = maxAttackPos[1];
        unlockWidth = new Vector2Int((7 - w) / 2, ((7 - w) / 2) + w - 1);
        unlockHeight = new Vector2Int(unlockHeight.x, h - 1);
    }

    private static void ReturnToPool(ActorCtl actor)
    {
        if (!actor.IsDestroyed)
        {
            ResManager.Instance?.ReturnObject(actor.GameObject);
        }
    }
}

/// <summary>A 2-D vector of whole numbers (columns or rows from x to y).</summary>
#pragma warning disable IDE1006 // the unlocked area's bounds keep their x and y
public record struct Vector2Int(int x, int y);
#pragma warning restore IDE1006

/// <summary>Boxes of small whole numbers made once, so events that carry an int allocate nothing.</summary>
internal static class BoxedInts
{
    private static readonly object[] Small = MakeSmall();

    public static object Of(int value) => value is >= 0 and < 1024 ? Small[value] : value;

    private static object[] MakeSmall()
    {
        var boxes = new object[1024];
        for (var i = 0; i < boxes.Length; i++)
        {
            boxes[i] = i;
        }

        return boxes;
    }
}
