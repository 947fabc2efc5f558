/*
 * Covers what the quest screen shows: list order, countdown, chests, and the red dot with the
 * rules that drive it. Tests alter the record or activity, trigger a refresh by a call or an
 * event, and read which objects are active. Chest and Badge build the components with plain
 * objects in place of artwork, and Answer is a rule whose result the test sets by hand.
 */
using Core;
using Engine;

namespace Game.Tests.Guidance;

public class QuestScreenTests : QuestFixture
{
    /// <summary>
    /// Ids 3 and 5 are finished and uncollected, 1 is unfinished and 2 is collected. The input
    /// order differs from the result, so the comparer has to do the work.
    /// </summary>
    [Fact]
    public void Collectable_quests_come_first_then_unfinished_then_collected_by_id_in_each()
    {
        var a = new Quest { Id = 3, CurValue = 1, TarValue = 1 };
        var b = new Quest { Id = 1, CurValue = 0, TarValue = 1 };
        var c = new Quest { Id = 2, CurValue = 1, TarValue = 1, Receive = true };
        var d = new Quest { Id = 5, CurValue = 2, TarValue = 2 };
        var list = new List<Quest> { b, c, d, a };

        list.Sort(TaskPanel.listSort);

        Assert.Equal([3, 5, 1, 2], list.Select(q => q.Id));
    }

    /// <summary>
    /// At exactly midnight the countdown shows a full 24 hours, not zero, because the next midnight
    /// is meant.
    /// </summary>
    [Theory]
    [InlineData(23, 59, 59, "00:00:01")]
    [InlineData(0, 0, 0, "24:00:00")]
    [InlineData(12, 30, 0, "11:30:00")]
    public void The_countdown_runs_to_local_midnight(int h, int m, int s, string shown)
    {
        var now = TimeUtil.SecondsOf(new DateTime(2027, 3, 1, h, m, s));
        Assert.Equal(shown, TimeUtil.GetShortTime2(TaskPanel.SecondsToMidnight(now)));
    }

    /// <summary>
    /// Chest 0 needs 20 activity, so 19 is locked and 20 is claimable. A claimed chest shows as
    /// open and no longer as claimable.
    /// </summary>
    [Theory]
    [InlineData(0, false, "locked")]
    [InlineData(19, false, "locked")]
    [InlineData(20, false, "claimable")]
    [InlineData(100, true, "open")]
    public void A_chest_shows_locked_claimable_or_open(int activity, bool claimed, string state)
    {
        Module.AddCurrency(CurrencyType.QuestActiveValue, activity, Reason.CircleQuest);
        User.QuestData.QuestGear[0] = claimed;
        var box = Chest();

        box.UpdateBox(0);

        Assert.Equal(state == "locked", box.NoOpenBox!.ActiveSelf);
        Assert.Equal(state == "claimable", box.BoxEff!.ActiveSelf);
        Assert.Equal(state == "open", box.OpenBox!.ActiveSelf);
    }

    [Fact]
    public void Claiming_a_chest_opens_it_at_once_and_the_reward_screen_shows_what_was_already_paid()
    {
        Module.AddCurrency(CurrencyType.QuestActiveValue, 60, Reason.CircleQuest);
        var money = User.Currency.Get(CurrencyType.Money);
        var box = Chest();
        // UpdateBox also tells the chest which index it stands for, so it has to come before
        // RecReword. Index 1 needs 50 activity, and 60 is enough.
        box.UpdateBox(1);

        box.RecReword();

        Assert.True(box.OpenBox!.ActiveSelf);
        Assert.True(User.QuestData.QuestGear[1]);
        Assert.Equal(2, User.Currency.Get(CurrencyType.ArmyBox));
        var panel = new GameObject("Reward").AddComponent<ItemRewardPanel>();
        panel.OnOpen(new List<PairValue<CurrencyType, int>> { new(CurrencyType.ArmyBox, 2) });
        // The two army boxes were paid by the claim. Opening and closing the reward panel must
        // leave the balance at 2, or the player would be paid twice.
        panel.OnCLose();
        Assert.Equal(2, User.Currency.Get(CurrencyType.ArmyBox));
        Assert.Equal(money, User.Currency.Get(CurrencyType.Money));
    }

