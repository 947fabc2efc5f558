/*
 * Tests the daily quests of CircleQuestModule: when they are drawn anew, how battle events move
 * them, and how quest rewards and stage chests are paid. Ready starts the module and announces the
 * user, after which the tests set CurValue directly or send battle events, and compare currency,
 * flags and recorded events. Time is driven by hand: Now sets the calendar for the daily refresh,
 * while Step lets the queued pop-ups appear. Tables, clock or random source must be set before
 * Ready when the first draw depends on them.
 */
using Core;

namespace Game.Tests.Guidance;

public class CircleQuestModuleTests : QuestFixture
{
    /// <summary>
    /// Year and month are fixed, so only the day and the time of day vary between cases.
    /// </summary>
    private static DateTime At(int day, int hour, int minute) => new(2027, 3, day, hour, minute, 0);

    /// <summary>
    /// Init comes first so that the module is set up by the time UserReady is sent.
    /// </summary>
    private void Ready()
    {
        Quests.Init();
        Events.Inst.Dispatch(EventType.UserReady);
    }

    private Quest Quest(int id) => User.QuestData.Quests[id];

    /// <summary>
    /// The calendar day decides, not the hours passed: two minutes across midnight refresh, almost
    /// 24 hours within one day do not. The last row is exactly a week, so the same time of day must
    /// not be taken for the same day.
    /// </summary>
    [Theory]
    [InlineData(1, 23, 59, 2, 0, 1, true)]
    [InlineData(1, 0, 1, 1, 23, 59, false)]
    [InlineData(1, 12, 0, 8, 12, 0, true)]
    public void A_new_calendar_day_brings_new_quests_unclaimed_chests_and_no_activity(int d1, int h1, int m1, int d2, int h2, int m2,
        bool refreshed)
    {
        Now = At(d1, h1, m1);
        Ready();
        Quest(1).CurValue = 2;
        User.QuestData.QuestGear[0] = true;
        Module.AddCurrency(CurrencyType.QuestActiveValue, 40, Reason.CircleQuest);

        Now = At(d2, h2, m2);
        Assert.Equal(refreshed, Quests.RefreshQuest(User));

        Assert.Equal(refreshed ? 0 : 2, Quest(1).CurValue);
        // A refresh clears the claimed mark of the chest along with the activity that earned it;
        // without one, both stay.
        Assert.Equal(!refreshed, User.QuestData.QuestGear[0]);
        Assert.Equal(refreshed ? 0 : 40, User.Currency.Get(CurrencyType.QuestActiveValue));
    }

    [Fact]
    public void A_new_record_always_draws_one_quest_per_type_skipping_type_4()
    {
        // Types 7, 4, 7 and 3. Type 7 offers quests 1 and 3, and the scripted draw takes 3; quest
        // 5 is the only one of type 3, and quest 2 is left out for its type 4.
        Rows(Row(1, 7, 3, 1), Row(2, 4, 3, 0), Row(3, 7, 5, 2), Row(5, 3,
            4, 2));
        MathUtil.Random = new ScriptedRandom(1, 0);
        Assert.Equal(0, User.QuestData.RefreshQuestsTime);

        Ready();

        Assert.Equal([3, 5], User.QuestData.Quests.Keys);
        Assert.Equal(5, Quest(3).TarValue);
        Assert.Equal(2, Quest(3).Condition);
        Assert.Equal(TimeUtil.GetSecondTimeStamp(), User.QuestData.RefreshQuestsTime);
    }

    [Fact]
    public void A_finished_quest_pays_once_adds_activity_and_reports()
    {
        Ready();
        var quest = Quest(2);
        // An unfinished quest pays nothing. Once finished, it pays on the first call only, and the
        // single report below shows that the refused calls report nothing.
        Assert.False(Quests.ReceiveQuestReward(quest));
        quest.CurValue = quest.TarValue;
        var money = User.Currency.Get(CurrencyType.Money);

        Assert.True(Quests.ReceiveQuestReward(quest));
        Assert.False(Quests.ReceiveQuestReward(quest));

        Assert.Equal(money + 2000, User.Currency.Get(CurrencyType.Money));
        Assert.Equal(20, User.Currency.Get(CurrencyType.QuestActiveValue));
        Assert.True(quest.Receive);
        Assert.Equal([(GuidanceReports.DailyQuestReward, "Quest")], QuestReports);
    }

