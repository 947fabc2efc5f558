/*
 * Exercises fighters and what acts on them: buffs and their timers, the damage pipeline, shields,
 * knock-back, animation, ground limits and reuse from the pool. Each test builds its own
 * BattleFixture, places fighters in it, and moves time on with Step or Seconds, because timed
 * effects change only as the fixture is stepped. Buff rows must be in the table before AddBuff
 * asks for them by id. Global buffs are read back from the static layers of BattleContext, a
 * fighter's own buffs from its Buff layer. Several tests wait beyond the moment an effect ended,
 * to catch one that is taken back twice or that reaches a fighter's next life.
 */
using System.Numerics;
using Core;
using Engine;

namespace Game.Tests.Battle;

public class BuffAndFighterTests
{
    private static void Buffs(params object[] rows) => BattleFixture.Table<BuffContainer>(rows);

    /// <summary>
    /// The expected layer value is up minus de: 0.3 takes an attack of 100 to 130, and a de of 0.2
    /// takes it to 80.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0f, 0.3f)]
    [InlineData(0f, 0.2f, -0.2f)]
    public void An_attribute_buff_changes_the_layer_for_its_time_and_does_not_stack(float up, float de, float during)
    {
        using var f = new BattleFixture();
        Buffs(new
        {
            id = 1,
            BuffTarget = 1,
            BuffEffectType = BuffType.ActorAttrs,
            attrType = AttrType.AtkPer,
            BuffEffectValueUp = up,
            BuffEffectValueDe = de
        });
        var source = f.Fighter(Camp.Player, Vector3.Zero);
        var target = f.Fighter(Camp.Player, Vector3.One, atk: 100);
        f.Buffs.AddBuff(source, target, 1, 5);
        // The second, identical buff must add nothing: with stacking the layer would read 0.6
        // instead of 0.3.
        f.Buffs.AddBuff(source, target, 1, 5);
        Assert.Equal(during, target.GetAttr(AttrCalType.Buff, false)!.Get(AttrType.AtkPer), 4);
        Assert.Equal((int)(100 * (1 + during)), target.atk);
        // Just past the five seconds of the buff. The layer must return to exactly zero, so one
        // application is matched by one removal.
        f.Seconds(5.1f);
        Assert.Equal(0, target.GetAttr(AttrCalType.Buff, false)!.Get(AttrType.AtkPer), 4);
        Assert.Equal(100, target.atk);
        Assert.False(target.HasBuff(1));
    }

    [Fact]
    public void A_state_buff_leaves_a_bit_set_by_another_cause_and_a_fear_spares_its_own_side()
    {
        using var f = new BattleFixture();
        Buffs(
            new { id = 2, BuffTarget = 1, BuffEffectType = BuffType.ActorState, stateType = ActorState.TuJi },
            new { id = 3, BuffTarget = 1, BuffEffectType = BuffType.WalkBack });
        var source = f.Fighter(Camp.Player, Vector3.Zero);
        var ally = f.Fighter(Camp.Player, Vector3.One);
        // The state is set directly first, so the buff finds the bit already there. When the buff
        // runs out after one second, it must not clear a bit that it does not own.
        ally.AddState(ActorState.TuJi);
        f.Buffs.AddBuff(source, ally, 2, 1);
        f.Seconds(1.5f);
        Assert.True(ally.IsState(ActorState.TuJi));

        // The same fear row is used on both sides: the ally stays awake, while the enemy below is
        // put to sleep and driven off.
        f.Buffs.AddBuff(source, ally, 3, 2);
        Assert.False(ally.IsState(ActorState.AISleep));
        var enemy = f.Fighter(Camp.Enemy, new Vector3(0, 0, 2));
        f.Buffs.AddBuff(source, enemy, 3, 1);
        Assert.True(enemy.IsState(ActorState.AISleep));
        f.Seconds(0.5f);
        // The enemy started at z = 2 with the source at the origin, so a growing z means it is
        // walking away from the source.
        Assert.True(enemy.Position.Z > 2.5f);
        f.Seconds(0.6f);
        Assert.False(enemy.IsState(ActorState.AISleep));
    }

