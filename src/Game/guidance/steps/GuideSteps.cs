using Battle;
using Core;

namespace Guide;

/// <summary>Points at something when the battle screen opens.</summary>
public sealed class FirstEnterLevelTask : ForceGuideTask
{
    public override void ChangeListeners(bool add) => Listen(EventType.OpenPanel, OnPanellOpen, add);

    protected override void OnActived()
    {
    }

    protected override void OnFinish()
    {
    }

    private void OnPanellOpen(object? screen)
    {
        if (IsPanel(screen, "BattlePanel"))
        {
            OpenForceGuildPanel(0);
            FinishTask();
        }
    }
}

/// <summary>Points at something when the victory screen opens.</summary>
public sealed class FirstSuccessTask : ForceGuideTask
{
    public override void ChangeListeners(bool add) => Listen(EventType.OpenPanel, OnPanelOpen, add);

    protected override void OnActived()
    {
    }

    protected override void OnFinish()
    {
    }

    private void OnPanelOpen(object? screen)
    {
        if (IsPanel(screen, "SuccessPanel"))
        {
            OpenForceGuildPanel(0);
            FinishTask();
        }
    }
}

/// <summary>
/// Points at something when the screen of class <see cref="panelName"/> opens (after a won battle when
/// <see cref="checkSuccess"/>).
/// </summary>
public sealed class PanelOpenGuideTask : ForceGuideTask
{
    public string panelName = string.Empty;
    public bool checkSuccess;

    public override void ChangeListeners(bool add) => Listen(EventType.OpenPanel, OnLogin, add);

    protected override void OnActived()
    {
    }

    protected override void OnFinish()
    {
    }

    private void OnLogin(object? screen)
    {
        if (checkSuccess && !GuidePlay.LastBattleWon)
        {
            return;
        }

        if (screen?.GetType().FullName == panelName)
        {
            OpenForceGuildPanel(0.01f);
            FinishTask();
        }
    }
}

/// <summary>At a battle start of its own level, points at something a second later, then hands on.</summary>
public sealed class BattleStartAddArmyTask : ForceGuideTask
{
    public const float OverlayDelay = 1f;
    public const float FinishDelay = 1.1f;

    public override void ChangeListeners(bool add) => Listen(EventType.BattleStart, OnBattleStart, add);

    protected override void OnActived()
    {
    }

    protected override void OnFinish()
    {
    }

    private void OnBattleStart(object? arg)
    {
        if (!IsOpen())
        {
            return;
        }

        OpenForceGuildPanel(OverlayDelay);
        Schedules.AddTimer(FinishDelay, FinishTask);
    }
}

/// <summary>Holds the chain once active; only a jump moves it on.</summary>
public sealed class BattleStartGuideTask : ForceGuideTask
{
    public override void ChangeListeners(bool add)
    {
    }

    protected override void OnActived()
    {
    }

    protected override void OnFinish()
    {
    }
}

/// <summary>When the drawn card's screen closes, plays a guide animation with a caption.</summary>
public sealed class AnimGuideTask : AbstractGuildTask
{
    public int lanId;
    public string effName = string.Empty;

    public override void ChangeListeners(bool add) => Listen(EventType.ClosePanel, OnPanelClose, add);

    protected override void OnActived()
    {
    }

    protected override void OnFinish()
    {
    }

    private void OnPanelClose(object? screen)
    {
        if (IsPanel(screen, "BattleRewardCardPanel"))
        {
            UIManager.Instance?.OpenPanel<GuideAnimPanel>(new PairValue<int, string>(lanId, effName));
            FinishTask();
        }
    }
}

/// <summary>
/// After a won battle, flies the reward of the level just won to the chest button on the main screen.
/// The main screen holds its refresh meanwhile; the flight's end releases it.
/// </summary>
public sealed class BoxFlyAnimGuideTask : AbstractGuildTask
{
    /// <summary>
    /// Starts the reward flight of a level's entry on the main screen; false when the entry does not exist.
    /// Until the main screen offers its flight, the flight ends at once, so the chain never waits on it.
    /// </summary>
    public static Func<int, Action, bool> FlyLevelReward { get; set; } = NoFlight;

    static BoxFlyAnimGuideTask() => Engine.Runtime.Resetting += Reset;

    public override void ChangeListeners(bool add)
    {
        Listen(EventType.OpenPanel, OnPanelOpen, add);
        Listen(EventType.BattleExit, OnBattleExit, add);
    }

    internal static void Reset() => FlyLevelReward = NoFlight;

    private static bool NoFlight(int level, Action done)
    {
        done();
        return true;
    }

    protected override void OnActived()
    {
    }

    protected override void OnFinish()
    {
    }

    private void OnBattleExit(object? arg)
    {
        if (GuidePlay.LastBattleWon)
        {
            GuideContext.IsGuideState = true;
        }
    }

    private void OnPanelOpen(object? screen)
    {
        if (IsPanel(screen, "MainPanel") && GuidePlay.LastBattleWon)
        {
            FlyLevelReward(levelId - 1, OnFlyEnd);
        }
    }

    private void OnFlyEnd()
    {
        GuideContext.IsGuideState = false;
        Events.Inst.Dispatch(EventType.GuideStepFinish);
        FinishTask();
    }
}
