/*
 * Tests how quest progress follows game events. Start puts a quest in the record and lets the
 * quest module create its controller; a dispatched event then moves CurValue if the controller
 * accepts the event and its payload. The quest rows come from QuestFixture unless a test writes
 * its own, which it must do before calling Start.
 */
using Core;

namespace Game.Tests.Guidance;

public class QuestCounterTests : QuestFixture
{
    private Quest Start(int id, int target, int condition)
    {
        var quest = new Quest { Id = id, TarValue = target, Condition = condition };
        User.QuestData.Quests[id] = quest;
        Quests.CreateQuestCtl(quest);
        // Set again after the controller is created, so that the test's target holds where the
        // table row has another one: Start(8, 3, 0) needs 3 although row 8 says 2.
        quest.TarValue = target;
        return quest;
    }

    /// <summary>
    /// The columns are row id, condition, event, payload and expected count. For ComposeArmy the
    /// payload is an army id whose Quality is compared with the condition: 10103 has quality 3 and
    /// matches 3, while 10102 has quality 2 and does not. Condition 0 accepts any quality, but
    /// 99999 has no army row and still counts nothing.
    /// </summary>
    public static TheoryData<int, int, EventType, object?, int> Cases() => new()
    {
        { 1, 2, EventType.DrawCard, 2, 1 },
        { 1, 2, EventType.DrawCard, 1, 0 },
        { 2, 0, EventType.AddSoldiers, null, 1 },
        { 3, 0, EventType.LuckTime, null, 1 },
        { 4, 2, EventType.OnEnemyActorDie, 2, 1 },
        { 4, 2, EventType.OnEnemyActorDie, 3, 0 },
        { 9, 3, EventType.ComposeArmy, 10103, 1 },
        { 9, 3, EventType.ComposeArmy, 10102, 0 },
        { 9, 0, EventType.ComposeArmy, 10102, 1 },
        { 9, 0, EventType.ComposeArmy, 99999, 0 },
        { 11, 0, EventType.AddSoldiers, null, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_counter_counts_only_its_matching_event(int row, int condition, EventType eventType, object? payload, int counted)
    {
        // The type is 1 in every case, so the cases differ by row id and condition.
        Rows(Row(row, 1, 5, condition));
        var quest = Start(row, 5, condition);

        Events.Inst.Dispatch(eventType, payload);

        Assert.Equal(counted, quest.CurValue);
    }

    /// <summary>
    /// Four matching events meet a target of 3. The fourth must neither raise the value nor send a
    /// second report, and the listener is gone once the quest is finished.
    /// </summary>
    [Fact]
    public void A_quest_reports_its_finish_once_and_stops_counting()
    {
        var quest = Start(4, 3, 2);
        for (var i = 0; i < 4; i++)
        {
            Events.Inst.Dispatch(EventType.OnEnemyActorDie, 2);
        }

        Assert.Equal(3, quest.CurValue);
        Assert.Equal([(GuidanceReports.DailyQuest, "4")], QuestReports);
        Assert.Equal(0, Events.Inst.eventbus.ListenerCount(EventType.OnEnemyActorDie));
    }

    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    public void The_bounty_quest_counts_bounty_battles_won_or_lost_and_no_level_battle(bool bounty, bool won, int counted)
    {
        GuidePlay.IsBountyBattle = () => bounty;
        var quest = Start(8, 3, 0);

        Events.Inst.Dispatch(EventType.BattleEnd, won);

        Assert.Equal(counted, quest.CurValue);
    }

    /// <summary>
    /// Progress is clamped at both ends: -5 from zero stays 0, and +10 stops at the target 3.
    /// ResetValue then leaves the finished quest at 3.
    /// </summary>
    [Fact]
    public void Progress_never_leaves_zero_to_target_and_a_row_without_counter_is_named_in_the_log()
    {
        var quest = Start(2, 3, 0);
        var ctl = Quests.Controllers.Single();
        ctl.AddValue(-5);
        Assert.Equal(0, quest.CurValue);
        ctl.AddValue(10);
        Assert.Equal(3, quest.CurValue);
        ctl.ResetValue();
        Assert.Equal(3, quest.CurValue);

        // Type 9 has no counter, so creating the controller logs the type instead of throwing.
        Rows(Row(6, 9, 3, 0));
        Start(6, 3, 0);
        Assert.Contains(Lines, l => l.Contains("cant find questCtl by type=9", StringComparison.Ordinal));
    }
}