    [Fact]
    public void Quests_that_moved_in_a_battle_pop_up_one_after_another_at_its_end()
    {
        Ready();
        var changes = Record(EventType.CircleQuestChange);
        Events.Inst.Dispatch(EventType.BattleStart);
        // The kill moves quest 4; together with quests 2 and 3, set by hand, that makes three
        // pop-ups.
        Events.Inst.Dispatch(EventType.OnEnemyActorDie, 2);
        Quest(2).CurValue = 1;
        Quest(3).CurValue = 1;

        Events.Inst.Dispatch(EventType.BattleEnd, true);
        Assert.Single(changes);
        // The first pop-up comes with the end of the battle, the second between 1.7 and 1.9 s
        // later, the third within another 1.8 s. The last long step shows that the queue is then
        // empty.
        Step(1.7f);
        Assert.Single(changes);
        Step(0.2f);
        Assert.Equal(2, changes.Count);
        Step(1.8f);
        Assert.Equal(3, changes.Count);
        Step(5);
        Assert.Equal(3, changes.Count);
    }

    [Fact]
    public void A_quest_finished_earlier_in_the_day_is_not_counted_again_after_a_restart_and_can_still_be_collected()
    {
        Ready();
        Quest(4).CurValue = 3;
        var saved = UserJson.Serialize(User);
        // OldValue is not saved, so after a restart the module cannot rely on it to tell that a
        // quest was finished before.
        Assert.DoesNotContain("OldValue", saved, StringComparison.Ordinal);

        var restored = UserJson.Deserialize(saved, out _)!;
        UserModule.UseRecordInMemory(restored);
        var second = new CircleQuestModule();
        Modules.Instance.QuestModule = second;
        second.Init();
        Events.Inst.Dispatch(EventType.UserReady);

        Assert.Contains(second.Controllers, c => c.GetQuest() == restored.QuestData.Quests[4]);
        // The finished quest has a controller but no kill listener, so the next kill leaves it at
        // 3 and the reward can still be claimed.
        Assert.Equal(0, Events.Inst.eventbus.ListenerCount(EventType.OnEnemyActorDie));
        Events.Inst.Dispatch(EventType.OnEnemyActorDie, 2);
        Assert.Equal(3, restored.QuestData.Quests[4].CurValue);
        Assert.True(second.ReceiveQuestReward(restored.QuestData.Quests[4]));
    }

    [Fact]
    public void A_day_that_turns_while_the_game_runs_refreshes_at_the_next_battle_and_retires_the_old_counters()
    {
        Now = At(1, 23, 50);
        Ready();
        var old = Quest(2);
        old.CurValue = old.TarValue;
        Assert.True(Quests.ReceiveQuestReward(old));
        var money = User.Currency.Get(CurrencyType.Money);
        var oldKill = Quest(4);

        // Fifteen minutes later it is a new day, but nothing refreshes until BattleStart. The kill
        // that follows must count for the new quest 4 and not for the old object.
        Now = At(2, 0, 5);
        Events.Inst.Dispatch(EventType.BattleStart);
        Events.Inst.Dispatch(EventType.OnEnemyActorDie, 2);

        Assert.NotSame(oldKill, Quest(4));
        Assert.Equal(0, oldKill.CurValue);
        Assert.Equal(1, Quest(4).CurValue);
        Assert.False(Quest(2).Receive);
        // The new quest 2 is unclaimed again, yet the refresh itself pays nothing.
        Assert.Equal(money, User.Currency.Get(CurrencyType.Money));
        // A single listener is left, so the old counter was removed when the new one took its
        // place.
        Assert.Equal(1, Events.Inst.eventbus.ListenerCount(EventType.OnEnemyActorDie));
    }

