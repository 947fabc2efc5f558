/*
 * Tests the skills of heroes and soldiers: when they fire, whom they hit, how long they last, and
 * which classes the factory picks. SkillRow and SetUpHero build a hero from table rows, so the
 * skill table has to be filled before SetUpHero is called. Soldier skills are mostly built
 * directly from a bean and fired through TriggerSkill, whose third argument is the number of the
 * blow. Targets are often put into AISleep so that they do not act on their own while time runs.
 * Lasting effects need a running fight, which f.Fight() provides.
 */
using System.Numerics;
using Battle.PassiveSkills;
using Core;

namespace Game.Tests.Battle;

public class SkillTests
{
    /// <summary>
    /// Builds a skill row in which whatever is not named stays zero or null. The tests use type 1
    /// for the active skill, 2 for the passive and 3 for the awakening.
    /// </summary>
    private static object SkillRow(int id, int type, int coolDown = 0, int perAtk = 0, float[]? width = null, int[]? dmg = null,
        int[]? buffs = null,
        float lastTime = 0, int lastDmgCount = 0, float lastDmgInterval = 0, int lastDmg = 0, float length = 0, int affected = 0,
            int beatBack = 0) =>
        new
        {
            id,
            SkillType = type,
            CoolDown = coolDown,
            PerAtk = perAtk,
            WidthArray = width,
            DmgArray = dmg,
            BuffId = buffs,
            LastTime = lastTime,
            LastDmgCount = lastDmgCount,
            LastDmgInterval = lastDmgInterval,
            LastDmg = lastDmg,
            Length = length,
            AffectedNum = affected,
            BeatBackDistance = beatBack,
        };

    /// <summary>
    /// The three skill arguments are row ids, and 0 leaves that skill out. Setting firstInit first
    /// matters: skills are built on a fighter's first initialisation and kept afterwards.
    /// </summary>
    private static HeroCtl SetUpHero(BattleFixture f, int heroId, int passive, int active, int awaken, float speed = 2f)
    {
        var hero = f.Hero(heroId, Vector3.Zero, speed: speed);
        hero.firstInit = true;
        var row = new HeroModelBean
        {
            id = heroId, MaxHp = 1000, Atk = 10, ShootSpeed = 1, MoveSpeed = speed, PassiveSkill = passive,
            ActiveSkill = active, AwakenSkill = awaken
        };
        ActorFactory.InitHeroActor(hero, row, Vector3.Zero, Quaternion.Identity, true);
        return hero;
    }

    [Fact]
    public void The_hero_waits_two_seconds_then_cools_down_for_its_longest_skill_even_when_its_active_skill_finds_no_target()
    {
        using var f = new BattleFixture();
        BattleFixture.Table<HeroSkillModelContainer>(SkillRow(1, 2), SkillRow(2, 1, coolDown: 10), SkillRow(3, 3, coolDown: 12));
        var hero = SetUpHero(f, 10601, 1, 2, 3);
        Assert.Equal(new[] { typeof(CreateTriggerPassiveSkill), typeof(NanQiangActiveSkill), typeof(ShangJiangAwakenPassiveSkill) },
            hero.skills!.Select(s => s.GetType()));
        var events = f.Record(EventType.PerformSkill);
        f.Fight();
        // The start of the battle opens a wait of 2 seconds and reports it, so the call right
        // after it does nothing.
        hero.BattleStart();
        hero.PerformSkill();
        f.Seconds(1.9f);
        hero.PerformSkill();
        Assert.Equal(new object?[] { 2f }, events);
        // The total is now 2.05 seconds, so the skill goes off. The reported cooldown is 12, the
        // longer of the active skill's 10 and the awakening's 12, although there is no enemy on
        // the field.
        f.Seconds(0.15f);
        hero.PerformSkill();
        Assert.Equal(new object?[] { 2f, 12f }, events);
        Assert.True(hero.IsSkillCD());
    }

