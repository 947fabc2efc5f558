using Core;
using Engine;

namespace Guide;

/// <summary>
/// The card-draw hint before a battle that follows a lost one (or the first of a run): while the player can
/// afford a draw and nothing else is open, the overlay points at the draw button, and comes back a second
/// after it is closed. For the whole run it also closes the overlay whenever another screen opens.
/// </summary>
public sealed class ExtractCardTask : ForceGuideTask
{
    public int activeLevel;

    private Timer? timer;

    public override void ChangeListeners(bool add)
    {
        Listen(EventType.BattleReady, OnBattleReady, add);
        Listen(EventType.BattleStart, OnBattleStart, add);
        Listen(EventType.BattleExit, OnBattleExit, add);
        Listen(EventType.OpenPanel, OnPanelOpen, add);
    }

    /// <summary>One check of the hint's conditions.</summary>
    public void Check()
    {
        var ui = UIManager.Instance;
        if (ui is null || UserModule.GetUser() is not { } user || user.BattleData.Level < activeLevel || ui.IsOpen<ForceGuidePanel>()
            || ui.OpenCount > 1 || IsOpenByName(ui, "BattleComposePanel"))
        {
            return;
        }

        if (user.Currency.Get(CurrencyType.Money) >= GuidePlay.NextDrawCost())
        {
            OpenForceGuildPanel(0);
        }
    }

    protected override void OnCreate() => ChangeListeners(true);

    protected override void OnDestroy()
    {
        ChangeListeners(false);
        Schedules.CancelTimer(ref timer);
    }

    protected override void OnActived()
    {
    }

    protected override void OnFinish()
    {
    }

    private static bool IsOpenByName(UIManager ui, string key) => ui.panelDict.TryGetValue(key, out var panel) && panel.IsOpen();

    private void OnBattleReady(object? arg)
    {
        if (GuidePlay.LastBattleWon)
        {
            return;
        }

        Schedules.CancelTimer(ref timer);
        timer = Schedules.AddTimer(1, Check).SetLoop(0, 1);
    }

    private void OnBattleStart(object? arg) => Schedules.CancelTimer(ref timer);

    private void OnBattleExit(object? arg) => Schedules.CancelTimer(ref timer);

    private void OnPanelOpen(object? screen)
    {
        // A passive notice (a screen that does not count as open, such as the quest pop-up) leaves the overlay alone.
        if (screen is BasePanel { stastics: true } and not ForceGuidePanel)
        {
            UIManager.Instance?.ClosePanel<ForceGuidePanel>();
        }
    }
}

/// <summary>
/// The hero-skill lesson, once per player: when the hero's skill is first ready in a battle, the game
/// freezes and the overlay points at the skill button; using the skill lets the battle run on. The poll
/// runs only inside a battle and at most one at a time.
/// </summary>
public sealed class HeroPerformSkillGuideTask : ForceGuideTask
{
    private Timer? timer;

    public override void ChangeListeners(bool add)
    {
        Listen(EventType.BattleStart, OnBattleStart, add);
        Listen(EventType.PerformSkill, OnPerformSkill, add);
        Listen(EventType.BattleEnd, OnBattleOver, add);
        Listen(EventType.BattleExit, OnBattleOver, add);
    }

    public bool Polling => timer is { IsActive: true };

    protected override void OnCreate() => ChangeListeners(true);

    protected override void OnDestroy()
    {
        ChangeListeners(false);
        Schedules.CancelTimer(ref timer);
    }

    protected override void OnActived()
    {
    }

    protected override void OnFinish()
    {
    }

    private void OnBattleStart(object? arg)
    {
        if (UserModule.GetUser()?.GuideData.HeroGuided == true)
        {
            ChangeListeners(false);
            return;
        }

        if (GuidePlay.HeroSkillReady() is null)
        {
            return;
        }

        Schedules.CancelTimer(ref timer);
        timer = Schedules.AddTimer(0.5f, Poll).SetLoop(0, 0.1f);
    }

    private void Poll()
    {
        if (GuidePlay.HeroSkillReady() != true)
        {
            return;
        }

        OpenForceGuildPanel(0);
        Time.TimeScale = 0;
        Schedules.CancelTimer(ref timer);
        if (UserModule.GetUser() is { } user)
        {
            user.GuideData.HeroGuided = true;
        }
    }