    [Fact]
    public void A_stage_chest_is_paid_and_marked_in_one_step_and_only_once()
    {
        Ready();
        Module.AddCurrency(CurrencyType.QuestActiveValue, 50, Reason.CircleQuest);
        var money = User.Currency.Get(CurrencyType.Money);

        // 50 activity is enough for chest 0 but not for chest 2; a refused claim returns null.
        Assert.Null(Quests.ClaimStageChest(2));
        var paid = Quests.ClaimStageChest(0);
        // Saved straight after the claim: the record must hold both the mark and the money, or a
        // restart could pay twice or lose the reward.
        var saved = UserJson.Deserialize(UserJson.Serialize(User), out _)!;

        Assert.Equal([(CurrencyType.Money, 3000), (CurrencyType.Gems, 10)], paid!.Select(p => (p.Value1, p.Value2)));
        Assert.True(saved.QuestData.QuestGear[0]);
        Assert.Equal(money + 3000, saved.Currency.Get(CurrencyType.Money));
        Assert.Null(Quests.ClaimStageChest(0));
        Assert.Equal(money + 3000, User.Currency.Get(CurrencyType.Money));
    }

    [Theory]
    [InlineData(1, 2000, 3000)]
    [InlineData(5, 6000, 9000)]
    [InlineData(9, 2000, 3000)]
    public void Quest_stage_chest_and_bounty_gold_follow_the_gold_of_a_level_win(int level, int quest, int chest)
    {
        // Level 5's win pays three times level 1's gold; level 9 has no row, so the rows' own gold is paid.
        Table<LevelContainer>(new { id = 1, successReward = 1001 }, new { id = 5, successReward = 1005 });
        // Type 1 is money and type 2 gems. Rows 1005 and 2101 list gold second, so it has to be
        // found by its type and not by its place. Win gold is 700 at level 1 and 2100 at level 5,
        // a factor of 3.
        Table<RewardsContainer>(
            new { id = 1001, type1 = 1, value1 = 700, type2 = 2, value2 = 3 },
            new { id = 1005, type1 = 2, value1 = 9, type2 = 1, value2 = 2100 },
            new { id = 3001, type1 = 1, value1 = 3000, type2 = 2, value2 = 10 },
            new { id = 4001, type1 = 1, value1 = 2000, type2 = 2, value2 = 10 },
            new { id = 2101, type1 = 2, value1 = 6, type2 = 1, value2 = 1200 });
        User.BattleData.Level = level;
        Ready();
        var gems = User.Currency.Get(CurrencyType.Gems);
        var money = User.Currency.Get(CurrencyType.Money);
        var finished = Quest(2);
        finished.CurValue = finished.TarValue;

        Assert.True(Quests.ReceiveQuestReward(finished));
        Assert.Equal(money + quest, User.Currency.Get(CurrencyType.Money));
        // Only gold is scaled; the gems stay at 10 at every level tested.
        Assert.Equal(gems + 10, User.Currency.Get(CurrencyType.Gems));
        Module.AddCurrency(CurrencyType.QuestActiveValue, 50, Reason.CircleQuest);
        Assert.Equal([(CurrencyType.Money, chest), (CurrencyType.Gems, 10)], Quests.ClaimStageChest(0)!.Select(p => (p.Value1, p.Value2)));
        var bounty = new BattleModule().GetMerryLevelRewardList(new MerryLevelBean { successMerryReward = 2101 }, true);
        // The bounty follows the same factor: at level 5, 1200 * 6000 / 2000 = 3600 gold, while
        // its 6 gems stay as they are.
        Assert.Equal([(CurrencyType.Gems, 6), (CurrencyType.Money, 1200 * quest / 2000)], bounty.Select(p => (p.Value1, p.Value2)));
    }

    [Fact]
    public void FinishAll_finishes_every_quest_and_pops_up_the_ones_that_moved()
    {
        Ready();
        Events.Inst.Dispatch(EventType.BattleStart);
        var changes = Record(EventType.CircleQuestChange);

        Quests.FinishAll();
        // No battle end is sent here, so FinishAll has to start the pop-ups itself; 20 s leave
        // time for them to come one by one.
        Step(20);

        Assert.All(User.QuestData.Quests.Values, q => Assert.True(q.IsFinished()));
        Assert.Equal(User.QuestData.Quests.Count, changes.Count);
    }
}