    /// <summary>
    /// With 49 activity and the first chest claimed the badge is off, because the next chest needs
    /// 50. A finished quest lights it even with no activity at all.
    /// </summary>
    [Theory]
    [InlineData(20, false, false, true)]
    [InlineData(20, true, false, false)]
    [InlineData(0, false, true, true)]
    [InlineData(49, true, false, false)]
    public void The_quest_badge_is_on_for_a_claimable_chest_or_an_uncollected_finished_quest(int activity, bool firstClaimed,
        bool finishedQuest, bool on)
    {
        Module.AddCurrency(CurrencyType.QuestActiveValue, activity, Reason.CircleQuest);
        User.QuestData.QuestGear[0] = firstClaimed;
        User.QuestData.Quests[1] = new Quest { Id = 1, TarValue = 2, CurValue = finishedQuest ? 2 : 1 };

        var badge = Badge(out _);
        Events.Inst.Dispatch(EventType.LoadingToMain);

        Assert.Equal(on, badge.Show);
        Assert.Equal(on, badge.img!.ActiveSelf);
    }

    [Fact]
    public void Collecting_the_last_waiting_quest_and_gaining_money_recompute_the_badge()
    {
        var quest = User.QuestData.Quests[1] = new Quest { Id = 1, TarValue = 2, CurValue = 2 };
        var badge = Badge(out _);
        Events.Inst.Dispatch(EventType.LoadingToMain);
        Assert.True(badge.Show);

        Assert.True(Quests.ReceiveQuestReward(quest));
        // Still lit after collecting: the quest's 20 activity has just made the first chest
        // claimable.
        Assert.True(badge.Show);
        // Takes that reason away too, and the money gain that follows makes the badge look again
        // and go dark.
        User.Currency.Set(CurrencyType.QuestActiveValue, 0);
        Module.AddCurrency(CurrencyType.Money, 1, Reason.None);
        Assert.False(badge.Show);
    }

    /// <summary>
    /// A refresh from one child carries that child's own answer. When b says no right after a said
    /// yes, the dot stays on for the hold time; after 1.1 s the same no from b turns it off
    /// although a is still true. Refreshing the badge itself asks the whole composite and lights
    /// the dot again.
    /// </summary>
    [Fact]
    public void Under_a_composite_a_child_that_lights_the_dot_holds_it_for_a_second()
    {
        var a = new Answer { Value = true };
        var b = new Answer();
        var composite = new CompositeRule();
        composite.AddRules(a, b);
        var badge = new GameObject("Button").AddComponent<RedPointTips>(t => t.img = new GameObject("Dot"));
        badge.Rule = composite;

        a.RefreshTips(null);
        b.RefreshTips(null);
        Assert.True(badge.Show);
        Step(1.1f);
        b.RefreshTips(null);
        Assert.False(badge.Show);
        badge.RefreshTips(null);
        Assert.True(badge.Show);
    }

    [Fact]
    public void A_replaced_rule_no_longer_drives_the_dot_and_the_registry_keeps_the_first_rule_of_a_key()
    {
        var badge = Badge(out var first);
        var second = new Answer { Value = true };
        badge.Rule = second;
        // This quest would make the first rule answer yes, so a dark dot after its refresh shows
        // that it is detached from the badge.
        User.QuestData.Quests[1] = new Quest { Id = 1, TarValue = 1, CurValue = 1 };

        first.RefreshTips(null);
        Assert.False(badge.Show);
        second.RefreshTips(null);
        Assert.True(badge.Show);

        AbstractRedPointRule.AddCacheRule("quests", first);
        // A second rule under a used key is refused and its type is named in the log. The lookup
        // still returns the first.
        AbstractRedPointRule.AddCacheRule("quests", second);
        Assert.Same(first, AbstractRedPointRule.GetCacheRule<TaskRedPoint>("quests"));
        Assert.Contains(Lines, l => l.Contains("has cache rule=Answer  cachKey=quests", StringComparison.Ordinal));
    }

    private static TaskBox Chest() => new GameObject("Chest").AddComponent<TaskBox>(b =>
    {
        b.NoOpenBox = new GameObject("NoOpen");
        b.BoxEff = new GameObject("Eff");
        b.OpenBox = new GameObject("Open");
    });

    private static RedPointTips Badge(out TaskRedPoint rule)
    {
        // C# does not let a lambda capture an out parameter, so the rule is held in a local that
        // the callback below can use.
        var made = new TaskRedPoint();
        rule = made;
        return new GameObject("QuestButton").AddComponent<RedPointTips>(t =>
        {
            t.img = new GameObject("Dot");
            t.Rule = made;
        });
    }

    /// <summary>
    /// Subscribes to no events, so it drives the dot only when a test calls RefreshTips or a badge
    /// asks for its state.
    /// </summary>
    private sealed class Answer : AbstractRedPointRule
    {
        public bool Value { get; set; }

        public override void SubEvent()
        {
        }

        public override void UnSubEvent()
        {
        }

        public override bool UpdateState(object? param) => Value;
    }
}
