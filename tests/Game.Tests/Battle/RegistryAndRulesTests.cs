/*
 * Covers how a battle finds its fighters and how its rules settle the result. The first tests
 * place fighters and check who is visited, picked or counted, including when the list changes
 * during the visit. The others drive LevelRule and ShangJinRule, where BattleEnd works out the
 * rewards and BattleExit pays them. Both read the money from kills in actorDieArgs.Value3, so the
 * tests set that before ending the battle.
 */
using System.Numerics;
using Battle.BattleRule;
using Core;

namespace Game.Tests.Battle;

public class RegistryAndRulesTests
{
    [Fact]
    public void A_circle_visits_every_fighter_in_range_even_when_it_kills_each_one()
    {
        using var f = new BattleFixture();
        var killer = f.Fighter(Camp.Player, Vector3.Zero);
        // The farthest of the five is at (2, 0, 1), about 2.24 from the centre and inside the
        // radius of 5.
        var enemies = Enumerable.Range(0, 5).Select(i => f.Fighter(Camp.Enemy, new Vector3(i * 0.5f, 0, 1))).ToList();
        var far = f.Fighter(Camp.Enemy, new Vector3(50, 0, 0));
        var visited = new List<ActorCtl>();
        f.Battle.ActOnCircleActors(killer, Vector3.Zero, Camp.Enemy, 5, a =>
        {
            visited.Add(a);
            // Each kill takes the fighter off the side's list while the visit is still going on. A
            // walk over the live list would skip the neighbour of each one killed.
            killer.Damage(a, 1000);
        }, int.MaxValue);
        Assert.Equal(enemies, visited);
        Assert.Equal(new[] { far }, f.Battle.GetList(Camp.Enemy));

        var once = new List<ActorCtl>();
        // The last argument limits the number visited: all camps are in range, but the visit stops
        // after one.
        f.Battle.ActOnCircleActors(killer, Vector3.Zero, Camp.All, 100, once.Add, 1);
        Assert.Equal(new[] { killer }, once);

        // A radius of 0 still reaches a fighter standing exactly on the centre, and nobody else.
        var centre = new List<ActorCtl>();
        f.Battle.ActOnCircleActors(killer, Vector3.Zero, Camp.Player, 0, centre.Add, int.MaxValue);
        f.Battle.ActOnCircleActors(killer, Vector3.Zero, Camp.Enemy, 0, centre.Add, int.MaxValue);
        Assert.Equal(new[] { killer }, centre);
    }

    [Fact]
    public void The_nearest_enemy_is_the_earlier_of_equals_and_never_an_invincible_one()
    {
        using var f = new BattleFixture();
        var source = f.Fighter(Camp.Enemy, Vector3.Zero);
        var first = f.Fighter(Camp.Player, new Vector3(2, 0, 0));
        var second = f.Fighter(Camp.Player, new Vector3(-2, 0, 0));
        var hidden = f.Fighter(Camp.Player, new Vector3(1, 0, 0));
        // The invincible fighter is the closest, at distance 1, so passing it over leaves two at
        // distance 2; the one registered first wins.
        hidden.AddState(ActorState.Invincible);
        Assert.Same(first, f.Battle.GetFightActor(source));
        // Being invincible does not stop a fighter from finding targets of its own.
        Assert.Same(source, f.Battle.GetFightActor(hidden));
        first.hp = 5;
        second.hp = 5;
        hidden.hp = 7;
        Assert.Same(first, f.Battle.GetMinHpActor(Camp.Player));
    }

    [Fact]
    public void The_random_pick_takes_the_first_fighters_of_the_side_once_each()
    {
        using var f = new BattleFixture();
        var side = Enumerable.Range(0, 10).Select(i => f.Fighter(Camp.Player, new Vector3(i, 0, 0))).ToList();
        var picked = new List<ActorCtl>();
        f.Battle.ActOnRandomActors1(Camp.Player, 3, picked.Add);
        // Compared as sets: which fighters are picked is fixed to the first three, but the order
        // of the calls is left open.
        Assert.Equal(side.Take(3).ToHashSet(), picked.ToHashSet());
        Assert.Equal(3, picked.Count);
        picked.Clear();
        // Asking for more than the side has yields each of the ten and does not fail.
        f.Battle.ActOnRandomActors1(Camp.Player, 30, picked.Add);
        Assert.Equal(10, picked.Distinct().Count());
    }

    [Fact]
    public void Registering_during_the_fight_updates_the_counts_and_a_fighter_is_listed_once()
    {
        using var f = new BattleFixture();
        var seen = f.Record(EventType.OnActorDie);
        var a = f.Fighter(Camp.Player, Vector3.Zero);
        // Before the fight runs, registering a fighter raises no event.
        Assert.Empty(seen);
        f.Fight();
        f.Fighter(Camp.Enemy, Vector3.One);
        // Adding a fighter that is already listed raises no second event, which is why Single
        // below holds, and leaves the player count at 1.
        f.Battle.AddActor(a);
        var counts = (ThreeValue<int, int, int>)seen.Single()!;
        Assert.Equal((1, 1, 0), (counts.Value1, counts.Value2, counts.Value3));
    }