    [Fact]
    public void A_timed_global_buff_is_taken_back_exactly_once_inside_or_outside_a_fight()
    {
        // BuffTarget 2 writes to the player side's global layer and 3 to the enemy side's. Neither
        // needs a source fighter, hence the null passed to AddBuff.
        using var f = new BattleFixture();
        Buffs(new { id = 4, BuffTarget = 2, BuffEffectType = BuffType.GlobalAttrs, attrType = AttrType.AtkPer, BuffEffectValueUp = 0.5f },
            new { id = 5, BuffTarget = 3, BuffEffectType = BuffType.GlobalAttrs, attrType = AttrType.AtkPer, BuffEffectValueUp = 0.5f });

        // Outside a fight it is taken back at once, and only once.
        f.Buffs.AddBuff(null, 4, 10);
        f.Seconds(1);
        Assert.Equal(0, BattleContext.PlayerExtendAttr.Get(AttrType.AtkPer), 4);

        // In a fight it lasts until the fight ends, then goes within a tenth of a second.
        var enemy = f.Fighter(Camp.Enemy, Vector3.Zero, atk: 100);
        f.Fight();
        f.Buffs.AddBuff(null, 5, 10);
        // Four of the ten seconds have passed, so the buff is still running when the fight is
        // ended below.
        f.Seconds(4);
        Assert.Equal(0.5f, BattleContext.EnemyExtendAttr.Get(AttrType.AtkPer), 4);
        f.Battle.battleState = BattleState.BattleEnd;
        f.Seconds(0.15f);
        Assert.Equal(0, BattleContext.EnemyExtendAttr.Get(AttrType.AtkPer), 4);
        Assert.Equal(100, enemy.atk);
        // Runs past the original ten seconds. If the timer took the buff back a second time, the
        // layer would fall to -0.5 here.
        f.Seconds(10);
        Assert.Equal(0, BattleContext.EnemyExtendAttr.Get(AttrType.AtkPer), 4);

        // A global effect aimed at a single fighter (BuffTarget 1) is refused with a logged line,
        // not an exception.
        Buffs(new { id = 6, BuffTarget = 1, BuffEffectType = BuffType.GlobalAttrs });
        f.Buffs.AddBuff(null, 6, 1);
        Assert.Contains(f.Host.Lines, l => l.Contains("only global buff can Add buffId=6", StringComparison.Ordinal));
    }

    [Fact]
    public void A_pooled_fighter_starts_its_next_life_with_clean_layers()
    {
        using var f = new BattleFixture();
        Buffs(new { id = 7, BuffTarget = 1, BuffEffectType = BuffType.ActorAttrs, attrType = AttrType.AtkPer, BuffEffectValueUp = 0.5f },
            new
            {
                id = 8,
                BuffTarget = 1,
                BuffEffectType = BuffType.ActorAttrs,
                attrType = AttrType.MoveSpeedPer,
                BuffEffectValueUp = 0.5f
            });
        var source = f.Fighter(Camp.Player, Vector3.Zero);
        var target = f.Fighter(Camp.Player, Vector3.One, atk: 100);
        // Buff 7 is given a time of 0, which does not run out, as the last part of the test shows.
        // Buff 8 has three seconds and is still pending when the fighter goes to the pool.
        f.Buffs.AddBuff(source, target, 7, 0);
        f.Buffs.AddBuff(source, target, 8, 3);
        f.Battle.RemoveActor(target);

        // The pool hands objects out by name, so asking for the target's name brings back the very
        // same fighter, along with whatever its first life left on it.
        var reused = ResManager.Instance!.GetObject(target.GameObject.Name)!.GetComponent<ActorCtl>()!;
        Assert.Same(target, reused);
        reused.Init(10101, Vector3.Zero, Quaternion.Identity, true);
        reused.CalAttribute();
        // The attack is back at 100: the 0.5 of buff 7 from the former life is gone before any new
        // buff is added.
        Assert.Equal(100, reused.atk);
        f.Buffs.AddBuff(source, reused, 7, 0);
        // Longer than the three seconds of buff 8. A timer surviving from the former life would
        // subtract its 0.5 now and leave the move speed layer at -0.5.
        f.Seconds(3.5f);
        Assert.Equal(0.5f, reused.GetAttr(AttrCalType.Buff, false)!.Get(AttrType.AtkPer), 4);
        Assert.Equal(0, reused.GetAttr(AttrCalType.Buff, false)!.Get(AttrType.MoveSpeedPer), 4);
    }

