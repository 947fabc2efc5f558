using Core;

/// <summary>Counts the in-battle card draws of the star tier <see cref="Quest.Condition"/>.</summary>
public sealed class DrawCardQuestCtl(Quest quest) : AbstractQuestCtl(quest)
{
    public override void ChangeListeners(bool add) => Listen(EventType.DrawCard, OnTaskFinish, add);

    public void OnTaskFinish(object? arg)
    {
        if (arg is int star && star == quest.Condition)
        {
            StepWithScreen();
        }
    }
}

/// <summary>Counts every unit added to the player's army.</summary>
public sealed class AddSoldiersQuestCtl(Quest quest) : AbstractQuestCtl(quest)
{
    public override void ChangeListeners(bool add) => Listen(EventType.AddSoldiers, OnTaskFinish, add);

    public void OnTaskFinish(object? arg) => StepWithScreen();
}

/// <summary>Counts the starts of lucky time.</summary>
public sealed class LuckTimeQuestCtl(Quest quest) : AbstractQuestCtl(quest)
{
    public override void ChangeListeners(bool add) => Listen(EventType.LuckTime, OnTaskFinish, add);

    public void OnTaskFinish(object? arg) => StepWithScreen();
}

/// <summary>Counts enemy deaths of army type <see cref="Quest.Condition"/>; the battle's steps pop up at its end.</summary>
public sealed class KillEnemyQuestCtl(Quest quest) : AbstractQuestCtl(quest)
{
    public override void ChangeListeners(bool add) => Listen(EventType.OnEnemyActorDie, OnTaskFinish, add);

    public void OnTaskFinish(object? arg)
    {
        if (arg is int armyType && armyType == quest.Condition)
        {
            AddValue(1);
        }
    }
}

/// <summary>Counts the bounty battles that end, won or lost.</summary>
public sealed class HeadhuntQuestCtl(Quest quest) : AbstractQuestCtl(quest)
{
    public override void ChangeListeners(bool add) => Listen(EventType.BattleEnd, OnTaskFinish, add);

    public void OnTaskFinish(object? arg)
    {
        if (GuidePlay.IsBountyBattle())
        {
            StepWithScreen();
        }
    }
}

/// <summary>Counts merges that produce a unit of star level <see cref="Quest.Condition"/> (any merge when it is 0 or less).</summary>
public sealed class TroopsUpQuestCtl(Quest quest) : AbstractQuestCtl(quest)
{
    public override void ChangeListeners(bool add) => Listen(EventType.ComposeArmy, OnTaskFinish, add);

    public void OnTaskFinish(object? arg)
    {
        if (arg is not int armyId || DataManager.Instance.GetContainer<ArmysContainer>().GetDataBean(armyId) is not { } row)
        {
            return;
        }

        if (quest.Condition <= 0 || row.Quality == quest.Condition)
        {
            StepWithScreen();
        }
    }
}

/// <summary>The rewarded-video quest: nothing reports a watched video to it, so it never counts.</summary>
public sealed class AdRewardQuestCtl(Quest quest) : AbstractQuestCtl(quest)
{
    public override void ChangeListeners(bool add)
    {
    }

    public void OnTaskFinish(object? arg) => StepWithScreen();
}

/// <summary>An arena quest; the game has no arena, so it is never made and never counts.</summary>
public sealed class ArenaChallengesQuestCtl(Quest quest) : AbstractQuestCtl(quest)
{
    public override void ChangeListeners(bool add)
    {
    }

    public void OnTaskFinish(object? arg) => StepWithScreen();
}

/// <summary>An arena quest; the game has no arena, so it is never made and never counts.</summary>
public sealed class WinArenaQuestCtl(Quest quest) : AbstractQuestCtl(quest)
{
    public override void ChangeListeners(bool add)
    {
    }

    public void OnTaskFinish(object? arg) => StepWithScreen();
}