    /// <summary>
    /// The last array holds pairs of currency and amount. A win pays 100 from the table plus 30
    /// from kills, 130, and 390 at three times, while the 5 of currency 2 stays 5. A loss pays the
    /// kill money alone: 40 * 3 = 120.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, new[] { 2, 5, 1, 130 })]
    [InlineData(true, 3f, new[] { 2, 5, 1, 390 })]
    [InlineData(false, 3f, new[] { 1, 120 })]
    public void Rewards_add_the_kill_money_and_multiply_money_only(bool success, float multi, int[] paid)
    {
        using var f = new BattleFixture();
        f.ReadyableLevel(level: 2);
        var rule = new LevelRule("GreenGround");
        f.Battle.actorDieArgs.Value3 = success ? 30 : 40;
        var list = rule.BattleEnd(success);
        // A win moves the saved level on from 2 to 3; a loss leaves it.
        Assert.Equal(success ? 3 : 2, f.User.BattleData.Level);
        var changes = new List<(int, int)>();
        Events.Inst.AddListener(EventType.CurrencyChange, a =>
        {
            var c = (GameEvent<CurrencyType, int, bool>)a!;
            changes.Add((c.Value1.TypeValue, c.Value2));
        });
        rule.BattleExit(true, multi);
        Assert.Equal(paid.Chunk(2).Select(p => (p[0], p[1])), changes);
        // Paying empties the very list that BattleEnd returned, so a second exit finds nothing
        // left and the rewards cannot be paid twice.
        Assert.Empty(list);
        rule.BattleExit(true, multi);
        Assert.Equal(paid.Length / 2, changes.Count);
    }

    [Fact]
    public void Money_without_a_money_pair_goes_in_front_and_one_and_a_half_truncates()
    {
        using var f = new BattleFixture();
        f.ReadyableLevel();
        // The row pays currency 2 only, so there is no money entry to add the kills to and a new
        // one has to be made.
        BattleFixture.Table<RewardsContainer>(new { id = 1001, type1 = 2, value1 = 5 });
        f.Battle.actorDieArgs.Value3 = 25;
        var list = f.Battle.GetLevelRewardList(1, true);
        Assert.Equal(new[] { (1, 25), (2, 5) }, list.Select(p => (p.Value1.TypeValue, p.Value2)));
        var rule = new LevelRule("GreenGround");
        f.Battle.actorDieArgs.Value3 = 25;
        BattleFixture.Table<RewardsContainer>();
        rule.BattleEnd(true);
        rule.BattleExit(true, 1.5f);
        // 25 * 1.5 = 37.5, of which the fraction is dropped.
        Assert.Equal(37, f.Users.GetCurrency(CurrencyType.Money));
    }

    /// <summary>
    /// Up to level 49 each level has its own formation. From 50 on the names start over at 20, so
    /// level 80 gives 20 + (80 - 50) = 50. An own level of 0 turns this off and the level names
    /// itself.
    /// </summary>
    [Theory]
    [InlineData(49, 50, 20, "level49")]
    [InlineData(50, 50, 20, "level20")]
    [InlineData(51, 50, 20, "level21")]
    [InlineData(80, 50, 20, "level50")]
    [InlineData(80, 0, 20, "level80")]
    public void The_level_names_its_enemy_formation(int level, int own, int circleStart, string name)
    {
        using var f = new BattleFixture();
        BattleFixture.Table<GlobalContainer>(new { CoupleEnmeys = "{}", OwnResLevel = own, CircleStartLevel = circleStart });
        f.User.BattleData.Level = level;
        Assert.Equal(name, new LevelRule("GreenGround").GetFormationRes());
    }

    [Fact]
    public void A_won_bounty_battle_advances_the_bounty_and_leaves_the_level()
    {
        using var f = new BattleFixture();
        f.ReadyableLevel(level: 3);
        BattleFixture.Table<MerryLevelContainer>(
            new { id = 101, level_from = 1, successMerryReward = 0, formationRes = "bounty_normal_1" },
            new { id = 102, level_from = 1, successMerryReward = 0, formationRes = "bounty_normal_2" });
        var headhunt = new HeadhuntModule();
        Modules.Instance.HeadhuntModule = headhunt;
        headhunt.Init();
        var rule = new ShangJinRule(BattleType.ShangJinNormal, "shamoGround");
        Assert.Equal("bounty_normal_1", rule.GetFormationRes());
        f.Battle.actorDieArgs.Value3 = 20;
        var list = rule.BattleEnd(true);
        // The table reward is 0 and adds no entry, so the kill money stands alone.
        Assert.Equal(new[] { (1, 20) }, list.Select(p => (p.Value1.TypeValue, p.Value2)));
        Assert.Equal(3, f.User.BattleData.Level);
        // The win moved the bounty on to its second row, while the campaign level above stayed at
        // 3.
        Assert.Equal("bounty_normal_2", rule.GetFormationRes());
    }
}