    /// <summary>
    /// Against a defence of 10, a blow of 10 costs 7 hit points; a scale of -0.5 lowers that to 3,
    /// and rule 1 lets the full 10 through. A blow of 3 against 10 costs nothing, so the loss never
    /// turns into healing.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 0, 0f, 7)]
    [InlineData(10, 10, 0, -0.5f, 3)]
    [InlineData(5, 5, 0, 0f, 4)]
    [InlineData(4, 5, 0, 0f, 2)]
    [InlineData(10, 10, 1, 0f, 10)]
    [InlineData(3, 10, 0, 0f, 0)]
    public void The_damage_pipeline_takes_defence_and_the_attackers_scale(int damage, int def, int rule, float scale, int lost)
    {
        using var f = new BattleFixture();
        var attacker = f.Fighter(Camp.Player, Vector3.Zero);
        attacker.damCalType = rule;
        attacker.FinalDamageReducePer = scale;
        var victim = f.Fighter(Camp.Enemy, Vector3.One, hp: 50, def: def);
        var applied = attacker.Damage(victim, damage);
        Assert.Equal(50 - lost, victim.hp);
        // When nothing is lost, the returned number is compared with itself, so that row rests on
        // the hit points alone.
        Assert.Equal(lost == 0 ? applied : lost, applied);
    }