    [Fact]
    public void The_assassin_goes_for_the_first_of_the_weakest_and_does_nothing_without_an_enemy()
    {
        using var f = new BattleFixture();
        BattleFixture.Table<HeroSkillModelContainer>(SkillRow(1, 2), SkillRow(2, 1, coolDown: 5, width: new[] { 3f }, dmg: new[] { 50 }));
        var hero = SetUpHero(f, 12201, 1, 2, 0);
        var events = f.Record(EventType.PerformSkill);
        f.Fight();
        // Skips the opening wait, so that only the missing enemy can hold the skill back.
        hero.SkillCDTime = 0;
        hero.PerformSkill();
        hero.PerformSkill();
        // Without a target no cooldown is started or reported, so the hero can try again at once.
        Assert.Empty(events);

        var strong = f.Fighter(Camp.Enemy, new Vector3(1, 0, 0), hp: 30);
        var weak = f.Fighter(Camp.Enemy, new Vector3(0, 0, 10), hp: 12);
        f.Fighter(Camp.Enemy, new Vector3(0, 0, 12), hp: 12);
        // The two enemies with 12 hit points tie for the weakest, and the one registered first is
        // chosen. The strong one dies immediately: it stands 1 from where the hero starts, within
        // the width of 3, and 50 damage exceeds its 30.
        hero.PerformSkill();
        Assert.Same(weak, hero.Target);
        Assert.True(strong.IsDie);
        f.Seconds(0.55f);
        // The dash ends 2 short of the target, not on top of it.
        Assert.Equal(2f, Vector3.Distance(hero.Position, weak.Position), 1);
        Assert.Equal(new object?[] { 5f }, events);
    }

    [Fact]
    public void A_passive_global_buff_holds_for_each_fight_and_never_stacks_nor_gets_lost_by_an_equip_change()
    {
        using var f = new BattleFixture();
        BattleFixture.Table<BuffContainer>(new
        {
            id = 9,
            BuffTarget = 2,
            BuffEffectType = BuffType.GlobalAttrs,
            attrType = AttrType.AtkPer,
            BuffEffectValueUp = 0.5f
        });
        BattleFixture.Table<HeroSkillModelContainer>(SkillRow(1, 2, buffs: new[] { 9 }), SkillRow(2, 1), SkillRow(11, 2,
            buffs: new[] { 9 }));
        var king = SetUpHero(f, 10101, 1, 2, 0);
        var witch = SetUpHero(f, 11701, 11, 0, 0);
        Assert.IsType<NvWuPassiveSkill>(witch.skills!.Single());
        // Building the heroes must not apply the buff yet; it belongs to the fight.
        Assert.Equal(0, BattleContext.PlayerExtendAttr.Get(AttrType.AtkPer));

        f.Users.UnEquipHero(false);
        // Three rounds bring out leftovers: if anything survived BattleExit, the first check of
        // the next round would read more than 0.5.
        for (var battle = 0; battle < 3; battle++)
        {
            f.Fight();
            witch.BattleStart();
            Assert.Equal(0.5f, BattleContext.PlayerExtendAttr.Get(AttrType.AtkPer), 4);
            king.BattleStart();
            // Two heroes carrying the same buff id each add their 0.5. The king's attack becomes
            // 10 * (1 + 1) = 20.
            Assert.Equal(1f, BattleContext.PlayerExtendAttr.Get(AttrType.AtkPer), 4);
            Assert.Equal(20, king.atk);
            f.Battle.BattleExit(false, 1);
            Assert.Equal(0, BattleContext.PlayerExtendAttr.Get(AttrType.AtkPer), 4);
            // Both heroes are initialised again for the next round, as when they are reused
            // between battles.
            king.Init(10101, Vector3.Zero, Quaternion.Identity, true);
            witch.Init(11701, Vector3.Zero, Quaternion.Identity, true);
        }
    }