    private void OnPerformSkill(object? arg)
    {
        if (Time.TimeScale != 1)
        {
            Time.TimeScale = 1;
            FinishTask();
        }
    }

    private void OnBattleOver(object? arg) => Schedules.CancelTimer(ref timer);
}

/// <summary>The chest hint: once, at the first screen opening of the first run after the one that made the record.</summary>
public sealed class RewardBoxGuideTask : ForceGuideTask
{
    public override void ChangeListeners(bool add) => Listen(EventType.OpenPanel, OnPanelOpen, add);

    protected override void OnCreate() => ChangeListeners(true);

    protected override void OnDestroy() => ChangeListeners(false);

    protected override void OnActived()
    {
    }

    protected override void OnFinish()
    {
    }

    private void OnPanelOpen(object? screen)
    {
        if (UserModule.GetUser() is not { } user || user.FirstLogin || user.GuideData.RewardBoxGuided)
        {
            return;
        }

        // Marked first: the overlay's own opening comes back to this listener.
        user.GuideData.RewardBoxGuided = true;
        OpenForceGuildPanel(0);
        FinishTask();
    }
}

/// <summary>
/// The territory bubble on the main screen from <see cref="guideLevel"/> on, until the territory lesson is
/// done; opening the territory screen starts the lesson's first step once per bubble showing.
/// </summary>
public sealed class LingDiTipsGuideTask : AbstractGuildTask
{
    public int guideLevel;
    public string targetName = string.Empty;
    public int lanId;
    public AbstractGuildTask? nextTask;

    private bool triggered;

    public override void ChangeListeners(bool add) => Listen(EventType.OpenPanel, OnPanelOpen, add);

    public bool IsGuideLevel() =>
        UserModule.GetUser() is { } user && !user.GuideData.LingdiGuided && user.BattleData.Level >= guideLevel;

    protected override void OnCreate() => ChangeListeners(true);

    protected override void OnDestroy() => ChangeListeners(false);

    protected override void OnActived()
    {
    }

    protected override void OnFinish()
    {
    }

    private void OnPanelOpen(object? screen)
    {
        if (!IsGuideLevel())
        {
            return;
        }

        if (IsPanel(screen, "MainPanel"))
        {
            if (WorldObjects.INST.GetObj(targetName) is { } target)
            {
                UIManager.Instance?.OpenTips<GuideTips>(target.Transform, lanId);
            }

            triggered = false;
            return;
        }

        UIManager.Instance?.CloseTips();
        if (!triggered && IsPanel(screen, "TerritoryPanel"))
        {
            nextTask?.GuildActive();
            triggered = true;
        }
    }
}

/// <summary>
/// One step of the territory lesson: points at a control, and hands on to the next step when the screen
/// it leads to opens. Closing the screen the step belongs to abandons it; the last step marks the lesson done.
/// </summary>
public sealed class LingDiSubGuideTask : ForceGuideTask
{
    public const float AbandonDelay = 1f;

    public string nextOpenPanelName = string.Empty;
    public string disActivePanelName = string.Empty;
    public AbstractGuildTask? nextTask;

    public override void ChangeListeners(bool add)
    {
        Listen(EventType.OpenPanel, OnPanelOpen, add);
        Listen(EventType.ClosePanel, OnPanelClose, add);
    }

    protected override void OnActived()
    {
        if (UserModule.GetUser()?.GuideData.LingdiGuided == true)
        {
            FinishTask();
            return;
        }

        OpenForceGuildPanel(0.01f);
        if (string.IsNullOrEmpty(nextOpenPanelName))
        {
            FinishTask();
        }
    }

    protected override void OnFinish()
    {
        if (string.IsNullOrEmpty(nextOpenPanelName) && UserModule.GetUser() is { } user)
        {
            user.GuideData.LingdiGuided = true;
        }
    }

    private void OnPanelOpen(object? screen)
    {
        if (!string.IsNullOrEmpty(nextOpenPanelName) && screen?.GetType().FullName == nextOpenPanelName)
        {
            FinishTask();
            nextTask?.GuildActive();
        }
    }

    private void OnPanelClose(object? screen)
    {
        if (screen?.GetType().FullName == disActivePanelName)
        {
            Schedules.AddTimer(AbandonDelay, FinishTask);
        }
    }
}