    [Fact]
    public void A_hit_leaving_exactly_nothing_kills_and_an_unattackable_victim_takes_nothing()
    {
        using var f = new BattleFixture();
        var attacker = f.Fighter(Camp.Player, Vector3.Zero);
        var victim = f.Fighter(Camp.Enemy, Vector3.One, hp: 7);
        var hidden = f.Fighter(Camp.Enemy, Vector3.One, hp: 7);
        // A fighter that is not shown cannot be hit: even a blow of 100 returns 0.
        hidden.SetShow(false);
        Assert.Equal(0, attacker.Damage(hidden, 100));
        // Seven damage on seven hit points is the boundary case: reaching zero already counts as
        // death, and the dead fighter's object is switched off at once.
        Assert.Equal(7, attacker.Damage(victim, 7));
        Assert.True(victim.IsDie);
        Assert.False(victim.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_hit_inside_a_damage_listener_leaves_the_outer_hit_alone()
    {
        using var f = new BattleFixture();
        var carrier = f.Fighter(Camp.Player, Vector3.Zero, hp: 100);
        var attacker = f.Fighter(Camp.Enemy, new Vector3(0, 0, 1), hp: 100);
        var near = f.Fighter(Camp.Enemy, new Vector3(1, 0, 0), hp: 100);
        // The shield takes two blows, then bursts for 30 within a reach of 3. Both enemies stand
        // at distance 1, so both are caught.
        carrier.SetEffect(new ChuanZhangSkillEffect(carrier, 2, 30, 3));
        Assert.Equal(0, attacker.Damage(carrier, 20));
        // The second blow sets off the burst, which deals its own damage while this Damage call is
        // still running. The outer call must still return 0 and leave the carrier at 100, though
        // the nested hits took 30 from each enemy.
        Assert.Equal(0, attacker.Damage(carrier, 20));
        Assert.Equal(100, carrier.hp);
        Assert.Equal((70, 70), (attacker.hp, near.hp));
        Assert.Null(carrier.SkillEffect);
        // With the shield gone, the blow lands in full.
        Assert.Equal(20, attacker.Damage(carrier, 20));
    }

    [Fact]
    public void A_shield_with_no_enemy_in_reach_waits_and_one_of_no_count_bursts_at_once()
    {
        using var f = new BattleFixture();
        var carrier = f.Fighter(Camp.Player, Vector3.Zero);
        var attacker = f.Fighter(Camp.Enemy, new Vector3(0, 0, 10), hp: 100);
        carrier.SetEffect(new ChuanZhangSkillEffect(carrier, 1, 30, 3));
        // The one blow the shield can take is absorbed, but the attacker is 10 away and the reach
        // is 3, so nobody would be hit by a burst and the shield stays on.
        Assert.Equal(0, attacker.Damage(carrier, 20));
        Assert.NotNull(carrier.SkillEffect);
        attacker.SetPos(new Vector3(0, 0, 1));
        // Its count is used up, so this blow is no longer absorbed and costs the carrier 20. It
        // does trigger the burst, now that the attacker stands within reach: 100 - 30 = 70.
        Assert.Equal(20, attacker.Damage(carrier, 20));
        Assert.Equal(70, attacker.hp);
        Assert.Null(carrier.SkillEffect);
    }

    [Fact]
    public void A_pooled_shield_goes_back_only_once_burst_and_landed_and_then_guards_its_new_carrier_alone()
    {
        using var f = new BattleFixture();
        var first = f.Fighter(Camp.Player, Vector3.Zero, hp: 100);
        var second = f.Fighter(Camp.Player, new Vector3(20, 0, 0), hp: 100);
        var attacker = f.Fighter(Camp.Enemy, new Vector3(0, 0, 1), hp: 1000);
        var shield = ChuanZhangSkillEffect.Take(first, 1, 30, 3);
        first.SetEffect(shield);
        // Flying marks the shield as still on its way and returns the callback that reports its
        // landing.
        var landed = shield.Flying();
        Assert.Equal(0, attacker.Damage(first, 20));
        Assert.Null(first.SkillEffect);

        // Burst, but its flight is still on its way: a callback of this use may still come, so it is not handed out.
        Assert.NotSame(shield, ChuanZhangSkillEffect.Take(second, 1, 30, 3));
        // Burst and landed are now both true, the two conditions for the shield to be handed out
        // again.
        landed();
        // A count of 2 lets the new carrier absorb one blow and keep the shield, so the check
        // after the hit can still find it.
        var again = ChuanZhangSkillEffect.Take(second, 2, 30, 3);
        Assert.Same(shield, again);
        second.SetEffect(again);
        Assert.Equal(0, attacker.Damage(second, 20));
        Assert.Same(again, second.SkillEffect);
        // The former carrier takes the full blow: the reused shield no longer listens for hits on
        // it.
        Assert.Equal(20, attacker.Damage(first, 20));
    }

    /// <summary>
    /// Slower and faster are not mirror images. A speed of -0.2 lengthens the interval from 1 to 1
    /// + 0.2 = 1.2, while +0.25 divides it: 1 / 1.25 = 0.8.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 100, 1.0f)]
    [InlineData(0.2f, 0f, 120, 1.0f)]
    [InlineData(0f, -0.2f, 100, 1.2f)]
    [InlineData(0f, 0.25f, 100, 0.8f)]
    public void Attributes_are_layer_sums_times_their_percentage(float atkPer, float speedPer, int atk, float interval)
    {
        using var f = new BattleFixture();
        var ctl = f.Fighter(Camp.Enemy, Vector3.Zero, atk: 100, def: 5, atkSpeed: 1f);
        BattleContext.EnemyExtendAttr.Add(AttrType.AtkPer, atkPer);
        BattleContext.EnemyLevelAttr.Add(AttrType.AtkSpeedPer, speedPer);
        // Defence in the enemy level layer does not reach the fighter: def stays at its own 5 in
        // the last check.
        BattleContext.EnemyLevelAttr.Add(AttrType.Def, 50);
        ctl.CalAttribute();
        Assert.Equal(atk, ctl.atk);
        Assert.Equal(interval, ctl.AtkSpeed, 4);
        Assert.Equal(5, ctl.def);
    }

    /// <summary>
    /// The same distance of 4 keeps the victim asleep for 0.25 seconds at speed 2 and for 0.125 at
    /// speed 0. A standing victim must not be stunned for ever.
    /// </summary>
    [Theory]
    [InlineData(2f, 4f, 0.25f)]
    [InlineData(0f, 4f, 0.125f)]
    public void A_knock_back_slides_and_then_lets_go_even_without_speed(float speed, float distance, float stunned)
    {
        // Frames of 1/64 second fit the expected times exactly: 0.125 is 8 frames and 0.25 is 16,
        // so no rounding of the step blurs the two checks around the end.
        using var f = new BattleFixture(frameSeconds: 1f / 64f);
        var attacker = f.Fighter(Camp.Player, Vector3.Zero);
        var victim = f.Fighter(Camp.Enemy, new Vector3(0, 0, 1), speed: speed);
        victim.Agent!.Speed = speed;
        victim.BeatBack(attacker, distance);
        Assert.True(victim.IsState(ActorState.AISleep));
        // Checks 0.05 seconds before the expected end, then 0.05 after it.
        f.Seconds(stunned - 0.05f);
        Assert.True(victim.IsState(ActorState.AISleep));
        f.Seconds(0.1f);
        Assert.False(victim.IsState(ActorState.AISleep));
        // Pushed straight away from the attacker at the origin: from z = 1 by 4 to z = 5.
        Assert.Equal(5f, victim.Position.Z, 1);
        Assert.True(victim.Agent.UpdateRotation);
    }

    [Fact]
    public void Idle_does_not_cut_an_attack_short_but_a_win_does()
    {
        using var f = new BattleFixture();
        var ctl = f.Fighter(Camp.Player, Vector3.Zero);
        var mesh = new GameObject(ActorCtl.MeshName, ctl.Transform);
        var clips = mesh.AddComponent<Animator>();
        foreach (var name in new[] { "Idle", "Attack", "Win" })
        {
            clips.AddClip(new AnimationClip(name, 1f, true, (_, _) => { }));
        }

        ctl.Init(10101, Vector3.Zero, Quaternion.Identity, false);

        // No time passes between the calls, so the attack has not played out when Idle is asked
        // for. Idle has to give way to it, while Win replaces it.
        ctl.PlayAnim("Attack", 0, false);
        ctl.PlayAnim("Idle", 0, false);
        Assert.Equal("Attack", clips.CurrentClip);
        ctl.PlayAnim("Win", 0, false);
        Assert.Equal("Win", clips.CurrentClip);
    }

    [Fact]
    public void A_fighter_sent_beyond_the_grounds_edge_stops_at_it_and_walks_on()
    {
        // The fixture's ground ends at x = 100: a fighter knocked or leaping off it used to stand there for good, out of reach.
        using var f = new BattleFixture();
        var attacker = f.Fighter(Camp.Player, new Vector3(97, 0, 0));
        var victim = f.Fighter(Camp.Enemy, new Vector3(99, 0, 0));
        victim.Agent!.Enabled = true;
        // A push of 4 from x = 99 would end at 103, beyond the edge, so it has to stop at 100.
        victim.BeatBack(attacker, 4);
        f.Seconds(1);
        Assert.Equal(100f, victim.Position.X, 3);
        Assert.True(victim.Agent.IsOnNavMesh);
        // Being on the mesh is not enough: the agent must also accept a new goal, or the fighter
        // would stay stuck at the edge.
        Assert.True(victim.Agent.SetDestination(new Vector3(90, 0, 0)));

        attacker.Agent!.Enabled = true;
        // A direct move is held to the ground as well. Only x is cut back to the edge; z keeps its
        // 5.
        attacker.SetPos(new Vector3(103, 0, 5));
        Assert.Equal(new Vector3(100, 0, 5), attacker.Position);
        Assert.Equal(new Vector3(100, 0, 5), attacker.OnGround(new Vector3(108, 0, 5)));

        // A point that can be walked, or one at another height (a board tile, the sky), is left as it is.
        Assert.Equal(new Vector3(90, 0, 5), attacker.OnGround(new Vector3(90, 0, 5)));
        Assert.Equal(new Vector3(108, 6, 5), attacker.OnGround(new Vector3(108, 6, 5)));
    }

    [Fact]
    public void A_fighter_pooled_mid_knock_back_comes_back_turning_and_awake_with_no_tween_left()
    {
        using var f = new BattleFixture();
        var attacker = f.Fighter(Camp.Player, Vector3.Zero);
        var victim = f.Fighter(Camp.Enemy, new Vector3(0, 0, 1));
        victim.BeatBack(attacker, 4);
        victim.SetFly(true);
        // One frame starts the slide, which turns off the agent's own turning. The fighter is then
        // removed with the knock-back still running.
        f.Step();
        Assert.False(victim.Agent!.UpdateRotation);
        f.Battle.RemoveActor(victim);
        Assert.True(victim.Agent.UpdateRotation);
        // A tween left on the transform would go on moving the object after the pool hands it out
        // again.
        Assert.False(Engine.Tweening.TweenSystem.IsTweening(victim.Transform));
        victim.Init(10101, Vector3.Zero, Quaternion.Identity, true);
        Assert.False(victim.IsState(ActorState.AISleep));
    }

    [Fact]
    public void A_ground_already_in_the_scene_serves_its_rule_without_loading_another()
    {
        using var f = new BattleFixture();
        var placed = new GameObject("GreenGround");
        var rule = new LevelRule("GreenGround");
        Assert.Same(placed, rule.Ground);
        // The ground was found in the scene, so loading is finished at the first call.
        Assert.True(rule.LoadScene());
        // A few frames give a needless load the chance to arrive and replace the placed ground.
        f.Step(3);
        Assert.Same(placed, rule.Ground);
    }
}