    [Fact]
    public void The_cannon_burns_four_times_and_not_outside_the_fight()
    {
        using var f = new BattleFixture();
        BattleFixture.Table<HeroSkillModelContainer>(SkillRow(2, 1, width: new[] { 2f }, lastDmgCount: 3, lastDmgInterval: 1, lastDmg: 10));
        var hero = SetUpHero(f, 10601, 0, 2, 0);
        var target = f.Fighter(Camp.Enemy, new Vector3(0, 0, 5), hp: 100);
        target.AddState(ActorState.AISleep);
        f.Fight();
        var skill = (HeroSkill)hero.skills!.Single();
        // A count of 3 burns four times. The first 10 falls at once, the second on the next step,
        // and the other two follow at intervals of one second: 90, 80, then 60.
        skill.AddLastDamage(target, "eff_cannonball");
        Assert.Equal(90, target.hp);
        f.Step();
        Assert.Equal(80, target.hp);
        f.Seconds(2.1f);
        Assert.Equal(60, target.hp);
        // Two more seconds without a loss show that the burning has ended.
        f.Seconds(2);
        Assert.Equal(60, target.hp);

        // With the fight over, not even the immediate burn may hurt.
        f.Battle.battleState = BattleState.BattleEnd;
        skill.AddLastDamage(target, "eff_cannonball");
        f.Seconds(3);
        Assert.Equal(60, target.hp);
    }

    [Fact]
    public void The_bull_charges_on_the_friend_layer_and_only_enemies_it_touches_are_thrown_back()
    {
        using var f = new BattleFixture();
        BattleFixture.Table<HeroSkillModelContainer>(SkillRow(2, 1, lastTime: 1.5f, dmg: new[] { 40 }, beatBack: 3));
        var hero = SetUpHero(f, 12001, 0, 2, 0, speed: 2f);
        var enemy = f.Fighter(Camp.Enemy, new Vector3(0, 0, 3), hp: 1000);
        enemy.AddState(ActorState.AISleep);
        var ally = f.Fighter(Camp.Player, new Vector3(1, 0, 0), hp: 1000);
        ally.AddState(ActorState.AISleep);
        f.Fight();
        hero.fightStart = true;
        hero.Target = enemy;
        hero.SkillCDTime = 0;
        // The layer is remembered because the charge switches it and has to put it back
        // afterwards.
        var layer = hero.GameObject.Layer;
        hero.PerformSkill();
        // The charge raises the speed from 2 to 3.
        Assert.Equal(3f, hero.Agent!.Speed, 4);
        Assert.Equal(GameLayers.Friend, hero.GameObject.Layer);
        // Slightly longer than the row's 1.5 seconds, so speed, layer and control must all be
        // restored by now.
        f.Seconds(1.6f);
        Assert.Equal(2f, hero.Agent.Speed, 4);
        Assert.Equal(layer, hero.GameObject.Layer);
        Assert.False(hero.IsState(ActorState.AISleep));
        // The enemy in the hero's path is hurt once and no more, however long the charge keeps
        // going. The ally beside the start loses nothing.
        Assert.Equal(1000 - 40, enemy.hp);
        Assert.Equal(1000, ally.hp);
    }

    [Fact]
    public void Circle_rows_of_the_awakening_are_centred_on_the_hero_and_rows_without_arrays_do_nothing()
    {
        using var f = new BattleFixture();
        BattleFixture.Table<HeroSkillModelContainer>(SkillRow(3, 3, perAtk: 2, width: new[] { 2f }, dmg: new[] { 30 }), SkillRow(4, 3,
            perAtk: 1));
        var hero = SetUpHero(f, 10601, 0, 0, 3);
        f.Fight();
        var spear = hero.skills!.Single();
        var near = f.Fighter(Camp.Enemy, new Vector3(20, 0, 1), hp: 100);
        // The hero is moved far from where it was set up, so a circle around the old place would
        // miss the enemy standing 1 away from it.
        hero.SetPos(new Vector3(20, 0, 0));
        // The row asks for each second blow: number 1 does nothing and number 2 deals the 30.
        spear.TriggerSkill(hero, near, 1, 0);
        Assert.Equal(100, near.hp);
        spear.TriggerSkill(hero, near, 2, 0);
        Assert.Equal(70, near.hp);

        var bare = new ShangJiangAwakenPassiveSkill(hero, DataManager.Instance.GetContainer<HeroSkillModelContainer>().GetDataBean(4)!);
        // The row is due on each blow, but its width and damage arrays are null, which must pass
        // quietly without harm.
        bare.TriggerSkill(hero, near, 1, 0);
        Assert.Equal(70, near.hp);
    }

    [Theory]
    [InlineData(10705, new[] { 2, 1, 3 }, new[] { "CreateTriggerPassiveSkill", "ChuanZhangActiveSkill" })]
    [InlineData(11701, new[] { 2, 1, 3 }, new[] { "NvWuPassiveSkill", "NvWuActiveSkill", "NvWuAwakenPassiveSkill" })]
    [InlineData(12201, new[] { 2, 1, 3 }, new[] { "LieShouPassiveSkill", "CikeHeroActiveSkill" })]
    [InlineData(10301, new[] { 2, 1, 3 }, new string[0])]
    public void The_factory_chooses_the_skill_classes_of_the_hero_line(int heroId, int[] kinds, string[] classes)
    {
        using var f = new BattleFixture();
        BattleFixture.Table<HeroSkillModelContainer>(SkillRow(1, kinds[0]), SkillRow(2, kinds[1]), SkillRow(3, kinds[2]));
        var hero = SetUpHero(f, heroId, 1, 2, 3);
        // The list may be null for a hero without skills, which counts as empty here.
        Assert.Equal(classes, (hero.skills ?? new()).Select(s => s.GetType().Name));
    }

    [Fact]
    public void A_pooled_soldier_keeps_its_first_skill_and_soldiers_strike_out_of_step()
    {
        using var f = new BattleFixture();
        BattleFixture.Table<ArmySkillContainer>(new { id = 101, PerAtk = 3 }, new { id = 201 });
        var soldier = f.Fighter(Camp.Player, Vector3.Zero);
        soldier.firstInit = true;
        var intervals = new List<float>();
        for (var i = 0; i < 50; i++)
        {
            // The first round asks for skill 101 and the later ones for 201. The reused soldier
            // must keep the one it was first built with.
            ActorFactory.InitArmyActor(soldier, new ArmysBean
            {
                id = 10101, ShootSpeed = 1.2f, Skill = i == 0 ? 101 : 201,
                MaxHp = 10
            }, Vector3.Zero, Quaternion.Identity, false, false);
            soldier.CalAttribute();
            intervals.Add(soldier.AtkSpeed);
        }

        Assert.Equal(101, ((Skill)soldier.skills!.Single()).skillBean.id);
        // Each initialisation moves the interval of 1.2 by up to 0.1 either way; the tiny margin
        // allows for float error.
        Assert.All(intervals, v => Assert.InRange(v, 1.1f - 1e-5f, 1.3f + 1e-5f));
        // Many different values show that the shift really varies, so soldiers created together do
        // not strike in the same frame.
        Assert.True(intervals.Distinct().Count() > 10);
    }

    [Fact]
    public void An_army_skill_answers_every_nth_blow_heals_by_what_it_steals_and_burns_until_its_attacker_falls()
    {
        using var f = new BattleFixture();
        var attacker = f.Fighter(Camp.Player, Vector3.Zero, hp: 100);
        attacker.hp = 10;
        var foes = Enumerable.Range(0, 3).Select(i => f.Fighter(Camp.Enemy, new Vector3(i, 0, 1), hp: 1000)).ToList();
        foreach (var foe in foes)
        {
            foe.AddState(ActorState.AISleep);
        }

        var steal = new Skill(new ArmySkillBean { PerAtk = 3, Dmg = 15, Width = 5, StealHeal = 0.5f }, attacker);
        // Blow number 0 must not fire, although 0 is divisible by 3; nor does number 2.
        steal.TriggerSkill(attacker, foes[0], 0, 0);
        steal.TriggerSkill(attacker, foes[0], 2, 0);
        Assert.Equal(10, attacker.hp);
        steal.TriggerSkill(attacker, foes[0], 3, 0);
        // Healing is rounded down for each victim: half of 15 is 7.5, so 7 from each of three foes
        // gives 10 + 21 = 31. Rounding the sum of 22.5 would give 32.
        Assert.Equal(31, attacker.hp);
        Assert.All(foes, foe => Assert.Equal(985, foe.hp));

        f.Fight();
        var burn = new Skill(new ArmySkillBean { LastDmgCount = 2, LastDmgInterval = 1, LastDmg = 5, Width = 5 }, attacker);
        burn.TriggerSkill(attacker, foes[0], 1, 0);
        f.Step();
        // Two burns of 5 have already fallen, one at the trigger and one on the next step: 985 -
        // 10 = 975. The third follows a second later.
        Assert.Equal(975, foes[0].hp);
        f.Seconds(1.1f);
        Assert.Equal(970, foes[0].hp);

        burn.TriggerSkill(attacker, foes[0], 1, 0);
        // The new burn has dealt its first 5 when its attacker is killed. The rest is dropped, so
        // the foe stays at 965 after three seconds.
        foes[0].Damage(attacker, 1000);
        f.Seconds(3);
        Assert.Equal(965, foes[0].hp);
    }

    [Fact]
    public void A_hiding_blow_hides_its_fighter_for_the_rows_time_and_leaves_its_next_life_alone()
    {
        using var f = new BattleFixture();
        f.Fight();
        var shadow = f.Fighter(Camp.Player, Vector3.Zero);
        var foe = f.Fighter(Camp.Enemy, Vector3.UnitZ, hp: 1000);
        var hide = new Skill(new ArmySkillBean { HideTime = 1 }, shadow);
        hide.TriggerSkill(shadow, foe, 1, 0);
        Assert.True(shadow.IsState(ActorState.Invincible));
        f.Seconds(1.1f);
        Assert.False(shadow.IsState(ActorState.Invincible));

        hide.TriggerSkill(shadow, foe, 1, 0);
        // Sends the fighter to the pool while its second hiding time is still running.
        ResManager.Instance!.ReturnObject(shadow.GameObject);
        var reused = ResManager.Instance.GetObject(shadow.GameObject.Name)!.GetComponent<ActorCtl>()!;
        // The new life is hidden for a reason of its own. The timer of the former life must not
        // end that, so the state still holds after its second has passed.
        reused.SetShow(false);
        f.Seconds(1.1f);
        Assert.True(reused.IsState(ActorState.Invincible));
    }

    [Fact]
    public void A_summon_arriving_after_its_fight_goes_back_to_the_pool()
    {
        using var f = new BattleFixture();
        f.Fight();
        // The number of the fight is noted when the summon is ordered and handed back when the
        // soldier arrives.
        var fight = f.Battle.FightCount;
        var late = f.Fighter(Camp.Player, Vector3.Zero, register: false);
        f.Battle.battleState = BattleState.BattleEnd;
        // The battle has ended meanwhile, so the soldier is not registered: the call returns null
        // and its object is switched off.
        Assert.Null(ActorFactory.JoinRunningFight(late.GameObject, new ArmysBean { id = 11301, MaxHp = 10 }, Vector3.Zero,
            Quaternion.Identity, fight));
        Assert.False(late.GameObject.ActiveSelf);
        Assert.Equal(0, f.Battle.CountOf(Camp.Player));

        f.Fight();
        var onTime = ResManager.Instance!.GetObject(late.GameObject.Name)!;
        // With the fight running and the number still matching, the object taken back from the
        // pool is accepted and counted on the player's side.
        Assert.NotNull(ActorFactory.JoinRunningFight(onTime, new ArmysBean { id = 11301, MaxHp = 10 }, Vector3.Zero,
            Quaternion.Identity, fight));
        Assert.Equal(1, f.Battle.CountOf(Camp.Player));
    }
}
